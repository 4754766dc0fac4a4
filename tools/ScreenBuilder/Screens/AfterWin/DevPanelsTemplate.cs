using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;

namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The developer panels (only --dev opens them; their words are for developers and stay English): "UI/GMUI", "UI/SdkTest", "UI/LangangeTestUI".</summary>
public static class DevPanelsTemplate
{
    public static void Build(Assets a)
    {
        a.Write("UI/GMUI", CheatPanel());
        a.Write("UI/SdkTest", SdkPanel());
        a.Write("UI/LangangeTestUI", LanguagePanel());
    }

    private static Obj DevLabel(string name, string value, (Num, Num) pos, (Num, Num) size, Num? font = null, string color = White,
        string? outline = null) => Number(name, value, pos, size, font ?? 60, color, outline);

    private static Obj DevButton(string name, string caption, (Num, Num) pos, (Num W, Num H) size, string color = Yellow, string textColor = Ink,
        Num? font = null) =>
        Button(name, null, pos, size, color, children: [DevLabel("Label", caption, (0, 0), (size.W - 30, size.H - 20), font ?? 56, textColor)]);

    private static Obj DevField(string name, (Num, Num) pos) =>
        Node(name, pos, (360, 100), [Image(White, "RoundedRectangle", ray: true, radius: 16), Comp("DevInputField")],
            [DevLabel("Text", "", (0, 0), (330, 90), 52, Ink)]);

    private static Obj CheatPanel()
    {
        (string Key, string Caption)[] rows = [("Coin", "+ coins"), ("Key", "+ bulbs"), ("Skeleton", "+ bones"), ("Action", "go to level"), ("Skin", "unlock skin")];
        var kids = new List<Obj> { DevLabel("Title", "GM", (0, 620), (600, 120), 90, Yellow, Ink), CloseButton(pos: (400, 620)) };
        for (int i = 0; i < rows.Length; i++)
        {
            var y = 430 - i * 170;
            kids.Add(DevField("input" + rows[i].Key, (-200, y)));
            kids.Add(DevButton("btn_" + rows[i].Key, rows[i].Caption, (220, y), (380, 120), font: 46));
        }
        kids.Add(DevButton("btn_ClearData", "CLEAR ALL DATA", (0, -470), (560, 130), Red, White, 48));
        kids.Add(DevLabel("Note", "click a field, type digits", (0, -600), (900, 80), 40));
        return Stretch("GMUI", [Image(WinUITemplate.Dim, ray: true, outline: false)], [
            Node("Panel", (0, 0), (980, 1440), [Image("#457b9dff", "RoundedRectangle", radius: 40)], kids)]);
    }

    private static Obj SdkPanel()
    {
        var sdk = new List<Obj> { DevLabel("Title", "SDK TEST", (0, 560), (700, 120), 80, Yellow, Ink) };
        (string, string)[] buttons = [("btn_GetAds", "get ads"), ("btn_GetAdsbyJo", "get ads (jo)"), ("btn_ShowAd", "show ad"), ("btn_IsHaveAds", "has ads?"), ("btn_Close", "close")];
        for (int i = 0; i < buttons.Length; i++) sdk.Add(DevButton(buttons[i].Item1, buttons[i].Item2, (0, 380 - i * 160), (520, 120), font: 46));
        sdk.Add(DevLabel("lbl_Ads", "", (0, -480), (900, 160), 44));
        return Node("SdkTest", (0, 0), (980, 1300), [Image("#264653f0", "RoundedRectangle", ray: true, radius: 40)], sdk);
    }

    private static Obj LanguagePanel()
    {
        var lang = new List<Obj> { DevLabel("Title", "LANGUAGE", (0, 260), (700, 100), 70, Yellow, Ink) };
        (string, string)[] buttons = [("btn_Cn", "中文"), ("btn_En", "English"), ("btn_JP", "日本語"), ("btn_KO", "한국어")];
        for (int i = 0; i < buttons.Length; i++) lang.Add(DevButton(buttons[i].Item1, buttons[i].Item2, (-330 + i * 220, 60), (200, 120), font: 44));
        return Node("LangangeTestUI", (0, -600), (980, 480), [Image("#264653f0", "RoundedRectangle", ray: true, radius: 40)], lang);
    }
}
