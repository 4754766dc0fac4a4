/*
 * Describes one level as data: its scene, the links from scene nodes to the level script, its
 * hints, its item and the extra assets it needs. Nodes that several parts need are fields: Scene
 * places them in the tree, Bind hands them to Action43's members, and Hints points at some of
 * them. Extras adds the draggable spear, its picture, the lever's clip and the props from
 * Level43Props. Node positions are relative to the parent, so whatever hangs on the lever is
 * measured from its pivot and turns with it.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 43: under the sea. A ship on the surface with its anchor; on the sand the octopus pinned by an
/// iron weight under a lever on a rock (an iron ball on its other arm), the chain link and the spear,
/// the treasure box with its gold lock and the diver with the three-mark dial on his chest; three
/// swimmers in the water.
/// </summary>
public sealed class Level43 : LevelBuild<Action43, Action43.Step>
{
    private const string A = "Action/Action043/";
    /// <summary>
    /// The item entry and the template in Extras both use SpearItem, and the icon's path is
    /// likewise shared through SpearPicture; each pair has to stay equal for the item to find its
    /// assets.
    /// </summary>
    private const string SpearItem = A + "Spear", SpearPicture = "Texture/mission_43/spear";
    /// <summary>
    /// Sand is the top of the seabed and Surface the water's edge. The pivot and arm lengths place
    /// the pole, weight, ball, rock and hook spot, so the lever can be moved or resized here.
    /// </summary>
    private const float Sand = -540, Surface = 440, PivotX = -80, PivotY = -310, ArmLeft = 260, ArmRight = 130;
    private const string Sea = "#1f6f9fff", SeaDeep = "#174f7aff", SandColour = "#e2c98fff", Iron = Level43Props.Iron;
    private const string WaterLine = "#8fd3f4ff", Weed = "#2e8b57ff", Bubble = "#cdeffdaa", Shell = "#f2a7a0ff", Pebble = "#bfa974ff", Rock = "#7d7f86ff", IronMark = "#3a3e45ff";

    public override int Number => 43;
    public override LevelFacts Facts => new(3, "the box opened after the iron drop: three kills");

    /// <summary>
    /// Swimmer is declared further down but is static, so it is already set when these instance
    /// initialisers run. The order of the list gives each person's index.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -390, -170, 14, Swimmer).WithBody(upright: false),
        new Person("People1", -20, 120, 27, Swimmer).WithBody(upright: false),
        new Person("People2", 300, -110, 8, Swimmer).WithBody(upright: false).FacingRight(),
    ];
    /// <summary>A swimmer's capsule and body are live (gravity on), so a killed one sinks to the sand.</summary>
    private static readonly object Swimmer = new { IdleType = nameof(AnimationType.Idle_water), idleName = Action43.IdleWater, isUseGravity = true };

    public readonly Node ship = new Node("Ship", -260, Surface, 440, 200).With(C.Skeleton(Action43.Ship.Path));
    public readonly Node octopus = new Node("Octopus", -330, Sand, 320, 260).Standing().With(C.Skeleton(Action43.Octopus.Path));
    /// <summary>
    /// The pivot itself is the node, and everything on the lever is its child, so one rotation
    /// swings it all. Extras must write the clip to the same path as the one named here.
    /// </summary>
    public readonly Node stick = new Node("Lever", PivotX, PivotY, 20, 20).With(C.Clips(A + Action43.StickClip));
    /// <summary>
    /// On the lever this works out at world (-340, -415), over the octopus, which stands on the
    /// sand at x -330.
    /// </summary>
    public readonly Node ironDown = new Node("IronWeight", -ArmLeft, -105, 180, 120).With(C.Image(Iron, ImageShape.RoundedRectangle, radius: 14));
    /// <summary>
    /// This second spear, stuck in the iron, starts inactive and rides on the lever with the
    /// weight; Bind passes it to the script.
    /// </summary>
    private readonly Node ironSpear = new Node("SpearInIron", -ArmLeft + 60, -110, 220, 70).Turned(-120).Inactive();
    /// <summary>
    /// The centre is 55 above the pole's middle and the radius 45, so the ball rests on the
    /// 22-thick pole with an overlap of 1. Being kinematic, the body ignores gravity and stays
    /// there until that setting is changed. The collider's radius must stay half of the node's
    /// size.
    /// </summary>
    public readonly Node ironTop = new Node("IronBall", ArmRight - 20, 55, 90, 90).With(C.Image(Iron, ImageShape.Circle), C.Body(kinematic: true, mass: 5),
        C.Of(nameof(CircleCollider2D), new { radius = 45 }));
    private readonly Node ironPos = new("LinkOnLever", -ArmLeft, -10, 10, 10);
    // The link's parent puts the hook area (in the link's own coordinates) on the lever's left end.
    private readonly Node linkParent = new("LinkParent", PivotX - ArmLeft - 10 - 175, PivotY + 93, 10, 10);
    /// <summary>
    /// The link starts at (545, -273) inside its parent, which is world (20, -490). Dragged to
    /// (175, -93) in those coordinates it is centred on hookSpot. Since the parent is placed from
    /// the pivot and left arm, changing either also moves the link's starting place.
    /// </summary>
    public readonly Node link;
    /// <summary>
    /// This spot is not a child of the lever, so it stays put as the target when the arm swings,
    /// unlike ironPos, which turns with it.
    /// </summary>
    public readonly Node hookSpot = new("HookSpot", PivotX - ArmLeft - 10, PivotY, 10, 10);
    public readonly Node spear = new Node("Spear", -190, -450, 220, 70).Turned(70).OnLayer("UI");
    public readonly Node box = new Node("TreasureBox", 230, Sand, 220, 170).Standing().OnLayer("UI")
        .With(C.Skeleton(Action43.Box.Path, start: Action43.Box.Dark, touch: true), C.Input(TouchType.Click, Action43.Step.Box));
    /// <summary>
    /// Only the figure; it takes no touch and is not bound. The node that Bind passes as the diver
    /// is the dial on his chest, below.
    /// </summary>
    private readonly Node diverBody = new Node("Diver", 430, Sand, 180, 380).Standing().With(C.Skeleton(Action43.Diver.Path, start: Action43.Diver.Idle));
    public readonly Node diver = new Node("Dial", 430, -310, 130, 130).OnLayer("UI")
        .With(C.Skeleton(Action43.Dial.Path, start: Action43.Dial.At(Action43.DiverArray.Right), touch: true), C.Input(TouchType.Click, Action43.Step.Diver));
    /// <summary>
    /// Bind passes these groups as lists in the order written, so reordering them changes which
    /// index gets which place.
    /// </summary>
    private readonly Node[] peopleBoxPos = [new("BoxSpot0", 110, -430, 10, 10), new("BoxSpot1", 200, -430, 10, 10), new("BoxSpot2", 330, -430, 10, 10)];
    /// <summary>
    /// The exits lie at x -720 and 720, well outside the 1080-wide scene, whose edges are at -540
    /// and 540.
    /// </summary>
    private readonly Node[] peopleOutPos = [new("OutLeft", -720, -100, 10, 10), new("OutRight1", 720, 200, 10, 10), new("OutRight2", 720, -60, 10, 10)];
    private readonly Node peopleOutDownPos = new("OutDown", -720, -220, 10, 10);
    private readonly Node[] peopleDeathPos = [new("DeathSpot0", -450, -200, 10, 10), new("DeathSpot1", -250, -80, 10, 10), new("DeathSpot2", -170, -200, 10, 10)];

    public Level43()
    {
        // The three rings are 34 apart, at y 40, 6 and -28, and 44 tall, so they overlap. Their
        // width alternates between 34 and 14, which shows every other ring edge-on.
        link = new Node("IronLink", 545, -273, 130, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action43.Step.IronLink))
            .Add(Enumerable.Range(0, 3).Select(i => new Node($"Link{i}", 0, 40 - 34 * i, i % 2 == 0 ? 34 : 14, 44).With(C.Image(Metal, ImageShape.Ellipse))))
            .Add(new Node("HookShank", 0, -42, 12, 40).With(C.Image(Metal)), new Node("HookBend", 14, -62, 40, 12).With(C.Image(Metal)),
                 new Node("HookTip", 30, -52, 12, 28).With(C.Image(Metal)));
        Say(1, new Words(SpearWord, "鱼叉", "魚叉", "モリ", "작살"));
    }

    /// <summary>
    /// One constant serves both the translated word list and the item entry, so the two can't drift
    /// apart.
    /// </summary>
    private const string SpearWord = "spear";

    /// <summary>
    /// Each call makes new nodes, which matters because three parents use these shapes: the spear
    /// in the iron, the one on the seabed and the item template. The polygon points are fractions
    /// of the node's box, so (1, 0.5) is the tip at its right edge.
    /// </summary>
    private static IEnumerable<Node> SpearShapes()
    {
        yield return new Node("Shaft", -10, 0, 180, 12).With(C.Image(Wood));
        yield return new Node("Tip", 92, 0, 40, 34).With(C.Polygon(Metal, (0, 0), (1, 0.5f), (0, 1)));
        yield return new Node("Barb", 70, 0, 20, 34).With(C.Polygon(Metal, (0, 0), (1, 0.5f), (0, 1)));
    }

    protected override IEnumerable<Node> Scene()
    {
        // The back plane: the water darkening with depth, light shafts, far rocks and weed.
        yield return new Node("Water", 0, 0, 1080, 1920).With(C.Image(Sea, outline: false));
        // Scene order matters among these overlapping sheets, as each later one covers part of the
        // full-size water behind it.
        yield return new Node("Deep", 0, -400, 1080, 900).With(C.Image(SeaDeep, outline: false));
        // The sky's lower edge is 700 - 260 = 440, equal to Surface. The seabed likewise tops out
        // at -750 + 210 = -540, equal to Sand. Both use plain numbers, so they must be changed by
        // hand along with those constants.
        yield return new Node("Sky", 0, 700, 1080, 520).With(C.Image(Sky, outline: false));
        yield return new Node("WaterLine", 0, Surface, 1080, 14).With(C.Image(WaterLine, outline: false));
        foreach (var (x, turn) in new[] { (-200f, 12f), (120f, -8f), (380f, 10f) })
            yield return new Node($"Ray{x}", x, 100, 110, 680).Turned(turn).With(C.Image(WithAlpha(White, 0x14), outline: false));
        foreach (var (x, h) in new[] { (-470f, 260f), (-20f, 200f), (170f, 300f), (500f, 240f) })
            yield return new Node($"Weed{x}", x, Sand, 40, h).Standing().With(C.Image(Weed, ImageShape.RoundedRectangle, outline: false, radius: 18))
                .Add(new Node("Leaf", 24, h * 0.5f, 30, 60).Turned(-30).With(C.Image(Weed, ImageShape.Ellipse, outline: false)));
        // Names are built from the position, so two bubbles at one point would share a name.
        foreach (var (x, y, r) in new[] { (-100f, 300f, 18f), (-80f, 380f, 12f), (250f, 120f, 16f), (270f, 190f, 10f), (-420f, 60f, 14f) })
            yield return new Node($"Bubble{x}_{y}", x, y, r * 2, r * 2).With(C.Image(Bubble, ImageShape.Circle, outline: false));
        yield return ship;
        // The sand.
        yield return new Node("Seabed", 0, -750, 1080, 420).With(C.Image(SandColour, outline: false), C.Box(1080, 420))
            .Add(new Node("Shell", 380, 150, 50, 36).With(C.Image(Shell, ImageShape.Ellipse)), new Node("Pebble", -120, 120, 60, 30).With(C.Image(Pebble, ImageShape.Ellipse)));
        // The octopus under the lever's weight.
        yield return octopus;
        // The height comes to 240, which puts the rock's top at -300, 10 above the pivot, so the
        // pin lies on the rock.
        yield return new Node("Rock", PivotX, Sand, 150, PivotY - Sand + 10).Standing().With(C.Polygon(Rock, (0, 0), (1, 0), (0.7f, 1), (0.3f, 1)));
        // The pole is centred halfway between the two arm ends, at -65, and is 420 long, so it
        // reaches 15 past each end.
        yield return stick.Add(
            new Node("Pole", (ArmRight - ArmLeft) / 2, 0, ArmLeft + ArmRight + 30, 22).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Pin", 0, 0, 30, 30).With(C.Image(Metal, ImageShape.Circle)),
            ironDown.Add(new Node("Lug", 0, 60, 40, 30).With(C.Image(Iron)), new Node("Mark", 0, -10, 90, 30).With(C.Image(IronMark, ImageShape.RoundedRectangle, outline: false, radius: 6))),
            ironSpear.Add(SpearShapes()),
            ironTop,
            ironPos);
        yield return hookSpot;
        yield return linkParent.Add(link);
        yield return spear.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action43.Step.GetSpear, Action43.SpearItemId)).Add(SpearShapes());
        // The treasure box and the diver with the dial.
        yield return box;
        yield return diverBody;
        yield return diver;
        foreach (var p in cast) yield return p.Root;
        foreach (var p in peopleBoxPos.Concat(peopleOutPos).Append(peopleOutDownPos).Concat(peopleDeathPos)) yield return p;
    }

    /// <summary>
    /// Member names go through nameof, so renaming one in Action43 fails at compile time. The ball
    /// fills two members, and dragRect is the hook spot.
    /// </summary>
    protected override void Bind(LevelComponent<Action43> level) => level
        .Set(nameof(Action43.ironPos), ironPos)
        .Set(nameof(Action43.stick), stick)
        .Set(nameof(Action43.ironDownRect), ironDown)
        .Set(nameof(Action43.ironSpear), ironSpear)
        .Set(nameof(Action43.ironTop), ironTop)
        .Set(nameof(Action43.ironTopRect), ironTop)
        .Set(nameof(Action43.dragRect), hookSpot)
        .Set(nameof(Action43.ship), ship)
        .Set(nameof(Action43.octopus), octopus)
        .Set(nameof(Action43.diver), diver)
        .Set(nameof(Action43.box), box)
        .Cast(cast)
        .Set(nameof(Action43.peopleBoxPos), peopleBoxPos.ToList())
        .Set(nameof(Action43.peopleOutPos), peopleOutPos.ToList())
        .Set(nameof(Action43.peopleOutDownPos), peopleOutDownPos)
        .Set(nameof(Action43.peopleDeathPos), peopleDeathPos.ToList());

    // Following these rows in order wins: the octopus is freed before the box calls the swimmers.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action43.Step.IronLink, HelpType.Drag, dragFrom: link, dragTo: hookSpot, des: "hook the link onto the lever"),
        Hint(2, 2, Action43.Step.GetSpear, HelpType.Click, spear, des: "take the spear"),
        Hint(3, 3, Action43.Step.UseSpear, HelpType.Drag, itemId: Action43.SpearItemId, dragTo: ironDown, needPre: [1], des: "strike the iron with the spear"),
        Hint(4, 4, Action43.Step.Diver, HelpType.Click, diver, des: "turn the dial to the gold mark"),
        Hint(5, 5, Action43.Step.Box, HelpType.Click, box, needPre: [4], des: "open the treasure box"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action43.SpearItemId, SpearItem, SpearWord, pic: SpearPicture)];

    /// <summary>
    /// The item template uses the step of the third hint, UseSpear, by drag, whereas the spear in
    /// the scene is clicked for GetSpear.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(SpearItem, new Node("Spear", 0, 0, 220, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action43.Step.UseSpear, Action43.SpearItemId, isItem: true))
            .Add(SpearShapes()));
        // Shape takes two opposite corners, not a size: the shaft runs from x 10 to 80, and the
        // tip from 76 to 104 overlaps it by 4. Both are centred on y 55, the middle of the
        // 110-high picture.
        yield return new Asset(SpearPicture, new VectorPicture(110, 110)
            .Shape(ImageShape.Rectangle, 10, 50, 80, 60, Wood)
            .Shape(ImageShape.Polygon, 76, 38, 104, 72, Metal, points: [0, 0, 1, 0.5f, 0, 1]).ToJson());
        // The lever swings its left arm up, lifting the weight off the octopus by the link.
        yield return new Asset(A + Action43.StickClip, Keys.Clip(Action43.StickClip, 0.6f, Keys.Curve("", "localRotation", [(0, 0), (0.4f, -24), (0.5f, -21), (0.6f, -22)], "Transform")));
        foreach (var prop in Level43Props.All()) yield return prop;
    }
}
