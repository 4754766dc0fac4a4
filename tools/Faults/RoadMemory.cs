using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;
using Game.LevelFramework;
using Game.UI;

/// <summary>
/// "memory [--rounds N] [--positions 4,5]": one process plays every built position of the road in
/// turn, N times, as the developer options do (the position is built and entered, the hint bot plays
/// it, the win's screens run for three seconds, then every screen is closed). After each round it
/// prints the resident set, the managed heap, the full collections of the round and the longest
/// pause a collection took inside a frame. Exit 1 when a level could not be played at all.
/// </summary>
internal static class RoadMemory
{
    private const int LevelFrames = 15000;
    private const int AfterWinFrames = 300;

    public static int Run(string[] args)
    {
        int rounds = 20;
        List<int>? only = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--rounds": rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--positions": only = args[i + 1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList(); break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        Log.EchoToConsole = false;
        string data = Directory.CreateTempSubdirectory("road-memory-").FullName;
        try
        {
            using var game = InProcessGame.Boot(data, 1, DateTimeOffset.UtcNow, store =>
            {
                // Past the tutorial, every position open: each play is a replay after the first round.
                store.SetInt("FirstInGame", 1);
                store.SetInt("RateUs", 1);
                store.SetInt("HellGuide", 1);
                store.SetInt("MaxLevel", 4);
                for (int p = 1; p <= 4; p++) store.SetInt("ActionLock_" + p, 1);
                for (int p = 1; p < 4; p++) { store.SetInt("ActionPlayed" + p, 1); store.SetInt("ActionComplate" + p, 1); }
            });
            var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
            var positions = only ?? Enumerable.Range(1, 107).Where(actionMgr.HasLevel).ToList();
            Console.WriteLine($"memory: {positions.Count} positions a round, {rounds} rounds");
            Console.WriteLine("round  levels  won  RSS MB  heap MB  full GCs  in a frame  longest frame GC ms  seconds  | committed MB  anon MB  file MB  jitted");
            int unplayed = 0;
            for (int round = 1; round <= rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                int gen2 = GC.CollectionCount(2), won = 0;
                blockingFrames = 0;
                double longestPause = 0;
                foreach (int position in positions)
                {
                    var outcome = Play(game, position, ref longestPause);
                    if (outcome == HintBotOutcome.Won) won++;
                    else if (outcome == HintBotOutcome.NoLevel) unplayed++;
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{round,5}  {positions.Count,6}  {won,3}  {ResidentMegabytes(),6:0.0}  {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0,7:0.0}  {GC.CollectionCount(2) - gen2,8}  {blockingFrames,10}  {longestPause,19:0.00}  {clock.Elapsed.TotalSeconds,7:0}  | {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0,12:0.0}  {Smaps("Anonymous:"),7:0.0}  {Smaps("Rss:") - Smaps("Anonymous:"),7:0.0}  {System.Runtime.JitInfo.GetCompiledMethodCount(),6}"));
            }
            return unplayed > 0 ? 1 : 0;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static HintBotOutcome Play(InProcessGame game, int position, ref double longestPause)
    {
        AutoplayDirector.BuildAtPosition(position);
        AutoplayDirector.EnterLevel();
        var bot = new GameObject("MemoryBot").AddComponent<HintBot>();
        for (int frame = 0; frame < LevelFrames && !bot.IsDone; frame++) StepTimed(game, ref longestPause);
        var outcome = bot.IsDone ? bot.outcome : HintBotOutcome.TimedOut;
        EngineObject.Destroy(bot.GameObject);
        for (int frame = 0; frame < AfterWinFrames; frame++) StepTimed(game, ref longestPause);
        CloseEveryScreen();
        game.Step();
        return outcome;
    }

    private static void StepTimed(InProcessGame game, ref double longestPause)
    {
        var before = GC.GetTotalPauseDuration();
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        game.Step();
        longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - before).TotalMilliseconds);
        if (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != blocking) blockingFrames++;
    }

    /// <summary>Frames in which a full collection that stops the game ran.</summary>
    private static int blockingFrames;

    /// <summary>Every open screen but the idle mode's, which the start-up keeps registered for good.</summary>
    private static void CloseEveryScreen()
    {
        var ui = Singleton.Instance.m_UIMgr;
        foreach (var name in ui.m_DicView.Keys.Where(n => n != ViewName.Hell).ToList()) ui.CloseView(name);
    }

    private static double Smaps(string field)
    {
        long kb = 0;
        foreach (string line in File.ReadLines("/proc/self/smaps_rollup"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                kb += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        return kb / 1024.0;
    }

    /// <summary>VmRSS of this process, in MB.</summary>
    public static double ResidentMegabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }
}
