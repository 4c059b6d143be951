// WaitForSeconds: yield from a task to wait a span of game (scaled) time. Immutable, so it can be cached.
namespace Engine.Tasks;

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
