using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 105: a clock shop. A prize wheel with its pointer and pull rod, a magnet on the floor, a box shut by a
/// lock of four digit drums, a train of eight gears with four gear slots that drives five small clocks and the
/// big base clock over the floor, and a timer clock. The magnet at the wheel makes every pull stop on the heart:
/// people 1 and 2 run to their places under the base clock. The code opens the box and its gear; the first
/// slot's gear and the box's gear in the two lower slots turn the last gear backwards, the base clock falls and
/// the floor gives way: three kills. The clock falling before both wait kills person 0 only; whoever is not
/// waiting runs off, and the level fails on his arrival.
/// </summary>
public sealed class Action105 : PeopleLevel<Action105.Step>
{
    public enum Step
    {
        GetMagnet = 1, UseMagnet = 2, SlidePullRod = 3, GetWheel1 = 4, OpenKeyboard = 5, CloseKeyboard = 6, GetWheel2 = 7,
        UseWheel1 = 8, UseWheel2 = 9, ClickTimerClock = 20, AdjustPos = 30,
        SlidePwd1 = 50, SlidePwd2 = 51, SlidePwd3 = 52, SlidePwd4 = 53,
        // Hint prerequisites only: a drum more than one swipe up from its digit is turned one swipe by these rows.
        TurnPwd1 = 60, TurnPwd2 = 61, TurnPwd3 = 62, TurnPwd4 = 63,
    }

    public const int MagnetItemId = 105001, Wheel1ItemId = 105002, Wheel2ItemId = 105003;
    /// <summary>The box's code, painted on the note beside it.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [3, 1, 4, 2];
    public const float PwdLength = 159f, TimerClockLength = 10f;
    public const string DigitSprites = "Texture/mission_89/m89_";
    public const float KeyboardOpenedDelay = 0.367f, KeyboardClosedDelay = 0.4f, PwdRightDelay = 0.2f, BoardOpenedDelay = 0.5f;
    public const float PeopleMoveDelay = 1f, BaseClockFallDelay = 1f, FloorFallDelay = 0.75f, GameLogicDelay = 1f, RunOutDelay = 1f;
    public const float TimerReverseDelay = 1.767f, RunSpeed = 12f, ShakeDelta = 5f;
    /// <summary>Spin ends: the prize sector runs from −120 to −60 degrees (mod 360); the magnet's pull ends on −90.</summary>
    public const float PrizeLow = -120f, PrizeHigh = -60f, MagnetTarget = -90f, RandomSpan = 300f;
    /// <summary>The least share of the wheel's speed: a curve that reaches 0 would never let the spin end.</summary>
    public const float MinSpinFactor = 0.05f;
    /// <summary>Where the magnet's copy sits under its mount, and where a placed gear sits in its slot.</summary>
    public static readonly Vector3 MagnetOffset = new(-4f, -31f, 0f);
    public const string WheelName = "Wheel{0}", SlotPrefix = "Point", Slot1Name = "Point2", Slot2Name = "Point3";
    public const string Wheel1Item = "Wheel1Item", Wheel2Item = "Wheel2Item", LastWheel = "Wheel7";
    public const int WheelCount = 8;
    public const float ClockRunning = 0.5f;

    private const string Props = "Spine/mission_105/";

    [PropSkeleton]
    public static class Keyboard { public const string Path = Props + "keyboard_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "animation_105"; }

    [PropSkeleton]
    public static class BaseClock { public const string Path = Props + "baseclock_SkeletonData", Idle = "idle", Fall = "death"; }

    [PropSkeleton]
    public static class TimerClock { public const string Path = Props + "timerclock_SkeletonData", Motion = "motion", Click = "click"; }

    /// <summary>The wheel's pointer and the pull rod both play "action" once.</summary>
    [PropSkeleton]
    public static class Pointer { public const string Path = Props + "pointer_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class PullRod { public const string Path = Props + "pullrod_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class Floor { public const string Path = Props + "floor_SkeletonData", Idle = "idle", GiveWay = "animation"; }

    /// <summary>A small clock whose hand turns while its gear drives it.</summary>
    [PropSkeleton]
    public static class SmallClock { public const string Path = Props + "smallclock_SkeletonData", Idle = "idle"; }

    /// <summary>One gear of the train, with its links to the gears it turns.</summary>
    public sealed class WheelNode
    {
        public GameObject Wheel;
        public List<BindWheelNode>? BindNodes;
        public List<GameObject?>? BindClock;

