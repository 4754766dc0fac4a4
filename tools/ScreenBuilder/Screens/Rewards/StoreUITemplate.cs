/*
 * Builds the store's screen and the tile that fills its grid, each as a node tree written by
 * Build. Store makes the header, the scroll view with an empty grid, and the targets for flying
 * rewards; Tile makes one item of exactly the grid's cell size, 460 x 600. Both end in Bind, which
 * ties their nodes to the fields of the game's own classes.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The store "UI/StoreUI" and its tile "UI/StoreItem": ad goods in a scrolling grid.</summary>
public static class StoreUITemplate
{
    public static void Build(Assets a)
    {
        a.Write("UI/StoreUI", Store());
        a.Write("UI/StoreItem", Tile());
    }

    private static Obj Store()
    {
        var back = Button("btn_Back", Texts.Back, (-420, 0), (180, 120), White, font: 40, radius: 30);
        var header = Node("Header", (0, -150), (1080, 220), anchor: (0.5, 1), children: [
            Label("Title", Texts.Store, (0, 0), (560, 140), 96, White, Ink),
            back,
        ]);
        // The width is exactly two cells and a gap, 2 x 460 + 40 = 960. Two rows with padding take
        // 20 + 600 + 40 + 600 + 20 = 1280 of the 1300, and a third row would bring that to 1920.
        // The pivot at the top keeps the first row in place when the height changes.
        var grid = Node("Grid", rect: new Obj { ["anchorMin"] = (0.5, 1), ["anchorMax"] = (0.5, 1), ["pivot"] = (0.5, 1), ["pos"] = (0, 0), ["size"] = (960, 1300) },
            comps: [Comp("GridLayoutGroup", ("cellSize", new[] { 460, 600 }), ("spacing", new[] { 40, 40 }), ("constraint", "FixedColumnCount"),
                ("constraintCount", 2), ("padding", new Obj { ["left"] = 0, ["right"] = 0, ["top"] = 20, ["bottom"] = 20 }))]);
        // The top offset of 300 starts the list 20 below the band, which is 280 high. Both paths
        // name nodes below the root, so renaming one of them means changing the text too.
        var scroll = Node("Scroll View", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (40, 150), ["offsetMax"] = (-40, -300) },
            comps: [Comp("ScrollRect", ("content", "Scroll View/Viewport/Grid"), ("viewport", "Scroll View/Viewport"), ("horizontal", false),
                ("vertical", true), ("scrollSensitivity", 190)), Image(Clear, ray: true, outline: false)],
            children: [Stretch("Viewport", [Comp("RectMask2D")], [grid])]);
        // The targets are listed once so that the nodes placed in the tree are the same objects as
        // those bound. Their order counts: the first is bound as coinPos and the second as
        // brainPos.
        var targets = FlyTargets().ToList();
        return Stretch("StoreUI", [Image("#ffd6a5ff", ray: true, outline: false)], [
            Node("Band", rect: new Obj { ["anchorMin"] = (0, 1), ["anchorMax"] = (1, 1), ["pivot"] = (0.5, 1), ["size"] = (0, 280) },
                comps: [Image("#f4a261ff", outline: false)]),
            header, scroll, .. targets]).Bind(nameof(StoreUI),
            (nameof(StoreUI.btn_Back), back), (nameof(StoreUI.m_Scroll), scroll), (nameof(StoreUI.m_Grid), grid),
            (nameof(StoreUI.coinPos), targets[0]), (nameof(StoreUI.brainPos), targets[1]));
    }

    private static Obj Tile()
    {
        var bonus = Number("lbl_Extra", "0%", (0, -20), (160, 56), 46, White);
        // The badge is the tile's last child, so it lies over the rest, and it sticks out of the
        // corner by design of its place: its right edge is at 150 + 90 = 240, the tile's at 230.
        var badge = Node("Extra", (150, 250), (180, 120), [Image(Red, "RoundedRectangle", radius: 30)], [
            Label("Caption", Texts.Bonus, (0, 24), (160, 44), 30, White),
            bonus,
        ], rotation: -10, active: false);
        var bg = Stretch("Bg", [Image(White, "RoundedRectangle", radius: 40)]);
        var icon = Node("spr_Icon", (0, 120), (220, 220), [Image(Clear, "Circle", outline: false)], [Nested("UI/Icons/Coin", "Picture", scale: 2.2)]);
        var amount = Number("lbl_Num", "+0", (0, -60), (400, 110), 90, Ink);
        var ad = AdButton("btn_Free", (0, -210), (400, 130), font: 46);
        return Node("StoreItem", (0, 0), (460, 600), children: [bg, icon, amount, ad, badge]).Bind(nameof(StoreItem),
            (nameof(StoreItem.btn_Free), ad), (nameof(StoreItem._animAD), ad), (nameof(StoreItem.spr_Icon), icon), (nameof(StoreItem.Bg), bg),
            (nameof(StoreItem.lbl_Num), amount), (nameof(StoreItem.lbl_Extra), bonus), (nameof(StoreItem.extra), badge));
    }
}
