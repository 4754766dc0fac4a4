using System.Globalization;

/// <summary>
/// "--only smooth": what a player feels at the cap. The game itself plays, in a window at 100 fps, the
/// tutorial road from a first launch and then a dozen levels, each a launch of its own on a data folder
/// that has seen one launch, each until its bot's end and a few seconds more; every frame's time comes
/// from the game's "--frame-times" file. Frames over 15, 20, 33 and 50 ms are counted per minute of play
/// and in the first second after the first frame of each launch, and each one over 15 ms is listed with
/// what its interval ran (the step, the draw and the swap's wait: see Engine.FrameTiming) and the game's
/// last log line before that interval ended, the line of the step it ran or of one before it.
/// </summary>
internal static partial class Benchmark
{
    /// <summary>Levels of every kind (characters, ropes, liquids, erasers, the longest builds), by play position.</summary>
    private static readonly int[] SmoothPositions = [4, 5, 9, 11, 12, 13, 22, 23, 24, 27, 30, 59];
    private static readonly double[] Limits = [15, 20, 33, 50];
    private const double FirstSecondMs = 1000, AfterTheEndMs = 4000;

    private sealed record Launch(string Name, List<(int frame, double update, double draw, double ms, double sinceLaunch, double swap)> Frames, List<(DateTime at, string line)> Log, DateTime Started);

