namespace Engine;

/// <summary>A graphic that also draws laid-out characters (after its mesh, in the same place in the order).</summary>
public interface IGlyphGraphic
{
    /// <summary>The glyphs of the last mesh build, in draw order.</summary>
    IReadOnlyList<PlacedGlyph> Glyphs { get; }
}
