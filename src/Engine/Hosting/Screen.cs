namespace Engine;

/// <summary>
/// The size of the window (or the headless host's virtual screen) in pixels. Per thread, like the
/// runtime, so tests running in parallel each have their own screen.
/// </summary>
public static class Screen
{
    [ThreadStatic] private static int? width;
    [ThreadStatic] private static int? height;

    public static int Width { get => width ?? 540; set => width = value; }
    public static int Height { get => height ?? 960; set => height = value; }
    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
