/*
 * Drives the skip popup's animator and timers. Awake plays the opening clip and schedules
 * PlayIdle, Update polls the ad button and refreshes the badge, and Close plays the closing clip
 * before ClosePage removes the view.
 */
namespace Game.Screens.Flow;

/// <summary>The skip popup's script on its template: its objects, its animations, the ad button's poll and the idle-mode badge.</summary>
public sealed class SkipUI : HellBadge
{
    public const float IdleDelay = 3f, CloseDelay = 0.5f;

    public Button btn_Close = null!, btn_Skip = null!, btn_GetNotice = null!, btn_Hell = null!;
    public Text Txt_Skip = null!;
    public Animator _animAD = null!;
    public float _adTimer;
    [NonSerializedState] public Animator? aniSkip;

    protected override void Awake()
    {
        aniSkip = GetComponent<Animator>();
        aniSkip?.Play("SkipUI_anim");
        Invoke(nameof(PlayIdle), IdleDelay);
    }

    protected override void Update()
    {
        AdButtonPoll.Tick(ref _adTimer, _animAD, btn_GetNotice.GameObject, Adsit.MoreBrain);
        RefreshHellBadge();
    }

    public void PlayIdle() => aniSkip?.Play("SkipUI_anim_2");

    public void Close()
    {
        aniSkip?.Play("SkipUI_anim_3");
        // Closing at once would cut the clip off, so the view stays up for CloseDelay.
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Skip);
}
