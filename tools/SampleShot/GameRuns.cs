using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;
using Game.Tests.Harness;

/// <summary>
/// Looks that need the whole game booted: the framework's test level, a character sample, and the
/// first launch ("first-launch": the first level under the tutorial overlay).
/// </summary>
internal static class GameRuns
{
    public static bool Handles(string sample) =>
        sample is "level-hint" or "level-bot" or "person-stand" or "person-walk" or "person-die" or "first-launch";

    public static int Run(string sample, HostOptions options)
    {
        using var store = SettingsStore.OpenInMemory();
        bool first = sample == "first-launch";
        if (!first) store.SetInt("FirstInGame", 1); // not a first launch: no tutorial over the scene
        using var runtime = new Runtime(options.Seed);
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameBoot.Start(runtime, store);
        Action<Runtime> perFrame = first ? _ => Measurement.SceneReady |= Booted
            : sample.StartsWith("level-") ? TestLevelRun(sample == "level-bot") : PersonRun(sample["person-".Length..]);
        return WindowHost.Run(options, runtime, perFrame);
    }

    private static bool Booted =>
        Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6;

    // The test level in the real game: its first hint's finger, or the hint bot playing it.
    private static Action<Runtime> TestLevelRun(bool bot)
    {
        bool built = false;
        return _ =>
        {
            if (built || !Booted) return;
            built = true;
            TableMgr.Instance.Init(TestLevel.Source());
            Singleton.Instance.m_GameMgr.m_ActionMgr!.InitAction(TestLevel.Level);
            AutoplayDirector.EnterLevel();
            Measurement.SceneReady = true;
            var host = new GameObject("LevelShot");
            if (bot) host.AddComponent<HintBot>();
            else host.AddComponent<FirstHint>();
        };
    }

    // A person in the game layer standing, walking across, or walking and then killed by a cut rope.
    private static Action<Runtime> PersonRun(string pose)
    {
        const int WalkDelay = 80;
        FrameworkSample? level = null;
        int frame = 0, spawnedAt = -1;
        bool cut = false;
        return _ =>
        {
            frame++;
            if (level is null)
            {
                if (!Booted || Singleton.Instance.m_UIMgr.m_Game is not { } layer) return;
                level = FrameworkSample.Spawn(layer.Transform);
                spawnedAt = frame;
                Measurement.SceneReady = true;
                if (level?.person is { } p) { p.Stop(); p.Play(AnimationType.Idle, true); }
                return;
            }
            if (frame == spawnedAt + WalkDelay && pose != "stand" && level.person is { } walker && level.walkTo is { } to)
                walker.InitMove(to.Transform.Position, 4f, "walk2", "", null);
            if (pose == "die" && !cut && frame > spawnedAt + WalkDelay + 5 && level.person is { isMove: false })
            {
                cut = true;
                level.DoStep(FrameworkSample.StepCut);
            }
        };
    }

    /// <summary>Asks for the first hint once the level plays.</summary>
    private sealed class FirstHint : Component
    {
        protected override void Update()
        {
            if (Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming) return;
            if (Singleton.Instance.m_GameMgr.m_HelpMgr!.Help()) Enabled = false;
        }
    }
}
