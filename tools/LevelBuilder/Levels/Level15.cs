/*
 * Builds one puzzle level whose play logic sits in Action15: its scene, wiring, hints, inventory
 * item and art. The node fields hold objects with a part in play; Scene places them among plain
 * scenery, and Bind hands many of those same instances to Action15's fields by name. Input and
 * relay components on the nodes carry clicks, swipes and water contact back as Action15 steps or a
 * method call. Extras makes the skeleton assets and the item template that the nodes and Items
 * point to by path. Three hints have fixed numbers, and the other three take theirs from Action15
 * constants less 15000, so the two classes must agree on that offset.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 15: a house of two floors seen in section. Downstairs the oven by the lower window with a
/// woman watching it, a bottle of wine on the shelf, a cup on the shelf over the wall socket, and the
/// phone on its table; upstairs three people in the living room under the upper window.
/// </summary>
public sealed class Level15 : LevelBuild<Action15, Action15.Step>
{
    private const string A = "Action/Action015/";
    /// <summary>
    /// Items and the template at the end of Extras share this path, so the item entry finds its
    /// prefab only while both use the same constant.
    /// </summary>
    private const string WineItem = A + "Wine";
    /// <summary>
    /// Heights of the two walking surfaces, tied to the scenery: the Floor's top edge is -815 + 290
    /// / 2 = -670 and the FloorSlab's is -40 + 40 / 2 = -20. Move the scenery with them or people
    /// will float or sink.
    /// </summary>
    private const float Ground = -670, Upstairs = -20;
    // The house: its own shades beside the palette's.
    private const string Smoke = "#8d8d8dc0", SmokeGrey = "#8d8d8dff", Downstairs = "#f6e7c8ff", KitchenTiles = "#e9d5adff", UpstairsWall = "#d9e7f5ff",
        RoofRed = "#9c3b36ff", Sofa = "#c84b6bff", SofaSeat = "#e06a85ff", OuterWall = "#b9a27eff", Charcoal = "#3b3b3bff", WineRed = "#5a1f3aff";
    private const string China = "#f4f4f4ff", Receiver = "#c0392bff", Chrome = "#c9d3daff", Steel = "#7f8b93ff", FlameOrange = "#f08a24ff", Sash = "#e3f3faff";

    public override int Number => 15;
    /// <summary>
    /// The count of 4 matches the four walkers, one plus three in the text; change it together with
    /// that list.
    /// </summary>
    public override LevelFacts Facts => new(4, "one by the wet socket, three in the cupboard fire");

    /// <summary>
    /// The cup shares x = 170 with its water, the socket trigger and the sparks, because the water
    /// drops straight down. Move all four together.
    /// </summary>
    public readonly Node pot = new Node("Pot", 170, -300, 120, 120).Standing()
        .With(C.Skeleton(Action15.Cup.Path, touch: true), C.Input(TouchType.Click, Action15.Step.Pot)).OnLayer("UI");
    /// <summary>
    /// Holds the drops. While this node is inactive their physics does not run, so the water stays
    /// put until the level activates it.
    /// </summary>
    private readonly Node potWater = new Node("PotWater", 170, -250, 10, 10).Inactive();
    /// <summary>
    /// A trigger lets drops pass through and only reports them: contact with something tagged as a
    /// particle calls Action15.OnWaterIn. It has no picture of its own; SocketPlate draws the
    /// socket at the same spot.
    /// </summary>
    private readonly Node socket = new Node("Socket", 170, -610, 120, 100)
        .With(C.Box(120, 100, trigger: true), C.Relay<Action15>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action15.OnWaterIn)));
    public readonly Node ele = new Node("Sparks", 170, -610, 120, 100).Inactive().With(C.Skeleton(Action15.Sparks.Path));
    public readonly Node phone = new Node("Phone", 360, -470, 150, 120).Standing()
        .With(C.Skeleton(Action15.Phone.Path, touch: true), C.Input(TouchType.Click, Action15.Step.Phone)).OnLayer("UI");
    /// <summary>
    /// A bare position on the lower floor, left of the phone table and within the socket trigger's
    /// span of x 110 to 230.
    /// </summary>
    private readonly Node phonePoint = new("phonePoint", 190, Ground, 10, 10);
    public readonly Node cupboard = new Node("CupBoard", -220, Ground, 220, 300).Standing()
        .With(C.Skeleton(Action15.Oven.Path, touch: true), C.Input(TouchType.Click, Action15.Step.CupBoard)).OnLayer("UI");
    /// <summary>
    /// Carries no component: it only marks the area where the dragged wine counts, as the hint's
    /// drag target shows. It spans x -305 to -135 and y -590 to -440, which lies within the oven's
    /// mouth.
    /// </summary>
    public readonly Node cupBoardRect = new("CupBoardRect", -220, -515, 170, 150);
    /// <summary>
    /// The bottle as it looks inside the oven, a separate node from the one on the shelf. It starts
    /// hidden and is bound so that the level can show it.
    /// </summary>
    public readonly Node wineBoard = new Node("WineBoard", -220, -585, 60, 130).Standing().Inactive();
    public readonly Node fire = new Node("EffectKaoxiang", -220, -555, 130, 90).Standing().Inactive().With(C.Skeleton(Action15.OvenFire.Path));
    /// <summary>
    /// The image is the touch surface and the bottle added in Scene is what the player sees. A
    /// click sends GetWine with the item id; the template in Extras later sends UseWine with the
    /// same id.
    /// </summary>
    public readonly Node wine = new Node("Wine", 0, -330, 110, 190).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action15.Step.GetWine, Action15.WineItemId)).OnLayer("UI");
    public readonly Node downWindow = new Node("DownWindWindow", -380, -330, 80, 220).With(C.Skeleton(Action15.LowWindow.Path));
    /// <summary>
    /// The node is 160 wide though the frame is only 90, which leaves room for the swipe arrow
    /// drawn to its right.
    /// </summary>
    public readonly Node topWindow = new Node("TopWindWindow", -370, 250, 160, 240)
        .With(C.Skeleton(Action15.TopWindow.Path, touch: true), C.Input(TouchType.Swipe, Action15.Step.WindWindow)).OnLayer("UI");
    // Outside, the smoke rises past the closed upper window; through the open one it pours into the room.
    public readonly Node smokeOutside = new Node("EffectChuangYan1", -460, -250, 20, 20).Inactive()
        .With(Fx.Particles(Smoke, 12, (120, 180), (40, 70), (3, 4), looping: true, playOnAwake: true, duration: 2, angle: 12, radius: 20));
    /// <summary>
    /// Turned by -80, the upward stream points almost level to the right, into the room. With
    /// playOnAwake, activating the node is enough to start it.
    /// </summary>
    public readonly Node smokeInside = new Node("EffectChuangYan2", -330, 250, 20, 20).Turned(-80).Inactive()
        .With(Fx.Particles(Smoke, 16, (160, 240), (50, 90), (2.5f, 3.5f), looping: true, playOnAwake: true, duration: 2, angle: 25, radius: 40, grow: 3));
    private readonly Node moveLeft = new("MoveLeft", -250, Upstairs, 10, 10);
    private readonly Node moveRight = new("MoveRight", 390, Upstairs, 10, 10);
    /// <summary>
    /// The house's right edge is at 80 + 920 / 2 = 540, as is the sky's, so x = 700 is out of
    /// sight.
    /// </summary>
    private readonly Node floor1Out = new("floor1Out", 700, Ground, 10, 10);
    private readonly LiquidLayer liquid = new();
    /// <summary>
    /// ToList matters: Scene and Bind both read this sequence, and a lazy Select would build new
    /// walkers for each, leaving the level bound to people who are not in the scene. Names run from
    /// People0 to People3, the last one being downstairs.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-150f, Upstairs, 3), (60f, Upstairs, 5), (270f, Upstairs, 7), (-20f, Ground, 9) }
        .Select((w, i) => new Walker("People" + i, w.Item1, w.Item2, w.Item3))
        .ToList();

    /// <summary>
    /// The order of the yields is the drawing order, back to front, so moving a line can hide an
    /// object or bring it forward. As an iterator, the body, including its Add calls, runs only
    /// when the result is enumerated.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the garden outside the house's left wall.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Tree", -470, -420, 150, 260).With(C.Image(Green, ImageShape.Ellipse, outline: false))
            .Add(new Node("Trunk", 0, -170, 30, 120).With(C.Image(WoodDark, outline: false)));
        // The two floors.
        yield return new Node("Downstairs", 80, -365, 920, 610).With(C.Image(Downstairs, outline: false));
        yield return new Node("Tiles", 80, -600, 920, 140).With(C.Image(KitchenTiles, outline: false));
        // The parts of the house stack without gaps: downstairs from -670 to -60, the slab to -20,
        // this room to 560, then the roof to 620.
        yield return new Node("UpstairsRoom", 80, 270, 920, 580).With(C.Image(UpstairsWall, outline: false));
        yield return new Node("Roof", 80, 590, 980, 60).With(C.Image(RoofRed, radius: 8));
        yield return new Node("FloorSlab", 80, -40, 940, 40).With(C.Image(WoodDark));
        yield return new Node("Picture", 140, 300, 200, 140).With(C.Image(Wood, radius: 6))
            .Add(new Node("Canvas", 0, 0, 170, 110).With(C.Image(Sky, outline: false)),
                 new Node("Hill", 0, -30, 170, 50).With(C.Image(Green, ImageShape.Ellipse, outline: false)));
        yield return new Node("Sofa", 150, Upstairs, 420, 150).Standing().With(C.Image(Sofa, radius: 24))
            .Add(new Node("Seat", 0, -30, 380, 50).With(C.Image(SofaSeat, radius: 16)));
        // Polygon corners here are fractions of the node's box, so the top edge is 0.4 × 120 = 48
        // wide and the bottom the full 120. The Slot polygons in Extras use flat x, y pairs in
        // units instead.
        yield return new Node("CeilingLamp", 60, 480, 120, 60).With(C.Polygon(Yellow, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0)));
        yield return new Node("Stairs", 470, -360, 130, 600).With(C.Image(Wood, outline: false)).Add(
            Enumerable.Range(0, 6).Select(i => new Node($"Step{i}", 0, -270 + i * 100, 130, 14).With(C.Image(WoodDark, outline: false))));
        // Comes before both windows, which sit on this wall and must be drawn over it.
        yield return new Node("WallLeft", -380, -55, 30, 1230).With(C.Image(OuterWall, outline: false));
        yield return downWindow;
        yield return topWindow;
        yield return smokeOutside;
        yield return smokeInside;
        // Downstairs: the shelf with the wine, the cup over the socket, the phone and its cable.
        yield return new Node("Shelf", 120, -330, 330, 20).With(C.Image(WoodDark));
        yield return wine.Add(WineBottle());
        yield return pot;
        yield return new Node("SocketPlate", 170, -610, 70, 60).With(C.Image(White, radius: 8)).Add(
            new Node("HoleL", -12, 0, 10, 18).With(C.Image(Ink, outline: false)), new Node("HoleR", 12, 0, 10, 18).With(C.Image(Ink, outline: false)));
        yield return new Node("Cable", 280, -590, 200, 8).Turned(22).With(C.Image(Ink, outline: false));
        yield return socket;
        yield return ele;
        // Standing on the ground with a height of 200, its top is at -670 + 200 = -470, the y of
        // the phone.
        yield return new Node("PhoneTable", 360, Ground, 170, 200).Standing().With(C.Image(Wood, radius: 6));
        yield return phone;
        yield return phonePoint;
        // The oven by the lower window, with the wine and the fire it may hold.
        yield return new Node("OvenInside", -220, -515, 180, 160).With(C.Image(Charcoal, outline: false));
        yield return wineBoard.Add(WineBottle());
        yield return cupboard;
        yield return fire;
        yield return cupBoardRect;
        foreach (var w in walkers) yield return w.Root;
        // Drops come in four columns and four rows, 22 apart. Drop 5 has 5 % 4 = 1 and 5 / 4 = 1
        // in whole numbers, giving x = -11 and y = 22. The widest columns are at ±33, well inside
        // the socket's ±60.
        yield return potWater.Add(Drops());
        yield return liquid.Particles;
        // Unlike the socket's box this one is solid, so drops that have passed through the trigger
        // land on it.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Floor, outline: false), C.Box(1080, 290));
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return moveLeft;
        yield return moveRight;
        yield return floor1Out;
    }

    /// <summary>
    /// Uses nameof, so renaming an Action15 field breaks the build instead of the wiring. The wine
    /// and the socket are not set here, since they reach the level through their own input and
    /// relay.
    /// </summary>
    protected override void Bind(LevelComponent<Action15> level) => level
        .Set(nameof(Action15.waterCamera), liquid.Camera)
        .Set(nameof(Action15.waterRect), liquid.Picture)
        .Set(nameof(Action15.pot), pot)
        .Set(nameof(Action15.potWater), potWater)
        .Set(nameof(Action15.ele), ele)
        .Set(nameof(Action15.phone), phone)
        .Set(nameof(Action15.phonePoint), phonePoint)
        .Set(nameof(Action15.cupboard), cupboard)
        .Set(nameof(Action15.cupBoardRect), cupBoardRect)
        .Set(nameof(Action15.wineBoard), wineBoard)
        .Set(nameof(Action15.effectKaoxiang), fire)
        .Set(nameof(Action15.downWindWindow), downWindow)
        .Set(nameof(Action15.topWindWindow), topWindow)
        .Set(nameof(Action15.effectChuangYan1), smokeOutside)
        .Set(nameof(Action15.effectChuangYan2), smokeInside)
        .Cast(walkers, looks: true)
        .Set(nameof(Action15.MoveLeft), moveLeft)
        .Set(nameof(Action15.MoveRight), moveRight)
        .Set(nameof(Action15.floor1Out), floor1Out);

    // The fixed rows first (cup, phone, wine); then the level picks among the oven door, the wine and the window.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action15.Step.Pot, HelpType.Click, pot, des: "break the cup over the socket"),
        Hint(2, 2, Action15.Step.Phone, HelpType.Click, phone, des: "ring the phone"),
        Hint(3, 3, Action15.Step.GetWine, HelpType.Click, wine, des: "take the wine"),
        Hint(Action15.HintWine - 15000, 50, Action15.Step.UseWine, HelpType.Drag, itemId: Action15.WineItemId, dragTo: cupBoardRect, des: "put the wine in the oven"),
        Hint(Action15.HintWindow - 15000, 51, Action15.Step.WindWindow, HelpType.SwipeUp, topWindow, des: "open the upper window", distance: 95),
        Hint(Action15.HintCupBoard - 15000, 52, Action15.Step.CupBoard, HelpType.Click, cupboard, des: "open or close the oven"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action15.WineItemId, WineItem, "wine")];

    /// <summary>
    /// Builds a new tree on each call, because the bottle hangs under three parents: the shelf
    /// node, the oven node and the item template.
    /// </summary>
    private static Node WineBottle() => new Node("Bottle", 0, 0, 60, 180).Add(
        new Node("Body", 0, -25, 60, 120).With(C.Image(WineRed, radius: 16)),
        new Node("Label", 0, -25, 60, 40).With(C.Image(Wall, outline: false)),
        new Node("Neck", 0, 55, 24, 50).With(C.Image(WineRed, radius: 6)),
        new Node("Foil", 0, 78, 26, 16).With(C.Image(Red, radius: 4)));

    /// <summary>The cup's water, waiting inside it until the cup breaks.</summary>
    private static IEnumerable<Node> Drops() => Enumerable.Range(0, 16).Select(i =>
        Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", (i % 4 - 1.5f) * 22, i / 4 * 22)
            .Override("", nameof(DynamicParticle), new { particleLifeTime = 4 }));

    protected override IEnumerable<Asset> Extras()
    {
        // The halves meet at x = 0 and each has its own bone, so they can fall apart; the handle
        // goes with the right one. The drawn water fades within 0.1 of the 0.4 seconds, leaving
        // the physical drops to take over.
        yield return new Prop("cup", typeof(Action15.Cup))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body"), Prop.Bone("right", "body"))
            .Slot("left", "left", ImageShape.Polygon, new { points = new[] { -40, 90, 0, 90, 0, 0, -32, 0 }, fill = China })
            .Slot("right", "right", ImageShape.Polygon, new { points = new[] { 0, 90, 40, 90, 32, 0, 0, 0 }, fill = China })
            .Slot("handle", "right", ImageShape.Circle, new { x = 50, y = 50, radius = 18, fill = Clear, outline = Ink, outlineWidth = 6 })
            .Slot("water", "body", ImageShape.Rectangle, new { y = 70, width = 64, height = 14, fill = Blue, outline = Blue, outlineWidth = 0 })
            .Anim(Action15.Cup.Idle, 1)
            .Anim(Action15.Cup.Break, 0.4f, Keys.All(
                Keys.Move("left", (0, 0, 0), (0.4f, -30, -30)), Keys.Rotate("left", (0, 0), (0.4f, 30)),
                Keys.Move("right", (0, 0, 0), (0.4f, 40, -30)), Keys.Rotate("right", (0, 0), (0.4f, -40))),
                Keys.All(Keys.Colour("water", (0, White), (0.1f, WithAlpha(White, 0)))))
            .Asset();
        // No bones are listed, yet the slots and keys use "body", which the default rig therefore
        // has to supply. Scale and turn end on their starting values, so a repeat shows no jump.
        yield return new Prop("sparks", typeof(Action15.Sparks))
            .Slot("spark1", "body", ImageShape.Polygon, new { points = new[] { -10, 40, 10, 10, -4, 10, 8, -30, -16, 4, -2, 4 }, fill = Danger })
            .Slot("spark2", "body", ImageShape.Polygon, new { x = 40, points = new[] { -8, 30, 8, 8, -2, 8, 6, -20, -12, 2, -2, 2 }, fill = Danger })
            .Anim(Action15.Sparks.Sparkle, 0.3f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.15f, 1.3f, 1.3f), (0.3f, 1, 1)), Keys.Rotate("body", (0, -8), (0.15f, 8), (0.3f, -8))))
            .Asset();
        // The receiver's bone is a child of the body, so it hops by 12 and then 10 while also
        // rocking with the base.
        yield return new Prop("phone", typeof(Action15.Phone))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("receiver", "body", y: 80))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 35, width = 130, height = 70, radius = 16, fill = Red })
            .Slot("dial", "body", ImageShape.Circle, new { y = 35, radius = 22, fill = Wall })
            .Slot("receiver", "receiver", ImageShape.RoundedRectangle, new { width = 150, height = 28, radius = 14, fill = Receiver })
            .Anim(Action15.Phone.Idle, 1)
            .Anim(Action15.Phone.Ring, 0.3f, Keys.All(Keys.Move("receiver", (0, 0, 0), (0.08f, 0, 12), (0.15f, 0, 0), (0.22f, 0, 10), (0.3f, 0, 0)),
                Keys.Rotate("body", (0, -3), (0.15f, 3), (0.3f, -3))))
            .Asset();
        // The door hinges at y = 30. Scaling its height to -0.15 flips it below the hinge and
        // squashes it from 190 to 28.5, which reads as a door folded down. Close starts from the
        // very scale Open ends on; keep the two equal or the door will jump.
        yield return new Prop("oven", typeof(Action15.Oven))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", y: 30))
            // The case is a frame round the oven's mouth, so what stands inside shows while the door is down.
            .Slot("top", "body", ImageShape.RoundedRectangle, new { y = 265, width = 220, height = 70, radius = 14, fill = Chrome })
            .Slot("bottom", "body", ImageShape.RoundedRectangle, new { y = 35, width = 220, height = 70, radius = 10, fill = Chrome })
            .Slot("sideL", "body", ImageShape.Rectangle, new { x = -100, y = 155, width = 20, height = 160, fill = Chrome })
            .Slot("sideR", "body", ImageShape.Rectangle, new { x = 100, y = 155, width = 20, height = 160, fill = Chrome })
            .Slot("knob1", "body", ImageShape.Circle, new { x = -60, y = 270, radius = 12, fill = Ink })
            .Slot("knob2", "body", ImageShape.Circle, new { x = 0, y = 270, radius = 12, fill = Ink })
            .Slot("knob3", "body", ImageShape.Circle, new { x = 60, y = 270, radius = 12, fill = Ink })
            .Slot("door", "door", ImageShape.RoundedRectangle, new { y = 120, width = 190, height = 190, radius = 12, fill = Steel })
            .Slot("glass", "door", ImageShape.RoundedRectangle, new { y = 130, width = 130, height = 90, radius = 10, fill = Charcoal })
            .Slot("handle", "door", ImageShape.RoundedRectangle, new { y = 200, width = 110, height = 14, radius = 6, fill = Ink })
            .Anim(Action15.Oven.Idle, 1)
            .Anim(Action15.Oven.Open, 0.3f, Keys.Scale("door", (0, 1, 1), (0.3f, 1, -0.15f)))
            .Anim(Action15.Oven.Close, 0.3f, Keys.Scale("door", (0, 1, -0.15f), (0.3f, 1, 1)))
            .Asset();
        // The outer flame's lower edge is at y = 0, the point it scales from, so it grows upward
        // from a fixed base: at 1.15 its top rises from 80 to 92.
        yield return new Prop("ovenfire", typeof(Action15.OvenFire))
            .Slot("outer", "body", ImageShape.Ellipse, new { y = 40, width = 120, height = 80, fill = FlameOrange, outline = Red })
            .Slot("inner", "body", ImageShape.Ellipse, new { y = 32, width = 60, height = 46, fill = Danger, outline = Danger, outlineWidth = 0 })
            .Anim(Action15.OvenFire.Burn, 0.4f, Keys.Scale("body", (0, 1, 1), (0.2f, 1.08f, 1.15f), (0.4f, 1, 1)))
            .Asset();
        // The puff is part of the skeleton in both animations, so Idle has to hide it with zero
        // alpha. Smoke shows it in full and fades it to 0x40, about a quarter. At x = -50 it sits
        // on the outer side of the wall.
        yield return new Prop("lowwindow", typeof(Action15.LowWindow))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 80, height = 220, radius = 6, fill = White })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 60, height = 196, radius = 4, fill = Sky })
            .Slot("puff", "body", ImageShape.Circle, new { x = -50, y = 60, radius = 30, fill = SmokeGrey, outline = SmokeGrey, outlineWidth = 0 })
            .Anim(Action15.LowWindow.Idle, 1, slotKeys: Keys.Colour("puff", (0, WithAlpha(White, 0))))
            .Anim(Action15.LowWindow.Smoke, 1, Keys.Scale("body", (0, 1, 1)),
                Keys.All(Keys.Colour("glass", (0, SmokeGrey)), Keys.Colour("puff", (0, White), (1, WithAlpha(White, 0x40)))))
            .Asset();
        // The sash covers the lower half, from -105 to 5. Open lifts it by 100 to between -5 and
        // 105, still inside the 216-high pane, which leaves the lower half clear.
        yield return new Prop("topwindow", typeof(Action15.TopWindow))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sash", "body"))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 90, height = 240, radius = 6, fill = White })
            .Slot("outside", "body", ImageShape.RoundedRectangle, new { width = 70, height = 216, radius = 4, fill = Sky })
            .Slot("sash", "sash", ImageShape.RoundedRectangle, new { y = -50, width = 74, height = 110, radius = 4, fill = Sash })
            .Slot("arrow", "body", ImageShape.Polygon, new { x = 70, points = new[] { -16, 20, 16, 20, 0, 50 }, fill = Yellow })
            .Anim(Action15.TopWindow.Idle, 1)
            .Anim(Action15.TopWindow.Open, 0.4f, Keys.Move("sash", (0, 0, 0), (0.4f, 0, 100)))
            .Asset();
        yield return Template(WineItem, new Node("Wine", 0, 0, 90, 180).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action15.Step.UseWine, Action15.WineItemId, isItem: true))
            .Add(WineBottle()));
    }
}
