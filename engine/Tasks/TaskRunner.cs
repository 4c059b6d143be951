// TaskRunner: resumes hosted tasks once per frame, after Update.
// Frame rules: a task runs at once up to its first yield; every yield (other than a nested
// routine, which starts at once) resumes no earlier than the next frame; tasks started during
// the pass begin waiting on the next frame; a task of a component that stops running ends.
// Nothing is allocated per frame: tasks are pooled and waits are kept as values.
using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tasks;

/// <summary>
/// Start takes a slot from the pool, or makes one, and runs its routine at once through Step, which
/// drives the innermost routine until it yields something to wait for. Suspend turns that yield
/// into a wait kind with a deadline, condition or handle. ResumeAll, meant to run once per frame
/// after the time has advanced, steps the tasks that IsReady lets through, then Recycle empties
/// finished slots back into the pool. Stopping or failing only sets Done, so a dead task keeps its
/// place in the list until Recycle.
/// </summary>
public sealed class TaskRunner
{
    // Absorbs rounding in accumulated frame times, so a wait of exactly N frames' worth ends on frame N.
    private const double TimeTolerance = 1e-6;

    private readonly GameTime _time;
    private readonly Action<Exception, string> _report;
    private readonly List<ScheduledTask> _tasks = [];
    private readonly Stack<ScheduledTask> _pool = new();

    internal TaskRunner(GameTime time, Action<Exception, string> report)
    {
        _time = time;
        _report = report;
    }

    public int RunningCount => _tasks.Count(task => !task.Done);

    internal TaskHandle Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException(
                $"Cannot start a task on {owner.GetType().Name} of '{owner.SceneObject.Name}': it is not active and enabled.");
        }
        var task = _pool.Count > 0 ? _pool.Pop() : new ScheduledTask();
        task.Owner = owner;
        task.Routines.Push(routine);
        _tasks.Add(task);
        var handle = new TaskHandle(task);
        // A routine that ends without yielding leaves Done set here, so the returned handle
        // already reports not running.
        Step(task);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        foreach (var task in _tasks)
        {
            if (ReferenceEquals(task.Owner, owner))
            {
                // Marking without removing keeps ResumeAll's indexes valid when a routine triggers
                // this call; Step sees the flag once MoveNext returns.
                task.Done = true;
            }
        }
    }

    internal void ResumeAll()
    {
        // The count is fixed first because a routine may call Start, which appends to the list;
        // those tasks have already had their first step.
        int count = _tasks.Count;
        for (int i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (!task.Done && IsReady(task))
            {
                Step(task);
            }
        }
        Recycle();
    }

    private bool IsReady(ScheduledTask task)
    {
        // Checked before the wait itself, so a yield on frame 10 is not looked at until frame 11,
        // even for a zero-second wait.
        if (_time.FrameCount < task.ResumeFrame)
        {
            return false;
        }
        return task.Wait switch
        {
            WaitKind.GameTime => _time.TotalTime + TimeTolerance >= task.Deadline,
            WaitKind.RealTime => _time.UnscaledTotalTime + TimeTolerance >= task.Deadline,
            WaitKind.Condition => !task.Condition!.KeepWaiting,
            WaitKind.Task => !task.Awaited.IsRunning,
            _ => true,
        };
    }

    private void Step(ScheduledTask task)
    {
        while (!task.Done)
        {
            var routine = task.Routines.Peek();
            bool more;
            try
            {
                more = routine.MoveNext();
            }
            catch (Exception exception)
            {
                // An exception ends the whole task, outer routines included; they get no chance to
                // catch it.
                task.Done = true;
                _report(exception, $"in a task of {task.Owner.GetType().Name} on '{task.Owner.SceneObject.Name}'");
                return;
            }
            // The routine may have stopped its own task while running, so whatever it yielded is
            // ignored.
            if (task.Done)
            {
                return;
            }
            if (!more)
            {
                // The outer routine continues in this same loop, so returning from a nested
                // routine costs no frame.
                task.Routines.Pop();
                if (task.Routines.Count == 0)
                {
                    task.Done = true;
                }
                continue;
            }
            if (routine.Current is IEnumerator nested)
            {
                task.Routines.Push(nested);
                continue;
            }
            Suspend(task, routine.Current);
            return;
        }
    }

    private void Suspend(ScheduledTask task, object? instruction)
    {
        task.ResumeFrame = _time.FrameCount + 1;
        // Deadline and Awaited can keep old values, since IsReady reads them only for the kinds
        // that set them.
        task.Condition = null;
        switch (instruction)
        {
            case WaitForSeconds wait:
                task.Wait = WaitKind.GameTime;
                task.Deadline = _time.TotalTime + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                task.Wait = WaitKind.RealTime;
                task.Deadline = _time.UnscaledTotalTime + wait.Seconds;
                break;
            case IWaitCondition condition:
                task.Wait = WaitKind.Condition;
                task.Condition = condition;
                break;
            case TaskHandle awaited:
                task.Wait = WaitKind.Task;
                task.Awaited = awaited;
                break;
            // Null and any unrecognised object wait one frame.
            default:
                task.Wait = WaitKind.NextFrame;
                break;
        }
    }

    private void Recycle()
    {
        // Compacts in place, keeping order: A, B (done), C becomes A, C and the one leftover entry
        // is cut.
        int write = 0;
        for (int read = 0; read < _tasks.Count; read++)
        {
            var task = _tasks[read];
            if (task.Done)
            {
                // Reset raises Id, which is what makes handles to the ended task stale before the
                // slot is reused.
                task.Reset();
                _pool.Push(task);
            }
            else
            {
                _tasks[write++] = task;
            }
        }
        _tasks.RemoveRange(write, _tasks.Count - write);
    }
}
