// RaylibGamepadFeed: hands the window library's gamepads to the input state. Pads are looked for
// every frame, so one plugged in or pulled out while the game runs is noticed (and logged); all
// connected pads feed the same buttons, the stick leaning most wins. A trigger rests at -1 and
// is fully pulled at 1; some drivers report 0 until it is first moved, so a trigger counts from
// rest only once it has been seen at rest.
using Engine.Input;
using Engine.Logging;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed class RaylibGamepadFeed
{
    private const int MaxPads = 4;

    private static readonly (Raylib_cs.GamepadButton Native, Input.GamepadButton Button)[] ButtonMap =
    [
        (Raylib_cs.GamepadButton.LeftFaceUp, Input.GamepadButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, Input.GamepadButton.DPadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, Input.GamepadButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, Input.GamepadButton.DPadRight),
        (Raylib_cs.GamepadButton.RightFaceDown, Input.GamepadButton.South),
        (Raylib_cs.GamepadButton.RightFaceRight, Input.GamepadButton.East),
        (Raylib_cs.GamepadButton.RightFaceLeft, Input.GamepadButton.West),
        (Raylib_cs.GamepadButton.RightFaceUp, Input.GamepadButton.North),
        (Raylib_cs.GamepadButton.LeftTrigger1, Input.GamepadButton.LeftShoulder),
        (Raylib_cs.GamepadButton.RightTrigger1, Input.GamepadButton.RightShoulder),
        (Raylib_cs.GamepadButton.MiddleRight, Input.GamepadButton.Start),
        (Raylib_cs.GamepadButton.MiddleLeft, Input.GamepadButton.Select),
    ];

    private readonly bool[] _connected = new bool[MaxPads];
    private readonly bool[] _triggerSeenAtRest = new bool[MaxPads];
    private readonly Logger _log;

    public RaylibGamepadFeed(Logger log)
    {
        _log = log;
    }

    public void Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        int count = 0;
        float x = 0, y = 0, trigger = 0;
        Span<bool> down = stackalloc bool[ButtonMap.Length];
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!Connected(pad))
            {
                continue;
            }
            count++;
            for (int i = 0; i < ButtonMap.Length; i++)
            {
                down[i] |= Rl.IsGamepadButtonDown(pad, ButtonMap[i].Native);
            }
            x = Stronger(x, Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
            y = Stronger(y, Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
            trigger = MathF.Max(trigger, Trigger(pad));
        }
        input.FeedGamepadCount(count);
        for (int i = 0; i < ButtonMap.Length; i++)
        {
            input.FeedGamepadButton(ButtonMap[i].Button, down[i]);
        }
        input.FeedGamepadAxis(Input.GamepadAxis.LeftX, x);
        input.FeedGamepadAxis(Input.GamepadAxis.LeftY, y);
        input.FeedGamepadAxis(Input.GamepadAxis.RightTrigger, trigger);
    }

    private bool Connected(int pad)
    {
        bool now = Rl.IsGamepadAvailable(pad);
        if (now != _connected[pad])
        {
            _connected[pad] = now;
            _triggerSeenAtRest[pad] = false;
            _log.Info(now ? $"Gamepad {pad} connected: {Rl.GetGamepadName_(pad)}." : $"Gamepad {pad} disconnected.");
        }
        return now;
    }

    private float Trigger(int pad)
    {
        float raw = Rl.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger);
        if (raw <= -0.9f)
        {
            _triggerSeenAtRest[pad] = true;
        }
        return _triggerSeenAtRest[pad] ? (raw + 1f) / 2f : 0f;
    }

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
