using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 60's prop skeletons, with the animation names its script plays, and its pictures: the reels'
/// symbols, the ticket and the bar's items. The hoop is drawn from the foot of its pole; a thrown ball's
/// path is in canvas units from the shooting spot.
/// </summary>
internal static class Level60Props
{
    private const string Pole = "#5c6670ff", Board = "#f4f4f4ff", BoardLine = "#d8453bff", Rim = "#ff6a1aff", Net = "#ffffffcc",
        SwitchPlate = "#c9ced6ff", Lever = "#d8453bff", Mat = "#2f3b4cff", Spring = "#8d99a6ff", Frame = "#3b7dd8ff",
        BallOrange = "#e8742aff", BallFlat = "#b8612fff", Seam = "#3a2a2eff", Pump = "#3fa65aff", PumpDark = "#2b7a40ff", Hose = "#2b2b2bff",
        Air = "#ffffffaa", Ticket = "#fff6e0ff", TicketStripe = "#d8453bff", Visible = "#ffffffff", Faded = "#ffffff00";
    private const string CircleRed = "#e04848ff", SquareBlue = "#3b7dd8ff", TriangleGreen = "#3fa65aff", DiamondYellow = "#f2c230ff",
        PentagonPurple = "#8e5bd8ff", HexagonOrange = "#ff8a2aff";

    /// <summary>The reels' symbols, drawn as shapes: a colour and a shape each (the ticket shows the last one).</summary>
    private static readonly (string Fill, ImageShape Shape, float[]? Points)[] Symbols =
    [
        (CircleRed, ImageShape.Circle, null),
        (SquareBlue, ImageShape.Rectangle, null),
        (TriangleGreen, ImageShape.Polygon, [0, 0, 1, 0, 0.5f, 1]),
        (DiamondYellow, ImageShape.Polygon, [0.5f, 0, 1, 0.5f, 0.5f, 1, 0, 0.5f]),
        (PentagonPurple, ImageShape.Polygon, [0.5f, 1, 1, 0.62f, 0.82f, 0, 0.18f, 0, 0, 0.62f]),
        (HexagonOrange, ImageShape.Polygon, [0.25f, 0, 0.75f, 0, 1, 0.5f, 0.75f, 1, 0.25f, 1, 0, 0.5f]),
    ];

    public const float SymbolSize = 64;

    public static IEnumerable<Asset> All()
    {
        yield return SwitchBox();
        yield return JumpBed();
        yield return FlatBall();
        yield return Inflator();
        yield return Hoop();
        yield return BallPath();
    }

    /// <summary>A wall switch: a plate with a red lever up; thrown, the lever swings down.</summary>
    private static Asset SwitchBox() => new Prop("switch", typeof(Action60.Switch))
        .Bones(Prop.Bone("root"), Prop.Bone("lever", "root"))
        .Slot("plate", "root", ImageShape.RoundedRectangle, new { width = 110, height = 160, radius = 14, fill = SwitchPlate })
        .Slot("slot", "root", ImageShape.RoundedRectangle, new { width = 20, height = 110, radius = 8, fill = Ink })
        .Slot("lever", "lever", ImageShape.RoundedRectangle, new { y = 40, width = 34, height = 70, radius = 12, fill = Lever })
        .Anim(Action60.Switch.Throw, 0.3f, Keys.Move("lever", (0, 0, 0), (0.15f, 0, -90), (0.3f, 0, -80)))
        .Asset();

    /// <summary>A trampoline: a dark mat on springs in a blue frame; bounced, the mat dips and springs back.</summary>
    private static Asset JumpBed() => new Prop("jumpbed", typeof(Action60.JumpBed))
        .Bones(Prop.Bone("root"), Prop.Bone("mat", "root", y: 40))
        .Slot("legLeft", "root", ImageShape.Rectangle, new { x = -80, y = 18, width = 12, height = 40, fill = Frame })
        .Slot("legRight", "root", ImageShape.Rectangle, new { x = 80, y = 18, width = 12, height = 40, fill = Frame })
        .Slot("frame", "root", ImageShape.RoundedRectangle, new { y = 40, width = 200, height = 16, radius = 6, fill = Frame })
        .Slot("mat", "mat", ImageShape.Ellipse, new { y = 6, width = 170, height = 18, fill = Mat })
        .Slot("springs", "root", ImageShape.Rectangle, new { y = 30, width = 180, height = 6, fill = Spring, outline = Spring })
        .Anim(Action60.JumpBed.Bounce, 0.6f, Keys.Scale("mat", (0, 1, 1), (0.15f, 1, 0.3f), (0.35f, 1, 1.4f), (0.6f, 1, 1)))
        .Asset();

