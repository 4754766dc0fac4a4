using System.Numerics;

namespace Engine;

/// <summary>
/// A label: text in the system font chain with size, colour, alignment, line spacing, colour
/// tags, an optional outline, word wrap inside its rect and an optional best-fit shrink.
/// Sizes are canvas units (a 60-unit font is 60/1920 of the design height).
/// </summary>
public class Text : Graphic, IGlyphGraphic
{
    public string text = "";
    public int fontSize = 40;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    /// <summary>Wraps lines at the rect's width; off lets lines run past it.</summary>
    public bool wrap = true;
    /// <summary>Shrinks the size (down to <see cref="resizeTextMinSize"/>) until the text fits its rect.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public Color outlineColor = Color.Black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    /// <summary>The font resource the game chose for its language; drawing uses the system chain for every language.</summary>
    public string? font;

    private readonly List<PlacedGlyph> glyphs = new();
    private Vector2 preferredSize;
    private int shownSize;

    public IReadOnlyList<PlacedGlyph> Glyphs { get { GetMesh(); return glyphs; } }

    /// <summary>The size of the laid-out block at the size actually used.</summary>
    public float preferredWidth { get { GetMesh(); return preferredSize.X; } }
    public float preferredHeight { get { GetMesh(); return preferredSize.Y; } }

    /// <summary>The font size drawn (smaller than <see cref="fontSize"/> after a best-fit shrink).</summary>
    public int ShownFontSize { get { GetMesh(); return shownSize; } }

    protected override int ContentState => HashCode.Combine(
        HashCode.Combine(text, fontSize, alignment, lineSpacing, supportRichText, wrap, resizeTextForBestFit, resizeTextMinSize),
        outlineColor, outlineWidth, FontLibrary.MetricsVersion);

    public override void BuildMesh(Mesh2D mesh)
    {
        glyphs.Clear();
        FontLibrary.RequireCodepoints(text);
        var runs = supportRichText ? RichText.Parse(text) : [new TextRun(text ?? "", null)];
        var rect = LocalRect;
        int size = Math.Max(1, fontSize);
        var result = TextLayout.Layout(runs, Settings(rect, size));
        if (resizeTextForBestFit)
        {
            int min = Math.Clamp(resizeTextMinSize, 1, size);
            while (size > min && !Fits(result, rect))
            {
                size--;
                result = TextLayout.Layout(runs, Settings(rect, size));
            }
        }
        shownSize = size;
        preferredSize = result.Size;
        if (outlineWidth > 0 && outlineColor.a > 0)
        {
            // The outline goes under the fill: each glyph once more, pushed out by the width in every direction.
            foreach (var g in result.Glyphs)
                glyphs.Add(g with { Color = outlineColor with { a = outlineColor.a * g.Color.a }, Outline = outlineWidth });
        }
        glyphs.AddRange(result.Glyphs);
    }

    private TextLayout.Settings Settings(Rect rect, float size) => new(rect, size, alignment, lineSpacing, wrap, color);

    private static bool Fits(TextLayout.Result r, Rect rect) => r.Size.Y <= rect.height + 0.01f && r.Size.X <= rect.width + 0.01f;
}
