/*
 * Builds the picture book in two kinds of asset: pages for 3, 4 and 6 pieces, and the screen whose
 * grid is left empty for them. For a page, Cells divides the 600-unit picture, Cover turns each
 * cell into a locked cover in page units, and PuzzlePage lays the covers over the full picture.
 * Book sets up the scroll view and the arrows. Page and BookScale tie the parts together, so sizes
 * should be changed there and not in a single node.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The picture book "UI/Puzzle/PuzzleUI": a page per picture ("UI/Puzzle/PuzzlePage3|4|6", by its number of pieces) in a horizontal scroll view.</summary>
public static class PuzzleUITemplate
{
    /// <summary>
    /// Serves as the page's size and as the grid's cell size in Book. GridLayoutGroup forces its
    /// cell size on its children, so the two have to stay equal.
    /// </summary>
    private static readonly (Num W, Num H) Page = (1080, 1400);
    /// <summary>The picture on a page, against its 600 units.</summary>
    private static readonly Num BookScale = 1.3, PictureY = 150;

    public static void Build(Assets a)
    {
        // The last key repeats the first scale, so the loop restarts without a jump.
        a.Clip("PuzzlePage_reward_anim", 1.0, ScaleXY("", [(0, 1), (0.5, 1.12), (1, 1)]), wrap: "loop");
        foreach (int count in new[] { 3, 4, 6 }) a.Write($"UI/Puzzle/PuzzlePage{count}", PuzzlePage(count));
        a.Write("UI/Puzzle/PuzzleUI", Book());
    }

    /// <summary>The pieces' centres and sizes, as the game cuts a picture (PicturePiece.Cell): left to right, top to bottom.</summary>
    private static List<((Num X, Num Y) Centre, (Num W, Num H) Size)> Cells(int count)
    {
        // A new number of pieces needs a case here as well as an entry in Build's list; without
        // the case the build stops with this exception.
        var (cols, rows) = count switch { 3 => (3, 1), 4 => (2, 2), 6 => (3, 2), _ => throw new ArgumentException($"No page of {count} pieces.") };
        Num side = PicturesTemplate.Side;
        Num w = side / cols, h = side / rows;
        // i % cols is the column and i / cols, a whole-number division, the row; the added 0.5
        // moves from the cell's edge to its middle. With 6 pieces a cell is 200 x 300, and i = 4
        // is column 1, row 1, centred at (0, -150).
        return [.. Enumerable.Range(0, count).Select(i => ((-side / 2 + w * (i % cols + 0.5), side / 2 - h * (i / cols + 0.5)), (w, h)))];
    }

    private static Obj Cover(int k, (Num X, Num Y) centre, (Num W, Num H) size)
    {
        var s = BookScale;
        // Goes from picture units to page units: a 200 x 300 cell becomes 260 x 390, and its
        // centre (0, -150) lands at (0, -45) once PictureY is added.
        Num w = size.W * s, h = size.H * s;
        var lockIcon = Node("Lock", (0, 40), (100, 100), children: Lock(100));
        var notice = Number("lbl_Notice", "", (0, -60), (w - 20, 90), 34, Ink);
        // The width follows narrow covers and stops at 240: a cover 260 wide gives 230, one 390
        // wide gives 240. The ad button below shares this place, 70 above the cover's lower edge,
        // and both start inactive.
        var get = Button("btn_Get", Texts.Take, (0, -h / 2 + 70), (Num.Min(w - 30, 240), 90), Green, font: 36, active: false);
        var ad = AdButton("btn_Ads", (0, -h / 2 + 70), (Num.Min(w - 20, 250), 96), key: Texts.Take, font: 32, active: false);
        return Node($"part{k}", (centre.X * s, PictureY + centre.Y * s), (w, h), [Image(White, outline: 4)], [lockIcon, notice, get, ad])
            .Bind(nameof(PUzzlePagePart), (nameof(PUzzlePagePart.btn_Ads), ad), (nameof(PUzzlePagePart.btn_Get), get),
                (nameof(PUzzlePagePart.m_Lock), lockIcon), (nameof(PUzzlePagePart.lbl_Notice), notice), (nameof(PUzzlePagePart._animAD), ad));
    }

    private static Obj PuzzlePage(int count)
    {
        var side = PicturesTemplate.Side * BookScale;
        var number = Number("lbl_Num", "", (0, 0), (100, 90), 60, Ink);
        var title = Number("lbl_Title", "", (40, 610), (700, 110), 70, Ink);
        var full = Node("FullImage", (0, PictureY), (side, side), [Image(Clear, outline: false)]);
        // ToList creates the covers once, so the nodes placed on the page are the very ones bound
        // below. Names start at part1, while the bound list starts at index 0.
        var covers = Cells(count).Select((c, i) => Cover(i + 1, c.Centre, c.Size)).ToList();
        var mask = Node("PageMask", (0, PictureY), (side, side), [Image("#ffffffcc", outline: false)], active: false);
        // At 810 against the picture's 780, the frame stands out 15 units on each side.
        var line = Node("PuzzlePage_line", (0, PictureY), (side + 30, side + 30), [Image("#ffbe0b33", "RoundedRectangle", radius: 20,
            outlineColor: Yellow, outline: 16)], active: false);
        var rewardPicture = Node("spr_Reward", (0, 20), (150, 150), [Image(Clear, outline: false)]);
        var rewardCount = Number("lbl_RewardNum", "", (0, -85), (240, 60), 46, Ink);
        var taken = Node("rewardGet", (70, 70), (90, 90), children: Check(90), active: false);
        var reward = Node("reward", (-170, -470), (220, 220), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/PuzzlePage_reward_anim" }), ("playAutomatically", false))],
            [rewardPicture, rewardCount, taken]);
        var claim = Button("btn_GetReward", Texts.Claim, (200, -470), (320, 130), Green, font: 50);
        // Sibling order is drawing order: the covers must follow the full picture to hide it, and
        // the mask and the frame must follow the covers.
        var page = Node($"PuzzlePage{count}", (0, 0), Page, [Comp("CanvasGroup")], [
            Node("Plate", (0, 0), (Page.W - 80, Page.H - 40), [Image(White, "RoundedRectangle", radius: 50)]),
            Node("NumBadge", (-400, 610), (110, 110), [Image(Yellow, "Circle")], [number]),
            title, full, .. covers, mask, line, reward, claim,
        ]);
        // The type is written with its namespace because the method PuzzlePage of this class hides
        // the short name.
        return page.Bind(nameof(Game.Screens.Rewards.PuzzlePage), (nameof(Game.Screens.Rewards.PuzzlePage.lbl_Title), title),
            (nameof(Game.Screens.Rewards.PuzzlePage.lbl_Num), number), (nameof(Game.Screens.Rewards.PuzzlePage.lbl_RewardNum), rewardCount),
            (nameof(Game.Screens.Rewards.PuzzlePage.fullImage), full), (nameof(Game.Screens.Rewards.PuzzlePage.spr_Reward), rewardPicture),
            (nameof(Game.Screens.Rewards.PuzzlePage.btn_GetReward), claim), (nameof(Game.Screens.Rewards.PuzzlePage.rewardGet), taken),
            (nameof(Game.Screens.Rewards.PuzzlePage.pageMask), mask), (nameof(Game.Screens.Rewards.PuzzlePage.fullEffect), line),
            (nameof(Game.Screens.Rewards.PuzzlePage.aniReward), reward), (nameof(Game.Screens.Rewards.PuzzlePage.covers), covers));
    }

    /// <summary>
    /// With flip the tip is at the middle of the left edge, otherwise at the middle of the right
    /// one.
    /// </summary>
    private static Obj ArrowButton(string name, Num x, bool flip)
    {
        (Num, Num)[] pts = flip ? [(1, 0), (1, 1), (0, 0.5)] : [(0, 0), (0, 1), (1, 0.5)];
        return Button(name, null, (x, 150), (120, 160), White, children: [
            Node("Arrow", (0, 0), (60, 90), [Image(Teal, "Polygon", points: pts, outline: 3)])]);
    }

    private static Obj Book()
    {
        // One fixed row makes pages line up to the right. The width starts at a single page, and a
        // clamped ScrollRect moves no further than its content's rect, so the width has to grow
        // with the number of pages.
        var grid = Node("Grid", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["pivot"] = (0, 0.5), ["pos"] = (0, 0), ["size"] = (Page.W, 0) },
            comps: [Comp("GridLayoutGroup", ("cellSize", Page), ("spacing", new[] { 0, 0 }), ("constraint", "FixedRowCount"), ("constraintCount", 1))]);
        // The content and viewport paths start below the root PuzzleUI, so renaming or moving one
        // of these nodes means changing the strings too. The clear image is there to catch drags
        // between the pages' own controls.
        var scroll = Node("Scroll View", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (0, 40), ["offsetMax"] = (0, -240) },
            comps: [Image(Clear, ray: true, outline: false),
                Comp("ScrollRect", ("content", "Scroll View/Viewport/Grid"), ("viewport", "Scroll View/Viewport"), ("horizontal", true),
                    ("vertical", false), ("movementType", "Clamped"), ("inertia", false))],
            children: [Stretch("Viewport", [Comp("RectMask2D")], [grid])]);
        var back = Anchored(Button("btn_Back", Texts.Back, (110, -110), (170, 110), White, font: 40, radius: 30), (0, 1));
        var left = ArrowButton("btn_Left", -480, true);
        var right = ArrowButton("btn_Right", 480, false);
        return Stretch("PuzzleUI", [Image("#fde2e4ff", ray: true, outline: false)], [
            Node("Band", rect: new Obj { ["anchorMin"] = (0, 1), ["anchorMax"] = (1, 1), ["pivot"] = (0.5, 1), ["size"] = (0, 220) }, comps: [Image("#e5989bff", outline: false)]),
            Anchored(Label("Title", Texts.Pictures, (0, -110), (600, 130), 90, White, Ink), (0.5, 1)),
            back, scroll, left, right,
        ]).Bind(nameof(PuzzleUI), (nameof(PuzzleUI.btn_Back), back), (nameof(PuzzleUI.btn_Left), left), (nameof(PuzzleUI.btn_Right), right),
            (nameof(PuzzleUI.m_ScrollRect), scroll), (nameof(PuzzleUI.m_Grid), grid));
    }
}
