// Toast: the desktop stand-in of the phone's short pop-up message; the text goes to the log.
using Engine.Logging;

namespace Sdk.Android;

public static class Toast
{
    /// <summary>Shows <paramref name="message"/> briefly (on the desktop: one log line).</summary>
    public static void ShowShort(string message) => Log.Info("Toast: " + message);
}
