using System.Numerics;
using Engine;

// Opens an engine sample in a window: "--sample ui|widgets|skeleton|effects|liquid|languages|ad|fx --frames N --screenshot FILE --window WxH",
// every built level: "--sample levels [--levels 9,11,10] --out DIR", one play position: "--sample position-P", or the rewards
// screens: "--sample flow-rewards --out DIR"; the game's own shots (flow-*, levels, position-P) also take "--lang en|zh|zh-TW|ja|ko".
// Measuring: "--fps-cap N --measure FRAMES --timings FILE" (see Measurement); "--bench [options]" runs the whole benchmark.
AllocationTypes.StartIfAsked();
if (args is ["--bench", ..]) return Benchmark.Run(args[1..]);
if (args is ["--bench-level", var position, .. var rest]) return LevelBench.Run(int.Parse(position), rest.FirstOrDefault());
var options = new HostOptions { WindowTitle = "Sample", Seed = 1 };
string sample = "ui";
int measure = 0;
string? timings = null;
string? language = null;
string? levels = null, outDir = ".";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--fixed-step": options = options with { FixedStepSeconds = float.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) }; break;
        case "--fps-cap": options = options with { FrameRateCap = int.Parse(args[i + 1]) }; break;
        case "--measure": measure = int.Parse(args[i + 1]); break;
        case "--timings": timings = args[i + 1]; break;
        case "--sample": sample = args[i + 1]; break;
        case "--lang": language = args[i + 1]; break;
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        case "--levels": levels = args[i + 1]; break;
        case "--out": outDir = args[i + 1]; break;
        case "--window":
            var wh = args[i + 1].Split('x');
            options = options with { WindowWidth = int.Parse(wh[0]), WindowHeight = int.Parse(wh[1]) };
            break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
if (measure > 0) options = Measurement.Attach(options, measure, timings);
if (GameRuns.Handles(sample)) return GameRuns.Run(sample, options);
if (sample == LevelRuns.Sample) return LevelRuns.Run(options, levels, outDir, language);
if (PositionRuns.Handles(sample)) return PositionRuns.Run(sample, options, language);
if (FlowRuns.Handles(sample)) return FlowRuns.Run(sample, options, language, outDir);
Func<Runtime, GameObject>? build = sample switch
{
    "ui" => UiSample.Build,
    "widgets" => WidgetSample.Build,
    "skeleton" => _ => OnCanvas(c => SkeletonSample.Build(c)),
    "effects" => _ => OnCanvas(c => EffectsSample.Build(c)),
    "liquid" => rt => LiquidSample.Build(rt),
    "stress" => rt => StressSample.Build(rt),
    "languages" => _ => GameScenes.Languages(),
    "ad" => rt => GameScenes.Ad(rt),
    "fx" => _ => GameScenes.Effects(),
    _ => null,
};
if (build is null) { Console.Error.WriteLine($"Unknown sample '{sample}' (ui, widgets, skeleton, effects, liquid, stress, languages, ad, fx, level-hint, level-bot, person-stand, person-walk, person-die)."); return 2; }
// The game's scenes read tables and settings: give them a store of their own.
using var store = SettingsStore.OpenInMemory();
Prefs.Store = store;
Measurement.SceneReady = true;
return SampleRunner.RunWindowed(options, build);

// Samples that draw inside a canvas get a camera and a root canvas to live in.
static GameObject OnCanvas(Func<Transform, GameObject> make)
{
    var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
    camera.AddComponent<Camera>().backgroundColor = new Color(0.93f, 0.93f, 0.9f);
    camera.Transform.LocalPosition = new Vector3(0, 0, -10);
    var canvas = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
    canvas.AddComponent<Canvas>();
    make(canvas.Transform);
    return canvas;
}
