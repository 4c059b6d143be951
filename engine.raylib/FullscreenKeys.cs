// FullscreenKeys: which of a frame's key presses toggle full screen: F11, and Enter with Alt held
// or pressed before it in the same frame. The presses come from the window's queue, not from the
// key state read once a frame: a quick tap (xdotool's, or a fast finger while frames are slow)
// goes down and up between two frames and shows only in the queue.
using Raylib_cs;

namespace Engine.Raylib;

public static class FullscreenKeys
{
    /// <summary>How many times this frame's <paramref name="pressed"/> keys (in order) toggle full
    /// screen; <paramref name="altHeld"/> tells whether an Alt key was down during the frame.</summary>
    public static int CountToggles(ReadOnlySpan<int> pressed, bool altHeld)
    {
        int toggles = 0;
        bool alt = altHeld;
        foreach (int key in pressed)
        {
            if (key is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt)
            {
                alt = true;
            }
            else if (key == (int)KeyboardKey.F11 || (alt && key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter))
            {
                toggles++;
            }
        }
        return toggles;
    }
}
