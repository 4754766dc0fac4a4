namespace Game.Platform;

/// <summary>
/// The cross-promotion client's safety rules in one place: only absolute http(s) addresses are
/// requested or opened, and a file name is reduced to a plain name inside its folder.
/// </summary>
public static class SmallAdAddress
{
    public const string DefaultFileName = "ad_video.mp4";

    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The endpoint path of a request kind; empty for a kind without one.</summary>
    public static string Endpoint(EPostType type) => type switch
    {
        EPostType.FetchAD => "/offer",
        EPostType.Impression => "/impression",
        EPostType.Click => "/click",
        _ => "",
    };

    /// <summary>A name without folders, dots-only names or characters a file system rejects; the default for nothing usable.</summary>
    public static string SafeFileName(string? name)
    {
        string plain = Path.GetFileName((name ?? "").Replace('\\', '/'));
        var invalid = Path.GetInvalidFileNameChars();
        var kept = new string(plain.Where(c => !invalid.Contains(c) && !char.IsControl(c)).ToArray()).Trim();
        return kept.Trim('.').Length == 0 ? DefaultFileName : kept;
    }

    /// <summary>The click address with its placeholders replaced literally.</summary>
    public static string FillClickUrl(string template, string appId, string affId, long tidMilliseconds, string advertisingId) =>
        template.Replace("{appid}", appId)
            .Replace("{affid}", affId)
            .Replace("{tid}", tidMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{advertisingId}", advertisingId);
}
