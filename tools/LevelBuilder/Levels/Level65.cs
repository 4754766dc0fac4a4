/*
 * Describes one puzzle level as a tree of nodes plus the data around it. Field initialisers create
 * the nodes, and the constructor then joins those that depend on each other: keys, code slots,
 * bottles and panel contents. Scene yields the nodes from back to front, Bind hands the same
 * instances to the Action65 script by field name, and Hints points at them again, so a node must
 * be created once and shared through its field. Items and Extras supply the inventory entries and
 * the assets behind them, tied to the scene by step, item id and path.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level65Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 65: a laboratory. At the left the way out with the cactus beside it, person 0 by the vine under the glass
/// canopy; the corpse flower withered in its pot beside person 2, person 1 at the right. On the wall the order
/// menu, the shelf with the green reagent, the wall safe with its keypad (the red reagent in it); on the bench the
/// microscope, the reagent desk with its card slot and the sand tray. The keypad, the menu and the microscope open
/// as panels.
/// </summary>
public sealed class Level65 : LevelBuild<Action65, Action65.Step>
{
    /// <summary>
    /// The prefixes are used on both sides of a reference: Items names a template under A and
    /// Extras creates it there, while the keypad nodes name skeletons under S that Extras also
    /// creates. Build both sides from the constant, or the paths drift apart.
    /// </summary>
    private const string A = "Action/Action065/";
    private const string T = "Texture/mission_65/";
    private const string S = "Spine/mission_65/";
    /// <summary>
    /// Colours are eight hex digits with alpha last. Only Panel is translucent: e8 is 232 of 255,
    /// about 91 percent, so the scene shows faintly through the microscope's backdrop.
    /// </summary>
    private const string LabWall = "#e6eef0ff", Tiles = "#cfdde0ff", Bench = "#7b8a94ff", Night = "#34495eff", ExitGreen = "#2f9e58ff", Panel = "#ffffffe8";
    /// <summary>
    /// F is the height of the floor line, and whatever stands on the floor is placed as F plus an
    /// offset, so changing it moves plants, cast, canopy and exit together. The bench and wall
    /// objects use absolute heights and stay put.
    /// </summary>
    private const float F = -440, CastScale = 0.85f;
    /// <summary>
    /// Left to right along the floor, on a canvas 1080 wide that runs from -540 to 540. Person 1
    /// starts furthest right and has to run past the flower, the vine and the cactus to reach the
    /// exit, so the order matters to the story as well as the look.
    /// </summary>
    private const float ExitX = -480, CactusX = -370, Person0X = -230, VineX = -120, FlowerX = 30, Person2X = 140, Person1X = 250;
    private const float SafeX = 420, SafeY = 420, KeypadX = 280;
    /// <summary>Person 1 runs at 10 world units (1000 canvas units) a second and is stabbed 0.4 s after he passes this point: 400 units before the cactus.</summary>
    private const float StabRun = 400;
    /// <summary>
    /// CanopyY equals the top of the 340-high posts that stand on the floor: -440 + 340 = -100.
    /// BenchY is the bench's upper edge, on which the desk, bottles and sand tray are placed.
    /// </summary>
    private const float CanopyY = F + 340, BenchY = 140, DeskX = 160, SandX = 400, MenuX = -440, MicroX = -150, GreenX = -290;

    public override int Number => 65;
    public override LevelFacts Facts => new(3, "top, cactus and corpse flower", Piece: 503);

    /// <summary>
    /// The position in the list is the person's number: the constructor scales them, Scene draws
    /// them and Bind casts them in this order. Person 0 is turned right, towards the vine at -120.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", Person0X, F, 4).FacingRight(),
        new Person("People1", Person1X, F, 21),
        new Person("People2", Person2X, F, 30),
    ];
    /// <summary>
    /// The mark for the stabbing: -370 + 400 = 30. A runner at 1000 units a second passing x = 30
    /// is at the cactus, x = -370, after 0.4 s, so moving the cactus moves this mark with it.
    /// </summary>
    public readonly Node cactusPos = new("CactusPos", CactusX + StabRun, F, 10, 10);
    /// <summary>
    /// The run ends at -370 - 530 = -900, well beyond the canvas edge at -540, so the runner leaves
    /// the picture completely.
    /// </summary>
    public readonly Node outPos = new("OutPos", CactusX - 530, F, 10, 10);

    // the wall safe and its keypad, the pad's panel
    public readonly Node passWordDoor = new Node("SafeDoor", SafeX, SafeY - DoorHeight / 2, DoorWidth, DoorHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action65.Door.Path));
    /// <summary>
    /// Starts inactive behind the safe door. The outer node is only a 120 by 120 touch area
    /// carrying the step and item id; the child Flask is what the player sees. The green and blue
    /// bottles, the hammer and the card are built the same way.
    /// </summary>
    public readonly Node redBottle = new Node("RedBottle", SafeX, SafeY - 10, 120, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action65.Step.GetRedBottle, Action65.RedItemId))
        .Add(Flask("Picture", RedReagent));
    public readonly Node keypad = new Node("Keypad", KeypadX, SafeY, 120, 150)
        .With(C.Image(Bench, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action65.Step.PasswordClick)).OnLayer("UI");
    /// <summary>
    /// The enlarged keypad, hidden at the start. Its children are attached in Scene, while the
    /// PasswordPad component on the small wall keypad receives it as fllow.
    /// </summary>
    public readonly Node pad = new Node("KeypadPanel", 0, 160, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(S + "pad_SkeletonData"));
    /// <summary>
    /// Serves as the origin for the digit keys, which Scene adds to it; the first hint also points
    /// here, so it covers the whole set of keys and not a single one.
    /// </summary>
    public readonly Node grid = new("KeyGrid", 0, -20, 10, 10);
    /// <summary>
    /// Sends the same PasswordClick step as the keypad on the wall, so one step serves both opening
    /// and closing. The menu and the microscope have separate close steps instead.
    /// </summary>
    public readonly Node closePad = Keypad.CloseButton(Action65.Step.PasswordClick, 170, 340);
    /// <summary>
    /// Keys, slots and display are filled in the constructor, since they come from the Keypad
    /// helpers together with the spoken digits and the length of the code.
    /// </summary>
    public readonly List<Node> keys;
    public readonly List<Node> slots;
    public readonly Node display;

    // the menu and the microscope, and their panels
    public readonly Node orderMenu = new Node("OrderMenu", MenuX, 330, 130, 170).OnLayer("UI")
        .With(C.Skeleton(Action65.OrderMenuCard.Path, touch: true), C.Input(TouchType.Click, Action65.Step.OrderMenu));
    public readonly Node orderFllow = new Node("MenuPanel", 0, 160, 520, 560).Inactive();
    public readonly Node microscope = new Node("Microscope", MicroX, BenchY, 130, 140).PivotAt(0.5f, 0.35f).OnLayer("UI")
        .With(C.Skeleton(Action65.MicroscopeView.Path, touch: true), C.Input(TouchType.Click, Action65.Step.Microscope));
    public readonly Node microscopeFllow = new Node("MicroscopePanel", 0, 160, 620, 620).Inactive();
    /// <summary>
    /// Shares its centre, (-100, 40), with the Glass tint added in the constructor; the tint is 270
    /// across against 300 here, which leaves a dark rim 15 wide.
    /// </summary>
    public readonly Node lens = new Node("Lens", -100, 40, 300, 300).With(C.Image(Night, ImageShape.Circle));
    public readonly Node menuClose = Keypad.CloseButton(Action65.Step.OrderMenuClose, 220, 240, "CloseMenu");
    public readonly Node microscopeClose = Keypad.CloseButton(Action65.Step.MicroscopeClose, 260, 260, "CloseMicroscope");
    /// <summary>
    /// Carries the code plate and begins right of and below the lens, so the player has to drag it
    /// there. It snaps back when released, and the plate travels with it as a child.
    /// </summary>
    public readonly Node slide = new Node("Slide", 150, -180, 220, 90).OnLayer("UI")
        .With(C.Image(GlassPane, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Drag, Action65.Step.MicroscopeDrag, snapsBack: true));

    // the plants
    public readonly Node cirrus = new Node("Vine", VineX, F + 90, 120, 260).PivotAt(0.5f, 0).With(C.Skeleton(Action65.Cirrus.Path));
    /// <summary>
    /// A drop target separate from the drawn vine: hints drag the blue reagent to it, and Bind
    /// gives it to the script. It spans F + 70 to F + 330 and so overlaps the plant and the pot's
    /// rim; move it whenever the vine moves.
    /// </summary>
    public readonly Node cirrusRect = new("VineZone", VineX, F + 200, 150, 260);
    /// <summary>
    /// The canopy is two beams from the same skeleton, centred between person 0 and the vine at
    /// (-230 - 120) / 2 = -175. Scene draws this one before the vine and the cast, and the front
    /// one, 8 lower, after them, so both stand between the beams.
    /// </summary>
    public readonly Node topBack = new Node("CanopyBack", (Person0X + VineX) / 2, CanopyY, CanopyWidth, 24).With(C.Skeleton(Action65.Top.Path));
    public readonly Node topFront = new Node("CanopyFront", (Person0X + VineX) / 2, CanopyY - 8, CanopyWidth, 24).With(C.Skeleton(Action65.Top.Path));
    public readonly Node cactus = new Node("Cactus", CactusX, F + 70, 140, 200).PivotAt(0.5f, 0).With(C.Skeleton(Action65.Cactus.Path));
    public readonly Node cactusRect = new("CactusZone", CactusX, F + 150, 160, 240);
    public readonly Node corpseFlower = new Node("CorpseFlower", FlowerX, F + 90, 160, 240).PivotAt(0.5f, 0).With(C.Skeleton(Action65.CorpseFlower.Path));
    public readonly Node corpseFlowerRect = new("CorpseFlowerZone", FlowerX, F + 190, 170, 260);

    // the desk, its card slot and bottles, the sand tray and its hammer, the green reagent, the card
    public readonly Node reagentDesk = new Node("ReagentDesk", DeskX, BenchY, DeskWidth, DeskHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action65.ReagentDesk.Path));
    // The glass case as it stands risen, and the counter it rises from.
    public readonly Node reagentDeskRect = new("ReagentDeskZone", DeskX, BenchY + 25, DeskWidth, 250);
    /// <summary>
    /// Centred on (255, 90), exactly where Scene draws the dark slot as a child of the counter: 160
    /// + 95 across and 140 - 70 + 20 up. Shift the two together, or the card will have to be
    /// dropped beside the visible slot.
    /// </summary>
    public readonly Node idCardRect = new("CardSlot", DeskX + 95, BenchY - 50, 110, 80);
    public readonly List<Node> blueBottles;
    public readonly Node sandpile = new Node("Sandpile", SandX, BenchY + 40, 170, 100).OnLayer("UI")
        .With(C.Polygon(Sand, [(0, 0), (1, 0), (0.7f, 1), (0.3f, 1)], touch: true), C.Input(TouchType.Click, Action65.Step.Sandpile));
    /// <summary>
    /// Placed over the sand pile and inactive at first. The hammer is its child, so it cannot be
    /// seen or taken until this node is activated.
    /// </summary>
    public readonly Node effectHummer = new Node("SandDust", SandX, BenchY + 40, 170, 110).Inactive();
    public readonly Node hummer = new Node("Hammer", 0, 10, 150, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action65.Step.GetHummer, Action65.HummerItemId))
        .Add(Level63Props.HammerShape("Picture"));
    public readonly Node greenBottle = new Node("GreenBottle", GreenX, 390, 120, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action65.Step.GetGreenBottle, Action65.GreenItemId))
        .Add(Flask("Picture", GreenReagent));
    /// <summary>
    /// Lies at person 2's place near the floor and starts inactive; the hints reach it only after
    /// the corpse flower has been woken.
    /// </summary>
    public readonly Node idCard = new Node("IdCard", Person2X, F + 40, 130, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action65.Step.GetIdCard, Action65.IdCardItemId))
        .Add(CardShape("Picture"));

    /// <summary>
    /// The id that Say returns for the code's text; the plate on the slide is built from this id,
    /// not from the text itself.
    /// </summary>
    private readonly int codeWord;

    public Level65()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // Digits 1 to 9 are cast straight to Step, so those enum values must stay the matching
        // Password steps; 0 is mapped by name to Password0. Each digit's text is registered under
        // 10 + d, so 7 takes 17, clear of the code's own number 2.
        keys = Keypad.SkeletonKeys(S + "key_SkeletonData", d => d == 0 ? Action65.Step.Password0 : (Action65.Step)d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, slots) = Keypad.Display(Action65.RightKey.Count, -25, 250);
        // Must follow the two assignments above: the anonymous object copies the references to
        // keys and slots at this moment, and before that they are still null. Its property names
        // are the names under which PasswordPad gets its nodes.
        keypad.With(C.Of(nameof(PasswordPad), new { passWordNumbtn = keys, passWordInputNum = slots, fllow = pad, passWord = padSpine, passWordDoor }));
        keypad.Add(new Node("Screen", 0, 42, 96, 36).With(C.Image(Night, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 80, 60).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 6)));
        // Text and slots both come from RightKey, so changing the code there updates the slide and
        // the number of slots. A key of 4, 0, 7 would read 407 and get three slots.
        codeWord = Say(2, Words.Same(string.Concat(Action65.RightKey)));
        // Three bottles centred on the desk at x = 80, 160 and 240, each 80 wide, so their touch
        // areas meet without overlapping. ToList fixes the instances; Scene, Bind and the hints
        // then refer to the same three nodes.
        blueBottles = Enumerable.Range(0, 3).Select(i => new Node("BlueBottle" + (i + 1), DeskX + (i - 1) * 80, BenchY + 55, 80, 110).Inactive().OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action65.Step.GetBlueBottle, Action65.BlueItemId))
            .Add(Flask("Picture", BlueReagent).Scaled(0.8f))).ToList();
        // The dust goes in before the hammer so that the hammer is drawn on top of it.
        effectHummer.Add(new Node("Dust", 0, 30, 170, 60).With(C.Image(WithAlpha(Sand, 0x90), ImageShape.Ellipse, outline: false)), hummer);
        // The menu: three dishes, their pictures beside them; closed by its button.
        orderFllow.Add(new Node("Card", 0, 0, 520, 560).With(C.Image(Card, ImageShape.RoundedRectangle, radius: 24)),
            Dish("Soup", 150, Red), Dish("Salad", 10, Green), Dish("Cake", -130, Petal),
            menuClose);
        // The microscope's view: the lens, and the slide that shows the code when drawn under it.
        slide.Add(Label.Plate("Code", codeWord, 0, 0, 180, 64, Card, Ink, 40));
        // Child order is drawing order: backdrop, lens, tint, then the slide, which therefore
        // stays readable when it is pulled across the lens.
        microscopeFllow.Add(new Node("Backdrop", 0, 0, 620, 620).With(C.Image(Panel, ImageShape.RoundedRectangle, radius: 24)),
            lens,
            new Node("Glass", -100, 40, 270, 270).With(C.Image(WithAlpha(Sky, 0x50), ImageShape.Circle, outline: false)),
            slide, microscopeClose);
    }

    /// <summary>
    /// The invariant culture keeps the text the same on whichever machine builds the level.
    /// </summary>
    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// One menu row at height y, with the dish on the left and two strokes standing in for writing.
    /// The strokes differ in length but share a left edge: 60 - 220 / 2 and 30 - 160 / 2 are both
    /// -50.
    /// </summary>
    private static Node Dish(string name, float y, string colour) => new Node(name, 0, y, 420, 110).Add(
        new Node("Plate", -140, 0, 100, 100).With(C.Image(White, ImageShape.Circle)),
        new Node("Food", -140, 0, 60, 60).With(C.Image(colour, ImageShape.Circle)),
        new Node("Line1", 60, 20, 220, 12).With(C.Image(Ink, outline: false)),
        new Node("Line2", 30, -14, 160, 12).With(C.Image(Bench, outline: false)));

    /// <summary>
    /// The yield order decides what covers what, so a node's place in the sequence is part of the
    /// design. It is an iterator that also attaches the keypad panel's children on the way, so walk
    /// it once per level instance; a second walk would repeat those Add calls.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled wall, the window, the way out.
        yield return new Node("Wall", 0, (F + 625) / 2, 1080, 625 - F).With(C.Image(LabWall, outline: false))
            .Add(Enumerable.Range(0, 10).Select(i => new Node("TileRow" + i, 0, -500 + i * 110, 1080, 3).With(C.Image(Tiles, outline: false))));
        // Children are placed from the doorway's centre, so the sign at 205 sits just above the
        // door's half height of 170. The arrow's points are fractions of its box, with the tip at
        // (0, 0.5), which makes it point left, out of the scene.
        yield return new Node("WayOut", ExitX, F + 170, 140, 340).With(C.Image(Night)).Add(
            new Node("Sign", 0, 205, 110, 50).With(C.Image(ExitGreen, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Arrow", -10, 205, 60, 30).With(C.Polygon(White, false, (1, 0.3f), (0.4f, 0.3f), (0.4f, 0), (0, 0.5f), (0.4f, 1), (0.4f, 0.7f), (1, 0.7f))));
        yield return Collectible.PuzzlePiece("PuzzlePiece", 40, 470);
        yield return orderMenu;
        // The upper edge is at 320 + 8 = 328, and the green bottle's box, 120 high around 390,
        // ends at 330, so the bottle appears to stand on the shelf.
        yield return new Node("Shelf", GreenX, 320, 180, 16).With(C.Image(WoodDark));
        yield return greenBottle;
        // The bench along the wall: the microscope, the desk and its slot, the sand tray.
        yield return new Node("Bench", 0, BenchY - 20, 1080, 40).With(C.Image(Bench));
        yield return microscope;
        // The bottles come before the desk so that its glass is drawn over them.
        yield return blueBottles[0];
        yield return blueBottles[1];
        yield return blueBottles[2];
        yield return reagentDesk;
        yield return new Node("Counter", DeskX, BenchY - 70, DeskWidth + 20, 60).With(C.Image(Steel)).Add(
            new Node("Slot", 95, 20, 70, 12).With(C.Image(Ink, outline: false)));
        yield return idCardRect;
        yield return reagentDeskRect;
        yield return new Node("Tray", SandX, BenchY + 4, 200, 18).With(C.Image(Metal));
        yield return sandpile;
        // Dug out: the hammer shows on the pile.
        yield return effectHummer;
        // The wall safe and its keypad.
        yield return new Node("SafeInside", SafeX, SafeY, DoorWidth, DoorHeight).With(C.Image(Night));
        // Drawn between the dark interior and the door, so the closed door hides the bottle and
        // the open one reveals it.
        yield return redBottle;
        yield return passWordDoor;
        yield return keypad;
        // Middle plane: the plants, the canopy.
        yield return new Node("CanopyPosts", (Person0X + VineX) / 2, F + 170, CanopyWidth, 340).Add(
            new Node("PostL", -CanopyWidth / 2 + 6, 0, 12, 340).With(C.Image(Metal, outline: false)),
            new Node("PostR", CanopyWidth / 2 - 6, 0, 12, 340).With(C.Image(Metal, outline: false)));
        yield return topBack;
        yield return new Node("VinePot", VineX, F + 45, 110, 90).With(C.Polygon(Pot, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1)));
        yield return cirrus;
        yield return cirrusRect;
        // The pot is 90 high and stands on the floor, so its rim is at F + 90, the height at which
        // the flower is rooted. The vine and its pot match in the same way, and the cactus does at
        // F + 70.
        yield return new Node("FlowerPot", FlowerX, F + 45, 140, 90).With(C.Polygon(Pot, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1)));
        yield return corpseFlower;
        yield return corpseFlowerRect;
        yield return new Node("CactusPot", CactusX, F + 35, 110, 70).With(C.Polygon(Pot, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1)));
        yield return cactus;
        yield return cactusRect;
        // Front plane: the floor, the cast, the canopy's front, the card.
        yield return new Node("Floor", 0, F - 260, 1080, 520).With(C.Image(Floor, outline: false));
        foreach (var p in people) yield return p.Root;
        yield return topFront;
        yield return idCard;
        yield return cactusPos;
        yield return outPos;
        // The panels, over everything.
        yield return pad.Add(padSpine, display, closePad, grid.Add(keys));
        yield return orderFllow;
        yield return microscopeFllow;
    }

    /// <summary>
    /// Each nameof ties a node to a field of Action65, so renaming the field breaks the build
    /// instead of the level. The keypad fills two fields because it is the node that carries
    /// PasswordPad. The pad's panel, keys, slots and door are not set here; they reach the script
    /// through that component.
    /// </summary>
    protected override void Bind(LevelComponent<Action65> level) => level
        .Cast(people)
        .Set(nameof(Action65.passwordPad), keypad)
        .Set(nameof(Action65.doorEvent), keypad)
        .Set(nameof(Action65.redBottle), redBottle)
        .Set(nameof(Action65.orderMenu), orderMenu)
        .Set(nameof(Action65.orderFllow), orderFllow)
        .Set(nameof(Action65.microscope), microscope)
        .Set(nameof(Action65.microscopeFllow), microscopeFllow)
        .Set(nameof(Action65.cirrus), cirrus)
        .Set(nameof(Action65.cactus), cactus)
        .Set(nameof(Action65.corpseFlower), corpseFlower)
        .Set(nameof(Action65.topBack), topBack)
        .Set(nameof(Action65.topFront), topFront)
        .Set(nameof(Action65.cirrusRect), cirrusRect)
        .Set(nameof(Action65.cactusRect), cactusRect)
        .Set(nameof(Action65.corpseFlowerRect), corpseFlowerRect)
        .Set(nameof(Action65.reagentDesk), reagentDesk)
        .Set(nameof(Action65.reagentDeskRect), reagentDeskRect)
        .Set(nameof(Action65.idCardRect), idCardRect)
        .Set(nameof(Action65.blueBottle1), blueBottles[0])
        .Set(nameof(Action65.blueBottle2), blueBottles[1])
        .Set(nameof(Action65.blueBottle3), blueBottles[2])
        .Set(nameof(Action65.idCard), idCard)
        .Set(nameof(Action65.effectHummer), effectHummer)
        .Set(nameof(Action65.cactusPos), cactusPos)
        .Set(nameof(Action65.outPos), outPos);

    // Followed in order: the keypad takes the code (the slide under the microscope shows it) and the safe opens on the red
    // reagent; green on the cactus first, then red on the corpse flower (it eats person 2; the cactus stabs person 1 running
    // out); the card raises the desk, the hammer from the sand smashes it, and blue on the vine breaks the canopy over
    // person 0. A panel left open (the menu, the microscope) covers the scene: closing it comes first (rows 13 and 21).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action65.Step.Password1, HelpType.Password65, grid, needPre: [11], des: "type the slide's code"),
        Hint(14, 2, Action65.Step.GetRedBottle, HelpType.Click, redBottle, needPre: Closed, des: "take the red reagent"),
        Hint(16, 3, Action65.Step.GetGreenBottle, HelpType.Click, greenBottle, needPre: Closed, des: "take the green reagent"),
        Hint(17, 4, Action65.Step.UseGreenBottle, HelpType.Drag, itemId: Action65.GreenItemId, dragTo: cactusRect, needPre: Closed, des: "give the cactus its spines"),
        Hint(15, 5, Action65.Step.UseRedBottle, HelpType.Drag, itemId: Action65.RedItemId, dragTo: corpseFlowerRect, needPre: Closed, des: "wake the corpse flower"),
        Hint(24, 6, Action65.Step.GetIdCard, HelpType.Click, idCard, needPre: Closed, des: "take the id card"),
        Hint(25, 7, Action65.Step.UseIdCard, HelpType.Drag, itemId: Action65.IdCardItemId, dragTo: idCardRect, needPre: Closed, des: "put the card in the desk's slot"),
        Hint(26, 8, Action65.Step.Sandpile, HelpType.Click, sandpile, needPre: Closed, des: "dig in the sand"),
        Hint(22, 9, Action65.Step.GetHummer, HelpType.Click, hummer, needPre: Closed, des: "take the hammer"),
        Hint(23, 10, Action65.Step.UseHummer, HelpType.Drag, itemId: Action65.HummerItemId, dragTo: reagentDeskRect, needPre: Closed, des: "smash the desk's glass"),
        Hint(18, 11, Action65.Step.GetBlueBottle, HelpType.Click, blueBottles[1], needPre: Closed, des: "take a blue reagent"),
        Hint(19, 12, Action65.Step.UseBlueBottle, HelpType.Drag, itemId: Action65.BlueItemId, dragTo: cirrusRect, needPre: Closed, des: "make the vine grow"),
        Hint(11, HelpMgr.NeverListedImportance, Action65.Step.PasswordClick, HelpType.Click, keypad, needPre: Closed, des: "open the keypad"),
        Hint(13, HelpMgr.NeverListedImportance, Action65.Step.OrderMenuClose, HelpType.Click, menuClose, des: "close the menu"),
        Hint(21, HelpMgr.NeverListedImportance, Action65.Step.MicroscopeClose, HelpType.Click, microscopeClose, des: "close the microscope"),
    ];

    /// <summary>The rows that close the menu and the microscope, which cover the scene when left open.</summary>
    private static readonly int[] Closed = [13, 21];

    /// <summary>
    /// An item's id links three places: the scene node that gives it, this entry, and the template
    /// in Extras that is dragged from the bar. Its path must equal the template's path there.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action65.RedItemId, A + "RedBottle", "red reagent", pic: T + "redBottle"),
        Item(Action65.GreenItemId, A + "GreenBottle", "green reagent", pic: T + "greenBottle"),
        Item(Action65.BlueItemId, A + "BlueBottle", "blue reagent", pic: T + "blueBottle"),
        Item(Action65.HummerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
        Item(Action65.IdCardItemId, A + "IdCard", "id card", pic: T + "idCard"),
    ];

    /// <summary>
    /// Creates the assets that the rest of the level names only by path: item templates, pictures
    /// and skeletons.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The three reagents share one template shape and differ only in name, step, id and
        // colour. Keeping these in one tuple stops, say, the red flask from being paired with the
        // green step.
        foreach (var (name, step, id, colour) in new[]
        {
            ("RedBottle", Action65.Step.UseRedBottle, Action65.RedItemId, RedReagent), ("GreenBottle", Action65.Step.UseGreenBottle, Action65.GreenItemId, GreenReagent),
            ("BlueBottle", Action65.Step.UseBlueBottle, Action65.BlueItemId, BlueReagent),
        })
            yield return Template(A + name, BarCopy(name, 90, 120, step, id)
                .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action65.Bottle.Path)).Add(Flask("Picture", colour))));
        // The tilt of -60 is on the Root node, leaving the skeleton node below it unturned. That
        // inner node takes its name from Action65.HummerSpine, so the name stays in step with the
        // script.
        yield return Template(A + "Hammer", BarCopy("Hammer", 150, 90, Action65.Step.UseHummer, Action65.HummerItemId)
            .Add(new Node("Root", 0, 0, 10, 10).Turned(-60).Add(new Node(Action65.HummerSpine, 0, 0, 10, 10).With(C.Skeleton(Action65.Hummer.Path)))));
        yield return Template(A + "IdCard", BarCopy("IdCard", 120, 80, Action65.Step.UseIdCard, Action65.IdCardItemId).Add(CardShape("Picture")));
        foreach (var (path, picture) in Level65Props.Pictures(T)) yield return new Asset(path, picture);
        yield return new Asset(S + "key_SkeletonData", Keypad.KeySkeleton());
        // The size must match the 420 by 620 given to the pad and its Spine node, or the drawn
        // panel will no longer fit the keys and button laid out on it.
        yield return new Asset(S + "pad_SkeletonData", Keypad.PanelSkeleton(420, 620));
        // Passes the distance from the centre of the vine's drop zone, F + 200, up to the canopy:
        // -100 - (-240) = 140. F cancels out, so moving the floor leaves this value unchanged.
        foreach (var prop in Skeletons(CanopyY - (F + 200))) yield return prop;
    }
}
