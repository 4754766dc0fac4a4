using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 39 (the cupboard's doors, the target screen, the boards, laser 2's turret) and its two lasers' beam states.</summary>
public static class Level39Props
{
    private const float IconGap = 80;

    public static IEnumerable<Asset> Skeletons(string folder, float rise)
    {
        yield return new Asset(folder + "doorL_SkeletonData", Door("doorL", 1, Action39.LeftDoorOpens));
        yield return new Asset(folder + "doorR_SkeletonData", Door("doorR", -1, Action39.RightDoorOpens));
        yield return new Asset(folder + "screen_SkeletonData", Screen());
        yield return new Asset(folder + "board_SkeletonData", Board());
        yield return new Asset(folder + "turret_SkeletonData", Turret(rise));
    }

    /// <summary>A cupboard door on its hinge (side 1: the hinge on the left), folding open.</summary>
    private static JsonObject Door(string name, int side, string opens) => new Prop(name)
        .Slot("panel", "body", "rectangle", new { x = side * 100, width = 200, height = 360, fill = "#8d6e63" })
        .Slot("knob", "body", "ellipse", new { x = side * 175, width = 22, height = 22, fill = "#f4d35e" })
        .Anim("idle", 1)
        .Anim(opens, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.08f, 1)))
        .ToJson();

    private static float Icon(int target) => (target - 2) * IconGap;

    /// <summary>The target screen: three board icons and the ring of the selected one; the card locks it, the ring turning red with a cross.</summary>
    private static JsonObject Screen()
    {
        var p = new Prop("screen")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sel", "body", x: Icon(1)))
            .Slot("glass", "body", "roundedRectangle", new { width = 280, height = 160, radius = 18, fill = "#102027" });
        for (int t = 1; t <= Action39.Targets; t++)
            p.Slot("icon" + t, "body", "ellipse", new { x = Icon(t), width = 50, height = 50, fill = "#ef5350" });
        p.Slot("ring", "sel", "ellipse", new { width = 74, height = 74, fill = "#00000000", outline = "#7cff8a", outlineWidth = 6 })
            .Slot("cross", "sel", "polygon", new { points = new[] { -30, -24, -24, -30, 30, 24, 24, 30 }, fill = "#ff1744" }, shown: false)
            .Anim("idle", 1);
        for (int a = 1; a <= Action39.Targets; a++)
        {
            foreach (var b in new[] { a - 1, a + 1 }.Where(b => b is >= 1 and <= Action39.Targets))
                p.Anim($"B{a}-B{b}", 0.3f, Keys.Move("sel", (0, 0, 0), (0.3f, Icon(b) - Icon(1), 0)));
            p.Anim($"B{a}-X", 0.4f, Keys.Move("sel", (0, Icon(a) - Icon(1), 0)),
                Keys.All(Keys.Attachment("cross", (0, "cross")), Keys.Colour("ring", (0, "#ff1744ff"))));
        }
        return p.ToJson();
    }

    /// <summary>A round target on its post; hit, it falls back ("jidao" 1 to 3, a little differently each).</summary>
    private static JsonObject Board()
    {
        var p = new Prop("board")
            .Slot("post", "body", "rectangle", new { y = 40, width = 14, height = 80, fill = "#6d4c41" })
            .Slot("face", "body", "ellipse", new { y = 100, width = 100, height = 100, fill = "#fafafa" })
            .Slot("ring", "body", "ellipse", new { y = 100, width = 64, height = 64, fill = "#e53935" })
            .Slot("eye", "body", "ellipse", new { y = 100, width = 26, height = 26, fill = "#fafafa" })
            .Anim("idle", 1);
        foreach (var (n, angle) in new[] { (1, -85f), (2, -80f), (3, -90f) })
            p.Anim(Action39.BoardFalls + n, 0.4f, Keys.Rotate("body", (0, 0), (0.3f, angle), (0.4f, angle + 5)));
        return p.ToJson();
    }

    /// <summary>Laser 2's turret on its stand: "2-3" raises it to the height of the man's chest.</summary>
    private static JsonObject Turret(float rise) => new Prop("turret")
        .Slot("body", "body", "roundedRectangle", new { width = 110, height = 70, radius = 10, fill = "#37474f" })
        .Slot("barrel", "body", "rectangle", new { x = -70, width = 40, height = 24, fill = "#9aa5ad" })
        .Anim("idle", 1)
        .Anim(Action39.LaserRises, 0.4f, Keys.Move("body", (0, 0, 0), (0.4f, 0, rise)))
        .ToJson();

    /// <summary>Both lasers' states: each clip sets every beam of its laser, grown or hidden.</summary>
    public static IEnumerable<Asset> Beams(string folder, string laser1, string laser2)
    {
        var l1 = new (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[]
        {
            (Action39.Laser1State + 1, Action39.Laser1EndDelay, new() { ["ToMirror"] = [(0, 0), (0.4f, 1)], ["Down"] = [(0, 0), (0.4f, 0), (0.8f, 1)] }),
            (Action39.Laser1State + 2, Action39.Laser1FlashSeconds, new() { ["Straight"] = [(0, 0), (0.3f, 1)] }),
            (Action39.Empty, 0.1f, new()),
        };
        var l2 = new (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[]
        {
            (Action39.Laser2State + 1, 0.5f, new() { ["ToBoard3"] = [(0, 0), (0.18f, 1)] }),
            (Action39.Laser2State + 2, 0.67f, new() { ["ToBoard2"] = [(0, 0), (0.347f, 1)] }),
            (Action39.Laser2State + 3, 0.83f, new() { ["ToBoard1"] = [(0, 0), (0.514f, 1)] }),
            (Action39.Laser2State + 4, Action39.Laser2EndDelay, new() { ["ToPerson"] = [(0, 0), (0.18f, 1)] }),
            (Action39.Empty, 0.1f, new()),
        };
        foreach (var asset in Laser(folder, laser1, "Laser1", ["Straight", "ToMirror", "Down"], l1)) yield return asset;
        foreach (var asset in Laser(folder, laser2, "Laser2", ["ToBoard1", "ToBoard2", "ToBoard3", "ToPerson"], l2)) yield return asset;
    }

    private static IEnumerable<Asset> Laser(string folder, string controller, string name, string[] beams,
        (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[] states)
    {
        foreach (var (state, length, grow) in states)
        {
            var curves = beams.SelectMany(b => new[]
            {
                Keys.Curve(b, "localScale.x", grow.GetValueOrDefault(b, [(0, 0)]), "Transform"),
                Keys.Curve(b, "localScale.y", grow.GetValueOrDefault(b, [(0, 0)]), "Transform"),
            }).ToArray();
            yield return new Asset(folder + name + "_" + state, Keys.Clip(state, length, curves));
        }
        yield return new Asset(controller, new JsonObject
        {
            ["name"] = name, ["defaultState"] = Action39.Empty,
            ["states"] = new JsonArray(states.Select(s => (JsonNode?)new JsonObject { ["name"] = s.State, ["clip"] = folder + name + "_" + s.State, ["loop"] = false }).ToArray()),
        });
    }
}
