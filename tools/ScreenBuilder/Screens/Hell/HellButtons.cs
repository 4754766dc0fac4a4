using Game.Hell;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>
/// The hell screens' moving and swapped pieces: a locked floor's padlock and its glow, which open when the floor is
/// bought; the shop's coin and the skin button's devil, which idle; and the unlock button's two plates, the one the
/// player can afford and the greyed one.
/// </summary>
public static class HellButtons
{
    /// <summary>The unlock button's size; its plates are drawn to it.</summary>
    public static readonly (Num W, Num H) UnlockSize = (400, 130);

    public static void Build(Assets a)
    {
        a.WriteSprite(HellItem.OpenButtonSprite, UnlockSize, [Plate(Yellow)]);
        a.WriteSprite(HellItem.GreyButtonSprite, UnlockSize, [Plate("#adb5bdff")]);
    }

    private static Obj Plate(string colour) => Node("Plate", (0, 0), UnlockSize, [Image(colour, "RoundedRectangle", radius: 36)]);

    private const string Metal = "#adb5bd", Hole = "#212529";

    /// <summary>The padlock, 130 units high: its shackle springs up and swings open, then the lock drops away and fades.</summary>
    public static Obj Lock(Assets a)
    {
        var shackle = new[] { "shackleL", "shackleR", "shackleTop" };
        var all = shackle.Concat(["body", "hole"]).ToArray();
        var path = Skeleton(a, "Lock", [
                ("shackleL", "shackle", Shape("roundedRectangle", -26, 0, Metal, more: [("width", 13), ("height", 47), ("radius", 6)])),
                ("shackleR", "shackle", Shape("roundedRectangle", 26, 0, Metal, more: [("width", 13), ("height", 47), ("radius", 6)])),
                ("shackleTop", "shackle", Shape("roundedRectangle", 0, 21, Metal, more: [("width", 65), ("height", 13), ("radius", 6)])),
                ("body", "body", Shape("roundedRectangle", 0, 0, Metal, more: [("width", 94), ("height", 65), ("radius", 10)])),
                ("hole", "body", Shape("ellipse", 0, 3, Hole, outline: false, more: [("width", 16), ("height", 23)]))],
            [Still, new Obj
            {
                ["name"] = HellItem.LockOpening, ["duration"] = 1.2,
                ["bones"] = new Obj
                {
                    ["shackle"] = new Obj { ["translate"] = new[] { Key(0, 0, 0), Key(0.25, 0, 22) }, ["rotate"] = RotKeys((0.25, 0), (0.45, 35)) },
                    ["body"] = new Obj { ["translate"] = new[] { Key(0.5, 0, 0), Key(1.2, 0, -90) } },
                },
                ["slots"] = Fade(all, 0.6, 1.2),
            }],
            bones: [("body", null, 0, -18), ("shackle", "body", 0, 41)]);
        return SkeletonNode("lock", (0, 170), (130, 130), path);
    }

    /// <summary>The glow behind the padlock: a gold-ringed disc that swells and fades as the floor opens.</summary>
    public static Obj LockGlow(Assets a)
    {
        var path = Skeleton(a, "LockGlow", [("disc", "main", Shape("circle", 0, 0, HellDark[..7], more: [("radius", 85), ("outline", HellGold[..7]), ("outlineWidth", 5)]))],
            [Still, new Obj
            {
                ["name"] = HellItem.LockOpening, ["duration"] = 1.2,
                ["bones"] = new Obj { ["main"] = new Obj { ["scale"] = new[] { Key(0, 1, 1), Key(0.4, 1.25, 1.25), Key(1.2, 1.6, 1.6) } } },
                ["slots"] = Fade(["disc"], 0.4, 1.2),
            }]);
        return SkeletonNode("lockBg", (0, 170), (170, 170), path);
    }

    /// <summary>The shop button's coin, 80 units across, turning on its edge now and then.</summary>
    public static Obj ShopCoin(Assets a)
    {
        var path = Skeleton(a, "ShopCoin", [
                ("rim", "main", Shape("circle", 0, 0, "#ffc83d", more: [("radius", 40), ("outline", "#c98a0b")])),
                ("face", "main", Shape("circle", 0, 0, "#ffe08a", more: [("radius", 26), ("outline", "#c98a0b"), ("outlineWidth", 3)])),
                ("shine", "main", Shape("circle", -13, 13, "#fff8e1", outline: false, more: ("radius", 6)))],
            [new Obj
            {
                ["name"] = HellView.ShopIdle, ["duration"] = 2,
                ["bones"] = new Obj
                {
                    ["main"] = new Obj
                    {
                        ["scale"] = new[] { Key(0, 1, 1), Key(1.2, 1, 1), Key(1.45, 0.1, 1), Key(1.7, 1, 1), Key(2, 1, 1) },
                        ["translate"] = new[] { Key(0, 0, 0), Key(0.5, 0, 5), Key(1, 0, 0), Key(2, 0, 0) },
                    },
                },
            }]);
        return SkeletonNode("Icon", (0, 10), (80, 80), path, HellView.ShopIdle);
    }

    /// <summary>The skin button's little devil, 80 units across, rocking its head.</summary>
    public static Obj SkinDevil(Assets a)
    {
        var horn = new Num[] { -10, -11, 10, -11, -2, 13 };
        var path = Skeleton(a, "SkinDevil", [
                ("hornL", "main", Shape("polygon", -19, 24, "#1d3557", outline: false, more: ("points", horn))),
                ("hornR", "main", Shape("polygon", 19, 24, "#1d3557", outline: false, more: ("points", horn.Select((v, i) => i % 2 == 0 ? -v : v).ToArray()))),
                ("head", "main", Shape("circle", 0, -3, "#e63946", more: ("radius", 30))),
                ("eyeL", "main", Shape("ellipse", -10, 3, "#ffbe0b", more: [("width", 12), ("height", 14), ("outlineWidth", 2)])),
                ("eyeR", "main", Shape("ellipse", 10, 3, "#ffbe0b", more: [("width", 12), ("height", 14), ("outlineWidth", 2)])),
                ("grin", "main", Shape("polygon", 0, 0, "#ffffff", more: [("points", new Num[] { -14, -11, 14, -11, 7, -20, 0, -22, -7, -20 }), ("outlineWidth", 2)]))],
            [new Obj
            {
                ["name"] = HellView.SkinIdle, ["duration"] = 1.6,
                ["bones"] = new Obj { ["main"] = new Obj { ["rotate"] = RotKeys((0, 0), (0.4, 8), (1.2, -8), (1.6, 0)) } },
            }]);
        return SkeletonNode("Icon", (0, 10), (80, 80), path, HellView.SkinIdle);
    }

    private static Obj Fade(IEnumerable<string> slots, Num from, Num to)
    {
        var keys = new Obj();
        foreach (var slot in slots)
            keys[slot] = new Obj { ["color"] = new[] { new Obj { ["time"] = from, ["color"] = "#ffffffff" }, new Obj { ["time"] = to, ["color"] = "#ffffff00" } } };
        return keys;
    }
}
