// The full-screen keys are read from the window's queue of presses, so a tap that went down and up
// between two frames still toggles, and Alt+Enter counts with Alt held or pressed before Enter.
using Engine.Raylib;
using Raylib_cs;

namespace App.Tests;

public sealed class FullscreenKeysTests
{
    [Theory]
    // queued presses in order, an Alt key down during the frame: toggles
    [InlineData(new[] { KeyboardKey.F11 }, false, 1)]
    [InlineData(new[] { KeyboardKey.Enter }, true, 1)]
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, false, 1)]
    [InlineData(new[] { KeyboardKey.RightAlt, KeyboardKey.KpEnter }, false, 1)]
    [InlineData(new[] { KeyboardKey.Enter, KeyboardKey.LeftAlt }, false, 0)]
    [InlineData(new[] { KeyboardKey.Enter }, false, 0)]
    [InlineData(new[] { KeyboardKey.F11, KeyboardKey.F11 }, false, 2)]
    [InlineData(new[] { KeyboardKey.Escape, KeyboardKey.A }, true, 0)]
    public void Each_full_screen_press_in_the_queue_toggles_once(KeyboardKey[] pressed, bool altDown, int toggles)
    {
        int[] codes = [.. pressed.Select(static key => (int)key)];

        Assert.Equal(toggles, FullscreenKeys.CountToggles(codes, altDown));
    }
}
