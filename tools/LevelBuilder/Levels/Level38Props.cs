using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 38: the levers, the bomb, the tank with its pump, the rubbish, the pictures and the sock.</summary>
public static class Level38Props
{
    public static IEnumerable<Asset> Skeletons(string folder)
    {
        yield return new Asset(folder + "lever_SkeletonData", Lever());
        yield return new Asset(folder + "bomb_SkeletonData", Bomb());
        yield return new Asset(folder + "tank_SkeletonData", Tank());
        yield return new Asset(folder + "rubbish_SkeletonData", Rubbish());
        string[] colours = ["#90caf9", "#a5d6a7", "#ffcc80"];
        for (int i = 0; i < colours.Length; i++) yield return new Asset(folder + "picture" + (i + 1) + "_SkeletonData", Picture(colours[i]));
        yield return new Asset(folder + "sock_SkeletonData", Sock());
    }

    /// <summary>A lever switch on its plate: "guan" throws it from up to down.</summary>
    private static JsonObject Lever() => new Prop("lever")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: -5))
        .Slot("plate", "body", "roundedRectangle", new { width = 100, height = 100, radius = 12, fill = "#455a64" })
        .Slot("stick", "lever", "rectangle", new { y = 30, width = 14, height = 60, fill = "#9aa5ad" })
        .Slot("knob", "lever", "ellipse", new { y = 62, width = 30, height = 30, fill = "#e2574c" })
        .Anim("idle", 1, Keys.Rotate("lever", (0, 30)))
        .Anim(Action38.LaserOn, 0.3f, Keys.Rotate("lever", (0, 30), (0.3f, -30)))
        .ToJson();

    /// <summary>A round bomb with a lit fuse; it bursts at "bomb".</summary>
    private static JsonObject Bomb() => new Prop("bomb")
        .Slot("ball", "body", "ellipse", new { y = 65, width = 130, height = 130, fill = "#212121" })
        .Slot("cap", "body", "rectangle", new { y = 135, width = 40, height = 20, fill = "#616161" })
        .Slot("fuse", "body", "rectangle", new { x = 8, y = 155, width = 6, height = 30, rotation = -20, fill = "#8d6e63" })
        .Slot("burst", "body", "polygon", new { y = 65, points = new[] { -170, 65, -60, 110, 0, 240, 60, 110, 170, 65, 60, 20, 0, -110, -60, 20 }, fill = "#ffab00" }, shown: false)
        .Anim("idle", 1)
        .Anim(Action38.Blast, 0.8f, Keys.Scale("body", (0, 0.8f, 0.8f), (0.3f, 1.3f, 1.3f), (0.8f, 1, 1)),
            Keys.All(Keys.Attachment("ball", (0, null)), Keys.Attachment("cap", (0, null)), Keys.Attachment("fuse", (0, null)),
                Keys.Attachment("burst", (0, "burst"), (0.8f, null))))
        .ToJson();

    /// <summary>The water tank with its pump on top: pumping empties it, lowering drops it and tips it to pour.</summary>
    private static JsonObject Tank() => new Prop("tank")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("water", "body", y: -120), Prop.Bone("motor", "body", y: 150))
        .Slot("shell", "body", "roundedRectangle", new { width = 200, height = 260, radius = 18, fill = "#b0bec5" })
        .Slot("water", "water", "rectangle", new { y = 110, width = 170, height = 220, fill = "#4a90d9", outlineWidth = 0 })
        .Slot("window", "body", "roundedRectangle", new { width = 60, height = 200, radius = 10, fill = "#ffffff40" })
        .Slot("motor", "motor", "roundedRectangle", new { width = 130, height = 70, radius = 12, fill = "#607d8b" })
        .Slot("pipe", "motor", "rectangle", new { x = 110, y = 10, width = 90, height = 16, fill = "#78909c" })
        .Anim("idle", 1)
        .Anim(Action38.Pumping, 1.5f, Keys.All(Keys.Scale("water", (0, 1, 1), (1.5f, 1, 0.05f)),
            Keys.Move("motor", (0, 0, 0), (0.1f, 3, 0), (0.2f, -3, 0), (0.3f, 3, 0), (0.4f, 0, 0))))
        .Anim(Action38.TankLowers, 1.2f, Keys.All(Keys.Move("body", (0, 0, 0), (0.8f, 0, -80), (1.2f, 0, -80)), Keys.Rotate("body", (0, 0), (0.8f, 0), (1.2f, 25))))
        .ToJson();

    /// <summary>A heap of rubbish: bags and a box that scatter to the right at a swipe.</summary>
    private static JsonObject Rubbish() => new Prop("rubbish")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bag", "body", x: -40), Prop.Bone("box", "body", x: 50))
        .Slot("bag", "bag", "ellipse", new { y = 60, width = 140, height = 120, fill = "#424242" })
        .Slot("box", "box", "rectangle", new { y = 45, width = 110, height = 90, rotation = 10, fill = "#a1887f" })
        .Slot("can", "body", "rectangle", new { x = 10, y = 115, width = 40, height = 50, rotation = -20, fill = "#9e9e9e" })
        .Anim("idle", 1)
        .Anim(Action38.RubbishFalls, 0.6f, Keys.All(Keys.Move("bag", (0, 0, 0), (0.6f, 150, 0)), Keys.Move("box", (0, 0, 0), (0.6f, 150, 0)),
            Keys.Rotate("box", (0, 0), (0.6f, -60))), Keys.Attachment("can", (0.2f, null)))
        .ToJson();

    /// <summary>A framed picture on its nail: "open" swings it aside.</summary>
    private static JsonObject Picture(string colour) => new Prop("picture")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 60))
        .Slot("frame", "body", "rectangle", new { y = -60, width = 150, height = 120, fill = "#8d6e63" })
        .Slot("canvas", "body", "rectangle", new { y = -60, width = 120, height = 90, fill = colour })
        .Slot("sun", "body", "ellipse", new { x = 30, y = -40, width = 26, height = 26, fill = "#fff59d", outlineWidth = 0 })
        .Anim("idle", 1)
        .Anim(Action38.Opens, 0.6f, Keys.Rotate("body", (0, 0), (0.3f, 25), (0.6f, 15)))
        .ToJson();

    /// <summary>A striped sock; "open" flips it aside.</summary>
    private static JsonObject Sock() => new Prop("sock")
        .Slot("leg", "body", "roundedRectangle", new { x = -15, y = 10, width = 50, height = 90, radius = 16, fill = "#fafafa" })
        .Slot("foot", "body", "roundedRectangle", new { x = 10, y = -30, width = 80, height = 40, radius = 18, fill = "#fafafa" })
        .Slot("stripe", "body", "rectangle", new { x = -15, y = 40, width = 50, height = 12, fill = "#e53935", outlineWidth = 0 })
        .Anim("idle", 1)
        .Anim(Action38.Opens, 0.5f, Keys.All(Keys.Move("body", (0, 0, 0), (0.5f, 90, 30)), Keys.Rotate("body", (0, 0), (0.5f, -80))))
        .ToJson();
}
