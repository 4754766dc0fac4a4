using System.Globalization;
using Game.LevelFramework;
using Game.Screens.Flow;
using Game.Screens.Rewards;

namespace Game.Core;

/// <summary>
/// The main loop and the game state. Every frame it caches the frame time; a level that is Ready
/// starts playing on the next frame; while Gaming it drives the level, then the hints, then input.
/// </summary>
public sealed class GameMgr : Component
{
    private static readonly int[] MilestonePositions = { 30, 50, 80, 65, 74, 96, 100, 104 };

    private GameState gameState = GameState.Begin;
    private int gameScore;
    private CameraShake? cameraShake;
    private CameraControl? cameraControl;

    public float m_DelatTime;
    public float duration;
    public bool IsGuide;
    public bool IsGuideCanClick;
    public bool IsHellGuideing;
    /// <summary>A rewarded ad was watched during or after a level; the screens only set it.</summary>
    public bool IsSeeAdInAction;
    [NonSerializedState] public ActionMgr? m_ActionMgr;
    [NonSerializedState] public HelpMgr? m_HelpMgr;
    [NonSerializedState] public FlyEffectMgr? m_FlyEffectMgr;
    [NonSerializedState] public TaskMgr? m_TaskMgr;
    [NonSerializedState] public Camera? m_Camera;
    [NonSerializedState] public GameObject? m_GameSide;
    [NonSerializedState] public List<Td_HelpGuide.Param> listGuideHelp = new();

