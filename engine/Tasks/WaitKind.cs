// WaitKind: what a suspended task is waiting for.
namespace Engine.Tasks;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    Task,
}
