using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 4: a workshop wired to one switch box. The cover opened and the switch pushed up, the lamp
/// lights, the fan turns and the electric chair hums. The shelf's big slots are cleared (the coin pot and
/// the iron into the small slots, the sword into the big slot the pliers open by cutting the shelf's stick)
/// and a swipe slides it against character 0; the freed stick smashes the lamp, whose live wire fries him
/// through the shelf, and jams the fan, which throws character 1 into the chair: its cap flies off and
/// character 2 in it is fried. Side gags: the chest's coin into the pot, its two sticks fitted to the iron.
/// The level has no failure path: wrong drops go back and a swipe at the full shelf only shakes it.
/// </summary>
public sealed class ActionSpecial4 : PeopleLevel<ActionSpecial4.Step>
{
    public enum Step
    {
        ClickCover = 1, SlideElectricSwitch = 2, ClickChest = 3, DragCoin = 4, DragCoinPot = 5, DragStick1 = 6, DragStick2 = 7,
        DragStickIron = 8, GetPliers = 9, UsePliers = 10, GetStick = 11, DragSword = 12, SlideShelf = 13, UseStick = 14, UseStick2 = 15,
        DragCoinPot2 = 16, DragStickIron2 = 17,
    }

    public const int PliersItemId = 1004001, StickItemId = 1004002;
    /// <summary>The shelf's hint row, the last one, which the level chooses.</summary>
    public const int ShelfHelpId = 1004050;

    public const float AfterClickCoverDelay = 0.833f, AfterElectricSwitchOpenDelay = 1f, ChestOpenedDelay = 0.767f, UsePliersEndDelay = 0.667f,
        CanClickStickDelay = 0.667f, ShelfConnectedDelay = 1.1f, UseStickEndDelay = 0.333f, LightBrokenDelay = 0.5f, People1FallenDelay = 1.8f,
        ChairCapFlyDelay = 0.1f, People2DeathDelay = 0.7f, ChairCupBackDelay = 1f;
    public const float FlySpeed = 60f;
    /// <summary>Character 1's flight, thrown by the jammed fan.</summary>
    public const string FlyingAnimation = "flying";

    /// <summary>The objects the slots know by name.</summary>
    public const string CoinPotName = "CointPotItem", IronName = "IronItem", SwordName = "SwordItem";
    public const string SmallSlot1 = "SmallSlot1", SmallSlot2 = "SmallSlot2", SmallSlot3 = "SmallSlot3", SmallSlot4 = "SmallSlot4";
    public const string BigSlot1 = "BigSlot1", BigSlot2 = "BigSlot2", BigSlot3 = "BigSlot3", BigSlot4 = "BigSlot4";

    /// <summary>Where the coin and the two sticks lie in the chest, put back there when dropped amiss.</summary>
    public static readonly Vector3 CoinPlace = new(0, -30, 0), Stick1Place = new(13, -27.7f, 0), Stick2Place = new(5.3f, -26.4f, 0);
    /// <summary>The iron's overlap rectangle with one and with two sticks fitted.</summary>
    public static readonly Vector2 IronOneStickSize = new(178, 18), IronTwoSticksSize = new(80, 86);
    public static readonly Vector3 IronOneStickSpine = new(-25, -40, 0), IronTwoSticksSpine = new(-9.7f, -74, 0);
    /// <summary>Where the pliers' and the stick's copies work.</summary>
    public static readonly Vector3 PliersAtWork = new(14, -115, 0), StickAtLight = new(187, -13, 0);

    private const string Props = "Spine/special_4/";

    [PropSkeleton]
    public static class Cover { public const string Path = Props + "cover_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class ElectricSwitch { public const string Path = Props + "switch_SkeletonData", Idle = "idle", On = "on_c02"; }

    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Idle = "idle", On = "on", Smash = "smash"; }

    [PropSkeleton]
    public static class Fan { public const string Path = Props + "fan_SkeletonData", Idle = "idle", Jammed = "tz4_charu"; }

    /// <summary>The chair hums once powered; its cap flies off and falls back.</summary>
    [PropSkeleton]
    public static class Chair { public const string Path = Props + "chair_SkeletonData", Idle = "idle", Hum = "tz4_yizi", CapFly = "tz4_fei", CapBack = "tz4_fei_jieshu"; }

    [PropSkeleton]
    public static class Chest { public const string Path = Props + "chest_SkeletonData", Idle = "idle", Open = "open_c02"; }

