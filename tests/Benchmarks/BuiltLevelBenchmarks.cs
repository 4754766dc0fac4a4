using BenchmarkDotNet.Attributes;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;

namespace Benchmarks;

/// <summary>
/// Every built level in the booted game: building it, and one frame of play (update, physics,
/// walkers and the liquid) while it runs. A level joins the list once its template exists.
/// </summary>
[MemoryDiagnoser]
public class BuiltLevelBenchmarks
{
    private BootedGame game = null!;
    private Runtime runtime = null!;
    private ActionMgr levels = null!;

    [ParamsSource(nameof(Levels))]
    public int Level;

    /// <summary>The level ids whose templates are in the assets ("Action/Action9", "Action/ActionSpecial2" is 1002).</summary>
    public static IEnumerable<int> Levels()
    {
        var folder = Path.Combine(AssetPaths.Root, "Action");
        foreach (var file in Directory.GetFiles(folder, "Action*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (int.TryParse(name["Action".Length..], out int level)) yield return level;
            else if (name.StartsWith("ActionSpecial", StringComparison.Ordinal) && int.TryParse(name["ActionSpecial".Length..], out int k)) yield return 1000 + k;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        game = new BootedGame();
        runtime = game.Runtime;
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
    public void Cleanup() => game.Dispose();
}
