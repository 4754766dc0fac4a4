using System.Numerics;

namespace Engine;

/// <summary>
/// Moves a <see cref="content"/> rectangle inside a <see cref="viewport"/> by dragging, or by the
/// mouse wheel (<see cref="scrollSensitivity"/> units a notch, kept inside the edges). After a
/// release the content keeps its speed and slows down (<see cref="decelerationRate"/>: the share of
/// speed left after one second); past its edges it springs back (Elastic) or stops there (Clamped).
/// Normalized positions run 0..1 per axis: horizontal 0 = left edge shown, vertical 1 = top shown.
/// Drag events are forwarded through <see cref="onBeginDrag"/>, <see cref="onDrag"/> and
/// <see cref="onEndDrag"/> (and reach any other handler on this object) so snapping can hook in.
/// Motion runs in LateUpdate on unscaled time.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    /// <summary>The visible area; this object's own rectangle when empty.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Roughly the seconds an over-scrolled content takes to spring back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    /// <summary>How far one wheel notch moves the content, in the view's units.</summary>
    public float scrollSensitivity = 120f;
    public EventAction<Vector2> onValueChanged = new();
    public EventAction<PointerEventData> onBeginDrag = new();
    public EventAction<PointerEventData> onDrag = new();
    public EventAction<PointerEventData> onEndDrag = new();

    private Vector2 speed;
    private bool dragging;
    private Vector2 cursorStart;
    private Vector2 contentStart;
    private Vector2 lastContentPosition;
    private Vector2 lastNormalized = new(float.NaN);

    /// <summary>Content speed in the content parent's units per second.</summary>
    public Vector2 velocity { get => speed; set => speed = value; }

    public bool IsDragging => dragging;

    public void StopMovement() => speed = Vector2.Zero;

    /// <summary>A view switched off mid-drag must not come back still dragging.</summary>
    protected internal override void OnDisable()
    {
        dragging = false;
        speed = Vector2.Zero;
    }

    protected internal override void Start()
    {
        if (content != null && ViewRect is not null) lastNormalized = normalizedPosition;
    }

    private RectTransform? ViewRect => viewport != null ? viewport : RectTransform;

    // ---- bounds, in the view's local space ----

    private (Vector2 min, Vector2 max) ViewBounds()
    {
        var r = ViewRect!.Rect;
        return (r.min, r.max);
    }

    /// <summary>The content's bounds, grown to the view's size (around its pivot) when it is smaller.</summary>
    private (Vector2 min, Vector2 max) ContentBounds()
    {
        var view = ViewRect!;
        var corners = content!.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        var viewSize = view.Rect.size;
        var size = max - min;
        var pivot = content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = Get(viewSize, axis) - Get(size, axis);
            if (excess <= 0) continue;
            Add(ref min, axis, -excess * Get(pivot, axis));
            Add(ref max, axis, excess * (1 - Get(pivot, axis)));
        }
        return (min, max);
    }

    /// <summary>How far the content must move (view units) to sit inside its limits after moving by <paramref name="delta"/>.</summary>
    private Vector2 OffsetAfter(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var (vmin, vmax) = ViewBounds();
        var (cmin, cmax) = ContentBounds();
        cmin += delta; cmax += delta;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            if (Get(cmin, axis) > Get(vmin, axis)) Set(ref offset, axis, Get(vmin, axis) - Get(cmin, axis));
            else if (Get(cmax, axis) < Get(vmax, axis)) Set(ref offset, axis, Get(vmax, axis) - Get(cmax, axis));
        }
        return offset;
    }

    // Content positions live in the content parent's space; bounds in the view's.
    private Vector2 ViewToContentSpace(Vector2 v)
    {
        var view = ViewRect!;
        var parent = content!.Parent;
        if (parent is null || ReferenceEquals(parent, view)) return v;
        var w = view.TransformVector(new Vector3(v, 0));
        var l = parent.InverseTransformVector(w);
        return new Vector2(l.X, l.Y);
    }

    private Vector2 ContentToViewSpace(Vector2 v)
    {
        var view = ViewRect!;
        var parent = content!.Parent;
        if (parent is null || ReferenceEquals(parent, view)) return v;
        var w = parent.TransformVector(new Vector3(v, 0));
        var l = view.InverseTransformVector(w);
        return new Vector2(l.X, l.Y);
    }

    // ---- normalized position ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private float GetNormalized(int axis)
    {
        if (content == null || ViewRect is null) return 0f;
        var (vmin, vmax) = ViewBounds();
        var (cmin, cmax) = ContentBounds();
        float range = (Get(cmax, axis) - Get(cmin, axis)) - (Get(vmax, axis) - Get(vmin, axis));
        if (range <= 0.0001f) return Get(vmin, axis) > Get(cmin, axis) ? 1f : 0f;
        return (Get(vmin, axis) - Get(cmin, axis)) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null || ViewRect is null) return;
        var (vmin, vmax) = ViewBounds();
        var (cmin, cmax) = ContentBounds();
        float range = (Get(cmax, axis) - Get(cmin, axis)) - (Get(vmax, axis) - Get(vmin, axis));
        float wantedMin = Get(vmin, axis) - value * range;
        var move = Vector2.Zero;
        Set(ref move, axis, wantedMin - Get(cmin, axis));
        if (MathF.Abs(Get(move, axis)) < 0.001f) return;
        content!.AnchoredPosition += ViewToContentSpace(move);
        NotifyIfMoved();
    }

    // ---- dragging ----

    private Vector2 CursorInContentSpace(PointerEventData data)
    {
        var space = content!.Parent as RectTransform ?? ViewRect!;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(space, data.position, PointerCamera.For(data, this), out var local);
        return local;
    }

    private Vector2 PressInContentSpace(PointerEventData data)
    {
        var space = content!.Parent as RectTransform ?? ViewRect!;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(space, data.pressPosition, PointerCamera.For(data, this), out var local);
        return local;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) speed = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || content == null) return;
        // Measured from the press, so the content stays under the finger from its first touch.
        cursorStart = PressInContentSpace(eventData);
        contentStart = content!.AnchoredPosition;
        dragging = true;
        onBeginDrag.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !IsActiveAndEnabled) return;
        var target = contentStart + (CursorInContentSpace(eventData) - cursorStart);
        var current = content!.AnchoredPosition;
        if (!horizontal) target.X = current.X;
        if (!vertical) target.Y = current.Y;

        var offset = OffsetAfter(ContentToViewSpace(target - current));
        if (offset != Vector2.Zero)
        {
            if (movementType == MovementType.Clamped) target += ViewToContentSpace(offset);
            else if (movementType == MovementType.Elastic)
            {
                // Over-scrolling gives way less and less: the rubber band.
                var viewSize = ViewRect!.Rect.size;
                var give = new Vector2(RubberBand(offset.X, viewSize.X), RubberBand(offset.Y, viewSize.Y));
                target += ViewToContentSpace(offset - give);
            }
        }
        content.AnchoredPosition = target;
        NotifyIfMoved();
        onDrag.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !dragging) return;
        dragging = false;
        onEndDrag.Invoke(eventData);
    }

    /// <summary>A wheel notch away from the user shows what lies above, as a desktop list does.</summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || content == null || dragging) return;
        var delta = eventData.scrollDelta;
        // One wheel serves a list that only scrolls sideways.
        if (!vertical && horizontal && delta.X == 0) delta = new Vector2(-delta.Y, 0f);
        var move = new Vector2(horizontal ? -delta.X : 0f, vertical ? -delta.Y : 0f) * scrollSensitivity;
        if (move == Vector2.Zero) return;
        speed = Vector2.Zero;
        // The wheel never drags the content past its edges: no spring-back after a turn.
        if (movementType != MovementType.Unrestricted) move += OffsetAfter(move);
        content!.AnchoredPosition += ViewToContentSpace(move);
        NotifyIfMoved();
    }

    /// <summary>The share of an over-scroll the content actually follows.</summary>
    private static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0 || overStretch == 0) return 0f;
        return (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);
    }

    // ---- motion after release ----

    protected internal override void LateUpdate()
    {
        if (content == null || ViewRect is null) return;
        float dt = Runtime.Current.UnscaledDeltaTime;
        if (dt <= 0) return;
        var position = content!.AnchoredPosition;

        if (!dragging)
        {
            var offset = ViewToContentSpace(OffsetAfter(Vector2.Zero));
            if (offset != Vector2.Zero || speed != Vector2.Zero)
            {
                var next = position;
                for (int axis = 0; axis < 2; axis++)
                {
                    float off = Get(offset, axis), v = Get(speed, axis);
                    if (movementType == MovementType.Elastic && off != 0)
                    {
                        // Spring back: close the gap with a critically damped approach.
                        float k = 1f - MathF.Exp(-dt * 4f / MathF.Max(elasticity, 0.001f));
                        float step = MathF.Abs(off) < 0.5f ? off : off * k;
                        Add(ref next, axis, step);
                        Set(ref speed, axis, 0);
                    }
                    else if (inertia)
                    {
                        v *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v) < 1f) v = 0;
                        Set(ref speed, axis, v);
                        Add(ref next, axis, v * dt);
                    }
                    else Set(ref speed, axis, 0);
                }
                if (movementType == MovementType.Clamped)
                    next += ViewToContentSpace(OffsetAfter(ContentToViewSpace(next - position)));
                if (!horizontal) next.X = position.X;
                if (!vertical) next.Y = position.Y;
                content.AnchoredPosition = next;
            }
        }
        else if (inertia)
        {
            var measured = (content.AnchoredPosition - lastContentPosition) / dt;
            speed = Vector2.Lerp(speed, measured, Mathf.Clamp01(dt * 10f));
        }
        lastContentPosition = content.AnchoredPosition;
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        var n = normalizedPosition;
        if (n == lastNormalized) return;
        bool first = float.IsNaN(lastNormalized.X);
        lastNormalized = n;
        if (!first) onValueChanged.Invoke(n);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static void Set(ref Vector2 v, int axis, float value) { if (axis == 0) v.X = value; else v.Y = value; }
    private static void Add(ref Vector2 v, int axis, float value) { if (axis == 0) v.X += value; else v.Y += value; }
}
