namespace Game.UI;

/// <summary>
/// Dims its button while pressing it cannot act: the button is not interactable or, on a
/// rewarded-ad button (<see cref="followsAd"/>), its ad is not ready yet (the "hasAD" flag of its
/// animator is off). The dimming is the alpha of the canvas group on the same object.
/// </summary>
public sealed class DisabledLook : Component
{
    public const float DimmedAlpha = 0.45f;

    public bool followsAd;

    [NonSerializedState] private Button? button;
    [NonSerializedState] private CanvasGroup? group;
    [NonSerializedState] private Animator? animator;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        animator = followsAd ? GetComponent<Animator>() : null;
    }

    /// <summary>Whether a press would do something now.</summary>
    public bool CanAct => (button is null || button.IsInteractable()) && (animator is null || animator.GetBool(Screens.Flow.AdButtonPoll.HasAd));

    protected override void LateUpdate()
    {
        if (group is not null) group.alpha = CanAct ? 1f : DimmedAlpha;
    }
}
