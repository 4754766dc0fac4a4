/*
 * Writes the chest room, the chest and the two clips the chest plays. Build writes the clips first
 * and then the templates from Room and Chest, but the link between them is by strings: Chest names
 * the clips by path, and the curves in Box_Open find the lid by its node name. Both methods make
 * their nodes as locals, so that one object goes into the tree and into Bind as the field's
 * target. The room's grid is left empty here; the chest is a template of its own, sized to the
 * grid's cell.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The chest room "UI/BoxRewardUI" and its chest "UI/BoxRewardItem": the best reward, nine chests, the bones that open them.</summary>
public static class BoxRewardUITemplate
{
    private const string Brown = "#9c6644ff";

    /// <summary>
    /// The Box_Open curves start at the lid's resting height, y 40 in Chest, so moving the lid
    /// there means changing the first key too, or it jumps when the clip starts. PlayEffect is
    /// named by a plain string, which the compiler doesn't check.
    /// </summary>
    public static void Build(Assets a)
    {
        // The lid flies up; the reward shows as it lifts.
        a.Clip("Box_Open", 0.5, [
            Curve("BoxUp", "RectTransform", "anchoredPosition.y", [(0, 40), (0.25, 120), (0.5, 110)]),
            Curve("BoxUp", "Transform", "localRotation", [(0, 0), (0.25, 18), (0.5, 14)]),
        ], events: [new Obj { ["time"] = 0.2, ["function"] = "PlayEffect" }]);
        // The empty path scales the node that carries the player, ItemRoot: from 0.3 past full
        // size to 1.2 at 0.25 s, then back to 1.
        a.Clip("Box_Item", 0.4, ScaleXY("", [(0, 0.3), (0.25, 1.2), (0.4, 1)]));
        a.Write("UI/BoxRewardUI", Room());
        a.Write("UI/BoxRewardItem", Chest());
    }

    private static Obj Room()
    {
        Num[] xs = [-200, 0, 200];
        // ToList matters: the nodes are read once for the tree and again for Bind, and a lazy
        // Select would build new ones on each pass. Backgrounds and bones share xs, so background
        // i lies exactly under bone i.
        var bgs = xs.Select((x, i) => Node($"skeletonBg{i + 1}", (x, 0), (150, 150), [Image("#ffffff40", "Circle", outline: false)], active: false)).ToList();
        var bones = xs.Select((x, i) => Icon("Bone", $"skeleton{i + 1}", (x, 0), 150)).ToList();
        var bestPicture = RewardPictures.Slot("spr_BestItem", (0, 0), 110);
        var bestCount = Number("lbl_BestItemNum", "×0", (170, 0), (220, 100), 64, Ink);
        var skinPos = Node("skinPos", (0, 0), (160, 160), scale: 0.45, active: false);
        // Three cells of 270 and two gaps of 30 take 870 of the 900 units, and nine chests fill
        // the same height in three rows.
        var grid = Node("Grid", (0, 40), (900, 900), [Comp("GridLayoutGroup", ("cellSize", new[] { 270, 270 }), ("spacing", new[] { 30, 30 }),
            ("constraint", "FixedColumnCount"), ("constraintCount", 3))]);
        // The backgrounds come before the bones so that they are drawn behind them.
        var skeleton = Node("Skeleton", (0, -600), (700, 180), children: [.. bgs, .. bones]);
        // Sits exactly on the bone row, and the continue button (y -775 to -625) overlaps both
        // this one and the no-thanks button. All three start inactive, so whoever shows them must
        // choose which appear together.
        var ad = AdButton("btn_Ads", (0, -600), (560, 150), gainIcon: "Bone", gain: "+3", active: false);
        var thanks = Button("btn_Thanks", Texts.NoThanks, (0, -790), (400, 110), White, active: false, font: 48);
        var next = Button("btn_TapToContinue", Texts.TapToContinue, (0, -700), (600, 150), WinUITemplate.Green, active: false, textColor: White);
        return Stretch("BoxRewardUI", [Image("#3d348bff", ray: true, outline: false)], [
            Label("Title", Texts.ChestTitle, (0, 830), (1000, 140), 100, Yellow, Ink),
            // The best reward's box: its label, its picture (or the skin figure, scaled into the box) and its count.
            Node("BestItem", (0, 620), (560, 180), [Image(White, "RoundedRectangle", radius: 30)], [
                Label("Caption", Texts.Best, (-190, 0), (160, 100), 48, Red), bestPicture, bestCount, skinPos]),
            grid,
            Label("Hint", Texts.ChestHint, (0, -470), (1000, 80), 48, White),
            skeleton, ad, thanks, next,
        ]).Bind(nameof(BoxRewardUI), (nameof(BoxRewardUI.m_Box), grid), (nameof(BoxRewardUI.m_Skeleton), skeleton),
            (nameof(BoxRewardUI.skeletons), bones), (nameof(BoxRewardUI.skeletonBgs), bgs), (nameof(BoxRewardUI.btn_Ads), ad),
            (nameof(BoxRewardUI.btn_Thanks), thanks), (nameof(BoxRewardUI.btn_TapToContinue), next), (nameof(BoxRewardUI.spr_BestItem), bestPicture),
            (nameof(BoxRewardUI.lbl_BestItemNum), bestCount), (nameof(BoxRewardUI.skinPos), skinPos), (nameof(BoxRewardUI._animAD), ad));
    }

    private static Obj Chest()
    {
        var redBg = Node("Img_RedBg", (0, 0), (200, 200), [Image("#e6394699", "Circle", outline: false)], active: false);
        var picture = RewardPictures.Slot("spr_Item", (0, 10), 110);
        var count = Number("lbl_ItemNum", "×0", (0, -80), (220, 70), 52, White, Ink);
        var skinPos = Node("skinPos", (0, -40), (160, 160));
        // Hidden apart from its parent ItemRoot, which stays active and carries the clip player.
        // The same node is bound twice, in BoxEvent and in BoxRewardItem.
        var item = Node("Item", (0, 20), (220, 220), active: false, children: [redBg, picture, count, skinPos]);
        var effect = Node("Effect", (0, 20), (260, 260), [Image("#ffbe0b66", "Circle", outline: false)], active: false);
        var lid = Node("BoxUp", (0, 40), (240, 70), [Image("#b07d54ff", "RoundedRectangle", radius: 20)]);
        var itemRoot = Node("ItemRoot", (0, 0), (220, 220), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/Box_Item" }), ("playAutomatically", false))], [item]);
        // The lid has to stay a direct child of this node, since Box_Open looks for "BoxUp" from
        // here. Child order is drawing order: effect behind, then body, lid and item.
        var box = Node("Box", (0, 0), (270, 270), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/Box_Open" }), ("playAutomatically", false))], [
            effect,
            Node("BoxBody", (0, -40), (220, 150), [Image(Brown, "RoundedRectangle", radius: 20)]),
            lid, itemRoot,
        ]).Bind(nameof(BoxEvent), (nameof(BoxEvent.effect), effect), (nameof(BoxEvent.item), item), (nameof(BoxEvent.aniRoot), itemRoot));
        return Node("BoxRewardItem", (0, 0), (270, 270),
            [Image("#ffffff18", "RoundedRectangle", ray: true, outline: false, radius: 30), Comp("Button")], [box])
            .Bind(nameof(BoxRewardItem), (nameof(BoxRewardItem.item), item), (nameof(BoxRewardItem.spr_Item), picture),
                (nameof(BoxRewardItem.lbl_ItemNum), count), (nameof(BoxRewardItem.skinPos), skinPos), (nameof(BoxRewardItem.redBgGo), redBg),
                (nameof(BoxRewardItem.Box), box), (nameof(BoxRewardItem.spr_BoxUp), lid));
    }
}
