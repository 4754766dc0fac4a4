using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 49's prop skeletons, with the animation names its script plays.</summary>
internal static class Level49Props
{
    /// <summary>The yellow liquor, in its glass and on the floor.</summary>
    internal const string Liquor = "#f2c230ff";
    /// <summary>The storeroom's dark and the bar sign's plate; the blue of a coat.</summary>
    internal const string DarkWood = "#3b2a20ff", SlateBlue = "#4a6a8aff";
    private const string Fur = "#f0a04bff", FurDark = "#c97a2eff", DecanterGlass = "#cfe8efff", Lip = "#9fc4cfff", Shards = "#e6f3f7ff", DoorLeaf = "#8a5a3aff",
        DoorPanel = "#74492dff", FrameGold = "#b8862bff", Canvas = "#e9dcc6ff", Hill = "#7fae5fff", Skin = "#f2c9a0ff";

    /// <summary>Both layers of the bottle slide alike: a jolt as it lands on its side, then a short skid (local y is along the counter once tipped).</summary>
    private static JsonObject Slide() => Keys.All(
        Keys.Move("body", (0, 0, 0), (0.4f, 0, 30), (1.2f, 0, 46), (2.4f, 0, 50)),
        Keys.Rotate("body", (0, 0), (0.2f, 6), (0.5f, -4), (0.8f, 0)));

