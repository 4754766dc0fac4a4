using Game.Screens.Flow;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The new-death-action popup "UI/ActionGotUI": the move shown on the skin figure, an ad to get it, or no thanks.</summary>
public static class ActionGotUITemplate
{
    /// <summary>The popups of the after-win chain and the skin reward pop in by this clip.</summary>
    public const string PopupIn = "UI/Clips/PopupIn";

    public static void Build(Assets a)
    {
        a.Clip("PopupIn", 0.35, ScaleXY("", [(0, 0.6), (0.25, 1.05), (0.35, 1)]));
        var deathParent = Node("DeathParent", (0, 20), (300, 360));
        var ad = AdButton("Btn_AdGet", (0, -370), (560, 150), key: Texts.WatchAdGet);
        var lose = Button("Btn_LoseIt", Texts.NoThanks, (0, -520), (360, 100), White, font: 46);
        a.Write("UI/ActionGotUI", Stretch("ActionGotUI", [Image(WinUITemplate.Dim, ray: true, outline: false)], [
            Node("Panel", (0, 60), (900, 1200), [Image(Sky, "RoundedRectangle", radius: 50), Comp("ClipPlayer", ("clips", new[] { PopupIn }))], [
                Label("Title", Texts.ActionTitle, (0, 500), (820, 140), 80, Yellow, Ink),
                Label("Sub", Texts.ActionNote, (0, 400), (820, 90), 42, Ink),
                Node("Stage", (0, 60), (600, 560), [Image("#ffffff66", "RoundedRectangle", radius: 40, outline: false)]),
                deathParent, ad, lose,
            ]),
        ]).Bind(nameof(ActionGotUI), (nameof(ActionGotUI.deathParent), deathParent), (nameof(ActionGotUI.btn_AdGet), ad),
            (nameof(ActionGotUI.btn_LoseIt), lose), (nameof(ActionGotUI._animAd), ad)));
    }
}
