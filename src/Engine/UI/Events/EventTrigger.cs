/*
 * Routes pointer events to callbacks held in a list. ExecuteEvents first asks Handles, which turns
 * the handler interface into an EventTriggerType and looks for a matching entry or a subclass
 * override. Only after a yes does it call the On method, which passes its kind to Fire to run the
 * matching entries. Both steps read the list afresh, so an edit shows in the next event.
 */
namespace Engine;

/// <summary>
/// Calls its entries' callbacks for pointer events on its object. Entries may be added at run time;
/// several triggers may sit on one object and each gets the event. A trigger answers only the kinds
/// it has entries for (or whose handler a subclass overrides), so events it does not list keep
/// bubbling to the parents.
/// </summary>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IEventHandlerFilter
{
    public class TriggerEvent : EventAction<BaseEventData> { }

    [Serializable]
    public class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public TriggerEvent callback = new();
    }

    public List<Entry> triggers = new();

    /// <summary>
    /// Caches what OverridesHandler finds by reflection; the answer depends on the two types alone,
    /// so all instances can share it.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, Type), bool> overrides = new();

    public virtual bool Handles(Type handlerInterface)
    {
        var kind = KindOf(handlerInterface);
        if (kind is null) return false;
        foreach (var e in triggers) if (e.eventID == kind) return true;
        // A plain EventTrigger skips the lookup, having nothing overridden. A subclass that
        // overrides OnDrag answers IDragHandler even with an empty list.
        return GetType() != typeof(EventTrigger) && overrides.GetOrAdd((GetType(), handlerInterface), OverridesHandler);
    }

    private static bool OverridesHandler((Type type, Type handler) key)
    {
        // Takes the interface's first method as the handler, which holds while each mapped
        // interface declares exactly one.
        var name = key.handler.GetMethods()[0].Name;
        var method = key.type.GetMethod(name, new[] { typeof(PointerEventData) });
        // The lookup yields the most derived version, so its declaring type is no longer
        // EventTrigger once a subclass overrides it.
        return method is not null && method.DeclaringType != typeof(EventTrigger);
    }

    /// <summary>
    /// Null makes Handles refuse: a subclass that adds IScrollHandler gets no scroll events unless
    /// it overrides Handles too.
    /// </summary>
    private static EventTriggerType? KindOf(Type t) =>
        t == typeof(IPointerEnterHandler) ? EventTriggerType.PointerEnter
        : t == typeof(IPointerExitHandler) ? EventTriggerType.PointerExit
        : t == typeof(IPointerDownHandler) ? EventTriggerType.PointerDown
        : t == typeof(IPointerUpHandler) ? EventTriggerType.PointerUp
        : t == typeof(IPointerClickHandler) ? EventTriggerType.PointerClick
        : t == typeof(IDragHandler) ? EventTriggerType.Drag
        : t == typeof(IInitializePotentialDragHandler) ? EventTriggerType.InitializePotentialDrag
        : t == typeof(IBeginDragHandler) ? EventTriggerType.BeginDrag
        : t == typeof(IEndDragHandler) ? EventTriggerType.EndDrag
        : null;

    private void Fire(EventTriggerType kind, BaseEventData data)
    {
        // Loops over a copy, because a callback that adds or removes entries would otherwise break
        // the enumeration. An exception skips the remaining entries and is logged by
        // ExecuteEvents.Execute.
        foreach (var e in triggers.ToArray())
            if (e.eventID == kind) e.callback?.Invoke(data);
    }

    /// <summary>
    /// An override that omits the base call leaves the matching entries unfired.
    /// </summary>
    public virtual void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
}
