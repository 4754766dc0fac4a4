using System.Numerics;

namespace Engine;

/// <summary>
/// Glyph quads held back so that the texts of a screen go to the GPU together: switching between
/// flat shapes and the font texture costs software GL a draw call each time. A held text is drawn
/// before anything that overlaps it, before the clip changes and at the end of the camera, so what
/// shows is exactly what drawing in order would show.
/// </summary>
internal sealed class GlyphQueue
{
    private readonly record struct Quad(uint Texture, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight,
                                        Vector2 UvMin, Vector2 UvMax, uint Rgba, Vector4 Cell, Vector2 Reach);

    private readonly List<Quad> quads = new();
    private readonly List<Rect> boxes = new();
    private float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;

    public bool IsEmpty => quads.Count == 0;

    /// <summary>A glyph quad; an outlined one also gives its cell in the atlas and the outline's width in texture units.</summary>
    public void Add(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvMin, Vector2 uvMax, uint rgba,
                    Vector4 cell = default, Vector2 reach = default)
    {
        quads.Add(new Quad(texture, tl, bl, br, tr, uvMin, uvMax, rgba, cell, reach));
        foreach (var p in (ReadOnlySpan<Vector2>)[tl, bl, br, tr])
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
    }

    /// <summary>Closes the text just added: its bounds are what later drawing is checked against.</summary>
    public void EndText()
    {
        if (x1 >= x0) boxes.Add(new Rect(x0, y0, x1 - x0, y1 - y0));
        x0 = y0 = float.MaxValue;
        x1 = y1 = float.MinValue;
    }

    public bool Overlaps(Rect r)
    {
        foreach (var b in boxes)
            if (b.xMax >= r.xMin && b.xMin <= r.xMax && b.yMax >= r.yMin && b.yMin <= r.yMax) return true;
        return false;
    }

    /// <summary>Sends the held quads to the batch, in the order they came.</summary>
    public void Emit(VertexBatch batch)
    {
        foreach (var q in quads)
        {
            int first = batch.Prepare(4, 6, q.Texture, outline: q.Reach.X > 0f);
            batch.AddOutlined(q.TopLeft, q.UvMin, q.Rgba, q.Cell, q.Reach);
            batch.AddOutlined(q.BottomLeft, new Vector2(q.UvMin.X, q.UvMax.Y), q.Rgba, q.Cell, q.Reach);
            batch.AddOutlined(q.BottomRight, q.UvMax, q.Rgba, q.Cell, q.Reach);
            batch.AddOutlined(q.TopRight, new Vector2(q.UvMax.X, q.UvMin.Y), q.Rgba, q.Cell, q.Reach);
            batch.AddIndex(first); batch.AddIndex(first + 1); batch.AddIndex(first + 2);
            batch.AddIndex(first); batch.AddIndex(first + 2); batch.AddIndex(first + 3);
        }
        quads.Clear();
        boxes.Clear();
    }
}
