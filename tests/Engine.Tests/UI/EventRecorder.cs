// EventRecorder: a test component that writes every pointer event it receives into a shared log.
using Engine.Core;
using Engine.UI.Events;

namespace Engine.Tests.UI;

/// <summary>
/// Turns the pointer events that reach a scene object into "object:event" lines, so a test can
/// compare their order with an expected list.
/// </summary>
internal class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Settable so that several recorders can share one list, which then shows the order across
    /// objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    protected void Write(string name) => Log.Add($"{SceneObject.Name}:{name}");
}
