namespace Game.Screens.Flow;

/// <summary>
/// The in-level screen's script on its template: its objects, the bulb counter and its count-up, the hint
/// bulb's reminder, the souls of the dead, and the finishing animation played by the player's skin.
/// Its delayed calls by name die with the screen.
/// </summary>
public sealed class GameUI : Component
{
    public const float SoulInterval = 0.1f, SoulIconHideDelay = 0.7f, CloseAfterIdle = 2f;
    public const float NoticeRepeat = 5f, GuideChallengeDelay = 0.5f, CountStepSpeed = 5f;

    public Button btn_Restart = null!, btn_Skip = null!, btn_Back = null!, btn_Notice = null!;
    public Text lbl_ActionLevel = null!, lbl_Program = null!, lbl_key = null!, noticeCost = null!;
    public Slider slider = null!;
    public GridLayoutGroup ItemGrid = null!;
    /// <summary>The bar's five slots, and the three bones' places.</summary>
    public GameObject[] itemSlots = [], skeletons = [];
    /// <summary>The top group and the two bottom groups, moved for long screens.</summary>
    public GameObject m_ActionLevel = null!, m_LeftDown = null!, m_RightDown = null!;
    public SkeletonGraphic Notice_Spine = null!;
    /// <summary>The bulb counter's icon, where bulbs fly to.</summary>
    public GameObject brainPos = null!;
    public GameObject SoulIcon = null!, deathPos = null!;
    [NonSerializedState] public SkeletonGraphic? Death;
    [NonSerializedState] public bool isKeyFlying;
    [NonSerializedState] public float preKeyNum, curKeyNum, nowKeyNum;
    [NonSerializedState] public int keyNum;
    [NonSerializedState] public float timer;
    [NonSerializedState] public List<GameObject> listSoul = new();
    [NonSerializedState] public bool isSouling;
    /// <summary>The death action the finishing animation played, for the after-win screens and tests.</summary>
    [NonSerializedState] public Td_Actions.Param? playedAction;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;

    protected override void Awake()
    {
        lbl_key.text = Gutil.ConvertLongNum(Data.KeyNum);
        InitSkin();
        subscriptions.Add(EventName.UpdateKey, UpdateKey);
        subscriptions.Add(EventName.FlyCoinItem, FlyCoinItem);
        Invoke(nameof(AniNotice), NoticeRepeat);
        Invoke(nameof(InitGuideChallenge), GuideChallengeDelay);
    }

    private readonly EventSubscriptions subscriptions = new();

    protected override void OnDestroy() => subscriptions.Clear();

    /// <summary>Makes the chosen skin's figure, hidden; without a skin row there is no figure and the win still ends.</summary>
    public void InitSkin()
    {
        var skin = TableMgr.Instance.GetSkin(Data.m_CurSkinID);
        if (skin is null) return;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, deathPos.Transform);
        if (figure is null) return;
        Death = figure.GetComponentInChildren<SkeletonGraphic>();
        figure.SetActive(false);
    }

    public void AniNotice()
    {
        Invoke(nameof(AniNotice), NoticeRepeat);
        Notice_Spine.AnimationState?.SetAnimation(0, "open2", false);
    }

    public void InitGuideChallenge()
    {
        int position = Data.m_ActionLevel;
        string key = "GuideChallenge" + position.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Prefs.GetInt(key, 1) != 1 || position <= 1000) return;
        Prefs.SetInt(key, 0);
        S.m_UIMgr.Show(ViewName.GuideChallenge, new GuideChallengeView());
    }

    // ---- the bulb counter ----

    public void UpdateKey(int id, object? param)
    {
        if (param is FlyData data)
        {
            S.m_GameMgr.m_FlyEffectMgr?.ShowBrain(data);
            preKeyNum = nowKeyNum = curKeyNum = data.preNum;
            keyNum = 0;
            isKeyFlying = true;
            return;
        }
        lbl_key.text = Gutil.ConvertLongNum(Data.KeyNum);
    }

    public void FlyCoinItem(int id, object? param)
    {
        if (param is not FlyItemData item || item.flyType != FlyType.Brain) return;
        timer = 0f;
        isKeyFlying = true;
        curKeyNum = nowKeyNum;
        keyNum += 1;
        nowKeyNum = keyNum < item.spliceNum - 3 && item.spliceNum > 0
            ? curKeyNum + (Data.KeyNum - preKeyNum) / item.spliceNum
            : Data.KeyNum;
    }

    protected override void Update()
    {
        if (!isKeyFlying) return;
        if (timer < 1f)
        {
            timer += CountStepSpeed * Time.DeltaTime;
            lbl_key.text = Gutil.ConvertLongNum(Mathf.Lerp(curKeyNum, nowKeyNum, timer));
        }
        else
        {
            lbl_key.text = Gutil.ConvertLongNum(nowKeyNum);
            isKeyFlying = false;
        }
    }

    // ---- souls ----

    public void AddSoul(GameObject body)
    {
        listSoul.Add(body);
        if (!isSouling) ShowSoul();
    }

    public void ShowSoul()
    {
        // Bodies destroyed while queued have no place left for a soul.
        listSoul.RemoveAll(b => b == null);
        if (listSoul.Count == 0)
        {
            isSouling = false;
            return;
        }
        isSouling = true;
        var body = listSoul[0];
        listSoul.RemoveAt(0);
        SoulSpawner.Spawn(Transform, body);
        Invoke(nameof(ShowSoul), SoulInterval);
    }

    // ---- the finishing animation ----

    /// <summary>The skin plays the chosen death action, or the one this level drops while the player has not got it yet.</summary>
    public void InitSoul()
    {
        Death?.GameObject.SetActive(true);
        var tables = TableMgr.Instance;
        var row = tables.GetActionsById(Data.CurActionId);
        var sort = tables.GetActionSort(Data.m_ActionLevel);
        if (sort is not null && sort.DropAction != 0 && !Data.CheckActionUnlock(sort.DropAction) && !Data.CheckActionGot(sort.DropAction))
            row = tables.GetActionsById(sort.DropAction);
        playedAction = row;
        if (row is not null) Death?.AnimationState?.SetAnimation(0, row.AnimName, false);
        Invoke(nameof(SoulDispear), SoulIconHideDelay);
        // A missing action row still ends the level rather than leaving the screen open.
        Invoke(nameof(SoulEnd), row?.AnimTime ?? 0f);
    }

    public void SoulDispear() => SoulIcon.SetActive(false);

    public void SoulEnd()
    {
        Death?.AnimationState?.SetAnimation(0, "idle", false);
        Invoke(nameof(ShowUI), CloseAfterIdle);
    }

    public void ShowUI()
    {
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        S.m_UIMgr.ShowSucess();
    }
}
