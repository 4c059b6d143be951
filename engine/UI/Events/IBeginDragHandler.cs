// IBeginDragHandler: receives OnBeginDrag when the pointer moved past the drag threshold while down on the object.
namespace Engine.UI.Events;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
