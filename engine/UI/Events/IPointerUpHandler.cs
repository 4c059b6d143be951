// IPointerUpHandler: receives OnPointerUp when the pointer that went down on the object was released (anywhere), or a drag took the press over.
namespace Engine.UI.Events;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
