/*
 * Builds level 92 as data: the office's nodes, their wiring into Action92's fields, the hint rows,
 * the two items and the assets. Hits on the cast go through one tag: the fallen statue, the air
 * conditioner's falling box and the hose carry it, and the three persons have trigger contacts for
 * it. Field initialisers make the nodes that stand alone, and the constructor fills in the
 * drawers, the buttons and the nodes that refer to others. Scene yields the top nodes from back to
 * front, and Bind passes the same objects to Action92 by field name.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level92Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 92: an office. On the left the stone statue, the printer and the chest of drawers with the computer on it,
/// the projector on its wall shelf; on the wall the air conditioner over the projection, the hose on its hook; on the
/// right the coat rack before the socket and the microwave on its counter. The three persons stand in the middle.
/// </summary>
public sealed class Level92 : LevelBuild<Action92, Action92.Step>
{
    private const string A = "Action/Action092/";
    /// <summary>
    /// Each path serves twice, in Items for the item and in Extras for the template stored under
    /// it, so the two cannot drift apart.
    /// </summary>
    private const string BookItem = A + "Book", ProjectorItem = A + "Projector";
    public const float AirConX = -40, AirConY = 470;
    /// <summary>
    /// ChestTop comes to -230. With these values AirConDrop below is -480 + 50 - 470 = -900, which
    /// brings the air conditioner's centre to y = -430, 50 above Ground.
    /// </summary>
    private const float Ground = -480, ChestX = -110, ChestTop = Ground + 250, CastScale = 0.8f;
    /// <summary>How far the air conditioner comes down: from the wall to the floor.</summary>
    public const float AirConDrop = Ground + 50 - AirConY;
    public const float SocketX = 120, SocketY = AirConY - 10;
    /// <summary>
    /// The persons' contacts and the things that hit them must use the same tag, so both sides read
    /// it from here.
    /// </summary>
    private const string CrushTag = "Crush";
    private const string Wallpaper = "#e3ddd0ff", Carpet = "#7e8c9aff", Counter = "#6d4c41ff", BookCover = "#c0392bff", Hose = "#546e7aff", PlateWhite = "#f5f5f5ff";

    public override int Number => 92;
    public override LevelFacts Facts => new(3, "the statue on person 0, the air conditioner on person 1, its hose on person 2");

    public readonly List<Person> cast =
    [
        new Person("People0", 40, Ground, 8).WithBody().OnContact(RelayKind.Trigger, CrushTag),
        new Person("People1", 110, Ground, 21).WithBody().OnContact(RelayKind.Trigger, CrushTag),
        new Person("People2", 175, Ground, 35).WithBody().OnContact(RelayKind.Trigger, CrushTag),
    ];
    /// <summary>
    /// This spot lies inside the box of the fallen statue, which covers x from -440 to -140, so a
    /// person standing here is in its reach.
    /// </summary>
    public readonly Node printerPos = new("AtThePrinter", -300, Ground, 10, 10);
    /// <summary>
    /// The first spot is 20 left of the air conditioner's middle at -40, the second 40 right of the
    /// hose's socket at 120. That keeps the two persons under different things.
    /// </summary>
    public readonly Node projectorPos = new("UnderTheAirCon", -60, Ground, 10, 10), projectorPos1 = new("UnderTheHose", 160, Ground, 10, 10);
    // Both run off to the right: on the left the fallen statue lies across the way.
    public readonly Node upOutPos = new("ExitUp", 800, Ground + 10, 10, 10), downOutPos = new("ExitDown", 800, Ground, 10, 10);

    public readonly Node golem = new Node("Statue", -450, Ground, 10, 10).With(C.Skeleton(Action92.GolemSkeleton.Path));
    /// <summary>
    /// Inactive at the start, so the statue touches nobody while it stands. The box rests on
    /// Ground: its centre is 70 up and it is 140 high.
    /// </summary>
    public readonly Node golemCollider = new Node("StatueFallen", -290, Ground + 70, 300, 140).Tagged(CrushTag).Inactive()
        .With(C.Body(kinematic: true), C.Box(300, 140, trigger: true));
    public readonly Node printer = new Node("Printer", -300, Ground + 160, 10, 10).With(C.Skeleton(Action92.PrinterSkeleton.Path));
    public readonly Node monitor = new Node("Monitor", ChestX, ChestTop + 70, 180, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action92.Step.Computer)).OnLayer("UI");
    /// <summary>
    /// The three lists run from the top drawer to the bottom one with matching indices: entry i of
    /// each belongs to the same drawer.
    /// </summary>
    public readonly List<Node> drawerBacks, drawerFronts, drawerTouches;
    /// <summary>
    /// The image starts with touch off although the node has a click input. The book lies at the
    /// height of the top drawer, whose front is drawn over it.
    /// </summary>
    public readonly Node book = new Node("Book", ChestX, ChestTop - 20, 120, 60).OnLayer("UI")
        .With(C.Image(BookCover, ImageShape.RoundedRectangle, touch: false, radius: 6), C.Input(TouchType.Click, Action92.Step.GetBookSewer, Action92.BookItemId));

    // the computer's screen, over the room
    public readonly Node screen = new Node("ComputerScreen", 0, 120, ScreenWidth, ScreenHeight).With(C.Skeleton(Action92.ComputerScreen.Path));
    /// <summary>
    /// A sibling of screen with the same centre and size, not its child, so it is shown and hidden
    /// apart from the screen's skeleton.
    /// </summary>
    public readonly Node screenContents = new Node("ScreenContents", 0, 120, ScreenWidth, ScreenHeight).Inactive();
    public readonly Node swipeArea = new Node("SwipeArea", 0, 0, ScreenWidth - 60, ScreenHeight - 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action92.Step.ComputerDrag)).OnLayer("UI");
    public readonly Node printButtons = new Node("PrintButtons", 0, -120, 500, 100).Inactive();
    public readonly Node print, cancel;
    public readonly Node screenClose = Keypad.CloseButton(Action92.Step.ComputerHide, ScreenWidth / 2 - 10, ScreenHeight / 2 - 10, "CloseScreen");

    public readonly Node projector = new Node("Projector", -420, 250, 140, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action92.Step.GetProjector, Action92.ProjectorItemId)).OnLayer("UI");
    /// <summary>
    /// The drop target for the projector item. The mounted projector below has the same x and
    /// starts hidden, so the item is dropped here and a ready-made picture takes its place.
    /// </summary>
    public readonly Node projectorRect = new("ProjectorBracket", -220, 520, 160, 100);
    public readonly Node projectorDown = new Node("ProjectorMounted", -220, 500, 140, 100).Inactive();
    public readonly Node projection = new Node("Projection", AirConX, 200, 300, 190).With(C.Skeleton(Action92.Projection.Path, start: Action92.Projection.Dark));

    public readonly Node airCon = new Node("AirConditioner", AirConX, AirConY, AirConWidth, AirConHeight)
        .With(C.Skeleton(Action92.AirConditioner.Path, touch: true), C.Input(TouchType.Click, Action92.Step.AirCondition)).OnLayer("UI");
    public readonly Node airConHit;
    public readonly Node socketRect = new("HoseSocket", SocketX, SocketY, 100, 80);
    /// <summary>The hose's frame: its socket lies inside the fit box there.</summary>
    private const float HoseRoomX = SocketX - (Action92.FitMinX + Action92.FitMaxX) / 2, HoseRoomY = SocketY - (Action92.FitMinY + Action92.FitMaxY) / 2;
    /// <summary>
    /// Given in room coordinates; the constructor turns them into the hose room's own before it
    /// places the hose.
    /// </summary>
    private const float HookX = 430, HookY = 330;
    /// <summary>
    /// The hose's position counts from this node. The socket's offset from it is the middle of the
    /// FitMin to FitMax box, so a hose moved onto the socket has a local position inside that box.
    /// Moving SocketX or SocketY moves the frame along, and the fit limits stay valid.
    /// </summary>
    public readonly Node hoseRoom = new("HoseRoom", HoseRoomX, HoseRoomY, 10, 10);
    public readonly Node hose;
    public readonly Node hoseAnchor = new("HoseAnchor", SocketX + 60, SocketY + 40, 10, 10);

    public readonly Node rack = new Node("CoatRack", 240, Ground + 150, 200, 300)
        .With(C.Skeleton(Action92.ClothShelf.Path, touch: true), C.Input(TouchType.Swipe, Action92.Step.DragClothShelf)).OnLayer("UI");
    /// <summary>
    /// At the same place as the coat rack, which Scene yields later, so the rack hides the socket
    /// and lies over its touch area until it is moved.
    /// </summary>
    public readonly Node socket = new Node("Socket", 240, Ground + 150, 110, 110)
        .With(C.Image(PlateWhite, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action92.Step.Jack)).OnLayer("UI");
    public readonly Node microwave = new Node("Microwave", 390, Ground + 235, 240, 150)
        .With(C.Skeleton(Action92.Microwave.Path, touch: true), C.Input(TouchType.Click, Action92.Step.Microwaves)).OnLayer("UI");
    /// <summary>
    /// The drop target for the book, 20 left of the microwave's middle; bookInOven shares its x, so
    /// the book appears where it was dropped.
    /// </summary>
    public readonly Node microwaveRect = new("OvenInside", 370, Ground + 235, 150, 110);
    public readonly Node bookInOven = new Node("BookInOven", 370, Ground + 225, 110, 34).Inactive().With(C.Image(BookCover, ImageShape.RoundedRectangle, radius: 6));
    public readonly Node power = new Node("PowerLamp", 485, Ground + 285, 24, 24).Inactive().With(C.Image(Green, ImageShape.Circle));
    public readonly Node bomb = new Node("Blast", 390, Ground + 235, 10, 10).With(C.Skeleton(Action92.Bomb.Path));

    public Level92()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[0].FacingRight();
        // The drawers lie 80 apart at y = -270, -350 and -430, within the chest that reaches from
        // -230 down to Ground at -480.
        float[] drawerY = [ChestTop - 40, ChestTop - 120, ChestTop - 200];
        // Matched to drawerY and names by index, so the three arrays must keep the same length and
        // order.
        Action92.Step[] drawerSteps = [Action92.Step.CubT, Action92.Step.CubM, Action92.Step.CubD];
        string[] names = ["Top", "Middle", "Bottom"];
        // Inside and front share one place. They are separate nodes so that Scene can put the book
        // between them.
        drawerBacks = drawerY.Select((y, i) => new Node(names[i] + "DrawerInside", ChestX, y, DrawerWidth, DrawerHeight).With(C.Skeleton(Action92.DrawerInside.Path))).ToList();
        drawerFronts = drawerY.Select((y, i) => new Node(names[i] + "Drawer", ChestX, y, DrawerWidth, DrawerHeight).With(C.Skeleton(Action92.Drawer.Path))).ToList();
        // The handles are 60 high at a spacing of 80, so 20 stays free between them and a click
        // meets one drawer at most.
        drawerTouches = drawerY.Select((y, i) => new Node(names[i] + "DrawerHandle", ChestX, y - 20, DrawerWidth, 60)
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, drawerSteps[i])).OnLayer("UI")).ToList();
        // The buttons are 200 wide at x = 110 and -110, which leaves 20 between them. The numbers
        // 1 and 2 are the texts' numbers in this level and must differ.
        print = Button("Print", 110, Action92.Step.ComputerPrite, Say(1, new Words("Print", "打印", "列印", "印刷", "인쇄")), Green);
        cancel = Button("Cancel", -110, Action92.Step.ComputerCannel, Say(2, new Words("Cancel", "取消", "取消", "キャンセル", "취소")), Red);
        printButtons.Add(print, cancel);
        // The swipe area comes first because it covers nearly the whole screen; the buttons and
        // the close button have to lie over it to get their clicks.
        screenContents.Add(swipeArea, printButtons, screenClose);
        // The fall moves the skeleton's "body" bone and not the airCon node, so the trigger box
        // follows that bone to hit whoever stands below. The box is a little smaller than the
        // picture, by 20 in width and 10 in height.
        airConHit = new Node("AirConFalling", AirConX, AirConY, AirConWidth - 20, AirConHeight - 10).Tagged(CrushTag)
            .With(C.Body(kinematic: true), C.Box(AirConWidth - 20, AirConHeight - 10, trigger: true),
                C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(airCon), boneName = "body", followSkeletonFlip = false }));
        // Taking the room's offset from the hook's coordinates gives the local position: HoseRoomX
        // + (HookX - HoseRoomX) = 430, so the hose starts on its hook. The tag is on the node that
        // is dragged, so its box goes wherever the hose goes.
        hose = new Node("HoseEnd", HookX - HoseRoomX, HookY - HoseRoomY, 180, 70).Tagged(CrushTag).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action92.Step.AirConditionCircle), C.Body(kinematic: true), C.Box(170, 40))
            .Add(HoseShape("Picture"));
        hoseRoom.Add(hose);
        // Each call builds a new set of nodes, so the projector on the shelf and the mounted one
        // have their own picture.
        projector.Add(ProjectorShape("Picture"));
        projectorDown.Add(ProjectorShape("Picture"));
        socket.Add(new Node("HoleL", -22, 0, 16, 34).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("HoleR", 22, 0, 16, 34).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        monitor.Add(new Node("Bezel", 0, 10, 170, 110).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Glass", 0, 10, 146, 86).With(C.Image(ScreenBlue, outline: false)),
            new Node("Stand", 0, -55, 60, 20).With(C.Image(Ink, outline: false)));
    }

    /// <summary>
    /// The touch area, 200 by 90, is an image of its own behind the 190 by 80 plate, so a click
    /// just beside the plate still counts.
    /// </summary>
    private static Node Button(string name, float x, Action92.Step step, int text, string colour) =>
        new Node(name, x, 0, 200, 90).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI")
            .Add(Label.Plate("Label", text, 0, 0, 190, 80, colour, White, 36));

    /// <summary>
    /// The nozzle is at the left end, towards the socket, since the hook is to the right of it (430
    /// against 120). It spans -95 to -65 and the tube starts at -70, so the two overlap and show no
    /// gap.
    /// </summary>
    private static Node HoseShape(string name) => new Node(name, 0, 0, 180, 50).Add(
        new Node("Tube", 10, 0, 160, 30).With(C.Image(Hose, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Nozzle", -80, 0, 30, 44).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// Used for the projector on the shelf, for the mounted one and for the copy in the item bar,
    /// so a change here keeps them alike.
    /// </summary>
    private static Node ProjectorShape(string name) => new Node(name, 0, 0, 130, 90).Add(
        new Node("Box", 0, -5, 120, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
        new Node("LensRing", -30, -5, 46, 46).With(C.Image(Ink, ImageShape.Circle)),
        new Node("LensGlass", -30, -5, 26, 26).With(C.Image(Beam, ImageShape.Circle, outline: false)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the carpet, the statue, the projector's shelf and bracket, the air conditioner and the projection.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Wallpaper, outline: false));
        // The carpet is the one piece of the room's backdrop with a box. Its top edge is at
        // Ground, so it gives bodies a floor at the height where the cast stands.
        yield return new Node("Carpet", 0, Ground - 240, 1080, 480).With(C.Image(Carpet, outline: false), C.Box(1080, 480));
        yield return new Node("WallShelf", -420, 190, 200, 20).With(C.Image(WoodDark));
        yield return projector;
        yield return new Node("Bracket", -220, 540, 120, 60).With(C.Image(Metal));
        yield return projectorRect;
        yield return projectorDown;
        yield return projection;
        yield return new Node("Hook", HookX, HookY + 40, 20, 40).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8));
        yield return airCon;
        yield return airConHit;
        yield return socketRect;
        yield return hoseAnchor;
        yield return golem;
        yield return golemCollider;
        // Middle plane: the printer, the chest of drawers with the computer, the socket behind the coat rack, the microwave.
        yield return new Node("PrinterStand", -300, (Ground + 120 + Ground) / 2, 120, 120).With(C.Image(WoodDark));
        yield return printer;
        yield return printerPos;
        // Centre and height come from ChestTop and Ground: y = -355 and 250 high, so the chest
        // stands on the floor and its top carries the monitor.
        yield return new Node("Chest", ChestX, (ChestTop + Ground) / 2, DrawerWidth + 20, ChestTop - Ground).With(C.Image(Wood));
        foreach (var d in drawerBacks) yield return d;
        // The book must stay between the drawers' insides and fronts: earlier, the insides would
        // cover it, and later, it would show through the closed drawer.
        yield return book;
        foreach (var d in drawerFronts) yield return d;
        foreach (var d in drawerTouches) yield return d;
        yield return monitor;
        yield return socket;
        // The rack must come after the socket, or the socket could be seen and clicked before the
        // rack is rolled aside.
        yield return rack;
        yield return new Node("Counter", 390, Ground + 80, 260, 160).With(C.Image(Counter));
        yield return microwave;
        yield return microwaveRect;
        // Book and lamp follow the microwave so that they show on top of it once they are made
        // active.
        yield return bookInOven;
        yield return power;
        yield return bomb;
        // Front plane: the hose (over whatever it lands on), the cast and where they go; the computer's screen opens over all.
        yield return hoseRoom;
        yield return projectorPos;
        yield return projectorPos1;
        yield return upOutPos;
        yield return downOutPos;
        foreach (var p in cast) yield return p.Root;
        yield return screen;
        // Last of all, so that the swipe area and the buttons lie over the screen's picture and
        // over the room.
        yield return screenContents;
    }

    /// <summary>
    /// The drawers' handles are not bound: they act through the steps on their inputs, while
    /// Action92 gets the fronts and insides. Mind the names: airConditionTop is the hose,
    /// airConditionRect its socket, airConditionBeginPos the hose's anchor, and microwavesBookSwear
    /// the book lying in the oven.
    /// </summary>
    protected override void Bind(LevelComponent<Action92> level) => level
        .Cast(cast)
        .Set(nameof(Action92.computerScreen), screen)
        .Set(nameof(Action92.computerFllow), screenContents)
        .Set(nameof(Action92.computerFllowBtn), printButtons)
        .Set(nameof(Action92.Printer), printer)
        .Set(nameof(Action92.printerPos), printerPos)
        .Set(nameof(Action92.clothShelf), rack)
        .Set(nameof(Action92.microwaves), microwave)
        .Set(nameof(Action92.microwavesRect), microwaveRect)
        .Set(nameof(Action92.microwavesBookSwear), bookInOven)
        .Set(nameof(Action92.bomb), bomb)
        .Set(nameof(Action92.microwavesPower), power)
        .Set(nameof(Action92.Golem), golem)
        .Set(nameof(Action92.GolemCollider), golemCollider)
        .Set(nameof(Action92.projectorDown), projectorDown)
        .Set(nameof(Action92.projectorShow), projection)
        .Set(nameof(Action92.projectorRect), projectorRect)
        .Set(nameof(Action92.projectorPos), projectorPos)
        .Set(nameof(Action92.projectorPos1), projectorPos1)
        .Set(nameof(Action92.cubT), drawerFronts[0])
        .Set(nameof(Action92.cubTBack), drawerBacks[0])
        .Set(nameof(Action92.cubM), drawerFronts[1])
        .Set(nameof(Action92.cubMBack), drawerBacks[1])
        .Set(nameof(Action92.cubD), drawerFronts[2])
        .Set(nameof(Action92.cubDBack), drawerBacks[2])
        .Set(nameof(Action92.bookSwear), book)
        .Set(nameof(Action92.airConditioning), airCon)
        .Set(nameof(Action92.airConditionRect), socketRect)
        .Set(nameof(Action92.airConditionTop), hose)
        .Set(nameof(Action92.airConditionBeginPos), hoseAnchor)
        .Set(nameof(Action92.upOutPos), upOutPos)
        .Set(nameof(Action92.downOutPos), downOutPos);

    // Following these rows in order wins: the print sends person 0 beside the statue, the projector brings persons 1 and 2
    // under the air conditioner and its fitted hose, and the book in the powered microwave blows it all down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, HelpMgr.NeverListedImportance, Action92.Step.Computer, HelpType.Click, monitor, des: "switch the computer on"),
        Hint(2, 1, Action92.Step.ComputerDrag, HelpType.SwipeUp, swipeArea, needPre: [1], des: "swipe to the print page", distance: 160),
        Hint(3, 2, Action92.Step.ComputerPrite, HelpType.Click, print, needPre: [2], des: "print"),
        Hint(4, 3, Action92.Step.GetProjector, HelpType.Click, projector, des: "take the projector"),
        Hint(5, 4, Action92.Step.UseProjector, HelpType.Drag, itemId: Action92.ProjectorItemId, dragTo: projectorRect, des: "mount the projector"),
        Hint(6, 5, Action92.Step.AirConditionCircle, HelpType.Drag, dragFrom: hose, dragTo: socketRect, des: "fit the hose to the air conditioner"),
        Hint(7, 6, Action92.Step.DragClothShelf, HelpType.SwipeRight, rack, des: "roll the coat rack aside", distance: 80),
        Hint(8, 7, Action92.Step.Jack, HelpType.Click, socket, des: "plug the microwave in"),
        Hint(9, 8, Action92.Step.CubT, HelpType.Click, drawerTouches[0], des: "open the top drawer"),
        Hint(10, 9, Action92.Step.GetBookSewer, HelpType.Click, book, des: "take the book"),
        Hint(11, 10, Action92.Step.Microwaves, HelpType.Click, microwave, des: "open the microwave"),
        Hint(12, 11, Action92.Step.UseBookSewer, HelpType.Drag, itemId: Action92.BookItemId, dragTo: microwaveRect, des: "put the book in the microwave"),
        Hint(13, 12, Action92.Step.AirCondition, HelpType.Click, airCon, des: "bring the air conditioner down"),
    ];

    /// <summary>
    /// The ids are those on the inputs that take the book and the projector, and on the bar copies
    /// in Extras, so taking, showing and using an item all meet in one id.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action92.BookItemId, BookItem, "book"),
        Item(Action92.ProjectorItemId, ProjectorItem, "projector"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level92Props.Skeletons()) yield return asset;
        // The bar copy carries the Use step and the same item id as the hint that drags it, so
        // dropping it raises UseBookSewer where the click on the book raised GetBookSewer.
        yield return Template(BookItem, BarCopy("Book", 130, 60, Action92.Step.UseBookSewer, Action92.BookItemId)
            .Add(new Node("Picture", 0, 0, 120, 40).With(C.Image(BookCover, ImageShape.RoundedRectangle, radius: 6))));
        yield return Template(ProjectorItem, BarCopy("Projector", 140, 100, Action92.Step.UseProjector, Action92.ProjectorItemId).Add(ProjectorShape("Picture")));
    }
}
