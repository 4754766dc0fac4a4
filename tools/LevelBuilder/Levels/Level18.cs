/*
 * Describes level 18 as data for the base class to assemble, while play logic sits in Action18,
 * reached through input steps and collision relays. The field initializers create the shared
 * nodes; Scene gives them pictures, physics and children and yields them back to front, Bind hands
 * the same nodes to Action18, Hints names them as targets, and Extras supplies the pictures,
 * skeletons and clips they refer to by path. With and Add change a node in place, so Scene should
 * be enumerated once per Level18. Positions count from the middle of a 1080 by 1920 picture, with
 * y pointing up.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 18: a cross-section of a two-storey building: a gym upstairs (dumbbells on a high shelf, a
/// hanging lamp, a punching bag, a bin, the treadmill and a mirror) over a shop (sale shelves under
/// the gym's old boards, two hanging shop signs, the counter and the door), with four walkers.
/// </summary>
public sealed class Level18 : LevelBuild<Action18, Action18.Step>
{
    /// <summary>
    /// Path prefix for the fling clips. The constructor and Extras both join it to the same
    /// Action18 names, so a clip is found only while the two agree.
    /// </summary>
    private const string A = "Action/Action018/";
    /// <summary>What falls hard enough to hurt: the dumbbells, the lamp and the floor's boards.</summary>
    private const string Heavy = "Heavy";
    /// <summary>
    /// Heights that people and furniture stand on, which must match the solid tops: the slab gives
    /// SlabY + SlabHeight / 2 = -90 + 20 = -70, and the ground gives -815 + 145 = -670. The walls,
    /// counter, doors and fling clips repeat these heights as plain numbers, so moving a floor
    /// means editing those too.
    /// </summary>
    private const float GymFloor = -70, ShopFloor = -670;
    /// <summary>The old boards of the gym's floor, over the sale shelves.</summary>
    private const float WeakLeft = -516, WeakRight = -64, SlabY = -90, SlabHeight = 40;
    // The gym and the shop: their own shades beside the palette's.
    private const string Backdrop = "#cfdde6ff", GymWall = "#e3eaefff", GymDado = "#c9d6dfff", CityWindow = "#b9d4e4ff", Tower1 = "#a7b9c6ff", Tower2 = "#9eb1bfff",
        Tower3 = "#aabccaff", GymDoor = "#7d8c97ff", Ceiling = "#b8c3cbff", MirrorFrame = "#8d9aa3ff", MirrorGlass = "#d9eef6ff", Bulb = "#fff6b0ff", Cord = "#5a4632ff",
        ConsoleGrey = "#3d434bff", ScreenDark = "#173b22ff", Digit = "#7dff8aff", Plate = "#3b3f46ff", TreadmillFrame = "#4a4f57ff", Roller = "#8a8f96ff",
        BinGreen = "#6f9a5aff", BinDark = "#4f7440ff", BinLid = "#5b8048ff";
    private const string ShopWall = "#f6e6c8ff", Carton = "#c98f4eff", ShopGlass = "#d7eef7c0", Dirt = "#a98b6bff", SlabGrey = "#8c8f93ff", BoardDark = "#a06d3cff",
        Crack = "#2b1d14ff", Orange = "#f08a24ff", Purple = "#9b59b6ff";

    public override int Number => 18;
    /// <summary>
    /// The characters are counted from zero in the order of Cast, so 0 and 2 are the runner and the
    /// lifter, and 1 and 3 the two shoppers.
    /// </summary>
    public override LevelFacts Facts => new(4, "characters 0 and 2 die together off the treadmill, 1 and 3 under the falling floor in the shop", Bones: true);

    /// <summary>
    /// Ties a physics event involving the Heavy tag to a method of Action18. Passing the name
    /// through nameof lets the compiler catch a renamed handler.
    /// </summary>
    private static JsonObject Relay(RelayKind kind, string method) => C.Relay<Action18>(kind, Heavy, method);

    /// <summary>
    /// Starts at (300, -40), 30 above the gym floor because the treadmill is underfoot. The Fling1
    /// clip begins at exactly this position, so a change here must be repeated in its first keys or
    /// the runner will jump when the clip starts.
    /// </summary>
    public readonly Walker runner = new("People0", 300, GymFloor + 30, 5, Relay(RelayKind.Trigger, nameof(Action18.HitPeople)));
    public readonly Walker shopperA = new("People1", 140, ShopFloor, 12, Relay(RelayKind.Trigger, nameof(Action18.HitPeople)));
    /// <summary>
    /// Starts at (455, -70), which is also the first key of the Fling3 clip; keep the two equal.
    /// </summary>
    public readonly Walker lifter = new("People2", 455, GymFloor, 11, Relay(RelayKind.Trigger, nameof(Action18.HitPeople)));
    public readonly Walker shopperB = new("People3", 275, ShopFloor, 8, Relay(RelayKind.Trigger, nameof(Action18.HitPeople)));
    /// <summary>
    /// The order is a contract: it matches People0 to People3, the numbering in Facts and the list
    /// given to Action18 in Bind. Each read makes a new list, but it holds the same four walkers.
    /// </summary>
    public List<Walker> Cast => [runner, shopperA, lifter, shopperB];

    /// <summary>
    /// Field initializers have already run here, so both walkers exist. The result of With is
    /// dropped because it changes the root node itself. The paths must equal those of the clip
    /// assets yielded by Extras.
    /// </summary>
    public Level18()
    {
        // The treadmill flings the runner into the lifter at the mirror.
        runner.Root.With(C.Clips(A + Action18.Fling1));
        lifter.Root.With(C.Clips(A + Action18.Fling3));
    }

    // Under the old boards, far enough in that who they strike down lies clear of the hint button.
    private readonly Node peopleShop1Point = new("peopleShop1Point", -230, ShopFloor, 10, 10);
    /// <summary>
    /// Like the first shop point at -230, this x lies inside the weak span of -516 to -64, so a
    /// shopper standing here is below the boards when they drop.
    /// </summary>
    private readonly Node peopleShop2Point = new("peopleShop2Point", -110, ShopFloor, 10, 10);
    /// <summary>
    /// The two exit points lie at x -660 and 660, beyond the picture's edges at -540 and 540, so
    /// whoever reaches one is out of view.
    /// </summary>
    private readonly Node peopleOut1Point = new("peopleOut1Point", -660, GymFloor, 10, 10);
    private readonly Node peopleOut2Point = new("peopleOut2Point", 660, ShopFloor, 10, 10);
    private readonly Node point1 = new("point1", 140, GymFloor, 10, 10);

    // ---- the gym ----
    public readonly Node running = new Node("Treadmill", 290, GymFloor, 250, 60).Standing().With(C.Skeleton(Action18.Treadmill.Path));
    public readonly Node console = new Node("Console", 190, 235, 230, 150).OnLayer("UI")
        .With(C.Image(ConsoleGrey, ImageShape.RoundedRectangle, touch: true, radius: 20), C.Input(TouchType.Click, Action18.Step.Running));
    /// <summary>
    /// Starts inactive, leaving the console's power mark visible. Once active, its 170 by 110 face
    /// covers that mark. It is also where the 9 is dropped, both in the hint and as numberRect in
    /// Bind.
    /// </summary>
    public readonly Node sceen = new Node("Sceen", 0, 0, 170, 110).Inactive().With(C.Image(ScreenDark, ImageShape.RoundedRectangle, radius: 10));
    /// <summary>
    /// Shows the digit 0 at first. The sprite path is NumberSprite plus a digit, which Extras fills
    /// for 0 to 9. Raycasts are off so that the digit does not intercept touches meant for what
    /// lies beneath it.
    /// </summary>
    public readonly Node speed = new Node("spr_RunningSpeed", 0, 0, 60, 80).With(C.Of(nameof(Image), new { sprite = Action18.NumberSprite + "0", raycastTarget = false }));
    public readonly Node plus = new Node("Plus", 190, 115, 140, 70).OnLayer("UI")
        .With(C.Image(Green, ImageShape.RoundedRectangle, touch: true, radius: 16), C.Input(TouchType.Click, Action18.Step.RunningAdd));
    public readonly Node number = new Node("Number", 280, 455, 130, 130).OnLayer("UI");
    public readonly Node mirror = new Node("Mirror", 470, 215, 110, 430);
    public readonly Node effectGlass = new Node("effectGlass", 470, 190, 130, 320).Inactive();
    /// <summary>
    /// One touch area of 290 by 90 over both dumbbells, so a tap on either, or between them, gives
    /// the same step.
    /// </summary>
    public readonly Node dumbbells = new Node("Dumbbells", -365, 232, 290, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action18.Step.Sport));
    /// <summary>
    /// The offsets of -62 and 62 put the dumbbells at x -427 and -303, both above the old boards,
    /// so a straight fall meets the weak floor.
    /// </summary>
    public readonly List<Node> dumbbell = [Dumbbell(Action18.DumbbellName + "1", -62), Dumbbell(Action18.DumbbellName + "2", 62)];
    /// <summary>
    /// Hangs at x -140, inside the weak span of -516 to -64, so that when cut loose it comes down
    /// on the old boards. The Heavy tag is what the relays on the floors and walkers are set up
    /// with.
    /// </summary>
    public readonly Node lamp = new Node(Action18.LampName, -140, 390, 130, 80).Tagged(Heavy);
    public readonly Node rope = new Node("Rope", -140, 515, 64, 170).OnLayer("UI");
    private readonly Node bagRoot = new("bagRoot", 40, 400, 10, 10);
    public readonly Node bag = new Node("Bag", 0, -60, 110, 220).OnLayer("UI");
    /// <summary>
    /// Two gestures share the bin: a swipe on the can gives DragRubbish, while a click on the lid
    /// node, its child, gives ClickRubbish.
    /// </summary>
    public readonly Node rubbish = new Node("Rubbish", -20, GymFloor, 130, 160).Standing().OnLayer("UI")
        .With(C.Skeleton(Action18.Bin.Path, touch: true), C.Input(TouchType.Swipe, Action18.Step.DragRubbish));
    /// <summary>
    /// Only the touch area and body of the lid; the lid the player sees is drawn by the bin
    /// skeleton's own "lid" slot. A change to one does not move the other.
    /// </summary>
    public readonly Node lid = new Node("Lid", 0, 70, 140, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action18.Step.ClickRubbish), C.Body(kinematic: true));
    /// <summary>
    /// Carries bone 2 as its child and starts inactive at the bin's x of -20. Scene yields it as a
    /// node of its own, not under the bin, so its body can fall without being tied to the bin's
    /// movement.
    /// </summary>
    public readonly Node skeleton = new Node("skeleton", -20, 60, Collectible.BoneWidth, Collectible.BoneHeight).Inactive()
        .With(C.Body(mass: 5), C.Box(Collectible.BoneWidth, Collectible.BoneHeight - 10));
    public readonly Node bone1 = Collectible.Bone(1, 470, 460, turned: 10);
    public readonly Node bone2 = Collectible.Bone(2, 0, 0);
    public readonly Node bone3 = Collectible.Bone(3, -470, -350, turned: -8);

    // ---- the floor between ----
    public readonly Node midCollider = new Node("midCollider", (WeakLeft + WeakRight) / 2, SlabY, WeakRight - WeakLeft, SlabHeight)
        .With(C.Box(WeakRight - WeakLeft, SlabHeight), Relay(RelayKind.Collision, nameof(Action18.OnHitMidFloor)));
    /// <summary>
    /// ToList is needed: it builds the four boards once, so Scene and Bind share the same nodes. A
    /// bare Select would make fresh boards on every enumeration, and Action18 would be given boards
    /// that are not in the scene.
    /// </summary>
    public readonly List<Node> boards = Enumerable.Range(0, 4).Select(Board).ToList();
    /// <summary>
    /// An overlay of cracks with the same centre and size as midCollider. It stays inactive at
    /// first, and Scene yields it after the boards so that the cracks lie on top of them.
    /// </summary>
    public readonly Node broken = new Node("broken", (WeakLeft + WeakRight) / 2, SlabY, WeakRight - WeakLeft, SlabHeight).Inactive();

    // ---- the shop ----
    public readonly Node offLeft = SaleSign("offLeft", -405, Action18.Step.OffLeft, "L");
    public readonly Node offRight = SaleSign("offRight", -205, Action18.Step.OffRight, "R");
    public readonly Node shopRed = ShopSign("shopRed", 20, Action18.Step.ShopBlue, Action18.RedSign.Path);
    public readonly Node shopBlue = ShopSign("shopBlue", 190, Action18.Step.ShopRed, Action18.BlueSign.Path);

    /// <summary>
    /// The order of the yields sets what covers what: backdrop, rooms, floors, props, then the
    /// cast, with the lamp, rope, shards and loose bones last. Moving a line changes the layering.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Backdrop", 0, 0, 1080, 1920).With(C.Image(Backdrop, outline: false));
        foreach (var n in GymRoom()) yield return n;
        foreach (var n in ShopRoom()) yield return n;
        foreach (var n in Floors()) yield return n;
        foreach (var n in GymProps()) yield return n;
        foreach (var n in ShopProps()) yield return n;
        foreach (var w in Cast) yield return w.Root;
        yield return peopleShop1Point;
        yield return peopleShop2Point;
        yield return peopleOut1Point;
        yield return peopleOut2Point;
        yield return point1;
        // Over the cast: the lamp, the mirror's shards and the bone from the bin.
        yield return lamp.With(C.Image(Clear, outline: false), C.Body(mass: 3),
                C.Of(nameof(PolygonCollider2D), new { points = new[] { new Vector2(-60, -25), new Vector2(60, -25), new Vector2(30, 40), new Vector2(-30, 40) } }))
            .Add(new Node("Bulb", 0, -28, 46, 40).With(C.Image(Bulb, ImageShape.Circle)),
                 new Node("Shade", 0, 5, 130, 70).With(C.Polygon(Danger, (0, 0), (1, 0), (0.73f, 1), (0.27f, 1))));
        // The rope's body is kinematic, so it stays put and holds the lamp through the hinge. The
        // anchor is the rope's lower end, 515 - 85 = 430, which is also the top of the lamp at 390
        // + 40. Resizing or moving either one means working out the anchor again.
        yield return rope.With(C.Image(Touchable, outline: false, touch: true), C.Body(kinematic: true),
                C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(lamp), anchor = new Vector2(0, -85) }),
                C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action18.Step.CutLine }))
            .Add(new Node("Cord", 0, 0, 8, 170).With(C.Image(Cord, outline: false)));
        yield return effectGlass.Add(GlassShards());
        yield return skeleton.Add(bone2);
        yield return bone1;
    }

    private IEnumerable<Node> GymRoom()
    {
        yield return new Node("GymWall", 0, 265, 1080, 670).With(C.Image(GymWall, outline: false));
        yield return new Node("GymDado", 0, -10, 1080, 120).With(C.Image(GymDado, outline: false));
        // The city through the gym's window, in muted tones.
        yield return new Node("Window", -330, 455, 330, 190).With(C.Image(CityWindow)).Add(
            new Node("Tower1", -100, -45, 70, 100).With(C.Image(Tower1, outline: false)),
            new Node("Tower2", -20, -25, 60, 140).With(C.Image(Tower2, outline: false)),
            new Node("Tower3", 70, -55, 90, 80).With(C.Image(Tower3, outline: false)),
            new Node("Bar", 0, 0, 8, 190).With(C.Image(MirrorFrame, outline: false)));
        yield return Label.Plate("GymSign", Say(1, new Words("GYM", "健身房", "健身房", "ジム", "헬스장")), -330, 578, 170, 40, Blue, White, 30);
        yield return new Node("GymDoor", -505, 70, 70, 280).With(C.Image(GymDoor, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("Ceiling", 0, 612, 1080, 26).With(C.Image(Ceiling, outline: false));
    }

    private IEnumerable<Node> ShopRoom()
    {
        // Fills the shop exactly, from the floor at -390 - 280 = -670 to the underside of the slab
        // at -390 + 280 = -110.
        yield return new Node("ShopWall", 0, -390, 1080, 560).With(C.Image(ShopWall, outline: false));
        // What falls through the old boards past the shoppers lands on the shelves' top, and startles them as the floor would.
        yield return new Node("Shelves", -290, -530, 470, 280).With(C.Image(Wood), C.Box(470, 20, 0, 130),
            Relay(RelayKind.Collision, nameof(Action18.HitFloor))).Add(Goods());
        yield return new Node("Counter", 40, -600, 230, 140).With(C.Image(Carton, ImageShape.RoundedRectangle, radius: 8)).Add(
            new Node("Till", 40, 95, 90, 60).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)));
        yield return new Node("ShopDoor", 480, -510, 110, 320).With(C.Image(ShopGlass)).Add(
            new Node("Handle", -40, 0, 12, 60).With(C.Image(Metal)));
        yield return Label.Plate("ShopSign", Say(2, new Words("SHOP", "商店", "商店", "ショップ", "가게")), 440, -170, 170, 44, Red, White, 30);
    }

    private static IEnumerable<Node> Goods()
    {
        string[] colors = [Red, Blue, Yellow, Green, Purple, Orange];
        for (int row = 0; row < 2; row++)
        {
            yield return new Node($"Plank{row}", 0, -50 + row * 120, 470, 14).With(C.Image(WoodDark, outline: false));
            // Each box stands on its plank: in row 0 the box bottom is -7 - 36 = -43 and the plank
            // top is -50 + 7 = -43. Shifting the colours by two per row keeps equal colours from
            // standing above each other, and the remainder wraps them, so row 1, box 4 takes (4 +
            // 2) % 6 = 0, red.
            for (int i = 0; i < 6; i++)
                yield return new Node($"Box{row}{i}", -190 + i * 76, -7 + row * 120, 60, 72).With(C.Image(colors[(i + row * 2) % colors.Length], ImageShape.RoundedRectangle, radius: 6));
        }
    }

    private IEnumerable<Node> Floors()
    {
        // The shop's solid floor, whose top edge at -815 + 145 is ShopFloor. Its relay reports
        // Heavy things that land here to HitFloor, the same handler the shelves use.
        yield return new Node("Ground", 0, -815, 1080, 290).With(C.Image(Dirt, outline: false), C.Box(1080, 290),
            Relay(RelayKind.Collision, nameof(Action18.HitFloor)));
        // The concrete slab right of the old boards, and its stub by the left wall.
        float slabWidth = 540 - WeakRight;
        // Runs from the weak span to the picture's edge, less a 4 unit gap at the boards:
        // slabWidth is 540 + 64 = 604, so the slab is 600 wide around x 240 and covers -60 to 540.
        // It has no relay, so a landing here is not reported as one on the old boards is.
        yield return new Node("Slab", WeakRight + slabWidth / 2 + 2, SlabY, slabWidth - 4, SlabHeight).With(C.Image(SlabGrey), C.Box(slabWidth - 4, SlabHeight));
        yield return new Node("SlabEdge", -529, SlabY, 22, SlabHeight).With(C.Image(SlabGrey), C.Box(22, SlabHeight));
        yield return midCollider;
        foreach (var b in boards) yield return b;
        yield return broken.Add(Cracks());
        yield return Label.Plate("OldBoards", Say(4, new Words("old boards", "旧木板", "舊木板", "古い床板", "낡은 바닥")), -300, SlabY - 50, 180, 40, CaptionPlate, font: 28);
        // The side walls have colliders but no picture. Their inner faces stand at -540 and 540,
        // the picture's edges, so loose bodies stay in view.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
    }

    /// <summary>One of the four old boards: kinematic and untouched until the floor gives way.</summary>
    private static Node Board(int i)
    {
        // The span of 452 is cut into four parts of 113, giving centres at -459.5, -346.5, -233.5
        // and -120.5. Picture and collider are both 4 narrower than the part, which leaves a thin
        // gap between neighbours. As the collider is a trigger it carries nothing; the solid
        // surface is midCollider.
        float width = (WeakRight - WeakLeft) / 4;
        float x = WeakLeft + width * (i + 0.5f);
        float half = width / 2 - 2, h = SlabHeight / 2;
        return new Node($"Board{i}", x, SlabY, width - 4, SlabHeight).Tagged(Heavy)
            .With(C.Image(i % 2 == 0 ? Wood : BoardDark), C.Body(kinematic: true),
                  C.Of(nameof(PolygonCollider2D), new { isTrigger = true, points = new[] { new Vector2(-half, -h), new Vector2(half, -h), new Vector2(half, h), new Vector2(-half, h) } }))
            .Add(new Node("Grain", 0, 4, width - 30, 4).With(C.Image(WoodDark, outline: false)));
    }

    private static IEnumerable<Node> Cracks()
    {
        // Each tuple holds x, y, length and angle in degrees, measured from the centre of the
        // broken floor.
        var lines = new[] { (-160f, 0f, 70f, 35f), (-60f, 2f, 60f, -40f), (70f, -2f, 80f, 30f), (160f, 0f, 50f, -30f) };
        return lines.Select((l, i) => new Node($"Crack{i}", l.Item1, l.Item2, l.Item3, 6).Turned(l.Item4).With(C.Image(Crack, outline: false)));
    }

    private IEnumerable<Node> GymProps()
    {
        yield return mirror.With(C.Image(MirrorFrame, ImageShape.RoundedRectangle, radius: 10)).Add(
            new Node("Glass", 0, 0, 86, 400).With(C.Image(MirrorGlass, outline: false)),
            new Node("Shine", -10, 60, 16, 200).Turned(-20).With(C.Image(WithAlpha(White, 0xb0), outline: false)));
        yield return new Node("Poster", 280, 455, 200, 200).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8)).Add(
            new Node("Tape1", -80, 92, 50, 16).Turned(20).With(C.Image(WithAlpha(Yellow, 0xc0), outline: false)),
            new Node("Tape2", 80, 92, 50, 16).Turned(-20).With(C.Image(WithAlpha(Yellow, 0xc0), outline: false)));
        // The input is kept in a variable because one more property has to be set on its JSON
        // before it is attached to the number.
        var sticker = C.Input(TouchType.Drag, Action18.Step.NumberDrag);
        sticker["isBack"] = true;
        yield return number.With(Label.Shape(Yellow, ImageShape.Circle, Say(3, new Words("9", "9", "9", "9", "9")), 84, Ink, touch: true))
            .With(sticker);
        yield return new Node("Shelf", -365, 188, 310, 18).With(C.Image(WoodDark)).Add(
            new Node("BracketL", -110, -30, 14, 50).With(C.Image(Metal)),
            new Node("BracketR", 110, -30, 14, 50).With(C.Image(Metal)));
        yield return dumbbells.Add(dumbbell);
        // The hinge names no connected body, so it pins the bag to a fixed point in the world: the
        // bag's top edge, 110 above its centre. The band and chain are children of the bag and
        // swing along with it.
        yield return bagRoot.Add(bag
            .With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 40), C.Input(TouchType.Click, Action18.Step.Bag), C.Body(mass: 0.1f),
                  C.Box(110, 220), C.Of(nameof(HingeJoint2D), new { anchor = new Vector2(0, 110) }))
            .Add(new Node("Band", 0, 60, 110, 22).With(C.Image(Ink, outline: false)),
                 new Node("Chain", 0, 185, 10, 150).With(C.Image(Metal, outline: false))));
        yield return rubbish.Add(lid);
        yield return new Node("Rail", 195, 80, 26, 290).With(C.Image(Metal));
        yield return running;
        // The power mark is added before the screen so that the screen covers it when switched on.
        yield return console.Add(
            new Node("Power", 0, 0, 54, 54).With(C.Image(Clear, ImageShape.Circle)).Add(new Node("Tick", 0, 14, 10, 30).With(C.Image(GymWall, outline: false))),
            sceen.Add(speed));
        yield return plus.Add(new Node("PlusH", 0, 0, 46, 12).With(C.Image(White, outline: false)), new Node("PlusV", 0, 0, 12, 46).With(C.Image(White, outline: false)));
    }

    private IEnumerable<Node> ShopProps()
    {
        // The strings hang from the underside of the slab at -155 + 45 = -110 and take their x
        // from the signs, so moving a sign sideways moves its string. They are yielded first so
        // that the signs lie over them.
        foreach (var sign in new[] { offLeft, offRight })
            yield return new Node(sign.Name + "String", sign.Pos.X, -155, 4, 90).With(C.Image(Ink, outline: false));
        yield return offLeft;
        yield return offRight;
        yield return shopRed;
        yield return shopBlue;
        yield return bone3;
    }

    /// <summary>A dumbbell on the shelf: a kinematic trigger until the shelf is knocked.</summary>
    private static Node Dumbbell(string name, float x)
    {
        // The corners match the 110 by 50 node. While the collider is a trigger, Unity sends no
        // collision events for it, so OnHitDumbbell can be reached only once the collider has been
        // made solid.
        var points = new[] { new Vector2(-55, -25), new Vector2(55, -25), new Vector2(55, 25), new Vector2(-55, 25) };
        return new Node(name, x, 0, 110, 50).Tagged(Heavy)
            .With(C.Body(kinematic: true), C.Of(nameof(PolygonCollider2D), new { isTrigger = true, points }),
                  C.Relay<Action18>(RelayKind.Collision, Heavy, nameof(Action18.OnHitDumbbell)))
            .Add(new Node("Bar", 0, 0, 100, 12).With(C.Image(Metal)),
                 new Node("PlateL", -38, 0, 26, 50).With(C.Image(Plate, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("PlateR", 38, 0, 26, 50).With(C.Image(Plate, ImageShape.RoundedRectangle, radius: 6)));
    }

    /// <summary>
    /// Starts with picture 3 for its side, the one marked -60%. Extras makes pictures 1 to 3 for
    /// both sides under the same SignSprite paths.
    /// </summary>
    private static Node SaleSign(string name, float x, Action18.Step step, string side) =>
        new Node(name, x, -262, 170, 120).OnLayer("UI")
            .With(C.Of(nameof(Image), new { sprite = Action18.SignSprite(3, side), raycastTarget = true }), C.Input(TouchType.Click, step));

    /// <summary>
    /// The pivot is the middle of the top edge, so x and y give the point the sign hangs from. The
    /// skeleton from ShopSignProp is drawn downwards from there, with negative y values.
    /// </summary>
    private static Node ShopSign(string name, float x, Action18.Step step, string skeleton) =>
        new Node(name, x, -150, 140, 170).PivotAt(0.5f, 1f).OnLayer("UI")
            .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, step));

    private static IEnumerable<Node> GlassShards()
    {
        // Each tuple holds x, y and turn. A shard's name is made from its position, so two shards
        // at one place would share a name.
        var shards = new[] { (-30f, 80f, 30f), (25f, 40f, -25f), (-20f, -30f, 60f), (30f, -90f, -50f), (0f, 130f, 15f) };
        foreach (var (x, y, turn) in shards)
            yield return new Node($"Shard{x}{y}", x, y, 34, 60).Turned(turn).With(C.Polygon(WithAlpha(White, 0xe0), (0, 0), (1, 0.2f), (0.4f, 1)));
        yield return new Node("CrackA", 0, 20, 110, 6).Turned(50).With(C.Image(Ink, outline: false));
        yield return new Node("CrackB", 0, 20, 110, 6).Turned(-40).With(C.Image(Ink, outline: false));
        yield return new Node("CrackC", 0, 20, 130, 6).Turned(95).With(C.Image(Ink, outline: false));
    }

    /// <summary>
    /// Hands Action18 the very nodes that Scene yields, keyed by its member names. Note that
    /// numberRect receives the console's screen, the drop target, and not the draggable 9. The
    /// lists keep their order, so an index in Action18 means the same dumbbell, board, walker or
    /// bone as here.
    /// </summary>
    protected override void Bind(LevelComponent<Action18> level) => level
        .Set(nameof(Action18.skeleton), skeleton)
        .Set(nameof(Action18.rubbishTop), lid)
        .Set(nameof(Action18.rubbish), rubbish)
        .Set(nameof(Action18.effectGlass), effectGlass)
        .Set(nameof(Action18.bagRoot), bagRoot)
        .Set(nameof(Action18.bag), bag)
        .Set(nameof(Action18.Sceen), sceen)
        .Set(nameof(Action18.running), running)
        .Set(nameof(Action18.spr_RunningSpeed), speed)
        .Set(nameof(Action18.numberRect), sceen)
        .Set(nameof(Action18.broken), broken)
        .Set(nameof(Action18.Dumbbell), dumbbell)
        .Set(nameof(Action18.midCollider), midCollider)
        .Set(nameof(Action18.brokenPart), boards)
        .Set(nameof(Action18.offLeft), offLeft)
        .Set(nameof(Action18.offRight), offRight)
        .Set(nameof(Action18.peopleShop1Point), peopleShop1Point)
        .Set(nameof(Action18.peopleShop2Point), peopleShop2Point)
        .Set(nameof(Action18.peopleOut1Point), peopleOut1Point)
        .Set(nameof(Action18.peopleOut2Point), peopleOut2Point)
        .Set(nameof(Action18.point1), point1)
        .Set(nameof(Action18.shopRed), shopRed)
        .Set(nameof(Action18.shopBlue), shopBlue)
        .Cast(Cast, looks: true)
        .Set(nameof(Action18.listSkeleton), new[] { bone1, bone2, bone3 });

    // Following these rows in order wins: the treadmill first, so that its two are gone before the floor comes down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action18.Step.Running, HelpType.Click, console, des: "switch the treadmill on"),
        Hint(2, 2, Action18.Step.NumberDrag, HelpType.Drag, dragFrom: number, dragTo: sceen, des: "stick the 9 on its screen"),
        Hint(3, 3, Action18.Step.OffLeft, HelpType.Click, offLeft, des: "turn the left sign to free"),
        Hint(4, 4, Action18.Step.OffRight, HelpType.Click, offRight, des: "turn the right sign to free"),
        Hint(5, 5, Action18.Step.Sport, HelpType.Click, dumbbells, needPre: [3, 4], des: "knock the dumbbells down"),
        Hint(6, 6, Action18.Step.CutLine, HelpType.SwipeRight, rope, needPre: [3, 4], des: "cut the lamp down", distance: 120),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Treadmill();
        yield return Bin();
        yield return ShopSignProp("shop_red", typeof(Action18.RedSign), Action18.RedSign.Idle, Action18.RedSign.Swing, Red, tag: true);
        yield return ShopSignProp("shop_blue", typeof(Action18.BlueSign), Action18.BlueSign.Idle, Action18.BlueSign.Swing, Blue, tag: false);
        // Throws the runner from the treadmill at (300, -40) up to y 130 and down beside the
        // mirror, turning a quarter circle to end lying flat. The last key falls at 0.8, the
        // clip's full length.
        yield return new Asset(A + Action18.Fling1, Keys.Clip(Action18.Fling1, 0.8f,
            Keys.Curve("", "anchoredPosition.x", [(0, 300), (0.3f, 390), (0.55f, 425), (0.8f, 420)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -40), (0.3f, 130), (0.55f, 80), (0.8f, 10)]),
            Keys.Curve("", "localRotation", [(0, 0), (0.3f, 60), (0.55f, 85), (0.8f, 90)], "Transform")));
        // The lifter's half of the crash: he holds still until 0.3, while the runner is in the air
        // at x 390, is knocked up and back by 0.45 and is on the floor again at 0.7. The timing
        // fits only if both clips start together.
        yield return new Asset(A + Action18.Fling3, Keys.Clip(Action18.Fling3, 0.7f,
            Keys.Curve("", "anchoredPosition.x", [(0, 455), (0.3f, 455), (0.45f, 480), (0.7f, 470)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -70), (0.3f, -70), (0.45f, 30), (0.7f, -70)]),
            Keys.Curve("", "localRotation", [(0, 0), (0.3f, 0), (0.45f, -18), (0.7f, -8)], "Transform")));
        // All ten digits are needed, as the screen starts at 0 and a speed is shown by adding its
        // digit to the NumberSprite path.
        for (int n = 0; n <= 9; n++)
            yield return new Asset(Action18.NumberSprite + n, new VectorPicture(60, 80).Text(n.ToString(), 0, 0, 60, 80, Digit, 72).ToJson());
        // The number in the path selects the discount: 3 is -60%, 2 is -10% and 1 is -100%, the
        // free one that hints 3 and 4 aim for.
        foreach (var side in new[] { "L", "R" })
        {
            yield return new Asset(Action18.SignSprite(3, side), SalePicture(side, Red, "-60%"));
            yield return new Asset(Action18.SignSprite(2, side), SalePicture(side, Orange, "-10%"));
            yield return new Asset(Action18.SignSprite(1, side), SalePicture(side, Green, "-100%"));
        }
    }

    /// <summary>A sale tag: a card with its punched hole on the outer side and the discount on it.</summary>
    private static JsonObject SalePicture(string side, string color, string text)
    {
        // The hole sits 24 from the outer edge, mirrored for the right tag as 170 - 24 = 146. It
        // is a disc in the shop wall's colour, so it looks punched only in front of that wall.
        // Text longer than four characters, such as "-100%", drops from size 50 to 44 to fit the
        // card.
        float hole = side == "L" ? 24 : 146;
        return new VectorPicture(170, 120)
            .Shape(ImageShape.RoundedRectangle, 2, 2, 168, 118, color, radius: 18)
            .Shape(ImageShape.Circle, hole - 9, 92, hole + 9, 110, ShopWall)
            .Text(text, 0, 10, 170, 90, White, text.Length > 4 ? 44 : 50)
            .ToJson();
    }

    private static Asset Treadmill()
    {
        var prop = new Prop("treadmill", typeof(Action18.Treadmill))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("belt", "root"))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { y = 22, width = 250, height = 36, radius = 12, fill = TreadmillFrame })
            .Slot("rollerL", "body", ImageShape.Circle, new { x = -112, y = 22, radius = 15, fill = Metal })
            .Slot("rollerR", "body", ImageShape.Circle, new { x = 112, y = 22, radius = 15, fill = Metal })
            .Slot("belt", "body", ImageShape.Rectangle, new { y = 44, width = 226, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 });
        // The stripes hang on the "belt" bone, apart from the frame, so the belt clips move them
        // alone. They stand 40 apart, from -100 to 60, which leaves room to shift by 40 and still
        // end at 100, on the belt.
        for (int i = 0; i < 5; i++)
            prop.Slot($"stripe{i}", "belt", ImageShape.Rectangle, new { x = -100 + 40 * i, y = 44, width = 12, height = 10, fill = Roller, outline = Roller, outlineWidth = 0 });
        prop.Anim(Action18.Treadmill.Idle, 1);
        // The belt runs backwards under the runner, faster at every speed.
        for (int n = 2; n <= 9; n++)
        {
            // One clip moves the stripes by 40, exactly their spacing, so each arrives where its
            // neighbour began and a repeat shows little seam. Speed 2 takes 1.2 / 2 = 0.6 and
            // speed 9 about 0.13. Clips exist for 2 to 9 only; there is none for 0 or 1.
            float period = 1.2f / n;
            prop.Anim(Action18.Treadmill.Belt(n), period, Keys.Move("belt", (0, 0, 0), (period, 40, 0)));
        }
        return prop.Asset();
    }

    /// <summary>
    /// The body bone stands at x 55, by the can's lower right corner, and the can is drawn to its
    /// left. Tip therefore turns the bin clockwise over its right foot, not about its middle. The
    /// lid bone is set back by -55 to centre it again, and as a child of the body it follows each
    /// turn and adds its own movement.
    /// </summary>
    private static Asset Bin() => new Prop("bin", typeof(Action18.Bin))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 55), Prop.Bone("lid", "body", x: -55, y: 152))
        .Slot("can", "body", ImageShape.Polygon, new { points = new[] { -105, 0, -5, 0, 7, 150, -117, 150 }, fill = BinGreen })
        .Slot("band", "body", ImageShape.Rectangle, new { x = -55, y = 105, width = 116, height = 10, fill = BinDark })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { y = 6, width = 140, height = 18, radius = 6, fill = BinLid })
        .Slot("handle", "lid", ImageShape.RoundedRectangle, new { y = 20, width = 34, height = 10, radius = 4, fill = BinDark })
        .Anim(Action18.Bin.Idle, 1)
        .Anim(Action18.Bin.Tip, 0.4f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, -80)), Keys.Move("lid", (0, 0, 0), (0.4f, 60, 40)), Keys.Rotate("lid", (0, 0), (0.4f, -40))))
        .Anim(Action18.Bin.Wobble, 0.6f, Keys.All(Keys.Rotate("body", (0, 0), (0.15f, 5), (0.3f, -5), (0.45f, 3), (0.6f, 0)), Keys.Move("lid", (0, 0, 0), (0.15f, 0, 14), (0.3f, 0, 0))))
        .Asset();

    /// <summary>
    /// Draws both shop signs from one layout: string and board are shared, and tag picks a price
    /// tag or a shopping basket. It declares no bones, so it relies on Prop to provide "body". The
    /// tag's hole uses the board's colour so that the board seems to show through.
    /// </summary>
    private static Asset ShopSignProp(string name, Type names, string idle, string swing, string color, bool tag)
    {
        var prop = new Prop(name, names)
            .Slot("string", "body", ImageShape.Rectangle, new { y = -25, width = 4, height = 50, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("board", "body", ImageShape.RoundedRectangle, new { y = -105, width = 130, height = 110, radius = 16, fill = color });
        if (tag)
            prop.Slot("tag", "body", ImageShape.Polygon, new { points = new[] { -36, -130, 20, -130, 40, -105, 20, -80, -36, -80 }, fill = White })
                .Slot("hole", "body", ImageShape.Circle, new { x = 18, y = -105, radius = 7, fill = color });
        else
            prop.Slot("basket", "body", ImageShape.Polygon, new { points = new[] { -38, -85, 40, -85, 30, -120, -28, -120 }, fill = White })
                .Slot("wheelL", "body", ImageShape.Circle, new { x = -20, y = -134, radius = 8, fill = White })
                .Slot("wheelR", "body", ImageShape.Circle, new { x = 20, y = -134, radius = 8, fill = White });
        // The swing dies away through 18, -14 and 8 degrees and ends at 0, so the sign passes into
        // the idle clip without a jump.
        return prop.Anim(idle, 1)
            .Anim(swing, 1, Keys.Rotate("body", (0, 0), (0.25f, 18), (0.5f, -14), (0.75f, 8), (1, 0)))
            .Asset();
    }
}
