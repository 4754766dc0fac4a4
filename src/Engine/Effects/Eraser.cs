using System.Numerics;

namespace Engine;

/// <summary>
/// Scratches a texture away with a round brush and measures how much of a watched set of
/// pixels is gone. Works on the texture it is given (give it a copy to keep the original).
/// Coordinates are texture pixels, y up, pixel (x, y) standing at the point (x, y).
/// A pixel counts as erased when a stamp made it transparent; pixels transparent from the start
/// can be watched but never count as erased.
/// </summary>
public sealed class Eraser
{
    private const byte NotWatched = 0, Covered = 1, Uncovered = 2;

    private readonly byte[] watch;

    public Eraser(Texture2D texture)
    {
        Texture = texture;
        if (texture.Pixels is null) throw new ArgumentException($"Texture '{texture.Name}' has no CPU pixels to erase.", nameof(texture));
        watch = new byte[texture.Pixels.Length];
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels made transparent so far.</summary>
    public int ErasedCount { get; private set; }

    /// <summary>Pixels watched.</summary>
    public int WatchedCount { get; private set; }

    /// <summary>Watched pixels made transparent so far.</summary>
    public int WatchedErasedCount { get; private set; }

    /// <summary>Erased share of the watched pixels, 0 to 1 (0 when nothing is watched).</summary>
    public float WatchedErasedShare => WatchedCount == 0 ? 0f : WatchedErasedCount / (float)WatchedCount;

    /// <summary>Watches every pixel of a rectangle (clipped to the texture), visible or not.</summary>
    public void WatchRect(PixelRect rect)
    {
        var clipped = Clip(rect);
        for (int y = clipped.y; y < clipped.yMax; y++)
            for (int x = clipped.x; x < clipped.xMax; x++)
                Watch(Texture.IndexOf(x, y));
    }

    /// <summary>Watches every pixel that is not fully transparent now.</summary>
    public void WatchVisiblePixels()
    {
        var px = Texture.Pixels!;
        for (int i = 0; i < px.Length; i++)
            if (px[i] >> 24 != 0) Watch(i);
    }

    private void Watch(int index)
    {
        if (watch[index] != NotWatched) return;
        watch[index] = Covered;
        WatchedCount++;
    }

    /// <summary>
    /// Makes transparent (colour kept) every pixel whose point lies within <paramref name="radius"/>
    /// of <paramref name="centre"/>, and applies the texture when any changed. Returns how many did.
    /// </summary>
    public int EraseDisc(Vector2 centre, float radius)
    {
        if (radius < 0f) return 0;
        var px = Texture.Pixels!;
        int xMin = Math.Max(0, (int)MathF.Ceiling(centre.X - radius)), xMax = Math.Min(Texture.Width - 1, (int)MathF.Floor(centre.X + radius));
        int yMin = Math.Max(0, (int)MathF.Ceiling(centre.Y - radius)), yMax = Math.Min(Texture.Height - 1, (int)MathF.Floor(centre.Y + radius));
        float r2 = radius * radius;
        int erased = 0;
        for (int y = yMin; y <= yMax; y++)
        {
            float dy = y - centre.Y;
            for (int x = xMin; x <= xMax; x++)
            {
                float dx = x - centre.X;
                if (dx * dx + dy * dy > r2) continue;
                if (ErasePixel(px, Texture.IndexOf(x, y))) erased++;
            }
        }
        if (erased > 0) Texture.Apply();
        return erased;
    }

    /// <summary>Makes every pixel transparent (colour kept) and applies the texture.</summary>
    public int ClearAll()
    {
        var px = Texture.Pixels!;
        int erased = 0;
        for (int i = 0; i < px.Length; i++)
            if (ErasePixel(px, i)) erased++;
        if (erased > 0) Texture.Apply();
        return erased;
    }

    private bool ErasePixel(uint[] px, int index)
    {
        if (px[index] >> 24 == 0) return false;
        px[index] &= 0x00FFFFFFu;
        ErasedCount++;
        if (watch[index] == Covered)
        {
            watch[index] = Uncovered;
            WatchedErasedCount++;
        }
        return true;
    }

    /// <summary>How many watched pixels lie in <paramref name="area"/>, and how many of them are erased.</summary>
    public (int watched, int erased) CountWatched(PixelRect area)
    {
        var clipped = Clip(area);
        int watched = 0, erased = 0;
        for (int y = clipped.y; y < clipped.yMax; y++)
        {
            for (int x = clipped.x; x < clipped.xMax; x++)
            {
                byte state = watch[Texture.IndexOf(x, y)];
                if (state == NotWatched) continue;
                watched++;
                if (state == Uncovered) erased++;
            }
        }
        return (watched, erased);
    }

    /// <summary>Whether the pixel (x, y) is watched and erased.</summary>
    public bool IsWatchedAndErased(int x, int y)
        => (uint)x < (uint)Texture.Width && (uint)y < (uint)Texture.Height && watch[Texture.IndexOf(x, y)] == Uncovered;

    private PixelRect Clip(PixelRect r)
    {
        int x0 = Math.Max(0, r.x), y0 = Math.Max(0, r.y);
        int x1 = Math.Min(Texture.Width, r.xMax), y1 = Math.Min(Texture.Height, r.yMax);
        return PixelRect.FromBounds(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }
}
