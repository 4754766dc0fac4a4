using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 52: a wooden pier over the sea, seen from the side, the water cut open below its surface so
/// the shark shows. Person 0 stands by his rod at the pier's left end, the two others beside him, a
/// bucket of fish at the right; a fishing boat lies moored behind the pier with its anchor hanging off
/// the bow and a gull on its mast; the pier's posts are bolted with a nut on each side.
/// </summary>
public sealed class Level52 : LevelBuild<Action52, Action52.Step>
{
    private const string A = "Action/Action052/";
    private const string FishItem = A + "Fish", WrenchItem = A + "Wrench";
    private const string FishPicture = "Texture/mission_52/fish", WrenchPicture = "Texture/mission_52/wrench";
    private const float Deck = 120, Surface = -120, SeaTop = -280;
    /// <summary>The rod's origin: its tip is where the line is hung at the cast, its hook where the bait goes.</summary>
    private const float RodX = 0, RodY = 60;
    private const int Segments = 5;
    private const string PlayerTag = "Player", SeaTag = "Sea";
    private const string Water = "#2f86b8ff", WaterDeep = "#1d5f8cff", SkyBlue = "#9fd6f0ff", SunGlow = "#ffe28aff", Cloud = "#ffffffdd", Headland = "#7fae8fff";
    private const string FarSea = "#5fb0d8ff", Sand = "#d9c28fff", Rock = "#8a8f96ff", Weed = "#2e8b57ff", Surf = "#bfe9ffaa";

    public override int Number => 52;
    public override LevelFacts Facts => new(3, "the shark eats person 0 and the fallen pair");

    private static readonly (string Name, float X, int Look)[] CastRows = [("People0", 40, 8), ("People1", 150, 16), ("People2", 260, 3)];
    private const float FishSpotX = -40;

