// IEndDragHandler: receives OnEndDrag when the pointer was released at the end of the object's drag.
namespace Engine.UI.Events;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
