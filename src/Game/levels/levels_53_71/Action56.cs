using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 56: a tall house in cross-section: the phone room with person 0 on the ground floor, the bathroom
/// with its tap, mirror and New York clock above it, person 2 and the toilet on the floor above that, and
/// the water tank with an empty wheel mount on top; person 1 waits outside by the keypad of the front door.
/// The pizza box holds the door's code: typed in, the phone rings and person 1 comes in to it. Hot water
/// steams the mirror and shows the hour; the clock's hand turned to it drops a wheel, which on the mount
/// opens the tank: the flood breaks the floors, and the toilet, person 2 and the boards fall through to
/// the phone room below. If the flood comes while person 1 is still outside, he runs off and the level fails.
/// </summary>
public sealed class Action56 : PeopleLevel<Action56.Step>
{
    public enum Step
    {
        Password1 = 1, Password2 = 2, Password3 = 3, Password4 = 4, Password5 = 5, Password6 = 6, Password7 = 7, Password8 = 8,
        Password9 = 9, Password0 = 10, PasswordClick = 11, WaterOut = 12, Clock = 13, GetWheel = 14, UseWheel = 15, Pizza = 16,
        Flower = 17, TopWheel = 18,
    }

    public enum WaterType { Right = 0, Mid = 1, Left = 2 }

    public const int WheelItemId = 56001;
    /// <summary>The door's code, as the receipt in the pizza box has it.</summary>
    public static readonly IReadOnlyList<int> RightKey = [7, 3, 9, 1];
    /// <summary>The hour the steamed mirror shows, three o'clock: the hand's clockwise turn, with its tolerance either side.</summary>
    public const float TargetAngle = 90f, AngleTolerance = 5f;
    public const string DigitSprites = "Texture/mission_35/35_t_";
    public const float ShowClockDelay = 1f, PeopleMovePhoneDelay = 0.3f, WaterArrayDelay = 2f, WaterFullDelay = 3.5f;
    public const float WalkSpeed = 6f, FallenLocalY = -360f;
    public const int PushMin = -100, PushMax = 100;
    public const string MirrorState = "jingzi_anim_anim", WheelTurns = "aniWheel";
    public const string WaterTopClip = "aniWaterTop", WaterTopLoop = "aniWaterTopLoop";

    private const string Props = "Spine/mission_56/";

    /// <summary>The bathroom's mixer tap: its lever swings to the hot side, the cold side, or back to the middle.</summary>
    [PropSkeleton]
    public static class Tap { public const string Path = Props + "tap_SkeletonData", Idle = "idle", OpenRight = "open_R", OpenLeft = "open_L", Middle = "idle_z"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Opens = "kai"; }

    [PropSkeleton]
    public static class Phone { public const string Path = Props + "phone_SkeletonData", Idle = "idle", Ring = "open"; }

    [PropSkeleton]
    public static class Tank { public const string Path = Props + "tank_SkeletonData", Idle = "idle", Pours = "liushui"; }

    [PropSkeleton]
    public static class Flower { public const string Path = Props + "flower_SkeletonData", Idle = "idle", Opens = "open"; }

    // people and points
    public GameObject? doorPos, phonePos, moveOutPos;
    // keypad: the toolkit's pad, with its keys, display, panel and cover
    public PasswordPad? passwordPad;
    // door and phone
    public SkeletonGraphic? door, phone;
    public GameObject? doorBg;
    // water outlet and mirror
    public SkeletonGraphic? waterOut;
    public GameObject? water;
    public Animator? aniMirror;
    public GameObject? effectMirror;
    // clock and wheel
    public GameObject? hourNewYork;
    public Rigidbody2D? wheel;
    public GameObject? wheelRect;
    public ClipPlayer? wheelTop;
    // tank and flood
    public SkeletonGraphic? waterTop;
    public ClipPlayer? aniTopArray;
    public GameObject? effectWater, waterLeft, fullFloor, partFloor, fullFloor2, partFloor2;
    public Rigidbody2D? closestool;
    // props
    public GameObject? pizza;
    public SkeletonGraphic? flower;

