namespace Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, a tap cannot turn the on one off.</summary>
public class ToggleGroup : Component
{
    public bool allowSwitchOff;

    private readonly List<Toggle> toggles = new();

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>Turns every other toggle of the group off (notifying as the caller does).</summary>
    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var t in toggles.ToArray())
            if (!ReferenceEquals(t, on) && t.isOn) t.Set(false, notify);
    }

    public bool AnyTogglesOn() => toggles.Any(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) t.Set(false, sendCallback);
    }
}
