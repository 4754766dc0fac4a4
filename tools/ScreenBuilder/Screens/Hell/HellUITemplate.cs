using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>The hell screen "UI/HellUI": the floors' list in a scroll view, the bulb counter, the coin ad, shop, skins and the developer keys.</summary>
public static class HellUITemplate
{
    public static void Build(Assets a) => a.Write("UI/HellUI", Root());

    /// <summary>A developer control (shown with --dev only): digits, or a cross for "delete everything".</summary>
    private static Obj DevButton(string name, string? caption, (Num, Num) pos)
    {
        List<Obj> face = caption is null
            ? [.. new Num[] { 45, -45 }.Select((r, i) => Node($"Bar{i}", (0, 0), (60, 14), [Image(White, outline: false)], rotation: r))]
            : [Number("Label", caption, (0, 0), (180, 70), 36, White)];
        return Anchored(Button(name, null, pos, (200, 90), Red, children: face, active: false), (1, 1));
    }

    private static Obj Root()
    {
        var header = Node("Header", (0, -290), (1080, 140), anchor: (0.5, 1), children: [
            Button("btn_Back", Texts.Back, (-420, 0), (180, 110), White, font: 40, radius: 30),
            Label("Title", Texts.Hell, (-60, 0), (420, 120), 84, HellGold, Ink),
            Node("KeyPlate", (330, 0), (300, 110), [Image(Plate, "RoundedRectangle", radius: 55, outline: false)], [
                Node("Key", (-100, 0), (90, 90), children: Bulb(90)),
                Number("lbl_HellKey", "0", (40, 0), (180, 80), 56, White, Ink)]),
        ]);
        var scroll = Node("ScrollView", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (0, 400), ["offsetMax"] = (0, -380) },
            comps: [Comp("ScrollRect", ("content", "ScrollView/Viewport/itemRoot"), ("viewport", "ScrollView/Viewport"),
                ("horizontal", false), ("vertical", true), ("movementType", "Clamped"), ("scrollSensitivity", 190)),
                Image(Clear, ray: true, outline: false)],
            children: [Stretch("Viewport", [Comp("RectMask2D")], [
                Node("itemRoot", rect: new Obj { ["anchorMin"] = (0.5, 1), ["anchorMax"] = (0.5, 1), ["pivot"] = (0.5, 1), ["pos"] = (0, 0), ["size"] = (HellLook.Row.W, 1300) },
                    comps: [Comp("GridLayoutGroup", ("cellSize", HellLook.Row), ("spacing", new[] { 0, RowGap }), ("constraint", "FixedColumnCount"),
                        ("constraintCount", 1), ("padding", new Obj { ["left"] = 0, ["right"] = 0, ["top"] = 20, ["bottom"] = 20 }))],
                    children: [HellItemTemplate.Tail()])])]);
        var bottom = Node("Bottom", (0, 200), (1080, 400), anchor: (0.5, 0), children: [
            Node("DeathRoot", (-390, -170), (300, 360), scale: 0.85),
            HellItemTemplate.FlyingDevil("DevilFly", (100, 130)),
            AdButton("btn_GetCoin", (-10, 0), (400, 140), key: Texts.HellCoinsTitle, gainIcon: "Coin", gain: "+0", font: 38),
            Button("btn_Shop", null, (300, 0), (150, 150), White, "Circle", children: [Icon("Coin", "Icon", (0, 10), 80),
                Label("Label", Texts.Store, (0, -50), (140, 44), 30)]),
            Button("btn_Skin", null, (460, 0), (150, 150), White, "Circle", children: [Icon("Skin", "Icon", (0, 10), 80),
                Label("Label", Texts.Skins, (0, -50), (140, 44), 30)]),
        ]);
        var arrow = Node("img_Arrow", (-80, 330), (90, 90), anchor: (0.5, 0), rotation: 180, children: ArrowUp(90, HellGold));
        return Stretch("HellUI", [Image(HellRed, ray: true, outline: false)], [
            Node("Embers", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 0), ["pivot"] = (0.5, 0), ["size"] = (0, 420) },
                comps: [Image(HellDark, outline: false)]),
            NestedAsPlaced("UI/TopBarUI", "TopBarUI"),
            header, scroll, bottom, arrow,
            DevButton("btn_clear", null, (-120, -420)),
            DevButton("btn_add", "+100", (-120, -520)),
            Stretch("coinRoot"),
        ]);
    }
}