        public WheelNode(GameObject wheel, List<GameObject?>? bindClock) => (Wheel, BindClock) = (wheel, bindClock);

        public void Bind(BindWheelNode node) => (BindNodes ??= new()).Add(node);
    }

    /// <summary>One link: +1 turns the same way (one axle), −1 the other way (meshed teeth).</summary>
    public sealed record BindWheelNode(WheelNode Node, int BindMode);

    // The template's fields, in the order of the level's description. peoples: 0 under the base clock, 1 and 2 drawn by the prize.
    public GameObject?[] movePoints = Array.Empty<GameObject?>();
    public SkeletonGraphic?[] level1ClockSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? keyboardSpine, boxSpine, baseClockSpine, timerClockSpine, pointSpine, floorSpine;
    public Image? pullRodTouch, boxTouch;
    public PositionConstraint? magnetRect;
    public GameObject? drawRect;
    public float rotateSpeed = 200f;
    public AnimationCurve? rotateSpeedCurve;
    public GameObject? wheel2;
    public GameObject? wheelParent;
    public GameObject?[] wheelPoints = Array.Empty<GameObject?>();
    public GameObject?[] clocks = Array.Empty<GameObject?>();
    public float wheelSpeed = 10f;
    public GameObject? adjustPos;
    public GameObject? keyboardGo;
    public DigitDrumLock? drumLock;
    /// <summary>Where each movable gear sits now, for the hint that takes it out of a slot.</summary>
    public GameObject? wheel1Spot, wheel2Spot;

    [NonSerializedState] public bool _magnetInstalled, _rotateDraw, _people1Wait4Death, _people2Wait4Death;
    [NonSerializedState] public float _startAngle, _targetAngle, _recordAngle, _timer;
    [NonSerializedState] public bool _canClickTimerClock, _timerClockPlaying;
    [NonSerializedState] public readonly List<WheelNode> _nodeMap = new();
    [NonSerializedState] public WheelNode? _headNode;
    private readonly List<WheelNode> _removeList = new();
    private readonly TimerTaskScheduler tasks = new();
    private readonly Once clockTurnedBack = new(), clockFalls = new();
    public bool _clockFallen => clockFalls.Done;
    private int[] _shownDigits = Array.Empty<int>();
    private bool _hintNextFrame;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    public bool PanelOpen => drumLock != null && drumLock!._keyboardOpened;
    public bool PwdIsRight => drumLock != null && drumLock!._pwdRight;

    public static bool IsDrumStep(int step) => step is >= 50 and <= 53 or >= 60 and <= 63;
    public static Step TurnStep(int drum) => Step.TurnPwd1 + drum;

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        // The pull reports when it will stop on the heart; drops and drums report where they take effect.
        ExcludeFromGate(Step.SlidePullRod, Step.UseMagnet, Step.UseWheel1, Step.UseWheel2,
            Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        for (int d = 0; d < 4; d++) Gate.PassWhile([Number(TurnStep(d))], [Number(Step.SlidePwd1) + d]);
        Gate.OnIgnored = (_, hinted) => { if (PanelOpen && !IsDrumStep(hinted)) CloseKeyboard(); };
        InitWheelMap();
        InitPwdContent();
        PlaySpine(timerClockSpine, TimerClock.Motion);
        // Up and down turn a drum; any direction pulls the rod.
        BindSwipe(InputType.Up, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4, Step.SlidePullRod);
        BindSwipe(InputType.Down, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4, Step.SlidePullRod);
        BindSwipe(InputType.Left, Step.SlidePullRod);
        BindSwipe(InputType.Right, Step.SlidePullRod);
    }

    public override bool IsPreHelpFinish(int step)
    {
        var s = StepOf(step);
        switch (s)
        {
            case Step.GetWheel1: return !SlotHolds(Wheel1Item);
            // Once the code is right the panel never opens again.
            case Step.OpenKeyboard: return PanelOpen || PwdIsRight;
            case Step.GetWheel2: return !SlotHolds(Wheel2Item);
            case Step.UseWheel1: return SlotHolds(Wheel1Item, 1) || SlotHolds(Wheel1Item, 2);
            case Step.AdjustPos: AdjustPos(); return true;
            case >= Step.SlidePwd1 and <= Step.SlidePwd3: return DrumRight(step - Number(Step.SlidePwd1));
            case Step.SlidePwd4: return PwdIsRight || Enumerable.Range(0, 4).All(DrumRight);
            case >= Step.TurnPwd1 and <= Step.TurnPwd4: return SwipesUpToRight(step - Number(Step.TurnPwd1)) <= 1;
            default: return base.IsPreHelpFinish(step);
        }
    }

