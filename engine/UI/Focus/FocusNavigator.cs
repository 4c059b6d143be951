// FocusNavigator: plays the UI without a mouse. Once per frame, after the pointer's event system,
// it reads the navigation keys and buttons, keeps the focus on a control that can be reached
// (see FocusCandidates), moves it, and presses what it is on. The focus shows only while the
// keyboard or a gamepad is in use: the first key after the mouse shows the focus on the control
// under the pointer, or on the control focused last, or on the screen's first control, without
// acting; a mouse move hides it again and the pointer's hover is the highlight. A pointer that
// has not moved since the game started is only resting where the window opened under it: it
// chooses nothing.
// When the focused control is covered (a popup over it) or turned off for a while, it is
// remembered, and the focus goes to the first control marked to be focused first, else to the
// first in reading order; as soon as a remembered control can be reached again (the popup
// closed, the bag is back) the focus returns to it, unless the player has moved the focus
// meanwhile. A control that is hidden or gone is forgotten. The navigator never puts the focus
// by itself on a control that only the player may bring it to (an advert beside the game), so
// with nothing else to reach there is no focus. Where the navigator put the focus (not the
// player), it follows the mark: a control marked to be focused first that appears only later
// (a claim button that grows in after its popup's presentation, an advert's close button once
// it can close) takes it.
// A slider that fills while held (HoldSpeed) fills while Enter, Space or the south button is
// held on it, and follows the right trigger; other sliders step with Left and Right.
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI.Focus;

public sealed class FocusNavigator : IFrameSystem
{
    /// <summary>How many covered controls the focus remembers.</summary>
    public const int HistoryLength = 16;

    /// <summary>The trigger counts as let go below this.</summary>
    public const float TriggerRest = 0.1f;

    private readonly UiSystem _ui;
    private readonly FocusCandidates _candidates;
    private readonly NavigationKeys _keys = new();
    // Covered controls, each with whether the navigator had put the focus on it (not the player).
    private readonly List<(Selectable Control, bool Placed)> _covered = [];
    private readonly List<int> _order = [];
    private Vector2 _lastPointer;
    private bool _hasPointer;
    private bool _pointerUsed;
    private Slider? _holding;
    private bool _triggerArmed = true;

    // The focus was put where it is only until a covered control comes back.
    private bool _provisional;

    // The control the navigator put the focus on, until the player moves it.
    private Selectable? _placed;

    internal FocusNavigator(UiSystem ui)
    {
        _ui = ui;
        _candidates = new FocusCandidates(ui);
    }

    /// <summary>The focused control; null while the pointer is in use or nothing can be focused.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>True while the keyboard or a gamepad drives the UI (the focus is shown).</summary>
    public bool KeyMode { get; private set; }

    /// <summary>Puts the focus on <paramref name="control"/> and shows it.</summary>
    public void Focus(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        KeyMode = true;
        _placed = null;
        SetCurrent(control);
    }

    public void RunFrame(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var input = host.Input;
        float delta = (float)host.Time.UnscaledDeltaTime;
        _keys.Read(input, delta);
        if (PointerMoved(input))
        {
            _pointerUsed = true;
            KeyMode = false;
            SetCurrent(null);
            _covered.Clear();
        }
        bool triggerPulled = _keys.Trigger > TriggerRest;
        bool revealing = !KeyMode && (_keys.Any || triggerPulled);
        if (!KeyMode && !revealing)
        {
            return;
        }
        KeyMode = true;
        _candidates.Collect();
        if (_candidates.IndexOf(Current) < 0)
        {
            Remember(Current);
            SetCurrent(revealing && _pointerUsed && Hovered() is { } hovered ? hovered : Choose());
        }
        else if (_provisional && Uncovered() is { } back)
        {
            _provisional = false;
            SetCurrent(back);
        }
        else if (Current is not null && ReferenceEquals(Current, _placed) && MarkedFirst() is { } first && !ReferenceEquals(first, Current))
        {
            _placed = first;
            SetCurrent(first);
        }
        if (!revealing)
        {
            Navigate();
        }
        if (_keys.SubmitPressed)
        {
            Submit();
        }
        Hold(delta);
        Pull();
    }

    private void Navigate()
    {
        if (_keys.Move is not null || _keys.Step != 0)
        {
            _provisional = false;
            _placed = null;
        }
        if (_keys.Move is { } direction && Current is not null)
        {
            if (Current is Slider { HoldSpeed: <= 0f } slider && Steps(slider, direction))
            {
                return;
            }
            int next = FocusOrder.Move(_candidates.Reachable, _candidates.IndexOf(Current), direction);
            if (next >= 0)
            {
                SetCurrent(_candidates.Reachable[next].Control);
            }
        }
        if (_keys.Step != 0 && _candidates.Reachable.Count > 0)
        {
            FocusOrder.ReadingOrder(_candidates.Reachable, _order);
            int at = _order.IndexOf(_candidates.IndexOf(Current));
            int next = at < 0 ? 0 : (at + _keys.Step + _order.Count) % _order.Count;
            SetCurrent(_candidates.Reachable[_order[next]].Control);
        }
        if (_keys.Page != 0 && Current?.SceneObject.GetComponentInParent<IPageHandler>() is { } pages)
        {
            pages.OnPage(_keys.Page);
        }
    }

    // Left and Right move a horizontal slider's value; true when the key was used so.
    private static bool Steps(Slider slider, FocusDirection direction)
    {
        bool horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (!horizontal || direction is FocusDirection.Up or FocusDirection.Down)
        {
            return false;
        }
        int sign = (direction == FocusDirection.Right) == (slider.Direction == SliderDirection.LeftToRight) ? 1 : -1;
        slider.NormalizedValue = Math.Clamp(slider.NormalizedValue + (sign * slider.KeyStep), 0f, 1f);
        return true;
    }

