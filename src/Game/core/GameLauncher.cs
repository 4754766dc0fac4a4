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

    /// <summary>Exit codes: 0 a run that ended normally; 1 the game could not start or could not save; 2 (Program) a bad option; 3 the data folder is in use.</summary>
    public const int ExitFailed = 1, ExitInUse = 3;

    public static int Run(GameOptions options)
    {
        // Read on workers while the data folder and the store are set up: the tables (parsed and
        // checked) and the boot scene.
        Data.TableMgr.StartReading();
        GameBoot.DefineLayers();
        SceneManager.ReadAhead(GameBoot.BootScene);
        string dataDir;
        try
        {
            dataDir = DataFolders.Resolve(options.Host.DataDir, DataFolderName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error(e.Message);
            return ExitFailed;
        }
        // Opened before the store, so that even a copy refused for a folder in use leaves its lines here.
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        // The console shows warnings, errors and this one line; everything else goes to game.log.
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            Log.Headline($"Starting (data folder {dataDir}, seed {options.Host.Seed}, {(options.Host.Headless ? "headless" : "window")})");
            using var store = SettingsStore.Open(dataDir);
            int exit = RunWith(store, options, dataDir);
            if (store.WriteProblem is { } problem)
            {
                Log.Error($"Some progress of this run could not be saved to {store.DatabasePath}: {problem}.");
                exit = Math.Max(exit, ExitFailed);
            }
            return exit;
        }
        catch (SettingsStoreLockedException e)
        {
            Log.Error(e.Message);
            return ExitInUse;
        }
        catch (StorageUnavailableException e)
        {
            Log.Error(e.Message);
            return ExitFailed;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped: {e.Message}");
            Log.Error(e.ToString());
            return ExitFailed;
        }
        finally
        {
            Log.OpenFile(null);
        }
    }

    private static int RunWith(SettingsStore store, GameOptions options, string dataDir)
    {
        // Only the copy that holds the data folder's lock keeps a compile profile there.
        JitProfile.Start(dataDir);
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

    /// <summary>--level, --position and --autoplay act once the start-up has finished.</summary>
    public static void StartOptions(GameOptions options)
    {
        if (options.Level is null && options.Position is null && !options.Autoplay) return;
        if (options.Position is null && options.Level is not null) options = options.ResolveStart(Data.TableMgr.ReadRoad());
        var go = new GameObject("Autoplay");
        EngineObject.DontDestroyOnLoad(go);
        var director = go.AddComponent<LevelFramework.AutoplayDirector>();
        director.startPosition = options.Position ?? 0;
        director.autoplay = options.Autoplay;
    }
}
