using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A sprite drawn from shapes instead of pixels: a JSON file under assets/ at the sprite's resource path
/// ("Texture/shop/sign" reads assets/Texture/shop/sign.json), used by an <see cref="Image"/> whose
/// sprite has no PNG. Its shapes lie in the image's rect in normalised units ((0, 0) bottom-left,
/// (1, 1) top-right), so the picture scales with the image; its size is the native size.
/// <code>
/// { "vectorSprite": 1, "size": [160, 100], "shapes": [
///   { "shape": "RoundedRectangle", "rect": [0, 0, 1, 1], "fill": "#e2574cff", "outline": "#2b2b2bff", "outlineWidth": 3, "radius": 12 },
///   { "shape": "Rectangle", "rect": [0.4, 0, 0.6, 1], "fill": "#2b2b2bff", "rotation": 30 },
///   { "text": "-60%", "rect": [0, 0.2, 1, 0.8], "fill": "#ffffffff", "size": 40 } ] }
/// </code>
/// Text sizes are canvas units at the native size. Loaded sprites are cached and shared.
/// </summary>
public sealed class VectorSprite
{
    private static readonly ConcurrentDictionary<string, VectorSprite?> Cache = new();

    public Vector2 Size { get; }
    public IReadOnlyList<VectorShape> Shapes { get; }

    public VectorSprite(Vector2 size, IReadOnlyList<VectorShape> shapes)
    {
        Size = size;
        Shapes = shapes;
    }

    /// <summary>The vector sprite at a resource path, or null when there is no such file; a malformed one throws naming the file.</summary>
    public static VectorSprite? Load(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return null;
        return Cache.GetOrAdd(resourcePath, static path =>
        {
            string? text;
            try { text = AssetPaths.ReadText(path); }
            catch (DirectoryNotFoundException) { return null; }
            return text is null ? null : Parse(text, path);
        });
    }

    public static void ClearCache() => Cache.Clear();

    /// <summary>Whether a sprite path names a picture: a PNG or a vector sprite.</summary>
    public static bool Exists(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return false;
        try { if (AssetPaths.Resolve(resourcePath, ".png") is not null) return true; }
        catch (DirectoryNotFoundException) { return false; }
        return Load(resourcePath) is not null;
    }

    /// <summary>Reads the JSON form; <paramref name="source"/> names it in errors. A file without the "vectorSprite" key is not one.</summary>
    public static VectorSprite? Parse(string json, string source)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("vectorSprite", out _)) return null;
        var size = Pair(root, "size", source) ?? throw Fail(source, "size", "is required ([width, height])");
        var shapes = new List<VectorShape>();
        if (root.TryGetProperty("shapes", out var list))
        {
            int i = 0;
            foreach (var s in list.EnumerateArray()) shapes.Add(ShapeOf(s, $"shapes[{i++}]", source));
        }
        return new VectorSprite(size, shapes);
    }

    private static VectorShape ShapeOf(JsonElement s, string where, string source)
    {
        var rect = s.TryGetProperty("rect", out var r) && r.GetArrayLength() == 4
            ? new Rect(r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle() - r[0].GetSingle(), r[3].GetSingle() - r[1].GetSingle())
            : throw Fail(source, where + ".rect", "must be [x0, y0, x1, y1]");
        var shape = ImageShape.Rectangle;
        if (s.TryGetProperty("shape", out var sh) && !Enum.TryParse(sh.GetString(), out shape))
            throw Fail(source, where + ".shape", $"'{sh.GetString()}' is no shape");
        var points = new List<Vector2>();
        if (s.TryGetProperty("points", out var pts))
        {
            // A plain walk: a LINQ query over floats here was compiled at run time (some 35 methods) in the
            // frame that first showed such a sprite (a level's first item picked up).
            int n = pts.GetArrayLength();
            for (int k = 0; k + 1 < n; k += 2) points.Add(new Vector2(pts[k].GetSingle(), pts[k + 1].GetSingle()));
        }
        return new VectorShape(shape, rect, ColorOf(s, "fill", Color.White, where, source), ColorOf(s, "outline", Color.Clear, where, source),
            Number(s, "outlineWidth", 0), Number(s, "radius", 12), points,
            s.TryGetProperty("text", out var t) ? t.GetString() : null, Number(s, "size", 0), Number(s, "rotation", 0));
    }

    private static Vector2? Pair(JsonElement o, string key, string source)
    {
        if (!o.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) throw Fail(source, key, "must be [x, y]");
        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    private static float Number(JsonElement o, string key, float fallback) => o.TryGetProperty(key, out var v) ? v.GetSingle() : fallback;

    private static Color ColorOf(JsonElement o, string key, Color fallback, string where, string source)
    {
        if (!o.TryGetProperty(key, out var v)) return fallback;
        return Color.TryParseHex(v.GetString() ?? "", out var c) ? c : throw Fail(source, $"{where}.{key}", $"'{v.GetString()}' is not a colour (#rrggbb or #rrggbbaa)");
    }

    private static InvalidDataException Fail(string source, string field, string message) => new($"{source}: {field} {message}");

    /// <summary>A turned shape's outline: made and turned at the native size, then stretched into the drawn rect.</summary>
    private List<Vector2> Turned(VectorShape s, Rect rect)
    {
        var native = new Rect(s.Rect.x * Size.X, s.Rect.y * Size.Y, s.Rect.width * Size.X, s.Rect.height * Size.Y);
        var points = ShapeMesh.Outline(s.Shape, native, s.CornerRadius, s.Points);
        float a = s.Rotation * Mathf.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
        var c = native.center;
        for (int i = 0; i < points.Count; i++)
        {
            var d = points[i] - c;
            var p = c + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            points[i] = new Vector2(rect.x + p.X / Size.X * rect.width, rect.y + p.Y / Size.Y * rect.height);
        }
        return points;
    }

    /// <summary>Fills <paramref name="mesh"/> with the shapes inside <paramref name="rect"/>, tinted; the texts become glyphs.</summary>
    public void Build(Mesh2D mesh, Rect rect, Color tint, List<PlacedGlyph> glyphs)
    {
        float scale = Size.Y > 0 ? rect.height / Size.Y : 1f;
        foreach (var s in Shapes)
        {
            var r = new Rect(rect.x + s.Rect.x * rect.width, rect.y + s.Rect.y * rect.height, s.Rect.width * rect.width, s.Rect.height * rect.height);
            if (s.Text is { Length: > 0 } text)
            {
                FontLibrary.RequireCodepoints(text);
                var runs = RichText.Parse(text);
                var color = s.Fill * tint;
                var layout = TextLayout.Layout(runs, new TextLayout.Settings(r, s.TextSize * scale, TextAnchor.MiddleCenter, 1f, false, color));
                glyphs.AddRange(layout.Glyphs);
                continue;
            }
            var outline = s.Rotation == 0 ? ShapeMesh.Outline(s.Shape, r, s.CornerRadius * scale, s.Points) : Turned(s, rect);
            ShapeMesh.Fill(mesh, outline, s.Fill * tint);
            if (s.OutlineWidth > 0 && s.Outline.a > 0) ShapeMesh.Ring(mesh, outline, s.OutlineWidth * scale, s.Outline * tint);
        }
    }
}
