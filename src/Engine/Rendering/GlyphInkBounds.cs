using System.Numerics;

namespace Engine;

/// <summary>
/// Where a glyph's filtered samples can find ink: for each mipmap level of its atlas, the box (in
/// pixels of the full-size level: left, top, right, bottom) outside which a sample taken inside the
/// glyph's cell reads only clear texels from that level and every level below it. A bilinear sample
/// reads the two texels round it on each axis, and each smaller level spreads the ink further (and
/// at the small levels a neighbour's ink into the cell), so the box grows with the level until it is
/// the whole cell. A quad drawn only over it leaves out pixels that would have been drawn clear.
/// </summary>
internal sealed class GlyphInkBounds
{
    private readonly Vector4[] upToLevel;

    private GlyphInkBounds(Vector4[] upToLevel) => this.upToLevel = upToLevel;

    /// <summary>The box for samples from levels 0 to <paramref name="level"/>; empty (right below left) when they find no ink.</summary>
    public Vector4 UpToLevel(int level) => upToLevel[Math.Clamp(level, 0, upToLevel.Length - 1)];

    /// <summary>The alpha of a texel of an atlas's mipmap level, by level, column and row (inside the level).</summary>
    internal interface IAtlasLevels
    {
        byte AlphaAt(int level, int x, int y);
    }

    /// <summary>
    /// Measures a glyph's cell (<paramref name="cell"/>: left, top, right, bottom in full-size pixels) in an
    /// atlas of <paramref name="width"/> × <paramref name="height"/> pixels and <paramref name="levels"/> mipmap levels.
    /// </summary>
    public static GlyphInkBounds Measure<TAtlas>(Vector4 cell, int width, int height, int levels, TAtlas atlas) where TAtlas : IAtlasLevels
    {
        var boxes = new Vector4[Math.Max(1, levels)];
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (int k = 0; k < boxes.Length; k++)
        {
            if (box.X > cell.X || box.Y > cell.Y || box.Z < cell.Z || box.W < cell.W)
                box = Union(box, LevelBox(cell, width, height, k, atlas));
            boxes[k] = box;
        }
        return new GlyphInkBounds(boxes);
    }

    /// <summary>One level's box: its texels with ink that a sample inside the cell reads, and the samples that read them.</summary>
    private static Vector4 LevelBox<TAtlas>(Vector4 cell, int width, int height, int level, TAtlas atlas) where TAtlas : IAtlasLevels
    {
        int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
        // Full-size pixels per texel of this level (not a power of two when a side is odd).
        float fx = (float)width / w, fy = (float)height / h;
        // A sample at u reads texels floor(u - 0.5) and the one after, in the level's texels.
        int jx0 = (int)MathF.Floor(cell.X / fx - 0.5f), jx1 = (int)MathF.Floor(cell.Z / fx - 0.5f) + 1;
        int jy0 = (int)MathF.Floor(cell.Y / fy - 0.5f), jy1 = (int)MathF.Floor(cell.W / fy - 0.5f) + 1;
        // The inked texels' bounds, scanned in from each side (most of a cell is its clear padding).
        int top = jy0, bottom = jy1, left = jx0, right = jx1;
        while (top <= jy1 && !Inked(jx0, jx1, top, top)) top++;
        if (top > jy1) return new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        while (!Inked(jx0, jx1, bottom, bottom)) bottom--;
        while (!Inked(left, left, top, bottom)) left++;
        while (!Inked(right, right, top, bottom)) right--;
        // The samples that read those texels, clipped to the cell the shader keeps its samples in.
        return new Vector4(MathF.Max(cell.X, (left - 0.5f) * fx), MathF.Max(cell.Y, (top - 0.5f) * fy),
                           MathF.Min(cell.Z, (right + 1.5f) * fx), MathF.Min(cell.W, (bottom + 1.5f) * fy));

        bool Inked(int x0, int x1, int y0, int y1)
        {
            for (int jy = y0; jy <= y1; jy++)
                for (int jx = x0; jx <= x1; jx++)
                    if (TexelInked(jx, jy)) return true;
            return false;
        }

        // Past the atlas's edge the texture repeats or clamps (whichever the driver was given): both count.
        bool TexelInked(int jx, int jy) =>
            (uint)jx < (uint)w && (uint)jy < (uint)h
                ? atlas.AlphaAt(level, jx, jy) != 0
                : atlas.AlphaAt(level, Wrap(jx, w), Wrap(jy, h)) != 0 || atlas.AlphaAt(level, Math.Clamp(jx, 0, w - 1), Math.Clamp(jy, 0, h - 1)) != 0;
    }

    private static int Wrap(int j, int n) => ((j % n) + n) % n;

    private static Vector4 Union(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
}
