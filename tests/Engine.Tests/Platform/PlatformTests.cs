/*
 * Checks the platform services: opening web addresses, flags such as quit and reachability, and
 * finding the user's language. The flags are reached through statics but belong to the current
 * Runtime, so those tests create one first. The language tests need none, since LocaleNames works
 * only from what it is given.
 */
using System.Globalization;

namespace Engine.Tests.Platform;

public class PlatformTests
{
    /// <summary>
    /// The address is recorded in normalised form: a space becomes %20, an empty path becomes "/",
    /// and scheme and host turn to lower case while the path keeps its case.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game?id=1&ref=a b", "https://example.com/game?id=1&ref=a%20b")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    public void WebAddressesAreAcceptedAndOnlyLoggedWithoutAWindow(string url, string recorded)
    {
        using var rt = new Runtime(seed: 1);
        // Off by default, so OpenUrl reports success and records the address without starting a
        // browser.
        Assert.False(Engine.Platform.LaunchesBrowser);
        Assert.True(Engine.Platform.OpenUrl(url));
        Assert.Equal(new[] { recorded }, Engine.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/relative/path")]
    [InlineData("example.com")]
    [InlineData("-https://example.com")]
    [InlineData("http://")]
    public void AnythingButAnAbsoluteWebAddressIsRefused(string? url)
    {
        using var rt = new Runtime(seed: 1);
        Engine.Platform.LaunchesBrowser = true; // a refused address must never reach the launcher
        Assert.False(Engine.Platform.OpenUrl(url));
        Assert.Empty(Engine.Platform.OpenedUrls);
    }

    [Fact]
    public void FlagsBelongToTheirRuntime()
    {
        // The block disposes the first runtime before the second is created, so the second must
        // start from the defaults and not from what was set here.
        using (var first = new Runtime(seed: 1))
        {
            Assert.False(Engine.Platform.QuitRequested);
            Assert.True(Engine.Platform.InternetReachable);
            Engine.Platform.Quit();
            Engine.Platform.InternetReachable = false;
            Engine.Platform.SystemLanguageOverride = SystemLanguage.Korean;
            Assert.True(Engine.Platform.QuitRequested);
            Assert.False(Engine.Platform.InternetReachable);
            Assert.Equal(SystemLanguage.Korean, Engine.Platform.SystemLanguage);
        }
        using var second = new Runtime(seed: 1);
        Assert.False(Engine.Platform.QuitRequested);
        Assert.True(Engine.Platform.InternetReachable);
        Assert.Null(Engine.Platform.SystemLanguageOverride);
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void LocaleNamesMapToLanguages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LocaleNames.Parse(locale));

    /// <summary>
    /// An empty variable counts as unset, which is why the row with three empty texts falls through
    /// to LANG.
    /// </summary>
    [Theory]
    [InlineData("ja:en", null, null, "de_DE.UTF-8", SystemLanguage.Japanese)]      // LANGUAGE first
    [InlineData("ja", "C", null, "de_DE.UTF-8", SystemLanguage.English)]           // ...but not under the C locale
    [InlineData(null, "ko_KR", "zh_TW", "de_DE", SystemLanguage.Korean)]           // LC_ALL over the rest
    [InlineData(null, null, "zh_TW", "de_DE", SystemLanguage.ChineseTraditional)]  // LC_MESSAGES over LANG
    [InlineData("", "", "", "fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData(null, null, null, null, SystemLanguage.Italian)]                  // nothing set: the culture
    public void EnvironmentDecidesBeforeTheCulture(string? language, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // Stands in for the process environment: Detect gets a lookup function and a culture, so
        // the result does not depend on the machine running the test.
        var env = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang,
        };
        Assert.Equal(expected, LocaleNames.Detect(n => env.GetValueOrDefault(n), new CultureInfo("it-IT")));
    }
}