    private void Submit()
    {
        switch (Current)
        {
            case Button button:
                button.Press();
                break;
            case Slider { HoldSpeed: > 0f } slider:
                _holding = slider;
                break;
        }
    }

    // A held press fills the slider at its own speed; letting go, or the slider turning off
    // (the bag opened), ends it, and only a new press starts it again.
    private void Hold(float delta)
    {
        if (_holding is null)
        {
            return;
        }
        if (!_keys.SubmitHeld || !ReferenceEquals(_holding, Current) || !_holding.IsActiveAndEnabled || !_holding.IsInteractable())
        {
            _holding.ReleaseHold();
            _holding = null;
            return;
        }
        _holding.NormalizedValue = MathF.Min(1f, _holding.NormalizedValue + (_holding.HoldSpeed * delta));
    }

    // The right trigger pulls a filling slider as deep as the trigger is pulled. Once it has
    // filled one, the trigger must come back to rest before it pulls again.
    private void Pull()
    {
        float pulled = _keys.Trigger;
        if (pulled <= TriggerRest)
        {
            _triggerArmed = true;
            return;
        }
        if (!_triggerArmed || PullTarget() is not { } slider)
        {
            return;
        }
        if (pulled > slider.NormalizedValue)
        {
            slider.NormalizedValue = pulled;
        }
        if (slider.NormalizedValue >= 1f || !slider.IsInteractable())
        {
            _triggerArmed = false;
        }
    }

    private Slider? PullTarget()
    {
        if (Current is Slider { HoldSpeed: > 0f } focused)
        {
            return focused;
        }
        foreach (var candidate in _candidates.Reachable)
        {
            if (candidate.Control is Slider { HoldSpeed: > 0f } slider)
            {
                return slider;
            }
        }
        return null;
    }

    private bool PointerMoved(InputState input)
    {
        var position = input.PointerPosition;
        bool moved = _hasPointer && (Vector2.DistanceSquared(position, _lastPointer) > 4f || input.PointerPressedThisFrame || input.WheelDelta != 0f);
        (_lastPointer, _hasPointer) = (position, true);
        return moved;
    }

    private Selectable? Hovered()
    {
        for (var node = _ui.Events.Pointer.CurrentHit; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Selectable>() is { } control && _candidates.IndexOf(control) >= 0)
            {
                return control;
            }
        }
        return null;
    }

    // A control that is still shown but cannot be reached now is waited for.
    private void Remember(Selectable? lost)
    {
        if (lost is null || lost.IsDestroyed || !lost.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        _covered.RemoveAll(entry => ReferenceEquals(entry.Control, lost));
        _covered.Add((lost, ReferenceEquals(lost, _placed)));
        if (_covered.Count > HistoryLength)
        {
            _covered.RemoveAt(0);
        }
    }

    // The newest remembered control that can be reached again; the hidden and gone are dropped.
    private Selectable? Uncovered()
    {
        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            var (control, placed) = _covered[i];
            if (control.IsDestroyed || !control.SceneObject.ActiveInHierarchy)
            {
                _covered.RemoveAt(i);
            }
            else if (_candidates.IndexOf(control) >= 0)
            {
                _covered.RemoveRange(i, _covered.Count - i);
                _placed = placed ? control : null;
                return control;
            }
        }
        return null;
    }

    private Selectable? Choose()
    {
        _provisional = false;
        if (Uncovered() is { } back)
        {
            return back;
        }
        _provisional = _covered.Count > 0;
        var reachable = _candidates.Reachable;
        if (reachable.Count == 0)
        {
            return null;
        }
        if (MarkedFirst() is { } first)
        {
            return _placed = first;
        }
        FocusOrder.ReadingOrder(reachable, _order);
        foreach (int index in _order)
        {
            if (!reachable[index].Control.FocusedOnlyByPlayer)
            {
                return _placed = reachable[index].Control;
            }
        }
        return _placed = null;
    }

    private Selectable? MarkedFirst()
    {
        var reachable = _candidates.Reachable;
        for (int i = 0; i < reachable.Count; i++)
        {
            if (reachable[i].Control.FocusFirst)
            {
                return reachable[i].Control;
            }
        }
        return null;
    }

    private void SetCurrent(Selectable? control)
    {
        if (ReferenceEquals(control, Current))
        {
            return;
        }
        Current = control;
        if (control is null)
        {
            return;
        }
        int index = _candidates.IndexOf(control);
        if (index >= 0 && _candidates.Reachable[index].Scroll is { } scroll)
        {
            scroll.ScrollIntoView(InView(_candidates.Reachable[index], scroll));
        }
    }

    // A control in a list comes into view with the whole entry of the list that holds it (a card
    // with its picture and its buttons), where the entry fits in the viewport.
    private static Rect InView(in FocusCandidate candidate, ScrollRect scroll)
    {
        var content = scroll.Content?.SceneObject;
        for (var node = candidate.Control.SceneObject; node.Parent is { } parent; node = parent)
        {
            if (ReferenceEquals(parent, content) && node.GetComponent<RectTransform>() is { } entry)
            {
                var bounds = FocusCandidates.CanvasBounds(entry);
                return bounds.Height <= candidate.Area.Height - (2 * ScrollRect.ViewMargin) ? bounds : candidate.Bounds;
            }
        }
        return candidate.Bounds;
    }
}
