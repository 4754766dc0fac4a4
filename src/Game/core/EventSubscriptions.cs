namespace Game.Core;

/// <summary>
/// One owner's listeners on the event bus (a screen, a level, a widget): added through the set, removed
/// all at once by <see cref="Clear"/> when the owner goes, so no list of removals mirrors the additions.
/// </summary>
public sealed class EventSubscriptions
{
    private readonly List<(EventMgr Bus, EventName Name, EventMgr.EventCallBack CallBack)> added = new();

    /// <summary>Adds a listener on the game's bus.</summary>
    public void Add(EventName name, EventMgr.EventCallBack callBack) => Add(Singleton.Instance.m_EventMgr, name, callBack);

    /// <summary>Adds a listener on <paramref name="bus"/>, which refuses one it already has (that one is not kept twice).</summary>
    public void Add(EventMgr bus, EventName name, EventMgr.EventCallBack callBack)
    {
        bool had = bus.HasListener(name, callBack);
        bus.AddEvent(name, callBack);
        if (!had) added.Add((bus, name, callBack));
    }

    /// <summary>Removes every listener added through this set, from the bus it was added to.</summary>
    public void Clear()
    {
        var all = added.ToArray();
        added.Clear();
        foreach (var (bus, name, callBack) in all) bus.RemoveEvent(name, callBack);
    }
}
