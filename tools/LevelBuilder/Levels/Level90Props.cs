using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 90: the window blinds, the leaf, the tree, the house, the fishing pole, the cats and the air bag.</summary>
public static class Level90Props
{
    public const string Leaves = "#4f9a4bff", LeavesDark = "#3d7d3aff", Bark = "#7a5233ff", HouseWall = "#e8c99aff", Roof = "#b5523bff",
        Opening = "#4a3b35ff", Blind = "#6fa8c9ff", BlindDark = "#4f86a6ff", CatGrey = "#9e9e9eff", CatDark = "#6d6d6dff", BagRed = "#e2574cff",
        BagLight = "#f08a80ff", Rod = "#5d4037ff", Line = "#eeeeeeff", FishBlue = "#5c9fd6ff", Stilt = "#8d6e4aff";
    /// <summary>Where the house's parts sit on its floor line, and the window openings on its wall.</summary>
    public const float WallWidth = 600, WallHeight = 400, DeckEnd = 480, WindowWidth = 150, WindowHeight = 170, WindowY = 230;
    public static readonly float[] WindowX = [-200, 0, 200];
    /// <summary>The tree, from its foot: the hole the stick goes through and the branch the jumper lands on.</summary>
    public const float HoleY = 530, BranchY = 640, BranchLength = 150, CanopyY = 900;
    /// <summary>The fishing pole, from the reel's centre: the rod's tip and the line's length into the pond.</summary>
    public const float TipX = -270, TipY = 290, LineLength = 500, WoundLine = 0.33f, ReelRadius = 85;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return WindowBlind();
        yield return Leaf();
        yield return Tree();
        yield return House();
        yield return FishPole();
        yield return Cat();
        yield return CatMove();
        yield return AirBag();
    }

    /// <summary>A roller blind over a window opening: "open" rolls it up to its top.</summary>
    private static Asset WindowBlind() => new Prop("window", typeof(Action90.Window))
        .Bones(Prop.Bone("root"), Prop.Bone("blind", "root", y: WindowHeight / 2))
        .Slot("cloth", "blind", ImageShape.Rectangle, new { y = -WindowHeight / 2, width = WindowWidth - 10, height = WindowHeight - 6, fill = Blind })
        .Slot("fold1", "blind", ImageShape.Rectangle, new { y = -WindowHeight / 3, width = WindowWidth - 10, height = 6, fill = BlindDark, outline = Clear })
        .Slot("fold2", "blind", ImageShape.Rectangle, new { y = -2 * WindowHeight / 3, width = WindowWidth - 10, height = 6, fill = BlindDark, outline = Clear })
        .Slot("pull", "blind", ImageShape.Ellipse, new { y = -WindowHeight + 4, width = 22, height = 22, fill = Yellow })
        .Anim(Action90.Window.Idle, 1)
        .Anim(Action90.Window.Open, 0.4f, Keys.Scale("blind", (0, 1, 1), (0.4f, 1, 0.08f)))
        .Asset();

    /// <summary>A big leaf; "move" sweeps it off to the left.</summary>
    private static Asset Leaf() => new Prop("leaf", typeof(Action90.Leaf))
        .Slot("blade", "body", ImageShape.Ellipse, new { width = 230, height = 130, fill = Leaves })
        .Slot("rib", "body", ImageShape.Rectangle, new { width = 190, height = 8, rotation = -8, fill = LeavesDark, outline = Clear })
        .Slot("stem", "body", ImageShape.Rectangle, new { x = 125, y = -8, width = 40, height = 10, rotation = -20, fill = LeavesDark })
        .Anim(Action90.Leaf.Idle, 1)
        .Anim(Action90.Leaf.Move, 0.5f, Keys.All(Keys.Move("body", (0, 0, 0), (0.5f, -260, -60)), Keys.Rotate("body", (0, 0), (0.5f, 40))))
        .Asset();

    /// <summary>
    /// The tree from its foot: the trunk with its hole, the branch towards the house, the canopy. "1_chuan" shows the stick
    /// through the hole, "2_la" tilts it down, "4_duan" snaps the branch off and drops it at the trunk's foot.
    /// </summary>
    private static Asset Tree() => new Prop("tree", typeof(Action90.Tree))
        .Bones(Prop.Bone("root"), Prop.Bone("trunk", "root"), Prop.Bone("stick", "trunk", y: HoleY), Prop.Bone("branch", "trunk", x: -40, y: BranchY))
        .Slot("trunk", "trunk", ImageShape.Rectangle, new { y = CanopyY / 2, width = 110, height = CanopyY, fill = Bark })
        .Slot("hole", "trunk", ImageShape.Ellipse, new { y = HoleY, width = 60, height = 44, fill = Opening })
        .Slot("branch", "branch", ImageShape.Rectangle, new { x = -BranchLength / 2, width = BranchLength, height = 30, fill = Bark })
        .Slot("twig", "branch", ImageShape.Ellipse, new { x = -BranchLength, y = 20, width = 70, height = 44, fill = Leaves })
        .Slot("canopyL", "trunk", ImageShape.Ellipse, new { x = -90, y = CanopyY - 30, width = 230, height = 230, fill = LeavesDark })
        .Slot("canopyR", "trunk", ImageShape.Ellipse, new { x = 100, y = CanopyY - 10, width = 240, height = 240, fill = LeavesDark })
        .Slot("canopy", "trunk", ImageShape.Ellipse, new { y = CanopyY + 40, width = 300, height = 300, fill = Leaves })
        .Slot("stick", "stick", ImageShape.RoundedRectangle, new { width = 200, height = 26, radius = 10, fill = Wood }, shown: false)
        .Slot("knot", "stick", ImageShape.Ellipse, new { x = -95, width = 34, height = 34, fill = WoodDark }, shown: false)
        .Anim(Action90.Tree.Idle, 1)
        .Anim(Action90.Tree.Thread, 0.3f, Keys.Move("stick", (0, 120, 0), (0.3f, 0, 0)), Keys.All(Keys.Attachment("stick", (0, "stick")), Keys.Attachment("knot", (0, "knot"))))
        .Anim(Action90.Tree.Pull, 0.4f, Keys.Rotate("stick", (0, 0), (0.4f, 30)), Keys.All(Keys.Attachment("stick", (0, "stick")), Keys.Attachment("knot", (0, "knot"))))
        .Anim(Action90.Tree.Break, 0.8f, Keys.All(Keys.Rotate("stick", (0, 30)), Keys.Rotate("branch", (0, 0), (0.2f, 50), (0.8f, 80)),
                Keys.Move("branch", (0, 0, 0), (0.2f, 0, -20), (0.8f, -20, -BranchY + BranchLength + 10))),
            Keys.All(Keys.Attachment("stick", (0, "stick")), Keys.Attachment("knot", (0, "knot"))))
        .Asset();

    /// <summary>The house on its stilts, its floor line at the origin, with the deck on its right. "action" breaks the stilts and tips it down.</summary>
    private static Asset House()
    {
        var p = new Prop("house", typeof(Action90.House))
            .Bones(Prop.Bone("root"), Prop.Bone("legs", "root", y: -Level90.FloorHeight), Prop.Bone("body", "root"));
        foreach (var (x, i) in new[] { -260f, 0, 260, DeckEnd - 30 }.Select((x, i) => (x, i)))
            p.Slot("stilt" + i, "legs", ImageShape.Rectangle, new { x, y = Level90.FloorHeight / 2, width = 30, height = Level90.FloorHeight, fill = Stilt });
        p.Slot("wall", "body", ImageShape.Rectangle, new { y = WallHeight / 2, width = WallWidth, height = WallHeight, fill = HouseWall })
            .Slot("roof", "body", ImageShape.Polygon, new { points = new[] { -WallWidth / 2 - 40, WallHeight, WallWidth / 2 + 40, WallHeight, 0, WallHeight + 180 }, fill = Roof })
            .Slot("floor", "body", ImageShape.Rectangle, new { x = (DeckEnd - WallWidth / 2) / 2, y = -12, width = DeckEnd + WallWidth / 2 + 20, height = 24, fill = WoodDark });
        for (int i = 0; i < WindowX.Length; i++)
        {
            p.Slot("frame" + i, "body", ImageShape.Rectangle, new { x = WindowX[i], y = WindowY, width = WindowWidth + 24, height = WindowHeight + 24, fill = White });
            p.Slot("opening" + i, "body", ImageShape.Rectangle, new { x = WindowX[i], y = WindowY, width = WindowWidth, height = WindowHeight, fill = Opening, outline = Clear });
        }
        return p.Anim(Action90.House.Idle, 1)
            .Anim(Action90.House.Fall, 0.8f, Keys.All(Keys.Scale("legs", (0, 1, 1), (0.1f, 1, 1), (0.6f, 1, 0.05f)),
                Keys.Move("body", (0, 0, 0), (0.1f, 8, 0), (0.6f, -120, -Level90.FloorHeight + 40), (0.8f, -130, -Level90.FloorHeight + 30)),
                Keys.Rotate("body", (0, 0), (0.1f, -2), (0.6f, 14), (0.8f, 12))))
            .Asset();
    }

    /// <summary>
    /// The fishing pole from its reel's centre: the reel with its handle, the rod up to the tip over the pond and the line.
    /// "2_sx_loop" winds the line in over the two turns, "3_shou" holds it in with the fish up, "4_shou" after the fish is taken.
    /// </summary>
    private static Asset FishPole()
    {
        const float s = Action90.FishPole.WindSeconds;
        JsonObject Wound() => Keys.Scale("line", (0, 1, WoundLine));
        return new Prop("fishpole", typeof(Action90.FishPole))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handle", "body"), Prop.Bone("line", "body", x: TipX, y: TipY))
            .Slot("post", "body", ImageShape.Rectangle, new { y = -80, width = 24, height = 160, fill = Rod })
            .Slot("rod", "body", ImageShape.Polygon, new { points = new[] { 10, 10, -10, -10, TipX - 4, TipY + 2, TipX + 4, TipY + 6 }, fill = Rod })
            .Slot("line", "line", ImageShape.Rectangle, new { y = -LineLength / 2, width = 5, height = LineLength, fill = Line, outline = Clear })
            .Slot("float", "line", ImageShape.Ellipse, new { y = -LineLength + 40, width = 26, height = 26, fill = Red })
            .Slot("reel", "body", ImageShape.Ellipse, new { width = 2 * ReelRadius, height = 2 * ReelRadius, fill = Metal })
            .Slot("hub", "body", ImageShape.Ellipse, new { width = 60, height = 60, fill = White })
            .Slot("arm", "handle", ImageShape.Rectangle, new { x = 30, width = 64, height = 16, fill = Ink, outline = Clear })
            .Slot("knob", "handle", ImageShape.Ellipse, new { x = 62, width = 34, height = 34, fill = Red })
            .Anim(Action90.FishPole.Idle, 1)
            .Anim(Action90.FishPole.Wind, s, Keys.All(Keys.Rotate("handle", (0, 0), (s / 2, -360), (s, -720)), Keys.Scale("line", (0, 1, 1), (s, 1, WoundLine))))
            .Anim(Action90.FishPole.Caught, 0.5f, Keys.All(Wound(), Keys.Rotate("body", (0, 0), (0.15f, 4), (0.5f, 0))))
            .Anim(Action90.FishPole.FishTaken, 0.5f, Wound())
            .Asset();
    }

    private static Prop CatShape(string name, Type names) => new Prop(name, names)
        .Slot("tail", "body", ImageShape.RoundedRectangle, new { x = 45, y = 55, width = 18, height = 70, radius = 9, rotation = -20, fill = CatDark })
        .Slot("torso", "body", ImageShape.Ellipse, new { y = 30, width = 100, height = 70, fill = CatGrey })
        .Slot("earL", "body", ImageShape.Polygon, new { points = new[] { -38, 90, -14, 100, -32, 128 }, fill = CatGrey })
        .Slot("earR", "body", ImageShape.Polygon, new { points = new[] { 14, 100, 38, 90, 32, 128 }, fill = CatGrey })
        .Slot("head", "body", ImageShape.Ellipse, new { y = 88, width = 84, height = 68, fill = CatGrey })
        .Slot("eyeL", "body", ImageShape.Ellipse, new { x = -16, y = 94, width = 12, height = 16, fill = Ink, outline = Clear })
        .Slot("eyeR", "body", ImageShape.Ellipse, new { x = 16, y = 94, width = 12, height = 16, fill = Ink, outline = Clear });

    /// <summary>The cat sitting in the right window; "eat_fish" chews the fish it was given.</summary>
    private static Asset Cat() => CatShape("cat", typeof(Action90.Cat))
        .Slot("fish", "body", ImageShape.Ellipse, new { x = 0, y = 68, width = 70, height = 26, fill = FishBlue }, shown: false)
        .Anim(Action90.Cat.Idle, 2, Keys.Rotate("body", (0, 0), (1, 3), (2, 0)))
        .Anim(Action90.Cat.EatFish, Action90.ShowFishSkeletonDelay, Keys.Scale("body", (0, 1, 1), (0.3f, 1.05f, 0.95f), (0.6f, 1, 1), (0.9f, 1.05f, 0.95f),
                (1.2f, 1, 1), (1.5f, 1.05f, 0.95f), (1.8f, 1, 1)),
            Keys.Attachment("fish", (0, "fish"), (1.8f, null)))
        .Asset();

    /// <summary>The cat leaping out of the falling house.</summary>
    private static Asset CatMove() => CatShape("catmove", typeof(Action90.CatMove))
        .Anim(Action90.CatMove.Idle, 1)
        .Anim(Action90.CatMove.Jump, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.25f, 0.8f), (0.6f, 1, 1)), Keys.Rotate("body", (0, 0), (0.3f, 20), (0.6f, 0))))
        .Asset();

    /// <summary>A striped air bag on the ground: "90_broken" bursts it flat, "bump_lv1" bounces a jumper off it.</summary>
    private static Asset AirBag() => new Prop("airbag", typeof(Action90.AirBag))
        .Slot("bag", "body", ImageShape.RoundedRectangle, new { y = 65, width = 250, height = 130, radius = 40, fill = BagRed })
        .Slot("stripe", "body", ImageShape.Rectangle, new { y = 70, width = 236, height = 22, fill = BagLight, outline = Clear })
        .Slot("valve", "body", ImageShape.Ellipse, new { x = -100, y = 110, width = 22, height = 22, fill = Yellow })
        .Anim(Action90.AirBag.Idle, 1)
        .Anim(Action90.AirBag.Broken, 0.4f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.1f, 0.9f), (0.4f, 1.15f, 0.25f)))
        .Anim(Action90.AirBag.Bump, 0.5f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.15f, 0.6f), (0.35f, 0.95f, 1.1f), (0.5f, 1, 1)))
        .Asset();
}
