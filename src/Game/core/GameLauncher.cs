using Engine;

namespace Game.Core;

/// <summary>Sets up the data folder and the log, builds the world and hands it to a host.</summary>
public static class GameLauncher
{
    public const string DataFolderName = "tiny-troubles";

    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>
    /// Sets up the platform stand-ins of <paramref name="runtime"/> from the command line: the ad
    /// mode (at a window a finished ad waits for its close button), the data folder with the analytics
    /// file in it, and the system language that --lang replaces.
    /// </summary>
    public static void ApplyPlatformOptions(Runtime runtime, GameOptions options, string? dataDir)
    {
        runtime.MakeCurrent();
        var ads = runtime.GetSystem<AdService>();
        ads.Mode = AdService.ParseMode(options.Ads) ?? AdAvailability.Always;
        ads.WaitForCloseClick = !options.Host.Headless;
        if (dataDir is not null)
        {
            runtime.GetSystem<AnalyticsLog>().FilePath = Path.Combine(dataDir, AnalyticsFileName);
            Engine.Platform.PersistentDataPath = dataDir;
        }
        if (!string.IsNullOrWhiteSpace(options.Language))
            Engine.Platform.SystemLanguageOverride = Engine.Platform.ParseLanguage(options.Language);
    }

    public static int Run(GameOptions options)
    {
        var dataDir = DataFolders.Resolve(options.Host.DataDir, DataFolderName);
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        // The console shows warnings, errors and this one line; everything else goes to game.log.
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            Log.Headline($"Starting (data folder {dataDir}, seed {options.Host.Seed}, {(options.Host.Headless ? "headless" : "window")})");
            using var store = SettingsStore.Open(dataDir);
            using var runtime = new Runtime(options.Host.Seed);
            LevelFramework.ActionBase.DevMode = options.Dev;
            Screens.Flow.DevPanels.Allowed = options.Dev;
            ApplyPlatformOptions(runtime, options, dataDir);
            GameBoot.Start(runtime, store);
            Screens.Flow.DevPanels.Attach();
            StartOptions(options);
            return options.Host.Headless
                ? HeadlessHost.Run(options.Host, runtime)
                : WindowHostBridge.Run(options.Host, runtime);
        }
        catch (SettingsStoreLockedException e)
        {
            Log.Error(e.Message);
            return 3;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped: {e.Message}");
            Log.Error(e.ToString());
            return 1;
        }
        finally
        {
            Log.OpenFile(null);
        }
    }

    /// <summary>--level and --autoplay act once the start-up has finished.</summary>
    public static void StartOptions(GameOptions options)
    {
        if (options.Level is null && !options.Autoplay) return;
        var go = new GameObject("Autoplay");
        EngineObject.DontDestroyOnLoad(go);
        var director = go.AddComponent<LevelFramework.AutoplayDirector>();
        director.startPosition = options.Level ?? 0;
        director.autoplay = options.Autoplay;
    }
}
