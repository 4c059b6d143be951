// IPointerEnterHandler: receives OnPointerEnter when the pointer moved onto the object.
namespace Engine.UI.Events;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
