using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 89: two houses side by side, three people on the left house's roof and two dogs shut in the right house's
/// upper room. Each of four things the player does lets the dogs one stage further: the door out of their room
/// (down to the right house's ground floor), the six wheels of the gate's code lock set to the wedding date on the
/// back of the wedding picture (over to the left house's upper floor), the key from the right washing machine in the
/// roof door's lock (up onto the roof), and the hammer on the flag barrier there (the attack). Dog 1 kills the first
/// and then the third person, dog 2 the second. The stages may be done in any order: a dog that arrives where the next
/// thing is already done goes on at once. The sofa, the plug, the left washing machine and the two notes are gags and
/// clues. There is no failure path.
/// </summary>
public sealed class Action89 : PeopleLevel<Action89.Step>
{
    public enum Step
    {
        Door = 1, Sofa = 2, GetHummer = 3, UseHummer = 4, Power = 5, GetKey = 6, UseKey = 7, Marry = 8, MarryChange = 9, HideMarry = 10,
        Password = 11, HidePassword = 12, PasswordNum1 = 13, PasswordNum2 = 14, PasswordNum3 = 15, PasswordNum4 = 16, PasswordNum5 = 17,
        PasswordNum6 = 18, WasherL = 19, WasherR = 20, Message1 = 21, HideMessage1 = 22, Message2 = 23, HideMessage2 = 24,
    }

    /// <summary>The stages of the dogs' route.</summary>
    public enum DogPos { HouseR2 = 0, HouseR1 = 1, HouseL2 = 2, HouseTopL = 3 }

    public const int HummerItemId = 89001, KeyItemId = 89002;
    /// <summary>The code: the wedding date on the back of the picture, one digit per wheel.</summary>
    public static readonly IReadOnlyList<int> listRight = [1, 2, 0, 4, 8, 7];
    /// <summary>Each wheel's start digit, one turn from its digit of the code.</summary>
    public static readonly IReadOnlyList<int> WheelStarts = [0, 3, 9, 3, 9, 6];
    public const string DigitSprites = "Texture/mission_89/m89_";
    public const float DogSpeed = 15f, OpenDoorDelay = 0.4f, FllowHideDelay = 0.4f, UnlockHideDelay = 1.6f, FlagBrokenDelay = 1f,
        FlagBrokenEndDelay = 1f, DoorTopOpenDelay = 0.5f, ThirdAttackDelay = 0.8f;
    public const string MarryTextShow = "marryTextShow", MarryTextHide = "marryTextHide";
    /// <summary>The hammer copy's child that swings it.</summary>
    public const string HammerSpine = "spine";

    private const string Props = "Spine/mission_89/";

    /// <summary>A dog: it runs, waits and bites.</summary>
    [PropSkeleton]
    public static class Dog { public const string Path = Props + "dog_SkeletonData", Idle = "idle", Run = "run", Wait = "idle2", Attack = "attack"; }

    /// <summary>The dogs' room door: its wooden bar lifts, then it opens.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class DoorBar { public const string Path = Props + "doorwood_SkeletonData", Idle = "idle", Lift = "action"; }

    [PropSkeleton]
    public static class RoofDoor { public const string Path = Props + "doortop_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class RoofLock { public const string Path = Props + "doortoplock_SkeletonData", Idle = "idle", Unlock = "animation"; }

    /// <summary>The code panel: it opens, closes, and unlocks once the code is right.</summary>
    [PropSkeleton]
    public static class Panel { public const string Path = Props + "password_SkeletonData", Idle = "idle", Open = "open", Close = "close", Unlock = "unlock"; }

    [PropSkeleton]
    public static class Sofa { public const string Path = Props + "sofa_SkeletonData", Idle = "idle", Move = "move"; }

    /// <summary>The flag barrier on the roof, between the dogs and the people.</summary>
    [PropSkeleton]
    public static class Flag { public const string Path = Props + "flag_SkeletonData", Idle = "idle", Collapse = "collapse"; }

    [PropSkeleton]
    public static class Washer { public const string Path = Props + "washer_SkeletonData", Idle = "idle", Running = "running", OpenDoor = "opendoor"; }

    /// <summary>A note's popup.</summary>
    [PropSkeleton]
    public static class Message { public const string Path = Props + "message_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The wedding picture's popup: the picture side (1) or the text side (2).</summary>
    [PropSkeleton]
    public static class Marry
    {
        public const string Path = Props + "marry_SkeletonData", Idle = "idle", Open = "open", Picture = "idle1", Text = "idle2", ClosePicture = "close1",
            CloseText = "close2";
    }

