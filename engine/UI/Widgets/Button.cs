// Button: raises OnClick when clicked while interactable.
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// Turns a pointer click into an OnClick raise, testing the enabled and interactable state when the
/// click arrives.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
