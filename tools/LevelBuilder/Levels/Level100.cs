using Game.Core;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level100Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 100: a rope slide. The upper person on the cliff at the right, the rope's post and the start board beside him;
/// the monkey clinging to the cliff and the snake on its rock lie on the straight way down. The old tree at the left
/// reaches its two branches across, a leafy one high up (sawn off, it leaves a knob) and a short one with a knob lower
/// down; the rope's stake by the tree's foot, the lower person at the right on the ground, the saw on the grass under
/// the cliff (by the stake, the rope's end laid there would cover it).
/// </summary>
public sealed class Level100 : LevelBuild<Action100, Action100.Step>
{
    private const string A = "Action/Action100/";
    private const float F = -520, TreeX = -360, KnobRadius = 70, KnobRect = 150;
    private const string Rock = "#8d8478ff", RockDark = "#6f675dff", Grass = "#79a85aff", RopeColour = "#c9a46bff", Blade = "#cfd8dcff";
    private const string SliderTag = "Slider";
    /// <summary>The knobs' centres on the stage: the decoy on the trunk, the lower one, the stump the saw leaves.</summary>
    private static readonly (float x, float y) Decoy = (TreeX + TrunkWidth / 2 + 10, F + DecoyKnobY), Lower = (-50, F + LowerKnobY), Stump = (150, F + BranchY);

    public override int Number => 100;
    public override LevelFacts Facts => new(2, "the two deaths of the winning chain");

    public readonly List<Person> cast =
    [
        new Person("People0", 450, 420, 3).WithBody().TagCollider(SliderTag).Capsule(sensor: false),
        new Person("People1", 260, F, 14).FacingRight(),
    ];

