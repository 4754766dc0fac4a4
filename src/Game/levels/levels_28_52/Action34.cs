using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 34: a gorge with a plank bridge, a garage whose door is four turning panels, and the car
/// inside. Shoot the birds' nest: the birds burst the balloon, whose anvil breaks the bridge. Turn the
/// panels until the door opens and the three passengers board; press the three keys of the note on the
/// keypad, which uncovers the car's button; pressed, the car drives off the broken bridge onto the
/// gunman below and all four die. Sent while the bridge stands, the car crosses, the bridge breaks
/// behind it and the gunman runs off: the level fails.
/// </summary>
public sealed class Action34 : PeopleLevel<Action34.Step>
{
    public enum Step
    {
        ClickGun = 1, ClickControlBtn = 2, OpenKeyboard = 4, CloseKeyboard = 5,
        Input0 = 6, Input1 = 7, Input2 = 8, Input3 = 9, Input4 = 10, Input5 = 11, Input6 = 12, Input7 = 13, Input8 = 14, Input9 = 15,
        ClickDoorTl = 16, ClickDoorTr = 17, ClickDoorBl = 18, ClickDoorBr = 19,
    }

    /// <summary>Quarter turns (clockwise) that set each panel: the door art starts them this many quarters off.</summary>
    public const int DoorTrEndCount = 1, DoorBlEndCount = 2, DoorBrEndCount = 3;
    public const int InputNumOffset = 6;
    /// <summary>The code of the ordered entry the keypad also carries; no step reaches it.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [1, 9, 3];
    public const float DoorTurn = -90f;
    public const int TrTask = 1, BlTask = 2, BrTask = 3;
    public const float GunEffectDelay = 0.6f, NestBrokenDelay = 0.7f, People0MoveDelay = 0.5f, BirdFlyDelay = 0.8f, BridgeBrokenDelay = 0.7f;
    public const float PeopleInDelay = 0.333f, ReadyDelay = 2f, DeathDelay = 2.8f, CarBreaksBridgeDelay = 3f, LeaveDelay = 1f;
    public const float KeyboardPassDelay = 0.3f, KeyboardAnimSeconds = 0.667f, ClearInputDelay = 0.5f;
    public const float WalkSpeed = 8f, BirdSpeed = 50f, RunSpeed = 12f;
    /// <summary>The car gets ready at this passenger's arrival.</summary>
    public const int ReadyAtPassenger = 3;
    public static readonly Vector3 SeatPosition = new(79, -8, 0), SeatAngles = new(0, 0, -90);
    /// <summary>The clips of the door's two wings and of the button's cover.</summary>
    public const string LeftWingOpens = "action34_left", RightWingOpens = "action34_right", CoverOpens = "action34_open";
    public const string PressedButtonSprite = "Texture/mission_21/21_anniu";
    public const string DigitSprites = "Texture/mission_35/35_t_";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_34/";

    [PropSkeleton]
    public static class Gun { public const string Path = Props + "gun_SkeletonData", Idle = "idle", Shoot = "attack"; }

    [PropSkeleton]
    public static class Nest { public const string Path = Props + "nest_SkeletonData", Idle = "idle", Falls = "death"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    /// <summary>The balloon holding the anvil over the bridge.</summary>
    [PropSkeleton]
    public static class Balloon { public const string Path = Props + "balloon_SkeletonData", Idle = "idle", Falls = "diaoluo"; }

    [PropSkeleton]
    public static class Bridge { public const string Path = Props + "bridge_SkeletonData", Idle = "idle", Breaks = "open"; }

    /// <summary>The car behind the passengers; its front layer (<see cref="CarFront"/>) plays the same animations.</summary>
    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle", Ready = "open", OverBridge = "open2", OffBridge = "open3"; }

    [PropSkeleton]
    public static class CarFront
    {
        public const string Path = Props + "carfront_SkeletonData", Idle = Car.Idle, Ready = Car.Ready, OverBridge = Car.OverBridge, OffBridge = Car.OffBridge;
    }

