// UIRequest: the pending result of an asynchronous UI manager operation; a task yields it to
// wait, then reads Result.
using Engine.Tasks;

namespace Halvex;

public sealed class UIRequest<TResult> : IWaitCondition
{
    public bool IsDone { get; private set; }

    /// <summary>The outcome once done (false, or a null view, when the template is missing).</summary>
    public TResult? Result { get; private set; }

    public event Action<TResult?>? Completed;

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal void Complete(TResult? result)
    {
        Result = result;
        IsDone = true;
        Completed?.Invoke(result);
    }
}
