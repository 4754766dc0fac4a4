using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>
/// Where a glyph's filtered samples can find ink, and the glyph quads trimmed to it: a pixel left out
/// must be one the driver would have drawn clear, or a letter loses an edge.
/// </summary>
public class GlyphInkBoundsTests
{
    /// <summary>A mip chain of an atlas as raylib lays it out (each level half the one before, at least one texel), clear.</summary>
    private sealed class Chain : GlyphInkBounds.IAtlasLevels
    {
        public readonly int Width, Height;
        public readonly byte[][] Levels;

        public Chain(int width, int height)
        {
            Width = width; Height = height;
            var levels = new List<byte[]>();
            for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                levels.Add(new byte[w * h]);
                if (w == 1 && h == 1) break;
            }
            Levels = levels.ToArray();
        }

        public int LevelWidth(int k) => Math.Max(1, Width >> k);
        public int LevelHeight(int k) => Math.Max(1, Height >> k);
        public void Ink(int level, int x, int y) => Levels[level][y * LevelWidth(level) + x] = 200;
        public byte AlphaAt(int level, int x, int y) => Levels[level][y * LevelWidth(level) + x];

        public GlyphInkBounds Measure(Vector4 cell) => GlyphInkBounds.Measure(cell, Width, Height, Levels.Length, this);

