/*
 * Turns a left click into an onClick call, checking at click time that the button is enabled and
 * interactable.
 */
namespace Engine;

/// <summary>Raises <see cref="onClick"/> when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public EventAction onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
