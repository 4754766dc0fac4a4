/*
 * Times the challenge tutorial with delayed calls: Awake starts the opening animation and queues
 * the idle one, Init queues the call back into the view that makes the cast, and Close plays the
 * closing animation before the view is removed.
 */
namespace Game.Screens.Flow;

/// <summary>The challenge tutorial's script on its template: its button and the cast's place, opening, idle and closing, and the delayed cast.</summary>
public sealed class GuideChallengeUI : Component
{
    public const float IdleDelay = 0.4f, CastDelay = 0.3f, CloseDelay = 0.5f;

    public Button btn_GotIt = null!;
    public GameObject levelRoot = null!;
    [NonSerializedState] public Animator? m_Animator;
    [NonSerializedState] public GuideChallengeView? guideChallenge;

    protected override void Awake()
    {
        m_Animator = GetComponent<Animator>();
        Invoke(nameof(PlayIdle), IdleDelay);
        m_Animator?.Play("GuideUI_anim");
    }

    public void Init(GuideChallengeView view)
    {
        guideChallenge = view;
        Invoke(nameof(InitLevelRoot), CastDelay);
    }

    public void InitLevelRoot() => guideChallenge?.InitLevelRoot();

    public void PlayIdle() => m_Animator?.Play("GuideUI_anim_2");

    public void Close()
    {
        m_Animator?.Play("GuideUI_anim_3");
        // The view stays open for another 0.5 s, so the closing animation can be seen before
        // CloseView runs.
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.GuideChallenge);
}
