// GamepadAxis: the analogue inputs of a standard gamepad. Sticks run from -1 to 1 (x to the right,
// y downwards, as the window library reports them); triggers from 0 at rest to 1 fully pulled.
namespace Engine.Input;

public enum GamepadAxis
{
    LeftX,
    LeftY,
    LeftTrigger,
    RightTrigger,
}
