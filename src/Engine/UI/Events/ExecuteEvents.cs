namespace Engine;

/// <summary>
/// Sends UI events to components. An event goes to the first object, from the target up its
/// parents, with an active, enabled component implementing the handler interface; every such
/// component on that object is called, in the order they were added.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDragHandler = (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = (h, d) => h.OnScroll(d);

    [ThreadStatic] private static List<Component>? scratch;

    /// <summary>Calls every handler of type <typeparamref name="T"/> on <paramref name="target"/> itself; true when one was called.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> functor)
        where T : class, IEventSystemHandler where TData : BaseEventData
    {
        if (target == null || !target!.ActiveInHierarchy) return false;
        var list = scratch ??= new List<Component>();
        int start = list.Count;
        foreach (var c in target.Components)
            if (CanHandle<T>(c)) list.Add(c);
        int end = list.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var c = list[i];
                if (!CanHandle<T>(c)) continue; // an earlier handler may have switched it off
                data.Reset();
                try { functor((T)(object)c, data); }
                catch (Exception e) { Log.Error($"{typeof(T).Name} on '{target.Name}' ({c.GetType().Name}) threw: {e}"); }
            }
        }
        finally { list.RemoveRange(start, end - start); }
        return end > start;
    }

    /// <summary>The first object from <paramref name="root"/> up its parents that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null) return null;
        for (var t = root!.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Sends the event to the first handler up the chain; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? root, TData data, Action<T, TData> functor)
        where T : class, IEventSystemHandler where TData : BaseEventData
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, data, functor);
        return handler;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.ActiveInHierarchy) return false;
        foreach (var c in go.Components)
            if (CanHandle<T>(c)) return true;
        return false;
    }

    private static bool CanHandle<T>(Component c) where T : class =>
        c is T && c.IsActiveAndEnabled && (c is not IEventHandlerFilter f || f.Handles(typeof(T)));
}