    /// <summary>The ball lying flat on the floor; pumped, it swells into a round ball.</summary>
    private static Asset FlatBall() => new Prop("flatball", typeof(Action60.FlatBall))
        .Bones(Prop.Bone("root"), Prop.Bone("ball", "root", y: 20))
        .Slot("ball", "ball", ImageShape.Ellipse, new { width = 100, height = 40, fill = BallOrange })
        .Slot("seam", "ball", ImageShape.Rectangle, new { width = 6, height = 36, fill = Seam, outline = Seam })
        .Anim(Action60.FlatBall.Pump, 1.8f, Keys.All(Keys.Scale("ball", (0, 1, 1), (0.6f, 1, 1.6f), (1.2f, 1, 2.2f), (1.8f, 1, 2.5f)),
            Keys.Move("ball", (0, 0, 0), (1.8f, 0, 30))))
        .Asset();

    /// <summary>A foot pump with its hose to the ball; pumping, the handle goes down and up and puffs of air rise.</summary>
    private static Asset Inflator() => new Prop("inflator", typeof(Action60.Inflator))
        .Bones(Prop.Bone("root"), Prop.Bone("handle", "root", y: 110), Prop.Bone("air", "root", x: -90, y: 40))
        .Slot("hose", "root", ImageShape.Rectangle, new { x = -50, y = 8, width = 90, height = 8, fill = Hose, outline = Hose })
        .Slot("barrel", "root", ImageShape.RoundedRectangle, new { y = 50, width = 40, height = 100, radius = 10, fill = Pump })
        .Slot("foot", "root", ImageShape.Rectangle, new { y = 4, width = 80, height = 10, fill = PumpDark })
        .Slot("rod", "handle", ImageShape.Rectangle, new { y = -20, width = 8, height = 40, fill = Spring })
        .Slot("grip", "handle", ImageShape.RoundedRectangle, new { width = 80, height = 16, radius = 6, fill = PumpDark })
        .Slot("air", "air", ImageShape.Circle, new { radius = 14, fill = Air, outline = Air, outlineWidth = 0 }, shown: false)
        .Anim(Action60.Inflator.Pump, 1.8f, Keys.All(Keys.Move("handle", Enumerable.Range(0, 7).Select(k => (k * 0.3f, 0f, k % 2 == 0 ? 0f : -40f)).ToArray()),
                Keys.Move("air", (0, 0, 0), (0.6f, 0, 50), (0.61f, 0, 0), (1.2f, 0, 50), (1.21f, 0, 0), (1.8f, 0, 50))),
            Keys.All(Keys.Attachment("air", (0, "air")),
                Keys.Colour("air", (0, Visible), (0.6f, Faded), (0.61f, Visible), (1.2f, Faded), (1.21f, Visible), (1.8f, Faded))))
        .Asset();

    /// <summary>Where the rim hangs from the foot of the pole.</summary>
    public const float RimX = 120, RimY = 350;

    /// <summary>
    /// The hoop on its pole: a white board with a red square, the orange rim and its net. A shot in swishes
    /// the net, one off the rim wobbles it, a dunk bends it, and the breaking dunk brings board and rim down.
    /// </summary>
    private static Asset Hoop()
    {
        var prop = new Prop("hoop", typeof(Action60.Hoop))
            .Bones(Prop.Bone("root"), Prop.Bone("board", "root", x: 30, y: RimY + 40), Prop.Bone("rim", "board", x: RimX - 30, y: -40),
                Prop.Bone("net", "rim", y: -6))
            .Slot("pole", "root", ImageShape.Rectangle, new { y = (RimY + 60) / 2, width = 22, height = RimY + 60, fill = Pole })
            .Slot("arm", "root", ImageShape.Rectangle, new { x = 15, y = RimY + 40, width = 40, height = 14, fill = Pole })
            .Slot("board", "board", ImageShape.Rectangle, new { x = 14, width = 20, height = 170, fill = Board })
            .Slot("boardLine", "board", ImageShape.Rectangle, new { x = 26, y = -10, width = 6, height = 60, fill = BoardLine, outline = BoardLine })
            .Slot("net", "net", ImageShape.Polygon, new { points = new float[] { -52, 0, 52, 0, 30, -70, -30, -70 }, fill = Net })
            .Slot("rim", "rim", ImageShape.Ellipse, new { width = 120, height = 16, fill = Rim });
        return prop
            .Anim(Action60.Hoop.Open, 0.6f, Keys.Scale("net", (0, 1, 1), (0.15f, 0.8f, 1.3f), (0.6f, 1, 1)))
            .Anim(Action60.Hoop.Open2, 0.6f, Keys.Rotate("rim", (0, 0), (0.1f, 8), (0.25f, -6), (0.4f, 3), (0.6f, 0)))
            .Anim(Action60.Hoop.Open3, 0.8f, Keys.All(Keys.Rotate("rim", (0, 0), (0.1f, -18), (0.5f, -10), (0.8f, 0)), Keys.Rotate("board", (0, 0), (0.1f, -3), (0.3f, 2), (0.8f, 0))))
            .Anim(Action60.Hoop.Open4, 0.7f, Keys.All(Keys.Rotate("board", (0, 0), (0.2f, -30), (0.7f, -85)),
                Keys.Move("board", (0, 0, 0), (0.4f, 40, -200), (0.7f, 80, -RimY + 10)), Keys.Rotate("rim", (0, 0), (0.7f, 60))))
            .Asset();
    }

