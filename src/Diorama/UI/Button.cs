namespace Diorama;

/// <summary>
/// A control that runs <see cref="onClick"/> when clicked (pressed and released on it) while it is active,
/// enabled and interactable. Listeners added in code compare equal when they bind the same method to the same
/// object, so adding one twice keeps one; authored listeners name an operation on an object, with an optional
/// text argument.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public AuthoredEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.game ??= game;
        onClick.Invoke();
    }
}
