/*
 * Builds level 75's prop skeletons and bar pictures, and supplies the sizes and colours that
 * Level75 shares with them. Skeletons yields one asset per prop through a chain of bones, slots
 * and animations; the window has its own method because its colour changes are added in a loop.
 * Colour turns a window colour into the text used both by the panes and by the banner in Level75.
 * Level75.Extras enumerates Skeletons and Pictures and adds the path prefix to the picture names.
 */
using Game.Levels;
using static Game.Levels.Action75;

namespace LevelBuilder.Levels;

/// <summary>Level 75's prop skeletons and the bar's pictures of the light ball and the axe.</summary>
internal static class Level75Props
{
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Gold = "#e8b930", GoldDark = "#b8892a", Bark = "#7d5330", Petal = "#ff8fb1", PetalCore = "#ffe14d";
    private const string Feather = "#4a90d9", Beak = "#f4a63a", FoxRed = "#e0703a", FoxWhite = "#fff4e8", Metal = "#9aa5ad", Handle = "#b07a45", Ball = "#fff3a0";
    private const string FoxAngry = "#c0392b";
    /// <summary>
    /// Public but without alpha; go through Colour to get the eight-digit form that colour keys
    /// take.
    /// </summary>
    public const string Pink = "#ff8fb1", Orange = "#f4a63a", Purple = "#9b6ad6";
    /// <summary>
    /// Level75 sizes its window and door nodes with these, so a change here alters the skeleton and
    /// the node together.
    /// </summary>
    public const float WindowSize = 120, DoorWidth = 140, DoorHeight = 200;
    /// <summary>
    /// Animation lengths in seconds. The bare names are lengths, while qualified ones such as
    /// Flower.Bloom or Door.Break are animation names.
    /// </summary>
    private const float Change = 0.4f, Open = 0.8f, Bloom = 0.6f, Fall = 0.5f, Break = 0.5f, Flap = 0.3f;

    /// <summary>
    /// The switch binds tighter than the plus, so "ff" is added whichever arm is taken: Pink gives
    /// "#ff8fb1ff". Values other than Pink and Orange come out purple.
    /// </summary>
    public static string Colour(WindowColor c) => c switch { WindowColor.Pink => Pink, WindowColor.Orange => Orange, _ => Purple } + "ff";