    /// <summary>A thrown ball's way from the shooter's hands, one path a shot, in canvas units from the shooting spot. The pickable ball rides the bone.</summary>
    public static readonly (string Name, float Length, (float t, float x, float y)[] Keys)[] Paths =
    [
        (Action60.Ball.Dunk, 2.8f, [(0, -20, 220), (0.8f, -230, 420), (1.5f, -240, 400), (1.7f, -240, 330), (2.1f, -240, 35), (2.4f, -200, 110), (2.8f, -160, 35)]),
        (Action60.Ball.Shot1, 2.16f, [(0, -20, 220), (0.8f, -250, 430), (1.2f, -150, 300), (1.7f, -40, 35), (2.16f, 60, 35)]),
        (Action60.Ball.Shot2, 1.73f, [(0, -20, 220), (0.77f, -235, 360), (1f, -120, 420), (1.5f, 0, 35), (1.73f, 90, 35)]),
        (Action60.Ball.Shot3, 2.33f, [(0, -20, 220), (0.6f, -240, 400), (0.68f, -240, 330), (1.2f, -240, 35), (1.6f, -190, 100), (2.33f, -150, 35)]),
    ];

    private static Asset BallPath()
    {
        var prop = new Prop("ball", typeof(Action60.Ball)).Bones(Prop.Bone("root"), Prop.Bone(Action60.BallBone, "root", x: -20, y: 220))
            .Slot("trail", Action60.BallBone, ImageShape.Circle, new { radius = 40, fill = Faded, outline = Faded, outlineWidth = 0 });
        foreach (var (name, length, keys) in Paths)
            prop.Anim(name, length, Keys.Move(Action60.BallBone, keys.Select(k => (k.t, k.x + 20, k.y - 220)).ToArray()));
        return prop.Asset();
    }

    // ---- pictures ----

    /// <summary>A reel's symbol: n from 1 to 6.</summary>
    public static VectorPicture Symbol(int n)
    {
        var (fill, shape, points) = Symbols[n - 1];
        return new VectorPicture(SymbolSize, SymbolSize).Shape(shape, 4, 4, SymbolSize - 4, SymbolSize - 4, fill, points: points);
    }

    public static VectorPicture Digit(int n) => new VectorPicture(SymbolSize, SymbolSize).Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 4, SymbolSize, SymbolSize - 4, Ink, 54);

    /// <summary>The ticket: a cream slip with a red stripe, printed with the pair the reels must show.</summary>
    public static VectorPicture TicketPicture()
    {
        var (fill, shape, points) = Symbols[Action60.LeftTarget - 1];
        return new VectorPicture(200, 110)
            .Shape(ImageShape.RoundedRectangle, 2, 2, 198, 108, Ticket, radius: 10)
            .Shape(ImageShape.Rectangle, 2, 84, 198, 96, TicketStripe, outline: false)
            .Shape(shape, 30, 14, 90, 74, fill, points: points)
            .Text(Action60.RightTarget.ToString(System.Globalization.CultureInfo.InvariantCulture), 110, 10, 180, 78, Ink, 60);
    }

    public static VectorPicture BallPicture() => new VectorPicture(90, 90)
        .Shape(ImageShape.Circle, 3, 3, 87, 87, BallOrange)
        .Shape(ImageShape.Rectangle, 42, 4, 48, 86, Seam, outline: false)
        .Shape(ImageShape.Rectangle, 4, 42, 86, 48, Seam, outline: false);

    public static VectorPicture JumpBedPicture() => new VectorPicture(150, 80)
        .Shape(ImageShape.Rectangle, 14, 4, 24, 50, Frame)
        .Shape(ImageShape.Rectangle, 126, 4, 136, 50, Frame)
        .Shape(ImageShape.RoundedRectangle, 2, 44, 148, 62, Frame, radius: 6)
        .Shape(ImageShape.Ellipse, 14, 56, 136, 76, Mat);

    public static VectorPicture InflatorPicture() => new VectorPicture(90, 120)
        .Shape(ImageShape.Rectangle, 41, 86, 49, 110, Spring)
        .Shape(ImageShape.RoundedRectangle, 10, 104, 80, 118, PumpDark, radius: 6)
        .Shape(ImageShape.RoundedRectangle, 27, 12, 63, 92, Pump, radius: 10)
        .Shape(ImageShape.Rectangle, 8, 2, 82, 12, PumpDark);

    public static VectorPicture FlatBallPicture() => new VectorPicture(100, 40).Shape(ImageShape.Ellipse, 2, 2, 98, 38, BallFlat);
}
