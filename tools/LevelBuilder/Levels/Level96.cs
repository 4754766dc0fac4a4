/*
 * Lays out level 96 as a tree of nodes and supplies its hints, its one item and its generated
 * assets. Field initialisers make most nodes, and the constructor then nests them and fills the
 * lists, so it must finish before Scene runs. Scene yields the top-level nodes from back to front,
 * and Bind hands chosen nodes to the Action96 fields of the same names. Touches reach Action96 as
 * the steps named in C.Input, and falling wine through the two C.Relay callbacks. Extras produces
 * the clips, controllers, picture and item template that nodes and items refer to by path.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level96Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 96: a two-storey bar. Upstairs, left to right: the lift's top stop, the sleeper's bed under his home's
/// flag, his phone on the night table, the air conditioner and its alarm bell. Downstairs: the bottle shelf with
/// the sign over the strong liquor, the hanging light, the handle, the bucket, the wine dispenser with its
/// switch and cup, and the two drinkers. The phone opens a close-up with a timer page and a page of time zones.
/// </summary>
public sealed class Level96 : LevelBuild<Action96, Action96.Step>
{
    /// <summary>
    /// The same constants name an asset where it is made, in Extras, and where it is used, in
    /// Items, so the two cannot drift apart.
    /// </summary>
    private const string A = "Action/Action096/", StrongWineItem = A + "StrongWine", StrongWinePicture = "Texture/mission_96/strongwine";
    /// <summary>
    /// Shared positions: nodes, walking points and clips are all placed from these. Ground and
    /// Upstairs are the floor heights of the two storeys, 300 - (-470) = 770 apart, and Extras
    /// passes that distance to the skeletons.
    /// </summary>
    private const float Ground = -470, Upstairs = 300, ShelfY = 20, LiftX = -465, LightX = 250, LightY = 30, TankX = 445, CupX = 350, CupY = -350,
        HandleX = 60, HandleY = -150, CastScale = 0.85f;
    private const string Navy = "#0055a4ff", Tricolour = "#ef4135ff", Gold = "#ffce00ff", Italy = "#009246ff", RussiaBlue = "#0039a6ff", JapanRed = "#bc002dff";
    private const string Wall = "#6d4c41ff", WallUp = "#8d6e63ff", Boards = "#4e342eff", Slab = "#3e2723ff", Shade = "#ffe08aff", FlameOrange = "#ff8f2eff";
    /// <summary>The slots' colours, left to right; the bottles start out of order, one slot empty.</summary>
    private static readonly (string colour, string fill)[] SlotColours = [("Red", Red), ("Green", Green), ("Blue", Blue), ("Yellow", Yellow), ("Green", Green)];
    /// <summary>
    /// The position is the slot and the value is the row of SlotColours that colours its bottle,
    /// with -1 for none. Red thus holds green, green holds blue, blue holds red, yellow holds its
    /// own, and the second green slot is empty. Keep one entry per slot: a shorter array would fail
    /// in the constructor's loop.
    /// </summary>
    private static readonly int[] StartBottles = [1, 2, 0, 3, -1];
    /// <summary>
    /// The order matters, because the index also picks the flag in Flag, the row's name and
    /// position, and the text number 10 + i. Action96.RightTimeArea is an index into the same
    /// order, so moving a zone means changing the flags and that constant too.
    /// </summary>
    private static readonly (string name, Words words)[] Zones =
    [
        ("Paris", new Words("Paris", "巴黎", "巴黎", "パリ", "파리")),
        ("Berlin", new Words("Berlin", "柏林", "柏林", "ベルリン", "베를린")),
        ("Rome", new Words("Rome", "罗马", "羅馬", "ローマ", "로마")),
        ("Tokyo", new Words("Tokyo", "东京", "東京", "東京", "도쿄")),
        ("Moscow", new Words("Moscow", "莫斯科", "莫斯科", "モスクワ", "모스크바")),
    ];

    public override int Number => 96;
    public override LevelFacts Facts => new(3, "the sleeper and the two drinkers");

    /// <summary>
    /// The first person is placed at the bed's height with a sleeping idle; the other two stand on
    /// the ground floor.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -200, Upstairs + 20, 2, new { IdleType = nameof(AnimationType.Sleeping) }),
        new Person("People1", -200, Ground, 3),
        new Person("People2", 130, Ground, 4),
    ];
    /// <summary>
    /// Bind passes the list whole, so the order in the constructor reaches the game along with the
    /// names. Inserting a point in the middle shifts the index of each one after it.
    /// </summary>
    public readonly List<Node> movePoints;
    /// <summary>
    /// It stands at (0, 0), so positions inside it equal scene positions. That lets the slots,
    /// which are its children, and the tags, which are not, share SlotX and ShelfY.
    /// </summary>
    public readonly Node shelf = new("Slots", 0, 0, 10, 10);
    public readonly List<Node> slots, bottles;
    private readonly List<Node> slotTags;
    public readonly Node sign = new Node("Sign", -100, ShelfY + 175, 10, 10).With(C.Skeleton(Action96.Sign.Path, loop: false));
    /// <summary>
    /// This node is the touch area; the bottle that is seen is the "Spine" child added in the
    /// constructor. Its image is not given touch: true, unlike those of the switch, the light and
    /// the phone, and Bind hands it over as strongWineTouch.
    /// </summary>
    public readonly Node strongWine = new Node("StrongWine", -100, ShelfY + 170, 120, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action96.Step.GetStrongWine, Action96.StrongWineItemId));
    /// <summary>
    /// Both start at the same place, so the drag hinted between them has a direction only once
    /// Action96, which receives them as startBottle and targetSlot, has moved them.
    /// </summary>
    public readonly Node startAnchor = new("HintBottle", 0, ShelfY, 80, 140), targetAnchor = new("HintSlot", 0, ShelfY, 100, 150);
    /// <summary>
    /// The place where the liquor is poured in: hint 3 drags the item here and Action96 gets the
    /// node as strongWineRect. It reaches down to -75, overlapping the tank's top at -45, so the
    /// funnel looks seated in it.
    /// </summary>
    public readonly Node inlet = new Node("Inlet", TankX, -30, 140, 90);
    /// <summary>
    /// The touch area is 130 wide around a drawing of 110, which gives a finger some margin. Touch
    /// and drawing are separate nodes and are bound separately, as wineSwitchTouch and
    /// wineSwitchSpine.
    /// </summary>
    public readonly Node wineSwitch = new Node("WineSwitch", TankX, -150, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action96.Step.ClickWineSwitch));
    public readonly Node wineSwitchSpine = new Node("Spine", 0, 0, 110, 110).With(C.Skeleton(Action96.WineSwitch.Path, loop: false));
    /// <summary>
    /// It shares CupX with the cup, so drops fall straight into it. Its height, -235, is the
    /// underside of the pipe drawn at -225 with a height of 20.
    /// </summary>
    public readonly Node spout = new("Spout", CupX, -235, 10, 10);
    public readonly Node cup = new Node("Cup", CupX, CupY, 70, 90).With(C.Skeleton(Action96.Cup.Path, start: Action96.Cup.Empty, loop: false));
    /// <summary>
    /// A trigger box reports the drops without stopping them. Objects tagged as particles that
    /// enter it call Action96.CupTriggerWine; the size of the box and of the node should change
    /// together.
    /// </summary>
    public readonly Node cupCatch = new Node("CupCatch", CupX, CupY + 20, 70, 60)
        .With(C.Box(70, 60, trigger: true), C.Relay<Action96>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action96.CupTriggerWine)));
    public readonly Node bucket = new Node("Bucket", 20, Ground, 10, 10).With(C.Skeleton(Action96.Bucket.Path, loop: false));
    /// <summary>
    /// Bound twice, as handleTouch for its input and as handle for its position. Its image, too, is
    /// not given touch: true here.
    /// </summary>
    public readonly Node handle = new Node("Handle", HandleX, HandleY, 130, 80).OnLayer("UI")
        .With(C.Image(Red, ImageShape.RoundedRectangle, radius: 20), C.Input(TouchType.Swipe, Action96.Step.SlideHandle));
    /// <summary>
    /// Marks a point 110 to the left of the handle, at -50. The track in Scene is sized for this
    /// distance, so change both together.
    /// </summary>
    public readonly Node handleEnd = new("HandleEnd", HandleX - 110, HandleY, 10, 10);
    /// <summary>
    /// The animator sits on the light's own node, so when lightFall moves it the cord, lamp and
    /// bulb come down as its children. The controller path must match the one made in Extras.
    /// </summary>
    public readonly Node light = new Node("Light", LightX, LightY, 160, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action96.Step.SlideLight), C.Of(nameof(Animator), new { controller = A + "lightAnim" }));
    public readonly Node phone = new Node("Phone", 30, Upstairs + 120, 130, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action96.Step.OpenPhone));
    public readonly Node phoneSpine = new Node("Spine", 0, 0, 70, 120).With(C.Skeleton(Action96.Phone.Path, start: Action96.Phone.Still, loop: false));
    public readonly Node lift = new Node("Lift", LiftX, Upstairs, 10, 10).With(C.Skeleton(Action96.Lift.Path, loop: false));
    public readonly Node airCon = new Node("AirConditioner", 240, Upstairs + 230, 10, 10).With(C.Skeleton(Action96.AirConditioner.Path));
    public readonly Node alarm = new Node("Alarm", 440, Upstairs + 240, 10, 10).With(C.Skeleton(Action96.Alarm.Path));
    /// <summary>
    /// Starts inactive, like the fires and the phone's window, and is bound so that Action96 can
    /// show it.
    /// </summary>
    public readonly Node wind = new Node("Wind", 240, Upstairs + 150, 200, 90).Inactive();
    public readonly Node fire1 = new Node("Fire1", -60, Ground + 50, 200, 110).Inactive(), fire2 = new Node("Fire2", 300, Ground + 50, 200, 110).Inactive();
    public readonly Node leftScreen = new("LeftScreen", -380, Ground, 10, 10), rightScreen = new("RightScreen", 300, Ground, 10, 10);
    /// <summary>
    /// These are templates for drops, inactive and kept under "WineTemplates"; they differ in name
    /// and colour alone.
    /// </summary>
    public readonly Node yellowWine = Drop("YellowWine", WineYellow), redWine = Drop("RedWine", WineRed);
    // The phone's close-up.
    public readonly Node phoneWindow = new Node("PhoneWindow", 0, 60, 660, 900).Inactive();
    /// <summary>
    /// The window's backdrop is a child of its own and is added before the pages, so it lies behind
    /// them.
    /// </summary>
    public readonly Node phoneWindSpine = new Node("Spine", 0, 0, 660, 900).With(C.Skeleton(Action96.PhoneWindow.Path, touch: true, loop: false));
    /// <summary>
    /// One page is active and the other inactive, so the window first opens on the timer.
    /// </summary>
    public readonly Node timerPage = new("TimerPage", 0, 0, 600, 800), timeAreaPage = new Node("TimeAreaPage", 0, 0, 600, 800).Inactive();
    public readonly Node earth = new Node("Earth", 0, -170, 170, 170).OnLayer("UI")
        .With(C.Image(Blue, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action96.Step.ClickEarth));
    /// <summary>
    /// The hints for the bottles, the liquor, the dispenser, the handle and the light list hint 10,
    /// closing the phone, in needPre, because the open window lies over the scene they point at.
    /// </summary>
    public readonly Node closePhone = new Node("ClosePhone", 260, 380, 110, 110).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action96.Step.ClosePhone));
    /// <summary>
    /// Made in the constructor because its text comes from the zone words prepared there.
    /// </summary>
    public readonly Node zoneLabel;
    /// <summary>
    /// It is 50 wider and 24 higher than a zone's row, so a rim of 25 at the sides and 12 above and
    /// below shows around the row it lies behind.
    /// </summary>
    public readonly Node zoneHighlight = new Node("TimeAreaBg", 0, 0, 570, 124).With(C.Image(WithAlpha(Yellow, 0xd0), ImageShape.RoundedRectangle, outline: false, radius: 20));
    public readonly List<Node> zones;
    /// <summary>
    /// Supplies two nodes that Scene must both yield: the camera, and the picture placed in front
    /// of the cup.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    /// <summary>
    /// Instance field initialisers cannot refer to one another in C#, so whatever joins two nodes
    /// has to wait until here.
    /// </summary>
    public Level96()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        movePoints =
        [
            Point("Lift", LiftX, Upstairs), Point("UnderLight", LightX, Ground), Point("Drink1", CupX - 120, Ground), Point("Back1", -200, Ground),
            Point("Drink2", CupX + 30, Ground), Point("Back2", 130, Ground), Point("ByBucket", -40, Ground), Point("ExitDown", -700, Ground),
            Point("LiftFoot", LiftX, Ground), Point("ByPhone", -60, Upstairs + 20), Point("WaitUp", 180, Upstairs + 20), Point("ExitFromLift", -700, Ground),
            Point("ExitUp", 700, Upstairs + 20),
        ];
        // Slot and bottle take their colour word from the same table, so the words match: the
        // first slot is "Red_Slot0" and the bottle it starts with is "Green_Bottle". The index
        // keeps the two green slots' names apart.
        slots = SlotColours.Select((s, i) => new Node($"{s.colour}_Slot{i}", SlotX(i), ShelfY, 105, 160)
            .With(C.Image(WithAlpha(s.fill, 0x50), ImageShape.RoundedRectangle, outline: false, radius: 12))).ToList();
        // A slot holds nothing but its bottle, so its colour tag is on the board below it.
        slotTags = SlotColours.Select((s, i) => new Node($"Tag{i}", SlotX(i), ShelfY - 90, 70, 16).With(C.Image(s.fill, ImageShape.RoundedRectangle, radius: 6))).ToList();
        // Filled in slot order with the empty slot left out, so an index here is not a slot number
        // in general.
        bottles = [];
        for (int i = 0; i < slots.Count; i++)
        {
            if (StartBottles[i] < 0) continue;
            // The bottle's colour comes from the row that StartBottles names, not from row i. For
            // i = 0 that is row 1, so a green bottle goes into the red slot.
            var (colour, fill) = SlotColours[StartBottles[i]];
            var bottle = Bottle($"{colour}_Bottle", fill);
            bottles.Add(bottle);
            slots[i].Add(bottle);
        }
        shelf.Add(slots);
        strongWine.Add(new Node("Spine", 0, 0, 80, 150).With(C.Skeleton(Action96.StrongWine.Path)));
        inlet.Add(new Node("Funnel", 0, 0, 140, 90).With(C.Polygon(Steel, (0, 1), (1, 1), (0.62f, 0), (0.38f, 0))));
        wineSwitch.Add(wineSwitchSpine);
        handle.Add(new Node("Grip", 0, 0, 40, 40).With(C.Image(White, ImageShape.Circle)));
        light.Add(new Node("Cord", 0, 160, 8, 200).With(C.Image(Ink, outline: false)),
            new Node("Lamp", 0, 20, 160, 90).With(C.Polygon(Shade, (0.2f, 1), (0.8f, 1), (1, 0), (0, 0))),
            new Node("Bulb", 0, -30, 50, 50).With(C.Image(White, ImageShape.Circle)));
        phone.Add(phoneSpine);
        wind.Add(Enumerable.Range(0, 3).Select(i => new Node($"Gust{i}", -60 + i * 60, 0, 16, 80).With(C.Image(WithAlpha(White, 0x80), ImageShape.RoundedRectangle, outline: false, radius: 8))));
        // Flames() makes new nodes on each call, so each fire has its own set to hold as children.
        fire1.Add(Flames());
        fire2.Add(Flames());
        // Say runs once for each zone, with numbers 10 to 14, and the list keeps the results
        // because the words are used twice: the first on the timer page's label, and each on its
        // row.
        var zoneWords = Zones.Select((z, i) => Say(10 + i, z.words)).ToList();
        zoneLabel = new Node("ZoneLabel", 0, 180, 420, 60).With(Label.Shape(White, ImageShape.RoundedRectangle, zoneWords[0], 40, radius: 16));
        // The emitter's nozzle is the node it sits on, a reference to itself that could not be
        // written in the field's own initialiser.
        spout.With(C.Of(nameof(LiquidEmitter), new { nozzle = Json.Ref(spout) }));
        timerPage.Add(new Node("Clock", 0, 290, 460, 140).With(Label.Shape(Ink, ImageShape.RoundedRectangle, Say(1, Words.Same("07:00")), 96, White, radius: 24)),
            zoneLabel, earth.Add(new Node("Land1", -20, 25, 70, 50).With(C.Image(Green, ImageShape.Ellipse, outline: false)),
                new Node("Land2", 30, -35, 60, 45).With(C.Image(Green, ImageShape.Ellipse, outline: false))));
        // Rows go down by 110 from y 110: 110, 0, -110, -220, -330. With a height of 100 that
        // leaves gaps of 10. The index at the end of the name tells the rows apart, since all of
        // them send the same ClickTimeArea step.
        zones = Zones.Select((z, i) => new Node(Action96.TimeAreaPrefix + i, 0, 110 - i * 110, 520, 100).OnLayer("UI")
            .With(C.Image(White, ImageShape.RoundedRectangle, touch: true, radius: 20), C.Input(TouchType.Click, Action96.Step.ClickTimeArea),
                C.Of(nameof(Animator), new { controller = A + "zonePulse" }))
            .Add(Flag("Flag", -170, 0, i).Scaled(0.9f), Label.Plate(Action96.ZoneNameChild, zoneWords[i], 70, 0, 300, 70, White, Ink, 40))).ToList();
        // The highlight goes in first so that it is drawn behind the rows.
        timeAreaPage.Add(zoneHighlight).Add(zones);
        // The close button comes last, so it lies over both pages and stays in reach whichever is
        // open. Its cross is two bars turned 45 degrees each way.
        phoneWindow.Add(phoneWindSpine, timerPage, timeAreaPage, closePhone.Add(
            new Node("X1", 0, 0, 60, 12).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 60, 12).Turned(-45).With(C.Image(White, outline: false))));
    }

    /// <summary>
    /// The five slots stand at -330, -215, -100, 15 and 130; being 105 wide, they leave gaps of 10.
    /// The middle one, -100, is also the x of the boards, the sign and the strong liquor, so a
    /// change of spacing or count moves the row off their centre.
    /// </summary>
    private static float SlotX(int i) => -330 + i * 115;

    /// <summary>
    /// A small bare node: it carries a position and draws nothing.
    /// </summary>
    private static Node Point(string name, float x, float y) => new(name, x, y, 10, 10);

    /// <summary>A drop of wine: on the liquid layer, never expiring, kept hidden as the dispenser's template.</summary>
    private static Node Drop(string name, string colour) => Node.CopyOf("LiquidPhysics/DynamicParticle", name, 0, 0).Inactive()
        .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false, waterColor = colour });

    /// <summary>A bottle of the shelf: its body, neck and cap in the slot's colour.</summary>
    private static Node Bottle(string name, string fill) => new Node(name, 0, 0, 90, 150).OnLayer("UI")
        .With(C.Image(fill, ImageShape.RoundedRectangle, touch: true, radius: 18), C.Input(TouchType.Drag, Action96.Step.DragBottle))
        .Add(new Node("Neck", 0, 95, 34, 44).With(C.Image(fill)), new Node("Label", 0, -5, 70, 44).With(C.Image(Cream, outline: false)));

    /// <summary>
    /// The polygon points are fractions of the node's box, so each flame is a triangle with its tip
    /// at the top centre. The yellow core is last and lies in front.
    /// </summary>
    private static IEnumerable<Node> Flames() =>
    [
        new Node("Flame1", -55, 0, 70, 100).With(C.Polygon(FlameOrange, (0, 0), (1, 0), (0.5f, 1))),
        new Node("Flame2", 0, 10, 80, 120).With(C.Polygon(Red, (0, 0), (1, 0), (0.5f, 1))),
        new Node("Flame3", 55, 0, 70, 100).With(C.Polygon(FlameOrange, (0, 0), (1, 0), (0.5f, 1))),
        new Node("Core", 0, -10, 50, 60).With(C.Polygon(Yellow, (0, 0), (1, 0), (0.5f, 1))),
    ];

    /// <summary>The flag of zone <paramref name="zone"/>: France, Germany, Italy, Japan, Russia.</summary>
    private static Node Flag(string name, float x, float y, int zone)
    {
        // The white base does part of the drawing: it is the middle band of flags 0 and 2, the
        // field of 3 and the top band of 4.
        var flag = new Node(name, x, y, 120, 80).With(C.Image(White));
        // The last case takes any other index, so a sixth zone would get the flag of zone 4 until
        // it has a case of its own.
        return zone switch
        {
            0 => flag.Add(new Node("Left", -40, 0, 40, 80).With(C.Image(Navy, outline: false)), new Node("Right", 40, 0, 40, 80).With(C.Image(Tricolour, outline: false))),
            1 => flag.Add(new Node("Top", 0, 27, 120, 26).With(C.Image(Ink, outline: false)), new Node("Middle", 0, 0, 120, 27).With(C.Image(Tricolour, outline: false)),
                new Node("Bottom", 0, -27, 120, 26).With(C.Image(Gold, outline: false))),
            2 => flag.Add(new Node("Left", -40, 0, 40, 80).With(C.Image(Italy, outline: false)), new Node("Right", 40, 0, 40, 80).With(C.Image(Tricolour, outline: false))),
            3 => flag.Add(new Node("Sun", 0, 0, 48, 48).With(C.Image(JapanRed, ImageShape.Circle, outline: false))),
            _ => flag.Add(new Node("Middle", 0, 0, 120, 27).With(C.Image(RussiaBlue, outline: false)), new Node("Bottom", 0, -27, 120, 26).With(C.Image(Tricolour, outline: false))),
        };
    }

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line can hide a node or uncover
    /// one. A node already added to a parent must not be yielded here as well.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the two storeys' walls, the lift's shaft, the floors.
        yield return new Node("WallDown", 0, -100, 1080, 1000).With(C.Image(Wall, outline: false));
        // Taller than what is seen of it: the floor covers it below -470 and the upper wall above
        // 300, so it shows in the lower storey alone.
        yield return new Node("Shaft", LiftX, -40, 170, 1180).With(C.Image(Ink, outline: false));
        // Its centre is half its height below Ground, so its top edge, for the eye and for
        // collisions, is at -470, where the drinkers stand. Drops that land call
        // Action96.FloorColliderWine.
        yield return new Node("Floor", 0, Ground - 250, 1080, 500).With(C.Image(Boards, outline: false), C.Box(1080, 500),
            C.Relay<Action96>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action96.FloorColliderWine)));
        // The bar's side walls keep the spilt wine on its floor.
        yield return new Node("WallLeft", -560, Ground + 200, 40, 400).With(C.Box(40, 400));
        // Centred at 560 and 40 wide, so its inner face is at 540, the edge of the 1080-wide
        // scene. The walls have a box and no image, so they are not seen.
        yield return new Node("WallRight", 560, Ground + 200, 40, 400).With(C.Box(40, 400));
        // The sign over the strong liquor goes up behind the upper storey's wall.
        yield return new Node("ShelfBoard", -100, ShelfY - 90, 620, 20).With(C.Image(Wood));
        yield return new Node("TopBoard", -100, ShelfY + 90, 620, 16).With(C.Image(Wood));
        // The tags are at the height of the lower board and come after it, or the board would
        // cover them.
        foreach (var tag in slotTags) yield return tag;
        yield return strongWine;
        yield return sign;
        // Its lower edge is exactly Upstairs, 300 + 330 - 330, and it comes after the sign, which
        // is what hides a sign that rises past that line.
        yield return new Node("WallUp", 0, Upstairs + 330, 1080, 660).With(C.Image(WallUp, outline: false));
        // Upstairs: the bed under the flag, the night table, the air conditioner and the alarm.
        yield return Flag("HomeFlag", -310, Upstairs + 220, Action96.RightTimeArea).Scaled(1.3f);
        yield return new Node("Bed", -200, Upstairs + 40, 320, 80).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 12))
            .Add(new Node("Blanket", 20, 25, 260, 40).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 14)),
                new Node("Pillow", -120, 30, 70, 36).With(C.Image(White, ImageShape.Ellipse)));
        yield return new Node("NightTable", 30, Upstairs + 40, 110, 80).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 8));
        yield return phone;
        yield return airCon;
        yield return alarm;
        yield return wind;
        yield return lift;
        // Downstairs: the shelf and its sign, the light, the handle, the bucket, the dispenser and its cup.
        yield return shelf;
        // Half its height below Upstairs, so its top is level with the upper floor.
        yield return new Node("Ceiling", 0, Upstairs - 15, 1080, 30).With(C.Image(Slab, outline: false));
        // Centred midway between the handle at 60 and its end at -50. The width of 240 is the 110
        // of travel plus the handle's own 130, so the handle stays on the track at both ends.
        yield return new Node("HandleTrack", HandleX - 55, HandleY, 240, 24).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10));
        yield return handle;
        yield return handleEnd;
        // Drawn from its middle: the centre is halfway between handle and upper floor, (-150 +
        // 300) / 2 = 75, and the length is the distance between them, 450.
        yield return new Node("Cable", HandleX + 80, (HandleY + Upstairs) / 2, 10, Upstairs - HandleY).With(C.Image(Ink, outline: false));
        yield return bucket;
        yield return new Node("Tank", TankX, -140, 150, 190).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 20));
        // Joins tank and cup and runs 10 past the centre of each: 445 - 350 + 20 = 115 wide.
        yield return new Node("Pipe", (TankX + CupX) / 2, -225, TankX - CupX + 20, 20).With(C.Image(Steel));
        yield return new Node("CupBracket", CupX + 40, CupY - 55, 110, 14).With(C.Image(WoodDark));
        yield return inlet;
        yield return wineSwitch;
        yield return startAnchor;
        yield return targetAnchor;
        yield return liquid.Camera;
        yield return spout;
        yield return cup;
        yield return cupCatch;
        // Comes after the cup so that the wine is drawn in front of it.
        yield return liquid.Picture;
        yield return new Node("WineTemplates", 0, 0, 10, 10).Add(yellowWine, redWine);
        yield return light;
        foreach (var point in movePoints) yield return point;
        yield return leftScreen;
        yield return rightScreen;
        // Front plane: the cast, the fires; the phone's close-up opens over all.
        foreach (var p in cast) yield return p.Root;
        yield return fire1;
        yield return fire2;
        yield return phoneWindow;
    }

    /// <summary>
    /// nameof makes a renamed Action96 field fail at compile time. A node may fill several roles,
    /// as the handle does, and nodes such as the earth, the close button and the zone rows are
    /// missing because they act through their C.Input steps.
    /// </summary>
    protected override void Bind(LevelComponent<Action96> level) => level
        .Cast(cast)
        .Set(nameof(Action96.movePoints), movePoints)
        .Set(nameof(Action96.cupSpine), cup)
        .Set(nameof(Action96.bucketSpine), bucket)
        .Set(nameof(Action96.phoneWindSpine), phoneWindSpine)
        .Set(nameof(Action96.phoneSpine), phoneSpine)
        .Set(nameof(Action96.liftSpine), lift)
        .Set(nameof(Action96.airConditionerSpine), airCon)
        .Set(nameof(Action96.alarmSpine), alarm)
        .Set(nameof(Action96.wineSwitchSpine), wineSwitchSpine)
        .Set(nameof(Action96.wineSwitchTouch), wineSwitch)
        .Set(nameof(Action96.handleTouch), handle)
        .Set(nameof(Action96.phoneTouch), phone)
        .Set(nameof(Action96.strongWineRect), inlet)
        .Set(nameof(Action96.yellowWine), yellowWine)
        .Set(nameof(Action96.redWine), redWine)
        .Set(nameof(Action96.wineParent), spout)
        .Set(nameof(Action96.phoneGo), phoneWindow)
        .Set(nameof(Action96.lightAnim), light)
        .Set(nameof(Action96.wineTriggerGo), cupCatch)
        .Set(nameof(Action96.windEffectGo), wind)
        .Set(nameof(Action96.handle), handle)
        .Set(nameof(Action96.handleEnd), handleEnd)
        .Set(nameof(Action96.timerPage), timerPage)
        .Set(nameof(Action96.timeAreaPage), timeAreaPage)
        .Set(nameof(Action96.curTimeAreaTxt), zoneLabel)
        .Set(nameof(Action96.timeAreaBg), zoneHighlight)
        .Set(nameof(Action96.fire1), fire1)
        .Set(nameof(Action96.fire2), fire2)
        .Set(nameof(Action96.leftScreen), leftScreen)
        .Set(nameof(Action96.rightScreen), rightScreen)
        .Set(nameof(Action96.slotParent), shelf)
        .Set(nameof(Action96.signSpine), sign)
        .Set(nameof(Action96.strongWineTouch), strongWine)
        .Set(nameof(Action96.startBottle), startAnchor)
        .Set(nameof(Action96.targetSlot), targetAnchor)
        .Set(nameof(Action96.waterCamera), liquid.Camera)
        .Set(nameof(Action96.waterRect), liquid.Picture);

    // Following these rows in order wins: the shelf sorted, the strong liquor poured and drunk, the air conditioner's
    // alarm on, the phone set to the sleeper's home zone; once he stands under the light, the light brought down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action96.Step.GetStrongWine, HelpType.Click, strongWine, needPre: [10, 20], des: "take the strong liquor"),
        Hint(20, HelpMgr.NeverListedImportance, Action96.Step.DragBottleInHelp, HelpType.Drag, dragFrom: startAnchor, dragTo: targetAnchor, needPre: [10],
            des: "put the bottle in the slot of its colour"),
        Hint(3, 2, Action96.Step.UseStrongWine, HelpType.Drag, itemId: Action96.StrongWineItemId, dragTo: inlet, needPre: [10], des: "pour it into the dispenser"),
        Hint(5, 3, Action96.Step.SlideHandle, HelpType.SwipeLeft, handle, needPre: [10, 4], des: "pull the handle", distance: 50),
        Hint(4, HelpMgr.NeverListedImportance, Action96.Step.ClickWineSwitch, HelpType.Click, wineSwitch, needPre: [10], des: "pour the wine"),
        Hint(10, HelpMgr.NeverListedImportance, Action96.Step.ClosePhone, HelpType.Click, closePhone, des: "close the phone"),
        Hint(8, 4, Action96.Step.ClickTimeArea, HelpType.Click, zones[Action96.RightTimeArea], needPre: [7], des: "pick the sleeper's home zone"),
        Hint(7, HelpMgr.NeverListedImportance, Action96.Step.ClickEarth, HelpType.Click, earth, needPre: [6], des: "open the time zones"),
        Hint(6, HelpMgr.NeverListedImportance, Action96.Step.OpenPhone, HelpType.Click, phone, des: "open the phone"),
        Hint(9, 5, Action96.Step.SlideLight, HelpType.SwipeRight, light, needPre: [10], des: "bring the light down", distance: 60),
    ];

    /// <summary>
    /// The id links the row to the scene's bottle, which gives the item, and to the template in
    /// Extras, which uses it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action96.StrongWineItemId, StrongWineItem, "strong liquor", pic: StrongWinePicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // This is the Skeletons method of Level96Props, brought in by the static using. The
        // argument is the height between the storeys, 770.
        foreach (var asset in Skeletons(Upstairs - Ground)) yield return asset;
        // The first key must equal the light's resting height or it would jump as the fall starts.
        // It drops from 30 to -470 + 40 = -430 in 0.3 s.
        yield return new Asset(A + "lightFall", Keys.Clip("lightFall", 0.3f, Keys.Curve("", "anchoredPosition.y", [(0, LightY), (0.3f, Ground + 40)])));
        // The Action96.Fall switch starts the clip, which plays once, so the light stays down.
        yield return new Asset(A + "lightAnim", Keys.BoolController("lightAnim", Action96.Fall, A + "lightFall", loop: false));
        // Swells a row by 6 percent and returns to 1, so the looping controller below repeats it
        // without a jump.
        yield return new Asset(A + "zoneBlink", Keys.Clip("zoneBlink", 0.4f, Keys.Curve("", "localScale.x", [(0, 1), (0.2f, 1.06f), (0.4f, 1)]),
            Keys.Curve("", "localScale.y", [(0, 1), (0.2f, 1.06f), (0.4f, 1)])));
        yield return new Asset(A + "zonePulse", Keys.BoolController("zonePulse", Action96.Play, A + "zoneBlink", loop: true));
        // Shapes are given by two opposite corners on an 80 by 150 canvas. The neck starts at 100,
        // inside the body that ends at 110, so no gap shows, and the cream label comes last to lie
        // on top.
        yield return new Asset(StrongWinePicture, new VectorPicture(80, 150).Shape(ImageShape.RoundedRectangle, 5, 0, 75, 110, WineRed, radius: 14)
            .Shape(ImageShape.Rectangle, 27, 100, 53, 150, WineRed).Shape(ImageShape.Rectangle, 12, 35, 68, 75, Cream).ToJson());
        // The copy of the bottle for the item bar. It sends UseStrongWine, where the bottle in the
        // scene sends GetStrongWine, and it shows the same skeleton.
        yield return Template(StrongWineItem, BarCopy("StrongWine", 100, 160, Action96.Step.UseStrongWine, Action96.StrongWineItemId)
            .Add(new Node("Spine", 0, 0, 80, 150).With(C.Skeleton(Action96.StrongWine.Path))));
    }
}
