/*
 * Maps one number to anchor positions along one axis, and pointer positions back to that number.
 * Code, presses and drags all end in Set(float, bool), which constrains, stores, redraws and then
 * notifies. In between sits a fraction from 0 to 1 that ignores direction; Reversed flips it only
 * where anchors are written or the pointer is read. OnEnable constrains and redraws without
 * raising onValueChanged.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along its rectangle. The fill stretches from the start to the value, the handle sits at it.
/// The saved value is <c>m_Value</c>; <see cref="value"/> clamps (and rounds with whole numbers).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    [SerializeField] private float m_Value;
    public EventAction<float> onValueChanged = new();

    public float value
    {
        get => Constrain(m_Value);
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Equal bounds leave no range to divide by, so the fraction is 0. The setter goes through
    /// value, so it is clamped, rounded and notified: with bounds 0 and 10 and whole numbers, 0.26
    /// becomes 2.6, is stored as 3 and reads back as 0.3.
    /// </summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private bool Vertical => direction is Direction.BottomToTop or Direction.TopToBottom;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private float Constrain(float v)
    {
        // Sorted first, so a minValue above maxValue still gives a valid clamp range.
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        // Halves round to the even number: 2.5 gives 2, 3.5 gives 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Constrain(v);
        // Even an unchanged value redraws, since bounds, direction or rects may have changed, but
        // listeners hear nothing.
        if (m_Value == v) { UpdateVisuals(); return; }
        m_Value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        m_Value = Constrain(m_Value);
        UpdateVisuals();
    }

    /// <summary>Places the fill's and the handle's anchors at the value along the slider's axis.</summary>
    public void UpdateVisuals()
    {
        float t = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            Vector2 min = fillRect!.AnchorMin, max = fillRect.AnchorMax;
            // At t = 0.25 a reversed fill spans anchors 0.75 to 1, otherwise 0 to 0.25; the other
            // axis keeps its anchors.
            if (Reversed) { Set(ref min, axis, 1 - t); Set(ref max, axis, 1); }
            else { Set(ref min, axis, 0); Set(ref max, axis, t); }
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            Vector2 min = handleRect!.AnchorMin, max = handleRect.AnchorMax;
            float at = Reversed ? 1 - t : t;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData);
    }

    /// <summary>The value under the pointer, measured along the area the fill and handle move in.</summary>
    private void SetFromPointer(PointerEventData eventData)
    {
        var area = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? RectTransform;
        if (area is null) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, PointerCamera.For(eventData, this), out var local);
        var r = area.Rect;
        // With xMin -100 and width 200, a local X of 50 gives 0.75, which a reversed slider reads
        // as 0.25. An area without size counts as 0 rather than dividing by zero.
        float t = Vertical
            ? (r.height <= 0 ? 0 : (local.Y - r.yMin) / r.height)
            : (r.width <= 0 ? 0 : (local.X - r.xMin) / r.width);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1 - t : t;
    }
}
