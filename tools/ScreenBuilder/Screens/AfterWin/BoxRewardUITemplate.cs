using static ScreenBuilder.Kit.Curves;
using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The chest room "UI/BoxRewardUI" and its chest "UI/BoxRewardItem": the best reward, nine chests, the bones that open them.</summary>
public static class BoxRewardUITemplate
{
    private const string Brown = "#9c6644ff";

    public static void Build(Assets a)
    {
        // The lid flies up; the reward shows as it lifts.
        a.Clip("Box_Open", 0.5, [
            Curve("BoxUp", "RectTransform", "anchoredPosition.y", [(0, 40), (0.25, 120), (0.5, 110)]),
            Curve("BoxUp", "Transform", "localRotation", [(0, 0), (0.25, 18), (0.5, 14)]),
        ], events: [new Obj { ["time"] = 0.2, ["function"] = "PlayEffect" }]);
        a.Clip("Box_Item", 0.4, ScaleXY("", [(0, 0.3), (0.25, 1.2), (0.4, 1)]));
        a.Write("UI/BoxRewardUI", Room());
        a.Write("UI/BoxRewardItem", Chest());
    }

    private static Obj Room()
    {
        Num[] xs = [-200, 0, 200];
        var bones = xs.Select((x, i) => Node($"skeletonBg{i + 1}", (x, 0), (150, 150), [Image("#ffffff40", "Circle", outline: false)], active: false))
            .Concat(xs.Select((x, i) => Icon("Bone", $"skeleton{i + 1}", (x, 0), 150))).ToList();
        return Stretch("BoxRewardUI", [Image("#3d348bff", ray: true, outline: false)], [
            Label("Title", Texts.ChestTitle, (0, 830), (1000, 140), 100, Yellow, Ink),
            // The best reward's box: its label, its picture (or the skin figure, scaled into the box) and its count.
            Node("BestItem", (0, 620), (560, 180), [Image(White, "RoundedRectangle", radius: 30)], [
                Label("Caption", Texts.Best, (-190, 0), (160, 100), 48, Red),
                RewardPictures.Slot("spr_BestItem", (0, 0), 110),
                Number("lbl_BestItemNum", "×0", (170, 0), (220, 100), 64, Ink),
                Node("skinPos", (0, 0), (160, 160), scale: 0.45, active: false),
            ]),
            Node("Grid", (0, 40), (900, 900), [Comp("GridLayoutGroup", ("cellSize", new[] { 270, 270 }), ("spacing", new[] { 30, 30 }),
                ("constraint", "FixedColumnCount"), ("constraintCount", 3))]),
            Label("Hint", Texts.ChestHint, (0, -470), (1000, 80), 48, White),
            Node("Skeleton", (0, -600), (700, 180), children: bones),
            AdButton("btn_Ads", (0, -600), (560, 150), gainIcon: "Bone", gain: "+3", active: false),
            Button("btn_Thanks", Texts.NoThanks, (0, -790), (400, 110), White, active: false, font: 48),
            Button("btn_TapToContinue", Texts.TapToContinue, (0, -700), (600, 150), WinUITemplate.Green, active: false, textColor: White),
        ]);
    }

    private static Obj Chest()
    {
        var item = Node("Item", (0, 20), (220, 220), active: false, children: [
            Node("Img_RedBg", (0, 0), (200, 200), [Image("#e6394699", "Circle", outline: false)], active: false),
            RewardPictures.Slot("spr_Item", (0, 10), 110),
            Number("lbl_ItemNum", "×0", (0, -80), (220, 70), 52, White, Ink),
            Node("skinPos", (0, -40), (160, 160)),
        ]);
        var box = Node("Box", (0, 0), (270, 270), [
            Comp("ClipPlayer", ("clips", new[] { "UI/Clips/Box_Open" }), ("playAutomatically", false)),
            Comp("BoxEvent", ("effect", "Box/Effect"), ("item", "Box/ItemRoot/Item"), ("aniRoot", "Box/ItemRoot")),
        ], [
            Node("Effect", (0, 20), (260, 260), [Image("#ffbe0b66", "Circle", outline: false)], active: false),
            Node("BoxBody", (0, -40), (220, 150), [Image(Brown, "RoundedRectangle", radius: 20)]),
            Node("BoxUp", (0, 40), (240, 70), [Image("#b07d54ff", "RoundedRectangle", radius: 20)]),
            Node("ItemRoot", (0, 0), (220, 220), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/Box_Item" }), ("playAutomatically", false))], [item]),
        ]);
        return Node("BoxRewardItem", (0, 0), (270, 270),
            [Image("#ffffff18", "RoundedRectangle", ray: true, outline: false, radius: 30), Comp("Button")], [box]);
    }
}
