// ReviewOperation: one pending operation of the review service; a task yields it to wait for its
// end, then reads Error and, for a request, Result.
using Engine.Tasks;

namespace Sdk.Review;

public sealed class ReviewOperation<T> : IWaitCondition where T : class
{
    private readonly Func<bool> _isDone;
    private readonly T? _result;

    internal ReviewOperation(Func<bool> isDone, ReviewErrorCode error, T? result)
    {
        _isDone = isDone;
        Error = error;
        _result = result;
    }

    public bool IsDone => _isDone();

    public bool KeepWaiting => !IsDone;

    /// <summary>How the operation ended; read it once <see cref="IsDone"/>.</summary>
    public ReviewErrorCode Error { get; }

    /// <summary>The operation's product; null when it failed.</summary>
    public T? GetResult() => IsDone ? _result : throw new InvalidOperationException("The review operation has not finished yet.");
}
