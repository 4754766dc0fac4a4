/*
 * Builds three developer panels whose captions are written as literal text instead of keys from
 * Texts. Each panel method gathers its children in a list, keeps the buttons in a second one, and
 * binds them to the panel's class by index, so the order of the rows or captions and the indexes
 * in Bind must change together. DevLabel, DevButton and DevField give the shared look. The cheat
 * panel covers the whole screen with a dim backing, while the other two are boxes of fixed size.
 */
using Game.Screens.Flow;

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

    /// <summary>
    /// Goes through Number, which takes the text itself, where Label is given an entry of Texts. A
    /// null font means 60.
    /// </summary>
    private static Obj DevLabel(string name, string value, (Num, Num) pos, (Num, Num) size, Num? font = null, string color = White,
        string? outline = null) => Number(name, value, pos, size, font ?? 60, color, outline);

    /// <summary>
    /// Passes null where other buttons give a text key and supplies its own label as a child. The
    /// label is 30 narrower and 20 lower than the button: 380 by 120 leaves 350 by 100 for the
    /// words.
    /// </summary>
    private static Obj DevButton(string name, string caption, (Num, Num) pos, (Num W, Num H) size, string color = Yellow, string textColor = Ink,
        Num? font = null) =>
        Button(name, null, pos, size, color, children: [DevLabel("Label", caption, (0, 0), (size.W - 30, size.H - 20), font ?? 56, textColor)]);

    /// <summary>
    /// A white box that takes presses, with an empty label inside; DevInputField is bound to that
    /// label, so the typed text has a place to show.
    /// </summary>
    private static Obj DevField(string name, (Num, Num) pos)
    {
        var label = DevLabel("Text", "", (0, 0), (330, 90), 52, Ink);
        return Node(name, pos, (360, 100), [Image(White, "RoundedRectangle", ray: true, radius: 16)], [label])
            .Bind(nameof(DevInputField), (nameof(DevInputField.label), label));
    }

    /// <summary>
    /// Key becomes part of the node names ("Coin" gives inputCoin and btn_Coin), and the row order
    /// decides which field of GMUI each node is bound to.
    /// </summary>
    private static Obj CheatPanel()
    {
        (string Key, string Caption)[] rows = [("Coin", "+ coins"), ("Key", "+ bulbs"), ("Skeleton", "+ bones"), ("Action", "go to level"), ("Skin", "unlock skin")];
        var close = CloseButton(pos: (400, 620));
        var kids = new List<Obj> { DevLabel("Title", "GM", (0, 620), (600, 120), 90, Yellow, Ink), close };
        var fields = new List<Obj>();
        var buttons = new List<Obj>();
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down from 430 to -250. A sixth would land at -420 and run into the clear
            // button, whose top edge is at -405.
            var y = 430 - i * 170;
            // Field and button i belong to row i; these lists exist beside kids because Bind needs
            // them by index.
            fields.Add(DevField("input" + rows[i].Key, (-200, y)));
            buttons.Add(DevButton("btn_" + rows[i].Key, rows[i].Caption, (220, y), (380, 120), font: 46));
            kids.Add(fields[^1]);
            kids.Add(buttons[^1]);
        }
        var clear = DevButton("btn_ClearData", "CLEAR ALL DATA", (0, -470), (560, 130), Red, White, 48);
        kids.Add(clear);
        kids.Add(DevLabel("Note", "click a field, type digits", (0, -600), (900, 80), 40));
        return Stretch("GMUI", [Image(WinUITemplate.Dim, ray: true, outline: false)], [
            Node("Panel", (0, 0), (980, 1440), [Image("#457b9dff", "RoundedRectangle", radius: 40)], kids)]).Bind(nameof(GMUI),
            (nameof(GMUI.btn_Close), close), (nameof(GMUI.btn_Coin), buttons[0]), (nameof(GMUI.btn_Key), buttons[1]), (nameof(GMUI.btn_Skeleton), buttons[2]),
            (nameof(GMUI.btn_Action), buttons[3]), (nameof(GMUI.btn_Skin), buttons[4]), (nameof(GMUI.btn_ClearData), clear),
            (nameof(GMUI.inputCoin), fields[0]), (nameof(GMUI.inputKey), fields[1]), (nameof(GMUI.inputSkeleton), fields[2]),
            (nameof(GMUI.inputAction), fields[3]), (nameof(GMUI.inputSkin), fields[4]));
    }

    private static Obj SdkPanel()
    {
        var sdk = new List<Obj> { DevLabel("Title", "SDK TEST", (0, 560), (700, 120), 80, Yellow, Ink) };
        (string, string)[] captions = [("btn_GetAds", "get ads"), ("btn_GetAdsbyJo", "get ads (jo)"), ("btn_ShowAd", "show ad"), ("btn_IsHaveAds", "has ads?"), ("btn_Close", "close")];
        // Buttons 120 high every 160 units, from 380 down to -260. A sixth at -420 would cover the
        // top of the printed label, which begins at -400.
        var buttons = captions.Select((b, i) => DevButton(b.Item1, b.Item2, (0, 380 - i * 160), (520, 120), font: 46)).ToList();
        sdk.AddRange(buttons);
        var printed = DevLabel("lbl_Ads", "", (0, -480), (900, 160), 44);
        sdk.Add(printed);
        // The image that takes presses covers only this box, so the screen around it is not
        // blocked by the panel.
        return Node("SdkTest", (0, 0), (980, 1300), [Image("#264653f0", "RoundedRectangle", ray: true, radius: 40)], sdk).Bind(nameof(SdkTestUI),
            (nameof(SdkTestUI.btn_GetAds), buttons[0]), (nameof(SdkTestUI.btn_GetAdsbyJo), buttons[1]), (nameof(SdkTestUI.btn_ShowAd), buttons[2]),
            (nameof(SdkTestUI.btn_IsHaveAds), buttons[3]), (nameof(SdkTestUI.btn_Close), buttons[4]), (nameof(SdkTestUI.lbl_Ads), printed));
    }

    private static Obj LanguagePanel()
    {
        var lang = new List<Obj> { DevLabel("Title", "LANGUAGE", (0, 260), (700, 100), 70, Yellow, Ink) };
        (string, string)[] captions = [("btn_Cn", "中文"), ("btn_En", "English"), ("btn_JP", "日本語"), ("btn_KO", "한국어")];
        // Centres at -330, -110, 110 and 330, with 20 units between buttons. A fifth at 550 would
        // fall outside the panel, whose half width is 490.
        var buttons = captions.Select((b, i) => DevButton(b.Item1, b.Item2, (-330 + i * 220, 60), (200, 120), font: 44)).ToList();
        lang.AddRange(buttons);
        return Node("LangangeTestUI", (0, -600), (980, 480), [Image("#264653f0", "RoundedRectangle", ray: true, radius: 40)], lang).Bind(nameof(LangangeTestUI),
            (nameof(LangangeTestUI.btn_Cn), buttons[0]), (nameof(LangangeTestUI.btn_En), buttons[1]), (nameof(LangangeTestUI.btn_JP), buttons[2]),
            (nameof(LangangeTestUI.btn_KO), buttons[3]));
    }
}
