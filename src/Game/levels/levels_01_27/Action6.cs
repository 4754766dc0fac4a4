using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 6: a four-storey building whose air conditioners share one intake. Turn the security camera
/// away from the garage, bribe the man in the gas mask with a pizza, switch on the air conditioners,
/// open the rolling door: the car drops a gas can, and the can in the intake gasses every floor whose
/// air conditioner runs. A can dropped under the camera's eye sends everyone out through their doors:
/// the level fails when person 1 is out, or when person 3 gets out still wearing his mask.
/// </summary>
public sealed class Action6 : WalkerLevel<Action6.Step>
{
    public enum Step
    {
        Camera = 1, GetPizzaItem = 2, UsePizzaItem = 3, Rolling = 4, GetGas = 5, UseGas = 6,
        AirCondition2 = 7, AirCondition3 = 8, AirCondition4 = 9, Door1 = 10, Door2 = 11, Door3 = 12, Door4 = 13, Computer = 14,
    }

    public enum CameraArray { Left = 0, Down = 1, Right = 2 }

    /// <summary>Slots of the walker arrays: person 4 (slot 3) takes no part.</summary>
    public const int Person1 = 0, Person2 = 1, Person3 = 2, Person4 = 3, Person5 = 4;
    public const int PizzaItemId = 6001, GasItemId = 6002;
    public const float PizzaOpenDelay = 1f, TakeOffMaskDelay = 0.8f, TakeOffMaskSeconds = 1.5f, PizzaWalkSpeed = 8f;
    public const float CarDelay = 0.8f, DropDelay = 1.2f, GasBadSeconds = 2f;
    public const float GasLoopDelay = 1f, GasCloudDelay = 1.5f, GasStrikeDelay = 0.5f, MaskedRunDelay = 0.1f;
    public const float EscapeSpeed = 10f, EscapeStagger = 1.5f, GameEndDelay = 0.3f, Person5OutDelay = 0.3f;
    public const int ComputerClicksToFall = 4;
    public const string TakeOffMaskAnimation = "Take off the mask", PizzaRun = "run_0", PizzaIdle = "idle_0", Heart = "xin";
    /// <summary>The puff of gas inside the can's copy is found by this name.</summary>
    public const string GasBadName = "Gasbad";
    public const string GasDropClip = "GasDrop", ComputerClip = "aniComputer";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_06/";
    /// <summary>Person 3's face: the shared face's animations, and its first pose, held paused, shows the gas mask.</summary>
    [PropSkeleton]
    public static class MaskFace { public const string Path = Props + "maskface_SkeletonData", Masked = "gasmask"; }

    /// <summary>The security camera: it turns left at the garage, down, and right away from it.</summary>
    [PropSkeleton]
    public static class Camera { public const string Path = Props + "camera_SkeletonData", Idle = "idle", Left = "left", Down = "down", Right = "right"; }

    [PropSkeleton]
    public static class RollingDoor { public const string Path = Props + "rolling_SkeletonData", Idle = "idle", Up = "animation"; }

    /// <summary>The car, out of sight up the street until it drives in.</summary>
    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle", DriveIn = "motion"; }

    /// <summary>A floor's door.</summary>
    [PropSkeleton]
    public static class RoomDoor { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>A room's air conditioner: idle, running, then gassing the room and shaking.</summary>
    [PropSkeleton]
    public static class AirConditioner
    {
        public const string Path = Props + "aircon_SkeletonData", Idle = "idle", On = "kongtiao_dakai", Gassing = "kongtiao_du1", GasLoop = "kongtiao_du2";
    }

    /// <summary>A room's alarm lamp, which flashes once its time runs.</summary>
    [PropSkeleton]
    public static class Alarm { public const string Path = Props + "alarm_SkeletonData", Flash = "animation"; }

    /// <summary>The gas cloud of a room: it spreads on floor n, then swirls there.</summary>
    [PropSkeleton]
    public static class Gas
    {
        public const string Path = Props + "gas_SkeletonData";
        public const string Spread2 = "du_2lou", Swirl2 = "du_2lou_loop", Spread3 = "du_3lou", Swirl3 = "du_3lou_loop", Spread4 = "du_4lou", Swirl4 = "du_4lou_loop";

