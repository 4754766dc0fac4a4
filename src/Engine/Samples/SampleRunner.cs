namespace Engine;

/// <summary>Runs a sample scene built by code in a window (for screenshots and eyeballing).</summary>
public static class SampleRunner
{
    /// <summary>Makes a runtime with the options' seed, builds the scene and runs it in a window; returns the exit code.</summary>
    public static int RunWindowed(HostOptions options, Func<Runtime, GameObject> build)
    {
        using var runtime = new Runtime(options.Seed);
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        build(runtime);
        return WindowHost.Run(options, runtime);
    }
}
