// HostExtension: delayed calls hosted by a component, so they end (without calling) when the
// component is destroyed or its object is deactivated.
using Engine.Core;
using Engine.Tasks;

namespace Halvex;

public static class HostExtension
{
    public static TaskHandle InvokeDelay(this Component host, float delay, Action? action) =>
        host.StartTask(TaskHelper.CRDelayAction(delay, action));

    public static TaskHandle InvokeDelayRealtime(this Component host, float delay, Action? action) =>
        host.StartTask(TaskHelper.CRDelayRealtimeAction(delay, action));

    public static TaskHandle InvokeDelayFrame(this Component host, int frameCount, Action? action) =>
        host.StartTask(TaskHelper.CRDelayFrameAction(frameCount, action));

    public static TaskHandle InvokeDelayUntil(this Component host, Func<bool> predicate, Action? action) =>
        host.StartTask(TaskHelper.CRDelayUntilAction(predicate, action));
}
