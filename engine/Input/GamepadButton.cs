// GamepadButton: the buttons of a standard gamepad, named by place rather than by letter, since
// makers print different letters on the same buttons.
namespace Engine.Input;

public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>The lower face button: confirm.</summary>
    South,

    /// <summary>The right face button: back.</summary>
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
}