    [PropSkeleton]
    public static class Shelf { public const string Path = Props + "shelf_SkeletonData", Idle = "idle", Shake = "2_huang", Slide = "3_yidong"; }

    /// <summary>The stick held in the shelf between its small slots 3 and 4.</summary>
    [PropSkeleton]
    public static class ShelfStick { public const string Path = Props + "shelfstick_SkeletonData", Idle = "idle", Cut = "tz4_gunduan"; }

    [PropSkeleton]
    public static class CoinPot { public const string Path = Props + "coinpot_SkeletonData", Idle = "idle", Coin = "action"; }

    /// <summary>The iron with one stick fitted, then two.</summary>
    [PropSkeleton]
    public static class Iron { public const string Path = Props + "iron_SkeletonData", Idle = "idle", OneStick = "2_zhuang1", TwoSticks = "4_zhuang2"; }

    /// <summary>The pliers' copy at the shelf's stick.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Cut = "qianzi"; }

    /// <summary>The stick's copy at the lamp.</summary>
    [PropSkeleton]
    public static class Stick { public const string Path = Props + "stick_SkeletonData", Idle = "idle", Hit = "tz4_gzdaren"; }

    // The template's fields, in the order of the level's description. peoples: 0 by the shelf, 1 by the fan, 2 in the chair.
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? coverSpine, electricSwitchSpine, lightSpine, fanSpine, electricChairSpine, chestSpine, shelfSpine, stickSpine;
    public Image? slideElectricSwitchTouch;
    public RectTransform? pliersRect, fanRect, lightRect, coinPotItemRect, ironItemRect;
    public List<RectTransform> smallSlotRectList = new(), bigSlotRectList = new();
    public GameObject? stick, electricGo, electricGo2;
    public Transform? chestParent;

