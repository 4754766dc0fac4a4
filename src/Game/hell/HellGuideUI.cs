namespace Game.Hell;

/// <summary>The tutorial's page changes: the page goes out at once and the next one comes in 0.4 s later.</summary>
public sealed class HellGuideUI : Component
{
    public const string InState = "HellGuideUI_anim", OutState = "HellGuideUI_anim_2";
    public const float PageDelay = 0.4f, BackDelay = 2f;

    [NonSerializedState] public GameObject? guide1, guide2, guide3, guide4, btn_Back, hand4;
    [NonSerializedState] public Animator? m_Animator;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        m_Animator = GetComponent<Animator>();
        GameObject? Obj(string name) => Gutil.FindChirdInParent(name, Transform);
        guide1 = Obj("Guide1");
        guide2 = Obj("Guide2");
        guide3 = Obj("Guide3");
        guide4 = Obj("Guide4");
        btn_Back = Obj("btn_Back");
        hand4 = Obj("Hand4");
    }

    private void Play(string state) => m_Animator?.Play(state, 0, 0f);

    private void Leave(GameObject? page, string next)
    {
        Play(OutState);
        page?.SetActive(false);
        Invoke(next, PageDelay);
    }

    private void Enter(GameObject? page)
    {
        page?.SetActive(true);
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
        btn_Back?.SetActive(true);
        hand4?.SetActive(true);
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
