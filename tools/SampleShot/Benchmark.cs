using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// "--bench [--rounds R] [--frames N] [--only window|replay|smooth|headless|start] [--scenes sample,sample]": the performance benchmark.
/// Under a display (xvfb-run) every screen and built level is drawn uncapped and capped at 100 fps, each
/// uncapped run paired with the plain raylib reference (tools/RaylibReference, 500 rectangles) run just
/// before it; headless, every built level's first and warm build and its frames while the hint bot plays;
/// and the start to the main screen against the reference's first frame (window) and an empty .NET
/// program (headless). "--only replay" sets each scene against a replay of its own last frame (Benchmark.Replay.cs),
/// "--only smooth" counts the long frames of the game's own play at the cap (Benchmark.Smooth.cs); neither is part of
/// a run of everything. Rounds alternate the programs; every figure is min / median / max over the rounds.
/// </summary>
internal static partial class Benchmark
{
    /// <summary>The screens, every built level at its play position, and the liquid sample.</summary>
    private static (string name, string sample)[] Scenes() =>
    [
        ("main screen", "flow-main"), ("level list", "flow-list"),
        .. BuiltPositions().Select(p => ($"level {p.Level} (position {p.Position})", PositionRuns.Prefix + p.Position)),
        ("win screen", "flow-win"), ("chest room", "flow-chest"),
        ("tutorial overlay (first launch)", "first-launch"), ("liquid sample", "liquid"),
    ];

    /// <summary>Every level whose template is in the assets, with its play position, read from the table files.</summary>
    private static IEnumerable<(int Level, int Position)> BuiltPositions()
    {
        IEnumerable<System.Text.Json.JsonElement> Rows(string table) =>
            System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Engine.AssetPaths.Root, "Table", table + ".json")))
                .RootElement.GetProperty("sheets")[0].GetProperty("list").EnumerateArray();
        var prefabs = Rows("Td_Action").ToDictionary(r => r.GetProperty("ActionLevel").GetInt32(), r => r.GetProperty("Prefab").GetString()!);
        return Rows("Td_ActionSort").Concat(Rows("Td_ActionSpecial"))
            .Select(r => (Level: r.GetProperty("ActionLevel").GetInt32(), Position: r.GetProperty("ID").GetInt32()))
            .Where(p => prefabs.TryGetValue(p.Level, out var prefab) && File.Exists(Path.Combine(Engine.AssetPaths.Root, "Action", prefab + ".json")))
            .OrderBy(p => p.Level);
    }

    /// <summary>Set when a part of the benchmark could not measure what it was asked to (the run then exits with 1).</summary>
    private static bool incomplete;

    private sealed record Paths(string Root, string Config, string Self, string Game, string Reference, string Empty);

    public static int Run(string[] args)
    {
        int rounds = 3, frames = 400;
        string? only = null;
        string[]? scenes = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--rounds": rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--only": only = args[i + 1]; break;
                case "--scenes": scenes = args[i + 1].Split(','); break;
                default: Console.Error.WriteLine($"Unknown benchmark option {args[i]}"); return 2;
            }
        }
        var paths = Locate();
        if (paths is null) return 1;
        if (!Build(paths)) return 1;
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var report = new List<string> { $"Benchmark ({paths.Config}, {rounds} rounds, {Environment.ProcessorCount} cores, {DateTime.Now:yyyy-MM-dd HH:mm})", "" };
        if (only is null or "window")
        {
            var chosen = Scenes().Where(s => scenes is null || scenes.Contains(s.sample)).ToArray();
            if (display) report.AddRange(Windowed(paths, rounds, frames, chosen));
            else report.Add("No display: the windowed figures need one (run under xvfb-run -a -s \"-screen 0 1280x1024x24\").");
        }
        if (only is "replay")
        {
            var chosen = Scenes().Where(s => scenes is null || scenes.Contains(s.sample)).ToArray();
            if (display) report.AddRange(Replayed(paths, rounds, frames, chosen));
            else report.Add("No display: the replay figures need one (run under xvfb-run -a -s \"-screen 0 1280x1024x24\").");
        }
        if (only is "smooth")
        {
            if (display) report.AddRange(Smooth(paths, rounds, scenes));
            else report.Add("No display: the smoothness figures need one (run under xvfb-run -a -s \"-screen 0 1280x1024x24\").");
        }
        if (only is null or "headless") report.AddRange(Headless(paths, rounds));
        if (only is null or "start") report.AddRange(StartUp(paths, rounds, display));
        Console.WriteLine();
        foreach (var line in report) Console.WriteLine(line);
        return incomplete ? 1 : 0;
    }

    private static Paths? Locate()
    {
        var self = typeof(Benchmark).Assembly.Location;
        var dir = new DirectoryInfo(Path.GetDirectoryName(self)!);
        // bin/<config>/net10.0 below the tool's project folder
        string config = dir.Parent?.Name ?? "Release";
        var root = dir;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Game.sln"))) root = root.Parent;
        if (root is null) { Console.Error.WriteLine("Run the benchmark from the repository's build of tools/SampleShot."); return null; }
        string Bin(string project, string name) => Path.Combine(root.FullName, project, "bin", config, dir.Name, name + ".dll");
        return new Paths(root.FullName, config, self, Bin("src/Game", "Game"), Bin("tools/RaylibReference", "RaylibReference"), Bin("tools/EmptyProgram", "EmptyProgram"));
    }

    private static bool Build(Paths paths)
    {
        foreach (var project in new[] { "src/Game", "tools/RaylibReference", "tools/EmptyProgram" })
        {
            var info = new System.Diagnostics.ProcessStartInfo("dotnet", ["build", "-c", paths.Config, "-v", "q", "--nologo", Path.Combine(paths.Root, project)])
            { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = System.Diagnostics.Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) { Console.Error.WriteLine($"Building {project} failed:\n{output}"); return false; }
        }
        return true;
    }

    /// <summary>The frame timings a measured run wrote: (update, draw, frame) milliseconds per frame.</summary>
    private static List<(double update, double draw, double frame)> ReadTimings(string file) =>
        File.Exists(file)
            ? File.ReadLines(file).Select(l => l.Split(','))
                .Select(f => (D(f[1]), D(f[2]), D(f[3]))).ToList()
            : [];

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"the last \d+ frames at ([0-9.]+) fps")]
    private static partial Regex CounterLine();
}
