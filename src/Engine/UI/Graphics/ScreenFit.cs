namespace Engine;

/// <summary>
/// How the design canvas meets a screen, like a phone's "scale with screen size" canvas: the width
/// stays at the reference width; a screen taller than the reference aspect gives the canvas extra
/// height, a wider one keeps the reference height and is letterboxed (black bars left and right).
/// </summary>
public readonly record struct ScreenFit(float CanvasWidth, float CanvasHeight, Rect Letterbox)
{
    /// <summary>Canvas units per world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Half the canvas height in world units: the orthographic size of the canvas camera.</summary>
    public float OrthographicSize => CanvasHeight / UnitsPerWorldUnit / 2f;

    public static ScreenFit For(int screenWidth, int screenHeight, float referenceWidth = 1080f, float referenceHeight = 1920f)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || referenceWidth <= 0 || referenceHeight <= 0)
            return new ScreenFit(referenceWidth, referenceHeight, new Rect(0, 0, 1, 1));
        float aspect = (float)screenWidth / screenHeight;
        float refAspect = referenceWidth / referenceHeight;
        if (aspect <= refAspect)
            return new ScreenFit(referenceWidth, referenceWidth / aspect, new Rect(0, 0, 1, 1));
        float used = refAspect / aspect;
        return new ScreenFit(referenceWidth, referenceHeight, new Rect((1 - used) / 2, 0, used, 1));
    }
}
