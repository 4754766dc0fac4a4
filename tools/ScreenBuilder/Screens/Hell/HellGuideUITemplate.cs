using Game.Hell;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>The idle mode's tutorial "UI/HellGuideUI": four pages whose buttons lie over the real ones.</summary>
public static class HellGuideUITemplate
{
    /// <summary>
    /// Where the pages point, on the portrait canvas: the win screen's hell button, floor 1's open and
    /// collect buttons in the hell screen's list, and the hell screen's back button; and the page's button there.
    /// </summary>
    private static readonly (int Page, (Num X, Num Y) Target, string Button, (Num W, Num H) Size)[] Pages =
    [
        (1, (-380, -760), "btn_Hell", (260, 160)),
        (2, (0, 150), "btn_Unlock", (420, 150)),
        (3, (0, 25), "btn_Reward", (500, 140)),
        (4, (-420, 670), "btn_Back", (200, 130)),
    ];

    private static readonly TextRow[] Words = [Texts.HellGuide1, Texts.HellGuide2, Texts.HellGuide3, Texts.HellGuide4];

    public static void Build(Assets a)
    {
        var pageIn = a.Clip("HellGuideIn", 0.3, [Alpha("", 0, 1, 0.3)]);
        var pageOut = a.Clip("HellGuideOut", 0.3, [Alpha("", 1, 0, 0.3)]);
        a.Animator("HellGuideUI", [("HellGuideUI_anim", pageIn, false), ("HellGuideUI_anim_2", pageOut, false)]);
        var pages = Pages.Select(Page).ToList();
        a.Write("UI/HellGuideUI", Stretch("HellGuideUI", [Comp("Canvas", ("overrideSorting", true), ("sortingOrder", 450)), Comp("CanvasGroup"),
            Comp("Animator", ("controller", "UI/Animators/HellGuideUI"))], pages.Select(p => p.Page)).Bind(nameof(HellGuideUI),
            (nameof(HellGuideUI.guide1), pages[0].Page), (nameof(HellGuideUI.guide2), pages[1].Page), (nameof(HellGuideUI.guide3), pages[2].Page),
            (nameof(HellGuideUI.guide4), pages[3].Page), (nameof(HellGuideUI.btn_Hell), pages[0].Button), (nameof(HellGuideUI.btn_Unlock), pages[1].Button),
            (nameof(HellGuideUI.btn_Reward), pages[2].Button), (nameof(HellGuideUI.btn_Back), pages[3].Button), (nameof(HellGuideUI.backButton), pages[3].Button),
            (nameof(HellGuideUI.hand4), pages[3].Hand)));
    }

    private static (Obj Page, Obj Button, Obj Hand) Page((int Page, (Num X, Num Y) Target, string Button, (Num W, Num H) Size) p)
    {
        var (tx, ty) = p.Target;
        // The dialog sits on the side of the screen away from the target.
        Num dialogY = ty > 300 ? -330 : 520;
        var target = Node(p.Button, (tx, ty), p.Size, [Image("#ffffff01", "RoundedRectangle", ray: true, radius: 30,
            outlineColor: HellGold, outline: 8), Comp("Button")], active: p.Page != 4);
        var hand = PointingHand($"Hand{p.Page}", (tx + 40, ty - p.Size.H / 2 + 20), scale: new Num[] { 0.8, 0.8 });
        if (p.Page == 4) hand["active"] = false;
        var page = Stretch($"Guide{p.Page}", active: p.Page == 1, children: [
            Stretch("Dim", [Image("#00000099", ray: true, outline: false)]),
            Node("Dialog", (0, dialogY), (900, 300), [Image("#fff1e6ff", "RoundedRectangle", radius: 40, outlineColor: HellDark, outline: 6)], [
                Devil("Devil", (-350, 0), 170),
                Label("Words", Words[p.Page - 1], (90, 0), (640, 240), 50, align: "MiddleLeft")]),
            target, hand,
        ]);
        return (page, target, hand);
    }
}
