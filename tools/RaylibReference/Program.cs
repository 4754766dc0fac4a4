using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The benchmark's yardstick: a plain Raylib-cs program with the game's window (540 × 960) drawing
// N 40 × 40 rectangles that drift across it and one line of text a frame.
// "--rects N --frames F --fps-cap C (0: none) --timings FILE" (the frame times as the game's host writes them).
int rects = 500, frames = 600, cap = 100;
string? timings = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string v = args[i + 1];
    switch (args[i])
    {
        case "--rects": rects = int.Parse(v, CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(v, CultureInfo.InvariantCulture); break;
        case "--fps-cap": cap = int.Parse(v, CultureInfo.InvariantCulture); break;
        case "--timings": timings = v; break;
        default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
    }
}

const int Width = 540, Height = 960, Size = 40;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "Reference");
if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("Could not open a window."); return 1; }
Raylib.SetTargetFPS(cap);
var clock = Stopwatch.StartNew();
var lines = new List<string>(frames);
double lastEnd = 0;
for (int f = 1; f <= frames && !Raylib.WindowShouldClose(); f++)
{
    double drawStart = clock.Elapsed.TotalMilliseconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 44, 52, 255));
    for (int i = 0; i < rects; i++)
    {
        int x = (i * 37 + f * 2) % (Width + Size) - Size;
        int y = (i * 53) % (Height - Size);
        var c = new Color((byte)(80 + i * 7 % 170), (byte)(80 + i * 13 % 170), (byte)(80 + i * 29 % 170), (byte)255);
        Raylib.DrawRectangle(x, y, Size, Size, c);
    }
    Raylib.DrawText($"frame {f}", 20, 20, 30, Color.RayWhite);
    Raylib.EndDrawing();
    double end = clock.Elapsed.TotalMilliseconds;
    if (f == 1) Console.WriteLine("First frame shown.");
    lines.Add(string.Create(CultureInfo.InvariantCulture, $"{f},0,{end - drawStart:0.000},{end - lastEnd:0.000}"));
    lastEnd = end;
}
Raylib.CloseWindow();
if (timings is not null) File.WriteAllLines(timings, lines);
return 0;
