using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>The skip popup's component: its animations, the ad button's poll and the idle-mode badge.</summary>
public sealed class SkipUI : Component
{
    public const float IdleDelay = 3f, CloseDelay = 0.5f;

    [NonSerializedState] public Animator? _animAD;
    [NonSerializedState] public AdPoll poll = new();
    [NonSerializedState] public Animator? aniSkip;
    [NonSerializedState] public HellView? m_HellView;
    [NonSerializedState] public GameObject? BrainPoint;
    [NonSerializedState] public Text? lbl_HellPointNum;
    [NonSerializedState] public GameObject? hellUp;
    [NonSerializedState] public int hellNum;
    [NonSerializedState] private GameObject? adButton;

    protected override void Awake()
    {
        adButton = Gutil.FindChirdInParent("Btn_GetNotice", Transform);
        _animAD = adButton?.GetComponent<Animator>();
        aniSkip = GetComponent<Animator>();
        aniSkip?.Play("SkipUI_anim");
        Invoke(nameof(PlayIdle), IdleDelay);
    }

    protected override void Start()
    {
        m_HellView = Singleton.Instance.m_UIMgr.GetView(ViewName.Hell) as HellView;
        BrainPoint = Gutil.FindChirdInParent("BrainPoint", Transform);
        lbl_HellPointNum = Gutil.FindChirdInParent("lbl_HellPointNum", Transform)?.GetComponent<Text>();
        hellUp = Gutil.FindChirdInParent("HellUp", Transform);
    }

    protected override void Update()
    {
        poll.Step(_animAD, adButton, Adsit.MoreBrain);
        if (m_HellView is not null) InitHell();
    }

    public void PlayIdle() => aniSkip?.Play("SkipUI_anim_2");

    public void Close()
    {
        aniSkip?.Play("SkipUI_anim_3");
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Skip);

    /// <summary>The badge: a floor to buy beats bulbs waiting; only the first locked floor after an open one is priced.</summary>
    public void InitHell()
    {
        var data = Singleton.Instance.m_GameDataMgr;
        hellNum = 0;
        bool tested = false, canBuy = false;
        foreach (var floor in m_HellView!.hellFloorDataDic.Values)
        {
            if (floor.IsUnlock && floor.IsTimeEnd()) hellNum += (int)floor.ProductNum;
            if (!floor.IsUnlock && !tested && (floor.Id == 1 || data.HellFloorIsUnlocked(floor.Id - 1)))
            {
                tested = true;
                canBuy = data.m_Coin >= floor._tdHellSort.unlockCost;
            }
        }
        if (canBuy)
        {
            hellUp?.SetActive(true);
            BrainPoint?.SetActive(false);
            return;
        }
        hellUp?.SetActive(false);
        bool ready = hellNum >= 1;
        BrainPoint?.SetActive(ready);
        if (ready && lbl_HellPointNum is not null) lbl_HellPointNum.text = "+" + hellNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
