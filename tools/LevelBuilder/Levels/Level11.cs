/*
 * Describes one level as data: node trees for picture and physics, hint and item rows, and the
 * saw's assets. Nodes that several methods need are made once as fields; Scene places them in the
 * tree, Bind hands them to Action11's members by name, and Hints uses some as targets. The saw
 * exists twice, as a clickable node in the scene and as a draggable template from Extras, and
 * Action11.SawItemId ties the two together. Scene and Extras are iterators, so their bodies run
 * only as they are enumerated.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 11: a wooden lookout platform on four legs, crates on top, three walkers beside it, a saw.</summary>
public sealed class Level11 : LevelBuild<Action11, Action11.Step>
{
    /// <summary>
    /// Items lists the saw under this path and Extras files the template under it, so both must
    /// keep using the same value.
    /// </summary>
    private const string SawItem = "Action/Action011/Saw";
    /// <summary>The platform's falling parts, which the walkers' triggers hear.</summary>
    private const string WoodTag = "Wood";
    // The level's own shades beside the palette's.
    private const string CrateWood = "#c98f4eff", BarrelWood = "#8b5a2bff", Hill = "#9fd08aff", Grass = "#7fae5fff", SawBlade = "#cfd6dc",
        SawTeeth = "#8a949c", Sawdust = "#e8c48aff";

    public override int Number => 11;
    public override LevelFacts Facts => new(3, "the three walkers on the platform");

    /// <summary>
    /// An empty parent at the origin, so the wood parts below it keep plain scene coordinates.
    /// </summary>
    private readonly Node woodRoot = new("woodRoot", 0, 0, 10, 10);
    /// <summary>The platform's legs 1 to 4: 1 and 2 on the right, 3 and 4 on the left.</summary>
    public readonly List<Node> legs = new[] { 350f, 460f, 20f, 130f }
        .Select((x, i) => new Node($"woodLeg{i + 1}", x, -285, 36, 770).With(C.Image(WoodDark))).ToList();
    /// <summary>
    /// Carries only the touch area and the click; the visible saw is the skeleton child that Scene
    /// adds.
    /// </summary>
    public readonly Node saw = new Node("Saw", 215, -645, 220, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action11.Step.GetSaw, Action11.SawItemId)).OnLayer("UI");
    /// <summary>
    /// Lies past the left edge of the 1080-wide scene, which ends at x = -540, at the height the
    /// walkers stand on.
    /// </summary>
    private readonly Node pointOut = new("pointOut", -700, -670, 10, 10);
    /// <summary>
    /// Each pair gives a walker's x and its last number. The relay passes trigger contacts with
    /// nodes tagged Wood on to Action11.WoodHitPeople, so an untagged part would not be reported.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-260f, 4), (-150f, 6), (-40f, 7) }
        .Select((w, i) => new Walker("People" + i, w.Item1, -670, w.Item2, C.Relay<Action11>(RelayKind.Trigger, WoodTag, nameof(Action11.WoodHitPeople))))
        .ToList();
    public readonly Node tree = new Node("Tree", -300, -330, 260, 300).With(C.Image(Green, ImageShape.Circle))
        // What slides off the deck stops against the trunk, clear of the hint button.
        .Add(new Node("Trunk", 0, -220, 50, 200).With(C.Image(WoodDark), C.Box(50, 200)));

    /// <summary>
    /// Nodes yielded earlier are drawn behind later ones, so the order of the statements is part of
    /// the picture.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // One text entry serves both crates; the numbers 1 to 4 passed to Say stay distinct within
        // the level.
        int crate = Say(2, new Words("crate", "木箱", "木箱", "木箱", "나무 상자"));
        // The crates and the barrel rest on the deck's top edge, 125 + 20 = 145: Crate1 has its
        // bottom at 205 - 60, Crate2 at 195 - 50, the barrel at 210 - 65. Kinematic bodies ignore
        // gravity, so the stack hangs still until that setting changes.
        var wood = new[]
        {
            new Node("Deck", 240, 125, 540, 40).Tagged(WoodTag).With(C.Image(Wood), C.Body(kinematic: true, mass: 19), C.Box(540, 40))
                .Add(Label.Plate("Sign", Say(1, new Words("VIEW DECK", "观景台", "觀景台", "展望デッキ", "전망대")), 0, 0, 200, 32, WoodDark, White, 24)),
            new Node("Crate1", 50, 205, 120, 120).Tagged(WoodTag).With(Label.Shape(CrateWood, ImageShape.Rectangle, crate, 26), C.Body(kinematic: true, mass: 10), C.Box(120, 120)),
            new Node("Crate2", 200, 195, 100, 100).Tagged(WoodTag).With(Label.Shape(CrateWood, ImageShape.Rectangle, crate, 24), C.Body(kinematic: true, mass: 10), C.Box(100, 100)),
            new Node("Barrel", 350, 210, 90, 130).Tagged(WoodTag).With(Label.Shape(BarrelWood, ImageShape.RoundedRectangle, Say(3, new Words("paint", "油漆", "油漆", "ペンキ", "페인트")), 24, White), C.Body(kinematic: true, mass: 11), C.Box(90, 130)),
        };
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Hill", 0, -560, 1400, 500).With(C.Image(Hill, ImageShape.Ellipse, outline: false));
        yield return tree;
        // The floor's top edge is -815 + 145 = -670, the y that the walkers share and the legs
        // reach down to.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Grass, outline: false), C.Box(1080, 290));
        // A collider without a picture; its inner face is at -560 + 20 = -540, the scene's left
        // edge.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        // The left pair is drawn first.
        yield return new Node("Legs", 0, 0, 10, 10).Add(legs[2], legs[3], legs[0], legs[1]);
        yield return woodRoot.Add(wood);
        yield return saw.Add(SawSpine(), Label.Caption(Say(4, new Words("saw", "锯子", "鋸子", "のこぎり", "톱")), 0, 62, 140));
        foreach (var w in walkers) yield return w.Root;
        yield return pointOut;
    }

    /// <summary>
    /// Builds a new node per call, because the scene's saw and the item template each need a
    /// skeleton of their own.
    /// </summary>
    private static Node SawSpine() => new Node("Spine", 0, 0, 220, 80).With(C.Skeleton(Action11.Saw.Path));

    protected override void Bind(LevelComponent<Action11> level) => level
        .Set(nameof(Action11.woodRoot), woodRoot)
        .Set(nameof(Action11.woodLeg1), legs[0])
        .Set(nameof(Action11.woodLeg2), legs[1])
        .Set(nameof(Action11.woodLeg3), legs[2])
        .Set(nameof(Action11.woodLeg4), legs[3])
        .Cast(walkers, looks: true)
        .Set(nameof(Action11.pointOut), pointOut);

    /// <summary>
    /// The drag goes to legs[2], the leg at x = 20, which is one of the left pair.
    /// </summary>
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action11.Step.GetSaw, HelpType.Click, saw, des: "take the saw"),
        Hint(2, 2, Action11.Step.UseSaw, HelpType.Drag, itemId: Action11.SawItemId, dragTo: legs[2], des: "saw through the left legs"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action11.SawItemId, SawItem, "saw")];

    protected override IEnumerable<Asset> Extras()
    {
        // Polygon points are a flat list of x, y pairs. Cut makes four 40-unit strokes in one
        // second and ends where it began, so repeats join without a jump.
        yield return new Prop("saw", typeof(Action11.Saw))
            .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -30, -22, 100, -12, 100, 14, -30, 22 }, fill = SawBlade })
            .Slot("teeth", "body", ImageShape.Rectangle, new { x = 35, y = -20, width = 130, height = 6, fill = SawTeeth })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -62, width = 64, height = 46, radius = 14, fill = Red })
            .Anim(Action11.Saw.Idle, 1)
            .Anim(Action11.Saw.Cut, 1, Keys.Move("body", (0, 0, 0), (0.125f, 40, 0), (0.25f, 0, 0), (0.375f, 40, 0), (0.5f, 0, 0),
                (0.625f, 40, 0), (0.75f, 0, 0), (0.875f, 40, 0), (1, 0, 0)))
            .Asset();
        var dust = new[] { (-40, 0), (-15, -10), (10, 4), (30, -12), (50, 2) }
            .Select((d, i) => new Node($"Dust{i}", d.Item1, d.Item2, 14, 14).With(C.Image(Sawdust, ImageShape.Circle, outline: false)));
        // Dragging this copy runs UseSaw, where the scene's saw runs GetSaw on a click. The dust
        // group starts inactive under the shared name SawdustName.
        yield return Template(SawItem, new Node("Saw", 0, 0, 220, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action11.Step.UseSaw, Action11.SawItemId, isItem: true))
            .Add(SawSpine(), new Node(Action11.SawdustName, 40, -40, 120, 40).Inactive().Add(dust)));
    }
}
