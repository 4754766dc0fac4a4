using Engine;

namespace Game.Core;

/// <summary>Sets up the data folder and the log, builds the world and hands it to a host.</summary>
public static class GameLauncher
{
    public const string DataFolderName = "tiny-troubles";

    public static int Run(GameOptions options)
    {
        var dataDir = options.Host.DataDir ?? DefaultDataDir();
        Directory.CreateDirectory(dataDir);
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        try
        {
            Log.Info($"Starting (data folder {dataDir}, seed {options.Host.Seed}, {(options.Host.Headless ? "headless" : "window")})");
            using var runtime = new Runtime(options.Host.Seed);
            SceneManager.Of(runtime).LoadScene("Sample");
            return options.Host.Headless
                ? HeadlessHost.Run(options.Host, runtime)
                : WindowHostBridge.Run(options.Host, runtime);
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

    private static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, DataFolderName);
    }
}
