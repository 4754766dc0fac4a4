namespace Engine;

/// <summary>
/// The size of the window (or the headless host's virtual screen) in pixels. Kept per thread, as
/// the pointer is, so tests that size their own screen can run side by side.
/// </summary>
public static class Screen
{
    [ThreadStatic] private static int? width;
    [ThreadStatic] private static int? height;

    public static int Width { get => width ?? 540; set => width = value; }
    public static int Height { get => height ?? 960; set => height = value; }
    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
