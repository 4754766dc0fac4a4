using System.Numerics;

namespace Engine;

/// <summary>
/// Coloured, optionally textured triangles in a graphic's local space (canvas units for UI
/// objects). Graphics fill one; the renderer transforms it to the screen and draws it.
/// </summary>
public sealed class Mesh2D
{
    public readonly List<Vector2> Positions = new();
    public readonly List<Color> Colors = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();

    /// <summary>Texture resource drawn with the UVs; null draws flat colours.</summary>
    public Texture2D? Texture;

    public int VertexCount => Positions.Count;

    public void Clear()
    {
        Positions.Clear(); Colors.Clear(); Uvs.Clear(); Indices.Clear(); Texture = null;
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        Positions.Add(position); Colors.Add(color); Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    /// <summary>A quad from four corners given counter-clockwise from bottom-left.</summary>
    public void AddQuad(Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Color color,
                        Vector2 uvMin = default, Vector2 uvMax = default)
    {
        if (uvMax == default) uvMax = Vector2.One;
        int i0 = AddVertex(bl, color, new Vector2(uvMin.X, uvMax.Y));
        int i1 = AddVertex(tl, color, new Vector2(uvMin.X, uvMin.Y));
        int i2 = AddVertex(tr, color, new Vector2(uvMax.X, uvMin.Y));
        int i3 = AddVertex(br, color, new Vector2(uvMax.X, uvMax.Y));
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>A convex polygon fanned from its first point.</summary>
    public void AddConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        int first = AddVertex(points[0], color);
        for (int i = 1; i < points.Length; i++) AddVertex(points[i], color);
        for (int i = 1; i < points.Length - 1; i++) AddTriangle(first, first + i, first + i + 1);
    }
}

/// <summary>
/// A texture the engine can draw: its size, and for CPU-side textures the pixels. The renderer
/// uploads it to the GPU lazily (and again after <see cref="MarkChanged"/>).
/// </summary>
public class Texture2D : EngineObject
{
    public Texture2D(int width, int height)
    {
        Width = width; Height = height;
        Pixels = new uint[width * height];
    }

    /// <summary>A texture drawn from an image file; the renderer loads the file, no CPU pixels are kept.</summary>
    protected Texture2D(int width, int height, string sourceFile)
    {
        Width = width; Height = height;
        SourceFile = sourceFile;
    }

    /// <summary>A texture for a PNG file (size read from its header), or null when the file is not a readable PNG.</summary>
    public static Texture2D? FromPngFile(string path)
    {
        var size = PngInfo.ReadSize(path);
        return size is { } s ? new Texture2D(s.width, s.height, path) : null;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// RGBA8 pixels, row 0 at the top, packed as 0xAABBGGRR (so memory holds R, G, B, A; see
    /// <see cref="Pack"/>). Null for textures that live on the GPU only.
    /// </summary>
    public uint[]? Pixels { get; protected set; }

    /// <summary>Bumped when the pixels change, so the renderer knows to upload again.</summary>
    public int Revision { get; private set; }

    /// <summary>Path the texture was loaded from, if any (the renderer can load the file itself).</summary>
    public string? SourceFile { get; init; }

    /// <summary>Renderer-owned GPU handle.</summary>
    public object? GpuHandle { get; set; }

    public void MarkChanged() => Revision++;

    public static uint Pack(Color c) =>
        (uint)Math.Round(Mathf.Clamp01(c.r) * 255) | (uint)Math.Round(Mathf.Clamp01(c.g) * 255) << 8
        | (uint)Math.Round(Mathf.Clamp01(c.b) * 255) << 16 | (uint)Math.Round(Mathf.Clamp01(c.a) * 255) << 24;

    public static Color Unpack(uint p) =>
        new((p & 0xff) / 255f, ((p >> 8) & 0xff) / 255f, ((p >> 16) & 0xff) / 255f, (p >> 24) / 255f);
}
