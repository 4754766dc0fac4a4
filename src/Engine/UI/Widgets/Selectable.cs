namespace Engine;

/// <summary>
/// Base of the touchable widgets: an interactable switch, a target graphic tinted by state, and
/// the pressed state kept from pointer events. A widget is interactable only when its own
/// switch is on and no canvas group above it (up to one that ignores its parents) says otherwise.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Transition { None, ColorTint }

    public bool interactable = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.None;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    protected bool isPointerDown;

    public bool IsPressed => isPointerDown && IsInteractable();

    /// <summary>Own switch and every canvas group above (until one ignores its parents).</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is not CanvasGroup g || !g.Enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable() => isPointerDown = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (transition != Transition.ColorTint || targetGraphic == null) return;
        targetGraphic!.color = !IsInteractable() ? disabledColor : isPointerDown ? pressedColor : normalColor;
        targetGraphic.SetDirty();
    }
}
