// Time texts and epoch conversions at their boundaries.
using Halvex;

namespace Framework.Tests.Timing;

/// <summary>
/// Pins down how TimeUtils turns seconds into clock text and converts between epoch seconds and
/// DateTime. The cases sit where rounding, day overflow, negative values and the DateTimeKind could
/// change a result.
/// </summary>
public sealed class TimeUtilsTests
{
    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s. 59.9 loses its fraction, and 90000 s is 25 h, of which only
    /// the hour past the full day is shown.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "01:00:00")]
    public void Seconds_become_hours_minutes_and_seconds_without_days(double seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.SecondsToTimeString(seconds));

    [Theory]
    [InlineData(1700000000L)]
    [InlineData(0L)]
    [InlineData(-86400L)]
    public void Epoch_seconds_survive_a_round_trip(long seconds) =>
        Assert.Equal(seconds, TimeUtils.ToEpochTime(TimeUtils.FromEpochTime(seconds)));

    [Fact]
    public void From_epoch_gives_a_utc_time()
    {
        var time = TimeUtils.FromEpochTime(1700000000);

        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), time);
    }

    /// <summary>
    /// Rounding down would turn -1500 ms into -2; the expected -1 drops the fraction instead.
    /// </summary>
    [Theory]
    [InlineData(1500, 1)]
    [InlineData(-1500, -1)]
    [InlineData(999, 0)]
    public void To_epoch_truncates_toward_zero(int milliseconds, long expected) =>
        Assert.Equal(expected, TimeUtils.ToEpochTime(DateTime.UnixEpoch.AddMilliseconds(milliseconds)));

    /// <summary>
    /// One hour past midnight must give 3600 in whatever time zone the machine runs, so no offset
    /// is applied.
    /// </summary>
    [Fact]
    public void A_local_time_is_counted_as_if_it_were_utc() =>
        Assert.Equal(3600, TimeUtils.ToEpochTime(new DateTime(1970, 1, 1, 1, 0, 0, DateTimeKind.Local)));

    [Fact]
    public void The_current_time_span_counts_from_year_one()
    {
        var before = DateTime.UtcNow.Ticks;
        var span = TimeUtils.GetCurrentTimeSpan(utc: true);

        Assert.InRange(span.Ticks, before, DateTime.UtcNow.Ticks);
        Assert.Equal(DateTimeKind.Utc, TimeUtils.GetCurrentTime(utc: true).Kind);
        Assert.Equal(DateTimeKind.Local, TimeUtils.GetCurrentTime(utc: false).Kind);
    }
}