    [NonSerializedState] public bool isPeopleInHouse, isPeopleMovePhone;
    [NonSerializedState] public WaterType m_WaterType = WaterType.Mid;
    [NonSerializedState] public bool isShowClock, isFull, isPizza;

    private readonly ScrollRotate hand = new() { form = ScrollRotateForm.TurnAndCount };

    public bool isPasswordDoorOpen => passwordPad!.isPasswordDoorOpen;
    public bool isShowPassword => passwordPad!.isShowPassword;
    public List<int> pressKey => passwordPad!.pressKey;
    /// <summary>The hand's accumulated clockwise turn, degrees.</summary>
    public float totalAngle => hand.totalAngle;
    /// <summary>The wheel has dropped; the hand no longer turns.</summary>
    public bool isWheelDrop => hand.locked;

    private People Visitor => peoples[1];
    private People Upstairs => peoples[2];

    public override void Init()
    {
        base.Init();
        passwordPad!.Setup(RightKey, Number(Step.Password1), DigitSprites, () => ReportStep(Step.Password1), PasswordSame, clearWhenClosed: true);
        hand.centre = hourNewYork!.Transform;
        hand.turned = hourNewYork.Transform;
        hand.goal = h => isShowClock && InWindow(h.totalAngle);
        hand.onGoal = DropWheel;
        // Under any hint every step runs; the others only leave a log line.
        Gate.LogOnly = true;
        ExcludeFromGate(Step.Password1, Step.Password2, Step.Password3, Step.Password4, Step.Password5, Step.Password6, Step.Password7,
            Step.Password8, Step.Password9, Step.Password0, Step.Clock, Step.UseWheel, Step.WaterOut);
        BindSwipes(InputType.Left, InputType.Right);
    }

