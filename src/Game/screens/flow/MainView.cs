using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>
/// The home screen: the chosen skin idling, the play button, and the buttons to the other screens.
/// A button whose screen the game does not have yet stays hidden, so nothing here is a dead end.
/// </summary>
public sealed class MainView : ViewBase
{
    public Button? btn_Begin, btn_Skin, btn_Store, btn_SelectAction, btn_Setting, btn_Rotarytable, btn_Hell, _signInRewardBtn, btn_Puzzle;
    public GameObject? deathPos, m_HellUnLock, m_HellLock, BrainPoint, puzzleRed;
    public Text? lbl_Hell, lbl_HellPointNum;
    public SkeletonGraphic? hellSpine1, hellSpine2, hellSpine3;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        Create(PathMgr.pathMainUI);
        var root = m_UI!.Transform;
        m_UI.AddComponent<MainUI>();
        T? Find<T>(string name) where T : class => Gutil.FindChirdInParent(name, root)?.GetComponent<T>();
        GameObject? Obj(string name) => Gutil.FindChirdInParent(name, root);

        btn_Begin = Bind("btn_Begin", OnClickBegin, ViewName.GamePlay);
        btn_Skin = Bind("btn_Skin", OnClickSkin, ViewName.SkinSelect);
        btn_Store = Bind("btn_Store", OnClickStore, ViewName.Store);
        btn_SelectAction = Bind("btn_SelectAction", OnClickSelectAction, ViewName.SelectAction);
        btn_Setting = Bind("btn_Setting", OnClickSetting, ViewName.Setting);
        btn_Rotarytable = Bind("btn_Rotarytable", OnClickRataryTable, ViewName.Rotarytable);
        btn_Hell = Bind("btn_Hell", OnClickHell, ViewName.Hell);
        btn_Puzzle = Bind("btn_puzzle", OnClickPuzzle, ViewName.Puzzle);
        deathPos = Obj("DeathPos");
        m_HellUnLock = Obj("UnLock");
        m_HellLock = Obj("Lock");
        lbl_Hell = Find<Text>("lbl_Hell");
        BrainPoint = Obj("BrainPoint");
        lbl_HellPointNum = Find<Text>("lbl_HellPointNum");
        hellSpine1 = Find<SkeletonGraphic>("hellSpine1");
        hellSpine2 = Find<SkeletonGraphic>("hellSpine2");
        hellSpine3 = Find<SkeletonGraphic>("hellSpine3");
        puzzleRed = Obj("puzzleRed");

        RefreshDeathIcon(0, null);
        InitHellEntrance();
        _signInRewardBtn = Bind("Btn_SignInReward", OnSignInRewardBtnClick, ViewName.SignInReward);
        RefreshSignInRewardBtn();
        DecideSignInPopUp();
        RefreshPuzzleRed();

