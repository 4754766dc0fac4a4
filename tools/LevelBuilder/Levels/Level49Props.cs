using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 49's prop skeletons, with the animation names its script plays.</summary>
internal static class Level49Props
{
    private const string Ink = "#2b2b2b", Liquor = "#f2c230", Fur = "#f0a04b", FurDark = "#c97a2e";

    /// <summary>Both layers of the bottle slide alike: a jolt as it lands on its side, then a short skid (local y is along the counter once tipped).</summary>
    private static JsonObject Slide() => Keys.All(
        Keys.Move("body", (0, 0, 0), (0.4f, 0, 30), (1.2f, 0, 46), (2.4f, 0, 50)),
        Keys.Rotate("body", (0, 0), (0.2f, 6), (0.5f, -4), (0.8f, 0)));

    /// <summary>The back of the decanter: the glass the oil is seen through.</summary>
    public static JsonObject Bottle() => new Prop("bottle")
        .Slot("glass", "body", "roundedRectangle", new { y = -35, width = 130, height = 150, radius = 26, fill = "#cfe8ef" })
        .Slot("neck", "body", "rectangle", new { y = 75, width = 96, height = 70, fill = "#cfe8ef" })
        .Anim("idle", 1)
        .Anim(Action49.BottleSlide, 2.4f, Slide())
        .ToJson();

