using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>The sign-in screen's script on its template: its objects; it polls the "SignIn" ad button once a second and plays the closing animation.</summary>
public sealed class SignInRewardUI : Component
{
    public const string CloseState = "SignInReward_anim_3";
    public const float CloseDelay = 0.433f;
    public static readonly string HasAd = AdButtonPoll.HasAd;

    public Button btn_Close = null!, btn_Ads = null!, btn_SignTab = null!, btn_TaskTab = null!;
    /// <summary>The two tabs' pages, their selected looks and their red marks, and the task rows' grid.</summary>
    public GameObject Rewards = null!, Task = null!, RedSign = null!, RedTask = null!;
    public Image bgSign = null!, bgTask = null!;
    public GridLayoutGroup m_Grid = null!;
    public Animator _animAd = null!;
    [NonSerializedState] public Animator? _winAnim;
    public float _adTimer;

    protected override void Awake() => _winAnim = GetComponent<Animator>();

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAd, _animAd.GameObject, Adsit.SignIn);

    public void CloseView()
    {
        _winAnim?.Play(CloseState, 0, 0f);
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.SignInReward);
}
