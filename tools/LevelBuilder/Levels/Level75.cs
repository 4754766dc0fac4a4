/*
 * Lays out level 75 and ties its nodes to the game's Action75. Field initialisers create the nodes
 * that several parts share, the constructor then hangs children on them, Scene yields the
 * top-level nodes from back to front, and Bind hands the same instances to Action75's fields by
 * name. Hints lists the winning order: the three window rows, 101 to 103, are prerequisites of
 * taking the ball, followed by the ball, the axe and the door. Items and Extras must agree on ids
 * and asset paths, since Items names the templates and pictures that Extras produces.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level75Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 75: a snowy square. On the right the gold building with its three windows, the light ball
/// behind its star front and the wooden door; on the left the big snowy tree with the cast under it.
/// Between them the banner on its pole shows the windows' colours, the stone pillar with the fox behind
/// it and the axe in a stump; the bird sits on the building's roof.
/// </summary>
public sealed class Level75 : LevelBuild<Action75, Action75.Step>
{
    /// <summary>
    /// Path prefixes: A is for the bar copies and the pillar's clip, T for the bar's pictures.
    /// Items and Extras both build their paths from them, so the two stay in step.
    /// </summary>
    private const string A = "Action/Action075/", T = "Texture/mission_75/";
    private const string Frost = "#dff1fbff", SnowGround = "#f7fbffff", Leaves = "#3f7d4fff", Stone = "#b9b4aaff", Pole = "#6c7a85ff", Banner = "#f6efdcff";
    private const string BallTag = "Ball";
    /// <summary>
    /// Ground is the height of the snow's upper edge: the ground node is centred 200 lower and is
    /// 400 high. Things that stand on it add half their own height, as the door does with -430 +
    /// 100 = -330.
    /// </summary>
    private const float Ground = -430, BuildingX = 290, CastScale = 0.8f;

    public override int Number => 75;
    public override LevelFacts Facts => new(3, "the flower-and-snow tree kills every character (three)");

    /// <summary>
    /// The order here is the order in which Bind passes the cast on. The constructor scales each
    /// root by CastScale.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -460, Ground, 2), new Person("People1", -360, Ground, 8), new Person("People2", -260, Ground, 15),
    ];

    /// <summary>
    /// A bare position marker, well beyond the sky's left edge at -540.
    /// </summary>
    public readonly Node outPos = new("OutPos", -800, Ground, 10, 10);
    /// <summary>
    /// Carries just the movable front; the gold wall is the BuildingBody node with the same
    /// rectangle. Its centre is at -50 and the skeleton's front bone 60 lower, which gives -110,
    /// the height of the niche and the light ball.
    /// </summary>
    public readonly Node building = new Node("Building", BuildingX, Ground + 380, 420, 760).With(C.Skeleton(Action75.Building.Path));
    /// <summary>
    /// The three starting colours are read from Action75, so the panes first shown follow the
    /// game's own constants.
    /// </summary>
    public readonly Node windowUp = Window("WindowUp", BuildingX, 220, Action75.StartUp, Action75.Step.WindowUp);
    public readonly Node windowLeft = Window("WindowLeft", BuildingX - 120, 60, Action75.StartLeft, Action75.Step.WindowLeft);
    public readonly Node windowRight = Window("WindowRight", BuildingX + 120, 60, Action75.StartRight, Action75.Step.WindowRight);
    /// <summary>
    /// Sits in the niche and comes before the building in Scene, so the star front covers it until
    /// that front drops. Its item id must match the one in Items and in the bar copy.
    /// </summary>
    public readonly Node lightBall = new Node("LightBall", BuildingX, -110, 120, 120).OnLayer("UI")
        .With(C.Image(BallColour, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action75.Step.GetLightBall, Action75.LightBallItemId));
    /// <summary>
    /// The size comes from Level75Props, where the door's skeleton uses the same constants, so the
    /// node and its picture change together.
    /// </summary>
    public readonly Node door = new Node("Door", BuildingX, Ground + DoorHeight / 2, DoorWidth, DoorHeight).With(C.Skeleton(Action75.Door.Path));
    public readonly Node ballSpot = new("BallSpot", BuildingX - 150, Ground + 50, 110, 110);
    /// <summary>
    /// Starts inactive. The collider's radius is half of the 90 wide picture, and the centre is 45
    /// above the ground, so the ball just touches the snow. Its tag is the one the trunk's relay
    /// names for HitTree; the trunk's trigger spans -430 to -170, which takes in the ball's centre
    /// at -385.
    /// </summary>
    public readonly Node ballAtDoor = new Node("BallAtDoor", BuildingX - 150, Ground + 45, 90, 90).Inactive().Tagged(BallTag)
        .With(C.Image(BallColour, ImageShape.Circle), C.Body(mass: 1), C.Of(nameof(CircleCollider2D), new { radius = 45f }));

    // the tree: its trunk's trigger, the flowers and the snow heaps on its branches
    // The trunk reaches up into the crown; its trigger is where a rolling ball meets it.
    public readonly Node trunk = new Node("TreeTrunk", -360, (Ground + 200) / 2, 90, 200 - Ground).With(C.Image(BarkColour), C.Box(90, 260, y: (Ground + 130) - (Ground + 200) / 2, trigger: true),
        C.Relay<Action75>(RelayKind.Trigger, BallTag, nameof(Action75.HitTree)));
    /// <summary>
    /// An empty parent at the crown; the constructor hangs four flowers on it, and Bind passes on
    /// the parent alone.
    /// </summary>
    public readonly Node flowers = new("Flowers", -360, 260, 10, 10);
    public readonly List<Node> snowHeaps = [Heap("Snow0", -470, 250), Heap("Snow1", -330, 330), Heap("Snow2", -220, 230)];
    public readonly Node snowfall = new Node("Snowfall", -360, 0, 420, 500).Inactive();

    // between them: the banner, the pillar, the fox, the axe; the bird on the roof
    public readonly Node pillar = new Node("Pillar", 10, Ground, 90, 300).Standing().OnLayer("UI")
        .With(C.Image(Stone, touch: true), C.Input(TouchType.Swipe, Action75.Step.Pillar), C.Clips(A + Action75.PillarClip));
    /// <summary>
    /// The node itself is a touch area without an outline; the visible body and face are children,
    /// so moving this node carries both. It spans x 35 to 165 and the pillar ends at 55, so part of
    /// the fox is hidden behind the pillar.
    /// </summary>
    public readonly Node fox = new Node("Fox", 100, Ground + 30, 130, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action75.Step.FoxFace), C.Of(nameof(Move)));
    /// <summary>
    /// Kept as a field because Bind passes it on separately from the fox. Its position is relative
    /// to the fox, which puts it at (60, -370) in the scene.
    /// </summary>
    public readonly Node foxFace = new Node("FoxFace", -40, 30, 80, 80).With(C.Skeleton(Action75.FoxFaceProp.Path));
    /// <summary>
    /// At the fox's own height, so the way there is level. With the fox centred here its right edge
    /// is at -555, just past the sky's edge at -540.
    /// </summary>
    public readonly Node foxPos = new("FoxPos", -620, Ground + 30, 10, 10);
    public readonly Node bird = new Node("Bird", BuildingX + 100, Ground + 800, 120, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action75.Step.Bird), C.Of(nameof(Move)));
    public readonly Node birdPos = new("BirdPos", -620, 480, 10, 10);
    public readonly Node axe = new Node("Axe", -120, Ground + 90, 120, 140).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action75.Step.GetAxe, Action75.AxeItemId));

    /// <summary>
    /// Static, as are the two helpers below, because field initialisers cannot call instance
    /// methods.
    /// </summary>
    private static Node Window(string name, float x, float y, Action75.WindowColor start, Action75.Step step) => new Node(name, x, y, WindowSize, WindowSize).OnLayer("UI")
        .With(C.Skeleton(Action75.Window.Path, start: StartAnimation(start), touch: true), C.Input(TouchType.Click, step));

    /// <summary>
    /// A value other than Pink or Orange falls to Purple, just as in Level75Props.Colour, so the
    /// pane and the banner treat it alike.
    /// </summary>
    private static string StartAnimation(Action75.WindowColor c) => c switch
    {
        Action75.WindowColor.Pink => Action75.Window.Pink,
        Action75.WindowColor.Orange => Action75.Window.Orange,
        _ => Action75.Window.Purple,
    };

    private static Node Heap(string name, float x, float y) => new Node(name, x, y, 150, 60).With(C.Skeleton(Action75.Snow.Path));

    /// <summary>
    /// Runs after the field initialisers, so the nodes it adds children to already exist.
    /// </summary>
    public Level75()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // Offsets are relative to the parent: the first, (-150, 20), lands at (-510, 280) in the
        // scene. The index only makes the names differ.
        flowers.Add(new[] { (-150f, 20f), (-40f, 90f), (60f, 10f), (150f, 60f) }
            .Select((f, i) => new Node("Flower" + i, f.Item1, f.Item2, 70, 70).With(C.Skeleton(Action75.Flower.Path))));
        // Flakes step 50 to the right from -180 to 170 and cycle through the heights 200, 40 and
        // -120, which scatters them without random numbers. Flake 4, for example, is at (20, 40).
        snowfall.Add(Enumerable.Range(0, 8).Select(i => new Node("Flake" + i, -180 + i * 50, 200 - (i % 3) * 160, 30, 30).With(C.Image(White, ImageShape.Circle, outline: false))));
        fox.Add(new Node("FoxBody", 0, -10, 120, 70).With(C.Skeleton(Action75.Fox.Path)), foxFace);
        bird.Add(new Node("BirdBody", 0, 0, 100, 80).With(C.Skeleton(Action75.Bird.Path)));
        axe.Add(new Node("Stump", 0, -45, 110, 50).With(C.Image(BarkColour, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Handle", 10, 15, 14, 100).With(C.Image(HandleColour)), new Node("Blade", 30, 50, 40, 40).With(C.Polygon(MetalColour, (0, 0.2f), (1, 0), (1, 1), (0, 0.8f))));
    }

    /// <summary>
    /// The order of the yields is the order of drawing, so moving a line can hide a node. Children
    /// come with their parents: foxFace is left out here because it already belongs to the fox.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the winter sky, the snowy ground, the building's body.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Frost, outline: false));
        // The box matches the picture, which gives the ball a surface to rest and roll on.
        yield return new Node("Ground", 0, Ground - 200, 1080, 400).With(C.Image(SnowGround, outline: false), C.Box(1080, 400));
        yield return new Node("BuildingBody", BuildingX, Ground + 380, 420, 760).With(C.Image(GoldColour, ImageShape.RoundedRectangle, radius: 16));
        yield return new Node("Roof", BuildingX, Ground + 790, 460, 60).With(C.Image(GoldDarkColour, ImageShape.RoundedRectangle, radius: 20));
        // At 180 by 160 it has the size of the building skeleton's front, so the closed front
        // covers it exactly.
        yield return new Node("Niche", BuildingX, -110, 180, 160).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 12));
        yield return lightBall;
        yield return building;
        yield return windowUp;
        yield return windowLeft;
        yield return windowRight;
        yield return door;
        // Middle plane: the tree, the banner that gives the colours, the pillar, the fox, the axe.
        yield return trunk;
        // Drawn after the trunk to cover its top: the crown starts at 140 and the trunk reaches
        // 200.
        yield return new Node("Crown", -360, 290, 440, 300).With(C.Image(Leaves, ImageShape.Ellipse));
        yield return flowers;
        foreach (var h in snowHeaps) yield return h;
        yield return new Node("BannerPole", -110, -170, 14, 520).With(C.Image(Pole));
        // The dots take their colours from Action75's targets and lie like the windows, one above
        // and two below, so the clue follows the answer when a target changes.
        yield return new Node("Banner", -30, 30, 150, 130).With(C.Image(Banner, ImageShape.RoundedRectangle, radius: 8)).Add(
            new Node("DotUp", 0, 30, 40, 40).With(C.Image(Colour(Action75.TargetUp), ImageShape.RoundedRectangle, radius: 6)),
            new Node("DotLeft", -40, -25, 40, 40).With(C.Image(Colour(Action75.TargetLeft), ImageShape.RoundedRectangle, radius: 6)),
            new Node("DotRight", 40, -25, 40, 40).With(C.Image(Colour(Action75.TargetRight), ImageShape.RoundedRectangle, radius: 6)));
        yield return fox;
        yield return pillar;
        yield return axe;
        yield return ballSpot;
        yield return bird;
        // Front plane: the cast, the ball, the falling snow.
        yield return outPos;
        yield return foxPos;
        yield return birdPos;
        foreach (var p in people) yield return p.Root;
        yield return ballAtDoor;
        yield return snowfall;
    }

    /// <summary>
    /// Using nameof makes a renamed Action75 field a compile error here instead of a lost link. The
    /// door fills two fields, door and brokenRect. The trunk is not bound, as it reaches Action75
    /// through its relay.
    /// </summary>
    protected override void Bind(LevelComponent<Action75> level) => level
        .Cast(people)
        .Set(nameof(Action75.windowUp), windowUp)
        .Set(nameof(Action75.windowLeft), windowLeft)
        .Set(nameof(Action75.windowRight), windowRight)
        .Set(nameof(Action75.buildGold), building)
        .Set(nameof(Action75.flowerRoot), flowers)
        .Set(nameof(Action75.effectSnow), snowfall)
        .Set(nameof(Action75.snows), snowHeaps)
        .Set(nameof(Action75.lightBallRect), ballSpot)
        .Set(nameof(Action75.lightBallDoor), ballAtDoor)
        .Set(nameof(Action75.door), door)
        .Set(nameof(Action75.brokenRect), door)
        .Set(nameof(Action75.birdMove), bird)
        .Set(nameof(Action75.birdPos), birdPos)
        .Set(nameof(Action75.foxMove), fox)
        .Set(nameof(Action75.foxPos), foxPos)
        .Set(nameof(Action75.foxFace), foxFace)
        .Set(nameof(Action75.pillar), pillar)
        .Set(nameof(Action75.outPos), outPos);

    // Following these rows wins: each window tapped to the banner's colour, the ball taken and set by
    // the door, the axe taken and swung at the door.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action75.Step.GetLightBall, HelpType.Click, lightBall, needPre: [101, 102, 103], des: "take the light ball"),
        Hint(2, 2, Action75.Step.UseLightBall, HelpType.Drag, itemId: Action75.LightBallItemId, dragTo: ballSpot, des: "set the ball by the door"),
        Hint(3, 3, Action75.Step.GetAxe, HelpType.Click, axe, des: "take the axe"),
        Hint(4, 4, Action75.Step.UseAxe, HelpType.Drag, itemId: Action75.AxeItemId, dragTo: door, des: "break the door"),
        Hint(101, HelpMgr.NeverListedImportance, Action75.Step.WindowUp, HelpType.Click, windowUp, des: "tap the top window to the banner's colour"),
        Hint(102, HelpMgr.NeverListedImportance, Action75.Step.WindowLeft, HelpType.Click, windowLeft, des: "tap the left window to the banner's colour"),
        Hint(103, HelpMgr.NeverListedImportance, Action75.Step.WindowRight, HelpType.Click, windowRight, des: "tap the right window to the banner's colour"),
    ];

    /// <summary>
    /// Each row joins an id to a template path and a picture path. Both paths must be produced by
    /// Extras, with the same spelling and case.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action75.LightBallItemId, A + "LightBall", "light ball", pic: T + "lightball"),
        Item(Action75.AxeItemId, A + "Axe", "axe", pic: T + "axe"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "LightBall", BarCopy("LightBall", 110, 110, Action75.Step.UseLightBall, Action75.LightBallItemId)
            .Add(new Node("Ball", 0, 0, 100, 100).With(C.Image(BallColour, ImageShape.Circle))));
        // The child takes its name from Action75.AxeSpine. The height of 160 fits the skeleton,
        // whose blade reaches 80 above the centre.
        yield return Template(A + "Axe", BarCopy("Axe", 110, 160, Action75.Step.UseAxe, Action75.AxeItemId)
            .Add(new Node(Action75.AxeSpine, 0, 0, 110, 160).With(C.Skeleton(Action75.Axe.Path))));
        // Turns the pillar to 90 degrees, anticlockwise and so to the left. It covers 80 degrees
        // in 0.6 s, then slows over the last two steps. The file name and the clip name share
        // PillarClip, which the pillar node also uses to find it.
        yield return new Asset(A + Action75.PillarClip, Keys.Clip(Action75.PillarClip, 0.8f,
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (0.6f, 80), (0.7f, 86), (0.8f, 90)], "Transform")));
        foreach (var (name, picture) in Level75Props.Pictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Skeletons()) yield return prop;
    }
}
