// WaitUntil: yield from a task to wait until the predicate holds; it is asked once per frame.
namespace Engine.Tasks;

public sealed class WaitUntil(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => !predicate();
}
