namespace Game.Screens.Flow;

/// <summary>The hint-refill popup's component: its closing animation and the ad button's poll.</summary>
public sealed class NoticeUI : Component
{
    public const float CloseDelay = 0.5f;

    [NonSerializedState] public Animator? _animAD;
    public float _adTimer;
    [NonSerializedState] public Animator? aniNotice;
    [NonSerializedState] private GameObject? adButton;

    protected override void Awake()
    {
        adButton = Gutil.FindChirdInParent("btn_Ads", Transform);
        _animAD = adButton?.GetComponent<Animator>();
        aniNotice = GetComponent<Animator>();
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, adButton, Adsit.MoreBrain);

    public void Close()
    {
        aniNotice?.Play("NoticeUI_anim_4");
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Notice);
}
