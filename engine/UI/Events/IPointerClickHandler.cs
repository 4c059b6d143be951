// IPointerClickHandler: receives OnPointerClick when the pointer went down and up on the object without dragging.
namespace Engine.UI.Events;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
