// NotificationImportance: how strongly a channel's notifications interrupt the player.
namespace Sdk.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
