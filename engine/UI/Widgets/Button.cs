// Button: raises OnClick when clicked while interactable.
using Engine.UI.Events;

namespace Engine.UI.Widgets;

public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button as a finger would (the keyboard's and gamepad's press): nothing
    /// while it is hidden or cannot be pressed.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
