using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The currency bar "UI/TopBarUI" (coins and bulbs, each with its "+"), the flying-reward layer and its icon.</summary>
public static class TopBarUITemplate
{
    public static void Build(Assets a)
    {
        a.Write("UI/TopBarUI", Bar());
        a.Write("UI/FlyEffect/FlyEffetMgr", Stretch("FlyEffetMgr", [Comp("Canvas", ("overrideSorting", true), ("sortingOrder", 500))], FlyTargets()));
        // The icon's image takes the sprite when there is one; otherwise the drawn coin or bulb shows.
        a.Write("UI/FlyEffect/FlyItem", Node("FlyItem", size: (80, 80), children: [
            Stretch("mission_hell_jinbi", [Image(Clear, "Circle", outline: false)], [
                Icon("Coin", "Coin", (0, 0), 80), Icon("Bulb", "Bulb", (0, 0), 80, active: false)])]));
    }

    public static Obj PlusButton(string name, (Num, Num) pos, Num? size = null)
    {
        Num s = size ?? 90;
        return Button(name, null, pos, (s, s), Teal, "Circle", children: [Icon("Plus", "Plus", (0, 0), s * 0.7)]);
    }

    private static Obj Counter(string kind, string picture, Num iconX, Num x) =>
        Node(kind + "Bar", (x, 0), (420, 110), [Image(Plate, "RoundedRectangle", radius: 55, outline: false)], [
            Icon(picture, "Icon", (iconX - x, 0), 100),
            Number("lbl_" + kind, "0", (10, 0), (200, 80), 56, White, Ink),
            PlusButton("btn_Add" + kind, (160, 0)),
        ]);

    private static Obj Bar() =>
        Node("TopBarUI", (0, BarY), (1080, 150), [Comp("TopBarUI")], [
            Counter("Coin", "Coin", CoinIconX, CoinIconX + 150),
            Counter("Key", "Bulb", KeyIconX, KeyIconX + 150),
        ], anchor: (0.5, 1));
}
