using System.Collections;
using System.Diagnostics;
using Game.Screens.Flow;

namespace Game.LevelFramework;

/// <summary>
/// Plays the first-launch tutorial road (play positions 1 to 3: levels 9, 11 and 10) as a first-time
/// player does, through the real input path: it presses the overlay's next and got-it buttons and its
/// finger, performs the free hints' gestures, lets the hint bot finish a level once the overlay has
/// closed, and goes on from each win screen. It logs each level's result and time.
/// </summary>
public sealed class TutorialPlayer : Component
{
    public const int LastPosition = 3;
    public const float ReadingSeconds = 1f, LevelTimeLimit = 90f;

    [NonSerializedState] public readonly List<(int position, int level, bool won, float seconds)> results = new();
    [NonSerializedState] public bool isDone;

    private static Singleton S => Singleton.Instance;
    private static HelpMgr? Help => S.m_GameMgr.m_HelpMgr;
    private static ActionBase? Level => S.m_GameMgr.m_ActionMgr?.m_ActionBase;
    private static GuideView? Overlay => S.m_UIMgr.GetView(ViewName.Guide) as GuideView;

    /// <summary>The tutorial road is ahead: a tutorial position is current and its overlay is open.</summary>
    public static bool IsAhead => S.m_GameDataMgr.m_ActionLevel <= LastPosition && Overlay is not null;

    protected override void Start()
    {
        Engine.Input.Scripted = true;
        StartCoroutine(Play());
    }

    protected override void OnDestroy() => Engine.Input.Scripted = false;

    private IEnumerator Play()
    {
        while (S.m_GameDataMgr.m_ActionLevel <= LastPosition)
        {
            int position = S.m_GameDataMgr.m_ActionLevel;
            int level = S.m_GameMgr.m_ActionMgr?.m_TdAction?.ActionLevel ?? 0;
            var clock = Stopwatch.StartNew();
            float started = Time.TimeSinceStart;
            yield return PlayLevel(started);
            bool won = S.m_GameMgr.m_GameState == GameState.Win;
            float seconds = Time.TimeSinceStart - started;
            results.Add((position, level, won, seconds));
            Log.Headline($"Tutorial: position {position}, level {level}: {(won ? "won" : "not won")} after {seconds:0.00} s of play ({clock.ElapsedMilliseconds} ms)");
            if (!won) break;
            yield return AfterWinPlayer.Continue();
            // The next position has no level yet: continue opened the level list, and the road ends there.
            if (S.m_GameDataMgr.m_ActionLevel == position) break;
        }
        Engine.Input.Scripted = false;
        isDone = true;
        bool finished = results.Count > 0 && results.All(r => r.won) && results[^1].position == LastPosition;
        Log.Headline("Tutorial: " + (finished ? "the tutorial road is finished" : "stopped"));
    }

    private IEnumerator PlayLevel(float started)
    {
        HintBot? bot = null;
        while (S.m_GameMgr.m_GameState != GameState.Win && Time.TimeSinceStart - started < LevelTimeLimit)
        {
            if (S.m_GameMgr.m_GameState != GameState.Gaming) { yield return null; continue; }
            if (bot != null)
            {
                // The bot plays on alone.
                if (bot.IsDone) break;
                yield return null;
                continue;
            }
            var overlay = Overlay;
            if (overlay is null && !S.m_GameMgr.IsGuide && !(Help?.isHelping ?? false))
            {
                bot = GameObject.AddComponent<HintBot>();
                bot.timeLimit = LevelTimeLimit;
                continue;
            }
            if (Button(overlay) is { } button)
            {
                yield return AfterWinPlayer.Tap(button);
                yield return new WaitForSeconds(ReadingSeconds);
            }
            else if (Help is { isHelping: true, tdHelp: { } row }) yield return Perform(row);
            else yield return null;
        }
        if (bot != null) Destroy(bot);
    }

    /// <summary>The overlay's control a player would press now, if any.</summary>
    private static GameObject? Button(GuideView? overlay)
    {
        if (overlay?.m_UI is not { ActiveInHierarchy: true }) return null;
        if (overlay._targetShow && overlay._gotItBtn is { } gotIt && gotIt.GameObject.ActiveInHierarchy) return gotIt.GameObject;
        if (overlay._dialogShow && overlay._curGuideConfig is { IsDoHelp: 0, CallAction: "" } && overlay._nextGuideBtn is { } next
            && next.GameObject.ActiveInHierarchy) return next.GameObject;
        if (overlay._leftDown is { ActiveInHierarchy: true } && overlay._fingerGo is { } finger && !(Help?.isHelping ?? false)) return finger;
        return null;
    }

    /// <summary>The finger's gesture: a tap on its object, or a drag from its object (a bar item) to its target.</summary>
    private static IEnumerator Perform(Td_Help.Param row)
    {
        var level = Level;
        if (level is null) yield break;
        if ((HelpType)row.Type == HelpType.Drag)
        {
            var from = level.GetHelpObj(row.DragFromObj, row.IsItem == 1, row.ItemId);
            var to = level.GetHelpObj(row.DragToObj, false, 0);
            if (from is not null && to is not null) yield return Drag(from, to);
        }
        else if (level.GetHelpObj(row.Obj, false, 0) is { } target) yield return AfterWinPlayer.Tap(target);
        yield return new WaitForSeconds(0.2f);
    }

    private static IEnumerator Drag(GameObject from, GameObject to)
    {
        yield return HintBot.PressesReachTheGame();
        var a = HintBot.ScreenPoint(from, System.Numerics.Vector3.Zero);
        var b = HintBot.ScreenPoint(to, System.Numerics.Vector3.Zero);
        Engine.Input.Scripted = true;
        Engine.Input.SetPointer(a, true);
        yield return null;
        int n = Math.Max(1, (int)MathF.Ceiling(System.Numerics.Vector2.Distance(a, b) / HintBot.StepPixels));
        for (int i = 1; i <= n; i++)
        {
            Engine.Input.SetPointer(System.Numerics.Vector2.Lerp(a, b, (float)i / n), true);
            yield return null;
        }
        Engine.Input.SetPointer(b, true);
        yield return null;
        Engine.Input.SetPointer(b, false);
        yield return null;
    }
}
