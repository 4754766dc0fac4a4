using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 87: a bomb thrower at a pipe that makes bombs, a signal light on a rail of three stops, a box, a board
/// held by two nails, a flag and a container of explosives. Clicking the light makes the thrower throw a bomb
/// at the light's stop. The pipe starts with a dummy: thrown right it breaks the box and frees a knife, thrown
/// left it comes back. The knife pulls the nails, the board slides down off the real bomb box, and the real
/// bomb put in the pipe and thrown left comes back onto the container, which blows up everybody. Thrown right,
/// it only makes a small blast, two of them run off and the level fails.
/// </summary>
public sealed class Action87 : PeopleLevel<Action87.Step>
{
    public enum Step
    {
        ClickRightBtn = 1, ClickSignalLight = 2, GetKnife = 3, UseKnife = 4, SlideBoard = 5, GetRealBombBox = 6, GetBombBox = 7, UseRealBombBox = 8,
        ClickLeftBtn = 9, ClickSignalLight2 = 10, UseUnrealBombBox = 20, GetRealBombBox2 = 21, UseKnife2 = 22, SlideLight = 23, SlideLightLeft = 24,
    }

    public enum BombState { RealBomb = 0, UnrealBomb = 1, NoBomb = 2 }

    public const int KnifeItemId = 87001, RealBombItemId = 87002, BombBoxItemId = 87003;
    /// <summary>The dummy bomb box in the pipe's slot, the template's object and the copy put back alike.</summary>
    public const string DummyBoxName = "BombBox";
    public const float DefaultLightSpeed = 10f, SignalSeconds = 0.667f, CreateBombSeconds = 1.333f, ThrowDelay = 0.23f;
    public const float UnrealFallDelay = 0.833f, UnrealBackDelay = 0.5f, RealFallDelay = 0.733f, RealBackDelay = 0.5f, KnifeDelay = 1f, KnifeEndDelay = 1f;
    public const float RealBombBoxDelay = 0.6f, RealBombBoxEndDelay = 0.933f, People0IdleDelay = 1f, AllDeathDelay = 0.2f, FollowDelay = 0.58f;
    public const float People1DeathDelay = 1f, LeaveDelay = 1f, ShakeDelta = 5f, RunSpeed = 12f, SnapDistance = 1f;
    /// <summary>The light's local x at its three stops, left to right.</summary>
    public static readonly IReadOnlyList<float> LightStops = [43f, 200f, 290f];
    public const int LeftStop = 0, MiddleStop = 1, RightStop = 2;
    public static readonly Vector3 KnifeAtNail = new(33, -52, 0), RealBoxInSlot = new(176, 184, 0);

    private const string Props = "Spine/mission_87/";

    [PropSkeleton]
    public static class SignalLight
    {
        public const string Path = Props + "light_SkeletonData", ToGreen = "red2green", ToRed = "green2red", IdleGreen = "idle_green", IdleRed = "idle_red";
    }

    /// <summary>The pipe: opened to make a dummy (1) or a real bomb (2), and its idles holding a dummy, a real bomb or nothing.</summary>
    [PropSkeleton]
    public static class Pipe
    {
        public const string Path = Props + "pipe_SkeletonData", OpenUnreal = "open1", OpenReal = "open2", IdleUnreal = "idle1", IdleReal = "idle2", Empty = "idle3";

        public static string IdleOf(BombState state) => state switch { BombState.RealBomb => IdleReal, BombState.UnrealBomb => IdleUnreal, _ => Empty };
    }

    /// <summary>The thrown bomb: "Throw_" + a (real) or b (dummy) + 3 (left stop), 1 (middle) or 2 (right).</summary>
    [PropSkeleton]
    public static class Bomb
    {
        public const string Path = Props + "bomb_SkeletonData", Idle = "idle", RealMiddle = "Throw_a1", RealRight = "Throw_a2", RealLeft = "Throw_a3",
            UnrealMiddle = "Throw_b1", UnrealRight = "Throw_b2", UnrealLeft = "Throw_b3";

