using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 42: a three-storey building in section with two lifts. Person 0 balances a potted tree on his
/// head on the top floor's planks; persons 1 and 2 stand on the ground floor under the middle floor's
/// planks. Open the window, let its bird pester person 0 until he swats it (the tree falls off), bring
/// the right lift down for the blowtorch, burn the lower planks and tip the ball rack: the ball knocks
/// person 0 out and drops through the burnt planks onto the other two. Person 0 may first ride the left
/// lift down; the ball then gets him on the ground floor. A survivor who sees the others die (or a ball
/// through the burnt top planks) runs off, which fails the level.
/// </summary>
public sealed class Action42 : PeopleLevel<Action42.Step>
{
    public enum Step
    {
        Window = 1, BirdWindow = 2, BirdLeft = 3, GetFire = 4, UseFire = 5,
        ElevatorSwichLeft = 6, ElevatorSwichRight = 7, DropShelf = 8,
    }

    public enum ElevatorLeftFloor { floor1 = 0, floor2 = 1, floor3 = 2 }

    public enum ElevatorRightFloor { floor1 = 0, floor2 = 1, floor3 = 2 }

    public const int FireItemId = 42001;
    public const string DropBallTemplate = "Action/Action042/DropBall";
    /// <summary>The lifts' clips, one floor each.</summary>
    public const string Ride1To2 = "elevator1_2", Ride2To3 = "elevator2_3", Ride3To2 = "elevator3_2", Ride2To1 = "elevator2_1";
    public const float BirdSpeed = 30f, ElevatorWalkSpeed = 10f, Floor1WalkSpeed = 6f;
    public const float ChangeWindowLayerDelay = 0.5f, HitBirdDelay = 1.3f, SwichOpenDelay = 0.1f, FloorEndDelay = 1f;
    public const float ElevatorCloseDelay = 0.5f, ElevatorMoveDownDelay = 0.5f, ElevatorMoveDownRepeat = 1.05f, PeopleMoveFloor1Delay = 1f;
    public const float FireEndDelay = 1f, FireCopyLife = 1f, Drop2DownDelay = 0.5f, CreateDropDelay = 1f, DroppedBallLife = 5f;
    public const float TopHitDelay = 1.5f, DownHitDelay = 2.6f, DownHit0Delay = 2.8f, DownPeople0OutDelay = 0.5f, DownAllOutDelay = 2.5f;
    /// <summary>Person 0's body this far below his own root has fallen a storey.</summary>
    public const float FallDeathLocalY = -440f;
    /// <summary>The legs of the window bird's pestering: pos2, pos1, pos2, pos1, pos2.</summary>
    public const int PesterLegs = 5;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_42/";

    /// <summary>A glass lift cabin: it lights a floor's lamp as it arrives there, and opens and closes its doors on the top and ground floors.</summary>
    [PropSkeleton]
    public static class Cabin
    {
        public const string Path = Props + "cabin_SkeletonData", Idle = "idle", Arrive1 = "1_jz", Arrive2 = "2_jz", Arrive3 = "3_jz",
            Open3 = "3_kai", Close3 = "3_guan", Open1 = "1_kai", Close1 = "1_guan";
    }

    /// <summary>A lift's call panel: its button pushed in, and out again.</summary>
    [PropSkeleton]
    public static class CallButton { public const string Path = Props + "switch_SkeletonData", Idle = "idle", Down = "guan", Up = "kai"; }

    [PropSkeleton]
    public static class Window { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The window's and the roof's bird, which perches or flies.</summary>
    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Rest = "animation", Fly = "fly"; }

    /// <summary>The top floor's planks, which the blowtorch chars away; the middle floor's (<see cref="PlanksDown"/>) burn alike.</summary>
    [PropSkeleton]
    public static class PlanksTop { public const string Path = Props + "planks190_SkeletonData", Idle = "idle", MeltTop = "rong_1", MeltDown = "rong_2"; }

    [PropSkeleton]
    public static class PlanksDown
    {
        public const string Path = Props + "planks220_SkeletonData", Idle = PlanksTop.Idle, MeltTop = PlanksTop.MeltTop, MeltDown = PlanksTop.MeltDown;
    }

