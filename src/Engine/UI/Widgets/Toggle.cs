namespace Engine;

/// <summary>
/// An on/off switch. <see cref="onValueChanged"/> fires on every change of <see cref="isOn"/>,
/// whether from a tap or from code; <see cref="SetIsOnWithoutNotify"/> changes it silently.
/// The saved state is <c>m_IsOn</c>; <see cref="graphic"/> (the check mark) is shown while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool m_IsOn;
    public Graphic? graphic;
    public ToggleGroup? group;
    public EventAction<bool> onValueChanged = new();

    private ToggleGroup? registeredGroup;

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        SyncGroup();
        if (m_IsOn == value) return;
        m_IsOn = value;
        if (value && registeredGroup != null) registeredGroup!.TurnOthersOff(this, notify);
        ShowCheckMark();
        if (notify) onValueChanged.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        SyncGroup();
        if (m_IsOn && registeredGroup != null && !registeredGroup!.allowSwitchOff) return;
        isOn = !m_IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SyncGroup();
        ShowCheckMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        registeredGroup?.Unregister(this);
        registeredGroup = null;
    }

    /// <summary>Follows a group assigned (or changed) since the last look.</summary>
    private void SyncGroup()
    {
        var wanted = group != null && IsActiveAndEnabled ? group : null;
        if (ReferenceEquals(wanted, registeredGroup)) return;
        registeredGroup?.Unregister(this);
        registeredGroup = wanted;
        registeredGroup?.Register(this);
        if (m_IsOn && registeredGroup != null) registeredGroup!.TurnOthersOff(this, notify: true);
    }

    private void ShowCheckMark()
    {
        if (graphic != null) graphic!.Enabled = m_IsOn;
    }
}
