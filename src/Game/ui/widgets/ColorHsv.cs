/*
 * Converts between RGB and HSV around six hue sectors, each one unit wide until the hue is divided
 * by 6. Alpha is not carried: HSVToRGB returns it as 1.
 */
namespace Game.UI;

/// <summary>A colour as hue, saturation and value, each in 0..1.</summary>
public sealed class ColorHsv
{
    public float H, S, V;

    public ColorHsv(float h, float s, float v) => (H, S, V) = (h, s, v);

    public static ColorHsv RGBToHSV(Color color)
    {
        float max = MathF.Max(color.r, MathF.Max(color.g, color.b));
        float min = MathF.Min(color.r, MathF.Min(color.g, color.b));
        float d = max - min;
        float h = 0f;
        if (d > 0f)
        {
            // The added 6 turns a negative sector positive: (1, 0, 0.5) gives -0.5, then 5.5, so
            // hue 0.917.
            if (max == color.r) h = ((color.g - color.b) / d % 6f + 6f) % 6f;
            else if (max == color.g) h = (color.b - color.r) / d + 2f;
            else h = (color.r - color.g) / d + 4f;
            h /= 6f;
        }
        return new ColorHsv(h, max <= 0f ? 0f : d / max, max);
    }

    public static Color HSVToRGB(ColorHsv hsv)
    {
        // Wraps the hue, so -0.25 counts as 0.75 and lands at 4.5, in case 4.
        float h = (hsv.H % 1f + 1f) % 1f * 6f;
        float c = hsv.V * hsv.S;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        float m = hsv.V - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1f);
    }
}
