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
public sealed class Action37 : PeopleLevel<Action37.Step>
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

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_37/";

    /// <summary>The robot: dormant (idle1), with its wheel (idle3), with wheel and heart (idle2), a partial wake-up (open1, open2) and its strike.</summary>
    [PropSkeleton]
    public static class Robot
    {
        public const string Path = Props + "robot_SkeletonData", Idle1 = "idle1", Idle2 = "idle2", Idle3 = "idle3", Open1 = "open1", Open2 = "open2", Attack = "attack";
    }

    /// <summary>The robot's face screen: the flashing empty battery, the still one, the snow of a disc being read.</summary>
    [PropSkeleton]
    public static class Screen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle", NoPower = "nopower_shan", NoPowerStill = "nopower_jz", Snow = "huaping_shan";
    }

    /// <summary>The disc socket, whose lamp turns green as it takes the disc.</summary>
    [PropSkeleton]
    public static class Socket { public const string Path = Props + "socket_SkeletonData", Idle = "idle", Take = "animation"; }

    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Rattle = "click", Tip = "daoxia"; }

    /// <summary>The safe's door.</summary>
    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Idle = "idle", Open = "kai"; }

    /// <summary>The control button: pressed down, held, up again.</summary>
    [PropSkeleton]
    public static class Button { public const string Path = Props + "button_SkeletonData", Idle = "idle", Down = "kai", Held = "kai_jz", Up = "guan_jz"; }

    /// <summary>The disc, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Disc { public const string Path = Props + "disc_SkeletonData", Idle = "idle", GoIn = "animation"; }

    // peoples: 0 the man below the lift, 1 and 2 its riders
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
    [NonSerializedState] public bool _moveLift, _liftMoved;
    /// <summary>The lift starts down: the man below stops and the riders wonder.</summary>
    private readonly Once liftStarts = new();
    [NonSerializedState] public GameObject? _cdCardGo;
    [NonSerializedState] public bool _canControl = true;

    public bool _isPwdRight => keyboard!._isPwdRight;
    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public List<int> _inputPwd => keyboard!._inputPwd;

    public bool Has(int bit) => (_state & (1 << bit)) != 0;

    public override void Init()
    {
        base.Init();
        _state = 0;
        _moveLift = _liftMoved = false;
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
    public override void Down(int id, object? param) => Swipes.Handle(this, InputType.Down, Number(Step.MoveLift));

    public override void Left(int id, object? param) => Swipes.Handle(this, InputType.Left, Number(Step.SlideBucket));

    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, Number(Step.SlideBucket));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideBucket: SlideBucket(); break;
            case Step.ClickBucket: LockSkins.PlayOnce(bucketSpine, Bucket.Rattle); break;
            case Step.GetWheel: GetItem(item); break;
            case Step.UseWheel: UseWheel(item); break;
            case Step.OpenKeyboard: keyboard!.SetKeyboard(true); break;
            case Step.CloseKeyboard: keyboard!.SetKeyboard(false); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
            case Step.GetHeart: GetItem(item); break;
            case Step.GetCdCard: GetItem(item); break;
            case Step.MoveLift: MoveLift(); break;
            case Step.UseHeart: UseHeart(item); break;
            case Step.UseCdCard: UseCdCard(item); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
        }
    }

    /// <summary>The bucket tips over towards the swipe.</summary>
    private void SlideBucket()
    {
        bucketSpine!.Transform.LocalScale = new Vector3(m_InputType == InputType.Left ? -1 : 1, 1, 1);
        LockSkins.PlayOnce(bucketSpine, Bucket.Tip);
        TouchSwitch.Set(bucketTouch!.GameObject, false);
        TouchSwitch.Set(cdTouch!.GameObject, true);
    }

    private void UseWheel(InputItem? copy)
    {
        if (!DropTest(copy, wheelRect!.GameObject)) return;
        Destroy(copy!.GameObject);
        _state |= 1 << WheelState;
        if (robotSpine!.AnimationState is { } robot) robot.TimeScale = 1;
        PlaySpine(robotSpine, Robot.Idle3, loop: true);
        wheelGo!.SetActive(false);
        peoples[0].PlayFace(FaceType.dui);
        CheckPower();
    }

    private void UseCdCard(InputItem? copy)
    {
        if (!DropTest(copy, cdCardRect!.GameObject)) return;
        _state |= 1 << CdState;
        _cdCardGo = copy!.GameObject;
        _cdCardGo.Transform.Position = cdCardRect!.Position;
        TouchSwitch.Set(_cdCardGo, false);
        LockSkins.PlayOnce(SkeletonOf(_cdCardGo), Disc.GoIn);
        LockSkins.PlayOnce(cdSocketSpine, Socket.Take);
        PlaySpine(screenSpine, Screen.Snow, loop: true);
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
        if (liftStarts.First())
        {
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

    private void UseHeart(InputItem? copy)
    {
        if (!_liftMoved)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, heartRect!.GameObject)) return;
        Destroy(copy!.GameObject);
        _state |= 1 << HeartState;
        heartGo!.SetActive(true);
        peoples[1].PlayFace(FaceType.dui);
        peoples[2].PlayFace(FaceType.Smile);
        CheckPower();
    }

    private void CheckPower()
    {
        if (Has(WheelState) && Has(HeartState)) LockSkins.PlayOnce(screenSpine, Screen.NoPowerStill);
    }

    private void ClickControlBtn()
    {
        if (!_canControl) return;
        _canControl = false;
        LockSkins.PlayOnce(controlBtnSpine, Button.Down);
        Invoke(nameof(ControlBtnPressAnim1), ControlBtnAnim1Delay);
        bool wheel = Has(WheelState), heart = Has(HeartState), cd = Has(CdState);
        if (wheel && heart && cd)
        {
            ReportStep(Step.ClickControlBtn);
            heartGo!.SetActive(false);
            LockSkins.PlayOnce(robotSpine, Robot.Attack);
            Invoke(nameof(LiftDropDown), LiftDropDelay);
            return;
        }
        if (!wheel && !heart)
        {
            if (cd) return;
            PlaySpine(screenSpine, Screen.NoPower, loop: true);
            Invoke(nameof(PlayScreenIdle), ScreenIdleDelay);
            return;
        }
        LockSkins.PlayOnce(robotSpine, wheel && heart ? Robot.Idle2 : wheel ? Robot.Open1 : Robot.Open2);
        Invoke(nameof(RobotOpenPlayed), RobotOpenSeconds);
    }

    // ---- contacts ----

    /// <summary>The falling lift meets the man below: it goes on through him to the floor.</summary>
    public void ColliderPeople(Collision2D collision, GameObject obj)
    {
        var person = peoples[0];
        if (person.peopleCollider?.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
        if (person.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = true;
        Kill(person, stopWalk: false);
    }

    /// <summary>The lift hits the floor: its two riders die.</summary>
    public void ColliderFloor(Collision2D collision, GameObject obj)
    {
        Kill(peoples[1], stopWalk: false);
        Kill(peoples[2], stopWalk: false);
    }

    // ---- delayed calls, in the order they fire ----

    public void OpenSafeBox()
    {
        LockSkins.PlayOnce(boxSpine, Safe.Open);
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
        LockSkins.PlayOnce(controlBtnSpine, Button.Held);
        Invoke(nameof(ControlBtnPressAnim2), ControlBtnAnim2Delay);
    }

    public void ControlBtnPressAnim2()
    {
        LockSkins.PlayOnce(controlBtnSpine, Button.Up);
        _canControl = true;
    }

    public void RobotOpenPlayed() => PlaySpine(robotSpine, Has(WheelState) ? Robot.Idle3 : Robot.Idle1, loop: true);

    public void PlayScreenIdle() => LockSkins.PlayOnce(screenSpine, Screen.NoPowerStill);

    public void LiftDropDown()
    {
        Shake(ShakeDelta);
        var lift = liftRig!;
        lift.IsKinematic = false;
        lift.AddForce(-Vector2.UnitY * attackForce);
        peoples[2].Stop();
        foreach (var rider in new[] { peoples[1], peoples[2] })
        {
            Startle(rider);
            // Riders without a body of their own go down with the lift.
            rider.peopleCollider?.GetComponent<Rigidbody2D>()?.AddForce(-Vector2.UnitY * attackForce * peopleDropRate);
        }
    }
}
