// ManualClock: time that only moves when told to, so tests run minutes of play exactly.
namespace Engine.Timing;

public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
