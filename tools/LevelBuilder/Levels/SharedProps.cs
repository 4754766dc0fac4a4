using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Prop skeletons several levels draw alike, each at its own level's path and under its own names class
/// (every class names the animations it uses, so one drawing serves them all).
/// </summary>
internal static class SharedProps
{
    private const string Flame = "#f08a24", FlameCore = "#ffe14d", FlameEdge = "#e2574c", Handle = "#b07a45", Steel = "#9aa5ad";

    /// <summary>Three tongues of flame flickering for ever ("idle").</summary>
    public static Asset Flames(string name, Type names, string idle) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -35), Prop.Bone("right", "body", x: 35))
        .Slot("outer", "body", ImageShape.Polygon, new { fill = FlameEdge, points = new[] { -55f, -15, 55, -15, 0, 115 } })
        .Slot("left", "left", ImageShape.Polygon, new { fill = Flame, points = new[] { -30f, -10, 30, -10, 0, 80 } })
        .Slot("right", "right", ImageShape.Polygon, new { fill = Flame, points = new[] { -30f, -10, 30, -10, 0, 80 } })
        .Slot("core", "body", ImageShape.Polygon, new { fill = FlameCore, outlineWidth = 0, points = new[] { -30f, -5, 30, -5, 0, 65 } })
        .Anim(idle, 0.4f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.06f, 1.12f), (0.4f, 1, 1)),
            Keys.Rotate("left", (0, 6), (0.2f, -6), (0.4f, 6)), Keys.Rotate("right", (0, -6), (0.2f, 6), (0.4f, -6))))
        .Asset();

    /// <summary>A bar hammer's copy: "idle", and <paramref name="swing"/> it swings down twice.</summary>
    public static Asset Hammer(string name, Type names, string idle, string swing) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 50, y: -40))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -50, y = 40, width = 16, height = 110, radius = 6, rotation = -30, fill = Handle })
        .Slot("head", "body", ImageShape.RoundedRectangle, new { x = -80, y = 90, width = 70, height = 34, radius = 6, rotation = -30, fill = Steel })
        .Anim(idle, 1)
        .Anim(swing, 1, Keys.Rotate("body", (0, 0), (0.25f, 40), (0.4f, -20), (0.65f, 40), (0.8f, -20), (1, 0)))
        .Asset();
}
