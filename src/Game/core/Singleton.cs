using System.Collections;
using Game.Hell;
using Game.Screens.Flow;

namespace Game.Core;

/// <summary>
/// The service locator: one instance for the run, on the boot scene's locator object. Its
/// properties create the core services on first use; the start-up sequence runs one step a frame, its
/// largest steps (the game manager's, the idle mode's hidden screen) split into pieces a frame each.
/// </summary>
public sealed class Singleton : Component
{
    [ThreadStatic] private static Singleton? instance;

    /// <summary>The locator; set when its object is created, never cleared.</summary>
    public static Singleton Instance => instance ?? throw new InvalidOperationException("The service locator does not exist yet.");

    public static bool Exists => instance is not null && !instance.IsDestroyed;

    public bool IsLoading;

    private GameDataMgr? gameDataMgr;
    private EventMgr? eventMgr;
    private PlayerPrefsMgr? playerPrefsMgr;
    private GameLanguage? gameLanguage;
    private UIManager? uiMgr;
    private GameMgr? gameMgr;
    private TolvikSdk? tolvikSdk;
    private InputMgr? inputMgr;
    private MusicMgr? musicMgr;
    private TimeUtil? timeUtil;
    private SmallAdMgr? smallAdMgr;
    private AndroidMoble? androidMoble;

    public GameDataMgr m_GameDataMgr => gameDataMgr ??= new GameDataMgr();
    public EventMgr m_EventMgr => eventMgr ??= new EventMgr();
    public PlayerPrefsMgr m_PlayerPrefsMgr => playerPrefsMgr ??= new PlayerPrefsMgr();
    public GameLanguage m_GameLanguage => gameLanguage ??= new GameLanguage();

    public UIManager m_UIMgr
    {
        get
        {
            if (uiMgr is null)
            {
                uiMgr = new UIManager();
                uiMgr.Init();
            }
            return uiMgr;
        }
    }

    public GameMgr m_GameMgr => Child(ref gameMgr, "GameMgr");
    public TolvikSdk m_TolvikSdk => Child(ref tolvikSdk, "TolvikSdk");
    public InputMgr m_InputMgr => Child(ref inputMgr, "InputMgr");
    public MusicMgr m_MusicMgr => Child(ref musicMgr, "MusicMgr");
    public TimeUtil m_TimeUtil => Child(ref timeUtil, "TimeUti");
    public SmallAdMgr m_SmallAdMgr => Child(ref smallAdMgr, "SmallAdMgr");
    public AndroidMoble m_AndroidMoble => Child(ref androidMoble, "AndroidMoble");

    // A destroyed service component is made again on the next access.
    private T Child<T>(ref T? cached, string name) where T : Component, new()
    {
        if (cached != null) return cached!;
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        cached = go.AddComponent<T>();
        return cached;
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
        Time.TargetFrameRate = 100;
    }

    /// <summary>Starts the start-up sequence, whose first step runs at once.</summary>
    public void StartProgress() => StartCoroutine(StopGameOnFailure(LoadAsset()));

    /// <summary>
    /// A step that throws (broken tables, a broken template of the first level) leaves nothing to play:
    /// the game ends with the loader's message and exit code 1 instead of waiting on the boot bar.
    /// </summary>
    private static IEnumerator StopGameOnFailure(IEnumerator steps)
    {
        while (true)
        {
            try
            {
                if (!steps.MoveNext()) yield break;
            }
            catch (Exception e)
            {
                Log.Error("The game could not start: " + e.Message);
                if (e is not (TableLoadException or TemplateException)) Log.Error(e.ToString());
                Engine.Platform.Quit(GameLauncher.ExitFailed);
                yield break;
            }
            yield return steps.Current;
        }
    }

    private IEnumerator LoadAsset()
    {
        IsLoading = true;
        var path = VarnowEvent.Instance;
        yield return null;

        Log.Info("1");
        m_TolvikSdk.Init();
        path.PathEvent(1, "sdk初始化");
        Log.Info("2");
        path.PathEvent(2, "多语言初始化");
        m_GameLanguage.Init();
        Loading.AllProgress += 1;
        yield return null;

        Log.Info("3");
        path.PathEvent(3, "表初始化");
        TableMgr.Instance.Init();
        LevelWarmUp.Start(Prefs.GetInt("MaxLevel", 1));
        Log.Info("4");
        Loading.AllProgress += 1;
        yield return null;

        path.PathEvent(4, "时间控制器初始化");
        m_TimeUtil.Init();
        Log.Info("5");
        path.PathEvent(5, "音效控制器初始化");
        m_MusicMgr.Init();
        Log.Info("6");
        path.PathEvent(6, "手势控制器初始化");
        m_InputMgr.Init();
        Log.Info("7");
        Loading.AllProgress += 1;
        yield return null;

        path.PathEvent(7, "游戏初始化");
        foreach (var piece in m_GameMgr.InitInPieces()) yield return piece;
        Log.Info("8");
        Loading.AllProgress += 1;
        yield return null;

        path.PathEvent(8, "广告初始化");
        path.PathEvent(9, "炼狱初始化");
        // Hidden until the player opens it, so its build is spread over frames of its own.
        foreach (var piece in m_UIMgr.CatchInPieces(ViewName.Hell, new HellView())) yield return piece;
        Loading.AllProgress += 1;
        yield return null;

        path.PathEvent(10, "主界面初始化");
        FirstLaunchRule();
        Loading.AllProgress += 1;
        yield return null;

        path.PathEvent(11, "加载结束");
        IsLoading = false;
        m_TolvikSdk.MyEvent(LogEventType.IntoGame, LogEventType.IntoGame);
        if (Prefs.GetInt("IntoGameUser", 0) == 0)
        {
            Prefs.SetInt("IntoGameUser", 1);
            m_TolvikSdk.MyEvent(LogEventType.IntoGameUser, LogEventType.IntoGameUser);
        }
    }

    private void FirstLaunchRule()
    {
        if (Prefs.GetInt("FirstInGame", 0) != 0 || m_GameMgr.m_ActionMgr!.MaxLevel > 1)
        {
            m_UIMgr.Show(ViewName.Main, new MainView());
            // A win's screens that a quit or a crash cut short come back over it.
            m_UIMgr.ResumeAfterWin();
            return;
        }
        Prefs.SetInt("FirstInGame", 1);
        m_GameMgr.m_GameState = GameState.Ready;
        m_UIMgr.Show(ViewName.GamePlay, new GameView());
    }
}
