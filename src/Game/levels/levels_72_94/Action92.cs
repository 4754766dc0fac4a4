using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 92: an office. The print sends person 0 to the printer beside the statue; the socket behind the
/// coat rack powers the microwave, and the book from the top drawer put into it blows it up: the statue
/// falls on person 0 and the air conditioner comes half down. The projector brings persons 1 and 2 under
/// the air conditioner; a click brings it down on person 1, and the hose fitted to it drops on person 2.
/// Whoever is left alive after the falls runs away, and the level fails.
/// </summary>
public sealed class Action92 : PeopleLevel<Action92.Step>
{
    public enum Step
    {
        Computer = 1, ComputerHide = 2, ComputerPrite = 3, ComputerCannel = 4, ComputerDrag = 5, DragClothShelf = 6, Jack = 7, CubT = 8, CubM = 9,
        CubD = 10, GetBookSewer = 11, UseBookSewer = 12, Microwaves = 13, GetProjector = 14, UseProjector = 15, AirConditionCircle = 16, AirCondition = 17,
    }

    public const int BookItemId = 92001, ProjectorItemId = 92002;
    public const float PowerOnDelay = 1f, CloseDoorDelay = 0.5f, BombDelay = 1f, GolemFallDelay = 0.3f, MoveOutUpDelay = 0.5f, AirConditionDropDelay = 0.4f;
    public const float MoveProjectorDelay = 1f, PipeOutDelay = 0.7f, DownOutFittedDelay = 1.1f, DownOutDelay = 1f, WalkSpeed = 6f, ShakeDelta = 5f;
    /// <summary>Where the hose's end fits its socket, in its parent's frame (bounds included).</summary>
    public const float FitMinX = -100, FitMaxX = -75, FitMinY = 20, FitMaxY = 60;

    private const string Props = "Spine/mission_92/";

