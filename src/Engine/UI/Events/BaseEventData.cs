namespace Engine;

/// <summary>What every UI event carries: the event system that sent it and a used flag.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public readonly EventSystem? eventSystem;

    /// <summary>Set by a handler that consumed the event; the event system resets it before each call.</summary>
    public bool used;

    public void Use() => used = true;
    public void Reset() => used = false;
}
