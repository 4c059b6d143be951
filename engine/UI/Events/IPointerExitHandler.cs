// IPointerExitHandler: receives OnPointerExit when the pointer moved off the object.
namespace Engine.UI.Events;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
