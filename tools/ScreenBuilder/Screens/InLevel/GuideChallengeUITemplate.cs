/*
 * Writes the challenge tutorial popup: its three-state animator, then a dialog box with a note, a
 * grid and a button, the last two bound to fields of GuideChallengeUI.
 */
using Game.Screens.Flow;
using static ScreenBuilder.Kit.Card;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The challenge level's tutorial popup "UI/GuideChallengeUI": who is to be taken away.</summary>
public static class GuideChallengeUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("GuideChallengeUI", [("GuideUI_anim", PopupIn, false), ("GuideUI_anim_2", PopupIdle, true), ("GuideUI_anim_3", PopupOut, false)]);
        // The grid is written without children and handed over as levelRoot. Four cells of 180
        // with three gaps of 10 take 750 of the 760 width.
        var cast = Node("levelRoot", (0, 20), (760, 380), [Comp("GridLayoutGroup", ("cellSize", new[] { 180, 360 }), ("spacing", new[] { 10, 0 }),
            ("constraint", "FixedColumnCount"), ("constraintCount", 4))]);
        var gotIt = Button("btn_GotIt", Texts.GotIt, (0, -330), (460, 140), Yellow, font: 56);
        var panel = DialogBox(Texts.ChallengeTitle, [Label("Hint", Texts.ChallengeNote, (0, 300), (760, 110), 44), cast], [gotIt]);
        a.Write("UI/GuideChallengeUI", PopupRoot("GuideChallengeUI", "UI/Animators/GuideChallengeUI", panel).Bind(nameof(GuideChallengeUI),
            (nameof(GuideChallengeUI.btn_GotIt), gotIt), (nameof(GuideChallengeUI.levelRoot), cast)));
    }
}
