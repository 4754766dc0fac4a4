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

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8 pixels, row 0 at the top. Null for textures that live on the GPU only.</summary>
    public uint[]? Pixels { get; protected set; }

    /// <summary>Bumped when the pixels change, so the renderer knows to upload again.</summary>
    public int Revision { get; private set; }

    /// <summary>Path the texture was loaded from, if any (the renderer can load the file itself).</summary>
    public string? SourceFile { get; init; }

    /// <summary>Renderer-owned GPU handle.</summary>
    public object? GpuHandle { get; set; }

    public void MarkChanged() => Revision++;
}
