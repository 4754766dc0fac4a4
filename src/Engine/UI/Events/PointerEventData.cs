using System.Numerics;

namespace Engine;

/// <summary>
/// The state of one pointer, kept by the event system across frames and handed to every pointer
/// handler. Positions are screen pixels from the bottom-left corner.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId;
    public InputButton button;
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>Mouse-wheel notches this frame (y: positive when the wheel turns away from the user).</summary>
    public Vector2 scrollDelta;

    /// <summary>The deepest object under the pointer (whether or not it handles enter).</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that took the press (the down or click handler up the chain).</summary>
    public GameObject? pointerPress;
    /// <summary>The deepest object hit by the press, handler or not.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The drag handler found for the press; it gets begin-drag, drag and end-drag.</summary>
    public GameObject? pointerDrag;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    /// <summary>Objects that have had enter and not yet exit, deepest first.</summary>
    public readonly List<GameObject> hovered = new();

    public bool dragging;
    public bool eligibleForClick;
    /// <summary>Presses in quick succession on the same object (1 for a single click).</summary>
    public int clickCount;
    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime;
    /// <summary>A drag handler may clear this in its potential-drag call to start dragging at once.</summary>
    public bool useDragThreshold = true;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pos {position} delta {delta} press {pointerPress?.Name ?? "-"} drag {pointerDrag?.Name ?? "-"} enter {pointerEnter?.Name ?? "-"} dragging {dragging}";
}
