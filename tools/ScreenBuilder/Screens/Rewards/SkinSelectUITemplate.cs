/*
 * Builds the node trees of a two-tab picking screen and of the two kinds of item that fit its
 * grids, and hands each to Assets.Write under its own path. Screen puts the large tree together
 * from helpers: GridPage makes an empty page, PagedScroll wraps a strip of pages in a scroll view,
 * PageDots makes the row of dots and Tab a tab button. Nodes the game's scripts need are kept in
 * locals, placed in the tree, and then passed to Bind with the name of the field that gets them.
 */
using Game.Screens.Rewards;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>
/// The skin and finishing-move screen "UI/SkinSelectUI" (two tabs of pages in horizontal scroll views, and
/// the preview's stage) with its items "UI/SkinSelectItem" and "UI/DeathActionSelectItem".
/// </summary>
public static class SkinSelectUITemplate
{
    /// <summary>
    /// The cell size is used twice, by the page's grid and as the item's own size, so a change here
    /// moves both. Cells and gaps have to fit the page: three columns take 3 x 300 + 2 x 40 = 980
    /// of 1000, and two rows take 2 x 330 + 30 = 690 of 720.
    /// </summary>
    private static readonly (Num W, Num H) SkinPage = (1000, 720), SkinCell = (300, 330), SkinGap = (40, 30);
    /// <summary>
    /// Two columns take 2 x 460 + 30 = 950 of 1000, and two rows take 2 x 360 + 30 = 750 of 780.
    /// </summary>
    private static readonly (Num W, Num H) ActionPage = (1000, 780), ActionCell = (460, 360), ActionGap = (30, 30);

    public static void Build(Assets a)
    {
        a.Write("UI/SkinSelectUI", Screen());
        a.Write("UI/SkinSelectItem", SkinItem());
        a.Write("UI/DeathActionSelectItem", ActionItem());
    }

    /// <summary>
    /// The page is written with a grid but no children. Skin pages pass a position and an anchor
    /// because nothing else places them in their strip; the action page passes neither, since its
    /// parent's own grid places it.
    /// </summary>
    private static Obj GridPage(string name, (Num W, Num H) page, (Num W, Num H) cell, (Num W, Num H) gap, int columns, int rows,
        (Num, Num)? pos = null, (Num, Num)? anchor = null)
    {
        // What the cells and gaps leave over becomes equal padding on both sides, which keeps the
        // block centred: a skin page has 1000 - 900 - 80 = 20 to share across. A fourth column
        // would make that 1000 - 1200 - 120 = -320, and the padding would turn negative.
        var padX = (page.W - columns * cell.W - (columns - 1) * gap.W).Floor(2);
        var padY = (page.H - rows * cell.H - (rows - 1) * gap.H).Floor(2);
        return Node(name, pos ?? (0, 0), page, [Comp("GridLayoutGroup", ("cellSize", cell), ("spacing", gap), ("constraint", "FixedColumnCount"),
            ("constraintCount", columns), ("padding", new Obj { ["left"] = padX, ["right"] = padX, ["top"] = padY, ["bottom"] = padY }))],
            anchor: anchor);
    }

    /// <summary>
    /// Each point is a pale dot holding a yellow one of the same size, which starts inactive, so
    /// switching the inner node on covers the pale dot. The hidden values are indexes counted from
    /// 0, and those points start inactive as a whole.
    /// </summary>
    private static Obj PageDots(string name, (Num, Num) pos, int count, string dotName, params int[] hidden)
    {
        var dots = Enumerable.Range(0, count).Select(i => Node($"Point{i}", (0, 0), (40, 40), [Image("#ffffff99", "Circle", outline: false)], [
            Node($"{dotName}{i}", (0, 0), (40, 40), [Image(Yellow, "Circle", outlineColor: Ink, outline: 3)], active: false)],
            active: !hidden.Contains(i)));
        // A dot is 40 wide with a gap of 20, so 60 for each leaves one gap to spare: four dots
        // need 220 of 240. The layout group passes over inactive children, so a hidden point
        // leaves no hole in the row.
        return Node(name, pos, (count * 60, 40), [Comp("GridLayoutGroup", ("cellSize", new[] { 40, 40 }), ("spacing", new[] { 20, 0 }),
            ("constraint", "FixedRowCount"), ("constraintCount", 1))], dots);
    }

