namespace Game.Core;

/// <summary>Everything a run of the game needs before the first frame: layers, the store, the boot scene.</summary>
public static class GameBoot
{
    /// <summary>Layers of the game; "UI" (5) and 11, 12 are the touchable ones.</summary>
    public static void DefineLayers()
    {
        ComponentTypes.Register(typeof(GameBoot).Assembly);
        Layers.Define(GameLayers.Boom, "Boom");
        Layers.Define(GameLayers.Gas, "Gas");
        Layers.Define(GameLayers.Liquid, "Liquid");
        Layers.Define(GameLayers.Touch, "Touch");
        Layers.Define(GameLayers.TouchTop, "TouchTop");
        Layers.Define(GameLayers.Rope, "Rope");
    }

    public const string BootScene = "Boot";

    private static int warmedUp;

    /// <summary>Other records the start-up and play read or write: the ad outcome's (the end of an ad), the clock's, the volumes'.</summary>
    private static readonly Type[] PreparedRecords = [typeof(AdResult), typeof(Platform.AdsitData), typeof(TimeData), typeof(OffLineTime), typeof(DeathConfig)];

    /// <summary>
    /// Once a process, on worker threads: the skeleton data read while the start-up runs, so the
    /// first level build does not wait for it, and the JSON layouts of the records below worked out,
    /// so the end of a level's first ad does not (analytics records write their own JSON).
    /// </summary>
    private static void WarmUp()
    {
        if (Interlocked.Exchange(ref warmedUp, 1) == 1) return;
        SkeletonWarmUp.Start();
        StartScreensWarmUp.Start();
        Task.Run(() => JsonUtility.Prepare(PreparedRecords));
    }

    /// <summary>Loads the boot scene into <paramref name="runtime"/>; the start-up takes it from there.</summary>
    public static void Start(Runtime runtime, SettingsStore store)
    {
        runtime.MakeCurrent();
        Prefs.Store = store;
        DefineLayers();
        // A game before this one on the thread (a test's) may have read a level ahead that it never built.
        LevelWarmUp.ForgetReadAheads();
        WarmUp();
        Loading.AllProgress = 0f;
        SceneManager.Of(runtime).LoadScene(BootScene);
        var watch = new GameObject(nameof(SaveFailureNotice));
        EngineObject.DontDestroyOnLoad(watch);
        watch.AddComponent<SaveFailureNotice>();
    }
}
