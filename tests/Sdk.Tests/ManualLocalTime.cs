// ManualLocalTime: a local clock that stands where the test puts it, in a zone without daylight
// saving, so that reminders scheduled by local time can be checked exactly.
namespace Sdk.Tests;

public sealed class ManualLocalTime : TimeProvider
{
    public ManualLocalTime(DateTime local)
    {
        Now = local;
    }

    public DateTime Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Unspecified), TimeSpan.Zero);
}
