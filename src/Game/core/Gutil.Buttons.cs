namespace Game.Core;

public static partial class Gutil
{
    /// <summary>Adds a new pointer-event trigger to the button's object with one entry; every call adds another component.</summary>
    public static void SetBtnEvent(Component btn, EventTriggerType triggerType, Action<BaseEventData> action)
    {
        var trigger = btn.GameObject.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = triggerType };
        entry.callback.AddListener(action);
        trigger.triggers.Add(entry);
    }
}
