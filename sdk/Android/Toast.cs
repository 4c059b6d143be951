// Toast: the desktop stand-in of the phone's short pop-up message: a dark pill of text above the
// bottom strip of the window for two seconds, one message after another as the phone shows them,
// and a line in the log. Safe from any thread (the window is touched on the main thread).
using Engine.Hosting;
using Sdk.Common;

namespace Sdk.Android;

public static class Toast
{
    /// <summary>Real seconds a short message stays up.</summary>
    public const float SHORT_SECONDS = 2f;

    /// <summary>Shows <paramref name="message"/> briefly.</summary>
    public static void ShowShort(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (HostFlow.Host is not { } host)
        {
            FlowLog.Info("Toast: " + message);
            return;
        }
        host.Log.Info("Toast: " + message);
        if (host.Dispatcher.IsMainThread)
        {
            ToastView.Enqueue(host, message, SHORT_SECONDS);
        }
        else
        {
            host.Dispatcher.Post(() => ToastView.Enqueue(host, message, SHORT_SECONDS));
        }
    }
}
