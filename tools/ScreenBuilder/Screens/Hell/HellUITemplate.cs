/*
 * Builds the hell screen as one tree and writes it as a single asset. Root makes the header, the
 * scrolling floors' list, the bottom bar and the developer buttons, taking the tail and the flying
 * devil from HellItemTemplate and the idling icons from HellButtons. It then orders them from back
 * to front and binds the ones the script drives to the fields of HellUI. The list is written with
 * only the tail in it.
 */
using Game.Hell;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>The hell screen "UI/HellUI": the floors' list in a scroll view, the bulb counter, the coin ad, shop, skins and the developer keys.</summary>
public static class HellUITemplate
{
    public static void Build(Assets a) => a.Write("UI/HellUI", Root(a));

    /// <summary>A developer control (shown with --dev only): digits, or a cross for "delete everything".</summary>
    private static Obj DevButton(string name, string? caption, (Num, Num) pos)
    {
        // Without a caption the face is two white bars turned 45 and -45 degrees, which form the
        // cross.
        List<Obj> face = caption is null
            ? [.. new Num[] { 45, -45 }.Select((r, i) => Node($"Bar{i}", (0, 0), (60, 14), [Image(White, outline: false)], rotation: r))]
            : [Number("Label", caption, (0, 0), (180, 70), 36, White)];
        // The button is anchored to the top right corner, so negative positions lead inwards, and
        // it starts inactive.
        return Anchored(Button(name, null, pos, (200, 90), Red, children: face, active: false), (1, 1));
    }

    private static Obj Root(Assets a)
    {
        var back = Button("btn_Back", Texts.Back, (-420, 0), (180, 110), White, font: 40, radius: 30);
        // The bulb is kept in a local because it is bound as targetCoin as well as shown in the
        // counter.
        var bulb = Node("Key", (-100, 0), (90, 90), children: Bulb(90));
        var bulbs = Number("lbl_HellKey", "0", (40, 0), (180, 80), 56, White, Ink);
        var header = Node("Header", (0, -290), (1080, 140), anchor: (0.5, 1), children: [
            back,
            Label("Title", Texts.Hell, (-60, 0), (420, 120), 84, HellGold, Ink),
            Node("KeyPlate", (330, 0), (300, 110), [Image(Plate, "RoundedRectangle", radius: 55, outline: false)], [bulb, bulbs]),
        ]);
        var tail = HellItemTemplate.Tail();
        // The list hangs from the top with one column, so rows follow each other every 630 units,
        // 600 of row and 30 of gap. The grid places children in sibling order, so the tail must
        // stay the last sibling to close the list.
        var list = Node("itemRoot", rect: new Obj { ["anchorMin"] = (0.5, 1), ["anchorMax"] = (0.5, 1), ["pivot"] = (0.5, 1), ["pos"] = (0, 0), ["size"] = (HellLook.Row.W, 1300) },
            comps: [Comp("GridLayoutGroup", ("cellSize", HellLook.Row), ("spacing", new[] { 0, RowGap }), ("constraint", "FixedColumnCount"),
                ("constraintCount", 1), ("padding", new Obj { ["left"] = 0, ["right"] = 0, ["top"] = 20, ["bottom"] = 20 }))],
            children: [tail]);
        // The margins leave room for the fixed bars: 400 at the bottom is the height of the Bottom
        // node, and 380 at the top clears the header, which ends at 360. The content and viewport
        // paths repeat the node names and must change with them. The clear image takes touches, so
        // a drag also works between the rows.
        var scroll = Node("ScrollView", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (0, 400), ["offsetMax"] = (0, -380) },
            comps: [Comp("ScrollRect", ("content", "ScrollView/Viewport/itemRoot"), ("viewport", "ScrollView/Viewport"),
                ("horizontal", false), ("vertical", true), ("movementType", "Clamped"), ("scrollSensitivity", 190)),
                Image(Clear, ray: true, outline: false)],
            children: [Stretch("Viewport", [Comp("RectMask2D")], [list])]);
        // An empty holder, written without children and bound for the script; what is put in it
        // appears at 0.85 of its size.
        var deathRoot = Node("DeathRoot", (-390, -170), (300, 360), scale: 0.85);
        var coin = AdButton("btn_GetCoin", (-10, 0), (400, 140), key: Texts.HellCoinsTitle, gainIcon: "Coin", gain: "+0", font: 38);
        var shopCoin = HellButtons.ShopCoin(a);
        var skinDevil = HellButtons.SkinDevil(a);
        var shop = Button("btn_Shop", null, (300, 0), (150, 150), White, "Circle", children: [shopCoin,
            Label("Label", Texts.Store, (0, -50), (140, 44), 30)]);
        var skin = Button("btn_Skin", null, (460, 0), (150, 150), White, "Circle", children: [skinDevil,
            Label("Label", Texts.Skins, (0, -50), (140, 44), 30)]);
        var bottom = Node("Bottom", (0, 200), (1080, 400), anchor: (0.5, 0), children: [
            deathRoot, HellItemTemplate.FlyingDevil("DevilFly", (100, 130)), coin, shop, skin,
        ]);
        // ArrowUp is turned by 180 degrees, so the arrow points down the list.
        var arrow = Node("img_Arrow", (-80, 330), (90, 90), anchor: (0.5, 0), rotation: 180, children: ArrowUp(90, HellGold));
        var bar = NestedAsPlaced("UI/TopBarUI", "TopBarUI");
        var clear = DevButton("btn_clear", null, (-120, -420));
        var add = DevButton("btn_add", "+100", (-120, -520));
        // This empty full-size layer is the last child of the screen, so whatever is put in it is
        // drawn over everything else there.
        var coins = Stretch("coinRoot");
        // The gain label is made inside AdButton, so it is looked up by its name. If no child is
        // called "Gain", First throws and the build stops instead of binding nothing.
        var gain = ((List<object?>)coin["children"]!).Cast<Obj>().First(c => (string)c["name"]! == "Gain");
        return Stretch("HellUI", [Image(HellRed, ray: true, outline: false)], [
            Node("Embers", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 0), ["pivot"] = (0.5, 0), ["size"] = (0, 420) }, comps: [Image(HellDark, outline: false)]),
            bar, header, scroll, bottom, arrow, clear, add, coins,
        ]).Bind(nameof(HellUI), (nameof(HellUI.btn_GetCoin), coin), (nameof(HellUI._animAD), coin), (nameof(HellUI.lbl_HellKey), bulbs),
            (nameof(HellUI.lbl_GetCoin), gain), (nameof(HellUI.img_Arrow), arrow), (nameof(HellUI._scrollRect), scroll), (nameof(HellUI.topBarUI), bar),
            (nameof(HellUI.btn_Back), back), (nameof(HellUI.btn_clear), clear), (nameof(HellUI.btn_add), add), (nameof(HellUI.btn_Shop), shop),
            (nameof(HellUI.btn_Skin), skin), (nameof(HellUI.itemRoot), list), (nameof(HellUI.hellTail), tail), (nameof(HellUI.DeathRoot), deathRoot),
            (nameof(HellUI.coinRoot), coins), (nameof(HellUI.targetCoin), bulb), (nameof(HellUI.shopSpine), shopCoin), (nameof(HellUI.skinSpine), skinDevil));
    }
}
