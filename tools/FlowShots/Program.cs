using Engine;
using Game.Core;

// Runs the real game in a window and walks it to one screen of the road around the levels, for a
// screenshot: "--shot main|list|win|chest|action|replay|gm|<in-level shot> --frames N --screenshot FILE [--window WxH]".
var options = new HostOptions { WindowTitle = "Tiny Troubles", Seed = 1, Frames = 400 };
string shot = "main";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--shot": shot = args[i + 1]; break;
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        case "--window":
            var wh = args[i + 1].Split('x');
            options = options with { WindowWidth = int.Parse(wh[0]), WindowHeight = int.Parse(wh[1]) };
            break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
var script = FlowScript.For(shot);
if (script is null) { Console.Error.WriteLine($"Unknown shot '{shot}' (main, list, win, chest, action, replay, gm, {string.Join(", ", FlowScript.LevelShots)})."); return 2; }

using var store = SettingsStore.OpenInMemory();
script.Prepare(store);
using var runtime = new Runtime(options.Seed);
GameLauncher.ApplyPlatformOptions(runtime, GameOptions.Parse([]), null);
GameBoot.Start(runtime, store);
return WindowHost.Run(options, runtime, script.Tick);
