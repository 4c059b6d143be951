// NavigationKeys: what the keyboard and the gamepads ask of the focus this frame. A direction
// (arrow keys, D-pad, left stick) acts once when it goes down and then repeats while held, after
// a pause, as a keyboard does; Tab and Shift+Tab step the reading order; Enter, Space and the
// south button press; Page Up, Page Down and the shoulder buttons turn pages.
using Engine.Input;

namespace Engine.UI.Focus;

internal sealed class NavigationKeys
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;

    /// <summary>How far the left stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    private FocusDirection? _held;
    private float _heldFor;
    private float _nextRepeat;

    /// <summary>The direction to move this frame, if any.</summary>
    public FocusDirection? Move { get; private set; }

    /// <summary>+1 for Tab, -1 for Shift+Tab, 0 otherwise.</summary>
    public int Step { get; private set; }

    /// <summary>+1 for the next page, -1 for the previous one, 0 otherwise.</summary>
    public int Page { get; private set; }

    public bool SubmitPressed { get; private set; }

    public bool SubmitHeld { get; private set; }

    /// <summary>How far the right trigger is pulled, 0 to 1.</summary>
    public float Trigger { get; private set; }

    /// <summary>Any key or button of navigation went down this frame, or the trigger moved.</summary>
    public bool Any => Move is not null || Step != 0 || Page != 0 || SubmitPressed;

    public void Read(InputState input, float unscaledDelta)
    {
        Trigger = input.Axis(GamepadAxis.RightTrigger);
        if (input.KeysCaptured)
        {
            Move = null;
            (Step, Page, SubmitPressed, SubmitHeld) = (0, 0, false, false);
            _held = null;
            return;
        }
        ReadDirection(input, unscaledDelta);
        bool shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        Step = input.WasPressed(Key.Tab) ? (shift ? -1 : 1) : 0;
        Page = input.WasPressed(Key.PageDown) || input.WasPressed(GamepadButton.RightShoulder) ? 1
            : input.WasPressed(Key.PageUp) || input.WasPressed(GamepadButton.LeftShoulder) ? -1 : 0;
        // Alt+Enter is the window's full-screen key, not a press.
        bool alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        SubmitPressed = (input.WasPressed(Key.Enter) && !alt) || input.WasPressed(Key.Space) || input.WasPressed(GamepadButton.South);
        SubmitHeld = input.IsHeld(Key.Enter) || input.IsHeld(Key.Space) || input.IsHeld(GamepadButton.South);
    }

    private void ReadDirection(InputState input, float delta)
    {
        var held = HeldDirection(input);
        Move = null;
        // A tap that went down and up between two frames is not held, but still moves once.
        if (PressedDirection(input) is { } tapped)
        {
            (_held, _heldFor, _nextRepeat) = (held, 0, RepeatDelay);
            Move = tapped;
            return;
        }
        if (held != _held)
        {
            _held = held;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            Move = held;
            return;
        }
        if (held is null)
        {
            return;
        }
        _heldFor += delta;
        if (_heldFor >= _nextRepeat)
        {
            _nextRepeat += RepeatInterval;
            Move = held;
        }
    }

    private static FocusDirection? PressedDirection(InputState input) =>
        input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DPadUp) ? FocusDirection.Up
        : input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DPadDown) ? FocusDirection.Down
        : input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DPadLeft) ? FocusDirection.Left
        : input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DPadRight) ? FocusDirection.Right
        : null;

    private static FocusDirection? HeldDirection(InputState input)
    {
        float x = input.Axis(GamepadAxis.LeftX);
        float y = input.Axis(GamepadAxis.LeftY);
        if (input.IsHeld(Key.Up) || input.IsHeld(GamepadButton.DPadUp) || (y <= -StickThreshold && -y >= MathF.Abs(x)))
        {
            return FocusDirection.Up;
        }
        if (input.IsHeld(Key.Down) || input.IsHeld(GamepadButton.DPadDown) || (y >= StickThreshold && y >= MathF.Abs(x)))
        {
            return FocusDirection.Down;
        }
        if (input.IsHeld(Key.Left) || input.IsHeld(GamepadButton.DPadLeft) || x <= -StickThreshold)
        {
            return FocusDirection.Left;
        }
        if (input.IsHeld(Key.Right) || input.IsHeld(GamepadButton.DPadRight) || x >= StickThreshold)
        {
            return FocusDirection.Right;
        }
        return null;
    }
}
