// IDragHandler: receives OnDrag when the pointer moved during a drag the object began.
namespace Engine.UI.Events;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
