// IScrollHandler: receives OnScroll when the mouse wheel turned over the object (ScrollDelta in the event data).
namespace Engine.UI.Events;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
