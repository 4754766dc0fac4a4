namespace Game.Hell;

/// <summary>The idle mode's tutorial's script on its template: its pages and buttons; the page goes out at once and the next one comes in 0.4 s later.</summary>
public sealed class HellGuideUI : Component
{
    public const string InState = "HellGuideUI_anim", OutState = "HellGuideUI_anim_2";
    public const float PageDelay = 0.4f, BackDelay = 2f;

    public GameObject guide1 = null!, guide2 = null!, guide3 = null!, guide4 = null!;
    /// <summary>The pages' buttons over the real ones, and the last page's hand, shown with its button.</summary>
    public Button btn_Hell = null!, btn_Unlock = null!, btn_Reward = null!, backButton = null!;
    public GameObject btn_Back = null!, hand4 = null!;
    [NonSerializedState] public Animator? m_Animator;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        m_Animator = GetComponent<Animator>();
    }

    private void Play(string state) => m_Animator?.Play(state, 0, 0f);

    private void Leave(GameObject page, string next)
    {
        Play(OutState);
        page.SetActive(false);
        Invoke(next, PageDelay);
    }

    private void Enter(GameObject page)
    {
        page.SetActive(true);
        Play(InState);
    }

    public void HideGuide1() => Leave(guide1, nameof(ShowGuide2));
    public void ShowGuide2() => Enter(guide2);
    public void HideGuide2() => Leave(guide2, nameof(ShowGuide3));
    public void ShowGuide3() => Enter(guide3);

    public void HideGuide3()
    {
        Leave(guide3, nameof(ShowGuide4));
        Invoke(nameof(ShowBack), BackDelay);
    }

    public void ShowGuide4() => Enter(guide4);

    public void ShowBack()
    {
        btn_Back.SetActive(true);
        hand4.SetActive(true);
    }

    public void InitEnd() => Invoke(nameof(ShowEnd), 0f);

    public void ShowEnd()
    {
        Play(OutState);
        Invoke(nameof(Close), PageDelay);
    }

    public void Close()
    {
        S.m_GameMgr.IsHellGuideing = false;
        S.m_UIMgr.CloseView(ViewName.Hell);
        S.m_UIMgr.CloseView(ViewName.HellGuideUI);
    }
}
