using System.Numerics;
using Engine;
using Game.Core;
using Game.LevelFramework;

// Boots the game in a window, puts the framework sample in the game layer and plays a scene:
//   --pose stand|walk|die   what to show (default walk), --frames N --screenshot FILE --window WxH.
var options = new HostOptions { WindowTitle = "Framework sample", Seed = 1, Frames = null };
string pose = "walk";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        case "--pose": pose = args[i + 1]; break;
        case "--window":
            var wh = args[i + 1].Split('x');
            options = options with { WindowWidth = int.Parse(wh[0]), WindowHeight = int.Parse(wh[1]) };
            break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}

using var store = SettingsStore.OpenInMemory();
using var runtime = new Runtime(options.Seed);
Screen.Width = options.WindowWidth;
Screen.Height = options.WindowHeight;
GameBoot.Start(runtime, store);
FrameworkSample? level = null;
int frame = 0, spawnedAt = -1;
bool cut = false;
const int WalkDelay = 80;
return WindowHost.Run(options, runtime, _ =>
{
    frame++;
    if (level is null)
    {
        bool booted = Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;
        if (!booted || Singleton.Instance.m_UIMgr.m_Game is not { } layer) return;
        level = FrameworkSample.Spawn(layer.Transform);
        spawnedAt = frame;
        // The person waits until the loading screen has gone, then walks (or keeps standing).
        if (level?.person is { } p) { p.Stop(); p.Play(AnimationType.Idle, true); }
        return;
    }
    if (frame == spawnedAt + WalkDelay && pose != "stand" && level.person is { } walker && level.walkTo is { } to)
        walker.InitMove(to.Transform.Position, 4f, "walk2", "", null);
    if (pose == "die" && !cut && frame > spawnedAt + WalkDelay + 5 && level.person is { isMove: false })
    {
        cut = true;
        level.DoStep(FrameworkSample.StepCut);
    }
});
