using System.Collections;
using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Plays the resident level by its hints, through the real input path: it asks for the next hint
/// (topping up bulbs so the hint is affordable, then paying for it as the hint button does), performs
/// the row's gesture with <see cref="Engine.Input.SetPointer"/> at the screen points of the objects,
/// frame by frame, waits until the level takes the step and accepts the next hint, and stops on a
/// win, a failure, a stuck hint or the time limit.
/// </summary>
public sealed class HintBot : Component
{
    /// <summary>Pixels the pointer moves per frame while dragging or swiping (past the 10 px slop at once).</summary>
    public const float StepPixels = 12f;
    public const float MinSwipePixels = 40f;
    /// <summary>Longest hold of a press hint, unless its object needs longer; the hold ends when the hint does.</summary>
    public const float PressSeconds = 3f;
    public const float StepTimeout = 4f;
    public const int Attempts = 3;
    public const int HintCostId = 10007;

    public float timeLimit = 120f;
    [NonSerializedState] public HintBotOutcome outcome = HintBotOutcome.Running;
    [NonSerializedState] public readonly List<HintBotStep> steps = new();
    [NonSerializedState] public float elapsed;
    [NonSerializedState] public Action<HintBot>? finished;

    private static Singleton S => Singleton.Instance;
    private static HelpMgr? Help => S.m_GameMgr.m_HelpMgr;
    private static ActionBase? Level => S.m_GameMgr.m_ActionMgr?.m_ActionBase;

    public bool IsDone => outcome != HintBotOutcome.Running;

    protected override void Start()
    {
        Engine.Input.Scripted = true;
        StartCoroutine(Play());
    }

    protected override void Update() => elapsed += Time.DeltaTime;

    protected override void OnDestroy() => Engine.Input.Scripted = false;

    private IEnumerator Play()
    {
        while (true)
        {
            var end = Ending();
            if (end != HintBotOutcome.Running) { Finish(end); yield break; }
            if (TutorialButton() is not null)
            {
                // Let the overlay's page settle, then press its button as a player reading it would.
                yield return Frames(50);
                if (TutorialButton() is { } button) yield return Tap(ScreenPoint(button, Vector3.Zero));
                continue;
            }
            if (S.m_GameMgr.m_GameState != GameState.Gaming || !AskForHint()) { yield return Frames(10); continue; }
            var row = Help!.tdHelp!;
            float started = elapsed;
            bool taken = false;
            for (int attempt = 0; attempt < Attempts && !taken; attempt++)
            {
                yield return Perform(row);
                float waitUntil = elapsed + StepTimeout;
                while (Help!.isHelping && Ending() == HintBotOutcome.Running && elapsed < waitUntil) yield return null;
                taken = !Help.isHelping;
                if (Ending() != HintBotOutcome.Running) break;
            }
            var step = new HintBotStep(row.Id, row.Step, (HelpType)row.Type, started, elapsed - started, taken);
            steps.Add(step);
            Log.Info("Hint bot: " + step);
            if (!taken && Ending() == HintBotOutcome.Running) { Finish(HintBotOutcome.Stuck); yield break; }
        }
    }

    private HintBotOutcome Ending()
    {
        var level = Level;
        if (level == null) return HintBotOutcome.NoLevel;
        var state = S.m_GameMgr.m_GameState;
        if (state == GameState.Win) return HintBotOutcome.Won;
        if (state == GameState.Faild) return HintBotOutcome.Failed;
        return elapsed >= timeLimit ? HintBotOutcome.TimedOut : HintBotOutcome.Running;
    }

    private void Finish(HintBotOutcome end)
    {
        outcome = end;
        Engine.Input.SetPointer(Engine.Input.MousePosition, false);
        Engine.Input.Scripted = false;
        Log.Info($"Hint bot: {end} after {elapsed:0.00} s and {steps.Count} hints");
        finished?.Invoke(this);
    }

    /// <summary>The tutorial overlay's button that waits for the player: "got it" on the target page, "next" on a plain dialog.</summary>
    private static GameObject? TutorialButton()
    {
        if (S.m_UIMgr.GetView(ViewName.Guide) is not Game.Screens.Flow.GuideView guide) return null;
        // An overlay left from another position (a level built under it) is not this level's tutorial.
        if (guide._curGuideConfig?.TriggerLevel != S.m_GameDataMgr.m_CurActionLevel) return null;
        if (guide._targetShow && guide._gotItBtn is { } gotIt && gotIt.GameObject.ActiveInHierarchy) return gotIt.GameObject;
        bool plainDialog = guide._curGuideConfig is { IsDoHelp: 0, CallAction: "" };
        if (guide._dialogShow && plainDialog && guide._nextGuideBtn is { } next && next.GameObject.ActiveInHierarchy) return next.GameObject;
        return null;
    }

