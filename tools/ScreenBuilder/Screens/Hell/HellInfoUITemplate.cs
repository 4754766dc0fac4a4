/*
 * Builds a floor's info screen and the cell for one decoration, as two separate assets. Build
 * writes the screen from Screen and the cell from Item; the screen's grid is written empty and
 * bound as tra_itemRoot, the parent for cells. Both methods keep the nodes their scripts need in
 * locals, place them in the tree, then bind them to fields of HellInfoUI and HellInfoItem.
 * InfoCell ties the two together: it is the cell's own size and the grid's cell size.
 */
using Game.Hell;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>A floor's info screen "UI/HellInfoUI" (output and cycle, workers) and its decoration cell "UI/HellInfoItem".</summary>
public static class HellInfoUITemplate
{
    /// <summary>
    /// Changing this size also changes the grid: two columns of 470 with a 40 gap and 10 of padding
    /// on each side fill its width of 1000 exactly, so a wider cell needs a wider grid.
    /// </summary>
    private static readonly (Num W, Num H) InfoCell = (470, 330);

    public static void Build(Assets a)
    {
        a.Write("UI/HellInfoUI", Screen(a));
        a.Write("UI/HellInfoItem", Item());
    }

    /// <summary>One decoration of the info screen: its picture, its effect, and its price or ad button, or "owned".</summary>
    private static Obj Item()
    {
        // Only the width is needed here, to make unlockRoot span the whole cell.
        var (w, _) = InfoCell;
        // The four pictures lie on top of each other and all start inactive, so the cell shows
        // none until one is switched on. At scale 0.8 each takes 112 by 144, which fits the 170 by
        // 190 icon node.
        var pictures = Enumerable.Range(0, 4).Select(i => Node($"Dec{i}", (0, 0), (140, 180), children: Workstations.DecorationParts(i, Looks[1].Station),
            scale: 0.8, active: false));
        var bg = Stretch("Bg", [Image("#fff1e6ff", "RoundedRectangle", radius: 30, outlineColor: HellDark, outline: 5)]);
        var icon = Node("img_DesIcon", (-130, 40), (170, 190), [Image(Clear, outline: false)], pictures);
        var perOutput = Number("lbl_PerOutPut", "", (0, 0), (250, 70), 34, Ink);
        // The cycle text and the output gain share one spot, (90, 70). Only the first starts
        // active, so whoever shows one must hide the other.
        var coolTime = Node("CoolTime", (90, 70), (250, 80), children: [perOutput]);
        var productLabel = Number("lbl_Product", "+0", (30, 0), (140, 70), 48, Ink);
        var product = Node("Product", (90, 70), (250, 80), active: false, children: [Icon("Bulb", "Bulb", (-70, 0), 70), productLabel]);
        var cost = Number("lbl_UnlockCost", "0", (30, 0), (200, 76), 50, Ink);
        var coin = Button("btn_UnlockDec_Coin", null, (0, 0), (400, 100), Yellow, children: [Icon("Coin", "Coin", (-110, 0), 70), cost]);
        // It covers the coin button exactly and starts inactive; the two are alternatives within
        // unlockRoot.
        var ad = AdButton("btn_UnlockDec_AD", (0, 0), (400, 100), key: Texts.WatchAd, font: 36, active: false);
        var unlockRoot = Node("unlockRoot", (0, -100), (w, 110), children: [coin, ad]);
        // This takes the place of unlockRoot, at the same height of -100, so the two should not be
        // visible together.
        var owned = Label("lbl_Owned", Texts.HellOwned, (0, -100), (400, 90), 50, Red, active: false);
        // The fields are named with nameof, so renaming one in HellInfoItem breaks the build here
        // instead of leaving a silent empty reference.
        return Node("HellInfoItem", (0, 0), InfoCell, children: [bg, icon, coolTime, product, unlockRoot, owned]).Bind(nameof(HellInfoItem),
            (nameof(HellInfoItem.coolTime), coolTime), (nameof(HellInfoItem.product), product), (nameof(HellInfoItem.unlockRoot), unlockRoot),
            (nameof(HellInfoItem.lbl_Product), productLabel), (nameof(HellInfoItem.lbl_PerOutPut), perOutput), (nameof(HellInfoItem.lbl_UnlockCost), cost),
            (nameof(HellInfoItem.lbl_Owned), owned), (nameof(HellInfoItem.img_Bg), bg), (nameof(HellInfoItem.img_DesIcon), icon),
            (nameof(HellInfoItem.btn_UnlockDec_Coin), coin), (nameof(HellInfoItem.btn_UnlockDec_AD), ad), (nameof(HellInfoItem._animAD), ad));
    }

