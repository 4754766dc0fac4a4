using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level25;

namespace LevelBuilder.Levels;

/// <summary>Level 25's prop skeletons, with the animation names its script plays.</summary>
internal static class Level25Props
{
    /// <summary>A slot's setup colour that hides it until an animation keys it in.</summary>
    private const string Hidden = "#ffffff00", Shown = White;
    // The props' own shades beside the palette's and the level's.
    private const string Water = "#3d9df5ff", LiveBlue = "#5fb0ffff", GlowYellow = "#fff3a0ff";

    /// <summary>A miner's pick; its one animation is its swing.</summary>
    public static Asset Pick() => new Prop("pick", typeof(Action25.Pick))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -30, y: -30))
        .Slot("handle", "body", ImageShape.Rectangle, new { x = 30, y = 30, width = 10, height = 90, rotation = -40, fill = Wood })
        .Slot("head", "body", ImageShape.Polygon, new { points = new[] { 20, 60, 90, 50, 95, 60, 25, 72 }, fill = Metal })
        .Anim(Action25.Pick.Swing, 0.3f, Keys.Rotate("body", (0, 0), (0.12f, 35), (0.3f, 0)))
        .Asset();

    /// <summary>Pliers with red grips; the cut snaps their jaws shut.</summary>
    public static Asset Pliers() => new Prop("pliers", typeof(Action25.Pliers))
        .Bones(Prop.Bone("root"), Prop.Bone("upper", "root"), Prop.Bone("lower", "root"))
        .Slot("gripL", "lower", ImageShape.Rectangle, new { x = 25, y = -8, width = 60, height = 12, rotation = -8, fill = Red })
        .Slot("jawL", "lower", ImageShape.Rectangle, new { x = -30, y = -4, width = 50, height = 10, rotation = 8, fill = Metal })
        .Slot("gripU", "upper", ImageShape.Rectangle, new { x = 25, y = 8, width = 60, height = 12, rotation = 8, fill = Red })
        .Slot("jawU", "upper", ImageShape.Rectangle, new { x = -30, y = 4, width = 50, height = 10, rotation = -8, fill = Metal })
        .Slot("pin", "root", ImageShape.Circle, new { radius = 6, fill = Iron })
        .Anim(Action25.Pliers.Idle, 1)
        .Anim(Action25.Pliers.Cut, 0.4f, Keys.All(
            Keys.Rotate("upper", (0, 10), (0.2f, -6), (0.4f, 0)),
            Keys.Rotate("lower", (0, -10), (0.2f, 6), (0.4f, 0))))
        .Asset();

    /// <summary>The lift's sliding door, feet at the cabin's floor.</summary>
    public static Asset Door() => new Prop("door", typeof(Action25.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -110), Prop.Bone("right", "root", x: 110))
        .Slot("frame", "root", ImageShape.Rectangle, new { y = 165, width = 240, height = 330, fill = Clear })
        .Slot("left", "left", ImageShape.Rectangle, new { x = 55, y = 160, width = 110, height = 310, fill = Chrome })
        .Slot("right", "right", ImageShape.Rectangle, new { x = -55, y = 160, width = 110, height = 310, fill = Chrome })
        .Slot("lamp", "root", ImageShape.Circle, new { y = 345, radius = 12, fill = Yellow })
        .Anim(Action25.Door.Idle, 1)
        .Anim(Action25.Door.Open, 0.4f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.4f, 0.1f, 1)), Keys.Scale("right", (0, 1, 1), (0.4f, 0.1f, 1))))
        .Anim(Action25.Door.Shut, 0.4f, Keys.All(Keys.Scale("left", (0, 0.1f, 1), (0.4f, 1, 1)), Keys.Scale("right", (0, 0.1f, 1), (0.4f, 1, 1))))
        .Asset();

    /// <summary>The water spreading over the floor: hidden at rest until it spreads.</summary>
    public static Asset Puddle() => new Prop("puddle", typeof(Action25.Puddle))
        .Bones(Prop.Bone("root"), Prop.Bone("pool", "root", x: -320))
        .Slot("pool", "pool", ImageShape.Ellipse, new { x = 330, y = 10, width = 680, height = 34, fill = Water, outlineWidth = 0, outline = Water }, Hidden)
        .Anim(Action25.Puddle.Spread, 1, Keys.Scale("pool", (0, 0.1f, 1), (1, 1, 1)), Keys.Colour("pool", (0, Shown)))
        .Asset();

    /// <summary>The electrified water: it spreads, then its sparks flicker over the stretch from 3 s to 5.6 s.</summary>
    public static Asset LiveWater()
    {
        var p = new Prop("livewater", typeof(Action25.LiveWater)).Slot("pool", "body", ImageShape.Ellipse, new { y = 10, width = 680, height = 34, fill = LiveBlue, outlineWidth = 0, outline = LiveBlue });
        var sparks = new[] { -260, -120, 20, 160, 280 };
        for (int i = 0; i < sparks.Length; i++)
            p.Slot($"spark{i}", "body", ImageShape.Polygon, new { x = sparks[i], y = 24, points = new[] { 0, 0, 12, 34, -10, 20 }, fill = Danger }, Hidden);
        var flicker = Keys.All(sparks.Select((_, i) => Keys.Colour($"spark{i}",
            (0, Hidden), (3, Hidden), (3.2f + 0.1f * i, Shown), (3.9f + 0.1f * i, Hidden), (4.5f + 0.1f * i, Shown), (5.2f, Hidden))).ToArray());
        return p.Anim(Action25.LiveWater.Spread, Action25.WaterLoopEnd, Keys.Scale("body", (0, 1, 0.6f), (3, 1, 1)), flicker).Asset();
    }

    /// <summary>A flash over the floor as the water turns live.</summary>
    public static Asset Glow() => new Prop("glow", typeof(Action25.Glow))
        .Slot("glow", "body", ImageShape.Ellipse, new { y = 60, width = 700, height = 160, fill = GlowYellow, outlineWidth = 0, outline = GlowYellow }, Hidden)
        .Anim(Action25.Glow.Flash, 1, slotKeys: Keys.Colour("glow", (0, Hidden), (0.15f, WithAlpha(White, 0xa0)), (0.4f, WithAlpha(White, 0x30)), (0.6f, WithAlpha(White, 0x90)), (1, Hidden)))
        .Asset();
}
