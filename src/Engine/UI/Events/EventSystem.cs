using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer (touch 0 of <see cref="Input"/>) into UI events and answers raycasts.
/// Runs once a frame in PreUpdate (see <see cref="EventSystemUpdater"/>), in this order:
///   raycast at the pointer → exit/enter (also while held: a held pointer sliding over graphics
///   enters each in turn) → on press: down, then potential-drag → while held and moving: begin-drag
///   once past <see cref="pixelDragThreshold"/> (the press then gets up and loses its click), drag
///   → on release: drag for the last move, up to the pressed object, click when released over the
///   pressed object with no drag, end-drag → a mouse-wheel turn: scroll to the hit object.
/// Events bubble from the hit object up its parents to the first that handles them.
/// </summary>
public class EventSystem : Component
{
    /// <summary>Screen pixels the pressed pointer must travel before a drag begins.</summary>
    public int pixelDragThreshold = PointerThresholds.DragThreshold;
    /// <summary>Seconds within which a second press on the same object counts as a double click.</summary>
    public float multiClickTime = 0.3f;

    private PointerEventData? pointer;
    private bool hasPosition;
    private GameObject? lastPress;
    private readonly List<RaycastResult> hits = new();
    private readonly List<GameObject> enterChain = new();

    public static EventSystem? Current => Runtime.CurrentOrNull?.FindSystem<EventSystemUpdater>()?.Current;

    /// <summary>The pointer's state as the last frame left it.</summary>
    public PointerEventData Pointer => pointer ??= new PointerEventData(this);

    protected internal override void OnEnable() => EventSystemUpdater.Of(GameObject)?.AddEventSystem(this);

    /// <summary>Ends the gesture in progress, so nothing stays pressed, dragged or hovered.</summary>
    protected internal override void OnDisable()
    {
        EventSystemUpdater.Of(GameObject)?.RemoveEventSystem(this);
        if (pointer is not null)
        {
            var d = pointer;
            ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
            if (d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);
            foreach (var h in d.hovered.ToArray()) ExecuteEvents.Execute(h, d, ExecuteEvents.pointerExitHandler);
        }
        pointer = null;
        hasPosition = false;
    }

    /// <summary>True when the pointer is over any raycast target.</summary>
    public bool IsPointerOverGameObject() => pointer is not null && pointer.pointerCurrentRaycast.gameObject != null;

    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => RaycastAll(eventData.position, results);

    /// <summary>Every graphic under <paramref name="screenPosition"/> on a layer of <paramref name="layerMask"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results, int layerMask = Layers.AllLayers)
    {
        results.Clear();
        var updater = EventSystemUpdater.Of(GameObject);
        if (updater is null) return;
        var raycasters = updater.raycasters;
        if (raycasters.Count > 1) raycasters.Sort(TreeOrder.Compare);
        Camera? main = null;
        bool mainFound = false;
        for (int r = 0; r < raycasters.Count; r++)
        {
            var rc = raycasters[r];
            if (!rc.IsActiveAndEnabled || rc.Canvas == null) continue;
            var cam = rc.Canvas!.RootCanvas.worldCamera;
            if (cam == null || !cam!.IsActiveAndEnabled)
            {
                if (!mainFound) { main = Camera.Main; mainFound = true; }
                cam = main;
            }
            int start = results.Count;
            rc.Raycast(screenPosition, results, cam);
            for (int i = start; i < results.Count; i++)
            {
                var hit = results[i];
                hit.moduleRank = r;
                results[i] = hit;
            }
        }
        if (layerMask != Layers.AllLayers)
            results.RemoveAll(h => !Layers.InMask(h.gameObject!.Layer, layerMask));
        results.Sort(TopmostFirst);
        for (int i = 0; i < results.Count; i++)
        {
            var hit = results[i];
            hit.index = i;
            results[i] = hit;
        }
    }

    private static int TopmostFirst(RaycastResult a, RaycastResult b)
    {
        if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
        if (a.moduleRank != b.moduleRank) return b.moduleRank.CompareTo(a.moduleRank);
        return b.depth.CompareTo(a.depth);
    }

