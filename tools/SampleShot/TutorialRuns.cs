using Engine;
using Game.Core;
using Game.LevelFramework;

/// <summary>
/// The tutorial levels at their play positions without the overlay: "tutorial-P-start" shows position
/// P's level as it opens; "tutorial-P-end" lets the hint bot play it and holds the scene still just
/// before the last kill wins it.
/// </summary>
internal static class TutorialRuns
{
    private const string Prefix = "tutorial-";

    public static bool Handles(string sample) => sample.StartsWith(Prefix) && (sample.EndsWith("-start") || sample.EndsWith("-end"));

    public static int Run(string sample, HostOptions options)
    {
        var parts = sample.Split('-');
        int position = int.Parse(parts[1]);
        bool end = parts[2] == "end";
        using var store = SettingsStore.OpenInMemory();
        store.SetInt("FirstInGame", 1);
        for (int p = 1; p <= 3; p++) store.SetInt("GuideAction" + p, 0);
        using var runtime = new Runtime(options.Seed);
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameBoot.Start(runtime, store);
        return WindowHost.Run(options, runtime, PlayRun(position, end));
    }

    private static bool Booted =>
        Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;

    private static Action<Runtime> PlayRun(int position, bool end)
    {
        bool built = false, frozen = false;
        return rt =>
        {
            if (!built)
            {
                if (!Booted) return;
                built = true;
                AutoplayDirector.BuildAtPosition(position);
                AutoplayDirector.EnterLevel();
                if (end) new GameObject("TutorialShot").AddComponent<HintBot>();
                Measurement.SceneReady = true;
                return;
            }
            if (!end || frozen || Measurement.Live || Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase is not { } level) return;
            int needed = Singleton.Instance.m_GameMgr.m_ActionMgr.m_TdAction?.People ?? int.MaxValue;
            if (level.KillNum < needed - 1) return;
            // One death to go: the gag is under way; stop the clock so the shot shows it.
            frozen = true;
            rt.TimeScale = 0f;
        };
    }
}
