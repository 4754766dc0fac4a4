using Game.Screens.Flow;
using static ScreenBuilder.Kit.Card;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The skip popup "UI/SkipUI": pay bulbs to skip, watch an ad for bulbs, or go down to the idle mode.</summary>
public static class SkipUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("SkipUI", [("SkipUI_anim", PopupIn, false), ("SkipUI_anim_2", PopupIdle, true), ("SkipUI_anim_3", PopupOut, false)]);
        var cost = Number("Txt_Skip", "×10", (60, 90), (200, 90), 64);
        var skip = Button("btn_Skip", Texts.Skip, (0, -60), (560, 150), Yellow, font: 60);
        var ad = BulbAdButton("Btn_GetNotice", (0, -230));
        var badge = HellBadgeParts((200, 50), (110, 64), 30, 36, (-200, 50), 64);
        var hell = Button("btn_Hell", Texts.Hell, (0, -390), (400, 120), "#6a040fff", font: 44, textColor: "#ffba08ff", children: [badge.Point, badge.Up]);
        var close = CloseButton();
        var panel = DialogBox(Texts.SkipTitle, [
            Label("Hint", Texts.SkipNote, (0, 230), (740, 120), 44),
            Icon("Bulb", "Cost", (-80, 90), 96),
            cost,
        ], [skip, ad, hell, close]);
        var root = PopupRoot("SkipUI", "UI/Animators/SkipUI", panel).Bind(nameof(SkipUI),
            (nameof(SkipUI.btn_Close), close), (nameof(SkipUI.btn_Skip), skip), (nameof(SkipUI.btn_GetNotice), ad), (nameof(SkipUI.btn_Hell), hell),
            (nameof(SkipUI.Txt_Skip), cost), (nameof(SkipUI._animAD), ad),
            (nameof(HellBadge.BrainPoint), badge.Point), (nameof(HellBadge.lbl_HellPointNum), badge.Label), (nameof(HellBadge.hellUp), badge.Up));
        a.Write("UI/SkipUI", root);
    }

    /// <summary>The in-level popups' rewarded-ad button: "Watch an ad" for three bulbs.</summary>
    public static Obj BulbAdButton(string name, (Num, Num) pos, bool active = true) =>
        AdButton(name, pos, (560, 150), color: Teal, gainIcon: "Bulb", gain: "+3", font: 46, gainSize: 76, active: active);

    /// <summary>The idle-mode badge on a hell button: the bulbs waiting on a plate, or the arrow of a floor to buy; both hidden at first.</summary>
    public static (Obj Point, Obj Label, Obj Up) HellBadgeParts((Num, Num) pos, (Num W, Num H) size, Num radius, Num font, (Num, Num) upPos, Num upSize,
        string labelColor = Ink)
    {
        var label = Number("lbl_HellPointNum", "+0", (0, 0), size, font, labelColor);
        var point = Node("BrainPoint", pos, size, [Image(Yellow, "RoundedRectangle", radius: radius)], [label], active: false);
        return (point, label, Icon("Up", "HellUp", upPos, upSize, active: false));
    }
}