    /// <summary>The back of the decanter: the glass the oil is seen through.</summary>
    public static Asset Bottle() => new Prop("bottle", typeof(Action49.Bottle))
        .Slot("glass", "body", ImageShape.RoundedRectangle, new { y = -35, width = 130, height = 150, radius = 26, fill = DecanterGlass })
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 75, width = 96, height = 70, fill = DecanterGlass })
        .Anim(Action49.Bottle.Idle, 1)
        .Anim(Action49.Bottle.Slide, 2.4f, Slide())
        .Asset();

    /// <summary>The front of the decanter, drawn over the oil: the lip, a shine and its label.</summary>
    public static Asset BottleFront() => new Prop("bottleup", typeof(Action49.BottleFront))
        .Slot("lip", "body", ImageShape.Rectangle, new { y = 108, width = 110, height = 12, fill = Lip })
        .Slot("shine", "body", ImageShape.RoundedRectangle, new { x = -42, y = -20, width = 12, height = 90, radius = 6, fill = White, outlineWidth = 0, outline = White })
        .Slot("label", "body", ImageShape.Rectangle, new { y = 12, width = 90, height = 40, fill = DarkWood })
        .Slot("mark", "body", ImageShape.Circle, new { y = 12, radius = 12, fill = Yellow, outlineWidth = 0, outline = Yellow })
        .Anim(Action49.BottleFront.Idle, 1)
        .Anim(Action49.BottleFront.Slide, 2.4f, Slide())
        .Asset();

    /// <summary>A tumbler of yellow liquor; breaking it tips it off the counter to shatter on the floor below.</summary>
    public static Asset Glass() => new Prop("glass", typeof(Action49.Glass))
        .Bones(Prop.Bone("root"), Prop.Bone("cup", "root", y: -75), Prop.Bone("shards", "root", y: -340))
        .Slot("liquor", "cup", ImageShape.Polygon, new { points = new[] { -30, 4, 30, 4, 34, 70, -34, 70 }, fill = Liquor, outlineWidth = 0, outline = Liquor })
        .Slot("cup", "cup", ImageShape.Polygon, new { points = new[] { -32, 0, 32, 0, 40, 100, -40, 100 }, fill = White, outline = Ink }, color: WithAlpha(White, 0x70))
        .Slot("shards", "shards", ImageShape.Polygon, new { points = new[] { -70, 0, 80, 0, 30, 30, -20, 20 }, fill = Shards }, shown: false)
        .Anim(Action49.Glass.Idle, 1)
        .Anim(Action49.Glass.Break, 0.8f,
            Keys.All(Keys.Move("cup", (0, 0, 0), (0.15f, 20, 10), (0.5f, 70, -270)), Keys.Rotate("cup", (0, 0), (0.15f, -30), (0.5f, -110))),
            Keys.All(Keys.Attachment("cup", (0.5f, null)), Keys.Attachment("liquor", (0.5f, null)), Keys.Attachment("shards", (0.5f, "shards"))))
        .Asset();

    /// <summary>A ginger cat sitting on the counter; its leap winds up, bumps the bottle and jumps (dx, dy) to the shelf; then it bats at the ribbon there.</summary>
    public static Asset Cat(float dx, float dy) => new Prop("cat", typeof(Action49.Cat))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: -50, y: 30), Prop.Bone("head", "body", x: 38, y: 72),
            Prop.Bone("paw", "body", x: 36, y: 20))
        .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = -10, y = 30, width = 16, height = 70, radius = 8, fill = FurDark })
        .Slot("body", "body", ImageShape.Ellipse, new { y = 36, width = 110, height = 74, fill = Fur })
        .Slot("paw", "paw", ImageShape.RoundedRectangle, new { y = 18, width = 18, height = 40, radius = 9, fill = FurDark })
        .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -24, 10, -8, 16, -20, 40 }, fill = FurDark })
        .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 8, 16, 24, 10, 20, 40 }, fill = FurDark })
        .Slot("head", "head", ImageShape.Circle, new { radius = 28, fill = Fur })
        .Slot("eyeL", "head", ImageShape.Circle, new { x = -10, y = 4, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("eyeR", "head", ImageShape.Circle, new { x = 12, y = 4, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim(Action49.Cat.Idle, 1.6f, Keys.Rotate("tail", (0, 10), (0.8f, -12), (1.6f, 10)))
        .Anim(Action49.Cat.Leap, 3.4f, Keys.All(
            Keys.Move("body", (0, 0, 0), (2.2f, 0, 0), (2.4f, -40, 0), (2.5f, -40, 0), (2.8f, dx * 0.5f, dy + 110), (3.1f, dx, dy), (3.4f, dx, dy)),
            Keys.Scale("body", (0, 1, 1), (1.2f, 1.1f, 0.85f), (2.2f, 1.12f, 0.8f), (2.5f, 0.9f, 1.15f), (3.1f, 1, 1)),
            Keys.Rotate("head", (0, 0), (0.6f, 18), (1.4f, 24), (2.2f, 18), (2.6f, 0)),
            Keys.Rotate("tail", (0, 10), (0.4f, -20), (0.8f, 20), (1.2f, -20), (1.6f, 20), (2.0f, -20), (2.4f, 40))))
        .Anim(Action49.Cat.Play, 0.6f, Keys.All(
            Keys.Move("body", (0, dx, dy)),
            Keys.Rotate("paw", (0, 0), (0.3f, 110), (0.6f, 0)),
            Keys.Rotate("head", (0, 20), (0.3f, 30), (0.6f, 20))))
        .Asset();

    /// <summary>The storeroom door, hinged on its left edge; it opens back against the wall.</summary>
    public static Asset Door() => new Prop("door", typeof(Action49.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("leaf", "root", x: -100))
        .Slot("leaf", "leaf", ImageShape.Rectangle, new { x = 100, width = 200, height = 440, fill = DoorLeaf })
        .Slot("panelTop", "leaf", ImageShape.RoundedRectangle, new { x = 100, y = 90, width = 140, height = 160, radius = 8, fill = DoorPanel })
        .Slot("panelLow", "leaf", ImageShape.RoundedRectangle, new { x = 100, y = -110, width = 140, height = 150, radius = 8, fill = DoorPanel })
        .Slot("knob", "leaf", ImageShape.Circle, new { x = 175, y = -10, radius = 11, fill = Yellow })
        .Anim(Action49.Door.Idle, 1)
        .Anim(Action49.Door.Open, 0.6f, Keys.Scale("leaf", (0, 1, 1), (0.6f, 0.12f, 1)))
        .Asset();

    /// <summary>The names of picture <paramref name="n"/> (1 to 3).</summary>
    public static Type PictureNames(int n) => n switch { 1 => typeof(Action49.Picture1), 2 => typeof(Action49.Picture2), _ => typeof(Action49.Picture3) };

    /// <summary>A framed picture on its nail; a tap swings it and lets it settle. Each shows its own scene.</summary>
    public static Asset Picture(int n)
    {
        var prop = new Prop($"picture{n}", PictureNames(n))
            .Bones(Prop.Bone("root"), Prop.Bone("frame", "root", y: 80))
            .Slot("string", "frame", ImageShape.Polygon, new { points = new[] { -50, -14, 0, 6, 50, -14 }, fill = DarkWood, outlineWidth = 1 })
            .Slot("frame", "frame", ImageShape.Rectangle, new { y = -85, width = 170, height = 140, fill = FrameGold })
            .Slot("canvas", "frame", ImageShape.Rectangle, new { y = -85, width = 136, height = 106, fill = n == 2 ? Canvas : Sky, outlineWidth = 1 });
        prop = n switch
        {
            1 => prop.Slot("hill", "frame", ImageShape.Ellipse, new { y = -118, width = 130, height = 50, fill = Hill, outlineWidth = 0, outline = Hill })
                     .Slot("sun", "frame", ImageShape.Circle, new { x = 34, y = -62, radius = 14, fill = Yellow, outlineWidth = 0, outline = Yellow }),
            2 => prop.Slot("face", "frame", ImageShape.Circle, new { y = -76, radius = 26, fill = Skin })
                     .Slot("shoulders", "frame", ImageShape.Ellipse, new { y = -128, width = 90, height = 40, fill = SlateBlue }),
            _ => prop.Slot("sea", "frame", ImageShape.Rectangle, new { y = -118, width = 136, height = 40, fill = Blue, outlineWidth = 0, outline = Blue })
                     .Slot("sail", "frame", ImageShape.Polygon, new { points = new[] { -6, -98, 30, -98, -6, -50 }, fill = White }),
        };
        // The three pictures' names are alike: picture 1's stand for them all.
        return prop.Anim(Action49.Picture1.Idle, 1)
            .Anim(Action49.Picture1.Swing, 1f, Keys.Rotate("frame", (0, 0), (0.2f, 22), (0.45f, -15), (0.7f, 7), (1f, 0)))
            .Asset();
    }
}
