using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;

/// <summary>
/// "--bench-level P", one process per call: the game boots headless on progress whose farthest play
/// position is the first without a level (or the road's last), so the build of P that follows is its
/// template's first in the process (P the road's last excepted once every position is built);
/// a second build shows the warm cost; then the hint bot plays P and every frame's step is timed; last
/// the next road position is built after its read-ahead, as a player's build after the win is (the read-ahead
/// timed too: a press on a level list's tile starts the same read a moment before its click builds).
/// Each time is also given in the main thread's own CPU time, which a loaded machine's other work
/// does not stretch (a wall time there also counts the moments the thread waited for a core).
/// With a profile folder ("--bench-level P DIR") the compile profile there is used and rewritten, as the
/// game does in its data folder. Prints one "LEVEL ..." line.
/// </summary>
internal static class LevelBench
{
    private const int MaxFrames = 30000;

    /// <summary>With BENCH_SLOW_MS set, every frame of play slower than that is printed with its phases' times (to find what a first play still compiles, reads or runs).</summary>
    private static readonly double? Slow =
        double.TryParse(Environment.GetEnvironmentVariable("BENCH_SLOW_MS"), CultureInfo.InvariantCulture, out var ms) ? ms : null;

    public static int Run(int position, string? profileFolder)
    {
        var (resident, built) = Positions();
        if (!built.Contains(position)) { Console.Error.WriteLine($"Position {position} has no level."); return 2; }
        // As the game does with its data folder: the profile of the run before (another level's play) is compiled ahead.
        if (profileFolder is not null) JitProfile.Start(profileFolder);
        using var store = SettingsStore.OpenInMemory();
        Game.Tests.Harness.PlayedStore.Played(store, resident);
        using var runtime = new Runtime(1);
        GameLauncher.ApplyPlatformOptions(runtime, GameOptions.Parse(["--headless"]), null);
        GameBoot.Start(runtime, store);
        for (int i = 0; i < 300 && !Booted; i++) runtime.Step(HeadlessHost.FrameSeconds);
        if (!Booted) { Console.Error.WriteLine("The start-up did not finish."); return 1; }
        runtime.Step(HeadlessHost.FrameSeconds);

        double firstCpu = ThreadCpu.Ms;
        int firstGcs = GC.CollectionCount(0);
        var firstPaused = GC.GetTotalPauseDuration();
        double first = Timed(() => AutoplayDirector.BuildAtPosition(position));
        firstCpu = ThreadCpu.Ms - firstCpu;
        firstGcs = GC.CollectionCount(0) - firstGcs;
        double firstPause = (GC.GetTotalPauseDuration() - firstPaused).TotalMilliseconds;
        double warmCpu = ThreadCpu.Ms;
        int warmGcs = GC.CollectionCount(0);
        var warmPaused = GC.GetTotalPauseDuration();
        double warm = Timed(() => AutoplayDirector.BuildAtPosition(position));
        warmCpu = ThreadCpu.Ms - warmCpu;
        warmGcs = GC.CollectionCount(0) - warmGcs;
        double warmPause = (GC.GetTotalPauseDuration() - warmPaused).TotalMilliseconds;
        AutoplayDirector.EnterLevel();
        var bot = new GameObject("BenchBot").AddComponent<HintBot>();
        // Times go into an array made before the play, so the loop compiles nothing of its own.
        var frames = new double[MaxFrames];
        var cpu = new double[MaxFrames];
        // The frame's CPU less the hint bot's own work in it: what the game spends, a player's hand costing nothing.
        var game = new double[MaxFrames];
        int played = 0;
        var clock = new Stopwatch();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        long compiledAll = JitInfo.GetCompiledMethodCount(currentThread: false);
        var paused = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        int collectionsAtStart = collections;
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        AllocationTypes.Begin();
        double botBefore = bot.OwnMilliseconds;
        if (Slow is not null) runtime.Phases = new FramePhases();
        while (!bot.IsDone && played < MaxFrames)
        {
            double cpuStart = ThreadCpu.Ms;
            clock.Restart();
            runtime.Step(HeadlessHost.FrameSeconds);
            frames[played] = clock.Elapsed.TotalMilliseconds;
            cpu[played] = ThreadCpu.Ms - cpuStart;
            double botMs = bot.OwnMilliseconds;
            game[played] = Math.Max(0, cpu[played] - (botMs - botBefore));
            played++;
            if (Slow is null) { botBefore = botMs; continue; }
            long c = JitInfo.GetCompiledMethodCount(currentThread: true);
            var t = JitInfo.GetCompilationTime(currentThread: true);
            long all = JitInfo.GetCompiledMethodCount(currentThread: false);
            var pause = GC.GetTotalPauseDuration();
            int gcs = GC.CollectionCount(0);
            if (frames[played - 1] > Slow)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"slow frame {played}: {frames[played - 1]:0.00} ms ({cpu[played - 1]:0.00} ms of this thread's CPU), {c - compiled} methods compiled in {(t - compiling).TotalMilliseconds:0.00} ms ({all - compiledAll} on any thread), {gcs - collections} collections pausing {(pause - paused).TotalMilliseconds:0.00} ms; {runtime.Phases!.Describe()}; the hint bot's own work {botMs - botBefore:0.00}"));
            botBefore = botMs;
            compiled = c;
            compiling = t;
            compiledAll = all;
            paused = pause;
            collections = gcs;
        }
        AllocationTypes.End();
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)Math.Max(1, played);
        int collected = GC.CollectionCount(0) - collectionsAtStart;
        var level = Singleton.Instance.m_GameMgr.m_ActionMgr?.m_TdAction?.ActionLevel ?? 0;
        // The build a player waits for after the win: the next road position's, read while the win screen shows.
        double next = double.NaN, nextCpu = double.NaN, nextRead = double.NaN;
        if (position < 1000 && built.Contains(position + 1))
        {
            // How long the read takes on its worker: what a tap on the level list's tile (the press reads, the click builds) must outlast.
            nextRead = Timed(() => LevelWarmUp.ReadAhead(position + 1)?.Wait());
            nextCpu = ThreadCpu.Ms;
            next = Timed(() => AutoplayDirector.BuildAtPosition(position + 1));
            nextCpu = ThreadCpu.Ms - nextCpu;
        }
        var s = FrameStats.Of(new ArraySegment<double>(frames, 0, played));
        var onCpu = FrameStats.Of(new ArraySegment<double>(cpu, 0, played));
        var gameOnly = FrameStats.Of(new ArraySegment<double>(game, 0, played));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"LEVEL position={position} level={level} first_build_ms={first:0.00} first_build_cpu_ms={firstCpu:0.00} first_build_collections={firstGcs} first_build_paused_ms={firstPause:0.00} warm_build_ms={warm:0.00} warm_build_cpu_ms={warmCpu:0.00} warm_build_collections={warmGcs} warm_build_paused_ms={warmPause:0.00} next_build_ms={next:0.00} next_build_cpu_ms={nextCpu:0.00} next_read_ms={nextRead:0.00} frames={played} mean_ms={s.Mean:0.000} p99_ms={s.P99:0.000} max_ms={s.Max:0.000} p99_cpu_ms={onCpu.P99:0.000} max_cpu_ms={onCpu.Max:0.000} p99_game_cpu_ms={gameOnly.P99:0.000} bytes_a_frame={allocated:0} collections={collected} outcome={bot.outcome}"));
        return 0;
    }

    /// <summary>The play positions (the road's and the challenges') whose level template exists, and a road position without one to start on.</summary>
    public static (int resident, List<int> built) Positions()
    {
        // The tables are per thread: reading them on a thread of its own leaves this one's start-up untouched.
        (int, List<int>) result = default;
        var reader = new Thread(() => result = ReadPositions());
        reader.Start();
        reader.Join();
        return result;
    }

    private static (int resident, List<int> built) ReadPositions()
    {
        using var runtime = new Runtime(1);
        GameBoot.DefineLayers();
        var tables = TableMgr.Instance;
        tables.Init();
        var rows = tables.GetActionSortList();
        bool Built(int level) => tables.GetActionLevel(level)?.Prefab is { Length: > 0 } prefab
            && AssetPaths.Resolve(ActionMgr.pathAction + prefab, ".json") is not null;
        // The road's positions, then the challenges' (1001 on).
        var built = rows.Where(r => Built(r.ActionLevel)).Select(r => r.ID)
            .Concat(tables.GetSpeialActionList().Where(r => Built(r.ActionLevel)).Select(r => r.ID)).ToList();
        // With every position built, the farthest is the road's last: a store at 0 would be a first launch's tutorial.
        int resident = rows.Where(r => !Built(r.ActionLevel)).Select(r => r.ID).DefaultIfEmpty(rows.Max(r => r.ID)).First();
        return (resident, built);
    }

    private static bool Booted =>
        Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;

    private static double Timed(Action act)
    {
        var clock = Stopwatch.StartNew();
        act();
        return clock.Elapsed.TotalMilliseconds;
    }
}
