/*
 * Describes one level as data: a tree of nodes, the Action59 fields they are bound to, the hints,
 * the items and the extra assets, while play itself runs in Action59. Field initializers create
 * the nodes that several members need, and the constructor joins them into trees, so Scene, Bind
 * and Hints refer to the same instances. Scene yields the top-level nodes from back to front, Bind
 * hands nodes to Action59, and Extras writes templates, pictures and clips under the path
 * constants that the items and nodes refer to. Clicks, drags and contacts reach Action59 through
 * step values, tags and handler names. Positions derive from a few shared heights and edges, so
 * changing one of those moves whatever is computed from it.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 59: a seashore seen from the side, the sea cut open on the left. On the jetty a davit hangs the
/// anchor over the fish; the sunken ship lies netted on the sea floor. On the beach the barbecue, the bucket
/// and person 1; up on the boardwalk to the right person 0 under the coconut palm.
/// </summary>
public sealed class Level59 : LevelBuild<Action59, Action59.Step>
{
    /// <summary>
    /// Prefix of the item templates and clips. The rope and the ship name their clips with it and
    /// Extras stores the clips under the same strings, so both sides have to change together.
    /// </summary>
    private const string A = "Action/Action059/";
    private const string FishItem = A + "Fish", BucketItem = A + "Bucket", KnifeItem = A + "Knife", CocoItem = A + "CocoItem", FlagFishItem = A + "FlagFish";
    private const string T = "Texture/mission_59/";
    /// <summary>
    /// Each picture path is used twice: Extras stores the drawing under it, and Image components
    /// and items name it as their sprite.
    /// </summary>
    private const string FishPicture = T + "fish", BucketPicture = T + "bucket", KnifePicture = T + "knife", CoconutPicture = T + "coconut", FlagFishPicture = T + "flagfish";
    private const string SkyBlue = "#9fd6f0ff", SunYellow = "#ffe28aff", CloudWhite = "#ffffffdd", Island = "#7fae8fff", FarSea = "#5fb0d8ff", Water = "#2f86b8ff",
        WaterDeep = "#1d5f8cff", Seabed = "#c9b27fff", Sand = "#eed9a0ff", SandDark = "#d9bf80ff", Plank = "#b98a55ff", Post = "#7d5330ff", Iron = "#4b5159ff",
        IronLight = "#6c737cff", Rope = "#d9c08aff", Hull = "#8c5a34ff", HullDark = "#6b4226ff", Cabin = "#e9e1cfff", Stripe = "#d8453bff", Starfish = "#f08a4bff";
    /// <summary>
    /// Surface, Beach and Boardwalk are y values and SeaEdge is an x value, on a 1080 by 1920
    /// canvas centred on zero (x from -540 to 540, y from -960 to 960). Surface is negative, so a
    /// height measured down from y 0 is written -Surface, which gives 130.
    /// </summary>
    private const float Surface = -130, Beach = -100, Boardwalk = 70, SeaEdge = -60, PersonScale = 0.85f;
    /// <summary>The davit's pulley, where the anchor's rope hangs from (a mask below it hides the rope's spare length).</summary>
    private const float PivotX = -300, PivotY = 120, RopeLength = 600;
    /// <summary>
    /// ShipX and SunkY place the ship on the canvas, but ShipBarrelY is measured from the ship's
    /// own origin. Once the ship floats at Surface, the barrel is at -130 + 120 = -10; while it is
    /// sunk, it is at -350.
    /// </summary>
    private const float ShipX = -260, SunkY = -470, ShipBarrelY = 120;

    public override int Number => 59;
    public override LevelFacts Facts => new(2, "the flag fish pierces both people");

    public readonly List<Person> people;
    /// <summary>
    /// Bound to movePoints as one list, so the order here is the order Action59 receives. GrillSpot
    /// shares its x of 110 with the barbecue.
    /// </summary>
    public readonly List<Node> points =
    [
        new("StepsFoot", 285, Beach, 10, 10), new("GrillSpot", 110, Beach, 10, 10), new("BeachEnd", 760, Beach, 10, 10),
    ];
    /// <summary>
    /// Placed at the canvas centre, so a child of it keeps the same coordinates it would have at
    /// the top level.
    /// </summary>
    public readonly Node people0Parent = new("People0Walk", 0, 0, 10, 10);

    // The anchor on its rope, in a mask that ends at the pulley.
    public readonly Node anchor = new Node("Anchor", 0, Action59.AnchorOriginPos, 120, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action59.Step.ClickAnchor));
    /// <summary>
    /// Covers y -80 to -10 of the anchor, the part with the crown and flukes, so a fish is reported
    /// when it meets the lower end and not the shank or rope. As a child of the anchor it follows
    /// both the drop and the swing.
    /// </summary>
    private readonly Node hook = new Node("Hook", 0, -45, 110, 70).With(C.Body(kinematic: true), C.Box(110, 70, trigger: true),
        C.Relay<Action59>(RelayKind.Trigger, Action59.FishTag, nameof(Action59.TriggerFish)));
    /// <summary>
    /// The pivot is at the top edge, so the swing clip turns the rope, and the anchor hanging in
    /// it, about the pulley. The constructor sets the position again from PivotX and PivotY, which
    /// currently gives the same 0, 330.
    /// </summary>
    private readonly Node rope = new Node("Rope", 0, 330, 20, RopeLength).PivotAt(0.5f, 1f)
        .With(C.Of(nameof(ClipPlayer), new { clips = new[] { A + Action59.RopeClip } }));
    private readonly Node ropeMask;
    /// <summary>
    /// Lies on the jetty and is bound as fishParent. The hint for taking the fish points here
    /// because any of the three fish may be the one caught.
    /// </summary>
    public readonly Node fishSpot = new("FishSpot", -470, -82, 130, 70);
    public readonly List<Node> fishes;
    private readonly List<Node> fishEnds;

    // The ship, netted on the sea floor, and its cannon.
    public readonly Node ship = new Node("Ship", ShipX, SunkY, 320, 10).With(C.Clips(A + Action59.ShipFloatUp1Clip, A + Action59.ShipFloatUp2Clip));
    /// <summary>
    /// Starts with raycastTarget off, so the click input gets nothing until the image is made
    /// touchable; Bind passes this node as flagFishTouch.
    /// </summary>
    public readonly Node flagFish = new Node("FlagFish", -95, 30, 160, 75).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = FlagFishPicture, raycastTarget = false }), C.Input(TouchType.Click, Action59.Step.GetFlagFish, Action59.FlagFishItemId));
    public readonly Node cannon = new Node("Cannon", 40, ShipBarrelY + 5, 150, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action59.Step.ClickCannon));
    public readonly Node cannonSpine = new Node("Spine", 0, -35, 150, 70).AnchorAt(0.5f, 0.5f).With(C.Skeleton(Action59.Cannon.Path, start: ""));
    /// <summary>
    /// Drop target for what is loaded into the cannon, bound as cannonRect. It is a child of the
    /// ship, so the target moves when the ship rises.
    /// </summary>
    public readonly Node muzzle = new("Muzzle", 100, ShipBarrelY, 110, 90);
    public readonly Node net = new Node("Net", ShipX, SunkY - 50, 380, 190).With(C.Skeleton(Action59.Net.Path, start: ""));

    // The beach.
    public readonly Node barbecue = new Node("Barbecue", 110, Beach, 150, 170).Standing().With(C.Skeleton(Action59.Barbecue.Path, start: ""));
    /// <summary>
    /// Sits just over the grill: the barbecue stands from -100 to 70, and this spans y 60 to 180.
    /// </summary>
    public readonly Node heat = new Node("Heat", 110, 120, 120, 120).With(C.Skeleton(Action59.Heat.Path, start: ""));
    public readonly Node bucket = new Node("Bucket", -10, Beach + 45, 110, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action59.Step.GetBucket, Action59.BucketItemId))
        .Add(BucketSpine());
    public readonly Node tree = new Node("Palm", 470, Boardwalk, 120, 420).Standing().With(C.Skeleton(Action59.CoconutTree.Path, start: ""));
    /// <summary>
    /// A separate touch area, wider than the palm's own node (280 against 120), so a tap on the
    /// spread of the crown counts and a tap low on the trunk does not.
    /// </summary>
    public readonly Node treeTouch = new Node("PalmCrown", 440, 470, 280, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action59.Step.ClickCoconut));
    /// <summary>
    /// Its x of 460 is kept close to the bucket spot's 470. The bucket's solid box is 100 wide,
    /// from 420 to 520, and a coconut of radius 32 falling straight from here takes up 428 to 492,
    /// so it lands wholly on the bucket.
    /// </summary>
    public readonly Node cocoParent = new("CoconutDrop", 460, 400, 10, 10);
    public readonly Node bucketSpot = new("BucketSpot", 470, Boardwalk + 50, 110, 100);
    /// <summary>Where the knife lands when the bucket breaks (the hint's mark: the knife comes with the bucket's copy).</summary>
    public readonly Node knifeSpot = new("KnifeSpot", 470, Boardwalk + 20, 130, 60);
    /// <summary>
    /// Trigger strip at the water's edge, x -60 to -20 and y -150 to 150. A shell leaving the
    /// floating ship's muzzle at y -10 crosses it; from the sunken ship at y -350 it would pass
    /// below. The tag is shared by coconut and swordfish, so contact alone does not tell which
    /// shell it was.
    /// </summary>
    public readonly Node shore = new Node("Shore", SeaEdge + 20, 0, 40, 300)
        .With(C.Box(40, 300, trigger: true), C.Relay<Action59>(RelayKind.Trigger, Action59.ShellTag, nameof(Action59.TriggerCoco)));

    /// <summary>
    /// Joins the nodes here because a C# field initializer cannot refer to another instance field.
    /// </summary>
    public Level59()
    {
        // The order matters: index 0 is the person on the boardwalk, whom Scene draws behind the
        // grill, and index 1 the one on the beach. Bind passes the list on in this order.
        people =
        [
            Shot(new Person("People0", 360, Boardwalk, 19), triggered: false),
            Shot(new Person("People1", 215, Beach, 11), triggered: true),
        ];
        foreach (var p in people) p.Root.Scaled(PersonScale);
        // The line's centre is raised by half its length, so its lower end stays at 65, the
        // anchor's top edge, whatever RopeLength is. With 600 it is 432 long, centred at 281, and
        // runs from 65 to 497.
        anchor.Add(new Node("Line", 0, 65 + RopeLength * 0.36f, 8, RopeLength * 0.72f).With(C.Image(Rope, outline: false)),
            new Node("Ring", 0, 58, 34, 34).With(C.Image(Clear, ImageShape.Circle)),
            new Node("Shank", 0, 0, 16, 110).With(C.Image(Iron)),
            new Node("Stock", 0, 40, 80, 14).With(C.Image(IronLight, ImageShape.RoundedRectangle, radius: 5)),
            new Node("Crown", 0, -52, 96, 26).With(C.Image(Iron, ImageShape.RoundedRectangle, radius: 12)),
            new Node("FlukeLeft", -46, -38, 26, 40).With(C.Polygon(Iron, (0.5f, 1), (1, 0), (0, 0))),
            new Node("FlukeRight", 46, -38, 26, 40).With(C.Polygon(Iron, (0.5f, 1), (1, 0), (0, 0))),
            hook);
        rope.Add(anchor);
        // Spans x from -540 to SeaEdge and y from -540 to PivotY: centre (-300, -210), size 480 by
        // 660. Its top edge has to stay at PivotY for the rope to be cut off exactly at the
        // pulley.
        ropeMask = new Node("RopeMask", (-540 + SeaEdge) / 2, (PivotY - 540) / 2, 540 + SeaEdge, PivotY + 540).With(C.Of(nameof(RectMask2D)));
        // Turns the pulley's canvas position into one relative to the mask's centre: -300 + 300 =
        // 0 and 120 + 210 = 330.
        rope.Pos = new System.Numerics.Vector2(PivotX - ropeMask.Pos.X, PivotY - ropeMask.Pos.Y);
        ropeMask.Add(rope);
        // Each entry is depth (y), start x, end x. The second fish starts on the right and swims
        // left, against the other two. The depths lie below Surface and the x values inside the
        // rope mask, where the anchor can be seen.
        var paths = new[] { (-200f, -500f, -110f), (-265f, -130f, -470f), (-320f, -480f, -140f) };
        fishes = paths.Select((p, i) => new Node("Fish" + i, p.Item2, p.Item1, 120, 60).Tagged(Action59.FishTag).OnLayer("UI")
            .With(C.Skeleton(Action59.Fish.Path, start: Action59.Fish.Swim), C.Input(TouchType.Click, Action59.Step.GetFish, Action59.FishItemId),
                C.Of(nameof(Move)), C.Body(kinematic: true), C.Box(110, 50, trigger: true))).ToList();
        // Flattened into from and to pairs: the ends of fish i are at 2i and 2i + 1, so fish 1
        // uses entries 2 and 3. Adding a fish to paths keeps both lists in step.
        fishEnds = paths.SelectMany((p, i) => new[] { new Node($"Fish{i}From", p.Item2, p.Item1, 10, 10), new Node($"Fish{i}To", p.Item3, p.Item1, 10, 10) }).ToList();
        cannon.Add(cannonSpine);
        // The drawing goes in first so that the swordfish and cannon, added after it, appear in
        // front of the hull.
        ship.Add(ShipDrawing()).Add(flagFish, cannon, muzzle);
    }

    /// <summary>A person with the trigger a shell runs into (person 0's off until he reaches the grill).</summary>
    private static Person Shot(Person person, bool triggered)
    {
        // The box comes back as a JSON object, so its enabled flag can be set by key before it is
        // attached. Both people report to the same handler, TriggerFlagFish.
        var box = C.Box(100, 280, trigger: true);
        if (!triggered) box["enabled"] = false;
        person.Root.AddInside(Person.Collider, new Node("peopleTriggerEvent", 0, 0, 100, 280)
            .With(box, C.Relay<Action59>(RelayKind.Trigger, Action59.ShellTag, nameof(Action59.TriggerFlagFish))));
        return person;
    }

    /// <summary>
    /// Builds a new node at each call because two trees need one: the bucket on the beach and the
    /// bucket item's template.
    /// </summary>
    private static Node BucketSpine() => new Node("Spine", 0, 0, 110, 100).With(C.Skeleton(Action59.Bucket.Path, start: ""));

    private static Node KnifeSpine() => new Node("Spine", 0, 0, 140, 50).With(C.Skeleton(Action59.Knife.Path, start: ""));

    /// <summary>The fishing boat, its waterline at the node's position: a hull with a red stripe, a cabin with a window, a mast.</summary>
    private static List<Node> ShipDrawing() =>
    [
        new Node("Mast", -20, 110, 10, 180).With(C.Image(Post)),
        new Node("Hull", 0, -30, 320, 70).With(C.Polygon(Hull, (0, 1), (1, 1), (0.86f, 0), (0.12f, 0))),
        new Node("Keel", 0, -55, 220, 16).With(C.Image(HullDark, outline: false)),
        new Node("Stripe", 0, -8, 300, 10).With(C.Image(Stripe, outline: false)),
        new Node("Cabin", 40, 45, 120, 90).With(C.Image(Cabin))
            .Add(new Node("Window", 0, 12, 50, 34).With(C.Image(SkyBlue, ImageShape.RoundedRectangle, radius: 6))),
        new Node("Deck", 0, 4, 320, 10).With(C.Image(Plank)),
    ];

    /// <summary>
    /// Yield order is drawing order, later nodes over earlier ones, so moving a line can hide
    /// something.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the sun and clouds, an island on the far sea.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(SkyBlue, outline: false));
        yield return new Node("Sun", 330, 480, 140, 140).With(C.Image(SunYellow, ImageShape.Circle, outline: false));
        foreach (var (x, y, w) in new[] { (-250f, 520f, 220f), (120f, 420f, 170f) })
            yield return new Node($"Cloud{x}", x, y, w, w * 0.4f).With(C.Image(CloudWhite, ImageShape.Ellipse, outline: false))
                .Add(new Node("Puff", -w * 0.2f, w * 0.12f, w * 0.5f, w * 0.35f).With(C.Image(CloudWhite, ImageShape.Ellipse, outline: false)));
        yield return new Node("Island", -160, 0, 300, 70).Standing().With(C.Polygon(Island, false, (0, 0), (1, 0), (0.7f, 0.9f), (0.4f, 1), (0.15f, 0.5f)));
        // Fills the band from the horizon at y 0 down to Surface: centre -65, height 130. Water
        // continues from there to the canvas bottom, centre -545, height 830, so the two meet
        // without a gap.
        yield return new Node("FarSea", 0, (0 + Surface) / 2, 1080, -Surface).With(C.Image(FarSea, outline: false));
        // The sea cut open below its surface, down to the sandy floor where the ship lies.
        yield return new Node("Water", 0, (Surface - 960) / 2, 1080, Surface + 960).With(C.Image(Water, outline: false));
        yield return new Node("Deep", 0, -760, 1080, 400).With(C.Image(WaterDeep, outline: false));
        // Its top is at -520, while the sunken hull reaches down to -470 - 65 = -535, so the ship
        // sits slightly in the sand.
        yield return new Node("Seabed", -270, -560, 540, 80).With(C.Image(Seabed, outline: false));
        yield return net;
        yield return ship;
        foreach (var f in fishes) yield return f;
        foreach (var e in fishEnds) yield return e;
        // Middle plane: the jetty and its davit, the anchor, the beach with the boardwalk and its palm.
        yield return new Node("JettyPost", -480, (Surface - 10 - 400) / 2, 24, 400 - Surface - 10).With(C.Image(Post));
        yield return new Node("Jetty", -460, Beach - 10, 170, 22).With(C.Image(Plank));
        yield return new Node("DavitPost", -400, (Beach + PivotY + 20) / 2, 24, PivotY + 20 - Beach).With(C.Image(Post));
        yield return new Node("DavitArm", (-400 + PivotX) / 2 - 10, PivotY + 18, 140, 18).With(C.Image(Post));
        // Comes before the pulley so that the wheel covers the straight edge where the mask cuts
        // the rope.
        yield return ropeMask;
        yield return new Node("Pulley", PivotX, PivotY + 6, 36, 36).With(C.Image(IronLight, ImageShape.Circle));
        yield return fishSpot;
        yield return new Node("Sand", 270, (Beach - 960) / 2, 540, Beach + 960).With(C.Image(Sand, outline: false));
        // Joins the sand at x 0 and falls away to the left. The corner at (0.7, 0.97) lands near
        // (-78, -127), just above the water's surface, which makes the shoreline.
        yield return new Node("Slope", (SeaEdge - 200) / 2, (Beach - 960) / 2 - 20, 200 - SeaEdge, Beach + 960 + 40)
            .With(C.Polygon(Sand, false, (1, 1), (1, 0), (0, 0), (0.7f, 0.97f)));
        // An unseen solid floor whose top is exactly at Beach: centre -112, height 24. It carries
        // the floor tag, so a fallen coconut reports hitting it just as it does on the boardwalk.
        yield return new Node("Ground", 270, Beach - 12, 660, 24).Tagged(Action59.FloorTag).With(C.Box(660, 24));
        yield return shore;
        foreach (var (x, y) in new[] { (330f, -560f), (120f, -420f) })
            yield return new Node($"Starfish{x}", x, y, 60, 60).With(C.Polygon(Starfish, (0.5f, 1), (1, 0.6f), (0.8f, 0), (0.2f, 0), (0, 0.6f)));
        yield return new Node("Sandcastle", 220, -640, 160, 120).Standing().With(C.Image(SandDark))
            .Add(new Node("Tower", 0, 90, 60, 60).With(C.Image(SandDark)), new Node("Flag", 10, 140, 30, 20).With(C.Image(Stripe)));
        yield return BoardwalkDeck();
        yield return tree;
        yield return treeTouch;
        yield return cocoParent;
        yield return bucketSpot;
        yield return knifeSpot;
        // Front plane: person 0 on the boardwalk, the way he comes down, the grill, person 1, the bucket.
        yield return people[0].Root;
        yield return people0Parent;
        yield return barbecue;
        yield return heat;
        yield return people[1].Root;
        yield return bucket;
        foreach (var p in points) yield return p;
    }

    /// <summary>The boardwalk: planks on posts with a rail, steps down to the beach on its left, its floor solid for what falls.</summary>
    private static Node BoardwalkDeck()
    {
        // Runs from x 300 to the canvas edge at 540, which with a width of 240 gives the centre of
        // 420 used below.
        float width = 540 - 300;
        var walk = new Node("Boardwalk", 420, Boardwalk - 12, width, 24).Tagged(Action59.FloorTag).With(C.Image(Plank), C.Box(width, 24));
        // Posts are placed relative to the deck, whose centre is 12 below its top, so each spans y
        // -112 to 58 and its foot goes a little into the sand.
        foreach (var x in new[] { -100f, 0f, 100f })
            walk.Add(new Node($"Post{x}", x, (Beach - Boardwalk) / 2, 20, Boardwalk - Beach).With(C.Image(Post)));
        // Each step goes 18 further left and 42 lower. On the canvas they run from (290, 18) to
        // (236, -108), so the last one lies level with the beach.
        for (int i = 0; i < 4; i++)
            walk.Add(new Node($"Step{i}", -130 - 18 * i, -40 - 42 * i, 50, 12).With(C.Image(Plank)));
        return walk;
    }

    /// <summary>
    /// Some nodes serve two fields, such as the anchor as touch area and as transform. The Rect
    /// fields are drop targets, which is why knifeRect gets the net the knife is used on and not
    /// the place where the knife lies.
    /// </summary>
    protected override void Bind(LevelComponent<Action59> level) => level
        .Cast(people)
        .Set(nameof(Action59.movePoints), points)
        .Set(nameof(Action59.people0Parent), people0Parent)
        .Set(nameof(Action59.bakeFishSpine), barbecue)
        .Set(nameof(Action59.reqiSPine), heat)
        .Set(nameof(Action59.netSpine), net)
        .Set(nameof(Action59.cannonSpine), cannonSpine)
        .Set(nameof(Action59.coconutSpine), tree)
        .Set(nameof(Action59.anchorTouch), anchor)
        .Set(nameof(Action59.flagFishTouch), flagFish)
        .Set(nameof(Action59.bakeFishRect), barbecue)
        .Set(nameof(Action59.bucketRect), bucketSpot)
        .Set(nameof(Action59.knifeRect), net)
        .Set(nameof(Action59.cannonRect), muzzle)
        .Set(nameof(Action59.anchorTrans), anchor)
        .Set(nameof(Action59.ropeAnim), rope)
        .Set(nameof(Action59.fishParent), fishSpot)
        .Set(nameof(Action59.fishes), fishes)
        .Set(nameof(Action59.fishEnds), fishEnds)
        .Set(nameof(Action59.cocoParent), cocoParent)
        .Set(nameof(Action59.shipAnim), ship);

    // The fish first, so person 0 is at the grill by the time the cannon fires; the knife before the swordfish.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action59.Step.ClickAnchor, HelpType.Click, anchor, des: "drop the anchor on a fish"),
        Hint(2, 2, Action59.Step.GetFish, HelpType.Click, fishSpot, needPre: [1], des: "take the fish"),
        Hint(3, 3, Action59.Step.UseFish, HelpType.Drag, itemId: Action59.FishItemId, dragTo: barbecue, des: "grill the fish"),
        Hint(4, 4, Action59.Step.GetBucket, HelpType.Click, bucket, des: "take the bucket"),
        Hint(5, 5, Action59.Step.UseBucket, HelpType.Drag, itemId: Action59.BucketItemId, dragTo: bucketSpot, des: "put the bucket under the palm"),
        Hint(6, 6, Action59.Step.ClickCoconut, HelpType.Click, treeTouch, des: "shake down a coconut"),
        Hint(7, 7, Action59.Step.GetKnife, HelpType.Click, knifeSpot, needPre: [6], des: "take the knife"),
        Hint(8, 8, Action59.Step.UseKnife, HelpType.Drag, itemId: Action59.KnifeItemId, dragTo: net, des: "cut the net"),
        Hint(9, 9, Action59.Step.GetFlagFish, HelpType.Click, flagFish, des: "take the swordfish"),
        Hint(10, 10, Action59.Step.UseFlagFish, HelpType.Drag, itemId: Action59.FlagFishItemId, dragTo: muzzle, des: "load the swordfish"),
        Hint(11, 11, Action59.Step.ClickCannon, HelpType.Click, cannon, des: "fire"),
    ];

    /// <summary>
    /// Each item's path needs a template in Extras stored under the same constant; a new item has
    /// to be added in both places.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action59.FishItemId, FishItem, "fish", pic: FishPicture),
        Item(Action59.BucketItemId, BucketItem, "bucket", pic: BucketPicture),
        Item(Action59.KnifeItemId, KnifeItem, "knife", pic: KnifePicture),
        Item(Action59.CocoItemId, CocoItem, "coconut", pic: CoconutPicture),
        Item(Action59.FlagFishItemId, FlagFishItem, "swordfish", pic: FlagFishPicture),
    ];

    /// <summary>
    /// Touch is off by default so that a picture inside an item does not take the pointer from the
    /// item's root. The coconut item passes true because there the picture is on the root itself.
    /// </summary>
    private static JsonObject Picture(string path, bool touch = false) => C.Of(nameof(Image), new { sprite = path, raycastTarget = touch });

    /// <summary>A shell's copy: it flies out of the cannon and meets the triggers tagged for shells.</summary>
    private static Node Shell(Node copy, float width, float height) => copy.Tagged(Action59.ShellTag).With(C.Body(kinematic: true), C.Box(width, height, trigger: true));

    /// <summary>
    /// Produces the assets that the scene's nodes and items refer to by path only.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level59Props.All()) yield return prop;
        yield return new Asset(FishPicture, Level59Props.FishPicture().ToJson());
        yield return new Asset(BucketPicture, Level59Props.BucketPicture().ToJson());
        yield return new Asset(KnifePicture, Level59Props.KnifePicture().ToJson());
        yield return new Asset(CoconutPicture, Level59Props.CoconutPicture().ToJson());
        yield return new Asset(FlagFishPicture, Level59Props.FlagFishPicture().ToJson());
        yield return Template(FishItem, BarCopy("Fish", 120, 60, Action59.Step.UseFish, Action59.FishItemId)
            .Add(new Node("Picture", 0, 0, 120, 60).With(Picture(FishPicture))));
        // The bucket stands solid for a falling coconut and carries the knife, hidden and held, until it breaks.
        var knife = new Node("Knife", 0, -20, 130, 50).OnLayer("UI")
            .With(C.Of(nameof(Image), new { sprite = KnifePicture, enabled = false, raycastTarget = false }),
                C.Input(TouchType.Click, Action59.Step.GetKnife, Action59.KnifeItemId), C.Body(kinematic: true, mass: 5, upright: true), C.Box(120, 30));
        // The box is solid, not a trigger, so the coconut collides with it. The tag has to match
        // the one the falling coconut listens for.
        yield return Template(BucketItem, BarCopy("Bucket", 110, 100, Action59.Step.UseBucket, Action59.BucketItemId).Tagged(Action59.BucketTag)
            .With(C.Box(100, 90)).Add(BucketSpine(), knife));
        yield return Template(KnifeItem, BarCopy("Knife", 140, 50, Action59.Step.UseKnife, Action59.KnifeItemId).Add(KnifeSpine()));
        // Being a shell as well as an item, the swordfish can be dragged from the bar and then set
        // off the people's triggers. Its box of 150 by 50 is smaller than the 170 by 80 picture,
        // so contact comes slightly after the drawn edges touch.
        yield return Template(FlagFishItem, Shell(BarCopy("FlagFish", 170, 80, Action59.Step.UseFlagFish, Action59.FlagFishItemId), 150, 50)
            .Add(new Node("Picture", 0, 0, 170, 80).With(Picture(FlagFishPicture))));
        var burst = C.Skeleton(Action59.CocoBurst.Path, start: "");
        // Makes the burst skeleton fully transparent at first, so only the coconut picture shows.
        burst["color"] = Clear;
        yield return Template(CocoItem, Shell(new Node("Coco", 0, 0, 70, 70).OnLayer("UI")
                .With(Picture(CoconutPicture, touch: true), C.Input(TouchType.Drag, Action59.Step.UseCoco, Action59.CocoItemId, isItem: true)), 60, 60)
            .Add(new Node("Burst", 0, 0, 70, 70).With(burst)));
        // A coconut shaken down: it falls and hears the bucket and the floor (the level binds the two relays); only the first is picked up.
        yield return Template(Action59.CocoPrefab, new Node("Coco", 0, 0, 70, 70).OnLayer("UI")
            .With(Picture(CoconutPicture), C.Input(TouchType.Click, Action59.Step.GetCoco, Action59.CocoItemId),
                C.Body(mass: 1, upright: true), C.Of(nameof(CircleCollider2D), new { radius = 32 }),
                C.Of(nameof(OnCollionEvent2d), new { compareTag = Action59.BucketTag }), C.Of(nameof(OnCollionEvent2d), new { compareTag = Action59.FloorTag })));
        // First and last keys are both -7, so the three-second swing repeats without a jump. The
        // empty path puts the curve on the node that plays the clip, the rope.
        yield return new Asset(A + Action59.RopeClip, Keys.LoopingClip(Action59.RopeClip, 3f,
            Keys.Curve("", "localRotation", [(0, -7), (1.5f, 7), (3f, -7)], component: "Transform")));
        // Height between the two rises: (-470 - 130) / 2 = -300. The first clip ends and the
        // second begins on it, so the ship does not jump if they are played in that order.
        float stage1 = (SunkY + Surface) / 2;
        yield return new Asset(A + Action59.ShipFloatUp1Clip, Keys.Clip(Action59.ShipFloatUp1Clip, 1f,
            Keys.Curve("", "anchoredPosition.y", [(0, SunkY), (0.8f, stage1 + 10), (1f, stage1)])));
        // Overshoots to -116, dips to -136 and settles at -130, like a hull bobbing up. The last
        // key has to be Surface, since the barrel's height against the shore trigger depends on
        // it.
        yield return new Asset(A + Action59.ShipFloatUp2Clip, Keys.Clip(Action59.ShipFloatUp2Clip, 1f,
            Keys.Curve("", "anchoredPosition.y", [(0, stage1), (0.7f, Surface + 14), (0.85f, Surface - 6), (1f, Surface)])));
    }
}
