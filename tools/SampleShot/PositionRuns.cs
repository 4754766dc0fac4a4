using Engine;
using Game.Core;
using Game.LevelFramework;

/// <summary>
/// "position-P": the level of play position P as a player past the tutorial meets it, opened on its own
/// in a window (the benchmark measures each built level this way; "levels" shoots them all in one run).
/// </summary>
internal static class PositionRuns
{
    public const string Prefix = "position-";

    public static bool Handles(string sample) => sample.StartsWith(Prefix, StringComparison.Ordinal) && int.TryParse(sample[Prefix.Length..], out _);

    public static int Run(string sample, HostOptions options, string? language)
    {
        int position = int.Parse(sample[Prefix.Length..]);
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        // Past the tutorial: the in-level screen offers its overlay only while three or fewer positions are open.
        store.SetInt("MaxLevel", 4);
        for (int p = 1; p <= 3; p++) store.SetInt("GuideAction" + p, 0);
        using var runtime = new Runtime(options.Seed);
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameLauncher.ApplyPlatformOptions(runtime, FlowRuns.LanguageOptions(language), null);
        GameBoot.Start(runtime, store);
        bool built = false;
        return WindowHost.Run(options, runtime, _ =>
        {
            if (built || !LevelRuns.Booted) return;
            built = true;
            AutoplayDirector.BuildAtPosition(position);
            AutoplayDirector.EnterLevel();
            Measurement.SceneReady = true;
        });
    }
}
