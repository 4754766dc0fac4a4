using System.Globalization;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;

/// <summary>
/// Every built level (or those given) in one window and one process: "levels" builds each at its play
/// position as a player past the tutorial, shoots it as it opens ("level-N-start.png"), lets the hint bot
/// play it and, one death before the win, stops the clock and shoots again ("level-N-end.png"). A level whose
/// winning deaths come together never stands one death short: its end shot is the one kept about a second
/// before them (a shot is kept every half second while the bot plays).
/// Usage: --sample levels [--levels 9,11,10|all] --out DIR [--lang zh].
/// </summary>
internal static class LevelRuns
{
    public const string Sample = "levels";
    private const int OpeningFrames = 120, HeldFrames = 20;
    private const float LevelSeconds = 120f, KeptEvery = 0.5f, KeptBefore = 1f;
    private const int KeptFiles = 4;

    public static int Run(HostOptions options, string? levels, string outDir, string? language)
    {
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        // Past the tutorial: the in-level screen offers its overlay only while three or fewer positions are open.
        store.SetInt("MaxLevel", 4);
        // Bulbs for every hint: the bot need not sit through the ad stand-in's countdown to refill them.
        store.SetInt("KeyNum", 999);
        using var runtime = new Runtime(options.Seed);
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameLauncher.ApplyPlatformOptions(runtime, FlowRuns.LanguageOptions(language), null);
        GameBoot.Start(runtime, store);
        var shots = new Shots(levels, outDir);
        int code = WindowHost.Run(options with { Frames = null }, runtime, shots.Frame);
        foreach (var line in shots.Report) Console.WriteLine(line);
        return code != 0 ? code : shots.Failed ? 1 : 0;
    }

    public static bool Booted =>
        Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;

    private sealed class Shots(string? levels, string outDir)
    {
        private enum Phase { Next, Opening, Playing, Held }

        private Queue<(int Level, int Position)>? queue;
        private (int Level, int Position) current;
        private Phase phase = Phase.Next;
        private int frames;
        private HintBot? bot;
        private readonly List<(float At, string File)> kept = new();
        private float nextKept;
        private int keptShots;
        public readonly List<string> Report = new();
        public bool Failed;

        public void Frame(Runtime rt)
        {
            if (!Booted) return;
            queue ??= new Queue<(int, int)>(Positions(levels));
            frames++;
            switch (phase)
            {
                case Phase.Next:
                    if (queue.Count == 0) { WindowHost.StopAfterThisFrame = true; return; }
                    current = queue.Dequeue();
                    for (int p = 1; p <= 3; p++) Prefs.SetInt("GuideAction" + p, 0);
                    // A challenge's first-entry overlay of its characters would cover the scene in the start shot.
                    Prefs.SetInt("GuideChallenge" + current.Position.ToString(CultureInfo.InvariantCulture), 0);
                    AutoplayDirector.BuildAtPosition(current.Position);
                    AutoplayDirector.EnterLevel();
                    Enter(Phase.Opening);
                    break;
                case Phase.Opening when frames == OpeningFrames:
                    Shoot("start");
                    bot = new GameObject("LevelShot").AddComponent<HintBot>();
                    bot.timeLimit = LevelSeconds;
                    Enter(Phase.Playing);
                    break;
                case Phase.Playing:
                    var game = Singleton.Instance.m_GameMgr;
                    int needed = game.m_ActionMgr?.m_TdAction?.People ?? int.MaxValue;
                    int kills = game.m_ActionMgr?.m_ActionBase?.KillNum ?? 0;
                    if (kills >= needed && needed > 1)
                    {
                        // Past "one to go" in a single frame: the deaths came together.
                        string end = EndFile();
                        var before = kept.LastOrDefault(k => k.At <= Time.UnscaledTime - KeptBefore);
                        if (before.File is null && kept.Count > 0) before = kept[0];
                        if (before.File is null) { Failed = true; Done(rt, "not shot before its win: its deaths came together at once"); break; }
                        File.Copy(before.File, end, overwrite: true);
                        Done(rt, "shot at its start and about a second before its winning deaths, which came together");
                    }
                    else if (kills >= needed - 1 && (needed > 1 || bot is { steps.Count: > 0 }))
                    {
                        // One death to go: the gag is under way; stop the clock so the shot shows it.
                        rt.TimeScale = 0f;
                        Enter(Phase.Held);
                    }
                    else if (bot is { IsDone: true })
                    {
                        Failed = true;
                        Done(rt, $"not shot before its win: the bot ended {bot.outcome}");
                    }
                    else Keep();
                    break;
                case Phase.Held when frames == HeldFrames:
                    Shoot("end");
                    Done(rt, "shot at its start and one death before its win");
                    break;
            }
        }

        private void Enter(Phase next)
        {
            phase = next;
            frames = 0;
        }

        private void Shoot(string moment) =>
            WindowHost.ShotAfterThisFrame = Path.Combine(outDir, $"level-{current.Level}-{moment}.png");

        private string EndFile() => Path.Combine(outDir, $"level-{current.Level}-end.png");

        /// <summary>Keeps this frame's picture (a few files in turn) in case the winning deaths come at once.</summary>
        private void Keep()
        {
            if (Time.UnscaledTime < nextKept) return;
            nextKept = Time.UnscaledTime + KeptEvery;
            string file = Path.Combine(outDir, $".kept-{current.Level}-{keptShots++ % KeptFiles}.png");
            kept.RemoveAll(k => k.File == file);
            kept.Add((Time.UnscaledTime, file));
            WindowHost.ShotAfterThisFrame = file;
        }

        private void Done(Runtime rt, string what)
        {
            Report.Add($"Level {current.Level} (position {current.Position}): {what}.");
            if (bot != null) EngineObject.Destroy(bot.GameObject);
            foreach (var (_, file) in kept) File.Delete(file);
            kept.Clear();
            nextKept = 0;
            keptShots = 0;
            bot = null;
            rt.TimeScale = 1f;
            Enter(Phase.Next);
        }
    }

    /// <summary>The play positions of the levels asked for, or of every level whose template exists.</summary>
    private static IEnumerable<(int, int)> Positions(string? levels)
    {
        var tables = TableMgr.Instance;
        var all = tables.GetActionSortList().Select(r => (r.ActionLevel, r.ID))
            .Concat(tables.GetSpeialActionList().Select(r => (r.ActionLevel, r.ID)))
            .Where(p => tables.GetActionLevel(p.ActionLevel) is { } row && AssetPaths.Resolve(ActionMgr.pathAction + row.Prefab, ".json") is not null)
            .ToList();
        if (levels is null or "all") return all.OrderBy(p => p.ActionLevel);
        var wanted = levels.Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToList();
        return wanted.Select(l => all.FirstOrDefault(p => p.ActionLevel == l)).Where(p => p.ActionLevel != 0);
    }
}
