namespace Engine;

/// <summary>A rectangle of texture pixels, y up: columns x .. x + width − 1, rows y .. y + height − 1.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
    public int Area => Math.Max(0, width) * Math.Max(0, height);

    /// <summary>From column and row bounds, the ends excluded.</summary>
    public static PixelRect FromBounds(int xMin, int yMin, int xEnd, int yEnd) => new(xMin, yMin, xEnd - xMin, yEnd - yMin);
}
