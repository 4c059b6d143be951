// TaskHandle: a small value naming one running task. A stale handle (its task ended and the
// slot reused) quietly reports not running and stops nothing.
namespace Engine.Tasks;

public readonly struct TaskHandle : IEquatable<TaskHandle>
{
    private readonly ScheduledTask? _task;
    private readonly int _id;

    internal TaskHandle(ScheduledTask task)
    {
        _task = task;
        _id = task.Id;
    }

    public bool IsRunning => _task is not null && _task.Id == _id && !_task.Done;

    /// <summary>Stops the task; it runs no further. Does nothing if it already ended.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            _task!.Done = true;
        }
    }

    public bool Equals(TaskHandle other) => ReferenceEquals(_task, other._task) && _id == other._id;

    public override bool Equals(object? obj) => obj is TaskHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_task, _id);

    public static bool operator ==(TaskHandle left, TaskHandle right) => left.Equals(right);

    public static bool operator !=(TaskHandle left, TaskHandle right) => !left.Equals(right);
}
