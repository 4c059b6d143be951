// DateTimeExtension: the same day at another time of day.
namespace Halvex;

public static class DateTimeExtension
{
    /// <summary>The same year, month, day and kind, at the given time of day.</summary>
    public static DateTime ChangeTime(this DateTime date, int hours, int minutes, int seconds, int milliseconds) =>
        new(date.Year, date.Month, date.Day, hours, minutes, seconds, milliseconds, date.Kind);
}
