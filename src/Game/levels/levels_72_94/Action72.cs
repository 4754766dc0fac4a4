using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 72: a street by a house. Open a wine chest, take the wine and pour it into the cup on the house's
/// table: person 0 steps off the floor cover and walks in for it. The gas canister tipped over fills the house,
/// and with the machine switched on the gas runs through the pipeline and leaks at the floor, a little
/// through the cover, a lot once the cover is swiped away. The pump found under the board makes the vending
/// machine drop a match; lit at the leak it sets the gas off. With the cover moved the big explosion kills
/// everyone; with it closed the small one kills person 0 if he is still outside, the others run off and
/// the level fails.
/// </summary>
public sealed class Action72 : PeopleLevel<Action72.Step>
{
    public enum Step
    {
        SlideWineChest = 1, GetWine = 2, UseWine = 3, SlideCanister = 4, ClickMachineBtn = 5, SlideBoard = 6, GetPump = 7, UsePump = 8,
        GetMatch = 9, SlideCover = 10, UseMatch = 11, SlideWineChest1 = 20, ClickPeople0 = 21,
    }

    public const int WineItemId = 72001, PumpItemId = 72002, MatchItemId = 72003;
    public const float ChestOpenDelay = 0.467f, FullWineCupDelay = 0.5f, WineCupFilledDelay = 1f, DestroyWineDelay = 1.33f;
    public const float GasLeaveCanisterDelay = 0.8f, GasFullHouseDelay = 2f, PipelineAfterFullDelay = 1f, PipelineAfterButtonDelay = 1.5f;
    public const float GasFullFloorDelay = 2f, ShowGasLeaveFloorDelay = 1f, StartUsePumpDelay = 1f, UsePumpEndDelay = 2.15f;
    public const float UseMatchEndDelay = 0.5f, HandleGameLogicDelay = 0.5f, HandleWinLogicDelay = 1f, HandleFailLogicDelay = 0.5f;
    public const float AllPeopleLeaveDelay = 1f, WalkSpeed = 10f, RunSpeed = 12f, ShakeDelta = 5f;
    /// <summary>Where the placed copies sit in their targets, in the target's units.</summary>
    public static readonly Vector3 WineInCup = new(-14, -15, 0), PumpAtMachine = new(111, 19, 0);
    public const float PumpTurn = 20f;
    /// <summary>The match copy's parts: its root carries the animator that makes the flame burn; the flame is shown when it is lit.</summary>
    public const string MatchRoot = "Mission_72_huochai", MatchAnim = "72_huochai_anim", MatchStick = "45itms1", MatchFlame = "fx_dahuo";
    public const string FlamePath = MatchRoot + "/" + MatchAnim + "/" + MatchStick + "/" + MatchFlame;

    private const string Props = "Spine/mission_72/";

    /// <summary>A wine chest: its lid slides open and stays open.</summary>
    [PropSkeleton]
    public static class WineChest { public const string Path = Props + "winechest_SkeletonData", Idle = "idle", Open = "open", Opened = "idle_opening"; }

    [PropSkeleton]
    public static class WineCup { public const string Path = Props + "winecup_SkeletonData", Idle = "idle", Open = "open", Full = "idle_full"; }

    /// <summary>The wine bottle of the bar copy, which pours.</summary>
    [PropSkeleton]
    public static class Wine { public const string Path = Props + "wine_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class GasInHouse { public const string Path = Props + "gashouse_SkeletonData", Idle = "idle", Fill = "72_lou1"; }

    [PropSkeleton]
    public static class GasInPipeline { public const string Path = Props + "gaspipe_SkeletonData", Idle = "idle", Flow = "72_xsd"; }

    /// <summary>The gas seeping at the floor: a wisp through the cover, or a plume from the open hole.</summary>
    [PropSkeleton]
    public static class GasLeak { public const string Path = Props + "gasleak_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class Canister { public const string Path = Props + "canister_SkeletonData", Idle = "idle", Down = "down"; }

    [PropSkeleton]
    public static class MachineButton { public const string Path = Props + "button_SkeletonData", Idle = "idle", On = "ON"; }

