namespace Game.Screens.Rewards;

/// <summary>
/// The rate-us popup's script on its template: its objects, its opening and closing animations, and the
/// close that follows a return to the game after the store page was opened.
/// </summary>
public sealed class RateUI : Component
{
    public const string OpenState = "RateUI_anim", CloseState = "RateUI_anim2";
    public const float ThanksSeconds = 1f, CloseDelay = 0.5f;

    public Button btn_Later = null!;
    /// <summary>The five stars, and the full star inside each.</summary>
    public Button[] stars = [];
    public GameObject[] fullStars = [];
    /// <summary>The question and the thanks.</summary>
    public GameObject rate = null!, thank = null!;
    [NonSerializedState] public Animator? m_Anitor;
    /// <summary>The store page was opened from this popup.</summary>
    public bool isJump;

    protected override void Start()
    {
        m_Anitor = GetComponent<Animator>();
        m_Anitor?.Play(OpenState, 0, 0f);
    }

    public void InitClose() => Invoke(nameof(ShowClose), ThanksSeconds);

    public void ShowClose()
    {
        (m_Anitor ?? GetComponent<Animator>())?.Play(CloseState, 0, 0f);
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Rate);

    public void Jump() => isJump = true;

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus && isJump) ShowClose();
    }
}
