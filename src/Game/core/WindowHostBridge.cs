namespace Game.Core;

/// <summary>Runs the world in a window, with sound and a real browser for outside links.</summary>
internal static class WindowHostBridge
{
    public static int Run(HostOptions options, Runtime runtime)
    {
        Engine.Platform.LaunchesBrowser = true;
        runtime.GetSystem<AudioSystem>().AllowDevice();
        return WindowHost.Run(options, runtime);
    }
}
