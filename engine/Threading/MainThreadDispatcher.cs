// MainThreadDispatcher: a thread-safe queue of actions that the frame loop runs on the main thread,
// for callbacks that arrive on other threads.
using System.Collections.Concurrent;

namespace Engine.Threading;

public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Action<Exception, string> _report;
    private readonly int _mainThreadId;

    internal MainThreadDispatcher(Action<Exception, string> report)
    {
        _report = report;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that runs the frame loop.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int PendingCount => _queue.Count;

    /// <summary>Queues <paramref name="action"/> to run at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Runs what was queued before the call; actions queued while draining wait for the next frame.</summary>
    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                _report(exception, "in a dispatched action");
            }
        }
    }
}
