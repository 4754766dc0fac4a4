using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 37: a workshop with a dormant robot that wants three parts (a wheel and a heart locked in the
/// safe, a disc under the bucket), a lift with two people high in its shaft and a third below it. Tip
/// the bucket over and insert the disc, open the safe with the code on the note, put the wheel in,
/// lower the lift to its stop, put the heart in and press the control button: the robot strikes, the
/// lift is knocked loose and crushes the man below, and the two riders die as it hits the floor. There
/// is no failure path.
/// </summary>
public sealed class Action37 : LevelScript<Action37.Step>
{
    public enum Step
    {
        SlideBucket = 0, ClickBucket = 1, GetWheel = 2, UseWheel = 3, OpenKeyboard = 4, CloseKeyboard = 5,
        Input0 = 6, Input1 = 7, Input2 = 8, Input3 = 9, Input4 = 10, Input5 = 11, Input6 = 12, Input7 = 13, Input8 = 14, Input9 = 15,
        GetHeart = 16, GetCdCard = 17, MoveLift = 18, UseHeart = 19, UseCdCard = 20, ClickControlBtn = 21,
    }

    public const int InputNumOffset = 6, WheelState = 1, HeartState = 2, CdState = 3;
    public const float LiftEndPosY = 180.0f, ErrorRange = 5.0f;
    /// <summary>The safe's code, on the note stuck to its door.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [4, 7, 1];
    public const int WheelItemId = 37001, HeartItemId = 37002, CdItemId = 37003;
    public const float SafeBoxOpenSeconds = 0.5f, UseCdCardSeconds = 0.533f, ControlBtnAnim1Delay = 0.067f, ControlBtnAnim2Delay = 0.5f;
    public const float RobotOpenSeconds = 2f, ScreenIdleDelay = 1f, LiftDropDelay = 1.5f, ShakeDelta = 5f;
    public const string DigitSprites = "Texture/mission_37/mima_";
    public const string BucketClick = "click", BucketTips = "daoxia";
    public const string RobotIdle1 = "idle1", RobotIdle2 = "idle2", RobotIdle3 = "idle3", RobotOpen1 = "open1", RobotOpen2 = "open2", RobotAttack = "attack";
    public const string SafeOpens = "kai", SocketTakes = "animation", DiscGoesIn = "animation";
    public const string ScreenNoPower = "nopower_shan", ScreenNoPowerStill = "nopower_jz", ScreenSnow = "huaping_shan";
    public const string ButtonDown = "kai", ButtonHeld = "kai_jz", ButtonUp = "guan_jz";

    public People[] peoples = Array.Empty<People>();
    // The skeletons.
    public SkeletonGraphic? bucketSpine, robotSpine, boxSpine, cdSocketSpine, screenSpine, controlBtnSpine;
    // The drop targets.
    public RectTransform? wheelRect, heartRect, cdCardRect;
    // The touch switches.
    public Image? bucketTouch, cdTouch, keyboardTouch, wheelTouch, heartTouch, liftTouch;
    // The keypad: its panel, display, keys and timing are the toolkit's.
    public NumKeyboard? keyboard;
    // The lift.
    public Transform? liftTrans;
    public float downSpeed = 10f;
    public Rigidbody2D? liftRig;
    public float attackForce = 10000f;
    public float peopleDropRate = 0.8f;
    // The parts in place.
    public GameObject? heartGo, wheelGo;

    [NonSerializedState] public byte _state;
    [NonSerializedState] public bool _moveLift, _liftMoved, _playOnce;
    [NonSerializedState] public GameObject? _cdCardGo;
    [NonSerializedState] public bool _canControl = true;
    [NonSerializedState] public int _slideDir;

    public bool _isPwdRight => keyboard!._isPwdRight;
    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public List<int> _inputPwd => keyboard!._inputPwd;

    public bool Has(int bit) => (_state & (1 << bit)) != 0;

    public override void Init()
    {
        base.Init();
        _state = 0;
        _moveLift = _liftMoved = _playOnce = false;
        _cdCardGo = null;
        _canControl = true;
        keyboard!.Setup(RightPwd, InputNumOffset, DigitSprites, OpenSafeBox);
        BindSwipes(InputType.Down, InputType.Left, InputType.Right);
        // While another hint shows, keys 0 to 8 still work; key 9 only under the code's own hint.
        Gate.PassWhile(null, HintStepGate.Steps(Number(Step.Input0), Number(Step.Input8)), "dd");
        Gate.PassWhile([Number(Step.Input0)], [Number(Step.Input9)], "dd");
        ExcludeFromGate(Step.UseWheel, Step.Input0, Step.Input1, Step.Input2, Step.Input3, Step.Input4, Step.Input5, Step.Input6,
            Step.Input7, Step.Input8, Step.Input9, Step.UseHeart, Step.UseCdCard, Step.ClickControlBtn);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TickLift();
        keyboard!.TickHandleInput();
    }

    public override bool IsPreHelpFinish(int step) =>
        keyboard!.PreHelpFinished(step, Number(Step.OpenKeyboard), Number(Step.CloseKeyboard)) ?? base.IsPreHelpFinish(step);

    // The level's own swipes: down only moves the lift, left and right only tip the bucket.
    public override void Down(int id, object? param)
    {
        if (TouchedSwipe() is { stepIndex: (int)Step.MoveLift }) DoStep(Number(Step.MoveLift));
    }

    public override void Left(int id, object? param) => SwipeBucket(-1);

    public override void Right(int id, object? param) => SwipeBucket(1);

    private void SwipeBucket(int dir)
    {
        if (TouchedSwipe() is not { stepIndex: (int)Step.SlideBucket }) return;
        _slideDir = dir;
        DoStep(Number(Step.SlideBucket));
    }

    private InputItem? TouchedSwipe()
    {
        var touched = Singleton.Instance.m_InputMgr.TouchedUI;
        m_InputItem = touched == null ? null : touched!.GetComponent<InputItem>();
        return m_InputItem is { touchType: TouchType.Swipe } item ? item : null;
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.SlideBucket: SlideBucket(); break;
            case Step.ClickBucket: LockSkins.PlayOnce(bucketSpine, BucketClick); break;
            case Step.GetWheel: GetItem(); break;
            case Step.UseWheel: UseWheel(); break;
            case Step.OpenKeyboard: keyboard!.SetKeyboard(true); break;
            case Step.CloseKeyboard: keyboard!.SetKeyboard(false); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
            case Step.GetHeart: GetItem(); break;
            case Step.GetCdCard: GetItem(); break;
            case Step.MoveLift: MoveLift(); break;
            case Step.UseHeart: UseHeart(); break;
            case Step.UseCdCard: UseCdCard(); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
        }
    }

    private void SlideBucket()
    {
        bucketSpine!.Transform.LocalScale = new Vector3(_slideDir, 1, 1);
        LockSkins.PlayOnce(bucketSpine, BucketTips);
        TouchSwitch.Set(bucketTouch!.GameObject, false);
        TouchSwitch.Set(cdTouch!.GameObject, true);
    }

    private void UseWheel()
    {
        if (!DropTest(wheelRect!.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        _state |= 1 << WheelState;
        if (robotSpine!.AnimationState is { } robot)
        {
            robot.TimeScale = 1;
            robot.SetAnimation(0, RobotIdle3, true);
        }
        wheelGo!.SetActive(false);
        peoples[0].PlayFace(FaceType.dui);
        CheckPower();
    }

    private void UseCdCard()
    {
        if (!DropTest(cdCardRect!.GameObject)) return;
        _state |= 1 << CdState;
        _cdCardGo = m_InputItem!.GameObject;
        _cdCardGo.Transform.Position = cdCardRect!.Position;
        TouchSwitch.Set(_cdCardGo, false);
        LockSkins.PlayOnce(_cdCardGo.GetComponentInChildren<SkeletonGraphic>(includeInactive: true), DiscGoesIn);
        LockSkins.PlayOnce(cdSocketSpine, SocketTakes);
        screenSpine!.AnimationState?.SetAnimation(0, ScreenSnow, true);
        Invoke(nameof(AfterUseCdCard), UseCdCardSeconds);
    }

    private void MoveLift()
    {
        TouchSwitch.Set(liftTouch!.GameObject, false);
        _moveLift = true;
    }

    private void TickLift()
    {
        if (!_moveLift) return;
        if (!_playOnce)
        {
            _playOnce = true;
            peoples[2].Stop();
            peoples[2].Play(AnimationType.Idle, false);
            peoples[1].PlayFace(FaceType.wenhao);
            peoples[2].PlayFace(FaceType.wenhao);
        }
        var lift = liftTrans!;
        lift.Translate(lift.TransformDirection(-Vector3.UnitY) * downSpeed * Time.DeltaTime);
        var local = lift.LocalPosition;
        if (local.Y >= LiftEndPosY + ErrorRange) return;
        lift.LocalPosition = new Vector3(local.X, LiftEndPosY, local.Z);
        _moveLift = false;
        _liftMoved = true;
    }

    private void UseHeart()
    {
        if (!_liftMoved)
        {
            RevertItem();
            return;
        }
        if (!DropTest(heartRect!.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        _state |= 1 << HeartState;
        heartGo!.SetActive(true);
        peoples[1].PlayFace(FaceType.dui);
        peoples[2].PlayFace(FaceType.Smile);
        CheckPower();
    }

    private void CheckPower()
    {
        if (Has(WheelState) && Has(HeartState)) LockSkins.PlayOnce(screenSpine, ScreenNoPowerStill);
    }

    private void ClickControlBtn()
    {
        if (!_canControl) return;
        _canControl = false;
        LockSkins.PlayOnce(controlBtnSpine, ButtonDown);
        Invoke(nameof(ControlBtnPressAnim1), ControlBtnAnim1Delay);
        bool wheel = Has(WheelState), heart = Has(HeartState), cd = Has(CdState);
        if (wheel && heart && cd)
        {
            ReportStep(Step.ClickControlBtn);
            heartGo!.SetActive(false);
            LockSkins.PlayOnce(robotSpine, RobotAttack);
            Invoke(nameof(LiftDropDown), LiftDropDelay);
            return;
        }
        if (!wheel && !heart)
        {
            if (cd) return;
            screenSpine!.AnimationState?.SetAnimation(0, ScreenNoPower, true);
            Invoke(nameof(PlayScreenIdle), ScreenIdleDelay);
            return;
        }
        LockSkins.PlayOnce(robotSpine, wheel && heart ? RobotIdle2 : wheel ? RobotOpen1 : RobotOpen2);
        Invoke(nameof(RobotOpenPlayed), RobotOpenSeconds);
    }

    // ---- contacts ----

    /// <summary>The falling lift meets the man below: it goes on through him to the floor.</summary>
    public void ColliderPeople(Collision2D collision, GameObject obj)
    {
        var person = peoples[0];
        if (person.peopleCollider?.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
        if (person.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = true;
        PeopleIdioms.Kill(person, stopWalk: false);
    }

    /// <summary>The lift hits the floor: its two riders die.</summary>
    public void ColliderFloor(Collision2D collision, GameObject obj)
    {
        PeopleIdioms.Kill(peoples[1], stopWalk: false);
        PeopleIdioms.Kill(peoples[2], stopWalk: false);
    }

    // ---- delayed calls, in the order they fire ----

    public void OpenSafeBox()
    {
        LockSkins.PlayOnce(boxSpine, SafeOpens);
        Invoke(nameof(AfterSafeBoxOpen), SafeBoxOpenSeconds);
    }

    public void AfterSafeBoxOpen()
    {
        TouchSwitch.Set(heartTouch!.GameObject, true);
        TouchSwitch.Set(wheelTouch!.GameObject, true);
    }

    public void AfterUseCdCard()
    {
        Destroy(_cdCardGo);
        _cdCardGo = null;
    }

    public void ControlBtnPressAnim1()
    {
        LockSkins.PlayOnce(controlBtnSpine, ButtonHeld);
        Invoke(nameof(ControlBtnPressAnim2), ControlBtnAnim2Delay);
    }

    public void ControlBtnPressAnim2()
    {
        LockSkins.PlayOnce(controlBtnSpine, ButtonUp);
        _canControl = true;
    }

    public void RobotOpenPlayed() => robotSpine!.AnimationState?.SetAnimation(0, Has(WheelState) ? RobotIdle3 : RobotIdle1, true);

    public void PlayScreenIdle() => LockSkins.PlayOnce(screenSpine, ScreenNoPowerStill);

    public void LiftDropDown()
    {
        Shake(ShakeDelta);
        var lift = liftRig!;
        lift.IsKinematic = false;
        lift.AddForce(-Vector2.UnitY * attackForce);
        peoples[2].Stop();
        foreach (var rider in new[] { peoples[1], peoples[2] })
        {
            rider.Play(AnimationType.Startle, false);
            rider.PlayFace(FaceType.tanhao);
            // Riders without a body of their own go down with the lift.
            rider.peopleCollider?.GetComponent<Rigidbody2D>()?.AddForce(-Vector2.UnitY * attackForce * peopleDropRate);
        }
    }
}
