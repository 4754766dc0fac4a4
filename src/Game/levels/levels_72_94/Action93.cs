using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 93: a house of two storeys. Upstairs stand the boxing machine, bolted to the floor, the joker toy
/// and character 0 by the second phone; downstairs the projector and its screen, the rotary phone, the fence
/// with the rat and the battery behind it, and the two others under the machine. The joker moved aside
/// gives the pliers that cut the machine loose; the movie on the screen shows the number; dialled on the
/// rotary phone it rings the second phone and character 0 comes down. The hammer breaks the fence for the
/// battery. A full-strength punch with the battery in and the machine loose drops it through the floor:
/// everyone downstairs dies. The level has no failure path.
/// </summary>
public sealed class Action93 : PeopleLevel<Action93.Step>
{
    public enum Step
    {
        Joker = 1, GetHydraulic = 2, UseHydraulic = 3, Screen = 4, GetMovieWheel = 5, UseMovieWheel = 6, Phone = 7, HidePhone = 8,
        PhoneNum1 = 9, PhoneNum2 = 10, PhoneNum3 = 11, PhoneNum4 = 12, PhoneNum5 = 13, PhoneNum6 = 14, PhoneNum7 = 15, PhoneNum8 = 16,
        PhoneNum9 = 17, PhoneNum0 = 18, GetHummer = 19, UseHummer = 20, Boxing = 21, GetCell = 22, UseCell = 23,
    }

    public const int HydraulicItemId = 93001, MovieWheelItemId = 93002, HummerItemId = 93003, CellItemId = 93004;
    /// <summary>The hint row the level names until the machine drops.</summary>
    public const int PunchHelpId = 93021;
    /// <summary>The number the third movie shows: four different digits.</summary>
    public static readonly IReadOnlyList<int> RightNumber = [5, 2, 8, 6];

    public const float ShowHydraulicDelay = 1.1f, BrokenBoxingDelay = 0.6f, ShowMovieAfterScreen = 1.1f, ShowMovieAfterReel = 0.7f;
    public const float HidePhoneFllowDelay = 0.4f, PeopleMoveDownDelay = 2f, PeopleDownDelay = 1.1f, PeopleMoveOutDoorDelay = 1f;
    public const float FenceBrokenDelay = 1f, HidePowerDelay = 0.3f, BoxingEffectDelay = 0.7f, BoxingNumDelay = 1f, BoxingEndDelay = 2f;
    public const float PeopleDieDelay = 1.2f, WalkSpeed = 10f, RatSpeed = 10f;
    /// <summary>The dial: degrees to the finger stop per hole, the return's rate (0.4 s), the finger's dead zone (world units).</summary>
    public const float DegreesPerHole = 31f, ZeroStop = 341f, ReturnRate = 2.5f, DialDeadZone = 0.1f;
    /// <summary>Local units of pull for one second of the pull animation.</summary>
    public const float PullPerSecond = 120f;
    /// <summary>The needle's bands (degrees, −180 to 180): full strength inside the centre one.</summary>
    public const float CentreLow = -17.8f, CentreHigh = 22.3f, MiddleLow = -51f, MiddleHigh = 58f;
    public const int DigitCount = 4;

    public const string PowerLoopClip = "powerLoop", RatRun = "Ratrun", LogAddPhoneNum = "Add Phone Num ";
    public const string Sprites = "Texture/mission_93/", DigitSprite = Sprites + "m93_", EmptyDigit = DigitSprite + "0";

    private const string Props = "Spine/mission_93/";

    [PropSkeleton]
    public static class Joker { public const string Path = Props + "joker_SkeletonData", Idle = "idle", Action = "action"; }

    /// <summary>The pliers' copy at the machine's bolts.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Cut = "qianzi"; }

    [PropSkeleton]
    public static class PowerMeter { public const string Path = Props + "power_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The boxing machine: its pulls (scrubbed by the handle), its punches and its drop.</summary>
    [PropSkeleton]
    public static class BoxingMachine
    {
        public const string Path = Props + "boxing_SkeletonData", Idle = "idle", Pull = "1_la", WeakPunch = "3_q", MiddlePunch = "4_z", FullPunch = "5_z",
            CutLoose = "6_jianduan", LoosePull = "7_jzlc", LooseWeak = "9_jdlc_q", LooseMiddle = "10_jdlc_z", Drop = "12_xuli";
        public const float PullSeconds = 1f;
    }

