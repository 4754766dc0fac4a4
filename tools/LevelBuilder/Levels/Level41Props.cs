using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 41's prop skeletons, with the animation names its script plays.</summary>
internal static class Level41Props
{
    private const string Ink = "#2b2b2b", Gold = "#f4c542", Green = "#4caf50", GreenDark = "#2e7d32";

    public static IEnumerable<(string, JsonObject)> All()
    {
        yield return ("gun_SkeletonData", Gun());
        yield return ("tree_SkeletonData", Tree());
        yield return ("bird_SkeletonData", Bird());
        yield return ("toy_SkeletonData", Toy());
        yield return ("king_SkeletonData", King());
    }

    /// <summary>The gallery's gun on its post, pointing up; "sheji" kicks it back with a flash at the muzzle.</summary>
    private static JsonObject Gun() => new Prop("gun")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("barrel", "body", y: 150))
        .Slot("post", "body", "rectangle", new { y = 60, width = 30, height = 120, fill = "#6d747b" })
        .Slot("stock", "barrel", "roundedRectangle", new { width = 70, height = 90, radius = 14, fill = "#8b5a2b" })
        .Slot("barrel", "barrel", "rectangle", new { y = 80, width = 26, height = 110, fill = "#4a4f57" })
        .Slot("flash", "barrel", "circle", new { y = 150, radius = 22, fill = "#ffe14d" }, "#ffffff00")
        .Anim("idle", 1)
        .Anim(Action41.GunShoot, 0.5f, Keys.Move("barrel", (0, 0, 0), (0.05f, 0, -16), (0.3f, 0, 0)),
            Keys.Colour("flash", (0, "#ffffffff"), (0.12f, "#ffffff00")))
        .ToJson();

    /// <summary>A leafy tree top; "shuye_yikai" parts its leaves so the birds inside can fly out.</summary>
    private static JsonObject Tree() => new Prop("tree")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leafL", "body", x: -60), Prop.Bone("leafR", "body", x: 60))
        .Slot("trunk", "body", "rectangle", new { y = -120, width = 50, height = 120, fill = "#8b5a2b" })
        .Slot("leafL", "leafL", "ellipse", new { width = 190, height = 230, fill = Green })
        .Slot("leafR", "leafR", "ellipse", new { width = 190, height = 230, fill = GreenDark })
        .Anim("idle", 2, Keys.Rotate("body", (0, -1), (1, 1), (2, -1)))
        .Anim(Action41.TreeOpen, 0.6f, Keys.All(Keys.Move("leafL", (0, 0, 0), (0.6f, -80, 0)), Keys.Move("leafR", (0, 0, 0), (0.6f, 80, 0))))
        .ToJson();

    /// <summary>A little bird; "fly" flaps its wing.</summary>
    private static JsonObject Bird() => new Prop("bird")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", y: 6))
        .Slot("body", "body", "ellipse", new { width = 56, height = 36, fill = "#90caf9" })
        .Slot("beak", "body", "polygon", new { points = new[] { -28, 4, -42, 0, -28, -4 }, fill = Gold })
        .Slot("eye", "body", "circle", new { x = -14, y = 6, radius = 4, fill = Ink })
        .Slot("wing", "wing", "ellipse", new { x = 6, y = 8, width = 34, height = 18, fill = "#64b5f6" })
        .Anim("idle", 1)
        .Anim(Action41.BirdFlyAnimation, 0.3f, Keys.Rotate("wing", (0, -30), (0.15f, 30), (0.3f, -30)))
        .ToJson();

    /// <summary>A stuffed toy on the prize plate; frozen until a hit brings it to life and it hops.</summary>
    private static JsonObject Toy() => new Prop("toy")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("earL", "body", "circle", new { x = -22, y = 26, radius = 12, fill = "#a1887f" })
        .Slot("earR", "body", "circle", new { x = 22, y = 26, radius = 12, fill = "#a1887f" })
        .Slot("head", "body", "circle", new { radius = 30, fill = "#bcaaa4" })
        .Slot("eyeL", "body", "circle", new { x = -10, y = 4, radius = 4, fill = Ink })
        .Slot("eyeR", "body", "circle", new { x = 10, y = 4, radius = 4, fill = Ink })
        .Slot("nose", "body", "circle", new { y = -8, radius = 5, fill = Ink })
        .Anim("idle", 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 18), (0.6f, 0, 0)), Keys.Rotate("body", (0, -10), (0.3f, 10), (0.6f, -10))))
        .ToJson();

    /// <summary>The king: a little crowned figure that dances once he is hit.</summary>
    private static JsonObject King() => new Prop("king")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("robe", "body", "polygon", new { y = -40, points = new[] { -30, 0, 30, 0, 18, 50, -18, 50 }, fill = "#8e24aa" })
        .Slot("head", "body", "circle", new { y = 24, radius = 22, fill = "#f1c27d" })
        .Slot("beard", "body", "ellipse", new { y = 10, width = 30, height = 16, fill = "#ffffff" })
        .Anim("idle", 0.5f, Keys.Rotate("body", (0, -15), (0.25f, 15), (0.5f, -15)))
        .ToJson();
}
