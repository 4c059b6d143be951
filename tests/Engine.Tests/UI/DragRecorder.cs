// DragRecorder: an event recorder that also handles drags.
using Engine.UI.Events;

namespace Engine.Tests.UI;

/// <summary>
/// Logs the four drag stages next to the pointer events inherited from EventRecorder, all through
/// Write, so one list shows how a drag and a click interleave.
/// </summary>
internal sealed class DragRecorder : EventRecorder, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("init");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end");
}
