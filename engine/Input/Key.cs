// Key: the keys the game and its tools listen to.
namespace Engine.Input;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    F1,
    F11,
    Backquote,
    LeftAlt,
    RightAlt,
    Space,
    LeftShift,
    RightShift,
    PageUp,
    PageDown,
}
