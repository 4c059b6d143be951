// EventSystem: routes the single pointer to the UI once per frame, in the early-update phase.
// Per frame: hover (exit then enter along the hierarchy), then a press (down, potential drag),
// or, while held, the drag (begin past the threshold, then drag), then a release (up, click if
// no drag began and the release is over the pressed object, end drag), then the wheel.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI.Widgets;

namespace Engine.UI.Events;

public sealed class EventSystem : IFrameSystem
{
    private readonly UiSystem _ui;
    private SceneObject? _clickTarget;
    private bool _hasPosition;

    internal EventSystem(UiSystem ui)
    {
        _ui = ui;
    }

    /// <summary>The reused event data; also readable between frames.</summary>
    public PointerEventData Pointer { get; } = new();

    /// <summary>How far (canvas pixels) the pointer must move while down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 16f;

    /// <summary>While true the pointer reaches no UI at all; a press in progress is cancelled without a click.</summary>
    public bool InputBlocked { get; set; }

    public bool IsPointerOverUi => Pointer.CurrentHit is not null;

    /// <summary>The pointer is over a button or slider that can be pressed now (the window shows the
    /// hand cursor there).</summary>
    public bool IsPointerOverInteractable
    {
        get
        {
            for (var node = Pointer.CurrentHit; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control)
                {
                    return control.IsInteractable();
                }
            }
            return false;
        }
    }

    /// <summary>The topmost raycast target at a canvas point (y up), or null.</summary>
    public SceneObject? RaycastAt(Vector2 canvasPoint) => _ui.Raycaster.Raycast(canvasPoint);

    public void RunFrame(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var input = host.Input;
        var data = Pointer;
        var position = UiSpace.WindowToCanvas(host.Renderer.Viewport, input.PointerPosition);
        data.Delta = _hasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = new Vector2(0f, input.WheelDelta);
        _hasPosition = true;
        var hit = InputBlocked ? null : _ui.Raycaster.Raycast(position);
        data.CurrentHit = hit;
        UpdateHover(hit);
        if (InputBlocked && data.IsPointerDown)
        {
            Cancel();
        }
        else if (input.PointerPressedThisFrame && !InputBlocked)
        {
            Press(hit);
        }
        else if (data.IsPointerDown && input.IsPointerDown)
        {
            Drag();
        }
        if (data.IsPointerDown && !input.IsPointerDown)
        {
            Release(hit);
        }
        if (data.ScrollDelta != Vector2.Zero && hit is not null)
        {
            UiEvents.ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
        }
    }

    private void UpdateHover(SceneObject? hit)
    {
        var data = Pointer;
        var old = data.PointerEnter;
        if (ReferenceEquals(old, hit))
        {
            return;
        }
        var common = CommonAncestor(old, hit);
        for (var node = old; node is not null && !ReferenceEquals(node, common); node = node.Parent)
        {
            UiEvents.Execute<IPointerExitHandler>(node, data, static (h, d) => h.OnPointerExit(d));
        }
        data.PointerEnter = hit;
        for (var node = hit; node is not null && !ReferenceEquals(node, common); node = node.Parent)
        {
            UiEvents.Execute<IPointerEnterHandler>(node, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(SceneObject? hit)
    {
        var data = Pointer;
        data.IsPointerDown = true;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.RawPointerPress = hit;
        _clickTarget = UiEvents.FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = UiEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d)) ?? _clickTarget;
        data.PointerDrag = UiEvents.FindHandler<IDragHandler>(hit);
        UiEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag()
    {
        var data = Pointer;
        if (data.PointerDrag is null)
        {
            return;
        }
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            UiEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
            {
                UiEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            UiEvents.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(SceneObject? hit)
    {
        var data = Pointer;
        UiEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHere = UiEvents.FindHandler<IPointerClickHandler>(hit);
        if (data.EligibleForClick && clickHere is not null && ReferenceEquals(clickHere, _clickTarget))
        {
            UiEvents.Execute<IPointerClickHandler>(clickHere, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging)
        {
            UiEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        EndPress();
    }

    private void Cancel()
    {
        var data = Pointer;
        UiEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging)
        {
            UiEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        EndPress();
    }

    private void EndPress()
    {
        var data = Pointer;
        data.IsPointerDown = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        _clickTarget = null;
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y))
                {
                    return x;
                }
            }
        }
        return null;
    }
}