    /// <summary>
    /// The content path is written from below the screen's root and must match the node names on
    /// the way, with "Viewport" as the last but one. The viewport's path is the same text cut at
    /// its last slash: "Skin/Scroll_Skin/Viewport/Content1" gives "Skin/Scroll_Skin/Viewport". The
    /// clear image takes the rays, so a drag that starts between items still reaches the scroll
    /// view.
    /// </summary>
    private static Obj PagedScroll(string name, (Num, Num) pos, (Num, Num) page, string contentPath, Obj content) =>
        Node(name, pos, page, [
            Image(Clear, ray: true, outline: false),
            Comp("ScrollRect", ("content", contentPath), ("viewport", contentPath[..contentPath.LastIndexOf('/')]), ("horizontal", true),
                ("vertical", false), ("movementType", "Clamped"), ("inertia", false)),
            Comp("ScrollFoldout"),
        ], [Stretch("Viewport", [Comp("RectMask2D")], [content])]);

    /// <summary>
    /// The button gets no text of its own because its label has to stand beside the icon, so both
    /// are children. The anchor is the middle of the top edge, which makes y = -110 a distance down
    /// from it.
    /// </summary>
    private static Obj Tab(string name, TextRow key, string picture, Num x) =>
        Anchored(Button(name, null, (x, -110), (320, 120), White, children: [
            Icon(picture, "Icon", (-110, 0), 80), Label("Label", key, (45, 0), (200, 90), 44)]), (0.5, 1));

