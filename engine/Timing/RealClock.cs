// RealClock: wall-clock time for the window.
using System.Diagnostics;

namespace Engine.Timing;

public sealed class RealClock : IClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Now => _stopwatch.Elapsed.TotalSeconds;
}