    [NonSerializedState] public bool _chestOpened;
    [NonSerializedState] public int _halfStickIron;
    [NonSerializedState] public readonly List<RectTransform> _bigSlotRectList = new(), _smallSlotRectList = new();
    [NonSerializedState] public bool _shelfConnected, _hadElectric, _lightBroken;
    [NonSerializedState] public GameObject? _pliers;
    [NonSerializedState] public bool _fanUsed, _lightUsed, _shelfMoved;
    [NonSerializedState] public GameObject? _stick;
    [NonSerializedState] public Item? _stickItem;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.DragCoin, Step.DragCoinPot, Step.DragStick1, Step.DragStick2, Step.DragStickIron, Step.UsePliers, Step.DragSword,
            Step.UseStick);
        // The stick works under the fan's hint too; the two clearing hints let every step through.
        Gate.PassWhile([Number(Step.UseStick2)], [Number(Step.UseStick)]);
        Gate.PassWhile([Number(Step.DragCoinPot2), Number(Step.DragStickIron2)], null);
        Standard.DragBeginAtCurrent = true;
        BindSwipes(InputType.Right, InputType.Up);
        _bigSlotRectList.Clear();
        _bigSlotRectList.AddRange(bigSlotRectList.Take(bigSlotRectList.Count - 1));
        _smallSlotRectList.Clear();
        _smallSlotRectList.AddRange(smallSlotRectList);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.DragCoinPot => Holds(smallSlotRectList[0], CoinPotName, IronName),
        Step.DragStick1 => smallSlotRectList[0].ChildCount == 0 || smallSlotRectList[1].ChildCount == 0,
        Step.DragStickIron => Holds(smallSlotRectList[1], CoinPotName, IronName),
        Step.DragSword => Holds(bigSlotRectList[3], SwordName),
        Step.DragCoinPot2 => smallSlotRectList[0].ChildCount == 0,
        Step.DragStickIron2 => smallSlotRectList[1].ChildCount == 0,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>
    /// The shelf's hint is the last row and the level's choice: the gate reports a swipe at the full shelf, which
    /// only shakes it, so a listed row of that step would be taken away by it and the hints could never slide it.
    /// </summary>
    public override int HelpIndex() => _shelfMoved ? 0 : ShelfHelpId;

    private static bool Holds(Transform slot, params string[] names) => slot.ChildCount > 0 && names.Contains(slot.GetChild(0).GameObject.Name);

    /// <summary>While a hint shows only its object is dragged, but the stick under the fan's hint and anything under a clearing hint.</summary>
    public override void Drag(int id, object? param)
    {
        Standard.HintGatedDrag = !(Hints is { isHelping: true } help
            && (help.helpStep == Number(Step.UseStick2) && TouchedItem?.stepIndex == Number(Step.UseStick)
                || help.tdHelp?.Step == Number(Step.DragCoinPot2) || help.tdHelp?.Step == Number(Step.DragStickIron2)));
        base.Drag(id, param);
        Standard.HintGatedDrag = true;
    }

    public override void Up(int id, object? param) => Swipes.Handle(this, InputType.Up, only: Number(Step.SlideElectricSwitch));
    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, only: Number(Step.SlideShelf));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickCover: ClickCover(item); break;
            case Step.SlideElectricSwitch: SlideElectricSwitch(item); break;
            case Step.ClickChest: ClickChest(item); break;
            case Step.DragCoin: DragCoin(item); break;
            case Step.DragCoinPot:
            case Step.DragStickIron: InternalDragItem(item, bigItem: false); break;
            case Step.DragStick1: DragStick(item, Step.DragStick1, Stick1Place); break;
            case Step.DragStick2: DragStick(item, Step.DragStick2, Stick2Place); break;
            case Step.GetPliers:
            case Step.GetStick: GetItem(item); break;
            case Step.UsePliers: UsePliers(item); break;
            case Step.DragSword: InternalDragItem(item, bigItem: true); break;
            case Step.SlideShelf: SlideShelf(item); break;
            case Step.UseStick: UseStick(item); break;
        }
    }

    // ---- the power ----

    private void ClickCover(InputItem? item)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(coverSpine, Cover.Open);
        Invoke(nameof(AfterClickCover), AfterClickCoverDelay);
    }

    private void SlideElectricSwitch(InputItem? item)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(electricSwitchSpine, ElectricSwitch.On);
        Invoke(nameof(AfterElectricSwitchOpen), AfterElectricSwitchOpenDelay);
    }

    // ---- the chest, its coin and its sticks ----

    private void ClickChest(InputItem? item)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(chestSpine, Chest.Open);
        Invoke(nameof(ChestOpened), ChestOpenedDelay);
    }

    private void DragCoin(InputItem? item)
    {
        if (item == null) return;
        if (_chestOpened && Overlaps(item.Transform, coinPotItemRect))
        {
            ReportStep(Step.DragCoin);
            Destroy(item.GameObject);
            PlaySpine(SkeletonOf(coinPotItemRect!.GameObject), CoinPot.Coin);
            return;
        }
        item.Transform.LocalPosition = CoinPlace;
    }

    private void DragStick(InputItem? item, Step step, Vector3 place)
    {
        if (item == null) return;
        if (_chestOpened && Overlaps(item.Transform, ironItemRect))
        {
            ReportStep(step);
            Destroy(item.GameObject);
            AdjustIron();
            AdjustItemPosition(ironItemRect!, ironItemRect!.Parent);
            return;
        }
        item.Transform.LocalPosition = place;
    }

    private void AdjustIron()
    {
        var spine = IronSpine;
        switch (_halfStickIron)
        {
            case 0:
                _halfStickIron = 1;
                ironItemRect!.SizeDelta = IronOneStickSize;
                PlaySpine(spine, Iron.OneStick);
                if (spine != null) spine.Transform.LocalPosition = IronOneStickSpine;
                break;
            case 1:
                _halfStickIron = 2;
                ironItemRect!.SizeDelta = IronTwoSticksSize;
                PlaySpine(spine, Iron.TwoSticks);
                if (spine != null) spine.Transform.LocalPosition = IronTwoSticksSpine;
                break;
        }
    }

    private SkeletonGraphic? IronSpine => ironItemRect == null ? null : SkeletonOf(ironItemRect.GameObject);

    // ---- shelf packing ----

    private void InternalDragItem(InputItem? item, bool bigItem)
    {
        if (item == null) return;
        var trans = item.Transform;
        var target = FreeOverlapping(_bigSlotRectList, trans) ?? (bigItem ? null : FreeOverlapping(_smallSlotRectList, trans));
        if (target == null || _shelfMoved || target.GameObject.Name == BigSlot4 && (smallSlotRectList[2].ChildCount > 0 || smallSlotRectList[3].ChildCount > 0)
            || !SuitsHint(target))
        {
            AdjustItemPosition(trans, trans.Parent);
            return;
        }
        string name = trans.GameObject.Name, slot = target.GameObject.Name;
        bool home = name == SwordName ? slot == BigSlot4 : (name == CoinPotName || name == IronName) && slot is SmallSlot1 or SmallSlot2;
        if (home) ReportStep(name == SwordName ? Step.DragSword : name == CoinPotName ? Step.DragCoinPot : Step.DragStickIron);
        trans.SetParent(target, false);
        AdjustItemPosition(trans, target);
    }

    private static RectTransform? FreeOverlapping(List<RectTransform> slots, Transform item) =>
        slots.FirstOrDefault(slot => slot.ChildCount == 0 && Gutil.IsRectTransformOverlap(item as RectTransform, slot));

    /// <summary>Under the hint for the coin pot or the iron only the first two small slots take it; under the sword's, only big slot 4.</summary>
    private static bool SuitsHint(Transform target)
    {
        if (Hints is not { isHelping: true } help) return true;
        string slot = target.GameObject.Name;
        return StepOf(help.helpStep) switch
        {
            Step.DragCoinPot or Step.DragStickIron => slot is SmallSlot1 or SmallSlot2,
            Step.DragSword => slot == BigSlot4,
            _ => true,
        };
    }

    /// <summary>Lays an item out in its slot by the item's name, the slot's and, for the iron, the sticks fitted to it.</summary>
    public void AdjustItemPosition(Transform item, Transform? parent)
    {
        string slot = parent?.GameObject.Name ?? "";
        switch (item.GameObject.Name)
        {
            case CoinPotName:
                Place(item, 0, 0, 1);
                switch (slot)
                {
                    case BigSlot4: Place(item, 0, -17.4f); break;
                    case SmallSlot1: Place(item, 0, -22, 0.9f); break;
                    case SmallSlot2: Place(item, 5, -22, 0.9f); break;
                    case SmallSlot3: Place(item, 0, -21, 0.9f); break;
                    case SmallSlot4: Place(item, 3, -21, 0.9f); break;
                }
                break;
            case IronName:
                Place(item, 0, 0, 1);
                TurnIronSpine(item, 0);
                if (slot is SmallSlot1 or SmallSlot2 or SmallSlot3 or SmallSlot4) PlaceIronInSmallSlot(item, slot);
                else if (slot is BigSlot1 or BigSlot2 or BigSlot3)
                {
                    if (_halfStickIron == 1) Place(item, 0, -29);
                    else if (_halfStickIron == 2) Place(item, 0, 16);
                }
                else if (slot == BigSlot4) Place(item, 0, _halfStickIron switch { 0 => -15, 1 => -47.5f, _ => 0 });
                break;
            case SwordName:
                if (slot is BigSlot1 or BigSlot2 or BigSlot3) Place(item, 0, -7);
                else if (slot == BigSlot4) Place(item, 0, -22);
                break;
        }
    }

    private void PlaceIronInSmallSlot(Transform item, string slot)
    {
        if (_halfStickIron == 0) Place(item, -2, -32, 0.6f);
        else if (_halfStickIron == 2) Place(item, 0, 0);
        else
        {
            TurnIronSpine(item, -50);
            switch (slot)
            {
                case SmallSlot1: Place(item, -12, -6, 0.8f); break;
                case SmallSlot2: Place(item, -1.7f, -5.2f, 0.8f); break;
                case SmallSlot3: Place(item, -8, -6.7f, 0.8f); break;
                default:
                    Place(item, 7, -6);
                    // Mirrored in the last slot.
                    item.LocalScale = new Vector3(-0.8f, 0.8f, 1);
                    break;
            }
        }
    }

    private static void TurnIronSpine(Transform iron, float degrees)
    {
        if (iron.ChildCount > 0) iron.GetChild(0).LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    private static void Place(Transform item, float x, float y, float? scale = null)
    {
        item.LocalPosition = new Vector3(x, y, 0);
        if (scale is { } s) item.LocalScale = new Vector3(s, s, s);
    }

    // ---- the pliers and the freed stick ----

    private void UsePliers(InputItem? copy)
    {
        if (!DropTest(copy, pliersRect?.GameObject)) return;
        var pliers = copy!.GameObject;
        StopTakingTouches(pliers);
        pliers.Transform.SetParent(pliersRect, false);
        pliers.Transform.LocalPosition = PliersAtWork;
        PlaySpine(SkeletonOf(pliers), Pliers.Cut);
        // Its bar entry stays hidden: the pliers are used up.
        _pliers = pliers;
        Invoke(nameof(UsePliersEnd), UsePliersEndDelay);
    }

    // ---- the shelf ----

    private void SlideShelf(InputItem? item)
    {
        if (bigSlotRectList.Take(3).Any(slot => slot.ChildCount > 0))
        {
            PlaySpine(shelfSpine, Shelf.Shake);
            return;
        }
        _shelfMoved = true;
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(shelfSpine, Shelf.Slide);
        Invoke(nameof(ShelfConnected), ShelfConnectedDelay);
    }

    // ---- the stick at work ----

    private void UseStick(InputItem? copy)
    {
        if (copy == null) return;
        var dropped = copy.Transform;
        if (_hadElectric && !_fanUsed && Overlaps(dropped, fanRect))
        {
            _fanUsed = true;
            ReportStep(Step.UseStick2);
            RevertItem(copy);
            PlaySpine(fanSpine, Fan.Jammed);
            Invoke(nameof(People1Fallen), People1FallenDelay);
        }
        else if (_hadElectric && !_lightUsed && Overlaps(dropped, lightRect))
        {
            _lightUsed = true;
            ReportStep(Step.UseStick);
            StopTakingTouches(copy.GameObject);
            dropped.SetParent(lightRect, false);
            dropped.LocalPosition = StickAtLight;
            PlaySpine(SkeletonOf(copy.GameObject), Stick.Hit);
            _stick = copy.GameObject;
            _stickItem = curItem;
            Invoke(nameof(UseStickEnd), UseStickEndDelay);
        }
        else RevertItem(copy);
    }

    private static bool Overlaps(Transform item, RectTransform? target) =>
        target != null && Gutil.IsRectTransformOverlap(item as RectTransform, target);

    // ---- the deaths ----

    private void HandlePeople0Logic()
    {
        bool live = _hadElectric && _lightBroken;
        electricGo2?.SetActive(live);
        if (!live || !_shelfConnected || peoples[0].isDeath) return;
        electricGo?.SetActive(true);
        Kill(peoples[0], AnimationType.Death_electr);
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterClickCover() => TouchSwitch.Set(slideElectricSwitchTouch?.GameObject, true);

    public void AfterElectricSwitchOpen()
    {
        _hadElectric = true;
        PlaySpine(lightSpine, Light.On);
        PlaySpine(fanSpine, Fan.Idle, loop: true);
        PlaySpine(electricChairSpine, Chair.Hum, loop: true);
    }

    public void ChestOpened()
    {
        _chestOpened = true;
        // The chest is its front's parent: the front and the lid are drawn over what lies inside.
        chestSpine?.Transform.Parent?.SetParent(chestParent, true);
    }

    public void UsePliersEnd()
    {
        if (_pliers != null) Destroy(_pliers);
        PlaySpine(stickSpine, ShelfStick.Cut);
        Invoke(nameof(CanClickStick), CanClickStickDelay);
        _smallSlotRectList.RemoveRange(_smallSlotRectList.Count - 2, 2);
        _bigSlotRectList.Add(bigSlotRectList[^1]);
    }

    public void CanClickStick()
    {
        stickSpine?.GameObject.SetActive(false);
        stick?.SetActive(true);
    }

    public void ShelfConnected()
    {
        _shelfConnected = true;
        HandlePeople0Logic();
    }

    public void UseStickEnd()
    {
        PlaySpine(lightSpine, Light.Smash);
        Invoke(nameof(LightBroken), LightBrokenDelay);
        if (_stick != null) Destroy(_stick);
        _stickItem?.GameObject.SetActive(true);
    }

    public void LightBroken()
    {
        _lightBroken = true;
        HandlePeople0Logic();
    }

    public void People1Fallen()
    {
        var flier = peoples[1];
        flier.Stop();
        flier.InitMove(movePoints[0].Position, FlySpeed, FlyingAnimation, "", People1Death);
        Invoke(nameof(ChairCapFly), ChairCapFlyDelay);
    }

    public void People1Death() => Kill(peoples[1]);

    public void ChairCapFly()
    {
        PlaySpine(electricChairSpine, Chair.CapFly);
        Invoke(nameof(People2Death), People2DeathDelay);
    }

    public void People2Death()
    {
        Kill(peoples[2], AnimationType.Death_electr);
        Invoke(nameof(ChairCupBack), ChairCupBackDelay);
    }

    public void ChairCupBack() => PlaySpine(electricChairSpine, Chair.CapBack);
}