    private bool DrumRight(int drum) => SwipesUpToRight(drum) == 0;

    /// <summary>How many swipes up drum <paramref name="drum"/> needs to show its digit of the code.</summary>
    public int SwipesUpToRight(int drum)
    {
        if (drumLock == null || drum >= drumLock!._curPwd.Count) return 0;
        return DigitDrumLock.WrapDigit(RightPwd[drum] - drumLock._curPwd[drum]);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_hintNextFrame)
        {
            _hintNextFrame = false;
            Hints?.Help();
        }
        TickDrawRotate();
        TickClock();
        tasks.TickTimerTask();
        TickDrumTurns();
        TickTimer();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetMagnet: GetItem(item); break;
            case Step.UseMagnet: UseMagnet(item); break;
            case Step.SlidePullRod: SlidePullRod(); break;
            case Step.GetWheel1 or Step.GetWheel2: GetWheel(item); break;
            case Step.OpenKeyboard: OpenKeyboard(); break;
            case Step.CloseKeyboard: CloseKeyboard(); break;
            case Step.UseWheel1 or Step.UseWheel2: UseWheel(item); break;
            case Step.ClickTimerClock: ClickTimerClock(); break;
            case >= Step.SlidePwd1 and <= Step.SlidePwd4: drumLock?.SlideBySwipe(Number(step) - Number(Step.SlidePwd1), m_InputType); break;
        }
    }

    // ---- the magnet ----

