using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 25's prop skeletons, with the animation names its script plays.</summary>
internal static class Level25Props
{
    private const string Hidden = "#ffffff00", Shown = "#ffffffff", Steel = "#9aa5ad", Water = "#3d9df5";

    /// <summary>A miner's pick; "idle" is its swing.</summary>
    public static JsonObject Pick() => new Prop("pick")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -30, y: -30))
        .Slot("handle", "body", "rectangle", new { x = 30, y = 30, width = 10, height = 90, rotation = -40, fill = "#b07a45" })
        .Slot("head", "body", "polygon", new { points = new[] { 20, 60, 90, 50, 95, 60, 25, 72 }, fill = Steel })
        .Anim(Action25.SwingAnimation, 0.3f, Keys.Rotate("body", (0, 0), (0.12f, 35), (0.3f, 0)))
        .ToJson();

    /// <summary>Pliers with red grips; "qianzi" snaps their jaws shut.</summary>
    public static JsonObject Pliers() => new Prop("pliers")
        .Bones(Prop.Bone("root"), Prop.Bone("upper", "root"), Prop.Bone("lower", "root"))
        .Slot("gripL", "lower", "rectangle", new { x = 25, y = -8, width = 60, height = 12, rotation = -8, fill = "#e2574c" })
        .Slot("jawL", "lower", "rectangle", new { x = -30, y = -4, width = 50, height = 10, rotation = 8, fill = Steel })
        .Slot("gripU", "upper", "rectangle", new { x = 25, y = 8, width = 60, height = 12, rotation = 8, fill = "#e2574c" })
        .Slot("jawU", "upper", "rectangle", new { x = -30, y = 4, width = 50, height = 10, rotation = -8, fill = Steel })
        .Slot("pin", "root", "circle", new { radius = 6, fill = "#555e66" })
        .Anim("idle", 1)
        .Anim(Action25.CutAnimation, 0.4f, Keys.All(
            Keys.Rotate("upper", (0, 10), (0.2f, -6), (0.4f, 0)),
            Keys.Rotate("lower", (0, -10), (0.2f, 6), (0.4f, 0))))
        .ToJson();

    /// <summary>The lift's sliding door, feet at the cabin's floor.</summary>
    public static JsonObject Door() => new Prop("door")
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -110), Prop.Bone("right", "root", x: 110))
        .Slot("frame", "root", "rectangle", new { y = 165, width = 240, height = 330, fill = "#00000000" })
        .Slot("left", "left", "rectangle", new { x = 55, y = 160, width = 110, height = 310, fill = "#c0c6cb" })
        .Slot("right", "right", "rectangle", new { x = -55, y = 160, width = 110, height = 310, fill = "#c0c6cb" })
        .Slot("lamp", "root", "circle", new { y = 345, radius = 12, fill = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(Action25.DoorOpen, 0.4f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.4f, 0.1f, 1)), Keys.Scale("right", (0, 1, 1), (0.4f, 0.1f, 1))))
        .Anim(Action25.DoorShut, 0.4f, Keys.All(Keys.Scale("left", (0, 0.1f, 1), (0.4f, 1, 1)), Keys.Scale("right", (0, 0.1f, 1), (0.4f, 1, 1))))
        .ToJson();

    /// <summary>The water spreading over the floor: hidden at rest, "shuiliu_up" spreads it.</summary>
    public static JsonObject Puddle() => new Prop("puddle")
        .Bones(Prop.Bone("root"), Prop.Bone("pool", "root", x: -320))
        .Slot("pool", "pool", "ellipse", new { x = 330, y = 10, width = 680, height = 34, fill = Water, outlineWidth = 0, outline = Water }, Hidden)
        .Anim(Action25.WaterUp, 1, Keys.Scale("pool", (0, 0.1f, 1), (1, 1, 1)), Keys.Colour("pool", (0, Shown)))
        .ToJson();

    /// <summary>The electrified water: it spreads, then its sparks flicker over the stretch from 3 s to 5.6 s.</summary>
    public static JsonObject LiveWater()
    {
        var p = new Prop("livewater").Slot("pool", "body", "ellipse", new { y = 10, width = 680, height = 34, fill = "#5fb0ff", outlineWidth = 0, outline = "#5fb0ff" });
        var sparks = new[] { -260, -120, 20, 160, 280 };
        for (int i = 0; i < sparks.Length; i++)
            p.Slot($"spark{i}", "body", "polygon", new { x = sparks[i], y = 24, points = new[] { 0, 0, 12, 34, -10, 20 }, fill = "#ffe14d" }, Hidden);
        var flicker = Keys.All(sparks.Select((_, i) => Keys.Colour($"spark{i}",
            (0, Hidden), (3, Hidden), (3.2f + 0.1f * i, Shown), (3.9f + 0.1f * i, Hidden), (4.5f + 0.1f * i, Shown), (5.2f, Hidden))).ToArray());
        return p.Anim(Action25.LiveWaterUp, Action25.WaterLoopEnd, Keys.Scale("body", (0, 1, 0.6f), (3, 1, 1)), flicker).ToJson();
    }

    /// <summary>A flash over the floor as the water turns live.</summary>
    public static JsonObject Glow() => new Prop("glow")
        .Slot("glow", "body", "ellipse", new { y = 60, width = 700, height = 160, fill = "#fff3a0", outlineWidth = 0, outline = "#fff3a0" }, Hidden)
        .Anim(Action25.WaterUp, 1, slotKeys: Keys.Colour("glow", (0, Hidden), (0.15f, "#ffffffa0"), (0.4f, "#ffffff30"), (0.6f, "#ffffff90"), (1, Hidden)))
        .ToJson();
}
