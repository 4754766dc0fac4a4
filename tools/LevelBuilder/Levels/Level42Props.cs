using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 42's prop skeletons, with the animation names its script plays.</summary>
internal static class Level42Props
{
    private const string Ink = "#2b2b2b", Glass = "#cfe8f5", Lamp = "#ffe14d", LampOff = "#6b6b6b", Wood = "#b07a45", WoodDark = "#7d5330";
    private const string BallBlue = "#3b3f8c", CharColour = "#2b2b2bff";

    public static string PlanksPath(float width) => $"planks{width:0}_SkeletonData";

    /// <param name="rackX">The front ball's place: the ball animations' world points are kept relative to it.</param>
    public static IEnumerable<(string, JsonObject)> All(float rackX, float rackY)
    {
        yield return ("cabin_SkeletonData", Cabin());
        yield return ("switch_SkeletonData", Switch());
        yield return ("window_SkeletonData", Window());
        yield return ("bird_SkeletonData", Bird());
        foreach (var width in new[] { Level42.TopPlankWidth, Level42.DownPlankWidth }) yield return (PlanksPath(width), Planks(width));
        yield return ("rack_SkeletonData", Rack());
        yield return ("ball_SkeletonData", Ball(rackX, rackY));
        yield return ("flame_SkeletonData", Flame());
    }