        /// <summary>Whether a bilinear sample of a level at (u, v), in full-size pixels, gives any weight to an inked texel (the texture repeats).</summary>
        public bool SampleFindsInk(int level, float u, float v)
        {
            int w = LevelWidth(level), h = LevelHeight(level);
            float tx = u * w / Width - 0.5f, ty = v * h / Height - 0.5f;
            int x0 = (int)MathF.Floor(tx), y0 = (int)MathF.Floor(ty);
            float fx = tx - x0, fy = ty - y0;
            for (int dy = 0; dy < 2; dy++)
                for (int dx = 0; dx < 2; dx++)
                {
                    float weight = (dx == 0 ? 1 - fx : fx) * (dy == 0 ? 1 - fy : fy);
                    if (weight > 0 && AlphaAt(level, ((x0 + dx) % w + w) % w, ((y0 + dy) % h + h) % h) != 0) return true;
                }
            return false;
        }
    }

    private static bool Contains(Vector4 box, float u, float v) => u >= box.X && u <= box.Z && v >= box.Y && v <= box.W;

    [Theory]
    [InlineData(37, 21, 11)] // odd sides: the small levels' texels are not a power of two wide
    [InlineData(64, 32, 5)]
    [InlineData(50, 40, 23)]
    public void Every_sample_inside_the_cell_that_finds_ink_lies_in_the_box_of_its_level(int width, int height, int seed)
    {
        var random = new Random(seed);
        var chain = new Chain(width, height);
        for (int k = 0; k < chain.Levels.Length; k++)
            for (int n = 0; n < 3; n++)
                if (random.Next(3) > 0) chain.Ink(k, random.Next(chain.LevelWidth(k)), random.Next(chain.LevelHeight(k)));
        // One cell in the middle, one against the atlas's left and top edges (its samples read across them).
        foreach (var cell in new[] { new Vector4(width * 0.3f, height * 0.25f, width * 0.7f, height * 0.75f), new Vector4(0, 0, width * 0.4f, height * 0.5f) })
        {
            var bounds = chain.Measure(cell);
            for (int k = 0; k < chain.Levels.Length; k++)
                for (float v = cell.Y; v <= cell.W; v += 0.125f)
                    for (float u = cell.X; u <= cell.Z; u += 0.125f)
                        for (int level = 0; level <= k; level++)
                            if (chain.SampleFindsInk(level, u, v))
                                Assert.True(Contains(bounds.UpToLevel(k), u, v), $"level {level} finds ink at ({u}, {v}) outside the box up to level {k}: {bounds.UpToLevel(k)}");
        }
    }

    [Fact]
    public void A_box_holds_the_inked_texels_and_the_samples_that_read_them_and_no_more()
    {
        var chain = new Chain(32, 32);
        chain.Ink(0, 12, 14);
        var cell = new Vector4(4, 4, 28, 28);
        var bounds = chain.Measure(cell);
        // A texel's ink is read by the samples up to one texel centre away on each side.
        Assert.Equal(new Vector4(11.5f, 13.5f, 13.5f, 15.5f), bounds.UpToLevel(0));
        chain.Ink(1, 9, 9);
        Assert.Equal(new Vector4(11.5f, 13.5f, 21f, 21f), chain.Measure(cell).UpToLevel(1));
        // Far beyond the levels there are: the last level's box.
        Assert.Equal(chain.Measure(cell).UpToLevel(chain.Levels.Length - 1), chain.Measure(cell).UpToLevel(99));
    }

    [Fact]
    public void A_cell_without_ink_has_an_empty_box_and_its_glyph_no_quad()
    {
        var chain = new Chain(32, 32);
        chain.Ink(0, 30, 30);
        var bounds = chain.Measure(new Vector4(2, 2, 14, 14));
        var box = bounds.UpToLevel(0);
        Assert.True(box.X > box.Z && box.Y > box.W, $"{box}");
        var sprite = Sprite(32, 32, bounds);
        Assert.Null(Whole(sprite).Inked(sprite, 0f, 1f));
        Assert.Null(Whole(sprite).Inked(sprite, 3f, 1f));
    }

    /// <summary>A glyph of 8 × 8 atlas pixels at (6, 6) with 4 of padding, drawn two canvas units to an atlas pixel.</summary>
    private static GlyphSprite Sprite(int width, int height, GlyphInkBounds? ink) =>
        new(1, width, height, 6, 6, 8, 8, 0, 0, 8, 32, 4, ink);

    private static GlyphQuad Whole(GlyphSprite sprite) => GlyphQuad.Of(new PlacedGlyph('x', new Vector2(100, 200), 64, Color.White), sprite);

    /// <summary>What is drawn, at how many atlas pixels to a target pixel, and the highest mipmap level that size may read.</summary>
    public static TheoryData<string, float, float, int> Trims => new()
    {
        { "a fill drawn near its size (levels 0 and 1)", 0f, 1.2f, 1 },
        { "an outline drawn near its size", 3f, 1.2f, 1 },
        { "an outline magnified (level 0 only)", 3f, 0.4f, 0 },
        { "an outline drawn small (levels 2 and 3, and half a level of slack)", 2f, 5f, 3 },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void A_trimmed_quad_shows_the_atlas_where_the_whole_quad_did_over_its_ink_grown_by_the_outline(string why, float outline, float texelsPerPixel, int level)
    {
        var chain = new Chain(32, 32);
        chain.Ink(0, 9, 8);
        chain.Ink(0, 10, 11);
        chain.Ink(2, 4, 4);
        var sprite = Sprite(32, 32, chain.Measure(new Vector4(2, 2, 18, 18)));
        var whole = Whole(sprite);
        var quad = whole.Inked(sprite, outline, texelsPerPixel) ?? throw new Xunit.Sdk.XunitException($"{why}: no quad");
        var box = sprite.Ink!.UpToLevel(level);
        float reach = outline / whole.Scale;
        // The same place of the atlas at every corner as on the whole quad, whose mapping it keeps.
        foreach (var (x, y, uv) in new[] { (quad.Left, quad.Top, quad.Uv0), (quad.Right, quad.Bottom, quad.Uv1) })
        {
            var expected = whole.Uv0 + new Vector2((x - whole.Left) / whole.Width * (whole.Uv1.X - whole.Uv0.X), (whole.Top - y) / whole.Height * (whole.Uv1.Y - whole.Uv0.Y));
            Assert.True(Vector2.Distance(expected, uv) < 1e-5f, $"{why}: corner ({x}, {y}) shows {uv}, the whole quad {expected}");
        }
        var grown = new Vector4(box.X - reach, box.Y - reach, box.Z + reach, box.W + reach) / 32f;
        Assert.True(Vector4.Distance(grown, new Vector4(quad.Uv0, quad.Uv1.X, quad.Uv1.Y)) < 1e-6f, $"{why}: shows {quad.Uv0}-{quad.Uv1}, its ink {grown}");
        Assert.True(quad.Width < whole.Width + 2 * outline && quad.Height < whole.Height + 2 * outline, $"{why}: not trimmed");
    }

    [Fact]
    public void A_glyph_with_no_measured_ink_keeps_its_whole_quad_grown_by_the_outline()
    {
        var sprite = Sprite(32, 32, null);
        var whole = Whole(sprite);
        var quad = whole.Inked(sprite, 3f, 1f)!.Value;
        Assert.Equal((whole.Left - 3f, whole.Top + 3f, whole.Width + 6f, whole.Height + 6f), (quad.Left, quad.Top, quad.Width, quad.Height), new FloatTuples());
        var reach = new Vector2(3f / whole.Scale / 32f);
        Assert.True(Vector2.Distance(whole.Uv0 - reach, quad.Uv0) < 1e-6f && Vector2.Distance(whole.Uv1 + reach, quad.Uv1) < 1e-6f);
    }

    private sealed class FloatTuples : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-4f && MathF.Abs(a.Item4 - b.Item4) < 1e-4f;
        public int GetHashCode((float, float, float, float) t) => 0;
    }
}
