// The local-notification stand-in: scheduling onto known channels, cancelling, delivery at the
// due local time through the notifier (or the log alone), what fell due while the game was closed,
// the file that carries the schedule over a restart, and the notification the app started from.
using Engine.Core;
using Sdk.Notifications;

namespace Sdk.Tests.Notifications;

/// <summary>
/// Drives a NotificationsManager inside a headless host, with local time set by hand and a notifier
/// that only records. Most tests go through Place, which builds and initializes the manager, and
/// Schedule, which fills in one notification. They then move the clock, run frames so the manager
/// can notice, and read Scheduled, Shown, the notifier and the log. Frame time and local time are
/// separate: RunFor advances frames, while a notification falls due only when the clock's Now is
/// changed. Log listeners and prepared files have to be in place before Place is called, since
/// restoring can already log or warn.
/// </summary>
public sealed class NotificationsManagerTests
{
    private static readonly DateTime Noon = new(2025, 9, 10, 12, 0, 0);

    [Fact]
    public void A_due_notification_is_delivered_through_the_notifier_and_logged()
    {
        using var temp = new TempHost();
        var log = Log(temp);
        var clock = new ManualLocalTime(Noon.AddMinutes(-5));
        var notifier = new RecordingNotifier();
        var manager = Place(temp.Host, clock, notifier);
        Schedule(manager, "Come back", Noon);
        Schedule(manager, "Later", Noon.AddHours(9));

        // Two seconds of frames pass while the clock stays at 11:55, so running frames alone must
        // not deliver anything.
        temp.Headless.RunFor(2);
        Assert.Empty(notifier.Shown);
        clock.Now = Noon;
        // The manager need not look at the clock in every frame; 1.1 seconds is the time it is
        // allowed for noticing the new hour.
        temp.Headless.RunFor(1.1);

        Assert.Equal([("DivavAro", "Come back")], notifier.Shown);
        Assert.Equal(["Later"], manager.Scheduled.Select(notification => notification.Body));
        Assert.Equal(["Come back"], manager.Shown.Select(notification => notification.Body));
        // The logged line is built from the id, the channel, the title and the body; the first
        // notification scheduled in a fresh folder gets id 1.
        Assert.Contains(log, line => line == "Notification 1 delivered on daily: DivavAro: Come back");
    }

    [Fact]
    public void Without_a_notifier_or_when_it_fails_the_log_carries_the_notification()
    {
        using var temp = new TempHost();
        var log = Log(temp);
        var clock = new ManualLocalTime(Noon);
        var manager = Place(temp.Host, clock, new RecordingNotifier { Failure = "no notification service" });
        Schedule(manager, "Fails", Noon.AddSeconds(1));
        Schedule(manager, "Quietly", Noon.AddSeconds(2));

        temp.Headless.Step();
        clock.Now = Noon.AddSeconds(1);
        temp.Headless.RunFor(1.1);
        // Taking the notifier away between the two due times lets one manager go through both
        // fallbacks: notification 1 meets a notifier that reports failure, notification 2 meets
        // none.
        manager.Notifier = null;
        clock.Now = Noon.AddSeconds(2);
        temp.Headless.RunFor(1.1);

        Assert.Contains(log, line => line == "Notification 1 could not be shown (no notification service); it is in the log only.");
        Assert.Contains(log, line => line == "Notification 2 delivered on daily: DivavAro: Quietly (no desktop notifier; logged only)");
    }