    /// <summary>The pipeline's valve, whose wheel turns while it is open.</summary>
    [PropSkeleton]
    public static class Valve { public const string Path = Props + "valve_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Cover { public const string Path = Props + "cover_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", FallDown = "Fall_down"; }

    /// <summary>The pump of the bar copy: its handle strokes.</summary>
    [PropSkeleton]
    public static class Pump { public const string Path = Props + "pump_SkeletonData", Idle = "idle", Strokes = "animation"; }

    [PropSkeleton]
    public static class VendingMachine { public const string Path = Props + "vending_SkeletonData", Idle = "idle", Down = "down"; }

    [PropSkeleton]
    public static class Boom { public const string Path = Props + "boom_SkeletonData", Idle = "idle", Blast = "rongqi_baozha"; }

    // movePoints: [0] person 1's exit, [1] everyone else's, [2] [3] [4] person 0's way to the cup and into the house
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public SkeletonGraphic? wineChestSpine, wineChest1Spine, wineCupSpine, gasInHouseSpine, gasInPipelineSpine, canisterSpine;
    public SkeletonGraphic? machineBtnSpine, pipelineSpine, coverSpine, boardSpine, vendingMachineSpine;
    /// <summary>Declared beside the two explosions the level plays; nothing plays them.</summary>
    [OptionalReference] public SkeletonGraphic? bigBoomSpine, smallBoomSpine;
    public SkeletonGraphic? bigBoomSpine2, smallBoomSpine2;
    public Graphic? wineChestTouch, wineChest1Touch, wineTouch, coverTouch, canisterTouch, machineTouch, boardTouch, pumpTouch;
    public Graphic? matchTouch;
    public GameObject? wineCupRect, pumpRect, matchRect;
    public GameObject? gasInHouse, gasLeavePipeline, smallGasLeaveFloor, bigGasLeaveFloor, bigBoom, smallBoom;

    [NonSerializedState] public GameObject? _wine, _pump;
    [NonSerializedState] public bool _people0InHouse, _machineOpened, _coverMoved, _canDragMatch, _people0Moved, _gasFullHouse;
    [NonSerializedState] public bool _peopleLeaveCover, isGasFullFloor;

    private People People0 => peoples[0];

    public override void Init()
    {
        base.Init();
        Swipes.RecordDirection = false;
        ExcludeFromGate(Step.UseWine, Step.UsePump, Step.UseMatch);
        // Each direction runs only its own steps: the chests open to the left, the canister and the cover go
        // to the right, the board falls down.
        BindSwipe(InputType.Left, Step.SlideWineChest, Step.SlideWineChest1);
        BindSwipe(InputType.Right, Step.SlideCanister, Step.SlideCover);
        BindSwipe(InputType.Down, Step.SlideBoard);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideWineChest: SlideWineChest(); break;
            case Step.GetWine:
            case Step.GetPump:
            case Step.GetMatch:
                GetItem(item);
                break;
            case Step.UseWine: UseWine(item); break;
            case Step.SlideCanister: SlideCanister(); break;
            case Step.ClickMachineBtn: ClickMachineBtn(); break;
            case Step.SlideBoard: SlideBoard(); break;
            case Step.UsePump: UsePump(item); break;
            case Step.SlideCover: SlideCover(); break;
            case Step.UseMatch: UseMatch(item); break;
            case Step.SlideWineChest1: SlideWineChest1(); break;
        }
    }

    /// <summary>A touch target the scene held back (the wine in its chest, the pump behind the board, the freed cover) shows and takes touches.</summary>
    private static void SwitchOn(Graphic? target)
    {
        target!.GameObject.SetActive(true);
        target.raycastTarget = true;
    }

    private void SlideWineChest()
    {
        wineChestTouch!.raycastTarget = false;
        PlaySpine(wineChestSpine, WineChest.Open);
        SwitchOn(wineTouch);
        Invoke(nameof(AfterSlideWineChest), ChestOpenDelay);
    }

