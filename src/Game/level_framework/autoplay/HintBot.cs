using System.Collections;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.LevelFramework;

/// <summary>
/// Plays the resident level by its hints as a player does, through the real input path: it presses
/// the in-level hint button, which charges the player's bulbs; when they run short it watches the
/// refill popup's rewarded ad (and closes the ad's video in a window). It performs the shown row's
/// gesture with <see cref="Engine.Input.SetPointer"/> at the screen points of the objects, frame by
/// frame, waits until the level takes the step, and lets the step's gag play out before it asks for
/// the next hint. It stops on a win, a failure, a stuck hint, bulbs it cannot get, or the time limit.
/// It never writes the store.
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
    /// <summary>A tap that leaves its hint up is made again, as a player does on an object that wants several taps.</summary>
    public const int ClickAttempts = 6;
    /// <summary>A circling press: its pace and its longest hold.</summary>
    public const float CircleDegreesPerFrame = 3f, CircleSeconds = 12f;
    /// <summary>Longest wait for a gag to play out before the next hint (some levels never stand still).</summary>
    public const float SettleSeconds = 8f;
    /// <summary>A body slower than this (world units per second) counts as at rest.</summary>
    public const float RestingSpeed = 0.2f;
    /// <summary>How long the level must stay at rest: a body let go this frame, or at the top of a bounce, is still for a moment.</summary>
    public const float RestSeconds = 0.3f;
    /// <summary>How long a pressed button may take to answer (a hint, a popup, an ad).</summary>
    public const float AnswerSeconds = 2f;
    /// <summary>Frames between the keys of a code.</summary>
    public const int KeyGapFrames = 10;

    /// <summary>The longest road paid hint by hint with ads in a fresh store (level 61: 24 hints) takes about 170 s.</summary>
    public const float DefaultTimeLimit = 240f;
    public float timeLimit = DefaultTimeLimit;
    [NonSerializedState] public HintBotOutcome outcome = HintBotOutcome.Running;
    [NonSerializedState] public readonly List<HintBotStep> steps = new();
    [NonSerializedState] public float elapsed;
    [NonSerializedState] public Action<HintBot>? finished;
    /// <summary>Rewarded ads the bot watched for bulbs.</summary>
    [NonSerializedState] public int adsWatched;

    private static Singleton S => Singleton.Instance;
    private static HelpMgr? Help => S.m_GameMgr.m_HelpMgr;
    private static ActionBase? Level => S.m_GameMgr.m_ActionMgr?.m_ActionBase;

    public bool IsDone => outcome != HintBotOutcome.Running;

    private long ownTicks;

    /// <summary>
    /// The time the bot's own work has taken so far (finding its targets, deciding, moving the pointer), in
    /// milliseconds: a player's hand costs a frame nothing, so a bench tells it apart from the game's.
    /// </summary>
    public double OwnMilliseconds => ownTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    protected override void Start()
    {
        Engine.Input.Scripted = true;
        StartCoroutine(Timed(Play()));
    }

    /// <summary>
    /// Runs the bot's steps as the engine runs a coroutine (a step that hands over another runs it through
    /// at once; any other wait goes to the engine), timing each of them.
    /// </summary>
    private IEnumerator Timed(IEnumerator root)
    {
        var steps = new Stack<IEnumerator>();
        steps.Push(root);
        while (steps.Count > 0)
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            bool more;
            try { more = steps.Peek().MoveNext(); }
            finally { ownTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started; }
            if (!more) { steps.Pop(); continue; }
            if (steps.Peek().Current is IEnumerator nested) { steps.Push(nested); continue; }
            yield return steps.Peek().Current;
        }
    }

    protected override void Update() => elapsed += Time.DeltaTime;

    protected override void OnDestroy() => Engine.Input.Scripted = false;

    private IEnumerator Play()
    {
        int refused = 0;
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
            if (S.m_GameMgr.m_GameState != GameState.Gaming || HintButton() is null) { yield return Frames(10); continue; }
            // A hint the level went on to by itself (a dial's next digit) is followed without a new charge.
            if (!(Help?.isHelping ?? false))
            {
                if (Data.KeyNum < GameView.HintCost)
                {
                    yield return WatchAdForBulbs();
                    if (Data.KeyNum < GameView.HintCost && Ending() == HintBotOutcome.Running) { Finish(HintBotOutcome.NoBulbs); yield break; }
                    continue;
                }
                yield return PressHintButton();
                if (!(Help?.isHelping ?? false))
                {
                    // The level has no hint to give now (its gag may still be running): ask again later.
                    if (++refused >= Attempts * 10 && Ending() == HintBotOutcome.Running) { Finish(HintBotOutcome.Stuck); yield break; }
                    yield return Frames(20);
                    continue;
                }
            }
            refused = 0;
            var row = Help!.tdHelp!;
            float started = elapsed;
            bool taken = false;
            int attempts = (HelpType)row.Type == HelpType.Click ? ClickAttempts : Attempts;
            for (int attempt = 0; attempt < attempts && !taken; attempt++)
            {
                yield return Perform(row);
                float waitUntil = elapsed + StepTimeout;
                // A level may chain its next hint at once (a dial's next digit): a new row showing is this one taken.
                while (Help!.isHelping && ReferenceEquals(Help.tdHelp, row) && Ending() == HintBotOutcome.Running && elapsed < waitUntil) yield return null;
                taken = !Help.isHelping || !ReferenceEquals(Help.tdHelp, row);
                if (Ending() != HintBotOutcome.Running) break;
            }
            var step = new HintBotStep(row.Id, row.Step, (HelpType)row.Type, started, elapsed - started, taken);
            steps.Add(step);
            Log.Info("Hint bot: " + step);
            if (!taken && Ending() == HintBotOutcome.Running) { Finish(HintBotOutcome.Stuck); yield break; }
            yield return PlayOut();
        }
    }

    private static GameDataMgr Data => S.m_GameDataMgr;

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
        // The name through ToString: an enum as a hole of its own compiles two generic methods at the win's frame.
        Log.Headline($"Hint bot: {end.ToString()} after {elapsed:0.00} s and {steps.Count} hints ({adsWatched} ads watched)");
        finished?.Invoke(this);
    }

    /// <summary>
    /// The tutorial overlay's button that waits for the player: "got it" on the target page, "next" on a plain dialog,
    /// or "got it" on a challenge's first-entry overlay of its characters.
    /// </summary>
    private static GameObject? TutorialButton()
    {
        if (S.m_UIMgr.GetView(ViewName.GuideChallenge) is GuideChallengeView { btn_GotIt.GameObject: { ActiveInHierarchy: true } challengeGotIt })
            return challengeGotIt;
        if (S.m_UIMgr.GetView(ViewName.Guide) is not GuideView guide) return null;
        // An overlay left from another position (a level built under it) is not this level's tutorial.
        if (guide._curGuideConfig?.TriggerLevel != S.m_GameDataMgr.m_CurActionLevel) return null;
        if (guide._targetShow && guide._gotItBtn is { } gotIt && gotIt.GameObject.ActiveInHierarchy) return gotIt.GameObject;
        bool plainDialog = guide._curGuideConfig is { IsDoHelp: 0, CallAction: "" };
        if (guide._dialogShow && plainDialog && guide._nextGuideBtn is { } next && next.GameObject.ActiveInHierarchy) return next.GameObject;
        return null;
    }

    /// <summary>The in-level screen's hint button, when it shows.</summary>
    private static GameObject? HintButton() =>
        S.m_UIMgr.GetView(ViewName.GamePlay) is GameView { btn_Notice: { } button } && button.GameObject.ActiveInHierarchy ? button.GameObject : null;

    /// <summary>Presses the hint button and waits until a hint shows or the press is clearly answered without one.</summary>
    private IEnumerator PressHintButton()
    {
        if (HintButton() is not { } button) yield break;
        yield return Tap(ScreenPoint(button, Vector3.Zero));
        float until = elapsed + AnswerSeconds;
        while (!(Help?.isHelping ?? false) && elapsed < until && Ending() == HintBotOutcome.Running) yield return null;
    }

    /// <summary>
    /// Too few bulbs: the hint button opens the refill popup, whose ad pays a hint's worth. In a window
    /// the finished video waits for its close button; headless it closes itself.
    /// </summary>
    private IEnumerator WatchAdForBulbs()
    {
        int before = Data.KeyNum;
        yield return PressHintButton();
        yield return WaitForAnswer(() => RefillPopup() is { btn_Ads.GameObject.ActiveInHierarchy: true });
        if (RefillPopup() is not { btn_Ads: { } ad } popup) yield break;
        if (!AdService.Current.IsAvailable(Adsit.MoreBrain))
        {
            // No ad to watch: the player closes the popup and is out of bulbs.
            if (popup.btn_Close is { } close) yield return Tap(ScreenPoint(close.GameObject, Vector3.Zero));
            yield break;
        }
        yield return Tap(ScreenPoint(ad.GameObject, Vector3.Zero));
        float until = elapsed + AdService.Current.VideoSeconds + AnswerSeconds * 2;
        while (Data.KeyNum <= before && elapsed < until)
        {
            if (AdService.Current.Overlay is { Complete: true } video) yield return Tap(ScreenPoint(video.CloseButton.GameObject, Vector3.Zero));
            else yield return null;
        }
        if (Data.KeyNum > before) adsWatched++;
        // The popup closes itself once it has paid; its backdrop takes presses until it has gone.
        float closing = elapsed + AnswerSeconds;
        while ((RefillPopup() is not null || ScreenClosing()) && elapsed < closing) yield return null;
    }

    /// <summary>A screen is still playing its closing transition (and its backdrop still takes presses).</summary>
    private static bool ScreenClosing() =>
        S.m_UIMgr.m_Normal is { } layer && layer.GetComponentsInChildren<UIEffect>().Any(e => e.m_InOutType == InOutType.Out);

    private IEnumerator WaitForAnswer(Func<bool> answered)
    {
        float until = elapsed + AnswerSeconds;
        while (!answered() && elapsed < until) yield return null;
    }

    private static NoticeView? RefillPopup() => S.m_UIMgr.GetView(ViewName.Notice) as NoticeView;

    /// <summary>
    /// Waits until the step's gag has played out: no one-off delayed call of the level pending (its repeating ambient calls go on for ever), no clip playing once, no item flying into the bar, no walker walking or part of the level moving, no body falling.
    /// A hint the level shows by itself meanwhile (a chase that never comes to rest, going on to its next move) is followed at once, as a player follows the finger.
    /// </summary>
    private IEnumerator PlayOut()
    {
        float until = elapsed + SettleSeconds;
        float stillSince = elapsed;
        bool showing = Help?.isHelping ?? false;
        while (elapsed < until && Ending() == HintBotOutcome.Running)
        {
            if (!showing && (Help?.isHelping ?? false)) yield break;
            if (!LevelAtRest()) stillSince = elapsed;
            else if (elapsed - stillSince >= RestSeconds) yield break;
            yield return null;
        }
    }

    public static bool LevelAtRest()
    {
        var level = Level;
        if (level == null) return true;
        // A repeating call (a drip, an idle loop) never ends; a one-off one is the gag still running.
        if (level.IsInvokingOnce()) return false;
        if (level is LevelScript { PartsMoving: true }) return false;
        // An item on its way into the bar is not there to be dragged yet.
        if (S.m_UIMgr.m_Item is { } items && items.AnyInChildren<ItemMove>(static m => m.isMove)) return false;
        // Asked every frame while a gag plays out: one walk of the level, making nothing.
        if (level.GameObject.AnyInChildren<Component>(StillMoving)) return false;
        // A drum lock's panel may sit on an object that is hidden while it opens or closes.
        return !level.GameObject.AnyInChildren<DigitDrumLock>(static drums => drums.IsInvoking(), includeInactive: true);
    }

    private static readonly Func<Component, bool> StillMoving = c =>
    {
        // A clip that plays once (a person carried along a bounce, a door swinging) is the gag; looping ones are scenery.
        if (c is ClipPlayer clips)
        {
            var states = clips.States;
            for (int i = 0; i < states.Count; i++)
                if (states[i].Enabled && states[i].WrapMode is WrapMode.Once or WrapMode.Default) return true;
        }
        // The toolkit's locks keep their own timing (a panel opening, a code being checked), which a player waits for too.
        if (c is NumKeyboard or PasswordPad && c.IsInvoking()) return true;
        // A patrol never ends, but one that was stopped and sent somewhere walks until it arrives.
        if (c is Move walker && walker is not MoveLoop { isStop: false } && !walker.isEndless && (walker.isMove || walker.isMoveLocal)) return true;
        // A startled person runs off a moment later: that run is part of the gag. One the level walks without end is scenery.
        if (c is People person && (!person.isEndless && (person.isMove || person.isMoveLocal) || person.IsInvoking(nameof(People.BeginMoveOut)))) return true;
        if (c is IMoving { IsMoving: true }) return true;
        // Liquid is never a falling thing to wait for, also once a level has untagged a drop on its floor.
        return c is Rigidbody2D body && body.GameObject.Tag != DynamicParticle.ParticleTag && body.GetComponent<DynamicParticle>() is null
            && !body.IsKinematic && body.simulated && body.Velocity.Length() > RestingSpeed;
    };

    private IEnumerator Perform(Td_Help.Param row)
    {
        var level = Level;
        if (level is null) yield break;
        if (CodeFor(level, row) is { } keys)
        {
            yield return PressKeys(keys);
            yield break;
        }
        if (PatternFor(level, row) is { } points)
        {
            yield return Stroke(points.Select(p => ScreenPoint(p, Vector3.Zero)).ToList());
            yield break;
        }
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
            case HelpType.Circle:
                if (Target(row.Obj) is { } turned) yield return Circle(turned, row.Distance, offset1, row.Step);
                break;
            case HelpType.Press:
                if (Target(row.Obj) is { } pressed)
                    yield return LongPress(ScreenPoint(pressed, Vector3.Zero), pressed.GetComponent<InputItem>()?.pressNeedTime ?? 0f);
                break;
            default:
                // The named press clips show codes and paths drawn for their levels (a code lock's keys are pressed above); otherwise the bot taps the target.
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
    public static Vector2 ScreenPoint(GameObject go, Vector3 localOffset) => ScreenPointOf(HelpItem.CentreOf(go, localOffset));

    /// <summary>The world centre of an object's rectangle (its position when it has none), where the finger points.</summary>
    public static Vector3 WorldCentre(GameObject go) => HelpItem.CentreOf(go);

    /// <summary>The screen pixel of a world point, through the canvas camera.</summary>
    public static Vector2 ScreenPointOf(Vector3 world)
    {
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

    /// <summary>Lets the moment after a popup closed pass: a press in it reaches nothing.</summary>
    internal static IEnumerator PressesReachTheGame()
    {
        while (Engine.Input.IgnoringPresses) yield return null;
    }

    private static IEnumerator Tap(Vector2 at)
    {
        yield return PressesReachTheGame();
        Pointer(at, true);
        yield return null;
        Pointer(at, false);
        yield return null;
    }

    /// <summary>The keys of the code a lock of the level shows under this hint, from the lock's own data; null for an ordinary hint.</summary>
    public static IReadOnlyList<GameObject>? CodeFor(ActionBase level, Td_Help.Param row)
    {
        var locks = level.GetComponentsInChildren<ICodeLock>(includeInactive: true).Where(l => l.CodeStep == row.Step).ToList();
        if (locks.Count > 1) Log.Error($"Hint {row.Id}: {locks.Count} code locks show a code for step {row.Step}.");
        return locks.Count == 0 ? null : locks[0].CodeKeys().ToList();
    }

    /// <summary>The points of the pattern a lock of the level shows under this hint, from the lock's own data; null for an ordinary hint.</summary>
    public static IReadOnlyList<GameObject>? PatternFor(ActionBase level, Td_Help.Param row)
    {
        var locks = level.GetComponentsInChildren<IPatternLock>(includeInactive: true).Where(l => l.PatternStep == row.Step).ToList();
        if (locks.Count > 1) Log.Error($"Hint {row.Id}: {locks.Count} pattern locks show a pattern for step {row.Step}.");
        return locks.Count == 0 ? null : locks[0].PatternPoints().ToList();
    }

    /// <summary>One press that slides through every point in turn, then lets go on the last.</summary>
    private static IEnumerator Stroke(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) yield break;
        yield return PressesReachTheGame();
        Pointer(points[0], true);
        yield return null;
        for (int i = 1; i < points.Count; i++) yield return Slide(points[i - 1], points[i]);
        Pointer(points[^1], true);
        yield return null;
        Pointer(points[^1], false);
        yield return null;
    }

    /// <summary>The keys of a code, one tap each, a few frames apart as a player presses them.</summary>
    private IEnumerator PressKeys(IReadOnlyList<GameObject> keys)
    {
        yield return ClearPartialEntry(keys);
        foreach (var key in keys)
        {
            yield return Tap(ScreenPoint(key, Vector3.Zero));
            yield return Frames(KeyGapFrames);
        }
    }

    /// <summary>
    /// A code lock that shows digits typed before (a careless press) would take the code's first keys to
    /// finish that entry: as a player who sees them, fill it up with the code's first key so the lock
    /// rejects and clears it, and wait for it to settle.
    /// </summary>
    private IEnumerator ClearPartialEntry(IReadOnlyList<GameObject> keys)
    {
        var pad = Level?.GetComponentsInChildren<PasswordPad>().FirstOrDefault(p => p.pressKey.Count > 0);
        if (pad is null || keys.Count == 0) yield break;
        var first = keys[0];
        for (int left = pad.rightKey.Count - pad.pressKey.Count; left > 0; left--)
        {
            yield return Tap(ScreenPoint(first, Vector3.Zero));
            yield return Frames(KeyGapFrames);
        }
        float until = elapsed + AnswerSeconds;
        while (pad.IsInvoking() && elapsed < until) yield return null;
    }

    private IEnumerator LongPress(Vector2 at, float needed)
    {
        yield return PressesReachTheGame();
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

    /// <summary>
    /// A wheel or dial turned by a held finger: pressed on its rim and circled about its centre in world
    /// space (the object turns under the finger, its own axes with it), a few degrees a frame, clockwise
    /// as a clock's hands go (counter-clockwise for a negative row distance), while the hint shows.
    /// The radius is the row's distance in the object's units, or a third of its smaller side; a row with an
    /// offset presses there instead (a rotary dial's finger hole) and circles the centre at that radius.
    /// The finger lifts when the hint ends or goes on to another step.
    /// </summary>
    private IEnumerator Circle(GameObject target, float distance, Vector3 offset, int step)
    {
        var centre = WorldCentre(target);
        var size = target.RectTransform?.Rect;
        float own = distance != 0f ? MathF.Abs(distance) : 0.35f * MathF.Min(size?.width ?? 100f, size?.height ?? 100f);
        float radius = own * MathF.Abs(target.Transform.LossyScale.X);
        float angle = 90f;
        if (offset != Vector3.Zero)
        {
            var start = HelpItem.CentreOf(target, offset) - centre;
            radius = new Vector2(start.X, start.Y).Length();
            angle = MathF.Atan2(start.Y, start.X) * Mathf.Rad2Deg;
        }
        float turn = distance < 0f ? CircleDegreesPerFrame : -CircleDegreesPerFrame;
        float until = elapsed + CircleSeconds;
        Vector2 At() => ScreenPointOf(centre + new Vector3(radius * MathF.Cos(angle * Mathf.Deg2Rad), radius * MathF.Sin(angle * Mathf.Deg2Rad), 0));
        yield return PressesReachTheGame();
        Pointer(At(), true);
        yield return null;
        while (elapsed < until && Help is { isHelping: true } help && help.helpStep == step)
        {
            angle += turn;
            Pointer(At(), true);
            yield return null;
        }
        Pointer(At(), false);
        yield return null;
    }

    private static IEnumerator Drag(Vector2 from, Vector2 to)
    {
        yield return PressesReachTheGame();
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
        yield return PressesReachTheGame();
        Pointer(from, true);
        yield return null;
        yield return Slide(from, to);
        Pointer(to, false);
        yield return null;
    }
}
