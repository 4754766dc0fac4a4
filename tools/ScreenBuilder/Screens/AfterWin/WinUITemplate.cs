/*
 * Writes the win screen with the clips, card animator and star skeleton it plays. WriteClips makes
 * the moving parts and Root the node tree, with Card building each of the three cards. The two
 * halves meet only through strings: asset paths in the components, and node names in the curve
 * paths, so renaming a node such as "all", "Back" or "Btn_Get11" means changing its curve as well.
 * Nodes that the screen's class needs are kept in locals or in CardParts and handed to Bind at the
 * end.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The win screen "UI/WinUI": the skin bar, the three cards to turn, continue and the idle-mode button; its clips.</summary>
public static class WinUITemplate
{
    /// <summary>
    /// Other templates use these too: Dim backs the move popup and the cheat panel, Green colours
    /// the chest room's continue button.
    /// </summary>
    public const string Green = "#2a9d8fff", Dim = "#1d3557e6";

    public static void Build(Assets a)
    {
        WriteClips(a);
        a.Write("UI/WinUI", Root());
    }

    private static void WriteClips(Assets a)
    {
        // The empty path means the node with the player, here Draw, so best reward, cards and
        // buttons grow as one, overshooting to 1.08 before settling.
        a.Clip("WinUI_DrowOpen_2", 0.45, ScaleXY("", [(0, 0.2), (0.3, 1.08), (0.45, 1)]));
        // The free buttons nudge the player once the cards are on the table.
        a.Clip("WinUI_DrowOpen_3", 0.6, new[] { 1, 2, 3 }.SelectMany(i => ScaleXY($"Btn_Get{i}1", [(0, 1), (0.3, 1.15), (0.6, 1)])));
        // Played by the Icon node on a card's face, not by the card.
        a.Clip("WinUI_QTan", 0.4, ScaleXY("", [(0, 0.4), (0.25, 1.3), (0.4, 1)]));
        // A card turns over: it narrows to an edge, the back gives way to the face, and it widens again.
        var turn = a.Clip("CardTurn", 0.5, [
            Curve("all/card", "Transform", "localScale.x", [(0, 1), (0.2, 0.02), (0.45, 1.08), (0.5, 1)]),
            Curve("all/card/Back", "GameObject", "active", [(0, 1), (0.2, 0)]),
            Curve("all/card/Reward", "GameObject", "active", [(0, 0), (0.2, 1)]),
        ]);
        // The curve paths start at the node that holds the Animator. All three have a key at 0.2
        // s, when the 260-wide card is squeezed to about 5 units and the swap of back and face
        // can't be seen; move that key in all of them or in none.
        a.Animator("CardTurn", [("Turn", turn, false)]);
        // The star is a circle of radius 40, so 80 across in its 90-unit node. "idle" has no keys
        // and holds still; "animation" swells from 0.4 to 1.5 and ends at scale 1 after one whole
        // turn, upright again. Both are picked by name, "idle" as the starting animation in Root.
        a.Write("UI/Skeletons/LuckFull", new Obj
        {
            ["name"] = "LuckFull",
            ["bones"] = new[] { new Obj { ["name"] = "root" }, new Obj { ["name"] = "star", ["parent"] = "root" } },
            ["slots"] = new[] { new Obj { ["name"] = "star", ["bone"] = "star", ["attachment"] = "star", ["attachments"] = new Obj {
                ["star"] = new Obj { ["type"] = "circle", ["radius"] = 40, ["fill"] = "#ffbe0b", ["outline"] = "#1d3557", ["outlineWidth"] = 4 } } } },
            ["animations"] = new[]
            {
                new Obj { ["name"] = "idle", ["duration"] = 1, ["bones"] = new Obj() },
                new Obj { ["name"] = "animation", ["duration"] = 0.9, ["bones"] = new Obj { ["star"] = new Obj {
                    ["scale"] = new[] { Scale(0, 0.4), Scale(0.35, 1.5), Scale(0.9, 1) },
                    ["rotate"] = new[] { new Obj { ["time"] = 0, ["value"] = 0 }, new Obj { ["time"] = 0.9, ["value"] = 360 } } } } },
            },
        });
    }

    /// <summary>
    /// One key of a skeleton animation, with x and y equal so the star keeps its proportions.
    /// </summary>
    private static Obj Scale(Num time, Num s) => new() { ["time"] = time, ["x"] = s, ["y"] = s };

    /// <summary>
    /// Keeps hold of the nodes buried inside a card, so that Root can bind them without searching
    /// the tree.
    /// </summary>
    private sealed record CardParts(Obj Card, Obj Face, Obj Light);

    /// <summary>
    /// The number i, counted from 1, only goes into the card's name; x is its centre within Draw.
    /// </summary>
    private static CardParts Card(int i, Num x)
    {
        // Inactive until CardTurn switches it on. The icon pictures are drawn at 100 units, so the
        // scale 1.5 fills the 150-unit slot.
        var face = Node("Reward", (0, 0), (260, 380), [Image(White, "RoundedRectangle", radius: 30)], [
            Node("Icon", (0, 40), (150, 150), [Image(Clear, "Circle", outline: false),
                Comp("ClipPlayer", ("clips", new[] { "UI/Clips/WinUI_QTan" }), ("playAutomatically", false))],
                [Nested("UI/Icons/Coin", "Picture", scale: 1.5)]),
            Number("Num", "0", (0, -110), (240, 90), 70, Ink),
        ], active: false);
        // The same size as the face, so the outline doesn't jump when one replaces the other
        // mid-turn.
        var back = Node("Back", (0, 0), (260, 380), [Image(Ink, "RoundedRectangle", radius: 30, outlineColor: Yellow)],
            [Number("Mark", "?", (0, 0), (200, 200), 160, Yellow)]);
        // Reaches 20 units beyond the card on each side and comes first among the children, so it
        // shows as a rim behind back and face. Being inside "card", it narrows with them.
        var light = Node("Game_CardLight", (0, 0), (300, 420), [Image("#ffbe0b80", "RoundedRectangle", radius: 40, outline: false)]);
        // The Animator starts disabled, which keeps the card back up until it is enabled. The turn
        // scales the inner "card" node and leaves this one's scale alone.
        var card = Node($"Mission_ui_card{i}", (x, 0), (300, 420),
            [Comp("Animator", ("controller", "UI/Animators/CardTurn"), ("enabled", false))],
            [Node("all", (0, 0), (300, 420), children: [Node("card", (0, 0), (300, 420), children: [light, back, face])])]);
        return new(card, face, light);
    }

    private static Obj Root()
    {
        // Cards 300 wide at steps of 340 leave gaps of 40 and span -490 to 490, inside Draw's
        // 1080. The buttons use the same centres.
        Num[] xs = [-340, 0, 340];
        var bestPicture = RewardPictures.Slot("Img_BestReward", (0, 0), 100);
        var bestCount = Number("Txt_BestReward", "0", (150, 0), (200, 100), 64, Ink);
        var best = Node("BestReward", (0, 330), (520, 140), [Image(White, "RoundedRectangle", radius: 30)], [
            Label("Caption", Texts.Best, (-170, 0), (160, 100), 48, Red), bestPicture, bestCount]);
        // The list builds each card once. Bind reads it three times, and a lazy Select would bind
        // new cards that are not in the tree.
        var cards = xs.Select((x, i) => Card(i + 1, x)).ToList();
        // The names are the card number followed by a 1: Btn_Get11, Btn_Get21, Btn_Get31.
        // WinUI_DrowOpen_3 builds the same names to find them.
        var free = xs.Select((x, i) => Button($"Btn_Get{i + 1}1", Texts.Free, (x, -290), (260, 110))).ToList();
        // On the same spots as the free buttons but inactive, so a card's two buttons are meant to
        // be shown in turn.
        var ads = xs.Select((x, i) => AdButton($"Btn_Get{i + 1}", (x, -290), (260, 110), font: 40, mark: false, active: false)).ToList();
        // Cards and buttons must be direct children here, because the second clip looks for the
        // buttons by bare name.
        var draw = Node("Draw", (0, -60), (1080, 900), [Comp("ClipPlayer", ("clips", new[] { "UI/Clips/WinUI_DrowOpen_2", "UI/Clips/WinUI_DrowOpen_3" }),
            ("playAutomatically", false))], [best, .. cards.Select(c => c.Card), .. free, .. ads]);
        // The bar, its full-bar star at the right end, and the percentage beyond the star.
        var glow = Node("mission_hell_jindufx", (0, 0), (660, 110), [Image("#8ecae640", "RoundedRectangle", radius: 55, outline: false)], active: false);
        var full = Node("skinProgressFullGo", (300, 0), (90, 90), [
            Comp("SkeletonGraphic", ("skeletonDataPath", "UI/Skeletons/LuckFull"), ("startingAnimation", "idle"), ("raycastTarget", false))], active: false);
        // Runs from 355 to 525, clear of the star's edge at 345. The bar's own shift of -60 brings
        // the end to 465 on the screen.
        var percent = Number("lbl_LuckProgress", "0%", (440, 0), (170, 80), 52, Yellow, Ink);
        // The fillRect path begins with this node's own name, so a rename must be made there too.
        // Fill has both anchors at x 0 and no offsets, so it starts with no width. With
        // interactable off, the slider only displays progress.
        var slider = Node("luckSlider", (-60, 470), (600, 70),
            [Comp("Slider", ("fillRect", "luckSlider/Fill Area/Fill"), ("interactable", false))], [
            glow,
            Node("Background", rect: new Obj { ["stretch"] = true }, comps: [Image("#ffffff55", "RoundedRectangle", radius: 35)]),
            Node("Fill Area", rect: new Obj { ["stretch"] = true }, children: [
                Node("Fill", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["offsetMin"] = (0, 0), ["offsetMax"] = (0, 0) },
                    comps: [Image(Green, "RoundedRectangle", radius: 35, outline: false)])]),
            Label("Caption", Texts.NewSkin, (0, 0), (460, 64), 40, White, Ink),
            full, percent,
        ]);
        // Point and Up become children of the button below; Label is only bound, to
        // lbl_HellPointNum.
        var badge = Screens.InLevel.SkipUITemplate.HellBadgeParts((100, 70), (110, 70), 35, 40, (100, 70), 70);
        var hell = Button("btn_Hell", Texts.Hell, (-380, -760), (240, 140), Red, textColor: White, children: [badge.Point, badge.Up]);
        var level = Number("lbl_ActionLevel", "", (0, 650), (800, 100), 70, White);
        var deathPos = Node("DeathPos", (0, 60), (300, 360), active: false);
        var next = Button("Btn_Skip", Texts.Continue, (0, -760), (460, 150), Green, active: false, textColor: White);
        var soon = Label("lbl_NextNotice", Texts.MoreLevelsSoon, (0, -880), (900, 70), 40, White, Ink, active: false);
        // Last among the children and so on top of the whole screen; with raycastTarget off it
        // doesn't keep presses from the buttons beneath.
        var touch = Node("ScreenTouch", rect: new Obj { ["stretch"] = true }, comps: [Comp("OnlyTouch", ("raycastTarget", false))]);
        // In the bound lists, index i means the same card throughout, from buttons to faces and
        // lights. The slider node serves two fields, and the three HellBadge names are bound in
        // this same call as WinUI's own.
        return Stretch("WinUI", [Image(Dim, ray: true, outline: false)], [
            Label("Title", Texts.WinTitle, (0, 780), (1000, 160), 110, Yellow, Ink),
            level, slider, deathPos, draw, hell, next, soon, touch,
        ]).Bind(nameof(WinUI),
            (nameof(WinUI.lbl_ActionLevel), level), (nameof(WinUI.skinProgressTxt), percent), (nameof(WinUI._bestRewardCountTxt), bestCount),
            (nameof(WinUI.btn_Skip), next), (nameof(WinUI.btn_Hell), hell), (nameof(WinUI.screenTouch), touch),
            (nameof(WinUI.drawGo), draw), (nameof(WinUI.DeathPos), deathPos), (nameof(WinUI._bestRewardGo), best), (nameof(WinUI.progressEffectGo), glow),
            (nameof(WinUI.luckSlideGo), slider), (nameof(WinUI.skinProgressFullGo), full), (nameof(WinUI.lbl_NextNotice), soon),
            (nameof(WinUI.skinProgressSld), slider), (nameof(WinUI._bestRewardIconImg), bestPicture),
            (nameof(WinUI.adGetBtns), ads), (nameof(WinUI.noAdGetBtns), free), (nameof(WinUI.rewardGos), cards.Select(c => c.Card)),
            (nameof(WinUI.iconCanvases), cards.Select(c => c.Face)), (nameof(WinUI.rewardLightImgs), cards.Select(c => c.Light)),
            (nameof(WinUI._animAD1), ads[0]), (nameof(WinUI._animAD2), ads[1]), (nameof(WinUI._animAD3), ads[2]),
            (nameof(HellBadge.BrainPoint), badge.Point), (nameof(HellBadge.lbl_HellPointNum), badge.Label), (nameof(HellBadge.hellUp), badge.Up));
    }
}