    private void SlideWineChest1()
    {
        wineChest1Touch!.raycastTarget = false;
        PlaySpine(wineChest1Spine, WineChest.Open);
        Invoke(nameof(AfterSlideWineChest1), ChestOpenDelay);
    }

    private void UseWine(InputItem? copy)
    {
        if (!DropTest(copy, wineCupRect)) return;
        var wine = Place(copy!, wineCupRect!, WineInCup);
        PlaySpine(SkeletonOf(wine), Wine.Open);
        _wine = wine;
        Invoke(nameof(FullWineCup), FullWineCupDelay);
        Invoke(nameof(DestroyWine), DestroyWineDelay);
    }

    /// <summary>A dropped copy stays where it was used: it takes no more touches and sits in its target.</summary>
    private static GameObject Place(InputItem copy, GameObject target, Vector3 at)
    {
        var placed = copy.GameObject;
        StopTakingTouches(placed);
        placed.Transform.SetParent(target.Transform, worldPositionStays: false);
        placed.Transform.LocalPosition = at;
        return placed;
    }

    private void SlideCanister()
    {
        canisterTouch!.raycastTarget = false;
        PlaySpine(canisterSpine, Canister.Down);
        Invoke(nameof(GasLeaveCanister), GasLeaveCanisterDelay);
    }

    private void ClickMachineBtn()
    {
        machineTouch!.raycastTarget = false;
        PlaySpine(machineBtnSpine, MachineButton.On, loop: true);
        _machineOpened = true;
        PlaySpine(pipelineSpine, Valve.Open, loop: true);
        if (_gasFullHouse) StartPipeline(PipelineAfterButtonDelay);
    }

    /// <summary>Whichever of the canister and the button comes last starts the pipeline: one call stays pending.</summary>
    private void StartPipeline(float delay)
    {
        CancelInvoke(nameof(GasLeavePipeline));
        Invoke(nameof(GasLeavePipeline), delay);
    }

    private void SlideBoard()
    {
        boardTouch!.raycastTarget = false;
        PlaySpine(boardSpine, Board.FallDown);
        SwitchOn(pumpTouch);
    }

    private void UsePump(InputItem? copy)
    {
        if (!DropTest(copy, pumpRect)) return;
        var pump = Place(copy!, pumpRect!, PumpAtMachine);
        pump.Transform.LocalEulerAngles = new Vector3(0, 0, PumpTurn);
        pump.Transform.LocalScale = new Vector3(-1, 1, 1);
        PlaySpine(SkeletonOf(pump), Pump.Strokes);
        _pump = pump;
        Invoke(nameof(StartUsePump), StartUsePumpDelay);
    }

    private void SlideCover()
    {
        coverTouch!.raycastTarget = false;
        _coverMoved = true;
        PlaySpine(coverSpine, Cover.Open);
        Invoke(nameof(ShowGasLeaveFloor), ShowGasLeaveFloorDelay);
    }

    /// <summary>The match lights only at a leak with person 0 past the cover; otherwise it goes back to the bar.</summary>
    private void UseMatch(InputItem? copy)
    {
        if (!_canDragMatch || !_peopleLeaveCover)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, matchRect)) return;
        var match = Place(copy!, matchRect!, Vector3.Zero);
        match.GetComponentInChildren<Animator>(includeInactive: true)!.Enabled = true;
        match.Transform.Find(FlamePath)!.GameObject.SetActive(true);
        Invoke(nameof(UseMatchEnd), UseMatchEndDelay);
    }

    // ---- person 0's walk to the cup ----

    public void People0Move2Point3() => WalkTo(3, PeopleLeaveCover);

    public void PeopleLeaveCover()
    {
        _peopleLeaveCover = true;
        SwitchOn(coverTouch);
        WalkTo(4, People0MoveEnd);
    }

    public void People0MoveEnd() => _people0InHouse = true;

    private void WalkTo(int point, Action arrived) =>
        People0.InitMove(movePoints[point].Transform.Position, WalkSpeed, WalkAnimation, "", arrived);

    // ---- delayed calls, in the order they fire ----