    public readonly List<Person> people;
    public readonly Node bird = new Node("Bird", 420, 545, 150, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action52.Step.ClickBird), C.Of(nameof(Move)));
    private readonly Node[] birdPoints = [new("BirdBucket", 350, 260, 10, 10), new("BirdAway", -900, 900, 10, 10)];
    public readonly Node bucket = new Node("Bucket", 350, Deck, 100, 120).Standing().With(C.Skeleton(Action52.Bucket.Path));
    // Shown once the bucket lies tipped, invisible until taken: the bucket's skeleton draws the spilled fish at the same place.
    public readonly Node fish = new Node("Fish", 470, Deck + 28, 140, 80).OnLayer("UI").Inactive()
        .With(C.Of(nameof(Image), new { sprite = FishPicture, color = WithAlpha(White, 0x00), raycastTarget = false }),
              C.Input(TouchType.Click, Action52.Step.ClickFish, Action52.FishItemId));

    public readonly Node rod = new Node("Rod", RodX, RodY, 10, 10).With(C.Skeleton(Action52.Rod.Path));
    public readonly Node line = new Node("FishLine", 0, 0, 10, 10).With(C.Skeleton(Action52.Line.Path));
    // Over the pole from its tip to the grip, a finger's height.
    public readonly Node rodTouch = new Node("RodTouch", -270, 254, 500, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action52.Step.SlideFishhook));
    // The hook the bait goes on, and the line's cut strips: both out with the line at the cast.
    public readonly Node fishRect = new Node("HookSpot", RodX + Action52.BaitPosition.X, RodY + Action52.BaitPosition.Y, 170, 170).Inactive();
    private readonly Node ropeParent = new Node("LineSegments", 0, 0, 10, 10).Inactive();
    public readonly List<Node> segments;

    public readonly Node sharkSpine = new Node("Spine", 0, 0, 340, 150).Scaled(-1, 1).With(C.Skeleton(Action52.Shark.Path, start: Action52.Shark.Swim));
    public readonly Node shark;
    public readonly Node sharkPoint = new("SharkPoint", -300, -245, 10, 10);

    public readonly Node leftNut = new Node("NutLeft", -60, 50, 130, 130).With(C.Skeleton(Action52.Nut.Path));
    public readonly Node rightNut = new Node("NutRight", 300, 50, 130, 130).With(C.Skeleton(Action52.Nut.Path));
    public readonly Node side = new Node("PierSide", -90, Deck, 10, 10).With(C.Skeleton(Action52.Side.Path));
    public readonly Node ship = new Node("Ship", 200, Surface, 10, 10).With(C.Skeleton(Action52.Ship.Path));
    public readonly Node anchorTouch = new Node("Anchor", 210, -60, 150, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action52.Step.SlideAnchor));
    public readonly Node wrench = new Node("Wrench", -250, 165, 180, 80).OnLayer("UI").Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action52.Step.ClickWrench, Action52.WrenchItemId));

    private readonly List<Node> points =
    [
        new("RunOff", 760, Deck, 10, 10), new("FishSpot", FishSpotX, Deck, 10, 10),
        new("FisherRunOff", 760, Deck, 10, 10), new("SharkEat", 120, -400, 10, 10),
    ];

    public Level52()
    {
        people = CastRows.Select(p =>
        {
            var person = new Person(p.Name, p.X, Deck, p.Look, new { isUseGravity = true }).TagCollider(PlayerTag)
                .Clips(FlyClips(p.Name).ToArray());
            // A body that hits the sea but never falls by itself: the clips carry the people off the pier.
            var body = C.Body(mass: 50, gravity: 0, upright: true);
            person.Root.AddInside(Person.Collider, body);
            return person;
        }).ToList();
        shark = new Node("Shark", 0, -470, 340, 150).With(C.Of(nameof(Move))).Add(sharkSpine);
        bird.Add(new Node("FishInBeak", -70, 10, 70, 36).Inactive().With(C.Image(Level52Props.Fish, ImageShape.Ellipse)), new Node("Spine", 0, 0, 150, 120).With(C.Skeleton(Action52.Bird.Path)));
        rod.Add(line);
        // The line from the rod's tip to its hook, in touch strips a swipe cuts.
        var tip = (X: RodX + Action52.RopeOpenPosition.X, Y: RodY + Action52.RopeOpenPosition.Y);
        var hook = (X: RodX + Action52.BaitPosition.X, Y: RodY + Action52.BaitPosition.Y);
        float length = (tip.Y - hook.Y) / Segments;
        segments = Enumerable.Range(0, Segments).Select(i =>
        {
            float t = (i + 0.5f) / Segments;
            return new Node(Action52.LinePrefix + i, tip.X + (hook.X - tip.X) * t, tip.Y + (hook.Y - tip.Y) * t, 120, length).OnLayer("UI")
                .With(C.Image(Touchable, outline: false, touch: true), C.Body(kinematic: true, mass: 0.2f, drag: 2), C.Box(10, length - 6),
                      C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action52.Step.CutLine, isRepeate = true }));
        }).ToList();
        ropeParent.Add(segments);
        // The hook hangs from the line's end at the middle of its spot.
        fishRect.Add(new Node("Shank", 0, -25, 12, 62).With(C.Image(Metal)),
            new Node("Bend", 18, -52, 48, 12).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Point", 38, -36, 12, 40).With(C.Image(Metal)),
            new Node("Barb", 28, -22, 22, 20).With(C.Polygon(Metal, true, (1, 0), (1, 1), (0, 0.2f))));
        wrench.Add(WrenchShape("Shape"));
    }

    /// <summary>Person 0's throw off the pier and each person's tumble when the pier side falls, in the Move root's own frame.</summary>
    private static IEnumerable<string> FlyClips(string name)
    {
        if (name == "People0") yield return A + Action52.PeopleFlyClip;
        yield return A + Action52.PeopleFlyOutClip + name[^1];
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, sun, clouds, a far headland, the sea to the horizon.
        yield return new Node("Sky", 0, 480, 1080, 960).With(C.Image(SkyBlue, outline: false));
        yield return new Node("Sun", -380, 470, 150, 150).With(C.Image(SunGlow, ImageShape.Circle, outline: false));
        foreach (var (x, y, w) in new[] { (-120f, 520f, 220f), (260f, 430f, 180f) })
            yield return new Node($"Cloud{x}", x, y, w, w * 0.4f).With(C.Image(Cloud, ImageShape.Ellipse, outline: false))
                .Add(new Node("Puff", -w * 0.2f, w * 0.12f, w * 0.5f, w * 0.35f).With(C.Image(Cloud, ImageShape.Ellipse, outline: false)));
        yield return new Node("Headland", -330, 60, 520, 120).Standing().With(C.Polygon(Headland, false, (0, 0), (1, 0), (0.75f, 0.8f), (0.35f, 1), (0.1f, 0.5f)));
        yield return new Node("FarSea", 0, (60 + Surface) / 2, 1080, 60 - Surface).With(C.Image(FarSea, outline: false));
        // The water cut open below its surface, where the shark swims.
        yield return new Node("Water", 0, (Surface - 960) / 2, 1080, Surface + 960).With(C.Image(Water, outline: false));
        yield return new Node("Deep", 0, -700, 1080, 520).With(C.Image(WaterDeep, outline: false));
        yield return new Node("Seabed", 0, -640, 1080, 120).With(C.Image(Sand, outline: false))
            .Add(new Node("Rock", -380, 60, 160, 80).With(C.Image(Rock, ImageShape.Ellipse, outline: false)),
                 new Node("Weed", 430, 100, 40, 160).With(C.Image(Weed, ImageShape.RoundedRectangle, outline: false, radius: 18)));
        yield return shark;
        // Middle plane: the boat moored behind the pier, the posts, the piling on the left.
        yield return ship;
        yield return bird;
        foreach (var x in new[] { -60f, 120f, 300f, 480f })
            yield return new Node($"Post{x}", x, (Deck - 40 - 600) / 2, 44, Deck - 40 + 600).With(C.Image(WoodDark));
        yield return new Node("Piling", -250, (125 - 600) / 2, 50, 725).With(C.Image(WoodDark))
            .Add(new Node("Cap", 0, 362, 70, 16).With(C.Image(Wood)));
        yield return leftNut;
        yield return rightNut;
        yield return new Node("RodHolder", -75, Deck + 60, 24, 120).With(C.Image(Metal));
        yield return side;
        yield return bucket;
        yield return rod;
        yield return rodTouch;
        yield return fishRect;
        yield return ropeParent;
        yield return sharkPoint;
        yield return wrench;
        yield return anchorTouch;
        // Front plane: the people on the pier, the spilled fish, the water's surface line, the sea that swallows them.
        foreach (var p in people) yield return p.Root;
        yield return fish;
        foreach (var p in birdPoints) yield return p;
        foreach (var p in points) yield return p;
        yield return new Node("SurfaceLine", 0, Surface, 1080, 10).With(C.Image(Surf, outline: false));
        yield return new Node("Sea", 0, SeaTop - 300, 1400, 600).Tagged(SeaTag)
            .With(C.Box(1400, 600), C.Relay<Action52>(RelayKind.Collision, PlayerTag, nameof(Action52.ColliderSea)));
    }

    protected override void Bind(LevelComponent<Action52> level) => level
        .Set(nameof(Action52.bird), bird)
        .Set(nameof(Action52.birdPoints), birdPoints.ToList())
        .Set(nameof(Action52.bucketSpine), bucket)
        .Set(nameof(Action52.birdTouch), bird)
        .Set(nameof(Action52.bucketTouch), fish)
        .Set(nameof(Action52.fishhookSpine), rod)
        .Set(nameof(Action52.fishRopeSpine), line)
        .Set(nameof(Action52.fishhookTouch), rodTouch)
        .Set(nameof(Action52.fishRect), fishRect)
        .Set(nameof(Action52.ropeParent), ropeParent)
        .Set(nameof(Action52.shark), shark)
        .Set(nameof(Action52.bigFishSpine), sharkSpine)
        .Set(nameof(Action52.sharkPoint), sharkPoint)
        .Set(nameof(Action52.nutSpines), new List<Node> { leftNut, rightNut })
        .Set(nameof(Action52.nutRects), new List<Node> { leftNut, rightNut })
        .Set(nameof(Action52.sideSpine), side)
        .Set(nameof(Action52.shipSpine), ship)
        .Set(nameof(Action52.anchorTouch), anchorTouch)
        .Set(nameof(Action52.wrenchGo), wrench)
        .Cast(people)
        .Set(nameof(Action52.movePoints), points);

    // Following these rows in order wins: the wrench is taken before the bait, the line cut before the anchor.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action52.Step.ClickBird, HelpType.Click, bird, des: "scare the gull off the bucket"),
        Hint(2, 2, Action52.Step.ClickFish, HelpType.Click, fish, des: "take a fish"),
        Hint(3, 3, Action52.Step.SlideFishhook, HelpType.SwipeDown, rodTouch, des: "cast the rod", distance: 20),
        Hint(4, 4, Action52.Step.ClickWrench, HelpType.Click, wrench, des: "take the wrench"),
        Hint(5, 5, Action52.Step.UseFish, HelpType.Drag, itemId: Action52.FishItemId, dragTo: fishRect, des: "bait the hook"),
        // Short enough that the drawn finger starts on the screen: the line hangs close to its left edge.
        Hint(6, 6, Action52.Step.CutLine, HelpType.SwipeRight, segments[2], des: "cut the tight line", distance: 50),
        Hint(7, 7, Action52.Step.UseWrench, HelpType.Drag, itemId: Action52.WrenchItemId, dragTo: rightNut, des: "loosen the right nut"),
        Hint(8, 8, Action52.Step.SlideAnchor, HelpType.SwipeDown, anchorTouch, des: "drop the anchor", distance: 80),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action52.FishItemId, FishItem, "fish", pic: FishPicture),
        Item(Action52.WrenchItemId, WrenchItem, "wrench", pic: WrenchPicture),
    ];

    private static Node WrenchShape(string name) => new Node(name, 0, 0, 180, 80).Add(
        new Node("Handle", 10, 0, 130, 24).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Jaw", -70, 0, 56, 56).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Gap", -88, 0, 28, 22).With(C.Image(Water, outline: false)),
        new Node("Grip", 50, 0, 60, 28).With(C.Image(Danger, ImageShape.RoundedRectangle, radius: 10)));

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(FishItem, BarCopy("Fish", 140, 80, Action52.Step.UseFish, Action52.FishItemId)
            .Add(new Node("Picture", 0, 0, 140, 80).With(C.Of(nameof(Image), new { sprite = FishPicture, raycastTarget = false }))));
        yield return Template(WrenchItem, BarCopy("Wrench", 180, 80, Action52.Step.UseWrench, Action52.WrenchItemId)
            .Add(new Node("Spine", 0, 0, 180, 80).With(C.Skeleton(Action52.Wrench.Path))));
        yield return new Asset(FishPicture, new VectorPicture(140, 80)
            .Shape(ImageShape.Polygon, 100, 12, 138, 68, Level52Props.FishTail, points: [1, 0, 0, 0.5f, 1, 1])
            .Shape(ImageShape.Ellipse, 4, 8, 112, 72, Level52Props.Fish)
            .Shape(ImageShape.Ellipse, 20, 38, 38, 56, White, outline: false)
            .Shape(ImageShape.Ellipse, 24, 42, 34, 52, Ink, outline: false).ToJson());
        yield return new Asset(WrenchPicture, new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 20, 50, 110, 70, Metal, radius: 8)
            .Shape(ImageShape.Ellipse, 4, 36, 48, 84, Metal)
            .Shape(ImageShape.RoundedRectangle, 70, 48, 112, 72, Danger, radius: 8).ToJson());
        foreach (var (path, clip) in Level52Props.Clips(CastRows.Select(p => (p.Name, p.X)).ToArray(), FishSpotX, Deck, SeaTop))
            yield return new Asset(A + path, clip);
        foreach (var prop in Level52Props.All()) yield return prop;
    }
}
