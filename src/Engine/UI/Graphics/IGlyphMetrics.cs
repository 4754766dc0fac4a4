namespace Engine;

/// <summary>Real glyph advances, supplied by the renderer once fonts are loaded on the GPU.</summary>
public interface IGlyphMetrics
{
    /// <summary>The advance of a codepoint as a fraction of the font size, when a loaded font has it.</summary>
    bool TryGetAdvance(int codepoint, out float advancePerEm);
}
