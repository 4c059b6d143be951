// KeyInput: key and gamepad presses on the headless host the way a player's finger makes them:
// down for one frame, then up for one.
using Engine.Input;

namespace Engine.Hosting;

public static class KeyInput
{
    /// <summary>Presses and lets go of <paramref name="key"/>, a frame each.</summary>
    public static void Press(HeadlessHost host, Key key)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Host.Input.FeedKey(key, true);
        host.Step();
        host.Host.Input.FeedKey(key, false);
        host.Step();
    }

    /// <summary>Presses and lets go of a gamepad button, a frame each.</summary>
    public static void Press(HeadlessHost host, GamepadButton button)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Host.Input.FeedGamepadButton(button, true);
        host.Step();
        host.Host.Input.FeedGamepadButton(button, false);
        host.Step();
    }

    /// <summary>Holds <paramref name="key"/> with <paramref name="modifier"/> down, a frame, then lets both go.</summary>
    public static void PressWith(HeadlessHost host, Key modifier, Key key)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Host.Input.FeedKey(modifier, true);
        Press(host, key);
        host.Host.Input.FeedKey(modifier, false);
    }
}
