using Engine;
using Game.Core;

/// <summary>"flow-&lt;shot&gt;": the real game walked to one screen of the road around and inside the levels.</summary>
internal static class FlowRuns
{
    private const string Prefix = "flow-";

    public static bool Handles(string sample) => sample.StartsWith(Prefix);

    /// <summary>The game's options for a shot: only the language, when one is asked for.</summary>
    public static GameOptions LanguageOptions(string? language) => GameOptions.Parse(language is null ? [] : ["--lang", language]);

    public static int Run(string sample, HostOptions options, string? language, string outDir)
    {
        FlowScript.OutDir = outDir;
        var script = FlowScript.For(sample[Prefix.Length..]);
        if (script is null)
        {
            Console.Error.WriteLine($"Unknown flow shot '{sample}' (flow-main, flow-list, flow-win, flow-chest, flow-action, flow-replay, flow-gm, flow-rewards, flow-hell, {string.Join(", ", FlowScript.LevelShots.Select(s => Prefix + s))}).");
            return 2;
        }
        using var store = SettingsStore.OpenInMemory();
        script.Prepare(store);
        using var runtime = new Runtime(options.Seed);
        GameLauncher.ApplyPlatformOptions(runtime, LanguageOptions(language), null);
        GameBoot.Start(runtime, store);
        return WindowHost.Run(options, runtime, script.Tick);
    }
}
