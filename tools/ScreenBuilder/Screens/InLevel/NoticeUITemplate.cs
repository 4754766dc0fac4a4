/*
 * Writes the hint-refill popup: its animator, then a dialog box whose buttons are bound to
 * NoticeUI, the ad button being made by the skip popup's helper.
 */
using Game.Screens.Flow;
using static ScreenBuilder.Kit.Card;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The hint-refill popup "UI/NoticeUI": show the hint, or watch an ad for bulbs.</summary>
public static class NoticeUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("NoticeUI", [("NoticeUI_anim", PopupIn, false), ("NoticeUI_anim_2", PopupIdle, true), ("NoticeUI_anim_4", PopupOut, false)]);
        // This button and the ad button share the spot (0, -200) and both start inactive, so just
        // one can be shown at a time without an overlap.
        var tips = Button("btn_Tips", Texts.ShowHint, (0, -200), (560, 150), Yellow, font: 56, active: false);
        var ad = SkipUITemplate.BulbAdButton("btn_Ads", (0, -200), active: false);
        var close = CloseButton();
        var panel = DialogBox(Texts.NeedBulbs, [
            Icon("Bulb", "Bulb", (0, 160), 180),
            Label("Hint", Texts.NeedBulbsNote, (0, -20), (740, 120), 44),
        ], [tips, ad, close], size: (860, 820));
        a.Write("UI/NoticeUI", PopupRoot("NoticeUI", "UI/Animators/NoticeUI", panel).Bind(nameof(NoticeUI),
            (nameof(NoticeUI.btn_Close), close), (nameof(NoticeUI.btn_Tips), tips), (nameof(NoticeUI.btn_Ads), ad), (nameof(NoticeUI._animAD), ad)));
    }
}
