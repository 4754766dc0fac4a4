/*
 * Builds one level as data: the scene tree, the links from the level's component to its nodes, the
 * hint and item rows, and the skeletons and item templates it needs. Nodes that several of these
 * share are fields, made once on construction: Scene places them, Bind hands the same objects to
 * Action1, and Hints points at some of them. A pick-up is tied together by Action1's item ids,
 * which the clicked scene node, the item row and the draggable template all carry. Many positions
 * derive from a few height constants, but the pipe, the cable and the spark paths are plain
 * numbers, so whoever moves one must move the others by hand.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 1: a storm over a swimming club. A lightning rod stands on the club house roof; a signal tower
/// on the right carries the rod's empty mount, a pipe from the mount into the pool and a cable to the
/// pool ladder where character 0 waits; characters 1 and 2 wade in the pool.
/// </summary>
public sealed class Level01 : LevelBuild<Action1, Action1.Step>
{
    private const string A = "Action/Action001/";
    /// <summary>
    /// Each path is used twice, in Items for the item's row and in Extras for the template written
    /// under it. Sharing the constant keeps the row and the template from drifting apart.
    /// </summary>
    private const string KnifeItem = A + "Knife", SpireItem = A + "Spire";
    /// <summary>
    /// Heights on a 1080 × 1920 canvas with its origin in the middle and y growing upward. The deck
    /// is 290 high and centred 145 below Ground, so its top edge is Ground; the water is 200 high
    /// and centred on -660, so its top is WaterTop. PoolFloor lies 140 below that, the depth at
    /// which characters 1 and 2 stand. A new WaterTop moves the rim, the flower and the
    /// reflections, but not the water or the pool's back, whose centres are written as numbers.
    /// </summary>
    private const float Ground = -670, RoofTop = 140, WaterTop = -560, PoolFloor = -700;
    /// <summary>
    /// Hidden and Shown are the same white and differ only in alpha, so a colour key between them
    /// changes whether a slot is seen, not its hue. Spark carries an alpha too, which the bolts and
    /// sparks cut off with [..7], leaving "#fff275".
    /// </summary>
    private const string Spark = "#fff275ff", Hidden = "#ffffff00", Shown = "#ffffffff";
    /// <summary>Every spark and bolt skeleton rests hidden in this animation.</summary>
    private const string Idle = "idle";
    // The level's own shades beside the palette's.
    private const string StormSky = "#5d6b87ff", StormLow = "#7b8aa5ff", TownGrey = "#6a7890ff", Rain = "#9fb0c9aa",
        CloudDark = "#3f4659ff", CloudMid = "#474f63ff", CloudLight = "#4b5468ff", ClubWall = "#e9d6b4ff", ClubTrim = "#b9a383ff",
        Glass = "#cfe6f0ff", SteelDark = "#6d7880ff", Deck = "#d8cfbcff", PoolDeep = "#2f6f9bff", PoolTile = "#3f86b5ff",
        Cable = "#3a3a3aff", Water = "#3f97d6e8", WaterSurface = "#b8e3ffff", PoolRim = "#f2ede3ff", RodSteel = "#b6bec5ff",
        RodBall = "#d7a43bff", TowerRed = "#9b4b3bff", TowerBrace = "#b5614fff", Dish = "#dfe3e6ff", Pipe = "#7f8b93ff", Blade = "#d9dee2",
        AirconCase = "#e6ebee", AirconGrille = "#b9c3ca", FanRing = "#8d99a3", FanBlade = "#5b6770", Chain = "#6d6d6d",
        FlowerPot = "#c8643b";

    /// <summary>
    /// AllLevels sorts the levels by this number and makes each through its parameterless
    /// constructor, so the class must keep both.
    /// </summary>
    public override int Number => 1;
    public override LevelFacts Facts => new(3, "character 0 dies by the signal tower, characters 1 and 2 in the electrified water", Piece: 101);

    // Centred, so the hint finger (at the pivot) points at the middle of the rod wherever it fell.
    public readonly Node spire = new Node("Spire", -400, RoofTop + 100, 120, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action1.Step.GetSpire, Action1.SpireItemId),
              C.Body(kinematic: true, mass: 10), C.Box(24, 200)).OnLayer("UI");
    /// <summary>
    /// The drop target of the last hint. It has no component of its own: its picture is the arm,
    /// clamp and bracket that Scene hangs under it, and its centre is also the centre of rodSpark.
    /// </summary>
    public readonly Node spireEvent = new("SpireMount", 250, 130, 160, 240);
    /// <summary>
    /// The clear image takes the press and the visible knife is a skeleton added as a child in
    /// Scene. At 160 × 64 the area only just passes TouchLayout, which wants at least 60 on the
    /// shorter side and 100 on the longer.
    /// </summary>
    public readonly Node knife = new Node("Knife", -415, -262, 160, 64)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action1.Step.GetKnife, Action1.KnifeItemId)).OnLayer("UI");
    public readonly Node airConditioner = new Node("AirConditioner", -415, -10, 180, 120)
        .With(C.Skeleton(Action1.AirConditioner.Path, touch: true), C.Input(TouchType.Click, Action1.Step.AirConditioner)).OnLayer("UI");
    /// <summary>
    /// The touch areas on the club house wall are stacked with gaps, so none covers another: the
    /// board spans y -450 to -370, the knife -294 to -230 and the air conditioner -70 to 50. Keep
    /// the gaps when moving one, or the one drawn later takes presses meant for the other.
    /// </summary>
    public readonly Node board = new Node("Board", -415, -410, 210, 80)
        .With(C.Skeleton(Action1.PoolBoard.Path, touch: true), C.Input(TouchType.Click, Action1.Step.Board)).OnLayer("UI");
    public readonly Node flower = new Node("Flower", -245, WaterTop + 20, 130, 190).Standing()
        .With(C.Skeleton(Action1.Flower.Path, touch: true), C.Input(TouchType.Click, Action1.Step.Flower)).OnLayer("UI");

    /// <summary>
    /// Set so that the bolt meets the rod. The bolt is 200 long, so its lower end is 100 below this
    /// centre, at y 341, just under the rod's tip: the rod stands on the roof at 140 and its point
    /// reaches 210 higher, to 350.
    /// </summary>
    public readonly Node boltRod = Electric("BoltRod", -400, 441, 140, 140, Action1.BoltRod.Path);
    /// <summary>
    /// The same reckoning for the tower: a bolt 160 long centred on 425 ends at 345, inside the
    /// lamp, whose centre is at -670 + 900 + 105 = 335 with a radius of 13. This node starts
    /// inactive, whereas boltRod is active from the start and relies on its idle animation to stay
    /// unseen.
    /// </summary>
    public readonly Node boltTower = Electric("BoltTower", 430, 425, 120, 170, Action1.BoltTower.Path).Inactive();
    public readonly Node cableSpark = Electric("CableSpark", 245, -640, 250, 40, Action1.CableSpark.Path).Inactive();
    public readonly Node rodSpark = Electric("RodSpark", 250, 130, 140, 240, Action1.RodSpark.Path);
    public readonly Node pipeSpark = Electric("PipeSpark", 175, -255, 190, 560, Action1.PipeSpark.Path);
    public readonly Node waterSpark = Electric("WaterSpark", -35, -640, 290, 170, Action1.WaterSpark.Path);

    /// <summary>
    /// This marker and the next draw nothing and take no press; only their positions matter, which
    /// Action1 receives through Bind. Both lie on the pool floor, 10 units to the outer side of
    /// characters 2 and 1.
    /// </summary>
    public readonly Node targentPos2 = new("targentPos2", 40, PoolFloor, 10, 10);
    public readonly Node targentPos3 = new("targentPos3", -120, PoolFloor, 10, 10);
    /// <summary>
    /// The order is a contract: the index is the character's number in the constructor, in Scene
    /// and in the lists Bind passes. Character 0 stands on the deck, the other two on the pool
    /// floor.
    /// </summary>
    public readonly List<Person> people =
    [
        new("People0", 215, Ground, 5),
        new("People1", -110, PoolFloor, 12),
        new("People2", 30, PoolFloor, 8),
    ];
    /// <summary>The reflections of characters 1 and 2 on the water.</summary>
    public readonly List<Node> reflections;

    /// <summary>
    /// Made here and not in a field initialiser, because an initialiser can't read another instance
    /// field; by the time this body runs, people is filled. The list is one short of people, so
    /// reflections[0] belongs to character 1.
    /// </summary>
    public Level01() => reflections = [Reflection(people[1]), Reflection(people[2])];

    /// <summary>
    /// An effect node gets a skeleton but no input and no touch flag, unlike the clickable nodes
    /// above, since effects lie across things the player must be able to press.
    /// </summary>
    private static Node Electric(string name, float x, float y, float width, float height, string skeleton) =>
        new Node(name, x, y, width, height).With(C.Skeleton(skeleton));

    /// <summary>
    /// The order of the yields is the drawing order, back to front, so moving a line changes what
    /// covers what. A field node also has to be yielded here, or hung under one that is, to have a
    /// place in the tree that Bind and Hints refer to.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the storm and the town far off.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(StormSky, outline: false));
        yield return new Node("SkyLow", 0, -400, 1080, 1000).With(C.Image(StormLow, outline: false));
        // Each tuple is a block's x, width and height. The blocks stand on one line, so only their
        // heights make the skyline.
        yield return new Node("Town", 0, -330, 1080, 10).Add(
            new[] { (-200, 180, 260), (-60, 120, 340), (80, 160, 230), (200, 110, 300), (330, 150, 380) }
                .Select((b, i) => new Node($"Block{i}", b.Item1, 0, b.Item2, b.Item3).Standing().With(C.Image(TownGrey, outline: false))));
        // The drops look scattered but come from arithmetic, so each build gives the same picture.
        // Drop 0 is at (-500, 380); drop 6 is at x -500 + 354 + 0 = -146 and y 380 - (822 % 760) =
        // 318. The remainder keeps y between -379 and 380 whatever the index.
        yield return new Node("Rain", 0, 60, 1080, 900).Add(Enumerable.Range(0, 18).Select(i =>
            new Node($"Drop{i}", -500 + i * 59 + (i % 3) * 17, 380 - (i * 137) % 760, 4, 70).Turned(-12).With(C.Image(Rain, outline: false))));
        // The puffs are placed and widened by the cloud's width, so one recipe serves all three:
        // at 420 wide they sit at -105 and 84 and are 210 wide each.
        foreach (var (x, w) in new[] { (-380f, 420f), (40f, 360f), (420f, 380f) })
            yield return new Node("Cloud", x, 575, w, 130).With(C.Image(CloudDark, ImageShape.Ellipse, outline: false)).Add(
                new Node("Puff", -w / 4, 30, w / 2, 110).With(C.Image(CloudMid, ImageShape.Ellipse, outline: false)),
                new Node("Puff", w / 5, 40, w / 2, 100).With(C.Image(CloudLight, ImageShape.Ellipse, outline: false)));

        // Middle plane: the club house with its roof rod, the tower with the mount.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        // The house stands on Ground and is 810 high, so its centre is at y -265. Parts without an
        // anchor are measured from that centre: the parapet, at 395, comes to y 130, just under
        // the roof line. The door is anchored to the bottom edge instead, so its foot stays on the
        // ground if the height changes.
        yield return new Node("House", -415, Ground, 250, RoofTop - Ground).Standing().With(C.Image(ClubWall)).Add(
            new Node("Parapet", 0, (RoofTop - Ground) / 2 - 10, 262, 24).With(C.Image(ClubTrim)),
            new Node("Window", 0, 95, 150, 130).With(C.Image(Glass)).Add(
                new Node("Bar", 0, 0, 8, 130).With(C.Image(ClubTrim, outline: false)),
                new Node("Sill", 0, -72, 180, 14).With(C.Image(ClubTrim))),
            new Node("Door", 0, 0, 130, 210).Standing().AnchorAt(0.5f, 0).With(C.Image(Wood)).Add(
                new Node("Knob", 42, 105, 16, 16).With(C.Image(Yellow, ImageShape.Circle))));
        // A collision box with no picture. Its top edge is exactly RoofTop, where the foot of the
        // rod's own box rests. The left wall's box likewise has its inner edge at x -540, the edge
        // of the canvas.
        yield return new Node("Roof", -415, RoofTop - 10, 250, 20).With(C.Box(250, 20));
        // The caption goes with the rod: it names the fallen rod too.
        yield return spire.Add(Rod()).Add(Label.Caption(Say(1, new Words("lightning rod", "避雷针", "避雷針", "避雷針", "피뢰침")), 0, -125, 200));
        yield return boltRod;
        yield return airConditioner;
        yield return knife.Add(new Node("Spine", 0, 0, 160, 64).With(C.Skeleton(Action1.Knife.Path)));
        yield return board;

        yield return Tower();
        // The bracket's centre is 105 below the mount's, at y 25. That is where the foot of the
        // dragged rod comes when its template is centred on the mount, because the template's Rod
        // group has its bottom edge at -105. The clamp spans x 400 to 430 and so reaches the
        // tower's left leg, about 30 from the tower's middle at that height.
        yield return spireEvent.Add(
            new Node("Arm", 85, -105, 170, 16).With(C.Image(Metal)),
            new Node("Clamp", 165, -105, 30, 40).With(C.Image(SteelDark)),
            new Node("Bracket", 0, -105, 90, 34).With(C.Image(SteelDark, ImageShape.RoundedRectangle, radius: 6)),
            Label.Caption(Say(2, new Words("rod mount", "避雷针支架", "避雷針支架", "避雷針の台", "피뢰침 받침대")), -125, -105, 210));
        yield return rodSpark;
        yield return boltTower;
        // The pipe leaves the bracket at y 20 and ends in a spout at the pool's rim. The cross
        // piece is 172 long, the 150 between the two upright pipes plus one pipe width of 22, so
        // the corners close flush. The points of pipe_spark follow this course and must move with
        // it.
        yield return Pipe1();
        yield return pipeSpark;

        // Front plane: the pool deck, the pool, the ladder and the cable, the people.
        yield return new Node("Deck", 0, Ground - 145, 1080, 290).With(C.Image(Deck, outline: false));
        yield return new Node("PoolBack", -35, -650, 300, 220).With(C.Image(PoolDeep, outline: false)).Add(
            new Node("Tiles", 0, 60, 300, 6).With(C.Image(PoolTile, outline: false)),
            new Node("Tiles", 0, 0, 300, 6).With(C.Image(PoolTile, outline: false)));
        yield return flower;
        yield return new Node("Cable", 245, -650, 250, 14).With(C.Image(Cable));
        yield return cableSpark;
        // Characters 1 and 2 come before the water, so its nearly opaque sheet covers them from
        // the feet up to WaterTop; yielded after it, they would stand in front of the pool.
        yield return people[1].Root;
        yield return people[2].Root;
        yield return new Node("Water", -35, -660, 300, 200).With(C.Image(Water, outline: false)).Add(
            new Node("Surface", 0, 98, 300, 8).With(C.Image(WaterSurface, outline: false)));
        // Reflections squashed on the water, as a ripple shows them.
        yield return new Node("Reflections", 0, WaterTop, 10, 10).Scaled(1, 0.4f).Add(reflections);
        yield return waterSpark;
        yield return new Node("Rim", -35, WaterTop + 8, 330, 18).With(C.Image(PoolRim));
        yield return new Node("Ladder", 125, -600, 50, 200).Add(
            new Node("Rail", -18, 0, 8, 200).With(C.Image(Metal)),
            new Node("Rail", 18, 0, 8, 200).With(C.Image(Metal)),
            new Node("Hook", 0, 100, 44, 10).With(C.Image(Metal)));
        // Character 0 comes after the ladder and the water, so neither covers any of him where he
        // stands on the deck.
        yield return people[0].Root;
        yield return targentPos2;
        yield return targentPos3;
        // A picture piece by the club house's air conditioner, under the rod's caption.
        yield return Collectible.PuzzlePiece("PuzzlePiece", -270, 30);
    }

    /// <summary>The lightning rod as it stands on the roof and as it sits on the mount: a pole, a point and a ball.</summary>
    private static Node[] Rod() =>
    [
        new Node("Pole", 0, 0, 14, 170).Standing().AnchorAt(0.5f, 0).With(C.Image(RodSteel)),
        new Node("Ball", 0, 150, 34, 34).AnchorAt(0.5f, 0).With(C.Image(RodBall, ImageShape.Circle)),
        new Node("Point", 0, 188, 26, 44).AnchorAt(0.5f, 0).With(C.Image(RodSteel, ImageShape.Polygon, points: [0, 0, 1, 0, 0.5f, 1])),
    ];

    /// <summary>A lattice mast: two legs narrowing to the top, cross braces, an antenna with a lamp, a dish.</summary>
    private static Node Tower()
    {
        const float height = 900, foot = 80, head = 15;
        // Half the mast's width at a height above its foot, falling evenly from 80 at the bottom
        // to 15 at the top. The bars and braces take their widths from it, so they end on the
        // legs.
        float HalfWidth(float h) => foot - (foot - head) * h / height;
        // The angle at which a leg closes in by 65 over 900, about 4.1 degrees. Each leg is
        // centred halfway between its foot and head positions, at 47.5 from the middle, and turned
        // by this much, the left one clockwise. The extra 6 in length covers the slant, which
        // makes a leg slightly longer than the mast is high.
        float lean = MathF.Atan2(foot - head, height) * 180 / MathF.PI;
        var parts = new List<Node>
        {
            new Node("LegL", -(foot + head) / 2, height / 2, 16, height + 6).AnchorAt(0.5f, 0).Turned(-lean).With(C.Image(TowerRed)),
            new Node("LegR", (foot + head) / 2, height / 2, 16, height + 6).AnchorAt(0.5f, 0).Turned(lean).With(C.Image(TowerRed)),
        };
        for (int i = 0; i < 7; i++)
        {
            // A brace runs from one leg at the lower height to the other leg at the upper, so it
            // crosses the sum of the two half widths. For i = 0 that is 77.1 + 68.4 = 145.6 across
            // and 120 up, giving a length of about 189 and an angle of about 39.5 degrees. The
            // sign alternates, so the braces zigzag up the mast.
            float low = 40 + i * 120, high = low + 120, w = HalfWidth(low) + HalfWidth(high);
            parts.Add(new Node($"Brace{i}", 0, (low + high) / 2, MathF.Sqrt(w * w + 120 * 120), 8).AnchorAt(0.5f, 0)
                .Turned((i % 2 == 0 ? 1 : -1) * MathF.Atan2(120, w) * 180 / MathF.PI).With(C.Image(TowerBrace, outline: false)));
            parts.Add(new Node($"Bar{i}", 0, low, 2 * HalfWidth(low), 8).AnchorAt(0.5f, 0).With(C.Image(TowerBrace, outline: false)));
        }
        parts.Add(new Node("Antenna", 0, height + 50, 10, 100).AnchorAt(0.5f, 0).With(C.Image(TowerRed)));
        parts.Add(new Node("Lamp", 0, height + 105, 26, 26).AnchorAt(0.5f, 0).With(C.Image(Red, ImageShape.Circle)));
        parts.Add(new Node("Dish", 45, height - 120, 60, 90).AnchorAt(0.5f, 0).With(C.Image(Dish, ImageShape.Ellipse)));
        return new Node("Tower", 430, Ground, 2 * foot, height).Standing().Add(parts);
    }

    /// <summary>The first pipe: from the mount down the tower's side and over the deck into the pool.</summary>
    private static Node Pipe1() => new Node("Pipe1", 0, 0, 10, 10).Add(
        new Node("Down", 250, -155, 22, 350).With(C.Image(Pipe)),
        new Node("Across", 175, -330, 172, 22).With(C.Image(Pipe)),
        new Node("Drop", 100, -430, 22, 220).With(C.Image(Pipe)),
        new Node("Spout", 100, -540, 40, 18).With(C.Image(SteelDark)));

    /// <summary>A character's reflection on the water: it follows the character and mirrors its facing upside down.</summary>
    private static Node Reflection(Person person)
    {
        // The reflection wears the same look as its character, at a quarter of full opacity (0x40
        // of 0xff).
        var skeleton = C.Skeleton(People.LookPath(person.Look));
        skeleton["color"] = WithAlpha(White, 0x40);
        // The name takes the last character of the person's name, so "People1" gives
        // "Reflection1"; this holds only for single-digit numbers. The 300 units of height shrink
        // to 120 on the canvas, because Scene puts the reflections under a parent scaled to 0.4.
        return new Node("Reflection" + person.Root.Name[^1], person.Root.Pos.X, 0, 160, 300).Standing()
            .With(skeleton, C.Of(nameof(Fllow), new { targent = person.Mover }), C.Of(nameof(CopyScale), new { copy = person.Body }));
    }

    /// <summary>
    /// The links go by member name through nameof, so renaming a member of Action1 stops the build
    /// here. Swapping two effects would still compile: note that elect_GuanDao takes the pipe's
    /// spark and elect_GuanDao2 the cable's. The list for peopleSpineCopy begins with null because
    /// character 0 has no reflection, which keeps its indexes in step with people.
    /// </summary>
    protected override void Bind(LevelComponent<Action1> level) => level
        .Set(nameof(Action1.spire), spire)
        .Set(nameof(Action1.spireEvent), spireEvent)
        .Set(nameof(Action1.elect_BiLeiZhen), boltRod)
        .Set(nameof(Action1.elect_XinHaoTa), boltTower)
        .Set(nameof(Action1.elect_GuanDao2), cableSpark)
        .Set(nameof(Action1.elect_BiLeiZhenFit), rodSpark)
        .Set(nameof(Action1.elect_GuanDao), pipeSpark)
        .Set(nameof(Action1.elect_Water), waterSpark)
        .Set(nameof(Action1.flowerSpine), flower)
        .Set(nameof(Action1.BoardSpine), board)
        .Set(nameof(Action1.airConditionerSpine), airConditioner)
        .Cast(people)
        .Set(nameof(Action1.peopleSpineCopy), new object?[] { null, reflections[0], reflections[1] })
        .Set(nameof(Action1.targentPos2), targentPos2)
        .Set(nameof(Action1.targentPos3), targentPos3)
        .Set(nameof(Action1.peopleFace), people.Select(p => p.Face).ToList());

    // Following these rows in order wins: the cut rod sends the strikes into character 0, the fixed rod into the water.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action1.Step.GetKnife, HelpType.Click, knife, des: "take the knife"),
        Hint(2, 2, Action1.Step.UseKnife, HelpType.Drag, itemId: Action1.KnifeItemId, dragTo: spire, des: "cut the lightning rod"),
        Hint(3, 3, Action1.Step.GetSpire, HelpType.Click, spire, des: "pick up the fallen rod"),
        Hint(4, 4, Action1.Step.UseSpire, HelpType.Drag, itemId: Action1.SpireItemId, dragTo: spireEvent, des: "fix the rod on the tower's mount"),
    ];

    /// <summary>
    /// The ids must be the ones given to the scene's clickable nodes and to the draggable templates
    /// in Extras; they join picking a thing up to using it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action1.KnifeItemId, KnifeItem, "knife"),
        Item(Action1.SpireItemId, SpireItem, "lightning rod"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // Polygon points are flat x, y pairs. The blade begins at x -10, exactly where the handle
        // ends (-42 + 32). Both tracks of the saw animation end at zero, so the knife finishes in
        // its resting pose.
        yield return new Prop("knife", typeof(Action1.Knife))
            .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -10, -14, 70, -10, 78, 0, 70, 10, -10, 14 }, fill = Blade })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -42, width = 64, height = 24, radius = 8, fill = WoodDark })
            .Slot("rivet", "body", ImageShape.Circle, new { x = -42, radius = 4, fill = Yellow, outline = Ink, outlineWidth = 1 })
            .Anim(Action1.Knife.Idle, 1)
            .Anim(Action1.Knife.Saw, 0.5f, Keys.All(
                Keys.Rotate("body", (0, 0), (0.12f, 35), (0.25f, -25), (0.38f, 35), (0.5f, 0)),
                Keys.Move("body", (0, 0, 0), (0.25f, 10, -6), (0.5f, 0, 0))))
            .Asset();
        // The case, grille and ring hang on root and the blades on body, so the squeezes to 0.2 of
        // the width at 0.1 and 0.3 seconds reach the blades alone.
        yield return new Prop("aircon", typeof(Action1.AirConditioner))
            .Slot("case", "root", ImageShape.RoundedRectangle, new { width = 180, height = 120, radius = 12, fill = AirconCase })
            .Slot("grille", "root", ImageShape.Rectangle, new { x = -40, width = 70, height = 90, fill = AirconGrille })
            .Slot("fanRing", "root", ImageShape.Circle, new { x = 45, radius = 40, fill = FanRing })
            .Slot("bladeA", "body", ImageShape.Ellipse, new { x = 45, width = 70, height = 16, fill = FanBlade, outline = Ink, outlineWidth = 1 })
            .Slot("bladeB", "body", ImageShape.Ellipse, new { x = 45, width = 16, height = 70, fill = FanBlade, outline = Ink, outlineWidth = 1 })
            .Anim(Action1.AirConditioner.Idle, 1)
            .Anim(Action1.AirConditioner.Rattle, 0.4f, Keys.All(
                Keys.Move("root", (0, 0, 0), (0.1f, 2, 1), (0.2f, -2, 0), (0.3f, 2, -1), (0.4f, 0, 0)),
                Keys.Scale("body", (0, 1, 1), (0.1f, 0.2f, 1), (0.2f, 1, 1), (0.3f, 0.2f, 1), (0.4f, 1, 1))))
            .Asset();
        // The body bone sits 40 above the centre, at the top edge of the 80-unit node, so the
        // board swings from where it hangs and not about its middle. The plank's offset of -38
        // brings it back to the centre. The swing dies away: 14, -10, 6, 0 degrees.
        yield return new Prop("board", typeof(Action1.PoolBoard))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 40))
            .Slot("chainL", "body", ImageShape.Rectangle, new { x = -70, y = 10, width = 4, height = 30, fill = Chain, outline = Ink, outlineWidth = 1 })
            .Slot("chainR", "body", ImageShape.Rectangle, new { x = 70, y = 10, width = 4, height = 30, fill = Chain, outline = Ink, outlineWidth = 1 })
            .Slot("plank", "body", ImageShape.RoundedRectangle, new { y = -38, width = 200, height = 70, radius = 10, fill = PoolTile })
            .Slot("wave1", "body", ImageShape.Ellipse, new { x = -40, y = -45, width = 60, height = 18, fill = White })
            .Slot("wave2", "body", ImageShape.Ellipse, new { x = 20, y = -45, width = 60, height = 18, fill = White })
            .Slot("head", "body", ImageShape.Circle, new { x = 62, y = -26, radius = 12, fill = Yellow })
            .Anim(Action1.PoolBoard.Idle, 1)
            .Anim(Action1.PoolBoard.Swing, 1.2f, Keys.Rotate("body", (0, 0), (0.2f, 14), (0.5f, -10), (0.8f, 6), (1.2f, 0)))
            .Asset();
        // Root is at the foot because the node stands on its position, and the body bone is at the
        // centre of the bloom. Pop therefore swells the petals in place, from a radius of 46 to
        // about 74, while the pot, stem and leaf keep still.
        yield return new Prop("flower", typeof(Action1.Flower))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 110))
            .Slot("pot", "root", ImageShape.Polygon, new { points = new[] { -50, 0, 50, 0, 62, 70, -62, 70 }, fill = FlowerPot })
            .Slot("stem", "root", ImageShape.Rectangle, new { y = 90, width = 10, height = 50, fill = Green })
            .Slot("leaf", "root", ImageShape.Ellipse, new { x = 22, y = 88, width = 40, height = 18, rotation = 25, fill = Green })
            .Slot("petals", "body", ImageShape.Circle, new { radius = 46, fill = Red })
            .Slot("heart", "body", ImageShape.Circle, new { radius = 24, fill = Yellow })
            .Slot("mouth", "body", ImageShape.Ellipse, new { y = -6, width = 20, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Anim(Action1.Flower.Idle, 2, Keys.Rotate("body", (0, -4), (1, 4), (2, -4)))
            .Anim(Action1.Flower.Pop, 0.8f, Keys.All(
                Keys.Scale("body", (0, 1, 1), (0.15f, 1.6f, 1.6f), (0.4f, 1.3f, 1.3f), (0.8f, 1, 1)),
                Keys.Move("body", (0, 0, 0), (0.15f, 0, 30), (0.8f, 0, 0))))
            .Asset();
        yield return Bolt("bolt_rod", typeof(Action1.BoltRod), Action1.BoltRod.Strike, 200, 0.5f);
        yield return Bolt("bolt_tower", typeof(Action1.BoltTower), Action1.BoltTower.Strike, 160, 0.5f);
        // Six sparks from x 100 down to -100 in steps of 40, measured from the node at 245: they
        // run leftward from 345 by the tower to 145 by the ladder.
        yield return Sparks("cable_spark", typeof(Action1.CableSpark), Action1.CableSpark.Run, 0.8f,
            Enumerable.Range(0, 6).Select(i => (100f - i * 40f, 0f)).ToArray());
        // The points run down the rod as it stands on the mount: from the node's centre at y 130
        // they go from 220 to 35.
        yield return Sparks("rod_spark", typeof(Action1.RodSpark), Action1.RodSpark.Run, 0.5f,
            [(0, 90), (0, 45), (0, 0), (0, -45), (0, -95)]);
        // The points are offsets from the node at (175, -255) and trace the pipe: x 75 is the
        // upright at 250, the pair at y -75 the cross piece at -330, and x -75 the drop at 100.
        yield return Sparks("pipe_spark", typeof(Action1.PipeSpark), Action1.PipeSpark.Run, 1.1f,
            [(75, 250), (75, 170), (75, 90), (75, 10), (75, -70), (40, -75), (-10, -75), (-75, -120), (-75, -200), (-75, -270)]);
        yield return WaterSparks();
        // The knife as an item: the same clear plate and skeleton as in the scene and the same
        // item id, but it is dragged, performs UseKnife and is marked as an item.
        yield return Template(KnifeItem, new Node("Knife", 0, 0, 160, 64).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action1.Step.UseKnife, Action1.KnifeItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 160, 64).With(C.Skeleton(Action1.Knife.Path))));
        // The rod's copy is centred on its rectangle, so placed on the mount it stands in the bracket.
        yield return Template(SpireItem, new Node("Spire", 0, 0, 120, 200).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action1.Step.UseSpire, Action1.SpireItemId, isItem: true))
            .Add(new Node("Rod", 0, -100, 10, 10).Add(Rod())));
    }

    /// <summary>A zigzag bolt from the cloud down to what it strikes: hidden at rest, a flicker when it strikes.</summary>
    private static Asset Bolt(string name, Type names, string strike, float length, float duration)
    {
        var prop = new Prop(name, names);
        // Three pieces stacked from top to bottom; for a length of 200 each share is 66.7 and the
        // centres are 66.7, 0 and -66.7. Each piece is drawn 12 longer than its share, so the
        // tilted ends overlap and leave no gaps in the zigzag.
        float seg = length / 3;
        var slots = new[] { ("seg1", 16f, length / 2 - seg / 2), ("seg2", -16f, 0f), ("seg3", 16f, -length / 2 + seg / 2) };
        foreach (var (slot, tilt, y) in slots)
            prop.Slot(slot, "body", ImageShape.Rectangle, new { y, width = 14, height = seg + 12, rotation = tilt, fill = Spark[..7] });
        prop.Slot("flash", "body", ImageShape.Circle, new { y = -length / 2, radius = 22, fill = White });
        // Both animations key this whole list. A slot missing from it would not be hidden by the
        // idle animation and would show at rest.
        var slotNames = slots.Select(s => s.Item1).Append("flash").ToArray();
        prop.Anim(Idle, 1, slotKeys: Keys.All(slotNames.Select(n => Keys.Colour(n, (0, Hidden))).ToArray()));
        // The times are shares of the duration; for 0.5 seconds the bolt dims at 0.15, is bright
        // again from 0.225 to 0.45 and is gone at 0.5. Ending on Hidden matches the idle pose, so
        // nothing flashes when that takes over.
        prop.Anim(strike, duration, slotKeys: Keys.All(slotNames.Select(n => Keys.Colour(n,
            (0, Shown), (duration * 0.3f, WithAlpha(White, 0x40)), (duration * 0.45f, Shown), (duration * 0.9f, Shown), (duration, Hidden))).ToArray()));
        return prop.Asset();
    }

    /// <summary>Sparks that run along a path one after the other, hidden at rest.</summary>
    private static Asset Sparks(string name, Type names, string run, float duration, (float x, float y)[] points)
    {
        var prop = new Prop(name, names);
        for (int i = 0; i < points.Length; i++)
            prop.Slot($"spark{i}", "body", ImageShape.Polygon, new
            {
                x = points[i].x, y = points[i].y,
                points = new[] { -12, 0, 0, 16, 12, 0, 0, -16 },
                fill = Spark[..7],
            });
        prop.Anim(Idle, 1, slotKeys: Keys.All(Enumerable.Range(0, points.Length).Select(i => Keys.Colour($"spark{i}", (0, Hidden))).ToArray()));
        // The beat by which each spark trails the one before it. With ten points in 1.1 seconds it
        // is 0.1: spark 3 is dark until 0.3, fully lit from 0.35 to 0.5 and dark again at 0.55.
        // Spark 4 is lit from 0.45, so the light overlaps as it passes along.
        float step = duration / (points.Length + 1);
        prop.Anim(run, duration, slotKeys: Keys.All(Enumerable.Range(0, points.Length).Select(i => Keys.Colour($"spark{i}",
            (0, Hidden), (i * step, Hidden), (i * step + step * 0.5f, Shown), (i * step + step * 2, Shown), (i * step + step * 2.5f, Hidden))).ToArray()));
        return prop.Asset();
    }

    /// <summary>The pool lit up: a yellow sheen and bolts across the water.</summary>
    private static Asset WaterSparks()
    {
        var prop = new Prop("water_spark", typeof(Action1.WaterSpark))
            .Slot("sheen", "body", ImageShape.Rectangle, new { width = 290, height = 170, fill = WithAlpha(Spark, 0x88), outline = Clear, outlineWidth = 0 });
        var bolts = new[] { (-100f, 30f, 30f), (-20f, -20f, -30f), (70f, 20f, 25f), (110f, -40f, -20f) };
        for (int i = 0; i < bolts.Length; i++)
            prop.Slot($"bolt{i}", "body", ImageShape.Rectangle, new { x = bolts[i].Item1, y = bolts[i].Item2, width = 70, height = 10, rotation = bolts[i].Item3, fill = Spark[..7] });
        // The sheen is put first, so it has index 0 in the stagger below and the bolts have 1 to
        // 4.
        var names = bolts.Select((_, i) => $"bolt{i}").Prepend("sheen").ToArray();
        prop.Anim(Action1.WaterSpark.Idle, 1, slotKeys: Keys.All(names.Select(n => Keys.Colour(n, (0, Hidden))).ToArray()));
        // Only the second and third keys are staggered, by 0.05 seconds for each slot; the rest
        // are common to all, so the pool flickers unevenly and then goes dark together. Times must
        // rise within a slot: the last bolt is bright at 0.5, before the shared key at 0.7, but a
        // ninth slot would reach 0.7 and collide with it.
        prop.Anim(Action1.WaterSpark.Run, 1.2f, slotKeys: Keys.All(names.Select((n, i) => Keys.Colour(n,
            (0, Shown), (0.15f + i * 0.05f, WithAlpha(White, 0x30)), (0.3f + i * 0.05f, Shown), (0.7f, WithAlpha(White, 0x50)), (0.9f, Shown), (1.2f, Hidden))).ToArray()));
        return prop.Asset();
    }
}