    /// <summary>The computer's screen: open, shut on either page, and the swipe between its pages.</summary>
    [PropSkeleton]
    public static class ComputerScreen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle", Open = "open", ClosePage1 = "close_pg1", ClosePage2 = "close_pg2",
            Page1To2 = "pg1to2", Page2To1 = "pg2to1";
    }

    [PropSkeleton]
    public static class PrinterSkeleton { public const string Path = Props + "printer_SkeletonData", Idle = "idle", Print = "2_doud"; }

    [PropSkeleton]
    public static class ClothShelf { public const string Path = Props + "clothshelf_SkeletonData", Idle = "idle", Move = "3_yd"; }

    /// <summary>The microwave: plugged in, its door opened and shut with the power on, and without it ("_bucha").</summary>
    [PropSkeleton]
    public static class Microwave
    {
        public const string Path = Props + "microwave_SkeletonData", Idle = "idle", Plug = "plug", DoorOpen = "dooropen", DoorClose = "doorclose",
            DoorOpenUnpowered = "dooropen_bucha", DoorCloseUnpowered = "doorclose_bucha";
    }

    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Blast = "rongqi_baozha"; }

    [PropSkeleton]
    public static class GolemSkeleton { public const string Path = Props + "golem_SkeletonData", Idle = "idle", Fall = "2_dao"; }

    [PropSkeleton]
    public static class Projection { public const string Path = Props + "projection_SkeletonData", Dark = "dark", Idle = "idle", Open = "open"; }

    /// <summary>A drawer's front, and its inside behind what it holds: both play the opening and the closing.</summary>
    [PropSkeleton]
    public static class Drawer { public const string Path = Props + "drawer_SkeletonData", Idle = "idle", Opening = "drawer1_opening", Closing = "drawer1_closing"; }

    [PropSkeleton]
    public static class DrawerInside { public const string Path = Props + "drawerinside_SkeletonData", Idle = "idle", Opening = Drawer.Opening, Closing = Drawer.Closing; }

    /// <summary>The air conditioner: half down, then all the way, with its hose fitted or without.</summary>
    [PropSkeleton]
    public static class AirConditioner
    {
        public const string Path = Props + "aircon_SkeletonData", Idle = "idle", HalfNoPipe = "fall_nopipe1", DownNoPipe = "fall_nopipe2",
            HalfPipe = "fall_pipeinstalled1", DownPipe = "fall_pipeinstalled2";
    }

    public SkeletonGraphic? computerScreen;
    public GameObject? computerFllow, computerFllowBtn;
    public SkeletonGraphic? Printer;
    public GameObject? printerPos;
    public SkeletonGraphic? clothShelf, microwaves;
    public GameObject? microwavesRect, microwavesBookSwear;
    public SkeletonGraphic? bomb;
    public GameObject? microwavesPower;
    public SkeletonGraphic? Golem;
    public GameObject? GolemCollider, projectorDown;
    public SkeletonGraphic? projectorShow;
    public GameObject? projectorRect, projectorPos, projectorPos1;
    public SkeletonGraphic? cubT, cubTBack, cubM, cubMBack, cubD, cubDBack;
    public Image? bookSwear;
    public SkeletonGraphic? airConditioning;
    public GameObject? airConditionRect;
    public Rigidbody2D? airConditionTop;
    public GameObject? airConditionBeginPos;
    public GameObject? upOutPos, downOutPos;

    [NonSerializedState] public bool isShowComputer, isPageUp = true, isMicrowavesPowerOn, isCubTOpen, isCubMOpen, isCubDOpen, isBookSwearInMic;
    [NonSerializedState] public bool isMicrowavesDoorOpen, isAirConditionDrop, isPeopleMoveProjector, isAirCircleFit;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.ComputerPrite, Step.DragClothShelf, Step.UseBookSewer, Step.UseProjector, Step.AirConditionCircle, Step.AirCondition);
        Standard.DragBeginAtCurrent = true;
        Standard.ScreenFit = ScreenFitMode.AtLeastOne;
        BindSwipes(InputType.Up, InputType.Right, InputType.Down, InputType.Left);
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.Computer => isShowComputer,
        Step.ComputerDrag => !isPageUp,
        _ => base.IsPreHelpFinish(step),
    };

    // ---- the hose's end: held still while dragged, turned to its anchor as it goes, let fall when let go ----

    private bool IsHose(InputItem? item) => item != null && item.stepIndex == Number(Step.AirConditionCircle);

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (!IsHose(TouchedItem)) return;
        HoldStill(airConditionTop!);
    }

    public override void Drag(int id, object? param)
    {
        var item = TouchedItem;
        if (!IsHose(item))
        {
            base.Drag(id, param);
            return;
        }
        var p = item!.beginPos + StandardInput.FingerOffset(this);
        if (item.isNeedRect) p = StandardInput.Clamp(p, item.DragRect, StandardInput.FitDivisor(Standard.ScreenFit, Screen.Width, Screen.Height));
        DragAirCricleUpdate();
        item.Transform.Position = p;
    }

    public override void DragEnd(int id, object? param)
    {
        if (IsHose(TouchedItem)) airConditionTop!.IsKinematic = false;
        base.DragEnd(id, param);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Computer: ClickComputer(); break;
            case Step.ComputerHide: case Step.ComputerCannel: HideComputer(); break;
            case Step.ComputerPrite: ComputerPrinte(); break;
            case Step.ComputerDrag: ComputerDrag(); break;
            case Step.DragClothShelf: DragCloth(item); break;
            case Step.Jack: ClickJake(item); break;
            case Step.CubT: ClickCubT(); break;
            case Step.CubM: isCubMOpen = ToggleDrawer(isCubMOpen, cubM, cubMBack); break;
            case Step.CubD: isCubDOpen = ToggleDrawer(isCubDOpen, cubD, cubDBack); break;
            case Step.GetBookSewer: case Step.GetProjector: GetItem(item); break;
            case Step.UseBookSewer: UseBookSwear(item); break;
            case Step.Microwaves: ClickMicrowaves(); break;
            case Step.UseProjector: UseProjector(item); break;
            case Step.AirConditionCircle: DragAirCircle(item); break;
            case Step.AirCondition: ClickAirCondition(item); break;
        }
    }

    // ---- the computer and the printer ----

    private void ClickComputer()
    {
        // It opens and shuts freely; opened, it always starts on page 1.
        if (isShowComputer) return;
        isPageUp = true;
        isShowComputer = true;
        computerFllow!.SetActive(true);
        if (computerScreen?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(computerScreen, ComputerScreen.Open);
    }

    private void HideComputer()
    {
        if (!isShowComputer) return;
        isShowComputer = false;
        computerFllow!.SetActive(false);
        PlaySpine(computerScreen, isPageUp ? ComputerScreen.ClosePage1 : ComputerScreen.ClosePage2);
    }

    private void ComputerDrag()
    {
        if (m_InputType == InputType.Up && isPageUp)
        {
            PlaySpine(computerScreen, ComputerScreen.Page1To2);
            isPageUp = false;
            computerFllowBtn!.SetActive(true);
        }
        else if (m_InputType == InputType.Down && !isPageUp)
        {
            PlaySpine(computerScreen, ComputerScreen.Page2To1);
            isPageUp = true;
            computerFllowBtn!.SetActive(false);
        }
    }

    private void ComputerPrinte()
    {
        HideComputer();
        ReportStep(Step.ComputerPrite);
        PlaySpine(Printer, PrinterSkeleton.Print, loop: true);
        peoples[0].InitMove(printerPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, null);
    }

    // ---- the coat rack, the socket and the oven ----

    private void DragCloth(InputItem? item)
    {
        if (m_InputType != InputType.Right) return;
        ReportStep(Step.DragClothShelf);
        StopTakingTouches(item!.GameObject);
        PlaySpine(clothShelf, ClothShelf.Move);
    }

    private void ClickJake(InputItem? item)
    {
        item!.touchType = TouchType.None;
        isMicrowavesPowerOn = true;
        PlaySpine(microwaves, Microwave.Plug);
        Invoke(nameof(PowerOn), PowerOnDelay);
    }

    private void ClickMicrowaves()
    {
        isMicrowavesDoorOpen = !isMicrowavesDoorOpen;
        if (isMicrowavesDoorOpen)
        {
            PlaySpine(microwaves, isMicrowavesPowerOn ? Microwave.DoorOpen : Microwave.DoorOpenUnpowered);
            return;
        }
        PlaySpine(microwaves, isMicrowavesPowerOn ? Microwave.DoorClose : Microwave.DoorCloseUnpowered);
        // Nothing keeps the blast from coming again: every shutting on the book with the power on sets it off.
        if (isBookSwearInMic && isMicrowavesPowerOn) Invoke(nameof(MicrowaveBomb), BombDelay);
    }

    private void UseBookSwear(InputItem? copy)
    {
        if (!isMicrowavesDoorOpen)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, microwavesRect)) return;
        microwavesBookSwear!.SetActive(true);
        isBookSwearInMic = true;
        Invoke(nameof(ClickMicrowaves), CloseDoorDelay);
        Destroy(copy!.GameObject);
    }

    // ---- the drawers ----

    private void ClickCubT()
    {
        isCubTOpen = ToggleDrawer(isCubTOpen, cubT, cubTBack);
        if (bookSwear != null) bookSwear.raycastTarget = isCubTOpen;
    }

    /// <summary>A drawer opens or shuts, its front and its inside together; returns whether it is open now.</summary>
    private static bool ToggleDrawer(bool open, SkeletonGraphic? front, SkeletonGraphic? back)
    {
        var animation = open ? Drawer.Closing : Drawer.Opening;
        PlaySpine(back, animation);
        PlaySpine(front, animation);
        return !open;
    }

    // ---- the projector ----

    private void UseProjector(InputItem? copy)
    {
        if (!DropTest(copy, projectorRect)) return;
        projectorDown!.SetActive(true);
        PlaySpine(projectorShow, Projection.Open);
        projectorShow?.AnimationState?.AddAnimation(0, Projection.Idle, false, 0f);
        Invoke(nameof(PeopleMoveProjector), MoveProjectorDelay);
        Destroy(copy!.GameObject);
    }

    // ---- the hose and the air conditioner ----

    private void DragAirCricleUpdate() =>
        airConditionTop!.Transform.LocalEulerAngles = new Vector3(0, 0, Gutil.angle_360(airConditionTop.Transform.Position, airConditionBeginPos!.Transform.Position));

    private void DragAirCircle(InputItem? item)
    {
        var p = item!.Transform.LocalPosition;
        if (p.X < FitMinX || p.X > FitMaxX || p.Y < FitMinY || p.Y > FitMaxY) return;
        item.touchType = TouchType.None;
        ReportStep(Step.AirConditionCircle);
        isAirCircleFit = true;
        var hose = airConditionTop!.Transform;
        hose.SetParent(airConditionRect!.Transform, worldPositionStays: true);
        hose.Position = airConditionRect.Transform.Position;
        HoldStill(airConditionTop);
    }

    private void ClickAirCondition(InputItem? item)
    {
        if (!isAirConditionDrop) return;
        item!.touchType = TouchType.None;
        ReportStep(Step.AirCondition);
        if (isAirCircleFit)
        {
            PlaySpine(airConditioning, AirConditioner.DownPipe);
            Invoke(nameof(PeopleDownOutPos), DownOutFittedDelay);
            Invoke(nameof(PipeOut), PipeOutDelay);
            return;
        }
        PlaySpine(airConditioning, AirConditioner.DownNoPipe);
        Invoke(nameof(PeopleDownOutPos), DownOutDelay);
    }

    // ---- contacts, bound in the template ----

    /// <summary>A person who meets the statue, the air conditioner or the hose dies; person 2 only once sent to the projector.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            if (!ReferenceEquals(peoples[i].GameObject, obj) || i == 2 && !isPeopleMoveProjector) continue;
            Kill(peoples[i]);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void PowerOn()
    {
        microwavesPower!.SetActive(true);
        if (isBookSwearInMic && isMicrowavesPowerOn) Invoke(nameof(MicrowaveBomb), BombDelay);
    }

    public void MicrowaveBomb()
    {
        Shake(ShakeDelta);
        PlaySpine(bomb, Bomb.Blast);
        Invoke(nameof(GolemFall), GolemFallDelay);
    }

    public void GolemFall()
    {
        PlaySpine(Golem, GolemSkeleton.Fall);
        GolemCollider!.SetActive(true);
        Invoke(nameof(PeopleMoveOutUp), MoveOutUpDelay);
    }

    public void PeopleMoveOutUp()
    {
        PlaySpine(airConditioning, isAirCircleFit ? AirConditioner.HalfPipe : AirConditioner.HalfNoPipe);
        Invoke(nameof(AirConditionDrop), AirConditionDropDelay);
        RunOffAndFail(peoples[0], upOutPos!);
    }

    public void AirConditionDrop() => isAirConditionDrop = true;

    public void PeopleMoveProjector()
    {
        isPeopleMoveProjector = true;
        peoples[1].InitMove(projectorPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, null);
        peoples[2].InitMove(projectorPos1!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, null);
    }

    public void PipeOut()
    {
        airConditionTop!.Transform.SetParent(airConditioning!.Transform, worldPositionStays: true);
        airConditionTop.IsKinematic = false;
    }

    public void PeopleDownOutPos()
    {
        RunOffAndFail(peoples[1], downOutPos!);
        RunOffAndFail(peoples[2], downOutPos!);
    }
}
