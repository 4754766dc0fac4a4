namespace Game.Core;

/// <summary>
/// The current language and the text lookup. The language follows the system language at every
/// start (--lang replaces the system's); texts come from the language table, and a label that gets
/// one takes the language's font. The first lookup in a language asks the font chain for every
/// character of that language's column, so no label waits a frame for its glyphs.
/// </summary>
public sealed class GameLanguage
{
    public const string LanguageKey = "language";

    public SystemLanguage m_SystemLanguage;
    public Language language = Language.En;

    private readonly HashSet<Language> glyphsRequested = new();

    /// <summary>Start-up step 1: the system language decides, and overwrites the stored choice.</summary>
    public void Init()
    {
        m_SystemLanguage = Engine.Platform.SystemLanguage;
        Log.Info(m_SystemLanguage.ToString());
        language = FromSystem(m_SystemLanguage);
        Prefs.SetInt(LanguageKey, (int)language);
    }

    public static Language FromSystem(SystemLanguage system) => system switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => Language.Cn,
        SystemLanguage.ChineseTraditional => Language.TW,
        SystemLanguage.Japanese => Language.JP,
        SystemLanguage.Korean => Language.HY,
        _ => Language.En,
    };

    /// <summary>The stored language, read on every access; a change raises 10011.</summary>
    public Language m_Language
    {
        get => language = (Language)Prefs.GetInt(LanguageKey, (int)Language.En);
        set
        {
            if (value == language) return;
            language = value;
            Prefs.SetInt(LanguageKey, (int)value);
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateLanguage);
        }
    }

    /// <summary>The font resource of a language, or null for a language without texts.</summary>
    public static string? FontPath(Language lan) => lan switch
    {
        Language.En => "Font/GrilledCheese_BTN_Toasted",
        Language.Cn or Language.TW => "Font/CN/CnFont",
        Language.JP => "Font/JP/Kosugi-Regular",
        Language.HY => "Font/KO/BlackHanSans-Regular",
        _ => null,
    };

    /// <summary>The text of a row in a language; null for a language without a column.</summary>
    public static string? Column(Td_Language.Param row, Language lan) => lan switch
    {
        Language.En => row.EN,
        Language.Cn => row.CN,
        Language.TW => row.TW,
        Language.JP => row.JA,
        Language.HY => row.KO,
        _ => null,
    };

    /// <summary>
    /// The text of id <paramref name="key"/> in <paramref name="lan"/> (None: the stored language);
    /// <paramref name="lbl"/>, when given, takes that language's font. A missing row or a language
    /// without texts gives "" and leaves the label alone. <paramref name="fontType"/> is not consulted.
    /// </summary>
    public string GetInfo(int key, Text? lbl = null, FontType fontType = FontType.None, Language lan = Language.None)
    {
        var row = TableMgr.Instance.GetLanguage(key);
        if (lan == Language.None) lan = m_Language;
        if (row is null || Column(row, lan) is not { } text) return "";
        RequestGlyphs(lan);
        if (lbl is not null) lbl.font = FontPath(lan);
        return text;
    }

    /// <summary>
    /// A description written in English (a bar item's "des") in the current language, through the
    /// row whose English text it is; the text itself when no row has it.
    /// </summary>
    public string Localise(string? english)
    {
        if (string.IsNullOrEmpty(english)) return "";
        var lan = m_Language;
        foreach (var row in TableMgr.Instance.dicLanguage.Values)
            if (row.EN == english && Column(row, lan) is { Length: > 0 } text) return text;
        return english;
    }

    /// <summary>The Chinese font of a font kind; null for None. Nothing in the game calls it.</summary>
    public string? GetCnFont(Text? lbl, FontType fontType)
    {
        string? path = fontType switch
        {
            FontType.Big => "Font/CN/Big/Big_Font",
            FontType.Black => "Font/CN/BlackOutLine/BlackOutLine_Font",
            FontType.Midele => "Font/CN/Middle/Middle_Font",
            FontType.Mini1 => "Font/CN/Mini_1/Mini_Font",
            FontType.Mini2 => "Font/CN/Mini_2/Mini_2_Font",
            FontType.Samll1 => "Font/CN/Small_1/Small_1_Font",
            FontType.Yellow => "Font/CN/YellowRde/YellowRde_Font",
            _ => null,
        };
        if (lbl is not null && path is not null) lbl.font = path;
        return path;
    }

    private void RequestGlyphs(Language lan)
    {
        if (!glyphsRequested.Add(lan)) return;
        var all = new System.Text.StringBuilder();
        foreach (var row in TableMgr.Instance.dicLanguage.Values) all.Append(Column(row, lan));
        FontLibrary.RequireCodepoints(all.ToString());
    }
}
