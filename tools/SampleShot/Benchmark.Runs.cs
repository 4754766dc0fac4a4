/*
 * Times the game in separate processes in three ways: in a window against a reference program,
 * headless level by level, and from launch to the main screen. Windowed, Headless and StartUp each
 * repeat their runs over several rounds, collect the figures in memory, delete their temp folder
 * and then yield Markdown lines. Measure turns one windowed run into averages and percentiles and
 * also serves the replay benchmark, as do Tail and Median. Figures to be compared come from
 * neighbouring runs of the same round, so a change in the machine's load touches both sides.
 */
using System.Globalization;

internal static partial class Benchmark
{
    /// <summary>
    /// Goes into both the reference's arguments and the report text, for the windowed and the
    /// replay benchmark alike, so their reference figures describe the same picture.
    /// </summary>
    private const int ReferenceRects = 500;

    /// <summary>
    /// Times are in milliseconds. CpuMs is NaN when the program left no ".cpu" file beside its
    /// timings.
    /// </summary>
    private sealed record WindowRun(double Fps, double UpdateMean, double UpdateP99, double DrawMean, double DrawP99, double FrameP99, double CpuMs);

    /// <summary>
    /// Returns null when the run left no timing rows; callers then drop the measurement instead of
    /// recording a zero.
    /// </summary>
    private static WindowRun? Measure(string dll, string[] args, string timings)
    {
        // Callers reuse one path for many runs, so an old file must go first or a failed run would
        // report its predecessor's figures.
        File.Delete(timings);
        var r = BenchProcess.Run(dll, [.. args, "--timings", timings]);
        var t = ReadTimings(timings);
        if (t.Count == 0) { Console.Error.WriteLine($"{Path.GetFileName(dll)} {string.Join(' ', args)}: no timings (exit {r.ExitCode}).\n{Tail(r.Output)}"); return null; }
        var u = FrameStats.Of(t.Select(x => x.update).ToList());
        var d = FrameStats.Of(t.Select(x => x.draw).ToList());
        var f = FrameStats.Of(t.Select(x => x.frame).ToList());
        double cpu = File.Exists(timings + ".cpu") ? D(File.ReadAllText(timings + ".cpu").Trim()) : double.NaN;
        // Only the timings file is cleared at the start, so without this a later program that
        // writes no CPU file would inherit this value.
        File.Delete(timings + ".cpu");
        // The rate comes from the mean frame time, not from averaged rates: frames of 5 and 15 ms
        // give 1000 / 10 = 100 fps, where averaging 200 and 66.7 would give 133.
        return new WindowRun(1000.0 / f.Mean, u.Mean, u.P99, d.Mean, d.P99, f.P99, cpu);
    }