    /// <summary>The ball rack, which tips the front ball off the way the ball's drops (<see cref="Ball"/>) go.</summary>
    [PropSkeleton]
    public static class Rack { public const string Path = Props + "rack_SkeletonData", Idle = "idle", DropBounce = Ball.DropBounce, DropTopBurnt = Ball.DropTopBurnt, DropThrough = Ball.DropThrough; }

    /// <summary>A ball on the rack: waiting at the back, rolling to the front, and its three drops (stopped by the lower planks, through them, through the burnt top planks).</summary>
    [PropSkeleton]
    public static class Ball
    {
        public const string Path = Props + "ball_SkeletonData", Idle = "idle", Back = "qiu_00", Forward = "qiu_1",
            DropBounce = "qiu_2_1", DropTopBurnt = "qiu_2_2", DropThrough = "qiu_2_3";
    }

    /// <summary>The blowtorch's flame, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Flame { public const string Path = Props + "flame_SkeletonData", Idle = "idle", Burn = "penghuo"; }

    // Lifts.
    public ClipPlayer? elevatorLeft, elevatorRight;
    public SkeletonGraphic? elevatorLeftSpine, elevatorRightSpine;
    public SkeletonGraphic? elevatorSwichLeft, elevatorSwichRight;
    // Window and birds.
    public SkeletonGraphic? window;
    public Move? birdWindow, birdLeft;
    public GameObject? birdFlyPointRoot;
    [NonSerializedState] public List<GameObject> birdFlyPoints = new();
    public GameObject? birdBeginPos, birdBeginWindowPos, birdPeoplePos1, birdPeoplePos2;
    // Shelves and fire.
    public SkeletonGraphic? shelfTop, shelfDown;
    public GameObject? shelfTopRect, shelfDownRect;
    public GameObject? shelfTopPos, shelfDownPos;
    public GameObject? shelfTopCollider, shelfDownCollider;
    [OptionalReference] public GameObject? fireObj;
    // Balls.
    public SkeletonGraphic? dropShelf;
    public GameObject? dropShelfPos;
    public SkeletonGraphic? ball1, ball2;
    [NonSerializedState] public List<SkeletonGraphic> listDrop = new();
    // People and props: peoples 0 on the top floor with the tree, 1 and 2 on the ground floor.
    public GameObject? peopleOutPos1, peopleOutPos3;
    public GameObject? peopleElevatorPos;
    public GameObject? peopleFloor1Pos;
    public BoneFollower? treeFllow;
    public Rigidbody2D? tree;
    // State.
    [NonSerializedState] public ElevatorLeftFloor m_ElevatorLeftFloor;
    [NonSerializedState] public bool isElevatorLeftUp;
    [NonSerializedState] public ElevatorRightFloor m_ElevatorRightFloor = ElevatorRightFloor.floor3;
    [NonSerializedState] public bool isElevatorRightUp;
    private readonly Once windowOpens = new();
    [NonSerializedState] public bool isBirdWindowMoving;
    [NonSerializedState] public int birdWindowMoveIndex;
    [NonSerializedState] public bool isHitBird;
    [NonSerializedState] public bool isBirdMoving;
    [NonSerializedState] public int birdLeftMoveIndex;
    [NonSerializedState] public bool isPeopleInElevator, isPeopleOnElevator, isPeopleOutElevator, isDownDeath;
    [NonSerializedState] public bool isFireTop, isFireDown;

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private People Top => peoples[0];

