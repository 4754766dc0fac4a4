using System.Collections;
using System.Globalization;
using Game.Screens.Flow;

namespace Game.LevelFramework;

/// <summary>
/// The developer start options: once the start-up has finished it enters the level at
/// <see cref="startPosition"/> (--position P, or the position of --level N) and, with <see cref="autoplay"/> (--autoplay), lets the hint bot play it.
/// </summary>
public sealed class AutoplayDirector : Component
{
    /// <summary>Positions 1 to 3 carry the tutorial.</summary>
    public const int TutorialPositions = 3;

    public int startPosition;
    public bool autoplay;
    [NonSerializedState] public HintBot? bot;
    [NonSerializedState] public TutorialPlayer? tutorial;
    private bool started, readingAhead;

    private static bool StartUpDone =>
        Singleton.Exists && !Singleton.Instance.IsLoading && Singleton.Instance.m_GameMgr.m_ActionMgr is not null && Loading.AllProgress >= 6;

    protected override void Update()
    {
        // The level entered at the end of the start-up is read on a worker while the start-up runs,
        // as the start-up's own level is (its tables are read by then).
        if (!readingAhead && startPosition > 0 && Singleton.Exists && Loading.AllProgress >= 2)
        {
            readingAhead = true;
            LevelWarmUp.ReadAhead(startPosition);
        }
        if (started || !StartUpDone) return;
        started = true;
        StartCoroutine(Begin());
    }

    private IEnumerator Begin()
    {
        // The screens of a win that a quit cut short come back at the start; they are answered first.
        if (AfterWinPlayer.Showing)
        {
            yield return AfterWinPlayer.AnswerAll();
            Engine.Input.Scripted = false;
            Singleton.Instance.m_UIMgr.CloseView(ViewName.SelectAction);
        }
        // The start-up built the start position already, where it could (see StartUpPosition).
        if (startPosition > 0 && Singleton.Instance.m_GameMgr.m_ActionMgr?.residentPosition != startPosition) BuildAtPosition(startPosition);
        if (startPosition > 0 || autoplay) EnterLevel();
        if (!autoplay) yield break;
        // On the first launch the tutorial overlay is open: the tutorial road is played through it.
        if (TutorialPlayer.IsAhead) tutorial = GameObject.AddComponent<TutorialPlayer>();
        else bot = GameObject.AddComponent<HintBot>();
    }

    /// <summary>
    /// Builds the level of a play position; a position without rows keeps the resident level. A position
    /// past the tutorial is played as by a player who reached it: the in-level screen does not take it
    /// for a tutorial position (which would hide the hint and skip buttons) while few levels are open.
    /// </summary>
    public static void BuildAtPosition(int position)
    {
        var s = Singleton.Instance;
        s.m_GameDataMgr.m_ActionLevel = position;
        s.m_GameDataMgr.m_CurActionLevel = position;
        OpenAsReached(position);
        s.m_GameMgr.m_ActionMgr?.InitAction();
    }

    /// <summary>Opens a position as one a player reached (see <see cref="BuildAtPosition"/>).</summary>
    internal static void OpenAsReached(int position)
    {
        string key = position.ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt("ActionLock_" + key, 1);
        if (position > TutorialPositions) Prefs.SetInt("GuideAction" + key, 0);
    }

    // The director of the game running on this thread: one of an earlier game's (a test's) is not taken.
    [ThreadStatic] private static AutoplayDirector? current;
    private Runtime? madeIn;

    protected override void Awake()
    {
        madeIn = Runtime.CurrentOrNull;
        current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>
    /// The start position, for the start-up to build instead of the road's (then opened with
    /// <see cref="OpenAsReached"/>), so that a developer's launch builds one level as a player's does,
    /// not the road's first and then this one. Null without one, or with a won play's screens still
    /// owed (they answer for the road's level first).
    /// </summary>
    public static int? StartUpPosition() =>
        current is { startPosition: > 0 and var position } && ReferenceEquals(current.madeIn, Runtime.CurrentOrNull) && StoredWin.Pending() is null ? position : null;

    /// <summary>What the main screen's play button does: the resident level starts on the next frame.</summary>
    public static void EnterLevel()
    {
        var s = Singleton.Instance;
        // The sign-in the main screen may have opened over itself goes with it.
        s.m_UIMgr.CloseView(ViewName.SignInReward);
        s.m_UIMgr.CloseView(ViewName.Main);
        s.m_GameMgr.m_GameState = GameState.Ready;
        // An in-level screen made for another level (the first launch's) is made afresh for this one.
        s.m_UIMgr.CloseView(ViewName.GamePlay);
        s.m_UIMgr.Show(ViewName.GamePlay, new GameView());
    }
}
