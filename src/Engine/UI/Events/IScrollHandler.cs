namespace Engine;

/// <summary>A mouse-wheel turn over the object; <see cref="PointerEventData.scrollDelta"/> holds the notches.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
