/*
 * Runs one tile of the level list in one of three forms. Init with a row makes a numbered tile,
 * Init with null the coming-soon tile, and InitChallengeAction a challenge tile. Saved flags and
 * the existence of the level decide isUnLock, which both the press and the click obey. A click
 * stores the chosen level, prepares it and swaps the list for the game screen. SelectActionUI
 * later calls ShowUnLockChallenge to turn newly opened challenge tiles over.
 */
namespace Game.Screens.Flow;

/// <summary>One tile of the level list: a numbered position, a challenge level or the coming-soon tile.</summary>
public sealed class SelectActionItem : Component, IPointerDownHandler
{
    private const string AdPosition = "内容_解锁挑战关";
    private const string AdPositionType = "内容";

    [NonSerializedState] public SelectActionView? m_SelectActionView;
    [NonSerializedState] public Td_ActionSort.Param? tdActionSort;
    [NonSerializedState] public Td_Action.Param? tdAction;
    [NonSerializedState] public Td_ActionSpecial.Param? tdActionSpecial;
    public GameObject unLock = null!, complate = null!, comeSoon = null!, Normal = null!, Lock = null!, Challenge = null!, LockChallenge = null!;
    public Image spr_Action = null!, spr_Action_challenge = null!;
    public Text lbl_ActionLevel = null!, lbl_Notice = null!;
    public Button btn_Free = null!;
    public Animator _animAD = null!;
    public float _adTimer;
    public bool isChallenge;
    public bool isUnLock;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        btn_Free.onClick.AddListener(OnClickFree);
        GetComponent<Button>()?.onClick.AddListener(OnClickItem);
    }

    /// <summary>
    /// Flags are saved as 1; a key that was never written reads as 0 and so counts as not set.
    /// </summary>
    private static bool Stored(string key) => Prefs.GetInt(key, 0) == 1;

    public void Init(Td_ActionSort.Param? row)
    {
        tdActionSort = row;
        // The coming-soon tile returns before any lock is worked out. isUnLock keeps its starting
        // value of false and no row is set, so pressing the tile does nothing.
        if (row is null)
        {
            unLock.SetActive(false);
            Lock.SetActive(false);
            lbl_ActionLevel.GameObject.SetActive(false);
            comeSoon.SetActive(true);
            return;
        }
        tdAction = TableMgr.Instance.GetActionLevel(row.ActionLevel);
        InitLock();
        complate.SetActive(Stored("ActionComplate" + row.ID));
        spr_Action.GameObject.SetActive(true);
        spr_Action_challenge.GameObject.SetActive(false);
        lbl_ActionLevel.text = S.m_GameLanguage.GetInfo(10016) + " " + row.ID;
        SetPicture(spr_Action);
    }

    public void InitLock()
    {
        bool open = tdActionSort is not null && Stored("ActionLock_" + tdActionSort.ID);
        unLock.SetActive(open);
        Lock.SetActive(!open);
        isUnLock = open;
        // This check comes last because it overrides the saved flag: a position stored as open is
        // still locked when its level does not exist.
        if (tdActionSort is not null && !HasLevel(tdActionSort.ID)) ShowNotReady();
    }

    private static bool HasLevel(int position) => S.m_GameMgr.m_ActionMgr?.HasLevel(position) ?? false;

    /// <summary>A position whose level is not built yet: locked, and saying that it is coming.</summary>
    private void ShowNotReady()
    {
        isUnLock = false;
        unLock.SetActive(false);
        btn_Free.GameObject.SetActive(false);
        lbl_Notice.GameObject.SetActive(false);
        if (tdActionSpecial is not null) LockChallenge.SetActive(true);
        else Lock.SetActive(true);
        comeSoon.SetActive(true);
    }

    public void InitChallengeAction(Td_ActionSpecial.Param row, SelectActionView view)
    {
        m_SelectActionView = view;
        tdActionSpecial = row;
        isChallenge = true;
        Challenge.SetActive(true);
        tdAction = TableMgr.Instance.GetActionLevel(row.ActionLevel);
        // Puts the number of the level that must be completed first into the notice.
        // InitChallengeLock hides the notice again once that level is done.
        lbl_Notice.text = string.Format(S.m_GameLanguage.GetInfo(10087), row.preActionLevel);
        InitChallengeLock();
        complate.SetActive(Stored("ActionComplate" + row.ID));
        // Challenge ids start above 1000 and are shown without that offset, so id 1003 reads as
        // number 3.
        lbl_ActionLevel.text = S.m_GameLanguage.GetInfo(10085) + " " + (row.ID - 1000);
        spr_Action.GameObject.SetActive(false);
        spr_Action_challenge.GameObject.SetActive(true);
        SetPicture(spr_Action_challenge);
    }

    /// <summary>
    /// Tests run from the strongest lock to the weakest: level not built, preceding level not
    /// completed, ad not yet watched, open. In the ad case the tile already looks unlocked but
    /// isUnLock stays false, so only the free button responds. For id 1002 that lasts until
    /// "ActionAds_1002" is stored as 1. Numbered tiles have no special row and leave at once.
    /// </summary>
    public void InitChallengeLock()
    {
        if (tdActionSpecial is not { } row) return;
        Lock.SetActive(false);
        if (!HasLevel(row.ID))
        {
            ShowNotReady();
            return;
        }
        if (!Stored("ActionComplate" + row.preActionLevel))
        {
            btn_Free.GameObject.SetActive(false);
            unLock.SetActive(false);
            LockChallenge.SetActive(true);
            isUnLock = false;
            return;
        }
        unLock.SetActive(true);
        LockChallenge.SetActive(false);
        if (Stored("ActionAds_" + row.ID))
        {
            isUnLock = true;
            btn_Free.GameObject.SetActive(false);
        }
        else
        {
            isUnLock = false;
            btn_Free.GameObject.SetActive(true);
            VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.ChallengeAction);
        }
        lbl_Notice.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reads the saved flags again, so the ad flag must be stored before this is called for the
    /// tile to open.
    /// </summary>
    public void RefreshAds() => InitChallengeLock();

    /// <summary>Tile pictures: one sprite per level under "SpriteAltas/Action", named by the level number.</summary>
    private void SetPicture(Image image)
    {
        if (tdAction is null) return;
        var path = "SpriteAltas/Action/" + tdAction.ActionLevel;
        // Without a PNG for this level the image keeps the sprite it already has.
        if (AssetPaths.Resolve(path, ".png") is not null) image.sprite = path;
    }

    /// <summary>
    /// Covers the tile again so that ShowUnLockChallenge has something to reveal. Only the look
    /// changes; isUnLock keeps its value.
    /// </summary>
    public void ShowUnLockAni()
    {
        LockChallenge.SetActive(true);
        unLock.SetActive(false);
    }

    public void ShowUnLockChallenge()
    {
        GetComponent<Animator>()?.Play("SelectActionItemanim", 0, 0f);
        unLock.SetActive(true);
        // The lock picture stays on for 3 seconds while the animation plays over it, and is then
        // switched off.
        Invoke(nameof(UnLockChallengeEnd), 3f);
    }

    public void UnLockChallengeEnd() => LockChallenge.SetActive(false);

    public void OnClickFree()
    {
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.ChallengeAction);
        m_SelectActionView?.ClickActionFree(this);
    }

    /// <summary>A press comes a moment before the click that builds the level: its read starts with the press.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        // An id of 0 means the tile has no row, so there is nothing to read ahead. Locked tiles
        // are skipped too, as their click starts no level.
        if (isUnLock && (tdActionSort?.ID ?? tdActionSpecial?.ID ?? 0) is int id and not 0) LevelWarmUp.ReadAhead(id);
    }

    public void OnClickItem()
    {
        if (!isUnLock) return;
        int id = tdActionSort?.ID ?? tdActionSpecial?.ID ?? 0;
        if (id == 0) return;
        var data = S.m_GameDataMgr;
        // Both level numbers are set before InitAction and before the GameView is made, so neither
        // runs with the previous choice. MainView later compares m_ActionLevel with MaxLevel to
        // notice that an older level was played.
        data.m_CurActionLevel = id;
        data.m_ActionLevel = id;
        S.m_GameMgr.m_ActionMgr!.InitAction();
        S.m_GameMgr.m_GameState = GameState.Ready;
        S.m_UIMgr.CloseView(ViewName.Main);
        S.m_UIMgr.CloseView(ViewName.SelectAction);
        S.m_UIMgr.Show(ViewName.GamePlay, new GameView());
        S.m_GameMgr.ShowRateUs();
        S.m_GameMgr.InitHelpGuide();
    }

    /// <summary>
    /// Hands the free button and its animator to the shared poll each frame, with a timer kept per
    /// tile.
    /// </summary>
    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, btn_Free.GameObject, Adsit.ChallengeAction);
}
