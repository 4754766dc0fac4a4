namespace Engine;

/// <summary>What a host was asked to do on the command line.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? DataDir { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public int Seed { get; init; } = Environment.TickCount;
    public string WindowTitle { get; init; } = "Game";
    /// <summary>Frames per second the window may draw: null follows the runtime's target, 0 draws as fast as it can.</summary>
    public int? FrameRateCap { get; init; }
    /// <summary>A file that gets every window frame's times (<see cref="FrameTimesLog"/>); null writes none.</summary>
    public string? FrameTimesFile { get; init; }
    /// <summary>The game time each window frame steps; null steps the real time since the last one (shots that must match pixel for pixel fix it).</summary>
    public float? FixedStepSeconds { get; init; }
    /// <summary>Called after every window frame with what it cost (benchmarks).</summary>
    public Action<FrameTiming>? FrameTimed { get; init; }
}