    public void AfterSlideWineChest() => PlaySpine(wineChestSpine, WineChest.Opened, loop: true);

    public void AfterSlideWineChest1() => PlaySpine(wineChest1Spine, WineChest.Opened, loop: true);

    public void FullWineCup()
    {
        PlaySpine(wineCupSpine, WineCup.Open);
        Invoke(nameof(WineCupFilled), WineCupFilledDelay);
    }

    public void DestroyWine()
    {
        if (_wine != null) Destroy(_wine);
    }

    public void WineCupFilled()
    {
        PlaySpine(wineCupSpine, WineCup.Full, loop: true);
        _people0Moved = true;
        People0.PlayFace(FaceType.xin);
        WalkTo(2, People0Move2Point3);
    }

    public void GasLeaveCanister()
    {
        gasInHouse!.SetActive(true);
        Invoke(nameof(GasFullHouse), GasFullHouseDelay);
    }

    public void GasFullHouse()
    {
        PlaySpine(gasInHouseSpine, GasInHouse.Fill, loop: true);
        _gasFullHouse = true;
        if (_machineOpened) StartPipeline(PipelineAfterFullDelay);
    }

    public void GasLeavePipeline()
    {
        gasLeavePipeline!.SetActive(true);
        Invoke(nameof(GasFullFloor), GasFullFloorDelay);
    }

    public void GasFullFloor()
    {
        isGasFullFloor = true;
        PlaySpine(gasInPipelineSpine, GasInPipeline.Flow, loop: true);
        GasLeaveFloor();
    }

    private void GasLeaveFloor()
    {
        ShowGasLeaveFloor();
        _canDragMatch = true;
        if (_people0Moved) return;
        People0.Play(AnimationType.LookUp, false);
        People0.PlayFace(FaceType.wenhao);
    }

    /// <summary>The leak at the floor: a wisp through the closed cover, a plume from the open hole.</summary>
    public void ShowGasLeaveFloor()
    {
        if (!isGasFullFloor) return;
        smallGasLeaveFloor!.SetActive(!_coverMoved);
        bigGasLeaveFloor!.SetActive(_coverMoved);
    }

    public void StartUsePump()
    {
        PlaySpine(vendingMachineSpine, VendingMachine.Down);
        Invoke(nameof(UsePumpEnd), UsePumpEndDelay);
    }

    public void UsePumpEnd()
    {
        vendingMachineSpine!.AnimationState!.TimeScale = 0f;
        if (_pump != null) Destroy(_pump);
        matchTouch!.GameObject.SetActive(true);
    }

    public void UseMatchEnd() => Invoke(nameof(HandleGameLogic), HandleGameLogicDelay);

    public void HandleGameLogic()
    {
        Shake(ShakeDelta);
        if (_coverMoved)
        {
            bigBoom!.SetActive(true);
            PlaySpine(bigBoomSpine2, Boom.Blast);
            Invoke(nameof(HandleWinLogic), HandleWinLogicDelay);
            return;
        }
        smallBoom!.SetActive(true);
        PlaySpine(smallBoomSpine2, Boom.Blast);
        Invoke(nameof(HandleFailLogic), HandleFailLogicDelay);
    }

    public void HandleWinLogic()
    {
        foreach (var person in peoples) Kill(person);
    }

    /// <summary>The small blast kills person 0 if he is still outside; whoever is left takes fright.</summary>
    public void HandleFailLogic()
    {
        foreach (var person in Fleeing()) Startle(person);
        if (!_people0InHouse) Kill(People0);
        Invoke(nameof(AllPeopleLeave), AllPeopleLeaveDelay);
    }

    /// <summary>Everyone but person 0, and person 0 too once he is in the house.</summary>
    private IEnumerable<People> Fleeing() => peoples.Where((_, i) => i != 0 || _people0InHouse);

    public void AllPeopleLeave()
    {
        foreach (var person in Fleeing())
        {
            var exit = person == peoples[1] ? movePoints[0] : movePoints[1];
            person.InitMove(exit.Transform.Position, RunSpeed, RunAnimation, "", Failed);
        }
    }
}
