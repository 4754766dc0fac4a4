/*
 * Builds the bar with the two currency counters, the layer that flying rewards move on, and the
 * icon that flies. Bar calls Counter once for each currency and binds the label and plus button it
 * gets back, while PlusButton is open to other templates.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The currency bar "UI/TopBarUI" (coins and bulbs, each with its "+"), the flying-reward layer and its icon.</summary>
public static class TopBarUITemplate
{
    public static void Build(Assets a)
    {
        a.Write("UI/TopBarUI", Bar());
        // Overriding the sorting with order 500 draws this layer over canvases of a lower order,
        // whatever its place in the tree.
        a.Write("UI/FlyEffect/FlyEffetMgr", Stretch("FlyEffetMgr", [Comp("Canvas", ("overrideSorting", true), ("sortingOrder", 500))], FlyTargets()));
        // The icon's image takes the sprite when there is one; otherwise the drawn coin or bulb shows.
        a.Write("UI/FlyEffect/FlyItem", Node("FlyItem", size: (80, 80), children: [
            Stretch("mission_hell_jinbi", [Image(Clear, "Circle", outline: false)], [
                Icon("Coin", "Coin", (0, 0), 80), Icon("Bulb", "Bulb", (0, 0), 80, active: false)])]));
    }

    /// <summary>
    /// The plus sign scales with the button: at the default size of 90 it is 63 wide.
    /// </summary>
    public static Obj PlusButton(string name, (Num, Num) pos, Num? size = null)
    {
        Num s = size ?? 90;
        return Button(name, null, pos, (s, s), Teal, "Circle", children: [Icon("Plus", "Plus", (0, 0), s * 0.7)]);
    }

    /// <summary>
    /// The icon's x is given in the bar's space and turned into the counter's by taking off the
    /// counter's own x. With a counter at icon x + 150 the icon sits at -150, so moving the counter
    /// alone leaves the icon where it was on the bar.
    /// </summary>
    private static (Obj Counter, Obj Label, Obj Plus) Counter(string kind, string picture, Num iconX, Num x)
    {
        var label = Number("lbl_" + kind, "0", (10, 0), (200, 80), 56, White, Ink);
        var plus = PlusButton("btn_Add" + kind, (160, 0));
        var counter = Node(kind + "Bar", (x, 0), (420, 110), [Image(Plate, "RoundedRectangle", radius: 55, outline: false)], [
            Icon(picture, "Icon", (iconX - x, 0), 100), label, plus]);
        return (counter, label, plus);
    }

    private static Obj Bar()
    {
        var coin = Counter("Coin", "Coin", CoinIconX, CoinIconX + 150);
        var key = Counter("Key", "Bulb", KeyIconX, KeyIconX + 150);
        return Node("TopBarUI", (0, BarY), (1080, 150), children: [coin.Counter, key.Counter], anchor: (0.5, 1)).Bind(nameof(TopBarUI),
            (nameof(TopBarUI.btn_AddCoin), coin.Plus), (nameof(TopBarUI.btn_AddKey), key.Plus),
            (nameof(TopBarUI.lbl_Coin), coin.Label), (nameof(TopBarUI.lbl_Key), key.Label));
    }
}
