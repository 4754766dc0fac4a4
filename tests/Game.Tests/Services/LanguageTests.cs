/*
 * Checks how GameLanguage chooses, stores and switches the language, and how texts and fonts
 * follow it. The choice starts from the system language or the launch option, selects a column of
 * the language table, and reaches labels through GetInfo or a LanguageText component. Prefs.Store,
 * the platform's language override and TableMgr.Instance are shared state, so a test sets what it
 * needs before Init or Boot reads it. Two tests also hold the font chain against the characters of
 * the whole table.
 */
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class LanguageTests
{
    /// <summary>
    /// The two Chinese scripts map to different languages, with plain Chinese counted as
    /// simplified. French and Unknown fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, Language.En)]
    [InlineData(SystemLanguage.Chinese, Language.Cn)]
    [InlineData(SystemLanguage.ChineseSimplified, Language.Cn)]
    [InlineData(SystemLanguage.ChineseTraditional, Language.TW)]
    [InlineData(SystemLanguage.Japanese, Language.JP)]
    [InlineData(SystemLanguage.Korean, Language.HY)]
    [InlineData(SystemLanguage.French, Language.En)]
    [InlineData(SystemLanguage.Unknown, Language.En)]
    public void TheSystemLanguageDecidesAtEveryStartOverTheStoredOne(SystemLanguage system, Language expected)
    {
        using var rt = new Runtime(seed: 1);
        using var store = SettingsStore.OpenInMemory();
        // Cleared again in the finally block, which runs before the store is disposed, so Prefs is
        // not left pointing at a closed store.
        Prefs.Store = store;
        try
        {
            // Differs from the expected language in each case but the Japanese one, so a stored
            // choice that won over the system would show.
            Prefs.SetInt(GameLanguage.LanguageKey, (int)Language.JP);
            Engine.Platform.SystemLanguageOverride = system;
            var lang = new GameLanguage();
            lang.Init();
            Assert.Equal(expected, lang.language);
            Assert.Equal((int)expected, Prefs.GetInt(GameLanguage.LanguageKey, 0));
        }
        finally { Prefs.Store = null; }
    }

    /// <summary>
    /// Both "_" and "-" are accepted as separators, and an encoding suffix does no harm. A bare
    /// "zh" means simplified; the TW region or the Hant script selects traditional; "fr" falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("en", Language.En)]
    [InlineData("zh", Language.Cn)]
    [InlineData("zh_CN.UTF-8", Language.Cn)]
    [InlineData("zh-TW", Language.TW)]
    [InlineData("zh-Hant", Language.TW)]
    [InlineData("ja", Language.JP)]
    [InlineData("ko", Language.HY)]
    [InlineData("fr", Language.En)]
    public void TheLangOptionReplacesTheSystemLanguage(string code, Language expected)
    {
        using var game = new GameHarness();
        // Has to come before Boot, where the language is settled.
        GameLauncher.ApplyPlatformOptions(game.Runtime, new GameOptions { Language = code }, null);
        game.Boot();
        Assert.Equal(expected, Singleton.Instance.m_GameLanguage.m_Language);
    }

    [Theory]
    [InlineData(Language.En, "Level", "Font/GrilledCheese_BTN_Toasted")]
    [InlineData(Language.Cn, "关卡", "Font/CN/CnFont")]
    [InlineData(Language.TW, "關卡", "Font/CN/CnFont")]
    [InlineData(Language.JP, "レベル", "Font/JP/Kosugi-Regular")]
    [InlineData(Language.HY, "레벨", "Font/KO/BlackHanSans-Regular")]
    public void ATextComesFromTheLanguagesColumnWithItsFont(Language lan, string text, string font)
    {
        using var game = new GameHarness();
        game.Boot();
        var label = new GameObject("Label", rect: true).AddComponent<Text>();
        // GetInfo returns the text and also sets the font on the label it is given. The language
        // is passed explicitly, so the one the game booted with does not matter.
        Assert.Equal(text, Singleton.Instance.m_GameLanguage.GetInfo(10016, label, FontType.None, lan));
        Assert.Equal(font, label.font);
        // Every character of the language's column is asked of the font chain at once.
        var required = FontLibrary.RequiredCodepoints();
        // Runes are compared instead of chars, so a character made of a surrogate pair counts as
        // one code point. Values below 32 are control characters such as line breaks, which need
        // no glyph.
        foreach (var row in TableMgr.Instance.dicLanguage.Values)
            foreach (var rune in GameLanguage.Column(row, lan)!.EnumerateRunes())
                if (rune.Value >= 32) Assert.Contains(rune.Value, required);
    }

    [Theory]
    [InlineData(Language.En)]
    [InlineData(Language.Cn)]
    [InlineData(Language.TW)]
    [InlineData(Language.JP)]
    [InlineData(Language.HY)]
    public void TheShippedFontsHaveAGlyphForEveryCharacterOfEveryRowOfALanguage(Language lan)
    {
        // No game is booted here, so the table is loaded only if no earlier test in the process
        // has filled it.
        if (TableMgr.Instance.dicLanguage.Count == 0) TableMgr.Instance.Init();
        // A negative face index means that no font in the chain has the character. Each gap is
        // reported once per row, in the form "10016: U+00E9", and the message shows the first 20.
        var missing = TableMgr.Instance.dicLanguage.Values
            .SelectMany(row => GameLanguage.Column(row, lan)!.EnumerateRunes().Select(r => (row.ID, r.Value)))
            .Where(c => c.Value >= 32 && FontLibrary.FaceIndexFor(c.Value) < 0)
            .Select(c => $"{c.ID}: U+{c.Value:X4}")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "drawn as boxes: " + string.Join(", ", missing.Take(20)));
    }

    /// <summary>
    /// Row 10016 exists but gives no text for FR, while 999999 is not a row at all; both take the
    /// same way out.
    /// </summary>
    [Theory]
    [InlineData(10016, Language.FR)]
    [InlineData(999999, Language.En)]
    public void AMissingRowOrColumnGivesNothingAndLeavesTheLabelAlone(int key, Language lan)
    {
        using var game = new GameHarness();
        game.Boot();
        var label = new GameObject("Label", rect: true).AddComponent<Text>();
        // A marker value: if GetInfo set a font before finding that there is no text, it would be
        // overwritten.
        label.font = "kept";
        Assert.Equal("", Singleton.Instance.m_GameLanguage.GetInfo(key, label, FontType.None, lan));
        Assert.Equal("kept", label.font);
    }

    [Fact]
    public void AChangeRaisesTheLanguageEventOnceAndRefreshesFixedLabels()
    {
        using var game = new GameHarness();
        // Set before Boot so that the game starts in English, which makes the first assignment
        // below no change.
        Engine.Platform.SystemLanguageOverride = SystemLanguage.English;
        game.Boot();
        var lang = Singleton.Instance.m_GameLanguage;
        int raised = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateLanguage, (_, _) => raised++);

        var labelled = new GameObject("Labelled", rect: true);
        var text = labelled.AddComponent<Text>();
        labelled.AddComponent<LanguageText>().key = 10016;
        var fixedOne = new GameObject("Fixed", rect: true);
        fixedOne.AddComponent<Text>().text = "as authored";
        fixedOne.AddComponent<LanguageText>();
        // Created before its key was set, so it shows its text from the first refresh on.
        lang.m_Language = Language.En;
        // Assigning the current language raises nothing, so a caller may set it without checking
        // first.
        Assert.Equal(0, raised);

        lang.m_Language = Language.JP;
        Assert.Equal(1, raised);
        Assert.Equal("レベル", text.text);
        Assert.Equal("Font/JP/Kosugi-Regular", text.font);
        // A LanguageText whose key was not set leaves the authored text alone, even on a real
        // change.
        Assert.Equal("as authored", fixedOne.GetComponent<Text>()!.text);
        Assert.Equal((int)Language.JP, Prefs.GetInt(GameLanguage.LanguageKey, 0));

        lang.m_Language = Language.JP;
        Assert.Equal(1, raised);

        // The step lets the destruction take effect. The Text can still be read through its
        // reference, and keeping the Japanese string shows that the destroyed label is no longer
        // refreshed.
        EngineObject.Destroy(labelled);
        game.Step();
        lang.m_Language = Language.HY;
        Assert.Equal("レベル", text.text);
    }

    [Fact]
    public void ALabelFromATemplateShowsItsTextWhenCreated()
    {
        using var game = new GameHarness();
        Engine.Platform.SystemLanguageOverride = SystemLanguage.Korean;
        game.Boot();
        var proto = new GameObject("Proto", rect: true);
        // Kept inactive while the key is set, so the copy already has its key when it is activated
        // and shows its text without waiting for a language change.
        proto.SetActive(false);
        proto.AddComponent<Text>().text = "placeholder";
        proto.AddComponent<LanguageText>().key = 10004;
        var copy = EngineObject.Instantiate(proto, null);
        copy.SetActive(true);
        Assert.Equal("지옥", copy.GetComponent<Text>()!.text);
    }
}
