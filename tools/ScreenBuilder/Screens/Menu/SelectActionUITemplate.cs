/*
 * Writes two trees, the level list and a single tile, after the clips and animators that they
 * name. The list's grid is written empty, with cells of 300 by 340 that match the tile's size, so
 * the two must change together. A tile holds the parts of its different states at once, stacked on
 * each other, and they are bound to the fields of SelectActionItem so that they can be switched.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.Menu;

/// <summary>The level list "UI/SelectActionUI" and its tile "UI/SelectActionItem", with the challenge notice and the tile's pop.</summary>
public static class SelectActionUITemplate
{
    public static void Build(Assets a)
    {
        // The empty path means the node that carries the Animator. The tile starts at 0.6,
        // overshoots to 1.15 at 0.3 s and rests at 1.
        var pop = a.Clip("TilePop", 0.5, ScaleXY("", [(0, 0.6), (0.3, 1.15), (0.5, 1)]));
        a.Animator("SelectActionItem", [("Idle", null, false), ("SelectActionItemanim", pop, false)]);
        // The fade works on the notice's CanvasGroup, which List() has to keep on the same node as
        // the Animator.
        var noticeIn = a.Clip("NoticeIn", 0.4, [Alpha("", 0, 1, 0.4), .. ScaleXY("", [(0, 0.5), (0.4, 1)])]);
        var noticeOut = a.Clip("NoticeOut", 0.4, [Alpha("", 1, 0, 0.4), .. ScaleXY("", [(0, 1), (0.4, 0.8)])]);
        a.Animator("UnLockChallengeNotice", [("UnLockChallengeNotice1", noticeIn, false), ("UnLockChallengeNotice3", noticeOut, false)]);
        a.Write("UI/SelectActionUI", List());
        a.Write("UI/SelectActionItem", Tile());
    }

    private static Obj List()
    {
        var back = Anchored(Button("btn_Back", Texts.Back, (110, 0), (160, 120), Yellow, font: 40, radius: 30), (0, 0.5));
        var top = Node("TopBar", rect: new Obj { ["anchorMin"] = (0, 1), ["anchorMax"] = (1, 1), ["pivot"] = (0.5, 1), ["size"] = (0, 200) },
            comps: [Image(Ink, outline: false)], children: [
                Label("Title", Texts.Levels, (0, 0), (600, 150), 80, White),
                back,
            ]);
        // The width is used up exactly: three cells of 300, two gaps of 40 and 10 of padding on
        // each side make 1000. The pivot is at the top, so rows extend downwards; n of them take
        // 340n + 40(n - 1) + 40 = 380n, which is 1140 for three.
        var grid = Node("Grid", rect: new Obj { ["anchorMin"] = (0.5, 1), ["anchorMax"] = (0.5, 1), ["pivot"] = (0.5, 1), ["pos"] = (0, 0), ["size"] = (1000, 1000) },
            comps: [Comp("GridLayoutGroup", ("cellSize", new[] { 300, 340 }), ("spacing", new[] { 40, 40 }), ("constraint", "FixedColumnCount"),
                ("constraintCount", 3), ("padding", new Obj { ["left"] = 10, ["right"] = 10, ["top"] = 20, ["bottom"] = 20 }))]);
        var viewport = Stretch("Viewport", [Comp("RectMask2D")], [grid]);
        // The top offset of 220 is the 200 high bar and a gap of 20. The ScrollRect's references
        // are paths that begin with this node's own name, so renaming Scroll View, Viewport or
        // Grid breaks them. The clear image gives drags between the tiles something to hit.
        var scroll = Node("Scroll View", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (0, 40), ["offsetMax"] = (0, -220) },
            comps: [Comp("ScrollRect", ("content", "Scroll View/Viewport/Grid"), ("viewport", "Scroll View/Viewport"), ("horizontal", false),
                ("vertical", true), ("scrollSensitivity", 190)), Image(Clear, ray: true, outline: false)], children: [viewport]);
        // A triangle pointing down: two corners on the upper edge and one in the middle of the
        // lower.
        var arrow = Node("img_Arrow", (0, -880), (90, 60), [Image("#ffffffaa", "Polygon", outline: false, points: new (Num, Num)[] { (0, 1), (1, 1), (0.5, 0) })]);
        // Starts inactive and is the last of the screen's children, so it is drawn over the list.
        var notice = Node("UnLockChallengeNotice", (0, 300), (860, 220), [
            Image("#e76f51ff", "RoundedRectangle", radius: 40), Comp("CanvasGroup"),
            Comp("Animator", ("controller", "UI/Animators/UnLockChallengeNotice"))], [
            Label("Label", Texts.ChallengeUnlocked, (0, 0), (820, 180), 64, White)], active: false);
        return Stretch("SelectActionUI", [Image("#457b9dff", ray: true, outline: false)], [top, scroll, arrow, notice]).Bind(nameof(SelectActionUI),
            (nameof(SelectActionUI.btn_Back), back), (nameof(SelectActionUI.m_Grid), grid), (nameof(SelectActionUI.m_ScrollView), scroll),
            (nameof(SelectActionUI.viewRectTransform), viewport), (nameof(SelectActionUI.UnLockChallengeNotice), notice),
            (nameof(SelectActionUI.img_Arrow), arrow));
    }

    private static Obj Tile()
    {
        List<Obj> picture = [Node("Frame", (0, 0), (240, 220), [Image("#a8dadcff", "RoundedRectangle", radius: 24, outline: false)]), .. Play(110)];
        var normal = Node("Normal", (0, 20), (260, 250), [Image("#f1faeeff", "RoundedRectangle", outline: false)]);
        var art = Node("spr_Action", (0, 30), (240, 220), [Image(Clear, "RoundedRectangle", outline: false)], picture);
        // Takes the same place as spr_Action but starts inactive, so a new tile shows the plain
        // picture.
        var challengeArt = Node("spr_Action_challenge", (0, 30), (240, 220), [Image("#e9c46aff", "RoundedRectangle", outline: false)],
            Play(110, Orange), active: false);
        var unlocked = Stretch("unLock", children: [art, challengeArt]);
        // Covers Normal exactly; its colour is not fully opaque, so what lies below still shows
        // through.
        var locked = Node("Lock", (0, 20), (260, 250), [Image("#6c757dcc", "RoundedRectangle", outline: false)],
            [Node("Icon", (0, 30), (120, 120), children: Lock(120, "#adb5bdff"))]);
        var level = Number("lbl_ActionLevel", "", (0, -135), (280, 60), 40);
        var done = Node("Complte", (105, 135), (70, 70), children: Check(70));
        var soon = Label("ComingSoon", Texts.ComingSoon, (0, -62), (250, 56), 34, White, Ink, active: false);
        var notice = Number("lbl_Notice", "", (0, 20), (250, 120), 30, White, Ink);
        var challenge = Stretch("Challenge", active: false, children: [
            Stretch("ChallengeFrame", [Image("#f4a26155", "RoundedRectangle", outline: false)]),
            notice,
        ]);
        var lockedChallenge = Node("LockChallenge", (0, 20), (260, 250), [Image("#343a40cc", "RoundedRectangle", outline: false)],
            [Node("Icon", (0, 30), (120, 120), children: Lock(120, "#adb5bdff"))], active: false);
        var free = Button("btn_Free", null, (0, -70), (230, 90), Teal, ad: true, radius: 30, active: false, children: [
            Node("Play", (-80, 0), (50, 50), children: Play(50)),
            Label("Label", Texts.WatchAd, (25, 0), (160, 70), 32, White)]);
        // The children's order is the drawing order. The free button overlaps the LockChallenge
        // cover from y -105 to -25, so it has to come after it to be seen in front.
        return Node("SelectActionItem", (0, 0), (300, 340), [
            Image(White, "RoundedRectangle", ray: true, radius: 30), Comp("Button"),
            Comp("Animator", ("controller", "UI/Animators/SelectActionItem"))],
            [normal, unlocked, locked, level, done, soon, challenge, lockedChallenge, free]).Bind(nameof(SelectActionItem),
            (nameof(SelectActionItem.unLock), unlocked), (nameof(SelectActionItem.complate), done), (nameof(SelectActionItem.comeSoon), soon),
            (nameof(SelectActionItem.Normal), normal), (nameof(SelectActionItem.Lock), locked), (nameof(SelectActionItem.Challenge), challenge),
            (nameof(SelectActionItem.LockChallenge), lockedChallenge), (nameof(SelectActionItem.spr_Action), art),
            (nameof(SelectActionItem.spr_Action_challenge), challengeArt), (nameof(SelectActionItem.lbl_ActionLevel), level),
            (nameof(SelectActionItem.lbl_Notice), notice), (nameof(SelectActionItem.btn_Free), free), (nameof(SelectActionItem._animAD), free));
    }
}
