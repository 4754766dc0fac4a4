namespace Engine;

/// <summary>
/// A font's vertical metrics from its 'head' and 'hhea' tables, in font units. Rasterisers (raylib's
/// stb_truetype) size a font by its line box, ascender minus descender; fonts whose line box is a
/// different part of their em would come out at different sizes for one pixel size.
/// </summary>
public readonly record struct FontVerticalMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>What a font is assumed to have when its tables cannot be read.</summary>
    public static readonly FontVerticalMetrics Unknown = new(1000, 800, -200);

    /// <summary>The line box (ascender to descender) in ems.</summary>
    public float LineBoxEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>The ascender (baseline to the top of the line box) in ems.</summary>
    public float AscentEm => Ascender / (float)UnitsPerEm;

    /// <summary>
    /// How to rasterise this font so it matches <paramref name="reference"/> rasterised at
    /// <paramref name="baseSize"/> pixels: the pixel size to ask for, the font size those pixels
    /// then stand for (the em is as large as the reference's), and how many of its pixels to lower
    /// its glyphs so its baseline falls on the reference's.
    /// </summary>
    public (int PixelSize, float StandsFor, float BaselineShift) RasterMatching(FontVerticalMetrics reference, int baseSize)
    {
        int pixelSize = Math.Max(8, (int)MathF.Round(baseSize * LineBoxEm / reference.LineBoxEm));
        float standsFor = pixelSize * reference.LineBoxEm / LineBoxEm;
        float baselineShift = (reference.AscentEm - AscentEm) * pixelSize / LineBoxEm;
        return (pixelSize, standsFor, baselineShift);
    }
}
