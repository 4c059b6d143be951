// IPointerDownHandler: receives OnPointerDown when the pointer went down on the object (or the nearest ancestor with this handler).
namespace Engine.UI.Events;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
