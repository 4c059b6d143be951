// InputState: the single pointer and the keys, as of this frame. A backend (the window, or a
// test) feeds the raw state before each frame; the host then derives the edges (pressed this
// frame, released this frame). Pointer positions are in window pixels, origin top-left.
using System.Numerics;

namespace Engine.Input;

public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedRaw = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<char> _typedRaw = [];
    private readonly List<char> _typed = [];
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

    /// <summary>The device back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape);

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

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
    }
}
