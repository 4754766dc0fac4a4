namespace Game.Hell;

/// <summary>The coin popup's animations (in, then an idle loop; out before it closes) and its ad button's poll.</summary>
public sealed class HellCoinUI : Component
{
    public const string OpenState = "HellCoinUI_anim", IdleState = "HellCoinUI_anim_2", CloseState = "HellCoinUI_anim_3";
    public const float IdleDelay = 0.4f, CloseDelay = 0.5f;

    [NonSerializedState] public Animator? _animAD, aniHellCoin;
    [NonSerializedState] public GameObject? btn_GetCoin;
    public float _adTimer;

    protected override void Awake()
    {
        btn_GetCoin = Gutil.FindChirdInParent("btn_GetCoin", Transform);
        _animAD = btn_GetCoin?.GetComponent<Animator>();
        aniHellCoin = GetComponent<Animator>();
        aniHellCoin?.Play(OpenState, 0, 0f);
        Invoke(nameof(PlayHellLoop), IdleDelay);
    }

    public void PlayHellLoop() => aniHellCoin?.Play(IdleState, 0, 0f);

    protected override void Update() => Screens.Flow.AdButtonPoll.Tick(ref _adTimer, _animAD, btn_GetCoin, Adsit.HellCoin);

    public void Close()
    {
        aniHellCoin?.Play(CloseState, 0, 0f);
        CancelInvoke(nameof(PlayHellLoop));
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.HellCoin);
}
