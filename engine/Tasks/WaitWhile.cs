// WaitWhile: yield from a task to wait as long as the predicate holds; it is asked once per frame.
namespace Engine.Tasks;

public sealed class WaitWhile(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => predicate();
}
