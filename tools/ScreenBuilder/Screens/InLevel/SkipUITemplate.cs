using static ScreenBuilder.Kit.Card;
using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The skip popup "UI/SkipUI": pay bulbs to skip, watch an ad for bulbs, or go down to the idle mode.</summary>
public static class SkipUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("SkipUI", [("SkipUI_anim", PopupIn, false), ("SkipUI_anim_2", PopupIdle, true), ("SkipUI_anim_3", PopupOut, false)]);
        var panel = DialogBox(Texts.SkipTitle, [
            Label("Hint", Texts.SkipNote, (0, 230), (740, 120), 44),
            Icon("Bulb", "Cost", (-80, 90), 96),
            Number("Txt_Skip", "×10", (60, 90), (200, 90), 64),
        ], [
            Button("btn_Skip", Texts.Skip, (0, -60), (560, 150), Yellow, font: 60),
            BulbAdButton("Btn_GetNotice", (0, -230)),
            Button("btn_Hell", Texts.Hell, (0, -390), (400, 120), "#6a040fff", font: 44, textColor: "#ffba08ff", children: [
                Node("BrainPoint", (200, 50), (110, 64), [Image(Yellow, "RoundedRectangle", radius: 30)], [
                    Number("lbl_HellPointNum", "+0", (0, 0), (110, 64), 36)], active: false),
                Icon("Up", "HellUp", (-200, 50), 64, active: false),
            ]),
            CloseButton(),
        ]);
        a.Write("UI/SkipUI", PopupRoot("SkipUI", "UI/Animators/SkipUI", panel));
    }

    /// <summary>The in-level popups' rewarded-ad button: "Watch an ad" for three bulbs.</summary>
    public static Obj BulbAdButton(string name, (Num, Num) pos, bool active = true) =>
        AdButton(name, pos, (560, 150), color: Teal, gainIcon: "Bulb", gain: "+3", font: 46, gainSize: 76, active: active);
}
