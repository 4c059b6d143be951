// IInitializePotentialDragHandler: receives OnInitializePotentialDrag when the pointer went down on the object that would handle a drag (scroll lists stop their inertia here).
namespace Engine.UI.Events;

public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