    /// <summary>The hammer's bar copy swinging at the flag barrier.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    public Move? dogMove1, dogMove2;
    public GameObject? doorOutPos, houseRFloor1OutPos, houseRFloor1Pos1, houseRFloor1Pos2, houseLFloor1Pos, houseLFloor2OutPos,
        houseLFloor2Pos1, houseLFloor2Pos2, houseLTopOutPos, houseLTopPos1, houseLTopPos2, people1Pos, people2Pos, people3Pos;
    public SkeletonGraphic? door, doorwood, doorTop, doorTopLock;
    public RectTransform? lockTop;
    public SkeletonGraphic? password;
    public Action89_Num?[] passwordNum = [];
    public GameObject? passwordFllow, lockPassword;
    public SkeletonGraphic? sofa, flag;
    public RectTransform? flagRect;
    public SkeletonGraphic? washerL, washerR;
    public GameObject? key;
    public RectTransform? powerRect;
    public Rigidbody2D? powerTop;
    [OptionalReference] public GameObject? powerRoot;
    public SkeletonGraphic? message1, message2;
    public GameObject? message1Fllow, message2Fllow;
    public SkeletonGraphic? marry;
    public GameObject? marryFllow;
    public ClipPlayer? marryText;
    // peoples: the three people on the roof

    [NonSerializedState] public bool isMessage1Show, isMessage2Show, isMarry, isMarryPic = true, isPasswordShow, isPasswordRight;
    [NonSerializedState] public GameObject? hummerObj;
    [NonSerializedState] public bool isFlagFall, isLockTopOpen;
    /// <summary>
    /// The stage each dog has reached. One value shared by both dogs would strand dog 2 when he reaches a stage first:
    /// dog 1's later arrival would then read a stage dog 2 has already left.
    /// </summary>
    [NonSerializedState] public DogPos[] m_DogPos = [DogPos.HouseR2, DogPos.HouseR2];

    private Move[] Dogs => [dogMove1!, dogMove2!];

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        Standard.DragBeginAtCurrent = true;
        Gate.BeforeGate = CloseUnderHint;
        ExcludeFromGate(Step.Sofa, Step.UseHummer, Step.Power, Step.UseKey, Step.PasswordNum1, Step.PasswordNum2, Step.PasswordNum3,
            Step.PasswordNum4, Step.PasswordNum5, Step.PasswordNum6);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Password => isPasswordShow,
        >= Step.PasswordNum1 and <= Step.PasswordNum6 => WheelRight(Number(StepOf(step)) - Number(Step.PasswordNum1)),
        _ => base.IsPreHelpFinish(step),
    };

    private bool WheelRight(int wheel) => passwordNum[wheel]!.m_Num == listRight[wheel];

