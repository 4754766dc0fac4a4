using Raylib_cs;

// Checks that screenshots show something: each file must exist, decode, and hold enough different
// colours that it is not a blank (single-colour) frame. Exit 0 when all pass.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: ScreenshotCheck FILE.png [FILE.png ...]");
    return 2;
}
int failures = 0;
foreach (var file in args)
{
    string? problem = Check(file, out int colours);
    if (problem is null) Console.WriteLine($"ok: {file} ({colours} colours)");
    else { Console.Error.WriteLine($"FAIL: {file}: {problem}"); failures++; }
}
return failures == 0 ? 0 : 1;

static string? Check(string file, out int colours)
{
    colours = 0;
    if (!File.Exists(file)) return "no such file";
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    var image = Raylib.LoadImage(file);
    try
    {
        if (image.Width == 0 || image.Height == 0) return "not a readable image";
        var seen = new HashSet<uint>();
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
            }
        colours = seen.Count;
        return colours < 8 ? $"looks blank (only {colours} colours)" : null;
    }
    finally { Raylib.UnloadImage(image); }
}
