// PendingNotification: the receipt of a scheduled notification.
namespace Sdk.Notifications;

public sealed record PendingNotification(LocalNotification Notification)
{
    public int Id => Notification.Id;
}