    /// <summary>The hand's clockwise turn, taken round the dial, lies on the hour the mirror shows.</summary>
    public static bool InWindow(float turned)
    {
        float a = turned % 360f;
        return a >= TargetAngle - AngleTolerance && a <= TargetAngle + AngleTolerance;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isFull && Upstairs.moveRoot!.Transform.LocalPosition.Y < FallenLocalY) Kill(Upstairs, stopWalk: false);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) == Step.PasswordClick ? isShowPassword : base.IsPreHelpFinish(step);

    /// <summary>Persons 0 and 1 die where their own relays report a falling piece.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if (PersonOf(obj) is { } person && person != Upstairs) Kill(person);
    }

    /// <summary>The long press on the clock puts the pointer on the finger first, so the hand's first sweep starts there.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) Gutil.ScreenPointToWorldPos(new Vector3(PointerScreen, 0f));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Password1 and <= Step.Password9: passwordPad!.ClickPassword(Number(step)); break;
            case Step.Password0: passwordPad!.ClickPassword(0); break;
            case Step.PasswordClick: ClickPassword(); break;
            case Step.WaterOut: ClickWaterOut(); break;
            case Step.Clock: ClickClock(); break;
            case Step.GetWheel: GetItem(item); break;
            case Step.UseWheel: UseWheel(item); break;
            case Step.Pizza: ClickPizza(); break;
            case Step.Flower: PlaySpine(flower, Flower.Opens); break;
            case Step.TopWheel: ClickTopWheel(); break;
        }
    }

    /// <summary>Opening the pad puts the pizza's lid down first.</summary>
    private void ClickPassword()
    {
        if (isPasswordDoorOpen) return;
        if (isPizza)
        {
            pizza!.SetActive(false);
            isPizza = false;
        }
        passwordPad!.ClickPassword();
    }

    private void ClickWaterOut()
    {
        switch (m_InputType, m_WaterType)
        {
            case (InputType.Right, WaterType.Mid):
                // Only the hot water ends the tap's hint: a cold or closing swipe reported would take the row with it.
                ReportStep(Step.WaterOut);
                SetOutlet(Tap.OpenRight, WaterType.Right, true);
                effectMirror!.SetActive(true);
                aniMirror!.Play(MirrorState, 0, 0f);
                Invoke(nameof(ShowClock), ShowClockDelay);
                break;
            case (InputType.Right, WaterType.Left):
            case (InputType.Left, WaterType.Right):
                SetOutlet(Tap.Middle, WaterType.Mid, false);
                break;
            case (InputType.Left, WaterType.Mid):
                SetOutlet(Tap.OpenLeft, WaterType.Left, true);
                break;
        }
    }

    private void SetOutlet(string animation, WaterType to, bool running)
    {
        PlaySpine(waterOut, animation);
        m_WaterType = to;
        water!.SetActive(running);
    }

    private void ClickClock()
    {
        if (isWheelDrop) return;
        hand.Scroll();
    }

    /// <summary>The hand reached the hour: the wheel behind the clock drops.</summary>
    private void DropWheel()
    {
        ReportStep(Step.Clock);
        wheel!.GameObject.SetActive(true);
        wheel.IsKinematic = false;
    }

    private void UseWheel(InputItem? copy)
    {
        if (!DropTest(copy, wheelRect)) return;
        wheelTop!.GameObject.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void ClickPizza()
    {
        isPizza = !isPizza;
        pizza!.SetActive(isPizza);
    }

    private void ClickTopWheel()
    {
        wheelTop!.Play(WheelTurns);
        PlaySpine(waterTop, Tank.Pours);
        aniTopArray!.Play(WaterTopClip);
        Invoke(nameof(WaterArray), WaterArrayDelay);
        Invoke(nameof(WaterFull), WaterFullDelay);
    }

    /// <summary>A drop of the outlet's stream reached the drain.</summary>
    public void OnWaterHit(Collider2D collider, GameObject obj) => DynamicParticle.Retire(collider.GameObject);

    /// <summary>What fell through the upper floor lands on the floor below, which breaks too.</summary>
    public void OnHitFloor2(Collision2D collision, GameObject obj)
    {
        obj.SetActive(false);
        fullFloor2!.SetActive(false);
        BreakFloor(partFloor2!);
    }

    private static void BreakFloor(GameObject broken)
    {
        broken.SetActive(true);
        foreach (var piece in broken.GetComponentsInChildren<Rigidbody2D>())
            piece.AddForce(new Vector2(Rand.Shared.Range(PushMin, PushMax), 0f));
    }

    public void MoveDoor()
    {
        isPeopleInHouse = true;
        Visitor.Transform.SetParent(doorBg!.Transform, worldPositionStays: true);
        PlaySpine(door, Door.Opens);
        Invoke(nameof(PeopleMovePhone), PeopleMovePhoneDelay);
    }

    public void PeopleMovePhoneEnd()
    {
        isPeopleMovePhone = true;
        Visitor.Transform.SetParent(peoples[0].Transform.Parent, worldPositionStays: true);
    }

    // ---- delayed calls, in the order they fire ----

    public void PasswordSame()
    {
        PlaySpine(phone, Phone.Ring, loop: true);
        Visitor.InitMove(doorPos!.Transform.Position, WalkSpeed, MoveDoor);
    }

    public void ShowClock() => isShowClock = true;

    public void PeopleMovePhone() => Visitor.InitMove(phonePos!.Transform.Position, WalkSpeed, PeopleMovePhoneEnd);

    public void WaterArray() => aniTopArray!.Play(WaterTopLoop);

    public void WaterFull()
    {
        aniTopArray!.Play(WaterTopLoop);
        effectWater!.SetActive(true);
        isFull = true;
        fullFloor!.SetActive(false);
        waterLeft!.SetActive(true);
        closestool!.IsKinematic = false;
        if (Upstairs.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        BreakFloor(partFloor!);
        if (!isPeopleInHouse) RunOffAndFail(Visitor, moveOutPos!);
    }
}
