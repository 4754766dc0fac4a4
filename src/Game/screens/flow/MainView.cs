/*
 * Builds the home screen and routes its buttons to other screens. Init creates the MainUI
 * template, wires each button through Bind, then fills in the state that depends on saved
 * progress: skin figure, idle-mode entrance, sign-in mark and puzzle mark. The two marks are
 * worked out again in BackToMe, while the figure is rebuilt when the UpdateDeathIcon event
 * arrives. Most buttons open a fresh view through ScreenCatalog; play and the idle mode have their
 * own conditions first.
 */
using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>
/// The home screen: the chosen skin idling, the play button, and the buttons to the other screens.
/// A button whose screen the game does not have yet stays hidden, so nothing here is a dead end.
/// </summary>
public sealed class MainView : ViewBase
{
    public MainUI m_MainUI = null!;
    public Button btn_Begin => m_MainUI.btn_Begin;
    public Button btn_Skin => m_MainUI.btn_Skin;
    public Button btn_Store => m_MainUI.btn_Store;
    public Button btn_SelectAction => m_MainUI.btn_SelectAction;
    public Button btn_Setting => m_MainUI.btn_Setting;
    public Button btn_Rotarytable => m_MainUI.btn_Rotarytable;
    public Button btn_Hell => m_MainUI.btn_Hell;
    public Button btn_Puzzle => m_MainUI.btn_Puzzle;
    public Button _signInRewardBtn => m_MainUI.btn_SignInReward;
    public GameObject m_HellUnLock => m_MainUI.m_HellUnLock;
    public GameObject m_HellLock => m_MainUI.m_HellLock;
    public GameObject puzzleRed => m_MainUI.puzzleRed;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_MainUI = Create<MainUI>(PathMgr.pathMainUI);
        Bind(btn_Begin, OnClickBegin, ViewName.GamePlay);
        Bind(btn_Skin, OnClickSkin, ViewName.SkinSelect);
        Bind(btn_Store, OnClickStore, ViewName.Store);
        Bind(btn_SelectAction, OnClickSelectAction, ViewName.SelectAction);
        Bind(btn_Setting, OnClickSetting, ViewName.Setting);
        Bind(btn_Rotarytable, OnClickRataryTable, ViewName.Rotarytable);
        Bind(btn_Hell, OnClickHell, ViewName.Hell);
        Bind(btn_Puzzle, OnClickPuzzle, ViewName.Puzzle);

        RefreshDeathIcon(0, null);
        InitHellEntrance();
        Bind(_signInRewardBtn, OnSignInRewardBtnClick, ViewName.SignInReward);
        RefreshSignInRewardBtn();
        DecideSignInPopUp();
        RefreshPuzzleRed();

        // The handler is attached even when the button is hidden. Visibility alone depends on the
        // catalogue, so listing a screen there is enough to bring its button up.
        static void Bind(Button b, Action handler, ViewName opens)
        {
            b.onClick.AddListener(handler);
            b.GameObject.SetActive(ScreenCatalog.Has(opens));
        }
    }

    public override void OnRegister() => Subscriptions.Add(EventName.UpdateDeathIcon, RefreshDeathIcon);

    /// <summary>
    /// Progress may have changed while another screen was in front, so both red marks are computed
    /// again here.
    /// </summary>
    public override void BackToMe()
    {
        base.BackToMe();
        RefreshSignInRewardBtn();
        RefreshPuzzleRed();
    }

    /// <summary>Rebuilds the skin preview: the chosen skin's figure idling.</summary>
    public void RefreshDeathIcon(int id, object? param)
    {
        var deathPos = m_MainUI.deathPos;
        // The old figure goes first, because this runs on every UpdateDeathIcon event and figures
        // would otherwise pile up under deathPos. An unknown skin id then leaves the place empty.
        // Both parameters are there for the event signature and are not read.
        Gutil.ClearList(deathPos.Transform);
        var skin = TableMgr.Instance.GetSkin(S.m_GameDataMgr.m_CurSkinID);
        if (skin is null) return;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, deathPos.Transform);
        var spine = figure?.GetComponentInChildren<SkeletonGraphic>();
        spine?.AnimationState?.SetAnimation(0, "idle", true);
    }

    private void InitHellEntrance()
    {
        // The entrance opens once MaxLevel reaches 5; with no action manager the level counts as
        // 1, so it shows locked. OnClickHell tests the same limit, so change both together.
        bool open = (S.m_GameMgr.m_ActionMgr?.MaxLevel ?? 1) > 4;
        var ui = m_MainUI;
        m_HellLock.SetActive(!open);
        m_HellUnLock.SetActive(open);
        ui.lbl_Hell.text = S.m_GameLanguage.GetInfo(open ? 10004 : 10066);
        if (!open) ui.BrainPoint.SetActive(false);
    }

    public void RefreshSignInRewardBtn()
    {
        S.m_GameDataMgr.HandleSignInBtn(out _, out bool showRed);
        m_MainUI.signInRed.SetActive(showRed || (S.m_GameMgr.m_TaskMgr?.IsHaveTaskCanGet() ?? false));
    }

    private void DecideSignInPopUp()
    {
        if (!ScreenCatalog.Has(ViewName.SignInReward)) return;
        var data = S.m_GameDataMgr;
        bool pop = data.SignInFirstPop() ? data.GetSignInLoginCount() == 2 : data.TodayNoPopSignIn();
        if (pop) OpenScreen(ViewName.SignInReward);
    }

    /// <summary>
    /// The mark shows for either of two reasons: a found part still waiting to be taken, or a
    /// complete picture whose reward is unclaimed. The first settles the answer at once; the second
    /// is only remembered until the loop ends, since a later picture may still return early.
    /// </summary>
    public void RefreshPuzzleRed()
    {
        var data = S.m_GameDataMgr;
        bool anyDone = false;
        foreach (var picture in TableMgr.Instance.GetPuzzleList())
        {
            bool allTaken = true;
            foreach (var part in picture.partIds)
            {
                // The first part not yet found ends this picture's check, and its reward cannot
                // count. With parts found and taken, then not found, the picture adds nothing to
                // the mark.
                if (!data.IsFindedPuzzlePart(part)) { allTaken = false; break; }
                if (!data.isPuzzlePartGet(part)) { puzzleRed.SetActive(true); return; }
            }
            if (allTaken && !data.IsPuzzleRewardGeted(picture.Id)) anyDone = true;
        }
        puzzleRed.SetActive(anyDone);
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
        // Picking an older level in the list stores its number in m_ActionLevel. If that was level
        // 3 while MaxLevel is 8, the numbers differ and the manager is initialised again before
        // play starts.
        if (actionMgr.MaxLevel != S.m_GameDataMgr.m_ActionLevel) actionMgr.Init();
        S.m_GameMgr.m_GameState = GameState.Ready;
        S.m_UIMgr.CloseView(ViewName.Main);
        S.m_UIMgr.Show(ViewName.GamePlay, new GameView());
        S.m_GameMgr.ShowRateUs();
        S.m_GameMgr.InitHelpGuide();
    }

    public void OnClickSelectAction() => S.m_UIMgr.Show(ViewName.SelectAction, new SelectActionView(ViewName.Main, false, false));

    /// <summary>
    /// The store and skin buttons record Main in m_Preview before the screen opens, so the value is
    /// already in place when that view's Init runs.
    /// </summary>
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

