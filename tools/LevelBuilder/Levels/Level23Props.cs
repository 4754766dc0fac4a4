using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 23's prop skeletons, with the animation names its script plays.</summary>
internal static class Level23Props
{
    /// <summary>A slot's setup colour that hides it until an animation keys it in.</summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff";
    private const string Ink = "#2b2b2b", Shutter = "#4f86c6", Slat = "#3b6aa3", Cream = "#f1ead9", Metal = "#9aa5ad";

    private static JsonObject Shutters(params (float t, float x)[] keys) => Keys.All(
        Keys.Scale("shutterL", keys.Select(k => (k.t, k.x, 1f)).ToArray()),
        Keys.Scale("shutterR", keys.Select(k => (k.t, k.x, 1f)).ToArray()));

    private static JsonObject ShowBetween(float from, float to, params string[] slots) =>
        Keys.All(slots.Select(s => Keys.Colour(s, (0, Hidden), (from, Shown), (to, Shown), (to + 0.1f, Hidden))).ToArray());

    /// <summary>A small window: a frame, a sill and two shutters; windows 3_2 and 3_3 hide a ghost and a bird.</summary>
    public static JsonObject Window()
    {
        var p = new Prop("window")
            .Bones(Prop.Bone("root"), Prop.Bone("shutterL", "root", x: -57), Prop.Bone("shutterR", "root", x: 57),
                   Prop.Bone("ghost", "root", y: -5), Prop.Bone("bird", "root", y: -30))
            .Slot("ghost", "ghost", "ellipse", new { width = 70, height = 84, fill = "#f4f4f4" }, Hidden)
            .Slot("ghostEyes", "ghost", "rectangle", new { y = 10, width = 36, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 }, Hidden)
            .Slot("bird", "bird", "ellipse", new { width = 58, height = 46, fill = "#f4d35e" }, Hidden)
            .Slot("beak", "bird", "polygon", new { points = new[] { -28, 8, -46, 0, -28, -8 }, fill = "#f08a24" }, Hidden)
            .Slot("frame", "root", "rectangle", new { width = 120, height = 130, fill = "#00000000" })
            .Slot("sill", "root", "rectangle", new { y = -71, width = 140, height = 12, fill = Cream });
        foreach (var (side, x) in new[] { ("L", 28.5f), ("R", -28.5f) })
        {
            string bone = "shutter" + side;
            p.Slot(bone, bone, "rectangle", new { x, width = 57, height = 128, fill = Shutter });
            foreach (var y in new[] { 35, 0, -35 })
                p.Slot($"slat{side}{y}", bone, "rectangle", new { x, y, width = 40, height = 6, fill = Slat, outline = Slat, outlineWidth = 0 });
        }
        return p.Anim("idle", 1)
            .Anim(Action23.OpenShort, 0.8f, Shutters((0, 1), (0.2f, 0.15f), (0.55f, 0.15f), (0.8f, 1)))
            .Anim(Action23.OpenKeep, 0.4f, Shutters((0, 1), (0.3f, 0.1f), (0.4f, 0.15f)))
            .Anim(Action23.OpenHalf, 0.4f, Keys.Scale("shutterR", (0, 1, 1), (0.3f, 0.1f, 1), (0.4f, 0.15f, 1)))
            .Anim(Action23.OpenWide, 0.5f, Shutters((0, 1), (0.25f, 0.08f), (0.4f, 0.2f), (0.5f, 0.15f)))
            .Anim(Action23.EasterEgg1, 1.6f,
                Keys.All(Shutters((0, 1), (0.2f, 0.15f), (1.3f, 0.15f), (1.6f, 1)),
                         Keys.Rotate("ghost", (0.3f, 0), (0.5f, -15), (0.7f, 15), (0.9f, -15), (1.1f, 15), (1.25f, 0))),
                ShowBetween(0.15f, 1.3f, "ghost", "ghostEyes"))
            .Anim(Action23.EasterEgg2, 1.6f,
                Keys.All(Shutters((0, 1), (0.2f, 0.15f), (1.3f, 0.15f), (1.6f, 1)),
                         Keys.Move("bird", (0.2f, 0, -20), (0.45f, 0, 30), (0.6f, 0, 20), (0.75f, 0, 30), (1.2f, 0, 30), (1.35f, 0, -20))),
                ShowBetween(0.15f, 1.3f, "bird", "beak"))
            .ToJson();
    }