    /// <summary>A glass lift cabin (origin at its floor): "n_jz" lights floor lamp n with a little bounce, "kai"/"guan" slide its doors.</summary>
    private static JsonObject Cabin()
    {
        var p = new Prop("cabin").Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("doorL", "body", x: -37, y: 140),
            Prop.Bone("doorR", "body", x: 37, y: 140));
        p.Slot("back", "body", "rectangle", new { y = 145, width = 150, height = 290, fill = "#d9dde0" })
         .Slot("handrail", "body", "rectangle", new { y = 110, width = 130, height = 8, fill = "#9aa5ad", outlineWidth = 0, outline = "#9aa5ad" })
         .Slot("doorL", "doorL", "rectangle", new { width = 72, height = 270, fill = "#ffffff" }, "#cfe8f580")
         .Slot("doorR", "doorR", "rectangle", new { width = 72, height = 270, fill = "#ffffff" }, "#cfe8f580")
         .Slot("header", "body", "rectangle", new { y = 280, width = 150, height = 24, fill = "#56616b" });
        for (int n = 1; n <= 3; n++)
            p.Slot("lamp" + n, "body", "circle", new { x = -40 + 40 * (n - 1), y = 280, radius = 8, fill = "#ffffff" }, LampOff + "ff");
        JsonObject Lit(int n) => Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Colour("lamp" + i, (0, (i == n ? Lamp : LampOff) + "ff"))).ToArray());
        JsonObject Bounce() => Keys.Move("body", (0, 0, -8), (0.15f, 0, 3), (0.3f, 0, 0));
        JsonObject Doors(float from, float to) => Keys.All(Keys.Move("doorL", (0, -from, 0), (0.4f, -to, 0)), Keys.Move("doorR", (0, from, 0), (0.4f, to, 0)));
        p.Anim("idle", 1);
        for (int n = 1; n <= 3; n++) p.Anim(n + "_jz", 0.3f, Bounce(), Lit(n));
        foreach (var floor in new[] { 3, 1 })
            p.Anim(floor + "_kai", 0.4f, Doors(0, 58), Lit(floor)).Anim(floor + "_guan", 0.4f, Doors(58, 0), Lit(floor));
        return p.ToJson();
    }

    /// <summary>A lift call panel: "guan" pushes its button in, "kai" lets it out lit.</summary>
    private static JsonObject Switch() => new Prop("switch")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("button", "body", y: -10))
        .Slot("panel", "body", "roundedRectangle", new { width = 110, height = 140, radius = 14, fill = "#c9d1d6" })
        .Slot("panelShade", "body", "roundedRectangle", new { y = -40, width = 96, height = 40, radius = 10, fill = "#aab4ba", outlineWidth = 0, outline = "#aab4ba" })
        .Slot("up", "body", "polygon", new { points = new[] { -14, 44, 14, 44, 0, 62 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("button", "button", "circle", new { radius = 34, fill = "#ffffff" }, "#f4a259ff")
        .Slot("mark", "button", "polygon", new { points = new[] { -14, 8, 14, 8, 0, -12 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim("idle", 1)
        .Anim(Action42.SwitchDown, 0.1f, Keys.Scale("button", (0, 1, 1), (0.1f, 0.82f, 0.82f)), Keys.Colour("button", (0, "#f4a259ff"), (0.1f, "#b5652aff")))
        .Anim(Action42.SwitchUp, 0.2f, Keys.Scale("button", (0, 0.82f, 0.82f), (0.2f, 1, 1)), Keys.Colour("button", (0, "#b5652aff"), (0.2f, "#f4a259ff")))
        .ToJson();

    /// <summary>A sash window of two glass panes; "open" folds them to the sides.</summary>
    private static JsonObject Window() => new Prop("window")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("paneL", "body", x: -86), Prop.Bone("paneR", "body", x: 86))
        .Slot("frame", "body", "rectangle", new { width = 180, height = 150, fill = "#ffffff00", outline = "#7d5330", outlineWidth = 10 })
        .Slot("paneL", "paneL", "rectangle", new { x = 42, width = 84, height = 138, fill = "#ffffff" }, "#cfe8f599")
        .Slot("paneR", "paneR", "rectangle", new { x = -42, width = 84, height = 138, fill = "#ffffff" }, "#cfe8f599")
        .Slot("sill", "body", "rectangle", new { y = -80, width = 200, height = 14, fill = Wood })
        .Anim("idle", 1)
        .Anim(Action42.WindowOpen, 0.5f, Keys.All(Keys.Scale("paneL", (0, 1, 1), (0.5f, 0.18f, 1)), Keys.Scale("paneR", (0, 1, 1), (0.5f, 0.18f, 1))))
        .ToJson();

    /// <summary>A little bird facing left: "fly" flaps, "animation" perches and bobs.</summary>
    private static JsonObject Bird() => new Prop("bird")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 8, y: 8))
        .Slot("tail", "body", "polygon", new { points = new[] { 24, 0, 52, 16, 50, -8 }, fill = "#3f7fbf" })
        .Slot("body", "body", "ellipse", new { width = 70, height = 46, fill = "#5fa8e8" })
        .Slot("belly", "body", "ellipse", new { x = -6, y = -8, width = 40, height = 22, fill = "#fff2cc", outlineWidth = 0, outline = "#fff2cc" })
        .Slot("head", "body", "circle", new { x = -30, y = 16, radius = 18, fill = "#5fa8e8" })
        .Slot("eye", "body", "circle", new { x = -36, y = 20, radius = 4, fill = Ink })
        .Slot("beak", "body", "polygon", new { points = new[] { -46, 20, -46, 10, -62, 14 }, fill = "#f4a259" })
        .Slot("wing", "wing", "ellipse", new { x = 6, y = 4, width = 38, height = 22, fill = "#3f7fbf" })
        .Anim(Action42.BirdRest, 1.2f, Keys.Move("body", (0, 0, 0), (0.6f, 0, 3), (1.2f, 0, 0)))
        .Anim(Action42.BirdFly, 0.3f, Keys.Rotate("wing", (0, 0), (0.15f, 60), (0.3f, 0)))
        .ToJson();

    /// <summary>The wooden planks let into a floor; "rong_1"/"rong_2" char them black and let them sag and drop away.</summary>
    private static JsonObject Planks(float width)
    {
        int boards = (int)(width / 45);
        float board = width / boards;
        var names = Enumerable.Range(0, boards).Select(i => "board" + i).ToList();
        var p = new Prop("planks").Bones(new[] { Prop.Bone("root"), Prop.Bone("body", "root") }
            .Concat(names.Select((b, i) => Prop.Bone(b, "body", x: -width / 2 + board * (i + 0.5f)))).ToArray());
        foreach (var b in names) p.Slot(b, b, "rectangle", new { width = board - 4, height = 26, fill = "#ffffff" }, Wood + "ff");
        JsonObject Melt() => Keys.All(names.Select((b, i) => Keys.All(
            Keys.Move(b, (0, 0, 0), (0.5f, 0, -6), (1f, 0, -60 - 12 * (i % 2))),
            Keys.Rotate(b, (0, 0), (1f, i % 2 == 0 ? 25 : -25)))).ToArray());
        JsonObject Charred() => Keys.All(names.Select(b => Keys.Colour(b, (0, Wood + "ff"), (0.3f, "#ff8a3dff"), (0.6f, CharColour), (1f, "#2b2b2b00"))).ToArray());
        return p.Anim("idle", 1).Anim(Action42.MeltTop, 1f, Melt(), Charred()).Anim(Action42.MeltDown, 1f, Melt(), Charred()).ToJson();
    }

    /// <summary>The ball rack under the ceiling (origin at its middle): the drop lowers its front peg and lifts its back.</summary>
    private static JsonObject Rack()
    {
        JsonObject Tip() => Keys.All(Keys.Move("peg", (0, 0, 0), (0.15f, 0, -34), (0.8f, 0, -34), (1.1f, 0, 0)),
            Keys.Rotate("body", (0, 0), (0.2f, 4), (0.8f, 4), (1.1f, 0)));
        return new Prop("rack")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("peg", "body", x: -104, y: 18))
            .Slot("rodL", "body", "rectangle", new { x = -80, y = 44, width = 8, height = 60, fill = "#56616b", outlineWidth = 0, outline = "#56616b" })
            .Slot("rodR", "body", "rectangle", new { x = 80, y = 52, width = 8, height = 50, fill = "#56616b", outlineWidth = 0, outline = "#56616b" })
            .Slot("plank", "body", "polygon", new { points = new[] { -110, 8, 104, 35, 104, 19, -110, -8 }, fill = WoodDark })
            .Slot("lip", "body", "polygon", new { points = new[] { -110, 8, 104, 35, 104, 31, -110, 4 }, fill = Wood, outlineWidth = 0, outline = Wood })
            .Slot("peg", "peg", "roundedRectangle", new { width = 12, height = 34, radius = 4, fill = "#e2574c" })
            .Slot("arrow", "body", "polygon", new { points = new[] { 70, 60, 90, 60, 80, 80 }, fill = "#ffffff00", outline = "#ffffff00", outlineWidth = 0 })
            .Anim("idle", 1)
            .Anim(Action42.DropBounce, 1.1f, Tip()).Anim(Action42.DropTopBurnt, 1.1f, Tip()).Anim(Action42.DropThrough, 1.1f, Tip())
            .ToJson();
    }

    /// <summary>
    /// A bowling ball, drawn at the rack's front place: "qiu_00" it waits at the back, "qiu_1" rolls to the front,
    /// the drops roll it off onto person 0's head and on: "qiu_2_1" stops on the lower planks, "qiu_2_3" falls
    /// through them onto persons 1 and 2 and on to person 0's ground-floor spot, "qiu_2_2" falls through the burnt top planks.
    /// </summary>
    private static JsonObject Ball(float rackX, float rackY)
    {
        (float t, float x, float y) At(float t, float worldX, float worldY) => (t, worldX - rackX, worldY - rackY);
        const float R = 28, Head0 = Level42.F3 + 240 + R, HeadGround = Level42.F1 + 240 + R;
        var start = new[] { (0f, 0f, 0f), (0.5f, -40f, -4f), At(1.0f, -60, 440), At(1.5f, -150, Head0) };
        var bounceToLower = new[] { At(1.8f, -60, 480), At(2.2f, 50, Level42.F2 + R) };
        JsonObject Path(params (float t, float x, float y)[] keys) => Keys.All(Keys.Move("ball", keys), Keys.Rotate("ball", (0, 0), (keys[^1].t, 720)));
        return new Prop("ball")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("ball", "body"))
            .Slot("ball", "ball", "circle", new { radius = R, fill = BallBlue })
            .Slot("shine", "ball", "circle", new { x = -10, y = 10, radius = 6, fill = "#8f95e0", outlineWidth = 0, outline = "#8f95e0" })
            .Slot("hole1", "ball", "circle", new { x = 8, y = 8, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Slot("hole2", "ball", "circle", new { x = 14, y = -2, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Slot("hole3", "ball", "circle", new { x = 4, y = -6, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Anim("idle", 1)
            .Anim(Action42.BallBack, 0.1f, Keys.Move("ball", (0, 80, 10), (0.1f, 80, 10)))
            .Anim(Action42.BallForward, 0.5f, Keys.All(Keys.Move("ball", (0, 80, 10), (0.5f, 0, 0)), Keys.Rotate("ball", (0, 0), (0.5f, 160))))
            .Anim(Action42.DropBounce, 2.6f, Path([.. start, .. bounceToLower, At(2.6f, 110, Level42.F2 + R)]))
            .Anim(Action42.DropThrough, 3.2f, Path([.. start, .. bounceToLower, At(2.6f, 45, HeadGround), At(2.8f, -170, HeadGround), At(3.2f, -240, Level42.F1 + R)]))
            .Anim(Action42.DropTopBurnt, 2.4f, Path([.. start, At(2.0f, -150, Level42.F2 + R), At(2.4f, -100, Level42.F2 + R)]))
            .ToJson();
    }

    /// <summary>The blowtorch's flame: out at rest, "penghuo" a roaring flicker.</summary>
    private static JsonObject Flame() => new Prop("flame")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("outer", "body", "polygon", new { points = new[] { -20, -16, 60, 0, -20, 16 }, fill = "#ffffff", outlineWidth = 0, outline = "#ffffff" }, "#ff8a3d00")
        .Slot("inner", "body", "polygon", new { points = new[] { -18, -8, 34, 0, -18, 8 }, fill = "#ffffff", outlineWidth = 0, outline = "#ffffff" }, "#ffe14d00")
        .Anim("idle", 1)
        .Anim(Action42.FireBurn, 0.24f, Keys.Scale("body", (0, 1.6f, 1.3f), (0.12f, 2.1f, 1.6f), (0.24f, 1.6f, 1.3f)),
            Keys.All(Keys.Colour("outer", (0, "#ff8a3dff"), (0.24f, "#ff8a3dff")), Keys.Colour("inner", (0, "#ffe14dff"), (0.24f, "#ffe14dff"))))
        .ToJson();
}
