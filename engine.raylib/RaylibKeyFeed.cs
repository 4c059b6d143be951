// RaylibKeyFeed: hands the window's keys to the input state. A key's state is read once a frame,
// so a tap that goes down and up between two frames (a quick press while frames are slow) shows
// only in the window's queue of presses; the presses are taken from that queue, the held keys
// from the key state. A key of the game may have more than one key on the keyboard (the two
// Enter keys): it is held while any of them is.
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

public static class RaylibKeyFeed
{
    private static readonly (Key Key, KeyboardKey[] Natives)[] KeyMap =
    [
        (Key.Escape, [KeyboardKey.Escape]), (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Backspace, [KeyboardKey.Backspace]), (Key.Tab, [KeyboardKey.Tab]),
        (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]), (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]),
        (Key.F1, [KeyboardKey.F1]), (Key.F11, [KeyboardKey.F11]), (Key.Backquote, [KeyboardKey.Grave]),
        (Key.LeftAlt, [KeyboardKey.LeftAlt]), (Key.RightAlt, [KeyboardKey.RightAlt]), (Key.Space, [KeyboardKey.Space]),
        (Key.LeftShift, [KeyboardKey.LeftShift]), (Key.RightShift, [KeyboardKey.RightShift]),
        (Key.PageUp, [KeyboardKey.PageUp]), (Key.PageDown, [KeyboardKey.PageDown]),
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
            foreach (var (key, natives) in KeyMap)
            {
                if (Array.IndexOf(natives, (KeyboardKey)code) >= 0)
                {
                    input.FeedKeyPress(key);
                }
            }
        }
        foreach (var (key, natives) in KeyMap)
        {
            input.FeedKey(key, AnyDown(natives, isDown));
        }
    }

    private static bool AnyDown(KeyboardKey[] natives, Func<KeyboardKey, bool> isDown)
    {
        foreach (var native in natives)
        {
            if (isDown(native))
            {
                return true;
            }
        }
        return false;
    }
}
