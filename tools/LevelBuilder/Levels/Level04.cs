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
    private const string S = "Spine/mission_04/";
    private const string A = "Action/Action004/";
    private const string T = "Texture/mission_04/";
    private const string RawItem = A + "Raw";
    private const float Ground = -540, Promenade = -150, WheelRadius = 180;
    private const float HubX = -220, HubY = 330;
    public const string WheelTag = "drop";

    public override int Number => 4;

    private readonly Node skyWheel = new("SkyWheel", 0, 0, 10, 10);
    private readonly Node wheel = new Node("FerrisWheel", HubX, HubY, 2 * WheelRadius, 2 * WheelRadius).Tagged(WheelTag)
        .With(C.Body(kinematic: true, mass: 25), C.Of(nameof(CircleCollider2D), new { radius = WheelRadius, friction = 1f }));
    private readonly Node upLayer = new("UpLayer", 0, 0, 10, 10);
    private readonly Node screw = new("Screw", HubX, HubY, 120, 120);
    private readonly Node sprSwich = new Node("Switch", -440, -290, 130, 130)
        .With(Sprite(T + "m4grn", touch: true), C.Input(TouchType.Click, Action4.Step.skyWheelSwitch)).OnLayer("UI");
    private readonly Node booth = new Node("TicketBooth", 120, Ground, 260, 360).Standing().With(C.Skeleton(S + "booth_SkeletonData"));
    private readonly Node shutter = new Node("Shutter", 40, -455, 110, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action4.Step.OpenTickBooth)).OnLayer("UI");
    private readonly Node window = new Node("TicketWindow", 110, -320, 170, 120)
        .With(Sprite(T + "m4cls", touch: true), C.Input(TouchType.Click, Action4.Step.OpenTick)).OnLayer("UI");
    private readonly Node tickeEvent = new Node("BoothHit", 120, Ground + 180, 240, 360)
        .With(C.Box(240, 360, trigger: true), C.Relay<Action4>(RelayKind.Trigger, WheelTag, nameof(Action4.SkyWheelHit)));
    private readonly Node raw = new Node("Wrench", 40, -470, 140, 70).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action4.Step.GetRaw, Action4.RawItemId),
              C.Body(kinematic: true, mass: 2), C.Box(120, 36)).OnLayer("UI");
    private readonly Node door = new Node("Door", -470, -60, 120, 200)
        .With(C.Skeleton(S + "door_SkeletonData", touch: true, timeScale: 0), C.Input(TouchType.Click, Action4.Step.door)).OnLayer("UI");
    private static readonly (float x, float y, string color)[] BalloonSpots =
        [(270, 330, "#e2574cff"), (360, 420, "#4a90d9ff"), (450, 340, "#f4d35eff"), (300, 490, "#5fae6bff"), (430, 500, "#b07ad9ff")];
    private readonly List<Node> balls = BalloonSpots.Select((b, i) => new Node($"Ball{i + 1}", b.x, b.y, 110, 130)
        .With(C.Image(b.color, "Ellipse", touch: true), C.Input(TouchType.Click, Action4.Step.Ball1 + i)).OnLayer("UI")
        .Add(new Node("Shine", -22, 28, 22, 30).With(C.Image("#ffffff90", "Ellipse", outline: false)),
             new Node("Knot", 0, -70, 16, 14).With(C.Image(b.color, "Polygon", points: [0, 0, 1, 0, 0.5f, 1])))).ToList();
    private readonly List<Node> ballEffects = BalloonSpots.Select((b, i) => new Node($"Pop{i + 1}", b.x, b.y, 150, 150).Inactive()
        .With(C.Image(Danger, "Polygon", points: [0.5f, 1, 0.62f, 0.62f, 1, 0.5f, 0.62f, 0.38f, 0.5f, 0, 0.38f, 0.38f, 0, 0.5f, 0.38f, 0.62f]))).ToList();
    private readonly List<Node> queue = new[] { 120f, 300f, 390f, 480f }.Select((x, i) => new Node($"pos{i}", x, Ground, 10, 10)).ToList();
    private readonly Node outPos = new("outPos", -700, Ground, 10, 10);
    private readonly Node patrolA = new("PatrolA", 250, Ground, 10, 10);
    private readonly Node patrolB = new("PatrolB", 470, Ground, 10, 10);
    private readonly List<Person> people;

    public Level04()
    {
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
        foreach (var p in people) p.OnContact(RelayKind.Trigger, WheelTag);
    }

    private static JsonObject Sprite(string path, bool touch)
    {
        var image = C.Image(White, touch: touch, outline: false);
        image["sprite"] = path;
        return image;
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, a roller coaster and tents far off.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Coaster", 230, 60, 10, 10).Add(Enumerable.Range(0, 9).Select(i =>
            new Node($"Track{i}", -200 + i * 60, 60 * MathF.Sin(i * 0.9f), 70, 10).Turned(50 * MathF.Cos(i * 0.9f)).With(C.Image("#a9c6d6ff", outline: false))))
            .Add(Enumerable.Range(0, 5).Select(i => new Node($"Post{i}", -180 + i * 100, -120, 8, 240).With(C.Image("#a9c6d6ff", outline: false))));
        yield return new Node("Tents", 0, -120, 10, 10).Add(new[] { (-380f, "#e9b3b0ff"), (-20f, "#b9d3e8ff"), (380f, "#f0dca0ff") }
            .Select((t, i) => new Node($"Tent{i}", t.Item1, 0, 220, 170).With(C.Image(t.Item2, "Polygon", outline: false, points: [0, 0, 1, 0, 0.5f, 1]))));
        // Middle plane: the lawn, the promenade where the customers grumble, the hut, the balloon stand.
        yield return new Node("Lawn", 0, -345, 1080, 390).With(C.Image("#9fd08aff", outline: false));
        yield return new Node("PromenadeWalk", 0, Promenade - 20, 1080, 50).With(C.Image("#e3d3b5ff", outline: false));
        yield return new Node("Hut", -470, -20, 170, 280).With(C.Image("#c98f4eff")).Add(
            new Node("Roof", 0, 160, 200, 60).With(C.Image("#8b5a2bff", "Polygon", points: [0, 0, 1, 0, 0.5f, 1])));
        yield return door;
        yield return new Node("BalloonPost", 380, 60, 10, 420).With(C.Image(WoodDark)).Add(
            BalloonSpots.Select((b, i) => new Node($"String{i}", (b.x - 380) / 2, 210 + (b.y - 270) / 2 - 30, 3, MathF.Sqrt(MathF.Pow(b.x - 380, 2) + MathF.Pow(b.y - 335, 2)))
                .Turned(-MathF.Atan2(b.x - 380, b.y - 335) * 180 / MathF.PI).With(C.Image("#6d6d6dff", outline: false))));
        foreach (var p in people.Skip(1).Take(3)) yield return p.Root;
        yield return new Node("Fence", 0, Promenade + 10, 1080, 60).Add(Enumerable.Range(0, 19).Select(i =>
            new Node($"Picket{i}", -540 + i * 60, 0, 16, 60).With(C.Image(White)))).Add(new Node("Rail", 0, 10, 1080, 10).With(C.Image(White)));
        foreach (var balloon in balls.Concat(ballEffects)) yield return balloon;
        // The ride: the wheel turns between its legs; the screw on the hub holds it.
        yield return wheel.Add(Wheel());
        yield return skyWheel.Add(Ride());
        yield return screw.Add(
            new Node("Bolt", 0, 0, 96, 96).With(C.Image("#c7ccd1ff", "Polygon", points: [0.25f, 0, 0.75f, 0, 1, 0.5f, 0.75f, 1, 0.25f, 1, 0, 0.5f])),
            new Node("Slot", 0, 0, 60, 14).With(C.Image("#5b6770ff", outline: false)),
            Label.Caption(Say(1, new Words("screw", "螺丝", "螺絲", "ネジ", "나사")), 0, -85, 120));
        yield return new Node("SwitchPost", -440, -420, 24, 240).With(C.Image(Metal));
        yield return new Node("SwitchBox", -440, -290, 160, 160).With(C.Image("#5b6770ff", "RoundedRectangle", radius: 14));
        yield return sprSwich;
        yield return Label.Caption(Say(2, new Words("ride switch", "开关", "開關", "スイッチ", "스위치")), -440, -400, 170);
        // Front plane: the pavement, the booth with its seller, the people.
        yield return new Node("Pavement", 0, Ground - 210, 1080, 420).With(C.Image("#d9c7a6ff", outline: false), C.Box(1080, 420),
            C.Relay<Action4>(RelayKind.Collision, WheelTag, nameof(Action4.OnFloor)));
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return booth;
        yield return Label.Plate("BoothSign", Say(3, new Words("TICKETS", "售票处", "售票處", "チケット", "매표소")), 120, -150, 200, 44, Red, White, 30);
        yield return people[0].Root;
        yield return new Node("Counter", 110, -395, 200, 26).With(C.Image("#b07a45ff"));
        yield return window;
        yield return shutter;
        yield return tickeEvent;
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
    private static Node[] Wheel() => [new Node("Spine", 0, 0, 2 * WheelRadius, 2 * WheelRadius).With(C.Skeleton(S + "wheel_SkeletonData"))];

    private static JsonObject WheelProp()
    {
        var prop = new Prop("wheel");
        foreach (int a in new[] { 0, 45, 90, 135 })
            prop.Slot($"spoke{a}", "body", "rectangle", new { width = 2 * WheelRadius, height = 8, rotation = a, fill = "#e8e1d5", outline = "#00000000", outlineWidth = 0 });
        prop.Slot("rim", "body", "circle", new { radius = WheelRadius - 6, fill = "#00000000", outline = "#d64b3f", outlineWidth = 12 });
        prop.Slot("ring", "body", "circle", new { radius = 70, fill = "#00000000", outline = "#e8a33d", outlineWidth = 6 });
        string[] cabins = ["#4a90d9", "#f4d35e", "#5fae6b", "#e2574c"];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            float x = WheelRadius * MathF.Cos(a), y = WheelRadius * MathF.Sin(a);
            prop.Slot($"gondola{i}", "body", "roundedRectangle", new { x, y, width = 56, height = 48, radius = 12, fill = cabins[i % 4] });
            prop.Slot($"pane{i}", "body", "rectangle", new { x, y = y + 6, width = 36, height = 16, fill = "#d7eef7", outline = "#00000000", outlineWidth = 0 });
        }
        return prop.Anim("idle", 1).ToJson();
    }

    /// <summary>The A-frame: two legs from the ground to the hub, a brace, a base and the hub's cap.</summary>
    private static IEnumerable<Node> Ride()
    {
        float spread = 160, height = HubY - Ground, length = MathF.Sqrt(spread * spread + height * height);
        float lean = MathF.Atan2(spread, height) * 180 / MathF.PI;
        yield return new Node("LegL", HubX - spread / 2, (HubY + Ground) / 2, 26, length).Turned(-lean).With(C.Image("#8d99a3ff"));
        yield return new Node("LegR", HubX + spread / 2, (HubY + Ground) / 2, 26, length).Turned(lean).With(C.Image("#8d99a3ff"));
        yield return new Node("Brace", HubX, -200, 2 * spread * (HubY + 200) / height + 20, 16).With(C.Image("#8d99a3ff"));
        yield return new Node("Base", HubX, Ground + 12, 2 * spread + 120, 24).With(C.Image("#6d7880ff"));
    }

    private static Node Wrench() => new Node("Spine", 0, 0, 140, 70).With(C.Skeleton(S + "wrench_SkeletonData"));

    protected override void Bind(LevelComponent<Action4> level) => level
        .Set(nameof(Action4.peoples), people.Select(p => p.Root).ToList())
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

    public override IEnumerable<JsonObject> Items() => [Item(Action4.RawItemId, RawItem, "wrench")];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
    [
        (T + "m4grn", Lamp("#3fbf5fff")),
        (T + "m4red", Lamp("#e2574cff")),
        (T + "m4cls", new Picture(170, 120).Rect(3, 3, 164, 114, "#b07a45ff")
            .Rect(10, 20, 150, 8, "#7d5330ff", inked: false).Rect(10, 44, 150, 8, "#7d5330ff", inked: false)
            .Rect(10, 68, 150, 8, "#7d5330ff", inked: false).Rect(10, 92, 150, 8, "#7d5330ff", inked: false)),
        // The open window: a frame with an awning, and the seller seen through it (drawing replaces pixels, so the clear rectangle cuts the hole).
        (T + "m4opn", new Picture(170, 120).Rect(3, 3, 164, 114, "#7d5330ff").Rect(15, 26, 140, 84, Palette.Clear, inked: false)
            .Rect(0, 1, 170, 22, "#e2574cff").Rect(17, 1, 34, 22, White, inked: false).Rect(85, 1, 34, 22, White, inked: false)),
    ];

    /// <summary>The switch's face: a plate with a big lamp of the given colour.</summary>
    private static Picture Lamp(string color) =>
        new Picture(130, 130).Rect(5, 5, 120, 120, "#d9dee2ff").Circle(65, 57, 38, color).Circle(53, 45, 10, "#ffffffb0", inked: false)
            .Rect(30, 105, 70, 12, "#5b6770ff", inked: false);

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(S + "wheel_SkeletonData", WheelProp());
        yield return new Asset(S + "booth_SkeletonData", new Prop("booth")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body", x: -80, y: 150))
            .Slot("wall", "body", "rectangle", new { y = 165, width = 250, height = 330, fill = "#f3e3c7" })
            .Slot("stripeA", "body", "rectangle", new { x = -80, y = 345, width = 90, height = 40, fill = "#e2574c" })
            .Slot("stripeB", "body", "rectangle", new { y = 345, width = 70, height = 40, fill = "#ffffff" })
            .Slot("stripeC", "body", "rectangle", new { x = 80, y = 345, width = 90, height = 40, fill = "#e2574c" })
            .Slot("hatchFrame", "body", "rectangle", new { x = -80, y = 85, width = 110, height = 130, fill = "#5b4a3a" })
            .Slot("shutter", "shutter", "rectangle", new { y = -65, width = 104, height = 124, fill = "#9aa5ad" })
            .Slot("shutterRib", "shutter", "rectangle", new { y = -65, width = 104, height = 8, fill = "#6d7880", outline = "#00000000", outlineWidth = 0 })
            .Anim("idle", 1)
            .Anim("up", 0.5f, Keys.Scale("shutter", (0, 1, 1), (0.5f, 1, 0.1f)))
            .Anim("crush", 0.4f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.15f, 1.15f, 0.35f), (0.4f, 1.2f, 0.12f)), Keys.Scale("shutter", (0, 1, 0.1f))))
            .ToJson());
        yield return new Asset(S + "door_SkeletonData", new Prop("door")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60))
            .Slot("frame", "root", "rectangle", new { width = 124, height = 204, fill = "#3b2a1d" })
            .Slot("panel", "body", "roundedRectangle", new { x = 60, width = 116, height = 196, radius = 8, fill = "#7d5330" })
            .Slot("knob", "body", "circle", new { x = 100, radius = 9, fill = "#f4d35e" })
            .Anim("idle", 1)
            .Anim("animation", 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
            .ToJson());
        yield return new Asset(S + "wrench_SkeletonData", new Prop("wrench")
            .Slot("handle", "body", "roundedRectangle", new { x = 10, width = 100, height = 20, radius = 8, fill = "#c7ccd1" })
            .Slot("jaw", "body", "circle", new { x = -48, radius = 24, fill = "#c7ccd1" })
            .Slot("gap", "body", "rectangle", new { x = -60, width = 26, height = 18, fill = "#2b2b2b", outline = "#00000000", outlineWidth = 0 })
            .Slot("grip", "body", "roundedRectangle", new { x = 40, width = 44, height = 24, radius = 8, fill = "#e2574c" })
            .Anim("idle", 1)
            .Anim("animation", 3f, Keys.Rotate("body", (0, 0), (0.5f, 30), (1, 0), (1.5f, 30), (2, 0), (2.5f, 30), (3, 0)))
            .ToJson());
        yield return Template(RawItem, new Node("Wrench", 0, 0, 140, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action4.Step.UseRaw, Action4.RawItemId, isItem: true))
            .Add(Wrench()));
    }
}
