using Engine;

namespace Game.Core;

/// <summary>Runs the world in a window (until the window host lands this falls back to headless).</summary>
internal static class WindowHostBridge
{
    public static int Run(HostOptions options, Runtime runtime)
    {
        Log.Warning("No window host yet; running headless.");
        return HeadlessHost.Run(options with { Frames = options.Frames ?? 100 }, runtime);
    }
}
