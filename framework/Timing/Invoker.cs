// Invoker: the kept-across-scenes host of delayed calls for code that has no component of its
// own; created on first use.
using Engine.Tasks;

namespace Halvex;

public sealed class Invoker : LazyPersistentSingletonMono<Invoker>
{
    public static TaskHandle InvokeDelay(float delay, Action? action) => HostExtension.InvokeDelay(I, delay, action);

    public static TaskHandle InvokeDelayRealtime(float delay, Action? action) => HostExtension.InvokeDelayRealtime(I, delay, action);

    public static TaskHandle InvokeDelayFrame(int frameCount, Action? action) => HostExtension.InvokeDelayFrame(I, frameCount, action);

    /// <summary>Stops one delayed call; nothing when no Invoker exists.</summary>
    public static void StopInvoke(TaskHandle handle)
    {
        if (IsSingletonAlive)
        {
            I.StopTask(handle);
        }
    }

    /// <summary>Stops every delayed call the Invoker hosts; nothing when no Invoker exists.</summary>
    public static void StopAllInvoke()
    {
        if (IsSingletonAlive)
        {
            I.StopAllTasks();
        }
    }
}
