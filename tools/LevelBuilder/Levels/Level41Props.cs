using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 41's prop skeletons, with the animation names its script plays.</summary>
internal static class Level41Props
{
    /// <summary>The gold of the king, his crown and the coins, which the scene shares.</summary>
    internal const string Gold = "#f4c542ff";
    private const string Leaves = "#4caf50", LeavesDark = "#2e7d32", Stock = "#8b5a2b", Post = "#6d747b", Barrel = "#4a4f57", BirdBlue = "#90caf9", BirdWing = "#64b5f6",
        ToyFace = "#bcaaa4", ToyEars = "#a1887f", Robe = "#8e24aa", KingSkin = "#f1c27d";

    public static IEnumerable<Asset> All()
    {
        yield return Gun();
        yield return Tree();
        yield return Bird();
        yield return Toy();
        yield return King();
    }

    /// <summary>The gallery's gun on its post, pointing up; a shot kicks it back with a flash at the muzzle.</summary>
    private static Asset Gun() => new Prop("gun", typeof(Action41.Gun))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("barrel", "body", y: 150))
        .Slot("post", "body", ImageShape.Rectangle, new { y = 60, width = 30, height = 120, fill = Post })
        .Slot("stock", "barrel", ImageShape.RoundedRectangle, new { width = 70, height = 90, radius = 14, fill = Stock })
        .Slot("barrel", "barrel", ImageShape.Rectangle, new { y = 80, width = 26, height = 110, fill = Barrel })
        .Slot("flash", "barrel", ImageShape.Circle, new { y = 150, radius = 22, fill = Danger }, WithAlpha(White, 0x00))
        .Anim(Action41.Gun.Idle, 1)
        .Anim(Action41.Gun.Shoot, 0.5f, Keys.Move("barrel", (0, 0, 0), (0.05f, 0, -16), (0.3f, 0, 0)),
            Keys.Colour("flash", (0, White), (0.12f, WithAlpha(White, 0x00))))
        .Asset();

    /// <summary>A leafy tree top; opened, it parts its leaves so the birds inside can fly out.</summary>
    private static Asset Tree() => new Prop("tree", typeof(Action41.Tree))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leafL", "body", x: -60), Prop.Bone("leafR", "body", x: 60))
        .Slot("trunk", "body", ImageShape.Rectangle, new { y = -120, width = 50, height = 120, fill = Stock })
        .Slot("leafL", "leafL", ImageShape.Ellipse, new { width = 190, height = 230, fill = Leaves })
        .Slot("leafR", "leafR", ImageShape.Ellipse, new { width = 190, height = 230, fill = LeavesDark })
        .Anim(Action41.Tree.Idle, 2, Keys.Rotate("body", (0, -1), (1, 1), (2, -1)))
        .Anim(Action41.Tree.Open, 0.6f, Keys.All(Keys.Move("leafL", (0, 0, 0), (0.6f, -80, 0)), Keys.Move("leafR", (0, 0, 0), (0.6f, 80, 0))))
        .Asset();

    /// <summary>A little bird; flying, it flaps its wing.</summary>
    private static Asset Bird() => new Prop("bird", typeof(Action41.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", y: 6))
        .Slot("body", "body", ImageShape.Ellipse, new { width = 56, height = 36, fill = BirdBlue })
        .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -28, 4, -42, 0, -28, -4 }, fill = Gold })
        .Slot("eye", "body", ImageShape.Circle, new { x = -14, y = 6, radius = 4, fill = Ink })
        .Slot("wing", "wing", ImageShape.Ellipse, new { x = 6, y = 8, width = 34, height = 18, fill = BirdWing })
        .Anim(Action41.Bird.Idle, 1)
        .Anim(Action41.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, -30), (0.15f, 30), (0.3f, -30)))
        .Asset();

    /// <summary>A stuffed toy on the prize plate; frozen until a hit brings it to life and it hops.</summary>
    private static Asset Toy() => new Prop("toy", typeof(Action41.Toy))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("earL", "body", ImageShape.Circle, new { x = -22, y = 26, radius = 12, fill = ToyEars })
        .Slot("earR", "body", ImageShape.Circle, new { x = 22, y = 26, radius = 12, fill = ToyEars })
        .Slot("head", "body", ImageShape.Circle, new { radius = 30, fill = ToyFace })
        .Slot("eyeL", "body", ImageShape.Circle, new { x = -10, y = 4, radius = 4, fill = Ink })
        .Slot("eyeR", "body", ImageShape.Circle, new { x = 10, y = 4, radius = 4, fill = Ink })
        .Slot("nose", "body", ImageShape.Circle, new { y = -8, radius = 5, fill = Ink })
        .Anim(Action41.Toy.Idle, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 18), (0.6f, 0, 0)), Keys.Rotate("body", (0, -10), (0.3f, 10), (0.6f, -10))))
        .Asset();

    /// <summary>The king: a little crowned figure that dances once he is hit.</summary>
    private static Asset King() => new Prop("king", typeof(Action41.King))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("robe", "body", ImageShape.Polygon, new { y = -40, points = new[] { -30, 0, 30, 0, 18, 50, -18, 50 }, fill = Robe })
        .Slot("head", "body", ImageShape.Circle, new { y = 24, radius = 22, fill = KingSkin })
        .Slot("beard", "body", ImageShape.Ellipse, new { y = 10, width = 30, height = 16, fill = White })
        .Anim(Action41.King.Idle, 0.5f, Keys.Rotate("body", (0, -15), (0.25f, 15), (0.5f, -15)))
        .Asset();
}
