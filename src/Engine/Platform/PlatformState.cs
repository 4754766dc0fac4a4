namespace Engine;

/// <summary>The platform flags of one runtime, so that a quit or an offline switch in one test never leaks into the next.</summary>
internal sealed class PlatformState : EngineSystem
{
    public bool LaunchesBrowser;
    public bool QuitRequested;
    public int ExitCode;
    public bool InternetReachable = true;
    public SystemLanguage? LanguageOverride;
    public string? PersistentDataPath;
    public readonly List<string> OpenedUrls = new();
}