    private static Obj Screen(Assets a)
    {
        // The icon is written with the workstation of look 1 inside a clear image, shrunk to 0.55
        // of its size.
        var icon = Node("img_Icon", (-370, 0), (200, 200), [Image(Clear, outline: false)], [Workstations.Station(a, 1, Looks[1].Station)], scale: 0.55);
        var product = Number("lbl_Product", "+0", (370, 80), (110, 70), 50, Ink);
        var productAdd = Number("lbl_ProductAdd", "", (370, 30), (140, 50), 34, Teal);
        var productTime = Number("lbl_ProductTime", "0:00", (20, -50), (300, 90), 64, Ink, align: "MiddleLeft");
        var percent = Number("lbl_Persent", "", (300, -50), (220, 70), 40, Teal);
        var stats = Node("Stats", (0, -470), (1000, 300), [Image("#fff1e6ff", "RoundedRectangle", radius: 40, outlineColor: HellDark, outline: 6)],
            anchor: (0.5, 1), children: [
                icon,
                Label("OutputLabel", Texts.HellOutput, (20, 80), (420, 70), 42, align: "MiddleLeft"),
                Icon("Bulb", "Bulb", (280, 80), 70),
                product, productAdd, productTime, percent,
            ]);
        var workerNum = Number("lbl_WorkerNum", "1/1", (250, 100), (200, 80), 56, Ink);
        var workPerOutput = Number("lbl_WorkPerOutPut", "", (-10, 20), (560, 60), 36, Teal, align: "MiddleLeft");
        var workerCost = Number("lbl_WorkerLevelCost", "0", (-70, 0), (180, 76), 50, Ink);
        var hire = Button("btn_WorkerLevelUp", null, (100, -90), (520, 110), Yellow, children: [
            Icon("Coin", "Coin", (-200, 0), 70), workerCost, Label("Label", Texts.HellHire, (130, 0), (220, 76), 46)]);
        // The panels are placed by hand from the top edge, not by a layout: this one is 340 high
        // around -820, so it ends at -990, and the grid starts at -1040. Making it taller means
        // moving the grid down too.
        var workers = Node("Workers", (0, -820), (1000, 340), [Image("#fff1e6ff", "RoundedRectangle", radius: 40, outlineColor: HellDark, outline: 6)],
            anchor: (0.5, 1), children: [
                Devil("Devil", (-380, 0), 150),
                Label("WorkersLabel", Texts.HellWorkers, (-90, 100), (360, 70), 46, align: "MiddleLeft"),
                workerNum, workPerOutput, hire,
            ]);
        // The height holds two rows: 2 * 330 plus the 40 gap is 700. With two columns that is four
        // cells, one for each decoration. The pivot is at the top edge, so the grid hangs down
        // from its position.
        var grid = Node("Content", (0, -1040), (1000, 2 * InfoCell.H + 40), anchor: (0.5, 1), pivot: (0.5, 1),
            comps: [Comp("GridLayoutGroup", ("cellSize", InfoCell), ("spacing", new[] { 40, 40 }), ("constraint", "FixedColumnCount"),
                ("constraintCount", 2), ("padding", new Obj { ["left"] = 10, ["right"] = 10, ["top"] = 0, ["bottom"] = 0 }))]);
        var back = Button("btn_Back", Texts.Back, (-420, 0), (180, 110), White, font: 40, radius: 30);
        var title = Number("lbl_Title", "", (60, 0), (640, 120), 72, HellGold, Ink);
        return Stretch("HellInfoUI", [Image(HellRed, ray: true, outline: false)], [
            Node("Header", (0, -180), (1080, 180), anchor: (0.5, 1), children: [back, title]),
            stats, workers, grid,
        ]).Bind(nameof(HellInfoUI), (nameof(HellInfoUI.btn_Back), back), (nameof(HellInfoUI.btn_WorkerLevelUp), hire),
            (nameof(HellInfoUI.lbl_ProductTime), productTime), (nameof(HellInfoUI.lbl_Product), product), (nameof(HellInfoUI.lbl_WorkerLevelCost), workerCost),
            (nameof(HellInfoUI.lbl_WorkerNum), workerNum), (nameof(HellInfoUI.lbl_WorkPerOutPut), workPerOutput), (nameof(HellInfoUI.lbl_Persent), percent),
            (nameof(HellInfoUI.lbl_ProductAdd), productAdd), (nameof(HellInfoUI.lbl_Title), title), (nameof(HellInfoUI.img_Icon), icon),
            (nameof(HellInfoUI.tra_itemRoot), grid));
    }
}