    /// <summary>
    /// Output that ends in a newline has an empty last piece, so seven printed lines remain of the
    /// eight.
    /// </summary>
    private static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(8));

    private static IEnumerable<string> Windowed(Paths paths, int rounds, int frames, (string name, string sample)[] scenes)
    {
        var tmp = Directory.CreateTempSubdirectory("bench-").FullName;
        string timings = Path.Combine(tmp, "timings.csv");
        string F(int n) => n.ToString(CultureInfo.InvariantCulture);
        string[] Reference(int cap) => ["--rects", F(ReferenceRects), "--frames", F(frames), "--fps-cap", F(cap)];
        // A scene takes its frame count through --measure, while the reference takes it through
        // --frames; a cap of 0 is the uncapped run.
        string[] Scene(string sample, int cap) => ["--sample", sample, "--fps-cap", F(cap), "--measure", F(frames), "--frames", "100000"];

        var uncapped = scenes.ToDictionary(s => s.name, _ => new List<(WindowRun game, WindowRun reference)>());
        var capped = scenes.ToDictionary(s => s.name, _ => new List<(double measured, double counter)>());
        var refCapped = new List<double>();
        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"window round {round}/{rounds}");
            // The capped reference runs once a round, and its rate appears only in the
            // introductory line, as a check on what a cap of 100 yields.
            if (Measure(paths.Reference, Reference(100), timings) is { } rc) refCapped.Add(rc.Fps);
            foreach (var (name, sample) in scenes)
            {
                var reference = Measure(paths.Reference, Reference(0), timings);
                var game = Measure(paths.Self, Scene(sample, 0), timings);
                // Stored as a pair, because the ratio column divides two runs of one round; if
                // either failed, both are dropped.
                if (reference is not null && game is not null) uncapped[name].Add((game, reference));
                // The capped run needs the console output for the game's counter, which Measure
                // does not return, so it starts the process itself and must clear the old timings
                // too.
                File.Delete(timings);
                var run = BenchProcess.Run(paths.Self, [.. Scene(sample, 100), "--timings", timings]);
                var t = ReadTimings(timings);
                var counter = CounterLine().Match(run.Output);
                // A missing counter line becomes NaN and is filtered out in the table, so the
                // measured rate is still kept.
                if (t.Count > 0)
                    capped[name].Add((1000.0 / t.Average(x => x.frame), counter.Success ? D(counter.Groups[1].Value) : double.NaN));
            }
        }
        Directory.Delete(tmp, true);

        yield return $"Windowed, {frames} frames a run once the screen is up (update: input and the step; draw: BeginDrawing to the flush, and the buffer swap, which waits for the next step).";
        yield return $"Reference: {ReferenceRects} rectangles of 40 × 40 and a line of text in a 540 × 960 window; capped at 100 it ran at {FrameStats.Spread(refCapped, "0.0")} fps.";
        yield return "";
        yield return "| screen | uncapped fps | reference fps (same round) | ratio | update mean / p99 ms | draw mean / p99 ms | capped fps (measured) | capped, the game's counter |";
        yield return "|---|---|---|---|---|---|---|---|";
        foreach (var (name, _) in scenes)
        {
            var u = uncapped[name];
            var c = capped[name];
            // The update and draw columns are medians over the rounds of each run's own mean and
            // p99; frames of different runs are not pooled.
            yield return $"| {name} | {FrameStats.Spread(u.Select(x => x.game.Fps), "0")} | {FrameStats.Spread(u.Select(x => x.reference.Fps), "0")} | "
                + $"{FrameStats.Spread(u.Select(x => x.game.Fps / x.reference.Fps), "0.00")} | "
                + $"{Ms(Median(u.Select(x => x.game.UpdateMean)))} / {Ms(Median(u.Select(x => x.game.UpdateP99)))} | "
                + $"{Ms(Median(u.Select(x => x.game.DrawMean)))} / {Ms(Median(u.Select(x => x.game.DrawP99)))} | "
                + $"{FrameStats.Spread(c.Select(x => x.measured), "0.0")} | {FrameStats.Spread(c.Select(x => x.counter).Where(v => !double.IsNaN(v)), "0.0")} |";
        }
        yield return "";
    }

    private static IEnumerable<string> Headless(Paths paths, int rounds)
    {
        var (_, built) = LevelBench.Positions();
        var runs = built.ToDictionary(p => p, _ => new List<Dictionary<string, string>>());
        // One compile profile for all runs, as a player's data folder keeps one: each run starts from the one
        // the run before it wrote while playing another level. An uncounted first play writes the first.
        var profile = Directory.CreateTempSubdirectory("bench-profile-").FullName;
        string F(int n) => n.ToString(CultureInfo.InvariantCulture);
        // Starting with the last position means the first counted run follows another level, as
        // later runs do. With 4, 5 and 9 built the order is 9, then 4, 5, 9, 4, and so on. The
        // check keeps built[^1] from throwing on an empty list.
        if (built.Count > 0) BenchProcess.Run(paths.Self, "--bench-level", F(built[^1]), profile);
        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"headless round {round}/{rounds}");
            foreach (var position in built)
            {
                var r = BenchProcess.Run(paths.Self, "--bench-level", F(position), profile);
                var line = r.Output.Split('\n').FirstOrDefault(l => l.StartsWith("LEVEL "));
                // A run without a result line is reported and skipped; the position's other rounds
                // still count.
                if (line is null) { Console.Error.WriteLine($"position {position}: no result (exit {r.ExitCode}).\n{Tail(r.Output)}"); continue; }
                // Drops "LEVEL " and reads pairs, so "level=12 frames=900" gives two entries.
                // Pairs must be parted by exactly one space, each needs "=", and no key may
                // repeat, or the parsing throws. Trim removes a carriage return at the line's end.
                runs[position].Add(line[6..].Split(' ').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1].Trim()));
            }
        }
        Directory.Delete(profile, true);
        yield return "Headless, one process a run: the first level build of the process, a second build, then every frame's step while the hint bot plays (0.01 s frames); each run with the compile profile the run before wrote (another level), as a player's second launch has. CPU: the main thread's own CPU time, which other work on the machine does not stretch.";
        yield return "";
        yield return "Next build: the build of the position after, once it was read ahead as the win screen reads it (the build a player waits for after a win; '-' where no road position follows).";
        yield return "";
        yield return "| position (level) | first build ms | first build, CPU ms | warm build ms | next build, CPU ms | frames played | frame mean ms | frame p99 ms | frame p99, CPU ms | frame p99, CPU ms, less the hint bot's own work | frame max ms | bytes allocated a frame | collections in play | outcome |";
        yield return "|---|---|---|---|---|---|---|---|---|---|---|---|---|---|";
        foreach (var (position, r) in runs)
        {
            // A position with no successful round gets no row.
            if (r.Count == 0) continue;
            // Indexes the dictionary directly, so each of these keys must be in each result line;
            // renaming one in the game's output breaks the table here.
            string S(string key, string format) => FrameStats.Spread(r.Select(x => D(x[key])), format);
            yield return $"| {position} ({r[0]["level"]}) | {S("first_build_ms", "0.0")} | {S("first_build_cpu_ms", "0.0")} | {S("warm_build_ms", "0.00")} | {Next(r)} | {S("frames", "0")} | "
                + $"{S("mean_ms", "0.000")} | {S("p99_ms", "0.000")} | {S("p99_cpu_ms", "0.000")} | {S("p99_game_cpu_ms", "0.000")} | {S("max_ms", "0.0")} | {S("bytes_a_frame", "0")} | {S("collections", "0")} | {string.Join(", ", r.Select(x => x["outcome"]).Distinct())} |";
        }
        yield return "";
    }

    /// <summary>
    /// This key may be absent from a result, unlike those read through S, so runs without it are
    /// left out and "-" is shown when none has it.
    /// </summary>
    private static string Next(List<Dictionary<string, string>> runs)
    {
        var cpu = runs.Select(x => x.TryGetValue("next_build_cpu_ms", out var v) ? D(v) : double.NaN).Where(v => !double.IsNaN(v)).ToList();
        return cpu.Count == 0 ? "-" : FrameStats.Spread(cpu, "0.0");
    }

    /// <summary>Frames a launch that has seen one runs: the main screen shows on the last but one.</summary>
    private const int StartFrames = 18;

    /// <summary>
    /// Without a display the window runs are skipped and their row is left out; the headless pair
    /// runs either way.
    /// </summary>
    private static IEnumerable<string> StartUp(Paths paths, int rounds, bool display)
    {
        var tmp = Directory.CreateTempSubdirectory("bench-start-").FullName;
        // A data folder that has seen one launch, so the game opens on the main screen; each run gets a fresh copy.
        var seeded = Path.Combine(tmp, "seed");
        // Run once before the rounds; Fresh copies this folder for each launch, so no run sees
        // what another wrote.
        BenchProcess.Run(paths.Game, "--headless", "--frames", "20", "--data-dir", seeded);
        var window = new List<(double game, double reference)>();
        var headless = new List<(double game, double empty)>();
        int missing = 0;
        // One round more than asked for, to make up for the uncounted first.
        for (int round = 1; round <= rounds + 1; round++)
        {
            Console.Error.WriteLine($"start-up round {round}/{rounds + 1}");
            // The first round warms the file cache and is not counted.
            bool counted = round > 1;
            if (display)
            {
                var folder = Fresh(seeded, tmp);
                var game = BenchProcess.Run(paths.Game, "--frames", $"{StartFrames}", "--data-dir", folder);
                var reference = BenchProcess.Run(paths.Reference, "--frames", "1");
                // The warm-up round is checked too. A launch that fell short keeps its time, and
                // the report states how many there were.
                if (!ReachedMainScreen(folder)) missing++;
                if (counted) window.Add((game.WallMs, reference.WallMs));
            }
            var headlessFolder = Fresh(seeded, tmp);
            var h = BenchProcess.Run(paths.Game, "--headless", "--frames", $"{StartFrames}", "--data-dir", headlessFolder);
            // The empty program shows what starting a dotnet process costs by itself, the base of
            // the headless ratio.
            var empty = BenchProcess.Run(paths.Empty);
            if (!ReachedMainScreen(headlessFolder)) missing++;
            if (counted) headless.Add((h.WallMs, empty.WallMs));
        }
        Directory.Delete(tmp, true);
        yield return $"Start-up, whole processes (`dotnet X.dll`), alternating: the game to its main screen ({StartFrames} frames) and out, against the reference's one frame (window) and an empty program (headless).";
        if (missing > 0) yield return $"**{missing} game runs did not reach the main screen in {StartFrames} frames.**";
        yield return "";
        yield return "| start | game ms | reference ms | ratio |";
        yield return "|---|---|---|---|";
        if (window.Count > 0)
            yield return $"| window, to the main screen / the reference's first frame | {FrameStats.Spread(window.Select(x => x.game), "0")} | {FrameStats.Spread(window.Select(x => x.reference), "0")} | {FrameStats.Spread(window.Select(x => x.game / x.reference), "0.00")} |";
        yield return $"| headless, to the main screen / an empty program | {FrameStats.Spread(headless.Select(x => x.game), "0")} | {FrameStats.Spread(headless.Select(x => x.empty), "0")} | {FrameStats.Spread(headless.Select(x => x.game / x.empty), "0.0")} |";
        yield return "";
    }

    /// <summary>Whether the run's log (the console shows only warnings) says the main screen opened.</summary>
    private static bool ReachedMainScreen(string dataFolder)
    {
        // A run that left no log counts as not having reached the screen.
        var log = Path.Combine(dataFolder, "game.log");
        return File.Exists(log) && File.ReadAllText(log).Contains("PageView Name -- Main");
    }

    /// <summary>
    /// Copies the files at the top of the seed folder, not its subfolders. The random name keeps
    /// copies apart, and they vanish when the caller deletes tmp.
    /// </summary>
    private static string Fresh(string seeded, string tmp)
    {
        var copy = Path.Combine(tmp, "run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(seeded)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    private static double Median(IEnumerable<double> values)
    {
        var s = values.OrderBy(v => v).ToArray();
        // For an even count this takes the upper of the two middle values, not their average: 1,
        // 2, 3, 4 gives s[2] = 3. No values give NaN.
        return s.Length == 0 ? double.NaN : s[s.Length / 2];
    }
}
