/*
 * Describes one 1080×1920 scene as data: nodes with their components, hints, inventory items and
 * generated art, for the Action8 script to play. Nodes that the script, the hints or several
 * methods refer to are fields; plain scenery is built on the spot. The constructor adds physics to
 * the walkers, Scene nests the nodes from back to front, and Bind hands the same node objects to
 * Action8's fields. Extras produces the skeletons, clips and item templates, which are tied to the
 * nodes by path and child name, so both ends must change together. The winning route pulls the
 * curtain down, dips it in the bucket, hangs it on the fence and cuts the rope.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 8: a farmyard. The farmhouse on the left with its curtained window and a shuttered one, a tree,
/// the barn on the right with its hoist: a rope over two pulleys holds person 1 and a bucket of red
/// paint. Two cows stand by the paddock fence, persons 2 and 3 in the yard in their path.
/// </summary>
public sealed class Level08 : LevelBuild<Action8, Action8.Step>
{
    private const string A = "Action/Action008/";
    /// <summary>
    /// Each path is used twice: Items lists it for the inventory and Extras writes a template to
    /// it. Sharing the constant keeps the two in step.
    /// </summary>
    private const string CurtainItem = A + "Curtain", RedCurtainItem = A + "RedCurtain";
    /// <summary>The liquid layer the level's camera renders.</summary>
    private const int LiquidLayerMask = 1 << 10;
    /// <summary>The yard's line where the cows and persons 2 and 3 stand; the ground's edge is lower.</summary>
    private const float Yard = -560, Ground = -670, YardBack = -470;
    /// <summary>
    /// The curtain appears as a skeleton, as a cloth on the fence and as an inventory item, and
    /// these share a colour so the player sees one object. The red shade does the same for the
    /// dipped curtain, and also colours the bucket's label.
    /// </summary>
    private const string Cloth = "#f3c9d6ff", RedCloth = "#d32f2fff";
    /// <summary>The ground that stops person 1's fall and the bucket's.</summary>
    private const string GroundTag = "Ground";
    /// <summary>Person 1 hangs from the rope in the look's own hanging pose.</summary>
    private const string HangOn = "Hang_on";
    // The level's own shades beside the palette's.
    private const string HillFar = "#b7d9a0ff", HillNear = "#a6cf8cff", YardDirt = "#c9a46cff", HorseshoeString = "#5d4037ff",
        BarnRed = "#b5533cff", Grass = "#7fae5fff", HouseWall = "#f1d9b5ff", HouseRoof = "#a0522dff", WindowGlass = "#cfe9f5ff",
        BarnPlank = "#9c4533ff", BarnRoof = "#6d3b2aff", BarnDoor = "#8d3a2bff", RopeBrown = "#8d6e63ff", RedPaint = "#c62828ff",
        Dust = "#d7ccc8c0", LeafDark = "#4e9a4f", LeafLight = "#6cbf73", Apple = "#e53935", Drip = "#81d4fa", CatGrey = "#9e9e9e",
        ClothHem = "#e59ab4", CowLeg = "#f5f5f5", CowWhite = "#fafafa", CowSpot = "#3e2723", Muzzle = "#f8bbd0", Horn = "#fff8e1",
        CowEye = "#111111";

    public override int Number => 8;
    /// <summary>
    /// The count equals the number of walkers passed to Cast in Bind; adding or removing a victim
    /// means changing both.
    /// </summary>
    public override LevelFacts Facts => new(3, "three kills in the farmyard");

    /// <summary>
    /// The skeleton is loaded by path, and the prop behind it is the one Extras builds for the same
    /// Action8.Tree type. The touch flag on the skeleton lets the drawing itself receive the tap,
    /// so no separate touch area is needed.
    /// </summary>
    private readonly Node tree = new Node("Tree", -80, 360, 220, 210)
        .With(C.Skeleton(Action8.Tree.Path, start: "", touch: true), C.Input(TouchType.Click, Action8.Step.Tree)).OnLayer("UI");
    private readonly Node rainShed = new Node("RainShed", 380, -200, 270, 80)
        .With(C.Skeleton(Action8.RainShed.Path, start: "", touch: true), C.Input(TouchType.Click, Action8.Step.RainShed)).OnLayer("UI");
    /// <summary>
    /// Takes the swipes for the curtain, while the node below draws it. Keeping them apart leaves
    /// the touch area at a fixed size while the cloth gathers or falls. Hints 1 and 2 both point
    /// here with the same step, and differ in the swipe direction.
    /// </summary>
    public readonly Node windowEvent = new Node("Curtain", -430, 170, 210, 220)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action8.Step.Window)).OnLayer("UI");
    /// <summary>
    /// The pivot is the middle of the top edge because the curtain's skeleton is drawn downwards
    /// from its origin. At y 280 and 220 high, it covers 60 to 280, the same span as windowEvent,
    /// which is centred on 170.
    /// </summary>
    public readonly Node window = new Node("CurtainCloth", -430, 280, 210, 220).PivotAt(0.5f, 1).With(C.Skeleton(Action8.Curtain.Path));
    /// <summary>
    /// The touch area for the curtain lying on the sill, inactive until the cloth is down. It sends
    /// the same step and item id as windowPartFence, so taking the curtain from either place is one
    /// action to the script.
    /// </summary>
    public readonly Node windowPart = new Node("FallenCurtain", -430, 40, 220, 90)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action8.Step.GetWindowPart, Action8.CurtainItemId)).OnLayer("UI").Inactive();
    private readonly Node rightWindow = new Node("ShutteredWindow", -255, 170, 150, 180)
        .With(C.Skeleton(Action8.Shutters.Path, start: "", touch: true), C.Input(TouchType.Click, Action8.Step.RightWindow)).OnLayer("UI");
    /// <summary>
    /// An empty rectangle that serves as the drop target for the red curtain. The visible fence is
    /// drawn by Fence() with the same position and size, written out again there, so move both
    /// together.
    /// </summary>
    public readonly Node fenceRect = new("Fence", -300, -430, 420, 130);
    /// <summary>
    /// Only this cloth is made touchable: the plain curtain can be taken back from the fence, while
    /// the red one below has no input.
    /// </summary>
    public readonly Node windowPartFence = ClothOnFence("CurtainOnFence", Cloth, touch: true)
        .With(C.Input(TouchType.Click, Action8.Step.GetWindowPart, Action8.CurtainItemId)).OnLayer("UI");
    public readonly Node windowPartRedFence = ClothOnFence("RedCurtainOnFence", RedCloth);
    /// <summary>
    /// The swipe area is far larger than the thin strands drawn inside it. It spans x 80 to 290 and
    /// y 185 to 485, so it takes in both strands and the cord. The step is passed as an int in the
    /// component's data, which is how the rope and the horseshoe's string can share Action8_Line.
    /// </summary>
    public readonly Node ropeSegment = new Node("Rope", 185, 335, 210, 300)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(Action8_Line), new { action = "", stepIndex = (int)Action8.Step.CutLine })).OnLayer("UI");
    /// <summary>
    /// The visible string is 4 wide; this 100 by 80 area around it gives a finger something to hit.
    /// </summary>
    private readonly Node horseLine = new Node("HorseshoeString", 470, 262, 100, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(Action8_Line), new { action = "", stepIndex = (int)Action8.Step.CutHorseLine })).OnLayer("UI");
    /// <summary>
    /// Gravity is 0 so that the horseshoe stays on its string although its body is not kinematic.
    /// The clip added here turns the child named "Shoe", leaving this node's own position to the
    /// physics body.
    /// </summary>
    private readonly Node horseshoe = new Node("Horseshoe", 470, 180, 120, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action8.Step.horseshoe), C.Clips(A + Action8.HorseshoeClip),
              C.Body(gravity: 0, mass: 2), C.Box(90, 90)).OnLayer("UI");
    /// <summary>
    /// Kinematic at the start, so the bucket hangs still until that is changed. Its box is a strip
    /// along the base: centred 65 below the middle and 20 high, it runs from -75 to -55, and -75 is
    /// the bottom edge of a node 150 high. Touching an object tagged Ground calls BucketDropEvent.
    /// </summary>
    public readonly Node bucket = new Node("Bucket", 280, 120, 150, 150)
        .With(C.Body(kinematic: true, mass: 8, upright: true), C.Box(130, 20, 0, -65),
              C.Relay<Action8>(RelayKind.Collision, GroundTag, nameof(Action8.BucketDropEvent)));
    /// <summary>
    /// A parent for the paint drops, which Hoist fills. It is a child of the bucket, so the drops
    /// travel with it, and Bind gives it to the script as one handle for the group.
    /// </summary>
    private readonly Node water = new("Paint", 0, 0, 10, 10);
    /// <summary>
    /// Shown inside the bucket once activated. Its touch type is None and its step 0, so what the
    /// input adds is the red curtain's item id.
    /// </summary>
    private readonly Node windowRed = new Node("RedCurtain", 0, 20, 150, 90).With(C.Image(RedCloth, ImageShape.RoundedRectangle, radius: 24), C.Input(TouchType.None, 0, Action8.RedCurtainItemId)).Inactive();
    /// <summary>
    /// A bare position marker. The canvas ends at x 540, so 700 lies 160 past the right edge, and a
    /// cow 230 wide centred there is wholly out of view. peoplePoint, at 640, is out of view too.
    /// </summary>
    private readonly Node cowMovePoint = new("cowMovePoint", 700, Yard, 10, 10);
    private readonly Node peoplePoint = new("peoplePoint", 640, Yard, 10, 10);
    /// <summary>
    /// Parent of the house, barn, fence and tree, so moving this one node rocks them together. The
    /// hoist, the floor, the cows and the people are outside it and keep still.
    /// </summary>
    private readonly Node shake = new("Shake", 0, 0, 10, 10);
    /// <summary>
    /// The two cows start 140 apart but are 230 wide, so they overlap; Scene yields cowB first to
    /// put cowA in front.
    /// </summary>
    public readonly (Node Walker, Node Spine, Node Effect) cowA = Cow("Cow1", -280), cowB = Cow("Cow2", -420);
    // Person 1 (a girl) hangs on the rope's left end; persons 2 and 3 stand in the cows' path.
    public readonly Walker person1 = new("People0", 90, 20, 3, pose: HangOn);
    public readonly Walker person2 = new("People1", -110, Yard, 1, facePaused: true);
    public readonly Walker person3 = new("People2", 40, Yard, 6, facePaused: true);
    /// <summary>
    /// Covers the whole canvas and is drawn over the characters. With raycastTarget off, touches
    /// pass through it to the nodes beneath; turned on, it would block them.
    /// </summary>
    private readonly Node waterRect = new Node("Water", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    private readonly Node waterCamera = LiquidLayer.MakeCamera();

    /// <summary>
    /// Field initialisers run before this body, so the walkers and their nodes already exist. The
    /// results of With are discarded, which works because it alters the node in place. Person 1
    /// starts kinematic to stay on the rope, and his box, 280 high and centred at 140, stands on
    /// the root, so the root marks his feet.
    /// </summary>
    public Level08()
    {
        // Person 1 falls under physics once the rope is cut, and his blood lands where he does.
        person1.Root.With(C.Body(kinematic: true, mass: 60, upright: true), C.Box(100, 280, 0, 140),
            C.Relay<Action8>(RelayKind.Collision, GroundTag, nameof(Action8.PeopleDropEvent)));
        person1.Blood.With(C.Body(kinematic: true, mass: 1, upright: true), C.Box(170, 10, 0, -14));
        // Persons 2 and 3 share one jump clip. It finds its target by the child name "peopleSpine"
        // under the root that carries the clip.
        foreach (var thrown in new[] { person2, person3 }) thrown.Root.With(C.Clips(A + Action8.PeopleJumpClip));
    }

    /// <summary>
    /// The order of the yields is the drawing order, later nodes covering earlier ones: backdrop,
    /// buildings, hoist, floor, cows, people, then the liquid. House, Barn, Fence and Hoist are
    /// iterators, so their code, including the Say calls, runs as this sequence is enumerated.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("HillFar", -200, -420, 1300, 420).With(C.Image(HillFar, ImageShape.Ellipse, outline: false));
        yield return new Node("HillNear", 380, -470, 900, 300).With(C.Image(HillNear, ImageShape.Ellipse, outline: false));
        // Centre and height come from the two edges: (-670 + -470) / 2 = -570 and -470 - -670 =
        // 200. The strip thus fills -670 to -470, and the standing line at -560 falls inside it.
        yield return new Node("Yard", 0, (Ground + YardBack) / 2, 1080, YardBack - Ground).With(C.Image(YardDirt, outline: false));
        yield return shake.Add(House()).Add(Barn()).Add(Fence()).Add(tree, fenceRect, windowPartFence, windowPartRedFence);
        foreach (var node in Hoist()) yield return node;
        yield return horseLine.Add(new Node("String", 0, 0, 4, 56).With(C.Image(HorseshoeString, outline: false)));
        // An open ring made of three shapes: a metal disc, a hole and a gap, the last two painted
        // in the barn's red so they look cut out against its wall. The gap runs from -23 to -53,
        // from inside the hole to past the disc's edge at -50. Both patches are children of Shoe
        // and turn with it in the swing clip.
        yield return horseshoe.Add(new Node("Shoe", 0, 0, 100, 100).With(C.Image(Metal, ImageShape.Circle))
            .Add(new Node("Hole", 0, 0, 56, 56).With(C.Image(BarnRed, ImageShape.Circle, outline: false)),
                 new Node("Gap", 0, -38, 40, 30).With(C.Image(BarnRed, outline: false))));
        // The solid ground. Centred at -815 and 290 high, it reaches from the canvas's bottom
        // edge, -960, up to -670, which equals Ground. These numbers are literals, so a change to
        // Ground must be repeated here. The tag is what the relays on person 1 and the bucket look
        // for; without it neither landing would be reported.
        yield return new Node("Floor", 0, -815, 1080, 290).Tagged(GroundTag).With(C.Image(Grass, outline: false), C.Box(1080, 290));
        foreach (var cow in new[] { cowB, cowA }) yield return cow.Walker;
        yield return person2.Root;
        yield return person3.Root;
        yield return person1.Root;
        yield return cowMovePoint;
        yield return peoplePoint;
        yield return waterRect;
        yield return waterCamera;
    }

    /// <summary>
    /// The last four nodes are stacked on purpose over the painted window. windowEvent spans y 60
    /// to 280 and windowPart -5 to 85, so they overlap by 25; there the later sibling, windowEvent,
    /// is on top while it is active.
    /// </summary>
    private IEnumerable<Node> House()
    {
        yield return new Node("House", -350, -60, 390, 820).With(C.Image(HouseWall, outline: false));
        yield return new Node("Roof", -350, 450, 470, 200).With(C.Polygon(HouseRoof, false, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("HouseDoor", -350, -470, 120, 200).Standing().With(C.Image(WoodDark, outline: false));
        yield return new Node("WindowFrame", -430, 170, 230, 240).With(C.Image(White))
            .Add(new Node("Glass", 0, 0, 200, 210).With(C.Image(WindowGlass, outline: false)),
                 new Node("Rod", 0, 115, 240, 12).With(C.Image(WoodDark, outline: false)));
        yield return new Node("Sill", -430, 42, 250, 24).With(C.Image(Wood, outline: false));
        yield return window;
        yield return windowPart;
        yield return windowEvent;
        yield return rightWindow;
    }

    private IEnumerable<Node> Barn()
    {
        // Six planks at -150, -90, -30, 30, 90 and 150 from the barn's centre, inside its half
        // width of 185.
        yield return new Node("Barn", 355, -40, 370, 860).With(C.Image(BarnRed, outline: false))
            .Add(Enumerable.Range(0, 6).Select(i => new Node($"Plank{i}", -150 + 60 * i, 0, 6, 860).With(C.Image(BarnPlank, outline: false))));
        yield return new Node("BarnRoof", 355, 470, 430, 180).With(C.Polygon(BarnRoof, false, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("BarnDoor", 380, -470, 210, 240).Standing().With(C.Image(BarnDoor))
            .Add(new Node("BraceA", 0, 0, 12, 300).Turned(38).With(C.Image(Wall, outline: false)),
                 new Node("BraceB", 0, 0, 12, 300).Turned(-38).With(C.Image(Wall, outline: false)));
        yield return rainShed;
        // The word is given in five languages, and the number that Say returns is what the plate
        // takes as its text. The bucket's label does the same with its own first argument, 2.
        int farm = Say(1, new Words("FARM", "农场", "農場", "ぼくじょう", "농장"));
        yield return Label.Plate("Sign", farm, 380, 330, 170, 50, Wall, Ink, 30);
    }

    private IEnumerable<Node> Fence()
    {
        // Five posts at -190, -95, 0, 95 and 190, each 18 wide, so the outer ones end at 199, just
        // inside the rails' half width of 210. Scene adds this before the cloths, which therefore
        // hang in front of it.
        yield return new Node("FenceRails", -300, -430, 420, 130)
            .Add(Enumerable.Range(0, 5).Select(i => new Node($"Post{i}", -190 + 95 * i, 0, 18, 130).With(C.Image(Wood))))
            .Add(new Node("RailTop", 0, 30, 420, 16).With(C.Image(Wood)), new Node("RailLow", 0, -25, 420, 16).With(C.Image(Wood)));
    }

    /// <summary>
    /// Static because field initialisers call it, and C# does not let those call instance methods.
    /// The cloth begins inactive, and the fold is a faint strip that marks it as fabric.
    /// </summary>
    private static Node ClothOnFence(string name, string colour, bool touch = false) =>
        new Node(name, -300, -420, 200, 120).With(C.Image(colour, ImageShape.RoundedRectangle, touch: touch, radius: 18)).Inactive()
            .Add(new Node("Fold", 0, -30, 180, 10).With(C.Image(WithAlpha(Clear, 0x30), outline: false)));

    /// <summary>The hoist: a beam out of the barn's loft, two pulleys and the rope between them; person 1 and the bucket hang below.</summary>
    // The hoist hangs left enough that the bucket it drops lands clear of the skip button.
    private IEnumerable<Node> Hoist()
    {
        yield return new Node("Beam", 260, 500, 440, 30).With(C.Image(WoodDark, outline: false));
        // The pulleys' x values are those of the two strands: the rope node is centred at 185 and
        // its strands sit 95 to either side, giving 90 and 280. Person 1 stands at x 90 and the
        // bucket at x 280, so moving the hoist means changing all of these.
        foreach (var x in new[] { 90, 280 })
            yield return new Node($"Pulley{x}", x, 478, 40, 40).With(C.Image(Metal, ImageShape.Circle));
        // The rope's two ends hang from it, so the whole rope goes when it is cut; a swipe anywhere across it cuts it.
        yield return ropeSegment.Add(new Node("Cord", 0, 135, 190, 8).With(C.Image(RopeBrown, outline: false)),
            new Node("StrandLeft", -95, 60, 8, 150).With(C.Image(RopeBrown, outline: false)),
            new Node("StrandRight", 95, -3, 8, 275).With(C.Image(RopeBrown, outline: false)));
        // Nine drops: the first row has five, at x -52 to 52 and y 42, and the second has four,
        // shifted by half a step to -39 to 39 and 18 higher. Each copy of the template is
        // overridden to be kinematic, so the paint stays in the pail until the bodies are
        // released, and coloured red.
        var particles = new List<Node>();
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 5 - row; col++)
                particles.Add(Node.CopyOf(ParticleGenerator.TemplatePath, $"Drop{row}{col}", -52 + 26 * col + 13 * row, 42 + 18 * row)
                    .Override("", nameof(DynamicParticle), new { waterColor = RedPaint, IsDestory = false })
                    .Override("", nameof(Rigidbody2D), new { bodyType = "Kinematic" }));
        int paint = Say(2, new Words("PAINT", "红漆", "紅漆", "ペンキ", "페인트"));
        // Child order matters: the paint is drawn over the pail and its label, and the dipped
        // curtain over the paint.
        yield return bucket.Add(
            new Node("Handle", 0, 70, 110, 40).With(C.Image(Clear, ImageShape.Ellipse)),
            new Node("Pail", 0, -10, 140, 120).With(C.Polygon(Metal, false, (0.08f, 0), (0.92f, 0), (1, 1), (0, 1))),
            Label.Plate("Label", paint, 0, -20, 110, 36, RedCloth, White, 26),
            water.Add(particles),
            windowRed);
    }

    /// <summary>
    /// The walker carries the Move component and the position, while the skeleton is a child that
    /// plays the animations, so the two run independently. Dust is added first and so is drawn
    /// behind the cow. The tuple's order must stay walker, spine, dust: the fields name the parts
    /// by position, and since all three are Nodes a swap would still compile.
    /// </summary>
    private static (Node, Node, Node) Cow(string name, float x)
    {
        var spine = new Node("Spine", 0, 0, 230, 150).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action8.Cow.Path));
        var dust = new Node("Dust", 110, 20, 120, 60).Inactive()
            .Add(new Node("PuffA", -30, 0, 50, 40).With(C.Image(Dust, ImageShape.Ellipse, outline: false)),
                 new Node("PuffB", 20, 10, 60, 46).With(C.Image(Dust, ImageShape.Ellipse, outline: false)));
        var walker = new Node(name, x, Yard, 230, 150).Standing().With(C.Of(nameof(Move))).Add(dust, spine);
        return (walker, spine, dust);
    }


    /// <summary>
    /// Connects Action8's fields to nodes; nameof makes a renamed field a compile error. Some nodes
    /// are bound under two names because the script has a separate field for each use: the bucket
    /// as bucketRect and bucket, the horseshoe as aniHorseshoe and hourseRig. Person 1 is both in
    /// the cast and, through his root, people1.
    /// </summary>
    protected override void Bind(LevelComponent<Action8> level) => level
        .Set(nameof(Action8.waterCamera), waterCamera)
        .Set(nameof(Action8.waterRect), waterRect)
        .Set(nameof(Action8.treeSpine), tree)
        .Set(nameof(Action8.rainShed), rainShed)
        .Set(nameof(Action8.windowEvent), windowEvent)
        .Set(nameof(Action8.window), window)
        .Set(nameof(Action8.windowPart), windowPart)
        .Set(nameof(Action8.windowRed), windowRed)
        .Set(nameof(Action8.bucketRect), bucket)
        .Set(nameof(Action8.water), water)
        .Set(nameof(Action8.blood), person1.Blood)
        .Set(nameof(Action8.fenceRect), fenceRect)
        .Set(nameof(Action8.windowPartFence), windowPartFence)
        .Set(nameof(Action8.windowPartRedFence), windowPartRedFence)
        .Set(nameof(Action8.cowMove1), cowA.Walker)
        .Set(nameof(Action8.cowMove2), cowB.Walker)
        .Set(nameof(Action8.cow1), cowA.Spine)
        .Set(nameof(Action8.cow2), cowB.Spine)
        .Set(nameof(Action8.cowMovePoint), cowMovePoint)
        .Set(nameof(Action8.cowEffect1), cowA.Effect)
        .Set(nameof(Action8.cowEffect2), cowB.Effect)
        .Cast([person1, person2, person3], looks: true)
        .Set(nameof(Action8.peoplePoint), peoplePoint)
        .Set(nameof(Action8.bucket), bucket)
        .Set(nameof(Action8.people1), person1.Root)
        .Set(nameof(Action8.rightWindow), rightWindow)
        .Set(nameof(Action8.aniHorseshoe), horseshoe)
        .Set(nameof(Action8.hourseRig), horseshoe)
        .Set(nameof(Action8.shake), shake)
        // A rumble the eye sees, in canvas units.
        .Set(nameof(Action8.maxShakeDelta8), 6f);

    // Following these rows in order wins: the red curtain sends the cows at persons 2 and 3, then the rope drops person 1.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1000, Action8.Step.Window, HelpType.SwipeLeft, windowEvent, des: "spread the curtain again", distance: 80),
        Hint(2, 1, Action8.Step.Window, HelpType.SwipeDown, windowEvent, needPre: [1], des: "pull the curtain down", distance: 90),
        Hint(3, 2, Action8.Step.GetWindowPart, HelpType.Click, windowPart, needPre: [2], des: "take the curtain"),
        Hint(4, 3, Action8.Step.UseWindowPart, HelpType.Drag, itemId: Action8.CurtainItemId, dragTo: bucket, needPre: [5], des: "dip the curtain in the red paint"),
        Hint(5, 1000, Action8.Step.GetWindowPart, HelpType.Click, windowPartFence, des: "take the curtain back from the fence"),
        Hint(6, 4, Action8.Step.UseWindowRed, HelpType.Drag, itemId: Action8.RedCurtainItemId, dragTo: fenceRect, des: "hang the red curtain on the fence"),
        Hint(7, 5, Action8.Step.CutLine, HelpType.SwipeDown, ropeSegment, des: "cut the rope", distance: 80, offset1: [0, 175, 0]),
    ];

    /// <summary>
    /// The ids are the same constants that the touch areas, the drag inputs and the hints carry;
    /// the paths lead to the templates at the end of Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action8.CurtainItemId, CurtainItem, "curtain"),
        Item(Action8.RedCurtainItemId, RedCurtainItem, "red curtain"),
    ];

    /// <summary>
    /// Builds five skeleton props, two clips and two item templates. Animation keys begin with the
    /// time in seconds, followed by an angle, an offset or a scale.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The apple's bone is a child of the body, so it sways with the crown. Its key at 0.2
        // repeats the starting point to hold it there, and then it drops 560 by 0.9, when the
        // swaying ends.
        yield return new Prop("tree", typeof(Action8.Tree))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("apple", "body", x: 40, y: -40))
            .Slot("crownA", "body", ImageShape.Circle, new { x = -50, y = 10, radius = 80, fill = LeafDark })
            .Slot("crownB", "body", ImageShape.Circle, new { x = 45, y = 20, radius = 85, fill = Green })
            .Slot("crownC", "body", ImageShape.Circle, new { x = 0, y = 70, radius = 75, fill = LeafLight })
            .Slot("apple", "apple", ImageShape.Circle, new { radius = 14, fill = Apple })
            .Anim(Action8.Tree.Shake, 0.9f, Keys.All(Keys.Rotate("body", (0, 0), (0.15f, 5), (0.35f, -5), (0.55f, 3), (0.9f, 0)),
                Keys.Move("apple", (0, 0, 0), (0.2f, 0, 0), (0.9f, 0, -560))))
            .Asset();
        // A squash that dies away: wide and flat at 0.1, slightly tall at 0.3, back to scale 1 at
        // 0.6, so it ends in the pose it started from.
        yield return new Prop("rainshed", typeof(Action8.RainShed))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("drip", "body", x: 90, y: -40))
            .Slot("canopy", "body", ImageShape.Polygon, new { points = new[] { -135, -40, 135, -40, 120, 40, -120, 40 }, fill = Blue })
            .Slot("stripe", "body", ImageShape.Rectangle, new { y = -30, width = 270, height = 12, fill = Wall })
            .Slot("drip", "drip", ImageShape.Ellipse, new { width = 12, height = 18, fill = Drip })
            .Anim(Action8.RainShed.Bump, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.1f, 1.06f, 0.85f), (0.3f, 0.97f, 1.08f), (0.6f, 1, 1)),
                Keys.Move("drip", (0, 0, 0), (0.6f, 0, -160))))
            .Asset();
        // The bones sit at the rod's ends, x -105 and 105, with each panel reaching inwards from
        // its bone, so scaling a bone gathers the cloth to the side: 104 × 0.3 is about 31 wide.
        // DrawBack ends at the 0.3 where Spread begins, so one can follow the other without a
        // jump.
        yield return CurtainProp();
        // The bones are the hinges: each shutter is offset by 37, half its width, so at scale 0.15
        // it shrinks to about 11 against the outer edge. The cat's slot lies before the shutters'
        // and is covered by them. It waits until 0.5, after they have opened at 0.3, and then
        // rises.
        yield return new Prop("shutters", typeof(Action8.Shutters))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -75), Prop.Bone("right", "body", x: 75), Prop.Bone("cat", "body", y: -30))
            .Slot("glass", "body", ImageShape.Rectangle, new { width = 150, height = 180, fill = WindowGlass })
            .Slot("cat", "cat", ImageShape.Circle, new { radius = 34, fill = CatGrey })
            .Slot("catEars", "cat", ImageShape.Polygon, new { points = new[] { -30, 20, -10, 28, -24, 52 }, fill = CatGrey })
            .Slot("shutterL", "left", ImageShape.Rectangle, new { x = 37, width = 74, height = 180, fill = LeafDark })
            .Slot("shutterR", "right", ImageShape.Rectangle, new { x = -37, width = 74, height = 180, fill = LeafDark })
            .Anim(Action8.Shutters.Open, 1.2f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.3f, 0.15f, 1)), Keys.Scale("right", (0, 1, 1), (0.3f, 0.15f, 1)),
                Keys.Move("cat", (0, 0, -80), (0.5f, 0, -80), (0.8f, 0, 0), (1.2f, 0, 0))))
            .Asset();
        // Rush begins and ends on the same pose, so it can repeat smoothly, with the front and
        // back legs swinging in opposite directions. The leg slots come before the torso, which
        // hides their tops.
        yield return CowProp();
        // Up 260 at the halfway point and down again by 0.7, with one full backward count of 360
        // degrees, so the body finishes upright. The rotation curve names Transform because that
        // is where localEulerAngles belongs, unlike anchoredPosition.
        yield return new Asset(A + Action8.PeopleJumpClip, Keys.Clip(Action8.PeopleJumpClip, 0.7f,
            Keys.Curve("peopleSpine", "anchoredPosition.y", [(0, 0), (0.35f, 260), (0.7f, 0)]),
            Keys.Curve("peopleSpine", "localEulerAngles.z", [(0, 0), (0.7f, -360)], "Transform")));
        // Swings of 25, -20 and 12 degrees shrink to rest at 0. The curve's path must match the
        // child "Shoe" built in Scene.
        yield return new Asset(A + Action8.HorseshoeClip, Keys.Clip(Action8.HorseshoeClip, 0.8f,
            Keys.Curve("Shoe", "localEulerAngles.z", [(0, 0), (0.2f, 25), (0.4f, -20), (0.6f, 12), (0.8f, 0)], "Transform")));
        yield return Template(CurtainItem, BarCloth("Curtain", Cloth, Action8.Step.UseWindowPart, Action8.CurtainItemId));
        yield return Template(RedCurtainItem, BarCloth("RedCurtain", RedCloth, Action8.Step.UseWindowRed, Action8.RedCurtainItemId));
    }

    /// <summary>
    /// The draggable inventory form of the curtain. The plain and the red one differ in colour,
    /// step and item id, and the step tells the script which use is being tried: dipping or
    /// hanging.
    /// </summary>
    private static Node BarCloth(string name, string colour, Action8.Step step, int itemId) =>
        new Node(name, 0, 0, 160, 110).OnLayer("UI")
            .With(C.Image(colour, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Drag, step, itemId, isItem: true))
            .Add(new Node("Fold", 0, -24, 140, 10).With(C.Image(WithAlpha(Clear, 0x30), outline: false)));

    /// <summary>The curtain on its rod: two panels that gather to the sides, spread, or drop onto the sill crumpled.</summary>
    private static Asset CurtainProp() => new Prop("curtain", typeof(Action8.Curtain))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -105), Prop.Bone("right", "body", x: 105))
        .Slot("panelL", "left", ImageShape.Rectangle, new { x = 52, y = -105, width = 104, height = 210, fill = Cloth })
        .Slot("panelR", "right", ImageShape.Rectangle, new { x = -52, y = -105, width = 104, height = 210, fill = Cloth })
        .Slot("hemL", "left", ImageShape.Rectangle, new { x = 52, y = -200, width = 104, height = 14, fill = ClothHem })
        .Slot("hemR", "right", ImageShape.Rectangle, new { x = -52, y = -200, width = 104, height = 14, fill = ClothHem })
        .Anim(Action8.Curtain.Idle, 1)
        .Anim(Action8.Curtain.DrawBack, 0.4f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.4f, 0.3f, 1)), Keys.Scale("right", (0, 1, 1), (0.4f, 0.3f, 1))))
        .Anim(Action8.Curtain.Spread, 0.4f, Keys.All(Keys.Scale("left", (0, 0.3f, 1), (0.4f, 1, 1)), Keys.Scale("right", (0, 0.3f, 1), (0.4f, 1, 1))))
        .Anim(Action8.Curtain.Fall, 0.35f, Keys.All(Keys.Move("body", (0, 0, 0), (0.35f, 0, -170)), Keys.Scale("body", (0, 1, 1), (0.35f, 1.05f, 0.33f)),
            Keys.Rotate("body", (0, 0), (0.2f, 6), (0.35f, -3))))
        .Asset();

    /// <summary>A spotted cow with horns, facing left: it rears at the red cloth and gallops.</summary>
    private static Asset CowProp() => new Prop("cow", typeof(Action8.Cow))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 80), Prop.Bone("head", "body", x: -95, y: 20),
            Prop.Bone("legFront", "body", x: -55, y: -30), Prop.Bone("legBack", "body", x: 55, y: -30))
        .Slot("legBack", "legBack", ImageShape.Rectangle, new { y = -25, width = 22, height = 56, fill = CowLeg })
        .Slot("legFront", "legFront", ImageShape.Rectangle, new { y = -25, width = 22, height = 56, fill = CowLeg })
        .Slot("tail", "body", ImageShape.Rectangle, new { x = 105, y = 10, width = 10, height = 50, rotation = -20, fill = CowLeg })
        .Slot("torso", "body", ImageShape.Ellipse, new { width = 200, height = 100, fill = CowWhite })
        .Slot("spotA", "body", ImageShape.Ellipse, new { x = 30, y = 15, width = 60, height = 40, fill = CowSpot, outline = CowSpot, outlineWidth = 0 })
        .Slot("spotB", "body", ImageShape.Ellipse, new { x = -35, y = -18, width = 44, height = 30, fill = CowSpot, outline = CowSpot, outlineWidth = 0 })
        .Slot("head", "head", ImageShape.RoundedRectangle, new { width = 64, height = 70, radius = 22, fill = CowWhite })
        .Slot("muzzle", "head", ImageShape.Ellipse, new { x = -4, y = -26, width = 56, height = 30, fill = Muzzle })
        .Slot("hornL", "head", ImageShape.Polygon, new { points = new[] { -24, 30, -14, 34, -34, 62 }, fill = Horn })
        .Slot("hornR", "head", ImageShape.Polygon, new { points = new[] { 14, 34, 24, 30, 34, 62 }, fill = Horn })
        .Slot("eye", "head", ImageShape.Circle, new { x = -14, y = 8, radius = 5, fill = CowEye })
        .Anim(Action8.Cow.Idle, 2, Keys.Rotate("head", (0, 0), (1, -6), (2, 0)))
        .Anim(Action8.Cow.Rear, 0.8f, Keys.All(Keys.Rotate("body", (0, 0), (0.25f, -14), (0.5f, 4), (0.8f, 0)), Keys.Rotate("head", (0, 0), (0.25f, 20), (0.8f, -10))))
        .Anim(Action8.Cow.Rush, 0.3f, Keys.All(Keys.Move("body", (0, 0, 0), (0.15f, 0, 10), (0.3f, 0, 0)),
            Keys.Rotate("legFront", (0, -30), (0.15f, 30), (0.3f, -30)), Keys.Rotate("legBack", (0, 30), (0.15f, -30), (0.3f, 30)),
            Keys.Rotate("head", (0, -12))))
        .Asset();
}
