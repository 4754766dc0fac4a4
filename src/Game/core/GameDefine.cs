namespace Game.Core;

/// <summary>
/// Build constants, never instantiated. The addresses are the maker's pages that the settings and
/// the rate-us popup open outside the game; they are placeholders on a reserved domain until the
/// game has its own site and store page.
/// </summary>
public static class GameDefine
{
    public const bool IsCnChannel = false;
    public const int RestoreEedGameTimes = 3;

    public const string SiteUrl = "https://tiny-troubles.example";
    /// <summary>The privacy policy.</summary>
    public const string GDPRURL = SiteUrl + "/privacy";
    /// <summary>The terms of use.</summary>
    public const string TEAMURL = SiteUrl + "/terms-of-use";
    /// <summary>The game's page in the store, where a player rates it.</summary>
    public const string StorePageUrl = SiteUrl + "/store";
}
