/*
 * Builds the data of one level: its node tree, the links from nodes to the Action3 component, its
 * hint and item rows, its pictures and its animated props. Field initialisers make the fixed
 * nodes, then the constructor adds what needs other instance members: the water jets, the contact
 * reactions and the cable of hinged links. Scene yields those nodes from back to front, Bind hands
 * the same node objects to Action3's fields, and Hints uses some of them as targets. A node must
 * therefore stay one shared object across these methods, and a position changed in a field usually
 * has a matching number in Scene or Extras.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 3: a hotel pool. Character 0 stands on the deck by a fire hydrant, three swimmers are in the water,
/// a palm leans over the pool, and a power cable hangs from a pole to a broken generator on the balcony.
/// </summary>
public sealed class Level03 : LevelBuild<Action3, Action3.Step>
{
    private const string A = "Action/Action003/";
    private const string T = "Texture/mission_03/";
    private const string SpnerItem = A + "Spanner", CutItem = A + "Pliers";
    /// <summary>
    /// Vertical positions share one origin at the middle of the 1080 by 1920 scene. The water top
    /// lies 30 below the deck and 230 above the pool floor, and the pool runs 600 wide from -120 to
    /// 480. Colliders, pictures and props are sized from these constants, so they move together
    /// when one changes.
    /// </summary>
    private const float Deck = -300, WaterTop = -330, PoolFloor = -560, PoolLeft = -120, PoolRight = 480, SwimmersAt = -420;
    /// <summary>
    /// Bit 10 alone is set (1024), so a camera given this mask draws layer 10 and nothing else.
    /// </summary>
    private const int LiquidLayerMask = 1 << 10;
    /// <summary>
    /// CutLink is a zero-based index, so 8 means the ninth of eleven links. The eight links before
    /// it measure 8 * 45 = 360, more than the 320 from the hook at -10 down to the water at -330,
    /// so a piece left hanging from the hook is long enough to reach the pool.
    /// </summary>
    public const int LinkCount = 11, CutLink = 8;
    /// <summary>
    /// Eleven links of 45 make 495 of cable for a straight gap of about 280 between Hook and
    /// Socket; the surplus is what makes it sag.
    /// </summary>
    private const float LinkLength = 45;
    private static readonly Vector2 Hook = new(100, -10), Socket = new(330, 150);
    /// <summary>A slot keyed to this tint is hidden.</summary>
    private const string Hidden = "#ffffff00";
    // The level's own shades beside the palette's.
    private const string LampRedOff = "#6b2a24ff", LampGreenOff = "#2c5a33ff", SocketGrey = "#3b3b3bff", CableBlack = "#262626ff",
        HotelWall = "#efd9c2ff", HotelWindow = "#cfe0eaff", Balcony = "#b9a383ff", BalconyBar = "#9a8468ff", PoolDeck = "#e6dcc8ff",
        PoolDeep = "#2f7fb5ff", PoolTile = "#4a98cbff", HydrantDark = "#c4473dff", LampRedOn = "#ff5a4aff", LampGreenOn = "#5cff7aff",
        Grille = "#8d99a3", Water = "#4aa3dfc0", WaterSurface = "#c8ecff", Spark = "#fff275ff", Steel = "#c7ccd1", Pin = "#5b6770",
        Trunk = "#9c6b3c", LeafDark = "#4f9a58", Coconut = "#7a4f2a";

    public override int Number => 3;
    public override LevelFacts Facts => new(4, "four characters: three electrocuted in the pool, character 0 on entering it");

    /// <summary>
    /// The centre is 85 above the deck, half the height of 170, so the foot rests exactly on it.
    /// This node is the press area; its visible parts are added in Scene.
    /// </summary>
    public readonly Node hydrant = new Node("Hydrant", -440, Deck + 85, 110, 170)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action3.Step.Water)).OnLayer("UI");
    /// <summary>
    /// Its centre of -110 puts the lower edge at -132, just overlapping the hydrant's top at -130.
    /// The body is kinematic, so gravity leaves the cap in place as built.
    /// </summary>
    public readonly Node hydrantTop = new Node("HydrantTop", -440, Deck + 190, 90, 44)
        .With(C.Image(Red, ImageShape.Ellipse), C.Body(kinematic: true, mass: 4), C.Box(90, 40));
    /// <summary>
    /// Common parent for the particles of all four jets, which refer to it through Jet.
    /// </summary>
    private readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    private readonly List<Node> jets;
    private readonly List<Node> highJets;
    /// <summary>
    /// Placed by its foot at deck height rather than by its centre, so the trunk's coordinates in
    /// LeaningPalm count up from the deck.
    /// </summary>
    private readonly Node palm = new Node("Palm", -480, Deck, 660, 700).Standing().With(C.Skeleton(Action3.Palm.Path, start: Action3.Palm.Sway, loop: false));
    /// <summary>
    /// The touch area follows the prop's crown bone: foot (-480, -300) plus bone offset (330, 600)
    /// gives (-150, 300). Moving the palm or that bone means moving this node too.
    /// </summary>
    public readonly Node crown = new Node("PalmCrown", -150, 300, 320, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action3.Step.CoconutDrop_L)).OnLayer("UI");
    /// <summary>
    /// At x 35 this is almost straight above the first swimmer, who is at x 40.
    /// </summary>
    private readonly Node coconutDropPos = new("coconutDropPos", 35, 250, 10, 10);
    /// <summary>
    /// Starts inactive, overlapping the left edge of the crown, and has a kinematic body so that it
    /// does not fall by itself. Clicking it runs the GetSpner step with the same item id that the
    /// draggable template and the hint row use.
    /// </summary>
    public readonly Node spanner = new Node("Spanner", -300, 240, 140, 60).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action3.Step.GetSpner, Action3.SpnerItemId),
              C.Body(kinematic: true, mass: 2), C.Box(130, 30)).OnLayer("UI");
    public readonly Node generator = new Node("Generator", 420, 125, 180, 150).With(C.Skeleton(Action3.Generator.Path));
    /// <summary>
    /// Lamps start in their unlit shades; the lit looks are the two images drawn in Pictures.
    /// </summary>
    private readonly List<Node> reds = new[] { 360f, 390f }.Select((x, i) => new Node($"LampRed{i}", x, 175, 24, 24).With(C.Image(LampRedOff, ImageShape.Circle))).ToList();
    private readonly List<Node> greens = new[] { 450f, 480f }.Select((x, i) => new Node($"LampGreen{i}", x, 175, 24, 24).With(C.Image(LampGreenOff, ImageShape.Circle))).ToList();
    public readonly Node pliers = new Node("Pliers", 255, 80, 130, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action3.Step.GetCut, Action3.CutItemId)).OnLayer("UI");
    /// <summary>
    /// Kinematic, so it holds still as the fixed end to which the first link is hinged.
    /// </summary>
    private readonly Node hook = new Node("PoleHook", Hook.X, Hook.Y, 20, 20).With(C.Body(kinematic: true));
    /// <summary>
    /// The cable's other fixed end; the constructor gives the last link a second hinge to this
    /// body.
    /// </summary>
    private readonly Node socket = new Node("Socket", Socket.X, Socket.Y, 24, 24).With(C.Image(SocketGrey, ImageShape.Circle), C.Body(kinematic: true));
    private readonly Node lineRoot = new("Cable", 0, 0, 10, 10);
    /// <summary>The cable's links, from the pole's hook to the socket; the finger or the pliers part it at <see cref="CutLink"/>.</summary>
    public readonly List<Node> links = new();
    /// <summary>
    /// Set in the constructor, because its size comes from the computed course of the cable.
    /// </summary>
    public readonly Node lineCutRect;
    public readonly Node ele = new Node("CableSparks", Socket.X, Socket.Y, 140, 120).Inactive().With(C.Skeleton(Action3.Sparks.Path, start: Action3.Sparks.Crackle));
    /// <summary>
    /// Sits on the water surface directly below the hook, where a cable hanging from the hook comes
    /// down.
    /// </summary>
    public readonly Node eleSpine = new Node("WaterSparks", Hook.X, WaterTop, 160, 120).Inactive().With(C.Skeleton(Action3.Sparks.Path, start: Action3.Sparks.Crackle));
    /// <summary>
    /// The prop is 120 taller than the water is deep and its centre is lowered by half of that. Top
    /// edge: -505 + 175 = -330, still WaterTop; the extra 120 all goes below the pool floor.
    /// </summary>
    public readonly Node waterSpine = new Node("Water", (PoolLeft + PoolRight) / 2, (WaterTop + PoolFloor) / 2 - 60, PoolRight - PoolLeft, WaterTop - PoolFloor + 120)
        .With(C.Skeleton(Action3.Water.Path));
    private readonly Node waterEle = new Node("PoolFlash", (PoolLeft + PoolRight) / 2, WaterTop + 40, PoolRight - PoolLeft, 200).With(C.Skeleton(Action3.Flash.Path));
    /// <summary>
    /// Covers the whole scene near the front, so raycastTarget must stay false or this image would
    /// take the touches meant for the nodes behind it.
    /// </summary>
    private readonly Node water = new Node("LiquidImage", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    /// <summary>
    /// Starts inactive and sees the liquid layer alone. The clear background leaves everything but
    /// the liquid transparent in what it renders.
    /// </summary>
    private readonly Node waterCamera = Node.Plain("WaterCamera", 0, 0, -10).Inactive().With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Clear }));
    /// <summary>
    /// Its y is 0 because Scene hangs it under OnDeck, whose origin is at deck height.
    /// </summary>
    public readonly Person bystander = new("People0", -180, 0, 19, new { isUseGravity = true });
    /// <summary>
    /// The pairs hold x and the number passed on to Person. Names start at People1 because the
    /// bystander is People0, and y is 0 because Scene places the whole group at SwimmersAt.
    /// </summary>
    public readonly List<Person> swimmers = new[] { (40f, 9), (180f, 15), (330f, 5) }
        .Select((s, i) => new Person("People" + (i + 1), s.Item1, 0, s.Item2, new { isUseGravity = true, IdleType = nameof(AnimationType.Swim) })).ToList();

    /// <summary>
    /// Jets are made here since Jet is an instance method, which a field initialiser cannot call.
    /// The cable comes last: its links refer back to one another, and the cut area is measured from
    /// the same points.
    /// </summary>
    public Level03()
    {
        jets = new[] { -200f, -232f }.Select((y, i) => Jet($"Jet{i}", -380, y, new[] { 14f, 26f }, 0.8f)).ToList();
        // The pair straddles the hydrant's centre, just above its cap. The sideways force grows
        // with the offset: dx -16 gives 4 - 2 = 2 and dx 16 gives 4 + 2 = 6, so the two streams
        // spread apart while both lean towards the pool.
        highJets = new[] { -16f, 16f }.Select((dx, i) => Jet($"HighJet{i}", -440 + dx, Deck + 215, new[] { 4f + dx / 8, 30f }, 0.6f)).ToList();
        // Freezing rotation keeps the character upright when the spray pushes it; automatic mass
        // is off so that the mass stays 1 whatever the collider's size.
        var body = new JsonObject { ["type"] = nameof(Rigidbody2D), ["useAutoMass"] = false, ["mass"] = 1, ["constraints"] = nameof(RigidbodyConstraints2D.FreezeRotation) };
        bystander.Root.AddInside(Person.Collider, body);
        // The matching tag is on the PoolWater trigger in Scene, so entering the pool is what
        // raises this contact.
        bystander.OnContact(RelayKind.Trigger, Action3_Link.WaterTag, sensor: false);
        foreach (var s in swimmers)
        {
            // Replaces the skeleton's starting animation, so a swimmer is already swimming when
            // first shown.
            s.Root.Override(Person.Spine, nameof(SkeletonGraphic), new { startingAnimation = AnimationVocabulary.SwimName });
            // With zero gravity the swimmers keep their height in the water and do not sink to the
            // pool floor.
            s.Root.AddInside(Person.Collider, C.Body(gravity: 0));
            s.OnContact(RelayKind.Trigger, Action2.CoconutTag);
        }
        // Gives LinkCount + 1 = 12 points, so link i lies between points i and i + 1.
        var points = Sagging(Hook, Socket, LinkCount, LinkLength);
        // The order matters: a link is hinged to the one before it, which must already be in the
        // list.
        for (int i = 0; i < LinkCount; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var mid = (a + b) / 2;
            // Atan2 gives radians, and Turned is given degrees. The angle lays the link's own x
            // axis from a towards b, so its left end faces the hook.
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
            // The touch image is 55 by 44, far thicker than the 12 of the wire, which makes the
            // thin cable easy to hit. The hinge anchor of -22.5 is the link's left end, and the
            // box keeps the plain length of 45 while the drawn wire is 4 longer to hide gaps at
            // the joints.
            var link = new Node($"Link{i}", mid.X, mid.Y, LinkLength + 10, 44).Turned(angle).OnLayer("UI")
                .With(C.Image(Touchable, outline: false, touch: true), C.Body(mass: 0.3f), C.Box(LinkLength, 12),
                      C.Of(nameof(HingeJoint2D), new { connectedBody = i == 0 ? hook : links[i - 1], anchor = new[] { -LinkLength / 2, 0 } }))
                .Add(new Node("Wire", 0, 0, LinkLength + 4, 12).With(C.Image(CableBlack)));
            // The last link is hinged at both ends, which ties the chain to the socket; without it
            // the cable would swing free from the hook.
            if (i == LinkCount - 1) link.With(C.Of(nameof(HingeJoint2D), new { connectedBody = socket, anchor = new[] { LinkLength / 2, 0 } }));
            // Added after the link exists, because the component refers to the link itself as its
            // cutLine.
            link.With(C.Of(nameof(Action3_Link), new { action3 = LevelRoot, cutLine = link }));
            links.Add(link);
        }
        // The pliers part it from anywhere along the sag's low point up to where it parts, so the hanging end reaches the pool.
        var lowest = Enumerable.Range(0, CutLink).MinBy(i => points[i].Y + points[i + 1].Y);
        // The range end is exclusive, so the slice stops at point CutLink + 1 = 9, the far end of
        // the link that parts. The lowest link is sought among indexes 0 to 7, so at least three
        // points remain. CutLink may be at most LinkCount - 1, or the slice runs past the array.
        var along = points[lowest..(CutLink + 2)];
        float left = along.Min(p => p.X), right = along.Max(p => p.X), bottom = along.Min(p => p.Y), top = along.Max(p => p.Y);
        // Leaves 30 of margin at both sides. The height grows by 100 and the centre drops by 20,
        // which gives 30 above the highest point and 70 below the lowest, making the drop more
        // forgiving from below.
        lineCutRect = new Node("CableCut", (left + right) / 2, (bottom + top) / 2 - 20, right - left + 60, top - bottom + 100);
    }


    /// <summary>The link ends of a cable hanging between two points: equal links along a parabola that sags until the cable has its length.</summary>
    private static Vector2[] Sagging(Vector2 from, Vector2 to, int count, float length)
    {
        // The factor 4 * t * (1 - t) is 0 at both ends and 1 in the middle, so sag is the drop at
        // mid-span. With t 0.5 and sag 100, the midpoint (215, 70) becomes (215, -30).
        Vector2 At(float t, float sag) => Vector2.Lerp(from, to, t) - new Vector2(0, 4 * sag * t * (1 - t));
        // Approximates the curve's length by 200 straight chords. It grows with sag, which is what
        // lets the search below halve its range.
        float Length(float sag)
        {
            float sum = 0;
            for (int i = 0; i < 200; i++) sum += Vector2.Distance(At(i / 200f, sag), At((i + 1) / 200f, sag));
            return sum;
        }
        // Bisects for the sag: low stays on the side that is too short and high on the side that
        // is long enough. Forty halvings of 1000 exhaust float precision. The upper bound must
        // exceed any sag needed, and a cable shorter than the straight gap ends with sag near 0, a
        // straight line.
        float low = 0, high = 1000;
        for (int k = 0; k < 40; k++)
        {
            float mid = (low + high) / 2;
            if (Length(mid) < count * length) low = mid; else high = mid;
        }
        // Samples the curve at 2001 points, so for 495 of cable one step averages about a quarter
        // of a unit.
        var fine = Enumerable.Range(0, 2001).Select(i => At(i / 2000f, low)).ToArray();
        var points = new List<Vector2> { from };
        float walked = 0;
        // Stops at count points, the start plus count - 1 joints, leaving room for the end point.
        for (int i = 1; i < fine.Length && points.Count < count; i++)
        {
            walked += Vector2.Distance(fine[i - 1], fine[i]);
            // Compares with a multiple of the length rather than resetting the distance, so the
            // small overshoot at one joint is not carried to the next. The third joint is the
            // first sample at or beyond 135 along the curve.
            if (walked >= length * points.Count) points.Add(fine[i]);
        }
        // Adds the exact end point instead of a sampled one, so the last link meets the socket
        // without rounding error.
        points.Add(to);
        return points.ToArray();
    }

    /// <summary>
    /// One spread value sets both axes symmetrically about zero. A lifetime of 3 against an
    /// interval of 0.025 spans 120 spawns, so either value strongly affects how many particles
    /// exist at once.
    /// </summary>
    private Node Jet(string name, float x, float y, float[] force, float spread) =>
        new Node(name, x, y, 10, 10).With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.025f, PARTICLE_LIFETIME = 3f, particleForce = force, particlesState = "WATER",
            particlesParent = Json.Ref(liquid), min = -spread, max = spread, minY = -spread, maxY = spread,
        }));

    /// <summary>
    /// Order is depth: later nodes lie in front of earlier ones. Parts drawn for a field node are
    /// added to it here, just as it is yielded.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky and the hotel.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Windows fill three rows of four: i % 4 picks the column and i / 4 the row. Window 5 is
        // in column 1, row 1, at (-135, 110) relative to the hotel.
        yield return new Node("Hotel", 0, 160, 1080, 920).With(C.Image(HotelWall, outline: false)).Add(
            Enumerable.Range(0, 12).Select(i => new Node($"Window{i}", -405 + (i % 4) * 270, 300 - (i / 4) * 190, 120, 110).With(C.Image(HotelWindow, outline: false))));
        // Middle plane: the balcony with the generator and the pliers, the pole, the cable, the palm.
        yield return new Node("Balcony", 370, 30, 340, 24).With(C.Image(Balcony), C.Box(340, 24)).Add(
            Enumerable.Range(0, 6).Select(i => new Node($"Bar{i}", -150 + i * 60, -60, 10, 100).With(C.Image(BalconyBar, outline: false))));
        yield return generator;
        foreach (var lamp in reds.Concat(greens)) yield return lamp;
        yield return Label.Caption(Say(1, new Words("generator", "发电机", "發電機", "発電機", "발전기")), 420, 225, 170);
        yield return pliers.Add(PliersSpine());
        // A lamp post on the deck's corner whose arm reaches out over the pool, clear of the falling coconuts.
        yield return new Node("Pole", -140, Deck + 150, 20, 300).With(C.Image(Metal)).Add(
            new Node("Arm", (Hook.X + 140) / 2, 140, Hook.X + 150, 14).With(C.Image(Metal)),
            new Node("Lamp", 0, 165, 44, 30).With(C.Image(Yellow, ImageShape.Ellipse)));
        yield return hook;
        yield return socket;
        // The root is at the origin, so the links keep the level coordinates computed for them.
        yield return lineRoot.Add(links);
        yield return lineCutRect;
        yield return ele;
        yield return palm;
        yield return crown;
        yield return coconutDropPos;
        yield return spanner.Add(SpannerSpine());
        // Front plane: the deck, the hydrant, the pool with the swimmers.
        yield return new Node("DeckLeft", (PoolLeft - 540) / 2, Deck - 230, PoolLeft + 540, 460).With(C.Image(PoolDeck, outline: false), C.Box(PoolLeft + 540, 460));
        // Fills the strip from the pool's right edge at 480 to the scene's edge at 540, with its
        // top at deck height like the left part.
        yield return new Node("DeckRight", (PoolRight + 540) / 2, Deck - 230, 540 - PoolRight, 460).With(C.Image(PoolDeck, outline: false), C.Box(540 - PoolRight, 460));
        // An unseen collider whose inner face is at -540, the left edge of the scene.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        // Reaches from the deck down to 120 below the pool floor, the same lower edge as the water
        // prop in front of it.
        yield return new Node("PoolBack", (PoolLeft + PoolRight) / 2, (Deck + PoolFloor) / 2 - 60, PoolRight - PoolLeft, Deck - PoolFloor + 120)
            .With(C.Image(PoolDeep, outline: false)).Add(Enumerable.Range(0, 4).Select(i =>
                new Node($"Tiles{i}", 0, 100 - i * 70, PoolRight - PoolLeft, 5).With(C.Image(PoolTile, outline: false))));
        // Lowered by half its thickness so that its upper face is exactly at PoolFloor.
        yield return new Node("PoolFloor", (PoolLeft + PoolRight) / 2, PoolFloor - 20, PoolRight - PoolLeft, 40).With(C.Box(PoolRight - PoolLeft, 40));
        yield return new Node("PoolWater", (PoolLeft + PoolRight) / 2, (WaterTop + PoolFloor) / 2, PoolRight - PoolLeft, WaterTop - PoolFloor)
            .Tagged(Action3_Link.WaterTag).With(C.Box(PoolRight - PoolLeft, WaterTop - PoolFloor, trigger: true));
        // The swimmers float with their heads above the water; character 0, once in, is behind its surface too.
        yield return new Node("Swimmers", 0, SwimmersAt, 10, 10).Add(swimmers.Select(s => s.Root));
        // Drawn before the water prop, which therefore covers the character once it has fallen in.
        yield return new Node("OnDeck", 0, Deck, 10, 10).Add(bystander.Root);
        yield return waterSpine;
        yield return eleSpine;
        yield return waterEle;
        yield return hydrant.Add(
            new Node("Barrel", 0, -10, 90, 150).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 16)),
            new Node("Nozzle", 58, 20, 40, 36).With(C.Image(HydrantDark)),
            new Node("Ring", 0, 50, 110, 16).With(C.Image(HydrantDark)));
        yield return hydrantTop;
        foreach (var jet in jets.Concat(highJets)) yield return jet;
        yield return liquid;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>
    /// Makes a new node at each call, because both the spanner in the scene and the dragged item
    /// need a child of their own.
    /// </summary>
    private static Node SpannerSpine() => new Node("Spine", 0, 0, 140, 60).With(C.Skeleton(Action3.Spanner.Path));

    private static Node PliersSpine() => new Node("Spine", 0, 0, 130, 60).With(C.Skeleton(Action3.Pliers.Path));

    /// <summary>
    /// Names come from nameof, so renaming an Action3 member breaks the build here instead of
    /// silently losing a link. The generator fills two fields, and the bystander is put before the
    /// swimmers so that list index and People number agree.
    /// </summary>
    protected override void Bind(LevelComponent<Action3> level) => level
        .Set(nameof(Action3.waterCamera), waterCamera)
        .Set(nameof(Action3.waterRect), water)
        .Set(nameof(Action3.whydrTop), hydrantTop)
        .Set(nameof(Action3.particleShoots), jets)
        .Set(nameof(Action3.particleShootHigh), highJets)
        .Set(nameof(Action3.coconutSpine), palm)
        .Set(nameof(Action3.coconutDropPos), coconutDropPos)
        .Set(nameof(Action3.dropItemIndex), Action3.SpannerShake)
        .Set(nameof(Action3.spner), spanner)
        .Set(nameof(Action3.alternatorRect), generator)
        .Set(nameof(Action3.alternatorSpine), generator)
        .Set(nameof(Action3.lightReds), reds)
        .Set(nameof(Action3.lightGreens), greens)
        .Set(nameof(Action3.lineRoot), lineRoot)
        .Set(nameof(Action3.needCut), links[CutLink])
        .Set(nameof(Action3.lineCutRect), lineCutRect)
        .Set(nameof(Action3.ele), ele)
        .Set(nameof(Action3.eleSpine), eleSpine)
        .Set(nameof(Action3.waterSpine), waterSpine)
        .Set(nameof(Action3.waterEle), waterEle)
        .Cast(swimmers.Prepend(bystander).ToList());

    // Following these rows in order wins: character 0 sprayed into the pool, the generator repaired, the cable cut into the water.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action3.Step.Water, HelpType.Press, hydrant, des: "hold the hydrant"),
        Hint(2, 2, Action3.Step.CoconutDrop_L, HelpType.Click, crown, des: "shake the palm until the spanner drops"),
        Hint(3, 3, Action3.Step.GetSpner, HelpType.Click, spanner, des: "take the spanner"),
        Hint(4, 4, Action3.Step.DragSpner, HelpType.Drag, itemId: Action3.SpnerItemId, dragTo: generator, des: "mend the generator"),
        Hint(5, 5, Action3.Step.GetCut, HelpType.Click, pliers, des: "take the pliers"),
        Hint(6, 6, Action3.Step.UseCut, HelpType.Drag, itemId: Action3.CutItemId, dragTo: lineCutRect, des: "cut the cable"),
    ];

    /// <summary>
    /// The ids must match those in the pick-up inputs, the drag templates and the hints; the paths
    /// are the ones under which Extras yields the templates.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action3.SpnerItemId, SpnerItem, "spanner"),
        Item(Action3.CutItemId, CutItem, "pliers"),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
    [
        (T + "plon", new Picture(24, 24).Circle(12, 12, 9, LampRedOn).Circle(9, 9, 3, CaptionPlate, inked: false)),
        (T + "grnon", new Picture(24, 24).Circle(12, 12, 9, LampGreenOn).Circle(9, 9, 3, CaptionPlate, inked: false)),
    ];
    protected override IEnumerable<Asset> Extras()
    {
        yield return LeaningPalm();
        // The needle's bone sits at the dial's centre (45, -10), so rotating it sweeps the dial.
        // Its angles join up between animations: Idle rests at -60, Start climbs from -60 to 40,
        // and Running trembles from 40 to 50 and back, so changing one end value causes a visible
        // jump.
        yield return new Prop("generator", typeof(Action3.Generator))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 180, height = 130, radius = 14, fill = Yellow })
            .Slot("grille", "body", ImageShape.Rectangle, new { x = -40, y = -10, width = 70, height = 70, fill = Grille })
            .Slot("dial", "body", ImageShape.Circle, new { x = 45, y = -10, radius = 26, fill = White })
            .Slot("needle", "needle", ImageShape.Rectangle, new { y = 10, width = 4, height = 22, fill = Red, outline = Clear, outlineWidth = 0 })
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("needle", "body", x: 45, y: -10))
            .Anim(Action3.Generator.Idle, 1, Keys.Rotate("needle", (0, -60)))
            .Anim(Action3.Generator.Start, 1.7f, Keys.All(Keys.Rotate("needle", (0, -60), (1.7f, 40)), Keys.Move("body", (0, 0, 0), (0.2f, 3, 0), (0.4f, -3, 0), (0.6f, 0, 0))))
            .Anim(Action3.Generator.Running, 0.3f, Keys.All(Keys.Rotate("needle", (0, 40), (0.15f, 50), (0.3f, 40)), Keys.Move("body", (0, 0, 0), (0.1f, 2, 1), (0.2f, -2, 0), (0.3f, 0, 0))))
            .Asset();
        yield return Sparks();
        // The size repeats that of the waterSpine node, 600 by 350. The surface strip's centre is
        // at 175 - 4 = 171, which sets its upper edge flush with the water top. Live ends on its
        // starting colours, so it can repeat without a jump.
        yield return new Prop("water", typeof(Action3.Water))
            .Slot("pool", "body", ImageShape.Rectangle, new { width = PoolRight - PoolLeft, height = WaterTop - PoolFloor + 120, fill = Water, outline = Clear, outlineWidth = 0 })
            .Slot("surface", "body", ImageShape.Rectangle, new { y = (WaterTop - PoolFloor + 120) / 2 - 4, width = PoolRight - PoolLeft, height = 8, fill = WaterSurface, outline = Clear, outlineWidth = 0 })
            .Anim(Action3.Water.Idle, 1)
            .Anim(Action3.Water.Live, 0.4f, slotKeys: Keys.All(
                Keys.Colour("pool", (0, White), (0.1f, Spark), (0.2f, White), (0.3f, Spark), (0.4f, White)),
                Keys.Colour("surface", (0, Spark), (0.2f, White), (0.4f, Spark))))
            .Asset();
        yield return Flash();
        // The dark gap follows headL so that it covers part of the head and reads as an open jaw.
        yield return new Prop("spanner", typeof(Action3.Spanner))
            .Slot("shaft", "body", ImageShape.RoundedRectangle, new { width = 100, height = 18, radius = 8, fill = Steel })
            .Slot("headL", "body", ImageShape.Circle, new { x = -56, radius = 22, fill = Steel })
            .Slot("gapL", "body", ImageShape.Rectangle, new { x = -68, width = 22, height = 16, fill = Ink, outline = Clear, outlineWidth = 0 })
            .Slot("headR", "body", ImageShape.Circle, new { x = 56, radius = 16, fill = Steel })
            .Anim(Action3.Spanner.Idle, 1)
            .Asset();
        // Both halves pivot on bones at x -10, where the pin is drawn. Snip turns them by equal
        // and opposite angles, overshoots by 4 degrees, and returns to rest.
        yield return new Prop("pliers", typeof(Action3.Pliers))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("upper", "body", x: -10), Prop.Bone("lower", "body", x: -10))
            .Slot("gripU", "upper", ImageShape.RoundedRectangle, new { x = 35, y = 10, width = 70, height = 16, radius = 7, fill = Red, rotation = 8 })
            .Slot("gripL", "lower", ImageShape.RoundedRectangle, new { x = 35, y = -10, width = 70, height = 16, radius = 7, fill = Red, rotation = -8 })
            .Slot("jawU", "upper", ImageShape.Polygon, new { points = new[] { -55, 2, -5, 2, -5, 14 }, fill = Metal })
            .Slot("jawL", "lower", ImageShape.Polygon, new { points = new[] { -55, -2, -5, -14, -5, -2 }, fill = Metal })
            .Slot("pin", "body", ImageShape.Circle, new { x = -10, radius = 7, fill = Pin })
            .Anim(Action3.Pliers.Idle, 1)
            .Anim(Action3.Pliers.Snip, 0.7f, Keys.All(Keys.Rotate("upper", (0, 0), (0.2f, 14), (0.45f, -4), (0.7f, 0)), Keys.Rotate("lower", (0, 0), (0.2f, -14), (0.45f, 4), (0.7f, 0))))
            .Asset();
        // The item to be dragged onto the generator: the same picture and id as the spanner on the
        // palm, but its input is the DragSpner step.
        yield return Template(SpnerItem, new Node("Spanner", 0, 0, 140, 60).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action3.Step.DragSpner, Action3.SpnerItemId, isItem: true))
            .Add(SpannerSpine()));
        yield return Template(CutItem, new Node("Pliers", 0, 0, 130, 60).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action3.Step.UseCut, Action3.CutItemId, isItem: true))
            .Add(PliersSpine()));
    }

    /// <summary>A palm whose trunk leans from its foot on the deck out over the pool.</summary>
    private static Asset LeaningPalm()
    {
        var prop = new Prop("palm", typeof(Action3.Palm)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("crown", "body", x: 330, y: 600));
        for (int i = 0; i < 7; i++)
        {
            // Uses the middle of each seventh of the trunk, so t runs from 1/14 to 13/14 and stays
            // inside both ends.
            float t = (i + 0.5f) / 7;
            // The trunk follows x = 330t², y = 600t, ending at the crown bone. Rotation comes from
            // the slope (660t, 600), measured from upright and negated to lean right: the middle
            // piece, t 0.5, is at (82.5, 300) and turned about -29 degrees. Pieces 96 tall at
            // steps of about 86 overlap, which hides the joints.
            prop.Slot($"trunk{i}", "body", ImageShape.RoundedRectangle, new
            {
                x = 330 * t * t, y = 600 * t, width = 50 - i * 2, height = 96, radius = 10, rotation = -MathF.Atan2(660 * t, 600) * 180 / MathF.PI,
                fill = i % 2 == 0 ? Trunk : Wood,
            });
        }
        // A leaf's centre lies half its length out along its angle, so its inner end stays on the
        // crown bone. Angles also form the slot names and must differ. The remainder test makes
        // 100 and 195 Green and the other four LeafDark.
        foreach (var (a, len) in new[] { (10, 180), (50, 150), (100, 150), (150, 170), (195, 150), (330, 150) })
            prop.Slot($"leaf{a}", "crown", ImageShape.Ellipse, new
            {
                x = len / 2f * MathF.Cos(a * MathF.PI / 180), y = len / 2f * MathF.Sin(a * MathF.PI / 180),
                width = len, height = 42, rotation = a, fill = a % 20 == 10 ? LeafDark : Green,
            });
        prop.Slot("nut1", "crown", ImageShape.Circle, new { x = -16, y = -18, radius = 20, fill = Coconut });
        prop.Slot("nut2", "crown", ImageShape.Circle, new { x = 20, y = -22, radius = 20, fill = Coconut });
        prop.Anim(Action3.Palm.Sway, 1, Keys.Rotate("crown", (0, 0), (0.5f, 3), (1, 0)));
        // The crown bone is a child of body, so the two turns add up: 10 + 1.5 = 11.5 degrees at
        // 0.12. Both end at 0, the pose in which Sway starts.
        prop.Anim(Action3.Palm.Shake, 0.5f, Keys.All(Keys.Rotate("crown", (0, 0), (0.12f, 10), (0.25f, -10), (0.37f, 6), (0.5f, 0)),
            Keys.Rotate("body", (0, 0), (0.12f, 1.5f), (0.25f, -1.5f), (0.5f, 0))));
        return prop.Asset();
    }

    private static Asset Sparks()
    {
        var prop = new Prop("sparks", typeof(Action3.Sparks));
        var spots = new[] { (-40f, 20f), (0f, -30f), (35f, 25f), (-10f, 40f), (45f, -15f) };
        for (int i = 0; i < spots.Length; i++)
            prop.Slot($"spark{i}", "body", ImageShape.Polygon, new { x = spots[i].Item1, y = spots[i].Item2, points = new[] { -12, 0, 0, 16, 12, 0, 0, -16 }, fill = Spark });
        // Every other spark shows while its neighbours are hidden, and they swap halfway.
        string On(int i) => i % 2 == 0 ? White : Hidden;
        string Off(int i) => i % 2 == 0 ? Hidden : White;
        // Sparks 0, 2 and 4 show first, 1 and 3 from 0.2, and the keys at 0.4 repeat those at 0 so
        // that the loop has no seam.
        prop.Anim(Action3.Sparks.Crackle, 0.4f, slotKeys: Keys.All(Enumerable.Range(0, spots.Length).Select(i =>
            Keys.Colour($"spark{i}", (0, On(i)), (0.2f, Off(i)), (0.4f, On(i)))).ToArray()));
        return prop.Asset();
    }

    private static Asset Flash()
    {
        var prop = new Prop("flash", typeof(Action3.Flash));
        var bolts = new[] { (-220f, 0f, 30f), (-80f, 30f, -25f), (60f, -10f, 30f), (200f, 20f, -30f) };
        for (int i = 0; i < bolts.Length; i++)
            prop.Slot($"bolt{i}", "body", ImageShape.Rectangle, new { x = bolts[i].Item1, y = bolts[i].Item2, width = 120, height = 14, rotation = bolts[i].Item3, fill = Spark });
        var names = Enumerable.Range(0, bolts.Length).Select(i => $"bolt{i}").ToArray();
        // A single hidden key per bolt keeps the prop invisible while nothing strikes.
        prop.Anim(Action3.Flash.Idle, 1, slotKeys: Keys.All(names.Select(n => Keys.Colour(n, (0, Hidden))).ToArray()));
        // Dips are staggered by 0.05 per bolt, at 0.2, 0.25, 0.3 and 0.35, so they do not flicker
        // in step. A fifth bolt would dip at 0.4 and collide with the next key. The last key hides
        // them, matching Idle.
        prop.Anim(Action3.Flash.Strike, 1.2f, slotKeys: Keys.All(names.Select((n, i) => Keys.Colour(n,
            (0, White), (0.2f + i * 0.05f, WithAlpha(White, 0x30)), (0.4f, White), (0.8f, WithAlpha(White, 0x50)), (1f, White), (1.2f, Hidden))).ToArray()));
        return prop.Asset();
    }
}
