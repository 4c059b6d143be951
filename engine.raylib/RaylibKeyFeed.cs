// RaylibKeyFeed: hands the window's keys to the input state. A key's state is read once a frame,
// so a tap that goes down and up between two frames (a quick press while frames are slow) shows
// only in the window's queue of presses; the presses are taken from that queue, the held keys
// from the key state.
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

public static class RaylibKeyFeed
{
    private static readonly (KeyboardKey Native, Key Key)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.Grave, Key.Backquote),
        (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.KpEnter, Key.Enter),
    ];

    /// <summary>Feeds this frame's keys: <paramref name="nextPressed"/> gives the queued presses, one
    /// per call, then 0; <paramref name="isDown"/> tells whether a key is held now.</summary>
    public static void Feed(InputState input, Func<int> nextPressed, Func<KeyboardKey, bool> isDown)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(nextPressed);
        ArgumentNullException.ThrowIfNull(isDown);
        for (int code = nextPressed(); code != 0; code = nextPressed())
        {
            foreach (var (native, key) in KeyMap)
            {
                if ((int)native == code)
                {
                    input.FeedKeyPress(key);
                }
            }
        }
        foreach (var (native, key) in KeyMap)
        {
            input.FeedKey(key, isDown(native));
        }
    }
}
