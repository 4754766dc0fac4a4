using Game.Hell;

namespace Game.Screens.Flow;

/// <summary>The win screen's component: runs its timed sequences, polls the card ad buttons and refreshes the idle-mode badge.</summary>
public sealed class WinUI : Component
{
    [NonSerializedState] public Animator? _animAD1, _animAD2, _animAD3;
    public float _adTimer1, _adTimer2, _adTimer3;
    [NonSerializedState] public HellView? m_HellView;
    [NonSerializedState] public GameObject? BrainPoint;
    [NonSerializedState] public Text? lbl_HellPointNum;
    [NonSerializedState] public GameObject? hellUp;
    public int hellNum;

    protected override void Awake()
    {
        _animAD1 = Gutil.FindChirdInParent("Btn_Get1", Transform)?.GetComponent<Animator>();
        _animAD2 = Gutil.FindChirdInParent("Btn_Get2", Transform)?.GetComponent<Animator>();
        _animAD3 = Gutil.FindChirdInParent("Btn_Get3", Transform)?.GetComponent<Animator>();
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
        AdButtonPoll.Tick(ref _adTimer1, _animAD1, _animAD1?.GameObject, Adsit.MoreReward);
        AdButtonPoll.Tick(ref _adTimer2, _animAD2, _animAD2?.GameObject, Adsit.MoreReward);
        AdButtonPoll.Tick(ref _adTimer3, _animAD3, _animAD3?.GameObject, Adsit.MoreReward);
        InitHell();
    }

    public void InitHell()
    {
        if (m_HellView is null) return;
        hellNum = HellBadge.Refresh(m_HellView, BrainPoint, lbl_HellPointNum, hellUp);
    }

    protected override void OnDisable() => StopAllCoroutines();
}
