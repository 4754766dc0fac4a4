/*
 * Builds level 14's scene, its hint and item rows, and the assets it needs, for the Action14
 * component to run. Field initialisers and then the constructor create the nodes; Scene() yields
 * them and completes some with children; Bind() assigns many of them to Action14's fields by name.
 * Other nodes reach the level through the steps and relays they carry. Items() names a template
 * path per item, and Extras() must yield a template under each of those paths, along with the
 * clips and skeletons the nodes refer to. The Bottles table drives the bottle nodes, items and
 * templates alike.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using Colour = Game.Levels.Action14.WaterColor;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 14: a laboratory. Three bottles on the top shelf and a fourth, yellow, behind the grimy glass
/// of a cabinet; the mixing vessel with two inlets between two assistants; a poster with the formula
/// blue + yellow = boom; a lamp on a cable over the third assistant; toys and a corpse flower about.
/// </summary>
public sealed class Level14 : LevelBuild<Action14, Action14.Step>
{
    private const string A = "Action/Action014/";
    /// <summary>
    /// The height on which standing nodes put their feet. It equals the floor's top edge, -815 +
    /// 290 / 2 = -670, so the Floor node in Scene() must move with it.
    /// </summary>
    private const float Ground = -670;
    /// <summary>
    /// Each path is used twice, by the item row in Items() and by the template in Extras(); sharing
    /// the constant keeps the two in step.
    /// </summary>
    private const string CanItem = A + "WateringCan", ScissorsItem = A + "Scissors";
    /// <summary>The grimy glass: its picture has one texel per two canvas units (170 × 130), the brush a radius of 50 texels.</summary>
    // The lamp hangs over its victim, far enough from Skip that his body lies clear of it.
    private const float LampX = 200;
    private const float GlassWidth = 340, GlassHeight = 260, GlassTexel = 2;
    /// <summary>The glass over the yellow bottle, in texels (first and end column, first and end row, y up): what must come clean.</summary>
    private static readonly float[] OverTheBottle = [50, 120, 5, 95];
    // The laboratory: its own shades beside the palette's.
    private const string LabWall = "#dfe9ecff", TileLine = "#c4d3d8ff", Ceiling = "#b9c6cbff", CabinetInside = "#5b4a3bff", Bulb = "#fff3b0ff",
        TableGrey = "#8e9ba3ff", Slate = "#6f7b83ff", LabFloor = "#a7b3b8ff", Flash = "#ff8c3aff", Cord = "#3b3b3bff", BottleGlass = "#e9f4f7ff",
        Grime = "#8a8f6cd0", GrimeSmudge = "#6b6f50f0", Fizz = "#9be07acc", SprayBlue = "#7cc4f5ff";
    private const string BlueBrew = "#3f7fd9ff", BlackBrew = "#2f2f36ff", GreenBrew = "#4fb35fff", YellowBrew = "#f4c542ff", GrapeBrew = "#9b59b6ff";
    private const string TankGlass = "#d7eef7ff", Brew = "#b58fd9ff", Bubble = "#e4d2f5ff", CanGreen = "#5fc46fff", LeafGreen = "#3f8f4cff", Chrome = "#c9d3daff",
        BearTan = "#e0b27eff", BearArm = "#9c6a3aff", Candy = "#f28cc6ff", CandyLight = "#fbd3eaff", Skin = "#ffe0c2ff", PotClay = "#c0634aff",
        FlowerHead = "#8e2f5aff", FlowerJaw = "#6b1f42ff";

    /// <summary>
    /// One row per colour: the liquid's shade, the item id, the step for taking the bottle from the
    /// scene and the step for pouring it from the bar. It is static, so it is filled before the
    /// instance fields below call SceneBottle(), which reads it. A new row gains an item and a
    /// template by itself, but a bottle in the scene has to be added by hand.
    /// </summary>
    private static readonly Dictionary<Colour, (string Fill, int ItemId, Action14.Step Get, Action14.Step Use)> Bottles = new()
    {
        [Colour.Blue] = (BlueBrew, Action14.BlueItemId, Action14.Step.GetBlueWater, Action14.Step.UseBlueWater),
        [Colour.Black] = (BlackBrew, Action14.BlackItemId, Action14.Step.GetBlackWater, Action14.Step.UseBlackWater),
        [Colour.Green] = (GreenBrew, Action14.GreenItemId, Action14.Step.GetGreenWater, Action14.Step.UseGreenWater),
        [Colour.Yellow] = (YellowBrew, Action14.YellowItemId, Action14.Step.GetYellowWater, Action14.Step.UseYellowWater),
    };

    public override int Number => 14;
    /// <summary>
    /// The 3 is the sum of the two and the one in the text, and matches the three entries in
    /// walkers; change them together.
    /// </summary>
    public override LevelFacts Facts => new(3, "two by the explosion, one by the lamp", Piece: 203);

    /// <summary>
    /// The feet at y 330 stand on the shelf, whose top edge is 320 + 11 = 331. Yellow is kept out
    /// of this dictionary because Scene() yields all its values at the shelf, while the yellow
    /// bottle belongs in the cabinet.
    /// </summary>
    public readonly Dictionary<Colour, Node> bottles = new[] { (Colour.Blue, -460f), (Colour.Black, -330f), (Colour.Green, -200f) }
        .ToDictionary(b => b.Item1, b => SceneBottle(b.Item1, b.Item2, 330));
    /// <summary>
    /// Stands on the cabinet's board: the cabinet's centre at 40, the board 110 below it and half
    /// its thickness of 14 give a top edge at -63. It shares x -284 with the cabinet and the glass,
    /// so the three have to move together.
    /// </summary>
    public readonly Node yellowBottle = SceneBottle(Colour.Yellow, -284, -65);
    /// <summary>
    /// Begins inactive, and Bind() hands it to the level. Its left edge, -60 - 35 = -95, just
    /// overlaps the cabinet's right edge at -284 + 195 = -89, so once shown it stands beside the
    /// cabinet and leaves the bottle uncovered.
    /// </summary>
    public readonly Node yellow = new Node("CabinetDoor", -60, 40, 70, 300).Inactive();
    /// <summary>
    /// The rectangle that must come clean is counted from the glass's lower left corner, which lies
    /// at (-454, -90). Columns 50 to 120 become x -354 to -214 and rows 5 to 95 become y -80 to
    /// 100, a frame around the bottle at x -284. Moving or resizing the glass or the bottle means
    /// working out OverTheBottle again. With raycastTarget off, the picture takes no UI raycasts
    /// itself.
    /// </summary>
    public readonly Node glass = new Node("BlackBoard", -284, 40, GlassWidth, GlassHeight).With(
        C.Of(nameof(RawImage), new { raycastTarget = false }),
        C.Of(nameof(PaintedPicture), new { ground = Grime, smudge = GrimeSmudge, smudges = 60, texelSize = GlassTexel, seed = 14 }),
        C.Of(nameof(ActionEaser), new { brushSize = 50, radius = 12, distance = 1, rectYellow = OverTheBottle }));
    /// <summary>
    /// Placed by its centre, unlike the standing bottles: its lower edge, 175 - 60 = 115, lies just
    /// above the hook board's top edge at 105 + 8 = 113.
    /// </summary>
    public readonly Node can = new Node("WateringCan", 45, 175, 160, 120)
        .With(C.Skeleton(Action14.Can.Path, touch: true), C.Input(TouchType.Click, Action14.Step.GetWateringCan, Action14.CanItemId)).OnLayer("UI");
    public readonly Node scissors = new Node("Scissors", 60, 285, 150, 110)
        .With(C.Skeleton(Action14.Scissors.Path, touch: true), C.Input(TouchType.Click, Action14.Step.GetCut, Action14.ScissorsItemId)).OnLayer("UI");
    /// <summary>
    /// Parent of both cable pieces, whose positions are therefore relative to it. The upper piece
    /// spans y 470 to 610 and ends in the hook at 615; the lower spans 330 to 470. The lamp is not
    /// a child: it has its own absolute place, 270 + 60 = 330 at its top edge, and meets the cable
    /// there. Changing a length or height here means adjusting the whole chain.
    /// </summary>
    private readonly Node line = new("Line", LampX, 470, 10, 10);
    public readonly Node line1 = Cable("Line1", 0, 70, null);
    public readonly Node line2;
    public readonly Node lamp;
    /// <summary>
    /// The inlets, notices, spill zone, explosion and fizz are separate nodes set by hand around
    /// this one, so they do not follow if it moves. The funnels of its skeleton are centred 80 to
    /// either side of x -210, at -290 and -130, and their mouths are at -670 + 180 + 190 = -300,
    /// which is where leftEvent and rightEvent lie.
    /// </summary>
    public readonly Node vessel = new Node("Vessel", -210, Ground, 320, 390).Standing().With(C.Skeleton(Action14.Vessel.Path));
    // Each inlet takes its pour over its funnel's mouth.
    public readonly Node leftEvent = new("VesselLeftEvent", -290, -310, 120, 120);
    public readonly Node rightEvent = new("VesselRightEvent", -130, -310, 120, 120);
    /// <summary>
    /// Lies 45 to the left of the left inlet and 95 above it; RightPos mirrors it on the other
    /// side. The offsets suit the pour clips, which tip a bottle clockwise at the left inlet and
    /// anticlockwise at the right, in both cases towards the vessel.
    /// </summary>
    public readonly Node leftPos = new("LeftPos", -335, -215, 10, 10);
    public readonly Node rightPos = new("RightPos", -85, -215, 10, 10);
    public readonly Node waterPos = new("waterPos", 0, 0, 10, 10);
    public readonly Node noticeL = Notice("VesselNoticeL", -290, -320);
    public readonly Node noticeR = Notice("VesselNoticeR", -130, -320);
    /// <summary>The explosion: shown at the burst, its stars swell and spin out as its sparks fly.</summary>
    public readonly Node bomb = new Node("Bomb", -210, -470, 460, 400).Inactive().With(BurstPlayer());
    /// <summary>
    /// Names the clip both for the player on the bomb and for the asset in Extras(), so the two
    /// cannot drift apart.
    /// </summary>
    private const string BombBurstClip = "bombBurst";
    private const float BurstTime = 0.5f;
    /// <summary>
    /// The negative gravity makes the fizz drift upwards from the funnels' height. It is inactive
    /// until the level, which receives it in Bind(), shows it.
    /// </summary>
    public readonly Node effectWater = new Node("EffectWater", -210, -300, 20, 20).Inactive()
        .With(Fx.Particles(Fizz, 20, (60, 140), (40, 70), (1.5f, 2.2f), duration: 2, gravity: -0.05f, shape: ParticleShape.Circle, radius: 60));
    /// <summary>
    /// Catches the poured drops inside the vessel: the relay listens for the tag that BarBottle()
    /// puts on each drop and calls OnWaterDispear. The box is a trigger, so the drops pass into it
    /// instead of piling up on it. It is not set in Bind(), since the relay is its link to the
    /// level.
    /// </summary>
    private readonly Node spill = new Node("SpillZone", -210, -560, 320, 100)
        .With(C.Box(320, 100, trigger: true), C.Relay<Action14>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action14.OnWaterDispear)));
    /// <summary>
    /// Both cups stand on the table top, whose upper edge is -555 + 115 + 12 = -428.
    /// </summary>
    public readonly Node cup1 = Toy("Cup1", 385, -430, 110, 130, Action14.Beaker1.Path, Action14.Step.ClickCup1);
    public readonly Node cup2 = Toy("Cup2", 490, -430, 100, 130, Action14.Beaker2.Path, Action14.Step.ClickCup2);
    public readonly Node bear = Toy("Bear", 450, 340, 130, 160, Action14.TeddyBear.Path, Action14.Step.ClickBeer);
    public readonly Node ball = Toy("Ball", 275, Ground, 120, 120, Action14.BouncyBall.Path, Action14.Step.ClickBall);
    public readonly Node lolly = Toy("Lolly", 45, -130, 120, 160, Action14.Lollipop.Path, Action14.Step.ClickLolly);
    public readonly Node six = Toy("Six", -75, 330, 130, 150, Action14.JackBox.Path, Action14.Step.ClickSix);
    public readonly Node flower = Toy("CorpaseFlower", 450, -150, 170, 280, Action14.Flower.Path, Action14.Step.ClickCorpseFlower);
    /// <summary>
    /// Shares x -75 with the jack-in-the-box and lies above it. The sprung clown comes to rest with
    /// the top of its face at 330 + 40 + 75 + 20 + 30 = 495, a little below the piece.
    /// </summary>
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -75, 560).Inactive();
    /// <summary>
    /// Off the screen: the canvas is 1080 wide, so its right edge is at 540 and this point lies 160
    /// beyond it, at floor height.
    /// </summary>
    private readonly Node outPoint = new("outPoint", 700, Ground, 10, 10);
    /// <summary>
    /// Supplies three nodes, all of which Scene() has to yield; the camera and the picture are also
    /// given to the level in Bind().
    /// </summary>
    private readonly LiquidLayer liquid = new();
    /// <summary>
    /// The third stands at LampX, directly under the lamp, so the constant keeps lamp, cable and
    /// victim in one column. Each walker's relay listens for LampTag, the tag the constructor puts
    /// on the lamp, and calls OnPeopleHit. The index makes the names People0 to People2.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-250f, 2), (30f, 4), (LampX, 8) }
        .Select((w, i) => new Walker("People" + i, w.Item1, Ground, w.Item2, C.Relay<Action14>(RelayKind.Trigger, Action14.LampTag, nameof(Action14.OnPeopleHit))))
        .ToList();

    /// <summary>
    /// Nodes are yielded from back to front, so moving a line changes what covers what. Some fields
    /// get their children only here, while the sequence is being enumerated: the door, the cable's
    /// parent, the lamp and the bomb.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the lab's tiled wall, a window on the sky and the ceiling.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(LabWall, outline: false));
        yield return new Node("TileLine", 0, -250, 1080, 8).With(C.Image(TileLine, outline: false));
        yield return new Node("Window", 450, 40, 160, 220).With(C.Image(Sky, radius: 10)).Add(
            new Node("Bar", 0, 0, 160, 8).With(C.Image(Metal, outline: false)));
        yield return new Node("Ceiling", 0, 640, 1080, 60).With(C.Image(Ceiling, outline: false));
        // The formula on the poster: blue plus yellow makes a bang.
        yield return new Node("Poster", 60, 470, 210, 150).With(C.Image(White, radius: 8)).Add(
            new Node("DropBlue", -70, 15, 40, 56).With(C.Image(Bottles[Colour.Blue].Fill, ImageShape.Ellipse)),
            new Node("Plus", -35, 15, 24, 24).With(C.Polygon(Ink, (0.4f, 0), (0.6f, 0), (0.6f, 0.4f), (1, 0.4f), (1, 0.6f), (0.6f, 0.6f), (0.6f, 1), (0.4f, 1), (0.4f, 0.6f), (0, 0.6f), (0, 0.4f), (0.4f, 0.4f))),
            new Node("DropYellow", 0, 15, 40, 56).With(C.Image(Bottles[Colour.Yellow].Fill, ImageShape.Ellipse)),
            new Node("Equals", 35, 15, 24, 20).With(C.Image(Clear, outline: false)).Add(
                new Node("Top", 0, 6, 24, 6).With(C.Image(Ink, outline: false)), new Node("Bottom", 0, -6, 24, 6).With(C.Image(Ink, outline: false))),
            Star("Bang", 75, 15, 56, Danger),
            new Node("Tape", 0, 70, 60, 16).With(C.Image(WithAlpha(Wall, 0xcc), outline: false)));
        // The top shelf with three bottles and the jack-in-the-box, the picture piece's hiding place.
        yield return new Node("Shelf", -300, 320, 500, 22).With(C.Image(WoodDark));
        foreach (var b in bottles.Values) yield return b;
        yield return piece;
        yield return six;
        yield return scissors;
        yield return new Node("ShelfRight", 450, 320, 200, 22).With(C.Image(WoodDark));
        yield return bear;
        // The cabinet: the yellow bottle behind its grimy glass.
        yield return new Node("Cabinet", -284, 40, 390, 310).With(C.Image(Wood, radius: 10)).Add(
            new Node("Inside", 0, 0, 340, 260).With(C.Image(CabinetInside, outline: false)),
            new Node("Board", 0, -110, 340, 14).With(C.Image(WoodDark, outline: false)));
        // The order matters for these three: the grime must follow the bottle to cover it, and the
        // door follows both.
        yield return yellowBottle;
        yield return glass;
        yield return yellow.Add(new Node("Panel", 0, 0, 70, 300).With(C.Image(Wood, radius: 8)),
            new Node("Knob", -18, 0, 16, 16).With(C.Image(Yellow, ImageShape.Circle)));
        yield return new Node("CanHook", 45, 105, 170, 16).With(C.Image(WoodDark));
        yield return can;
        yield return new Node("LollyShelf", 45, -135, 150, 16).With(C.Image(WoodDark));
        yield return lolly;
        yield return new Node("FlowerStand", 450, -300, 150, 150).With(C.Image(Metal, radius: 6));
        yield return flower;
        // The lamp on its two cable pieces; a swipe across either, or the scissors, lets it fall.
        yield return new Node("Hook", LampX, 615, 40, 20).With(C.Image(Metal));
        yield return line.Add(line1, line2);
        yield return lamp.Add(
            new Node("Shade", 0, 15, 200, 90).With(C.Polygon(Danger, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0))),
            new Node("Bulb", 0, -40, 60, 40).With(C.Image(Bulb, ImageShape.Ellipse)));
        // Front plane: the vessel between the two assistants, the table, the floor.
        yield return vessel;
        yield return spill;
        yield return noticeL;
        yield return noticeR;
        yield return leftEvent;
        yield return rightEvent;
        yield return leftPos;
        yield return rightPos;
        foreach (var w in walkers) yield return w.Root;
        yield return new Node("Table", 435, -555, 230, 230).With(C.Image(TableGrey, radius: 6)).Add(
            new Node("Top", 0, 115, 250, 24).With(C.Image(Slate, radius: 6)));
        yield return cup1;
        yield return cup2;
        // This box is solid, whereas those of the cable pieces and the spill zone are triggers, so
        // the falling lamp has something to land on.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(LabFloor, outline: false), C.Box(1080, 290));
        yield return ball;
        yield return waterPos;
        yield return liquid.Particles;
        // The names Flash and Core are the paths that the burst clip's curves animate; rename them
        // here and in Extras() together. The smaller core comes second so that it shows on top of
        // the flash. The sparks have a rate of 0 and a single burst of 36, and as their parent is
        // inactive they wait for the explosion to be shown.
        yield return bomb.Add(Star("Flash", 0, 0, 460, Danger), Star("Core", 0, 0, 260, Flash),
            new Node("Sparks", 0, 0, 20, 20).With(Fx.Particles(Danger, 0, (400, 900), (14, 30), (0.4f, 0.8f), playOnAwake: true, burst: 36, gravity: 40, shape: ParticleShape.Circle, radius: 60)));
        yield return effectWater;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return outPoint;
    }

    /// <summary>
    /// Keys come from nameof, so renaming a field of Action14 without updating this list fails to
    /// compile. The glass is set twice, as actionEaser and as blackBoard. Bottles, can, scissors
    /// and cable pieces are absent because each carries its own step, in its input or its
    /// LineSwipe.
    /// </summary>
    protected override void Bind(LevelComponent<Action14> level) => level
        .Set(nameof(Action14.waterCamera), liquid.Camera)
        .Set(nameof(Action14.waterRect), liquid.Picture)
        .Set(nameof(Action14.Cup1), cup1)
        .Set(nameof(Action14.Cup2), cup2)
        .Set(nameof(Action14.Bear), bear)
        .Set(nameof(Action14.Ball), ball)
        .Set(nameof(Action14.Lolly), lolly)
        .Set(nameof(Action14.Six), six)
        .Set(nameof(Action14.CorpaseFlower), flower)
        .Set(nameof(Action14.puzzlePart), piece)
        .Set(nameof(Action14.line), line)
        .Set(nameof(Action14.lightObj), lamp)
        .Set(nameof(Action14.vessel), vessel)
        .Set(nameof(Action14.vesselLeftEvent), leftEvent)
        .Set(nameof(Action14.vesselRightEvent), rightEvent)
        .Set(nameof(Action14.LeftPos), leftPos)
        .Set(nameof(Action14.RightPos), rightPos)
        .Set(nameof(Action14.waterPos), waterPos)
        .Set(nameof(Action14.VesselNoticeL), noticeL)
        .Set(nameof(Action14.VesselNoticeR), noticeR)
        .Set(nameof(Action14.bomb), bomb)
        .Set(nameof(Action14.effectWater), effectWater)
        .Set(nameof(Action14.yellow), yellow)
        .Set(nameof(Action14.actionEaser), glass)
        .Set(nameof(Action14.blackBoard), glass)
        .Cast(walkers, looks: true)
        .Set(nameof(Action14.outPoint), outPoint);

    // Following these rows in order wins: the glass washed, yellow and blue poured, then the lamp cut.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action14.Step.GetWateringCan, HelpType.Click, can, des: "take the watering can"),
        Hint(2, 2, Action14.Step.UseWateringCan, HelpType.Drag, itemId: Action14.CanItemId, dragTo: glass, des: "wash the glass over the yellow bottle"),
        Hint(3, 3, Action14.Step.GetYellowWater, HelpType.Click, yellowBottle, des: "take the yellow bottle"),
        Hint(4, 4, Action14.Step.GetBlueWater, HelpType.Click, bottles[Colour.Blue], des: "take the blue bottle"),
        Hint(5, 5, Action14.Step.UseYellowWater, HelpType.Drag, itemId: Action14.YellowItemId, dragTo: leftEvent, des: "pour the yellow into the left inlet"),
        Hint(6, 6, Action14.Step.UseBlueWater, HelpType.Drag, itemId: Action14.BlueItemId, dragTo: rightEvent, des: "pour the blue into the right inlet"),
        Hint(7, 7, Action14.Step.CutLine, HelpType.SwipeLeft, line2, des: "cut the lamp's cable", distance: 150),
    ];

    /// <summary>
    /// Each row pairs an item id with the path of its template; blue, for instance, gives
    /// Action/Action014/BlueWater and the text "blue liquid". An item added here needs a template
    /// under the same path in Extras().
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        Bottles.Select(b => Item(b.Value.ItemId, BottleItem(b.Key), b.Key.ToString().ToLowerInvariant() + " liquid"))
            .Append(Item(Action14.CanItemId, CanItem, "watering can"))
            .Append(Item(Action14.ScissorsItemId, ScissorsItem, "scissors"));

    /// <summary>
    /// The enum member's name becomes part of the path, so renaming a colour in Action14 also
    /// renames its asset.
    /// </summary>
    private static string BottleItem(Colour colour) => A + colour + "Water";

    /// <summary>A bottle on a shelf, taken with a click.</summary>
    private static Node SceneBottle(Colour colour, float x, float y) =>
        new Node(colour + "Bottle", x, y, 110, 170).Standing()
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Bottles[colour].Get, Bottles[colour].ItemId)).OnLayer("UI")
            .Add(BottleShape(colour));

    /// <summary>
    /// Shared by the bottle in the scene and its copy in the bar, so both look alike; only the
    /// liquid's fill depends on the colour. The liquid comes last to lie over the glass body.
    /// </summary>
    private static Node BottleShape(Colour colour) => new Node("Glass", 0, 0, 80, 150).Add(
        new Node("Neck", 0, 55, 30, 44).With(C.Image(BottleGlass, radius: 6)),
        new Node("Cork", 0, 80, 34, 16).With(C.Image(WoodDark, radius: 4)),
        new Node("Body", 0, -20, 80, 100).With(C.Image(BottleGlass, ImageShape.Ellipse)),
        new Node("Liquid", 0, -32, 66, 66).With(C.Image(Bottles[colour].Fill, ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// Polygon corners are fractions of the node's size with y upwards, so this triangle has its
    /// flat side on top and points down into the inlet.
    /// </summary>
    private static Node Notice(string name, float x, float y) =>
        new Node(name, x, y, 50, 40).With(C.Polygon(Danger, (0, 1), (1, 1), (0.5f, 0)));

    /// <summary>Plays the burst as soon as the explosion shows.</summary>
    private static JsonObject BurstPlayer()
    {
        // The bomb starts inactive, so playing automatically means that the clip waits until the
        // level activates it; no separate call to play is needed.
        var player = C.Clips(A + BombBurstClip);
        player["playAutomatically"] = true;
        return player;
    }

    /// <summary>
    /// Four tips at the middles of the sides and four inner corners at 0.38 and 0.62, all as
    /// fractions of the size. Moving the inner corners closer to 0.5 makes the star thinner.
    /// </summary>
    private static Node Star(string name, float x, float y, float size, string fill) =>
        new Node(name, x, y, size, size).With(C.Polygon(fill, (0.5f, 1), (0.62f, 0.62f), (1, 0.5f), (0.62f, 0.38f), (0.5f, 0), (0.38f, 0.38f), (0, 0.5f), (0.38f, 0.62f)));

    /// <summary>A touchable prop that plays its skeleton: the click's object is the skeleton itself.</summary>
    private static Node Toy(string name, float x, float y, float width, float height, string skeleton, Action14.Step step) =>
        new Node(name, x, y, width, height).Standing()
            .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>
    /// These two nodes are built here because a field initialiser may not refer to another instance
    /// field, and each needs the one above it: line2 hinges on line1, and the lamp on line2. The
    /// order must therefore stay as it is.
    /// </summary>
    public Level14()
    {
        line2 = Cable("Line2", 0, -70, line1);
        // The lamp hangs from the lower piece: whichever piece goes, it falls.
        lamp = new Node("Lamp", LampX, 270, 200, 120).Tagged(Action14.LampTag)
            .With(C.Body(mass: 2), C.Box(180, 100), C.Hinge(60, line2));
    }

    /// <summary>A cable piece: a dynamic link hung from the one above (or the ceiling); a swipe across it cuts it.</summary>
    private static Node Cable(string name, float x, float y, Node? above)
    {
        // The touch area is 120 wide although the cord shows only 10, so a swipe need not be
        // exact. The physics box is as narrow as the cord and a trigger, so the links do not push
        // against each other or the lamp. Both pieces carry the same CutLine step, so it does not
        // matter which one is swiped.
        var piece = new Node(name, x, y, 120, 140)
            .With(C.Image(Touchable, outline: false, touch: true), C.Body(mass: 0.2f), C.Box(10, 140, trigger: true),
                  C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action14.Step.CutLine }))
            .OnLayer("UI")
            .Add(new Node("Cord", 0, 0, 10, 140).With(C.Image(Cord, outline: false)));
        // The 70 is half the piece's height of 140, which puts the hinge at its upper end; the
        // lamp uses 60 for its height of 120 in the same way. A null above means there is no piece
        // to hang from, as for the topmost link.
        return piece.With(C.Hinge(70, above));
    }

    /// <summary>
    /// Yields everything the nodes and item rows refer to by path or skeleton: the burst clip, a
    /// skeleton per prop, the two pour clips and a template per item. Within a prop the slots run
    /// from back to front, and child bones follow their parents.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // Both stars overshoot and settle at full size: with BurstTime at 0.5 the flash peaks at
        // 1.2 after 0.25 s and the core at 1.4 after 0.2 s. They turn in opposite directions. Key
        // times are fractions of BurstTime, so changing that constant stretches the whole burst
        // evenly.
        yield return new Asset(A + BombBurstClip, Keys.Clip(BombBurstClip, BurstTime,
            Keys.Curve("Flash", "localScale.x", [(0, 0.2f), (BurstTime * 0.5f, 1.2f), (BurstTime, 1)], "Transform"),
            Keys.Curve("Flash", "localScale.y", [(0, 0.2f), (BurstTime * 0.5f, 1.2f), (BurstTime, 1)], "Transform"),
            Keys.Curve("Flash", "localEulerAngles.z", [(0, 0), (BurstTime, 25)], "Transform"),
            Keys.Curve("Core", "localScale.x", [(0, 0.1f), (BurstTime * 0.4f, 1.4f), (BurstTime, 1)], "Transform"),
            Keys.Curve("Core", "localScale.y", [(0, 0.1f), (BurstTime * 0.4f, 1.4f), (BurstTime, 1)], "Transform"),
            Keys.Curve("Core", "localEulerAngles.z", [(0, 0), (BurstTime, -30)], "Transform")));
        // The tank, 280 high and centred on the body bone at y 180, begins at 40, exactly on top
        // of the base. The base hangs on the root, so it stays put while Burst swells the body,
        // flattens it to a fifth of its height and drops it by 150.
        yield return new Prop("vessel", typeof(Action14.Vessel))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 180))
            .Slot("base", "root", ImageShape.RoundedRectangle, new { y = 20, width = 300, height = 40, radius = 10, fill = Slate })
            .Slot("tank", "body", ImageShape.RoundedRectangle, new { width = 280, height = 280, radius = 60, fill = TankGlass })
            .Slot("brew", "body", ImageShape.RoundedRectangle, new { y = -50, width = 250, height = 150, radius = 50, fill = Brew, outline = Brew, outlineWidth = 0 })
            .Slot("bubble1", "body", ImageShape.Circle, new { x = -50, y = -20, radius = 14, fill = Bubble, outline = Bubble, outlineWidth = 0 })
            .Slot("bubble2", "body", ImageShape.Circle, new { x = 40, y = -60, radius = 10, fill = Bubble, outline = Bubble, outlineWidth = 0 })
            .Slot("funnelL", "body", ImageShape.Polygon, new { points = new[] { -130, 190, -30, 190, -70, 130, -90, 130 }, fill = Metal })
            .Slot("funnelR", "body", ImageShape.Polygon, new { points = new[] { 30, 190, 130, 190, 90, 130, 70, 130 }, fill = Metal })
            .Slot("pipeL", "body", ImageShape.Rectangle, new { x = -80, y = 135, width = 20, height = 30, fill = Metal })
            .Slot("pipeR", "body", ImageShape.Rectangle, new { x = 80, y = 135, width = 20, height = 30, fill = Metal })
            .Anim(Action14.Vessel.Idle, 1.2f, Keys.All(Keys.Move("body", (0, 0, 0), (0.6f, 0, 3), (1.2f, 0, 0))),
                Keys.All(Keys.Colour("bubble1", (0, White), (0.6f, WithAlpha(White, 0)), (1.2f, White))))
            .Anim(Action14.Vessel.Burst, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.3f, 1.25f), (0.6f, 1.6f, 0.2f)), Keys.Move("body", (0, 0, 0), (0.6f, 0, -150))),
                Keys.All(Keys.Colour("tank", (0, White), (0.6f, WithAlpha(White, 0))), Keys.Colour("brew", (0, White), (0.6f, WithAlpha(White, 0))),
                    Keys.Colour("funnelL", (0, White), (0.6f, WithAlpha(White, 0))), Keys.Colour("funnelR", (0, White), (0.6f, WithAlpha(White, 0)))))
            .Asset();
        // Names no bones of its own and relies on Prop to supply the body bone that its slots and
        // the Spray clip use.
        yield return new Prop("can", typeof(Action14.Can))
            .Slot("spout", "body", ImageShape.Polygon, new { points = new[] { -30, 10, -80, 40, -86, 32, -40, -10 }, fill = GreenBrew })
            .Slot("rose", "body", ImageShape.Ellipse, new { x = -84, y = 38, width = 22, height = 30, rotation = -30, fill = LeafGreen })
            .Slot("tank", "body", ImageShape.RoundedRectangle, new { x = 10, width = 100, height = 80, radius = 14, fill = CanGreen })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 70, y = 10, width = 20, height = 60, radius = 8, fill = LeafGreen })
            .Anim(Action14.Can.Idle, 1)
            .Anim(Action14.Can.Spray, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 25), (0.35f, 20), (0.5f, 0)))
            .Asset();
        // Each blade shares a bone with the ring on the far side of the pin, so one rotation moves
        // both. Idle holds the blades open at 12 and -12 degrees; Snip takes them just past each
        // other, to -2 and 2, halfway through and ends in the idle pose, so no jump shows.
        yield return new Prop("scissors", typeof(Action14.Scissors))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bladeA", "body"), Prop.Bone("bladeB", "body"))
            .Slot("bladeA", "bladeA", ImageShape.Polygon, new { points = new[] { 0, 4, -70, 12, -70, 4, 0, -4 }, fill = Chrome })
            .Slot("bladeB", "bladeB", ImageShape.Polygon, new { points = new[] { 0, 4, -70, -4, -70, -12, 0, -4 }, fill = Chrome })
            .Slot("ringA", "bladeA", ImageShape.Circle, new { x = 30, y = 18, radius = 18, fill = Clear, outline = Red, outlineWidth = 8 })
            .Slot("ringB", "bladeB", ImageShape.Circle, new { x = 30, y = -18, radius = 18, fill = Clear, outline = Red, outlineWidth = 8 })
            .Slot("pin", "body", ImageShape.Circle, new { radius = 6, fill = Ink })
            .Anim(Action14.Scissors.Idle, 1, Keys.All(Keys.Rotate("bladeA", (0, 12)), Keys.Rotate("bladeB", (0, -12))))
            .Anim(Action14.Scissors.Snip, 0.5f, Keys.All(Keys.Rotate("bladeA", (0, 12), (0.25f, -2), (0.5f, 12)), Keys.Rotate("bladeB", (0, -12), (0.25f, 2), (0.5f, -12))))
            .Asset();
        yield return Beaker("beaker1", typeof(Action14.Beaker1), Action14.Beaker1.Idle, Action14.Beaker1.Play, Red);
        yield return Beaker("beaker2", typeof(Action14.Beaker2), Action14.Beaker2.Idle, Action14.Beaker2.Play, GrapeBrew);
        // The arm has its own bone at the shoulder, so it can wave twice by itself, yet it hops
        // along with the body, its parent.
        yield return new Prop("bear", typeof(Action14.TeddyBear))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 50), Prop.Bone("arm", "body", x: 36, y: 20))
            .Slot("belly", "body", ImageShape.Ellipse, new { width = 90, height = 90, fill = Wood })
            .Slot("tummy", "body", ImageShape.Ellipse, new { y = -8, width = 50, height = 46, fill = BearTan, outline = BearTan, outlineWidth = 0 })
            .Slot("head", "body", ImageShape.Circle, new { y = 72, radius = 36, fill = Wood })
            .Slot("earL", "body", ImageShape.Circle, new { x = -28, y = 102, radius = 14, fill = Wood })
            .Slot("earR", "body", ImageShape.Circle, new { x = 28, y = 102, radius = 14, fill = Wood })
            .Slot("snout", "body", ImageShape.Ellipse, new { y = 62, width = 30, height = 20, fill = BearTan })
            .Slot("arm", "arm", ImageShape.RoundedRectangle, new { x = 10, y = 10, width = 24, height = 50, radius = 10, rotation = 30, fill = BearArm })
            .Anim(Action14.TeddyBear.Idle, 1)
            .Anim(Action14.TeddyBear.Play, 0.6f, Keys.All(Keys.Rotate("arm", (0, 0), (0.15f, 60), (0.3f, 10), (0.45f, 60), (0.6f, 0)), Keys.Move("body", (0, 0, 0), (0.3f, 0, 14), (0.6f, 0, 0))))
            .Asset();
        // The bone's height equals the ball's radius of 55, so at rest the ball touches the
        // ground. It bounces to 120 and then to 50, and the full turn of -360 degrees leaves it
        // looking as it began.
        yield return new Prop("ball", typeof(Action14.BouncyBall))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 55))
            .Slot("ball", "body", ImageShape.Circle, new { radius = 55, fill = Red })
            .Slot("stripe", "body", ImageShape.Rectangle, new { width = 110, height = 18, fill = White, outline = White, outlineWidth = 0 })
            .Anim(Action14.BouncyBall.Idle, 1)
            .Anim(Action14.BouncyBall.Play, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.2f, 0, 120), (0.4f, 0, 0), (0.55f, 0, 50), (0.7f, 0, 0), (0.8f, 0, 0)),
                Keys.Rotate("body", (0, 0), (0.8f, -360))))
            .Asset();
        yield return new Prop("lolly", typeof(Action14.Lollipop))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 100))
            .Slot("stick", "root", ImageShape.Rectangle, new { y = 50, width = 10, height = 100, fill = White })
            .Slot("candy", "body", ImageShape.Circle, new { radius = 50, fill = Candy })
            .Slot("swirl", "body", ImageShape.Circle, new { radius = 26, fill = CandyLight })
            .Slot("swirlCore", "body", ImageShape.Circle, new { radius = 10, fill = Candy })
            .Anim(Action14.Lollipop.Idle, 1)
            .Anim(Action14.Lollipop.Play, 0.6f, Keys.Rotate("body", (0, 0), (0.6f, 360)))
            .Asset();
        // The clown's slots come before the box and are hidden behind it: at rest the face reaches
        // from 40 + 20 - 30 = 30 to 90, and the box from 0 to 90. Spring ends with an offset of
        // 75, not 0, so the clown stays out at the end of the clip.
        yield return new Prop("jackbox", typeof(Action14.JackBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("clown", "body", y: 40))
            .Slot("spring", "clown", ImageShape.Rectangle, new { y = -20, width = 14, height = 40, fill = Metal })
            .Slot("face", "clown", ImageShape.Circle, new { y = 20, radius = 30, fill = Skin })
            .Slot("nose", "clown", ImageShape.Circle, new { y = 18, radius = 8, fill = Red })
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 45, width = 120, height = 90, radius = 8, fill = Blue })
            .Slot("six", "body", ImageShape.Circle, new { y = 45, radius = 26, fill = Yellow })
            .Slot("dot", "body", ImageShape.Circle, new { y = 45, radius = 8, fill = Ink })
            .Anim(Action14.JackBox.Idle, 1)
            .Anim(Action14.JackBox.Spring, 0.7f, Keys.Move("clown", (0, 0, 0), (0.15f, 0, 90), (0.3f, 0, 60), (0.45f, 0, 80), (0.7f, 0, 75)))
            .Asset();
        // The bones form a chain from body to head to jaw, so the jaw snaps while also following
        // the turning head. The pot is on the root and is not moved by any of the clips.
        yield return new Prop("corpseflower", typeof(Action14.Flower))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 80), Prop.Bone("head", "body", y: 110), Prop.Bone("jaw", "head", x: -20, y: -10))
            .Slot("pot", "root", ImageShape.Polygon, new { points = new[] { -60, 80, 60, 80, 45, 0, -45, 0 }, fill = PotClay })
            .Slot("stem", "body", ImageShape.Rectangle, new { y = 55, width = 16, height = 110, fill = LeafGreen })
            .Slot("leaf", "body", ImageShape.Ellipse, new { x = 30, y = 30, width = 60, height = 24, rotation = 30, fill = Green })
            .Slot("head", "head", ImageShape.Ellipse, new { width = 120, height = 90, fill = FlowerHead })
            .Slot("spots", "head", ImageShape.Circle, new { x = 25, y = 20, radius = 10, fill = Wall })
            .Slot("jaw", "jaw", ImageShape.Ellipse, new { x = -10, y = -10, width = 80, height = 40, fill = FlowerJaw })
            .Slot("teeth", "jaw", ImageShape.Polygon, new { points = new[] { -40, 0, 20, 0, -10, 16 }, fill = White })
            .Anim(Action14.Flower.Idle, 1)
            .Anim(Action14.Flower.Snap, 0.6f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.15f, -30), (0.3f, 0), (0.45f, -30), (0.6f, 0)), Keys.Rotate("head", (0, 0), (0.3f, 10), (0.6f, 0))))
            .Anim(Action14.Flower.Sway, 1.5f, Keys.Rotate("head", (0, 0), (0.75f, -4), (1.5f, 0)))
            .Asset();
        // The paths are built from Action14's constants, as they are in BarBottle(), which loads
        // both clips onto each bar bottle. The left one turns by -110 degrees and the right one by
        // 110, so each bottle leans towards the vessel.
        yield return new Asset(A + Action14.PourAtLeftInlet, Pour(Action14.PourAtLeftInlet, -110));
        yield return new Asset(A + Action14.PourAtRightInlet, Pour(Action14.PourAtRightInlet, 110));
        foreach (var colour in Bottles.Keys) yield return Template(BottleItem(colour), BarBottle(colour));
        // The bar copy is dragged, where the can in the scene is clicked, and its skeleton sits on
        // a child instead of on the root. The spray node is placed at (-80, 30), close to the rose
        // drawn at (-84, 38), so the water leaves the spout. With a rate of 0 it emits one burst
        // of 14 drops.
        yield return Template(CanItem, new Node("WateringCan", 0, 0, 160, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action14.Step.UseWateringCan, Action14.CanItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 160, 120).With(C.Skeleton(Action14.Can.Path)),
                 new Node(Action14.SprayEffect, -80, 30, 20, 20).Inactive()
                     .With(Fx.Particles(SprayBlue, 0, (200, 320), (10, 16), (0.4f, 0.6f), burst: 14, duration: 0.5f, gravity: 0.3f, angle: 30, grow: 1))));
        yield return Template(ScissorsItem, new Node("Scissors", 0, 0, 150, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action14.Step.UseCut, Action14.ScissorsItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 150, 110).With(C.Skeleton(Action14.Scissors.Path))));
    }

    /// <summary>
    /// Both beakers share this drawing and differ in clip names and brew. Idle keeps the bubble at
    /// a tenth of its size; play lifts it by 90, from 60 to 150 and so past the rim at 110, and
    /// shrinks it to a tenth again, matching idle.
    /// </summary>
    private static Asset Beaker(string name, Type names, string idle, string play, string brew) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bubble", "body", y: 60))
        .Slot("glass", "body", ImageShape.Polygon, new { points = new[] { -30, 110, 30, 110, 45, 0, -45, 0 }, fill = BottleGlass })
        .Slot("brew", "body", ImageShape.Polygon, new { points = new[] { -36, 50, 36, 50, 43, 4, -43, 4 }, fill = brew, outline = brew, outlineWidth = 0 })
        .Slot("bubble", "bubble", ImageShape.Circle, new { radius = 10, fill = White })
        .Anim(idle, 1, Keys.Scale("bubble", (0, 0.1f, 0.1f)))
        .Anim(play, 0.8f, Keys.All(Keys.Move("bubble", (0, 0, 0), (0.8f, 0, 90)), Keys.Scale("bubble", (0, 0.3f, 0.3f), (0.6f, 1.4f, 1.4f), (0.8f, 0.1f, 0.1f)),
            Keys.Rotate("body", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 0))))
        .Asset();

    /// <summary>The bottle tips over its inlet.</summary>
    private static JsonObject Pour(string name, float degrees) => Keys.Clip(name, 0.6f,
        Keys.Curve("", "localRotation", [(0, 0), (0.3f, degrees), (0.6f, degrees)], "Transform"));

    /// <summary>A bottle's bar copy: the bottle that tips (its clips) and, inside, the liquid held still until it is poured.</summary>
    private static Node BarBottle(Colour colour)
    {
        // The step for taking the bottle is discarded, since a bottle in the bar has already been
        // taken; dragging it uses the pouring step.
        var (fill, itemId, _, use) = Bottles[colour];
        // Eight drops in two rows of four, 23 apart so that circles 22 wide do not overlap. The
        // integer division i / 4 picks the row: drop 5 has column 1 and row 1, which gives x (1 -
        // 1.5) * 23 = -11.5 and y -40 + 23 = -17. Kinematic bodies keep them from falling before
        // the pour, and the tag is the one the spill zone listens for.
        var drops = Enumerable.Range(0, 8).Select(i => new Node($"Drop{i}", (i % 4 - 1.5f) * 23, -40 + i / 4 * 23, 22, 22).Tagged(DynamicParticle.ParticleTag)
            .With(C.Image(fill, ImageShape.Circle, outline: false), C.Body(kinematic: true, mass: 0.05f), C.Of(nameof(CircleCollider2D), new { radius = 10, isTrigger = true })));
        // The clips sit on the Bottle child and their curve has an empty path, so they turn that
        // child alone. The drops are in a sibling node and are not swung round with the glass.
        return new Node(colour + "Water", 0, 0, 110, 170).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, use, itemId, isItem: true))
            .Add(new Node("Bottle", 0, 0, 110, 170).With(C.Clips(A + Action14.PourAtLeftInlet, A + Action14.PourAtRightInlet)).Add(BottleShape(colour)),
                 new Node(Action14.WaterChild, 0, 0, 10, 10).Add(drops));
    }
}
