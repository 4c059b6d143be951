// The month's reminders over the local-notification stand-in, on a host calendar the test sets: the start
// dates that matter, the weekend days after a late start (each gets all four slots; only today is
// filtered by the hour), a second start in the month, the turn of the year, the launch from a
// notification, and a reminder that cannot be built.
using Sdk.Notifications;

namespace Game.Tests.Services;

/// <summary>
/// Starts NotificationManager on a chosen local date and reads back what it has scheduled with the
/// notification service. Place builds the manager, with a new service or one already holding a
/// reminder from EarlierReminder, and one step then lets it start. The month and year of the last
/// schedule are kept in the host's settings, which the tests write beforehand or check afterwards.
/// LaunchNotificationId and the manager's instance are static, so they are shared between tests.
/// </summary>
public sealed class NotificationManagerTests
{
    private const string WEEKDAY = "12,21";
    private const string WEEKEND = "11,15,19,22";

    // September 2025 has 30 days and starts on a Monday: the 10th is a Wednesday, the 13th a Saturday.
    [Theory]
    [InlineData("2025-09-10 09:30", WEEKDAY, 21)]
    [InlineData("2025-09-10 12:00", "21", 21)]
    [InlineData("2025-09-10 21:30", "", 21)]
    [InlineData("2025-09-10 22:15", "", 21)]
    [InlineData("2025-09-13 12:00", "15,19,22", 18)]
    [InlineData("2025-09-13 10:59", WEEKEND, 18)]
    [InlineData("2025-09-14 23:00", "", 17)]
    [InlineData("2025-09-30 09:00", WEEKDAY, 1)]
    [InlineData("2024-02-29 08:00", WEEKDAY, 1)]
    public void A_first_start_schedules_today_by_the_hour_and_every_later_day_in_full(string start, string today, int days)
    {
        var now = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        using var host = new ServicesHost(localStart: now);

        var manager = Place(host);
        host.Headless.Step();

        var byDay = manager.manager!.Scheduled.GroupBy(notification => notification.DeliveryTime.Date).ToDictionary(group => group.Key, group => Hours(group));
        // A day without reminders is missing from the dictionary and reads as an empty text.
        // Today's list keeps only hours later than the current one: a start at 12:00 leaves 21,
        // while 10:59 on a Saturday still leaves 11.
        Assert.Equal(today, byDay.GetValueOrDefault(now.Date, ""));
        // days counts from today to the end of the month: from 10 September that is 30 - 10 + 1 =
        // 21, giving offsets 1 to 20. On the last day the range is empty and the check below has
        // nothing to compare.
        var later = Enumerable.Range(1, days - 1).Select(offset => now.Date.AddDays(offset)).ToList();
        Assert.All(later, day => Assert.Equal(NotificationManager.CheckWeekend(day) ? WEEKEND : WEEKDAY, byDay.GetValueOrDefault(day, "")));
        Assert.All(byDay.Keys, day => Assert.Equal(now.Month, day.Month));
        Assert.Equal((now.Month, now.Year), (host.Host.Settings.GetInt("monthNoti"), host.Host.Settings.GetInt("YeahNoti")));
    }

    [Fact]
    public void A_slot_falls_on_the_hour_with_the_fraction_of_a_second_of_the_start_and_carries_a_body_and_the_entry_channel()
    {
        using var host = new ServicesHost(localStart: new DateTime(2025, 9, 10, 9, 30, 15, 250));
        var manager = Place(host);
        host.Headless.Step();

        // Minutes and seconds of the start are dropped from a slot but its fraction of a second
        // stays. The clock is read with no further step in between, so it still shows the fraction
        // the schedule was built with.
        long fraction = host.Host.LocalTime.GetLocalNow().Ticks % TimeSpan.TicksPerSecond;
        var first = manager.manager!.Scheduled.First();
        Assert.InRange(fraction, TimeSpan.TicksPerMillisecond * 250, TimeSpan.TicksPerMillisecond * 300);
        Assert.Equal(new DateTime(2025, 9, 10, 12, 0, 0).AddTicks(fraction), first.DeliveryTime);
        Assert.Equal(("DivavAro", NotificationDesign.DAILY_CHANNEL), (first.Title, first.Group));
        Assert.Contains(first.Body, manager.contents);
        var saturday = manager.manager.Scheduled.First(notification => notification.DeliveryTime.Day == 13);
        Assert.Equal(NotificationDesign.WEEKEND_CHANNEL, saturday.Group);
    }

