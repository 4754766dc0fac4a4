using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>The skip popup's component: its animations, the ad button's poll and the idle-mode badge.</summary>
public sealed class SkipUI : Component
{
    public const float IdleDelay = 3f, CloseDelay = 0.5f;

    [NonSerializedState] public Animator? _animAD;
    public float _adTimer;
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
        AdButtonPoll.Tick(ref _adTimer, _animAD, adButton, Adsit.MoreBrain);
        if (m_HellView is not null) InitHell();
    }

    public void PlayIdle() => aniSkip?.Play("SkipUI_anim_2");

    public void Close()
    {
        aniSkip?.Play("SkipUI_anim_3");
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Skip);

    /// <summary>The idle-mode badge, as on the main and win screens.</summary>
    public void InitHell() => hellNum = HellBadge.Refresh(m_HellView!, BrainPoint, lbl_HellPointNum, hellUp);
}
