namespace Game.Screens.Flow;

/// <summary>The hint-refill popup's script on its template: its buttons, its closing animation and the ad button's poll.</summary>
public sealed class NoticeUI : Component
{
    public const float CloseDelay = 0.5f;

    public Button btn_Close = null!, btn_Tips = null!, btn_Ads = null!;
    public Animator _animAD = null!;
    public float _adTimer;
    [NonSerializedState] public Animator? aniNotice;

    protected override void Awake() => aniNotice = GetComponent<Animator>();

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, btn_Ads.GameObject, Adsit.MoreBrain);

    public void Close()
    {
        aniNotice?.Play("NoticeUI_anim_4");
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Notice);
}
