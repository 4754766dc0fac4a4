using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 48: a stone trap chamber. The egg hangs from a line over a shaft of three flaps (top, middle,
/// left) with chutes to either side; a pair of explorers stands on each side of the floor, the snake lies
/// coiled at the bottom under the gear's trapdoor and the lamp on the right wall turns onto the gear. The pairs stand on
/// stone ledges raised above the floor, the arrows over their heads.
/// </summary>
public sealed class Level48 : LevelBuild<Action48, Action48.Step>
{
    private const string A = "Action/Action048/";
    /// <summary>The chamber's floor, and the ledges either side the explorers stand on, clear of the corner buttons.</summary>
    private const float Ground = -670, Ledge = -520, LedgeInner = 220, EggRadius = 40, PlateThick = 20;
    /// <summary>The explorers are drawn small, so their heads stay under the left flap shut over them.</summary>
    private const float PeopleScale = 0.8f, HeadTop = Ledge + 300 * PeopleScale;
    /// <summary>Flaps swing in a third of a second.</summary>
    private const float SwingTime = 0.3f;
    public const float TopClosed = -22, TopOpen = -90, MidClosed = 20, MidOpen = -20, LeftClosed = -20, LeftOpen = 90;
    // The chamber's own shades beside the palette's.
    private const string StoneWall = "#8c7b63ff", StoneDark = "#6e604dff", Moss = "#7f9a5aff", Chamber = "#b8a88aff", Course = "#a49373ff", FloorStone = "#9a8565ff",
        Eggshell = "#fbf1d8ff", SnakeDark = "#4e9659ff", SnakeJaw = "#3f7f4aff", Slate = "#5d6870ff", Trapdoor = "#a57c4eff", Steel = "#c0c7ccff";

    public override int Number => 48;
    public override LevelFacts Facts => new(4, "the snake trap kills all four");

    public readonly Node lineTop = new Node("LineTop", 0, 560, 60, 100).With(C.Skeleton(Action48.LineTop.Path));
    public readonly Node lineDown = new Node("LineDown", 0, 500, 60, 60).With(C.Skeleton(Action48.LineBottom.Path));
    // Over the rope between the hook and the egg.
    public readonly Node line = new Node("Line", 0, 545, 60, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action48.Step.CutLine })).OnLayer("UI");
    public readonly Node egg = new Node("Egg", 0, 440, 2 * EggRadius, 2 * EggRadius + 12).Tagged(Action48.EggTag)
        .With(C.Image(Eggshell, ImageShape.Ellipse), C.Body(kinematic: true, mass: 1), C.Of(nameof(CircleCollider2D), new { radius = EggRadius, friction = 0.4f }));

    // The flaps turn about their pivots (the top and middle ones start closed, the left one open); the top and middle
    // touch areas stay put, the left one turns with its flap, whose open and shut places lie apart (upright while
    // the flap hangs open, so its hint's stroke runs across the flap).
    public readonly Node swichTop = Flap("SwichTopFlap", -125, 370, 300, TopClosed, Action48.SwichTopOpenClip, Action48.SwichTopCloseClip);
    public readonly Node swichMid = Flap("SwichMidFlap", -135, 0, 270, MidClosed, Action48.SwichMidOpenClip, Action48.SwichMidCloseClip, centred: true);
    public readonly Node swichLeft = Flap("SwichLeftFlap", -170, -260, -270, LeftOpen, Action48.SwichLeftOpenClip, Action48.SwichLeftCloseClip);
    public readonly Node topTouch = SwipeArea("SwichTop", 0, 280, Action48.Step.SwichTop);
    // The middle flap turns about its centre, so its touch is a band along the plate.
    public readonly Node midTouch = SwipeArea("SwichMid", 0, 0, Action48.Step.SwichMid, height: 90);
    public readonly Node leftTouch = SwipeArea("SwichLeft", -135, 0, Action48.Step.SwichLeft, width: 90, height: 270).Turned(-LeftOpen);

    public readonly Node snake = new Node("Snake", 0, -560, 300, 200).With(C.Skeleton(Action48.Snake.Path));
    public readonly Node array = new Node("ArrowTrap", 0, HeadTop + 70, 1080, 60).With(C.Skeleton(Action48.Arrows.Path));
    public readonly Node lamp = new Node("Lamp", 0, 0, 170, 170).With(C.Skeleton(Action48.Lamp.Path));
    public readonly Node light = new Node("Light", 400, 400, 180, 180)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action48.Step.Light)).OnLayer("UI");
    public readonly Node gearSwitch = new Node("GearSwitch", -140, -330, 10, 10).With(C.Skeleton(Action48.Gear.Path));
    private readonly Node trapdoor;

    public readonly List<Person> people;
    public readonly Node leftOut = new("LeftExit", -640, Ledge, 10, 10);
    public readonly Node rightOut = new("RightExit", 640, Ledge, 10, 10);

    public Level48()
    {
        // [0] and [3] stand under the side chutes, [1] and [2] beside them, nearer the exits.
        people = new[] { ("People0", -290f, 4), ("People1", -450f, 10), ("People2", 450f, 16), ("People3", 290f, 7) }
            .Select(p => new Person(p.Item1, p.Item2, Ledge, p.Item3).OnContact(RelayKind.Trigger, Action48.EggTag)).ToList();
        foreach (var person in people) person.Root.Scaled(PeopleScale);
        swichLeft.Add(leftTouch);
        people[2].FacingRight();
        people[3].FacingRight();
        trapdoor = new Node("Trapdoor", -140, -330, 10, 10)
            .With(C.Body(kinematic: true), C.Box(280, PlateThick, 140, 0),
                C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(gearSwitch), boneName = "door" }));
    }

    private static Node Flap(string name, float x, float y, float length, float start, string openClip, string closeClip, bool centred = false)
    {
        float offset = centred ? 0 : length / 2;
        if (centred) x += length / 2;
        return new Node(name, x, y, 10, 10).Turned(start).With(C.Clips(A + openClip, A + closeClip))
            .Add(new Node("Plate", offset, 0, Math.Abs(length), PlateThick).With(C.Image(Wood, radius: 6), C.Box(Math.Abs(length), PlateThick)),
                new Node("Hinge", 0, 0, 30, 30).With(C.Image(Metal, ImageShape.Circle)));
    }

    private static Node SwipeArea(string name, float x, float y, Action48.Step step, float width = 240, float height = 150) =>
        new Node(name, x, y, width, height).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, step)).OnLayer("UI");

    private static Node Wall(string name, float x, float y, float width, float height, float turn = 0) =>
        new Node(name, x, y, width, height).Turned(turn).With(C.Image(StoneDark, radius: 4), C.Box(width, height));

    private static Node Trigger(string name, float x, float y, float width, float height, string method) =>
        new Node(name, x, y, width, height).With(C.Box(width, height, trigger: true), C.Relay<Action48>(RelayKind.Trigger, Action48.EggTag, method));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the chamber's blocks and two torches.
        yield return new Node("Chamber", 0, 0, 1080, 1920).With(C.Image(Chamber, outline: false));
        for (int row = 0; row < 11; row++)
            yield return new Node($"Course{row}", 0, -620 + row * 120, 1080, 6).With(C.Image(WithAlpha(Course, 0x80), outline: false));
        yield return new Node("Vine", -470, 300, 24, 500).With(C.Image(Moss, outline: false, radius: 12));
        // The hook, the line and the egg.
        yield return new Node("Hook", 0, 615, 60, 24).With(C.Image(Metal, radius: 6));
        yield return lineTop;
        yield return lineDown;
        yield return egg;
        yield return line;
        // The shaft: its walls with the openings the flaps send the egg through, and the chutes.
        yield return Wall("ShaftLeft", -145, 230, 20, 340);
        yield return Wall("ShaftRightTop", 145, 395, 20, 50);
        yield return Wall("ShaftRightMid", 145, 120, 20, 100);
        yield return Wall("ChuteRightTop", 215, 170, 140, PlateThick, -20);
        yield return Wall("ChuteRightLow", 200, -95, 120, PlateThick, -20);
        yield return Wall("ChuteLeft", -200, -95, 120, PlateThick, 20);
        yield return Wall("GuideRight", 380, -20, 20, 560);
        yield return Wall("GuideLeft", -380, 20, 20, 320);
        yield return Wall("StopRight", 150, -300, 20, 80);
        yield return swichTop;
        yield return swichMid;
        yield return swichLeft;
        yield return topTouch;
        yield return midTouch;
        // The trap: the arrows over the floor, the snake under the gear's trapdoor, the lamp.
        // Over the heads of the pair under each side chute, below the left flap shut.
        yield return Trigger("LeftDrop", -300, HeadTop + 20, 200, 30, nameof(Action48.OnLeftDrop));
        yield return Trigger("RightDrop", 300, HeadTop + 20, 200, 30, nameof(Action48.OnRightDrop));
        yield return Trigger("SnakePit", 0, -470, 240, 80, nameof(Action48.OnHitSnake));
        yield return array;
        yield return snake;
        yield return gearSwitch;
        yield return trapdoor;
        yield return new Node("LampBracket", 470, 400, 60, 30).With(C.Image(Metal));
        yield return light.Add(lamp);
        // Front plane: the ledges, the explorers on them and the floor.
        foreach (var side in new[] { -1, 1 })
            yield return new Node(side < 0 ? "LedgeLeft" : "LedgeRight", side * (LedgeInner + 540) / 2, (Ground + Ledge) / 2, 540 - LedgeInner, Ledge - Ground)
                .With(C.Image(StoneWall, radius: 4), C.Box(540 - LedgeInner, Ledge - Ground));
        foreach (var p in people) yield return p.Root;
        yield return leftOut;
        yield return rightOut;
        yield return Wall("CurbLeft", -200, Ground + 15, 30, 30);
        yield return Wall("CurbRight", 200, Ground + 15, 30, 30);
        yield return new Node("Floor", 0, -800, 1080, 260).With(C.Image(FloorStone, outline: false), C.Box(1080, 260));
    }

    protected override void Bind(LevelComponent<Action48> level) => level
        .Set(nameof(Action48.lineTop), lineTop)
        .Set(nameof(Action48.lineDown), lineDown)
        .Set(nameof(Action48.egg), egg)
        .Set(nameof(Action48.swichTop), swichTop)
        .Set(nameof(Action48.swichMid), swichMid)
        .Set(nameof(Action48.swichLeft), swichLeft)
        .Set(nameof(Action48.snake), snake)
        .Set(nameof(Action48.array), array)
        .Set(nameof(Action48.light), lamp)
        .Set(nameof(Action48.gearSwitch), gearSwitch)
        .Cast(people)
        .Set(nameof(Action48.leftOutpos), leftOut)
        .Set(nameof(Action48.rightOutPos), rightOut);

    // Following these rows in order must win the level; the cut waits for the top flap open and the left one closed.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action48.Step.SwichTop, HelpType.SwipeLeft, topTouch, des: "open the top flap", distance: 90),
        // The open flap hangs straight down: a short stroke, so the finger starts on it.
        Hint(2, 2, Action48.Step.SwichLeft, HelpType.SwipeLeft, leftTouch, des: "close the left flap", distance: 40),
        Hint(3, 3, Action48.Step.Light, HelpType.Click, light, des: "turn the lamp onto the gear"),
        Hint(4, 4, Action48.Step.CutLine, HelpType.SwipeLeft, line, needPre: [1, 2], des: "cut the egg's line", distance: 80),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in FlapClips(Action48.SwichTopOpenClip, Action48.SwichTopCloseClip, TopClosed, TopOpen)) yield return asset;
        foreach (var asset in FlapClips(Action48.SwichMidOpenClip, Action48.SwichMidCloseClip, MidClosed, MidOpen)) yield return asset;
        foreach (var asset in FlapClips(Action48.SwichLeftOpenClip, Action48.SwichLeftCloseClip, LeftClosed, LeftOpen)) yield return asset;
        yield return new Prop("linetop", typeof(Action48.LineTop))
            .Slot("rope", "body", ImageShape.Rectangle, new { y = 0, width = 14, height = 100, fill = WoodDark })
            .Anim(Action48.LineTop.Idle, 1)
            .Anim(Action48.LineTop.Snap, 0.4f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.4f, 1, 0.3f)), Keys.Move("body", (0, 0, 0), (0.4f, 0, 35))))
            .Asset();
        yield return new Prop("linedown", typeof(Action48.LineBottom))
            .Slot("rope", "body", ImageShape.Rectangle, new { width = 14, height = 60, fill = WoodDark }, White)
            .Anim(Action48.LineBottom.Idle, 1)
            .Anim(Action48.LineBottom.Fall, 0.4f, Keys.Move("body", (0, 0, 0), (0.4f, 0, -120)), Keys.Colour("rope", (0, White), (0.4f, WithAlpha(White, 0x00))))
            .Asset();
        yield return new Prop("snake", typeof(Action48.Snake))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 30), Prop.Bone("jaw", "head", y: -10))
            .Slot("coil", "body", ImageShape.Ellipse, new { y = -40, width = 280, height = 110, fill = Green })
            .Slot("coilTop", "body", ImageShape.Ellipse, new { y = -5, width = 200, height = 80, fill = SnakeDark })
            .Slot("jaw", "jaw", ImageShape.Polygon, new { points = new[] { -60, 0, 60, 0, 40, -30, -40, -30 }, fill = SnakeJaw })
            .Slot("head", "head", ImageShape.Ellipse, new { y = 20, width = 150, height = 80, fill = Green })
            .Slot("eyeL", "head", ImageShape.Circle, new { x = -35, y = 35, radius = 10, fill = Yellow })
            .Slot("eyeR", "head", ImageShape.Circle, new { x = 35, y = 35, radius = 10, fill = Yellow })
            .Anim(Action48.Snake.Idle, 1.2f, Keys.Move("head", (0, 0, 30), (0.6f, 0, 36), (1.2f, 0, 30)))
            .Anim(Action48.Snake.Strike, 0.5f, Keys.All(Keys.Move("head", (0, 0, 30), (0.3f, 0, 80), (0.5f, 0, 80)), Keys.Move("jaw", (0, 0, -10), (0.3f, 0, -45), (0.5f, 0, -45))))
            .Asset();
        yield return ArrowProp();
        yield return new Prop("light", typeof(Action48.Lamp))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("beam", "body", ImageShape.Rectangle, new { y = -230, width = 70, height = 390, fill = White, outlineWidth = 0 }, WithAlpha(Yellow, 0x66))
            .Slot("housing", "body", ImageShape.RoundedRectangle, new { width = 110, height = 90, radius = 20, fill = Red })
            .Slot("glass", "body", ImageShape.Circle, new { y = -35, radius = 30, fill = Yellow })
            .Anim(Action48.Lamp.Idle, 1)
            .Anim(Action48.Lamp.Turn, 0.5f, Keys.Rotate("body", (0, 0), (0.5f, -36)))
            .Asset();
        yield return new Prop("gear", typeof(Action48.Gear))
            .Bones(Prop.Bone("root"), Prop.Bone("gear", "root"), Prop.Bone("door", "root"))
            .Slot("door", "door", ImageShape.Rectangle, new { x = 140, width = 280, height = PlateThick, fill = Trapdoor })
            .Slot("gear", "gear", ImageShape.Polygon, new { points = new[] { 0, 40, 14, 14, 40, 0, 14, -14, 0, -40, -14, -14, -40, 0, -14, 14 }, fill = Steel })
            .Slot("hub", "gear", ImageShape.Circle, new { radius = 14, fill = Slate })
            .Anim(Action48.Gear.Idle, 1)
            .Anim(Action48.Gear.Open, 0.4f, Keys.All(Keys.Rotate("door", (0, 0), (0.4f, -90)), Keys.Rotate("gear", (0, 0), (0.4f, -180))))
            .Asset();
    }

    private static IEnumerable<Asset> FlapClips(string openClip, string closeClip, float closed, float open)
    {
        yield return new Asset(A + openClip, Keys.Clip(openClip, SwingTime, Keys.Curve("", "localRotation", [(0, closed), (SwingTime, open)], "Transform")));
        yield return new Asset(A + closeClip, Keys.Clip(closeClip, SwingTime, Keys.Curve("", "localRotation", [(0, open), (SwingTime, closed)], "Transform")));
    }

    private static Asset ArrowProp()
    {
        float[] xs = [-450, -290, 290, 450];
        var prop = new Prop("arrows", typeof(Action48.Arrows)).Bones(xs.Select((x, i) => Prop.Bone($"arrow{i}", "root", x: x)).Prepend(Prop.Bone("root")).ToArray());
        for (int i = 0; i < xs.Length; i++)
            prop.Slot($"arrow{i}", $"arrow{i}", ImageShape.Polygon, new { points = new[] { -5, 60, 5, 60, 5, -20, 14, -20, 0, -50, -14, -20, -5, -20 }, fill = Slate }, WithAlpha(White, 0x00));
        return prop.Anim(Action48.Arrows.Idle, 1)
            .Anim(Action48.Arrows.Shoot, 0.4f,
                Keys.All(xs.Select((x, i) => Keys.Move($"arrow{i}", (0, 0, 0), (0.3f, 0, -160), (0.4f, 0, -160))).ToArray()),
                Keys.All(xs.Select((_, i) => Keys.Colour($"arrow{i}", (0, White), (0.4f, White))).ToArray()))
            .Asset();
    }
}
