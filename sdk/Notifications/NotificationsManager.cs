// NotificationsManager: the desktop stand-in of the phone's local-notification service: channels,
// notifications scheduled by local time and kept in "Sdk/notifications.json", cancelling, the
// notification the app was launched from, and dismissing those shown. A due notification is
// delivered through the desktop's notifier where there is one, and always written to the log.
using Engine.Core;
using Engine.Hosting;

namespace Sdk.Notifications;

public sealed class NotificationsManager : Component
{
    public static readonly string[] FilePath = ["Sdk", "notifications.json"];

    /// <summary>How many delivered notifications stay listed as shown.</summary>
    public const int SHOWN_CAPACITY = 20;

    private const double CHECK_SECONDS = 1.0;

    private readonly List<NotificationChannel> _channels = [];
    private NotificationFile _file = null!;
    private double _nextCheck;
    private bool _checkedOnce;
    private TimeProvider? _clock;

    /// <summary>The id of the notification the app was started from (the command line sets it), or
    /// null; the flow host's.</summary>
    public static int? LaunchNotificationId
    {
        get => HostFlow.Host?.Services.Get<Launch>().NotificationId;
        set => HostFlow.Require(nameof(LaunchNotificationId)).Services.Get<Launch>().NotificationId = value;
    }

    /// <summary>Local time: the host's calendar unless a test sets its own.</summary>
    public TimeProvider Clock
    {
        get => _clock ?? Host.LocalTime;
        set => _clock = value;
    }

    /// <summary>Where delivered notifications are shown; the desktop's notifier when null at wake-up.</summary>
    public INotifier? Notifier { get; set; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyList<LocalNotification> Scheduled => _file.Scheduled;

    public IReadOnlyList<LocalNotification> Shown => _file.Shown;

    /// <summary>Registers the channels notifications may be delivered on.</summary>
    public void Initialize(IEnumerable<NotificationChannel> channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        foreach (var channel in channels)
        {
            _channels.RemoveAll(known => known.Id == channel.Id);
            _channels.Add(channel);
        }
        IsInitialized = true;
    }

    /// <summary>A new empty notification; none before the channels are registered.</summary>
    public LocalNotification? CreateNotification() => IsInitialized ? new LocalNotification() : null;

    /// <summary>Schedules <paramref name="notification"/> under a fresh id; none when its channel is unknown.</summary>
    public PendingNotification? ScheduleNotification(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.Any(channel => channel.Id == notification.Group))
        {
            Host.Log.Warning($"Notification \"{notification.Title}\" names the unknown channel \"{notification.Group}\"; it is not scheduled.");
            return null;
        }
        notification.Id = _file.AllocateId();
        _file.Scheduled.Add(notification);
        _file.Save();
        return new PendingNotification(notification);
    }

    public void CancelAllNotifications()
    {
        _file.Scheduled.Clear();
        _file.Save();
    }

    public void CancelNotification(int id)
    {
        if (_file.Scheduled.RemoveAll(notification => notification.Id == id) > 0)
        {
            _file.Save();
        }
    }

    /// <summary>The notification the app was started from, or null when it was started otherwise.</summary>
    public LocalNotification? GetLastNotification()
    {
        if (LaunchNotificationId is not int id)
        {
            return null;
        }
        var known = _file.Shown.Concat(_file.Scheduled).FirstOrDefault(notification => notification.Id == id);
        if (known is null)
        {
            Host.Log.Warning($"The app was started from notification {id}, which this machine does not know.");
        }
        return known ?? new LocalNotification { Id = id };
    }

    /// <summary>Takes every shown notification off the screen.</summary>
    public void DismissAllNotifications()
    {
        if (_file.Shown.Count == 0)
        {
            return;
        }
        Host.Log.Info($"Dismissed {_file.Shown.Count} shown notifications.");
        _file.Shown.Clear();
        _file.Save();
    }

    protected override void Awake()
    {
        _file = new NotificationFile(Host.DataFolder.GetPath(FilePath), Host.Log, Host.FileWrites);
        _file.Load();
        Notifier ??= DesktopNotifier.Detect();
    }

    /// <summary>Blocks until the notifications file holds every change made so far.</summary>
    public void WaitForWrites() => _file.WaitForWrites();

    // The game may end after these: what is scheduled is on disk first.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WaitForWrites();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            WaitForWrites();
        }
    }

    protected override void OnApplicationQuit() => WaitForWrites();

    protected override void OnDestroy()
    {
        WaitForWrites();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (Host.Time.UnscaledTotalTime < _nextCheck)
        {
            return;
        }
        _nextCheck = Host.Time.UnscaledTotalTime + CHECK_SECONDS;
        DeliverDue();
    }

    // What fell due while the game was not running is not all thrown at the player at start: the
    // latest is shown, the older ones are only logged as missed.
    private void DeliverDue()
    {
        var now = Clock.GetLocalNow().DateTime;
        bool atStart = !_checkedOnce;
        _checkedOnce = true;
        // Checked every second: finding nothing due must allocate nothing.
        if (!AnyDue(now))
        {
            return;
        }
        var due = DueInOrder(now);
        foreach (var notification in due)
        {
            _file.Scheduled.Remove(notification);
            if (atStart && notification != due[^1])
            {
                Host.Log.Info($"Notification {notification.Id} fell due at {notification.DeliveryTime:yyyy-MM-dd HH:mm} while the game was not running; missed.");
                continue;
            }
            Deliver(notification);
        }
        _file.Save();
    }

    private bool AnyDue(DateTime now)
    {
        foreach (var notification in _file.Scheduled)
        {
            if (notification.DeliveryTime <= now)
            {
                return true;
            }
        }
        return false;
    }

    private List<LocalNotification> DueInOrder(DateTime now) =>
        _file.Scheduled.Where(notification => notification.DeliveryTime <= now).OrderBy(notification => notification.DeliveryTime).ToList();

    private void Deliver(LocalNotification notification)
    {
        _file.Shown.Add(notification);
        if (_file.Shown.Count > SHOWN_CAPACITY)
        {
            _file.Shown.RemoveAt(0);
        }
        string line = $"Notification {notification.Id} delivered on {notification.Group}: {notification.Title}: {notification.Body}";
        if (Notifier is null)
        {
            Host.Log.Info(line + " (no desktop notifier; logged only)");
            return;
        }
        Host.Log.Info(line);
        var dispatcher = Host.Dispatcher;
        var log = Host.Log;
        Notifier.Show(notification.Title, notification.Body, reason =>
            dispatcher.Post(() => log.Warning($"Notification {notification.Id} could not be shown ({reason}); it is in the log only.")));
    }

    private sealed class Launch
    {
        public int? NotificationId;
    }
}
