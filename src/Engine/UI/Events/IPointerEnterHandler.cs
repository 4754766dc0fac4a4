namespace Engine;

/// <summary>The pointer moved onto this object or one of its children; also while held.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
