/*
 * Builds one level as data: a tree of scene nodes, the links from those nodes to members of
 * Action2, the winning order of steps, the carried items and the generated assets. The field nodes
 * are created first, the constructor adds the rope and the people, Scene nests and yields them
 * from back to front, and Bind hands the same instances to Action2 by member name. Play itself is
 * not decided here: components on the nodes carry Action2.Step values, tags and handler names.
 * Extras creates assets under names and paths that the node helpers also use, so both sides have
 * to change together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 2: a beach under a boardwalk. On the boardwalk a fast-food stand with two blinds, characters 0 and 1
/// and two oil barrels at the end of the pier, where a boat is moored; on the sand two coconut trees with
/// characters 2, 3 and 4 between them and a piece of driftwood.
/// </summary>
public sealed class Level02 : LevelBuild<Action2, Action2.Step>
{
    /// <summary>
    /// Prefix for the item templates and also for the two blind clips, which Blind refers to and
    /// Extras creates.
    /// </summary>
    private const string A = "Action/Action002/";
    private const string SawItem = A + "Saw", WoodItem = A + "Wood";
    /// <summary>
    /// Heights of the two surfaces characters stand on. Scene derives the shapes from them: the
    /// deck board is 30 high and centred at Deck - 15, so its top is 150, and the beach is 420 high
    /// and centred at Ground - 210, so its top is -540.
    /// </summary>
    private const float Ground = -540, Deck = 150;
    // The level's own shades beside the palette's.
    private const string Bone = "#f6f1e4ff", MooringLine = "#c9a46bff", Rope = "#b8874aff", BlindRail = "#8d99a3ff",
        BlindSlat = "#f0e6d2ff", Sun = "#ffe9a3ff", Sea = "#5fa8d3ff", Island = "#8fbf8aff", Foam = "#d7eef7ff", Glass = "#cfe6f0ff",
        Sand = "#f1d9a0ff", Driftwood = "#a0703fff", DriftwoodRing = "#d9b07aff", BarrelRed = "#d9483b", BarrelHoop = "#8c2f27",
        Charred = "#3a3a3aff", Bun = "#d9a05b", Patty = "#7d4a2a", BunTop = "#e8b470", SawBlade = "#cfd6dc", SawTeeth = "#8a949c",
        Trunk = "#9c6b3c", LeafDark = "#4f9a58", Coconut = "#7a4f2a", FireOuter = "#f08a24", Smoke = "#6d6d6d";
    /// <summary>
    /// Joins two nodes: the Dock trigger wears this tag and the boat's relay listens for it.
    /// </summary>
    public const string DockTag = "dock";

    public override int Number => 2;
    public override LevelFacts Facts => new(5, "five beach characters: 0 and 1 by the wood, 2, 3 and 4 by the left tree");

    /// <summary>
    /// The x values of the two blinds must match the stand's windows, which are placed relative to
    /// the stand: -370 - 75 = -445 and -370 + 75 = -295.
    /// </summary>
    public readonly Node blindL = Blind("BlindL", -445, Action2.Step.blind);
    public readonly Node blindR = Blind("BlindR", -295, Action2.Step.blind_R);
    /// <summary>
    /// Inactive at the start. Scene attaches it to the right blind, so its 0, 0 means the centre of
    /// that blind, not of the level.
    /// </summary>
    public readonly Node skull = new Node("Skull", 0, 0, 70, 80).Inactive().With(C.Image(Bone, ImageShape.Ellipse)).Add(
        new Node("EyeL", -15, 8, 18, 20).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("EyeR", 15, 8, 18, 20).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("Teeth", 0, -24, 30, 10).With(C.Image(Ink, outline: false)));
    /// <summary>
    /// Inactive at first, so it cannot be clicked until it is activated; in the winning order the
    /// left blind, 100 units straight below it, is closed before the saw is taken. This is the saw
    /// to click; the one to drag is the separate template built in Extras under the same item id.
    /// </summary>
    public readonly Node saw = new Node("Saw", -445, 440, 180, 70).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action2.Step.Saw, Action2.SawItemId),
              C.Body(kinematic: true, mass: 2), C.Box(170, 40)).OnLayer("UI");
    public readonly Node treeL = Tree("TreeL", -440, Action2.Step.CoconutDrop_L, Action2.PalmLeft.Path, Action2.PalmLeft.Sway);
    public readonly Node treeR = Tree("TreeR", 440, Action2.Step.CoconutDrop_R, Action2.PalmRight.Path, Action2.PalmRight.Sway);
    /// <summary>
    /// Points on the trunks, 100 and 220 above the ground. The lower left one is also where the
    /// hint for the saw ends its drag.
    /// </summary>
    public readonly Node treel1 = new("TreeL1", -440, -440, 100, 100);
    private readonly Node treel2 = new("TreeL2", -440, -320, 100, 100);
    public readonly Node treer1 = new("TreeR1", 440, -440, 100, 100);
    private readonly Node treer2 = new("TreeR2", 440, -320, 100, 100);
    /// <summary>
    /// The left point is almost straight above character 2 (x -290). The right one, at 330, has
    /// none of the characters beneath it, as the nearest starts at x 60.
    /// </summary>
    private readonly Node coconutL = new("CoconutPoint_L", -300, -50, 10, 10);
    private readonly Node coconutR = new("CoconutPoint_R", 330, -50, 10, 10);
    /// <summary>
    /// Only for clicking: the log that can be dragged and thrown is the WoodItem template, which
    /// carries the body, the collider and the tag that this node lacks.
    /// </summary>
    public readonly Node wood = new Node("Wood", 230, -505, 180, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action2.Step.Wood, Action2.WoodItemId)).OnLayer("UI");
    // The wood goes on the barrels: the target is both barrels and the strip above them, where it is laid.
    public readonly Node oilRect = new("OilRect", 90, 280, 200, 200);
    /// <summary>
    /// Relative to oilRect, so it lies at 90 - 45 = 45, 280 + 65 = 345: over the left barrel, whose
    /// top is 310. A log 60 high centred there has its lower edge at 315, just clear of the barrel.
    /// </summary>
    private readonly Node woodRest = new("WoodRest", -45, 65, 10, 10);
    /// <summary>
    /// One skeleton node for each barrel, because each is attached to a different parent in Scene.
    /// </summary>
    private readonly Node oilSpine1 = Barrel("Spine", 90, 120);
    private readonly Node oilSpine2 = Barrel("Spine", 90, 120);
    /// <summary>
    /// This is the right barrel, and only it carries AddExplosion. The wood rests over the left
    /// one, so it lies between this barrel and characters 0 and 1 at x -130 and -40; swapping the
    /// barrels' positions would put the blast on the wrong side of the wood.
    /// </summary>
    public readonly Node oil1 = new Node("Oil1", 135, 250, 90, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action2.Step.Oil1),
              C.Of(nameof(AddExplosion), new { force = 5f, radius = 3f })).OnLayer("UI");
    private readonly Node oil2 = new Node("Oil2", 45, 250, 90, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action2.Step.Oil2)).OnLayer("UI");
    /// <summary>
    /// The fireballs are in the scene from the start, one over each barrel at the same x. They can
    /// be there unseen because the Idle animation built in Fireball keeps their slots at zero
    /// alpha.
    /// </summary>
    public readonly Node bomb1 = new Node("Bomb1", 135, 290, 220, 220).With(C.Skeleton(Action2.Fireball.Path));
    private readonly Node bomb2 = new Node("Bomb2", 45, 290, 220, 220).With(C.Skeleton(Action2.Fireball.Path));
    /// <summary>
    /// The collider is much taller than the 40-unit picture. Its points are relative to the centre
    /// at y 170, so it runs from 150, the deck, to 310, the top of the barrels, and covers the
    /// barrels' full width of 0 to 180.
    /// </summary>
    private readonly Node brandreth = new Node("Brandreth", 90, Deck + 20, 180, 40).With(C.Image(WoodDark),
        C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -90f, -20f }, new[] { 90f, -20f }, new[] { 90f, 140f }, new[] { -90f, 140f } } }));
    /// <summary>
    /// With no gravity the boat keeps its height, and the constant force to the left drives it to
    /// the pier as soon as the rope's joint no longer holds it.
    /// </summary>
    private readonly Node ship = new Node("Boat", 380, 200, 200, 80)
        .With(C.Body(gravity: 0), C.Box(200, 70), C.Of(nameof(AddForce), new { force = new[] { -2f, 0f } }));
    private readonly Node line1 = new Node("Line1", -60, -40, 6, 60).Turned(12).With(C.Image(MooringLine, outline: false));
    private readonly Node line2 = new Node("Line2", 60, -40, 6, 60).Turned(-12).With(C.Image(MooringLine, outline: false));
    /// <summary>
    /// Set in the constructor because its joint refers to ship, and a field initializer cannot use
    /// another instance field.
    /// </summary>
    public readonly Node rope;
    private readonly Node fastFood = new Node("FastFoodSign", -370, 560, 140, 100).With(C.Skeleton(Action2.Burger.Path));
    /// <summary>
    /// Both points are at x -700, beyond the left edge of the 1080-wide picture (-540) and the left
    /// wall: one at deck height, the other on the sand.
    /// </summary>
    private readonly Node oilOutPos = new("oilOutPos", -700, Deck, 10, 10);
    private readonly Node mirelOutPos = new("mirelOutPos", -700, Ground, 10, 10);
    public readonly List<Person> people;

    public Level02()
    {
        // The mooring rope holds the boat against the wind until it is cut: its body pins the boat.
        const float fromX = 480, fromY = 215, toX = 528, toY = 330;
        // The rope is a vertical strip stretched to the distance between its ends and turned about
        // its middle. Here the offsets are 48 and 115, so the length is about 124.6 and the turn
        // about -22.7 degrees. Atan2 takes x before y because the angle is measured from the
        // vertical. The lower end is on the boat's right edge, 380 + 100 = 480.
        float length = MathF.Sqrt((toX - fromX) * (toX - fromX) + (toY - fromY) * (toY - fromY));
        // The touch strip is 70 wide although the cord inside it is drawn only 12 wide, which
        // makes the swipe easier to hit. LineSwipe is given the step as a number, hence the
        // conversion of CutLine.
        rope = new Node("Rope", (fromX + toX) / 2, (fromY + toY) / 2, 70, length).Turned(-MathF.Atan2(toX - fromX, toY - fromY) * 180 / MathF.PI)
            .With(C.Image(Touchable, outline: false, touch: true), C.Body(kinematic: true),
                  C.Of(nameof(FixedJoint2D), new { connectedBody = ship }),
                  C.Of(nameof(LineSwipe), new { action = LevelRoot, stepIndex = LevelScript<Action2.Step>.Number(Action2.Step.CutLine) }))
            .OnLayer("UI")
            .Add(new Node("Cord", 0, 0, 12, length).With(C.Image(Rope)));
        // The position in this list is the character's number. Scene depends on the order, taking
        // 0 and 1 for the boardwalk and the rest for the sand, and Bind passes the list on as it
        // is.
        people =
        [
            new("People0", -130, Deck, 4),
            new("People1", -40, Deck, 16),
            new("People2", -290, Ground, 1),
            new("People3", -60, Ground, 20),
            new("People4", 60, Ground, 6),
        ];
        // Every character gets the same contacts and both scripts, whichever hazard is meant for
        // it, so wood or a coconut can reach any of the five.
        foreach (var p in people)
        {
            p.OnContact(RelayKind.Trigger, Action2.WoodTag).OnContact(RelayKind.Trigger, Action2.CoconutTag);
            p.Root.AddInside(Person.Collider, C.Of(nameof(Action2_People)));
            p.Root.AddInside(Person.Collider, C.Of(nameof(Action2_PeopleCoconut)));
        }
    }

    /// <summary>
    /// The five slats are 26 apart and 24 high. At the starting scale of 0.25 each is 6 high, so
    /// the blind begins open; at scale 1 only 2 units remain between them. The slat names and count
    /// must match BlindClip, which addresses them by name.
    /// </summary>
    private static Node Blind(string name, float x, Action2.Step step) =>
        new Node(name, x, 340, 120, 140).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, step),
            C.Clips(A + Action2.BlindOpenClip, A + Action2.BlindCloseClip)).OnLayer("UI")
            .Add(new Node("Rail", 0, 76, 130, 14).With(C.Image(BlindRail)))
            .Add(Enumerable.Range(0, 5).Select(i => new Node($"Slat{i}", 0, 52 - i * 26, 116, 24).Scaled(1, 0.25f).With(C.Image(BlindSlat))));

    /// <summary>
    /// The node is placed by its foot: y is Ground, and the palm's skeleton is built upwards from
    /// its own zero.
    /// </summary>
    private static Node Tree(string name, float x, Action2.Step step, string skeleton, string sway) =>
        new Node(name, x, Ground, 260, 560).Standing()
            .With(C.Skeleton(skeleton, start: sway, loop: false), C.Image(Touchable, outline: false, touch: true),
                  C.Input(TouchType.Click, step)).OnLayer("UI");

    private static Node Barrel(string name, float width, float height) =>
        new Node(name, 0, 0, width, height).With(C.Skeleton(Action2.Barrel.Path));

    /// <summary>
    /// Yield order is depth order, so moving a line changes what covers what. Several field nodes,
    /// such as the skull, the barrels' skeletons and woodRest, join the tree only here, when they
    /// are added to their parents; leaving out such an Add would leave Bind pointing at a node
    /// outside the scene.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky and sea with an island far off.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Sun", 330, 520, 120, 120).With(C.Image(Sun, ImageShape.Circle, outline: false));
        yield return new Node("Sea", 0, 130, 1080, 420).With(C.Image(Sea, outline: false)).Add(
            new Node("Island", -120, 200, 300, 70).With(C.Image(Island, ImageShape.Ellipse, outline: false)),
            new Node("Foam", 0, 205, 1080, 8).With(C.Image(Foam, outline: false)));
        // Middle plane: the boardwalk on its stilts, the stand with its blinds, the barrels on the pier, the boat.
        yield return new Node("Stilts", 0, 0, 10, 10).Add(new[] { -500f, -300f, -100f, 100f }.Select((x, i) =>
            new Node($"Stilt{i}", x, (Deck + Ground) / 2, 30, Deck - Ground).With(C.Image(WoodDark))));
        // Spans x -540 to 200, ending where the pile stands.
        yield return new Node("Deck", -170, Deck - 15, 740, 30).With(C.Image(Wood), C.Box(740, 30));
        yield return new Node("Stand", -370, Deck + 160, 300, 320).With(C.Image(Wall)).Add(
            new Node("Counter", 0, -110, 300, 30).With(C.Image(Red)),
            new Node("WindowL", -75, 30, 120, 140).With(C.Image(Glass)),
            new Node("WindowR", 75, 30, 120, 140).With(C.Image(Glass)),
            new Node("Awning", 0, 150, 320, 40).With(C.Image(Red)));
        yield return Label.Plate("StandSign", Say(1, new Words("BURGERS", "汉堡", "漢堡", "バーガー", "버거")), -370, 480, 220, 46, Yellow, Ink, 30);
        yield return fastFood;
        yield return blindL;
        yield return blindR.Add(skull);
        yield return saw.Add(SawSpine());
        yield return people[0].Root;
        yield return people[1].Root;
        yield return brandreth;
        yield return oil2.Add(oilSpine2);
        yield return oil1.Add(oilSpine1);
        yield return Label.Caption(Say(2, new Words("oil", "油桶", "油桶", "オイル", "기름")), 90, 160, 100);
        yield return oilRect.Add(woodRest);
        yield return bomb2;
        yield return bomb1;
        // A trigger from x 222 to 242, just in front of the pile, whose face is at 217. The boat's
        // left side starts at 280, so once adrift it enters the trigger after 38 units and only
        // then meets the solid pile, which stops it.
        yield return new Node("Dock", 232, 210, 20, 160).Tagged(DockTag).With(C.Box(20, 160, trigger: true));
        yield return new Node("Pile", 205, 150, 24, 220).With(C.Image(WoodDark), C.Box(24, 220));
        yield return new Node("MooringPost", 515, 290, 40, 130).With(C.Image(WoodDark)).Add(new Node("Cap", 0, 70, 50, 16).With(C.Image(WoodDark)));
        yield return rope;
        // The relay is added here instead of at the field; it passes the boat's contact with the
        // dock tag to Action2's handler, named through nameof so that a rename is caught by the
        // compiler.
        yield return ship.With(C.Relay<Action2>(RelayKind.Trigger, DockTag, nameof(Action2.OnShipTriggerEnter2DEvent))).Add(
            new Node("Hull", 0, -10, 200, 60).With(C.Image(White, ImageShape.Polygon, points: [0, 1, 1, 1, 0.85f, 0, 0.12f, 0])),
            new Node("Stripe", 0, 6, 190, 10).With(C.Image(Blue, outline: false)),
            new Node("Cabin", 20, 40, 80, 40).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 8)),
            line1, line2);
        // Front plane: the sand, the two palms, the driftwood and the characters on the beach.
        yield return new Node("Beach", 0, Ground - 210, 1080, 420).With(C.Image(Sand, outline: false), C.Box(1080, 420));
        // The walls are 40 wide and centred at -560 and 560, so their inner faces are exactly at
        // the edges of the 1080-wide picture.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return treeL;
        yield return treeR;
        yield return treel1;
        yield return treel2;
        yield return treer1;
        yield return treer2;
        yield return coconutL;
        yield return coconutR;
        yield return wood.Add(WoodLog());
        // The remaining characters come after the palms and the driftwood, in the front plane; 0
        // and 1 were yielded earlier, behind the barrels.
        foreach (var p in people.Skip(2)) yield return p.Root;
        yield return oilOutPos;
        yield return mirelOutPos;
    }

    /// <summary>
    /// Made anew on each call, as WoodLog is, because the node in the scene and the item template
    /// each need a child of their own.
    /// </summary>
    private static Node SawSpine() => new Node("Spine", 0, 0, 180, 70).With(C.Skeleton(Action2.Saw.Path));

    private static Node WoodLog() => new Node("Log", 0, 0, 170, 50).With(C.Image(Driftwood, ImageShape.RoundedRectangle, radius: 22)).Add(
        new Node("Ring", 70, 0, 36, 44).With(C.Image(DriftwoodRing, ImageShape.Ellipse)),
        new Node("Knot", -30, 6, 24, 12).With(C.Image(WoodDark, ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// Each row pairs a member of Action2 with the node it is to hold; nameof keeps the names in
    /// step with that class. Nodes such as wood and rope are not set here, since they carry their
    /// step in their own input component.
    /// </summary>
    protected override void Bind(LevelComponent<Action2> level) => level
        .Cast(people)
        .Set(nameof(Action2.aniBlind), blindL)
        .Set(nameof(Action2.aniBlindR), blindR)
        .Set(nameof(Action2.saw), saw)
        .Set(nameof(Action2.skeleton1), skull)
        .Set(nameof(Action2.tree_L), treeL)
        .Set(nameof(Action2.tree_R), treeR)
        .Set(nameof(Action2.treel_1), treel1)
        .Set(nameof(Action2.treel_2), treel2)
        .Set(nameof(Action2.treer_1), treer1)
        .Set(nameof(Action2.treer_2), treer2)
        .Set(nameof(Action2.CoconutPoint_L), coconutL)
        .Set(nameof(Action2.CoconutPoint_R), coconutR)
        .Set(nameof(Action2.oilRect), oilRect)
        .Set(nameof(Action2.woodRest), woodRest)
        .Set(nameof(Action2.oilSpine1), oilSpine1)
        .Set(nameof(Action2.oilSpine2), oilSpine2)
        .Set(nameof(Action2.bomb1), bomb1)
        .Set(nameof(Action2.bomb2), bomb2)
        .Set(nameof(Action2.oil1), oil1)
        .Set(nameof(Action2.brandreth), brandreth)
        .Set(nameof(Action2.Ship), ship)
        .Set(nameof(Action2.line1), line1)
        .Set(nameof(Action2.line2), line2)
        .Set(nameof(Action2.fastFoodSpine), fastFood)
        .Set(nameof(Action2.oilOutPos), oilOutPos)
        .Set(nameof(Action2.mirelOutPos), mirelOutPos);

    // Following these rows in order wins: the left palm falls on 2, 3 and 4; the wood on the barrels is thrown into 0 and 1.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action2.Step.blind, HelpType.SwipeUp, blindL, distance: 55, des: "close the left blind"),
        Hint(2, 2, Action2.Step.Saw, HelpType.Click, saw, des: "take the saw"),
        Hint(3, 3, Action2.Step.SawDragEnd, HelpType.Drag, itemId: Action2.SawItemId, dragTo: treel1, des: "saw the left palm"),
        Hint(4, 4, Action2.Step.Wood, HelpType.Click, wood, des: "take the driftwood"),
        Hint(5, 5, Action2.Step.WoodDragEnd, HelpType.Drag, itemId: Action2.WoodItemId, dragTo: oilRect, des: "lay the wood on the barrels"),
        Hint(6, 6, Action2.Step.CutLine, HelpType.SwipeDown, rope, distance: 120, des: "cut the boat's rope"),
    ];

    /// <summary>
    /// Ties each item id to the path of its template. Extras must create a template under the same
    /// path, and the id there must be the same too.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action2.SawItemId, SawItem, "saw"),
        Item(Action2.WoodItemId, WoodItem, "wood"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The last argument is the side the palm stands on: -1 for the left, 1 for the right. It
        // mirrors the trunk's lean, the sway and the fall.
        yield return Palm("palm_l", typeof(Action2.PalmLeft), -1);
        yield return Palm("palm_r", typeof(Action2.PalmRight), 1);
        // The wobble ends at angle 0, so it can be repeated without a jump. The burst first
        // spreads the barrel, then leaves it flattened: at 0.3 of its height the 116-unit drum is
        // about 35 high, charred, with the drop faded out.
        yield return new Prop("barrel", typeof(Action2.Barrel))
            .Slot("drum", "body", ImageShape.RoundedRectangle, new { y = 0, width = 86, height = 116, radius = 10, fill = BarrelRed })
            .Slot("hoopTop", "body", ImageShape.Rectangle, new { y = 30, width = 88, height = 8, fill = BarrelHoop, outline = Clear, outlineWidth = 0 })
            .Slot("hoopLow", "body", ImageShape.Rectangle, new { y = -30, width = 88, height = 8, fill = BarrelHoop, outline = Clear, outlineWidth = 0 })
            .Slot("drop", "body", ImageShape.Circle, new { y = 0, radius = 14, fill = Ink, outline = Yellow, outlineWidth = 3 })
            .Anim(Action2.Barrel.Idle, 1)
            .Anim(Action2.Barrel.Wobble, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 4), (0.4f, 0)))
            .Anim(Action2.Barrel.Burst, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.3f, 0.7f), (0.6f, 1.1f, 0.3f))),
                Keys.All(Keys.Colour("drum", (0, White), (0.3f, Charred)), Keys.Colour("drop", (0, White), (0.3f, Clear))))
            .Asset();
        yield return Fireball();
        // The hop rises 24, then 12, and ends at the position and scale it began with, so it joins
        // on to itself or to Idle smoothly.
        yield return new Prop("burger", typeof(Action2.Burger))
            .Slot("bunLow", "body", ImageShape.RoundedRectangle, new { y = -28, width = 120, height = 26, radius = 12, fill = Bun })
            .Slot("patty", "body", ImageShape.RoundedRectangle, new { y = -6, width = 130, height = 20, radius = 10, fill = Patty })
            .Slot("lettuce", "body", ImageShape.Rectangle, new { y = 8, width = 126, height = 8, fill = Green })
            .Slot("bunTop", "body", ImageShape.Ellipse, new { y = 30, width = 124, height = 50, fill = BunTop })
            .Anim(Action2.Burger.Idle, 1)
            .Anim(Action2.Burger.Hop, 1f, Keys.All(Keys.Move("body", (0, 0, 0), (0.25f, 0, 24), (0.5f, 0, 0), (0.75f, 0, 12), (1, 0, 0)),
                Keys.Scale("body", (0, 1, 1), (0.25f, 0.9f, 1.1f), (0.5f, 1.1f, 0.9f), (1, 1, 1))))
            .Asset();
        yield return new Prop("saw", typeof(Action2.Saw))
            .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -30, -20, 85, -12, 85, 12, -30, 20 }, fill = SawBlade })
            .Slot("teeth", "body", ImageShape.Rectangle, new { x = 28, y = -18, width = 110, height = 6, fill = SawTeeth })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -58, width = 58, height = 42, radius = 14, fill = Green })
            .Anim(Action2.Saw.Idle, 1)
            .Asset();
        // Closing grows the slats from 0.25 to 1 and opening does the reverse. The 0.25 is also
        // the scale Blind starts with; if they differed, the slats would jump when the clip
        // begins.
        yield return new Asset(A + Action2.BlindCloseClip, BlindClip(Action2.BlindCloseClip, 0.25f, 1));
        yield return new Asset(A + Action2.BlindOpenClip, BlindClip(Action2.BlindOpenClip, 1, 0.25f));
        // Levels 3 and 26 drop the same coconut.
        yield return Template(SharedTemplates.Coconut, SharedTemplates.CoconutNode());
        yield return new Asset(SharedTemplates.CoconutSkeleton, SharedTemplates.CoconutBurst());
        yield return Template(SawItem, new Node("Saw", 0, 0, 180, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action2.Step.SawDragEnd, Action2.SawItemId, isItem: true))
            .Add(SawSpine()));
        // The wood is thrown by the barrels' blast: it is on the blast's layer, with its round collider off until it is laid down.
        yield return Template(WoodItem, new Node("Wood", 0, 0, 180, 60).OnLayer("Boom").Tagged(Action2.WoodTag)
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action2.Step.WoodDragEnd, Action2.WoodItemId, isItem: true),
                  C.Body(kinematic: true, mass: 3), DisabledCircle(26))
            .Add(WoodLog()));
    }

    private static JsonObject DisabledCircle(float radius)
    {
        // The flag is written on the component object itself after it is built, not among the
        // collider's values.
        var circle = C.Of(nameof(CircleCollider2D), new { radius });
        circle["enabled"] = false;
        return circle;
    }

    /// <summary>
    /// One curve for each of the five slats, all over the clip's full 0.3 seconds. Only the
    /// vertical scale is changed, so the slats keep their width and place.
    /// </summary>
    private static JsonObject BlindClip(string name, float from, float to) =>
        Keys.Clip(name, 0.3f, Enumerable.Range(0, 5).Select(i => Keys.Curve($"Slat{i}", "localScale.y", [(0, from), (0.3f, to)], "Transform")).ToArray());

    /// <summary>A palm: a trunk that bends from its foot, a crown of leaves and coconuts; felled, it falls away from <paramref name="side"/>.</summary>
    private static Asset Palm(string name, Type names, int side)
    {
        // The crown stays below the boardwalk, so nothing that lands on the boards is hidden by the leaves.
        var prop = new Prop(name, names).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("crown", "body", y: 470));
        // The pieces are 90 apart but 96 high, so neighbours overlap by 6 and no gap shows. Each
        // is 3 narrower than the one below, from 56 down to 44, and shifted 4 further towards the
        // palm's side.
        for (int i = 0; i < 5; i++)
            prop.Slot($"trunk{i}", "body", ImageShape.RoundedRectangle, new { x = side * i * 4f, y = 45 + i * 90, width = 56 - i * 3, height = 96, radius = 10, fill = i % 2 == 0 ? Trunk : Wood });
        // Each leaf's centre lies half its length out along its angle, so its inner end meets the
        // crown. The tallest, at 110 degrees, reaches about 161 above the crown. With the crown at
        // -540 + 470 = -70 that is about 91, under the deck's lower edge at 120; longer leaves or
        // a higher crown use up that margin.
        foreach (var (a, len) in new[] { (20, 170), (60, 150), (110, 160), (160, 170), (200, 130), (340, 130) })
            prop.Slot($"leaf{a}", "crown", ImageShape.Ellipse, new
            {
                x = len / 2f * MathF.Cos(a * MathF.PI / 180), y = len / 2f * MathF.Sin(a * MathF.PI / 180) + 10,
                width = len, height = 40, rotation = a, fill = a % 40 == 0 ? LeafDark : Green,
            });
        prop.Slot("nut1", "crown", ImageShape.Circle, new { x = -22, y = -14, radius = 20, fill = Coconut });
        prop.Slot("nut2", "crown", ImageShape.Circle, new { x = 18, y = -20, radius = 20, fill = Coconut });
        // Both palms' classes name the same three animations.
        prop.Anim(Action2.PalmLeft.Sway, 1, Keys.Rotate("crown", (0, 0), (0.5f, side * 2), (1, 0)));
        prop.Anim(Action2.PalmLeft.Shake, 0.5f, Keys.Rotate("crown", (0, 0), (0.12f, 10), (0.25f, -10), (0.37f, 6), (0.5f, 0)));
        // The whole body turns about its foot, and the crown goes with it as its child bone. For
        // the left palm side is -1, so it ends at -88 degrees, lying to the right across the sand
        // towards characters 2, 3 and 4. The step back from 85 to 80 before 88 is the bounce on
        // landing.
        prop.Anim(Action2.PalmLeft.Fall, 1.6f, Keys.Rotate("body", (0, 0), (0.6f, side * 20), (1.3f, side * 85), (1.45f, side * 80), (1.6f, side * 88)));
        return prop.Asset();
    }

    private static Asset Fireball()
    {
        var prop = new Prop("bomb", typeof(Action2.Fireball))
            .Slot("outer", "body", ImageShape.Circle, new { radius = 100, fill = FireOuter })
            .Slot("inner", "body", ImageShape.Circle, new { radius = 60, fill = Danger, outline = Clear, outlineWidth = 0 })
            .Slot("smoke", "body", ImageShape.Circle, new { x = 40, y = 60, radius = 40, fill = Smoke });
        // These must be the slot names used above, since the colour keys find their slots by name.
        string[] names = ["outer", "inner", "smoke"];
        // A single key with zero alpha for every slot: at rest the fireball is there but
        // invisible.
        prop.Anim(Action2.Fireball.Idle, 1, slotKeys: Keys.All(names.Select(n => Keys.Colour(n, (0, WithAlpha(White, 0)))).ToArray()));
        // Grows quickly from 0.2 to 1.2 in the first 0.25 seconds, then slowly to 1.4, so the
        // outer circle goes from radius 20 to 120 to 140. Alpha drops to about three quarters by
        // 0.6 and reaches zero at the end, so nothing is left on screen.
        prop.Anim(Action2.Fireball.Burst, 0.9f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.25f, 1.2f, 1.2f), (0.9f, 1.4f, 1.4f)),
            Keys.All(names.Select(n => Keys.Colour(n, (0, White), (0.6f, WithAlpha(White, 0xc0)), (0.9f, WithAlpha(White, 0)))).ToArray()));
        return prop.Asset();
    }
}