    /// <summary>Asks for a hint as the hint button does: bulbs are topped up first, and paid only when a hint shows.</summary>
    private static bool AskForHint()
    {
        var help = Help;
        if (help is null || help.isHelping) return false;
        var data = S.m_GameDataMgr;
        int cost = TableMgr.Instance.GetDefault(HintCostId)?.intValue ?? 0;
        if (data.KeyNum < cost) data.KeyNum = cost;
        if (!help.Help()) return false;
        data.KeyNum -= cost;
        return true;
    }

    private IEnumerator Perform(Td_Help.Param row)
    {
        var level = Level;
        if (level is null) yield break;
        var offset1 = HelpItem.OffsetOf(row.Offset1);
        switch ((HelpType)row.Type)
        {
            case HelpType.Click:
                if (Target(row.Obj) is { } tap) yield return Tap(ScreenPoint(tap, offset1));
                break;
            case HelpType.Drag:
                var from = level.GetHelpObj(row.DragFromObj, row.IsItem == 1, row.ItemId);
                var to = Target(row.DragToObj);
                if (from is not null && to is not null)
                    yield return Drag(ScreenPoint(from, offset1), ScreenPoint(to, HelpItem.OffsetOf(row.Offset2)));
                break;
            case >= HelpType.SwipeUp and <= HelpType.SwipeRight:
                if (Target(row.Obj) is { } swiped) yield return Swipe(swiped, offset1, (HelpType)row.Type, row.Distance);
                break;
            case HelpType.Press:
                if (Target(row.Obj) is { } pressed)
                    yield return LongPress(ScreenPoint(pressed, Vector3.Zero), pressed.GetComponent<InputItem>()?.pressNeedTime ?? 0f);
                break;
            default:
                // The named press clips show codes and paths drawn for their levels; the bot taps their target.
                if (Target(row.Obj) is { } other) yield return Tap(ScreenPoint(other, Vector3.Zero));
                break;
        }
    }

    private static GameObject? Target(string name)
    {
        var found = Level?.GetHelpObj(name, false, 0);
        if (found is null) Log.Error($"Hint bot: the level has no object \"{name}\".");
        return found;
    }

    /// <summary>The screen pixel of an object's rectangle centre, moved by a local offset in its frame.</summary>
    public static Vector2 ScreenPoint(GameObject go, Vector3 localOffset)
    {
        var world = go.Transform.Position;
        if (go.RectTransform is { } rect)
        {
            var c = rect.GetWorldCorners();
            world = (c[0] + c[2]) / 2f;
        }
        world += go.Transform.TransformPoint(localOffset) - go.Transform.Position;
        var cam = S.m_UIMgr.m_UICamera ?? Camera.Main;
        if (cam is null) return Vector2.Zero;
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Pointer(Vector2 at, bool down) => Engine.Input.SetPointer(at, down);

    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    private static IEnumerator Tap(Vector2 at)
    {
        Pointer(at, true);
        yield return null;
        Pointer(at, false);
        yield return null;
    }

    private IEnumerator LongPress(Vector2 at, float needed)
    {
        float until = elapsed + MathF.Max(PressSeconds, needed + 0.5f);
        Pointer(at, true);
        yield return null;
        while (elapsed < until && Help is { isHelping: true })
        {
            Pointer(at, true);
            yield return null;
        }
        Pointer(at, false);
        yield return null;
    }

    private static IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Pointer(from, true);
        yield return null;
        yield return Slide(from, to);
        Pointer(to, true);
        yield return null;
        Pointer(to, false);
        yield return null;
    }

    private static IEnumerator Slide(Vector2 from, Vector2 to)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / StepPixels));
        for (int i = 1; i <= n; i++)
        {
            Pointer(Vector2.Lerp(from, to, (float)i / n), true);
            yield return null;
        }
    }

    /// <summary>A swipe starts on the object, so the touch lands on it, and runs the row's distance its way in the object's frame.</summary>
    private static IEnumerator Swipe(GameObject target, Vector3 offset, HelpType kind, float distance)
    {
        var dir = kind switch
        {
            HelpType.SwipeUp => Vector3.UnitY,
            HelpType.SwipeDown => -Vector3.UnitY,
            HelpType.SwipeLeft => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        var from = ScreenPoint(target, offset);
        var to = ScreenPoint(target, offset + dir * distance);
        // A short row still has to clear the 10 px swipe threshold.
        if (Vector2.Distance(from, to) < MinSwipePixels) to = from + new Vector2(dir.X, dir.Y) * MinSwipePixels;
        Pointer(from, true);
        yield return null;
        yield return Slide(from, to);
        Pointer(to, false);
        yield return null;
    }
}
