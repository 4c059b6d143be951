// MainThread: how the advert managers take the SDKs' answers: posted to the main-thread
// dispatcher, and dropped when the manager is gone by the time the frame runs them.
using Engine.Core;

internal static class MainThread
{
    public static void Post(Component owner, Action action) => owner.Host.Dispatcher.Post(() =>
    {
        if (owner != null)
        {
            action();
        }
    });
}
