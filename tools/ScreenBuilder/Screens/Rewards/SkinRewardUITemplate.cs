using Game.Screens.Rewards;
using ScreenBuilder.Screens.AfterWin;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The skin reward popup "UI/SkinRewardUI": a new skin on a stage, got for an ad.</summary>
public static class SkinRewardUITemplate
{
    public static void Build(Assets a)
    {
        var death = Node("Death", (46, 68), (300, 360), scale: 2);
        var get = AdButton("btn_Get", (0, -360), (620, 150), key: Texts.WatchAdGet);
        var skip = Button("Btn_Skip", Texts.NoThanks, (0, -520), (360, 100), White, font: 46);
        var panel = Node("Panel", (0, 40), (900, 1240), [Image(Sky, "RoundedRectangle", radius: 50),
            Comp("ClipPlayer", ("clips", new[] { ActionGotUITemplate.PopupIn }))], [
            Label("Title", Texts.SkinRewardTitle, (0, 520), (820, 140), 76, Yellow, Ink),
            Node("Stage", (0, 110), (600, 640), [Image("#ffffff66", "RoundedRectangle", radius: 40, outline: false)]),
            Node("Shine", (0, 110), (520, 520), [Image("#fff3b080", "Circle", outline: false)]),
            // The figure goes in at (-23, -99) at 0.7 of its size: twice that puts it on the stage's floor.
            death, get, skip,
        ]);
        a.Write("UI/SkinRewardUI", Stretch("SkinRewardUI", children: [Blocker(), panel]).Bind(nameof(SkinRewardUI),
            (nameof(SkinRewardUI.btn_Get), get), (nameof(SkinRewardUI.btn_Skip), skip), (nameof(SkinRewardUI.deathRoot), death),
            (nameof(SkinRewardUI._animAD), get)));
    }
}
