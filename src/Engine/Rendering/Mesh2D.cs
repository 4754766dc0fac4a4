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
/// Pixel coordinates of the pixel methods run with y up, as on the phone engine: (0, 0) is the
/// bottom-left pixel, and the arrays of <see cref="GetPixels32"/> start with the bottom row.
/// <see cref="Pixels"/> itself stores rows top first, ready for upload.
/// </summary>
public class Texture2D : EngineObject
{
    private Runtime? appliedIn;
    private int appliedFrame = -1;

    public Texture2D(int width, int height) : this(width, height, cpuPixels: true) { }

    /// <summary>Without <paramref name="cpuPixels"/> the texture lives on the GPU only (a camera's target), and no pixel store is made.</summary>
    protected Texture2D(int width, int height, bool cpuPixels)
    {
        Width = width; Height = height;
        if (cpuPixels) Pixels = new uint[width * height];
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

    /// <summary>RGBA8 pixels (see <see cref="Color32.Packed"/>), row 0 at the top. Null for textures that live on the GPU only.</summary>
    public uint[]? Pixels { get; protected set; }

    /// <summary>Bumped when the pixels change, so the renderer knows to upload again.</summary>
    public int Revision { get; private set; }

    /// <summary>Path the texture was loaded from, if any (the renderer can load the file itself).</summary>
    public string? SourceFile { get; init; }

    /// <summary>Renderer-owned GPU handle.</summary>
    public object? GpuHandle { get; set; }

    // A file's pixels decoded ahead on a worker, until the renderer uploads them.
    private DecodedImage? decoded;

    internal bool HasDecoded => Volatile.Read(ref decoded) is not null;

    /// <summary>Keeps decoded pixels for the first upload (the first ones kept win).</summary>
    internal void StageDecoded(DecodedImage pixels) => Interlocked.CompareExchange(ref decoded, pixels, null);

    /// <summary>The pixels decoded ahead, once; null when there are none.</summary>
    internal DecodedImage? TakeDecoded() => Interlocked.Exchange(ref decoded, null);

    public void MarkChanged() => Revision++;

    /// <summary>
    /// Publishes pixel changes to the renderer. Many calls in one frame count once, so a brush
    /// that stamps a dozen times a frame still costs one upload.
    /// </summary>
    public void Apply()
    {
        var rt = Runtime.CurrentOrNull;
        if (rt is not null && ReferenceEquals(rt, appliedIn) && rt.FrameCount == appliedFrame) return;
        appliedIn = rt;
        appliedFrame = rt?.FrameCount ?? -1;
        MarkChanged();
    }

    /// <summary>The pixel at (x, y), y up; coordinates outside are clamped to the edge.</summary>
    public Color32 GetPixel32(int x, int y)
    {
        var px = CpuPixels();
        return Color32.FromPacked(px[IndexOf(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1))]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    /// <summary>Sets the pixel at (x, y), y up; outside the texture nothing happens. Call <see cref="Apply"/> to show it.</summary>
    public void SetPixel32(int x, int y, Color32 color)
    {
        var px = CpuPixels();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        px[IndexOf(x, y)] = color.Packed;
    }

    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, color);

    /// <summary>Every pixel, bottom row first, left to right.</summary>
    public Color32[] GetPixels32()
    {
        var px = CpuPixels();
        var result = new Color32[px.Length];
        for (int y = 0; y < Height; y++)
        {
            int from = IndexOf(0, y), to = y * Width;
            for (int x = 0; x < Width; x++) result[to + x] = Color32.FromPacked(px[from + x]);
        }
        return result;
    }

    /// <summary>Replaces every pixel from an array laid out as <see cref="GetPixels32"/> returns it.</summary>
    public void SetPixels32(Color32[] colors)
    {
        var px = CpuPixels();
        if (colors.Length != px.Length)
            throw new ArgumentException($"{colors.Length} colours for a {Width} × {Height} texture.", nameof(colors));
        for (int y = 0; y < Height; y++)
        {
            int to = IndexOf(0, y), from = y * Width;
            for (int x = 0; x < Width; x++) px[to + x] = colors[from + x].Packed;
        }
    }

    /// <summary>Index into <see cref="Pixels"/> of pixel (x, y), y up.</summary>
    public int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;

    private uint[] CpuPixels() => Pixels ?? throw new InvalidOperationException($"Texture '{Name}' has no pixels on the CPU.");

    /// <summary>Decodes a PNG (or any image raylib reads) into a CPU texture; no window is needed.</summary>
    public static unsafe Texture2D LoadPng(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"No image at '{path}'.", path);
        var image = Raylib_cs.Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            throw new InvalidDataException($"'{path}' is not an image raylib can decode.");
        try
        {
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(image.Width, image.Height) { SourceFile = Path.GetFullPath(path), Name = Path.GetFileNameWithoutExtension(path) };
            fixed (uint* dst = texture.Pixels)
                Buffer.MemoryCopy(image.Data, dst, (long)texture.Pixels!.Length * 4, (long)texture.Pixels.Length * 4);
            return texture;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The CPU texture of a resource path ("Texture/rock" is assets/Texture/rock.png), or null when there is none.</summary>
    public static Texture2D? Load(string resourcePath)
    {
        var file = AssetPaths.Resolve(resourcePath, ".png", ".jpg");
        return file is null ? null : LoadPng(file);
    }

    public static uint Pack(Color c) =>
        (uint)Math.Round(Mathf.Clamp01(c.r) * 255) | (uint)Math.Round(Mathf.Clamp01(c.g) * 255) << 8
        | (uint)Math.Round(Mathf.Clamp01(c.b) * 255) << 16 | (uint)Math.Round(Mathf.Clamp01(c.a) * 255) << 24;

    public static Color Unpack(uint p) =>
        new((p & 0xff) / 255f, ((p >> 8) & 0xff) / 255f, ((p >> 16) & 0xff) / 255f, (p >> 24) / 255f);
}
