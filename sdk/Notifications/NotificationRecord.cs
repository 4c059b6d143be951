// NotificationRecord: one notification as the stand-in keeps it in its file.
using System.Globalization;

namespace Sdk.Notifications;

/// <summary>
/// Carries a notification to and from its stored form: Of copies one for saving, ToNotification
/// checks and rebuilds it on loading. The delivery time is stored as text with its UTC offset, so
/// it names a moment and not just a clock reading.
/// </summary>
internal sealed class NotificationRecord
{
    public int id;
    public string title = "";
    public string body = "";
    public string group = "";
    public string deliveryTime = "";
    public string smallIcon = "";
    public string largeIcon = "";
    public int? badge;

    /// <summary>
    /// SpecifyKind marks the time as local without shifting it, whatever kind it had. A reminder
    /// for 18:00 saved at offset +02:00 loads as 17:00 on a machine at +01:00.
    /// </summary>
    public static NotificationRecord Of(LocalNotification notification) => new()
    {
        id = notification.Id,
        title = notification.Title,
        body = notification.Body,
        group = notification.Group,
        deliveryTime = new DateTimeOffset(DateTime.SpecifyKind(notification.DeliveryTime, DateTimeKind.Local)).ToString("o", CultureInfo.InvariantCulture),
        smallIcon = notification.SmallIcon,
        largeIcon = notification.LargeIcon,
        badge = notification.BadgeNumber,
    };

    /// <summary>The notification, or null when the record is not usable (no id, no time).</summary>
    public LocalNotification? ToNotification()
    {
        // A record lacking these fields has id 0 and an empty time, and either one fails here.
        if (id <= 0 || !DateTimeOffset.TryParse(deliveryTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            return null;
        }
        // A null in the file can replace the fields' empty defaults, hence the fallbacks.
        return new LocalNotification
        {
            Id = id,
            Title = title ?? "",
            Body = body ?? "",
            Group = group ?? "",
            DeliveryTime = time.LocalDateTime,
            SmallIcon = smallIcon ?? "",
            LargeIcon = largeIcon ?? "",
            BadgeNumber = badge,
        };
    }
}
