/*
 * Turns touches into actions and keeps the level's progress in flags that later stages read.
 * OnStep sends a touch or drop to its handler, which plays a clip, sets a flag and often carries
 * on after a delay through Invoke. Two chains run side by side: a correct timetable sends
 * peoples[0] and peoples[1] towards the bridge, and the right toy sends peoples[2] to the vending
 * machine and then, once the timetable is correct too, to the bridge. Arrival callbacks lead the
 * people from stop to stop. People0AtBridge reads isPipelineBroken and picks either the collapse
 * or the walk on to failure.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 86: a station yard two screens wide, the view following the car. Dig the money out of the clothes in
/// the yellow container, buy the toy the right-hand person wants from the vending machine, open the purple
/// container (which fills the timetable), set the train's time in the "now" slot, swipe the wrench out of the
/// bucket and break the pipeline under the bridge with it. The people set off for the bridge; when the first
/// reaches it with the pipeline broken the bridge collapses under them. The level fails when the bridge still
/// stands as they reach it, or when the right-hand person is not on the bridge at the collapse and runs away.
/// </summary>
public sealed class Action86 : PeopleLevel<Action86.Step>
{
    /// <summary>
    /// The numbers are part of the logic: OnStep and HintedTouch test ranges of them, and the goods
    /// steps 7 to 15 run in the same order as VendingMachingType 1 to 9. Inserting or reordering
    /// members would send clothes, money or goods down the wrong branch.
    /// </summary>
    public enum Step
    {
        Time1 = 1, Time2 = 2, Time3 = 3, Time4 = 4, VendingMachine = 5, VendingMachineHide = 6, VendingMachineWater = 7, VendingMachineDuck = 8,
        VendingMachineCell = 9, VendingMachineKing = 10, VendingMachineBiscuit = 11, VendingMachineCake = 12, VendingMachineZelk = 13,
        VendingMachineCar = 14, VendingMachineTundel = 15, CargoContainerYellow = 16, CargoContainerYellowHide = 17, Hat = 18, Necktie = 19,
        Shoes1 = 20, Shoes2 = 21, Colth = 22, Trousers = 23, Shorts = 24, GetMoney = 25, UseMonty = 26, CargoContainerPurple = 27,
        CargoContainerPurpleHide = 28, Bucket = 29, GetSpner = 30, UseSpner = 31, SubWay = 32, Car = 33, HatWall = 34, Towel = 35, Paper = 36, CarLeft = 37,
    }

    /// <summary>
    /// A slot's number is also the index of the card that starts in it, since Init casts 0 to 3
    /// straight to this type.
    /// </summary>
    public enum TimePos { Pos1 = 0, Pos2 = 1, Pos3 = 2, Pos4 = 3 }

    public enum TimeType { None = 0, Time4_40 = 1, Time6_00 = 2, Time7_30 = 3, Time9_00 = 4 }

    /// <summary>
    /// Values 1 to 9 give both a step number (GoodsStep) and a menu clip name (Menu.ChosenOf), so
    /// they must stay in line with both. None holds from the opening of the menu until a choice is
    /// made.
    /// </summary>
    public enum VendingMachingType { None = 0, Water = 1, Duck = 2, Cell = 3, King = 4, Biscuit = 5, Cake = 6, Zelk = 7, Car = 8, Tundel = 9 }

    /// <summary>
    /// B is as far right as the car gets before the SubWay step is done; C can be reached only
    /// after it, and driving there turns the view to B.
    /// </summary>
    public enum CarPos { A = 0, B = 1, C = 2 }

    public enum ScreenPos { A = 0, B = 1 }

    public const int MoneyItemId = 86001, SpnerItemId = 86002;
    /// <summary>The timetable's answer: the train's time, which the station clock shows, in the slot marked "now".</summary>
    public const TimePos TargetPos = TimePos.Pos3;
    public const TimeType TargetTime = TimeType.Time7_30;
    /// <summary>The toy the right-hand person dreams of.</summary>
    public const VendingMachingType RightGoods = VendingMachingType.Duck;
    /// <summary>
    /// Counted from the choice of goods, the menu closes at 1.3 s, the goods drop at 1.3 + 0.4 =
    /// 1.7 s, and the choice is judged at 1.7 + 1.4 = 3.1 s.
    /// </summary>
    public const float HideYellowDelay = 0.4f, ShowMenuDelay = 0.4f, AutoHideDelay = 1.3f, OutGoodsDelay = 0.4f, OutGoodsSeconds = 1.4f;
    public const float ChangeTimeDelay = 0.5f, PeopleDropDelay = 0.2f, RunSpeed = 10f, WalkSpeed = 5f;
    public static readonly Vector2 WrenchForce = new(1200, 0);
    /// <summary>Where a person carries the prop he picked up, in his own units.</summary>
    public static readonly Vector3 CarriedAt = new(45, 110, 0);
    public const string CardSprites = "Texture/mission_86/m86_";
    /// <summary>The sprite and time each card shows once the purple container has filled the timetable, card 1 to 4.</summary>
    public static readonly IReadOnlyList<(string Sprite, TimeType Time)> FilledCards =
        [(CardSprites + "0730", TimeType.Time7_30), (CardSprites + "0440", TimeType.Time4_40), (CardSprites + "0600", TimeType.Time6_00), (CardSprites + "0900", TimeType.Time9_00)];
    public const string CarAToB = "CarA_B", CarAToC = "CarA_C", CarBToA = "CarB_A", CarBToC = "CarB_C", CarCToA = "CarC_A", ScreenAToB = "ScreenA_B", ScreenBToA = "ScreenB_A";

    private const string Props = "Spine/mission_86/";

    /// <summary>The vending machine: waiting for a choice, and dropping each goods (numbered as the machine's chutes).</summary>
    [PropSkeleton]
    public static class Machine
    {
        public const string Path = Props + "machine_SkeletonData", Idle = "idle", Waiting = "85wanju_daiji", Drop1 = "85wanju_dc1", Drop2 = "85wanju_dc2",
            Drop3 = "85wanju_dc3", Drop4 = "85wanju_dc4", Drop5 = "85wanju_dc5", Drop6 = "85wanju_dc6", Drop7 = "85wanju_dc7", Drop8 = "85wanju_dc8", Drop9 = "85wanju_dc9";

        /// <summary>
        /// The goods' own number does not pick the clip: Duck is goods 2 but drops with Drop7. None
        /// gives null, on which VendingMachingOutGoods plays no drop.
        /// </summary>
        public static string? DropOf(VendingMachingType goods) => goods switch
        {
            VendingMachingType.Water => Drop1, VendingMachingType.Duck => Drop7, VendingMachingType.Cell => Drop9, VendingMachingType.King => Drop5,
            VendingMachingType.Biscuit => Drop3, VendingMachingType.Cake => Drop8, VendingMachingType.Zelk => Drop2, VendingMachingType.Car => Drop4,
            VendingMachingType.Tundel => Drop6, _ => null,
        };
    }

    /// <summary>The goods menu: it opens, closes, and lights the chosen goods.</summary>
    [PropSkeleton]
    public static class Menu
    {
        public const string Path = Props + "menu_SkeletonData", Idle = "idle", Open = "open", Close = "close", Chosen1 = "idle_1", Chosen2 = "idle_2",
            Chosen3 = "idle_3", Chosen4 = "idle_4", Chosen5 = "idle_5", Chosen6 = "idle_6", Chosen7 = "idle_7", Chosen8 = "idle_8", Chosen9 = "idle_9";

        /// <summary>
        /// Builds the name from the enum's number, so Duck (2) gives "idle_2", the same text as
        /// Chosen2. It must not be called with None, whose "idle_0" matches no constant above.
        /// </summary>
        public static string ChosenOf(VendingMachingType goods) => "idle_" + (int)goods;
    }

    [PropSkeleton]
    public static class Container { public const string Path = Props + "container_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>
    /// The bucket, subWay, hat, Towel and Paper all play this Action name, so changing it changes
    /// five props at once.
    /// </summary>
    [PropSkeleton]
    public static class Gag { public const string Path = Props + "gag_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class Bridge { public const string Path = Props + "bridge_SkeletonData", Idle = "idle", Collapse = "collapse"; }

    [PropSkeleton]
    public static class Pipeline { public const string Path = Props + "pipeline_SkeletonData", Idle = "idle", Broken = "action"; }

    // peoples: 0 and 1 the pair on the left, 2 the one on the right who wants the toy
    public Image? time1, time2, time3, time4;
    public SkeletonGraphic? VendingMachine, VendingMachineMenu;
    /// <summary>
    /// Lags behind the menu when it opens: ShowVendingMachineFllow switches it on 0.4 s after the
    /// click, while CloseMenu switches it off at once.
    /// </summary>
    public GameObject? vendingFllow;
    public RectTransform? VendingRect;
    public SkeletonGraphic? CargoContainerYellowBox;
    /// <summary>
    /// Works the other way round from vendingFllow: on at once when the container opens, off 0.4 s
    /// after it starts to close.
    /// </summary>
    public GameObject? yellowFllow;
    public RectTransform? Hat, Necktie, Shoes1, Shoes2, Cloth, Trousers, Shorts, MidRect, moneyRect;
    public GameObject? spr_yellow;
    public SkeletonGraphic? CargoContainerPurpleBox;
    public GameObject? purpleFllow, spr_Purple;
    public SkeletonGraphic? bucket;
    public GameObject? spner;
    public SkeletonGraphic? subWay, bridge, pipeline;
    public RectTransform? pipelineRect;
    public ClipPlayer? Car, screenRoot;
    public SkeletonGraphic? hat, Paper, Towel;
    /// <summary>
    /// The routes are: peoples[0] by purplePos, bridgeBeginPos, then bridgeBeforePos and bridgePos
    /// if the bridge holds; peoples[1] by yellowPos to bridgePos; peoples[2] by VendingPos and
    /// bridgeBeginPos to bridgePos. upOutPos2 is where peoples[2] flees when the bridge falls
    /// without him.
    /// </summary>
    public GameObject? bridgePos, bridgeBeginPos, bridgeBeforePos, upOutPos2, yellowPos, purplePos, VendingPos;

    /// <summary>
    /// Holds the time standing in each slot, while dicTimeObj holds the slot each card stands in. A
    /// swap must change both, because ChangeTime finds the slot to write through dicTimeObj and
    /// CheckTimeRight reads only dicTimePos.
    /// </summary>
    [NonSerializedState] public Dictionary<TimePos, TimeType> dicTimePos = new();
    [NonSerializedState] public Dictionary<GameObject, TimePos> dicTimeObj = new();
    /// <summary>
    /// isSelectGoods is true from the choice of goods until OutGoodsEnd and locks the menu
    /// meanwhile. isTimeRight, isUseMoney and isVendingMachingRight are not set back to false in
    /// this class once they are true.
    /// </summary>
    [NonSerializedState] public bool isTimeRight, isVendingMachingShow, isSelectGoods, isVendingMachingRight, isCargoContainerYellowShow, isUseMoney;
    [NonSerializedState] public bool isCargoContainerPurpleShow, isPipelineBroken, isSubWayFix, isPeopleRightReachBridge;
    [NonSerializedState] public VendingMachingType m_VendingMachingType;
    [NonSerializedState] public CarPos m_CarPos;
    [NonSerializedState] public ScreenPos m_ScreenPos;

    /// <summary>
    /// The order matters: a card's index here is its starting slot in Init and its row in
    /// FilledCards.
    /// </summary>
    private Image[] Cards => [time1!, time2!, time3!, time4!];
    private RectTransform[] Clothes => [Hat!, Necktie!, Shoes1!, Shoes2!, Cloth!, Trousers!, Shorts!];

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Up, InputType.Right, InputType.Down, InputType.Left);
        // Card 1 starts without a time, and 7:30 is in no slot, so no swap can solve the timetable
        // until ChangeTime has filled the cards.
        dicTimePos = new Dictionary<TimePos, TimeType>
        {
            [TimePos.Pos1] = TimeType.None, [TimePos.Pos2] = TimeType.Time4_40, [TimePos.Pos3] = TimeType.Time6_00, [TimePos.Pos4] = TimeType.Time9_00,
        };
        dicTimeObj = new Dictionary<GameObject, TimePos>();
        for (int i = 0; i < Cards.Length; i++) dicTimeObj[Cards[i].GameObject] = (TimePos)i;
        Standard.DragBeginAtCurrent = true;
        Gate.BeforeGate = HintedTouch;
        Gate.PassWhile([Number(Step.CarLeft)], null);
        ExcludeFromGate(Step.Time1, Step.Hat, Step.Necktie, Step.Shoes1, Step.Shoes2, Step.Colth, Step.Trousers, Step.Shorts, Step.UseMonty, Step.UseSpner);
    }

    /// <summary>
    /// Tells from the present state whether a step's goal is already met. Cloth and Trousers count
    /// as done once they no longer overlap the money, even if they still lie inside MidRect, which
    /// is less than DragCloth asks before it removes a piece.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.VendingMachine => isVendingMachingShow,
        Step.CargoContainerYellow => isCargoContainerYellowShow,
        Step.Colth => !Gutil.IsRectTransformOverlap(moneyRect, Cloth),
        Step.Trousers => !Gutil.IsRectTransformOverlap(moneyRect, Trousers),
        Step.Car => m_CarPos == CarPos.C,
        Step.CarLeft => m_CarPos != CarPos.C,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>
    /// While a hint shows for another step, the open containers and menu close (the yellow one stays open under the
    /// hints of its clothes and money, the menu under the hint of the right goods) and the touch is dropped, but for
    /// the hint to drive the car back, under which everything goes on.
    /// </summary>
    private bool HintedTouch(int step)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is not { isHelping: true } || help.helpStep == step) return true;
        int hinted = help.helpStep;
        // Covers steps 18 to 25, the clothes and the money inside the yellow container; closing it
        // under one of those hints would hide what the hint points at. The Hide methods return at
        // once when their target is already closed, so calling them on each touch costs nothing.
        if (hinted < Number(Step.Hat) || hinted > Number(Step.GetMoney)) HideCargoContainerYellow();
        HideCargoContainerPurple();
        if (hinted != GoodsStep(RightGoods)) HideVendingMachine();
        return hinted == Number(Step.CarLeft);
    }

    /// <summary>
    /// Inverse of the conversion in OnStep: Duck is 7 + 2 - 1 = 8, which is
    /// Step.VendingMachineDuck. None would give 6, the step that hides the menu.
    /// </summary>
    private static int GoodsStep(VendingMachingType goods) => Number(Step.VendingMachineWater) + (int)goods - 1;

    /// <summary>Under the hint of the first card, only that card drags.</summary>
    public override void Drag(int id, object? param)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        // Card 1 is the one that receives 7:30, so it is the card the hint has to bring to the
        // target slot. Returning before the base call leaves the other cards where they are.
        if (help is { isHelping: true, helpStep: (int)Step.Time1 } && TouchedItem is { } item && item.stepIndex != Number(Step.Time1)) return;
        base.Drag(id, param);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Time1 and <= Step.Time4: DragTime(item); break;
            case Step.VendingMachine: ClickVendingMachine(); break;
            case Step.VendingMachineHide: HideVendingMachine(); break;
            case >= Step.VendingMachineWater and <= Step.VendingMachineTundel:
                // Turns the step back into goods: step 8 gives 8 - 7 + 1 = 2, Duck.
                SelectVendingMachingGoods((VendingMachingType)(Number(step) - Number(Step.VendingMachineWater) + 1)); break;
            case Step.CargoContainerYellow: ClickCargoContainerYellow(); break;
            case Step.CargoContainerYellowHide: HideCargoContainerYellow(); break;
            case >= Step.Hat and <= Step.Shorts: DragCloth(item); break;
            case Step.GetMoney: GetItem(item); break;
            case Step.UseMonty: UseMoney(item); break;
            case Step.CargoContainerPurple: ClickCargoContainerPurple(); break;
            case Step.CargoContainerPurpleHide: HideCargoContainerPurple(); break;
            case Step.Bucket: ClickBucket(); break;
            case Step.GetSpner: GetItem(item); break;
            case Step.UseSpner: UseSpner(item); break;
            case Step.SubWay: SubWay(item); break;
            // Both directions come through this one step; MoveCar reads the swipe to tell them
            // apart.
            case Step.Car: MoveCar(); break;
            case Step.HatWall: PlaySpine(hat, Gag.Action); break;
            case Step.Towel: PlaySpine(Towel, Gag.Action); break;
            case Step.Paper: PlaySpine(Paper, Gag.Action); break;
        }
    }

    // ---- the timetable ----

    private void DragTime(InputItem? dragged)
    {
        if (isTimeRight || dragged is null) return;
        // The search runs in card order, so a card dropped across two others swaps with the
        // lower-numbered one. Dropped on none, it leaves the timetable as it was.
        var target = Cards.FirstOrDefault(card => card.GameObject != dragged.GameObject
            && Gutil.IsRectTransformOverlap(dragged.GameObject.RectTransform, card.RectTransform));
        if (target is not null) TimeChange(dragged, target.GetComponent<InputItem>()!);
    }

    private void TimeChange(InputItem dragged, InputItem target)
    {
        if (dragged == target) return;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        // While a hint shows, whatever step it is for, a swap is refused unless the card dropped
        // on stands in the target slot.
        if (help is { isHelping: true } && dicTimeObj[target.GameObject] != TargetPos) return;
        // The dragged card is now wherever it was let go, so its slot has to come from beginPos.
        // The target's beginPos is likewise read before it is overwritten below; updating it
        // earlier would put both cards in one slot.
        var draggedBegin = dragged.beginPos;
        target.Transform.Position = draggedBegin;
        dragged.Transform.Position = target.beginPos;
        dragged.beginPos = dragged.Transform.Position;
        target.beginPos = target.Transform.Position;
        // Both maps are swapped to follow the pictures. With the cards filled and unmoved,
        // dropping card 1 on card 3 puts 6:00 in Pos1 and 7:30 in Pos3, and card 1 is then
        // recorded in Pos3, which solves the timetable.
        var (from, to) = (dicTimeObj[dragged.GameObject], dicTimeObj[target.GameObject]);
        (dicTimePos[from], dicTimePos[to]) = (dicTimePos[to], dicTimePos[from]);
        (dicTimeObj[dragged.GameObject], dicTimeObj[target.GameObject]) = (to, from);
        CheckTimeRight();
    }

    private void CheckTimeRight()
    {
        // Only the target slot is tested; the other three times may stand in any order.
        if (dicTimePos[TargetPos] != TargetTime) return;
        // The step reported is that of card 1, whichever card was dragged, and also when
        // ChangeTime rather than a drag completed the timetable.
        ReportStep(Step.Time1);
        isTimeRight = true;
        foreach (var card in Cards) card.raycastTarget = false;
        PeopleLeftMoveBridge();
    }

    // ---- the yellow container, the clothes and the money ----

    private void ClickCargoContainerYellow()
    {
        if (isCargoContainerYellowShow) return;
        yellowFllow!.SetActive(true);
        isCargoContainerYellowShow = true;
        Gutil.PlaySpine(CargoContainerYellowBox!, Container.Open, false);
    }

    private void HideCargoContainerYellow()
    {
        if (!isCargoContainerYellowShow) return;
        isCargoContainerYellowShow = false;
        PlaySpine(CargoContainerYellowBox, Container.Close);
        // The contents stay visible for 0.4 s while the closing clip plays.
        Invoke(nameof(HideYellowFllow), HideYellowDelay);
    }

    private void DragCloth(InputItem? piece)
    {
        // A piece still touching MidRect stays in play. CheckMoneyOut is therefore reached only
        // when a piece has left that area, not when it is merely shifted inside it.
        if (piece is null || Gutil.IsRectTransformOverlap(piece.GameObject.RectTransform, MidRect)) return;
        piece.GameObject.SetActive(false);
        // The piece's home moves away together with the piece, so beginPos no longer points back
        // to the clothes. The distance also matters to IsPreHelpFinish, which tests overlap with
        // the money and does not look at whether the piece is active.
        piece.beginPos = new Vector3(10000, 0, 0);
        piece.Transform.LocalPosition = new Vector3(10000, 0, 0);
        CheckMoneyOut();
        ReportStep(0);
    }

    private void CheckMoneyOut()
    {
        // Not all seven pieces have to go: one that is active but lies clear of the money does not
        // block it. DragCloth deactivates its piece first, so the piece just removed is not
        // counted.
        if (Clothes.Any(piece => piece.GameObject.ActiveSelf && Gutil.IsRectTransformOverlap(moneyRect, piece))) return;
        TouchSwitch.Set(moneyRect!.GameObject, true);
    }

    private void UseMoney(InputItem? copy)
    {
        if (!DropTest(copy, VendingRect!.GameObject)) return;
        PlaySpine(VendingMachine, Machine.Waiting, loop: true);
        // One payment lasts: nothing here clears the flag, so after a wrong toy the menu can be
        // opened again without more money.
        isUseMoney = true;
        Destroy(copy!.GameObject);
    }

    // ---- the vending machine ----

    private void ClickVendingMachine()
    {
        // The menu opens only when it is paid for, closed, not busy delivering a choice, and the
        // right toy has not been bought yet.
        if (!isUseMoney || isSelectGoods || isVendingMachingRight || isVendingMachingShow) return;
        if (VendingMachineMenu?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(VendingMachineMenu, Menu.Open);
        isVendingMachingShow = true;
        m_VendingMachingType = VendingMachingType.None;
        Invoke(nameof(ShowVendingMachineFllow), ShowMenuDelay);
    }

    private void HideVendingMachine()
    {
        // Refusing while a choice is pending keeps the menu marked as shown until
        // HideVendingMachineAuto runs. If it closed earlier, that method would return at once,
        // OutGoodsEnd would never be scheduled and isSelectGoods would stay true, locking the
        // machine.
        if (!isVendingMachingShow || isSelectGoods) return;
        CloseMenu();
    }

    private void CloseMenu()
    {
        PlaySpine(VendingMachineMenu, Menu.Close);
        vendingFllow!.SetActive(false);
        isVendingMachingShow = false;
    }

    private void SelectVendingMachingGoods(VendingMachingType goods)
    {
        // One choice at a time: a second tap would otherwise replace the goods and start a second
        // chain of delayed calls.
        if (isSelectGoods) return;
        m_VendingMachingType = goods;
        isSelectGoods = true;
        PlaySpine(VendingMachineMenu, Menu.ChosenOf(goods));
        Invoke(nameof(HideVendingMachineAuto), AutoHideDelay);
    }

    // ---- the purple container, the bucket, the pipeline, the subway and the car ----

    private void ClickCargoContainerPurple()
    {
        if (isCargoContainerPurpleShow) return;
        Gutil.PlaySpine(CargoContainerPurpleBox!, Container.Open, false);
        isCargoContainerPurpleShow = true;
        purpleFllow!.SetActive(true);
        // HideCargoContainerPurple does not cancel this call, so the cards are filled even if the
        // container is closed within the half second.
        Invoke(nameof(ChangeTime), ChangeTimeDelay);
    }

    private void HideCargoContainerPurple()
    {
        if (!isCargoContainerPurpleShow) return;
        isCargoContainerPurpleShow = false;
        PlaySpine(CargoContainerPurpleBox, Container.Close);
        purpleFllow!.SetActive(false);
    }

    private void ClickBucket()
    {
        if (m_InputType != InputType.Right) return;
        PlaySpine(bucket, Gag.Action);
        // Once the wrench went into the bar it is gone: the bucket only tips.
        if (spner == null || spner!.IsDestroyed) return;
        // The wrench is switched on before it is pushed along positive x. Further swipes to the
        // right push it again for as long as it exists.
        spner.SetActive(true);
        spner.GetComponent<Rigidbody2D>()?.AddForce(WrenchForce);
    }

    private void UseSpner(InputItem? copy)
    {
        if (!DropTest(copy, pipelineRect!.GameObject)) return;
        PlaySpine(pipeline, Pipeline.Broken);
        // Read at a single moment, when peoples[0] arrives in People0AtBridge; breaking the
        // pipeline after that no longer brings the bridge down.
        isPipelineBroken = true;
        Destroy(copy!.GameObject);
    }

    private void SubWay(InputItem? item)
    {
        // Opens the way to stop C: from now on a swipe to the right takes the car there from A or
        // B, where before it ended at B.
        isSubWayFix = true;
        if (item is not null)
        {
            item.touchType = TouchType.None;
            TouchSwitch.Set(item.GameObject, false);
        }
        PlaySpine(subWay, Gag.Action);
    }

    private void MoveCar()
    {
        // Pairs without a branch do nothing: left at A, right at C, and right at B before the
        // SubWay step. For example, right takes A to B, then after SubWay right takes B to C and
        // turns the view, and left brings the car from C straight to A, passing over B.
        switch (m_InputType, m_CarPos)
        {
            case (InputType.Left, CarPos.C):
                Car!.Play(CarCToA);
                m_CarPos = CarPos.A;
                ShowView(ScreenPos.A);
                break;
            case (InputType.Left, CarPos.B):
                Car!.Play(CarBToA);
                m_CarPos = CarPos.A;
                break;
            case (InputType.Right, CarPos.A) when !isSubWayFix:
                Car!.Play(CarAToB);
                m_CarPos = CarPos.B;
                break;
            case (InputType.Right, CarPos.A or CarPos.B) when isSubWayFix:
                Car!.Play(m_CarPos == CarPos.A ? CarAToC : CarBToC);
                m_CarPos = CarPos.C;
                ShowView(ScreenPos.B);
                break;
        }
    }

    private void ShowView(ScreenPos view)
    {
        screenRoot!.Play(view == ScreenPos.B ? ScreenAToB : ScreenBToA);
        m_ScreenPos = view;
    }

    /// <summary>The view turns to the bridge when someone reaches it, unless it shows it already.</summary>
    private void ViewTheBridge()
    {
        if (m_ScreenPos == ScreenPos.A) ShowView(ScreenPos.B);
    }

    // ---- the people ----

    private void PeopleLeftMoveBridge()
    {
        peoples[0].PlayFace(FaceType.xin);
        peoples[1].PlayFace(FaceType.Smile);
        peoples[0].InitMoveLocal(purplePos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People0AtPurple);
        peoples[1].InitMoveLocal(yellowPos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People1AtYellow);
        // One half of a meeting of two conditions. If the right toy came first, peoples[2] sets
        // off here; if the timetable came first, People2AtVending sends him once he reaches the
        // machine.
        if (isVendingMachingRight) PeopleRightMoveBridge();
    }

    public void People0AtPurple()
    {
        Carry(spr_Purple!, peoples[0]);
        peoples[0].InitMoveLocal(bridgeBeginPos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People0AtBridge);
    }

    /// <summary>The person picks the prop up and carries it at his side.</summary>
    private static void Carry(GameObject prop, People person)
    {
        prop.SetActive(true);
        // Attached to moveRoot, the prop moves along with the person. CarriedAt is set after the
        // change of parent, because a local position counts from the parent of the moment.
        prop.Transform.SetParent(person.moveRoot!.Transform, false);
        prop.Transform.LocalPosition = CarriedAt;
    }

    public void People1AtYellow()
    {
        Carry(spr_yellow!, peoples[1]);
        // No callback: the arrival of peoples[1] decides nothing, and the outcome hangs on
        // peoples[0] and peoples[2].
        peoples[1].InitMoveLocal(bridgePos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, null);
    }

    public void People0AtBridge()
    {
        ViewTheBridge();
        if (isPipelineBroken)
        {
            Collapse();
            // Without this return a new move would start for peoples[0] just after Collapse had
            // stopped him.
            return;
        }
        peoples[0].InitMoveLocal(bridgeBeforePos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People0BeforeBridge);
    }

    public void People0BeforeBridge()
    {
        // Without the right toy the level fails here, before the bridge; with it, failure waits
        // until he reaches bridgePos. He walks on in both cases.
        if (!isVendingMachingRight) Failed();
        peoples[0].InitMoveLocal(bridgePos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
    }

    private void MoveToVending()
    {
        peoples[2].InitMoveLocal(VendingPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, People2AtVending);
    }

    public void People2AtVending()
    {
        PlaySpine(VendingMachine, Machine.Waiting);
        // The other half of the test in PeopleLeftMoveBridge: with the timetable still wrong he
        // waits here, and CheckTimeRight later sets him off through that method.
        if (isTimeRight) PeopleRightMoveBridge();
    }

    private void PeopleRightMoveBridge()
    {
        peoples[2].PlayFace(FaceType.wenhao);
        peoples[2].InitMoveLocal(bridgeBeginPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, People2AtBridge);
    }

    public void People2AtBridge()
    {
        ViewTheBridge();
        // From this point he counts as standing on the bridge, for both Collapse and PeopleDrop.
        // He walks at 5 while peoples[0] runs at 10, so he has to get here before peoples[0]
        // arrives and triggers the collapse.
        isPeopleRightReachBridge = true;
        peoples[2].InitMoveLocal(bridgePos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, Failed);
    }

    private void Collapse()
    {
        PlaySpine(bridge, Bridge.Collapse);
        for (int i = 0; i < peoples.Length; i++)
        {
            var person = peoples[i];
            // He is last in the array, so leaving the loop here skips nobody. He flees instead of
            // falling, and his arrival at upOutPos2 fails the level.
            if (i == 2 && !isPeopleRightReachBridge)
            {
                person.Stop();
                person.MoveOut(upOutPos2!, Failed, RunAnimation, IdleAnimation);
                break;
            }
            // The walk is stopped before the body is released to physics, so that the movement no
            // longer steers a person who should fall.
            person.Stop();
            if (person.moveRoot?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
            Startle(person);
            Invoke(nameof(PeopleDrop), PeopleDropDelay);
        }
    }

    // ---- contacts, bound in the template ----

    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        // The second argument says who was touched and is matched by reference to a person's own
        // object; a contact reported for anything else kills nobody.
        foreach (var person in peoples.Where(p => ReferenceEquals(p.GameObject, obj))) Kill(person);
    }

    // ---- delayed calls, in the order they fire ----

    public void HideYellowFllow() => yellowFllow!.SetActive(false);

    public void ShowVendingMachineFllow() => vendingFllow!.SetActive(true);

    public void HideVendingMachineAuto()
    {
        if (!isVendingMachingShow) return;
        // Calls CloseMenu directly because HideVendingMachine refuses while a choice is pending,
        // which is the case here.
        CloseMenu();
        if (isSelectGoods) Invoke(nameof(VendingMachingOutGoods), OutGoodsDelay);
    }

    public void VendingMachingOutGoods()
    {
        if (Machine.DropOf(m_VendingMachingType) is { } drop) PlaySpine(VendingMachine, drop);
        // Scheduled even when there was no drop clip, because OutGoodsEnd is what unlocks the
        // machine.
        Invoke(nameof(OutGoodsEnd), OutGoodsSeconds);
    }

    public void OutGoodsEnd()
    {
        // Cleared for right and wrong goods alike. After a wrong toy the player may choose again;
        // after the right one isVendingMachingRight keeps the menu shut.
        isSelectGoods = false;
        if (m_VendingMachingType != RightGoods)
        {
            peoples[2].PlayFace(FaceType.shengqi);
            return;
        }
        peoples[2].PlayFace(FaceType.xin);
        isVendingMachingRight = true;
        MoveToVending();
    }

    /// <summary>The purple container's timetable cards: each card takes its time, in the slot it stands in now.</summary>
    public void ChangeTime()
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.sprite = FilledCards[i].Sprite;
            // Comes after the new sprite is set, since the size is taken from the sprite in place.
            card.SetNativeSize();
            // The time goes with the card, not with the slot's number. If card 1 was dragged to
            // Pos3 while still blank, 7:30 lands in Pos3 and the check below solves the timetable
            // with no further swap.
            dicTimePos[dicTimeObj[card.GameObject]] = FilledCards[i].Time;
        }
        CheckTimeRight();
    }

    /// <summary>Everyone who fell with the bridge dies; the right-hand person only if he was on it.</summary>
    public void PeopleDrop()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            // The same test as in Collapse: he is on his way to upOutPos2 and must live to get
            // there, because his arrival calls Failed.
            if (i == 2 && !isPeopleRightReachBridge) continue;
            Kill(peoples[i], stopWalk: false);
        }
    }
}