    public GameState m_GameState
    {
        get => gameState;
        set
        {
            gameState = value;
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateGameState);
        }
    }

    public int m_GameScore
    {
        get => gameScore;
        set
        {
            gameScore = value;
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateScore);
        }
    }

    public CameraShake m_CameraShake
    {
        get
        {
            if (cameraShake == null)
            {
                m_Camera = GameObject.Find("Main Camera")?.GetComponent<Camera>();
                var host = Singleton.Instance.m_UIMgr.m_UICamera?.GameObject ?? GameObject;
                cameraShake = host.AddComponent<CameraShake>();
            }
            return cameraShake!;
        }
    }

    public CameraControl m_CameraControl
    {
        get
        {
            if (cameraControl == null)
            {
                var host = GameObject.Find("Main Camera") ?? GameObject;
                cameraControl = host.AddComponent<CameraControl>();
            }
            return cameraControl!;
        }
    }

    public void Init()
    {
        foreach (var _ in InitInPieces()) { }
    }

    /// <summary>
    /// <see cref="Init"/> in pieces, for the start-up to run a frame apart: the managers, the fly layer
    /// and the tasks; the resident level's build; after a frame left to the level, the music and the game
    /// side. None of the managers made in the first piece steps or starts on its own before the level is built.
    /// </summary>
    public IEnumerable<object?> InitInPieces()
    {
        m_Camera = GameObject.Find("Main Camera")?.GetComponent<Camera>();
        m_ActionMgr = NewChild<ActionMgr>("ActionMgr");
        m_HelpMgr = NewChild<HelpMgr>("HelpMgr");

        var ui = Singleton.Instance.m_UIMgr;
        var flyLayer = Gutil.InstanceGameObject(FlyEffectMgr.LayerTemplate, ui.m_Normal?.Transform);
        if (flyLayer is not null)
        {
            m_FlyEffectMgr = flyLayer.AddComponent<FlyEffectMgr>();
            m_FlyEffectMgr.Init();
        }

        var taskObject = new GameObject("TaskMgr");
        m_TaskMgr = taskObject.AddComponent<TaskMgr>();
        m_TaskMgr.Init();
        yield return null;

        m_ActionMgr.Init();
        yield return null;
        // The new level's objects start and take their first fixed step in the next frame: nothing joins them.
        yield return null;

        Singleton.Instance.m_MusicMgr.PlayerBgMusic("Bgm");
        InitGameSide();
    }

    private T NewChild<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        return go.AddComponent<T>();
    }

    private void InitGameSide() => m_GameSide = Gutil.InstanceGameObject("Game/GameSide", Singleton.Instance.m_UIMgr.m_Game?.Transform);

    protected override void Update()
    {
        m_DelatTime = Time.DeltaTime;
        if (gameState == GameState.Gaming)
        {
            duration += Time.DeltaTime;
            m_ActionMgr?.m_ActionBase?.OnUpdate();
            m_HelpMgr?.OnUpdate();
            Singleton.Instance.m_InputMgr.onUpdate();
        }
        else if (gameState == GameState.Ready) StartPlay();
    }

    private void StartPlay()
    {
        var s = Singleton.Instance;
        m_GameState = GameState.Gaming;
        duration = 0f;
        int position = s.m_GameDataMgr.m_CurActionLevel;
        string level = position.ToString(CultureInfo.InvariantCulture);
        string key = "LevelUser" + level;
        bool firstPlay = Prefs.GetInt(key, 0) == 0;
        // The count of plays and the level's first-play mark go to the disk in one commit: this frame waits
        // for one sync, not two, and a kill leaves both or neither.
        Prefs.Batch(() =>
        {
            s.m_GameDataMgr.m_GameTimes += 1;
            if (firstPlay) Prefs.SetInt(key, 1);
        });
        s.m_TolvikSdk.MyEvent(level, LogEventType.LevelPlay);
        s.m_TolvikSdk.SetLevel(position);
        VarnowEvent.Instance.PlayBegin("关卡");
        if (firstPlay)
        {
            s.m_TolvikSdk.MyEvent(level, LogEventType.LevelUser);
            if (MilestonePositions.Contains(position)) s.m_TolvikSdk.MyEvent(level, "LevelUser" + level);
        }
    }

    /// <summary>The in-level restart: a fresh copy of the level, still the same play; no bar item's copy of the last one stays.</summary>
    public void Restart()
    {
        Singleton.Instance.m_UIMgr.ClearItemLayer();
        m_ActionMgr?.InitAction();
        gameState = GameState.Gaming;
        Singleton.Instance.m_EventMgr.DisEvent(EventName.Restart);
    }

    /// <summary>Before returning to the menus: an unplayed copy of the level waits behind them.</summary>
    public void Reset()
    {
        m_ActionMgr?.InitAction();
        Singleton.Instance.m_EventMgr.DisEvent(EventName.Restart);
    }

    public void ShowRateUs()
    {
        // The prompt is counted only when the game has the rate-us screen to show.
        if (!Screens.Flow.ScreenCatalog.Has(ViewName.Rate)) return;
        var tables = TableMgr.Instance;
        int first = tables.GetDefault(10010)?.intValue ?? 0;
        int interval = tables.GetDefault(10011)?.intValue ?? 1;
        int most = tables.GetDefault(10012)?.intValue ?? 0;
        if (Prefs.GetInt("RateUs", 0) != 0 || Prefs.GetInt("RateTimes", 0) >= most) return;
        int level = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        if (level != first)
        {
            if (level <= first) return;
            // The interval is guarded: a zero would otherwise divide by zero.
            if (interval <= 0 || (level - first) % interval != 0) return;
        }
        if (Prefs.GetInt("RateUsLevel" + level, 0) != 0) return;
        Prefs.SetInt("RateTimes", Prefs.GetInt("RateTimes", 0) + 1);
        Prefs.SetInt("RateUsLevel" + level, 1);
        Singleton.Instance.m_UIMgr.Show(ViewName.Rate, new RateView());
    }

    public void InitHelpGuide()
    {
        listGuideHelp = TableMgr.Instance.GetHelpGuideList();
        int sceneId = m_ActionMgr?.m_TdAction?.ActionLevel ?? -1;
        foreach (var row in listGuideHelp)
        {
            if (row.Action != sceneId) continue;
            string key = "HellGuide" + row.ID.ToString(CultureInfo.InvariantCulture);
            if (Prefs.GetInt(key, 0) != 0) continue;
            Prefs.SetInt(key, 1);
            Singleton.Instance.m_UIMgr.Show(ViewName.HelpGuide, new HelpGuideView(row.AniId));
        }
    }

    /// <summary>Developer operation: unlocks every level, skin and position.</summary>
    public void UnLockAllActionAndSkin()
    {
        var tables = TableMgr.Instance;
        foreach (var row in tables.GetActionList()) Prefs.SetInt("ActionLock_" + row.ActionLevel, 1);
        foreach (var skin in tables.GetSkinList()) Singleton.Instance.m_GameDataMgr.UnlockSkin(skin.ID);
        if (m_ActionMgr is not null) m_ActionMgr.MaxLevel = tables.GetActionList().Count - 1;
    }
}
