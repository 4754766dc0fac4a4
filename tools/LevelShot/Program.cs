using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;
using Game.Tests.Harness;

// The framework's test level in the real game, in a window, for screenshots:
//   hint   the first hint's finger over the level
//   bot    the hint bot playing it (a late frame shows the won level)
// Options: --frames N --screenshot FILE
if (args.Length == 0 || args[0] is not ("hint" or "bot"))
{
    Console.Error.WriteLine("Usage: LevelShot hint|bot [--frames N] [--screenshot FILE]");
    return 2;
}
var options = new HostOptions { WindowTitle = "Test level", Seed = 1 };
for (int i = 1; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}

using var store = SettingsStore.OpenInMemory();
using var runtime = new Runtime(options.Seed);
GameBoot.Start(runtime, store);
bool built = false;
return WindowHost.Run(options, runtime, _ =>
{
    if (built || !Singleton.Exists || Singleton.Instance.IsLoading || Loading.AllProgress < 6) return;
    built = true;
    TableMgr.Instance.Init(TestLevel.Source());
    Singleton.Instance.m_GameMgr.m_ActionMgr!.InitAction(TestLevel.Level);
    AutoplayDirector.EnterLevel();
    var host = new GameObject("LevelShot");
    if (args[0] == "bot") host.AddComponent<HintBot>();
    else host.AddComponent<FirstHint>();
});

/// <summary>Asks for the first hint once the level plays.</summary>
internal sealed class FirstHint : Component
{
    protected override void Update()
    {
        if (Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming) return;
        if (Singleton.Instance.m_GameMgr.m_HelpMgr!.Help()) Enabled = false;
    }
}
