/*
 * Lays out a two-storey puzzle level and emits its scene, bindings, hints, items, pictures and
 * extra assets. Field initialisers create the nodes at their places, and the constructor then
 * nests pictures and moving parts inside them. Scene yields the top-level nodes from back to
 * front, and Bind hands nodes to Action93's fields by name. Hints, Items and Extras refer to the
 * same nodes, item ids and path constants, so a change to one of those reaches them all. Digit
 * lists are indexed by the digit itself, and dial, hints and highlights rely on that.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 93: a house of two storeys. Upstairs: the second phone by character 0, the hammer on the floor, the
/// boxing machine bolted down under its wall board (the power needle and the score), its handle, the joker toy
/// over the pliers. Downstairs: the projector and the rolled-up screen, the rotary phone, the fence with the rat,
/// the two others under the machine. The rotary phone's close-up holds the dial, its holes and the number dialled.
/// </summary>
public sealed class Level93 : LevelBuild<Action93, Action93.Step>
{
    /// <summary>
    /// Floor heights are the y of the surfaces, so a thing standing on one is centred half its
    /// height above it. On the dial, holes reach 200 + 50 = 250, inside the rim at 280. At 31
    /// degrees a step, neighbouring hole centres lie about 107 apart, so holes of 100 just clear
    /// each other; a larger HoleSize would make touches overlap.
    /// </summary>
    private const float Ground = -460, UpFloor = 120, MachineX = 230, DialRadius = 280, HoleRadius = 200, HoleSize = 100;
    /// <summary>The finger stop, in degrees counter-clockwise from the right: each hole lies 31 degrees further round from it.</summary>
    public const float StopAngle = -60f;
    private const string A = "Action/Action093/";
    /// <summary>
    /// Each path is used twice: Items names it for the item, and Extras writes the template there.
    /// Sharing the constant keeps the two in step.
    /// </summary>
    private const string PliersItem = A + "Pliers", ReelItem = A + "Reel", HammerItem = A + "Hammer", CellItem = A + "Battery";
    private const string T = "Texture/mission_93/", PliersPicture = T + "pliers", HammerPicture = T + "hammer";
    private const string Plaster = "#efe2cfff", Boards = "#a98563ff", Slab = "#6d5a48ff", Bakelite = "#3b3b46ff", Cloth = "#f7f7f2ff";
    private const string Board = "#2f3b45ff", Cell = "#4fb35aff";
    /// <summary>The score's digits: white, and red for the top score.</summary>
    private const string ScoreLit = "#ffffff", TopScoreLit = "#ff4a3d";

    public override int Number => 93;
    public override LevelFacts Facts => new(3, "the boxing machine kills character 0 and the other two");

    // upstairs
    public readonly Node door2 = new Node("UpperDoor", -450, UpFloor + 150, 140, 300).With(C.Skeleton(Action93.Door.Path));
    /// <summary>
    /// A bare point at the door's foot: the door is 300 high and centred 150 above the floor. The
    /// lower door has a matching one.
    /// </summary>
    public readonly Node door2Pos = new("UpperDoorPos", -450, UpFloor, 10, 10);
    public readonly Node phone2 = new Node("SecondPhone", -110, UpFloor + 150, 130, 80).With(C.Skeleton(Action93.SecondPhone.Path));
    /// <summary>
    /// The node itself is only a touch area; the visible hammer is added as a child in the
    /// constructor. The other pick-ups are built the same way.
    /// </summary>
    public readonly Node hammer = new Node("Hammer", -10, UpFloor + 35, 150, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action93.Step.GetHummer, Action93.HummerItemId)).OnLayer("UI");
    public readonly Node boxing = new Node("BoxingMachine", MachineX, UpFloor + 210, 230, 420).With(C.Skeleton(Action93.BoxingMachine.Path));
    /// <summary>
    /// Has no picture or input of its own. It marks the area over the machine's foot where the
    /// pliers must be dropped, as cellRect does for the battery.
    /// </summary>
    public readonly Node boxingRect = new("Bolts", MachineX, UpFloor + 25, 250, 70);
    public readonly Node cellRect = new("BatterySlot", MachineX, UpFloor + 150, 110, 80);
    /// <summary>
    /// The battery as seen inside the machine, inactive at the start. The zero position is
    /// provisional: the constructor works out the real one.
    /// </summary>
    public readonly Node cellBoxing = new Node("BatteryIn", 0, 0, 90, 50).Inactive();
    /// <summary>
    /// Takes a drag and springs back when released. The painted arrow next to it is a separate
    /// node, which the punch hint also uses as the end of its drag.
    /// </summary>
    public readonly Node handle = new Node("Handle", MachineX + 140, UpFloor + 250, 100, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action93.Step.Boxing, snapsBack: true)).OnLayer("UI");
    /// <summary>The arrow painted beside the handle: which way to pull.</summary>
    public readonly Node pullTo = new Node("PullTo", MachineX + 155, UpFloor + 340, 60, 50).With(C.Polygon(Yellow, (0, 0.2f), (0.55f, 0.2f), (0.55f, 0), (1, 0.5f), (0.55f, 1), (0.55f, 0.8f), (0, 0.8f)));
    public readonly Node power = new Node("PowerBoard", 0, UpFloor + 420, 300, 240).With(C.Skeleton(Action93.PowerMeter.Path));
    /// <summary>
    /// This node is the needle's pivot, and its clip turns it: 0 degrees at the start, 75 at 0.75
    /// seconds, 0 at 1.5, -75 at 2.25 and 0 again at 3. First and last keys agree, so the loop has
    /// no jump, and the needle crosses the middle every 1.5 seconds. The path must equal the one
    /// Extras writes the clip to.
    /// </summary>
    public readonly Node needle = new Node("PowerNeedle", 0, UpFloor + 370, 10, 10).With(C.Clips(A + Action93.PowerLoopClip));
    /// <summary>
    /// Three digits, 55 apart and centred on the machine at x 175, 230 and 285. They start on the
    /// white zero, which Pictures has to supply.
    /// </summary>
    public readonly List<Node> score = Enumerable.Range(0, 3)
        .Select(i => new Node("Score" + i, MachineX - 55 + 55 * i, UpFloor + 530, SegmentDigit.Width, SegmentDigit.Height)
            .With(C.Of(nameof(Image), new { sprite = Action93.Sprites + "m93_0_1", raycastTarget = false }))).ToList();
    public readonly Node joker = new Node("Joker", 480, UpFloor + 125, 130, 250)
        .With(C.Skeleton(Action93.Joker.Path, touch: true), C.Input(TouchType.Click, Action93.Step.Joker)).OnLayer("UI");
    /// <summary>
    /// Inactive at first, and placed almost where the joker stands; the hints have the joker moved
    /// before the pliers are taken.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", 470, UpFloor + 40, 140, 80).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action93.Step.GetHydraulic, Action93.HydraulicItemId)).OnLayer("UI");

    // downstairs
    public readonly Node door1 = new Node("LowerDoor", -450, Ground + 150, 140, 300).With(C.Skeleton(Action93.Door.Path));
    public readonly Node door1Pos = new("LowerDoorPos", -450, Ground, 10, 10);
    public readonly Node floor1Pos = new("FloorPos", 60, Ground, 10, 10);
    public readonly Node screen = new Node("Screen", -150, -110, 360, 330).With(C.Skeleton(Action93.MovieScreen.Path));
    /// <summary>The screen's bar takes the swipes; once the screen is down, the screen itself does too.</summary>
    public readonly Node screenBar = new Node("ScreenBar", -150, 20, 390, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action93.Step.Screen)).OnLayer("UI");
    /// <summary>
    /// Sends the same swipe step as the bar. It starts inactive, so until it is switched on only
    /// the bar takes swipes.
    /// </summary>
    public readonly Node screenCloth = new Node("ScreenCloth", -150, -145, 340, 260).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action93.Step.Screen)).OnLayer("UI");
    public readonly Node projector = new Node("Projector", -290, Ground + 250, 170, 120).With(C.Skeleton(Action93.Projector.Path));
    public readonly Node reel = new Node("Reel", -160, Ground + 55, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action93.Step.GetMovieWheel, Action93.MovieWheelItemId)).OnLayer("UI");
    public readonly Node phone = new Node("RotaryPhone", 20, Ground + 205, 160, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action93.Step.Phone)).OnLayer("UI");
    public readonly Node rat = new Node("Rat", 440, Ground + 30, 110, 60).With(C.Of(nameof(Move)));
    /// <summary>
    /// Lies at x 760, while the walls end at 540, so a rat moved here has left the room on the
    /// right.
    /// </summary>
    public readonly Node ratPos = new("RatPos", 760, Ground + 30, 10, 10);
    /// <summary>
    /// Shares x 440 with the rat and the fence and starts inactive. The hints have the fence broken
    /// before it is taken.
    /// </summary>
    public readonly Node cell = new Node("Battery", 440, Ground + 40, 120, 70).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action93.Step.GetCell, Action93.CellItemId)).OnLayer("UI");
    public readonly Node fence = new Node("Fence", 440, Ground + 130, 180, 260).With(C.Skeleton(Action93.Fence.Path));
    /// <summary>
    /// The order matters: it is the order passed to Cast, and the first entry is character 0. The
    /// other two stand 70 either side of MachineX on the lower floor, directly under the machine.
    /// </summary>
    public readonly List<Person> cast =
    [
        Character("People0", -270, UpFloor, 2),
        Character("People1", MachineX - 70, Ground, 3),
        Character("People2", MachineX + 70, Ground, 4),
    ];

    // the rotary phone's close-up
    public readonly Node phoneShow = new Node("PhoneCloseUp", 0, 160, 720, 720).With(C.Skeleton(Action93.PhoneCloseUp.Path, start: Action93.PhoneCloseUp.Idle));
    /// <summary>
    /// Has the same place and size as phoneShow and is yielded after it, so it covers that skeleton
    /// once active. It holds the dial, the finger stop, the dialled digits and the close button,
    /// which therefore appear and vanish together.
    /// </summary>
    public readonly Node phoneFllow = new Node("PhoneDialing", 0, 160, 720, 720).Inactive();
    public readonly Node dial = new Node("Dial", 0, -40, DialRadius * 2, DialRadius * 2).With(C.Image(Bakelite, ImageShape.Circle));
    /// <summary>
    /// Index equals digit, so holes[0] is the hole for 0 even though it sits last round the dial.
    /// Hole is static, as it must be to be called from a field initialiser.
    /// </summary>
    public readonly List<Node> holes = Enumerable.Range(0, 10).Select(Hole).ToList();
    /// <summary>
    /// At 84 across they are smaller than the holes, leaving a rim of 8 around the light.
    /// </summary>
    public readonly List<Node> highlights = Enumerable.Range(0, 10)
        .Select(d => new Node("Lit" + d, 0, 0, HoleSize - 16, HoleSize - 16).Inactive().With(C.Image(Yellow, ImageShape.Circle, outline: false))).ToList();
    /// <summary>
    /// The offset of 1.5 centres a row of four: x is -105, -35, 35 and 105. A different DigitCount
    /// would need (count - 1) / 2 here to stay centred on the panel.
    /// </summary>
    public readonly List<Node> dialled = Enumerable.Range(0, Action93.DigitCount)
        .Select(i => new Node("Dialled" + i, (i - 1.5f) * 70, 300, SegmentDigit.Width, SegmentDigit.Height)
            .With(C.Of(nameof(Image), new { sprite = Action93.EmptyDigit, raycastTarget = false }))).ToList();
    public readonly Node closePhone = Keypad.CloseButton(Action93.Step.HidePhone, 290, 290, "ClosePhone");

    public Level93()
    {
        // Once the battery is a child of the machine, its position counts from the machine's
        // centre. Slot and machine share the same x, and their heights differ by 150 - 210, so it
        // ends up at (0, -60).
        boxing.Add(cellBoxing.Add(BatteryShape("Picture")));
        // the battery in the machine sits in its slot
        cellBoxing.Pos = new(0, cellRect.Pos.Y - boxing.Pos.Y);
        // The bar is 90 long and raised by 45, so its lower end sits on the parent's centre.
        // Turning the parent therefore swings it like a needle and does not spin it about its
        // middle.
        needle.Add(new Node("NeedleBar", 0, 45, 12, 90).With(C.Image(Red, outline: false)));
        pliers.Add(PliersShape("Picture"));
        hammer.Add(HammerShape("Picture"));
        reel.Add(ReelShape("Picture"));
        cell.Add(BatteryShape("Picture"));
        handle.Add(new Node("Stick", -30, 0, 70, 18).With(C.Image(Metal)), new Node("Grip", 25, 0, 50, 90).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 14)));
        phone.Add(RotaryPhoneShape());
        // Dropped by 30 to put the skeleton's origin on the floor, because the rat's node is
        // centred 30 above it.
        rat.Add(new Node("RatSpine", 0, -30, 110, 10).With(C.Skeleton(Action93.Rat.Path)));
        // The highlight goes in before the digit, so the number stays readable on top of the
        // light.
        for (int d = 0; d < 10; d++) holes[d].Add(highlights[d], HoleDigit(d));
        dial.Add(new Node("DialHub", 0, 0, 170, 170).With(C.Image(Cloth, ImageShape.Circle)));
        // As children of the dial the holes, with their digits and lights, turn with it, and their
        // positions count from the dial's centre.
        dial.Add(holes);
        // The plate shares the dial's centre at y -40 and shows a ring 30 wide around it. What is
        // added to phoneFllow later lies on top, so the plate has to come first.
        phoneFllow.Add(new Node("Plate", 0, -40, DialRadius * 2 + 60, DialRadius * 2 + 60).With(C.Image(White, ImageShape.Circle)));
        phoneFllow.Add(dial);
        // Added beside the dial and not to it, so the stop stays still while the dial turns.
        phoneFllow.Add(FingerStop());
        phoneFllow.Add(new Node("DialledPanel", 0, 300, 320, 100).With(C.Image(Board, ImageShape.RoundedRectangle, radius: 12)));
        phoneFllow.Add(dialled);
        phoneFllow.Add(closePhone);
    }

    /// <summary>The angle of a digit's hole at rest: 31 degrees further round from the stop for each hole (0 is the eleventh).</summary>
    public static float HoleAngle(int digit) => StopAngle + (digit == 0 ? Action93.ZeroStop : Action93.DegreesPerHole * (digit + 1));

    /// <summary>
    /// Degrees run counter-clockwise from the right with y upwards. Digit 1 rests at -60 + 31 * 2 =
    /// 2 degrees, which at radius 200 gives about (199.9, 7.0).
    /// </summary>
    private static (float X, float Y) OnCircle(float radius, float degrees) =>
        (radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    private static Node Hole(int digit)
    {
        // The position is relative to the dial's centre, so the hole has to become a child of the
        // dial; the constructor sees to that.
        var (x, y) = OnCircle(HoleRadius, HoleAngle(digit));
        // Uses a long press, unlike the clicks elsewhere, and each digit reports its own step.
        return new Node("Hole" + digit, x, y, HoleSize, HoleSize).OnLayer("UI")
            .With(C.Image(WithAlpha(White, 0x50), ImageShape.Circle, touch: true), C.Input(TouchType.LongPress, Action93.DigitStep(digit)));
    }

    /// <summary>The digit seen in its hole.</summary>
    private static Node HoleDigit(int digit) => new Node("Digit" + digit, 0, 0, SegmentDigit.Width * 0.7f, SegmentDigit.Height * 0.7f)
        .With(C.Of(nameof(Image), new { sprite = Action93.DigitSprite + digit, raycastTarget = false }));

    private static Node FingerStop()
    {
        // OnCircle gives about (145, -251) from the dial's centre. The stop hangs on phoneFllow,
        // where the dial sits at y -40, hence the extra 40 below.
        var (x, y) = OnCircle(DialRadius + 10, StopAngle);
        // Turning by -60 + 90 = 30 degrees lays the long side along the dial's radius. The stop
        // then reaches from 255 to 325 out from the centre, 5 clear of the holes.
        return new Node("FingerStop", x, y - 40, 40, 70).Turned(StopAngle + 90).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10));
    }

    private static Person Character(string name, float x, float y, int look)
    {
        var person = new Person(name, x, y, look);
        person.Root.Scaled(0.8f);
        return person;
    }

    /// <summary>
    /// The shape helpers build new nodes on every call, so the scene and the item templates get
    /// separate copies, centred on their own origin.
    /// </summary>
    private static Node PliersShape(string name) => new Node(name, 0, 0, 150, 80).Add(
        new Node("JawTop", -40, 12, 70, 22).Turned(10).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
        new Node("JawLow", -40, -12, 70, 22).Turned(-10).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Grip", 35, 0, 80, 40).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 12)));

    private static Node HammerShape(string name) => new Node(name, 0, 0, 150, 70).Add(
        new Node("Shaft", 15, 0, 120, 18).With(C.Image(Wood)),
        new Node("Head", -50, 0, 40, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));

    private static Node ReelShape(string name) => new Node(name, 0, 0, 110, 110).Add(
        new Node("Disc", 0, 0, 104, 104).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Film", 0, 0, 70, 70).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("Hub", 0, 0, 24, 24).With(C.Image(White, ImageShape.Circle)));

    private static Node BatteryShape(string name) => new Node(name, 0, 0, 110, 60).Add(
        new Node("Can", -5, 0, 96, 54).With(C.Image(Cell, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Tip", 48, 0, 12, 24).With(C.Image(Metal)),
        new Node("Band", -30, 0, 20, 54).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// Polygon points are fractions of the node's box, not units, so the base scales with its 150
    /// by 70 size.
    /// </summary>
    private static Node RotaryPhoneShape() => new Node("Picture", 0, 0, 160, 110).Add(
        new Node("Base", 0, -20, 150, 70).With(C.Polygon(Red, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1))),
        new Node("Receiver", 0, 35, 160, 34).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 16)),
        new Node("SmallDial", 0, -20, 56, 56).With(C.Image(White, ImageShape.Circle)));

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line changes what covers what.
    /// Nodes nested in the constructor come along with their parents and must not be yielded again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the two storeys' walls and the slab between them.
        yield return new Node("UpperWall", 0, (UpFloor + 760) / 2, 1080, 760 - UpFloor).With(C.Image(Plaster, outline: false));
        yield return new Node("LowerWall", 0, (Ground + UpFloor) / 2, 1080, UpFloor - Ground).With(C.Image(Boards, outline: false));
        // The box gives the floor a collider of the same size as its picture. The centre lies 250
        // below Ground and the height is 500, so the top edge is exactly at Ground.
        yield return new Node("Ground", 0, Ground - 250, 1080, 500).With(C.Image(Floor, outline: false), C.Box(1080, 500));
        // The top edge meets UpFloor, and the slab covers the strip just below the seam between
        // the two walls.
        yield return new Node("Slab", 0, UpFloor - 25, 1080, 50).With(C.Image(Slab));
        // Upstairs: the door, the phone's table, the machine under its board, the joker's shelf.
        yield return door2;
        yield return door2Pos;
        yield return new Node("PhoneTable", -110, UpFloor + 55, 140, 110).With(C.Image(Wood));
        yield return phone2;
        yield return hammer;
        yield return power;
        // A separate node, not a child of the board, so it has to follow the board to be seen on
        // it.
        yield return needle;
        yield return new Node("JokerShelf", 480, UpFloor + 300, 130, 16).With(C.Image(WoodDark));
        yield return new Node("ScoreBoard", MachineX, UpFloor + 530, 190, 100).With(C.Image(Board, ImageShape.RoundedRectangle, radius: 12));
        foreach (var digit in score) yield return digit;
        yield return boxingRect;
        yield return cellRect;
        yield return boxing;
        yield return handle;
        yield return pullTo;
        yield return joker;
        yield return pliers;
        // Downstairs: the door, the screen, the projector on its table, the reel, the phone's table, the fence.
        yield return door1;
        yield return floor1Pos;
        yield return screen;
        yield return screenBar;
        yield return screenCloth;
        yield return new Node("ProjectorTable", -290, Ground + 90, 170, 180).With(C.Image(Wood));
        yield return projector;
        yield return reel;
        yield return new Node("SideTable", 20, Ground + 75, 150, 150).With(C.Image(WoodDark));
        yield return phone;
        // Battery, rat and fence overlap at the same x, and the fence comes last so that it stands
        // in front of both.
        yield return cell;
        yield return rat;
        yield return ratPos;
        yield return fence;
        // Front plane: the cast (character 0 comes down under the lower door's point, so it stands in front
        // of the tables too); the close-up over everything.
        yield return door1Pos;
        foreach (var person in cast) yield return person.Root;
        yield return phoneShow;
        yield return phoneFllow;
    }

    /// <summary>
    /// Using nameof makes the compiler catch a renamed field. Projector and fence are each bound to
    /// two fields, so replacing either node means changing both lines. The lists keep their order:
    /// highlights go in by digit, score and dialled digits from left to right.
    /// </summary>
    protected override void Bind(LevelComponent<Action93> level) => level
        .Cast(cast)
        .Set(nameof(Action93.joker), joker)
        .Set(nameof(Action93.Hydraulic), pliers)
        .Set(nameof(Action93.boxingRect), boxingRect)
        .Set(nameof(Action93.power), power)
        .Set(nameof(Action93.powerArray), needle)
        .Set(nameof(Action93.cellRect), cellRect)
        .Set(nameof(Action93.cellBoxing), cellBoxing)
        .Set(nameof(Action93.boxing), boxing)
        .Set(nameof(Action93.boxingNum), score)
        .Set(nameof(Action93.screenSpine), screen)
        .Set(nameof(Action93.screenTouch), screenCloth)
        .Set(nameof(Action93.movie), projector)
        .Set(nameof(Action93.movieRect), projector)
        .Set(nameof(Action93.phoneShow), phoneShow)
        .Set(nameof(Action93.phoneNum), dialled)
        .Set(nameof(Action93.phonePressNumImage), highlights)
        .Set(nameof(Action93.phoneNumberDial), dial)
        .Set(nameof(Action93.phoneFllow), phoneFllow)
        .Set(nameof(Action93.phone2), phone2)
        // The dial eases into its rest: quick at first, settling at the end.
        .Set(nameof(Action93.aniCure), Json.Fields(new { keys = new[] { new[] { 0f, 0f, 0f, 2f }, new[] { 1f, 1f, 0f, 0f } } }))
        .Set(nameof(Action93.door1), door1)
        .Set(nameof(Action93.door2), door2)
        .Set(nameof(Action93.door1Pos), door1Pos)
        .Set(nameof(Action93.door2Pos), door2Pos)
        .Set(nameof(Action93.floor1Pos), floor1Pos)
        .Set(nameof(Action93.fence), fence)
        .Set(nameof(Action93.mouse), rat)
        .Set(nameof(Action93.mousePos), ratPos)
        .Set(nameof(Action93.fenceRect), fence)
        .Set(nameof(Action93.cell), cell);

    /// <summary>
    /// Gives the hole's resting place relative to the dial, because the holes are the dial's
    /// children. The dialling hints target the dial and use this to point at one hole.
    /// </summary>
    private float[] HoleOffset(int digit) => [holes[digit].Pos.X, holes[digit].Pos.Y, 0];

    // The level names the punch's row; its prerequisites run through the phone (so character 0 is on his way
    // down while the rest is done), the pliers, the fence and the battery.
    public override IEnumerable<JsonObject> Hints()
    {
        // The digits come from the action itself, so the hints follow if the number changes.
        var number = Action93.RightNumber;
        // The ids link the rows through needPre and need not follow the order of the yields.
        // Chains with no link between them, such as joker to bolts and hammer to battery, can be
        // done in either order.
        yield return Hint(1, HelpMgr.NeverListedImportance, Action93.Step.Joker, HelpType.Click, joker, des: "move the joker");
        yield return Hint(2, HelpMgr.NeverListedImportance, Action93.Step.GetHydraulic, HelpType.Click, pliers, needPre: [1], des: "take the pliers");
        yield return Hint(3, HelpMgr.NeverListedImportance, Action93.Step.UseHydraulic, HelpType.Drag, itemId: Action93.HydraulicItemId, dragTo: boxingRect, needPre: [2], des: "cut the machine's bolts");
        yield return Hint(7, HelpMgr.NeverListedImportance, Action93.Step.Phone, HelpType.Click, phone, des: "pick up the phone");
        for (int i = 0; i < number.Count; i++)
        {
            // Each digit after the first also needs the hint before it: for i = 2 the id is 13 and
            // the prerequisites are 7 and 12. Ids 11 to 18 are free for digits, so a number longer
            // than eight would run into the hammer's 19.
            int[] pre = i == 0 ? [7] : [7, 10 + i];
            yield return Hint(11 + i, HelpMgr.NeverListedImportance, Action93.DigitStep(number[i]), HelpType.Circle, dial, needPre: pre,
                des: "dial " + number[i], offset1: HoleOffset(number[i]));
        }
        yield return Hint(19, HelpMgr.NeverListedImportance, Action93.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer");
        yield return Hint(20, HelpMgr.NeverListedImportance, Action93.Step.UseHummer, HelpType.Drag, itemId: Action93.HummerItemId, dragTo: fence, needPre: [19], des: "break the fence");
        yield return Hint(22, HelpMgr.NeverListedImportance, Action93.Step.GetCell, HelpType.Click, cell, needPre: [20], des: "take the battery");
        yield return Hint(23, HelpMgr.NeverListedImportance, Action93.Step.UseCell, HelpType.Drag, itemId: Action93.CellItemId, dragTo: cellRect, needPre: [22], des: "put the battery in");
        // The only row with LevelChosenImportance. It waits for the last digit, whose id is 10 +
        // number.Count (14 for four digits), for the cut bolts (3) and for the battery (23).
        yield return Hint(21, HelpMgr.LevelChosenImportance, Action93.Step.Boxing, HelpType.Drag, dragFrom: handle, dragTo: pullTo,
            needPre: [10 + number.Count, 3, 23], des: "pull and let go with the needle in the middle");
    }

    /// <summary>
    /// Only pliers and hammer name a picture, and these are the two whose templates hold a
    /// skeleton; reel and battery templates are built from plain shapes.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action93.HydraulicItemId, PliersItem, "pliers", pic: PliersPicture),
        Item(Action93.MovieWheelItemId, ReelItem, "movie reel"),
        Item(Action93.HummerItemId, HammerItem, "hammer", pic: HammerPicture),
        Item(Action93.CellItemId, CellItem, "battery"),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures()
    {
        foreach (var picture in Keypad.DigitPictures(Action93.DigitSprite)) yield return picture;
        // Only the digits listed here exist in white, and only 9 in red, with the name's ending
        // telling the colours apart. A score that shows any other digit needs its picture added
        // here.
        foreach (var d in new[] { 0, 1, 2, 4, 5 }) yield return (Action93.Sprites + $"m93_{d}_1", SegmentDigit.Of(d, ScoreLit));
        yield return (Action93.Sprites + "m93_9_2", SegmentDigit.Of(9, TopScoreLit));
    }

    protected override IEnumerable<Asset> Extras()
    {
        // The step and item id given to each copy have to match those used by Items and the hints,
        // since they tell what dropping the item does.
        yield return Template(PliersItem, BarCopy("Pliers", 150, 80, Action93.Step.UseHydraulic, Action93.HydraulicItemId)
            .Add(new Node("Spine", 0, 0, 150, 80).With(C.Skeleton(Action93.Pliers.Path))));
        yield return Template(ReelItem, BarCopy("Reel", 110, 110, Action93.Step.UseMovieWheel, Action93.MovieWheelItemId).Add(ReelShape("Picture")));
        yield return Template(HammerItem, BarCopy("Hammer", 150, 70, Action93.Step.UseHummer, Action93.HummerItemId)
            .Add(new Node("spine", 0, 0, 150, 70).With(C.Skeleton(Action93.Hammer.Path))));
        yield return Template(CellItem, BarCopy("Battery", 110, 60, Action93.Step.UseCell, Action93.CellItemId).Add(BatteryShape("Picture")));
        // Flat versions of the shapes above, measured from the picture's corner instead of its
        // centre. In the hammer, the head centred at -50 with width 40 becomes 5 to 45 in a
        // picture 150 wide.
        yield return new Asset(PliersPicture, new VectorPicture(150, 80).Shape(ImageShape.RoundedRectangle, 5, 20, 75, 60, Metal)
            .Shape(ImageShape.RoundedRectangle, 70, 20, 148, 60, Red).ToJson());
        yield return new Asset(HammerPicture, new VectorPicture(150, 70).Shape(ImageShape.Rectangle, 30, 26, 145, 44, Wood)
            .Shape(ImageShape.RoundedRectangle, 5, 0, 45, 70, Metal, radius: 6).ToJson());
        // The needle swings out from the middle, left first, and back: a quick pull lets go in the middle.
        yield return new Asset(A + Action93.PowerLoopClip, Keys.LoopingClip(Action93.PowerLoopClip, 3f,
            Keys.Curve("", "localRotation", [(0, 0), (0.75f, 75), (1.5f, 0), (2.25f, -75), (3f, 0)], "Transform")));
        // Passes the height between the storeys, 120 + 460 = 580, so the props follow when either
        // floor is moved.
        foreach (var prop in Level93Props.Skeletons(UpFloor - Ground)) yield return prop;
    }
}
