/*
 * Reads the options as name and value pairs, fills an in-memory store for the chosen scene, boots
 * the game on it and lets FlowScenes steer from the window's frame callback. An unknown option or
 * scene ends the run with code 2 before anything boots.
 */
using Engine;
using Game.Core;
using Game.Screens.Flow;
using Game.Tests.Harness;

// Shows the in-level screens over the framework's test level in a window, for screenshots:
// "--scene game|skip|notice|failed|guide|target|finger|finish|challenge|help|hint|skins|item --frames N --screenshot FILE".
var options = new HostOptions { WindowTitle = "Tiny Troubles", Seed = 1 };
string scene = "game";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--scene": scene = args[i + 1]; break;
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
// Checked here because FlowScenes accepts any name: an unmatched one would simply show the plain
// level.
if (!FlowScenes.Names.Contains(scene)) { Console.Error.WriteLine($"Unknown scene '{scene}' ({string.Join(", ", FlowScenes.Names)})."); return 2; }

using var store = SettingsStore.OpenInMemory();
// Must come before GameBoot.Start, which receives the store.
FlowScenes.PrepareStore(store, scene);
using var runtime = new Runtime(options.Seed);
Screen.Width = options.WindowWidth;
Screen.Height = options.WindowHeight;
GameLauncher.ApplyPlatformOptions(runtime, new GameOptions(), null);
GameBoot.Start(runtime, store);
var director = new FlowScenes(scene);
return WindowHost.Run(options, runtime, _ => director.Step());