    private void UseMagnet(InputItem? copy)
    {
        if (!DropTest(copy, magnetRect?.GameObject)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        var mount = magnetRect!.sourceCount > 0 ? magnetRect.GetSource(0).sourceTransform : null;
        go.Transform.SetParent(mount ?? magnetRect.Transform, false);
        go.Transform.LocalPosition = MagnetOffset;
        go.Transform.LocalRotation = 0f;
        _magnetInstalled = true;
        ChangeDrawRotateTarget();
    }

    /// <summary>A spin under way when the magnet goes in ends in the prize sector, on its nearer edge.</summary>
    private void ChangeDrawRotateTarget()
    {
        if (!_rotateDraw) return;
        float x = _targetAngle % 360f;
        if (x > PrizeHigh) _targetAngle -= x - PrizeHigh;
        else if (x < PrizeLow) _targetAngle -= 360f - (PrizeLow - x);
        ReportStep(Step.SlidePullRod);
    }

    // ---- the prize wheel ----

    private void SlidePullRod()
    {
        if (pullRodTouch != null) pullRodTouch!.raycastTarget = false;
        if (pullRodTouch != null) RestartSpine(SkeletonOf(pullRodTouch!.GameObject), PullRod.Action);
        _rotateDraw = true;
        PlaySpine(pointSpine, Pointer.Action);
        SetDrawRotateTarget(_magnetInstalled ? MagnetTarget : RandomDrawRotateTarget());
        if (_magnetInstalled) ReportStep(Step.SlidePullRod);
    }

    public static float RandomDrawRotateTarget()
    {
        float v = Rand.Shared.Value * RandomSpan;
        if (v >= -PrizeHigh && v <= -PrizeLow) v += 240f;
        return -v;
    }

    private void SetDrawRotateTarget(float target)
    {
        int n = Rand.Shared.Range(2, 4);
        float start = drawRect == null ? 0f : drawRect!.Transform.LocalEulerAngles.Z;
        if (start > 0f) start -= 360f;
        _startAngle = _recordAngle = start;
        _targetAngle = target - n * 360f;
    }

    private void TickDrawRotate()
    {
        if (!_rotateDraw) return;
        float span = _startAngle - _targetAngle;
        float share = span == 0f ? 0f : (_recordAngle - _targetAngle) / span;
        float f = Math.Max(MinSpinFactor, rotateSpeedCurve?.Evaluate(share) ?? 1f);
        _recordAngle -= Time.DeltaTime * rotateSpeed * f;
        if ((_recordAngle <= _targetAngle && _targetAngle < _startAngle) || (_recordAngle >= _targetAngle && _targetAngle > _startAngle) || span == 0f)
        {
            _rotateDraw = false;
            _recordAngle = _targetAngle;
            float t = _targetAngle % 360f;
            if (t > 0f) t -= 360f;
            if (t >= PrizeLow && t <= PrizeHigh) AttractPeople();
            else if (pullRodTouch != null) pullRodTouch!.raycastTarget = true;
        }
        if (drawRect != null) drawRect!.Transform.LocalEulerAngles = new Vector3(0f, 0f, _recordAngle);
    }

    private void AttractPeople()
    {
        foreach (var person in new[] { peoples[1], peoples[2] })
        {
            person.ScaleX = false;
            person.PlayFace(FaceType.xin);
            person.Play(AnimationType.LookUp, false);
        }
        Invoke(nameof(PeopleMove2Death), PeopleMoveDelay);
    }

    // ---- the lock panel and the drums ----

    private void InitPwdContent()
    {
        if (drumLock == null) return;
        drumLock!.Setup(tasks, CodeRight, PwdRight);
        drumLock._rightPwd = RightPwd.ToList();
        drumLock.ShowStartDigits();
        _shownDigits = new int[drumLock.pwdContents.Length];
    }

    private void OpenKeyboard() => drumLock?.OpenPanel(keyboardGo, keyboardSpine, Keyboard.Open, KeyboardOpenedDelay, fromSetupPose: true);

    private void CloseKeyboard() => drumLock?.ClosePanel(keyboardGo, keyboardSpine, Keyboard.Close, KeyboardClosedDelay, fromSetupPose: true);

    private void CodeRight()
    {
        CloseKeyboard();
        if (boxTouch != null) boxTouch!.raycastTarget = false;
    }

    /// <summary>
    /// A drum that turned under the hint for its turning row reports that row and asks for the next hint at once,
    /// as its right digit does: one paid hint turns the drums to the code.
    /// </summary>
    private void TickDrumTurns()
    {
        if (drumLock == null) return;
        for (int d = 0; d < _shownDigits.Length && d < drumLock!._curPwd.Count; d++)
        {
            if (_shownDigits[d] == drumLock._curPwd[d]) continue;
            _shownDigits[d] = drumLock._curPwd[d];
            if (Hints is not { isHelping: true } help || help.helpStep != Number(TurnStep(d))) continue;
            help.DoStep(help.helpStep);
            // The next row is asked for a frame later, so that the finger is seen to move on.
            if (!PwdIsRight) _hintNextFrame = true;
        }
    }

    // ---- the gear train ----

    private void InitWheelMap()
    {
        if (wheelParent == null) return;
        int[] modes = [-1, +1, -1, -1, +1, +1, -1];
        WheelNode? previous = null;
        for (int i = 0; i < WheelCount; i++)
        {
            var gear = Gutil.FindChirdInParent(string.Format(System.Globalization.CultureInfo.InvariantCulture, WheelName, i), wheelParent!.Transform);
            if (gear == null) continue;
            var node = InitCreateWheelNode(gear!);
            _nodeMap.Add(node);
            if (i == 0) _headNode = node;
            if (previous is not null) Link(previous, node, modes[i - 1]);
            previous = node;
        }
        var first = FindWheel("Wheel2");
        if (first != null && wheelPoints.Length > 0 && wheelPoints[0] != null)
        {
            first!.Transform.SetParent(wheelPoints[0]!.Transform, true);
            first.Name = Wheel1Item;
        }
    }

    /// <summary>The clocks a gear drives, by the number in its name.</summary>
    private WheelNode InitCreateWheelNode(GameObject gear)
    {
        int number = Gutil.ParseNameNumber(gear.Name.Replace("Wheel", "", StringComparison.Ordinal), -1, "gear");
        List<GameObject?>? driven = number switch
        {
            0 => [Clock(0)],
            1 or 2 => [Clock(1)],
            4 => [Clock(2)],
            5 => [Clock(2), Clock(3)],
            _ => null,
        };
        return new WheelNode(gear, driven);
    }

    private GameObject? Clock(int i) => i < clocks.Length ? clocks[i] : null;

    private static void Link(WheelNode a, WheelNode b, int mode)
    {
        a.Bind(new BindWheelNode(b, mode));
        b.Bind(new BindWheelNode(a, mode));
    }

    private WheelNode? NodeNamed(string name) => _nodeMap.FirstOrDefault(n => n.Wheel != null && n.Wheel.Name == name);

    private GameObject? FindWheel(string name) => _nodeMap.FirstOrDefault(n => n.Wheel != null && n.Wheel.Name == name)?.Wheel;

    private GameObject? GearIn(int slot) =>
        slot < wheelPoints.Length && wheelPoints[slot] is { } point && point.Transform.ChildCount > 0 ? point.Transform.GetChild(0).GameObject : null;

    private bool SlotHolds(string prefix) => Enumerable.Range(0, wheelPoints.Length).Any(s => SlotHolds(prefix, s));

    private bool SlotHolds(string prefix, int slot) => GearIn(slot) is { } gear && gear.Name.StartsWith(prefix, StringComparison.Ordinal);

    private void GetWheel(InputItem? item)
    {
        if (item == null) return;
        var parent = item!.Transform.Parent;
        if (parent != null && parent!.GameObject.Name.StartsWith(SlotPrefix, StringComparison.Ordinal)
            && _nodeMap.FirstOrDefault(n => n.Wheel == item.GameObject) is { } node)
            _removeList.Add(node);
        GetItem(item);
    }

    private void UseWheel(InputItem? copy)
    {
        if (copy == null) return;
        var go = copy!.GameObject;
        bool hinted = Hints is { isHelping: true };
        int slot = -1;
        WheelNode? node = null;
        if (!hinted && Fits(go, 0))
        {
            slot = 0;
            node = new WheelNode(go, [Clock(1)]);
            LinkTo(node, FindWheel("Wheel3"), -1);
            LinkTo(node, FindWheel("Wheel1"), +1);
        }
        else if (Fits(go, 1))
        {
            slot = 1;
            node = new WheelNode(go, null);
            LinkTo(node, GearIn(2), -1);
            LinkTo(node, _headNode?.Wheel, -1);
        }
        else if (Fits(go, 2))
        {
            slot = 2;
            node = new WheelNode(go, [Clock(3)]);
            LinkTo(node, FindWheel("Wheel5"), +1);
            LinkTo(node, GearIn(1), -1);
        }
        else if (!hinted && Fits(go, 3))
        {
            slot = 3;
            node = new WheelNode(go, [Clock(3), Clock(4)]);
            LinkTo(node, FindWheel("Wheel5"), +1);
        }
        if (node is null) { RevertItem(copy); return; }
        _nodeMap.Add(node);
        bool first = copy.itemId == Wheel1ItemId;
        copy.touchType = TouchType.Click;
        copy.stepIndex = Number(first ? Step.GetWheel1 : Step.GetWheel2);
        go.Name = first ? Wheel1Item : Wheel2Item;
        var point = wheelPoints[slot]!;
        if (first && point.Name is Slot1Name or Slot2Name) ReportStep(Step.UseWheel1);
        go.Transform.SetParent(point.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        var spot = first ? wheel1Spot : wheel2Spot;
        if (spot != null) spot!.Transform.Position = point.Transform.Position;
    }

    private bool Fits(GameObject copy, int slot) =>
        slot < wheelPoints.Length && wheelPoints[slot] is { } point && GearIn(slot) == null
        && Gutil.IsRectTransformOverlap(copy.RectTransform, point.RectTransform);

    private void LinkTo(WheelNode node, GameObject? other, int mode)
    {
        if (other == null || _nodeMap.FirstOrDefault(n => n.Wheel == other) is not { } partner) return;
        Link(node, partner, mode);
    }

    private void TickClock()
    {
        foreach (var gone in _removeList)
        {
            foreach (var link in gone.BindNodes ?? new())
                link.Node.BindNodes?.RemoveAll(l => l.Node == gone);
            _nodeMap.Remove(gone);
        }
        _removeList.Clear();
        foreach (var clock in clocks) SetClockSpeed(clock, 0f);
        if (!_clockFallen && baseClockSpine != null) baseClockSpine!.timeScale = 0f;
        HandleNodeLogic(_headNode, wheelSpeed, null, new HashSet<WheelNode>());
    }

    private static void SetClockSpeed(GameObject? clock, float scale)
    {
        if (clock != null && SkeletonOf(clock!) is { } spine) spine.timeScale = scale;
    }

    /// <summary>
    /// Turns a gear and, through its links, the gears it drives. The walk remembers the gears it turned, so
    /// that a loop of links can never turn it round for ever.
    /// </summary>
    private void HandleNodeLogic(WheelNode? node, float speed, WheelNode? parent, HashSet<WheelNode> turned)
    {
        if (node is null || node.Wheel == null || !turned.Add(node)) return;
        var t = node.Wheel.Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + speed * Time.DeltaTime);
        foreach (var clock in node.BindClock ?? new()) SetClockSpeed(clock, ClockRunning);
        if (node.Wheel.Name == LastWheel && !_clockFallen)
        {
            if (baseClockSpine != null) baseClockSpine!.timeScale = ClockRunning;
            // Backwards: reported and the fall scheduled once (the fall itself acts once).
            if (speed < 0f && clockTurnedBack.First())
            {
                ReportStep(Step.UseWheel2);
                Invoke(nameof(BaseClockFallen), BaseClockFallDelay);
            }
        }
        foreach (var link in node.BindNodes?.ToArray() ?? Array.Empty<BindWheelNode>())
        {
            if (parent is not null && link.Node.Wheel != null && link.Node.Wheel.Name == parent.Wheel.Name) continue;
            HandleNodeLogic(link.Node, speed * link.BindMode, node, turned);
        }
    }

    /// <summary>The hint's drop marker goes onto the free lower slot: slot 1 when empty, else slot 2.</summary>
    private void AdjustPos()
    {
        if (adjustPos == null || wheelPoints.Length < 3) return;
        var slot = GearIn(1) == null ? wheelPoints[1] : wheelPoints[2];
        if (slot != null) adjustPos!.Transform.Position = slot!.Transform.Position;
    }

    // ---- the timer clock ----

    private void TickTimer()
    {
        if (_timer >= TimerClockLength)
        {
            _canClickTimerClock = true;
            _timer = 0f;
        }
        else if (!_canClickTimerClock) _timer += Time.DeltaTime;
    }

    private void ClickTimerClock()
    {
        if (!_canClickTimerClock || _timerClockPlaying) return;
        _timerClockPlaying = true;
        PlaySpine(timerClockSpine, TimerClock.Click);
        Invoke(nameof(TimerReverseEnd), TimerReverseDelay);
    }

    /// <summary>The three clocks of the shop window tick out of step (no script calls it; an asset event may).</summary>
    public void InitLevel1Clock()
    {
        float[] times = [0f, 10f, 4f];
        for (int i = 0; i < level1ClockSpines.Length && i < times.Length; i++)
        {
            var spine = level1ClockSpines[i];
            PlaySpine(spine, SmallClock.Idle, true);
            if (spine?.AnimationState?.GetCurrent(0) is { } entry) entry.TrackTime = times[i];
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void PwdRight()
    {
        RestartSpine(boxSpine, Box.Open);
        Invoke(nameof(BoardOpened), BoardOpenedDelay);
    }

    public void BoardOpened() => wheel2?.SetActive(true);

    public void PeopleMove2Death()
    {
        peoples[1].InitMove(movePoints[1]!.Transform.Position, RunSpeed, RunAnimation, "", () => _people1Wait4Death = true);
        peoples[2].InitMove(movePoints[2]!.Transform.Position, RunSpeed, RunAnimation, "", () => _people2Wait4Death = true);
    }

    public void BaseClockFallen()
    {
        if (!clockFalls.First()) return;
        if (baseClockSpine != null) baseClockSpine!.timeScale = 1f;
        RestartSpine(baseClockSpine, BaseClock.Fall);
        Invoke(nameof(FloorFallen), FloorFallDelay);
        Invoke(nameof(HandleGameLogic), GameLogicDelay);
    }

    public void FloorFallen() => PlaySpine(floorSpine, Floor.GiveWay);

    public void HandleGameLogic()
    {
        Shake(ShakeDelta);
        Kill(peoples[0]);
        if (_people1Wait4Death) Kill(peoples[1]);
        else { Startle(peoples[1]); Invoke(nameof(People1RunOut), RunOutDelay); }
        if (_people2Wait4Death) Kill(peoples[2]);
        else { Startle(peoples[2]); Invoke(nameof(People2RunOut), RunOutDelay); }
    }

    public void People1RunOut() => peoples[1].InitMove(movePoints[0]!.Transform.Position, RunSpeed, RunAnimation, "", Failed);

    public void People2RunOut() => peoples[2].InitMove(movePoints[0]!.Transform.Position, RunSpeed, RunAnimation, "", Failed);

    public void TimerReverseEnd()
    {
        _canClickTimerClock = false;
        _timerClockPlaying = false;
        PlaySpine(timerClockSpine, TimerClock.Motion);
    }
}