    /// <summary>While a hint shows for another step, a touch closes the open popups (the code panel too, unless the hint is for a wheel).</summary>
    private bool CloseUnderHint(int step)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is not { isHelping: true } || help.helpStep == step) return true;
        HideMarry();
        HideMessage1();
        HideMessage2();
        if (StepOf(help.helpStep) is < Step.PasswordNum1 or > Step.PasswordNum6) HidePassword();
        return true;
    }

    /// <summary>The plug, picked up, stops falling.</summary>
    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is not { stepIndex: (int)Step.Power }) return;
        HoldStill(powerTop!);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Door: ClickDoor(item); break;
            case Step.Sofa: DragSofa(); break;
            case Step.GetHummer: case Step.GetKey: GetItem(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Power: DragPower(item); break;
            case Step.UseKey: UseKey(item); break;
            case Step.Marry: ClickMarry(); break;
            case Step.MarryChange: DragMarry(); break;
            case Step.HideMarry: HideMarry(); break;
            case Step.Password: ClickPassword(); break;
            case Step.HidePassword: HidePassword(); break;
            case >= Step.PasswordNum1 and <= Step.PasswordNum6: DragPasswordNum(Number(step) - Number(Step.PasswordNum1) + 1); break;
            case Step.WasherL: ClickWasher(item, washerL); break;
            case Step.WasherR: ClickWasher(item, washerR); key!.SetActive(true); break;
            case Step.Message1: Open(ref isMessage1Show, message1, Message.Open, message1Fllow); break;
            case Step.HideMessage1: HideMessage1(); break;
            case Step.Message2: Open(ref isMessage2Show, message2, Message.Open, message2Fllow); break;
            case Step.HideMessage2: HideMessage2(); break;
        }
    }

    private void ClickDoor(InputItem? item)
    {
        if (item is not null) item.touchType = TouchType.None;
        PlaySpine(doorwood, DoorBar.Lift);
        Invoke(nameof(OpenDoor), OpenDoorDelay);
    }

    private void DragSofa()
    {
        if (m_InputType != InputType.Right) return;
        ReportStep(Step.Sofa);
        PlaySpine(sofa, Sofa.Move);
    }

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, flagRect!.GameObject)) return;
        hummerObj = copy!.GameObject;
        StopTakingTouches(hummerObj);
        Invoke(nameof(FlagBroken), FlagBrokenDelay);
        PlaySpine(Gutil.FindChirdInParent(HammerSpine, copy.Transform)?.GetComponent<SkeletonGraphic>(), Hammer.Swing);
    }

    private void DragPower(InputItem? plug)
    {
        if (plug is null) return;
        if (!Gutil.IsRectTransformOverlap(plug.GameObject.RectTransform, powerRect))
        {
            powerTop!.IsKinematic = false;
            return;
        }
        ReportStep(Step.Power);
        plug.touchType = TouchType.None;
        powerTop!.Transform.Position = powerRect!.Transform.Position;
        HoldStill(powerTop);
        PlaySpine(washerL, Washer.Running);
        PlaySpine(washerR, Washer.Running);
    }

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, lockTop!.GameObject)) return;
        PlaySpine(doorTopLock, RoofLock.Unlock);
        Invoke(nameof(DoorTopOpen), DoorTopOpenDelay);
        Destroy(copy!.GameObject);
    }

    private void ClickWasher(InputItem? item, SkeletonGraphic? washer)
    {
        if (item is not null) item.touchType = TouchType.None;
        PlaySpine(washer, Washer.OpenDoor);
    }

    // ---- the popups: the notes, the wedding picture and the code panel ----

    private void Open(ref bool shown, SkeletonGraphic? spine, string open, GameObject? content)
    {
        // Not a once-latch: closing clears it.
        if (shown) return;
        spine!.timeScale = 1f;
        shown = true;
        PlaySpine(spine, open);
        content!.SetActive(true);
    }

    /// <summary>Closes a popup if it is open; its content goes after <paramref name="hideAfter"/> seconds by the named call.</summary>
    private void Close(ref bool shown, SkeletonGraphic? spine, string close, string hide, float hideAfter)
    {
        if (!shown) return;
        shown = false;
        PlaySpine(spine, close);
        Invoke(hide, hideAfter);
    }

    private void ClickMarry() => Open(ref isMarry, marry, Marry.Open, marryFllow);

    private void HideMarry() => Close(ref isMarry, marry, isMarryPic ? Marry.ClosePicture : Marry.CloseText, nameof(HideMarryFllow), FllowHideDelay);

    private void HideMessage1() => Close(ref isMessage1Show, message1, Message.Close, nameof(HideMessage1Fllow), FllowHideDelay);

    private void HideMessage2() => Close(ref isMessage2Show, message2, Message.Close, nameof(HideMessage2Fllow), FllowHideDelay);

    private void DragMarry()
    {
        if (m_InputType is not (InputType.Left or InputType.Right)) return;
        isMarryPic = !isMarryPic;
        if (!isMarryPic)
        {
            PlaySpine(marry, Marry.Text);
            marryText!.GameObject.SetActive(true);
            marryText.Play(MarryTextShow);
        }
        else
        {
            PlaySpine(marry, Marry.Picture);
            marryText!.Play(MarryTextHide);
        }
    }

    private void ClickPassword()
    {
        if (isPasswordRight) return;
        Open(ref isPasswordShow, password, Panel.Open, passwordFllow);
    }

    private void HidePassword()
    {
        if (isPasswordRight) Close(ref isPasswordShow, password, Panel.Unlock, nameof(HidePasswordFllow), UnlockHideDelay);
        else Close(ref isPasswordShow, password, Panel.Close, nameof(HidePasswordFllow), FllowHideDelay);
    }

    /// <summary>Wheel <paramref name="index"/> (1 to 6) turns with a swipe down or up; it reports its hint whenever it shows its digit.</summary>
    private void DragPasswordNum(int index)
    {
        if (isPasswordRight) return;
        var wheel = passwordNum[index - 1]!;
        if (m_InputType == InputType.Down)
        {
            wheel.Down();
            CheckPassword();
        }
        else if (m_InputType == InputType.Up)
        {
            wheel.Up();
            CheckPassword();
        }
        if (WheelRight(index - 1)) ReportStep(Number(Step.PasswordNum1) + index - 1);
    }

    private void CheckPassword()
    {
        for (int i = 0; i < listRight.Count; i++)
            if (!WheelRight(i)) return;
        lockPassword!.SetActive(false);
        isPasswordRight = true;
        HidePassword();
        DogToHouseL2(0);
        DogToHouseL2(1);
    }

    // ---- the dogs' route: each stage starts only from the stage before it, for each dog ----

    private void Run(int dog, GameObject? to, string arrival, Action then) => Dogs[dog].Init(to!.Transform.Position, DogSpeed, Dog.Run, arrival, then);

    private void DogOutOfTheDoor(int dog) => Run(dog, doorOutPos, Dog.Wait, () =>
    {
        Dogs[dog].Transform.Position = houseRFloor1OutPos!.Transform.Position;
        Run(dog, dog == 0 ? houseRFloor1Pos1 : houseRFloor1Pos2, Dog.Wait, () =>
        {
            m_DogPos[dog] = DogPos.HouseR1;
            if (isPasswordRight) DogToHouseL2(dog);
        });
    });

    private void DogToHouseL2(int dog)
    {
        if (m_DogPos[dog] != DogPos.HouseR1) return;
        Run(dog, houseLFloor1Pos, Dog.Wait, () => Run(dog, houseLFloor2OutPos, Dog.Wait, () =>
            Run(dog, dog == 0 ? houseLFloor2Pos1 : houseLFloor2Pos2, Dog.Wait, () =>
            {
                m_DogPos[dog] = DogPos.HouseL2;
                if (isLockTopOpen) DogToTop(dog);
            })));
    }

    private void DogToTop(int dog)
    {
        if (m_DogPos[dog] != DogPos.HouseL2) return;
        void Up() => Run(dog, houseLTopOutPos, Dog.Wait, () => Run(dog, dog == 0 ? houseLTopPos1 : houseLTopPos2, Dog.Wait, () =>
        {
            m_DogPos[dog] = DogPos.HouseTopL;
            if (isFlagFall) DogAttack(dog);
        }));
        if (dog == 0) Up();
        else Run(dog, houseLFloor2Pos1, Dog.Wait, Up);
    }

    private void DogAttack(int dog)
    {
        if (m_DogPos[dog] != DogPos.HouseTopL) return;
        if (dog == 1)
        {
            Run(dog, people2Pos, Dog.Attack, AttackPeople2);
            return;
        }
        foreach (var person in peoples) Startle(person);
        Run(dog, people1Pos, Dog.Attack, AttackPeople1);
    }

    // ---- delayed calls and arrivals, in the order they fire ----

    public void OpenDoor()
    {
        PlaySpine(door, Door.Open);
        DogOutOfTheDoor(0);
        DogOutOfTheDoor(1);
    }

    /// <summary>The text side goes with the picture, so it opens again on its picture side, as its flag now says.</summary>
    public void HideMarryFllow()
    {
        marryFllow!.SetActive(false);
        marryText!.GameObject.SetActive(false);
        isMarryPic = true;
    }

    public void HideMessage1Fllow() => message1Fllow!.SetActive(false);

    public void HideMessage2Fllow() => message2Fllow!.SetActive(false);

    public void HidePasswordFllow() => passwordFllow!.SetActive(false);

    public void FlagBroken()
    {
        if (hummerObj is not null) Destroy(hummerObj);
        PlaySpine(flag, Flag.Collapse);
        Invoke(nameof(FlagBrokenEnd), FlagBrokenEndDelay);
    }

    public void FlagBrokenEnd()
    {
        isFlagFall = true;
        DogAttack(0);
        DogAttack(1);
    }

    public void DoorTopOpen()
    {
        PlaySpine(doorTop, RoofDoor.Open);
        isLockTopOpen = true;
        DogToTop(0);
        DogToTop(1);
    }

    public void AttackPeople1()
    {
        Kill(peoples[0]);
        Invoke(nameof(DogMoveToHitPeople3), ThirdAttackDelay);
    }

    public void DogMoveToHitPeople3()
    {
        if (m_DogPos[0] != DogPos.HouseTopL) return;
        Run(0, people3Pos, Dog.Attack, AttackPeople3);
    }

    public void AttackPeople3() => Kill(peoples[2]);

    public void AttackPeople2() => Kill(peoples[1]);
}
