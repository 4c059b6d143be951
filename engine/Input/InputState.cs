// InputState: the single pointer and the keys, as of this frame. A backend (the window, or a
// test) feeds the raw state before each frame; the host then derives the edges (pressed this
// frame, released this frame). Pointer positions are in window pixels, origin top-left. Every
// connected gamepad feeds the same buttons and axes: the game is played by one player.
using System.Numerics;

namespace Engine.Input;

public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedRaw = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<char> _typedRaw = [];
    private readonly List<char> _typed = [];
    private readonly HashSet<GamepadButton> _padHeld = [];
    private readonly HashSet<GamepadButton> _padPressedRaw = [];
    private readonly HashSet<GamepadButton> _padPressed = [];
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private bool _rawPointerDown;
    private float _rawWheel;
    private bool _wasPointerDown;

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Characters typed this frame, for text entry.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>The device back key (Escape, or a gamepad's east button) went down this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape) || WasPressed(GamepadButton.East);

    /// <summary>The back key is held down.</summary>
    public bool BackHeld => IsHeld(Key.Escape) || IsHeld(GamepadButton.East);

    /// <summary>Some key or gamepad button went down this frame.</summary>
    public bool AnyPressed => _pressed.Count > 0 || _padPressed.Count > 0;

    /// <summary>How many gamepads are connected; the window feeds it as they come and go.</summary>
    public int GamepadCount { get; private set; }

    /// <summary>True while a text field (the developer console) takes the keys: the UI's keyboard
    /// navigation leaves them alone.</summary>
    public bool KeysCaptured { get; set; }

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool IsHeld(GamepadButton button) => _padHeld.Contains(button);

    public bool WasPressed(GamepadButton button) => _padPressed.Contains(button);

    /// <summary>The axis as of this frame: sticks -1 to 1, triggers 0 to 1.</summary>
    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    // Feeding, by the backend or a test, before the frame.

    public void FeedPointer(Vector2 windowPosition, bool down)
    {
        PointerPosition = windowPosition;
        _rawPointerDown = down;
    }

    public void FeedWheel(float delta) => _rawWheel += delta;

    public void FeedKey(Key key, bool down)
    {
        if (down && _held.Add(key))
        {
            _pressedRaw.Add(key);
        }
        else if (!down)
        {
            _held.Remove(key);
        }
    }

    /// <summary>A key that went down and up between two frames still counts as pressed once.</summary>
    public void FeedKeyPress(Key key) => _pressedRaw.Add(key);

    public void FeedCharacter(char character) => _typedRaw.Add(character);

    public void FeedGamepadButton(GamepadButton button, bool down)
    {
        if (down && _padHeld.Add(button))
        {
            _padPressedRaw.Add(button);
        }
        else if (!down)
        {
            _padHeld.Remove(button);
        }
    }

    public void FeedGamepadAxis(GamepadAxis axis, float value) =>
        _axes[(int)axis] = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? Math.Clamp(value, 0f, 1f) : Math.Clamp(value, -1f, 1f);

    /// <summary>The number of connected gamepads; with none, every button is let go and every axis rests.</summary>
    public void FeedGamepadCount(int count)
    {
        GamepadCount = Math.Max(0, count);
        if (GamepadCount == 0)
        {
            _padHeld.Clear();
            Array.Clear(_axes);
        }
    }

    /// <summary>Turns the fed state into this frame's state.</summary>
    internal void BeginFrame()
    {
        IsPointerDown = _rawPointerDown;
        PointerPressedThisFrame = _rawPointerDown && !_wasPointerDown;
        PointerReleasedThisFrame = !_rawPointerDown && _wasPointerDown;
        _wasPointerDown = _rawPointerDown;
        WheelDelta = _rawWheel;
        _rawWheel = 0;
        _pressed.Clear();
        _pressed.UnionWith(_pressedRaw);
        _pressedRaw.Clear();
        _typed.Clear();
        _typed.AddRange(_typedRaw);
        _typedRaw.Clear();
        _padPressed.Clear();
        _padPressed.UnionWith(_padPressedRaw);
        _padPressedRaw.Clear();
    }
}
