using BenchmarkDotNet.Attributes;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;

namespace Benchmarks;

/// <summary>
/// The three tutorial levels (9, 10 and 11) in the booted game: building one at its play position,
/// and one frame of play (update, physics, walkers and the liquid) while it runs.
/// </summary>
[MemoryDiagnoser]
public class TutorialLevelBenchmarks
{
    private Runtime runtime = null!;
    private SettingsStore store = null!;
    private ActionMgr levels = null!;

    [Params(9, 10, 11)]
    public int Level;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(1, new FakeClock(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero)));
        store = SettingsStore.OpenInMemory();
        Screen.Width = 540;
        Screen.Height = 960;
        Log.EchoToConsole = false;
        TableMgr.Forget();
        GameBoot.Start(runtime, store);
        for (int i = 0; i < 200 && !(Singleton.Exists && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6); i++) runtime.Step(0.01f);
        levels = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        for (int build = 0; build < 3; build++)
        {
            levels.InitAction(Level);
            for (int i = 0; i < 100; i++) runtime.Step(0.01f);
        }
        Singleton.Instance.m_GameMgr.m_GameState = GameState.Gaming;
    }

    [Benchmark]
    public void BuildLevel()
    {
        levels.InitAction(Level);
        runtime.Step(0.01f);
    }

    [Benchmark]
    public void PlayFrame() => runtime.Step(0.01f);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        store.Dispose();
    }
}
