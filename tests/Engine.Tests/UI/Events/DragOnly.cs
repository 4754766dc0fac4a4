/*
 * Implements just the three drag interfaces, so presses and clicks leave no entry. Tests may
 * replace log with a list shared with other components, to compare the order of events across
 * objects.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>Takes drags only; records them and their deltas.</summary>
public sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public List<Vector2> deltas = new();
    public Vector2 pressPosition;
    public void OnBeginDrag(PointerEventData e) { log.Add($"{Name}:BeginDrag"); pressPosition = e.pressPosition; }
    public void OnDrag(PointerEventData e) { log.Add($"{Name}:Drag"); deltas.Add(e.delta); }
    public void OnEndDrag(PointerEventData e) => log.Add($"{Name}:EndDrag");
}
