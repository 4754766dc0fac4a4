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
    private const string S = "Spine/mission_14/";
    private const string A = "Action/Action014/";
    private const float Ground = -670;
    private const string CanItem = A + "WateringCan", ScissorsItem = A + "Scissors";
    /// <summary>The grimy glass: its picture has one texel per two canvas units (170 × 130), the brush a radius of 50 texels.</summary>
    private const float GlassWidth = 340, GlassHeight = 260, GlassTexel = 2;
    /// <summary>The glass over the yellow bottle, in texels (first and end column, first and end row, y up): what must come clean.</summary>
    private static readonly float[] OverTheBottle = [50, 120, 5, 95];

    private static readonly Dictionary<Colour, (string Fill, int ItemId, Action14.Step Get, Action14.Step Use)> Bottles = new()
    {
        [Colour.Blue] = ("#3f7fd9ff", Action14.BlueItemId, Action14.Step.GetBlueWater, Action14.Step.UseBlueWater),
        [Colour.Black] = ("#2f2f36ff", Action14.BlackItemId, Action14.Step.GetBlackWater, Action14.Step.UseBlackWater),
        [Colour.Green] = ("#4fb35fff", Action14.GreenItemId, Action14.Step.GetGreenWater, Action14.Step.UseGreenWater),
        [Colour.Yellow] = ("#f4c542ff", Action14.YellowItemId, Action14.Step.GetYellowWater, Action14.Step.UseYellowWater),
    };

    public override int Number => 14;

    private readonly Dictionary<Colour, Node> bottles = new[] { (Colour.Blue, -460f), (Colour.Black, -330f), (Colour.Green, -200f) }
        .ToDictionary(b => b.Item1, b => SceneBottle(b.Item1, b.Item2, 330));
    private readonly Node yellowBottle = SceneBottle(Colour.Yellow, -284, -65);
    private readonly Node yellow = new Node("CabinetDoor", -60, 40, 70, 300).Inactive();
    private readonly Node glass = new Node("BlackBoard", -284, 40, GlassWidth, GlassHeight).With(
        C.Of(nameof(RawImage), new { raycastTarget = false }),
        C.Of(nameof(PaintedPicture), new { ground = "#8a8f6cd0", smudge = "#6b6f50f0", smudges = 60, texelSize = GlassTexel, seed = 14 }),
        C.Of(nameof(ActionEaser), new { brushSize = 50, radius = 12, distance = 1, rectYellow = OverTheBottle }));
    private readonly Node can = new Node("WateringCan", 45, 175, 160, 120)
        .With(C.Skeleton(S + "can_SkeletonData", touch: true), C.Input(TouchType.Click, Action14.Step.GetWateringCan, Action14.CanItemId)).OnLayer("UI");
    private readonly Node scissors = new Node("Scissors", 60, 285, 150, 110)
        .With(C.Skeleton(S + "scissors_SkeletonData", touch: true), C.Input(TouchType.Click, Action14.Step.GetCut, Action14.ScissorsItemId)).OnLayer("UI");
    private readonly Node line = new("Line", 260, 470, 10, 10);
    private readonly Node line1 = Cable("Line1", 0, 70, null);
    private readonly Node line2;
    private readonly Node lamp;
    private readonly Node vessel = new Node("Vessel", -210, Ground, 320, 390).Standing().With(C.Skeleton(S + "vessel_SkeletonData"));
    private readonly Node leftEvent = new("VesselLeftEvent", -290, -225, 140, 120);
    private readonly Node rightEvent = new("VesselRightEvent", -130, -225, 140, 120);
    private readonly Node leftPos = new("LeftPos", -335, -215, 10, 10);
    private readonly Node rightPos = new("RightPos", -85, -215, 10, 10);
    private readonly Node waterPos = new("waterPos", 0, 0, 10, 10);
    private readonly Node noticeL = Notice("VesselNoticeL", -290, -320);
    private readonly Node noticeR = Notice("VesselNoticeR", -130, -320);
    private readonly Node bomb = new Node("Bomb", -210, -470, 460, 400).Inactive();
    private readonly Node effectWater = new Node("EffectWater", -210, -300, 20, 20).Inactive()
        .With(Fx.Particles("#9be07acc", 20, (60, 140), (40, 70), (1.5f, 2.2f), duration: 2, gravity: -0.05f, shape: ParticleShape.Circle, radius: 60));
    private readonly Node spill = new Node("SpillZone", -210, -560, 320, 100)
        .With(C.Box(320, 100, trigger: true), C.Relay<Action14>(RelayKind.Trigger, "DynamicParticle", nameof(Action14.OnWaterDispear)));
    private readonly Node cup1 = Toy("Cup1", 385, -430, 110, 130, "beaker1", Action14.Step.ClickCup1);
    private readonly Node cup2 = Toy("Cup2", 490, -430, 100, 130, "beaker2", Action14.Step.ClickCup2);
    private readonly Node bear = Toy("Bear", 450, 340, 130, 160, "bear", Action14.Step.ClickBeer);
    private readonly Node ball = Toy("Ball", 150, Ground, 120, 120, "ball", Action14.Step.ClickBall);
    private readonly Node lolly = Toy("Lolly", 45, -130, 120, 160, "lolly", Action14.Step.ClickLolly);
    private readonly Node six = Toy("Six", -75, 330, 130, 150, "jackbox", Action14.Step.ClickSix);
    private readonly Node flower = Toy("CorpaseFlower", 450, -150, 170, 280, "corpseflower", Action14.Step.ClickCorpseFlower);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -75, 560).Inactive();
    private readonly Node outPoint = new("outPoint", 700, Ground, 10, 10);
    private readonly LiquidLayer liquid = new();
    private readonly List<Walker> walkers = new[] { (-450f, 2), (30f, 4), (260f, 8) }
        .Select((w, i) => new Walker("People" + i, w.Item1, Ground, w.Item2, C.Relay<Action14>(RelayKind.Trigger, "Lamp", nameof(Action14.OnPeopleHit))))
        .ToList();

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the lab's tiled wall, a window on the sky and the ceiling.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image("#dfe9ecff", outline: false));
        yield return new Node("TileLine", 0, -250, 1080, 8).With(C.Image("#c4d3d8ff", outline: false));
        yield return new Node("Window", 450, 40, 160, 220).With(C.Image("#bfe3f2ff", radius: 10)).Add(
            new Node("Bar", 0, 0, 160, 8).With(C.Image("#9aa5adff", outline: false)));
        yield return new Node("Ceiling", 0, 640, 1080, 60).With(C.Image("#b9c6cbff", outline: false));
        // The formula on the poster: blue plus yellow makes a bang.
        yield return new Node("Poster", 60, 470, 210, 150).With(C.Image(White, radius: 8)).Add(
            new Node("DropBlue", -70, 15, 40, 56).With(C.Image(Bottles[Colour.Blue].Fill, "Ellipse")),
            new Node("Plus", -35, 15, 24, 24).With(C.Polygon(Ink, (0.4f, 0), (0.6f, 0), (0.6f, 0.4f), (1, 0.4f), (1, 0.6f), (0.6f, 0.6f), (0.6f, 1), (0.4f, 1), (0.4f, 0.6f), (0, 0.6f), (0, 0.4f), (0.4f, 0.4f))),
            new Node("DropYellow", 0, 15, 40, 56).With(C.Image(Bottles[Colour.Yellow].Fill, "Ellipse")),
            new Node("Equals", 35, 15, 24, 20).With(C.Image(Clear, outline: false)).Add(
                new Node("Top", 0, 6, 24, 6).With(C.Image(Ink, outline: false)), new Node("Bottom", 0, -6, 24, 6).With(C.Image(Ink, outline: false))),
            Star("Bang", 75, 15, 56, Danger),
            new Node("Tape", 0, 70, 60, 16).With(C.Image("#f3e3c7cc", outline: false)));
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
            new Node("Inside", 0, 0, 340, 260).With(C.Image("#5b4a3bff", outline: false)),
            new Node("Board", 0, -110, 340, 14).With(C.Image(WoodDark, outline: false)));
        yield return yellowBottle;
        yield return glass;
        yield return yellow.Add(new Node("Panel", 0, 0, 70, 300).With(C.Image(Wood, radius: 8)),
            new Node("Knob", -18, 0, 16, 16).With(C.Image(Yellow, "Circle")));
        yield return new Node("CanHook", 45, 105, 170, 16).With(C.Image(WoodDark));
        yield return can;
        yield return new Node("LollyShelf", 45, -135, 150, 16).With(C.Image(WoodDark));
        yield return lolly;
        yield return new Node("FlowerStand", 450, -300, 150, 150).With(C.Image(Metal, radius: 6));
        yield return flower;
        // The lamp on its two cable pieces; a swipe across either, or the scissors, lets it fall.
        yield return new Node("Hook", 260, 615, 40, 20).With(C.Image(Metal));
        yield return line.Add(line1, line2);
        yield return lamp.Add(
            new Node("Shade", 0, 15, 200, 90).With(C.Polygon(Danger, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0))),
            new Node("Bulb", 0, -40, 60, 40).With(C.Image("#fff3b0ff", "Ellipse")));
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
        yield return new Node("Table", 435, -555, 230, 230).With(C.Image("#8e9ba3ff", radius: 6)).Add(
            new Node("Top", 0, 115, 250, 24).With(C.Image("#6f7b83ff", radius: 6)));
        yield return cup1;
        yield return cup2;
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image("#a7b3b8ff", outline: false), C.Box(1080, 290));
        yield return ball;
        yield return waterPos;
        yield return liquid.Particles;
        yield return bomb.Add(Star("Flash", 0, 0, 460, Danger), Star("Core", 0, 0, 260, "#ff8c3aff"));
        yield return effectWater;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return outPoint;
    }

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

    public override IEnumerable<JsonObject> Items() =>
        Bottles.Select(b => Item(b.Value.ItemId, BottleItem(b.Key), b.Key.ToString().ToLowerInvariant() + " liquid"))
            .Append(Item(Action14.CanItemId, CanItem, "watering can"))
            .Append(Item(Action14.ScissorsItemId, ScissorsItem, "scissors"));

    private static string BottleItem(Colour colour) => A + colour + "Water";

    /// <summary>A bottle on a shelf, taken with a click.</summary>
    private static Node SceneBottle(Colour colour, float x, float y) =>
        new Node(colour + "Bottle", x, y, 110, 170).Standing()
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Bottles[colour].Get, Bottles[colour].ItemId)).OnLayer("UI")
            .Add(BottleShape(colour));

    private static Node BottleShape(Colour colour) => new Node("Glass", 0, 0, 80, 150).Add(
        new Node("Neck", 0, 55, 30, 44).With(C.Image("#e9f4f7ff", radius: 6)),
        new Node("Cork", 0, 80, 34, 16).With(C.Image(WoodDark, radius: 4)),
        new Node("Body", 0, -20, 80, 100).With(C.Image("#e9f4f7ff", "Ellipse")),
        new Node("Liquid", 0, -32, 66, 66).With(C.Image(Bottles[colour].Fill, "Ellipse", outline: false)));

    private static Node Notice(string name, float x, float y) =>
        new Node(name, x, y, 50, 40).With(C.Polygon(Danger, (0, 1), (1, 1), (0.5f, 0)));

    private static Node Star(string name, float x, float y, float size, string fill) =>
        new Node(name, x, y, size, size).With(C.Polygon(fill, (0.5f, 1), (0.62f, 0.62f), (1, 0.5f), (0.62f, 0.38f), (0.5f, 0), (0.38f, 0.38f), (0, 0.5f), (0.38f, 0.62f)));

    /// <summary>A touchable prop that plays its skeleton: the click's object is the skeleton itself.</summary>
    private static Node Toy(string name, float x, float y, float width, float height, string skeleton, Action14.Step step) =>
        new Node(name, x, y, width, height).Standing()
            .With(C.Skeleton(S + skeleton + "_SkeletonData", touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    public Level14()
    {
        line2 = Cable("Line2", 0, -70, line1);
        // The lamp hangs from the lower piece: whichever piece goes, it falls.
        lamp = new Node("Lamp", 260, 270, 200, 120).Tagged("Lamp")
            .With(C.Body(mass: 2), C.Box(180, 100), C.Hinge(60, line2));
    }

    /// <summary>A cable piece: a dynamic link hung from the one above (or the ceiling); a swipe across it cuts it.</summary>
    private static Node Cable(string name, float x, float y, Node? above)
    {
        var piece = new Node(name, x, y, 120, 140)
            .With(C.Image(Touchable, outline: false, touch: true), C.Body(mass: 0.2f), C.Box(10, 140, trigger: true),
                  C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action14.Step.CutLine }))
            .OnLayer("UI")
            .Add(new Node("Cord", 0, 0, 10, 140).With(C.Image("#3b3b3bff", outline: false)));
        return piece.With(C.Hinge(70, above));
    }

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(S + "vessel_SkeletonData", new Prop("vessel")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 180))
            .Slot("base", "root", "roundedRectangle", new { y = 20, width = 300, height = 40, radius = 10, fill = "#6f7b83" })
            .Slot("tank", "body", "roundedRectangle", new { width = 280, height = 280, radius = 60, fill = "#d7eef7" })
            .Slot("brew", "body", "roundedRectangle", new { y = -50, width = 250, height = 150, radius = 50, fill = "#b58fd9", outline = "#b58fd9", outlineWidth = 0 })
            .Slot("bubble1", "body", "circle", new { x = -50, y = -20, radius = 14, fill = "#e4d2f5", outline = "#e4d2f5", outlineWidth = 0 })
            .Slot("bubble2", "body", "circle", new { x = 40, y = -60, radius = 10, fill = "#e4d2f5", outline = "#e4d2f5", outlineWidth = 0 })
            .Slot("funnelL", "body", "polygon", new { points = new[] { -130, 190, -30, 190, -70, 130, -90, 130 }, fill = "#9aa5ad" })
            .Slot("funnelR", "body", "polygon", new { points = new[] { 30, 190, 130, 190, 90, 130, 70, 130 }, fill = "#9aa5ad" })
            .Slot("pipeL", "body", "rectangle", new { x = -80, y = 135, width = 20, height = 30, fill = "#9aa5ad" })
            .Slot("pipeR", "body", "rectangle", new { x = 80, y = 135, width = 20, height = 30, fill = "#9aa5ad" })
            .Anim("idle", 1.2f, Keys.All(Keys.Move("body", (0, 0, 0), (0.6f, 0, 3), (1.2f, 0, 0))),
                Keys.All(Keys.Colour("bubble1", (0, "#ffffffff"), (0.6f, "#ffffff00"), (1.2f, "#ffffffff"))))
            .Anim(Action14.BurstAnimation, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.3f, 1.25f), (0.6f, 1.6f, 0.2f)), Keys.Move("body", (0, 0, 0), (0.6f, 0, -150))),
                Keys.All(Keys.Colour("tank", (0, "#ffffffff"), (0.6f, "#ffffff00")), Keys.Colour("brew", (0, "#ffffffff"), (0.6f, "#ffffff00")),
                    Keys.Colour("funnelL", (0, "#ffffffff"), (0.6f, "#ffffff00")), Keys.Colour("funnelR", (0, "#ffffffff"), (0.6f, "#ffffff00"))))
            .ToJson());
        yield return new Asset(S + "can_SkeletonData", new Prop("can")
            .Slot("spout", "body", "polygon", new { points = new[] { -30, 10, -80, 40, -86, 32, -40, -10 }, fill = "#4fb35f" })
            .Slot("rose", "body", "ellipse", new { x = -84, y = 38, width = 22, height = 30, rotation = -30, fill = "#3f8f4c" })
            .Slot("tank", "body", "roundedRectangle", new { x = 10, width = 100, height = 80, radius = 14, fill = "#5fc46f" })
            .Slot("handle", "body", "roundedRectangle", new { x = 70, y = 10, width = 20, height = 60, radius = 8, fill = "#3f8f4c" })
            .Anim("idle", 1)
            .Anim(Action14.SprayAnimation, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 25), (0.35f, 20), (0.5f, 0)))
            .ToJson());
        yield return new Asset(S + "scissors_SkeletonData", new Prop("scissors")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bladeA", "body"), Prop.Bone("bladeB", "body"))
            .Slot("bladeA", "bladeA", "polygon", new { points = new[] { 0, 4, -70, 12, -70, 4, 0, -4 }, fill = "#c9d3da" })
            .Slot("bladeB", "bladeB", "polygon", new { points = new[] { 0, 4, -70, -4, -70, -12, 0, -4 }, fill = "#c9d3da" })
            .Slot("ringA", "bladeA", "circle", new { x = 30, y = 18, radius = 18, fill = "#00000000", outline = "#e2574c", outlineWidth = 8 })
            .Slot("ringB", "bladeB", "circle", new { x = 30, y = -18, radius = 18, fill = "#00000000", outline = "#e2574c", outlineWidth = 8 })
            .Slot("pin", "body", "circle", new { radius = 6, fill = "#2b2b2b" })
            .Anim("idle", 1, Keys.All(Keys.Rotate("bladeA", (0, 12)), Keys.Rotate("bladeB", (0, -12))))
            .Anim(Action14.SnipAnimation, 0.5f, Keys.All(Keys.Rotate("bladeA", (0, 12), (0.25f, -2), (0.5f, 12)), Keys.Rotate("bladeB", (0, -12), (0.25f, 2), (0.5f, -12))))
            .ToJson());
        yield return new Asset(S + "beaker1_SkeletonData", Beaker("beaker1", "#e2574c"));
        yield return new Asset(S + "beaker2_SkeletonData", Beaker("beaker2", "#9b59b6"));
        yield return new Asset(S + "bear_SkeletonData", new Prop("bear")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 50), Prop.Bone("arm", "body", x: 36, y: 20))
            .Slot("belly", "body", "ellipse", new { width = 90, height = 90, fill = "#b07a45" })
            .Slot("tummy", "body", "ellipse", new { y = -8, width = 50, height = 46, fill = "#e0b27e", outline = "#e0b27e", outlineWidth = 0 })
            .Slot("head", "body", "circle", new { y = 72, radius = 36, fill = "#b07a45" })
            .Slot("earL", "body", "circle", new { x = -28, y = 102, radius = 14, fill = "#b07a45" })
            .Slot("earR", "body", "circle", new { x = 28, y = 102, radius = 14, fill = "#b07a45" })
            .Slot("snout", "body", "ellipse", new { y = 62, width = 30, height = 20, fill = "#e0b27e" })
            .Slot("arm", "arm", "roundedRectangle", new { x = 10, y = 10, width = 24, height = 50, radius = 10, rotation = 30, fill = "#9c6a3a" })
            .Anim("idle", 1)
            .Anim(Action14.PropAnimation, 0.6f, Keys.All(Keys.Rotate("arm", (0, 0), (0.15f, 60), (0.3f, 10), (0.45f, 60), (0.6f, 0)), Keys.Move("body", (0, 0, 0), (0.3f, 0, 14), (0.6f, 0, 0))))
            .ToJson());
        yield return new Asset(S + "ball_SkeletonData", new Prop("ball")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 55))
            .Slot("ball", "body", "circle", new { radius = 55, fill = "#e2574c" })
            .Slot("stripe", "body", "rectangle", new { width = 110, height = 18, fill = "#ffffff", outline = "#ffffff", outlineWidth = 0 })
            .Anim("idle", 1)
            .Anim(Action14.PropAnimation, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.2f, 0, 120), (0.4f, 0, 0), (0.55f, 0, 50), (0.7f, 0, 0), (0.8f, 0, 0)),
                Keys.Rotate("body", (0, 0), (0.8f, -360))))
            .ToJson());
        yield return new Asset(S + "lolly_SkeletonData", new Prop("lolly")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 100))
            .Slot("stick", "root", "rectangle", new { y = 50, width = 10, height = 100, fill = "#ffffff" })
            .Slot("candy", "body", "circle", new { radius = 50, fill = "#f28cc6" })
            .Slot("swirl", "body", "circle", new { radius = 26, fill = "#fbd3ea" })
            .Slot("swirlCore", "body", "circle", new { radius = 10, fill = "#f28cc6" })
            .Anim("idle", 1)
            .Anim(Action14.PropAnimation, 0.6f, Keys.Rotate("body", (0, 0), (0.6f, 360)))
            .ToJson());
        yield return new Asset(S + "jackbox_SkeletonData", new Prop("jackbox")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("clown", "body", y: 40))
            .Slot("spring", "clown", "rectangle", new { y = -20, width = 14, height = 40, fill = "#9aa5ad" })
            .Slot("face", "clown", "circle", new { y = 20, radius = 30, fill = "#ffe0c2" })
            .Slot("nose", "clown", "circle", new { y = 18, radius = 8, fill = "#e2574c" })
            .Slot("box", "body", "roundedRectangle", new { y = 45, width = 120, height = 90, radius = 8, fill = "#4a90d9" })
            .Slot("six", "body", "circle", new { y = 45, radius = 26, fill = "#f4d35e" })
            .Slot("dot", "body", "circle", new { y = 45, radius = 8, fill = "#2b2b2b" })
            .Anim("idle", 1)
            .Anim(Action14.SpringAnimation, 0.7f, Keys.Move("clown", (0, 0, 0), (0.15f, 0, 90), (0.3f, 0, 60), (0.45f, 0, 80), (0.7f, 0, 75)))
            .ToJson());
        yield return new Asset(S + "corpseflower_SkeletonData", new Prop("corpseflower")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 80), Prop.Bone("head", "body", y: 110), Prop.Bone("jaw", "head", x: -20, y: -10))
            .Slot("pot", "root", "polygon", new { points = new[] { -60, 80, 60, 80, 45, 0, -45, 0 }, fill = "#c0634a" })
            .Slot("stem", "body", "rectangle", new { y = 55, width = 16, height = 110, fill = "#3f8f4c" })
            .Slot("leaf", "body", "ellipse", new { x = 30, y = 30, width = 60, height = 24, rotation = 30, fill = "#5fae6b" })
            .Slot("head", "head", "ellipse", new { width = 120, height = 90, fill = "#8e2f5a" })
            .Slot("spots", "head", "circle", new { x = 25, y = 20, radius = 10, fill = "#f3e3c7" })
            .Slot("jaw", "jaw", "ellipse", new { x = -10, y = -10, width = 80, height = 40, fill = "#6b1f42" })
            .Slot("teeth", "jaw", "polygon", new { points = new[] { -40, 0, 20, 0, -10, 16 }, fill = "#ffffff" })
            .Anim("idle", 1)
            .Anim(Action14.FlowerClick, 0.6f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.15f, -30), (0.3f, 0), (0.45f, -30), (0.6f, 0)), Keys.Rotate("head", (0, 0), (0.3f, 10), (0.6f, 0))))
            .Anim(Action14.FlowerIdle, 1.5f, Keys.Rotate("head", (0, 0), (0.75f, -4), (1.5f, 0)))
            .ToJson());
        yield return new Asset(A + Action14.PourAtLeftInlet, Pour(Action14.PourAtLeftInlet, -110));
        yield return new Asset(A + Action14.PourAtRightInlet, Pour(Action14.PourAtRightInlet, 110));
        foreach (var colour in Bottles.Keys) yield return Template(BottleItem(colour), BarBottle(colour));
        yield return Template(CanItem, new Node("WateringCan", 0, 0, 160, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action14.Step.UseWateringCan, Action14.CanItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 160, 120).With(C.Skeleton(S + "can_SkeletonData")),
                 new Node(Action14.SprayEffect, -80, 30, 20, 20).Inactive()
                     .With(Fx.Particles("#7cc4f5ff", 0, (200, 320), (10, 16), (0.4f, 0.6f), burst: 14, duration: 0.5f, gravity: 0.3f, angle: 30, grow: 1))));
        yield return Template(ScissorsItem, new Node("Scissors", 0, 0, 150, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action14.Step.UseCut, Action14.ScissorsItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 150, 110).With(C.Skeleton(S + "scissors_SkeletonData"))));
    }

    private static JsonObject Beaker(string name, string brew) => new Prop(name)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bubble", "body", y: 60))
        .Slot("glass", "body", "polygon", new { points = new[] { -30, 110, 30, 110, 45, 0, -45, 0 }, fill = "#e9f4f7" })
        .Slot("brew", "body", "polygon", new { points = new[] { -36, 50, 36, 50, 43, 4, -43, 4 }, fill = brew, outline = brew, outlineWidth = 0 })
        .Slot("bubble", "bubble", "circle", new { radius = 10, fill = "#ffffff" })
        .Anim("idle", 1, Keys.Scale("bubble", (0, 0.1f, 0.1f)))
        .Anim(Action14.PropAnimation, 0.8f, Keys.All(Keys.Move("bubble", (0, 0, 0), (0.8f, 0, 90)), Keys.Scale("bubble", (0, 0.3f, 0.3f), (0.6f, 1.4f, 1.4f), (0.8f, 0.1f, 0.1f)),
            Keys.Rotate("body", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 0))))
        .ToJson();

    /// <summary>The bottle tips over its inlet.</summary>
    private static JsonObject Pour(string name, float degrees) => Keys.Clip(name, 0.6f,
        Keys.Curve("", "localRotation", [(0, 0), (0.3f, degrees), (0.6f, degrees)], "Transform"));

    /// <summary>A bottle's bar copy: the bottle that tips (its clips) and, inside, the liquid held still until it is poured.</summary>
    private static Node BarBottle(Colour colour)
    {
        var (fill, itemId, _, use) = Bottles[colour];
        var drops = Enumerable.Range(0, 8).Select(i => new Node($"Drop{i}", (i % 4 - 1.5f) * 23, -40 + i / 4 * 23, 22, 22).Tagged(DynamicParticle.ParticleTag)
            .With(C.Image(fill, "Circle", outline: false), C.Body(kinematic: true, mass: 0.05f), C.Of(nameof(CircleCollider2D), new { radius = 10, isTrigger = true })));
        return new Node(colour + "Water", 0, 0, 110, 170).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, use, itemId, isItem: true))
            .Add(new Node("Bottle", 0, 0, 110, 170).With(C.Clips(A + Action14.PourAtLeftInlet, A + Action14.PourAtRightInlet)).Add(BottleShape(colour)),
                 new Node(Action14.WaterChild, 0, 0, 10, 10).Add(drops));
    }
}
