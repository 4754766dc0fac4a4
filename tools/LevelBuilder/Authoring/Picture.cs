using System.Numerics;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace LevelBuilder.Authoring;

/// <summary>
/// A small flat picture for the sprites a level swaps in by path (an image that "becomes" another),
/// drawn from filled shapes on a clear ground with raylib's image functions and written as PNG.
/// Pixels: x to the right and y down from the top-left corner. A shape drawn inked gets the ink
/// outline first, as the vector props have it.
/// </summary>
public sealed class Picture
{
    public const int OutlinePixels = 3;

    private readonly int width, height;
    private readonly List<Action<Image>> shapes = new();

    public Picture(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    private static Raylib_cs.Color Of(string hex)
    {
        if (!Engine.Color.TryParseHex(hex, out var c)) throw new ArgumentException($"'{hex}' is not a colour.", nameof(hex));
        return new Raylib_cs.Color((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255), (byte)MathF.Round(c.a * 255));
    }

    public Picture Rect(int x, int y, int w, int h, string fill, bool inked = true)
    {
        if (inked) shapes.Add(img => Raylib.ImageDrawRectangle(ref img, x - OutlinePixels, y - OutlinePixels, w + 2 * OutlinePixels, h + 2 * OutlinePixels, Of(Palette.Ink)));
        shapes.Add(img => Raylib.ImageDrawRectangle(ref img, x, y, w, h, Of(fill)));
        return this;
    }

    public Picture Circle(int x, int y, int radius, string fill, bool inked = true)
    {
        if (inked) shapes.Add(img => Raylib.ImageDrawCircle(ref img, x, y, radius + OutlinePixels, Of(Palette.Ink)));
        shapes.Add(img => Raylib.ImageDrawCircle(ref img, x, y, radius, Of(fill)));
        return this;
    }

    /// <summary>A convex quadrilateral, corners in order (a bucket, a tilted board).</summary>
    public Picture Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, string fill, bool inked = true)
    {
        if (inked)
        {
            var centre = (a + b + c + d) / 4;
            Vector2 Out(Vector2 p) => p + Vector2.Normalize(p - centre) * OutlinePixels * 1.4f;
            AddQuad(Out(a), Out(b), Out(c), Out(d), Palette.Ink);
        }
        AddQuad(a, b, c, d, fill);
        return this;
    }

    /// <summary>A straight stroke (a crack, a seam) between two points, un-inked.</summary>
    public Picture Line(Vector2 from, Vector2 to, float width, string fill)
    {
        var side = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) * (width / 2);
        AddQuad(from + side, to + side, to - side, from - side, fill);
        return this;
    }

    private void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, string fill)
    {
        // raylib fills a triangle only in one winding; both are drawn so the corners' order does not matter.
        shapes.Add(img =>
        {
            foreach (var (p, q, r) in new[] { (a, b, c), (a, c, d), (a, c, b), (a, d, c) })
                Raylib.ImageDrawTriangle(ref img, p, q, r, Of(fill));
        });
    }

    /// <summary>The picture as PNG bytes (raylib's encoder: the same bytes on every machine).</summary>
    public byte[] Png()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        var file = Path.Combine(Path.GetTempPath(), $"levelbuilder-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            foreach (var draw in shapes) draw(image);
            if (!Raylib.ExportImage(image, file)) throw new IOException($"raylib could not write the picture {file}.");
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }
}
