// NotificationManager: on the first start of the app in a calendar month, cancels what it
// scheduled before and schedules the month's reminders: 12:00 and 21:00 on weekdays, 11:00,
// 15:00, 19:00 and 22:00 on Saturdays and Sundays, from today to the month's last day. Only
// today's slots are filtered by the hour of the start; the later days get every slot.
using System.Collections;
using Engine.Core;
using Sdk.Notifications;

public sealed class NotificationManager : Component
{
    public const string MONTH_KEY = "monthNoti";
    public const string YEAR_KEY = "YeahNoti";

    /// <summary>The random stream the reminders' texts are drawn from.</summary>
    public const string RANDOM_STREAM = "reminders";

    private static readonly NotiDataConfig[] WeekendSlots =
    [
        new(NotiType.WEEKEND_11AM, 11),
        new(NotiType.WEEKEND_15PM, 15),
        new(NotiType.WEEKEND_19PM, 19),
        new(NotiType.WEEKEND_22PM, 22),
    ];

    public NotificationConfig data = new();
    public string[] contents = [];
    public NotificationsManager? manager;

    public bool isInited;
    public string channelId = "default_channel";
    public int monthNoti;
    public int yearNoti;
    public int target12am = 12;
    public int target9pm = 21;
    public int currentDay;
    public int currentMonth;
    public int currentYear;
    public DateTime dateValue;

    /// <summary>The first manager created; a later copy destroys its own object when it starts.</summary>
    public static NotificationManager? instance => ServiceInstance<NotificationManager>.Live;

    /// <summary>Builds this month's schedule unless it was built already this month; a launch from a
    /// notification takes the shown ones off the screen.</summary>
    public void I_OnInit()
    {
        monthNoti = Host.Settings.GetInt(MONTH_KEY, 0);
        yearNoti = Host.Settings.GetInt(YEAR_KEY, 0);
        if ((monthNoti == 0 && yearNoti == 0) || yearNoti < currentYear || (yearNoti == currentYear && monthNoti < currentMonth))
        {
            ScheduleNotification();
        }
        if (manager?.GetLastNotification() is not null)
        {
            manager.DismissAllNotifications();
        }
    }

    /// <summary>One channel per entry of the designer's list.</summary>
    public void OnInitChannelNoti()
    {
        var channels = data.dataList.Select(entry => new NotificationChannel(entry.channelID, entry.channelName, entry.channelDes)).ToList();
        manager?.Initialize(channels);
        isInited = true;
    }

    public void ScheduleNotification()
    {
        if (!isInited)
        {
            OnInitChannelNoti();
        }
        StartTask(NotificationSchedule());
    }

    public static bool CheckWeekend(DateTime date) => date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>The slot <paramref name="hourTarget"/>:00 on <see cref="dateValue"/>, counted from the
    /// current local time (so it keeps the current fraction of a second).</summary>
    public DateTime FireTime(int hourTarget, bool isNexMonth)
    {
        var now = Host.LocalTime.GetLocalNow().DateTime;
        var time = isNexMonth ? now.AddMonths(1) : now;
        return time.AddDays(dateValue.Day - currentDay)
            .AddHours(hourTarget - now.Hour)
            .AddMinutes(-now.Minute)
            .AddSeconds(-now.Second);
    }

    public void SetUpNoti12amAnd9pm(NotiType type12, NotiType type9, bool isNexMonth)
    {
        if (type12 != NotiType.NONE)
        {
            SendNotification(type12, FireTime(target12am, isNexMonth));
        }
        SendNotification(type9, FireTime(target9pm, isNexMonth));
    }

    public void SetUpNotiWeekend(List<NotiDataConfig> listData, bool isNexMonth)
    {
        ArgumentNullException.ThrowIfNull(listData);
        foreach (var slot in listData)
        {
            SendNotification(slot.type, FireTime(slot.time, isNexMonth));
        }
    }

    /// <summary>Schedules one reminder of <paramref name="notiType"/> with a random body; a failure
    /// skips only this reminder.</summary>
    public void SendNotification(NotiType notiType, DateTime fireTime)
    {
        try
        {
            var entry = data.FindByType(notiType);
            if (entry is null)
            {
                return;
            }
            // The number of reminders depends on the date and hour, so their texts take a stream of
            // their own: the game's draws stay the same whenever it is started.
            string body = contents[Host.RandomStream(RANDOM_STREAM).Range(0, contents.Length)];
            SendNotification(Host.ProductName, body, fireTime, null, false, entry.channelID, entry.smallIconName, entry.largeIconName);
        }
        catch (Exception exception) // one reminder that cannot be built never stops the month's others
        {
            Host.Log.Error($"Notification {notiType} at {fireTime:yyyy-MM-dd HH:mm} was not scheduled: {exception.Message}");
        }
    }

    /// <summary>Builds and schedules one reminder; <paramref name="reschedule"/> is carried for callers and not used.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "Part of the operation's published shape.")]
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule, string channelId, string smallIcon, string largeIcon)
    {
        var notification = manager?.CreateNotification();
        if (notification is null)
        {
            return;
        }
        notification.Title = title;
        notification.Body = body;
        notification.Group = string.IsNullOrEmpty(channelId) ? this.channelId : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (badgeNumber is int badge)
        {
            notification.BadgeNumber = badge;
        }
        manager!.ScheduleNotification(notification);
    }

    public void ScheduleNotiSaveData()
    {
        Host.Settings.SetInt(MONTH_KEY, monthNoti);
        Host.Settings.SetInt(YEAR_KEY, yearNoti);
    }

    public void CancelPendingNotificationItem(PendingNotification item)
    {
        ArgumentNullException.ThrowIfNull(item);
        manager?.CancelNotification(item.Id);
    }

    protected override void Awake()
    {
        var today = Host.LocalTime.GetLocalNow().DateTime;
        (currentDay, currentMonth, currentYear) = (today.Day, today.Month, today.Year);
    }

    protected override void Start()
    {
        if (!ServiceInstance<NotificationManager>.Claim(this))
        {
            return;
        }
        if (!isInited)
        {
            OnInitChannelNoti();
        }
        I_OnInit();
    }

    // All the work happens in the first step; the month and year are stored before anything is
    // scheduled, so a failure part way does not bring a second attempt this month.
    private IEnumerator NotificationSchedule()
    {
        manager?.CancelAllNotifications();
        int hour = Host.LocalTime.GetLocalNow().Hour;
        int end = DateTime.DaysInMonth(currentYear, currentMonth);
        monthNoti = currentMonth;
        yearNoti = currentYear;
        ScheduleNotiSaveData();
        for (int day = currentDay; day <= end; day++)
        {
            dateValue = new DateTime(currentYear, currentMonth, day, 0, 0, 0, DateTimeKind.Local);
            bool today = day == currentDay;
            if (CheckWeekend(dateValue))
            {
                Host.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "===date: {0}", dateValue.DayOfWeek));
                SetUpNotiWeekend([.. WeekendSlots.Where(slot => !today || slot.time > hour)], false);
            }
            else if (!today)
            {
                SetUpNoti12amAnd9pm(NotiType.DAILY_12_AM, NotiType.DAILY_9_PM, false);
            }
            else if (hour <= 11)
            {
                SetUpNoti12amAnd9pm(NotiType.DAILY_12_AM, NotiType.DAILY_9_PM, false);
            }
            else if (hour <= 20)
            {
                SetUpNoti12amAnd9pm(NotiType.NONE, NotiType.DAILY_9_PM, false);
            }
        }
        yield return null;
    }
}
