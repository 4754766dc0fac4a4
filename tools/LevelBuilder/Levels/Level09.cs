/*
 * Describes level 9 as a tree of nodes plus the props they draw, all driven at run time by the
 * Action9 component. Nodes that several steps need are fields, so Scene, which places them and
 * adds their children, and Bind, which hands them to Action9 by field name, work on the same
 * instances. Clicks reach Action9 as steps, while relays on the walkers and the rubbish call it
 * when something tagged as the board enters their triggers. Extras supplies the skeleton props,
 * tied to the nodes through the same Action9 types.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 9: a street with a billboard hung under balloons, a rubbish bin and an open manhole.</summary>
public sealed class Level09 : LevelBuild<Action9, Action9.Step>
{
    /// <summary>The billboard's tag, which the walkers' and the rubbish's triggers hear.</summary>
    private const string BoardTag = "Board";
    // The level's own shades beside the palette's.
    private const string WarningOrange = "#f08a24ff", ShopGlass = "#d7eef7ff", ShopWall = "#e8d1b5ff", Kerb = "#6f5f4fff",
        Manhole = "#1f1f1fff", Chain = "#555555ff", BillboardEdge = "#e0c04a", BinDark = "#3f7f4a";

    /// <summary>The pavement's top, where everything stands: high enough that the fallen rest clear of the corner buttons.</summary>
    private const float Ground = -500, FloorHeight = Ground + LevelStage.Height / 2;

    public override int Number => 9;
    public override LevelFacts Facts => new(3, "walkers 0 to 2: walker 0 falls, the others are hit by the balls");

    /// <summary>
    /// Kinematic, so gravity leaves the board hanging until its body is changed. It spans x from
    /// -110 to 450 (170 ± 280), which puts the walkers at 60 and 300 and part of the rubbish below
    /// it, but not walker 0 at -190.
    /// </summary>
    public readonly Node board = new Node("Board", 170, 160, 560, 300)
        .With(C.Skeleton(Action9.Billboard.Path, touch: true), C.Input(TouchType.Click, Action9.Step.Board), C.Body(kinematic: true), C.Box(560, 300))
        .Tagged(BoardTag).OnLayer("UI");
    public readonly Node bucket = new Node("Bucket", -80, Ground, 120, 190).Standing()
        .With(C.Skeleton(Action9.Bin.Path, touch: true), C.Input(TouchType.Click, Action9.Step.Bucket)).OnLayer("UI");
    /// <summary>
    /// Shares its x with the manhole and lies 30 below the pavement's top, so what is parented here
    /// sits at the hole.
    /// </summary>
    public readonly Node peopleRoot = new("peopleRoot", -300, Ground - 30, 10, 10);
    private readonly Node movePoint1 = new("movePoint1", -265, Ground, 10, 10);
    private readonly Node movePoint2 = new("movePoint2", -300, Ground - 20, 10, 10);
    /// <summary>
    /// With no gravity and a zero starting force, nothing here sets the bunch moving until the
    /// force is changed. The box is a trigger, so the balloons don't push the board they overlap.
    /// </summary>
    private readonly Node balloons = new Node("Balloons", 170, 430, 300, 240)
        .With(C.Body(gravity: 0, mass: 1), C.Box(300, 240, trigger: true), C.Of(nameof(AddForce), new { force = new[] { 0, 0 } }));
    // A warning lamp on the shop wall over the manhole, clear of the hint button below it.
    public readonly Node light = new Node("Light", -300, Ground + 170, 60, 110).Standing().With(C.Image(WarningOrange, ImageShape.RoundedRectangle));
    /// <summary>
    /// The clip waits to be played from code. The trigger box lets the board pass through while
    /// still reporting it to HitRubbish.
    /// </summary>
    private readonly Node rubbish = new Node("Rubbish", -80, Ground + 10, 140, 60)
        .With(C.Of(nameof(ClipPlayer), new { playAutomatically = false }), C.Box(140, 60, trigger: true),
              C.Relay<Action9>(RelayKind.Trigger, BoardTag, nameof(Action9.HitRubbish)));
    /// <summary>
    /// The index gives the names People0 to People2 and the order in which Bind casts them, so
    /// walker 0 must stay first, nearest the manhole. The list is built once; a bare query would
    /// make fresh walkers each time Scene or Bind read it.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-190f, 1), (60f, 5), (300f, 3) }
        .Select((w, i) => new Walker("People" + i, w.Item1, Ground, w.Item2, C.Relay<Action9>(RelayKind.Trigger, BoardTag, nameof(Action9.OnHitPeople))))
        .ToList();
    /// <summary>The balloons by colour: red, blue, yellow.</summary>
    private static readonly (string Name, Type Names, string Fill)[] Balloons =
        [("ball_red", typeof(Action9.RedBalloon), Red), ("ball_blue", typeof(Action9.BlueBalloon), Blue), ("ball_yellow", typeof(Action9.YellowBalloon), Yellow)];
    /// <summary>
    /// Position i takes row i of the Balloons table, so a fourth position needs a fourth row or the
    /// index fails. Offsets are from the balloons node: the outer two start at 430 - 120 = 310, the
    /// board's top edge (160 + 150).
    /// </summary>
    public readonly List<Node> balls = new[] { (-90f, -120f), (0f, -100f), (90f, -120f) }
        .Select((b, i) => new Node($"Ball{i + 1}", b.Item1, b.Item2, 110, 280).Standing().With(C.Skeleton(PropSkeletonAttribute.PathOf(Balloons[i].Names))))
        .ToList();

    /// <summary>
    /// Nodes are yielded from back to front, so moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Background: two shop fronts.
        yield return new Node("ShopLeft", -340, -250, 420, 900).With(C.Image(Wall)).Add(
            new Node("Window", 0, 150, 260, 200).With(C.Image(ShopGlass)),
            Label.Plate("Sign", Say(1, new Words("BAKERY", "面包店", "麵包店", "パン屋", "빵집")), 0, 360, 300, 70, Red, White, 38));
        yield return new Node("ShopRight", 340, -150, 420, 1100).With(C.Image(ShopWall)).Add(
            new Node("Window", 0, 250, 260, 200).With(C.Image(ShopGlass)),
            new Node("Beam", -200, 420, 240, 30).With(C.Image(Metal)));
        // Walker 0 drops behind the pavement when he falls into the manhole.
        yield return peopleRoot;
        // The centre lies halfway between the pavement's top and the stage's bottom. For a stage
        // 1920 high, like the sky, that is (-500 - 960) / 2 = -730 with a height of 460, which
        // reaches from -960 up to -500. The solid box has the picture's size.
        yield return new Node("Floor", 0, (Ground - LevelStage.Height / 2) / 2, 1080, FloorHeight).With(C.Image(Floor, outline: false), C.Box(1080, FloorHeight))
            .Add(new Node("Kerb", 0, FloorHeight / 2 - 10, 1080, 20).With(C.Image(Kerb, outline: false)));
        yield return new Node("Manhole", -300, Ground - 2, 150, 40).With(C.Image(Manhole, ImageShape.Ellipse));
        yield return light.Add(
            new Node("Lamp", 0, 70, 36, 36).With(C.Image(Danger, ImageShape.Circle)),
            Label.Caption(Say(2, new Words("open!", "井盖开了!", "井蓋開了!", "フタなし!", "열려 있음!")), 0, -75, 150));
        yield return rubbish;
        yield return bucket.Add(Label.Caption(Say(3, new Words("bin", "垃圾桶", "垃圾桶", "ゴミ箱", "쓰레기통")), 0, 40, 120));
        foreach (var w in walkers) yield return w.Root;
        yield return movePoint1;
        yield return movePoint2;
        // The balls become children of the body, so they travel with it. The board is a separate
        // node and can fall while they rise.
        yield return balloons.Add(balls);
        yield return board.Add(Label.Plate("Text", Say(4, new Words("BALLOON SALE!", "气球大促销!", "氣球大特價!", "風船セール!", "풍선 세일!")), 0, -95, 420, 56, Red, White, 36));
        // The chains fill the gap above the board: 345 ± 35 runs from its top edge at 310 up to
        // 380.
        yield return new Node("Chains", 170, 345, 600, 70).With(C.Image(Clear, outline: false)).Add(
            new Node("ChainL", -230, 0, 8, 70).With(C.Image(Chain, outline: false)),
            new Node("ChainR", 230, 0, 8, 70).With(C.Image(Chain, outline: false)));
    }

    /// <summary>
    /// The nameof keys make a renamed Action9 field a compile error here. Several names differ
    /// between the two sides, such as boardSpine for board and addForce for the balloons, so match
    /// them by the pair and not by the name.
    /// </summary>
    protected override void Bind(LevelComponent<Action9> level) => level
        .Set(nameof(Action9.boardSpine), board)
        .Set(nameof(Action9.bucket), bucket)
        .Cast(walkers)
        .Set(nameof(Action9.peopleRoot), peopleRoot)
        .Set(nameof(Action9.movePoint1), movePoint1)
        .Set(nameof(Action9.movePoint2), movePoint2)
        .Set(nameof(Action9.ball), balls)
        .Set(nameof(Action9.addForce), balloons)
        .Set(nameof(Action9.lightObj), light)
        .Set(nameof(Action9.rubbish), rubbish);

    public override IEnumerable<JsonObject> Hints() => [Hint(1, 1, Action9.Step.Board, HelpType.Click, board, des: "tap the billboard")];

    protected override IEnumerable<Asset> Extras()
    {
        // Shake ends at -2 degrees and 14 units down instead of returning to rest, so the board is
        // left crooked and sagging at the end of the clip.
        yield return new Prop("board", typeof(Action9.Billboard))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 560, height = 300, radius = 18, fill = Yellow })
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = 520, height = 260, radius = 12, fill = White, outline = BillboardEdge })
            .Slot("b1", "body", ImageShape.Ellipse, new { x = -150, y = 30, width = 90, height = 110, fill = Red })
            .Slot("b2", "body", ImageShape.Ellipse, new { x = 0, y = 40, width = 90, height = 110, fill = Blue })
            .Slot("b3", "body", ImageShape.Ellipse, new { x = 150, y = 30, width = 90, height = 110, fill = Green })
            .Anim(Action9.Billboard.Idle, 1)
            .Anim(Action9.Billboard.Shake, 0.5f, Keys.All(
                Keys.Rotate("body", (0, 0), (0.1f, -5), (0.25f, 4), (0.4f, -3), (0.5f, -2)),
                Keys.Move("body", (0, 0, 0), (0.5f, 0, -14))))
            .Asset();
        // The body bone sits at the bin's foot, so TipOver turns the bin about its base, and the
        // lid, a child bone, turns with it. Lift brings the lid back to its start and can be
        // repeated, while TipOver ends fallen at -80 degrees.
        yield return new Prop("bucket", typeof(Action9.Bin))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 160))
            .Slot("bin", "body", ImageShape.RoundedRectangle, new { y = 75, width = 110, height = 150, radius = 10, fill = Green })
            .Slot("stripe", "body", ImageShape.Rectangle, new { y = 95, width = 110, height = 16, fill = BinDark })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { width = 126, height = 22, radius = 8, fill = BinDark })
            .Slot("peel", "lid", ImageShape.Ellipse, new { x = 20, y = 22, width = 50, height = 22, fill = Yellow })
            .Anim(Action9.Bin.Idle, 1)
            .Anim(Action9.Bin.Lift, 0.5f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.2f, 0, 30), (0.5f, 0, 0)), Keys.Rotate("lid", (0, 0), (0.2f, 14), (0.5f, 0))))
            .Anim(Action9.Bin.TipOver, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, -84), (0.5f, -80)), Keys.Move("lid", (0, 0, 0), (0.5f, -160, 60))))
            .Asset();
        // The body bone is 140 above the root and the string hangs 140 from it, so the root is the
        // string's lower end and the balloon sways about its knot. Both clips end on their first
        // angle and loop without a jump.
        foreach (var (name, names, fill) in Balloons)
            yield return new Prop(name, names)
                .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 140))
                .Slot("string", "body", ImageShape.Rectangle, new { y = -70, width = 4, height = 140, fill = Chain, outline = Chain, outlineWidth = 0 })
                .Slot("ball", "body", ImageShape.Ellipse, new { y = 55, width = 96, height = 116, fill })
                .Slot("shine", "body", ImageShape.Ellipse, new { x = -20, y = 80, width = 20, height = 30, fill = White, outline = White, outlineWidth = 0 })
                // The three balloons' classes name the same two animations.
                .Anim(Action9.RedBalloon.Idle, 2, Keys.Rotate("body", (0, -3), (1, 3), (2, -3)))
                .Anim(Action9.RedBalloon.Fly, 0.6f, Keys.Rotate("body", (0, -10), (0.3f, 10), (0.6f, -10)))
                .Asset();
    }
}