        public static string Throw(BombState kind, int stop) => "Throw_" + (kind == BombState.RealBomb ? "a" : "b") + stop switch { LeftStop => 3, MiddleStop => 1, _ => 2 };
    }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Slide = "action"; }

    [PropSkeleton]
    public static class Flag { public const string Path = Props + "flag_SkeletonData", Idle = "idle", Collapse = "collapse"; }

    /// <summary>The container's blast, big or small.</summary>
    [PropSkeleton]
    public static class Blast { public const string Path = Props + "blast_SkeletonData", Idle = "idle", Boom = "rongqi_baozha"; }

    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Break = "xiangzi_posui1"; }

    [PropSkeleton]
    public static class Nail { public const string Path = Props + "nail_SkeletonData", Idle = "idle", Pulled = "animation"; }

    // peoples: 0 the thrower, 1 the one who falls with the flag, 2 the third
    public GameObject[] movePoints = [];
    public SkeletonGraphic? signalLightSpine, pipeSpine, bombSpine, boardSpine, flagSpine, boomSpine, boxSpine, smallBoomSpine;
    public SkeletonGraphic?[] nailSpines = [];
    public Graphic? signalLightTouch, knifeTouch, boardTouch, realBombTouch;
    public RectTransform?[] nailRects = [];
    public RectTransform? bombBoxRect;
    public GameObject? lightTrans, leftBtnGo, rightBtnGo, peopleFallParent;
    public float lightMoveSpeed = DefaultLightSpeed;

    public readonly TimerTaskScheduler Timers = new();
    [NonSerializedState] public int _curLightPos = MiddleStop, _targetLightPos = MiddleStop, _lightIdleId = -1, throwTimePos;
    [NonSerializedState] public BombState _bombState = BombState.UnrealBomb, _createBombState = BombState.UnrealBomb;
    [NonSerializedState] public bool _leftNailRemoved, _rightNailRemoved, isSignalLighting;
    [NonSerializedState] public GameObject? _knife, _knifeItem, _realBombBox;
    private readonly Once unrealBombBack = new(), realBombBack = new(), unrealBoomFall = new(), failed = new();

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Gate.PassWhile([Number(Step.UseKnife2), Number(Step.ClickSignalLight2), Number(Step.SlideLightLeft)], null);
        ExcludeFromGate(Step.ClickRightBtn, Step.UseKnife, Step.UseRealBombBox, Step.ClickLeftBtn);
    }

    /// <summary>A bar copy drags also while the hint for the left nail shows, whatever copy it is.</summary>
    public override void Drag(int id, object? param)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true, helpStep: (int)Step.UseKnife2 })
        {
            Standard.HintGatedDrag = false;
            base.Drag(id, param);
            Standard.HintGatedDrag = true;
            return;
        }
        base.Drag(id, param);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming) return;
        TickLightPos();
        Timers.TickTimerTask();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        // The dummy's throw at the crate is also done once the crate is broken, so the knife's hint follows a throw made unasked.
        Step.ClickSignalLight => isSignalLighting && throwTimePos == RightStop || unrealBoomFall.Done,
        Step.GetBombBox => _bombState != BombState.UnrealBomb,
        Step.UseRealBombBox => _bombState == BombState.RealBomb,
        Step.UseKnife2 => _leftNailRemoved,
        // A dummy taken out unasked goes back before the hint asks for a throw.
        Step.UseUnrealBombBox => _bombState != BombState.NoBomb,
        Step.SlideLight => _curLightPos == RightStop,
        Step.SlideLightLeft => _curLightPos == LeftStop,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickRightBtn: ClickRightBtn(); break;
            case Step.ClickLeftBtn: ClickLeftBtn(); break;
            case Step.ClickSignalLight or Step.ClickSignalLight2: ClickSignalLight(); break;
            case Step.GetKnife or Step.GetRealBombBox: GetItem(item); break;
            case Step.UseKnife or Step.UseKnife2: UseKnife(item); break;
            case Step.SlideBoard: SlideBoard(item); break;
            case Step.GetBombBox or Step.GetRealBombBox2: GetBombBox(item); break;
            case Step.UseRealBombBox: UseRealBombBox(item); break;
            case Step.UseUnrealBombBox: UseUnrealBombBox(item); break;
            case Step.SlideLight: DragLight(); break;
        }
    }

    /// <summary>The level's own once-only failure: the second runner arriving finds it failed already.</summary>
    public override void Failed()
    {
        if (!failed.First()) return;
        base.Failed();
    }

    // ---- the light's rail ----

    private void ClickRightBtn() => _targetLightPos = Math.Min(_curLightPos + 1, LightStops.Count - 1);

    private void ClickLeftBtn() => _targetLightPos = Math.Max(_curLightPos - 1, 0);

    private void DragLight()
    {
        if (m_InputType == InputType.Right) ClickRightBtn();
        else if (m_InputType == InputType.Left) ClickLeftBtn();
    }

    private void TickLightPos()
    {
        leftBtnGo!.SetActive(_targetLightPos < _curLightPos);
        rightBtnGo!.SetActive(_curLightPos < _targetLightPos);
        if (_targetLightPos == _curLightPos) return;
        var p = lightTrans!.Transform.LocalPosition;
        float target = LightStops[_targetLightPos];
        float x = Mathf.Lerp(p.X, target, lightMoveSpeed * Time.DeltaTime);
        if (MathF.Abs(x - p.X) <= SnapDistance)
        {
            x = target;
            _curLightPos = _targetLightPos;
            if (_curLightPos == LeftStop) ReportStep(Step.ClickLeftBtn);
            else if (_curLightPos == RightStop) ReportStep(Step.ClickRightBtn);
        }
        lightTrans.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    // ---- the light and the throw ----

    private void ClickSignalLight()
    {
        if (_bombState == BombState.NoBomb) return;
        TouchSwitch.Set(signalLightTouch!.GameObject, false);
        isSignalLighting = true;
        throwTimePos = _curLightPos;
        SetSignalLight(0, true);
        Timers.CreateTimerTask(SignalSeconds, SetSignalLight, false, false, 0);
        PlaySpine(pipeSpine, _bombState == BombState.UnrealBomb ? Pipe.OpenUnreal : Pipe.OpenReal);
        _createBombState = _bombState;
        Invoke(nameof(AfterCreateBomb), CreateBombSeconds);
    }

    private void SetSignalLight(int id, object? showGreen)
    {
        Timers.StopTask(_lightIdleId);
        Gutil.PlaySpine(signalLightSpine!, Green(showGreen) ? SignalLight.ToGreen : SignalLight.ToRed, false);
        _lightIdleId = Timers.CreateTimerTask(SignalSeconds, PlaySignalLightIdle, showGreen, false, 0);
    }

    private void PlaySignalLightIdle(int id, object? showGreen) =>
        PlaySpine(signalLightSpine, Green(showGreen) ? SignalLight.IdleGreen : SignalLight.IdleRed, loop: true);

    private static bool Green(object? showGreen) => showGreen is true;

    // ---- the knife, the board and the bomb boxes ----

    private void UseKnife(InputItem? copy)
    {
        var knife = copy == null ? null : copy!.GameObject;
        _knife = knife;
        _knifeItem = curItem?.GameObject;
        if (!_leftNailRemoved && Gutil.IsRectTransformOverlap(knife?.RectTransform, nailRects[0]))
        {
            ReportStep(Step.UseKnife2);
            InternalUseKnife(0);
        }
        else if (!_rightNailRemoved && Gutil.IsRectTransformOverlap(knife?.RectTransform, nailRects[1]))
        {
            ReportStep(Step.UseKnife);
            InternalUseKnife(1);
        }
        else RevertItem(copy);
    }

    private void InternalUseKnife(int index)
    {
        if (index == 0) _leftNailRemoved = true;
        else _rightNailRemoved = true;
        _knife!.Transform.SetParent(nailRects[index]!.Transform, false);
        _knife.Transform.LocalPosition = KnifeAtNail;
        PlaySpine(nailSpines[index], Nail.Pulled);
        Invoke(nameof(UseKnifeEnd), KnifeEndDelay);
    }

    private void SlideBoard(InputItem? board)
    {
        if (m_InputType != InputType.Down) return;
        if (board is not null) TouchSwitch.Set(board.GameObject, false);
        PlaySpine(boardSpine, Board.Slide);
        Invoke(nameof(CanGetRealBombBox), RealBombBoxDelay);
    }

    private void GetBombBox(InputItem? box)
    {
        _bombState = BombState.NoBomb;
        if (box?.GetComponent<Image>() is { } image) image.color = Color.White;
        Gutil.PlaySpine(pipeSpine!, Pipe.Empty, false);
        GetItem(box);
    }

    private void UseUnrealBombBox(InputItem? copy)
    {
        var box = copy == null ? null : copy!.GameObject;
        if (_bombState != BombState.NoBomb || !Gutil.IsRectTransformOverlap(box?.RectTransform, bombBoxRect))
        {
            RevertItem(copy);
            return;
        }
        // The box stays in the slot as an invisible target: taking it out again is step 7. It joins the level under
        // the slot, by the dummy's own name, so the hint that takes the dummy out finds it there.
        box!.Transform.SetParent(bombBoxRect!.Transform, true);
        box.Name = DummyBoxName;
        copy!.touchType = TouchType.Click;
        copy.stepIndex = Number(Step.GetBombBox);
        if (box.GetComponent<Image>() is { } image) image.color = new Color(1, 1, 1, 0);
        foreach (var picture in box.GetComponentsInChildren<Graphic>().Where(g => g.GameObject != box)) picture.GameObject.SetActive(false);
        _bombState = BombState.UnrealBomb;
        PlaySpine(pipeSpine, Pipe.IdleUnreal);
    }

    private void UseRealBombBox(InputItem? copy)
    {
        if (!DropTest(copy, bombBoxRect!.GameObject)) return;
        var box = copy!.GameObject;
        TouchSwitch.Set(box, false);
        box.Transform.SetParent(bombBoxRect.Transform, false);
        box.Transform.LocalPosition = RealBoxInSlot;
        if (box.GetComponentInChildren<ClipPlayer>() is { } clips) clips.Enabled = true;
        _realBombBox = box;
        Invoke(nameof(UseRealBombBoxEnd), RealBombBoxEndDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterCreateBomb()
    {
        peoples[0].Play(AnimationType.Throw, false);
        PlaySpine(pipeSpine, Pipe.IdleOf(_bombState), loop: true);
        Invoke(nameof(StartThrowBomb), ThrowDelay);
    }

    public void StartThrowBomb()
    {
        TouchSwitch.Set(signalLightTouch!.GameObject, true);
        bombSpine!.GameObject.SetActive(true);
        PlaySpine(bombSpine, Bomb.Throw(_createBombState, _curLightPos));
        switch (_createBombState, _curLightPos)
        {
            case (BombState.UnrealBomb, RightStop): Invoke(nameof(UnrealBombFall), UnrealFallDelay); break;
            case (BombState.UnrealBomb, LeftStop): Invoke(nameof(UnrealBombBack), UnrealBackDelay); break;
            case (BombState.RealBomb, RightStop): Invoke(nameof(RealBombFall), RealFallDelay); break;
            case (BombState.RealBomb, LeftStop): Invoke(nameof(RealBombBack), RealBackDelay); break;
        }
    }

    public void UnrealBombFall()
    {
        bombSpine!.GameObject.SetActive(false);
        if (!unrealBoomFall.First()) return;
        isSignalLighting = false;
        PlaySpine(boxSpine, Box.Break);
        Invoke(nameof(CanGetKnife), KnifeDelay);
    }

    public void UnrealBombBack()
    {
        isSignalLighting = false;
        bombSpine!.GameObject.SetActive(false);
        if (!unrealBombBack.First()) return;
        Startle(peoples[0], face: false);
        peoples[0].PlayFace(FaceType.wenhao);
        Invoke(nameof(People0Idle), People0IdleDelay);
    }

    public void RealBombBack()
    {
        isSignalLighting = false;
        bombSpine!.GameObject.SetActive(false);
        if (!realBombBack.First()) return;
        Shake(ShakeDelta);
        PlaySpine(boomSpine, Blast.Boom);
        Invoke(nameof(AllPeopleDeath), AllDeathDelay);
    }

    public void RealBombFall()
    {
        isSignalLighting = false;
        bombSpine!.GameObject.SetActive(false);
        Shake(ShakeDelta);
        PlaySpine(smallBoomSpine, Blast.Boom);
        foreach (var person in peoples)
        {
            Startle(person, face: false);
            person.PlayFace(FaceType.wenhao);
        }
        Invoke(nameof(AllPeopleLeave), LeaveDelay);
    }

    public void CanGetKnife() => TouchSwitch.Set(knifeTouch!.GameObject, true);

    public void People0Idle() => peoples[0].Play(AnimationType.Idle, true);

    public void UseKnifeEnd()
    {
        if (_leftNailRemoved && _rightNailRemoved) TouchSwitch.Set(boardTouch!.GameObject, true);
        else ReturnItemToBar();
        Destroy(_knife);
        _knife = null;
    }

    public void CanGetRealBombBox()
    {
        peoples[1].PlayFace(FaceType.wenhao);
        TouchSwitch.Set(realBombTouch!.GameObject, true);
    }

    public void UseRealBombBoxEnd()
    {
        Destroy(_realBombBox);
        _realBombBox = null;
        _bombState = BombState.RealBomb;
    }

    public void AllPeopleDeath()
    {
        for (int i = 0; i < peoples.Length; i++)
            if (i != 1) Kill(peoples[i]);
        PlaySpine(flagSpine, Flag.Collapse);
        Invoke(nameof(PeopleFollow), FollowDelay);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    public void PeopleFollow() => peoples[1].Transform.SetParent(peopleFallParent!.Transform, true);

    public void People1Death() => Kill(peoples[1], death: null);

    public void AllPeopleLeave()
    {
        peoples[1].Play(AnimationType.Idle, true);
        peoples[0].InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", Failed);
        peoples[2].InitMove(movePoints[1].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }
}
