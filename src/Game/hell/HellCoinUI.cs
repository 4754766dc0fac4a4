namespace Game.Hell;

/// <summary>The coin popup's script on its template: its objects, its animations (in, then an idle loop; out before it closes) and its ad button's poll.</summary>
public sealed class HellCoinUI : Component
{
    public const string OpenState = "HellCoinUI_anim", IdleState = "HellCoinUI_anim_2", CloseState = "HellCoinUI_anim_3";
    public const float IdleDelay = 0.4f, CloseDelay = 0.5f;

    public Button btn_GetCoin = null!, btn_Close = null!;
    public Text lbl_Coin = null!;
    /// <summary>The coin picture, where the bought coins fly from.</summary>
    public GameObject coinPos = null!;
    public Animator _animAD = null!;
    [NonSerializedState] public Animator? aniHellCoin;
    public float _adTimer;

    protected override void Awake()
    {
        aniHellCoin = GetComponent<Animator>();
        aniHellCoin?.Play(OpenState, 0, 0f);
        Invoke(nameof(PlayHellLoop), IdleDelay);
    }

    public void PlayHellLoop() => aniHellCoin?.Play(IdleState, 0, 0f);

    protected override void Update() => Screens.Flow.AdButtonPoll.Tick(ref _adTimer, _animAD, btn_GetCoin.GameObject, Adsit.HellCoin);

    public void Close()
    {
        aniHellCoin?.Play(CloseState, 0, 0f);
        CancelInvoke(nameof(PlayHellLoop));
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.HellCoin);
}
