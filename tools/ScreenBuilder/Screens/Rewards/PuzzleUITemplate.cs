using static ScreenBuilder.Kit.Curves;
using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The picture book "UI/Puzzle/PuzzleUI": a page per picture ("UI/Puzzle/PuzzlePage3|4|6", by its number of pieces) in a horizontal scroll view.</summary>
public static class PuzzleUITemplate
{
    private static readonly (Num W, Num H) Page = (1080, 1400);
    /// <summary>The picture on a page, against its 600 units.</summary>
    private static readonly Num BookScale = 1.3, PictureY = 150;

    public static void Build(Assets a)
    {
        a.Clip("PuzzlePage_reward_anim", 1.0, ScaleXY("", [(0, 1), (0.5, 1.12), (1, 1)]), wrap: "loop");
        foreach (int count in new[] { 3, 4, 6 }) a.Write($"UI/Puzzle/PuzzlePage{count}", PuzzlePage(count));
        a.Write("UI/Puzzle/PuzzleUI", Book());
    }

    /// <summary>The pieces' centres and sizes, as the game cuts a picture (PicturePiece.Cell): left to right, top to bottom.</summary>
    private static List<((Num X, Num Y) Centre, (Num W, Num H) Size)> Cells(int count)
    {
        var (cols, rows) = count switch { 3 => (3, 1), 4 => (2, 2), 6 => (3, 2), _ => throw new ArgumentException($"No page of {count} pieces.") };
        Num side = PicturesTemplate.Side;
        Num w = side / cols, h = side / rows;
        return [.. Enumerable.Range(0, count).Select(i => ((-side / 2 + w * (i % cols + 0.5), side / 2 - h * (i / cols + 0.5)), (w, h)))];
    }

    private static Obj Cover(int k, (Num X, Num Y) centre, (Num W, Num H) size)
    {
        var s = BookScale;
        Num w = size.W * s, h = size.H * s;
        return Node($"part{k}", (centre.X * s, PictureY + centre.Y * s), (w, h), [Image(White, outline: 4)], [
            Node("Lock", (0, 40), (100, 100), children: Lock(100)),
            Number("lbl_Notice", "", (0, -60), (w - 20, 90), 34, Ink),
            Button("btn_Get", Texts.Take, (0, -h / 2 + 70), (Num.Min(w - 30, 240), 90), Green, font: 36, active: false),
            AdButton("btn_Ads", (0, -h / 2 + 70), (Num.Min(w - 20, 250), 96), key: Texts.Take, font: 32, active: false),
        ]);
    }

    private static Obj PuzzlePage(int count)
    {
        var side = PicturesTemplate.Side * BookScale;
        return Node($"PuzzlePage{count}", (0, 0), Page, [Comp("CanvasGroup")], [
            Node("Plate", (0, 0), (Page.W - 80, Page.H - 40), [Image(White, "RoundedRectangle", radius: 50)]),
            Node("NumBadge", (-400, 610), (110, 110), [Image(Yellow, "Circle")], [Number("lbl_Num", "", (0, 0), (100, 90), 60, Ink)]),
            Number("lbl_Title", "", (40, 610), (700, 110), 70, Ink),
            Node("FullImage", (0, PictureY), (side, side), [Image(Clear, outline: false)]),
            .. Cells(count).Select((c, i) => Cover(i + 1, c.Centre, c.Size)),
            Node("PageMask", (0, PictureY), (side, side), [Image("#ffffffcc", outline: false)], active: false),
            Node("PuzzlePage_line", (0, PictureY), (side + 30, side + 30), [Image("#ffbe0b33", "RoundedRectangle", radius: 20,
                outlineColor: Yellow, outline: 16)], active: false),
            Node("reward", (-170, -470), (220, 220), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/PuzzlePage_reward_anim" }), ("playAutomatically", false))], [
                Node("spr_Reward", (0, 20), (150, 150), [Image(Clear, outline: false)]),
                Number("lbl_RewardNum", "", (0, -85), (240, 60), 46, Ink),
                Node("rewardGet", (70, 70), (90, 90), children: Check(90), active: false),
            ]),
            Button("btn_GetReward", Texts.Claim, (200, -470), (320, 130), Green, font: 50),
        ]);
    }

    private static Obj ArrowButton(string name, Num x, bool flip)
    {
        (Num, Num)[] pts = flip ? [(1, 0), (1, 1), (0, 0.5)] : [(0, 0), (0, 1), (1, 0.5)];
        return Button(name, null, (x, 150), (120, 160), White, children: [
            Node("Arrow", (0, 0), (60, 90), [Image(Teal, "Polygon", points: pts, outline: 3)])]);
    }

    private static Obj Book()
    {
        var grid = Node("Grid", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["pivot"] = (0, 0.5), ["pos"] = (0, 0), ["size"] = (Page.W, 0) },
            comps: [Comp("GridLayoutGroup", ("cellSize", Page), ("spacing", new[] { 0, 0 }), ("constraint", "FixedRowCount"), ("constraintCount", 1))]);
        var scroll = Node("Scroll View", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (0, 40), ["offsetMax"] = (0, -240) },
            comps: [Image(Clear, ray: true, outline: false),
                Comp("ScrollRect", ("content", "Scroll View/Viewport/Grid"), ("viewport", "Scroll View/Viewport"), ("horizontal", true),
                    ("vertical", false), ("movementType", "Clamped"), ("inertia", false))],
            children: [Stretch("Viewport", [Comp("RectMask2D")], [grid])]);
        return Stretch("PuzzleUI", [Image("#fde2e4ff", ray: true, outline: false)], [
            Node("Band", rect: new Obj { ["anchorMin"] = (0, 1), ["anchorMax"] = (1, 1), ["pivot"] = (0.5, 1), ["size"] = (0, 220) },
                comps: [Image("#e5989bff", outline: false)]),
            Anchored(Label("Title", Texts.Pictures, (0, -110), (600, 130), 90, White, Ink), (0.5, 1)),
            Anchored(Button("btn_Back", Texts.Back, (110, -110), (170, 110), White, font: 40, radius: 30), (0, 1)),
            scroll,
            ArrowButton("btn_Left", -480, true),
            ArrowButton("btn_Right", 480, false),
        ]);
    }
}
