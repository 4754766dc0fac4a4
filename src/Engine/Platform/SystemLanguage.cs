namespace Engine;

/// <summary>The user's interface language as the system reports it (see <see cref="Platform.SystemLanguage"/>).</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    /// <summary>Chinese with no script or region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Portuguese,
    Italian,
    Russian,
    Dutch,
    Polish,
    Turkish,
    Arabic,
    Thai,
    Vietnamese,
    Indonesian,
}
