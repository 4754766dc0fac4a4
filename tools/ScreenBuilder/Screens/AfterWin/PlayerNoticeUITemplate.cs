using Game.UI;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The player notice "UI/PlayerNoticeUI": a banner over every screen that takes no press; its text comes from the language table.</summary>
public static class PlayerNoticeUITemplate
{
    public static void Build(Assets a)
    {
        var words = Number("lbl_Notice", "", (0, 0), (920, 240), 50, White);
        var banner = Node("Banner", (0, 250), (980, 280), [Image(Ink, "RoundedRectangle", outlineColor: Yellow, radius: 40)], [words]);
        a.Write("UI/PlayerNoticeUI", Stretch("PlayerNoticeUI", children: [banner]).Bind(nameof(PlayerNotice), (nameof(PlayerNotice.lbl_Notice), words)));
    }
}