        public static string Spread(int floor) => floor switch { 2 => Spread2, 3 => Spread3, _ => Spread4 };

        public static string Swirl(int floor) => floor switch { 2 => Swirl2, 3 => Swirl3, _ => Swirl4 };
    }

    /// <summary>The pizza on the table: its lid opens, then it steams.</summary>
    [PropSkeleton]
    public static class Pizza { public const string Path = Props + "pizza_SkeletonData", Open = "open", Steam = "idol"; }

    /// <summary>The puff rising from the poured can.</summary>
    [PropSkeleton]
    public static class GasPuff { public const string Path = Props + "gasbad_SkeletonData", Idle = "idle", Rise = "animation"; }

    public SkeletonGraphic? cameraSpine;
    public RectTransform? pizzaRect;
    public SkeletonGraphic? pizzaSpine;
    public GameObject? pizzaPoint;
    public SkeletonGraphic? RollingDoorSpine;
    public SkeletonGraphic? CarSpine;
    public ClipPlayer? GasDrop;
    public RectTransform? GasEvent;
    /// <summary>Floors 2, 3 and 4.</summary>
    public SkeletonGraphic[] GasWarining = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] GasFloor = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] AirConditionOpen = Array.Empty<SkeletonGraphic>();
    public GameObject[] wind = Array.Empty<GameObject>();
    public GameObject? GasPos;
    // people, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit, five slots.
    /// <summary>Floors 1 to 4.</summary>
    public SkeletonGraphic[] door = Array.Empty<SkeletonGraphic>();
    public GameObject? floor2Point1, floor2Point2;
    public GameObject? floor3Point1, floor3Point2;
    public GameObject? floor4Point1, floor4Point2;
    public GameObject? floor1OutPoint1, floor1OutPoint2;
    public Rigidbody2D? computerRig;
    public ClipPlayer? computer;

    [NonSerializedState] public CameraArray cameraArray;
    [NonSerializedState] public int cameraClickTimes, clickTimes;
    [NonSerializedState] public bool isFloor2AirConditionOpen, isFloor3AirConditionOpen, isFloor4AirConditionOpen = true;
    [NonSerializedState] public bool isDoor1Open, isDoor2Open, isDoor3Open, isDoor4Open;
    [NonSerializedState] public bool isCarMoveIn, isPeopleRunOut, isUseGas, isPeopleTakeOffGasMask;
    [NonSerializedState] public GameObject? GasBad;

    public override void Init()
    {
        base.Init();
        peopleState[Person4] = true;
        cameraArray = CameraArray.Left;
        cameraClickTimes = clickTimes = 0;
        isFloor2AirConditionOpen = isFloor3AirConditionOpen = false;
        isFloor4AirConditionOpen = true;
        isDoor1Open = isDoor2Open = isDoor3Open = isDoor4Open = false;
        isCarMoveIn = isPeopleRunOut = isUseGas = isPeopleTakeOffGasMask = false;
        ExcludeFromGate(Step.Camera, Step.UsePizzaItem, Step.UseGas);
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Up);
    }

    /// <summary>The camera's hint counts as done only while it looks right, away from the garage.</summary>
    public override bool IsPreHelpFinish(int step) => step == Number(Step.Camera) ? cameraArray == CameraArray.Right : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Camera: ClickCamera(); break;
            case Step.GetPizzaItem: GetItem(item); break;
            case Step.UsePizzaItem: UsePizzaItem(item); break;
            case Step.Rolling: ClickRolling(); break;
            case Step.GetGas: GetItem(item); break;
            case Step.UseGas: UseGas(item); break;
            case Step.AirCondition2: ClickAirCondition(2); break;
            case Step.AirCondition3: ClickAirCondition(3); break;
            case Step.AirCondition4: ClickAirCondition(4); break;
            case Step.Door1: ClickDoor(1); break;
            case Step.Door2: ClickDoor(2); break;
            case Step.Door3:
                ClickDoor(3);
                if (item?.GetComponent<Graphic>() is { } image) image.raycastTarget = false;
                break;
            case Step.Door4: ClickDoor(4); break;
            case Step.Computer: ClickComputer(); break;
        }
    }

    /// <summary>Left, down, right, left …: only the turn to the right is the step done.</summary>
    private void ClickCamera()
    {
        if (isCarMoveIn) return;
        switch (cameraClickTimes % 3)
        {
            case 0:
                PlaySpine(cameraSpine, Camera.Left);
                cameraArray = CameraArray.Left;
                break;
            case 1:
                PlaySpine(cameraSpine, Camera.Down);
                cameraArray = CameraArray.Down;
                break;
            default:
                ReportStep(Step.Camera);
                PlaySpine(cameraSpine, Camera.Right);
                cameraArray = CameraArray.Right;
                break;
        }
        cameraClickTimes++;
    }

    private void UsePizzaItem(InputItem? copy)
    {
        if (!DropTest(copy, pizzaRect?.GameObject)) return;
        Destroy(copy!.GameObject);
        pizzaSpine!.GameObject.SetActive(true);
        PlaySpine(pizzaSpine, Pizza.Open, loop: true);
        Invoke(nameof(PizzaOpen), PizzaOpenDelay);
        Invoke(nameof(PeopleTakeOffGasMask), TakeOffMaskDelay);
    }

    private void ClickRolling()
    {
        if (isCarMoveIn) return;
        PlaySpine(RollingDoorSpine, RollingDoor.Up);
        Invoke(nameof(CarMoveIn), CarDelay);
    }

    private void UseGas(InputItem? copy)
    {
        if (!DropTest(copy, GasEvent?.GameObject)) return;
        GasBad = copy!.GameObject;
        PlaySpine(Gutil.FindChirdInParent(GasBadName, GasBad.Transform)?.GetComponent<SkeletonGraphic>(), GasPuff.Rise, loop: true);
        GasBad.Transform.Position = GasPos!.Transform.Position;
        Destroy(GasBad, GasBadSeconds);
        isUseGas = true;
        if (isFloor2AirConditionOpen) GasFloor2();
        if (isFloor3AirConditionOpen) GasFloor3();
        if (isFloor4AirConditionOpen) GasFloor4();
    }

    private void ClickAirCondition(int floor)
    {
        if (IsAirConditionOpen(floor)) return;
        SetAirConditionOpen(floor);
        if (isUseGas)
        {
            StartGas(floor);
            return;
        }
        PlaySpine(AirConditionOpen[floor - 2], AirConditioner.On, loop: true);
        wind[floor - 2].SetActive(true);
    }

    private bool IsAirConditionOpen(int floor) => floor switch
    {
        2 => isFloor2AirConditionOpen,
        3 => isFloor3AirConditionOpen,
        _ => isFloor4AirConditionOpen,
    };

    private void SetAirConditionOpen(int floor)
    {
        if (floor == 2) isFloor2AirConditionOpen = true;
        else if (floor == 3) isFloor3AirConditionOpen = true;
        else isFloor4AirConditionOpen = true;
    }

    private void StartGas(int floor)
    {
        if (floor == 2) GasFloor2();
        else if (floor == 3) GasFloor3();
        else GasFloor4();
    }

    public void GasFloor2() => GasStarts(2, nameof(GasLoop2));
    public void GasFloor3() => GasStarts(3, nameof(GasLoop3));
    public void GasFloor4() => GasStarts(4, nameof(GasLoop4));

    /// <summary>The gas comes out of floor n's air conditioner; its cloud fills the room, then strikes.</summary>
    private void GasStarts(int floor, string loop)
    {
        int i = floor - 2;
        wind[i].SetActive(false);
        GasWarining[i].timeScale = 1f;
        GasFloor[i].timeScale = 1f;
        PlaySpine(AirConditionOpen[i], AirConditioner.Gassing);
        Invoke(loop, GasLoopDelay);
    }

    private bool IsDoorOpen(int floor) => floor switch
    {
        1 => isDoor1Open,
        2 => isDoor2Open,
        3 => isDoor3Open,
        _ => isDoor4Open,
    };

    private void SetDoorOpen(int floor, bool open)
    {
        switch (floor)
        {
            case 1: isDoor1Open = open; break;
            case 2: isDoor2Open = open; break;
            case 3: isDoor3Open = open; break;
            default: isDoor4Open = open; break;
        }
    }

    /// <summary>The door of a floor opens once; an escape's arrival only clears its flag.</summary>
    private void ClickDoor(int floor)
    {
        if (IsDoorOpen(floor)) return;
        SetDoorOpen(floor, true);
        PlaySpine(door[floor - 1], RoomDoor.Open);
    }

    private void ClickComputer()
    {
        clickTimes++;
        if (clickTimes < ComputerClicksToFall) computer!.Play(ComputerClip);
        else computerRig!.IsKinematic = false;
    }

    /// <summary>Everyone alive makes for his floor's door: person 5 at once, person 3 next, then persons 1 and 2 together.</summary>
    public void PeopleRunOut()
    {
        isPeopleRunOut = true;
        foreach (var warning in GasWarining) warning.timeScale = 1f;
        float t = 0f;
        if (!IsDead(Person5))
        {
            People5Move();
            t = EscapeStagger;
        }
        if (!IsDead(Person3))
        {
            Invoke(nameof(People3Move), t);
            t += EscapeStagger;
        }
        if (!IsDead(Person2)) Invoke(nameof(People2Move), t);
        if (!IsDead(Person1)) Invoke(nameof(People1Move), t);
    }

    public void People5Move() => WalkTo(Person5, floor2Point1!, EscapeSpeed, People5MovePoint1End);

    public void People5MovePoint1End() => ThroughDoor(Person5, 2, floor2Point2!, People5MovePoint2End);

    public void People5MovePoint2End()
    {
        isDoor2Open = false;
        people[Person5].GameObject.SetActive(false);
    }

    public void People3MovePoint1End() => ThroughDoor(Person3, 3, floor3Point2!, People3MovePoint2End);

    public void People3MovePoint2End()
    {
        isDoor3Open = false;
        people[Person3].GameObject.SetActive(false);
        if (!isPeopleTakeOffGasMask) FailWithSurvivors();
    }

    public void People2MovePoint1End() => ThroughDoor(Person2, 4, floor4Point2!, People2MovePoint2End);

    public void People2MovePoint2End() => people[Person2].GameObject.SetActive(false);

    public void People1MovePoint1End() => ThroughDoor(Person1, 4, floor4Point2!, People1MovePoint2End);

    public void People1MovePoint2End()
    {
        isDoor4Open = false;
        people[Person1].GameObject.SetActive(false);
        Invoke(nameof(GameEnd), GameEndDelay);
    }

    /// <summary>At his floor's door: it opens if it is shut, and a living runner goes through.</summary>
    private void ThroughDoor(int slot, int floor, GameObject beyond, Action arrived)
    {
        if (!IsDoorOpen(floor))
        {
            SetDoorOpen(floor, true);
            PlaySpine(door[floor - 1], RoomDoor.Open);
        }
        if (!IsDead(slot)) WalkTo(slot, beyond, EscapeSpeed, arrived);
    }

    /// <summary>The street exit through the door of floor 1; nothing in the level sends anyone there.</summary>
    public void People1Out1() => StreetExit(Person1, nameof(People1Out2), 0f);
    public void People2Out1() => StreetExit(Person2, nameof(People2Out2), 0f);
    public void People3Out1() => StreetExit(Person3, nameof(People3Out2), 0f);
    public void People5Out1() => StreetExit(Person5, nameof(People5Out2), Person5OutDelay);

    private void StreetExit(int slot, string second, float delay)
    {
        if (IsDead(slot)) return;
        people[slot].Transform.Position = floor1OutPoint1!.Transform.Position;
        ClickDoor(1);
        Invoke(second, delay);
    }

    // ---- delayed calls, in the order they fire ----

    public void PeopleTakeOffGasMask()
    {
        people[Person3].Stop();
        PlayFace(Person3, Heart);
        PlayBody(Person3, TakeOffMaskAnimation);
        Invoke(nameof(PeopleTakeOffMaskEnd), TakeOffMaskSeconds);
    }

    public void PizzaOpen() => PlaySpine(pizzaSpine, Pizza.Steam, loop: true);

    public void PeopleTakeOffMaskEnd()
    {
        isPeopleTakeOffGasMask = true;
        if (isFloor3AirConditionOpen && isUseGas)
        {
            PeopleFloor3Die();
            return;
        }
        people[Person3].Stop();
        WalkTo(Person3, pizzaPoint!, PizzaWalkSpeed, null, walk: PizzaRun, end: PizzaIdle);
    }

    public void CarMoveIn()
    {
        PlaySpine(CarSpine, Car.DriveIn);
        isCarMoveIn = true;
        Invoke(nameof(DropGas), DropDelay);
    }

    public void DropGas()
    {
        if (cameraArray != CameraArray.Right && !isPeopleRunOut) PeopleRunOut();
        GasDrop!.GameObject.SetActive(true);
        GasDrop.Play(GasDropClip);
    }

    public void People3Move()
    {
        people[Person3].Stop();
        WalkTo(Person3, floor3Point1!, EscapeSpeed, People3MovePoint1End);
    }

    public void People2Move() => WalkTo(Person2, floor4Point1!, EscapeSpeed, People2MovePoint1End);

    public void People1Move() => WalkTo(Person1, floor4Point1!, EscapeSpeed, People1MovePoint1End);

    public void GasLoop2() => GasLoops(2, nameof(Gas2Loop));
    public void GasLoop3() => GasLoops(3, nameof(Gas3Loop));
    public void GasLoop4() => GasLoops(4, nameof(Gas4Loop));

    private void GasLoops(int floor, string cloud)
    {
        PlaySpine(AirConditionOpen[floor - 2], AirConditioner.GasLoop, loop: true);
        Invoke(cloud, GasCloudDelay);
    }

    public void Gas2Loop() => GasCloud(2, nameof(PeopleFloor2Die));
    public void Gas3Loop() => GasCloud(3, nameof(PeopleFloor3Die));
    public void Gas4Loop() => GasCloud(4, nameof(PeopleFloor4Die));

    private void GasCloud(int floor, string strike)
    {
        PlaySpine(GasFloor[floor - 2], Gas.Swirl(floor), loop: true);
        Invoke(strike, GasStrikeDelay);
    }

    /// <summary>Person 5 dies where the gas finds him, behind his door too; his walk goes on.</summary>
    public void PeopleFloor2Die() => KillWalker(Person5, Scream.Boy, blood: false);

    /// <summary>
    /// The mask keeps person 3 alive: he runs for his door instead. The gas and the mask coming off can
    /// both strike him; he dies, and counts, once.
    /// </summary>
    public void PeopleFloor3Die()
    {
        if (!isPeopleTakeOffGasMask)
        {
            Invoke(nameof(People3Move), MaskedRunDelay);
            return;
        }
        if (IsDead(Person3)) return;
        people[Person3].Stop();
        KillWalker(Person3, Scream.Boy, blood: false);
    }

    /// <summary>Persons 1 and 2 die together: one assignment of the kill count.</summary>
    public void PeopleFloor4Die() => KillWalkers([Person1, Person2], _ => Scream.Boy, blood: false);

    public void GameEnd() => FailWithSurvivors();

    public void People1Out2() => StreetWalk(Person1, GameEnd);
    public void People2Out2() => StreetWalk(Person2, null);
    public void People3Out2() => StreetWalk(Person3, null, loop: true);
    public void People5Out2() => StreetWalk(Person5, null, loop: true);

    private void StreetWalk(int slot, Action? done, bool loop = false)
    {
        MoveUnder(slot, floor1OutPoint1!);
        var target = floor1OutPoint2!.Transform.Position;
        if (loop) people[slot].Init(target, EscapeSpeed, RunAnimation, "", true, done);
        else people[slot].Init(target, EscapeSpeed, RunAnimation, "", done);
    }
}
