using System.Numerics;
using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 26's prop skeletons and the motorboat's pictures, with the names its script plays.</summary>
internal static class Level26Props
{
    private const string Hidden = "#ffffff00", Shown = "#ffffffff", Net = "#e9c46a", Crack = "#2b2b2b";

    /// <summary>The hammock's net (lower) or its front edge (upper): "idle2" sways, "idle3" shakes, "catapult" flings.</summary>
    public static JsonObject Hammock(bool lower)
    {
        var p = new Prop(lower ? "hammock" : "hammockup").Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        if (lower)
            p.Slot("ropeL", "body", "rectangle", new { x = -155, y = 40, width = 40, height = 6, rotation = 20, fill = "#8b6a45" })
             .Slot("ropeR", "body", "rectangle", new { x = 155, y = 40, width = 40, height = 6, rotation = -20, fill = "#8b6a45" })
             .Slot("net", "body", "polygon", new { points = new[] { -140, 30, 140, 30, 100, -45, -100, -45 }, fill = Net });
        else p.Slot("edge", "body", "roundedRectangle", new { y = 28, width = 290, height = 16, radius = 8, fill = "#d4a84f" });
        return p.Anim(Action26.HammockRest, 1.6f, Keys.Rotate("body", (0, -2), (0.8f, 2), (1.6f, -2)))
            .Anim(Action26.HammockShake, 0.4f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -12), (0.2f, 0, 8), (0.3f, 0, -5), (0.4f, 0, 0)))
            .Anim(Action26.HammockThrow, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.1f, 1, 0.4f), (0.25f, 1, 1.4f), (0.6f, 1, 1)),
                Keys.Move("body", (0, 0, 0), (0.1f, 0, -30), (0.25f, 0, 30), (0.6f, 0, 0))))
            .ToJson();
    }

    /// <summary>A flight from the hammock to <paramref name="to"/> (canvas units from where the load lies), over an arc.</summary>
    private static JsonObject Arc(float duration, Vector2 to, float spin) => Keys.All(
        Keys.Move("body", (0, 0, 0), (duration * 0.5f, to.X * 0.5f, MathF.Max(to.Y, 0) + 260), (duration, to.X, to.Y)),
        Keys.Rotate("body", (0, 0), (duration, spin)));

    /// <summary>A load thrown far away fades out at the end of its flight.</summary>
    private static JsonObject Vanish(float duration, params string[] slots) =>
        Keys.All(slots.Select(slot => Keys.Colour(slot, (0, Shown), (duration * 0.8f, Shown), (duration, Hidden))).ToArray());

    public static JsonObject Surfboard() => new Prop("surfboard")
        .Slot("board", "body", "ellipse", new { width = 170, height = 40, fill = "#4ecdc4" })
        .Slot("stripe", "body", "rectangle", new { width = 150, height = 8, fill = "#ff6b6b", outlineWidth = 0, outline = "#ff6b6b" })
        .Anim("idle", 1)
        .Anim(Action26.SurfboardFlight, 1.5f, Arc(1.5f, new Vector2(-150, 1000), 540), Vanish(1.5f, "board", "stripe"))
        .ToJson();

    private static Prop Crab(string name) => new Prop(name)
        .Slot("legs", "body", "rectangle", new { y = -14, width = 90, height = 8, fill = "#c0392b" })
        .Slot("shell", "body", "ellipse", new { width = 80, height = 46, fill = "#e2574c" })
        .Slot("clawL", "body", "circle", new { x = -44, y = 16, radius = 13, fill = "#e2574c" })
        .Slot("clawR", "body", "circle", new { x = 44, y = 16, radius = 13, fill = "#e2574c" })
        .Slot("eyes", "body", "rectangle", new { y = 26, width = 24, height = 8, fill = Crack, outlineWidth = 0, outline = Crack });

    /// <summary>The crab's flight lands it among the characters at 1.8333 s, then it hops.</summary>
    public static JsonObject CrabLoad(Vector2 to) => Crab("crab")
        .Anim("idle", 1)
        .Anim(Action26.CrabFlight, 2.3f, Keys.All(
            Keys.Move("body", (0, 0, 0), (0.9f, to.X * 0.5f, 260), (Action26.CrabLanding, to.X, to.Y), (2.05f, to.X + 20, to.Y + 30), (2.3f, to.X + 40, to.Y)),
            Keys.Rotate("body", (0, 0), (Action26.CrabLanding, 720))))
        .ToJson();

    private static Prop PropellerShape(string name) => new Prop(name)
        .Slot("hub", "body", "circle", new { radius = 12, fill = "#9aa5ad" })
        .Slot("blade1", "body", "ellipse", new { y = 24, width = 20, height = 40, fill = "#c0c6cb" })
        .Slot("blade2", "body", "ellipse", new { y = -24, width = 20, height = 40, fill = "#c0c6cb" });

    public static JsonObject PropellerLoad() => PropellerShape("propeller")
        .Anim("idle", 1)
        .Anim(Action26.PropellerFlight, 1.5f, Arc(1.5f, new Vector2(400, 900), 1080), Vanish(1.5f, "hub", "blade1", "blade2"))
        .ToJson();

    private static Prop StoneShape(string name) => new Prop(name)
        .Slot("stone", "body", "ellipse", new { width = 80, height = 56, fill = "#8d8d8d" })
        .Slot("spot", "body", "ellipse", new { x = -14, y = 8, width = 22, height = 12, fill = "#a5a5a5", outlineWidth = 0, outline = "#a5a5a5" });

    public static JsonObject StoneLoad(Vector2 to) => StoneShape("stone").Anim("idle", 1).Anim(Action26.StoneFlight, 1.2f, Arc(1.2f, to, 360)).ToJson();

    private static Prop TankShape(string name) => new Prop(name)
        .Slot("tank", "body", "roundedRectangle", new { width = 70, height = 86, radius = 10, fill = "#c0392b" })
        .Slot("cap", "body", "rectangle", new { x = 18, y = 50, width = 18, height = 14, fill = "#f4d35e" })
        .Slot("band", "body", "rectangle", new { width = 70, height = 10, fill = "#f4d35e", outlineWidth = 0, outline = "#f4d35e" });

    public static JsonObject OilLoad(Vector2 to) => TankShape("tank").Anim("idle", 1).Anim(Action26.OilFlight, 1.2f, Arc(1.2f, to, 300)).ToJson();

    /// <summary>The looks of the things on the sand and of their bar copies.</summary>
    public static IEnumerable<(string Prop, JsonObject Look)> Items() =>
    [
        ("propeller", PropellerShape("item_propeller").Anim("idle", 1).ToJson()),
        ("oiltank", TankShape("item_oiltank").Anim("idle", 1).ToJson()),
        ("stone", StoneShape("item_stone").Anim("idle", 1).ToJson()),
        ("crab", Crab("item_crab").Anim("idle", 1, Keys.Rotate("body", (0, -4), (0.5f, 4), (1, -4))).ToJson()),
    ];

    /// <summary>The propeller on the boat's stern: it spins, and "dlluoxuan" snaps it off into the water.</summary>
    public static JsonObject BoatPropeller() => PropellerShape("boatpropeller")
        .Anim("idle", 0.5f, Keys.Rotate("body", (0, 0), (0.5f, 360)))
        .Anim(Action26.PropellerOff, 0.4f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, -60, 20)), Keys.Rotate("body", (0, 0), (0.4f, 200))),
            Keys.All(new[] { "hub", "blade1", "blade2" }.Select(s => Keys.Colour(s, (0, Shown), (0.3f, Shown), (0.4f, Hidden))).ToArray()))
        .ToJson();

    /// <summary>The oil tank strapped on deck: "dlyoutong" drops it onto the sand.</summary>
    public static JsonObject BoatTank() => TankShape("boattank")
        .Anim("idle", 1)
        .Anim(Action26.OilOff, 0.4f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, -10, -230)), Keys.Rotate("body", (0, 0), (0.4f, 40))),
            Keys.All(new[] { "tank", "cap", "band" }.Select(s => Keys.Colour(s, (0, Shown), (0.35f, Shown), (0.4f, Hidden))).ToArray()))
        .ToJson();

    public static JsonObject Bomb()
    {
        var p = new Prop("bomb").Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        string[] fills = ["#ffe14d", "#f4a259", "#e2574c", "#5a5a5a"];
        for (int i = 0; i < fills.Length; i++)
            p.Slot($"ring{i}", "body", "circle", new { x = (i - 1.5f) * 50, y = (i % 2) * 40, radius = 120 - 20 * i, fill = fills[i], outlineWidth = 0, outline = fills[i] }, Hidden);
        var rings = Enumerable.Range(0, fills.Length).Select(i => $"ring{i}").ToArray();
        return p.Anim(Action26.BombAnimation, 0.9f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.1f, 1.1f), (0.9f, 1.4f, 1.4f)),
                Keys.All(rings.Select(r => Keys.Colour(r, (0, Shown), (0.6f, Shown), (0.9f, Hidden))).ToArray()))
            .ToJson();
    }

    /// <summary>The barbecue's fire: nothing at rest, "huo_dimian" flares up and stays.</summary>
    public static JsonObject Fire()
    {
        var p = new Prop("fire").Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        var flames = new[] { (-50, 50, "#e2574c"), (0, 80, "#f4a259"), (50, 55, "#e2574c"), (0, 40, "#ffe14d") };
        for (int i = 0; i < flames.Length; i++)
            p.Slot($"flame{i}", "body", "ellipse", new { x = flames[i].Item1, y = flames[i].Item2, width = 60, height = 110 - 10 * i, fill = flames[i].Item3, outlineWidth = 0, outline = flames[i].Item3 }, Hidden);
        var names = Enumerable.Range(0, flames.Length).Select(i => $"flame{i}").ToArray();
        return p.Anim(Action26.FireAnimation, 1, Keys.Scale("body", (0, 0.2f, 0.2f), (0.4f, 1.2f, 1.3f), (0.7f, 0.95f, 1), (1, 1.05f, 1.1f)),
                Keys.All(names.Select(n => Keys.Colour(n, (0, Shown))).ToArray()))
            .ToJson();
    }

    public static JsonObject Snail() => new Prop("snail")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -20), Prop.Bone("head", "body", x: -40, y: 10))
        .Slot("foot", "body", "roundedRectangle", new { width = 100, height = 18, radius = 9, fill = "#c9b18a" })
        .Slot("head", "head", "circle", new { radius = 14, fill = "#c9b18a" })
        .Slot("shell", "body", "circle", new { x = 10, y = 32, radius = 32, fill = "#d98c5f" })
        .Slot("curl", "body", "circle", new { x = 14, y = 34, radius = 14, fill = "#b86d47" })
        .Anim("idle", 1)
        .Anim(Action26.SnailAnimation, 1.2f, Keys.All(Keys.Move("head", (0, 0, 0), (0.5f, -22, 8), (1.2f, 0, 0)), Keys.Scale("body", (0, 1, 1), (0.5f, 1.15f, 0.9f), (1.2f, 1, 1))))
        .ToJson();

    /// <summary>The motorboat's hull and cabin after that many coconut hits: each hit leaves one more mark.</summary>
    public static Picture Boat(int hits)
    {
        var p = new Picture(340, 150)
            .Quad(new Vector2(10, 78), new Vector2(332, 70), new Vector2(296, 144), new Vector2(44, 144), "#f1ead9")
            .Rect(40, 98, 256, 10, "#4a90d9", inked: false)
            .Rect(112, 24, 110, 50, "#ffffff")
            .Rect(190, 32, 26, 30, "#bfe3f2", inked: false);
        (Vector2 From, Vector2 To)[] cracks =
        [
            (new(90, 84), new(112, 128)), (new(210, 82), new(190, 132)), (new(140, 86), new(160, 140)),
            (new(130, 28), new(152, 70)), (new(250, 80), new(270, 136)),
        ];
        for (int i = 0; i < hits && i < cracks.Length; i++) p.Line(cracks[i].From, cracks[i].To, 4, Crack);
        if (hits >= 3) p.Circle(150, 118, 9, "#5a4a3a", inked: false);
        if (hits >= 5) p.Circle(262, 112, 13, Crack, inked: false);
        return p;
    }
}
