// ClockLocalTime: a calendar that starts at a chosen local date and moves only with an engine
// clock, in a zone without daylight saving. Headless runs use it so that whatever reads the date
// (reminders, timestamps) sees the same days and hours on every run, whenever the run happens.
namespace Engine.Timing;

public sealed class ClockLocalTime : TimeProvider
{
    private readonly DateTime _start;
    private readonly IClock _clock;
    private readonly double _startSeconds;

    public ClockLocalTime(DateTime start, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _start = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        _clock = clock;
        _startSeconds = clock.Now;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() =>
        new DateTimeOffset(_start, TimeSpan.Zero).AddSeconds(_clock.Now - _startSeconds);
}
