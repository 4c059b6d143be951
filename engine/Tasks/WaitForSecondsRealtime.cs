// WaitForSecondsRealtime: yield from a task to wait a span of real time, unaffected by the time scale.
namespace Engine.Tasks;

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
