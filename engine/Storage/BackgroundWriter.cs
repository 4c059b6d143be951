// BackgroundWriter: runs file writes on a worker thread, one at a time and in the order they were
// handed over, so that an older content never lands after a newer one. Flushing a file to disk
// takes milliseconds; a frame that saves pays only for building what is written.
namespace Engine.Storage;

public sealed class BackgroundWriter
{
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>Queues <paramref name="write"/> (which returns null when written, else the problem)
    /// after every write queued before it; <paramref name="done"/> gets its answer on the worker.</summary>
    public void Enqueue(Func<string?> write, Action<string?> done)
    {
        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ => done(Run(write)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    // A write that throws is a failed write like any other: its answer says why, and the writes
    // after it still run (a faulted task would also make every later wait throw).
    private static string? Run(Func<string?> write)
    {
        try
        {
            return write();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return $"Could not be written: {exception.Message}";
        }
    }

    /// <summary>Blocks until every queued write has finished.</summary>
    public void WaitForWrites()
    {
        Task tail;
        lock (_gate)
        {
            tail = _tail;
        }
        tail.Wait();
    }
}
