// LocalNotification: one reminder being built: its texts, the channel it goes on (its group), when
// it is delivered (local time), its icons and an optional badge number.
namespace Sdk.Notifications;

public sealed class LocalNotification
{
    /// <summary>Given when the notification is scheduled; 0 before.</summary>
    public int Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>The channel the notification is delivered on.</summary>
    public string Group { get; set; } = "";

    public DateTime DeliveryTime { get; set; }

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";

    public int? BadgeNumber { get; set; }
}