    [PropSkeleton]
    public static class MovieScreen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle", PullDown = "action1", Appear = "appear",
            ThreeToTwo = "switch_3to2", TwoToOne = "switch_2to1", TwoToThree = "switch_2to3", OneToTwo = "switch_1to2";
    }

    [PropSkeleton]
    public static class Projector { public const string Path = Props + "projector_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class PhoneCloseUp { public const string Path = Props + "phoneshow_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class SecondPhone { public const string Path = Props + "phone2_SkeletonData", Idle = "idle", Ring = "action"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Fence { public const string Path = Props + "fence_SkeletonData", Idle = "idle", Break = "action"; }

    [PropSkeleton]
    public static class Rat { public const string Path = Props + "rat_SkeletonData", Idle = "idle", Run = RatRun; }

    /// <summary>The hammer's copy at the fence.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Strike = "animation"; }

    // The template's fields, in the order of the level's description. peoples: 0 upstairs, 1 and 2 downstairs.
    public SkeletonGraphic? joker;
    public GameObject? Hydraulic, boxingRect;
    public SkeletonGraphic? power;
    public ClipPlayer? powerArray;
    public GameObject? cellRect, cellBoxing;
    public SkeletonGraphic? boxing;
    public Image[] boxingNum = [];
    public SkeletonGraphic? screenSpine, movie;
    /// <summary>The pulled-down screen, which takes the swipes that switch the movies (the rolled-up bar takes them too).</summary>
    public GameObject? screenTouch;
    public GameObject? movieRect;
    public SkeletonGraphic? phoneShow;
    public Image[] phoneNum = [];
    public Image[] phonePressNumImage = [];
    public GameObject? phoneNumberDial, phoneFllow;
    public SkeletonGraphic? phone2;
    public AnimationCurve? aniCure;
    public SkeletonGraphic? door1, door2;
    public GameObject? door1Pos, door2Pos, floor1Pos;
    public SkeletonGraphic? fence;
    public Move? mouse;
    public GameObject? mousePos, fenceRect;
    /// <summary>The battery the rat sat on behind the fence: it shows once the fence is down.</summary>
    public GameObject? cell;

    [NonSerializedState] public GameObject? hydraulicObj, hummerObj;
    [NonSerializedState] public bool isBoxingBroken, isScreenOpen, isShowMoive, isMoivePlay, isPhoneOpen;
    [NonSerializedState] public int moiveIndex = 2;
    [NonSerializedState] public Vector3 lastPos;
    [NonSerializedState] public float totalAngle, targentNum, totalEulerAngles, phoneTimer;
    [NonSerializedState] public bool isPhonePressEnd, isPhoneBack, isGuideClear, isPhoneNumRight, isPeopleDown;
    [NonSerializedState] public int pressPhoneNum;
    [NonSerializedState] public List<int> listPressNum = new();
    [NonSerializedState] public bool isCellFit, isBoxingWorking, isBoxingDrop;
    [NonSerializedState] public Vector3 boxingBeginPos;
    [NonSerializedState] public float boxingDragValue;
    [NonSerializedState] public int boxingLevel;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool HintShowing => Hints is { isHelping: true };
    private People Upstairs => peoples[0];

    public static Step DigitStep(int digit) => digit == 0 ? Step.PhoneNum0 : Step.PhoneNum1 + (digit - 1);
    public static int DigitOf(Step step) => step == Step.PhoneNum0 ? 0 : step - Step.PhoneNum1 + 1;
    private static bool IsDigitStep(Step step) => step is >= Step.PhoneNum1 and <= Step.PhoneNum0;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate([Step.UseHydraulic, Step.UseMovieWheel, Step.UseHummer, Step.UseCell, .. RightNumber.Select(DigitStep)]);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        Standard.LogPress = false;
    }

    public override int HelpIndex() => isBoxingDrop ? base.HelpIndex() : PunchHelpId;

