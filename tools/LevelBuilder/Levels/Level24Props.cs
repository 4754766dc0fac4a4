using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 24's prop skeletons, with the animation names its script plays.</summary>
internal static class Level24Props
{
    private const string Ink = "#2b2b2b", Wood = "#b07a45", WoodDark = "#7d5330", Grey = "#8f8f8f";

    /// <summary>A stone well with posts, a roof and an axle with a crank; "motion" turns the crank and winds the rope.</summary>
    public static JsonObject Well() => new Prop("well")
        .Bones(Prop.Bone("root"), Prop.Bone("axle", "root", y: 150), Prop.Bone("crank", "axle", x: 135), Prop.Bone("coil", "axle"))
        .Slot("postL", "root", "rectangle", new { x = -125, y = 40, width = 22, height = 300, fill = Wood })
        .Slot("postR", "root", "rectangle", new { x = 125, y = 40, width = 22, height = 300, fill = Wood })
        .Slot("roof", "root", "polygon", new { points = new[] { -170, 180, 170, 180, 0, 250 }, fill = "#8c4a3c" })
        .Slot("rope", "root", "rectangle", new { y = 125, width = 5, height = 40, fill = "#c9a46b", outlineWidth = 1 })
        .Slot("axle", "axle", "rectangle", new { width = 250, height = 18, fill = WoodDark })
        .Slot("coil", "coil", "roundedRectangle", new { width = 60, height = 26, radius = 8, fill = "#c9a46b" })
        .Slot("arm", "crank", "rectangle", new { y = -25, width = 10, height = 50, fill = "#555e66" })
        .Slot("knob", "crank", "circle", new { y = -50, radius = 11, fill = "#e2574c" })
        .Slot("ring", "root", "roundedRectangle", new { y = -170, width = 280, height = 180, radius = 16, fill = "#9a948a" })
        .Slot("course1", "root", "rectangle", new { y = -140, width = 280, height = 5, fill = "#7d786f", outline = "#7d786f", outlineWidth = 0 })
        .Slot("course2", "root", "rectangle", new { y = -200, width = 280, height = 5, fill = "#7d786f", outline = "#7d786f", outlineWidth = 0 })
        .Slot("opening", "root", "ellipse", new { y = -82, width = 260, height = 44, fill = "#2f2f2f" })
        // The first half second holds still: the hold starts scrubbing there.
        .Anim(Action24.WellAnimation, 3, Keys.All(
            Keys.Rotate("crank", (0, 0), (0.5f, 0), (1.7f, -720), (3, -1440)),
            Keys.Scale("coil", (0.5f, 1, 1), (3, 1, 1.8f))))
        .ToJson();

    private static JsonObject Puffs(string colour) =>
        Keys.All(new[] { "puff1", "puff2", "puff3" }.Select(s => Keys.Colour(s, (0, colour))).ToArray());

    private static JsonObject Rising(float duration, float from, float to) => Keys.All(
        new[] { ("p1", 12f), ("p2", -16f), ("p3", 20f) }.SelectMany(p => new[]
        {
            Keys.Scale(p.Item1, (0, from, from), (duration, to, to)),
            Keys.Move(p.Item1, (0, 0, 0), (duration / 2, p.Item2, 10), (duration, 0, 0)),
        }).ToArray());

