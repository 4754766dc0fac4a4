using System.Globalization;
using Game.Screens.Flow;

namespace Game.LevelFramework;

/// <summary>
/// The developer start options: once the start-up has finished it enters the level at
/// <see cref="startPosition"/> (--level N) and, with <see cref="autoplay"/> (--autoplay), lets the hint bot play it.
/// </summary>
public sealed class AutoplayDirector : Component
{
    public int startPosition;
    public bool autoplay;
    [NonSerializedState] public HintBot? bot;
    [NonSerializedState] public TutorialPlayer? tutorial;
    private bool started;

    private static bool StartUpDone =>
        Singleton.Exists && !Singleton.Instance.IsLoading && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && Loading.AllProgress >= 6;

    protected override void Update()
    {
        if (started || !StartUpDone) return;
        started = true;
        if (startPosition > 0) BuildAtPosition(startPosition);
        if (startPosition > 0 || autoplay) EnterLevel();
        if (!autoplay) return;
        // On the first launch the tutorial overlay is open: the tutorial road is played through it.
        if (TutorialPlayer.IsAhead) tutorial = GameObject.AddComponent<TutorialPlayer>();
        else bot = GameObject.AddComponent<HintBot>();
    }

    /// <summary>Builds the level of a play position; a position without rows keeps the resident level.</summary>
    public static void BuildAtPosition(int position)
    {
        var s = Singleton.Instance;
        s.m_GameDataMgr.m_ActionLevel = position;
        s.m_GameDataMgr.m_CurActionLevel = position;
        Prefs.SetInt("ActionLock_" + position.ToString(CultureInfo.InvariantCulture), 1);
        // Reached as a player reaches it: with the highest position still 3 or less the in-level screen
        // would offer the tutorial there and hide the hint button for good.
        if (s.m_GameMgr.m_ActionMgr is { } levels && levels.MaxLevel < position)
        {
            Prefs.SetInt("MaxLevel", position);
            levels.MaxLevel = position;
        }
        s.m_GameMgr.m_ActionMgr?.InitAction();
    }

    /// <summary>What the main screen's play button does: the resident level starts on the next frame.</summary>
    public static void EnterLevel()
    {
        var s = Singleton.Instance;
        s.m_UIMgr.CloseView(ViewName.Main);
        s.m_GameMgr.m_GameState = GameState.Ready;
        // An in-level screen made for another level (the first launch's) is made afresh for this one.
        s.m_UIMgr.CloseView(ViewName.GamePlay);
        s.m_UIMgr.Show(ViewName.GamePlay, new GameView());
    }
}
