/*
 * Builds the coin popup and the flying bulb as node trees and writes each to its own asset path.
 * The popup's animator controller is written first and the popup then names it by path. Nodes that
 * the popup's script drives are kept in locals, because the same object has to go both into the
 * tree and into Bind.
 */
using Game.Hell;
using static ScreenBuilder.Kit.Card;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>The coin popup "UI/HellCoinUI" (coins for a rewarded ad, over a dim backdrop) and the flying bulb "UI/HellCoin".</summary>
public static class HellCoinUITemplate
{
    public static void Build(Assets a)
    {
        // The controller's name must agree with the path "UI/Animators/HellCoinUI" that the
        // popup's Animator component is given below.
        a.Animator("HellCoinUI", [("HellCoinUI_anim", PopupIn, false), ("HellCoinUI_anim_2", PopupIdle, true), ("HellCoinUI_anim_3", PopupOut, false)]);
        var coin = Node("Coin", (0, 90), (240, 240), children: Coin(240));
        var amount = Number("lbl_Coin", "+0", (0, -110), (500, 110), 90, Ink, White);
        var get = AdButton("btn_GetCoin", (0, -340), (560, 140), key: Texts.WatchAd, font: 48);
        var close = CloseButton(pos: (380, 400));
        var panel = Node("Panel", (0, 40), (860, 900), [Image("#ffe8d6ff", "RoundedRectangle", radius: 50, outlineColor: HellDark, outline: 8)], [
            Label("Title", Texts.HellCoinsTitle, (0, 340), (760, 130), 80, HellRed),
            Node("Shine", (0, 90), (360, 360), [Image("#ffd16680", "Circle", outline: false)]),
            coin, amount,
            Label("Note", Texts.HellCoinsNote, (0, -210), (760, 80), 40),
            get, close,
        ]);
        // The ad button fills two fields, btn_GetCoin and _animAD, so replacing it means changing
        // both bindings.
        a.Write("UI/HellCoinUI", Stretch("HellCoinUI", [Comp("CanvasGroup"), Comp("Animator", ("controller", "UI/Animators/HellCoinUI"))], [Blocker(), panel])
            .Bind(nameof(HellCoinUI), (nameof(HellCoinUI.btn_GetCoin), get), (nameof(HellCoinUI.btn_Close), close), (nameof(HellCoinUI.lbl_Coin), amount),
                (nameof(HellCoinUI.coinPos), coin), (nameof(HellCoinUI._animAD), get)));
        // The flight eases in and out; the picture is the child the flight shows.
        var fly = Comp("HellFlyCoin", ("_obj", "Bulb"), ("_moveCurve", new Obj { ["keys"] = new (Num, Num)[] { (0, 0), (0.5, 0.35), (1, 1) }, ["interpolation"] = "smooth" }));
        // The child's name must stay "Bulb", since the flight component refers to it by that
        // string.
        a.Write("UI/HellCoin", Node("HellCoin", (0, 0), (70, 70), [fly], [Icon("Bulb", "Bulb", (0, 0), 70)]));
    }
}
