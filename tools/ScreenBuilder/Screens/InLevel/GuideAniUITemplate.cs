/*
 * Builds the help popup's animator and its node tree, which are tied together by names alone.
 * Build makes a looping hand clip for each page and lists them between the opening and closing
 * states, then makes the page nodes and writes the popup, which refers to that animator by its
 * path.
 */
using Game.Screens.Flow;
using static ScreenBuilder.Kit.Card;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The interaction help "UI/GuideAniUI": a page per way to touch things, a hand showing each.</summary>
public static class GuideAniUITemplate
{
    private static readonly TextRow[] Pages = [Texts.HelpTap, Texts.HelpDrag, Texts.HelpSwipe, Texts.HelpHold, Texts.HelpItems];

    public static void Build(Assets a)
    {
        var pages = new List<(string, string?, bool)> { ("GuideAniUI_anim", PopupIn, false) };
        // The bound has to follow the length of Pages, or a page is left without its clip.
        for (int n = 1; n <= 5; n++)
        {
            var hand = $"Panel/Ani{n}/Hand";
            // The path must match the Ani1 to Ani5 nodes made below. While x goes from -160 to 160
            // and back, y rises to 10 and falls once each way; equal first and last keys close the
            // loop without a jump.
            pages.Add(($"GuideAniUI_anim_Ani{n}", a.Clip($"GuideAniPage{n}", 1.6, [
                Curve(hand, "Transform", "localPosition.x", [(0, -160), (0.8, 160), (1.6, -160)], "smooth"),
                Curve(hand, "Transform", "localPosition.y", [(0, -40), (0.4, 10), (0.8, -40), (1.2, 10), (1.6, -40)], "smooth"),
            ], wrap: "loop"), true));
        }
        pages.Add(("GuideAniUI_anim_3", PopupOut, false));
        a.Animator("GuideAniUI", pages);

        var content = Pages.Select((key, i) => Node($"Ani{i + 1}", (0, 40), (760, 600), active: false, children: [
            Node("Stage", (0, 60), (700, 420), [Image(Sky, "RoundedRectangle", radius: 30)], [
                Node("Spot", (0, -20), (140, 140), [Image("#ffffff80", "Circle", outline: false)])]),
            // Half size, so that its tap stays on the stage and off the text.
            PointingHand("Hand", (0, -40), scale: 0.5),
            Label("Text", key, (0, -230), (740, 100), 44),
        ])).ToList();
        var close = Button("Button", Texts.GotIt, (0, -370), (420, 140), Yellow, font: 56);
        var panel = DialogBox(Texts.HowToPlay, content, [close], size: (860, 960));
        a.Write("UI/GuideAniUI", PopupRoot("GuideAniUI", "UI/Animators/GuideAniUI", panel).Bind(nameof(HelpGuideUI),
            (nameof(HelpGuideUI.pages), content), (nameof(HelpGuideUI.btn_Close), close)));
    }
}