    // peoples: 0 by the gun, 1 and up the passengers; passenger i sits at peopleParents[i - 1].
    public Transform[] peopleParents = Array.Empty<Transform>();
    /// <summary>0 the car door, 1 the escape point, 2 where person 0 goes to look after the shot.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    // The gun and the birds.
    public SkeletonGraphic? gunSpine;
    public Image? gunTouch;
    public ParticleSystem? gunEffect;
    public SkeletonGraphic? birdNestSpine;
    public List<Move> birdList = new();
    public Transform? bird0Pos, bird1Pos, bird2Pos;
    public SkeletonGraphic? balloonSpine;
    // The bridge and the car.
    public SkeletonGraphic? bridgeSpine;
    public SkeletonGraphic? carSpine, renderCarSpine;
    public Image? controlImg;
    // The door.
    public Image? tlDoorTouch, trDoorTouch, blDoorTouch, brDoorTouch;
    public RectTransform? trDoorRect, blDoorRect, brDoorRect;
    public ClipPlayer? leftDoorAnim, rightDoorAnim;
    public float rotateSpeed = 5f;
    // The keypad: its panel, its open and close timing and the ordered entry nothing reaches are the toolkit's.
    public NumKeyboard? keyboard;
    /// <summary>The keys of the note, pressed in any order, and the keypad's keys.</summary>
    public CodeLock? noteCode;
    public Image? keyboardTouch;
    /// <summary>The key lights in pad order: keys 1 to 9, then key 0.</summary>
    public List<Image> inputImgList = new();
    public ClipPlayer? keyboardAnim;
    /// <summary>Nothing reads it.</summary>
    [OptionalReference] public ClipPlayer? keyboardAnimation;

    [NonSerializedState] public bool _canControl, _bridgeBroken;
    [NonSerializedState] public int _doorTrCount, _doorBlCount, _doorBrCount;
    [NonSerializedState] public bool _peopleReady, _pwdRight;
    /// <summary>The door opens once every panel is set, and the passengers go in.</summary>
    private readonly Once doorOpens = new();
    [NonSerializedState] public int _peopleInCount;
    [NonSerializedState] public List<int> _rightList = new();
    [NonSerializedState] public List<int> _recordList = new();
    [NonSerializedState] public RotateTasks rotations = new(wrapped: false);

    public bool _canInput => keyboard!._canInput;
    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public Dictionary<int, RotateTask> _rotateTaskDict => rotations._rotateTaskDict;

