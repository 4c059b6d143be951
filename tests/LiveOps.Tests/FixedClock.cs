// FixedClock: a clock that stands at one instant, so that "today" on the page is a day the test chose.
namespace LiveOps.Tests;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