    /// <summary>
    /// The close-up open; each digit in its place in the entry; the battery in; the other steps once done
    /// (the pick-ups and the drops report themselves).
    /// </summary>
    public override bool IsPreHelpFinish(int step)
    {
        var s = StepOf(step);
        if (s == Step.Phone) return isPhoneOpen;
        if (s == Step.UseCell) return isCellFit;
        if (s is Step.Joker or Step.GetHydraulic or Step.UseHydraulic or Step.GetHummer or Step.UseHummer or Step.GetCell)
            return Hints?.isDoStep(step) ?? false;
        if (IsDigitStep(s))
        {
            int at = IndexOf(DigitOf(s));
            if (at >= 0) return listPressNum.Count > at && listPressNum[at] == RightNumber[at];
        }
        return base.IsPreHelpFinish(step);
    }

    private static int IndexOf(int digit)
    {
        for (int i = 0; i < RightNumber.Count; i++) if (RightNumber[i] == digit) return i;
        return -1;
    }

    // ---- input ----

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is { touchType: TouchType.Drag } item && item.stepIndex == Number(Step.Boxing)) DragBoxingBegin(item);
    }

    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        if (TouchedItem is { } item && item.stepIndex == Number(Step.Boxing)) DragBoxing(item);
    }

    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        // Reading the finger's world point puts the shared pointer there, where the dial's turn starts from.
        if (TouchedItem is { touchType: TouchType.LongPress }) _ = PointerWorld;
    }

    public override void PressEnd(int id, object? param)
    {
        var item = TouchedItem;
        base.PressEnd(id, param);
        if (item == null || !IsDigitStep(StepOf(item.stepIndex)) || isPhoneBack) return;
        isPhoneBack = true;
        isGuideClear = false;
        totalAngle = 0f;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TickDialReturn();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Joker: DragJoke(item); break;
            case Step.GetHydraulic:
            case Step.GetMovieWheel:
            case Step.GetHummer:
            case Step.GetCell: GetItem(item); break;
            case Step.UseHydraulic: UseHydraulic(item); break;
            case Step.Screen: DragScreen(); break;
            case Step.UseMovieWheel: UseMoiveWheel(item); break;
            case Step.Phone: ClickPhone(); break;
            case Step.HidePhone: HidePhone(); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Boxing: DragBoxingEnd(); break;
            case Step.UseCell: UseCell(item); break;
            default:
                if (IsDigitStep(step)) PhoneNumPress(DigitOf(step));
                break;
        }
    }

    // ---- the joker and the pliers ----

    private void DragJoke(InputItem? item)
    {
        if (item != null) item.touchType = TouchType.None;
        PlaySpine(joker, Joker.Action);
        Invoke(nameof(ShowHydraulic), ShowHydraulicDelay);
    }

    private void UseHydraulic(InputItem? copy)
    {
        if (!DropTest(copy, boxingRect)) return;
        hydraulicObj = copy!.GameObject;
        StopTakingTouches(hydraulicObj);
        PlaySpine(hydraulicObj.GetComponentInChildren<SkeletonGraphic>(), Pliers.Cut);
        Invoke(nameof(BrokenBoxing), BrokenBoxingDelay);
    }

    // ---- the screen and the projector ----

    private void DragScreen()
    {
        if (!isScreenOpen)
        {
            if (m_InputType != InputType.Down) return;
            PlaySpine(screenSpine, MovieScreen.PullDown);
            isScreenOpen = true;
            screenTouch?.SetActive(true);
            Invoke(nameof(ShowMoive), ShowMovieAfterScreen);
            return;
        }
        if (!isShowMoive) return;
        var (next, animation) = (m_InputType, moiveIndex) switch
        {
            (InputType.Down, 3) => (2, MovieScreen.ThreeToTwo),
            (InputType.Down, 2) => (1, MovieScreen.TwoToOne),
            (InputType.Up, 2) => (3, MovieScreen.TwoToThree),
            (InputType.Up, 1) => (2, MovieScreen.OneToTwo),
            _ => (moiveIndex, ""),
        };
        if (next == moiveIndex) return;
        moiveIndex = next;
        PlaySpine(screenSpine, animation);
    }

    private void UseMoiveWheel(InputItem? copy)
    {
        if (copy == null || movieRect == null || !Gutil.IsRectTransformOverlap(copy!.GameObject.RectTransform, movieRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseMovieWheel);
        isMoivePlay = true;
        PlaySpine(movie, Projector.Open);
        Invoke(nameof(ShowMoive), ShowMovieAfterReel);
        Destroy(copy!.GameObject);
    }

    // ---- the rotary phone ----

    private void ClickPhone()
    {
        if (isPhoneNumRight || isPhoneOpen) return;
        if (phoneShow?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(phoneShow, PhoneCloseUp.Open);
        phoneFllow?.SetActive(true);
        isPhoneOpen = true;
    }

    private void HidePhone()
    {
        if (!isPhoneOpen) return;
        PlaySpine(phoneShow, PhoneCloseUp.Close);
        isPhoneOpen = false;
        Invoke(nameof(HidePhoneFllow), HidePhoneFllowDelay);
    }

    /// <summary>One press event on a finger hole: the finger drags the dial round to its stop.</summary>
    private void PhoneNumPress(int digit)
    {
        if (isPhoneNumRight || isPhonePressEnd || phoneNumberDial == null) return;
        GuideClearData();
        ShowHole(digit, true);
        isPhoneBack = false;
        pressPhoneNum = digit;
        targentNum = digit == 0 ? -ZeroStop : -DegreesPerHole * digit - DegreesPerHole;
        var pointer = Singleton.Instance.m_UIMgr.pos;
        lastPos = pointer != null ? pointer!.Position : lastPos;
        var now = PointerWorld;
        var centre = phoneNumberDial!.Transform.Position;
        if (Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(centre.X, centre.Y)) <= DialDeadZone) return;
        totalAngle -= ScrollRotate.SweptAngle(centre, lastPos, now);
        totalEulerAngles = totalAngle;
        if (targentNum >= -totalAngle)
        {
            totalAngle = 0f;
            isPhonePressEnd = true;
            isPhoneBack = true;
            return;
        }
        phoneNumberDial.Transform.LocalEulerAngles = new Vector3(0f, 0f, -totalAngle);
    }

    /// <summary>Under a hint, the first press clears an entry that does not begin the number.</summary>
    private void GuideClearData()
    {
        if (!HintShowing || isGuideClear) return;
        isGuideClear = true;
        for (int i = 0; i < listPressNum.Count; i++)
        {
            if (listPressNum[i] == RightNumber[i]) continue;
            ClearEntry();
            return;
        }
    }

    private void ClearEntry()
    {
        listPressNum.Clear();
        foreach (var slot in phoneNum) SetSprite(slot, EmptyDigit);
    }

    private void ShowHole(int digit, bool shown)
    {
        if (digit >= 0 && digit < phonePressNumImage.Length && phonePressNumImage[digit] != null)
            phonePressNumImage[digit].GameObject.SetActive(shown);
    }

    /// <summary>The dial springs back to rest over 0.4 s, eased by the curve; a digit pending goes in at the end.</summary>
    private void TickDialReturn()
    {
        if (!isPhoneBack || phoneNumberDial == null) return;
        if (phoneTimer < 1f)
        {
            phoneTimer += Time.DeltaTime * ReturnRate;
            float k = aniCure?.Evaluate(phoneTimer) ?? phoneTimer;
            phoneNumberDial!.Transform.LocalEulerAngles = new Vector3(0f, 0f, Mathf.Lerp(-totalEulerAngles, 0f, k));
            return;
        }
        isPhoneBack = false;
        phoneNumberDial!.Transform.LocalEulerAngles = Vector3.Zero;
        totalEulerAngles = 0f;
        phoneTimer = 0f;
        ShowHole(pressPhoneNum, false);
        if (!isPhonePressEnd) return;
        isPhonePressEnd = false;
        PhoneAddNum(pressPhoneNum);
    }

    private void PhoneAddNum(int digit)
    {
        Log.Info(LogAddPhoneNum + digit);
        if (listPressNum.Count < phoneNum.Length) SetSprite(phoneNum[listPressNum.Count], DigitSprite + digit);
        listPressNum.Add(digit);
        if (listPressNum.Count >= DigitCount) CheckPhoneNum();
        int at = IndexOf(digit);
        if (at < 0) return;
        bool hinted = HintShowing;
        ReportStep(DigitStep(digit));
        if (hinted && at < RightNumber.Count - 1) Hints?.Help();
    }

    private void CheckPhoneNum()
    {
        for (int i = 0; i < listPressNum.Count; i++)
        {
            if (i < RightNumber.Count && listPressNum[i] == RightNumber[i]) continue;
            ClearEntry();
            return;
        }
        isPhoneNumRight = true;
        HidePhone();
        PlaySpine(phone2, SecondPhone.Ring, true);
        Invoke(nameof(PeopleMoveDown), PeopleMoveDownDelay);
    }

    private static void SetSprite(Image? image, string path)
    {
        if (image == null) return;
        image.sprite = path;
        image.SetNativeSize();
    }

    // ---- the fence and the battery ----

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, fenceRect)) return;
        hummerObj = copy!.GameObject;
        StopTakingTouches(hummerObj);
        Invoke(nameof(FenceBroken), FenceBrokenDelay);
        var spine = Gutil.FindChirdInParent("spine", hummerObj.Transform);
        PlaySpine(spine?.GetComponent<SkeletonGraphic>(), Hammer.Strike);
    }

    private void UseCell(InputItem? copy)
    {
        if (!DropTest(copy, cellRect)) return;
        isCellFit = true;
        cellBoxing?.SetActive(true);
        Destroy(copy!.GameObject);
    }

    // ---- the boxing machine ----

    private void DragBoxingBegin(InputItem handle)
    {
        // Not a once-latch: the pull's end clears it two seconds after the release.
        if (isBoxingWorking) return;
        PlaySpine(boxing, isBoxingBroken ? BoxingMachine.LoosePull : BoxingMachine.Pull);
        isBoxingWorking = true;
        // Each pull swings the needle out from the middle again: a stopped needle would pick up where it stood.
        if (Needle is { } needle) { needle.Speed = 1f; needle.Time = 0f; }
        if (power?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(power, PowerMeter.Open);
        powerArray?.Play(PowerLoopClip);
        boxingBeginPos = handle.Transform.LocalPosition;
    }

    private ClipState? Needle => powerArray == null ? null : powerArray![PowerLoopClip];

    /// <summary>The pull's pose follows the handle: 120 local units of pull are one second of the animation.</summary>
    private void DragBoxing(InputItem handle)
    {
        if (!isBoxingWorking) return;
        var entry = boxing?.AnimationState?.GetCurrent(0);
        if (entry == null) return;
        boxingDragValue = Math.Clamp((handle.Transform.LocalPosition.X - boxingBeginPos.X) / PullPerSecond, 0f, entry.Animation.Duration);
        entry.AnimationStart = entry.AnimationEnd = boxingDragValue;
    }

    private void DragBoxingEnd()
    {
        if (!isBoxingWorking) return;
        boxingLevel = GetBoxingLevel();
        Invoke(nameof(HidePower), HidePowerDelay);
        Invoke(nameof(BoxingEffect), BoxingEffectDelay);
        Invoke(nameof(BoxingNum), BoxingNumDelay);
        Invoke(nameof(BoxingEnd), BoxingEndDelay);
    }

    /// <summary>The needle stops where it stands; its angle alone gives the punch's strength.</summary>
    private int GetBoxingLevel()
    {
        if (Needle is { } needle) needle.Speed = 0f;
        float a = powerArray == null ? 0f : powerArray!.Transform.LocalEulerAngles.Z;
        return StrengthAt(a);
    }

    public static int StrengthAt(float degrees)
    {
        float a = degrees % 360f;
        if (a < -180f) a += 360f;
        if (a > 180f) a -= 360f;
        if (a > CentreLow && a <= CentreHigh) return 3;
        if ((a > MiddleLow && a <= CentreLow) || (a > CentreHigh && a <= MiddleHigh)) return 2;
        return 1;
    }

    /// <summary>The score display's three pictures for a punch: the first digit, then the two others.</summary>
    public static (string First, string Others) ScoreSprites(bool battery, int level) => (battery, level) switch
    {
        (true, 3) => (Sprites + "m93_9_2", Sprites + "m93_9_2"),
        (true, 2) => (Sprites + "m93_4_1", Sprites + "m93_0_1"),
        (true, _) => (Sprites + "m93_2_1", Sprites + "m93_0_1"),
        (false, 3) => (Sprites + "m93_5_1", Sprites + "m93_0_1"),
        (false, 2) => (Sprites + "m93_2_1", Sprites + "m93_0_1"),
        (false, _) => (Sprites + "m93_1_1", Sprites + "m93_0_1"),
    };

    // ---- delayed calls, in the order they fire ----

    public void ShowHydraulic() => Hydraulic?.SetActive(true);

    public void BrokenBoxing()
    {
        if (hydraulicObj != null) Destroy(hydraulicObj);
        hydraulicObj = null;
        isBoxingBroken = true;
        PlaySpine(boxing, BoxingMachine.CutLoose);
    }

    public void ShowMoive()
    {
        if (!isScreenOpen || !isMoivePlay) return;
        PlaySpine(screenSpine, MovieScreen.Appear);
        isShowMoive = true;
    }

    public void HidePhoneFllow() => phoneFllow?.SetActive(false);

    public void PeopleMoveDown()
    {
        Upstairs.PlayFace(FaceType.wenhao);
        PlaySpine(phone2, SecondPhone.Idle, true);
        PlaySpine(door2, Door.Open);
        Upstairs.InitMove(door2Pos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            PlaySpine(door2, Door.Close);
            Invoke(nameof(PeopleDown), PeopleDownDelay);
        });
    }

    public void PeopleDown()
    {
        if (Upstairs.moveRoot != null) Upstairs.moveRoot!.Transform.Position = door1Pos!.Transform.Position;
        Upstairs.Transform.SetParent(door1Pos!.Transform, true);
        PlaySpine(door1, Door.Open);
        isPeopleDown = true;
        Invoke(nameof(PeopleMoveOutDoor), PeopleMoveOutDoorDelay);
    }

    public void PeopleMoveOutDoor() => Upstairs.InitMove(floor1Pos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, null);

    public void FenceBroken()
    {
        if (hummerObj != null) Destroy(hummerObj);
        hummerObj = null;
        PlaySpine(fence, Fence.Break);
        mouse?.Init(mousePos!.Transform.Position, RatSpeed, RatRun, RatRun, null);
        cell?.SetActive(true);
    }

    public void HidePower() => PlaySpine(power, PowerMeter.Close);

    public void BoxingEffect()
    {
        string animation;
        if (isCellFit)
        {
            animation = boxingLevel switch { 3 => BoxingMachine.FullPunch, 2 => BoxingMachine.LooseMiddle, _ => BoxingMachine.LooseWeak };
            if (boxingLevel == 3 && isBoxingBroken)
            {
                isBoxingDrop = true;
                animation = BoxingMachine.Drop;
                Invoke(nameof(PeopleDie), PeopleDieDelay);
            }
        }
        else animation = boxingLevel switch { 3 => BoxingMachine.FullPunch, 2 => BoxingMachine.MiddlePunch, _ => BoxingMachine.WeakPunch };
        PlaySpine(boxing, animation);
    }

    public void BoxingNum()
    {
        var (first, others) = ScoreSprites(isCellFit, boxingLevel);
        for (int i = 0; i < boxingNum.Length; i++) SetSprite(boxingNum[i], i == 0 ? first : others);
    }

    public void BoxingEnd() => isBoxingWorking = false;

    public void PeopleDie()
    {
        for (int i = 1; i < peoples.Length; i++) Kill(peoples[i]);
        if (isPeopleDown) Kill(Upstairs);
    }

    // ---- contacts, bound in the template ----

    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        foreach (var person in peoples)
            if (person != null && ReferenceEquals(person.GameObject, obj)) Kill(person);
    }
}
