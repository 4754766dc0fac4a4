using System.Numerics;

namespace Engine;

/// <summary>
/// How finely curves are cut into straight segments: just enough that no chord strays more than
/// <see cref="TolerancePixels"/> from the true curve at the size it is drawn, so a small circle
/// costs a few triangles and a large one keeps its roundness.
/// </summary>
public static class Tessellation
{
    public const float TolerancePixels = 0.5f;

    /// <summary>The scale the renderer assumes before it has drawn a graphic (headless, tests): one pixel per unit.</summary>
    public const float DefaultPixelsPerUnit = 1f;

    /// <summary>Segments for an arc of <paramref name="arcRadians"/> on a circle of <paramref name="radiusPixels"/>.</summary>
    public static int ArcSegments(float radiusPixels, float arcRadians)
    {
        if (radiusPixels <= TolerancePixels) return 1;
        float step = 2f * MathF.Acos(1f - TolerancePixels / radiusPixels);
        return Math.Max(1, (int)MathF.Ceiling(arcRadians / step));
    }

    /// <summary>Drawn pixels per local unit of a transform (the square root of its area scale).</summary>
    public static float PixelsPerUnit(in Matrix3x2 localToPixels) =>
        MathF.Sqrt(MathF.Abs(localToPixels.M11 * localToPixels.M22 - localToPixels.M12 * localToPixels.M21));

    /// <summary>
    /// <paramref name="pixelsPerUnit"/> rounded to a step of √2, so a graphic that grows or shrinks
    /// a little keeps its mesh and one that changes size a lot gets a new one.
    /// </summary>
    public static float Quantize(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit)) return DefaultPixelsPerUnit;
        float steps = MathF.Ceiling(MathF.Log2(pixelsPerUnit) * 2f);
        return MathF.Pow(2f, steps / 2f);
    }
}
