namespace Game.Screens.Flow;

/// <summary>The interaction help's script on its template: its pages and button, opening, the page's idle loop and closing.</summary>
public sealed class HelpGuideUI : Component
{
    public const float IdleDelay = 0.4f, CloseDelay = 0.4f;

    /// <summary>The five pages, tap to items.</summary>
    public GameObject[] pages = [];
    public Button btn_Close = null!;
    [NonSerializedState] public Animator? m_Animator;
    [NonSerializedState] public HelpGuideView? m_View;

    public void Init(HelpGuideView view)
    {
        m_View = view;
        m_Animator = GetComponent<Animator>();
        m_Animator?.Play("GuideAniUI_anim");
        Invoke(nameof(ShowIdle), IdleDelay);
    }

    public void ShowIdle()
    {
        if (m_View?.IdleState is { } state) m_Animator?.Play(state);
    }

    public void CloseView()
    {
        m_Animator?.Play("GuideAniUI_anim_3");
        Invoke(nameof(Close), CloseDelay);
    }

    public void Close() => Singleton.Instance.m_UIMgr.CloseView(ViewName.HelpGuide);
}