    public readonly Node tree = new Node("Tree", TreeX, F, 200, 200).With(C.Skeleton(Action100.Tree.Path));
    public readonly Node treeFall = new Node("TreeFall", TreeX, F, 10, 10).Tagged(Action100.TreeTag);
    public readonly Node treeUp = new("UpperCut", Stump.x + 90, Stump.y + 30, 180, 140);
    public readonly Node treeDown = new("LowerCut", TreeX, F + 90, 200, 150);
    public readonly Node treeRect = new("TreeBody", TreeX, F + 600, TrunkWidth + 40, 1000);
    public readonly Node beginBoard = new Node("StartBoard", 300, 520, 160, 140).OnLayer("UI")
        .With(C.Skeleton(Action100.Board.Path, touch: true), C.Input(TouchType.Click, Action100.Step.BeginBoard));
    public readonly Node ropeEnd = new Node("Stake", -150, -420, 130, 130).With(C.Image(Clear, outline: false));
    public readonly Node ropePos = new("RopeTop", 360, 420, 10, 10);
    public readonly Node ropeStart = new("RopeStart", 330, 470, 10, 10);
    public readonly Node ropeBeginPos = new("RopeRest", 230, 380, 10, 10);
    public readonly Node circleItem = new Node("RopeEnd", 230, 380, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action100.Step.Rope));
    public readonly Node playRot = new Node("Hook", 0, 0, 70, 70);
    public readonly Node rope = new("Rope", 0, 0, 1080, 1920);
    public readonly List<Node> circleTree =
    [
        Knob("DecoyKnob", Decoy), Knob("LowerKnob", Lower), Knob("StumpKnob", Stump).Inactive(),
    ];
    public readonly Node snake = new Node("Snake", 110, -70, 160, 120).With(C.Skeleton(Action100.Snake.Path), C.Clips(A + Action100.SnakeAttackClip));
    public readonly Node snakeRect = new("SnakeReach", 110, -60, 60, 60);
    public readonly Node monkey = new Node("Monkey", 220, 160, 140, 180).With(C.Skeleton(Action100.Monkey.Path));
    public readonly Node monkeyRect = new("MonkeyReach", 205, 170, 60, 60);
    public readonly Node saw = new Node("Saw", 420, F + 40, 220, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action100.Step.GetSaw, Action100.SawItemId));
    public readonly Node peopleRect = new("SliderReach", 40, -100, 50, 100);
    public readonly Node downLeftPos = new("Landing", -150, F, 10, 10), downRightPos = new("BesideLower", 150, F, 10, 10);
    public readonly Node outPos = new("LowerExit", 720, F, 10, 10), peopleUpOutPos = new("CliffExit", 720, 420, 10, 10);
    public readonly Node peopleDownOutPosLeft = new("GroundExit", -720, F, 10, 10);
    public readonly Node point = new("Probe", 0, 0, 10, 10);
    /// <summary>The hint's stroke of the rope's end: out past the stump, under the lower knob, onto the stake.</summary>
    public readonly List<Node> ropeRoute = [new("RouteOut", -50, 50, 10, 10), new("RouteUnder", -200, -150, 10, 10)];

    private static Node Knob(string name, (float x, float y) at) => new Node(name, at.x, at.y, KnobRect, KnobRect).OnLayer("Rope")
        .With(C.Of(nameof(CircleCollider2D), new { radius = KnobRadius, isTrigger = true }));

    public Level100()
    {
        saw.Add(SawShape("Picture"));
        circleItem.Add(playRot.Add(new Node("Ring", 0, 0, 70, 70).With(C.Image(Metal, ImageShape.Circle))));
        treeFall.With(C.Body(kinematic: true), C.Box(TrunkWidth, TrunkHeight, 0, TrunkHeight / 2, trigger: true),
            C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(tree), boneName = "trunk" }));
        rope.With(C.Of(nameof(LineRenderer), new { useWorldSpace = true, startWidth = 12, endWidth = 12, startColor = RopeColour, endColor = RopeColour }),
            C.Of(nameof(Action100RopeAround), new
            {
                player = Json.Ref(circleItem), beginPos = Json.Ref(ropeStart), rope = Json.Ref(rope), playRot = Json.Ref(playRot),
                collMask = 1 << GameLayers.Rope,
            }));
        cast[0].Root.AddInside(Person.Collider, peopleRect);
        cast[0].Root.AddInside(Person.Collider, new Node(Action100.TriggerChild, 0, 60, 60, 160).Inactive()
            .With(C.Box(60, 160, trigger: true), C.Relay<Action100>(RelayKind.Trigger, Action100.TreeTag, nameof(Action100.TreeReached))));
        cast[1].Relay(C.Relay<Action100>(RelayKind.Trigger, Action100.TreeTag, nameof(Action100.TreeReached))).Capsule();
    }

    private static Node SawShape(string name) => new Node(name, 0, 0, 200, 80).Add(
        new Node("Blade", -20, 0, 150, 44).With(C.Image(Blade, ImageShape.Rectangle)),
        new Node("Handle", 75, 0, 60, 60).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 16)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, the cliff at the right, the ground.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Cliff", 420, 0, 240, 840).With(C.Image(Rock, ImageShape.RoundedRectangle, radius: 30));
        yield return new Node("CliffTop", 420, 400, 300, 60).With(C.Image(RockDark, ImageShape.RoundedRectangle, radius: 20));
        yield return new Node("Ground", 0, F - 220, 1080, 440).With(C.Image(Grass, outline: false), C.Box(1080, 440),
            C.Relay<Action100>(RelayKind.Collision, SliderTag, nameof(Action100.HitFloor)));
        yield return new Node("SnakeRock", 110, -335, 110, 390).With(C.Image(RockDark, ImageShape.Ellipse));
        // Middle plane: the tree and its knobs, the obstacles, the rope with its post and stake.
        yield return tree;
        yield return treeFall;
        foreach (var knob in circleTree) yield return knob;
        yield return treeUp;
        yield return treeDown;
        yield return treeRect;
        yield return new Node("Vine", 250, 310, 14, 260).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 7));
        yield return monkey;
        yield return monkeyRect;
        yield return snake;
        yield return snakeRect;
        yield return new Node("Post", 330, 445, 24, 70).With(C.Image(WoodDark));
        yield return new Node("StakePost", -150, -470, 30, 100).With(C.Image(WoodDark));
        yield return ropeEnd;
        yield return beginBoard;
        yield return rope;
        // Front plane: the cast, the saw, the rope's end and the points they go to.
        foreach (var p in new[] { ropePos, ropeStart, ropeBeginPos, downLeftPos, downRightPos, outPos, peopleUpOutPos, peopleDownOutPosLeft, point }) yield return p;
        foreach (var p in ropeRoute) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return saw;
        yield return circleItem;
    }

    protected override void Bind(LevelComponent<Action100> level) => level
        .Cast(cast)
        .Set(nameof(Action100.tree), tree)
        .Set(nameof(Action100.treeUp), treeUp)
        .Set(nameof(Action100.treeDown), treeDown)
        .Set(nameof(Action100.treeRect), treeRect)
        .Set(nameof(Action100.beginBoard), beginBoard)
        .Set(nameof(Action100.ropeEnd), ropeEnd)
        .Set(nameof(Action100.ropeAround), rope)
        .Set(nameof(Action100.ropePos), ropePos)
        .Set(nameof(Action100.circle3), circleTree[2])
        .Set(nameof(Action100.ropeBeginPos), ropeBeginPos)
        .Set(nameof(Action100.circleItem), circleItem)
        .Set(nameof(Action100.circleTree), circleTree)
        .Set(nameof(Action100.ropeRoute), ropeRoute)
        .Set(nameof(Action100.snake), snake)
        .Set(nameof(Action100.snakeRect), snakeRect)
        .Set(nameof(Action100.monkey), monkey)
        .Set(nameof(Action100.monkeyRect), monkeyRect)
        .Set(nameof(Action100.peopleRect), cast[0].Root.Inside(Person.Collider + "/" + peopleRect.Name))
        .Set(nameof(Action100.downLeftPos), downLeftPos)
        .Set(nameof(Action100.downRightPos), downRightPos)
        .Set(nameof(Action100.outPos), outPos)
        .Set(nameof(Action100.peopleUpOutPos), peopleUpOutPos)
        .Set(nameof(Action100.peopleDownOutPosLeft), peopleDownOutPosLeft)
        .Set(nameof(Action100.point), point);

    // Followed in order: saw the leafy branch off, lead the rope round its stump and the lower knob onto the stake, send
    // the upper person down it, then fell the tree on both.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action100.Step.GetSaw, HelpType.Click, saw, des: "take the saw"),
        Hint(2, 2, Action100.Step.UseSaw, HelpType.Drag, itemId: Action100.SawItemId, dragTo: treeUp, des: "saw the leafy branch off"),
        Hint(3, 3, Action100.Step.Rope, HelpType.Rope, circleItem, des: "lead the rope round the two knobs onto the stake"),
        Hint(4, 4, Action100.Step.BeginBoard, HelpType.Click, beginBoard, needPre: [3], des: "send him down the rope"),
        Hint(5, 5, Action100.Step.UseSaw2, HelpType.Drag, itemId: Action100.SawItemId, dragTo: treeDown, des: "fell the tree"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action100.SawItemId, A + "Saw", "saw", repeat: true)];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level100Props.Skeletons()) yield return prop;
        yield return Template(A + "Saw", BarCopy("Saw", 200, 90, Action100.Step.UseSaw, Action100.SawItemId).Add(SawShape("Picture"),
            new Node("Blade", -20, 0, 150, 44).With(C.Skeleton(Action100.Saw.Path)),
            new Node(Action100.SawEffect, -20, -40, 120, 40).Inactive().With(C.Image(WithAlpha(Wood, 0xc0), ImageShape.Ellipse, outline: false))));
        yield return new Asset(A + Action100.SnakeAttackClip, Keys.Clip(Action100.SnakeAttackClip, 0.5f,
            Keys.Curve("", "anchoredPosition.x", [(0, 110), (0.15f, 80), (0.5f, 110)])));
    }
}
