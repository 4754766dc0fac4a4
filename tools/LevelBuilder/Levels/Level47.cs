/*
 * Builds level 47's house as data. Node fields place what the level script Action47 works with,
 * the constructor joins nodes that refer to one another, and Scene yields the tree from back to
 * front. Bind hands the same node instances to Action47's fields, Hints lists the winning steps
 * against them, and Items and Extras supply the draggable tools and the animated props that the
 * nodes' skeletons name. A node therefore has to reach Scene, directly or as a child, for its
 * binding or hint to point at something placed. Taps, swipes and drags only carry an Action47.Step
 * from here; the rules of play are Action47's.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 47: a house in cross-section. Upstairs room 1 (a light switch, a glow stick on a table) and room 3
/// (a light switch, the stick's holder under the ceiling, the well, person 0 and the door out); downstairs
/// the kitchen: the wall cupboard with the shears, the water heater whose cable runs up into room 3 and whose
/// gas pipe feeds the stove, the microwave, a trophy head, the television and persons 1 and 2.
/// </summary>
public sealed class Level47 : LevelBuild<Action47, Action47.Step>
{
    /// <summary>
    /// Prefix of the item templates' asset paths. Items refers to StickItem and ShearsItem and
    /// Extras creates the templates under the same constants, so the two cannot drift apart.
    /// </summary>
    private const string A = "Action/Action047/";
    private const string StickItem = A + "Stick", ShearsItem = A + "Shears";
    /// <summary>
    /// The slab between the storeys is centred on SlabY and spans 10 ± 50, from -40 to 60. Its top
    /// must equal Upstairs, since everything in rooms 1 and 3 is placed from there; its underside
    /// at -40 is the kitchen's ceiling.
    /// </summary>
    private const float Upstairs = 60, Ground = -560, Ceiling = 600, SlabY = 10, SlabHeight = 100;
    private const float Room1Left = -540, Room1Right = -200, Room3Left = -180, Room3Right = 540;
    /// <summary>
    /// Works out to a centre of 180 and a width of 720. The flood prop in Extras repeats the 720 as
    /// a literal, so moving room 3's walls means changing that too.
    /// </summary>
    private const float Room3X = (Room3Left + Room3Right) / 2, Room3Width = Room3Right - Room3Left;
    /// <summary>
    /// CableX and HeaterX are equal so that the cable rises straight from the tank, through the
    /// slab, to the socket. At -165 it lies 15 inside room 3's left edge, which puts it through
    /// room 3's floor and not room 1's.
    /// </summary>
    private const float CableX = -165, HeaterX = -165, HeaterY = -200, HolderX = 150, WellX = 110, People0X = 320;
    /// <summary>The flood's parent sits so high that the surface's local heights fall just above room 3's floor.</summary>
    private const float FloodParentY = Upstairs + 420, FloodStartY = -400, FloodDepth = 115;
    // The house's own shades beside the palette's.
    private const string Night = "#0d1530d0", Glow = "#7dff8aff", Gas = "#a6d96aff", RoomGlow = "#1c3a2aff", StickPlain = "#b9c7b4ff", WellWater = "#7cc4f0ff",
        Outside = "#9fc9dcff", Room1Wall = "#e6d5eaff", Room3Wall = "#d6e9eeff", TileLine = "#e2d0b0ff", PictureFrame = "#f6c28bff", Walnut = "#5a3d26ff",
        CounterFront = "#c9b79cff", CounterTop = "#8e7b63ff", KitchenFloor = "#a98b6bff", Slate = "#5b6870ff", Blade = "#d7dde2ff", Orange = "#ff8a2bff";
    private const string WellRim = "#9a8f85ff", StoneLine = "#7b7068ff", WellHole = "#1f3b52ff", Charcoal = "#3b3b3bff", MicrowaveBox = "#e8e8e8ff", Tank = "#f0f0f0ff",
        ScreenEdge = "#222222ff", TvBlue = "#6fa8dcff", Purple = "#9b59b6ff", HeadFur = "#a0683aff", Antler = "#e8d8b0ff";

    public override int Number => 47;
    /// <summary>
    /// The count of 3 matches the people list: persons 1 and 2 stand in the kitchen where the blast
    /// is, and person 0 stands in room 3 where the water rises.
    /// </summary>
    public override LevelFacts Facts => new(3, "two at the explosion, one in the rising water");

    /// <summary>
    /// Used in three places: the well's generator puts its particles under liquid.Particles, Scene
    /// places all three of its nodes, and Bind passes Camera and Picture to Action47. All must come
    /// from this one instance.
    /// </summary>
    private readonly LiquidLayer liquid = new();
    // room 1
    public readonly Node swich1 = Switch("Switch1", Room1Left + 70, 400, Action47.Step.Swich1);
    /// <summary>
    /// Covers room 1 exactly: centre (-540 - 200) / 2 = -370, width 340, from floor to ceiling. It
    /// starts inactive because the level opens with the lamp lit.
    /// </summary>
    public readonly Node room1Dark = new Node("Room1Dark", (Room1Left + Room1Right) / 2, (Upstairs + Ceiling) / 2, Room1Right - Room1Left, Ceiling - Upstairs)
        .Inactive().With(C.Image(Night, outline: false));
    public readonly Node glowStick = new Node("GlowStick", -410, Upstairs + 175, 140, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action47.Step.GetStick, Action47.StickItemId)).OnLayer("UI");
    /// <summary>
    /// Lies at the centre of glowStick with the plain stick under it. It starts inactive while
    /// stickDark is visible, so Action47 can swap the two looks without touching the parent that
    /// takes the tap.
    /// </summary>
    public readonly Node stick = new Node("StickGlow", 0, 0, 140, 150).Inactive().With(C.Skeleton(Action47.Stick.Path));
    public readonly Node stickDark = new Node("StickPlain", 0, 0, 40, 120).Turned(-20).With(C.Image(StickPlain, radius: 16));
    // room 3
    public readonly Node swich3 = Switch("Switch3", Room3Left + 90, 330, Action47.Step.Swich3);
    /// <summary>
    /// Two sheets cover the same area of room 3: this opaque-leaning night shade and room3Dark2's
    /// thinner green one. Both start inactive, and Action47 holds them as separate fields so it can
    /// choose between them.
    /// </summary>
    public readonly Node room3Dark1 = new Node("Room3Dark", Room3X, (Upstairs + Ceiling) / 2, Room3Width, Ceiling - Upstairs)
        .Inactive().With(C.Image(Night, outline: false));
    public readonly Node room3Dark2 = new Node("Room3Glow", Room3X, (Upstairs + Ceiling) / 2, Room3Width, Ceiling - Upstairs)
        .Inactive().With(C.Image(WithAlpha(RoomGlow, 0x90), outline: false));
    /// <summary>
    /// Drop target for the stick, without any image of its own; the bracket is drawn separately in
    /// Scene. The two sticks below sit 5 lower at the same x, so all of them move together with
    /// HolderX and Ceiling.
    /// </summary>
    public readonly Node stickRect = new("StickHolder", HolderX, Ceiling - 90, 170, 150);
    public readonly Node stickTop = new Node("HolderGlow", HolderX, Ceiling - 95, 140, 150).Inactive().With(C.Skeleton(Action47.Stick.Path));
    public readonly Node stickDarkTop = new Node("HolderStick", HolderX, Ceiling - 95, 40, 120).Inactive().With(C.Image(StickPlain, radius: 16));
    /// <summary>
    /// Centred 90 above the floor with a height of 180, so its foot stands exactly on Upstairs. It
    /// answers a swipe where most of the level's objects answer a click.
    /// </summary>
    public readonly Node well = new Node("Well", WellX, Upstairs + 90, 240, 180)
        .With(C.Skeleton(Action47.Well.Path, touch: true), C.Input(TouchType.Swipe, Action47.Step.WellSwich)).OnLayer("UI");
    /// <summary>
    /// Inactive at first, so the particle generator added in the constructor waits until this node
    /// is switched on.
    /// </summary>
    public readonly Node waterWell = new Node("WellWater", WellX, Upstairs + 140, 70, 10).Inactive();
    /// <summary>
    /// Lies at 60 + 420 = 480, so waterUp at local -400 starts at 80, which is 20 above the floor.
    /// The water art hangs 115 below that surface, to -35, still inside the slab (-40 to 60). Scene
    /// draws the floor later and so hides the lower part. A rise of more than 95 would lift the
    /// water's bottom edge clear of the floor.
    /// </summary>
    private readonly Node flood = new("Flood", Room3X, FloodParentY, Room3Width, 10);
    public readonly Node waterUp = new Node("FloodWater", 0, FloodStartY, Room3Width, 10).Inactive().With(C.Skeleton(Action47.Flood.Path));
    /// <summary>
    /// Hangs 30 below the slab's underside, at -70, so the drips appear at the kitchen ceiling
    /// above persons 1 and 2.
    /// </summary>
    public readonly Node waterDrop = new Node("Drips", 300, SlabY - SlabHeight / 2 - 30, 200, 60).Inactive();
    /// <summary>
    /// Carries a relay that calls Action47.WaterInFloor3 by name when something tagged as a liquid
    /// particle collides with the box. Room 1's floor has a box but no relay, which is why the slab
    /// is built as two nodes.
    /// </summary>
    private readonly Node floor3 = new Node("Room3Floor", Room3X, SlabY, Room3Width, SlabHeight)
        .With(C.Image(Floor, outline: false), C.Box(Room3Width, SlabHeight), C.Relay<Action47>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action47.WaterInFloor3)));
    // kitchen
    public readonly Node cupboard = new Node("Cupboard", -420, -190, 200, 240)
        .With(C.Skeleton(Action47.Cupboard.Path, touch: true), C.Input(TouchType.Click, Action47.Step.CupBoard)).OnLayer("UI");
    /// <summary>
    /// Active from the start and hidden only by the closed doors of the cupboard, which shares its
    /// centre and is larger and drawn after it.
    /// </summary>
    public readonly Node shears = new Node("Shears", -420, -190, 140, 140)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action47.Step.GetShear, Action47.ShearsItemId)).OnLayer("UI");
    public readonly Node waterHeater = new Node("WaterHeater", HeaterX, HeaterY, 150, 300).With(C.Skeleton(Action47.Heater.Path));
    /// <summary>
    /// Two separate drop areas let the same shears do two jobs: here the cable is cut, on
    /// heaterDown the gas pipe. They span -130 to -50 and -375 to -295, so they do not overlap;
    /// keep a gap if either is enlarged.
    /// </summary>
    public readonly Node heaterTop = new("HeaterTop", HeaterX, HeaterY + 110, 150, 80);
    public readonly Node heaterDown = new("HeaterBottom", HeaterX, HeaterY - 135, 150, 80);
    /// <summary>
    /// Shown by Action47 when the cable's loose end is live in room 3. Its y is the floor because
    /// Standing places a node by its foot.
    /// </summary>
    public readonly Node waterHeaterEle = new Node("LiveWire", -120, Upstairs, 120, 80).Standing().Inactive();
    public readonly Node gasStove = new Node("GasStove", 10, -370, 220, 70)
        .With(C.Image(Slate, radius: 10, touch: true), C.Input(TouchType.Click, Action47.Step.GasStove)).OnLayer("UI");
    /// <summary>
    /// Shares the stove's x, and its lower edge at -340 is the height of the burners, so flames and
    /// burners line up only while both nodes keep these positions.
    /// </summary>
    public readonly Node gasFire = new Node("GasFire", 10, -305, 200, 70).Inactive();
    public readonly Node microwave = new Node("Microwave", -430, -345, 180, 110)
        .With(C.Skeleton(Action47.Microwave.Path, touch: true), C.Input(TouchType.Click, Action47.Step.MicrowaveOven)).OnLayer("UI");
    public readonly Node tv = new Node("TV", 380, -190, 240, 170)
        .With(C.Skeleton(Action47.Tv.Path, touch: true), C.Input(TouchType.Click, Action47.Step.Tv)).OnLayer("UI");
    public readonly Node head = new Node("Head", 140, -170, 170, 170)
        .With(C.Skeleton(Action47.Head.Path, touch: true), C.Input(TouchType.Click, Action47.Step.Head)).OnLayer("UI");
    /// <summary>
    /// Stays active throughout: its Idle animation holds the scale at zero, so nothing shows until
    /// Boom is played.
    /// </summary>
    public readonly Node bomb = new Node("Bomb", -60, -300, 800, 800).With(C.Skeleton(Action47.Blast.Path));
    // characters
    public readonly Node beginPos = new("People0Place", People0X, Upstairs, 10, 10);
    /// <summary>
    /// A bare marker 150 right of the well's centre, at x 260. The well reaches 230, so someone
    /// standing here is beside it and not in front of it.
    /// </summary>
    public readonly Node wellPos = new("WellSide", WellX + 150, Upstairs, 10, 10);
    /// <summary>
    /// Shares x 470 with the Door node in Scene, which repeats the number; move both together.
    /// </summary>
    public readonly Node outPos = new("DoorOut", 470, Upstairs, 10, 10);
    /// <summary>
    /// Order matters: Scene places index 0 in room 3 and indexes 1 and 2 in the kitchen, and Bind
    /// casts the list as it stands. Person 0 starts at the same point as beginPos.
    /// </summary>
    public readonly List<Person> people =
        [new Person("People0", People0X, Upstairs, 7), new Person("People1", 200, Ground, 12).FacingRight(), new Person("People2", 320, Ground, 21)];

    /// <summary>
    /// Does the joining that field initializers cannot, since in C# they may not read other
    /// instance fields: children that are fields themselves, and the generator's reference to
    /// liquid.Particles.
    /// </summary>
    public Level47()
    {
        // The plain stick goes in before the glowing one, so the glow lies on top when it is
        // active.
        glowStick.Add(stickDark, stick, Label.Caption(Say(1, new Words("glow stick", "荧光棒", "螢光棒", "ケミカルライト", "야광봉")), 0, -95, 170));
        // One particle per 0.05 with a lifetime of 2 keeps about 2 / 0.05 = 40 in the stream at
        // once; a shorter interval or longer life raises that load. The particles live under the
        // liquid's node, not under the well.
        waterWell.With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.05f, PARTICLE_LIFETIME = 2f, particleForce = new[] { 0f, 14f }, particlesState = "WATER",
            particlesParent = Json.Ref(liquid.Particles), min = -3f, max = 3f, minY = 0f, maxY = 3f, isAutoShoot = true,
        })).Add(new Node("Spout", 0, 50, 60, 110).With(C.Image(WithAlpha(WellWater, 0xb0), radius: 24, outline: false)));
        // Each drip sits 8 lower than the one to its left (0, -8, -16), so the row looks uneven.
        waterDrop.Add(new[] { -60f, 10f, 70f }.Select((x, i) => new Node($"Drip{i}", x, -i * 8, 18, 26).With(C.Image(WellWater, ImageShape.Ellipse))));
        waterHeaterEle.Add(
            new Node("Cable", -10, 40, 12, 100).Turned(-60).With(C.Image(Ink, outline: false)),
            new Node("Spark1", 40, 60, 34, 34).With(C.Image(Danger, ImageShape.Circle)),
            new Node("Spark2", 62, 40, 20, 20).With(C.Image(Danger, ImageShape.Circle)),
            Label.Plate("Caption", Say(4, new Words("live wire!", "漏电!", "漏電!", "漏電注意!", "감전 주의!")), 10, 125, 170, 40, Danger, font: 26));
        // Offsets of ±55 repeat those of BurnerL and BurnerR on the stove, putting one flame over
        // each burner.
        gasFire.Add(Flame("FlameL", -55), Flame("FlameR", 55));
    }

    /// <summary>A light switch: a plate whose lamp shows whether the room is lit, and its rocker.</summary>
    private static Node Switch(string name, float x, float y, Action47.Step step) =>
        new Node(name, x, y, 120, 170)
            .With(C.Image(Yellow, radius: 14, touch: true), C.Input(TouchType.Click, step),
                  C.Of(nameof(SpriteSwap), new { paths = new[] { Action47.TurnOn, Action47.TurnOff }, colours = new[] { Yellow, Slate } }))
            .OnLayer("UI")
            .Add(new Node("Rocker", 0, 0, 50, 90).With(C.Image(White, radius: 8)), new Node("Notch", 0, 22, 30, 10).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// The points are fractions of the node's box with y upward, so (0.5, 1) is the tip and the
    /// flame scales with its size. The blue core is added second so that it lies over the orange.
    /// </summary>
    private static Node Flame(string name, float x) => new Node(name, x, 0, 70, 70).Add(
        new Node("Outer", 0, 0, 70, 70).With(C.Polygon(Orange, [(0.5f, 1), (0.9f, 0.4f), (0.7f, 0), (0.3f, 0), (0.1f, 0.4f)], outline: false)),
        new Node("Inner", 0, -10, 36, 40).With(C.Polygon(Blue, [(0.5f, 1), (0.9f, 0.3f), (0.5f, 0), (0.1f, 0.3f)], outline: false)));

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line can hide or uncover
    /// something. Some nodes get their last children here, through Add on shared fields, so the
    /// sequence is meant to be walked once per instance; a second walk would call Add on them
    /// again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the walls of the three rooms behind the house's frame.
        yield return new Node("Outside", 0, 0, 1080, 1920).With(C.Image(Outside, outline: false));
        yield return new Node("Room1Wall", (Room1Left + Room1Right) / 2, (Upstairs + Ceiling) / 2, Room1Right - Room1Left, Ceiling - Upstairs).With(C.Image(Room1Wall, outline: false));
        yield return new Node("Room3Wall", Room3X, (Upstairs + Ceiling) / 2, Room3Width, Ceiling - Upstairs).With(C.Image(Room3Wall, outline: false));
        // Fills from the ground at -560 to the slab's underside at -40: centre -300, height 520.
        yield return new Node("KitchenWall", 0, (Ground + SlabY - SlabHeight / 2) / 2, 1080, SlabY - SlabHeight / 2 - Ground).With(C.Image(Wall, outline: false));
        // Tile lines at -140, -210, -280, -350 and -420, all within the kitchen wall.
        for (int i = 0; i < 5; i++)
            yield return new Node($"Tiles{i}", 0, -140 - i * 70, 1080, 3).With(C.Image(TileLine, outline: false));
        yield return new Node("Roof", 0, Ceiling + 15, 1080, 30).With(C.Image(WoodDark, outline: false));
        // Fills the gap of 20 between room 1's right edge (-200) and room 3's left edge (-180).
        yield return new Node("MidWall", (Room1Right + Room3Left) / 2, (Upstairs + Ceiling) / 2, Room3Left - Room1Right, Ceiling - Upstairs).With(C.Image(WoodDark, outline: false));
        // Room 1: the table with the glow stick, the darkness, the switch.
        yield return new Node("Table", -410, Upstairs, 200, 110).Standing().With(C.Image(Wood, radius: 6));
        yield return new Node("Picture1", -330, 470, 130, 100).With(C.Image(PictureFrame, radius: 6));
        // Comes after the table and picture, which it darkens, and before the stick and the
        // switch, which must stay visible and reachable with the light off.
        yield return room1Dark;
        yield return glowStick;
        yield return swich1;
        // Room 3: the holder, the well and its water, the door, the cable that springs up through the floor.
        yield return new Node("Bracket", HolderX, Ceiling - 20, 120, 40).With(C.Image(Metal, radius: 6))
            .Add(new Node("ClipL", -35, -45, 16, 60).With(C.Image(Metal)), new Node("ClipR", 35, -45, 16, 60).With(C.Image(Metal)));
        yield return stickRect;
        yield return stickDarkTop;
        yield return new Node("Door", 470, Upstairs, 120, 270).Standing().With(C.Image(Wood, radius: 6))
            .Add(new Node("Knob", -38, 0, 16, 16).With(C.Image(Yellow, ImageShape.Circle)));
        yield return outPos;
        // The heater's cable comes up through the floor to its socket.
        yield return new Node("RoomCable", CableX, Upstairs + 35, 12, 70).With(C.Image(Ink, outline: false));
        yield return new Node("Socket", CableX + 10, Upstairs + 80, 50, 40).With(C.Image(White, radius: 6));
        yield return waterHeaterEle;
        // The water and its particles come before the well, so the stream seems to rise from
        // behind the rim.
        yield return waterWell;
        yield return liquid.Particles;
        yield return well.Add(Label.Caption(Say(2, new Words("well", "水井", "水井", "井戸", "우물")), 0, 130, 120));
        yield return wellPos;
        yield return beginPos;
        yield return people[0].Root;
        // Drawn after person 0, so the translucent water covers them, and before the floor, which
        // hides the water's lower part.
        yield return flood.Add(waterUp);
        // Both sheets follow the well, the person and the flood and so shade them all. The glowing
        // stick and the switch come after and stay bright.
        yield return room3Dark1;
        yield return room3Dark2;
        yield return stickTop;
        yield return swich3;
        // The floors: room 3's takes the well's water.
        yield return new Node("Room1Floor", (Room1Left + Room3Left) / 2, SlabY, Room3Left - Room1Left, SlabHeight)
            .With(C.Image(Floor, outline: false), C.Box(Room3Left - Room1Left, SlabHeight));
        // Must follow the flood, because the slab masks the part of the water that hangs below
        // floor level.
        yield return floor3;
        // Drawn after the floor, or the slab would hide this stretch of cable between the heater
        // and room 3.
        yield return new Node("CableThrough", CableX, SlabY, 12, SlabHeight).With(C.Image(Ink, outline: false));
        yield return waterDrop;
        // Kitchen: the cupboard over the shears, the heater with its cable and gas pipe, the counter, stove and microwave.
        yield return new Node("CupboardInside", -420, -190, 190, 230).With(C.Image(Walnut, outline: false));
        // The shears go between the dark inside and the doors: opening the doors uncovers them,
        // and the closed doors overlap the 190 by 230 backing by 5 on each side.
        yield return shears.Add(ShearsShape());
        yield return cupboard;
        // Bridges the heater's top (-200 + 150 = -50) and the slab's underside (-40), a length of
        // 10. It follows HeaterY, and the length would turn negative if the heater rose by more
        // than 10.
        yield return new Node("HeaterCable", CableX, (HeaterY + 150 + SlabY - SlabHeight / 2) / 2, 12, SlabY - SlabHeight / 2 - HeaterY - 150).With(C.Image(Ink, outline: false));
        // Runs from the heater's x to the stove's at 10. That distance is 175, and the literal 190
        // overshoots by 7.5 at each end; it does not follow HeaterX.
        yield return new Node("GasPipe", (HeaterX + 10) / 2, HeaterY - 175, 190, 14).With(C.Image(Yellow));
        yield return new Node("GasPipeDown", 10, (HeaterY - 175 + -335) / 2, 14, HeaterY - 175 + 335).With(C.Image(Yellow));
        yield return waterHeater.Add(Label.Caption(Say(3, new Words("water heater", "热水器", "熱水器", "給湯器", "온수기")), 0, 0, 140, font: 26));
        yield return heaterTop;
        yield return heaterDown;
        // Its y is its foot, so the work surface lies at -560 + 160 = -400. That is also the
        // microwave's lower edge (-345 - 55), so a change of height has to move the microwave too.
        yield return new Node("Counter", -215, Ground, 650, 160).Standing().With(C.Image(CounterFront, radius: 6))
            .Add(new Node("Top", 0, 160, 660, 20).With(C.Image(CounterTop)));
        yield return microwave;
        yield return gasStove.Add(new Node("BurnerL", -55, 30, 80, 16).With(C.Image(Ink, ImageShape.Ellipse)), new Node("BurnerR", 55, 30, 80, 16).With(C.Image(Ink, ImageShape.Ellipse)),
            new Node("Knob1", -30, -10, 22, 22).With(C.Image(Red, ImageShape.Circle)), new Node("Knob2", 30, -10, 22, 22).With(C.Image(Red, ImageShape.Circle)));
        yield return gasFire;
        yield return head;
        yield return tv;
        yield return people[1].Root;
        yield return people[2].Root;
        yield return new Node("KitchenFloor", 0, Ground - 200, 1080, 400).With(C.Image(KitchenFloor, outline: false));
        // Comes after the rooms and everyone in them, so the blast covers the whole house.
        yield return bomb;
        // The liquid's picture goes over everything else, because its particles are shown through
        // it and not by their own place in the order.
        yield return liquid.Picture;
        yield return liquid.Camera;
    }

    /// <summary>
    /// Static picture of the shears in the cupboard, mirrored about the horizontal axis. The copy
    /// dragged from the item bar uses the animated shears prop instead.
    /// </summary>
    private static Node ShearsShape() => new Node("Shape", 0, 0, 120, 120).Add(
        new Node("BladeA", 20, 20, 90, 18).Turned(35).With(C.Polygon(Blade, (0, 0), (1, 0.5f), (0, 1))),
        new Node("BladeB", 20, -20, 90, 18).Turned(-35).With(C.Polygon(Blade, (0, 0), (1, 0.5f), (0, 1))),
        new Node("RingA", -35, 25, 40, 40).With(C.Image(Red, ImageShape.Circle)),
        new Node("RingB", -35, -25, 40, 40).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// Ties each node to a field of Action47 by the field's name. nameof makes a renamed field fail
    /// to compile, but it does not check that the node carries the component the field expects.
    /// </summary>
    protected override void Bind(LevelComponent<Action47> level) => level
        .Set(nameof(Action47.swich1), swich1)
        .Set(nameof(Action47.room1Dark), room1Dark)
        .Set(nameof(Action47.stick), stick)
        .Set(nameof(Action47.stickDark), stickDark)
        .Set(nameof(Action47.swich3), swich3)
        .Set(nameof(Action47.room3Dark1), room3Dark1)
        .Set(nameof(Action47.room3Dark2), room3Dark2)
        .Set(nameof(Action47.stickRect), stickRect)
        .Set(nameof(Action47.stickTop), stickTop)
        .Set(nameof(Action47.stickDarkTop), stickDarkTop)
        .Set(nameof(Action47.well), well)
        .Set(nameof(Action47.waterWell), waterWell)
        .Set(nameof(Action47.waterUp), waterUp)
        .Set(nameof(Action47.waterDrop), waterDrop)
        .Set(nameof(Action47.waterCamera), liquid.Camera)
        .Set(nameof(Action47.waterRect), liquid.Picture)
        .Set(nameof(Action47.cupboard), cupboard)
        .Set(nameof(Action47.waterHeater), waterHeater)
        .Set(nameof(Action47.waterHeaterEle), waterHeaterEle)
        .Set(nameof(Action47.waterHeaterTopRect), heaterTop)
        .Set(nameof(Action47.waterHeaterDownRect), heaterDown)
        .Set(nameof(Action47.gasFireEffect), gasFire)
        .Set(nameof(Action47.bomb), bomb)
        .Set(nameof(Action47.microwaveOven), microwave)
        .Set(nameof(Action47.tvSpine), tv)
        .Set(nameof(Action47.head), head)
        .Cast(people)
        .Set(nameof(Action47.wellPos), wellPos)
        .Set(nameof(Action47.outPos), outPos)
        .Set(nameof(Action47.beginPos), beginPos);

    // Following these rows in order must win the level. Rows 101 and 102 (the two rooms dark) and 100 (the
    // cable cut, which the level also names) come up as prerequisites; the well's row stands before the
    // stove's, and the stove's needs the well open, so the blast finds it open with the cable cut.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action47.Step.CupBoard, HelpType.Click, cupboard, des: "open the cupboard"),
        Hint(2, 2, Action47.Step.GetShear, HelpType.Click, shears, des: "take the shears"),
        Hint(3, 3, Action47.Step.GetStick, HelpType.Click, glowStick, needPre: [101], des: "take the glowing stick"),
        Hint(4, 4, Action47.Step.UseStick, HelpType.Drag, itemId: Action47.StickItemId, dragTo: stickRect, des: "fit the stick in its holder"),
        Hint(100, 5, Action47.Step.UseShear, HelpType.Drag, itemId: Action47.ShearsItemId, dragTo: heaterTop, des: "cut the heater's cable"),
        Hint(5, 6, Action47.Step.WellSwich, HelpType.SwipeUp, well, needPre: [102, 100], des: "open the well in the dark", distance: 80),
        Hint(7, 7, Action47.Step.GasStove, HelpType.Click, gasStove, needPre: [5], des: "light the stove"),
        Hint(6, 8, Action47.Step.UseShear, HelpType.Drag, itemId: Action47.ShearsItemId, dragTo: heaterDown, needPre: [100], des: "cut the gas pipe"),
        Hint(101, 1000, Action47.Step.Swich1, HelpType.Click, swich1, des: "switch room 1's light off"),
        Hint(102, 1000, Action47.Step.Swich3, HelpType.Click, swich3, des: "switch room 3's light off"),
    ];

    /// <summary>
    /// The shears are marked repeat because the hints use them twice, on the cable and on the gas
    /// pipe; the stick is used once. Each entry pairs an item id with the template path that Extras
    /// fills.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        [Item(Action47.StickItemId, StickItem, "glow stick"), Item(Action47.ShearsItemId, ShearsItem, "shears", repeat: true)];

    /// <summary>
    /// Props without a Bones call hang their slots on "body"; those that add bones list root and
    /// body themselves. Most slots with keyed colours are filled white and given their resting
    /// colour apart, so the keys alone decide the shade.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // Glow swells the body by 8% and raises the halo's alpha from 0x50 to 0x90 at the same
        // moment. Both return to their first values at 1, so the pulse can repeat without a jump.
        yield return new Prop("stick", typeof(Action47.Stick))
            .Slot("halo", "body", ImageShape.Circle, new { radius = 70, fill = White, outline = WithAlpha(White, 0x00) }, WithAlpha(Glow, 0x50))
            .Slot("stick", "body", ImageShape.RoundedRectangle, new { width = 40, height = 120, radius = 16, rotation = -20, fill = White }, Glow)
            .Anim(Action47.Stick.Idle, 1)
            .Anim(Action47.Stick.Glow, 1, Keys.Scale("body", (0, 1, 1), (0.5f, 1.08f, 1.08f), (1, 1, 1)),
                Keys.Colour("halo", (0, WithAlpha(Glow, 0x50)), (0.5f, WithAlpha(Glow, 0x90)), (1, WithAlpha(Glow, 0x50))))
            .Asset();
        // Open and Close are the same movement reversed: each starts where the other ends, with
        // the lid at (-150, 20) turned 60 when open. Change both together. The lever's art starts
        // at its bone and extends upward, so it swings about its foot.
        yield return new Prop("well", typeof(Action47.Well))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 30), Prop.Bone("lever", "body", x: 100, y: -40))
            .Slot("rim", "body", ImageShape.RoundedRectangle, new { y = -20, width = 200, height = 100, radius = 12, fill = WellRim })
            .Slot("stones", "body", ImageShape.Rectangle, new { y = -20, width = 200, height = 6, fill = StoneLine, outline = WithAlpha(StoneLine, 0x00) })
            .Slot("hole", "body", ImageShape.Ellipse, new { y = 30, width = 170, height = 40, fill = WellHole })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { width = 190, height = 26, radius = 8, fill = Wood })
            .Slot("lever", "lever", ImageShape.Rectangle, new { y = 40, width = 16, height = 80, fill = Slate })
            .Slot("knob", "lever", ImageShape.Circle, new { y = 85, radius = 16, fill = Red })
            .Anim(Action47.Well.Idle, 1)
            .Anim(Action47.Well.Open, 0.5f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.5f, -150, 20)), Keys.Rotate("lid", (0, 0), (0.5f, 60)), Keys.Rotate("lever", (0, 60), (0.5f, 0))))
            .Anim(Action47.Well.Close, 0.5f, Keys.All(Keys.Move("lid", (0, -150, 20), (0.5f, 0, 0)), Keys.Rotate("lid", (0, 60), (0.5f, 0)), Keys.Rotate("lever", (0, 0), (0.5f, 60))))
            .Asset();
        // The body's origin is the water's surface: the water hangs FloodDepth below it, so moving
        // the node sets the water level directly. Live adds a flashing strip that is fully
        // transparent at rest, over the same gentle bob as Idle.
        yield return new Prop("flood", typeof(Action47.Flood))
            .Slot("water", "body", ImageShape.Rectangle, new { y = -FloodDepth / 2, width = 720, height = FloodDepth, fill = White, outline = WithAlpha(White, 0x00) }, WithAlpha(Blue, 0xb0))
            .Slot("surface", "body", ImageShape.Rectangle, new { y = -3, width = 720, height = 6, fill = White, outline = WithAlpha(White, 0x00) }, Sky)
            .Slot("spark", "body", ImageShape.Rectangle, new { y = -20, width = 720, height = 10, fill = White, outline = WithAlpha(White, 0x00) }, WithAlpha(Danger, 0x00))
            .Anim(Action47.Flood.Idle, 1, Keys.Move("body", (0, 0, 0), (0.5f, 0, 2), (1, 0, 0)))
            .Anim(Action47.Flood.Live, 0.4f, Keys.Move("body", (0, 0, 0), (0.2f, 0, 2), (0.4f, 0, 0)),
                Keys.Colour("spark", (0, WithAlpha(Danger, 0x00)), (0.2f, Danger), (0.4f, WithAlpha(Danger, 0x00))))
            .Asset();
        // The door bones sit at the outer edges, ±100, with each door drawn inward from its bone.
        // Scaling x to 0.15 therefore folds a door towards its hinge and leaves a strip 15 wide,
        // with the middle open.
        yield return new Prop("cupboard", typeof(Action47.Cupboard))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -100), Prop.Bone("right", "body", x: 100))
            .Slot("doorL", "left", ImageShape.Rectangle, new { x = 50, width = 100, height = 240, fill = Wood })
            .Slot("handleL", "left", ImageShape.Rectangle, new { x = 85, width = 10, height = 40, fill = WoodDark })
            .Slot("doorR", "right", ImageShape.Rectangle, new { x = -50, width = 100, height = 240, fill = Wood })
            .Slot("handleR", "right", ImageShape.Rectangle, new { x = -85, width = 10, height = 40, fill = WoodDark })
            .Anim(Action47.Cupboard.Idle, 1)
            .Anim(Action47.Cupboard.Open, 0.5f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.5f, 0.15f, 1)), Keys.Scale("right", (0, 1, 1), (0.5f, 0.15f, 1))))
            .Asset();
        yield return Heater();
        // Hum keeps the window yellow until 1 and is back to charcoal, its resting colour, at 1.2,
        // together with the last scale key, so the oven ends looking switched off.
        yield return new Prop("microwave", typeof(Action47.Microwave))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 180, height = 110, radius = 10, fill = MicrowaveBox })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = -20, width = 110, height = 76, radius = 6, fill = White }, Charcoal)
            .Slot("panel", "body", ImageShape.Rectangle, new { x = 65, width = 30, height = 76, fill = Metal })
            .Anim(Action47.Microwave.Idle, 1)
            .Anim(Action47.Microwave.Hum, 1.2f, Keys.Scale("body", (0, 1, 1), (0.6f, 1.03f, 0.97f), (1.2f, 1, 1)),
                Keys.Colour("window", (0, Yellow), (1, Yellow), (1.2f, Charcoal)))
            .Asset();
        yield return Tv();
        // The plaque hangs on root, so it stays still while the body shakes; the jaw is a child of
        // body and swings with it. The right antler lists its mirrored points in reverse, which
        // keeps the same winding as the left.
        yield return new Prop("head", typeof(Action47.Head))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", y: -20))
            .Slot("plaque", "root", ImageShape.RoundedRectangle, new { y = -10, width = 110, height = 140, radius = 40, fill = WoodDark })
            .Slot("antlerL", "body", ImageShape.Polygon, new { points = new[] { -30, 40, -80, 85, -70, 60, -55, 45 }, fill = Antler })
            .Slot("antlerR", "body", ImageShape.Polygon, new { points = new[] { 30, 40, 55, 45, 70, 60, 80, 85 }, fill = Antler })
            .Slot("face", "body", ImageShape.Ellipse, new { width = 80, height = 110, fill = HeadFur })
            .Slot("nose", "jaw", ImageShape.Ellipse, new { y = -20, width = 50, height = 30, fill = Walnut })
            .Slot("eyeL", "body", ImageShape.Circle, new { x = -18, y = 15, radius = 6, fill = Ink })
            .Slot("eyeR", "body", ImageShape.Circle, new { x = 18, y = 15, radius = 6, fill = Ink })
            .Anim(Action47.Head.Idle, 1)
            .Anim(Action47.Head.Shake, 1f, Keys.All(Keys.Rotate("body", (0, 0), (0.25f, 12), (0.5f, -12), (0.75f, 6), (1, 0)), Keys.Move("jaw", (0, 0, 0), (0.3f, 0, -10), (0.6f, 0, 0))))
            .Asset();
        // Boom peaks at 1.1 after a quarter of its length, a radius of 380 × 1.1 = 418, and
        // shrinks to zero, so it ends as invisible as Idle.
        yield return new Prop("bomb", typeof(Action47.Blast))
            .Slot("outer", "body", ImageShape.Circle, new { radius = 380, fill = Orange })
            .Slot("inner", "body", ImageShape.Circle, new { radius = 220, fill = Danger })
            .Anim(Action47.Blast.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action47.Blast.Boom, 1, Keys.Scale("body", (0, 0.1f, 0.1f), (0.25f, 1.1f, 1.1f), (0.6f, 0.9f, 0.9f), (1, 0, 0)))
            .Asset();
        // The dragged copy carries UseStick, while the stick on the table carries GetStick: taking
        // and using are separate steps on separate objects with one item id.
        yield return Template(StickItem, BarCopy("Stick", 120, 140, Action47.Step.UseStick, Action47.StickItemId)
            .Add(new Node("Look", 0, 0, 40, 120).Turned(-20).With(C.Image(Glow, radius: 16))));
        // Its look is a skeleton, so Snip can play on the dragged copy; the prop it names is the
        // one yielded next.
        yield return Template(ShearsItem, BarCopy("Shears", 120, 120, Action47.Step.UseShear, Action47.ShearsItemId)
            .Add(new Node("Spine", 0, 0, 120, 120).With(C.Skeleton(Action47.Shears.Path))));
        // The two halves turn about a shared centre. Idle holds them open at ±20, and Snip closes
        // them to 0 at 0.25 and returns to ±20, so it joins Idle without a jump.
        yield return new Prop("shears", typeof(Action47.Shears))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("upper", "body"), Prop.Bone("lower", "body"))
            .Slot("bladeA", "upper", ImageShape.Polygon, new { points = new[] { 0, -8, 60, 0, 0, 8 }, rotation = 0, fill = Blade })
            .Slot("ringA", "upper", ImageShape.Circle, new { x = -30, y = 14, radius = 18, fill = Red })
            .Slot("bladeB", "lower", ImageShape.Polygon, new { points = new[] { 0, -8, 60, 0, 0, 8 }, fill = Blade })
            .Slot("ringB", "lower", ImageShape.Circle, new { x = -30, y = -14, radius = 18, fill = Red })
            .Anim(Action47.Shears.Idle, 1, Keys.All(Keys.Rotate("upper", (0, 20)), Keys.Rotate("lower", (0, -20))))
            .Anim(Action47.Shears.Snip, 0.5f, Keys.All(Keys.Rotate("upper", (0, 20), (0.25f, 0), (0.5f, 20)), Keys.Rotate("lower", (0, -20), (0.25f, 0), (0.5f, -20))))
            .Asset();
    }

    /// <summary>The water heater: its tank, the cable socket on top and the gas valve below; a cut cable sparks, a cut pipe puffs gas.</summary>
    private static Asset Heater()
    {
        // The keys for sparks and gas are built once and shared, so BothCut shows the same effects
        // as the two single cuts.
        var sparks = Keys.Colour("spark", (0, Danger), (0.15f, Orange), (0.3f, Danger));
        var gas = Keys.Colour("gas", (0, WithAlpha(Gas, 0xa0)), (0.3f, WithAlpha(Gas, 0x40)), (0.6f, WithAlpha(Gas, 0xa0)));
        // Spark and gas start with alpha 0 and Idle has no keys, so an uncut heater shows neither.
        var heater = new Prop("heater", typeof(Action47.Heater))
            .Slot("tank", "body", ImageShape.RoundedRectangle, new { width = 140, height = 260, radius = 40, fill = Tank })
            .Slot("band", "body", ImageShape.Rectangle, new { y = -60, width = 140, height = 14, fill = Metal })
            .Slot("socket", "body", ImageShape.RoundedRectangle, new { y = 140, width = 50, height = 24, radius = 6, fill = Slate })
            .Slot("valve", "body", ImageShape.RoundedRectangle, new { y = -140, width = 60, height = 26, radius = 6, fill = Yellow })
            .Slot("spark", "body", ImageShape.Circle, new { y = 155, radius = 24, fill = White, outline = WithAlpha(White, 0x00) }, WithAlpha(Danger, 0x00))
            .Slot("gas", "body", ImageShape.Ellipse, new { x = 50, y = -165, width = 130, height = 70, fill = White, outline = WithAlpha(White, 0x00) }, WithAlpha(Gas, 0))
            .Anim(Action47.Heater.Idle, 1);
        heater.Anim(Action47.Heater.CableCut, 0.3f, slotKeys: sparks);
        heater.Anim(Action47.Heater.PipeCut, 0.6f, slotKeys: gas);
        // Lasts 0.6 to fit the gas. The sparks' keys end at 0.3, so their last colour holds for
        // the second half.
        heater.Anim(Action47.Heater.BothCut, 0.6f, slotKeys: Keys.All(sparks, gas));
        return heater.Asset();
    }

    private static Asset Tv()
    {
        var tv = new Prop("tv", typeof(Action47.Tv))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 240, height = 170, radius = 18, fill = Charcoal })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { width = 196, height = 126, radius = 10, fill = White, outline = ScreenEdge })
            .Anim(Action47.Tv.Idle, 1, slotKeys: Keys.Colour("screen", (0, TvBlue)));
        // Each colour becomes one animation, numbered from 1: index 0 gives Picture(1) in red and
        // index 3 gives Picture(4) in purple. A further colour would add Picture(5). Each flashes
        // white and settles on its colour by 0.1.
        string[] channels = [Red, Green, Yellow, Purple];
        for (int i = 0; i < channels.Length; i++)
            tv.Anim(Action47.Tv.Picture(i + 1), 0.4f, slotKeys: Keys.Colour("screen", (0, White), (0.1f, channels[i])));
        return tv.Asset();
    }
}
