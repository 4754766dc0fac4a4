/*
 * Builds the rating popup and its animator. The question and the thanks are two layers over the
 * same panel, with the thanks inactive at first, and each star is a grey button with a hidden
 * yellow star inside. Both star lists are bound in order from left to right, so an index means the
 * same star in either.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Kit.Card;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The rate-us popup "UI/RateUI": five stars, later, and the thanks.</summary>
public static class RateUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("RateUI", [("RateUI_anim", PopupIn, false), ("RateUI_anim2", PopupOut, false)]);
        // ToList matters: a bare Select would create new nodes on each pass, and those bound would
        // not be those placed inside the stars.
        var fullStars = Enumerable.Range(1, 5).Select(k =>
            Node($"starFull{k}", (0, 0), (150, 150), [Image(Yellow, "Polygon", points: StarPoints, outline: 4)], active: false)).ToList();
        var stars = Enumerable.Range(1, 5).Select(k => Node($"star{k}", (-360 + 180 * (k - 1), -20), (150, 150), [
            Image("#dee2e6ff", "Polygon", ray: true, points: StarPoints, outline: 4), Comp("Button"), Comp("ButtonScale")], [fullStars[k - 1]])).ToList();
        var later = Button("btn_Later", Texts.Later, (0, -250), (360, 120), "#a8dadcff");
        var question = Stretch("Rate", children: [
            Label("Title", Texts.RateTitle, (0, 260), (860, 130), 70),
            Label("Hint", Texts.RateNote, (0, 150), (860, 80), 44),
            later,
        ]);
        var thank = Stretch("thank", active: false, children: [
            Label("Title", Texts.Thanks, (0, 220), (860, 150), 90, Teal),
        ]);
        // The stars belong to the panel and not to Rate, so they stay visible when Rate is hidden,
        // while btn_Later goes with it.
        var panel = Node("Panel", (0, 0), (940, 760), [Image(White, "RoundedRectangle", radius: 48, outline: 6)], [question, thank, .. stars]);
        a.Write("UI/RateUI", Stretch("RateUI", [Comp("CanvasGroup"), Comp("Animator", ("controller", "UI/Animators/RateUI"))], [Blocker(), panel])
            .Bind(nameof(RateUI), (nameof(RateUI.btn_Later), later), (nameof(RateUI.stars), stars), (nameof(RateUI.fullStars), fullStars),
                (nameof(RateUI.rate), question), (nameof(RateUI.thank), thank)));
    }
}
