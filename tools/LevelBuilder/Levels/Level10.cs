/*
 * Describes level 10 as a tree of nodes with their props, clips and templates, driven at run time
 * by the Action10 component. Fields hold the nodes that Scene places and Bind passes to Action10,
 * so both work on the same instances. Taps and a swipe reach Action10 as steps, and relays on the
 * floor and the visitor call it when the ice touches them. Extras writes the assets that the nodes
 * name by path, so a path or child name changed on one side must change on the other. Dripping
 * water has its own trio of nodes: a parent for the particles, a camera and a picture.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 10: a living room with a television, a door bell, a freezer dripping ice, a cracked wall, a rat and a curtain.</summary>
public sealed class Level10 : LevelBuild<Action10, Action10.Step>
{
    /// <summary>
    /// Folder of this level's clips. Nodes refer to a clip as this prefix plus its Action10 name,
    /// and Extras stores it under the same sum.
    /// </summary>
    private const string A = "Action/Action010/";
    /// <summary>The tags of the ice, which the floor's and the visitor's relays hear, and of the puddle.</summary>
    private const string IceTag = "Ice", WaterTag = "water";
    // The level's own shades beside the palette's.
    private const string RatHole = "#2b1d14ff", Brick = "#c0634aff", Skirting = "#d9c3a0ff", Ceiling = "#e0cfb0ff",
        WindowGlass = "#d7eef7ff", GhostGreen = "#8fce7aff", CurtainRed = "#c84b6bff", DoorFrame = "#6d4c33ff", PipeGrey = "#7f8b93ff",
        Cable = "#222222ff", FloorBoards = "#a98b6bff", Antenna = "#333333", TvCase = "#3b3b3b", TvBlue = "#6fa8dcff",
        TvPurple = "#9b59b6ff";

    /// <summary>The floor's top, where everything stands: high enough that what falls, breaks or dies there rests clear of the corner buttons.</summary>
    private const float Ground = -500, FloorHeight = Ground + LevelStage.Height / 2;

    public override int Number => 10;
    public override LevelFacts Facts => new(2, "both walkers (ice and rat)");

    /// <summary>
    /// The lower edge is at -280 - 85 = -365, just above the top of the stand at -500 + 130 = -370;
    /// move the two together.
    /// </summary>
    public readonly Node tv = new Node("TV", -280, Ground + 220, 240, 170)
        .With(C.Skeleton(Action10.Tv.Path, touch: true), C.Input(TouchType.Click, Action10.Step.TVScreen)).OnLayer("UI");
    /// <summary>
    /// Takes no input itself: the ClickDoor step comes from the bell.
    /// </summary>
    public readonly Node door = new Node("Door", 455, Ground + 5, 160, 340).Standing().With(C.Skeleton(Action10.Door.Path));
    public readonly Node bell = new Node("Bell", 230, Ground + 410, 80, 100)
        .With(C.Skeleton(Action10.Bell.Path, touch: true), C.Input(TouchType.Click, Action10.Step.ClickDoor)).OnLayer("UI");
    /// <summary>
    /// The two places sit 32 to either side of the freezer's centre at 290, so pieces 60 wide leave
    /// a gap of 4. At y 420 a piece 110 high reaches up to 475, the freezer's lower edge.
    /// </summary>
    private readonly Node icePos1 = new("icePos1", 258, 420, 10, 10);
    private readonly Node icePos2 = new("icePos2", 322, 420, 10, 10);
    /// <summary>The two pieces of ice under the freezer; a new pair takes their names and places.</summary>
    public readonly Node ice1 = Node.CopyOf(Action10.IceTemplate1, "Ice1");
    /// <summary>
    /// Copies come from the templates that Extras stores under these same paths, so the first pair
    /// and any later pair made from them are alike.
    /// </summary>
    public readonly Node ice2 = Node.CopyOf(Action10.IceTemplate2, "Ice2");
    /// <summary>
    /// The picture is the dark hole itself; the bricks that Scene adds as children cover it. Its
    /// lower edge rests on the floor, at -425 - 75 = -500.
    /// </summary>
    public readonly Node wall = new Node("Wall", 110, Ground + 75, 200, 150)
        .With(C.Image(RatHole, ImageShape.RoundedRectangle, touch: true), C.Input(TouchType.Click, Action10.Step.Wall)).OnLayer("UI");
    /// <summary>
    /// Position and pose are split: the clip moves this outer node, while the skeleton on the child
    /// plays the body's own animations. Neither overwrites the other.
    /// </summary>
    private readonly Node mouse = new Node("Mouse", 110, Ground, 100, 60).Standing().With(C.Clips(A + Action10.RatClip));
    public readonly Node mouseSpine = new Node("Spine", 0, 0, 100, 60).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action10.Rat.Path));
    /// <summary>
    /// The curtain's own image is the swipe area; the visible cloth is its two child panels, which
    /// the clips find by name.
    /// </summary>
    public readonly Node curtain = new Node("Curtain", 150, 220, 340, 320)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action10.Step.curtain),
              C.Clips(A + Action10.CurtainOpenClip, A + Action10.CurtainCloseClip)).OnLayer("UI");
    public readonly Node peopleRoot = new("peopleRoot", -40, Ground, 10, 10);
    /// <summary>
    /// Lies directly under the freezer's centre, between the two falling lines of the ice at 258
    /// and 322.
    /// </summary>
    private readonly Node movePoint1 = new("movePoint1", 290, Ground, 10, 10);
    /// <summary>
    /// Shares its x with the pipe, the drip and the puddle.
    /// </summary>
    private readonly Node movePoint2 = new("movePoint2", -120, Ground, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    public readonly Walker girl = new("People0", 50, Ground, 9);
    // The visitor waits outside, behind the door.
    public readonly Walker visitor = new("People1", 540, Ground, 2, C.Relay<Action10>(RelayKind.Trigger, IceTag, nameof(Action10.IceDropPeople)));

    protected override IEnumerable<Node> Scene()
    {
        // Rows are 50 apart for bricks 46 high, and pairs 90 apart for bricks 86 wide, which
        // leaves joints of 4. The bodies are kinematic, so the wall stands until they are
        // released.
        var bricks = new[] { (-45, -55), (45, -55), (0, -5), (-45, 45), (45, 45), (0, 95) }
            .Select((b, i) => new Node($"Brick{i}", b.Item1, b.Item2, 86, 46).With(C.Image(Brick), C.Body(kinematic: true, mass: 4), C.Box(86, 46)));
        yield return new Node("Room", 0, 0, 1080, 1920).With(C.Image(Wall, outline: false));
        yield return new Node("Skirting", 0, Ground + 20, 1080, 40).With(C.Image(Skirting, outline: false));
        yield return new Node("Ceiling", 0, 640, 1080, 80).With(C.Image(Ceiling, outline: false));
        // The curtain in front of the window; behind it a face at the glass.
        yield return new Node("Window", 150, 220, 320, 300).With(C.Image(WindowGlass))
            .Add(new Node("Face", 0, -20, 150, 150).With(Label.Shape(GhostGreen, ImageShape.Circle, Say(1, new Words("BOO!", "哇!", "哇!", "ばあ!", "우와!")), 36)));
        // Each panel is pivoted on its outer edge, so scaling its width draws it towards the side.
        // The left one covers -170 to 0 and the right one 0 to 170, meeting in the middle.
        yield return curtain.Add(
            new Node("PanelL", -170, 0, 170, 320).PivotAt(0, 0.5f).With(C.Image(CurtainRed)),
            new Node("PanelR", 170, 0, 170, 320).PivotAt(1, 0.5f).With(C.Image(CurtainRed)),
            Label.Caption(Say(2, new Words("swipe", "滑动", "滑動", "スワイプ", "스와이프")), 0, -185, 150));
        yield return new Node("Freezer", 290, 520, 280, 90).With(Label.Shape(Metal, ImageShape.RoundedRectangle, Say(3, new Words("leaky freezer", "漏水的冰柜", "漏水的冰櫃", "水漏れ冷凍庫", "물 새는 냉동고")), 28));
        // The ice is built at 0, 0, so its place comes wholly from this parent.
        yield return icePos1.Add(ice1);
        yield return icePos2.Add(ice2);
        // Yielded before the frame and the door so that they cover him while he waits.
        yield return visitor.Root;
        yield return new Node("DoorFrame", 455, Ground, 210, 390).Standing().With(C.Image(DoorFrame));
        yield return door;
        yield return Label.Plate("Visitor", Say(4, new Words("a visitor is outside", "门外有客人", "門外有客人", "外にお客さん", "밖에 손님이 있어요")), 420, Ground + 420, 240, 40, CaptionPlate, font: 24);
        yield return bell.Add(Label.Caption(Say(5, new Words("bell", "门铃", "門鈴", "ベル", "초인종")), 0, 75, 110));
        yield return new Node("Pipe", -120, 250, 40, 740).With(C.Image(Metal));
        // Starts at the pipe's lower end (250 - 370 = -120), straight above the puddle. The
        // particles' parent is passed as a reference to the liquid node, which must therefore be
        // in the scene too.
        yield return new Node("Drip", -120, -130, 40, 30).With(C.Image(PipeGrey), C.Of(nameof(ParticleAction10), new
        {
            SPAWN_INTERVAL = 0.2f, PARTICLE_LIFETIME = 1.5f, particleForce = new[] { 0, -0.5f }, particlesState = "WATER",
            particlesParent = Json.Ref(liquid), min = -0.2f, max = 0.2f, minY = 0, maxY = 0, isAutoShoot = true,
        }));
        yield return liquid;
        yield return new Node("TVStand", -280, Ground, 220, 130).Standing().With(C.Image(Wood));
        yield return tv.Add(Label.Caption(Say(6, new Words("TV", "电视", "電視", "テレビ", "TV")), 0, -115, 110));
        yield return new Node("Cable", -190, Ground + 45, 110, 8).Turned(-20).With(C.Image(Cable, outline: false));
        // Yielded before the floor, which hides the part below -500, so about 15 units of water
        // show above the boards. The box is a trigger, so bodies pass through it.
        yield return new Node("Puddle", -120, Ground - 2, 190, 34).Tagged(WaterTag).With(C.Image(WithAlpha(Blue, 0xc0), ImageShape.Ellipse), C.Box(190, 34, trigger: true)).Add(
            new Node("Spark1", -40, 24, 22, 22).With(C.Image(Danger, ImageShape.Circle)),
            new Node("Spark2", 30, 30, 16, 16).With(C.Image(Danger, ImageShape.Circle)),
            Label.Plate("Caption", Say(7, new Words("live wire!", "漏电!", "漏電!", "漏電注意!", "감전 주의!")), 0, 60, 170, 40, Danger, font: 26));
        // The solid box stops falling bricks, ice and shards, which is why this relay listens for
        // collisions while the visitor's listens for triggers.
        yield return new Node("Floor", 0, (Ground - LevelStage.Height / 2) / 2, 1080, FloorHeight).With(C.Image(FloorBoards, outline: false), C.Box(1080, FloorHeight),
            C.Relay<Action10>(RelayKind.Collision, IceTag, nameof(Action10.IceDropFloor)));
        // Comes before the wall, which therefore hides the rat while it sits at the same x of 110.
        yield return mouse.Add(mouseSpine);
        // The rat hole behind the cracked bricks.
        yield return wall.Add(bricks).Add(Label.Caption(Say(8, new Words("cracked wall", "裂开的墙", "裂開的牆", "ひび割れた壁", "금 간 벽")), 0, -110, 200));
        yield return peopleRoot;
        yield return girl.Root;
        yield return movePoint1;
        yield return movePoint2;
        // The water's picture comes after the rest of the room so that it is drawn over it.
        yield return water;
        yield return waterCamera;
    }

    public readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    public readonly Node waterCamera = LiquidLayer.MakeCamera();

    /// <summary>
    /// The cast order matches the names People0 and People1. The bell goes into doorSound, and
    /// liquid has no entry because the drip already refers to it.
    /// </summary>
    protected override void Bind(LevelComponent<Action10> level) => level
        .Set(nameof(Action10.TVScreen), tv)
        .Set(nameof(Action10.door), door)
        .Set(nameof(Action10.doorSound), bell)
        .Set(nameof(Action10.icePos1), icePos1)
        .Set(nameof(Action10.icePos2), icePos2)
        .Set(nameof(Action10.ice1), ice1)
        .Set(nameof(Action10.ice2), ice2)
        .Set(nameof(Action10.wall), wall)
        .Set(nameof(Action10.mouse), mouse)
        .Set(nameof(Action10.mouseSpine), mouseSpine)
        .Cast([girl, visitor])
        .Set(nameof(Action10.CurtainAni), curtain)
        .Set(nameof(Action10.peopleRoot), peopleRoot)
        .Set(nameof(Action10.movePoint1), movePoint1)
        .Set(nameof(Action10.movePoint2), movePoint2)
        .Set(nameof(Action10.waterCamera), waterCamera)
        .Set(nameof(Action10.waterRect), water);

    /// <summary>
    /// Ringing comes before the ice because the visitor starts at x 540, far from where the ice
    /// falls. Both pieces raise the same Ice step; the hint points at the first.
    /// </summary>
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action10.Step.Wall, HelpType.Click, wall, des: "break the cracked wall"),
        Hint(2, 2, Action10.Step.ClickDoor, HelpType.Click, bell, des: "ring the door bell"),
        Hint(3, 3, Action10.Step.Ice, HelpType.Click, ice1, des: "drop the ice"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Tv();
        // The body bone is at the door's left edge (-80) and the panel is set 80 to its right, so
        // scaling the width works like a hinge: open leaves 160 × 0.12, about 19 units, at the
        // left. Close must start at the scale where Open ends, or the door jumps.
        yield return new Prop("door", typeof(Action10.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -80))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 80, y = 175, width = 160, height = 340, radius = 8, fill = Wood })
            .Slot("knob", "body", ImageShape.Circle, new { x = 140, y = 170, radius = 10, fill = Yellow })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = 80, y = 270, width = 90, height = 70, radius = 8, fill = WindowGlass })
            .Anim(Action10.Door.Idle, 1)
            .Anim(Action10.Door.Ring, 0.3f, Keys.Rotate("body", (0, 0), (0.1f, 1.5f), (0.2f, -1.5f), (0.3f, 0)))
            .Anim(Action10.Door.Open, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.12f, 1)))
            .Anim(Action10.Door.Close, 0.3f, Keys.Scale("body", (0, 0.12f, 1), (0.3f, 1, 1)))
            .Asset();
        // The plate hangs on the root and the button on the body, so Ring pulses the button while
        // the plate stays still.
        yield return new Prop("bell", typeof(Action10.Bell))
            .Slot("plate", "root", ImageShape.RoundedRectangle, new { width = 70, height = 90, radius = 10, fill = White })
            .Slot("button", "body", ImageShape.Circle, new { radius = 22, fill = Red })
            .Anim(Action10.Bell.Idle, 1)
            .Anim(Action10.Bell.Ring, 0.6f, Keys.Scale("body", (0, 1, 1), (0.1f, 0.8f, 0.8f), (0.3f, 1.2f, 1.2f), (0.6f, 1, 1)))
            .Asset();
        // Jump and Land are added to the shared rat and end in the pose they began with. The jump
        // lifts the body bone by 70 and leaves the node's place to the run clip.
        yield return SharedTemplates.Rat(typeof(Action10.Rat))
            .Anim(Action10.Rat.Jump, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, 0, 70), (0.8f, 0, 0)), Keys.Rotate("body", (0, 0), (0.4f, -15), (0.8f, 0))))
            .Anim(Action10.Rat.Land, 1, Keys.Rotate("body", (0, 0), (0.5f, 4), (1, 0)))
            .Asset();
        // The empty path means the node that plays the clip. A new piece grows from a fifth of its
        // size to full size in 0.3 seconds.
        yield return new Asset(A + Action10.IceClip, Keys.Clip(Action10.IceClip, 0.3f,
            Keys.Curve("", "localScale.x", [(0, 0.2f), (0.3f, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 0.2f), (0.3f, 1)], "Transform")));
        // The keys are absolute positions, so the first must equal the mouse node's starting x of
        // 110. Height is keyed from Ground and follows if the floor is moved.
        yield return new Asset(A + Action10.RatClip, Keys.Clip(Action10.RatClip, 1.1f,
            Keys.Curve("", "anchoredPosition.x", [(0, 110), (1.1f, -20)]),
            Keys.Curve("", "anchoredPosition.y", [(0, Ground), (1.1f, Ground)])));
        // At a quarter width each panel keeps 42.5 of its 170 units at its side, which uncovers
        // the window. The closing clip runs the same values backwards, so change the pair
        // together.
        yield return new Asset(A + Action10.CurtainOpenClip, Keys.Clip(Action10.CurtainOpenClip, 0.4f,
            Keys.Curve("PanelL", "localScale.x", [(0, 1), (0.4f, 0.25f)], "Transform"),
            Keys.Curve("PanelR", "localScale.x", [(0, 1), (0.4f, 0.25f)], "Transform")));
        yield return new Asset(A + Action10.CurtainCloseClip, Keys.Clip(Action10.CurtainCloseClip, 0.4f,
            Keys.Curve("PanelL", "localScale.x", [(0, 0.25f), (0.4f, 1)], "Transform"),
            Keys.Curve("PanelR", "localScale.x", [(0, 0.25f), (0.4f, 1)], "Transform")));
        // Ice runs once for each template, giving each its own body and shards.
        yield return Template(Action10.IceTemplate1, Ice("Ice1"));
        yield return Template(Action10.IceTemplate2, Ice("Ice2"));
    }

    private static Asset Tv()
    {
        // The screen is filled white and coloured by keys: Idle sets it to blue, and each channel
        // clip sets its own colour.
        var tv = new Prop("tv", typeof(Action10.Tv))
            .Slot("antennaL", "body", ImageShape.Rectangle, new { x = -30, y = 105, width = 6, height = 60, rotation = 20, fill = Antenna })
            .Slot("antennaR", "body", ImageShape.Rectangle, new { x = 30, y = 105, width = 6, height = 60, rotation = -20, fill = Antenna })
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 240, height = 170, radius = 18, fill = TvCase })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { width = 196, height = 126, radius = 10, fill = White, outline = Cable })
            .Anim(Action10.Tv.Idle, 1, slotKeys: Keys.Colour("screen", (0, TvBlue)));
        // Channel numbers start at 1, so red is Channel(1) and purple Channel(4). Each clip
        // flashes white, reaches its colour at 0.1 seconds and has no later key. The loop drops
        // what Anim returns and so relies on it changing the prop in place.
        string[] channels = [Red, Green, Yellow, TvPurple];
        for (int i = 0; i < channels.Length; i++)
            tv.Anim(Action10.Tv.Channel(i + 1), 0.4f, slotKeys: Keys.Colour("screen", (0, White), (0.1f, channels[i])));
        return tv.Asset();
    }

    /// <summary>A piece of ice under the freezer: kinematic until dropped, with its shards hidden inside.</summary>
    private Node Ice(string name)
    {
        // The colour needs its Palette prefix because the plain name means this method here. The
        // shards fit inside the piece: the furthest reach 26 of its 30 units sideways and 46 of
        // its 55 upwards.
        var shards = new[] { (-14, -30), (12, -10), (-8, 14), (14, 34) }
            .Select((s, i) => new Node($"Shard{i}", s.Item1, s.Item2, 24, 24).With(C.Image(Palette.Ice, ImageShape.Circle), C.Body(mass: 20), C.Box(24, 24)));
        // The shards' bodies are not kinematic, so they would fall at once if their holder were
        // active. Its name comes from Action10 so that both sides use the same one.
        return new Node(name, 0, 0, 60, 110).Tagged(IceTag).OnLayer("UI")
            .With(Label.Shape(Palette.Ice, ImageShape.Ellipse, Say(9, new Words("ice", "冰", "冰", "氷", "얼음")), 24, touch: true), C.Input(TouchType.Click, Action10.Step.Ice),
                  C.Body(kinematic: true), C.Box(60, 110), C.Clips(A + Action10.IceClip))
            .Add(new Node(Action10.ShardsName, 0, 0, 60, 110).Inactive().Add(shards));
    }
}
