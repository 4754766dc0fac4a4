/*
 * Holds a colour as four floats, with blending, tinting and conversion to and from hex text.
 * Channels are stored as given; only the blend factor and the hex output are clamped.
 */
using System.Globalization;

namespace Engine;

/// <summary>RGBA colour with channels in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // A failed parse leaves White in the out parameter, not the default transparent black.
        color = White;
        var s = text.Trim().TrimStart('#');
        // Short forms are widened to eight digits: "#fa0" becomes "ffaa00", then "ffaa00ff", which
        // is opaque.
        if (s.Length == 3) s = string.Concat(s.Select(c => new string(c, 2)));
        if (s.Length == 6) s += "ff";
        if (s.Length != 8 || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        color = new Color(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }

    public string ToHex() => string.Create(CultureInfo.InvariantCulture,
        $"#{B(r):x2}{B(g):x2}{B(b):x2}{B(a):x2}");

    /// <summary>
    /// Clamping keeps each channel within two hex digits, even when it lies outside 0..1; 0.5 gives
    /// 127.5, rounded to 128, written "80".
    /// </summary>
    private static int B(float c) => (int)MathF.Round(Mathf.Clamp01(c) * 255f);
}
