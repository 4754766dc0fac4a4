using System.Text.Json;

namespace Game.Tests.UI;

/// <summary>
/// Every glyph of every text of the language table shows at the smallest size a caption is drawn
/// at, in the default window, in every language. The glyphs come from the renderer's own atlases and
/// quads; what a GPU does with a quad is done here on the CPU: a pixel is drawn when its centre lies
/// inside the quad, and it shows the atlas's coverage averaged over its footprint (what the mipmaps
/// stand for). A quad that misses every pixel centre draws nothing at all: the thin letters that
/// dropped out of small captions ("water ng can").
/// </summary>
public class SmallCaptionGlyphsTests
{
    private static readonly string[] Languages = ["EN", "CN", "TW", "JA", "KO"];

    /// <summary>Window pixels per canvas unit in the default 540 × 960 window.</summary>
    private const float PixelsPerUnit = 540f / 1080f;

    /// <summary>A glyph shows when it keeps at least this share of the ink its picture holds.</summary>
    private const float InkKept = 0.5f;

    [Fact]
    public void Every_glyph_of_every_text_shows_at_the_smallest_caption_size()
    {
        var texts = LanguageTexts();
        float size = SmallestDrawnSize();
        var faces = FontLibrary.Faces;
        var wanted = faces.Select(_ => new SortedSet<int>()).ToArray();
        var uncovered = new List<string>();
        foreach (var (id, lang, text) in texts)
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value <= ' ' || System.Text.Rune.IsWhiteSpace(rune)) continue;
                int face = FontLibrary.FaceIndexFor(rune.Value);
                if (face < 0) uncovered.Add($"{id} {lang}: '{rune}' (U+{rune.Value:X4}) is in no font of the chain");
                else wanted[face].Add(rune.Value);
            }
        Assert.True(uncovered.Count == 0, string.Join("\n", uncovered.Distinct().Take(40)));

        var rasters = new List<RaylibFonts.Raster>();
        try
        {
            var sprites = new Dictionary<int, (RaylibFonts.Raster Raster, GlyphSprite Sprite)>();
            for (int f = 0; f < faces.Count; f++)
            {
                if (wanted[f].Count == 0) continue;
                var raster = RaylibFonts.Rasterize(f, faces[f], null, faces[0].Metrics, wanted[f].ToArray());
                Assert.NotNull(raster);
                rasters.Add(raster!);
                for (int i = 0; i < raster!.Values.Length; i++) sprites[raster.Values[i]] = (raster, raster.Glyphs[i]);
            }

            var lost = new List<string>();
            var cells = new Dictionary<int, Cell>();
            foreach (var (id, lang, text) in texts)
            {
                var layout = TextLayout.Layout(RichText.Parse(text),
                    new TextLayout.Settings(new Rect(0, 0, 100000, size * 2), size, TextAnchor.MiddleLeft, 1f, false, Color.White));
                foreach (var g in layout.Glyphs)
                {
                    if (!sprites.TryGetValue(g.Codepoint, out var s)) continue;
                    if (!cells.TryGetValue(g.Codepoint, out var cell)) cells[g.Codepoint] = cell = new Cell(s.Raster, s.Sprite);
                    if (cell.Ink <= 0) continue;
                    var quad = GlyphQuad.Of(g, s.Sprite);
                    // Wherever the text lands on the pixel grid.
                    foreach (float shift in new[] { 0f, 0.25f, 0.5f, 0.75f })
                    {
                        float drawn = Drawn(quad, cell, s.Sprite, shift);
                        float held = cell.Ink * quad.Scale * quad.Scale * PixelsPerUnit * PixelsPerUnit;
                        if (drawn < InkKept * held)
                        {
                            lost.Add($"{id} {lang} \"{text}\": '{char.ConvertFromUtf32(g.Codepoint)}' shows {drawn / held:P0} of its ink (shifted {shift} px)");
                            break;
                        }
                    }
                }
            }
            Assert.True(lost.Count == 0, $"{lost.Count} glyphs do not show at {size} canvas units:\n" + string.Join("\n", lost.Take(40)));
        }
        finally
        {
            foreach (var r in rasters) r.Unload();
        }
    }

    /// <summary>
    /// The smallest size a text is drawn at: a caption shrunk to its shape's width, or a label's
    /// size (or best-fit floor) in any template.
    /// </summary>
    private static float SmallestDrawnSize()
    {
        float smallest = Image.SmallestCaptionSize;
        foreach (var file in Directory.EnumerateFiles(AssetPaths.Root, "*.json", SearchOption.AllDirectories))
        {
            if (file.Contains(Path.DirectorySeparatorChar + "Table" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in Components(doc.RootElement, nameof(Text)))
            {
                int size = text.TryGetProperty("fontSize", out var fs) ? fs.GetInt32() : new Text().fontSize;
                if (text.TryGetProperty("resizeTextForBestFit", out var fit) && fit.GetBoolean())
                    size = Math.Min(size, text.TryGetProperty("resizeTextMinSize", out var min) ? min.GetInt32() : new Text().resizeTextMinSize);
                smallest = MathF.Min(smallest, size);
            }
        }
        return smallest;
    }

    private static IEnumerable<JsonElement> Components(JsonElement e, string type)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            if (e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == type) yield return e;
            foreach (var p in e.EnumerateObject())
                foreach (var c in Components(p.Value, type)) yield return c;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                foreach (var c in Components(item, type)) yield return c;
    }

    private static List<(int Id, string Lang, string Text)> LanguageTexts()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetPaths.Root, "Table", "Td_Language.json")));
        var list = new List<(int, string, string)>();
        foreach (var row in doc.RootElement.GetProperty("sheets")[0].GetProperty("list").EnumerateArray())
            foreach (var lang in Languages)
                if (row.TryGetProperty(lang, out var v) && v.GetString() is { Length: > 0 } text)
                    list.Add((row.GetProperty("ID").GetInt32(), lang, text));
        return list;
    }

    /// <summary>A glyph's cell of the atlas (its padding included) as a summed-area table, for footprint averages.</summary>
    private sealed class Cell
    {
        private readonly int x0, y0, width, height;
        private readonly float[] sums;

        public Cell(RaylibFonts.Raster raster, GlyphSprite s)
        {
            x0 = (int)(s.X - s.Padding);
            y0 = (int)(s.Y - s.Padding);
            width = (int)(s.Width + 2 * s.Padding);
            height = (int)(s.Height + 2 * s.Padding);
            sums = new float[(width + 1) * (height + 1)];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    sums[(y + 1) * (width + 1) + x + 1] = raster.CoverageAt(x0 + x, y0 + y) / 255f
                        + sums[y * (width + 1) + x + 1] + sums[(y + 1) * (width + 1) + x] - sums[y * (width + 1) + x];
            Ink = sums[^1];
        }

        /// <summary>The glyph's ink, in atlas pixels fully covered.</summary>
        public float Ink { get; }

        /// <summary>The mean coverage over atlas pixels from (x0, y0) to (x1, y1), whole pixels, clipped to the cell.</summary>
        public float Average(float ax0, float ay0, float ax1, float ay1)
        {
            int l = Math.Clamp((int)MathF.Floor(ax0) - x0, 0, width), r = Math.Clamp((int)MathF.Ceiling(ax1) - x0, 0, width);
            int t = Math.Clamp((int)MathF.Floor(ay0) - y0, 0, height), b = Math.Clamp((int)MathF.Ceiling(ay1) - y0, 0, height);
            float area = (MathF.Ceiling(ax1) - MathF.Floor(ax0)) * (MathF.Ceiling(ay1) - MathF.Floor(ay0));
            if (area <= 0 || r <= l || b <= t) return 0;
            float sum = sums[b * (width + 1) + r] - sums[t * (width + 1) + r] - sums[b * (width + 1) + l] + sums[t * (width + 1) + l];
            return sum / area;
        }
    }

    /// <summary>The ink the quad leaves on the window's pixels, the text moved right and down by <paramref name="shift"/> pixels.</summary>
    private static float Drawn(GlyphQuad quad, Cell cell, GlyphSprite s, float shift)
    {
        float left = quad.Left * PixelsPerUnit + shift, right = quad.Right * PixelsPerUnit + shift;
        float top = -quad.Top * PixelsPerUnit + shift, bottom = -quad.Bottom * PixelsPerUnit + shift;
        float u0 = quad.Uv0.X * s.TextureWidth, u1 = quad.Uv1.X * s.TextureWidth;
        float v0 = quad.Uv0.Y * s.TextureHeight, v1 = quad.Uv1.Y * s.TextureHeight;
        float texelsX = (u1 - u0) / (right - left), texelsY = (v1 - v0) / (bottom - top);
        float sum = 0;
        for (int py = (int)MathF.Floor(top); py <= bottom; py++)
        {
            float cy = py + 0.5f;
            if (cy < top || cy >= bottom) continue;
            for (int px = (int)MathF.Floor(left); px <= right; px++)
            {
                float cx = px + 0.5f;
                if (cx < left || cx >= right) continue;
                // The pixel's footprint on the atlas, around the point its centre samples.
                float tx = u0 + (cx - left) * texelsX, ty = v0 + (cy - top) * texelsY;
                sum += cell.Average(tx - texelsX / 2, ty - texelsY / 2, tx + texelsX / 2, ty + texelsY / 2);
            }
        }
        return sum;
    }
}
