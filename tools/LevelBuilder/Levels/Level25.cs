/*
 * Turns one mine level into data: a node tree, field bindings for Action25, hint rows, item rows
 * and the assets they name. The node fields are built with the object; Scene then yields them in
 * drawing order and nests some under others, and Bind hands the same instances to the script's
 * fields. One hint looks up a cable link that Scene adds, so Scene has to be enumerated before
 * Hints. Many positions depend on Ground and LiftX, with edges worked out to meet, so a prop that
 * moves needs its neighbours checked.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 25: a mine: a miner breaking a rock on the floor, two rocks in the ceiling (water behind the
/// left one, pliers on the right one), a broken live cable on the left wall and a lift on the right.
/// </summary>
public sealed class Level25 : LevelBuild<Action25, Action25.Step>
{
    private const string A = "Action/Action025/";
    /// <summary>
    /// Each path is used twice: Items names it in the item's row and Extras stores the template
    /// under it.
    /// </summary>
    private const string PickItem = A + "Pick", PliersItem = A + "Pliers";
    /// <summary>
    /// The count sets the spacing in Link. The cable hint looks for Line14 by name, so the count
    /// can't drop below 14 without a change to that hint.
    /// </summary>
    private const int Links = 26;
    /// <summary>
    /// Ground is the floor's top: the Floor node's centre -815 plus half its 290 height. CabinTop
    /// is the centre of the last link, not the roof itself: the roof is at -670 + 330 = -340, and
    /// the 30-high link ends at -322 - 15 = -337, just above it.
    /// </summary>
    private const float Ground = -670, CableTop = 545, CabinTop = -322;
    // The lift stands far enough from Skip that the miners and the cut cable come to rest clear of it.
    private const float LiftX = 200;
    // The mine's own shades beside the palette's; the lift's door shares the cable's chrome.
    internal const string Chrome = "#c0c6cbff", Iron = "#555e66ff";
    /// <summary>
    /// Rock paints the ceiling rocks and the pieces they break into, so a broken rock keeps its
    /// colour. Shadow paints both the cracks and the lift's shaft.
    /// </summary>
    private const string Rock = "#8a7560ff", RockDark = "#6b5a48ff", RockWall = "#5a4636ff", Vein = "#4d3b2dff", Shadow = "#3b3026ff", MineFloor = "#4a3a2cff";

    public override int Number => 25;
    public override LevelFacts Facts => new(2, "the winning path kills both miners", Piece: 301);

    /// <summary>
    /// Rests on the floor: -590 less half of 160 is -670. The crack, the chips and the pick share
    /// its x of -210 but start inactive, so at first the rock is what a tap here meets.
    /// </summary>
    public readonly Node stone1 = new Node("Stone1", -210, -590, 200, 160).OnLayer("UI")
        .With(C.Image(Rock, ImageShape.Ellipse, touch: true), C.Input(TouchType.Click, Action25.Step.Stone1));
    private readonly Node fissure1 = Crack("Fissure1", -210, -585, 120, 90).Inactive();
    private readonly Node part1 = new Node("Part1", -210, -630, 220, 80).Inactive()
        .Add(new[] { (-70, 0), (-20, 10), (30, -5), (75, 5) }.Select((p, i) => new Node($"Chip{i}", p.Item1, p.Item2, 50, 36).With(C.Image(RockDark, ImageShape.Ellipse))));
    // The strike area of the left rock is its top, where the water is held: its two pieces cover it.
    public readonly Node rockL = new("RockUpL", -300, 360, 280, 110);
    private readonly Node stoneUpL = new Node("StoneUpL", 0, 0, 280, 110).With(C.Image(Rock, ImageShape.RoundedRectangle, radius: 40));
    /// <summary>
    /// Active from the start, unlike the floor rock's crack. Its position is relative to rockL, so
    /// 0, 0 centres it on the whole stone.
    /// </summary>
    private readonly Node fissureUpL = Crack("FissureUpL", 0, 0, 160, 90);
    private readonly Node partUpL = new Node("PartUpL", 0, 0, 280, 110).Inactive();
    /// <summary>
    /// The halves meet in the middle and cover the stone's 280 width, from -70 - 70 = -140 to 70 +
    /// 70 = 140. As children of the inactive partUpL they stay unseen until it is switched on.
    /// </summary>
    public readonly Node partTopL = Piece("partTopL", -70, 0, 140, 110);
    public readonly Node partTopR = Piece("partTopR", 70, 0, 140, 110);
    public readonly Node rockR = new("RockUpR", 20, 330, 240, 200);
    private readonly Node stoneUpR = new Node("StoneUpR", 0, 0, 240, 200).With(C.Image(Rock, ImageShape.Ellipse));
    private readonly Node fissureUpR = Crack("FissureUpR", 0, 0, 120, 90);
    private readonly Node partUpR = new Node("PartUpR", 0, 0, 240, 200).Inactive();
    /// <summary>
    /// Lies on the right rock: the rock's top is 330 + 100 = 430 and this collider spans 425 to
    /// 465. The body is kinematic, so gravity leaves it there as built.
    /// </summary>
    public readonly Node pliers = new Node("Pair", 20, 445, 140, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action25.Step.GetPliers, Action25.PliersItemId),
              C.Body(kinematic: true), C.Box(120, 40))
        .Add(Spine(Action25.Pliers.Path, 120, 60));
    /// <summary>
    /// Inactive, so the generator that Scene puts on it doesn't run until the node is switched on,
    /// although it is set to shoot by itself.
    /// </summary>
    public readonly Node waterParticle = new Node("WaterSource", -440, 360, 20, 20).Inactive();
    private readonly Node waterDown = new Node("WaterDown", -150, Ground, 720, 60).Standing().With(C.Skeleton(Action25.Puddle.Path, start: ""));
    /// <summary>
    /// Must start inactive, unlike the puddle and the glow: its pool slot has no hidden setup
    /// colour, so an active node would show the live water at rest.
    /// </summary>
    public readonly Node waterDownEle = new Node("WaterDownEle", -150, Ground, 720, 60).Standing().Inactive().With(C.Skeleton(Action25.LiveWater.Path, start: ""));
    private readonly Node eleLight = new Node("EleLight", -150, -600, 720, 200).With(C.Skeleton(Action25.Glow.Path, start: ""));
    /// <summary>
    /// LiftUpClip drives this node's y from 0 to 700, and the links, cabin and door are its
    /// children, so one clip lifts them together. Its y has to start at 0, or the clip's first key
    /// would make the lift jump.
    /// </summary>
    public readonly Node lineRoot = new Node("LineRoot", LiftX, 0, 10, 10).With(C.Clips(A + Action25.LiftUpClip));
    private readonly Node cabin = new Node("ElevatorPos", 0, Ground, 240, 330).Standing().With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10));
    public readonly Node elevator = new Node("Elevator", 0, Ground, 240, 330).Standing().With(C.Skeleton(Action25.Door.Path));
    public readonly Node pick = new Node("Pick", -210, -625, 140, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action25.Step.GetPick, Action25.PickItemId))
        .Add(Spine(Action25.Pick.Path, 120, 80));
    private readonly Node stone2Pos = new("Stone2Pos", -10, Ground, 10, 10);
    /// <summary>
    /// x 40, which is 40 short of the cabin's left side at 200 - 120 = 80. The next two, at 155 and
    /// 245, are inside the cabin.
    /// </summary>
    private readonly Node stairsOpenPos = new("StairsOpenPos", LiftX - 160, Ground, 10, 10);
    private readonly Node stairs1Pos = new("Stairs1Pos", LiftX - 45, Ground, 10, 10);
    private readonly Node stairs2Pos = new("Stairs2Pos", LiftX + 45, Ground, 10, 10);
    /// <summary>
    /// On the landing, whose planks span x -180 to 80 with their top at 15 + 15 = 30. The raised
    /// cabin's floor comes to the same height: -670 + 700 = 30.
    /// </summary>
    private readonly Node stairsOutPos = new("StairsOutPos", -40, 30, 10, 10);
    private readonly Node effetPart = new("EffectPart", -300, 300, 10, 10);
    private readonly Node stone1Pos = new("Stone1Pos", -210, Ground, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PicturePiece", 440, 520);
    /// <summary>
    /// Parent for the drops: the generator's particlesParent refers to it, so it has to be in the
    /// scene as well.
    /// </summary>
    private readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();
    public readonly Person[] peoples = [new Person("People0", 80, Ground, 17), new Person("People1", -60, Ground, 23)];

    private static Node Spine(string path, float width, float height) => new Node("Spine", 0, 0, width, height).With(C.Skeleton(path));

    /// <summary>
    /// Two thin bars placed by fractions of the box, so a crack scales with its rock. For 120 by
    /// 90, one bar is 72 long at x -24, the other 60 long at x 24 and y -15.
    /// </summary>
    private static Node Crack(string name, float x, float y, float width, float height) => new Node(name, x, y, width, height).Add(
        new Node("C1", -width / 5, 0, width * 0.6f, 6).Turned(35).With(C.Image(Shadow, outline: false)),
        new Node("C2", width / 5, -height / 6, width * 0.5f, 6).Turned(-30).With(C.Image(Shadow, outline: false)));

    private static Node Piece(string name, float x, float y, float width, float height) =>
        new Node(name, x, y, width, height).With(C.Image(Rock, ImageShape.RoundedRectangle, radius: 30));

    /// <summary>
    /// Later nodes are drawn over earlier ones, so the order here is part of the picture. Going
    /// through it also adds children and components to the shared node fields, so it is not a query
    /// to repeat freely.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(RockWall, outline: false));
        // The x goes into the node's name, so two veins with the same x would get the same name.
        foreach (var (x, y, w, h) in new[] { (-300, -100, 380, 260), (200, 150, 300, 220), (-100, 520, 420, 200), (380, -300, 240, 300) })
            yield return new Node($"Vein{x}", x, y, w, h).With(C.Image(Vein, ImageShape.Ellipse, outline: false));
        // Timber supports and a lantern: the mine's middle plane.
        yield return new Node("PropL", -520, -150, 36, 1040).With(C.Image(WoodDark, outline: false));
        yield return new Node("Lintel", -220, 470, 640, 36).With(C.Image(WoodDark, outline: false));
        yield return new Node("Lantern", -100, 400, 40, 56).With(C.Image(Yellow, ImageShape.RoundedRectangle, radius: 10));
        // The broken cable on the left wall, where the water will fall.
        yield return new Node("JunctionBox", -470, -200, 80, 90).With(C.Image(Iron, ImageShape.RoundedRectangle, radius: 8));
        // Spans y -240 to -600: it starts behind the junction box's lower edge at -245 and ends at
        // the top of the sparks.
        yield return new Node("Cable", -470, -420, 10, 360).With(C.Image(Ink, outline: false));
        yield return new Node("Sparks", -470, -620, 70, 40).With(C.Image(Danger, ImageShape.Ellipse));
        yield return Label.Plate("LiveWire", Say(1, new Words("live wire!", "漏电!", "漏電!", "漏電注意!", "감전 주의!")), -450, -125, 170, 40, Danger, font: 28);
        // Drops are followed by tag: this trigger, the ledge, the drain and the floor relay a
        // drop's touch to methods of Action25. This one spans y 140 to 260 and x -530 to -390,
        // below the source at -440, 360.
        yield return new Node("WaterNotice", -460, 200, 140, 120).With(C.Box(140, 120, trigger: true),
            C.Relay<Action25>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action25.WaterDropEvent)));
        yield return new Node("Ledge", -350, -250, 130, 30).With(C.Image(RockDark, ImageShape.RoundedRectangle, radius: 10), C.Box(130, 30),
            C.Relay<Action25>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action25.WaterHitStone)));
        // A trigger just outside the picture: its right side is -560 + 20 = -540, the left edge of
        // the 1080-wide wall. It reports drops that drift out that way.
        yield return new Node("Drain", -560, 0, 40, 1920).With(C.Box(40, 1920, trigger: true),
            C.Relay<Action25>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action25.WaterDestory)));
        // The ceiling rocks.
        yield return new Node("RockBodyL", -300, 250, 320, 220).With(C.Image(RockDark, ImageShape.Ellipse));
        yield return rockL.Add(stoneUpL, fissureUpL, partUpL.Add(partTopL, partTopR));
        // At one drop per 0.06 s and a 3 s life, about 50 drops exist at once; a shorter interval
        // or a longer life raises that number.
        yield return waterParticle.With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.06f, PARTICLE_LIFETIME = 3f, particleForce = new[] { -0.8f, 0 }, particlesState = "WATER",
            particlesParent = Json.Ref(liquid), min = -0.3f, max = 0.3f, minY = 0, maxY = 0, isAutoShoot = true,
        }));
        // These pieces overlap by 10 in the middle: -55 + 60 = 5 against 55 - 60 = -5. They need
        // no fields, as Bind passes their parent partUpR but not the pieces.
        yield return rockR.Add(stoneUpR, fissureUpR, partUpR.Add(Piece("partR1", -55, 0, 120, 190), Piece("partR2", 55, 0, 120, 190)));
        // The lift: its shaft, the exit at the top, the cable and the cabin.
        yield return new Node("Shaft", LiftX, -60, 260, 1240).With(C.Image(Shadow, outline: false));
        // The shaft's walls keep the cut cable's links in it, clear of the corner buttons.
        yield return new Node("ShaftWallL", LiftX - 135, Ground + 170, 10, 340).With(C.Box(10, 340));
        // The walls have colliders but no picture. Their inner faces are 130 from the lift's
        // middle, matching the 260-wide shaft and leaving 10 on either side of the cabin. They
        // reach from Ground up to -330.
        yield return new Node("ShaftWallR", LiftX + 135, Ground + 170, 10, 340).With(C.Box(10, 340));
        yield return new Node("Landing", LiftX - 250, 15, 260, 30).With(C.Image(WoodDark));
        yield return Label.Plate("Exit", Say(2, new Words("EXIT", "出口", "出口", "出口", "출구")), LiftX - 250, 90, 130, 46, Green, White, 30);
        // Line14, which Hints looks for, exists once these links are added. The cabin and door are
        // added after the links and so are drawn over the cable's end.
        yield return lineRoot.Add(Enumerable.Range(1, Links).Select(Link)).Add(cabin, elevator);
        yield return effetPart;
        yield return stone1Pos;
        yield return stone1;
        yield return fissure1;
        yield return part1;
        yield return pick;
        yield return piece;
        yield return liquid;
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(MineFloor, outline: false), C.Box(1080, 290),
            C.Relay<Action25>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action25.WaterHitFloor)));
        // Comes after the floor because the pool, 34 high around y 10, reaches 7 below Ground; the
        // floor would cover that strip.
        yield return waterDown;
        yield return waterDownEle;
        yield return eleLight;
        foreach (var person in peoples) yield return person.Root;
        // In front of the miners, so the pliers stay in sight where they land.
        yield return pliers;
        yield return stone2Pos;
        yield return stairsOpenPos;
        yield return stairs1Pos;
        yield return stairs2Pos;
        yield return stairsOutPos;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>Link n of the cable, from the top of the shaft (1) down to the cabin's roof (26).</summary>
    private static Node Link(int n)
    {
        // Even steps between both ends: (-322 - 545) / 25 = -34.68, which leaves a gap of 4.68
        // between 30-high links. Link 1 is at 545, link 14 at about 94 and link 26 at -322. The
        // product is a float before the division, so nothing is cut to a whole number.
        float y = CableTop + (CabinTop - CableTop) * (n - 1) / (Links - 1);
        return new Node(Action25.LinkName + n, 0, y, 14, 30).With(C.Image(Chrome, ImageShape.RoundedRectangle, radius: 6), C.Body(kinematic: true), C.Box(14, 30));
    }

    /// <summary>
    /// The field names don't always match the nodes': the pliers go to Pair, the cabin to
    /// ElevatorPos and the two ceiling parents to StoneUpLRect and StoneUpRRect.
    /// </summary>
    protected override void Bind(LevelComponent<Action25> level) => level
        .Cast(peoples)
        .Set(nameof(Action25.stone1), stone1)
        .Set(nameof(Action25.fissure1), fissure1)
        .Set(nameof(Action25.part1), part1)
        .Set(nameof(Action25.StoneUpLRect), rockL)
        .Set(nameof(Action25.stoneUpL), stoneUpL)
        .Set(nameof(Action25.fissureUpL), fissureUpL)
        .Set(nameof(Action25.partUpL), partUpL)
        .Set(nameof(Action25.partTopL), partTopL)
        .Set(nameof(Action25.partTopR), partTopR)
        .Set(nameof(Action25.StoneUpRRect), rockR)
        .Set(nameof(Action25.stoneUpR), stoneUpR)
        .Set(nameof(Action25.fissureUpR), fissureUpR)
        .Set(nameof(Action25.partUpR), partUpR)
        .Set(nameof(Action25.Pair), pliers)
        .Set(nameof(Action25.waterParticle), waterParticle)
        .Set(nameof(Action25.waterDown), waterDown)
        .Set(nameof(Action25.waterDownEle), waterDownEle)
        .Set(nameof(Action25.eleLight), eleLight)
        .Set(nameof(Action25.lineRoot), lineRoot)
        .Set(nameof(Action25.Elevator), elevator)
        .Set(nameof(Action25.ElevatorPos), cabin)
        .Set(nameof(Action25.pick), pick)
        .Set(nameof(Action25.stone2Pos), stone2Pos)
        .Set(nameof(Action25.stairsOpenPos), stairsOpenPos)
        .Set(nameof(Action25.stairs1Pos), stairs1Pos)
        .Set(nameof(Action25.stairs2Pos), stairs2Pos)
        .Set(nameof(Action25.stairsOutPos), stairsOutPos)
        .Set(nameof(Action25.waterCamera), waterCamera)
        .Set(nameof(Action25.waterRect), water)
        .Set(nameof(Action25.effetPart), effetPart)
        .Set(nameof(Action25.stone1Pos), stone1Pos);

    // Following these rows wins: the rock, the pick, the right rock until its pliers fall (the pliers
    // row waits on it), the cable, then the level names the left rock's row until a top piece breaks.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action25.Step.Stone1, HelpType.Click, stone1, des: "help him break the rock (tap twice)"),
        Hint(2, 2, Action25.Step.GetPick, HelpType.Click, pick, des: "take the pick"),
        Hint(3, 3, Action25.Step.GetPliers, HelpType.Click, pliers, needPre: [101], des: "take the pliers"),
        Hint(4, 4, Action25.Step.UsePliers, HelpType.Drag, itemId: Action25.PliersItemId, dragTo: lineRoot.Find("Line14"), des: "cut the lift's cable"),
        Hint(5, HelpMgr.LevelChosenImportance, Action25.Step.UsePick, HelpType.Drag, des: "the level names the next row"),
        Hint(100, HelpMgr.NeverListedImportance, Action25.Step.UsePick, HelpType.Drag, itemId: Action25.PickItemId, dragTo: rockL, des: "break the top of the left rock"),
        Hint(101, HelpMgr.NeverListedImportance, Action25.Step.UsePick, HelpType.Drag, itemId: Action25.PickItemId, dragTo: rockR, des: "strike the right rock until the pliers fall"),
    ];

    /// <summary>
    /// The ids tie each row to the click input in the scene that gives the item and to the drag
    /// input on its template.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action25.PickItemId, PickItem, "pick"),
        Item(Action25.PliersItemId, PliersItem, "pliers"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Level25Props.Pick();
        yield return Level25Props.Pliers();
        yield return Level25Props.Door();
        yield return Level25Props.Puddle();
        yield return Level25Props.LiveWater();
        yield return Level25Props.Glow();
        yield return new Asset(A + Action25.LiftUpClip, Keys.Clip(Action25.LiftUpClip, 1f,
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (1, 700)])));
        // The bar's copy shares the scene pick's skeleton but not its input: it is dragged and
        // runs UsePick, where the one in the scene is clicked and runs GetPick.
        yield return Template(PickItem, new Node("Pick", 0, 0, 120, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action25.Step.UsePick, Action25.PickItemId, isItem: true))
            .Add(Spine(Action25.Pick.Path, 120, 80)));
        yield return Template(PliersItem, new Node("Pliers", 0, 0, 120, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action25.Step.UsePliers, Action25.PliersItemId, isItem: true))
            .Add(Spine(Action25.Pliers.Path, 120, 60)));
    }
}