    public static IEnumerable<Asset> Skeletons()
    {
        yield return WindowProp();
        // The star's points are x, y pairs that alternate between outer tips and inner corners.
        // Front and star share a bone and so fall together, but colour is keyed per slot, so each
        // needs its own fade.
        yield return new Prop("building", typeof(Building))
            .Bones(Prop.Bone("root"), Prop.Bone("front", "root", y: -60))
            .Slot("front", "front", ImageShape.RoundedRectangle, new { width = 180, height = 160, radius = 12, fill = GoldDark })
            .Slot("star", "front", ImageShape.Polygon, new { points = new[] { 0, 40, 12, 12, 40, 10, 18, -8, 26, -38, 0, -22, -26, -38, -18, -8, -40, 10, -12, 12 }, fill = Snow }, Gold + "ff")
            .Anim(Building.Idle, 1)
            .Anim(Building.Open, Open, Keys.Move("front", (0, 0, 0), (Open, 0, -150)),
                Keys.All(Keys.Colour("front", (0, GoldDark + "ff"), (Open, GoldDark + "00")), Keys.Colour("star", (0, Gold + "ff"), (Open, Gold + "00"))))
            .Asset();
        // Petals and core start with alpha "00", so the idle flower shows just the bud. Blooming
        // grows the shared bone from 0.4 to 1 while those two fade in over the bud.
        yield return new Prop("flower", typeof(Flower))
            .Bones(Prop.Bone("root"), Prop.Bone("bloom", "root"))
            .Slot("bud", "bloom", ImageShape.Circle, new { radius = 12, fill = Petal })
            .Slot("petals", "bloom", ImageShape.Circle, new { radius = 30, fill = Snow, outlineWidth = 0 }, Petal + "00")
            .Slot("core", "bloom", ImageShape.Circle, new { radius = 10, fill = Snow, outlineWidth = 0 }, PetalCore + "00")
            .Anim(Flower.Idle, 1)
            .Anim(Flower.Bloom, Bloom, Keys.Scale("bloom", (0, 0.4f, 0.4f), (Bloom, 1, 1)),
                Keys.All(Keys.Colour("petals", (0, Petal + "00"), (Bloom, Petal + "ff")), Keys.Colour("core", (0, PetalCore + "00"), (Bloom, PetalCore + "ff"))))
            .Asset();
        // Action75 is spelled out because plain Snow is this class's colour constant. The heap has
        // no fade: it ends 320 lower, wider and taller, and still visible.
        yield return new Prop("snow", typeof(Action75.Snow))
            .Bones(Prop.Bone("root"), Prop.Bone("heap", "root"))
            .Slot("heap", "heap", ImageShape.Ellipse, new { width = 150, height = 60, fill = Snow })
            .Anim(Action75.Snow.Idle, 1)
            .Anim(Action75.Snow.Fall, Fall, Keys.All(Keys.Move("heap", (0, 0, 0), (Fall, 0, -320)), Keys.Scale("heap", (0, 1, 1), (Fall, 1.3f, 1.6f))))
            .Asset();
        // Each leaf is 70 wide and centred 35 from the middle, so the two meet at zero and fill
        // the 140 door. Breaking mirrors them: opposite turns of 80 degrees, 50 apart to either
        // side and 60 down.
        yield return new Prop("door", typeof(Door))
            .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -DoorWidth / 4), Prop.Bone("right", "root", x: DoorWidth / 4))
            .Slot("left", "left", ImageShape.Rectangle, new { width = DoorWidth / 2, height = DoorHeight, fill = Bark })
            .Slot("right", "right", ImageShape.Rectangle, new { width = DoorWidth / 2, height = DoorHeight, fill = Bark })
            .Anim(Door.Idle, 1)
            .Anim(Door.Break, Break, Keys.All(Keys.Rotate("left", (0, 0), (Break, 80)), Keys.Move("left", (0, 0, 0), (Break, -50, -60)),
                Keys.Rotate("right", (0, 0), (Break, -80)), Keys.Move("right", (0, 0, 0), (Break, 50, -60))))
            .Asset();
        // The beak points to the left, the side on which Level75 puts birdPos. The wing starts and
        // ends a beat at 0 degrees, so repeats join without a jump.
        yield return new Prop("bird", typeof(Action75.Bird))
            .Bones(Prop.Bone("root"), Prop.Bone("wing", "root", y: 10))
            .Slot("body", "root", ImageShape.Ellipse, new { width = 80, height = 50, fill = Feather })
            .Slot("beak", "root", ImageShape.Polygon, new { points = new[] { -40, 6, -60, 0, -40, -6 }, fill = Beak })
            .Slot("eye", "root", ImageShape.Circle, new { x = -22, y = 8, radius = 5, fill = Ink })
            .Slot("wing", "wing", ImageShape.Ellipse, new { y = 10, width = 50, height = 30, fill = Feather })
            .Anim(Action75.Bird.Idle, 1)
            .Anim(Action75.Bird.Fly, Flap, Keys.Rotate("wing", (0, 0), (Flap / 2, 50), (Flap, 0)))
            .Asset();
        yield return new Prop("fox", typeof(Fox))
            .Bones(Prop.Bone("root"), Prop.Bone("tail", "root", x: 45, y: 10))
            .Slot("tail", "tail", ImageShape.Ellipse, new { x = 25, width = 60, height = 26, fill = FoxRed })
            .Slot("body", "root", ImageShape.Ellipse, new { width = 100, height = 50, fill = FoxRed })
            .Slot("belly", "root", ImageShape.Ellipse, new { y = -8, width = 60, height = 20, fill = FoxWhite, outlineWidth = 0 })
            .Anim(Fox.Idle, 1)
            .Anim(Fox.Run, Flap, Keys.Rotate("tail", (0, 0), (Flap / 2, 25), (Flap, 0)))
            .Asset();
        // A skeleton apart from the fox's body, so the face can play its own animation while the
        // body plays another. Squash and colour peak at 0.2 s and return to the resting look at
        // 0.4 s.
        yield return new Prop("foxface", typeof(FoxFaceProp))
            .Bones(Prop.Bone("root"), Prop.Bone("head", "root"))
            .Slot("head", "head", ImageShape.Polygon, new { points = new[] { -30, 20, -20, 40, -6, 24, 6, 24, 20, 40, 30, 20, 0, -26 }, fill = Snow }, FoxRed + "ff")
            .Slot("eye", "head", ImageShape.Rectangle, new { x = -10, y = 10, width = 6, height = 6, fill = Ink })
            .Slot("eye2", "head", ImageShape.Rectangle, new { x = 10, y = 10, width = 6, height = 6, fill = Ink })
            .Anim(FoxFaceProp.Idle, 1)
            .Anim(FoxFaceProp.Angry, Change, Keys.Scale("head", (0, 1, 1), (Change / 2, 1.15f, 0.9f), (Change, 1, 1)),
                Keys.Colour("head", (0, FoxRed + "ff"), (Change / 2, FoxAngry + "ff"), (Change, FoxRed + "ff")))
            .Asset();
        // The swing lasts exactly DoorBrokenDelay, with its keys at fractions of it: back to 40
        // degrees at half, through to -50 at 80%, then -30 at the end. It stops tilted, not
        // upright.
        yield return new Prop("axe", typeof(Axe))
            .Bones(Prop.Bone("root"), Prop.Bone("axe", "root", y: -60))
            .Slot("handle", "axe", ImageShape.RoundedRectangle, new { y = 60, width = 16, height = 120, radius = 6, fill = Handle })
            .Slot("blade", "axe", ImageShape.Polygon, new { points = new[] { 0, 130, 40, 140, 44, 100, 0, 106 }, fill = Metal })
            .Anim(Axe.Idle, 1)
            .Anim(Axe.Swing, DoorBrokenDelay, Keys.Rotate("axe", (0, 0), (DoorBrokenDelay * 0.5f, 40), (DoorBrokenDelay * 0.8f, -50), (DoorBrokenDelay, -30)))
            .Asset();
    }

    /// <summary>A window's pane: held in one colour, or changing to the next.</summary>
    private static Asset WindowProp()
    {
        var prop = new Prop("window", typeof(Window))
            .Bones(Prop.Bone("root"))
            .Slot("frame", "root", ImageShape.RoundedRectangle, new { width = WindowSize, height = WindowSize, radius = 12, fill = GoldDark })
            .Slot("pane", "root", ImageShape.RoundedRectangle, new { width = WindowSize - 20, height = WindowSize - 20, radius = 8, fill = Snow }, Colour(WindowColor.Pink))
            .Slot("bar", "root", ImageShape.Rectangle, new { width = 8, height = WindowSize - 20, fill = GoldDark, outlineWidth = 0 });
        // The three held colours need a single key at time 0; null fills the place of the bone
        // timelines. The result is dropped here and in the loop, which relies on Anim adding to
        // prop itself.
        prop.Anim(Window.Idle, 1)
            .Anim(Window.Pink, 1, null, Keys.Colour("pane", (0, Colour(WindowColor.Pink))))
            .Anim(Window.Orange, 1, null, Keys.Colour("pane", (0, Colour(WindowColor.Orange))))
            .Anim(Window.Purple, 1, null, Keys.Colour("pane", (0, Colour(WindowColor.Purple))));
        // The changes run one way round: pink, orange, purple, pink. Each starts from one held
        // colour and ends on the next, so chained changes show no jump; pink to purple takes two
        // of them.
        foreach (var (name, from, to) in new[] { (Window.PinkToOrange, WindowColor.Pink, WindowColor.Orange), (Window.OrangeToPurple, WindowColor.Orange, WindowColor.Purple),
            (Window.PurpleToPink, WindowColor.Purple, WindowColor.Pink) })
            prop.Anim(name, Change, null, Keys.Colour("pane", (0, Colour(from)), (Change, Colour(to))));
        return prop.Asset();
    }

    /// <summary>
    /// The names yielded here must match the picture paths in Level75.Items.
    /// </summary>
    public static IEnumerable<(string name, JsonObject picture)> Pictures()
    {
        yield return ("lightball", new VectorPicture(110, 110).Shape(ImageShape.Circle, 15, 15, 95, 95, Ball + "ff").Shape(ImageShape.Circle, 35, 35, 75, 75, Snow + "ff").ToJson());
        // The blade's points are fractions of its 45 by 45 box: (0, 0.2) lies at x 55 and 60 + 9 =
        // 69. Level75 gives the axe in the stump the same four fractions.
        yield return ("axe", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 48, 5, 62, 90, Handle + "ff", radius: 6)
            .Shape(ImageShape.Polygon, 55, 60, 100, 105, Metal + "ff", points: [0, 0.2f, 1, 0, 1, 1, 0, 0.8f]).ToJson());
    }

    /// <summary>
    /// Eight-digit forms for Level75's images; the private six-digit ones stay for fills and for
    /// keys that need another alpha.
    /// </summary>
    public const string BallColour = Ball + "ff", GoldColour = Gold + "ff", GoldDarkColour = GoldDark + "ff", BarkColour = Bark + "ff", MetalColour = Metal + "ff", HandleColour = Handle + "ff";
}