    /// <summary>The front of the decanter, drawn over the oil: the lip, a shine and its label.</summary>
    public static JsonObject BottleFront() => new Prop("bottleup")
        .Slot("lip", "body", "rectangle", new { y = 108, width = 110, height = 12, fill = "#9fc4cf" })
        .Slot("shine", "body", "roundedRectangle", new { x = -42, y = -20, width = 12, height = 90, radius = 6, fill = "#ffffff", outlineWidth = 0, outline = "#ffffff" })
        .Slot("label", "body", "rectangle", new { y = 12, width = 90, height = 40, fill = "#3b2a20" })
        .Slot("mark", "body", "circle", new { y = 12, radius = 12, fill = "#f4d35e", outlineWidth = 0, outline = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(Action49.BottleSlide, 2.4f, Slide())
        .ToJson();

    /// <summary>A tumbler of yellow liquor; breaking it tips it off the counter to shatter on the floor below.</summary>
    public static JsonObject Glass() => new Prop("glass")
        .Bones(Prop.Bone("root"), Prop.Bone("cup", "root", y: -75), Prop.Bone("shards", "root", y: -340))
        .Slot("liquor", "cup", "polygon", new { points = new[] { -30, 4, 30, 4, 34, 70, -34, 70 }, fill = Liquor, outlineWidth = 0, outline = Liquor })
        .Slot("cup", "cup", "polygon", new { points = new[] { -32, 0, 32, 0, 40, 100, -40, 100 }, fill = "#ffffff", outline = Ink }, color: "#ffffff70")
        .Slot("shards", "shards", "polygon", new { points = new[] { -70, 0, 80, 0, 30, 30, -20, 20 }, fill = "#e6f3f7" }, shown: false)
        .Anim("idle", 1)
        .Anim(Action49.GlassBreak, 0.8f,
            Keys.All(Keys.Move("cup", (0, 0, 0), (0.15f, 20, 10), (0.5f, 70, -270)), Keys.Rotate("cup", (0, 0), (0.15f, -30), (0.5f, -110))),
            Keys.All(Keys.Attachment("cup", (0.5f, null)), Keys.Attachment("liquor", (0.5f, null)), Keys.Attachment("shards", (0.5f, "shards"))))
        .ToJson();

    /// <summary>A ginger cat sitting on the counter; "move2" winds up, bumps the bottle and leaps (dx, dy) to the shelf; "play" bats at the ribbon there.</summary>
    public static JsonObject Cat(float dx, float dy) => new Prop("cat")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: -50, y: 30), Prop.Bone("head", "body", x: 38, y: 72),
            Prop.Bone("paw", "body", x: 36, y: 20))
        .Slot("tail", "tail", "roundedRectangle", new { x = -10, y = 30, width = 16, height = 70, radius = 8, fill = FurDark })
        .Slot("body", "body", "ellipse", new { y = 36, width = 110, height = 74, fill = Fur })
        .Slot("paw", "paw", "roundedRectangle", new { y = 18, width = 18, height = 40, radius = 9, fill = FurDark })
        .Slot("earL", "head", "polygon", new { points = new[] { -24, 10, -8, 16, -20, 40 }, fill = FurDark })
        .Slot("earR", "head", "polygon", new { points = new[] { 8, 16, 24, 10, 20, 40 }, fill = FurDark })
        .Slot("head", "head", "circle", new { radius = 28, fill = Fur })
        .Slot("eyeL", "head", "circle", new { x = -10, y = 4, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("eyeR", "head", "circle", new { x = 12, y = 4, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim("idle", 1.6f, Keys.Rotate("tail", (0, 10), (0.8f, -12), (1.6f, 10)))
        .Anim(Action49.CatMove2, 3.4f, Keys.All(
            Keys.Move("body", (0, 0, 0), (2.2f, 0, 0), (2.4f, -40, 0), (2.5f, -40, 0), (2.8f, dx * 0.5f, dy + 110), (3.1f, dx, dy), (3.4f, dx, dy)),
            Keys.Scale("body", (0, 1, 1), (1.2f, 1.1f, 0.85f), (2.2f, 1.12f, 0.8f), (2.5f, 0.9f, 1.15f), (3.1f, 1, 1)),
            Keys.Rotate("head", (0, 0), (0.6f, 18), (1.4f, 24), (2.2f, 18), (2.6f, 0)),
            Keys.Rotate("tail", (0, 10), (0.4f, -20), (0.8f, 20), (1.2f, -20), (1.6f, 20), (2.0f, -20), (2.4f, 40))))
        .Anim(Action49.CatPlay, 0.6f, Keys.All(
            Keys.Move("body", (0, dx, dy)),
            Keys.Rotate("paw", (0, 0), (0.3f, 110), (0.6f, 0)),
            Keys.Rotate("head", (0, 20), (0.3f, 30), (0.6f, 20))))
        .ToJson();

    /// <summary>The storeroom door, hinged on its left edge; "open" swings it back against the wall.</summary>
    public static JsonObject Door() => new Prop("door")
        .Bones(Prop.Bone("root"), Prop.Bone("leaf", "root", x: -100))
        .Slot("leaf", "leaf", "rectangle", new { x = 100, width = 200, height = 440, fill = "#8a5a3a" })
        .Slot("panelTop", "leaf", "roundedRectangle", new { x = 100, y = 90, width = 140, height = 160, radius = 8, fill = "#74492d" })
        .Slot("panelLow", "leaf", "roundedRectangle", new { x = 100, y = -110, width = 140, height = 150, radius = 8, fill = "#74492d" })
        .Slot("knob", "leaf", "circle", new { x = 175, y = -10, radius = 11, fill = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(Action49.Open, 0.6f, Keys.Scale("leaf", (0, 1, 1), (0.6f, 0.12f, 1)))
        .ToJson();

    /// <summary>A framed picture on its nail; "open" swings it and lets it settle. Each shows its own scene.</summary>
    public static JsonObject Picture(int n)
    {
        var prop = new Prop($"picture{n}")
            .Bones(Prop.Bone("root"), Prop.Bone("frame", "root", y: 80))
            .Slot("string", "frame", "polygon", new { points = new[] { -50, -14, 0, 6, 50, -14 }, fill = "#3b2a20", outlineWidth = 1 })
            .Slot("frame", "frame", "rectangle", new { y = -85, width = 170, height = 140, fill = "#b8862b" })
            .Slot("canvas", "frame", "rectangle", new { y = -85, width = 136, height = 106, fill = n == 2 ? "#e9dcc6" : "#bfe3f2", outlineWidth = 1 });
        prop = n switch
        {
            1 => prop.Slot("hill", "frame", "ellipse", new { y = -118, width = 130, height = 50, fill = "#7fae5f", outlineWidth = 0, outline = "#7fae5f" })
                     .Slot("sun", "frame", "circle", new { x = 34, y = -62, radius = 14, fill = "#f4d35e", outlineWidth = 0, outline = "#f4d35e" }),
            2 => prop.Slot("face", "frame", "circle", new { y = -76, radius = 26, fill = "#f2c9a0" })
                     .Slot("shoulders", "frame", "ellipse", new { y = -128, width = 90, height = 40, fill = "#4a6a8a" }),
            _ => prop.Slot("sea", "frame", "rectangle", new { y = -118, width = 136, height = 40, fill = "#4a90d9", outlineWidth = 0, outline = "#4a90d9" })
                     .Slot("sail", "frame", "polygon", new { points = new[] { -6, -98, 30, -98, -6, -50 }, fill = "#ffffff" }),
        };
        return prop.Anim("idle", 1)
            .Anim(Action49.Open, 1f, Keys.Rotate("frame", (0, 0), (0.2f, 22), (0.45f, -15), (0.7f, 7), (1f, 0)))
            .ToJson();
    }
}
