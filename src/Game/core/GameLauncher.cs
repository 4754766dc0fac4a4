using Engine;

namespace Game.Core;

/// <summary>Sets up the data folder and the log, builds the world and hands it to a host.</summary>
public static class GameLauncher
{
    public const string DataFolderName = "tiny-troubles";

    public static int Run(GameOptions options)
    {
        var dataDir = DataFolders.Resolve(options.Host.DataDir, DataFolderName);
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        try
        {
            Log.Info($"Starting (data folder {dataDir}, seed {options.Host.Seed}, {(options.Host.Headless ? "headless" : "window")})");
            using var store = SettingsStore.Open(dataDir);
            using var runtime = new Runtime(options.Host.Seed);
            LevelFramework.ActionBase.DevMode = options.Dev;
            GameBoot.Start(runtime, store);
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
