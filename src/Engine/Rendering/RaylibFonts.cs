using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The font chain on the GPU: each font rasterised with the required codepoints it is the first to
/// cover, re-rasterised when the game requires new ones; raylib's built-in font last. Also the
/// real glyph metrics for layout. Needs an open window.
/// Each font is rasterised so that its em comes out as large as the first font's and its baseline
/// sits where the first font's does: raylib sizes a font by its line box, which is a different part
/// of the em in each font (Droid Sans Fallback's Chinese would otherwise draw a size smaller).
/// The atlas is packed here rather than by raylib's font loader, whose size estimate can come out
/// too small and leave the last glyphs without a place (drawn as garbage).
/// </summary>
internal sealed unsafe class RaylibFonts : IGlyphMetrics, IDisposable
{
    /// <summary>Pixel size glyphs are rasterised at; drawing scales them (bilinear).</summary>
    public const int BaseSize = 64;
    private const int Padding = 8;

    private sealed class Loaded
    {
        public byte[]? File;
        public Raylib_cs.Texture2D Texture;
        public int[] Codepoints = [];
        public readonly Dictionary<int, GlyphSprite> Glyphs = new();
    }

    private Loaded[] faces = [];
    private readonly Dictionary<int, GlyphSprite> builtIn = new();
    private int loadedVersion = -1;
    // Rasterising a font's glyphs is CPU work (tens of milliseconds for a language's characters): it runs
    // on a worker while the frames go on with the atlases they have; only the upload is the main thread's.
    private Task<Raster[]>? pending;
    private HashSet<int> pendingCodepoints = new();

    /// <summary>A font's glyphs rasterised and packed into an atlas image, ready to upload.</summary>
    internal sealed class Raster
    {
        public int Face;
        public int[] Codepoints = [];
        public byte[]? File;
        public Raylib_cs.Image Atlas;
        public int Width, Height;
        public GlyphSprite[] Glyphs = [];
        public int[] Values = [];

        /// <summary>The coverage of an atlas pixel (its alpha), from the full-size level.</summary>
        public byte CoverageAt(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? (byte)0 : ((byte*)Atlas.Data)[(y * Width + x) * 4 + 3];

        /// <summary>Frees the atlas image of a raster that is not uploaded.</summary>
        public void Unload() => Raylib.UnloadImage(Atlas);
    }

    /// <summary>
    /// Starts a rasterisation when the game requires characters the atlases lack; never waits
    /// (<see cref="WaitForPending"/> does). A finished one is taken in when a frame shows one of its new
    /// characters (<see cref="WaitForPending"/>) or more are required: characters asked for ahead of
    /// their first show are rasterised by then, and until then the frames keep the atlases they have.
    /// </summary>
    public void Update()
    {
        if (pending is { IsCompleted: true } && loadedVersion != FontLibrary.RequiredVersion) Apply();
        if (pending is not null || loadedVersion == FontLibrary.RequiredVersion) return;
        loadedVersion = FontLibrary.RequiredVersion;
        var chain = FontLibrary.Faces;
        if (faces.Length != chain.Count)
        {
            faces = chain.Select(_ => new Loaded()).ToArray();
            LoadBuiltIn();
        }
        var wanted = new List<int>[chain.Count];
        for (int i = 0; i < wanted.Length; i++) wanted[i] = new List<int>();
        foreach (int cp in FontLibrary.RequiredCodepoints())
        {
            int f = FontLibrary.FaceIndexFor(cp);
            if (f >= 0) wanted[f].Add(cp);
        }
        var jobs = new List<(int face, FontFace font, byte[]? file, int[] codepoints)>();
        var missing = new HashSet<int>();
        for (int i = 0; i < faces.Length; i++)
        {
            var want = wanted[i].ToArray();
            if (want.Length == 0 || want.AsSpan().SequenceEqual(faces[i].Codepoints)) continue;
            jobs.Add((i, chain[i], faces[i].File, want));
            foreach (int cp in want)
                if (!faces[i].Glyphs.ContainsKey(cp)) missing.Add(cp);
        }
        if (jobs.Count == 0) return;
        var reference = chain[0].Metrics;
        pendingCodepoints = missing;
        pending = Task.Run(() => jobs.Select(j => Rasterize(j.face, j.font, j.file, reference, j.codepoints)).OfType<Raster>().ToArray());
    }

    /// <summary>Whether a character is being rasterised and not in any atlas yet.</summary>
    public bool IsPending(int codepoint) => pending is not null && pendingCodepoints.Contains(codepoint);

    /// <summary>Waits for the rasterisation under way, if any, and uploads it.</summary>
    public void WaitForPending()
    {
        if (pending is null) return;
        pending.Wait();
        Apply();
    }

    /// <summary>The atlases' GL textures (the warm-up draws with each).</summary>
    public IEnumerable<uint> AtlasTextures()
    {
        foreach (var f in faces)
            if (f.Texture.Id != 0) yield return f.Texture.Id;
        if (builtIn.Count > 0) yield return builtIn.Values.First().TextureId;
    }

    private void Apply()
    {
        var task = pending!;
        pending = null;
        pendingCodepoints = new();
        Raster[] results;
        try { results = task.Result; }
        catch (AggregateException e)
        {
            Log.Warning($"Fonts could not be rasterised: {e.InnerException?.Message}");
            return;
        }
        foreach (var r in results) Upload(faces[r.Face], r);
        if (results.Length > 0) FontLibrary.NotifyMetricsChanged();
    }

