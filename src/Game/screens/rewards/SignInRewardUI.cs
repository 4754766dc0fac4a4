using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>The sign-in screen's component: polls the "SignIn" ad button once a second and plays the closing animation.</summary>
public sealed class SignInRewardUI : Component
{
    public const string CloseState = "SignInReward_anim_3";
    public const float CloseDelay = 0.433f;
    public static readonly string HasAd = AdButtonPoll.HasAd;

    [NonSerializedState] public Animator? _animAd, _winAnim;
    public float _adTimer;

    protected override void Awake()
    {
        _animAd = Gutil.FindChirdInParent("btn_Ads", Transform)?.GetComponent<Animator>();
        _winAnim = GetComponent<Animator>();
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAd, _animAd?.GameObject, Adsit.SignIn);

    public void CloseView()
    {
        _winAnim?.Play(CloseState, 0, 0f);
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.SignInReward);
}