    /// <summary>A shop window with a striped blind that rolls up, a cake on show behind it.</summary>
    public static JsonObject BigWindow() => new Prop("bigwindow")
        .Bones(Prop.Bone("root"), Prop.Bone("blind", "root", y: 98))
        .Slot("stand", "root", "ellipse", new { y = -70, width = 80, height = 16, fill = Cream })
        .Slot("cake", "root", "roundedRectangle", new { y = -40, width = 70, height = 46, radius = 10, fill = "#f2b5c4" })
        .Slot("cherry", "root", "circle", new { y = -6, radius = 9, fill = "#e2574c" })
        .Slot("frame", "root", "rectangle", new { width = 120, height = 200, fill = "#00000000" })
        .Slot("blind", "blind", "rectangle", new { y = -97, width = 114, height = 194, fill = "#e2a64a" })
        .Slot("stripe1", "blind", "rectangle", new { y = -50, width = 114, height = 18, fill = "#c9873a", outline = "#c9873a", outlineWidth = 0 })
        .Slot("stripe2", "blind", "rectangle", new { y = -130, width = 114, height = 18, fill = "#c9873a", outline = "#c9873a", outlineWidth = 0 })
        .Slot("sill", "root", "rectangle", new { y = -106, width = 136, height = 12, fill = Cream })
        .Anim("idle", 1)
        .Anim(Action23.Open, 0.5f, Keys.Scale("blind", (0, 1, 1), (0.5f, 1, 0.1f)))
        .ToJson();

