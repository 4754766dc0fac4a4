/*
 * Runs the puzzle by turning touches into steps: the base class hands each one to OnStep, which
 * picks a handler, and handlers queue their later effects by method name through Invoke. The way
 * to an ending is a chain of state. Pieces gather in _itemPieceDict, clicks on the dragon's head
 * grind them until the powder appears, the powder's delayed calls end by setting _dragonDamage,
 * and a scar answers a click only after that. The cup and the book keep small states of their own
 * beside this chain, and share no field with it.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 103: a dragon lies asleep by a spring, three skulls, a rock caked in dirt and a coconut tree. The
/// first skull swiped down shows bone 1; scrubbing the dirt off the rock frees bone 2; the third shake of the
/// tree shows an old stone. Set into the dragon's head and ground by three clicks on it, they make a powder
/// that wounds the dragon: four scars show. The leg scar kills all three characters (the win); the head scar
/// kills two and the third runs off, the tail scar kills one and two run off (both lost); the rib scar only
/// puzzles them. The cup, the spring, the book, the camera and the eggs are side props.
/// </summary>
public sealed class Action103 : PeopleLevel<Action103.Step>
{
    /// <summary>
    /// StepOf matches these values with the stepIndex of the touched InputItem, so the names may be
    /// reordered freely but a changed number breaks the link. ClickDragonHead shows this: it stands
    /// among the scars but is 26.
    /// </summary>
    public enum Step
    {
        SlideSkull = 1, GetBone1 = 2, PressStone = 3, GetBone2 = 4, ClickCocoTree = 5, GetOldStone = 6, UseBone1 = 7, UseBone2 = 8,
        UseOldStone = 9, ClickMachine = 10, UsePowder = 11, ClickLegScar = 12, ClickDragonHead = 26, ClickHeadScar = 13,
        ClickRibScar = 14, ClickTailScar = 15, GetCup = 16, UseCup = 17, OpenBook = 18, UseWaterBook = 19, CloseBook = 20,
        ClickCamera = 21, SlideSkull2 = 22, SlideSkull3 = 23, ClickEggL = 24, ClickEggR = 25,
    }

    public const int Bone1ItemId = 103001, Bone2ItemId = 103002, OldStoneItemId = 103003, PowderItemId = 103004, CupItemId = 103005,
        WaterCupItemId = 103006;
    /// <summary>The hint rows whose targets move while they show: the finger follows them.</summary>
    public static readonly IReadOnlyList<int> MovingHintIds = [103002, 103006];

    /// <summary>
    /// Each value ending in Delay is in seconds and counts from the call that queues it. Calls that
    /// queue one another therefore add up, while calls queued together run side by side.
    /// </summary>
    public const float AfterSlideSkullDelay = 0.533f, GenerateItemPieceDelay = 0.4f, GetPowderNewDelay = 1f, UsePowderEndDelay = 1.5f,
        ShowDragonDamageDelay = 1f, DragonDamageDelay = 2f, AllPeopleDeathDelay = 0.23f, People0And1DeathDelay = 0.135f,
        RunOutDelay = 1f, AllPeopleQuestionDelay = 0.14f, People2DeathDelay = 0.03f, StartGetWaterDelay = 2.5f, UseCupEndDelay = 1.167f,
        BookOpenedDelay = 0.367f, BookClosedDelay = 0.4f, UseWaterCupEndDelay = 1.167f, AfterClickCameraDelay = 0.3f,
        DropPowderDelay = 2.7f, GetPowderDelay = 1.5f, CoconutLife = 2.5f, RunSpeed = 12f;
    /// <summary>The tree's click that shows the old stone.</summary>
    public const int OldStoneClick = 3;
    /// <summary>Runs of the grinder that a piece takes; the pieces a powder needs.</summary>
    public const int GroundStage = 2, PiecesForPowder = 3;

    /// <summary>
    /// The first three are tested as prefixes, so a copy whose name carries a suffix still matches.
    /// PiecePrefix works differently: a stage number is added to it and a child's name must then be
    /// equal, as in "Piece1".
    /// </summary>
    public const string Bone1Prefix = "Bone1Item", Bone2Prefix = "Bone2Item", OldStonePrefix = "OldStoneItem", PiecePrefix = "Piece";
    /// <summary>
    /// These are local positions under itemPieceParent, so moving that parent moves the three
    /// pieces together and no seat has to change.
    /// </summary>
    public static readonly Vector3 Bone1Seat = new(92f, -20.5f, 0f), Bone2Seat = new(65.7f, -40.6f, 0f), OldStoneSeat = new(109f, -49f, 0f);
    public const float Bone2SeatTurn = -30f;
    public static readonly Vector3 CupSeat = new(9f, 13.7f, 0f);

    private const string Props = "Spine/mission_103/";

    [PropSkeleton]
    public static class Skull
    {
        public const string Path = Props + "skull_SkeletonData", Idle = "idle", OpenLeft = "idle_open1", OpenMiddle = "idle_open2", OpenRight = "idle_open3";
    }

    [PropSkeleton]
    public static class CocoTree { public const string Path = Props + "cocotree_SkeletonData", Idle = "idle", Shake = "shake"; }

    [PropSkeleton]
    public static class Machine
    {
        public const string Path = Props + "machine_SkeletonData", Idle = "idle", Run = "run", LoadAmber = "loadamber", LoadBone = "loadbone",
            PowderGenerate = "powdergenerate", PowderFetch = "powderfetch";
    }

    [PropSkeleton]
    public static class Book
    {
        public const string Path = Props + "book_SkeletonData", Idle = "idle", OpenP1 = "open_p1", OpenP2 = "open_p2", CloseP1 = "close_p1",
            CloseP2 = "close_p2", OneToTwo = "1to2";
    }

    [PropSkeleton]
    public static class Eggs { public const string Path = Props + "egg_SkeletonData", Idle = "idle", OpenL = "open_L", OpenR = "open_R"; }

    /// <summary>The dragon: both of its skeletons always play the same animation.</summary>
    [PropSkeleton]
    public static class Dragon
    {
        public const string Path = Props + "dragon_SkeletonData", Idle = "idle", Chew = "idle3", Gape = "idle4", Damage = "damage",
            OpenHead = "open1", OpenRib = "open2", OpenTail = "open3", OpenLeg = "open4";
    }

    /// <summary>The dragon's second skeleton, drawn over the first (its glowing marks).</summary>
    [PropSkeleton]
    public static class DragonRender
    {
        /// <summary>
        /// The names are taken from Dragon because PlayDragon passes one string to both skeletons;
        /// a name changed there changes here with it.
        /// </summary>
        public const string Path = Props + "dragonrender_SkeletonData", Idle = Dragon.Idle, Chew = Dragon.Chew, Gape = Dragon.Gape,
            Damage = Dragon.Damage, OpenHead = Dragon.OpenHead, OpenRib = Dragon.OpenRib, OpenTail = Dragon.OpenTail, OpenLeg = Dragon.OpenLeg;
    }

    [PropSkeleton]
    public static class Camera { public const string Path = Props + "camera_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class CameraScreen { public const string Path = Props + "screen_SkeletonData", Idle = "idle", OneToTwo = "1to2"; }

    /// <summary>The cup's copy: it fills at the spring, then pours.</summary>
    [PropSkeleton]
    public static class Cup { public const string Path = Props + "cup_SkeletonData", Idle = "idle", Fill = "action1", Pour = "action2"; }

    // The template's fields, in the order of the level's description. peoples: the cast of the base.
    public GameObject[] movePoints = [];
    public SkeletonGraphic? cocoTreeSpine, machineSpine, bookSpine, eggSpine, dragonSpine, dragonRenderSpine, cameraSpine, screenSpine;
    public GameObject? bone2Touch, dragonHeadTouch;
    public GameObject? machineRect, bookRect, cupRect, powderRect, dragonHeadRect;
    public GameObject? bone1;
    public GameObject? dustEffectPrefab;
    public GameObject? cocoPrefab, cocoParent;
    public GameObject? oldStoneGo, powder, bookGo, powderEffectGo, showScarEffectGo;
    public ActionEraser103? actionEraser;
    /// <summary>The spring: its particle, nozzle, pace (0.1 s) and push (a force of 500, 1000) are the emitter's.</summary>
    public LiquidEmitter? spring;
    public Transform? itemPieceParent;

    [NonSerializedState] private int _clickCocoTreeCount, _inMachineItemCount;
    /// <summary>
    /// _bookOpened is true only from the end of the opening animation to the start of the closing,
    /// while _bookShow turns true once, with the water, and stays so. _scarClicked shuts the scars
    /// after a deciding one, _dragIn remembers whether the dragged piece was over the head at the
    /// last check, and _hadPowder ends the grinding.
    /// </summary>
    [NonSerializedState] private bool _bookOpened, _bookShow, _dragonDamage, _scarClicked, _dragIn, _hadPowder;
    /// <summary>
    /// Invoke passes no arguments, so a drop leaves its object here for the delayed calls to find.
    /// The last call of each chain clears the field.
    /// </summary>
    [NonSerializedState] private GameObject? _waterCup, _cup;
    /// <summary>The pieces set into the head, in the order they were set, each at its grinding stage.</summary>
    [NonSerializedState] private readonly List<(GameObject Piece, int Stage)> _itemPieceDict = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    /// <summary>Pieces set into the head so far.</summary>
    public int PiecesSet => _itemPieceDict.Count;
    public bool ScarsOpen => _dragonDamage;
    public bool BookShowsSecondPage => _bookShow;

    public override void Init()
    {
        base.Init();
        // These are the steps that this class reports itself with ReportStep, once a condition
        // holds that a touch alone doesn't meet, such as the third shake or a drop on the head.
        // Keep the list and the ReportStep calls in agreement.
        ExcludeFromGate(Step.PressStone, Step.ClickCocoTree, Step.UseBone1, Step.UseBone2, Step.UseOldStone, Step.UsePowder, Step.ClickLegScar,
            Step.ClickDragonHead);
        // An ignored touch also serves to shut the book. While the book is still opening
        // _bookOpened is false, so such a touch leaves it alone.
        Gate.OnIgnored = (_, _) => { if (_bookOpened) CloseBook(); };
        BindSwipes(InputType.Down);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        // The rock's press steps on every frame of the hold: nothing to log each time.
        Standard.LogPress = false;
        if (actionEraser != null)
        {
            // The eraser reaches the level only through these two delegates. Without them the
            // rubbing would bring neither the bone nor the dust.
            actionEraser!.boneAction = ShowBone;
            actionEraser.effectAction = ShowEffect;
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // The pattern fails when there is no hint manager, no hint on show or no row, so the
        // position is refreshed only while one of the listed rows is up.
        if (Hints is { isHelping: true, tdHelp: { } row } help && MovingHintIds.Contains(row.Id)) help.m_HelpItem?.RefreshPos();
    }

    // ---- input ----

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        // A new drag starts as "outside". If the last one ended over the head, a leftover true
        // would make UseItemInDrag see no change and the dragon wouldn't gape.
        _dragIn = false;
    }

    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        // Only the three pieces make the dragon react in mid-drag; the powder and the cup get no
        // more than the base's handling.
        if (TouchedItem is { } item && StepOf(item.stepIndex) is Step.UseBone1 or Step.UseBone2 or Step.UseOldStone) UseItemInDrag(item);
    }

    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        // The stroke restarts at each press on the rock, so the points that PressStone then sends
        // belong to one hold.
        if (TouchedItem is { } item && StepOf(item.stepIndex) == Step.PressStone) actionEraser?.RestartStroke();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideSkull: SlideSkull(item, Skull.OpenMiddle, true); break;
            case Step.SlideSkull2: SlideSkull(item, Skull.OpenLeft, false); break;
            case Step.SlideSkull3: SlideSkull(item, Skull.OpenRight, false); break;
            case Step.GetBone1:
            case Step.GetBone2:
            case Step.GetOldStone:
            case Step.GetCup: GetItem(item); break;
            case Step.PressStone: PressStone(); break;
            case Step.ClickCocoTree: ClickCocoTree(); break;
            case Step.UseBone1:
            case Step.UseBone2:
            case Step.UseOldStone: UseItemNew(item); break;
            case Step.ClickMachine: ClickMachine(item); break;
            case Step.UsePowder: UsePowder(item); break;
            // The four scars share ClickScar and differ in the animation, the method it queues by
            // name, that method's delay and whether the click decides the ending.
            case Step.ClickLegScar: ClickScar(item, Dragon.OpenLeg, nameof(AllPeopleDeath), AllPeopleDeathDelay, true); break;
            case Step.ClickHeadScar: ClickScar(item, Dragon.OpenHead, nameof(People0And1Death), People0And1DeathDelay, true); break;
            case Step.ClickRibScar: ClickScar(item, Dragon.OpenRib, nameof(AllPeopleQuestion), AllPeopleQuestionDelay, false); break;
            case Step.ClickTailScar: ClickScar(item, Dragon.OpenTail, nameof(People2Death), People2DeathDelay, true); break;
            case Step.UseCup: UseCup(item); break;
            case Step.OpenBook: OpenBook(); break;
            case Step.UseWaterBook: UseWaterCup(item); break;
            case Step.CloseBook: CloseBook(); break;
            case Step.ClickCamera: ClickCamera(item); break;
            case Step.ClickEggL: PlaySpine(eggSpine, Eggs.OpenL); break;
            case Step.ClickEggR: PlaySpine(eggSpine, Eggs.OpenR); break;
            case Step.ClickDragonHead: ClickDragonHead(); break;
        }
    }

    /// <summary>The touched object takes no more touches.</summary>
    private static void Spend(InputItem? item)
    {
        // Null is let through here because callers such as ClickScar and ClickCamera pass their
        // item on without a check of their own.
        if (item == null) return;
        StopTakingTouches(item.GameObject);
        item.touchType = TouchType.None;
    }

    private void PlayDragon(string animation, bool loop = false)
    {
        PlaySpine(dragonSpine, animation, loop);
        PlaySpine(dragonRenderSpine, animation, loop);
    }

    // ---- the skulls ----

    private void SlideSkull(InputItem? item, string open, bool holdsBone)
    {
        if (item == null) return;
        // Spending the skull before its animation means it opens once, and for the skull with the
        // bone that AfterSlideSkull is queued once, to show the bone 0.533 s into the opening.
        Spend(item);
        PlaySpine(SkeletonOf(item.GameObject), open);
        if (holdsBone) Invoke(nameof(AfterSlideSkull), AfterSlideSkullDelay);
    }

    // ---- the rock ----

    private void PressStone()
    {
        if (actionEraser == null) return;
        // This only feeds the pointer's place to the eraser. The step is reported in ShowBone,
        // when the eraser calls back, however long the rubbing takes.
        actionEraser!.CheckPointLerp(PointerWorld);
    }

    /// <summary>The dirt over bone 2 is gone: it falls out of the rock.</summary>
    public void ShowBone()
    {
        if (bone2Touch == null) return;
        // A click needs both a Graphic that accepts raycasts and a touch type that accepts clicks,
        // so the two are switched on together before the bone falls.
        foreach (var graphic in bone2Touch!.GetComponents<Graphic>()) graphic.raycastTarget = true;
        if (bone2Touch.GetComponent<InputItem>() is { } touch) touch.touchType = TouchType.Click;
        ReleaseBody(bone2Touch);
        ReportStep(Step.PressStone);
    }

    public void ShowEffect(GameObject area)
    {
        if (dustEffectPrefab == null) return;
        var dust = Instantiate(dustEffectPrefab!, area.Transform);
        // The dust is a child of the rubbed area, so a zero offset puts it at that area's origin.
        dust.Transform.LocalPosition = Vector3.Zero;
        dust.SetActive(true);
    }

    // ---- the tree ----

    private void ClickCocoTree()
    {
        PlaySpine(cocoTreeSpine, CocoTree.Shake);
        // The test is for equality, so only shake 3 shows the stone and reports the step, and it
        // returns before the coconut. Shakes 1 and 2, and those from 4 on, each drop a coconut
        // that is removed after 2.5 s.
        if (++_clickCocoTreeCount == OldStoneClick)
        {
            oldStoneGo?.SetActive(true);
            ReportStep(Step.ClickCocoTree);
            return;
        }
        if (cocoPrefab == null || cocoParent == null) return;
        var coconut = Instantiate(cocoPrefab!, cocoParent!.Transform);
        coconut.Transform.LocalPosition = Vector3.Zero;
        coconut.SetActive(true);
        Destroy(coconut, CoconutLife);
    }

    // ---- the pieces in the dragon's head ----

    private void UseItemInDrag(InputItem item)
    {
        if (dragonHeadRect == null) return;
        bool over = Gutil.IsRectTransformOverlap(item.RectTransform, dragonHeadRect!.RectTransform);
        // Drag calls come again and again while the piece moves. Acting only when the overlap
        // changes lets the looped animation run on, where playing it on each call would keep
        // starting it anew.
        if (over == _dragIn) return;
        _dragIn = over;
        PlayDragon(over ? Dragon.Gape : Dragon.Idle, true);
    }

    private void UseItemNew(InputItem? copy)
    {
        if (copy == null || !DropTest(copy, dragonHeadRect)) return;
        var piece = copy.GameObject;
        Spend(copy);
        // With false the piece keeps its local values and not its place in the world; position and
        // rotation are then set afresh. The rotation is zeroed first, so only bone 2 has to add a
        // turn of its own.
        piece.Transform.SetParent(itemPieceParent, false);
        piece.Transform.LocalEulerAngles = Vector3.Zero;
        if (piece.Name.StartsWith(Bone1Prefix, StringComparison.Ordinal))
        {
            piece.Transform.LocalPosition = Bone1Seat;
            ReportStep(Step.UseBone1);
        }
        else if (piece.Name.StartsWith(Bone2Prefix, StringComparison.Ordinal))
        {
            piece.Transform.LocalPosition = Bone2Seat;
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, Bone2SeatTurn);
            ReportStep(Step.UseBone2);
        }
        else if (piece.Name.StartsWith(OldStonePrefix, StringComparison.Ordinal))
        {
            piece.Transform.LocalPosition = OldStoneSeat;
            ReportStep(Step.UseOldStone);
        }
        else
        {
            // A piece that matches no prefix is removed without being listed, so it can't fill one
            // of the three places that the powder needs.
            Destroy(piece);
            PlayDragon(Dragon.Idle, true);
            return;
        }
        // A piece enters at stage 0, so the next run shows its Piece1. Pieces set at different
        // times are therefore ground out of step with one another.
        _itemPieceDict.Add((piece, 0));
        // This ends the gape that UseItemInDrag began when the piece came over the head.
        PlayDragon(Dragon.Idle, true);
    }

    /// <summary>Clicks closer together than 0.4 s make one run of the grinder.</summary>
    private void ClickDragonHead()
    {
        // The dragon chews on every click that arrives, even with an empty head. Once _hadPowder
        // is set no further run is queued, so the powder is made once.
        PlayDragon(Dragon.Chew);
        if (_hadPowder) return;
        CancelInvoke(nameof(GenerateItemPiece));
        Invoke(nameof(GenerateItemPiece), GenerateItemPieceDelay);
    }

    // ---- the machine: nothing loads it, so it never runs ----

    private void ClickMachine(InputItem? item)
    {
        if (_inMachineItemCount <= 2) return;
        Spend(item);
        PlaySpine(machineSpine, Machine.Run);
        Invoke(nameof(DropPowder), DropPowderDelay);
    }

    /// <summary>Loads a piece dropped on the grinder; nothing in the level hands it one, so the grinder never runs.</summary>
    public void InternalUseItem2Machine(InputItem? copy)
    {
        if (copy == null || !DropTest(copy, machineRect)) return;
        bool amber = copy.GameObject.Name.StartsWith(OldStonePrefix, StringComparison.Ordinal);
        Destroy(copy.GameObject);
        _inMachineItemCount++;
        PlaySpine(machineSpine, amber ? Machine.LoadAmber : Machine.LoadBone);
    }

    // ---- the wound and the scars ----

    private void UsePowder(InputItem? copy)
    {
        if (copy == null || !DropTest(copy, powderRect)) return;
        ReportStep(Step.UsePowder);
        Destroy(copy.GameObject);
        // The head stops taking touches here, so a later click can't play Chew over the wound's
        // animations.
        if (dragonHeadTouch != null) StopTakingTouches(dragonHeadTouch!);
        powderEffectGo?.SetActive(true);
        // This starts a chain of UsePowderEnd, ShowDragonDamage and DragonDamage. The scars answer
        // 1.5 + 1 + 2 = 4.5 s after the powder is dropped.
        Invoke(nameof(UsePowderEnd), UsePowderEndDelay);
    }

    private void ClickScar(InputItem? item, string dragon, string then, float delay, bool deciding)
    {
        // The test comes before Spend, so a scar clicked too early isn't used up and can be
        // clicked again once the wound is done.
        if (!_dragonDamage || _scarClicked) return;
        Spend(item);
        // A deciding scar shuts all four, so two endings can't both start. The rib scar is spent
        // itself but leaves the other three open.
        if (deciding) _scarClicked = true;
        if (dragon == Dragon.OpenLeg) ReportStep(Step.ClickLegScar);
        PlayDragon(dragon);
        Invoke(then, delay);
    }

    // ---- the spring and the cup ----

    private void UseCup(InputItem? copy)
    {
        if (copy == null || !DropTest(copy, cupRect)) return;
        Spend(copy);
        _cup = copy.GameObject;
        _cup.Transform.SetParent(cupRect!.Transform, false);
        _cup.Transform.LocalPosition = CupSeat;
        spring?.StartSpawn();
        // The spring runs for 2.5 s, then the cup's filling takes 1.167 s, so UseCupEnd picks up
        // the full cup 3.667 s after the drop.
        Invoke(nameof(StartGetWater), StartGetWaterDelay);
    }

    /// <summary>The liquid catcher's relay: the particle goes back to the spring.</summary>
    public void CollideOil(Collision2D contact, GameObject self) => spring?.Catch(contact.GameObject);

    // ---- the book ----

    private void OpenBook()
    {
        // Both waiting calls are dropped first. A BookClosed left over from a close just begun
        // would otherwise hide the book in the middle of this opening.
        CancelInvoke(nameof(BookOpened));
        CancelInvoke(nameof(BookClosed));
        bookGo?.SetActive(true);
        PlaySpine(bookSpine, _bookShow ? Book.OpenP2 : Book.OpenP1);
        Invoke(nameof(BookOpened), BookOpenedDelay);
    }

    private void CloseBook()
    {
        CancelInvoke(nameof(BookOpened));
        CancelInvoke(nameof(BookClosed));
        // The flag falls as the closing starts and not when it ends, so UseWaterCup turns the cup
        // away while the book is shutting.
        _bookOpened = false;
        PlaySpine(bookSpine, _bookShow ? Book.CloseP2 : Book.CloseP1);
        Invoke(nameof(BookClosed), BookClosedDelay);
    }

    private void UseWaterCup(InputItem? copy)
    {
        if (copy == null) return;
        // The water works only on an open book that still shows its first page. On a closed book,
        // a changed page or a miss the cup is reverted and not spent.
        if (_bookShow || !_bookOpened || bookRect == null || !Gutil.IsRectTransformOverlap(copy.RectTransform, bookRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        Spend(copy);
        // Set before the pouring ends, so the change holds even if the book is shut within those
        // 1.167 s: CloseP2 plays, UseWaterCupEnd skips the page turn, and the next opening uses
        // OpenP2.
        _bookShow = true;
        _waterCup = copy.GameObject;
        _waterCup.Transform.SetParent(bookRect!.Transform, false);
        _waterCup.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(SkeletonOf(_waterCup), Cup.Pour);
        Invoke(nameof(UseWaterCupEnd), UseWaterCupEndDelay);
    }

    // ---- the camera ----

    private void ClickCamera(InputItem? item)
    {
        Spend(item);
        PlaySpine(cameraSpine, Camera.Action);
        Invoke(nameof(AfterClickCamera), AfterClickCameraDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterSlideSkull() => bone1?.SetActive(true);

    public void GenerateItemPiece()
    {
        int done = 0;
        foreach (var (piece, stage) in _itemPieceDict)
        {
            // Only pieces that were at stage 2 before this run count as done. With three pieces
            // set from the start, run 1 shows Piece1, run 2 shows Piece2, and run 3 finds done = 3
            // and makes the powder. A last piece set after run 2 puts the powder off to run 5.
            if (stage >= GroundStage) { done++; continue; }
            string shown = PiecePrefix + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var child in piece.Transform.Children) child.GameObject.SetActive(child.GameObject.Name == shown);
        }
        // The stages rise in a loop of their own because writing to a list element inside the
        // foreach would make its enumerator throw on the next step.
        for (int i = 0; i < _itemPieceDict.Count; i++)
            if (_itemPieceDict[i].Stage < GroundStage) _itemPieceDict[i] = (_itemPieceDict[i].Piece, _itemPieceDict[i].Stage + 1);
        if (done != PiecesForPowder || _itemPieceDict.Count != PiecesForPowder) return;
        PlayDragon(Dragon.Gape);
        powder?.SetActive(true);
        // The wait flag stays up for the 1 s until GetPowderNew has picked up the powder and
        // lowers it.
        if (Hints is { } help) help.isHelpWaitTime = true;
        Invoke(nameof(GetPowderNew), GetPowderNewDelay);
        _hadPowder = true;
        // The set pieces are children of this parent, so destroying it removes them together. The
        // list is then cleared, as it would go on holding destroyed objects.
        if (itemPieceParent != null) Destroy(itemPieceParent!.GameObject);
        _itemPieceDict.Clear();
        ReportStep(Step.ClickDragonHead);
    }

    public void GetPowderNew()
    {
        if (powder != null) PickUp(powder!, PowderItemId);
        // Lowered even when there is no powder object, or the wait begun in GenerateItemPiece
        // would stay on.
        if (Hints is { } help) help.isHelpWaitTime = false;
    }

    public void UsePowderEnd()
    {
        showScarEffectGo?.SetActive(true);
        Invoke(nameof(ShowDragonDamage), ShowDragonDamageDelay);
    }

    public void ShowDragonDamage()
    {
        PlayDragon(Dragon.Damage);
        Invoke(nameof(DragonDamage), DragonDamageDelay);
    }

    /// <summary>
    /// ClickScar reads this flag, so scar clicks made during the damage animation do nothing.
    /// </summary>
    public void DragonDamage() => _dragonDamage = true;

    public void AllPeopleDeath()
    {
        foreach (var person in peoples) Kill(person);
    }

    public void People0And1Death()
    {
        Kill(Person(0));
        Kill(Person(1));
        Startle(Person(2));
        Invoke(nameof(People2RunOut), RunOutDelay);
    }

    /// <summary>
    /// The exits differ by ending: person 2 runs to movePoints[1], persons 0 and 1 both to
    /// movePoints[0]. The template has to supply both points.
    /// </summary>
    public void People2RunOut() => RunOff(Person(2), 1);

    public void AllPeopleQuestion()
    {
        foreach (var person in peoples) person.PlayFace(FaceType.wenhao);
    }

    public void People2Death()
    {
        Kill(Person(2));
        Startle(Person(0));
        Startle(Person(1));
        Invoke(nameof(People0And1RunOut), RunOutDelay);
    }

    public void People0And1RunOut()
    {
        RunOff(Person(0), 0);
        RunOff(Person(1), 0);
    }

    /// <summary>
    /// A cast of fewer than three gives null here, which RunOff turns into no run at all.
    /// </summary>
    private People? Person(int i) => i < peoples.Length ? peoples[i] : null;

    private void RunOff(People? person, int exit)
    {
        if (person == null || exit >= movePoints.Length) return;
        // Failed goes along as the run's callback, so the loss is tied to the escape and not to
        // the deaths 1 s before it.
        person!.InitMove(movePoints[exit].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }

    public void StartGetWater()
    {
        if (_cup != null) PlaySpine(SkeletonOf(_cup!), Cup.Fill);
        Invoke(nameof(UseCupEnd), UseCupEndDelay);
    }

    public void UseCupEnd()
    {
        if (_cup != null) PickUp(_cup!, WaterCupItemId);
        _cup = null;
    }

    public void BookOpened() => _bookOpened = true;

    public void BookClosed() => bookGo?.SetActive(false);

    public void UseWaterCupEnd()
    {
        if (_waterCup != null) Destroy(_waterCup!);
        _waterCup = null;
        if (_bookOpened) PlaySpine(bookSpine, Book.OneToTwo);
    }

    public void AfterClickCamera() => PlaySpine(screenSpine, CameraScreen.OneToTwo);

    public void DropPowder()
    {
        PlaySpine(machineSpine, Machine.PowderGenerate);
        Invoke(nameof(GetPowder), GetPowderDelay);
    }

    public void GetPowder()
    {
        PlaySpine(machineSpine, Machine.PowderFetch);
        powder?.SetActive(true);
        if (powder != null) PickUp(powder!, PowderItemId);
    }
}
