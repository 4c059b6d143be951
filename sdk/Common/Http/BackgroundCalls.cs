// BackgroundCalls: network work of a stand-in that runs on the thread pool, away from the frame
// (the frame never waits for it), counted so that a test can wait until all of it has ended
// before it steps the next frame.
using Engine.Logging;

namespace Sdk.Common.Http;

internal sealed class BackgroundCalls
{
    private readonly Logger _log;
    private readonly string _name;
    private readonly object _gate = new();
    private int _running;
    private TaskCompletionSource _idle = NewIdle(ended: true);

    public BackgroundCalls(Logger log, string name)
    {
        _log = log;
        _name = name;
    }

    /// <summary>Starts <paramref name="work"/> on the thread pool. A fault it lets out is logged.</summary>
    public void Run(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            if (_running++ == 0)
            {
                _idle = NewIdle(ended: false);
            }
        }
        _ = Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            catch (Exception exception)
            {
                _log.Exception(exception, $"in the {_name} stand-in's network work");
            }
            finally
            {
                End();
            }
        });
    }

    /// <summary>Ends when no work is running; work started after this call is not waited for.</summary>
    public Task WhenIdle()
    {
        lock (_gate)
        {
            return _idle.Task;
        }
    }

    private void End()
    {
        TaskCompletionSource? idle = null;
        lock (_gate)
        {
            if (--_running == 0)
            {
                idle = _idle;
            }
        }
        idle?.TrySetResult();
    }

    private static TaskCompletionSource NewIdle(bool ended)
    {
        var idle = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (ended)
        {
            idle.SetResult();
        }
        return idle;
    }
}
