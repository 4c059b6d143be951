// The window's keys reach the input state: a tap that went down and up between two frames is still
// one press, a held key is held, and a key held over many frames is pressed once, whichever of the
// keyboard's keys for it is held.
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib;
using Raylib_cs;

namespace App.Tests;

public sealed class KeyFeedTests
{
    [Theory]
    // queued presses, held now: pressed this frame, held this frame
    [InlineData(new[] { (int)KeyboardKey.Escape }, false, true, false)]
    [InlineData(new[] { (int)KeyboardKey.Escape }, true, true, true)]
    [InlineData(new int[0], true, false, true)]
    [InlineData(new[] { (int)KeyboardKey.Q }, false, false, false)]
    public void A_tap_between_two_frames_is_one_press_and_a_held_key_is_held(int[] queued, bool heldNow, bool pressed, bool held)
    {
        using var headless = new HeadlessHost(AppProcess.NewTempFolder());
        var queue = new Queue<int>(queued);
        var input = headless.Host.Input;
        if (heldNow)
        {
            // Held since the frame before, unless the tap is this frame's.
            RaylibKeyFeed.Feed(input, () => 0, key => queued.Length == 0 && key == KeyboardKey.Escape);
            headless.Step();
        }

        RaylibKeyFeed.Feed(input, () => queue.Count > 0 ? queue.Dequeue() : 0, key => heldNow && key == KeyboardKey.Escape);
        headless.Step();

        Assert.Equal(pressed, input.WasPressed(Key.Escape));
        Assert.Equal(held, input.IsHeld(Key.Escape));
    }

    [Theory]
    [InlineData(KeyboardKey.Enter)]
    [InlineData(KeyboardKey.KpEnter)]
    public void A_key_held_over_many_frames_is_pressed_once_and_held_throughout(KeyboardKey native)
    {
        using var headless = new HeadlessHost(AppProcess.NewTempFolder());
        var input = headless.Host.Input;
        var queued = new Queue<int>([(int)native]);
        int presses = 0;
        bool heldThroughout = true;

        for (int frame = 0; frame < 5; frame++)
        {
            RaylibKeyFeed.Feed(input, () => queued.Count > 0 ? queued.Dequeue() : 0, key => key == native);
            headless.Step();
            presses += input.WasPressed(Key.Enter) ? 1 : 0;
            heldThroughout &= input.IsHeld(Key.Enter);
        }

        Assert.Equal(1, presses);
        Assert.True(heldThroughout);
    }
}
