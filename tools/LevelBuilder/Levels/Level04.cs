/*
 * Builds the data of one level: its node tree, the links from nodes to the Action4 component, its
 * hint and item rows, its switch and window images and its animated props. Field initialisers make
 * the nodes, the constructor makes the people, Scene yields them from back to front, and Bind
 * gives Action4 the same objects. The wheel's tag ties the physics together: the booth's trigger,
 * the pavement and the people all react to a body that carries it. Touch areas are separate nodes
 * laid over skeleton props, so positions in the fields and in Extras must be changed together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 4: an amusement park. A ferris wheel turns on its A-frame, held by a screw at its hub and driven
/// from a switch box; people stand under it and by the ticket booth, where the seller waits behind a
/// closed window and three customers grumble on the promenade behind the fence.
/// </summary>
public sealed class Level04 : LevelBuild<Action4, Action4.Step>
{
    private const string A = "Action/Action004/";
    private const string T = "Texture/mission_04/";
    private const string RawItem = A + "Raw";
    /// <summary>The ticket window's shutters, down until it is opened (<see cref="Action4.SpriteWindowOpen"/>).</summary>
    private const string WindowShut = T + "m4cls";
    private const float Ground = -540, Promenade = -150, WheelRadius = 180;
    /// <summary>
    /// The hub is 870 above the ground. Wheel, screw and A-frame all take their place from it, so
    /// they move as a group.
    /// </summary>
    private const float HubX = -220, HubY = 330;
    // The level's own shades beside the palette's.
    private const string CoasterBlue = "#a9c6d6ff", TentPink = "#e9b3b0ff", TentBlue = "#b9d3e8ff", TentSand = "#f0dca0ff",
        Lawn = "#9fd08aff", PromenadeStone = "#e3d3b5ff", HutWall = "#c98f4eff", HutRoof = "#8b5a2bff", BalloonString = "#6d6d6dff",
        Steel = "#c7ccd1ff", SteelDark = "#5b6770ff", Pavement = "#d9c7a6ff", Spoke = "#e8e1d5", Rim = "#d64b3f", RimInner = "#e8a33d",
        Glass = "#d7eef7", FrameGrey = "#8d99a3ff", FrameBase = "#6d7880ff", LampGreen = "#3fbf5fff", SwitchPlate = "#d9dee2ff",
        HatchFrame = "#5b4a3a", DoorFrame = "#3b2a1d", Lilac = "#b07ad9ff";
    /// <summary>
    /// Put on the wheel and watched for by the booth's trigger, the pavement's collision relay and
    /// the people's contacts.
    /// </summary>
    public const string WheelTag = "drop";

    public override int Number => 4;

    /// <summary>
    /// Holds the A-frame. The wheel is a separate node, so it can move without taking its legs
    /// along.
    /// </summary>
    private readonly Node skyWheel = new("SkyWheel", 0, 0, 10, 10);
    /// <summary>
    /// The collider's radius equals the drawn wheel's. The body is kinematic, so as built the wheel
    /// hangs at the hub without falling, and its mass and friction matter once it is made dynamic.
    /// </summary>
    public readonly Node wheel = new Node("FerrisWheel", HubX, HubY, 2 * WheelRadius, 2 * WheelRadius).Tagged(WheelTag)
        .With(C.Body(kinematic: true, mass: 25), C.Of(nameof(CircleCollider2D), new { radius = WheelRadius, friction = 1f }));
    /// <summary>
    /// Yielded last, so whatever is placed under it appears in front of the rest of the scene.
    /// </summary>
    private readonly Node upLayer = new("UpLayer", 0, 0, 10, 10);
    /// <summary>
    /// An area without a picture of its own, centred on the hub: it is the drop target for the
    /// wrench, and Scene adds the bolt's drawing.
    /// </summary>
    public readonly Node screw = new("Screw", HubX, HubY, 120, 120);
    /// <summary>
    /// Shows the SpriteOn picture from the start, so the level opens with the switch on.
    /// </summary>
    public readonly Node sprSwich = new Node("Switch", -440, -290, 130, 130)
        .With(Sprite(Action4.SpriteOn, touch: true), C.Input(TouchType.Click, Action4.Step.skyWheelSwitch)).OnLayer("UI");
    public readonly Node booth = new Node("TicketBooth", 120, Ground, 260, 360).Standing().With(C.Skeleton(Action4.Booth.Path));
    /// <summary>
    /// Lies exactly over the hatch of the booth prop: (120 - 80, -540 + 85) gives (40, -455), with
    /// the hatch frame's size of 110 by 130. The moving shutter itself belongs to the prop.
    /// </summary>
    public readonly Node shutter = new Node("Shutter", 40, -455, 110, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action4.Step.OpenTickBooth)).OnLayer("UI");
    public readonly Node window = new Node("TicketWindow", 110, -320, 170, 120)
        .With(Sprite(WindowShut, touch: true), C.Input(TouchType.Click, Action4.Step.OpenTick)).OnLayer("UI");
    /// <summary>
    /// A trigger covering the booth from the ground to 360 above it. As a trigger it does not stop
    /// the wheel; it reports the hit to SkyWheelHit.
    /// </summary>
    private readonly Node tickeEvent = new Node("BoothHit", 120, Ground + 180, 240, 360)
        .With(C.Box(240, 360, trigger: true), C.Relay<Action4>(RelayKind.Trigger, WheelTag, nameof(Action4.SkyWheelHit)));
    /// <summary>
    /// Starts inactive within the hatch opening, with a kinematic body so that it does not drop as
    /// built.
    /// </summary>
    public readonly Node raw = new Node("Wrench", 40, -470, 140, 70).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action4.Step.GetRaw, Action4.RawItemId),
              C.Body(kinematic: true, mass: 2), C.Box(120, 36)).OnLayer("UI");
    /// <summary>
    /// A time scale of 0 holds the skeleton on its first pose, so the door stays shut until
    /// something changes the scale.
    /// </summary>
    public readonly Node door = new Node("Door", -470, -60, 120, 200)
        .With(C.Skeleton(Action4.HutDoor.Path, touch: true, timeScale: 0), C.Input(TouchType.Click, Action4.Step.door)).OnLayer("UI");
    /// <summary>
    /// The order here fixes the balloon numbers: balls, pops and strings are all built from this
    /// list by index.
    /// </summary>
    private static readonly (float x, float y, string color)[] BalloonSpots =
        [(270, 330, Red), (360, 420, Blue), (450, 340, Yellow), (300, 490, Green), (430, 500, Lilac)];
    /// <summary>
    /// Adds the index to Step.Ball1, so the enum must have five consecutive members from Ball1 on.
    /// Adding or reordering balloons without matching the enum would send a click to another step.
    /// </summary>
    public readonly List<Node> balls = BalloonSpots.Select((b, i) => new Node($"Ball{i + 1}", b.x, b.y, 110, 130)
        .With(C.Image(b.color, ImageShape.Ellipse, touch: true), C.Input(TouchType.Click, Action4.Step.Ball1 + i)).OnLayer("UI")
        .Add(new Node("Shine", -22, 28, 22, 30).With(C.Image(WithAlpha(White, 0x90), ImageShape.Ellipse, outline: false)),
             new Node("Knot", 0, -70, 16, 14).With(C.Image(b.color, ImageShape.Polygon, points: [0, 0, 1, 0, 0.5f, 1])))).ToList();
    /// <summary>
    /// Made from the same spots in the same order, so effect i lies exactly over balloon i;
    /// inactive at first.
    /// </summary>
    public readonly List<Node> ballEffects = BalloonSpots.Select((b, i) => new Node($"Pop{i + 1}", b.x, b.y, 150, 150).Inactive()
        .With(C.Image(Danger, ImageShape.Polygon, points: [0.5f, 1, 0.62f, 0.62f, 1, 0.5f, 0.62f, 0.38f, 0.5f, 0, 0.38f, 0.38f, 0, 0.5f, 0.38f, 0.62f]))).ToList();
    /// <summary>The places in the queue at the ticket window: 0 the seller's, 1 to 3 the customers'.</summary>
    public readonly List<Node> queue = new[] { 120f, 300f, 390f, 480f }.Select((x, i) => new Node($"pos{i}", x, Ground, 10, 10)).ToList();
    /// <summary>
    /// Beyond the left wall at -560, so anyone standing there is out of view.
    /// </summary>
    private readonly Node outPos = new("outPos", -700, Ground, 10, 10);
    /// <summary>
    /// Together with PatrolB this bounds the 220-wide stretch that People4 walks; that character
    /// starts at this end.
    /// </summary>
    private readonly Node patrolA = new("PatrolA", 250, Ground, 10, 10);
    private readonly Node patrolB = new("PatrolB", 470, Ground, 10, 10);
    /// <summary>
    /// Filled in the constructor, because People4 refers to the patrol nodes and a field
    /// initialiser cannot use other instance fields.
    /// </summary>
    public readonly List<Person> people;

    public Level04()
    {
        // The order is the cast order given to Action4, and Scene picks groups by position: 0 is
        // the seller, 1 to 3 the customers on the promenade, and 4 to 7 the people on the ground.
        // The last three stand between x -320 and -90, under the wheel's span of -400 to -40.
        // Inserting someone in the middle shifts all of these.
        people =
        [
            new("People0", 120, Ground, 21),
            new("People1", 60, Promenade, 3),
            new("People2", 160, Promenade, 14),
            new("People3", 260, Promenade, 7),
            new("People4", 250, Ground, 10, new { moveType = nameof(MoveType.MoveLoop), loopPoints = new[] { patrolA, patrolB } }),
            new("People5", -320, Ground, 17),
            new("People6", -170, Ground, 2),
            new("People7", -90, Ground, 11),
        ];
        // All eight react to the wheel, including the seller and the customers who start out of
        // its way.
        foreach (var p in people) p.OnContact(RelayKind.Trigger, WheelTag);
    }

    /// <summary>
    /// Tints with white so that the picture keeps its own colours, then adds the sprite path to the
    /// image's JSON.
    /// </summary>
    private static JsonObject Sprite(string path, bool touch)
    {
        var image = C.Image(White, touch: touch, outline: false);
        image["sprite"] = path;
        return image;
    }

    /// <summary>
    /// Order is depth, which is why the people are yielded in three groups: customers behind the
    /// fence, the seller between booth and window, the others near the front.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, a roller coaster and tents far off.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Track heights follow a sine and the tilts its cosine, the slope of that sine, so pieces
        // are steepest when crossing the middle and nearly level at the crests.
        yield return new Node("Coaster", 230, 60, 10, 10).Add(Enumerable.Range(0, 9).Select(i =>
            new Node($"Track{i}", -200 + i * 60, 60 * MathF.Sin(i * 0.9f), 70, 10).Turned(50 * MathF.Cos(i * 0.9f)).With(C.Image(CoasterBlue, outline: false))))
            .Add(Enumerable.Range(0, 5).Select(i => new Node($"Post{i}", -180 + i * 100, -120, 8, 240).With(C.Image(CoasterBlue, outline: false))));
        yield return new Node("Tents", 0, -120, 10, 10).Add(new[] { (-380f, TentPink), (-20f, TentBlue), (380f, TentSand) }
            .Select((t, i) => new Node($"Tent{i}", t.Item1, 0, 220, 170).With(C.Image(t.Item2, ImageShape.Polygon, outline: false, points: [0, 0, 1, 0, 0.5f, 1]))));
        // Middle plane: the lawn, the promenade where the customers grumble, the hut, the balloon stand.
        yield return new Node("Lawn", 0, -345, 1080, 390).With(C.Image(Lawn, outline: false));
        yield return new Node("PromenadeWalk", 0, Promenade - 20, 1080, 50).With(C.Image(PromenadeStone, outline: false));
        yield return new Node("Hut", -470, -20, 170, 280).With(C.Image(HutWall)).Add(
            new Node("Roof", 0, 160, 200, 60).With(C.Image(HutRoof, ImageShape.Polygon, points: [0, 0, 1, 0, 0.5f, 1])));
        yield return door;
        // The post's top is at 60 + 210 = 270. Each string is as long as the distance from there
        // to the balloon's lower edge, 65 below its centre, which is where b.y - 335 comes from.
        // Balloon 1 at (360, 420) is 20 to the left and 85 up, so its string is about 87 long,
        // turned about 13 degrees and centred at (-10, 255) relative to the post.
        yield return new Node("BalloonPost", 380, 60, 10, 420).With(C.Image(WoodDark)).Add(
            BalloonSpots.Select((b, i) => new Node($"String{i}", (b.x - 380) / 2, 210 + (b.y - 270) / 2 - 30, 3, MathF.Sqrt(MathF.Pow(b.x - 380, 2) + MathF.Pow(b.y - 335, 2)))
                .Turned(-MathF.Atan2(b.x - 380, b.y - 335) * 180 / MathF.PI).With(C.Image(BalloonString, outline: false))));
        // Takes People1 to People3, drawn before the fence so that its pickets stand in front of
        // them.
        foreach (var p in people.Skip(1).Take(3)) yield return p.Root;
        // Nineteen pickets 60 apart run from -540 to 540, the full width of the scene.
        yield return new Node("Fence", 0, Promenade + 10, 1080, 60).Add(Enumerable.Range(0, 19).Select(i =>
            new Node($"Picket{i}", -540 + i * 60, 0, 16, 60).With(C.Image(White)))).Add(new Node("Rail", 0, 10, 1080, 10).With(C.Image(White)));
        foreach (var balloon in balls.Concat(ballEffects)) yield return balloon;
        // The ride: the wheel turns between its legs; the screw on the hub holds it.
        yield return wheel.Add(Wheel());
        // Comes after the wheel, so the legs pass in front of it, and before the screw, which
        // stays visible on top.
        yield return skyWheel.Add(Ride());
        yield return screw.Add(
            new Node("Bolt", 0, 0, 96, 96).With(C.Image(Steel, ImageShape.Polygon, points: [0.25f, 0, 0.75f, 0, 1, 0.5f, 0.75f, 1, 0.25f, 1, 0, 0.5f])),
            new Node("Slot", 0, 0, 60, 14).With(C.Image(SteelDark, outline: false)),
            Label.Caption(Say(1, new Words("screw", "螺丝", "螺絲", "ネジ", "나사")), 0, -85, 120));
        yield return new Node("SwitchPost", -440, -420, 24, 240).With(C.Image(Metal));
        // Drawn before the switch and 30 larger both ways, leaving a 15 wide rim around its face.
        yield return new Node("SwitchBox", -440, -290, 160, 160).With(C.Image(SteelDark, ImageShape.RoundedRectangle, radius: 14));
        yield return sprSwich;
        yield return Label.Caption(Say(2, new Words("ride switch", "开关", "開關", "スイッチ", "스위치")), -440, -400, 170);
        // Front plane: the pavement, the booth with its seller, the people.
        yield return new Node("Pavement", 0, Ground - 210, 1080, 420).With(C.Image(Pavement, outline: false), C.Box(1080, 420),
            C.Relay<Action4>(RelayKind.Collision, WheelTag, nameof(Action4.OnFloor)));
        // The inner faces of the two walls are at -540 and 540, so bodies are kept within the
        // scene's width.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return booth;
        yield return Label.Plate("BoothSign", Say(3, new Words("TICKETS", "售票处", "售票處", "チケット", "매표소")), 120, -150, 200, 44, Red, White, 30);
        // The seller comes after the booth but before the counter and window, so the closed window
        // hides him and the open picture shows him through its hole.
        yield return people[0].Root;
        yield return new Node("Counter", 110, -395, 200, 26).With(C.Image(Wood));
        yield return window;
        yield return shutter;
        yield return tickeEvent;
        // The remaining people, from index 4 on, stand in front of the booth.
        foreach (var p in people.Skip(4)) yield return p.Root;
        // In front of everyone, so the wrench that drops out of the booth is seen on the ground.
        yield return raw.Add(Wrench());
        yield return patrolA;
        yield return patrolB;
        foreach (var q in queue) yield return q;
        yield return outPos;
        yield return upLayer;
    }

    /// <summary>The wheel's picture: spokes, a rim, an inner ring and eight gondolas, turning as one.</summary>
    private static Node[] Wheel() => [new Node("Spine", 0, 0, 2 * WheelRadius, 2 * WheelRadius).With(C.Skeleton(Action4.Wheel.Path))];

    /// <summary>
    /// Every slot hangs on the one body bone, so spokes, rim and cabins cannot drift apart when it
    /// turns.
    /// </summary>
    private static Asset WheelProp()
    {
        var prop = new Prop("wheel", typeof(Action4.Wheel));
        // Four bars of full diameter make eight arms, 45 degrees apart, one for each gondola.
        foreach (int a in new[] { 0, 45, 90, 135 })
            prop.Slot($"spoke{a}", "body", ImageShape.Rectangle, new { width = 2 * WheelRadius, height = 8, rotation = a, fill = Spoke, outline = Clear, outlineWidth = 0 });
        // The radius is 6 short, half the outline's width of 12, so an outline centred on the
        // circle ends at the wheel's edge of 180.
        prop.Slot("rim", "body", ImageShape.Circle, new { radius = WheelRadius - 6, fill = Clear, outline = Rim, outlineWidth = 12 });
        prop.Slot("ring", "body", ImageShape.Circle, new { radius = 70, fill = Clear, outline = RimInner, outlineWidth = 6 });
        string[] cabins = [Blue, Yellow, Green, Red];
        // Gondolas are centred on the rim at steps of 45 degrees: number 1 is at about (127, 127).
        // With four colours for eight cabins, opposite ones match. The pane follows its cabin in
        // slot order so that it is drawn over it.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            float x = WheelRadius * MathF.Cos(a), y = WheelRadius * MathF.Sin(a);
            prop.Slot($"gondola{i}", "body", ImageShape.RoundedRectangle, new { x, y, width = 56, height = 48, radius = 12, fill = cabins[i % 4] });
            prop.Slot($"pane{i}", "body", ImageShape.Rectangle, new { x, y = y + 6, width = 36, height = 16, fill = Glass, outline = Clear, outlineWidth = 0 });
        }
        return prop.Anim(Action4.Wheel.Idle, 1).Asset();
    }

    /// <summary>The A-frame: two legs from the ground to the hub, a brace, a base and the hub's cap.</summary>
    private static IEnumerable<Node> Ride()
    {
        // Takes a leg as the slanted side of a right triangle, 160 across and 870 up, which gives
        // a length of about 885 and a lean of about 10.4 degrees.
        float spread = 160, height = HubY - Ground, length = MathF.Sqrt(spread * spread + height * height);
        float lean = MathF.Atan2(spread, height) * 180 / MathF.PI;
        // The centre is halfway between foot and hub, and the clockwise turn brings the upper end
        // to the hub. The right leg mirrors it.
        yield return new Node("LegL", HubX - spread / 2, (HubY + Ground) / 2, 26, length).Turned(-lean).With(C.Image(FrameGrey));
        yield return new Node("LegR", HubX + spread / 2, (HubY + Ground) / 2, 26, length).Turned(lean).With(C.Image(FrameGrey));
        // By similar triangles the legs are 2 * 160 * 530 / 870, about 195, apart at y -200; the
        // added 20 lets the brace overlap both. The height appears in the position and in the
        // width formula, and both must change together.
        yield return new Node("Brace", HubX, -200, 2 * spread * (HubY + 200) / height + 20, 16).With(C.Image(FrameGrey));
        yield return new Node("Base", HubX, Ground + 12, 2 * spread + 120, 24).With(C.Image(FrameBase));
    }

    /// <summary>
    /// Gives a fresh node per call, one for the wrench on the ground and one for the dragged item.
    /// </summary>
    private static Node Wrench() => new Node("Spine", 0, 0, 140, 70).With(C.Skeleton(Action4.Wrench.Path));

    /// <summary>
    /// The wheel and its frame go to different fields: SkyWheel gets the frame's node and
    /// RockAndDrop the wheel that can fall. Balls and their effects are passed as lists of equal
    /// order, and the queue's index 0 is the seller's place.
    /// </summary>
    protected override void Bind(LevelComponent<Action4> level) => level
        .Cast(people)
        .Set(nameof(Action4.SkyWheel), skyWheel)
        .Set(nameof(Action4.RockAndDrop), wheel)
        .Set(nameof(Action4.UpLayer), upLayer)
        .Set(nameof(Action4.screw), screw)
        .Set(nameof(Action4.sprSwich), sprSwich)
        .Set(nameof(Action4.ticketBooth), booth)
        .Set(nameof(Action4.tickeEvent), tickeEvent)
        .Set(nameof(Action4.raw), raw)
        .Set(nameof(Action4.door), door)
        .Set(nameof(Action4.ball), balls)
        .Set(nameof(Action4.ballEffect), ballEffects)
        .Set(nameof(Action4.pos), queue)
        .Set(nameof(Action4.outPos), outPos);

    // Following these rows in order wins: the window first sends the customers into the wheel's way; the
    // level then names the switch or the screw (rows 4001 and 4004) as the ride's state asks.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, HelpMgr.NeverListedImportance, Action4.Step.skyWheelSwitch, HelpType.Click, sprSwich, des: "switch the wheel off, or on again"),
        Hint(2, 1, Action4.Step.OpenTick, HelpType.Click, window, des: "open the ticket window"),
        Hint(3, 2, Action4.Step.OpenTickBooth, HelpType.Click, shutter, des: "open the booth's shutter"),
        Hint(4, HelpMgr.NeverListedImportance, Action4.Step.UseRaw, HelpType.Drag, itemId: Action4.RawItemId, dragTo: screw, des: "unscrew the wheel"),
        Hint(5, 3, Action4.Step.GetRaw, HelpType.Click, raw, des: "take the wrench"),
        Hint(6, HelpMgr.LevelChosenImportance, Action4.Step.skyWheelSwitch, HelpType.Click, sprSwich, des: "the ride, as its state asks"),
    ];

    /// <summary>
    /// The id links the pick-up input, the dragged template and the UseRaw hint; the path is the
    /// one given to Template in Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action4.RawItemId, RawItem, "wrench")];

    /// <summary>
    /// Keys are the paths that the nodes' sprites name. Both switch faces share one size and
    /// layout, as do the two window pictures, so swapping a sprite changes the look without
    /// shifting anything.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
    [
        (Action4.SpriteOn, Lamp(LampGreen)),
        (Action4.SpriteOff, Lamp(Red)),
        (WindowShut, new Picture(170, 120).Rect(3, 3, 164, 114, Wood)
            .Rect(10, 20, 150, 8, WoodDark, inked: false).Rect(10, 44, 150, 8, WoodDark, inked: false)
            .Rect(10, 68, 150, 8, WoodDark, inked: false).Rect(10, 92, 150, 8, WoodDark, inked: false)),
        // The open window: a frame with an awning, and the seller seen through it (drawing replaces pixels, so the clear rectangle cuts the hole).
        (Action4.SpriteWindowOpen, new Picture(170, 120).Rect(3, 3, 164, 114, WoodDark).Rect(15, 26, 140, 84, Palette.Clear, inked: false)
            .Rect(0, 1, 170, 22, Red).Rect(17, 1, 34, 22, White, inked: false).Rect(85, 1, 34, 22, White, inked: false)),
    ];

    /// <summary>The switch's face: a plate with a big lamp of the given colour.</summary>
    private static Picture Lamp(string color) =>
        new Picture(130, 130).Rect(5, 5, 120, 120, SwitchPlate).Circle(65, 57, 38, color).Circle(53, 45, 10, WithAlpha(White, 0xb0), inked: false)
            .Rect(30, 105, 70, 12, SteelDark, inked: false);

    protected override IEnumerable<Asset> Extras()
    {
        yield return WheelProp();
        // The shutter's bone is at the hatch's upper edge (85 + 65 = 150) and its slot hangs
        // below, so scaling y to 0.1 rolls it up towards the top, from 124 to about 12. Crush
        // flattens the body bone towards the ground and sets the shutter to 0.1, the value where
        // ShutterUp ends, so it stays open while being crushed.
        yield return new Prop("booth", typeof(Action4.Booth))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body", x: -80, y: 150))
            .Slot("wall", "body", ImageShape.Rectangle, new { y = 165, width = 250, height = 330, fill = Wall })
            .Slot("stripeA", "body", ImageShape.Rectangle, new { x = -80, y = 345, width = 90, height = 40, fill = Red })
            .Slot("stripeB", "body", ImageShape.Rectangle, new { y = 345, width = 70, height = 40, fill = White })
            .Slot("stripeC", "body", ImageShape.Rectangle, new { x = 80, y = 345, width = 90, height = 40, fill = Red })
            .Slot("hatchFrame", "body", ImageShape.Rectangle, new { x = -80, y = 85, width = 110, height = 130, fill = HatchFrame })
            .Slot("shutter", "shutter", ImageShape.Rectangle, new { y = -65, width = 104, height = 124, fill = Metal })
            .Slot("shutterRib", "shutter", ImageShape.Rectangle, new { y = -65, width = 104, height = 8, fill = FrameBase, outline = Clear, outlineWidth = 0 })
            .Anim(Action4.Booth.Idle, 1)
            .Anim(Action4.Booth.ShutterUp, 0.5f, Keys.Scale("shutter", (0, 1, 1), (0.5f, 1, 0.1f)))
            .Anim(Action4.Booth.Crush, 0.4f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.15f, 1.15f, 0.35f), (0.4f, 1.2f, 0.12f)), Keys.Scale("shutter", (0, 1, 0.1f))))
            .Asset();
        // The body bone is at the left edge and the panel is shifted back by 60, so narrowing the
        // bone to 0.15 folds the door towards its hinge, from 116 to about 17 wide. The frame is
        // on the root and keeps its size.
        yield return new Prop("door", typeof(Action4.HutDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60))
            .Slot("frame", "root", ImageShape.Rectangle, new { width = 124, height = 204, fill = DoorFrame })
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 60, width = 116, height = 196, radius = 8, fill = WoodDark })
            .Slot("knob", "body", ImageShape.Circle, new { x = 100, radius = 9, fill = Yellow })
            .Anim(Action4.HutDoor.Idle, 1)
            .Anim(Action4.HutDoor.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Asset();
        // Turn makes three strokes of 30 degrees, one per second, and ends at 0, the rest pose.
        // The dark gap follows the jaw so that it looks cut out of it.
        yield return new Prop("wrench", typeof(Action4.Wrench))
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 10, width = 100, height = 20, radius = 8, fill = Steel })
            .Slot("jaw", "body", ImageShape.Circle, new { x = -48, radius = 24, fill = Steel })
            .Slot("gap", "body", ImageShape.Rectangle, new { x = -60, width = 26, height = 18, fill = Ink, outline = Clear, outlineWidth = 0 })
            .Slot("grip", "body", ImageShape.RoundedRectangle, new { x = 40, width = 44, height = 24, radius = 8, fill = Red })
            .Anim(Action4.Wrench.Idle, 1)
            .Anim(Action4.Wrench.Turn, 3f, Keys.Rotate("body", (0, 0), (0.5f, 30), (1, 0), (1.5f, 30), (2, 0), (2.5f, 30), (3, 0)))
            .Asset();
        // The item dragged onto the screw; it carries the UseRaw step, while the wrench in the
        // scene carries GetRaw with the same item id.
        yield return Template(RawItem, new Node("Wrench", 0, 0, 140, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action4.Step.UseRaw, Action4.RawItemId, isItem: true))
            .Add(Wrench()));
    }
}
