using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Data;

/// <summary>
/// "kill-loop GAME_DLL [--minutes M] [--kills N] [--workers W] [--seed S] [--only road|walks|NAME]":
/// kills (SIGKILL) the game's processes at random moments while they write the store, on data folders
/// side by side. Episodes, in turn: the tutorial road from an empty folder, a random position of the
/// road, and each write of the rewards screens, the idle mode and the chest room (<see cref="Ledgers"/>).
/// After every run a copy of the store (what the next start finds) must pass SQLite's integrity
/// check, nothing may go backwards (<see cref="Progress"/>) and the episode's own checks must hold;
/// an episode ends once its writes are stored and one more run ended by itself. It stops at the
/// time or the kills asked for, and prints one line: kills, runs, episodes, damaged stores,
/// regressions and double grants. Exit 1 on any failure.
/// </summary>
internal static class KillLoop
{
    private sealed class Tally
    {
        public int Kills, Runs, Episodes, Cut, Damaged, Backwards, StoredInPart, Grants;
        public readonly List<string> Failures = new();
        public readonly Dictionary<string, int> KillsByEpisode = new();
    }

    public static int Run(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine("kill-loop needs the game's Game.dll"); return 2; }
        string gameDll = Path.GetFullPath(args[0]);
        double minutes = 3;
        int kills = int.MaxValue, workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4), seed = 1;
        string only = "";
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            string v = args[i + 1];
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(v, CultureInfo.InvariantCulture); break;
                case "--kills": kills = int.Parse(v, CultureInfo.InvariantCulture); break;
                case "--workers": workers = int.Parse(v, CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(v, CultureInfo.InvariantCulture); break;
                case "--only": only = v; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        var (positions, step, built) = ReadRoad();
        var tally = new Tally();
        var until = DateTime.UtcNow.AddMinutes(minutes);
        bool Enough() => DateTime.UtcNow >= until || Volatile.Read(ref tally.Kills) >= kills;
        var clock = Stopwatch.StartNew();
        string scratch = Directory.CreateTempSubdirectory("kill-loop-").FullName;
        try
        {
            var threads = Enumerable.Range(0, workers).Select(n => new Thread(() =>
            {
                // The ledgers read the game's tables on this thread.
                using var runtime = new Runtime(1);
                GameBoot.DefineLayers();
                TableMgr.Instance.Init();
                var random = new Random(seed * 1000 + n);
                var kinds = Kinds(gameDll, positions, step, built, only);
                // The workers take the kinds in turn between them, so a short run still covers every kind.
                for (int e = n; !Enough() && tally.Failures.Count == 0; e += workers)
                {
                    var episode = kinds[e % kinds.Count](random);
                    string folder = Path.Combine(scratch, $"w{n}-e{e}");
                    RunEpisode(episode, folder, random, tally, Enough);
                    if (tally.Failures.Count == 0) Directory.Delete(folder, true);
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            Console.WriteLine("kills by episode: " + string.Join(", ", tally.KillsByEpisode.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key} {kv.Value}")));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kill loop: {tally.Kills} kills in {tally.Runs} runs, {tally.Episodes} episodes ({tally.Cut} cut short by the time), {workers} folder(s) side by side, {clock.Elapsed.TotalSeconds:0} s; damaged stores {tally.Damaged}, regressions {tally.Backwards}, writes stored in part {tally.StoredInPart}, double or lost grants {tally.Grants}"));
            if (tally.Failures.Count == 0) return 0;
            foreach (string failure in tally.Failures.Take(20)) Console.WriteLine("  " + failure);
            Console.WriteLine($"  (data folders kept in {scratch})");
            return 1;
        }
        finally
        {
            if (tally.Failures.Count == 0) Directory.Delete(scratch, true);
        }
    }

    private static List<Func<Random, Episode>> Kinds(string gameDll, int positions, float step, IReadOnlyList<int> built, string only)
    {
        var road = new List<Func<Random, Episode>>
        {
            _ => new RoadEpisode(gameDll, 0, positions, step),
            r => new RoadEpisode(gameDll, built[r.Next(built.Count)], positions, step),
        };
        var walks = Ledgers.All().Select(l => (Func<Random, Episode>)(_ => new WalkEpisode(l))).ToList();
        return only switch
        {
            "" => Interleave(road, walks),
            "road" => road,
            "walks" => walks,
            _ => Ledgers.All().Where(l => l.Walk == only).Select(l => (Func<Random, Episode>)(_ => new WalkEpisode(l))).ToList() is { Count: > 0 } one
                ? one : throw new ArgumentException($"no episode '{only}'"),
        };
    }

    /// <summary>A road episode between every few walks: the road's runs are the longest.</summary>
    private static List<Func<Random, Episode>> Interleave(List<Func<Random, Episode>> road, List<Func<Random, Episode>> walks)
    {
        var all = new List<Func<Random, Episode>>();
        for (int i = 0; i < walks.Count; i++)
        {
            if (i % 3 == 0) all.Add(road[i / 3 % road.Count]);
            all.Add(walks[i]);
        }
        return all;
    }

    /// <summary>How long one clean run of each episode kind lasts here (measured once per kind).</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, TimeSpan> Lengths = new();

    private static void RunEpisode(Episode episode, string folder, Random random, Tally tally, Func<bool> enough)
    {
        Interlocked.Increment(ref tally.Episodes);
        if (!Lengths.TryGetValue(episode.Name, out var length))
        {
            // A clean run on a folder of its own: how long a run lasts, and that the walk makes its writes at all.
            var (problems, took, done) = Runs(episode, Path.Combine(folder, "clean"), random, tally, null, _ => true);
            if (Fail(tally, problems)) return;
            if (!done) { lock (tally) tally.Failures.Add($"{episode.Name}: a clean run did not make its writes"); return; }
            length = Lengths.GetOrAdd(episode.Name, took);
        }
        var (found, _, finished) = Runs(episode, Path.Combine(folder, "killed"), random, tally, length, _ => enough());
        if (Fail(tally, found)) return;
        if (finished) return;
        if (enough()) Interlocked.Increment(ref tally.Cut);
        else lock (tally) tally.Failures.Add($"{episode.Name}: not done in {episode.MaxRuns} runs");
    }

    private static bool Fail(Tally tally, List<(string at, Problem problem)> problems)
    {
        if (problems.Count == 0) return false;
        lock (tally)
        {
            foreach (var (at, p) in problems)
            {
                switch (p.Fault)
                {
                    case Fault.Damaged: tally.Damaged++; break;
                    case Fault.Backwards: tally.Backwards++; break;
                    case Fault.StoredInPart: tally.StoredInPart++; break;
                    case Fault.Grant: tally.Grants++; break;
                }
                tally.Failures.Add($"{at}: {p.What}");
            }
        }
        return true;
    }

    /// <summary>
    /// Runs on one folder, killed within about <paramref name="length"/> (null: none killed), until the
    /// episode's writes are done and one more run ended by itself; the problems found, the last run's
    /// length and whether it got done.
    /// </summary>
    private static (List<(string at, Problem problem)> problems, TimeSpan took, bool done) Runs(
        Episode episode, string folder, Random random, Tally tally, TimeSpan? length, Func<bool, bool> stopKilling)
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(folder);
        using (var store = SettingsStore.Open(data)) episode.Prepare(store, random);
        var start = StoreSnapshot.Of(data, folder);
        var previous = start;
        var problems = new List<(string, Problem)>();
        bool done = false;
        TimeSpan took = TimeSpan.Zero;
        int overTime = 0;
        for (int run = 0; run < episode.MaxRuns; run++)
        {
            bool stop = stopKilling(done);
            // Past the time asked for, an episode has two more runs to finish in.
            if (stop && length is not null && !done && ++overTime > 2) break;
            bool clean = length is null || done || stop;
            var (killed, exit, lasted) = OneRun(episode, data, random.Next(1 << 30), run, clean ? null : length, random);
            took = lasted;
            Interlocked.Increment(ref tally.Runs);
            if (killed)
            {
                Interlocked.Increment(ref tally.Kills);
                lock (tally) tally.KillsByEpisode[episode.Name] = tally.KillsByEpisode.GetValueOrDefault(episode.Name) + 1;
            }
            var now = StoreSnapshot.Of(data, folder);
            string at = $"{episode.Name}, run {run + 1}{(killed ? " (killed)" : "")}";
            if (!killed && exit != 0) problems.Add((at, new Problem(Fault.Run, $"exit code {exit}")));
            if (now.Integrity != "ok") problems.Add((at, new Problem(Fault.Damaged, "integrity check: " + now.Integrity)));
            if (now.SetAside) problems.Add((at, new Problem(Fault.Damaged, "the store was set aside")));
            problems.AddRange(Progress.Backwards(previous, now).Select(p => (at, new Problem(Fault.Backwards, p))));
            problems.AddRange(episode.Check(start, now).Select(p => (at, p)));
            if (problems.Count > 0) break;
            previous = now;
            bool wasDone = done;
            done = episode.Done(start, now);
            if (!killed && (wasDone || (done && length is null))) break;
        }
        return (problems, took, done);
    }

    /// <summary>One run, killed at a random moment within about <paramref name="length"/> (null: left to end by itself).</summary>
    private static (bool killed, int exit, TimeSpan took) OneRun(Episode episode, string data, int seed, int run, TimeSpan? length, Random random)
    {
        var command = episode.Command(data, seed, run);
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in command.Skip(1)) info.ArgumentList.Add(a);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        TimeSpan? killAt = null;
        if (length is { } l) killAt = TimeSpan.FromSeconds(random.NextDouble() * l.TotalSeconds * 1.1 + 0.1);
        // Half the kills of a road episode come just after the win reaches the log.
        bool aimed = killAt is not null && episode.AimAt is not null && random.Next(2) == 0;
        string log = Path.Combine(data, "game.log");
        long logStart = File.Exists(log) ? new FileInfo(log).Length : 0;
        TimeSpan? aimedAt = null;
        while (!process.WaitForExit(aimed ? 2 : 15))
        {
            var elapsed = clock.Elapsed;
            if (aimed && aimedAt is null && LogHasSince(log, logStart, episode.AimAt!))
                aimedAt = elapsed + random.NextDouble() * episode.AimSpread;
            bool due = aimed ? aimedAt is { } a && elapsed >= a : killAt is { } k && elapsed >= k;
            if (due || elapsed > episode.RunLimit)
            {
                process.Kill();
                process.WaitForExit();
                return (true, -1, clock.Elapsed);
            }
        }
        process.WaitForExit();
        return (false, process.ExitCode, clock.Elapsed);
    }

    private static bool LogHasSince(string log, long from, string text)
    {
        try
        {
            using var f = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (f.Length <= from) return false;
            f.Seek(from, SeekOrigin.Begin);
            using var reader = new StreamReader(f);
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException) { return false; }
    }

    /// <summary>The numbered positions, the skin bar's step and the positions whose level is built.</summary>
    private static (int positions, float step, IReadOnlyList<int> built) ReadRoad()
    {
        (int, float, IReadOnlyList<int>) result = default;
        var reader = new Thread(() =>
        {
            using var runtime = new Runtime(1);
            GameBoot.DefineLayers();
            var tables = TableMgr.Instance;
            tables.Init();
            var road = TableMgr.ReadRoad()!;
            // Past the tutorial: the tutorial road has episodes of its own.
            var built = road.Numbered.Where(p => p > 3 && road.HasLevel(p)).ToList();
            result = (tables.GetActionSortList().Count, tables.GetDefault(10001)!.floatValue, built);
        });
        reader.Start();
        reader.Join();
        return result;
    }
}