    private void LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i]; var r = font.Recs[i];
            // raylib spaces its built-in font one pixel per ten of size.
            float advance = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + font.BaseSize / 10f;
            builtIn[g.Value] = new GlyphSprite(font.Texture.Id, font.Texture.Width, font.Texture.Height,
                r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, advance, font.BaseSize, font.GlyphPadding);
        }
    }

    /// <summary>CPU only (any thread): a face's glyphs rasterised at the chain's size and packed; null when the file fails.</summary>
    internal static Raster? Rasterize(int index, FontFace face, byte[]? file, FontVerticalMetrics reference, int[] codepoints)
    {
        var (pixelSize, standsFor, baselineShift) = face.Metrics.RasterMatching(reference, BaseSize);
        try { file ??= File.ReadAllBytes(face.Path); }
        catch (IOException e) { Log.Warning($"Font '{face.Path}': {e.Message}"); return null; }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) { Log.Warning($"Font '{face.Path}' failed to load."); return null; }
        try
        {
            var raster = Pack(glyphs, codepoints.Length, standsFor, baselineShift);
            raster.Face = index;
            raster.Codepoints = codepoints;
            raster.File = file;
            return raster;
        }
        finally { Raylib.UnloadFontData(glyphs, codepoints.Length); }
    }

    /// <summary>Shelf-packs the glyph images into one white atlas image whose alpha is the coverage.</summary>
    private static Raster Pack(GlyphInfo* glyphs, int count, float standsFor, float baselineShift)
    {
        long area = 0;
        for (int i = 0; i < count; i++) area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
        int width = 256;
        while (width < 4096 && (long)width * width < area * 5 / 4) width *= 2;

        var places = new (int x, int y)[count];
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > width) { x = 0; y += rowHeight; rowHeight = 0; }
            places[i] = (x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = Math.Max(4, y + rowHeight);

        var atlas = Raylib.GenImageColor(width, height, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)atlas.Data;
        for (int i = 0; i < count; i++)
        {
            var img = glyphs[i].Image;
            if (img.Data != null && img.Format == PixelFormat.UncompressedGrayscale)
            {
                var src = (byte*)img.Data;
                for (int row = 0; row < img.Height; row++)
                    for (int col = 0; col < img.Width; col++)
                        pixels[((places[i].y + row) * width + places[i].x + col) * 4 + 3] = src[row * img.Width + col];
            }
        }
        // Mipmaps keep small labels (a 64 px atlas drawn at 12 px) from shimmering. They are made on
        // the CPU: software GL makes them through its blitter, a tenth of a second for one atlas.
        Raylib.ImageMipmaps(&atlas);
        var alphaAt = new MipAlpha(atlas);
        var raster = new Raster { Atlas = atlas, Width = width, Height = height, Glyphs = new GlyphSprite[count], Values = new int[count] };
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            raster.Values[i] = g.Value;
            var (px, py) = places[i];
            var ink = GlyphInkBounds.Measure(new Vector4(px - Padding, py - Padding, px + g.Image.Width + Padding, py + g.Image.Height + Padding),
                                             width, height, atlas.Mipmaps, alphaAt);
            // The texture is not made yet: Upload puts its id in.
            raster.Glyphs[i] = new GlyphSprite(0, width, height, px, py,
                g.Image.Width, g.Image.Height, g.OffsetX, g.OffsetY + baselineShift, g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width, standsFor, Padding, ink);
        }
        return raster;
    }

    /// <summary>An RGBA image's alpha by mipmap level, column and row: the image holds its levels one after another.</summary>
    private readonly struct MipAlpha : GlyphInkBounds.IAtlasLevels
    {
        private readonly byte* data;
        private readonly long[] starts;
        private readonly int width;

        public MipAlpha(Raylib_cs.Image image)
        {
            data = (byte*)image.Data;
            width = image.Width;
            starts = new long[Math.Max(1, image.Mipmaps)];
            for (int k = 1; k < starts.Length; k++)
                starts[k] = starts[k - 1] + 4L * Math.Max(1, image.Width >> (k - 1)) * Math.Max(1, image.Height >> (k - 1));
        }

        public byte AlphaAt(int level, int x, int y) => data[starts[level] + 4L * ((long)y * Math.Max(1, width >> level) + x) + 3];
    }

    private static void Upload(Loaded slot, Raster raster)
    {
        if (slot.Texture.Id != 0) Raylib.UnloadTexture(slot.Texture);
        slot.File = raster.File;
        slot.Codepoints = raster.Codepoints;
        slot.Texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(slot.Texture, TextureFilter.Trilinear);
        slot.Glyphs.Clear();
        for (int i = 0; i < raster.Glyphs.Length; i++)
            slot.Glyphs[raster.Values[i]] = raster.Glyphs[i] with { TextureId = slot.Texture.Id };
    }

    /// <summary>The atlas glyph that draws a codepoint (the built-in font's '?' when nothing has it).</summary>
    public bool TryGetGlyph(int codepoint, out GlyphSprite glyph)
    {
        int f = FontLibrary.FaceIndexFor(codepoint);
        if (f >= 0 && f < faces.Length && faces[f].Glyphs.TryGetValue(codepoint, out glyph)) return true;
        return builtIn.TryGetValue(codepoint, out glyph) || builtIn.TryGetValue('?', out glyph);
    }

    public bool TryGetAdvance(int codepoint, out float advancePerEm)
    {
        advancePerEm = 0;
        if (!TryGetGlyph(codepoint, out var g)) return false;
        advancePerEm = g.Advance / g.BaseSize;
        return true;
    }

    public void Dispose()
    {
        if (pending is not null)
        {
            // A rasterisation still under way owns its atlas image until it ends.
            try { pending.Wait(); foreach (var r in pending.Result) Raylib.UnloadImage(r.Atlas); }
            catch (AggregateException) { }
            pending = null;
        }
        foreach (var f in faces)
            if (f.Texture.Id != 0) Raylib.UnloadTexture(f.Texture);
        faces = [];
        builtIn.Clear();
        loadedVersion = -1;
    }
}
