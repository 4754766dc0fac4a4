using BenchmarkDotNet.Attributes;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;
using Game.Tests.Harness;

namespace Benchmarks;

/// <summary>
/// Building the test level at its position (tear-down of the old one, template copy, set-up, hints)
/// in the booted game. The clean-up fails the run if the builds left objects, textures, delayed
/// calls or listeners behind.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private BootedGame game = null!;
    private Runtime runtime = null!;
    private ActionMgr levels = null!;
    private (int, int, int, int) before;

    [GlobalSetup]
    public void Setup()
    {
        game = new BootedGame();
        runtime = game.Runtime;
        TableMgr.Instance.Init(TestLevel.Source());
        levels = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        // The start-up screens settle over the first seconds; count once they have.
        for (int build = 0; build < 3; build++)
        {
            levels.InitAction(TestLevel.Level);
            for (int i = 0; i < 100; i++) runtime.Step(0.01f);
        }
        before = Census();
    }

    private (int, int, int, int) Census()
        => (runtime.AllObjects(activeOnly: false).Count(), LevelScript.LiveLiquidTextures, runtime.PendingInvokeCount,
            Singleton.Instance.m_EventMgr.m_DicEvent.Values.Sum(l => l.Count));

    [Benchmark]
    public void BuildTestLevel()
    {
        levels.InitAction(TestLevel.Level);
        runtime.Step(0.01f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        for (int i = 0; i < 100; i++) runtime.Step(0.01f);
        var after = Census();
        game.Dispose();
        if (after != before) throw new InvalidOperationException($"The builds left things behind: {before} before, {after} after.");
    }
}