        Button? Bind(string name, Action handler, ViewName opens)
        {
            var b = Find<Button>(name);
            if (b is null) return null;
            b.onClick.AddListener(handler);
            b.GameObject.SetActive(ScreenCatalog.Has(opens));
            return b;
        }
    }

    public override void OnRegister() => Subscriptions.Add(EventName.UpdateDeathIcon, RefreshDeathIcon);

    public override void BackToMe()
    {
        base.BackToMe();
        RefreshSignInRewardBtn();
        RefreshPuzzleRed();
    }

    /// <summary>Rebuilds the skin preview: the chosen skin's figure idling.</summary>
    public void RefreshDeathIcon(int id, object? param)
    {
        if (deathPos == null) return;
        Gutil.ClearList(deathPos!.Transform);
        var skin = TableMgr.Instance.GetSkin(S.m_GameDataMgr.m_CurSkinID);
        if (skin is null) return;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, deathPos.Transform);
        var spine = figure?.GetComponentInChildren<SkeletonGraphic>();
        spine?.AnimationState?.SetAnimation(0, "idle", true);
    }

    private void InitHellEntrance()
    {
        bool open = (S.m_GameMgr.m_ActionMgr?.MaxLevel ?? 1) > 4;
        foreach (var spine in new[] { hellSpine1, hellSpine2, hellSpine3 })
            if (spine?.AnimationState is { } state) state.TimeScale = open ? 1f : 0f;
        m_HellLock?.SetActive(!open);
        m_HellUnLock?.SetActive(open);
        if (lbl_Hell is not null) lbl_Hell.text = S.m_GameLanguage.GetInfo(open ? 10004 : 10066);
        if (!open) BrainPoint?.SetActive(false);
    }

    public void RefreshSignInRewardBtn()
    {
        var red = _signInRewardBtn?.Transform.Find("Red");
        if (red is null) return;
        S.m_GameDataMgr.HandleSignInBtn(out _, out bool showRed);
        red.GameObject.SetActive(showRed || (S.m_GameMgr.m_TaskMgr?.IsHaveTaskCanGet() ?? false));
    }

    private void DecideSignInPopUp()
    {
        if (!ScreenCatalog.Has(ViewName.SignInReward)) return;
        var data = S.m_GameDataMgr;
        bool pop = data.SignInFirstPop() ? data.GetSignInLoginCount() == 2 : data.TodayNoPopSignIn();
        if (pop) OpenScreen(ViewName.SignInReward);
    }

    public void RefreshPuzzleRed()
    {
        if (puzzleRed == null) return;
        var data = S.m_GameDataMgr;
        bool anyDone = false;
        foreach (var picture in TableMgr.Instance.GetPuzzleList())
        {
            bool allTaken = true;
            foreach (var part in picture.partIds)
            {
                if (!data.IsFindedPuzzlePart(part)) { allTaken = false; break; }
                if (!data.isPuzzlePartGet(part)) { puzzleRed!.SetActive(true); return; }
            }
            if (allTaken && !data.IsPuzzleRewardGeted(picture.Id)) anyDone = true;
        }
        puzzleRed!.SetActive(anyDone);
    }

    // ---- buttons ----

    public void OnClickBegin()
    {
        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        // Past the last level that exists the list shows what comes, instead of a replay.
        bool nothingNew = actionMgr.IsAllComplate() || !actionMgr.HasLevel(actionMgr.MaxLevel);
        if (nothingNew && ScreenCatalog.Has(ViewName.SelectAction))
        {
            OnClickSelectAction();
            return;
        }
        if (actionMgr.MaxLevel != S.m_GameDataMgr.m_ActionLevel) actionMgr.Init();
        S.m_GameMgr.m_GameState = GameState.Ready;
        S.m_UIMgr.CloseView(ViewName.Main);
        S.m_UIMgr.Show(ViewName.GamePlay, new GameView());
        S.m_GameMgr.ShowRateUs();
        S.m_GameMgr.InitHelpGuide();
    }

    public void OnClickSelectAction() => S.m_UIMgr.Show(ViewName.SelectAction, new SelectActionView(ViewName.Main, false, false));

    public void OnClickSkin() { S.m_UIMgr.m_Preview = ViewName.Main; OpenScreen(ViewName.SkinSelect); }

    public void OnClickStore() { S.m_UIMgr.m_Preview = ViewName.Main; OpenScreen(ViewName.Store); }

    public void OnClickSetting() => OpenScreen(ViewName.Setting);

    public void OnClickRataryTable() => OpenScreen(ViewName.Rotarytable);

    public void OnClickPuzzle() => OpenScreen(ViewName.Puzzle);

    public void OnSignInRewardBtnClick() => OpenScreen(ViewName.SignInReward);

    public void OnClickHell()
    {
        if ((S.m_GameMgr.m_ActionMgr?.MaxLevel ?? 1) <= 4) return;
        S.m_UIMgr.m_Preview = ViewName.Main;
        S.m_UIMgr.Show(ViewName.Hell, new HellView());
    }

    private static void OpenScreen(ViewName name) => ScreenCatalog.Open(name);
}

/// <summary>Refreshes the idle-mode entrance badge of the main screen every frame.</summary>
public sealed class MainUI : Component
{
    [NonSerializedState] public HellView? m_HellView;
    [NonSerializedState] public GameObject? BrainPoint, hellUp;
    [NonSerializedState] public Text? lbl_HellPointNum;
    public int hellNum;

    protected override void Start()
    {
        m_HellView = Singleton.Instance.m_UIMgr.GetView(ViewName.Hell) as HellView;
        BrainPoint = Gutil.FindChirdInParent("BrainPoint", Transform);
        hellUp = Gutil.FindChirdInParent("HellUp", Transform);
        lbl_HellPointNum = Gutil.FindChirdInParent("lbl_HellPointNum", Transform)?.GetComponent<Text>();
    }

    protected override void Update()
    {
        if (m_HellView is null) return;
        hellNum = HellBadge.Refresh(m_HellView, BrainPoint, lbl_HellPointNum, hellUp);
    }
}