    /// <summary>The neighbour's front door, hinged on its left.</summary>
    public static JsonObject Door() => new Prop("door")
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -56))
        .Slot("frame", "root", "rectangle", new { y = 165, width = 120, height = 330, fill = "#00000000" })
        .Slot("panel", "door", "roundedRectangle", new { x = 56, y = 160, width = 112, height = 316, radius = 6, fill = "#8a5a3b" })
        .Slot("glass", "door", "roundedRectangle", new { x = 56, y = 250, width = 70, height = 80, radius = 8, fill = "#bfe3f2" })
        .Slot("knob", "door", "circle", new { x = 96, y = 150, radius = 8, fill = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(Action23.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.12f, 1)))
        .ToJson();

    /// <summary>A safe with a dial and money inside; "open_s" rattles it, "open" swings its door.</summary>
    public static JsonObject Safe() => new Prop("safe")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -45))
        .Slot("legs", "body", "rectangle", new { y = -53, width = 90, height = 10, fill = "#3b3f44" })
        .Slot("box", "body", "roundedRectangle", new { width = 100, height = 100, radius = 10, fill = "#6d747b" })
        .Slot("inside", "body", "rectangle", new { width = 80, height = 80, fill = "#2f3338" })
        .Slot("cash1", "body", "rectangle", new { y = -20, width = 62, height = 22, fill = "#7fc97f" })
        .Slot("cash2", "body", "rectangle", new { y = 8, width = 62, height = 22, fill = "#7fc97f" })
        .Slot("door", "door", "roundedRectangle", new { x = 45, width = 90, height = 90, radius = 6, fill = Metal })
        .Slot("dial", "door", "circle", new { x = 45, radius = 18, fill = "#e0e0e0" })
        .Slot("mark", "door", "rectangle", new { x = 45, y = 11, width = 4, height = 10, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Slot("handle", "door", "rectangle", new { x = 80, width = 8, height = 36, fill = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(Action23.OpenShort, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 4), (0.4f, -2), (0.5f, 0)))
        .Anim(Action23.Open, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, -0.3f, 1)))
        .ToJson();

    /// <summary>A cat on the sill: its tail sways; "move" is a stretch.</summary>
    public static JsonObject Cat() => new Prop("cat")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -55), Prop.Bone("tail", "body", x: 28, y: 10), Prop.Bone("head", "body", x: -12, y: 70))
        .Slot("tail", "tail", "rectangle", new { y = 30, width = 10, height = 60, fill = "#d9822b" })
        .Slot("body", "body", "ellipse", new { y = 30, width = 74, height = 66, fill = "#f0a04b" })
        .Slot("earL", "head", "polygon", new { points = new[] { -24, 10, -10, 22, -22, 36 }, fill = "#f0a04b" })
        .Slot("earR", "head", "polygon", new { points = new[] { 24, 10, 22, 36, 10, 22 }, fill = "#f0a04b" })
        .Slot("head", "head", "circle", new { radius = 26, fill = "#f0a04b" })
        .Slot("eyes", "head", "rectangle", new { y = 4, width = 30, height = 6, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Anim("idle", 2, Keys.Rotate("tail", (0, -12), (1, 12), (2, -12)))
        .Anim(Action23.CatAnimation, 1.2f, Keys.All(
            Keys.Scale("body", (0, 1, 1), (0.3f, 1.12f, 0.85f), (0.6f, 0.9f, 1.15f), (1.2f, 1, 1)),
            Keys.Rotate("head", (0, 0), (0.4f, 18), (0.8f, -10), (1.2f, 0)),
            Keys.Rotate("tail", (0, 0), (0.4f, -40), (1.2f, -10))))
        .ToJson();

    /// <summary>The painter's hanging frame: a crossbar under the beam, two ropes, a railed plank; "jiazi_down" drops it to the street.</summary>
    public static JsonObject Frame() => new Prop("frame")
        .Bones(Prop.Bone("root"), Prop.Bone("frame", "root"), Prop.Bone("ropes", "frame"))
        .Slot("ropeL", "ropes", "rectangle", new { x = -150, y = 190, width = 6, height = 380, fill = "#6b5b45", outlineWidth = 1 })
        .Slot("ropeR", "ropes", "rectangle", new { x = 150, y = 190, width = 6, height = 380, fill = "#6b5b45", outlineWidth = 1 })
        .Slot("crossbar", "ropes", "roundedRectangle", new { y = 380, width = 330, height = 14, radius = 6, fill = "#7d5330" })
        .Slot("postL", "frame", "rectangle", new { x = -165, y = 55, width = 10, height = 110, fill = Metal })
        .Slot("postR", "frame", "rectangle", new { x = 165, y = 55, width = 10, height = 110, fill = Metal })
        .Slot("rail", "frame", "rectangle", new { y = 108, width = 340, height = 10, fill = Metal })
        .Slot("tray", "frame", "rectangle", new { x = -40, y = 8, width = 60, height = 14, fill = Metal })
        .Slot("handle", "frame", "rectangle", new { x = -112, y = 40, width = 5, height = 74, rotation = -20, fill = "#7d5330" })
        .Slot("roller", "frame", "roundedRectangle", new { x = -98, y = 80, width = 44, height = 18, radius = 8, fill = "#8fd1b4" })
        .Slot("plank", "frame", "roundedRectangle", new { y = -15, width = 340, height = 30, radius = 6, fill = "#b07a45" })
        .Anim("idle", 1)
        .Anim(Action23.FrameDown, 0.6f, Keys.All(
            Keys.Move("frame", (0, 0, 0), (0.15f, 0, -40), (0.3f, 0, -180), (0.45f, 0, -440), (0.6f, 0, -790)),
            Keys.Rotate("frame", (0.45f, 0), (0.6f, -3)),
            Keys.Scale("ropes", (0, 1, 1), (0.45f, 1, 1), (0.6f, 1, 0.15f))))
        .ToJson();

    /// <summary>A pot of three flowers: buds at rest, "open" blooms them, "idle" sways them.</summary>
    public static JsonObject FlowerPot()
    {
        var p = new Prop("flowerpot").Bones(Prop.Bone("root"),
            Prop.Bone("stem1", "root", x: -28, y: 55), Prop.Bone("stem2", "root", y: 60), Prop.Bone("stem3", "root", x: 28, y: 55));
        string[] colours = ["#e2574c", "#f4d35e", "#c86dd7"];
        for (int i = 0; i < 3; i++)
            p.Slot($"stalk{i + 1}", $"stem{i + 1}", "rectangle", new { y = 18, width = 6, height = 36, fill = "#5fae6b", outline = "#3f7f4a", outlineWidth = 1 })
             .Slot($"flower{i + 1}", $"stem{i + 1}", "circle", new { y = 42, radius = 17, fill = colours[i] })
             .Slot($"heart{i + 1}", $"stem{i + 1}", "circle", new { y = 42, radius = 6, fill = "#fff3c4", outlineWidth = 0, outline = "#fff3c4" });
        var stems = new[] { "stem1", "stem2", "stem3" };
        return p.Slot("pot", "root", "polygon", new { points = new[] { -40, 0, 40, 0, 52, 56, -52, 56 }, fill = "#c0634a" })
            .Slot("rim", "root", "roundedRectangle", new { y = 60, width = 118, height = 14, radius = 5, fill = "#a14e38" })
            .Anim("bud", 1, Keys.All(stems.Select(s => Keys.Scale(s, (0, 0.4f, 0.4f))).ToArray()))
            .Anim(Action23.Open, 0.5f, Keys.All(stems.Select(s => Keys.Scale(s, (0, 0.4f, 0.4f), (0.35f, 1.15f, 1.15f), (0.5f, 1, 1))).ToArray()))
            .Anim(Action23.FlowerIdleAnimation, 1, Keys.All(stems.Select((s, i) => Keys.Rotate(s, (0, 0), (0.25f, i == 1 ? -6 : 6), (0.75f, i == 1 ? 6 : -6), (1, 0))).ToArray()))
            .ToJson();
    }

    public static JsonObject Key() => new Prop("key")
        .Slot("ring", "body", "circle", new { x = -28, radius = 18, fill = "#f4d35e" })
        .Slot("hole", "body", "circle", new { x = -28, radius = 7, fill = "#4a4058" })
        .Slot("shaft", "body", "rectangle", new { x = 14, width = 64, height = 10, fill = "#f4d35e" })
        .Slot("tooth1", "body", "rectangle", new { x = 36, y = -11, width = 8, height = 14, fill = "#f4d35e" })
        .Slot("tooth2", "body", "rectangle", new { x = 22, y = -9, width = 8, height = 10, fill = "#f4d35e" })
        .Anim("idle", 1)
        .ToJson();

    /// <summary>A hand saw; "motion_f" saws back and forth.</summary>
    public static JsonObject Saw() => new Prop("saw")
        .Slot("blade", "body", "polygon", new { points = new[] { -40, -20, 75, -10, 75, 12, -40, 20 }, fill = "#cfd6dc" })
        .Slot("teeth", "body", "rectangle", new { x = 18, y = -18, width = 112, height = 6, fill = "#8a949c" })
        .Slot("grip", "body", "roundedRectangle", new { x = -62, width = 44, height = 40, radius = 12, fill = "#e2574c" })
        .Anim("idle", 1)
        .Anim(Action23.SawAnimation, 1.5f, Keys.Move("body", Enumerable.Range(0, 13).Select(i => (i * 0.125f, i % 2 == 1 ? 34f : 0f, 0f)).ToArray()))
        .ToJson();

    /// <summary>A crowbar standing on its claw, its hooked end up.</summary>
    public static JsonObject Crowbar() => new Prop("crowbar")
        .Slot("bar", "body", "rectangle", new { y = -6, width = 12, height = 136, fill = "#555e66" })
        .Slot("hook", "body", "rectangle", new { x = 13, y = 66, width = 36, height = 12, rotation = 35, fill = "#555e66" })
        .Slot("claw", "body", "rectangle", new { x = -10, y = -72, width = 28, height = 10, rotation = -25, fill = "#555e66" })
        .Slot("grip", "body", "rectangle", new { y = -30, width = 18, height = 44, fill = "#e2574c" })
        .Anim("idle", 1)
        .ToJson();
}