    private static Obj Screen()
    {
        var (w, _) = SkinPage;
        // Nothing lays out the skin strip, so each page is put at its centre, measured from the
        // strip's left edge: 500, 1500, 2500 and 3500. A page added or moved needs its own place,
        // the strip's width and the number of dots changed with it.
        var classic = GridPage("Content_Page1", SkinPage, SkinCell, SkinGap, 3, 2, (w / 2, 0), (0, 0.5));
        var lucky = GridPage("Content_Page2", SkinPage, SkinCell, SkinGap, 3, 2, (w * 1.5, 0), (0, 0.5));
        var storeSelected = Node("SelectStoreSkin", (160, 260), (80, 80), children: Check(80), active: false);
        var storeButton = Button("Btn_StoreSkin", null, (0, 0), (440, 640), "#fff3b0ff", children: [
            Node("Figure", (0, -250), (300, 360), children: [Nested("UI/DeathPrefab/death19", "death19")], scale: 1.5),
            storeSelected,
        ]);
        // This page starts inactive but keeps the third slot, from 2000 to 3000, as its neighbours
        // have fixed places. Its dot, index 2, starts hidden as well, so the page and the dot have
        // to be shown together.
        var storePage = Node("StoreSkinPage", (w * 2.5, 0), SkinPage, anchor: (0, 0.5), active: false, children: [storeButton]);
        var collector = GridPage("Content_Page4", SkinPage, SkinCell, SkinGap, 3, 2, (w * 3.5, 0), (0, 0.5));
        // Anchors and pivot on the left edge make the strip grow to the right from the first page.
        // Its height follows the viewport, so the size's 0 means no difference from the parent,
        // while the width is four pages, 4000.
        var content1 = Node("Content1", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["pivot"] = (0, 0.5), ["pos"] = (0, 0), ["size"] = (w * 4, 0) },
            children: [classic, lucky, storePage, collector]);
        var caption = Number("Txt_PageContent", "", (0, 30), (800, 90), 60, White, Ink);
        var skinScroll = PagedScroll("Scroll_Skin", (0, -380), SkinPage, "Skin/Scroll_Skin/Viewport/Content1", content1);
        var skinDots = PageDots("PagePoints", (0, -780), 4, "PagePoint", 2);
        var skin = Stretch("Skin", children: [caption, skinScroll, skinDots]);
        var (aw, ah) = ActionPage;
        // The only action page built here is bound by itself as firstActionPage, not in a list as
        // the skin pages are.
        var firstActionPage = GridPage("Content_Page1", ActionPage, ActionCell, ActionGap, 2, 2);
        // Here a one-row grid with page-sized cells does the placing, so a further page added as a
        // child lands to the right of the first. The width written is that of one page, 1000.
        var content = Node("Content", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["pivot"] = (0, 0.5), ["pos"] = (0, 0), ["size"] = (aw, 0) },
            comps: [Comp("GridLayoutGroup", ("cellSize", new[] { aw, ah }), ("spacing", new[] { 0, 0 }), ("constraint", "FixedRowCount"), ("constraintCount", 1))],
            children: [firstActionPage]);
        var actionScroll = PagedScroll("Scroll_Action", (0, -340), ActionPage, "Action/Scroll_Action/Viewport/Content", content);
        var actionDots = PageDots("PagePoints", (0, -780), 1, "ActionPagePoint");
        var action = Stretch("Action", children: [actionScroll, actionDots]);
        var back = Anchored(Button("btn_Back", Texts.Back, (110, -110), (170, 110), White, font: 40, radius: 30), (0, 1));
        // The marks behind the tabs are 344 x 144 against the tabs' 320 x 120, so 12 shows on
        // every side as a yellow rim. They share the tabs' x, -50 and 300, and must move with
        // them. The skin mark starts active and the action mark inactive.
        var skinSelect = Node("SkinTabSelectGo", (-50, -110), (344, 144), [Image(Yellow, "RoundedRectangle", radius: 44, outline: false)], anchor: (0.5, 1));
        var actionSelect = Node("ActionTabSelectGo", (300, -110), (344, 144), [Image(Yellow, "RoundedRectangle", radius: 44, outline: false)], anchor: (0.5, 1), active: false);
        var skinTab = Tab("SkinTab", Texts.Skins, "Skin", -50);
        var actionTab = Tab("ActionTab", Texts.FinishingMoves, "DeathAction", 300);
        var iconRoot = Node("iconRoot", (0, 210), (300, 360), scale: 1.5);
        // Later children are drawn over earlier ones, so the order matters: the band lies under
        // the tabs, the marks under their buttons, and the stage and floor under the figure's
        // root.
        return Stretch("SkinSelectUI", [Image("#bde0feff", ray: true, outline: false)], [
            Node("TabBand", rect: new Obj { ["anchorMin"] = (0, 1), ["anchorMax"] = (1, 1), ["pivot"] = (0.5, 1), ["size"] = (0, 220) }, comps: [Image("#457b9dff", outline: false)]),
            back, skinSelect, actionSelect, skinTab, actionTab,
            Node("Stage", (0, 450), (640, 560), [Image("#ffffff80", "RoundedRectangle", radius: 50, outline: false)]),
            // The preview's figure stands with its feet at the root: on the floor of the stage, half as big again.
            Node("Floor", (0, 210), (420, 60), [Image("#1d355733", "Ellipse", outline: false)]),
            iconRoot,
            skin, action,
        ]).Bind(nameof(SkinSelectUI),
            (nameof(SkinSelectUI._skinScroll), skinScroll), (nameof(SkinSelectUI._actionScroll), actionScroll),
            (nameof(SkinSelectUI.skinTab), skin), (nameof(SkinSelectUI.actionTab), action), (nameof(SkinSelectUI.skinTabSelect), skinSelect),
            (nameof(SkinSelectUI.actionTabSelect), actionSelect), (nameof(SkinSelectUI.skinTabButton), skinTab), (nameof(SkinSelectUI.actionTabButton), actionTab),
            (nameof(SkinSelectUI.btn_Back), back), (nameof(SkinSelectUI.iconRoot), iconRoot), (nameof(SkinSelectUI.pageCaption), caption),
            (nameof(SkinSelectUI.skinPages), new[] { classic, lucky, collector }), (nameof(SkinSelectUI.firstActionPage), firstActionPage),
            (nameof(SkinSelectUI.storeSkinPage), storePage), (nameof(SkinSelectUI.selectStoreSkin), storeSelected),
            (nameof(SkinSelectUI.storeSkinPoint), ((List<object?>)skinDots["children"]!)[2]), (nameof(SkinSelectUI.storeSkinButton), storeButton),
            (nameof(SkinSelectUI.skinDots), skinDots), (nameof(SkinSelectUI.actionDots), actionDots));
    }

    /// <summary>The selection marker: a thick yellow frame of four bars and a tick inside the top right corner.</summary>
    private static Obj ItemFrame(string name, (Num W, Num H) size)
    {
        // Each bar's centre is moved in by half its thickness, which keeps the frame inside the
        // item: at a height of 330 the top bar sits at 165 - 6 = 159 and its outer edge at 165.
        var (w, h) = size;
        Num t = 12;
        List<Obj> bars =
        [
            Node("Top", (0, h / 2 - t / 2), (w, t), [Image(Yellow, outline: false)]),
            Node("Bottom", (0, -h / 2 + t / 2), (w, t), [Image(Yellow, outline: false)]),
            Node("Left", (-w / 2 + t / 2, 0), (t, h), [Image(Yellow, outline: false)]),
            Node("Right", (w / 2 - t / 2, 0), (t, h), [Image(Yellow, outline: false)]),
        ];
        // The whole frame starts inactive and is switched as one node. The tick comes last, so it
        // is drawn over the bars where they meet: its outer edges are 40 - 32 = 8 from the item's,
        // and the bars are 12 thick.
        return Node(name, (0, 0), size, [Image(Clear, outline: false)], active: false,
            children: [.. bars, Node("Tick", (w / 2 - 40, h / 2 - 40), (64, 64), children: Check(64))]);
    }

    private static Obj SkinItem()
    {
        var (w, h) = SkinCell;
        var unlocked = Node("img_Unlocked", (0, 0), (w - 24, h - 24), [Image("#e9f5dbff", "RoundedRectangle", radius: 24, outline: false)]);
        var head = Node("img_SkinIcon", (0, -10), (240, 290), [Image(Clear, outline: false)]);
        // This cover comes after the icon among the children, so it dims the icon when it is
        // active; the selection frame comes later still and stays bright on top of it.
        var locked = Node("img_Locked", (0, 0), (w, h), [Image("#1d3557aa", "RoundedRectangle", radius: 30, outline: false)], active: false, children: [
            Node("Icon", (0, 0), (110, 110), children: Lock(110, "#ced4daff"))]);
        var selected = ItemFrame("Img_Selected", (w, h));
        return Node("SkinSelectItem", (0, 0), (w, h), [Image(White, "RoundedRectangle", ray: true, radius: 30), Comp("Button"), Comp("ButtonScale")],
            [unlocked, head, locked, selected]).Bind(nameof(SkinSelectItem),
            (nameof(SkinSelectItem.img_SkinIcon), head), (nameof(SkinSelectItem.img_Unlocked), unlocked), (nameof(SkinSelectItem.img_Locked), locked),
            (nameof(SkinSelectItem.Img_Selected), selected));
    }

    private static Obj ActionItem()
    {
        var (w, h) = ActionCell;
        // The press area is a child as large as the item, not the root as in the skin item, and it
        // comes first so that the rest is drawn over it.
        var self = Button("Btn_Self", null, (0, 0), (w, h), White, radius: 30);
        // The icon's own place is the middle of its spot: a move's icon file is shown there at its own size.
        var icon = Node("Img_Icon", (0, 0), (150, 150), [Image(Clear, outline: false)], [Nested("UI/Icons/DeathAction", "Picture", scale: 1.5)]);
        var spot = Node("IconSpot", (0, 70), (150, 150), children: [icon]);
        var name = Number("Txt_Name", "", (0, -40), (w - 40, 64), 42, Ink);
        var locked = Node("Lock", (0, 0), (w, h), [Image("#1d3557aa", "RoundedRectangle", radius: 30, outline: false)], active: false, children: [
            Node("Icon", (0, 30), (120, 120), children: Lock(120, "#ced4daff"))]);
        var selected = ItemFrame("Selected", (w, h));
        // The ad button comes after the lock's cover, so it is drawn on top of it. It spans y -175
        // to -75, below the name, which ends at -72, and just inside the cell's lower edge at
        // -180.
        var ad = AdButton("Btn_AdGet", (0, -125), (410, 100), font: 40, active: false);
        return Node("DeathActionSelectItem", (0, 0), (w, h), children: [self, spot, name, locked, selected, ad]).Bind(nameof(ActionSelectItem),
            (nameof(ActionSelectItem._iconImg), icon), (nameof(ActionSelectItem._nameTxt), name), (nameof(ActionSelectItem._lockGo), locked),
            (nameof(ActionSelectItem._selectedGo), selected), (nameof(ActionSelectItem._adGetBtn), ad), (nameof(ActionSelectItem._btn), self),
            (nameof(ActionSelectItem._animAd), ad));
    }
}
