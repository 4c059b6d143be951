// FocusDirection: where an arrow key, the D-pad or the left stick moves the focus.
namespace Engine.UI.Focus;

public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
