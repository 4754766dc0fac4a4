namespace Engine;

/// <summary>
/// Gives fully transparent pixels the average colour of their visible neighbours (alpha stays 0).
/// Bilinear filtering blends a sprite's edge with the colour of the transparent pixels around it;
/// without this, art saved with transparent white or black shows a light or dark halo.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Works in place on RGBA8 pixels packed as <see cref="Texture2D.Pack"/> does.</summary>
    public static void Apply(Span<uint> pixels, int width, int height)
    {
        if (pixels.Length < width * height) throw new ArgumentException("Fewer pixels than width × height.", nameof(pixels));
        var source = pixels[..(width * height)].ToArray();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (source[i] >> 24 != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= width) continue;
                        uint p = source[ny * width + nx];
                        if (p >> 24 == 0) continue;
                        r += (int)(p & 0xff); g += (int)((p >> 8) & 0xff); b += (int)((p >> 16) & 0xff); n++;
                    }
                }
                if (n > 0) pixels[i] = (uint)(r / n) | (uint)(g / n) << 8 | (uint)(b / n) << 16;
            }
        }
    }
}