    public override void Init()
    {
        base.Init();
        _canControl = _bridgeBroken = _peopleReady = _pwdRight = false;
        _doorTrCount = _doorBlCount = _doorBrCount = _peopleInCount = 0;
        _rightList = noteCode!.code.Order().ToList();
        _recordList.Clear();
        rotations = Rotations(rotateSpeed, wrapped: false);
        keyboard!._inputPwd.Clear();
        keyboard._handleInputList.Clear();
        keyboard.RightPwd = RightPwd.ToList();
        keyboard.spritePrefix = DigitSprites;
        keyboard.onClosed = CloseKeyboard;
        var anyHint = HintStepGate.Steps(Number(Step.Input0), Number(Step.Input8));
        Gate.PassWhile(null, anyHint, "dd");
        Gate.PassWhile([Number(Step.Input0)], [Number(Step.Input9)], "dd");
        ExcludeFromGate(Step.Input0, Step.Input1, Step.Input2, Step.Input3, Step.Input4, Step.Input5, Step.Input6, Step.Input7,
            Step.Input8, Step.Input9, Step.ClickDoorTr, Step.ClickDoorBl, Step.ClickDoorBr, Step.ClickControlBtn);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        keyboard!.TickHandleInput();
        TickRotateTask();
    }

    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.Input0 => _pwdRight,
        (int)Step.OpenKeyboard => _keyboardOpened,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickGun: ClickGun(); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
            case Step.OpenKeyboard: keyboard!.SetKeyboard(true); break;
            case Step.CloseKeyboard: keyboard!.SetKeyboard(false); break;
            case >= Step.Input0 and <= Step.Input9: Input(Number(step) - InputNumOffset); break;
            case Step.ClickDoorTl: TouchSwitch.Set(tlDoorTouch!.GameObject, false); break;
            case Step.ClickDoorTr: CLickDoorTr(); break;
            case Step.ClickDoorBl: ClickDoorBl(); break;
            case Step.ClickDoorBr: ClickDoorBr(); break;
        }
    }

    // ---- the gun, the birds, the balloon and the bridge ----

    private void ClickGun()
    {
        TouchSwitch.Set(gunTouch!.GameObject, false);
        PlaySpine(gunSpine, Gun.Shoot);
        Invoke(nameof(PlayGunEffect), GunEffectDelay);
        Invoke(nameof(NestBroken), NestBrokenDelay);
    }

    public void BalloonBroken()
    {
        birdList[1].Init(bird2Pos!.Position, BirdSpeed, Bird.Fly, Bird.Fly, null);
        PlaySpine(balloonSpine, Balloon.Falls);
        Invoke(nameof(BridgeBroken), BridgeBrokenDelay);
    }

    // ---- the control button ----

    private void ClickControlBtn()
    {
        if (!_canControl) return;
        if (!doorOpens.Done)
        {
            for (int i = 1; i < peoples.Length; i++) peoples[i].PlayFace(FaceType.shengqi);
            return;
        }
        if (!_peopleReady) return;
        // The button counts once it starts the car: pressed before the passengers are in, it leaves its hint to give.
        ReportStep(Step.ClickControlBtn);
        // The pressed button's picture, or its pressed colour where the game draws it.
        controlImg!.GetComponent<SpriteSwap>()?.Show(PressedButtonSprite, nativeSize: true);
        bool broken = _bridgeBroken;
        _canControl = false;
        if (broken) PlayCarNoBridge();
        else PlayCarByBridge();
    }

    private void PlayCar(string animation)
    {
        PlaySpine(carSpine, animation);
        PlaySpine(renderCarSpine, animation);
    }

    public void PlayCarNoBridge()
    {
        PlayCar(Car.OffBridge);
        Invoke(nameof(AllPeopleDeath), DeathDelay);
    }

    public void PlayCarByBridge()
    {
        PlayCar(Car.OverBridge);
        Invoke(nameof(CarMakeBridgeBroken), CarBreaksBridgeDelay);
    }

    // ---- the keypad: three keys in any order ----

    private int LightIndex(int digit) => digit == 0 ? inputImgList.Count - 1 : digit - 1;

    private void SetLight(int digit, bool lit)
    {
        var light = inputImgList[LightIndex(digit)];
        light.color = light.color with { a = lit ? 1f : 0f };
        light.SetDirty();
    }

    public void Input(int num)
    {
        if (!_canInput || _pwdRight || _recordList.Contains(num)) return;
        _recordList.Add(num);
        SetLight(num, true);
        if (_recordList.Count != _rightList.Count) return;
        _recordList.Sort();
        if (_recordList.SequenceEqual(_rightList))
        {
            _pwdRight = true;
            TouchSwitch.Set(keyboardTouch!.GameObject, false);
            keyboard!.SetKeyboard(false);
            Invoke(nameof(KeyboardPass), KeyboardPassDelay);
            ReportStep(Step.Input0);
            return;
        }
        PlaySpine(keyboard!.keyboardSpine, LockSkins.Wrong);
        Invoke(nameof(ClearInput), ClearInputDelay);
    }

    /// <summary>The end of the panel's closing: the entered keys go dark and the entry starts again.</summary>
    public void CloseKeyboard() => ClearInput();

    /// <summary>The pad's first form opened the panel by name; nothing calls it now.</summary>
    public void OpenKeyboard() => keyboard!.SetKeyboard(true);

    /// <summary>The pad's first form closed the panel by name; nothing calls it now.</summary>
    public void DelayCloseKeyboard() => keyboard!.SetKeyboard(false);

    // ---- the door panels ----

    private void CLickDoorTr() => TurnPanel(trDoorTouch!, TrTask, trDoorRect!, () => ++_doorTrCount, DoorTrEndCount, Step.ClickDoorTr);

    private void ClickDoorBl() => TurnPanel(blDoorTouch!, BlTask, blDoorRect!, () => ++_doorBlCount, DoorBlEndCount, Step.ClickDoorBl);

    private void ClickDoorBr() => TurnPanel(brDoorTouch!, BrTask, brDoorRect!, () => ++_doorBrCount, DoorBrEndCount, Step.ClickDoorBr);

    /// <summary>A panel ignores taps while it turns; once it has turned its count it stays set.</summary>
    private void TurnPanel(Image touch, int task, RectTransform panel, Func<int> count, int endCount, Step step)
    {
        TouchSwitch.Set(touch.GameObject, false);
        CreateRotateTask(task, panel, DoorTurn, () =>
        {
            if (count() < endCount)
            {
                TouchSwitch.Set(touch.GameObject, true);
                return;
            }
            ReportStep(step);
            CheckCanOpenDoor();
        });
    }

    public void CreateRotateTask(int id, Transform trans, float step, Action callback) => rotations.CreateRotateTask(id, trans, step, callback);

    public void TickRotateTask() => rotations.TickRotateTask(Time.DeltaTime);

    public void CheckCanOpenDoor()
    {
        if (_doorTrCount != DoorTrEndCount || _doorBlCount != DoorBlEndCount || _doorBrCount != DoorBrEndCount || !doorOpens.First()) return;
        OpenDoor();
    }

    public void OpenDoor()
    {
        leftDoorAnim!.Play(LeftWingOpens);
        rightDoorAnim!.Play(RightWingOpens);
        Invoke(nameof(HandlePeopleIn), PeopleInDelay);
    }

    /// <summary>A passenger at the car door takes his seat; the car gets ready at the third.</summary>
    public void HandlePeopleReady(object? index)
    {
        int i = (int)index!;
        var person = peoples[i];
        person.Transform.SetParent(peopleParents[i - 1], false);
        person.Transform.LocalPosition = SeatPosition;
        person.Transform.LocalEulerAngles = SeatAngles;
        if (person.moveRoot != null) person.moveRoot!.Transform.LocalPosition = Vector3.Zero;
        person.ScaleX = true;
        _peopleInCount += 1;
        if (_peopleInCount != ReadyAtPassenger) return;
        PlayCar(Car.Ready);
        Invoke(nameof(AllPeopleReady), ReadyDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void PlayGunEffect()
    {
        gunEffect!.Play();
        peoples[0].PlayFace(FaceType.wenhao);
        Invoke(nameof(People0Move), People0MoveDelay);
    }

    public void NestBroken()
    {
        PlaySpine(birdNestSpine, Nest.Falls);
        Invoke(nameof(BirdFly), BirdFlyDelay);
    }

    public void People0Move() => peoples[0].InitMove(movePoints[2].Position, WalkSpeed, WalkAnimation, "", null);

    public void BirdFly()
    {
        birdList[0].Init(bird0Pos!.Position, BirdSpeed, Bird.Fly, Bird.Fly, null);
        birdList[1].Init(bird1Pos!.Position, BirdSpeed, Bird.Fly, Bird.Fly, BalloonBroken);
    }

    public void BridgeBroken()
    {
        PlaySpine(bridgeSpine, Bridge.Breaks);
        _bridgeBroken = true;
    }

    public void KeyboardPass()
    {
        keyboardAnim!.Play(CoverOpens);
        Invoke(nameof(AfterKeyboardAnimEnd), KeyboardAnimSeconds);
    }

    public void AfterKeyboardAnimEnd() => _canControl = true;

    public void ClearInput()
    {
        foreach (var digit in _recordList) SetLight(digit, false);
        _recordList.Clear();
    }

    public void HandlePeopleIn()
    {
        for (int i = 1; i < peoples.Length; i++)
            peoples[i].InitMove(movePoints[0].Position, WalkSpeed, WalkAnimation, "", i, HandlePeopleReady);
    }

    public void AllPeopleReady() => _peopleReady = true;

    public void AllPeopleDeath()
    {
        foreach (var person in peoples) Kill(person, stopWalk: false);
    }

    public void CarMakeBridgeBroken()
    {
        BridgeBroken();
        Startle(peoples[0]);
        Invoke(nameof(PeopleLeave), LeaveDelay);
    }

    public void PeopleLeave() => peoples[0].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, "", Failed);
}
