using Engine;

namespace Game.Core;

/// <summary>
/// The synchronous event bus: a raise calls the id's listeners at once, in the order they were
/// added. A listener added during a raise is called in that raise; a listener that removes
/// itself (or an earlier one) does not make the next listener miss the raise.
/// </summary>
public sealed class EventMgr
{
    public delegate void EventCallBack(int id, object? param);

    private sealed class Cursor
    {
        public required EventName Id;
        public int Index;
    }

    public readonly Dictionary<EventName, List<EventCallBack>> m_DicEvent = new();
    private readonly List<Cursor> raising = new();

    public void AddEvent(EventName eventName, EventCallBack callBack)
    {
        if (m_DicEvent.TryGetValue(eventName, out var list))
        {
            if (list.Contains(callBack))
            {
                Log.Info("请勿重复添加");
                return;
            }
            list.Add(callBack);
        }
        else m_DicEvent[eventName] = new List<EventCallBack> { callBack };
    }

    public void RemoveEvent(EventName eventName, EventCallBack callBack)
    {
        if (!m_DicEvent.TryGetValue(eventName, out var list) || list.IndexOf(callBack) is var at && at < 0)
        {
            Log.Info("未找到此事件-" + eventName);
            return;
        }
        list.RemoveAt(at);
        // Raises in progress step back over the removed slot so the next listener keeps its turn.
        foreach (var c in raising)
            if (c.Id == eventName && at <= c.Index) c.Index--;
        if (list.Count == 0) m_DicEvent.Remove(eventName);
    }

    public void DisEvent(EventName eventName, object? param = null)
    {
        if (!m_DicEvent.ContainsKey(eventName)) return;
        var cursor = new Cursor { Id = eventName, Index = 0 };
        raising.Add(cursor);
        try
        {
            while (m_DicEvent.TryGetValue(eventName, out var list) && cursor.Index < list.Count)
            {
                list[cursor.Index]((int)eventName, param);
                cursor.Index++;
            }
        }
        finally { raising.Remove(cursor); }
    }

    public bool HasListener(EventName eventName, EventCallBack callBack)
        => m_DicEvent.TryGetValue(eventName, out var list) && list.Contains(callBack);
}