    /// <summary>
    /// The first run schedules for 13:00, 14:00 and 18:00 the next day, and the second starts at
    /// 17:00. One and Two are overdue by then: Two is shown, One is only logged, and Three stays
    /// scheduled. The new notification gets id 4, so the counter also carries over and old ids are
    /// not handed out again.
    /// </summary>
    [Fact]
    public void The_schedule_survives_a_restart_and_what_fell_due_meanwhile_shows_only_the_latest()
    {
        using var temp = new TempHost();
        var first = Place(temp.Host, new ManualLocalTime(Noon), new RecordingNotifier());
        Schedule(first, "One", Noon.AddHours(1));
        Schedule(first, "Two", Noon.AddHours(2));
        Schedule(first, "Three", Noon.AddHours(30));
        // Ends the first run but keeps its folder, which is deleted only when temp itself is
        // disposed. The second host is declared later and so disposed earlier, before that
        // deletion. The headless host is therefore disposed twice and must tolerate it.
        temp.Headless.Dispose();

        using var next = new Engine.Hosting.HeadlessHost(temp.DataDirectory);
        var log = new List<string>();
        // Listening starts before the manager is placed, so messages written while the schedule is
        // restored are caught too.
        next.Host.Log.Written += entry => log.Add(entry.Message);
        var notifier = new RecordingNotifier();
        var manager = Place(next.Host, new ManualLocalTime(Noon.AddHours(5)), notifier);
        next.Step();

        Assert.Equal([("DivavAro", "Two")], notifier.Shown);
        Assert.Equal(["Three"], manager.Scheduled.Select(notification => notification.Body));
        Assert.Contains(log, line => line.StartsWith("Notification 1 fell due at 2025-09-10 13:00 while the game was not running", StringComparison.Ordinal));
        Assert.Equal(4, Schedule(manager, "Four", Noon.AddHours(40))!.Id);
    }

