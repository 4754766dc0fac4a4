using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>Takes presses and clicks only, as a button does.</summary>
public sealed class ClickOnly : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> log = new();
    public void OnPointerDown(PointerEventData e) => log.Add($"{Name}:Down");
    public void OnPointerUp(PointerEventData e) => log.Add($"{Name}:Up");
    public void OnPointerClick(PointerEventData e) => log.Add($"{Name}:Click");
}
