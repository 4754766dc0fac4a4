using Engine;

// Opens the UI sample in a window; "--frames N --screenshot FILE --window WxH" for an unattended shot.
var options = new HostOptions { WindowTitle = "UI sample", Seed = 1 };
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": options = options with { Frames = int.Parse(args[i + 1]) }; break;
        case "--screenshot": options = options with { ScreenshotFile = args[i + 1] }; break;
        case "--window":
            var wh = args[i + 1].Split('x');
            options = options with { WindowWidth = int.Parse(wh[0]), WindowHeight = int.Parse(wh[1]) };
            break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}
return SampleRunner.RunWindowed(options, UiSample.Build);