    [Fact]
    public void Cancelling_takes_one_or_every_scheduled_notification_away()
    {
        using var temp = new TempHost();
        var manager = Place(temp.Host, new ManualLocalTime(Noon), new RecordingNotifier());
        var first = Schedule(manager, "One", Noon.AddHours(1))!;
        Schedule(manager, "Two", Noon.AddHours(2));

        manager.CancelNotification(first.Id);
        Assert.Equal(["Two"], manager.Scheduled.Select(notification => notification.Body));
        manager.CancelAllNotifications();

        Assert.Empty(manager.Scheduled);
        // The file may lag behind the list in memory, so pending writes have to finish before it
        // is read.
        manager.WaitForWrites();
        Assert.Contains("\"scheduled\":[]", File.ReadAllText(temp.Host.DataFolder.GetPath(NotificationsManager.FilePath)), StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_is_made_before_the_channels_nor_scheduled_on_an_unknown_channel()
    {
        using var temp = new TempHost();
        // Built by hand instead of through Place, because Place calls Initialize and the state
        // before that call is what is tested first.
        var manager = new SceneObject(temp.Host, "Notifications").AddComponent<NotificationsManager>();
        Assert.Null(manager.CreateNotification());
        manager.Initialize([new NotificationChannel("daily", "Daily", "Reminders")]);

        var stray = manager.CreateNotification()!;
        stray.Group = "weekend";

        Assert.Null(manager.ScheduleNotification(stray));
        Assert.Empty(manager.Scheduled);
    }

    /// <summary>
    /// Case one is cut-off JSON: nothing is kept, one warning. Case two has five entries, of which
    /// one survives: id 0, the time "soon", the repeated id 4 and the null entry bring one warning
    /// apiece, four in all. Case three is accepted without a warning although its id and nextId are
    /// the largest int, so the next id cannot simply count upward.
    /// </summary>
    [Theory]
    [InlineData("{\"scheduled\":", 0, 1)]
    [InlineData("{\"nextId\":5,\"scheduled\":[{\"id\":0,\"deliveryTime\":\"2025-09-10T13:00:00\"},{\"id\":3,\"deliveryTime\":\"soon\"},{\"id\":4,\"body\":\"ok\",\"deliveryTime\":\"2025-09-10T13:00:00\"},{\"id\":4,\"deliveryTime\":\"2025-09-10T14:00:00\"},null]}", 1, 4)]
    [InlineData("{\"nextId\":2147483647,\"scheduled\":[{\"id\":2147483647,\"deliveryTime\":\"2025-09-10T13:00:00\"}]}", 1, 0)]
    public void A_damaged_file_or_entry_is_left_out_with_a_warning(string file, int kept, int warnings)
    {
        using var temp = new TempHost();
        File.WriteAllText(temp.Host.DataFolder.GetPath(NotificationsManager.FilePath), file);
        var warned = temp.CollectWarnings();

        var manager = Place(temp.Host, new ManualLocalTime(Noon), new RecordingNotifier());
        var added = Schedule(manager, "New", Noon.AddDays(1))!;

        // The extra one is the notification just scheduled, which shows that a damaged file does
        // not stop new ones. The restored entries are due at 13:00 and the clock stands at noon,
        // so none has left the list.
        Assert.Equal(kept + 1, manager.Scheduled.Count);
        Assert.Equal(warnings, warned.Count);
        // The upper bound excludes int.MaxValue, which the third case already uses; an overflowing
        // counter would give a negative id and fail the lower bound.
        Assert.InRange(added.Id, 1, int.MaxValue - 1);
    }

    [Fact]
    public void The_notification_the_app_started_from_is_found_by_its_id()
    {
        using var temp = new TempHost();
        var clock = new ManualLocalTime(Noon);
        var manager = Place(temp.Host, clock, new RecordingNotifier());
        Schedule(manager, "Tapped", Noon);
        temp.Headless.Step();
        try
        {
            Assert.Null(manager.GetLastNotification());
            NotificationsManager.LaunchNotificationId = 1;
            Assert.Equal("Tapped", manager.GetLastNotification()!.Body);
            NotificationsManager.LaunchNotificationId = 99;
            // An id that matches no known notification still yields an object carrying that id,
            // with an empty body, rather than null.
            Assert.Equal((99, ""), (manager.GetLastNotification()!.Id, manager.GetLastNotification()!.Body));
        }
        finally
        {
            // The launch id is static and would leak into later tests, so it is cleared even when
            // an assertion fails.
            NotificationsManager.LaunchNotificationId = null;
        }

        manager.DismissAllNotifications();
        Assert.Empty(manager.Shown);
    }

    /// <summary>
    /// Adds the component to an inactive object so that the clock and notifier are set before it is
    /// activated; otherwise it could start on its defaults. Initialize comes last and registers
    /// "daily", the one channel these tests deliver on.
    /// </summary>
    private static NotificationsManager Place(Engine.GameHost host, ManualLocalTime clock, INotifier notifier)
    {
        var sceneObject = new SceneObject(host, "Notifications");
        sceneObject.SetActive(false);
        var manager = sceneObject.AddComponent<NotificationsManager>();
        manager.Clock = clock;
        manager.Notifier = notifier;
        sceneObject.SetActive(true);
        manager.Initialize([new NotificationChannel("daily", "Daily", "Reminders")]);
        return manager;
    }

    /// <summary>
    /// Needs an initialized manager, as CreateNotification returns null before that. Group selects
    /// the channel. The result is what the manager returns, null when it refuses the notification.
    /// </summary>
    private static PendingNotification? Schedule(NotificationsManager manager, string body, DateTime at)
    {
        var notification = manager.CreateNotification()!;
        notification.Title = "DivavAro";
        notification.Body = body;
        notification.Group = "daily";
        notification.DeliveryTime = at;
        return manager.ScheduleNotification(notification);
    }

    private static List<string> Log(TempHost temp)
    {
        var lines = new List<string>();
        temp.Host.Log.Written += entry => lines.Add(entry.Message);
        return lines;
    }

    private sealed class RecordingNotifier : INotifier
    {
        public List<(string Title, string Body)> Shown { get; } = [];

        public string? Failure { get; init; }

        public void Show(string title, string body, Action<string> onFailure)
        {
            // Recorded before the failure is reported, so Shown lists attempts, including those
            // that failed.
            Shown.Add((title, body));
            if (Failure is not null)
            {
                onFailure(Failure);
            }
        }
    }
}