    /// <summary>A column of smoke over the chimney: thick, turning thin, thin, dying away.</summary>
    public static JsonObject Smoke() => new Prop("smoke")
        .Bones(Prop.Bone("root"), Prop.Bone("p1", "root", y: 40), Prop.Bone("p2", "root", y: 125), Prop.Bone("p3", "root", y: 215))
        .Slot("puff1", "p1", "ellipse", new { width = 80, height = 60, fill = Grey, outlineWidth = 0, outline = Grey })
        .Slot("puff2", "p2", "ellipse", new { width = 110, height = 80, fill = "#a5a5a5", outlineWidth = 0, outline = "#a5a5a5" })
        .Slot("puff3", "p3", "ellipse", new { width = 140, height = 100, fill = "#bdbdbd", outlineWidth = 0, outline = "#bdbdbd" })
        .Anim("yan_1_cu_xunhuan", 1.5f, Rising(1.5f, 1.1f, 1.1f), Puffs("#ffffffff"))
        .Anim(Action24.SmokeThickToThin, 1, Rising(1, 1.1f, 0.6f), Puffs("#ffffffc0"))
        .Anim(Action24.SmokeThinLoop, 1.5f, Rising(1.5f, 0.6f, 0.6f), Puffs("#ffffffa0"))
        .Anim(Action24.SmokeThinEnd, 1, Rising(1, 0.6f, 0.3f),
            Keys.All(new[] { "puff1", "puff2", "puff3" }.Select(s => Keys.Colour(s, (0, "#ffffffa0"), (1, "#ffffff00"))).ToArray()))
        .ToJson();

    public static JsonObject Cake() => new Prop("cake")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -50), Prop.Bone("candle", "body", y: 70))
        .Slot("plate", "root", "ellipse", new { y = -48, width = 124, height = 16, fill = "#f1ead9" })
        .Slot("cake", "body", "roundedRectangle", new { y = 34, width = 100, height = 56, radius = 10, fill = "#f2b5c4" })
        .Slot("icing", "body", "rectangle", new { y = 60, width = 100, height = 10, fill = "#ffffff" })
        .Slot("stick", "candle", "rectangle", new { y = 10, width = 8, height = 22, fill = "#4a90d9" })
        .Slot("flame", "candle", "circle", new { y = 28, radius = 7, fill = "#f4a259" })
        .Anim("idle", 1)
        .Anim(Action24.CakeAnimation, 0.5f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.85f), (0.35f, 0.95f, 1.08f), (0.5f, 1, 1)),
            Keys.Colour("flame", (0, "#ffffffff"), (0.1f, "#ffe14dff"), (0.3f, "#ffffffff")))
        .ToJson();

    public static JsonObject Bottle() => new Prop("bottle")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -70))
        .Slot("glass", "body", "roundedRectangle", new { y = 55, width = 52, height = 100, radius = 12, fill = "#5fae6b" })
        .Slot("neck", "body", "rectangle", new { y = 120, width = 20, height = 34, fill = "#5fae6b" })
        .Slot("cork", "body", "rectangle", new { y = 142, width = 22, height = 12, fill = Wood })
        .Slot("label", "body", "rectangle", new { y = 55, width = 52, height = 30, fill = "#f4efe6" })
        .Anim("idle", 1)
        .Anim(Action24.BottleAnimation, 0.6f, Keys.Rotate("body", (0, 0), (0.1f, -12), (0.25f, 10), (0.4f, -6), (0.6f, 0)))
        .ToJson();

    /// <summary>A small bird: "fly" flaps, "animation" hops where it landed.</summary>
    public static JsonObject Bird() => new Prop("bird")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 4, y: 6))
        .Slot("tail", "body", "polygon", new { points = new[] { 26, 0, 44, 10, 44, -8 }, fill = "#3a78b8" })
        .Slot("body", "body", "ellipse", new { width = 60, height = 40, fill = "#4a90d9" })
        .Slot("head", "body", "circle", new { x = -26, y = 14, radius = 14, fill = "#4a90d9" })
        .Slot("beak", "body", "polygon", new { points = new[] { -38, 18, -50, 12, -38, 8 }, fill = "#f4a259" })
        .Slot("eye", "body", "circle", new { x = -30, y = 18, radius = 3, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Slot("wing", "wing", "ellipse", new { width = 40, height = 20, fill = "#3a78b8" })
        .Anim("idle", 1)
        .Anim(Action24.BirdFly, 0.3f, Keys.Rotate("wing", (0, -35), (0.15f, 35), (0.3f, -35)))
        .Anim(Action24.BirdLand, 1.2f, Keys.Move("body", (0, 0, 0), (0.3f, 0, 10), (0.6f, 0, 0), (1.2f, 0, 0)))
        .ToJson();
}