    internal void Process()
    {
        var d = Pointer;
        var pos = Input.MousePosition;
        bool pressed = Input.GetMouseButtonDown(0);
        bool released = Input.GetMouseButtonUp(0);
        bool held = Input.GetMouseButton(0);

        d.delta = hasPosition ? pos - d.position : Vector2.Zero;
        d.position = pos;
        hasPosition = true;

        RaycastAll(d, hits);
        d.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        var target = d.pointerCurrentRaycast.gameObject;

        UpdateHover(d, target);
        if (pressed) Press(d, target);
        else if (held || released) Drag(d);
        if (released) Release(d, target);
        d.scrollDelta = new Vector2(0f, Input.MouseScrollDelta);
        if (d.scrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(target, d, ExecuteEvents.scrollHandler);
    }

    private void Press(PointerEventData d, GameObject? target)
    {
        d.eligibleForClick = true;
        d.delta = Vector2.Zero;
        d.dragging = false;
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        d.pointerPressRaycast = d.pointerCurrentRaycast;

        var newPressed = ExecuteEvents.ExecuteHierarchy(target, d, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);

        float now = GameObject.Runtime?.UnscaledTime ?? 0f;
        d.clickCount = newPressed != null && newPressed == lastPress && now - d.clickTime < multiClickTime ? d.clickCount + 1 : 1;
        d.clickTime = now;
        d.pointerPress = newPressed;
        d.rawPointerPress = target;
        lastPress = newPressed;

        d.pointerDrag = DragHandlerFor(target);
        if (d.pointerDrag != null) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.initializePotentialDragHandler);
    }

    /// <summary>The first object up the chain that takes a begin-drag or a drag.</summary>
    private static GameObject? DragHandlerFor(GameObject? target)
    {
        if (target == null) return null;
        for (var t = target!.Transform; t is not null; t = t.Parent)
            if (ExecuteEvents.CanHandle<IBeginDragHandler>(t.GameObject) || ExecuteEvents.CanHandle<IDragHandler>(t.GameObject))
                return t.GameObject;
        return null;
    }

    private void Drag(PointerEventData d)
    {
        if (d.pointerDrag == null || !d.IsPointerMoving()) return;
        if (!d.dragging)
        {
            float threshold = pixelDragThreshold;
            if (d.useDragThreshold && (d.position - d.pressPosition).LengthSquared() < threshold * threshold) return;
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.beginDragHandler);
            d.dragging = true;
            d.eligibleForClick = false;
            if (d.pointerPress != d.pointerDrag)
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
                d.pointerPress = null;
                d.rawPointerPress = null;
            }
        }
        ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.dragHandler);
    }

    private void Release(PointerEventData d, GameObject? target)
    {
        ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (d.eligibleForClick && d.pointerPress != null && d.pointerPress == clickHandler)
            ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerClickHandler);
        if (d.dragging && d.pointerDrag != null)
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);

        d.eligibleForClick = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        d.pointerDrag = null;
        d.dragging = false;
    }

    /// <summary>Exits what the pointer left and enters what it moved onto: the hit object and its parents.</summary>
    private void UpdateHover(PointerEventData d, GameObject? target)
    {
        if (target == d.pointerEnter && target != null) return;
        enterChain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) enterChain.Add(t.GameObject);

        for (int i = 0; i < d.hovered.Count; i++)
        {
            var h = d.hovered[i];
            if (enterChain.Contains(h)) continue;
            d.hovered.RemoveAt(i--);
            if (h != null) ExecuteEvents.Execute(h, d, ExecuteEvents.pointerExitHandler);
        }
        d.pointerEnter = target;
        foreach (var go in enterChain)
        {
            if (d.hovered.Contains(go)) continue;
            d.hovered.Add(go);
            ExecuteEvents.Execute(go, d, ExecuteEvents.pointerEnterHandler);
        }
    }
}
