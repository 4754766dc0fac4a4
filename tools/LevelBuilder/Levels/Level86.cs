/*
 * Describes one level as data: a node tree, the links from that tree to Action86's fields, the
 * hints, the inventory items and the drawn assets. Field initialisers create the main nodes, and
 * the constructor then fills them with their pictures, clothes, goods and cards. Scene stacks them
 * under world, while Bind and Hints refer to the same node objects, so a node must be changed in
 * place and not replaced by a copy. Scene adds to those shared nodes as it is enumerated, so it is
 * meant for one pass per instance. Extras supplies the skeletons, clips, pictures and templates
 * whose paths the nodes and items name.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 86: a station yard two screens wide. On the left screen the timetable of four cards under the station
/// clock, the yellow and the purple container, the toy vending machine, the bucket, the car, the subway's gate
/// and the three people (the right-hand one dreaming of a toy duck); on the right screen the bridge over the
/// ravine with the pipeline under it, a towel, a hat and a paper on the wall.
/// </summary>
public sealed class Level86 : LevelBuild<Action86, Action86.Step>
{
    private const string A = "Action/Action086/";
    /// <summary>
    /// Each item has two paths: the template that Extras builds under MoneyItem or SpnerItem, and
    /// the picture that Items passes as pic.
    /// </summary>
    private const string MoneyItem = A + "Money", SpnerItem = A + "Spner", MoneyPicture = Action86.CardSprites + "money", SpnerPicture = Action86.CardSprites + "wrench";
    /// <summary>
    /// View is the width of one screen. The left screen is centred on x 0 and runs from -540 to
    /// 540; the right one is centred on View and ends at 1620. Ground is the y of the floor's top.
    /// </summary>
    private const float View = 1080, Ground = -560, BoardY = 430, BoxY = 120, YellowX = -360, PurpleX = -30, MachineX = 330;
    /// <summary>
    /// CarA, CarB and CarC are the car's three stops. The car node starts at CarA, and the same
    /// values go into Level86Props.Clips, so the drives and the starting place cannot drift apart.
    /// </summary>
    private const float CarY = -470, CarA = -20, CarB = 330, CarC = 760, BridgeX = 810;
    /// <summary>
    /// Card centres from left to right, 190 apart. Action86.TargetPos is used as an index here, so
    /// it has to lie between 0 and 3.
    /// </summary>
    private static readonly float[] SlotX = [-360, -170, 20, 210];
    private const string Yard = "#d7ccc8ff", Asphalt = "#8d8d8dff", Ravine = "#3e2f28ff", Board = "#263238ff", CardWhite = "#fafafaff", Container1 = "#fbc02dff",
        Container2 = "#8e24aaff", Note = "#66bb6aff", CarBlue = "#1e88e5ff", Tyre = "#212121ff", Bucket = "#90a4aeff", Gate = "#ef6c00ff", Bubble = "#ffffffe0",
        Duck = "#ffeb3bff", Beak = "#fb8c00ff";

    public override int Number => 86;
    public override LevelFacts Facts => new(3, "the pair on the bridge and the person at the machine");

    public readonly List<Person> people =
    [
        new Person("People0", -470, Ground, 3).WithBody().Capsule().FacingRight(),
        new Person("People1", -390, Ground, 12).WithBody().Capsule().FacingRight(),
        new Person("People2", 460, Ground, 25).WithBody().Capsule(),
    ];
    /// <summary>
    /// Everything else in the scene hangs under this node, so moving it carries both screens at
    /// once, and it holds the two clips for going between them.
    /// </summary>
    public readonly Node world = new Node("World", 0, 0, 10, 10).With(C.Clips(A + Action86.ScreenAToB, A + Action86.ScreenBToA));
    public readonly List<Node> cards;
    public readonly Node machine = new Node("VendingMachine", MachineX, 100, 220, 360)
        .With(C.Skeleton(Action86.Machine.Path, touch: true), C.Input(TouchType.Click, Action86.Step.VendingMachine)).OnLayer("UI");
    /// <summary>
    /// Has no picture: it only marks where the money is dropped, on the right part of the machine,
    /// and serves both the hint and Action86.VendingRect.
    /// </summary>
    public readonly Node coinSlot = new("CoinSlot", MachineX + 70, 130, 60, 90);
    public readonly Node menu = new Node("Menu", 0, 60, Level86Props.MenuSize, Level86Props.MenuSize).With(C.Skeleton(Action86.Menu.Path));
    /// <summary>
    /// Shares the menu's centre, (0, 60), because the goods' touch areas are placed relative to it
    /// and have to fall on the drawn menu. Move the two together. It starts inactive, so the
    /// buttons take no clicks at first.
    /// </summary>
    public readonly Node menuButtons = new Node("MenuButtons", 0, 60, 10, 10).Inactive();
    /// <summary>
    /// goods[n - 1] holds the goods numbered n, which is why the duck's hint subtracts 1 from
    /// RightGoods.
    /// </summary>
    public readonly List<Node> goods;
    public readonly Node menuClose = Keypad.CloseButton(Action86.Step.VendingMachineHide, 280, 280);
    public readonly Node yellowBox = Box("YellowContainer", YellowX, Container1, Action86.Step.CargoContainerYellow);
    public readonly Node purpleBox = Box("PurpleContainer", PurpleX, Container2, Action86.Step.CargoContainerPurple);
    /// <summary>
    /// Sits 50 to the right of the container it belongs to: at 440 wide and centred on -310 it
    /// starts at x -530, just inside the screen's edge at -540, whereas centred on YellowX it would
    /// begin at -580.
    /// </summary>
    public readonly Node yellowInside = new Node("YellowInside", -310, BoxY, 440, 340).Inactive();
    /// <summary>
    /// Marks the area of the pile. The clothes are its siblings and not its children, so pulling
    /// one off does not depend on this node.
    /// </summary>
    public readonly Node pile = new("Pile", 0, -10, 300, 220);
    public readonly Node money = new Node("Money", 0, -10, 130, 70)
        .With(C.Image(Note, ImageShape.RoundedRectangle, radius: 6), C.Input(TouchType.Click, Action86.Step.GetMoney, Action86.MoneyItemId)).OnLayer("UI");
    public readonly Node hatPiece, necktie, shoes1, shoes2, cloth, trousers, shorts;
    /// <summary>Off the pile in the open yellow container, over the purple one beside it, where the hints pull the clothes.</summary>
    public readonly Node offPile = new("BesideThePile", 20, BoxY, 10, 10);
    /// <summary>The slot marked "now", where the hint drops the clock's time.</summary>
    public readonly Node nowSlot = new("NowSlot", SlotX[(int)Action86.TargetPos], BoardY, 10, 10);
    public readonly Node purpleInside = new Node("PurpleInside", PurpleX, BoxY, 250, 190).Inactive();
    public readonly Node umbrella = new("Umbrella", 0, 0, 120, 120);
    public readonly Node suitcase = new("Suitcase", -360, Ground + 40, 110, 80);
    public readonly Node bucket = new Node("Bucket", -240, Ground + 80, 150, 160)
        .With(C.Skeleton(Action86.Gag.Path, touch: true), C.Input(TouchType.Swipe, Action86.Step.Bucket)).OnLayer("UI");
    /// <summary>
    /// Starts hidden at the bucket's x, above the ground. It has a body and a box of its own, and
    /// the Ground node's box is the surface beneath it.
    /// </summary>
    public readonly Node spner = new Node("Spner", -240, Ground + 120, 150, 60).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action86.Step.GetSpner, Action86.SpnerItemId), C.Body(mass: 8), C.Box(140, 40))
        .OnLayer("UI");
    /// <summary>
    /// The clips cover A to B, A to C, B to A, B to C and C to A. There is none from C to B, so a
    /// drive back from the bridge goes the whole way to A.
    /// </summary>
    public readonly Node car = new Node("Car", CarA, CarY, 260, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action86.Step.Car), C.Clips(A + Action86.CarAToB, A + Action86.CarAToC,
            A + Action86.CarBToA, A + Action86.CarBToC, A + Action86.CarCToA)).OnLayer("UI");
    /// <summary>
    /// The bucket, this gate and the wall decor share the Gag skeleton; what tells them apart is
    /// the child nodes added to each.
    /// </summary>
    public readonly Node subway = new Node("SubwayGate", 180, Ground + 110, 190, 200)
        .With(C.Skeleton(Action86.Gag.Path, touch: true), C.Input(TouchType.Click, Action86.Step.SubWay)).OnLayer("UI");
    public readonly Node bridge = new Node("Bridge", BridgeX, Ground, 10, 10).With(C.Skeleton(Action86.Bridge.Path));
    public readonly Node pipeline = new Node("Pipeline", BridgeX + 320, Ground - 120, 10, 10).With(C.Skeleton(Action86.Pipeline.Path));
    /// <summary>
    /// The drop area for the wrench, centred on the pipeline's own position. The two must move
    /// together, or the wrench would have to be dropped beside what is drawn.
    /// </summary>
    public readonly Node pipelineRect = new("PipelineSpot", BridgeX + 320, Ground - 120, 480, 90);
    /// <summary>
    /// Decor on the right screen is placed from that screen's centre, View: this one is 260 to the
    /// left of it, at x 820.
    /// </summary>
    public readonly Node towel = Decor("Towel", View - 260, 260, Action86.Step.Towel, new Node("Fabric", 0, 0, 120, 160).With(C.Image(Red, ImageShape.Rectangle)));
    public readonly Node hatDecor = Decor("HatOnTheWall", View + 280, 300, Action86.Step.HatWall,
        new Node("Crown", 0, 10, 100, 70).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 12)), new Node("Brim", 0, -25, 160, 20).With(C.Image(Ink)));
    public readonly Node paper = Decor("Paper", View + 420, -200, Action86.Step.Paper,
        new Node("Sheet", 0, 0, 120, 80).Turned(-10).With(C.Image(White)));
    /// <summary>
    /// Bare positions with no picture. Bind picks them by index, so a new point belongs at the end
    /// of the list; inserting one earlier would shift the later links without any error.
    /// </summary>
    public readonly List<Node> points =
    [
        new("BridgePos", BridgeX + 320, Ground, 10, 10), new("BridgeBeginPos", BridgeX, Ground, 10, 10), new("BridgeBeforePos", BridgeX + 150, Ground, 10, 10),
        new("RunAwayPos", 300, Ground, 10, 10), new("YellowPos", YellowX, Ground, 10, 10), new("PurplePos", PurpleX, Ground, 10, 10),
        new("VendingPos", MachineX + 70, Ground, 10, 10),
    ];

    public Level86()
    {
        // Card i gets step Time1 + i, which needs the four Time steps to be consecutive in the
        // enum. The sprite path it names has to be one that Extras draws, either "none" or a
        // filled card.
        cards = SlotX.Select((x, i) =>
        {
            var input = C.Input(TouchType.Drag, Action86.Step.Time1 + i);
            input["isBack"] = true;
            return new Node("Time" + (i + 1), x, BoardY, 170, 120).With(C.Of(nameof(Image), new { sprite = Action86.CardSprites + StartCard(i), raycastTarget = true }), input)
                .OnLayer("UI");
        }).ToList();
        // One number n from 1 to 9 chooses the place, the click step and the picture. For n = 1
        // the step is VendingMachineWater, for n = 2 the one after it, so the nine steps must be
        // consecutive and in the same order as VendingMachingType.
        goods = Enumerable.Range(1, 9).Select(n =>
        {
            // Level86Props also draws the menu skeleton, so the places come from there and are not
            // repeated here.
            var (x, y) = Level86Props.GoodsPlace(n);
            return new Node("Goods" + n, x, y, 160, 160).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action86.Step.VendingMachineWater + n - 1))
                .OnLayer("UI").Add(GoodsShape((Action86.VendingMachingType)n));
        }).ToList();
        menuButtons.Add(goods).Add(menuClose);
        hatPiece = Piece("Hat", -140, 90, 110, 70, Action86.Step.Hat, new Node("Felt", 0, 0, 100, 60).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 20)));
        // Polygon points are fractions of the node's own size, with y upwards from the bottom
        // left. On this 40 by 110 node (0.5, 1) is the middle of the top and (1, 0.2) is the right
        // edge, 22 up.
        necktie = Piece("Necktie", 150, 80, 60, 120, Action86.Step.Necktie, new Node("Tie", 0, 0, 40, 110).With(C.Polygon(Red, (0.5f, 1), (1, 0.2f), (0.5f, 0), (0, 0.2f))));
        shoes1 = Piece("Shoes1", -150, -90, 100, 60, Action86.Step.Shoes1, new Node("Shoe", 0, 0, 90, 40).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 14)));
        shoes2 = Piece("Shoes2", 150, -90, 100, 60, Action86.Step.Shoes2, new Node("Shoe", 0, 0, 90, 40).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 14)));
        // The shirt's step is spelt Colth in the enum, and the shirt's hint uses that same member.
        cloth = Piece("Cloth", -20, 10, 170, 130, Action86.Step.Colth, new Node("Shirt", 0, 0, 160, 120).With(C.Polygon(White, (0, 0.7f), (0.25f, 1), (0.75f, 1), (1, 0.7f), (0.8f, 0), (0.2f, 0))));
        trousers = Piece("Trousers", 30, -30, 150, 120, Action86.Step.Trousers, new Node("Legs", 0, 0, 140, 110).With(C.Polygon(Blue, (0, 1), (1, 1), (0.9f, 0), (0.55f, 0), (0.45f, 0))));
        shorts = Piece("Shorts", -145, 0, 100, 70, Action86.Step.Shorts, new Node("Legs", 0, 0, 90, 60).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 8)));
        pile.Add(new Node("Heap", 0, 0, 300, 220).With(C.Image(WithAlpha(Ink, 0x30), ImageShape.Ellipse, outline: false)));
        // Later children are drawn over earlier ones, so the money goes in before the clothes. It
        // spans x -65 to 65; the shirt covers -100 to 60 and the trousers -40 to 100, so both lie
        // over it, and the money's hint requires both to be pulled away first.
        yellowInside.Add(new Node("Back", 0, 0, 440, 340).With(C.Image(Container1, ImageShape.RoundedRectangle, radius: 16)), pile, money,
            hatPiece, necktie, shoes1, shoes2, shorts, trousers, cloth);
        // Component 0 is the image because C.Image comes first in the money's With call; keep it
        // first. With raycastTarget off the note is drawn but takes no clicks until the flag is
        // turned on.
        money.Components[0]["raycastTarget"] = false;
        umbrella.Add(new Node("Canopy", 0, 20, 110, 60).With(C.Polygon(Red, (0, 0), (1, 0), (0.5f, 1))), new Node("Stick", 0, -20, 8, 80).With(C.Image(Ink, outline: false)));
        purpleInside.Add(umbrella);
        suitcase.Add(new Node("Case", 0, 0, 110, 70).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)), new Node("Grip", 0, 42, 40, 14).With(C.Image(Ink)));
        car.Add(new Node("Body", 0, 0, 250, 80).With(C.Image(CarBlue, ImageShape.RoundedRectangle, radius: 20)),
            new Node("Cabin", -10, 55, 140, 60).With(C.Polygon(CarBlue, (0, 0), (1, 0), (0.8f, 1), (0.2f, 1))),
            new Node("Window", -10, 55, 100, 40).With(C.Image(WithAlpha(White, 0xc0), outline: false)),
            new Node("WheelL", -75, -45, 60, 60).With(C.Image(Tyre, ImageShape.Circle)), new Node("WheelR", 75, -45, 60, 60).With(C.Image(Tyre, ImageShape.Circle)));
        bucket.Add(new Node("Pail", 0, 0, 110, 120).With(C.Polygon(Bucket, (0, 1), (1, 1), (0.85f, 0), (0.15f, 0))), new Node("Handle", 0, 70, 110, 10).With(C.Image(Ink, outline: false)));
        // The wrench's bar copy in Extras repeats this handle and jaw with the same sizes; change
        // both so that the item matches what was picked up.
        spner.Add(new Node("Handle", 0, 0, 120, 20).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)), new Node("Jaw", 62, 0, 40, 40).With(C.Image(Metal, ImageShape.Circle)));
        // The post stands up to the sign it carries, so the gate is drawn all over its touch area.
        subway.Add(new Node("Post", -70, 0, 20, 200).With(C.Image(Metal)),
            new Node("Bar", 0, 10, 170, 20).With(C.Image(Gate)),
            Label.Plate("Sign", Say(1, new Words("Subway", "地铁", "地鐵", "地下鉄", "지하철")), 0, 70, 180, 50, Blue, White, 30));
        // Both containers use one skeleton and differ by this tint. Component 0 is the skeleton,
        // since Box passes it first to With.
        yellowBox.Components[0]["color"] = Container1;
        purpleBox.Components[0]["color"] = Container2;
    }

    /// <summary>
    /// Gives the sprite name without its folder prefix, which the constructor puts back. Card 0
    /// starts blank; cards 1 to 3 take the entry of FilledCards with the same index, so that list
    /// needs at least four entries.
    /// </summary>
    private static string StartCard(int i) => i == 0 ? "none" : Action86.FilledCards[i].Sprite[Action86.CardSprites.Length..];

    private static Node Box(string name, float x, string colour, Action86.Step step) => new Node(name, x, BoxY, 280, 220)
        .With(C.Skeleton(Action86.Container.Path, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>
    /// Makes one draggable garment. The touch area is at least 120 each way while the picture keeps
    /// its own size: the 60 by 120 necktie gets 120 by 120, and the 170 by 130 shirt stays as it
    /// is. The picture is a child, so it follows the drag.
    /// </summary>
    private static Node Piece(string name, float x, float y, float w, float h, Action86.Step step, Node picture)
    {
        var input = C.Input(TouchType.Drag, step);
        input["isBack"] = true;
        return new Node(name, x, y, Math.Max(w, 120), Math.Max(h, 120)).With(C.Image(Touchable, outline: false, touch: true), input).OnLayer("UI").Add(picture);
    }

    /// <summary>
    /// Each decoration gets the same 170 square touch area whatever its picture, so a small one
    /// such as the 120 by 80 paper can be hit a little outside its edge.
    /// </summary>
    private static Node Decor(string name, float x, float y, Action86.Step step, params Node[] picture) => new Node(name, x, y, 170, 170)
        .With(C.Skeleton(Action86.Gag.Path, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI").Add(picture);

    /// <summary>The menu's goods, drawn small: water, duck, battery, crown, biscuit, cake, elk, car, train.</summary>
    private static Node GoodsShape(Action86.VendingMachingType goods) => goods switch
    {
        Action86.VendingMachingType.Water => new Node("Bottle", 0, 0, 50, 110).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 12)),
        Action86.VendingMachingType.Duck => DuckShape("Duck"),
        Action86.VendingMachingType.Cell => new Node("Battery", 0, 0, 60, 100).With(C.Image(Green)).Add(new Node("Cap", 0, 56, 24, 12).With(C.Image(Metal))),
        Action86.VendingMachingType.King => new Node("Crown", 0, 0, 110, 80).With(C.Polygon(Yellow, (0, 0), (1, 0), (1, 1), (0.75f, 0.5f), (0.5f, 1), (0.25f, 0.5f), (0, 1))),
        Action86.VendingMachingType.Biscuit => new Node("Biscuit", 0, 0, 100, 100).With(C.Image(Wood, ImageShape.Circle)),
        Action86.VendingMachingType.Cake => new Node("Cake", 0, -10, 110, 70).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Cream", 0, 40, 110, 20).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8))),
        Action86.VendingMachingType.Zelk => new Node("Elk", 0, -10, 100, 70).With(C.Image(WoodDark, ImageShape.Ellipse))
            .Add(new Node("Antlers", 0, 50, 90, 40).With(C.Polygon(Wood, (0, 1), (0.3f, 0), (0.5f, 0.6f), (0.7f, 0), (1, 1)))),
        Action86.VendingMachingType.Car => new Node("ToyCar", 0, 0, 120, 60).With(C.Image(CarBlue, ImageShape.RoundedRectangle, radius: 16)),
        _ => new Node("Train", 0, 0, 130, 70).With(C.Image(Gate, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Chimney", -40, 45, 20, 30).With(C.Image(Ink))),
    };

    /// <summary>
    /// Drawn for both the vending menu and the dream, so a change here keeps the duck that is
    /// wished for and the duck that is sold alike.
    /// </summary>
    private static Node DuckShape(string name) => new Node(name, 0, 0, 120, 110).Add(
        new Node("Body", 0, -20, 110, 60).With(C.Image(Duck, ImageShape.Ellipse)),
        new Node("Head", 30, 25, 55, 55).With(C.Image(Duck, ImageShape.Circle)),
        new Node("Beak", 65, 20, 26, 14).With(C.Image(Beak, ImageShape.Ellipse)),
        new Node("Eye", 35, 32, 8, 8).With(C.Image(Ink, ImageShape.Circle)));

    /// <summary>The station clock at the train's time: the hour hand half past seven, the minute hand on the six.</summary>
    private static Node StationClock() => new Node("StationClock", 430, BoardY, 170, 170).With(C.Image(White, ImageShape.Circle)).Add(
        new Node("Hour", 0, 0, 12, 55).PivotAt(0.5f, 0).Turned(225 - 360).With(C.Image(Ink, outline: false)),
        new Node("Minute", 0, 0, 8, 75).PivotAt(0.5f, 0).Turned(180).With(C.Image(Ink, outline: false)),
        new Node("Pin", 0, 0, 16, 16).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The order of the Add calls is the drawing order, with later nodes in front, so a node moved
    /// between the groups below changes what covers it. Positions of the nodes added straight to
    /// world are in the two-screen space that starts at x -540.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the yard's wall and ground, the ravine on the right screen, the timetable and the clock.
        world.Add(new Node("Wall", View / 2, 0, 2 * View, 1920).With(C.Image(Yard, outline: false)),
            new Node("Ground", (BridgeX - 10 - View / 2) / 2 - 10, Ground - 200, BridgeX + View / 2 - 10, 400).With(C.Image(Asphalt, outline: false), C.Box(BridgeX + View / 2 - 10, 400)),
            new Node("Ravine", BridgeX + 325, Ground - 200, Level86Props.DeckLength, 400).With(C.Image(Ravine, outline: false)),
            new Node("FarSide", BridgeX + 325 + Level86Props.DeckLength / 2 + 150, Ground - 200, 300, 400).With(C.Image(Asphalt, outline: false)),
            new Node("Timetable", -75, BoardY, 800, 190).With(C.Image(Board, ImageShape.RoundedRectangle, radius: 14)),
            Label.Caption(Say(2, new Words("Now", "现在", "現在", "いま", "지금")), SlotX[(int)Action86.TargetPos], BoardY + 125, 150, 50, font: 36),
            StationClock());
        // Added after the timetable board so that they lie on it. The board is centred on -75,
        // midway between the first slot at -360 and the last at 210.
        world.Add(cards);
        world.Add(nowSlot);
        // Middle plane: the containers, the machine, the bucket, the subway, the bridge and the pipeline, the decor.
        world.Add(yellowBox, purpleBox.Add(purpleInside), machine, coinSlot, suitcase, bucket, subway, towel, hatDecor, paper, pipeline, pipelineRect, bridge);
        world.Add(points);
        // Front plane: the car, the wrench, the people and the right-hand one's dream, the popups.
        world.Add(car, spner);
        // The people follow the car and the wrench, so they stand in front of both.
        world.Add(people.Select(p => p.Root));
        world.Add(new Node("Dream", 470, -140, 170, 140).With(C.Image(Bubble, ImageShape.Ellipse)).Add(DuckShape("Duck").Scaled(0.9f)));
        // The popups come last so that they cover the yard and the people. The open yellow
        // container reaches x -90 and so overlaps the purple one, whose left edge is at -170.
        world.Add(yellowInside, offPile, menu, menuButtons);
        // Only the root is returned; the rest reaches the caller as its descendants.
        yield return world;
    }

    /// <summary>
    /// Hands each node to the Action86 field that uses it. nameof turns a renamed field into a
    /// compile error, but cards and points are taken by index, so reordering those lists would link
    /// the wrong nodes silently. Some fields say little about their node: spr_yellow receives the
    /// suitcase, spr_Purple the umbrella and MidRect the pile.
    /// </summary>
    protected override void Bind(LevelComponent<Action86> level) => level
        .Cast(people)
        .Set(nameof(Action86.time1), cards[0])
        .Set(nameof(Action86.time2), cards[1])
        .Set(nameof(Action86.time3), cards[2])
        .Set(nameof(Action86.time4), cards[3])
        .Set(nameof(Action86.VendingMachine), machine)
        .Set(nameof(Action86.VendingMachineMenu), menu)
        .Set(nameof(Action86.vendingFllow), menuButtons)
        .Set(nameof(Action86.VendingRect), coinSlot)
        .Set(nameof(Action86.CargoContainerYellowBox), yellowBox)
        .Set(nameof(Action86.yellowFllow), yellowInside)
        .Set(nameof(Action86.Hat), hatPiece)
        .Set(nameof(Action86.Necktie), necktie)
        .Set(nameof(Action86.Shoes1), shoes1)
        .Set(nameof(Action86.Shoes2), shoes2)
        .Set(nameof(Action86.Cloth), cloth)
        .Set(nameof(Action86.Trousers), trousers)
        .Set(nameof(Action86.Shorts), shorts)
        .Set(nameof(Action86.MidRect), pile)
        .Set(nameof(Action86.moneyRect), money)
        .Set(nameof(Action86.spr_yellow), suitcase)
        .Set(nameof(Action86.CargoContainerPurpleBox), purpleBox)
        .Set(nameof(Action86.purpleFllow), purpleInside)
        .Set(nameof(Action86.spr_Purple), umbrella)
        .Set(nameof(Action86.bucket), bucket)
        .Set(nameof(Action86.spner), spner)
        .Set(nameof(Action86.subWay), subway)
        .Set(nameof(Action86.bridge), bridge)
        .Set(nameof(Action86.pipeline), pipeline)
        .Set(nameof(Action86.pipelineRect), pipelineRect)
        .Set(nameof(Action86.Car), car)
        .Set(nameof(Action86.screenRoot), world)
        .Set(nameof(Action86.hat), hatDecor)
        .Set(nameof(Action86.Paper), paper)
        .Set(nameof(Action86.Towel), towel)
        .Set(nameof(Action86.bridgePos), points[0])
        .Set(nameof(Action86.bridgeBeginPos), points[1])
        .Set(nameof(Action86.bridgeBeforePos), points[2])
        .Set(nameof(Action86.upOutPos2), points[3])
        .Set(nameof(Action86.yellowPos), points[4])
        .Set(nameof(Action86.purplePos), points[5])
        .Set(nameof(Action86.VendingPos), points[6]);

    // Following these rows in order wins (the container, the shirt and the trousers come up as the money's prerequisites, the menu as the duck's, the drive back as the timetable's): the money out of the clothes, the duck bought, the wrench out of the bucket,
    // the car through the subway's gate to the bridge, the pipeline broken, the car back, the purple container, the time.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(16, HelpMgr.NeverListedImportance, Action86.Step.CargoContainerYellow, HelpType.Click, yellowBox, des: "open the yellow container"),
        Hint(22, HelpMgr.NeverListedImportance, Action86.Step.Colth, HelpType.Drag, dragFrom: cloth, dragTo: offPile, needPre: [16], des: "pull the shirt off the pile"),
        Hint(23, HelpMgr.NeverListedImportance, Action86.Step.Trousers, HelpType.Drag, dragFrom: trousers, dragTo: offPile, needPre: [16], des: "pull the trousers off the pile"),
        Hint(25, 3, Action86.Step.GetMoney, HelpType.Click, money, needPre: [16, 22, 23], des: "take the money"),
        Hint(26, 4, Action86.Step.UseMonty, HelpType.Drag, itemId: Action86.MoneyItemId, dragTo: coinSlot, des: "pay the vending machine"),
        Hint(5, HelpMgr.NeverListedImportance, Action86.Step.VendingMachine, HelpType.Click, machine, des: "open the menu"),
        Hint(8, 5, Action86.Step.VendingMachineDuck, HelpType.Click, goods[(int)Action86.RightGoods - 1], needPre: [5], des: "buy the toy duck"),
        Hint(29, 6, Action86.Step.Bucket, HelpType.SwipeRight, bucket, des: "tip the bucket", distance: 60),
        Hint(30, 7, Action86.Step.GetSpner, HelpType.Click, spner, des: "take the wrench"),
        Hint(32, 8, Action86.Step.SubWay, HelpType.Click, subway, des: "open the subway's gate"),
        Hint(33, 9, Action86.Step.Car, HelpType.SwipeRight, car, des: "drive to the bridge", distance: 120),
        Hint(31, 10, Action86.Step.UseSpner, HelpType.Drag, itemId: Action86.SpnerItemId, dragTo: pipelineRect, needPre: [33], des: "break the pipeline"),
        Hint(37, HelpMgr.NeverListedImportance, Action86.Step.CarLeft, HelpType.SwipeLeft, car, des: "drive back", distance: 120),
        Hint(27, 12, Action86.Step.CargoContainerPurple, HelpType.Click, purpleBox, needPre: [37], des: "open the purple container"),
        Hint(1, 13, Action86.Step.Time1, HelpType.Drag, dragFrom: cards[0], dragTo: nowSlot, needPre: [37], des: "put the clock's time in the 'now' slot"),
    ];

    /// <summary>
    /// Each row joins an item id to its template path and its picture. The ids are the ones given
    /// to the nodes that are clicked to collect the items, and Extras has to yield an asset for
    /// both paths.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action86.MoneyItemId, MoneyItem, "money", pic: MoneyPicture),
        Item(Action86.SpnerItemId, SpnerItem, "wrench", pic: SpnerPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level86Props.Skeletons()) yield return asset;
        // Clip names come back without a folder, and A is put in front here, which makes the paths
        // that the car and world nodes list.
        foreach (var (name, clip) in Level86Props.Clips(CarA, CarB, CarC, View)) yield return new Asset(A + name, clip);
        yield return new Asset(Action86.CardSprites + "none", Card("--:--"));
        // The bar's pictures of the money and the wrench.
        yield return new Asset(MoneyPicture, new VectorPicture(120, 70).Shape(ImageShape.RoundedRectangle, 4, 4, 116, 66, Note, radius: 6)
            .Shape(ImageShape.Circle, 42, 17, 78, 53, WithAlpha(White, 0x90), outline: false).ToJson());
        // Shape takes two opposite corners, unlike a Node, which takes a centre and a size. The
        // handle from (8, 20) to (112, 40) is thus 104 by 20, and the jaw's circle starts at x 100
        // so that the two overlap and read as one tool.
        yield return new Asset(SpnerPicture, new VectorPicture(150, 60).Shape(ImageShape.RoundedRectangle, 8, 20, 112, 40, Metal, radius: 8)
            .Shape(ImageShape.Circle, 100, 5, 150, 55, Metal).ToJson());
        // Draws all the filled cards, including entry 0, which the timetable does not show at the
        // start because StartCard gives that slot the blank card.
        foreach (var (sprite, _) in Action86.FilledCards)
        {
            string digits = sprite[Action86.CardSprites.Length..];
            // The first two characters are the hour, without its leading zero, and the rest are
            // the minutes: "0905" becomes "9:05" and "1205" becomes "12:05". A name shorter than
            // two characters would throw here.
            yield return new Asset(sprite, Card(digits[..2].TrimStart('0') + ":" + digits[2..]));
        }
        // The template's path must equal the one in Items. Its step, UseMonty, is the one the hint
        // for paying the machine waits on, whereas picking up the note in the scene is GetMoney.
        yield return Template(MoneyItem, BarCopy("Money", 130, 80, Action86.Step.UseMonty, Action86.MoneyItemId)
            .Add(new Node("Note", 0, 0, 120, 64).With(C.Image(Note, ImageShape.RoundedRectangle, radius: 6))));
        yield return Template(SpnerItem, BarCopy("Spner", 150, 80, Action86.Step.UseSpner, Action86.SpnerItemId)
            .Add(new Node("Handle", 0, 0, 120, 20).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)), new Node("Jaw", 62, 0, 40, 40).With(C.Image(Metal, ImageShape.Circle))));
    }

    /// <summary>
    /// The picture is 170 by 120, the same size as the card nodes, so it fills them without
    /// stretching. The plate leaves a margin of 4 and the text 10 on each side.
    /// </summary>
    private static JsonObject Card(string time) => new VectorPicture(170, 120)
        .Shape(ImageShape.RoundedRectangle, 4, 4, 166, 116, CardWhite, radius: 14).Text(time, 10, 10, 160, 110, Ink, 52).ToJson();
}
