using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// What the game asks of the operating system: open a web address, quit, the system language, network reachability.
/// The flags belong to the current runtime; reads without a runtime give the defaults.
/// </summary>
public static class Platform
{
    /// <summary>The program that opens an address; tests put a recorder in its place.</summary>
    internal static string BrowserCommand = "xdg-open";

    private static PlatformState? State => Runtime.CurrentOrNull?.GetSystem<PlatformState>();

    private static PlatformState RequiredState => Runtime.Current.GetSystem<PlatformState>();

    /// <summary>
    /// True when <see cref="OpenUrl"/> really starts the browser: the window host turns it on.
    /// Off (headless, tests) an accepted address is only logged and recorded.
    /// </summary>
    public static bool LaunchesBrowser
    {
        get => State?.LaunchesBrowser ?? false;
        set => RequiredState.LaunchesBrowser = value;
    }

    /// <summary>The addresses this runtime accepted to open, in order.</summary>
    public static IReadOnlyList<string> OpenedUrls => State?.OpenedUrls ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>
    /// Opens an absolute http or https address in the user's browser; anything else is refused with a warning.
    /// Returns whether the address was accepted. The browser is started with xdg-open, the address as its only argument.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        string address = uri.AbsoluteUri;
        var state = State;
        state?.OpenedUrls.Add(address);
        if (state is { LaunchesBrowser: true }) Launch(address);
        else Log.Info("Open URL (not launched without a window): " + address);
        return true;
    }

    /// <summary>Asks the host to end the game after the current frame.</summary>
    public static void Quit() => Quit(0);

    /// <summary>Asks the host to end the game after the current frame with an exit code (the highest asked wins).</summary>
    public static void Quit(int exitCode)
    {
        var state = RequiredState;
        state.QuitRequested = true;
        state.ExitCode = Math.Max(state.ExitCode, exitCode);
        Log.Info("Quit requested.");
    }

    /// <summary>Read by the host once a frame.</summary>
    public static bool QuitRequested => State?.QuitRequested ?? false;

    /// <summary>The exit code the host returns: 0 unless a quit asked for another.</summary>
    public static int ExitCode => State?.ExitCode ?? 0;

    /// <summary>The override when set, else the language from LANGUAGE/LC_ALL/LC_MESSAGES/LANG, else the UI culture's.</summary>
    public static SystemLanguage SystemLanguage =>
        State?.LanguageOverride ?? LocaleNames.Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>Replaces the detected language for this runtime (--lang, tests); null detects again.</summary>
    public static SystemLanguage? SystemLanguageOverride
    {
        get => State?.LanguageOverride;
        set => RequiredState.LanguageOverride = value;
    }

    /// <summary>The folder where the game may keep files of its own (the data folder); null until the host sets it.</summary>
    public static string? PersistentDataPath
    {
        get => State?.PersistentDataPath;
        set => RequiredState.PersistentDataPath = value;
    }

    /// <summary>The language of a locale or culture name ("ja", "zh_TW.UTF-8", "zh-Hant"); Unknown when not recognised.</summary>
    public static SystemLanguage ParseLanguage(string name) => LocaleNames.Parse(name);

    /// <summary>Whether the game should consider the network reachable; on by default, switched off by tests and the offline mode.</summary>
    public static bool InternetReachable
    {
        get => State?.InternetReachable ?? true;
        set => RequiredState.InternetReachable = value;
    }

    private static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private static void Launch(string address)
    {
        // No shell: the address is one argv entry, so nothing in it is ever interpreted.
        var start = new ProcessStartInfo(BrowserCommand) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Log.Info("Opened " + address);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open {address}: {e.Message}");
        }
    }
}