    /// <param name="scenes">When given, only these launches: "tutorial" and any built road positions by number.</param>
    private static IEnumerable<string> Smooth(Paths paths, int rounds, string[]? scenes)
    {
        var tmp = Directory.CreateTempSubdirectory("bench-smooth-").FullName;
        var seeded = Path.Combine(tmp, "seed");
        BenchProcess.Run(paths.Game, "--headless", "--frames", "20", "--data-dir", seeded);
        var built = BuiltPositions().Select(p => p.Position).ToHashSet();
        bool tutorial = scenes is null || scenes.Contains("tutorial");
        var positions = (scenes is null ? SmoothPositions : scenes.Where(s => s != "tutorial").Select(s => int.Parse(s, CultureInfo.InvariantCulture)))
            .Where(built.Contains).ToArray();
        var launches = new List<Launch>();
        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"smoothness round {round}/{rounds}");
            var first = Path.Combine(tmp, "first-" + round);
            if (tutorial && Play(paths, "tutorial road (first launch)", first, ["--autoplay"], "Tutorial: ") is { } road) launches.Add(road);
            foreach (var position in positions)
            {
                string F(int n) => n.ToString(CultureInfo.InvariantCulture);
                if (Play(paths, $"position {position}", Fresh(seeded, tmp), ["--dev", "--position", F(position), "--autoplay"], "Hint bot: ") is { } level)
                    launches.Add(level);
            }
        }
        Directory.Delete(tmp, true);
        if (launches.Count == 0) { incomplete = true; yield return "No launch wrote its frame times."; yield break; }

        bool InFirstSecond(Launch l, double sinceLaunch) => sinceLaunch - (l.Frames[0].sinceLaunch - l.Frames[0].ms) <= FirstSecondMs;
        var play = launches.SelectMany(l => l.Frames.Where(f => !InFirstSecond(l, f.sinceLaunch))).ToList();
        var start = launches.SelectMany(l => l.Frames.Where(f => InFirstSecond(l, f.sinceLaunch))).ToList();
        double minutes = play.Sum(f => f.ms) / 60000;
        string Per(double limit) => string.Create(CultureInfo.InvariantCulture, $"{play.Count(f => f.ms > limit) / minutes:0.0} ({play.Count(f => f.ms > limit)})");
        string PerLaunch(double limit) => string.Create(CultureInfo.InvariantCulture, $"{start.Count(f => f.ms > limit) / (double)launches.Count:0.0} ({start.Count(f => f.ms > limit)})");
        var sorted = play.Select(f => f.ms).OrderBy(v => v).ToArray();
        double P(double q) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

        yield return $"Smoothness at the cap of 100: {rounds} round(s) of {(tutorial ? "the tutorial road from a first launch and " : "")}positions {string.Join(", ", positions)}, "
            + $"each a launch of its own played by the bot until its end and {AfterTheEndMs / 1000:0} s more ({launches.Count} launches, {play.Count + start.Count} frames).";
        yield return string.Create(CultureInfo.InvariantCulture,
            $"In play (each launch after its first second): {minutes:0.0} minutes; frame p50 {P(0.5):0.00}, p99 {P(0.99):0.00}, p99.9 {P(0.999):0.00}, max {(sorted.Length > 0 ? sorted[^1] : double.NaN):0.0} ms.");
        yield return $"Frame 1 of each launch: {FrameStats.Spread(launches.Select(l => l.Frames[0].ms), "0.0")} ms.";
        yield return "";
        yield return "| frames over | " + string.Join(" | ", Limits.Select(l => $"{l:0} ms")) + " |";
        yield return "|---|" + string.Concat(Limits.Select(_ => "---|"));
        yield return "| in play, per minute (count) | " + string.Join(" | ", Limits.Select(Per)) + " |";
        yield return "| the first second after the first frame, per launch (count) | " + string.Join(" | ", Limits.Select(PerLaunch)) + " |";
        yield return "";
        yield return $"Frames over {Limits[0]:0} ms (launch, frame, ms after the first frame: frame / step / draw (of it the swap's wait) ms, each the work of the frame's own interval; the game's last log line before its end):";
        int listed = 0, slow = launches.Sum(l => l.Frames.Count(f => f.ms > Limits[0]));
        foreach (var l in launches)
        {
            double origin = l.Frames[0].sinceLaunch - l.Frames[0].ms;
            foreach (var f in l.Frames.Where(f => f.ms > Limits[0]))
            {
                // A loaded machine makes thousands: the first ones say where to look.
                if (++listed > MaxListed) continue;
                var at = l.Started.AddMilliseconds(f.sinceLaunch);
                var before = l.Log.LastOrDefault(x => x.at <= at).line ?? "";
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"- {l.Name}, frame {f.frame}, {f.sinceLaunch - origin:0} ms: {f.ms:0.0} / {f.update:0.0} / {f.draw:0.0} ({f.swap:0.0}); {(before.Length > 110 ? before[..110] + "…" : before)}");
            }
        }
        if (listed > MaxListed) yield return $"- … and {slow - MaxListed} more.";
        yield return "";
    }

    private const int MaxListed = 200;

    /// <summary>One launch of the game at the cap until a line starting with <paramref name="endLine"/> and a few seconds more.</summary>
    private static Launch? Play(Paths paths, string name, string dataFolder, string[] args, string endLine)
    {
        string times = dataFolder + "-times.csv";
        var run = BenchProcess.RunUntil(paths.Game, [.. args, "--data-dir", dataFolder, "--frame-times", times], line => line.StartsWith(endLine, StringComparison.Ordinal), AfterTheEndMs);
        if (!File.Exists(times)) { Console.Error.WriteLine($"{name}: no frame times (exit {run.ExitCode}).\n{Tail(run.Output)}"); return null; }
        var frames = File.ReadLines(times).Skip(1).Select(l => l.Split(',')).Where(f => f.Length == 6)
            .Select(f => (int.Parse(f[0], CultureInfo.InvariantCulture), D(f[1]), D(f[2]), D(f[3]), D(f[4]), D(f[5]))).ToList();
        if (frames.Count == 0) return null;
        var log = new List<(DateTime, string)>();
        var logFile = Path.Combine(dataFolder, "game.log");
        if (File.Exists(logFile))
            foreach (var line in File.ReadLines(logFile))
            {
                int space = line.IndexOf(' ');
                if (space > 0 && DateTime.TryParse(line[..space], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at))
                    log.Add((at, line[(space + 1)..]));
            }
        return new Launch(name, frames, log, run.Started);
    }
}
