// ScheduledTask: the pooled state of one running task: its routine stack and what it waits for.
using System.Collections;
using Engine.Core;

namespace Engine.Tasks;

internal sealed class ScheduledTask
{
    public readonly Stack<IEnumerator> Routines = new();
    public int Id;
    public bool Done;
    public Component Owner = null!;

    public WaitKind Wait;
    public long ResumeFrame;
    public double Deadline;
    public IWaitCondition? Condition;
    public TaskHandle Awaited;

    public void Reset()
    {
        Routines.Clear();
        Id++;
        Done = false;
        Owner = null!;
        Wait = WaitKind.NextFrame;
        Condition = null;
        Awaited = default;
    }
}
