/*
 * Implements eight pointer interfaces and turns each event into one string through Add. Tests
 * assign one list to the log of several recorders, so the order across objects reads as a single
 * sequence. As it takes drags too, a press that moves also leaves drag entries, which a test may
 * need to filter out.
 */
using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>Records every pointer event it gets as "object:Kind".</summary>
public sealed class EventRecorder : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public bool takesDrag = true;
    private void Add(string kind) => log.Add($"{Name}:{kind}");
    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
}
