/*
 * Finds the user's language from environment variables or a culture. Detect settles on one name,
 * and Parse cuts that name into subtags and looks up the first. Chinese leaves this path for
 * ChineseVariant, because its later subtags choose between the written forms. The lookup tables
 * are only read after start-up, so calls need no order.
 */
using System.Globalization;

namespace Engine;

/// <summary>Turns POSIX locale names ("zh_CN.UTF-8") and culture names ("zh-Hant-TW") into a <see cref="SystemLanguage"/>.</summary>
internal static class LocaleNames
{
    /// <summary>
    /// Has no "zh", which Parse handles before the lookup; an unlisted code gives Unknown.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German, ["es"] = SystemLanguage.Spanish,
        ["pt"] = SystemLanguage.Portuguese, ["it"] = SystemLanguage.Italian, ["ru"] = SystemLanguage.Russian,
        ["nl"] = SystemLanguage.Dutch, ["pl"] = SystemLanguage.Polish, ["tr"] = SystemLanguage.Turkish,
        ["ar"] = SystemLanguage.Arabic, ["th"] = SystemLanguage.Thai, ["vi"] = SystemLanguage.Vietnamese,
        ["id"] = SystemLanguage.Indonesian,
    };

    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <summary>
    /// The messages language as gettext picks it: LANGUAGE (its first entry) unless the locale is C/POSIX,
    /// else LC_ALL, LC_MESSAGES, LANG in that order; the culture only when none of them is set.
    /// </summary>
    public static SystemLanguage Detect(Func<string, string?> environment, CultureInfo culture)
    {
        string? locale = FirstSet(environment, "LC_ALL", "LC_MESSAGES", "LANG");
        // With LC_ALL=C and LANGUAGE=fr the result is English; with no locale set at all, LANGUAGE
        // still counts.
        bool plainC = locale is not null && IsPlainC(locale);
        // Skips empty entries, so ":fr:de" gives "fr"; "de" is not tried even if the first entry
        // parses to Unknown.
        string? preferred = environment("LANGUAGE")?.Split(':').FirstOrDefault(s => s.Length > 0);
        if (preferred is not null && !plainC) return Parse(preferred);
        if (locale is not null) return Parse(locale);
        return Parse(culture.Name);
    }

    public static SystemLanguage Parse(string name)
    {
        if (IsPlainC(name)) return SystemLanguage.English;
        // Drop ".codeset" and "@modifier"; the rest is language[_-](script|region)...
        string core = name.Split('.', '@')[0];
        string[] parts = core.Split('_', '-');
        string language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase)) return ChineseVariant(parts.Skip(1));
        return ByCode.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    private static SystemLanguage ChineseVariant(IEnumerable<string> subtags)
    {
        // The first deciding subtag wins: zh-Hans-HK is Simplified, zh-HK Traditional.
        foreach (string tag in subtags)
        {
            if (tag.Equals("Hant", StringComparison.OrdinalIgnoreCase) || TraditionalRegions.Contains(tag))
                return SystemLanguage.ChineseTraditional;
            // Must follow the Traditional test, since any other two-character subtag, such as CN,
            // lands here.
            if (tag.Equals("Hans", StringComparison.OrdinalIgnoreCase) || tag.Length == 2)
                return SystemLanguage.ChineseSimplified;
        }
        // Reached by bare "zh" or undecided subtags, as in "zh-yue".
        return SystemLanguage.Chinese;
    }

    private static bool IsPlainC(string locale)
    {
        // "C.UTF-8" counts as plain C; the match is case-sensitive.
        string core = locale.Split('.', '@')[0];
        return core is "C" or "POSIX";
    }

    private static string? FirstSet(Func<string, string?> environment, params string[] names)
    {
        foreach (string n in names)
        {
            string? v = environment(n);
            // An empty variable counts as unset, so the next name is tried.
            if (!string.IsNullOrEmpty(v)) return v;
        }
        return null;
    }
}