    [Theory]
    [InlineData(9, 2025, "2025-09-20 10:00", false)]
    [InlineData(8, 2025, "2025-09-20 10:00", true)]
    [InlineData(12, 2024, "2025-01-05 10:00", true)]
    [InlineData(1, 2026, "2025-12-20 10:00", false)]
    public void The_schedule_is_built_once_a_month(int storedMonth, int storedYear, string start, bool rebuilt)
    {
        var now = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        using var host = new ServicesHost(localStart: now);
        var earlier = EarlierReminder(host);
        // The year weighs before the month. December 2024 is earlier than January 2025 although 12
        // is more than 1, so the schedule is rebuilt; a stored January 2026 is later than December
        // 2025, so it is kept.
        host.Host.Settings.SetInt("monthNoti", storedMonth);
        host.Host.Settings.SetInt("YeahNoti", storedYear);

        var manager = Place(host, earlier);
        host.Headless.Step();

        // A rebuild also clears the reminder from before. Without one, that reminder stays the
        // only entry, so the count doesn't pass 1.
        Assert.Equal(!rebuilt, manager.manager!.Scheduled.Any(notification => notification.Body == "earlier"));
        Assert.Equal(rebuilt, manager.manager.Scheduled.Count > 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_from_a_notification_takes_the_shown_ones_off_the_screen(bool fromNotification)
    {
        // This start is later than the earlier reminder's due time of 1 January 2030, 20:00, so
        // the service shows it during the short run and there is something to take off the screen.
        using var host = new ServicesHost(localStart: new DateTime(2030, 1, 2));
        var service = EarlierReminder(host);
        host.Headless.RunFor(1.1);
        Assert.Single(service.Shown);
        NotificationsManager.LaunchNotificationId = fromNotification ? 1 : null;
        try
        {
            Place(host, service);
            host.Headless.Step();
        }
        finally
        {
            // Reset even when the start throws, as the static value would otherwise reach the next
            // test.
            NotificationsManager.LaunchNotificationId = null;
        }

        Assert.Equal(fromNotification, service.Shown.Count == 0);
    }

    [Fact]
    public void Empty_body_texts_skip_each_reminder_with_an_error_and_still_store_the_month()
    {
        using var host = new ServicesHost(localStart: new DateTime(2025, 9, 30, 9, 0, 0));
        // An empty array is not null, so Place passes it on and doesn't fall back to its own
        // texts.
        var manager = Place(host, contents: []);
        host.Headless.Step();

        Assert.Empty(manager.manager!.Scheduled);
        // 30 September 2025 is a Tuesday and the last of the month, so at 9:00 only the slots at
        // 12 and 21 remain, which makes two errors.
        Assert.Equal(2, host.LogLines.Count(line => line.StartsWith("Error: Notification DAILY_", StringComparison.Ordinal)));
        Assert.Equal(9, host.Host.Settings.GetInt("monthNoti"));
    }

    [Fact]
    public void A_second_manager_destroys_itself_when_it_starts()
    {
        using var host = new ServicesHost(localStart: new DateTime(2025, 9, 30, 9, 0, 0));
        var first = Place(host);
        host.Headless.Step();
        var second = Place(host, first.manager);
        host.Headless.Step();

        Assert.Same(first, NotificationManager.instance);
        // The variable still holds the reference Place returned, so the comparison goes through
        // the component's own ==, which reports a destroyed one as null.
        Assert.True(second == null);
    }

    private static NotificationManager Place(ServicesHost host, NotificationsManager? service = null, string[]? contents = null)
    {
        service ??= host.Add<NotificationsManager>(s => s.Notifier = null);
        // The service, the data and the texts are set in the callback given to Add, so the manager
        // has them before the step that starts it.
        return host.Add<NotificationManager>(n =>
        {
            n.manager = service;
            n.data = NotificationDesign.Config();
            n.contents = contents ?? ["Come back!", "Your bags are waiting."];
        });
    }

    // A reminder scheduled on an earlier run, due long after every start the tests make.
    private static NotificationsManager EarlierReminder(ServicesHost host)
    {
        var service = host.Add<NotificationsManager>(s => s.Notifier = null);
        // The channel is set up first because the notification below names it as its group.
        service.Initialize([new NotificationChannel(NotificationDesign.DAILY_CHANNEL, "Daily", "")]);
        var notification = service.CreateNotification()!;
        (notification.Body, notification.Group, notification.DeliveryTime) = ("earlier", NotificationDesign.DAILY_CHANNEL, new DateTime(2030, 1, 1, 20, 0, 0));
        service.ScheduleNotification(notification);
        return service;
    }

    /// <summary>
    /// Sorting makes the text independent of the order of scheduling, so slots at 21 and 12 give
    /// "12,21", the form of the two constants.
    /// </summary>
    private static string Hours(IEnumerable<LocalNotification> notifications) =>
        string.Join(",", notifications.Select(notification => notification.DeliveryTime.Hour).Order());
}
