// UIManager input: blocking all pointer input to the UI while holders ask for it, the pointer
// check, and the device back key handed to the topmost open view.
using Engine.UI;

namespace Halvex;

public sealed partial class UIManager
{
    public const float BackKeyInterval = 0.15f;

    private readonly List<object> _disableInteractRegisters = [];
    private float _nextCheckTime;

    /// <summary>True while pointer input reaches the views.</summary>
    public bool CanInteract => InputGroup.BlocksRaycasts;

    private CanvasGroup InputGroup => GetComponent<CanvasGroup>()!;

    /// <summary>Blocks input; a non-null holder keeps it blocked until it is released (it may hold more than once).</summary>
    public void DisableInteract(object? register)
    {
        if (register is not null)
        {
            _disableInteractRegisters.Add(register);
        }
        SetInputBlocked(true);
    }

    /// <summary>Releases one hold of <paramref name="register"/> (every hold when <paramref name="force"/>);
    /// input comes back once no holder is left.</summary>
    public void EnableInteract(object? register, bool force)
    {
        if (force)
        {
            _disableInteractRegisters.Clear();
        }
        else if (register is not null)
        {
            _disableInteractRegisters.Remove(register);
        }
        if (_disableInteractRegisters.Count == 0)
        {
            SetInputBlocked(false);
        }
    }

    /// <summary>True when the pointer is over any UI element.</summary>
    public bool IsPointerOverUIObject()
    {
        var events = Host.Ui.Events;
        return events.IsPointerOverUi || events.RaycastAt(events.Pointer.Position) is not null;
    }

    protected override void Update()
    {
        if (!CanInteract || !Host.HasFocus || !Host.Input.AnyPressed)
        {
            return;
        }
        float now = (float)Host.Time.UnscaledTotalTime;
        if (now <= _nextCheckTime)
        {
            return;
        }
        _nextCheckTime = now + BackKeyInterval;
        var input = Host.Input;
        if (GetCurrentView(EUILayer.AlwaysOnTop) is { } view && (input.BackHeld || input.BackPressed))
        {
            view.HandleOnKeyBack();
        }
    }

    private void SetInputBlocked(bool blocked)
    {
        var group = InputGroup;
        group.BlocksRaycasts = !blocked;
        group.Interactable = !blocked;
    }
}
