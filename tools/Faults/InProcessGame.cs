using Engine;
using Game.Core;
using Game.Data;

/// <summary>
/// The game headless in this process, as the launcher runs it: the log and the settings store in a
/// data folder, 0.01 s frames, and a clock that moves with the frames from a given start (so a walk's
/// days and idle cycles do not depend on how fast the machine runs it).
/// </summary>
internal sealed class InProcessGame : IDisposable
{
    public Runtime Runtime { get; }
    public SettingsStore Store { get; }
    public FakeClock Clock { get; }

    private InProcessGame(Runtime runtime, SettingsStore store, FakeClock clock)
    {
        Runtime = runtime;
        Store = store;
        Clock = clock;
    }

    /// <summary>Opens the store of <paramref name="dataDir"/>, lets <paramref name="prepare"/> write to it before the start-up reads it, and runs the start-up to its end.</summary>
    public static InProcessGame Boot(string dataDir, int seed, DateTimeOffset now, Action<SettingsStore>? prepare = null)
    {
        Directory.CreateDirectory(dataDir);
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        Log.ConsoleLevel = LogLevel.Warning;
        var store = SettingsStore.Open(dataDir);
        prepare?.Invoke(store);
        var clock = new FakeClock(now);
        var runtime = new Runtime(seed, clock);
        GameLauncher.ApplyPlatformOptions(runtime, GameOptions.Parse(["--headless"]), dataDir);
        GameBoot.Start(runtime, store);
        var game = new InProcessGame(runtime, store, clock);
        if (!game.StepUntil(() => Booted, 2000)) throw new InvalidOperationException("The start-up did not finish.");
        game.Step();
        return game;
    }

    public static bool Booted =>
        Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(HeadlessHost.FrameSeconds);
            Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Store.Dispose();
        Prefs.Store = null;
        Log.OpenFile(null);
    }
}
