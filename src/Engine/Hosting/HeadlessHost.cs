namespace Engine;

/// <summary>
/// Runs a world without a window or a sound device: exactly 0.01 s per frame, as fast as the
/// machine allows. Same frame as the window host minus input polling and drawing.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 0.01f;

    /// <summary>Steps <paramref name="runtime"/> for options.Frames frames (or until a quit is requested); returns the quit's exit code.</summary>
    public static int Run(HostOptions options, Runtime runtime, Action? perFrame = null)
    {
        if (options.ScreenshotFile is not null)
            Log.Warning("A screenshot needs a window; --screenshot is ignored with --headless.");
        int frames = 0;
        while (!Platform.QuitRequested && (options.Frames is null || frames < options.Frames))
        {
            Step(runtime);
            perFrame?.Invoke();
            frames++;
        }
        return Platform.ExitCode;
    }

    /// <summary>One frame of <see cref="FrameSeconds"/>; a fake wall clock moves on with it, as a real one would.</summary>
    public static void Step(Runtime runtime)
    {
        runtime.Step(FrameSeconds);
        if (runtime.Clock is FakeClock fake) fake.Advance(TimeSpan.FromSeconds(FrameSeconds));
    }
}
