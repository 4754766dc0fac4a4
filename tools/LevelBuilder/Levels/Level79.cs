/*
 * Describes one game level as data: its scene nodes, their links to the Action79 script, the
 * hints, the bar items and the generated assets. Field initialisers create the nodes, the
 * constructor hangs children under parents, Scene yields the roots from back to front, and Bind
 * hands the same node objects to Action79 by field name. Inputs and trigger relays only name steps
 * and handlers, so the puzzle's logic stays in Action79. Goods and prices live in two tables that
 * feed the price list and the script alike, and Extras draws on Level79Props for skeletons, clips
 * and pictures.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 79: a toy shop in two storeys. Upstairs the door on the left, persons 1 and 2, the flower on
/// its shelf, the price board, the buy box under its price display and the claw machine with its toys;
/// downstairs the door on the left, the towel on its rail, the extinguisher on the wall, person 0, the
/// lamp on its cord by the curtained window, the chest, the hammer and the showcase with its display.
/// </summary>
public sealed class Level79 : LevelBuild<Action79, Action79.Step>
{
    /// <summary>
    /// Prefix of prefab and clip paths. A path cited on a node or in Items has to be the same
    /// string as the one its asset is yielded under in Extras, so both sides start from this
    /// constant.
    /// </summary>
    private const string A = "Action/Action079/";
    private const string T = "Texture/mission_79/";
    private const string Upstairs = "#f6e7d2ff", Downstairs = "#e8dcc8ff", Slab = "#8c7a66ff", Skirting = "#7d5330ff", Cabinet = "#e2574cff",
        CabinetDark = "#a8413eff", GlassBlue = "#cfe8f260", Curtain = "#c0504dff", Sky = "#bfe3f2ff", Bear = "#a0683cff", Robot = "#9aa5adff",
        Duck = "#f4d35eff", Ball = "#4a90d9ff", Board = "#2f4f3fff", Chalk = "#f4f4f4ff";
    /// <summary>
    /// The extinguisher's hit area runs from -1200 - 100 = -1300 to 750. The flight node turns that
    /// into a centre of -650 + 375 = -275 and a width of 2050. Moving RunEnd moves the buyers' last
    /// point and this left edge together, which keeps the area 100 units past the run.
    /// </summary>
    private const float FlightLeft = RunEnd - 100, FlightRight = 750, RunEnd = -1200;
    /// <summary>
    /// F1 and F2 are the heights on which people and doors stand, and the top edges of the slab and
    /// floor colliders lie exactly there. BoxX, BoxY, MachineX and Swing also go into the clips
    /// made in Extras, so the box's flight and the claw's swing follow when these numbers change.
    /// </summary>
    private const float F1 = -420, F2 = 100, MachineX = 360, GlassFloor = 230, RailY = 560, BoxX = 60, BoxY = F2 + 50, Swing = 90;
    private const float CastScale = 0.8f;
    /// <summary>The toys in the machine with their prices; the flower and the towel are sold too.</summary>
    private static readonly (string Name, int Price, string Colour)[] Toys = [("Bear", 200, Bear), ("Robot", 120, Robot), ("Duck", 60, Duck), ("Ball", 30, Ball)];
    /// <summary>
    /// Goods that are not in the machine. Joined after Toys they make the six goods of the price
    /// list and of the script's item map. The list's caption asks for more than 300: the bear at
    /// 200 with the flower at 110 makes 310, while with the towel at 80 it makes only 280.
    /// </summary>
    private static readonly (string Name, int Price)[] Sold = [(Action79.FlowerName, 110), (Action79.TowelName, 80)];

    public override int Number => 79;
    public override LevelFacts Facts => new(3, "three characters by the fire item", Piece: 604);

    /// <summary>
    /// The position in the list is the person's index: [0] stands downstairs, [1] and [2] upstairs,
    /// and Scene yields them at different depths by these indexes.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 150, F1, 14).FacingRight(),
        new Person("People1", -260, F2, 27).FacingRight(),
        new Person("People2", -130, F2, 31).FacingRight(),
    ];

    /// <summary>[0] the upstairs door, [1] beyond it, [2] behind the downstairs door, [3], [4] the buyers' spots, [5] the end of the run, [6] the extinguisher.</summary>
    public readonly List<Node> points =
    [
        new("UpstairsDoor", -450, F2, 10, 10), new("BeyondTheDoor", -700, F2, 10, 10), new("BehindTheDoor", 480, F1, 10, 10),
        new("Spot1", 380, F1, 10, 10), new("Spot2", 460, F1, 10, 10), new("RunEnd", RunEnd, F1, 10, 10), new("ByTheExtinguisher", 185, F1, 10, 10),
    ];

    // upstairs
    public readonly Node door2 = new Node("Door2", -450, F2, 10, 10).With(C.Skeleton(Action79.Door.Path));
    public readonly Node flower = new Node("Flower", -330, 440, 110, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action79.Step.GetFlower, Action79.FlowerItemId, isItem: true));
    public readonly Node priceBoard = new Node("PriceBoard", -120, 470, 160, 130).OnLayer("UI")
        .With(C.Image(Board, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, Action79.Step.OpenPriceList));
    public readonly Node lamp2 = new Node("Lamp2", -20, 545, 120, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action79.Step.ClickLight2));
    public readonly Node lamp2Spine = new Node("Shade", 0, 55, 120, 120).With(C.Skeleton(Action79.Lamp.Path));
    /// <summary>
    /// The two flight clips move this node, so the slots, being its children, travel along. Their
    /// home end is BoxX, BoxY, the same numbers as here; a box placed elsewhere would jump at the
    /// first key.
    /// </summary>
    public readonly Node buyBox = new Node("BuyBox", BoxX, BoxY, 290, 90).With(C.Clips(A + Action79.BuyBoxFlyOutClip, A + Action79.BuyBoxFlyBackClip));
    /// <summary>
    /// The drop area is a node of its own and no child of the box, so it keeps its place while the
    /// box flies.
    /// </summary>
    public readonly Node buyBoxRect = new("BuyBoxArea", BoxX, BoxY + 20, 300, 140);
    public readonly List<Node> slots;
    public readonly Node priceDisplay = new Node("PriceDisplay", BoxX, 320, 320, 170).With(C.Image(Board, ImageShape.RoundedRectangle, radius: 12));
    public readonly List<Node> priceRows;
    public readonly List<Node> digits;
    public readonly Node equal = new Node("Equals", -60, -40, 50, 50).Inactive();
    public readonly Node machine = new("ClawMachine", MachineX, F2 + 235, 300, 470);
    public readonly Node armRect = new("MachineGlass", MachineX, 400, 280, 320);
    /// <summary>
    /// Stands at the machine's x but at height 0, so a toy's x counts from the machine's middle and
    /// its y is a scene height.
    /// </summary>
    public readonly Node toyParent = new("Toys", MachineX, 0, 10, 10);
    public readonly List<Node> toys;
    public readonly Node rail = new("ClawRail", MachineX, RailY, 10, 10);
    /// <summary>
    /// Starts inactive, as the claw arm is still in the showcase. The loop clip sits here and not
    /// on the spine, so that the spine and the grab point, both children, swing as one.
    /// </summary>
    public readonly Node arm = new Node("Claw", 0, 0, 120, 80).Inactive().With(C.Of(nameof(ClipPlayer), new { clips = new[] { A + Action79.ArmLoopClip }, playAutomatically = true }));
    public readonly Node clawSpine = new Node("ClawSpine", 0, 0, 120, 80).With(C.Skeleton(Action79.Claw.Path));
    /// <summary>
    /// Starts at -60, the hook bone's own height in the claw skeleton; the bone follower added in
    /// the constructor then carries it down and up with the hook.
    /// </summary>
    public readonly Node grab = new("GrabPoint", 0, -60, 50, 40);
    public readonly Node button = new Node("Button", MachineX + 80, F2 + 70, 120, 120).OnLayer("UI")
        .With(C.Skeleton(Action79.Button.Path), C.Input(TouchType.Click, Action79.Step.ClickBtn));

    // downstairs
    public readonly Node door1 = new Node("Door1", 470, F1, 10, 10).With(C.Skeleton(Action79.Door.Path));
    public readonly Node towel = new Node("Towel", 330, -60, 130, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action79.Step.GetTowel, Action79.TowelItemId, isItem: true));
    public readonly Node fireItem = new Node("Extinguisher", 230, -230, 120, 170).With(C.Skeleton(Action79.FireItem.Path));
    public readonly Node hammerRect = new("ExtinguisherArea", 230, -230, 140, 190);
    public readonly Node hammerParent = new("HammerSwing", 270, -190, 10, 10);
    public readonly Node fireItemParent = new("InTheHands", 200, F1 + 150, 10, 10);
    // The extinguisher's flight reaches from the right wall to the end of the buyers' run: it takes off up to
    // a few frames late on a slow machine, and a buyer already off the screen must not get away.
    public readonly Node flight = new Node("FlyingExtinguisher", FlightLeft / 2 + FlightRight / 2, -210, FlightRight - FlightLeft, 420)
        .With(C.Of(nameof(BoxCollider2D), new { enabled = false, isTrigger = true, size = new[] { FlightRight - FlightLeft, 420 } }),
            C.Relay<Action79>(RelayKind.Trigger, Action79.PeopleTag, nameof(Action79.TriggerPeople)));
    public readonly Node smoke = new Node("Smoke", 230, -110, 10, 10).Inactive();
    /// <summary>
    /// Marks the top end of the lamp's cord: the Cord child is centred 105 above the lamp's -90 and
    /// is 80 high, so it ends at -90 + 105 + 40 = 55. Lamp, cord and hook have to be moved
    /// together.
    /// </summary>
    public readonly Node anchor = new("LampHook", 20, 55, 10, 10);
    public readonly Node light = new Node("Lamp", 20, -90, 120, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action79.Step.DragLight));
    public readonly Node lightRect = new("Curtain", -130, -170, 150, 220);
    public readonly Node fire = new Node("Fire", -130, -250, 10, 10).Inactive().Scaled(1.4f).With(C.Skeleton(Action79.Flames.Path));
    /// <summary>
    /// The skeleton draws only the lid and its lock; the wooden body is the Box child from the
    /// constructor, which stays still while the lid turns.
    /// </summary>
    public readonly Node chest2 = new Node("Chest", -240, F1 + 60, 200, 150).OnLayer("UI")
        .With(C.Skeleton(Action79.Chest2.Path, touch: true), C.Input(TouchType.Click, Action79.Step.ClickChestDoor2));
    public readonly Node hammer = new Node("Hammer", -250, 0, 140, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action79.Step.GetHammer, Action79.HammerItemId, isItem: true));
    /// <summary>
    /// Takes the swipe below the display. The showcase door, yielded later and reaching from -345
    /// to -75, lies over both this strip and the display.
    /// </summary>
    public readonly Node turntable = new Node("Turntable", -440, F1 + 150, 180, 60).OnLayer("UI")
        .With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 14), C.Input(TouchType.Swipe, Action79.Step.SlideChest));
    /// <summary>
    /// The input starts with GetTowel because the towel is the one thing the skeleton shows before
    /// any animation plays. The step depends on what is on show: hint 3 expects GetArm on this same
    /// node, which Action79 receives as showItemInput.
    /// </summary>
    public readonly Node display = new Node("Display", -440, F1 + 240, 140, 140).OnLayer("UI")
        .With(C.Skeleton(Action79.ChestShow.Path, touch: true), C.Input(TouchType.Click, Action79.Step.GetTowel));
    public readonly Node armOnShow = new Node("ArmOnShow", -440, F1 + 240, 100, 120).Inactive();
    public readonly Node chestDoor = new Node("ShowcaseDoor", -440, F1 + 210, 200, 270).OnLayer("UI")
        .With(C.Skeleton(Action79.ChestDoor.Path, touch: true), C.Input(TouchType.Click, Action79.Step.ClickChestDoor));
    /// <summary>
    /// An empty node yielded after the furniture of both storeys, so that whatever hangs under it
    /// is drawn in front. Action79 gets it as peopleParent.
    /// </summary>
    public readonly Node front = new("ShopFloor", 0, 0, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -440, 500);

    // the price list over the scene
    public readonly Node priceList = new Node("PriceList", 0, 50, 10, 10).Inactive();
    public readonly Node priceListSpine = new Node("Board", 0, 0, 640, 760).With(C.Skeleton(Action79.PriceList.Path));
    public readonly Node closePriceList = Keypad.CloseButton(Action79.Step.ClosePriceList, 270, 330);

    /// <summary>
    /// Joins the nodes into trees. C# does not let one instance field's initialiser read another
    /// instance field, so links such as grab's reference to clawSpine have to be made here.
    /// Children added here reach the scene through their parents and must not be yielded again in
    /// Scene.
    /// </summary>
    public Level79()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The capsules are solid, so the slab and the floor can carry people. The collider gets
        // the tag because the flying extinguisher's relay picks out people by it.
        foreach (var p in people) p.WithBody(mass: 5).Capsule(sensor: false).TagCollider(Action79.PeopleTag);
        flower.Add(new Node("Pot", 0, -50, 70, 50).With(C.Image(Skirting, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Picture", 0, 20, 100, 100).With(Sprite(T + "flower")));
        slots = Enumerable.Range(0, 3).Select(i => new Node("Slot" + i, (i - 1) * 90, 30, 10, 10)).ToList();
        buyBox.Add(new Node("Basket", 0, 0, 290, 90).With(C.Image(Level79Props.BoxColour, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Weave", 0, 0, 250, 10).With(C.Image(Skirting, outline: false))).Add(slots);
        priceRows = Enumerable.Range(0, 3).Select(i => new Node("Row" + i, (i - 1) * 95, 35, 80, 80).Inactive()
            .Add(new Node("Icon", 0, 0, 70, 70).With(C.Image(White, outline: false)))).ToList();
        // Places run from right to left: x is 90, 40 and -10 for i = 0, 1 and 2, so index 0 is the
        // rightmost digit. Three digits are enough, since all six goods together cost 600.
        digits = Enumerable.Range(0, 3).Select(i => new Node("Digit" + i, 90 - i * 50, -40, SegmentDigit.Width * 0.8f, SegmentDigit.Height * 0.8f).Inactive()
            .With(C.Image(White, outline: false))).ToList();
        equal.Add(new Node("BarTop", 0, 10, 40, 8).With(C.Image(Chalk, outline: false)), new Node("BarBottom", 0, -10, 40, 8).With(C.Image(Chalk, outline: false)));
        priceDisplay.Add(priceRows).Add(equal).Add(digits);
        priceBoard.Add(Label.Caption(Say(1, new Words("prices", "价格", "價格", "値段", "가격")), 0, 0, 140, 50, font: 30));
        // The four toys land at -96, -32, 32 and 96, which leaves 4 units between colliders 60
        // wide and keeps the outer edges, at 126, inside the walls at 140. A centre of 270 puts
        // the colliders' undersides at 237, just above the glass floor. A fifth toy needs another
        // offset and spacing.
        toys = Toys.Select((t, i) => ToyNode(t.Name, t.Colour, (i - 1.5f) * 64, GlassFloor + 40)).ToList();
        toyParent.Add(toys);
        // The follower copies only the bone's position, so the box stays upright. The body is
        // kinematic because the bone moves it, not gravity; as a trigger it reports tagged toys to
        // TriggerToy without pushing them aside.
        grab.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(clawSpine), boneName = Action79.Claw.HookBone, followBoneRotation = false, followSkeletonFlip = false }),
            C.Body(kinematic: true), C.Box(50, 40, trigger: true), C.Relay<Action79>(RelayKind.Trigger, Action79.ToyTag, nameof(Action79.TriggerToy)));
        arm.Add(clawSpine, grab);
        rail.Add(new Node("Bar", 0, 10, 280, 12).With(C.Image(Metal, outline: false)), arm);
        machine.Add(new Node("Cabinet", 0, -175, 300, 120).With(C.Image(Cabinet, ImageShape.RoundedRectangle, radius: 16)),
            new Node("Chute", -80, -175, 80, 70).With(C.Image(CabinetDark, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Glass", 0, 60, 290, 350).With(C.Image(GlassBlue, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Roof", 0, 225, 310, 30).With(C.Image(Cabinet, ImageShape.RoundedRectangle, radius: 10)));
        towel.Add(new Node("Rail", 0, 45, 130, 10).With(C.Image(Metal, outline: false)), TowelShape("Cloth"));
        light.Add(new Node("Cord", 0, 105, 4, 80).With(C.Image(Ink, outline: false)), new Node("Spine", 0, 65, 120, 130).With(C.Skeleton(Action79.Lamp.Path)));
        smoke.Add(new Node("PuffA", -20, 0, 90, 60).With(C.Image(WithAlpha(White, 0xb0), ImageShape.Ellipse, outline: false)),
            new Node("PuffB", 30, 40, 70, 50).With(C.Image(WithAlpha(White, 0xa0), ImageShape.Ellipse, outline: false)));
        hammer.Add(new Node("Handle", 10, 0, 120, 16).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Head", -45, 0, 34, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));
        chest2.Add(new Node("Box", 0, -15, 190, 100).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)));
        armOnShow.Add(new Node("Picture", 0, 0, 100, 100).With(Sprite(T + "arm")));
        priceList.Add(priceListSpine, closePriceList, Label.Caption(Say(2, new Words("over 300: staff come down", "满300以上：店员下楼", "滿300以上：店員下樓", "300超え：店員が来る", "300 초과: 직원이 내려옴")), 0, -300, 520, 50, font: 30));
        // Six lines, 85 apart, run from 270 down to 270 - 5 * 85 = -155. A seventh would be
        // centred at -240 with its lower edge at -280, which already reaches into the caption,
        // whose top is at -275.
        priceList.Add([.. Toys.Select(t => (t.Name, t.Price)).Concat(Sold).Select((row, i) => PriceLine(row.Name, row.Price, i))]);
    }

    /// <summary>
    /// The body and box let the toy rest on the glass floor, and the tag lets the grab point notice
    /// it. Looks go by name: an unlisted name gets the ball's stripe on a rounded rectangle, so a
    /// new toy needs its own case here and in ToyPicture.
    /// </summary>
    private static Node ToyNode(string name, string colour, float x, float y) => new Node(name, x, y, 62, 70).Tagged(Action79.ToyTag)
        .With(C.Image(colour, name == "Ball" ? ImageShape.Circle : ImageShape.RoundedRectangle, radius: 14), C.Body(mass: 1), C.Box(60, 66))
        .Add(name switch
        {
            "Bear" => [new Node("EarL", -22, 32, 22, 22).With(C.Image(colour, ImageShape.Circle)), new Node("EarR", 22, 32, 22, 22).With(C.Image(colour, ImageShape.Circle)),
                new Node("Snout", 0, -6, 30, 22).With(C.Image(Level79Props.PaperColour, ImageShape.Ellipse))],
            "Robot" => [new Node("Antenna", 0, 42, 6, 20).With(C.Image(Ink, outline: false)), new Node("EyeL", -14, 10, 14, 14).With(C.Image(Yellow, ImageShape.Circle)),
                new Node("EyeR", 14, 10, 14, 14).With(C.Image(Yellow, ImageShape.Circle))],
            "Duck" => [new Node("Beak", 26, 10, 24, 14).With(C.Image(Level79Props.FishColour, ImageShape.Ellipse)), new Node("Eye", 8, 18, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false))],
            _ => [new Node("Stripe", 0, 0, 60, 12).With(C.Image(White, outline: false))],
        });

    private static Node TowelShape(string name) => new Node(name, 0, 0, 110, 80).Add(
        new Node("Towel", 0, 0, 110, 80).With(C.Image(Level79Props.TowelColour, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Stripe", 0, -20, 110, 12).With(C.Image(Level79Props.StripeColour, outline: false)));

    /// <summary>A line of the price list: the good's picture and its price.</summary>
    private Node PriceLine(string name, int price, int i) => new Node("Line" + name, -60, 270 - i * 85, 400, 80).Add(
        new Node("Icon", -100, 0, 70, 70).With(Sprite(T + name.ToLowerInvariant())),
        Label.Plate("Price", Say(10 + i, Words.Same(price.ToString(System.Globalization.CultureInfo.InvariantCulture))), 60, 0, 140, 64, Level79Props.PaperColour, font: 44));

    /// <summary>A picture the builder draws, shown as it is.</summary>
    private static JsonObject Sprite(string path) => C.Of(nameof(Image), new { color = White, sprite = path, raycastTarget = false });


    /// <summary>
    /// Yield order is drawing order from back to front, so moving a line changes what covers what.
    /// Nodes that already have a parent are left out. The upstairs lamp gets its Shade only while
    /// this sequence is walked; before that the shade has no parent.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the two storeys' walls, the window with its curtain, the skirting.
        yield return new Node("UpstairsWall", 0, (F2 + 640) / 2, 1080, 640 - F2).With(C.Image(Upstairs, outline: false));
        // The centre is the mean of the two edges and the height their difference: -160 and 520
        // here, 370 and 540 upstairs. The walls therefore meet at F2 without a gap.
        yield return new Node("DownstairsWall", 0, (F1 + F2) / 2, 1080, F2 - F1).With(C.Image(Downstairs, outline: false));
        yield return new Node("Window", -130, -150, 170, 200).With(C.Image(Sky, ImageShape.RoundedRectangle, radius: 8));
        yield return new Node("CurtainCloth", -130, -170, 170, 240).With(C.Polygon(Curtain, [(0, 1), (1, 1), (0.8f, 0), (0.2f, 0)]));
        yield return lightRect;
        yield return fire;
        // Upstairs: its door, the flower's shelf, the price board, the lamp, the buy box, its display, the claw machine.
        yield return door2;
        yield return piece;
        yield return new Node("FlowerShelf", -330, 360, 170, 16).With(C.Image(Skirting));
        yield return flower;
        yield return priceBoard;
        yield return lamp2.Add(lamp2Spine);
        yield return priceDisplay;
        // The cabinet and its pane come before the toys and the rail, so toys and claw are drawn
        // over the tinted glass.
        yield return machine;
        yield return armRect;
        // Unseen colliders that hold the toys: the floor's top is 220 + 10 = 230, which is
        // GlassFloor, and the inner faces of the walls lie 140 to either side of MachineX.
        yield return new Node("MachineFloor", MachineX, GlassFloor - 10, 290, 20).With(C.Box(290, 20));
        yield return new Node("MachineWallL", MachineX - 150, 400, 20, 360).With(C.Box(20, 360));
        yield return new Node("MachineWallR", MachineX + 150, 400, 20, 360).With(C.Box(20, 360));
        yield return toyParent;
        yield return rail;
        yield return button;
        // Picture and collider share one node, centred 20 below F2 and 40 high, so upstairs people
        // stand exactly on the drawn edge.
        yield return new Node("Slab", 0, F2 - 20, 1080, 40).With(C.Image(Slab, outline: false), C.Box(1080, 40));
        yield return people[1].Root;
        yield return people[2].Root;
        yield return buyBox;
        yield return buyBoxRect;
        // Downstairs: its door, the towel, the extinguisher, the lamp on its cord, the chest, the hammer, the showcase.
        yield return door1;
        yield return towel;
        yield return fireItem;
        yield return hammerRect;
        yield return hammerParent;
        yield return anchor;
        yield return light;
        yield return chest2;
        yield return hammer;
        // The showcase is built up in depth: cabinet, turntable, display, the arm's picture and
        // last the glass door, which has to cover the rest while it is shut.
        yield return new Node("Showcase", -440, F1 + 180, 200, 360).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Inside", 0, 35, 170, 230).With(C.Image(WoodDark, outline: false)));
        yield return turntable;
        yield return display;
        yield return armOnShow;
        yield return chestDoor;
        yield return new Node("Floor", 0, F1 - 130, 1400, 260).With(C.Image(Floor, outline: false), C.Box(1400, 260));
        yield return people[0].Root;
        yield return front;
        yield return fireItemParent;
        yield return smoke;
        yield return flight;
        foreach (var p in points) yield return p;
        yield return priceList;
    }

    /// <summary>
    /// Fills Action79's fields by name. nameof lets the compiler catch a renamed field, but it does
    /// not check that the node suits it. List positions carry meaning, as in movePoints and in
    /// priceImgList with its rightmost digit first. The button and the display each fill two
    /// fields. The item map comes from the same tables as the price list, so the prices shown and
    /// the prices handed over agree.
    /// </summary>
    protected override void Bind(LevelComponent<Action79> level) => level
        .Cast(people)
        .Set(nameof(Action79.movePoints), points)
        .Set(nameof(Action79.peopleParent), front)
        .Set(nameof(Action79.chestDoorSpine), chestDoor)
        .Set(nameof(Action79.chestShowSpine), display)
        .Set(nameof(Action79.chestDoorSpine2), chest2)
        .Set(nameof(Action79.priceListSpine), priceListSpine)
        .Set(nameof(Action79.btnSpine), button)
        .Set(nameof(Action79.fireItemSpine), fireItem)
        .Set(nameof(Action79.level1DoorSpine), door1)
        .Set(nameof(Action79.level2DoorSpine), door2)
        .Set(nameof(Action79.light2Spine), lamp2Spine)
        .Set(nameof(Action79.slideChestTouch), turntable)
        .Set(nameof(Action79.btnTouch), button)
        .Set(nameof(Action79.buyBoxRect), buyBoxRect)
        .Set(nameof(Action79.armRect), armRect)
        .Set(nameof(Action79.hammerRect), hammerRect)
        .Set(nameof(Action79.lightRect), lightRect)
        .Set(nameof(Action79.showItemInput), display)
        .Set(nameof(Action79.armGo), armOnShow)
        .Set(nameof(Action79.arm), arm)
        .Set(nameof(Action79.buyBoxTransList), slots)
        .Set(nameof(Action79.priceGoList), priceRows)
        .Set(nameof(Action79.priceImgList), digits)
        .Set(nameof(Action79.buyBoxAnim), buyBox)
        .Set(nameof(Action79.itemMapList), Toys.Select(t => (t.Name, t.Price)).Concat(Sold)
            .Select(r => new JsonObject { ["name"] = r.Name, ["price"] = r.Price, ["icon"] = T + r.Name.ToLowerInvariant() }).ToList())
        .Set(nameof(Action79.toyParent), toyParent)
        .Set(nameof(Action79.priceGo), priceList)
        .Set(nameof(Action79.hammerParent), hammerParent)
        .Set(nameof(Action79.lightTrans), light)
        .Set(nameof(Action79.fireGo), fire)
        .Set(nameof(Action79.lightAnchor), anchor)
        .Set(nameof(Action79.fireItemParent), fireItemParent)
        .Set(nameof(Action79.equalGo), equal)
        .Set(nameof(Action79.smokingGo), smoke)
        .Set(nameof(Action79.fireItemCol), flight);

    // Following these rows in order wins: the showcase turned to the arm (two swipes; the turn comes back as a
    // prerequisite of taking the arm), the arm in the machine, the flower in the box and the claw's dearest toy
    // (under the button's hint the claw brings up the bear), which passes the price; then the hammer on the
    // extinguisher, and the lamp swung onto the curtain once the buyers are down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action79.Step.ClickChestDoor, HelpType.Click, chestDoor, des: "open the showcase"),
        Hint(2, 2, Action79.Step.SlideChest, HelpType.SwipeLeft, turntable, des: "turn the display to the claw arm", distance: 80),
        Hint(3, 3, Action79.Step.GetArm, HelpType.Click, display, needPre: [2], des: "take the claw arm"),
        Hint(4, 4, Action79.Step.UseArm, HelpType.Drag, itemId: Action79.ArmItemId, dragTo: armRect, des: "put the arm in the claw machine"),
        Hint(5, 5, Action79.Step.GetFlower, HelpType.Click, flower, des: "take the flower"),
        Hint(6, 6, Action79.Step.UseFlower, HelpType.Drag, itemId: Action79.FlowerItemId, dragTo: buyBoxRect, des: "put the flower in the buy box"),
        Hint(7, 7, Action79.Step.ClickBtn, HelpType.Click, button, des: "grab the dearest toy"),
        Hint(8, 8, Action79.Step.GetHammer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(9, 9, Action79.Step.UseHammer, HelpType.Drag, itemId: Action79.HammerItemId, dragTo: hammerRect, des: "crack the extinguisher"),
        Hint(10, 10, Action79.Step.DragLight, HelpType.Drag, dragFrom: light, dragTo: lightRect, des: "swing the lamp onto the curtain"),
    ];

    /// <summary>
    /// Ties each item id to a prefab path and a picture. The path has to match a Template in
    /// Extras, and the picture one of the four names in Level79Props.Pictures.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action79.ArmItemId, A + "Arm", "claw arm", pic: T + "arm"),
        Item(Action79.HammerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
        Item(Action79.FlowerItemId, A + "Flower", "flower", pic: T + "flower"),
        Item(Action79.TowelItemId, A + "Towel", "towel", pic: T + "towel"),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => Keypad.DigitPictures(Action79.DigitSprites);

    /// <summary>
    /// The bar copies come first: each pairs an item id from Items with the step that using the
    /// item triggers. The pictures, skeletons and clips that nodes cite by path follow.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Arm", BarCopy("Arm", 110, 110, Action79.Step.UseArm, Action79.ArmItemId)
            .Add(new Node("Picture", 0, 0, 100, 100).With(Sprite(T + "arm"))));
        yield return Template(A + "Hammer", BarCopy("Hammer", 140, 100, Action79.Step.UseHammer, Action79.HammerItemId)
            .Add(new Node("Swing", 0, 0, 140, 100).With(C.Skeleton(Action79.Hammer.Path))));
        // The flower and the towel are goods like the toys, so their copies carry the same tag, a
        // body and a box. Being kinematic, they do not fall under gravity.
        yield return Template(A + "Flower", BarCopy("Flower", 90, 110, Action79.Step.UseFlower, Action79.FlowerItemId).Tagged(Action79.ToyTag)
            .With(C.Body(kinematic: true, mass: 1), C.Box(80, 100))
            .Add(new Node("Picture", 0, 0, 100, 100).With(Sprite(T + "flower"))));
        yield return Template(A + "Towel", BarCopy("Towel", 110, 80, Action79.Step.UseTowel, Action79.TowelItemId).Tagged(Action79.ToyTag)
            .With(C.Body(kinematic: true, mass: 1), C.Box(100, 70)).Add(TowelShape("Cloth")));
        // These four pictures and the four toys' below cover the icons cited under T. The toys'
        // names are lower-cased here just as they are where the icons are cited.
        foreach (var (path, picture) in Level79Props.Pictures(T)) yield return new Asset(path, picture);
        foreach (var t in Toys) yield return new Asset(T + t.Name.ToLowerInvariant(), ToyPicture(t.Name, t.Colour));
        foreach (var prop in Level79Props.Skeletons()) yield return prop;
        // Passing the level's own numbers makes the box's flight begin where the box stands, at
        // (60, 150), and end over the machine at (360, 480).
        foreach (var (name, clip) in Level79Props.Clips(Swing, (BoxX, BoxY), (MachineX, 480))) yield return new Asset(A + name, clip);
    }

    /// <summary>
    /// Draws the toy once more as a flat icon, since ToyNode's shapes exist only as nodes. Shapes
    /// are given as left, top, right, bottom with y running down, unlike the scene's: the bear's
    /// ears begin at 10, above its head at 20. Later shapes cover earlier ones, and an unlisted
    /// name gives the ball.
    /// </summary>
    private static JsonObject ToyPicture(string name, string colour) => name switch
    {
        "Bear" => new VectorPicture(120, 120).Shape(ImageShape.Ellipse, 16, 10, 46, 40, colour).Shape(ImageShape.Ellipse, 74, 10, 104, 40, colour)
            .Shape(ImageShape.Ellipse, 20, 20, 100, 110, colour).Shape(ImageShape.Ellipse, 42, 60, 78, 88, Level79Props.PaperColour).ToJson(),
        "Robot" => new VectorPicture(120, 120).Shape(ImageShape.Rectangle, 56, 4, 64, 24, Ink, outline: false).Shape(ImageShape.RoundedRectangle, 20, 24, 100, 110, colour, radius: 12)
            .Shape(ImageShape.Ellipse, 34, 46, 52, 64, Yellow).Shape(ImageShape.Ellipse, 68, 46, 86, 64, Yellow).ToJson(),
        "Duck" => new VectorPicture(120, 120).Shape(ImageShape.Ellipse, 14, 40, 100, 110, colour).Shape(ImageShape.Ellipse, 50, 12, 96, 58, colour)
            .Shape(ImageShape.Ellipse, 88, 28, 116, 44, Level79Props.FishColour).ToJson(),
        _ => new VectorPicture(120, 120).Shape(ImageShape.Ellipse, 10, 10, 110, 110, colour).Shape(ImageShape.Rectangle, 10, 52, 110, 68, White, outline: false).ToJson(),
    };
}
