// TimeUtils: clock readings and conversions between durations, epoch seconds and texts.
using System.Globalization;

namespace Halvex;

public static class TimeUtils
{
    /// <summary>"hh:mm:ss" of the duration's hours modulo 24, minutes and seconds; whole days are dropped.</summary>
    public static string SecondsToTimeString(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    public static DateTime GetCurrentTime(bool utc) => utc ? DateTime.UtcNow : DateTime.Now;

    /// <summary>The current time as a duration since year 1, January 1.</summary>
    public static TimeSpan GetCurrentTimeSpan(bool utc) => new(GetCurrentTime(utc).Ticks);

    /// <summary>1970-01-01 00:00:00 UTC plus <paramref name="sec"/> seconds.</summary>
    public static DateTime FromEpochTime(long sec) => DateTime.UnixEpoch.AddSeconds(sec);

    /// <summary>Whole seconds (toward zero) since the epoch; the time's kind is not converted.</summary>
    public static long ToEpochTime(DateTime time) => (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
}