    public override void Init()
    {
        base.Init();
        m_ElevatorLeftFloor = ElevatorLeftFloor.floor1;
        m_ElevatorRightFloor = ElevatorRightFloor.floor3;
        isElevatorLeftUp = isElevatorRightUp = false;
        isBirdWindowMoving = isHitBird = isBirdMoving = false;
        birdWindowMoveIndex = birdLeftMoveIndex = 0;
        isPeopleInElevator = isPeopleOnElevator = isPeopleOutElevator = isDownDeath = isFireTop = isFireDown = false;
        birdFlyPoints = birdFlyPointRoot!.Transform.Children.Select(t => t.GameObject).ToList();
        listDrop = new List<SkeletonGraphic> { ball1!, ball2! };
        BindSwipes(InputType.Up, InputType.Right);
        // The window bird reports itself once he swats it: a tap while he rides the lift only sends it round
        // its circuit, and its hint must stay for the tap that works.
        // The shelf counts once it drops onto a fire: a swipe the wrong way, or a drop that only bounces, leaves its hint to give.
        ExcludeFromGate(Step.BirdWindow, Step.GetFire, Step.UseFire, Step.ElevatorSwichLeft, Step.ElevatorSwichRight, Step.DropShelf);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        CheckTopFall();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ElevatorSwichLeft => m_ElevatorLeftFloor == ElevatorLeftFloor.floor3 || isPeopleOnElevator,
        Step.ElevatorSwichRight => m_ElevatorRightFloor == ElevatorRightFloor.floor1,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Window: DragWindow(item); break;
            case Step.BirdWindow: ClickBirdWindow(); break;
            case Step.BirdLeft: ClickBirdLeft(); break;
            case Step.GetFire: GetFire(item); break;
            case Step.UseFire: UseFire(item); break;
            case Step.ElevatorSwichLeft: ClickSwichLeft(false); break;
            case Step.ElevatorSwichRight: ClickSwichRight(); break;
            case Step.DropShelf: DragDropShelf(); break;
        }
    }

    // ---- 1: the window ----

    private void DragWindow(InputItem? windowTouch)
    {
        if (m_InputType != InputType.Right || !windowOpens.First()) return;
        StopTakingTouches(windowTouch!.GameObject);
        PlaySpine(window, Window.Open);
        Invoke(nameof(ChangeWindowLayer), ChangeWindowLayerDelay);
    }

    // ---- 2: the window bird ----

    private void ClickBirdWindow()
    {
        if (isBirdWindowMoving) return;
        birdWindowMoveIndex = 0;
        isBirdWindowMoving = true;
        if ((isPeopleInElevator && !isPeopleOutElevator) || isHitBird) BirdWindowMove();
        else BirdWindowMovePeople1();
    }

    public void BirdWindowMove()
    {
        if (!FlyCircuitLeg(birdWindow!, ref birdWindowMoveIndex, birdBeginWindowPos!, BirdWindowMove)) isBirdWindowMoving = false;
    }

    public void BirdWindowMovePeople1()
    {
        birdWindowMoveIndex += 1;
        birdWindow!.Init(birdPeoplePos2!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, BirdWindowMovePeople2);
    }

    public void BirdWindowMovePeople2()
    {
        birdWindowMoveIndex += 1;
        if (birdWindowMoveIndex < PesterLegs)
        {
            birdWindow!.Init(birdPeoplePos1!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, BirdWindowMovePeople1);
            return;
        }
        // He swats it: the tree falls off his head; the window bird answers no more taps.
        ReportStep(Step.BirdWindow);
        Top.Play(AnimationType.Attack, false);
        Top.PlayFace(FaceType.shengqi);
        LetTreeFall();
        birdWindow!.Stop();
        birdWindow.Init(birdBeginWindowPos!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Rest, null);
        Invoke(nameof(HitBird), HitBirdDelay);
    }

    // ---- 3: the second bird ----

    private void ClickBirdLeft()
    {
        if (isBirdMoving) return;
        birdLeftMoveIndex = 0;
        isBirdMoving = true;
        BirdMove();
    }

    public void BirdMove()
    {
        if (!FlyCircuitLeg(birdLeft!, ref birdLeftMoveIndex, birdBeginPos!, BirdMove)) isBirdMoving = false;
    }

    /// <summary>The next leg of the birds' circuit (true), or the flight home to the rest point once it is flown (false).</summary>
    private bool FlyCircuitLeg(Move bird, ref int index, GameObject rest, Action next)
    {
        if (index < birdFlyPoints.Count)
        {
            var point = birdFlyPoints[index];
            index += 1;
            bird.Init(point.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, next);
            return true;
        }
        bird.Init(rest.Transform.Position, BirdSpeed, Bird.Fly, Bird.Rest, null);
        return false;
    }

    // ---- 4, 5: the blowtorch ----

    private void GetFire(InputItem? torch)
    {
        if (m_ElevatorRightFloor != ElevatorRightFloor.floor1) return;
        ReportStep(Step.GetFire);
        GetItem(torch);
    }

    private void UseFire(InputItem? item)
    {
        var copy = item == null ? null : item!.GameObject;
        if (copy is null) return;
        bool helping = Help is { isHelping: true };
        GameObject? pos;
        string followUp;
        if (!isFireTop && !helping && Overlaps(copy, shelfTopRect))
        {
            pos = shelfTopPos;
            followUp = nameof(FireTopEnd);
        }
        else if (!isFireDown && Overlaps(copy, shelfDownRect))
        {
            pos = shelfDownPos;
            followUp = nameof(FireDownEnd);
        }
        else
        {
            RevertItem(item);
            return;
        }
        ReportStep(Step.UseFire);
        copy.Transform.SetParent(pos!.Transform, worldPositionStays: true);
        copy.Transform.Position = pos.Transform.Position;
        PlaySpine(SkeletonOf(copy), Flame.Burn, loop: true);
        copy.AddComponent<WaitDestory>().Init(FireCopyLife);
        Invoke(followUp, FireEndDelay);
    }

    private static bool Overlaps(GameObject copy, GameObject? target) =>
        target != null && Gutil.IsRectTransformOverlap(copy.RectTransform, target!.RectTransform);

    // ---- 6, 7: the lifts ----

    /// <summary>A lift on its way (its arrival still to come) takes no call.</summary>
    public void ClickSwichLeft(bool isDown)
    {
        if (IsInvoking(nameof(ElevatorLeftFloorEnd))) return;
        if (!isDown)
        {
            PlaySpine(elevatorSwichLeft, CallButton.Down);
            Invoke(nameof(SwichLeftOpen), SwichOpenDelay);
        }
        switch (m_ElevatorLeftFloor)
        {
            case ElevatorLeftFloor.floor1:
                elevatorLeft!.Play(Ride1To2);
                m_ElevatorLeftFloor = ElevatorLeftFloor.floor2;
                isElevatorLeftUp = true;
                break;
            case ElevatorLeftFloor.floor2:
                elevatorLeft!.Play(isElevatorLeftUp ? Ride2To3 : Ride2To1);
                m_ElevatorLeftFloor = isElevatorLeftUp ? ElevatorLeftFloor.floor3 : ElevatorLeftFloor.floor1;
                break;
            default:
                elevatorLeft!.Play(Ride3To2);
                m_ElevatorLeftFloor = ElevatorLeftFloor.floor2;
                isElevatorLeftUp = false;
                if (!isPeopleOnElevator) Top.Stop();
                break;
        }
        Invoke(nameof(ElevatorLeftFloorEnd), FloorEndDelay);
    }

    private void ClickSwichRight()
    {
        if (IsInvoking(nameof(ElevatorRightFloorEnd))) return;
        PlaySpine(elevatorSwichRight, CallButton.Down);
        Invoke(nameof(SwichRightOpen), SwichOpenDelay);
        switch (m_ElevatorRightFloor)
        {
            case ElevatorRightFloor.floor3:
                elevatorRight!.Play(Ride3To2);
                m_ElevatorRightFloor = ElevatorRightFloor.floor2;
                isElevatorRightUp = false;
                break;
            case ElevatorRightFloor.floor2:
                elevatorRight!.Play(isElevatorRightUp ? Ride2To3 : Ride2To1);
                m_ElevatorRightFloor = isElevatorRightUp ? ElevatorRightFloor.floor3 : ElevatorRightFloor.floor1;
                if (!isElevatorRightUp) ReportStep(Step.ElevatorSwichRight);
                break;
            default:
                elevatorRight!.Play(Ride1To2);
                m_ElevatorRightFloor = ElevatorRightFloor.floor2;
                isElevatorRightUp = true;
                break;
        }
        Invoke(nameof(ElevatorRightFloorEnd), FloorEndDelay);
    }

    /// <summary>Person 0 walks into the left lift at the top and rides it down by himself.</summary>
    private void PeopleMoveElevator()
    {
        if (isPeopleOnElevator) return;
        isPeopleInElevator = true;
        Top.InitMove(peopleElevatorPos!.Transform.Position, ElevatorWalkSpeed, RunAnimation, IdleAnimation, PeopleOnElevator);
    }

    private void PeopleOnElevator()
    {
        isPeopleOnElevator = true;
        PlaySpine(elevatorLeftSpine, Cabin.Open3);
        Invoke(nameof(ElevatorClose), ElevatorCloseDelay);
    }

    // ---- 8: the ball rack ----

    private void DragDropShelf()
    {
        if (m_InputType != InputType.Up) return;
        if (isFireTop || isFireDown) ReportStep(Step.DropShelf);
        string animation = isFireTop ? Ball.DropTopBurnt : isFireDown ? Ball.DropThrough : Ball.DropBounce;
        PlaySpine(dropShelf, animation);
        PlaySpine(listDrop[0], animation);
        Invoke(nameof(Drop2Down), Drop2DownDelay);
        Invoke(nameof(CreateDrop), CreateDropDelay);
        if (isFireTop)
        {
            Invoke(nameof(DownAllPeopleOut), DownAllOutDelay);
            return;
        }
        if (!isPeopleOnElevator) Invoke(nameof(TopHitPeople), TopHitDelay);
        if (!isFireDown) return;
        Invoke(nameof(DownHitPeople), DownHitDelay);
        Invoke(nameof(DownHitPeople0), DownHit0Delay);
    }

    // ---- 9: the fall through the burnt top planks ----

    private void CheckTopFall()
    {
        if (isPeopleOnElevator || !isFireTop || Top.isDeath) return;
        if (Top.peopleCollider == null || Top.peopleCollider!.Transform.LocalPosition.Y >= FallDeathLocalY) return;
        // He may have been walking to the lift when the planks went. The tree goes its own way: held on his
        // falling head it would shove his body along the floor and off the stage.
        LetTreeFall();
        Kill(Top, stopWalk: false);
        DownPeopleOut();
    }

    /// <summary>The tree leaves his head and falls by itself.</summary>
    private void LetTreeFall()
    {
        treeFllow!.Enabled = false;
        tree!.IsKinematic = false;
    }

    // ---- escapes ----

    private void DownPeopleOut()
    {
        RunOffAndFail(peoples[1], peopleOutPos1!);
        RunOffAndFail(peoples[2], peopleOutPos1!);
    }

    private void TopPeopleOut()
    {
        if (!isPeopleOnElevator) RunOffAndFail(Top, peopleOutPos3!);
    }

    // ---- delayed calls, in the order they fire ----

    public void ChangeWindowLayer() => birdWindow!.Transform.SetParent(window!.Transform, worldPositionStays: true);

    public void HitBird()
    {
        isHitBird = true;
        Top.ChangePeople(PeopleType.People29);
    }

    public void SwichLeftOpen() => PlaySpine(elevatorSwichLeft, CallButton.Up);

    public void SwichRightOpen() => PlaySpine(elevatorSwichRight, CallButton.Up);

    public void ElevatorLeftFloorEnd()
    {
        switch (m_ElevatorLeftFloor)
        {
            case ElevatorLeftFloor.floor3:
                PlaySpine(elevatorLeftSpine, Cabin.Arrive3);
                PeopleMoveElevator();
                ReportStep(Step.ElevatorSwichLeft);
                break;
            case ElevatorLeftFloor.floor2:
                PlaySpine(elevatorLeftSpine, Cabin.Arrive2);
                ContinueHint(Step.ElevatorSwichLeft);
                break;
            default:
                PlaySpine(elevatorLeftSpine, Cabin.Arrive1);
                break;
        }
    }

    public void ElevatorRightFloorEnd()
    {
        switch (m_ElevatorRightFloor)
        {
            case ElevatorRightFloor.floor3: PlaySpine(elevatorRightSpine, Cabin.Arrive3); break;
            case ElevatorRightFloor.floor2:
                PlaySpine(elevatorRightSpine, Cabin.Arrive2);
                ContinueHint(Step.ElevatorSwichRight);
                break;
            default: PlaySpine(elevatorRightSpine, Cabin.Arrive1); break;
        }
    }

    /// <summary>Halfway, the shown hint is finished and the next one shows at once, on the same payment.</summary>
    private static void ContinueHint(Step step)
    {
        if (Help is not { isHelping: true } help) return;
        help.DoStep(Number(step));
        help.Help();
    }

    public void ElevatorClose()
    {
        PlaySpine(elevatorLeftSpine, Cabin.Close3);
        treeFllow!.Transform.SetParent(peopleElevatorPos!.Transform, worldPositionStays: true);
        Top.Transform.SetParent(peopleElevatorPos.Transform, worldPositionStays: true);
        Invoke(nameof(ElevatorMoveDown), ElevatorMoveDownDelay);
    }

    public void ElevatorMoveDown()
    {
        if (m_ElevatorLeftFloor != ElevatorLeftFloor.floor1)
        {
            ClickSwichLeft(true);
            Invoke(nameof(ElevatorMoveDown), ElevatorMoveDownRepeat);
            return;
        }
        PlaySpine(elevatorLeftSpine, Cabin.Open1);
        Invoke(nameof(PeopleMoveFloor1Pos), PeopleMoveFloor1Delay);
    }

    public void PeopleMoveFloor1Pos()
    {
        if (isDownDeath)
        {
            RunOffAndFail(Top, peopleOutPos1!);
            return;
        }
        isPeopleOutElevator = true;
        PlaySpine(elevatorLeftSpine, Cabin.Close1);
        Top.Transform.SetParent(peopleFloor1Pos!.Transform, worldPositionStays: true);
        Top.InitMove(peopleFloor1Pos.Transform.Position, Floor1WalkSpeed, WalkAnimation, "", null);
    }

    public void FireTopEnd()
    {
        ReturnItemToBar();
        isFireTop = true;
        PlaySpine(shelfTop, PlanksTop.MeltTop);
        if (!isPeopleOnElevator)
        {
            ReleaseBody(Top.peopleCollider);
            Top.PlayFace(FaceType.tanhao);
        }
        shelfTopCollider!.SetActive(false);
    }

    public void FireDownEnd()
    {
        ReturnItemToBar();
        isFireDown = true;
        PlaySpine(shelfDown, PlanksDown.MeltDown);
        shelfDownCollider!.SetActive(false);
        peoples[1].PlayFace(FaceType.wenhao);
        peoples[2].PlayFace(FaceType.wenhao);
    }

    public void Drop2Down() => PlaySpine(listDrop[1], Ball.Forward);

    public void CreateDrop()
    {
        var ball = Gutil.InstanceGameObject(DropBallTemplate, dropShelfPos!.Transform);
        if (ball is null || SkeletonOf(ball) is not { } spine) return;
        listDrop.Add(spine);
        PlaySpine(spine, Ball.Back);
        listDrop[0].GameObject.AddComponent<WaitDestory>().Init(DroppedBallLife);
        listDrop.RemoveAt(0);
    }

    public void DownAllPeopleOut()
    {
        foreach (var person in peoples) RunOffAndFail(person, peopleOutPos1!);
    }

    public void TopHitPeople()
    {
        if (isHitBird)
        {
            // He may be walking to the lift when the ball comes.
            Kill(Top, stopWalk: false);
            DownPeopleOut();
            return;
        }
        Top.Play(AnimationType.Hit, false);
        Top.PlayFace(FaceType.wenhao);
    }

    public void DownHitPeople()
    {
        isDownDeath = true;
        for (int i = 1; i <= 2; i++) Kill(peoples[i]);
        TopPeopleOut();
    }

    public void DownHitPeople0()
    {
        if (!isPeopleOutElevator) return;
        if (isHitBird)
        {
            // He may still be walking out of the lift.
            Kill(Top, stopWalk: false);
            return;
        }
        Top.Play(AnimationType.Hit, false);
        Top.PlayFace(FaceType.wenhao);
        Invoke(nameof(DownPeople0Out), DownPeople0OutDelay);
    }

    public void DownPeople0Out() => RunOffAndFail(Top, peopleOutPos1!);
}
