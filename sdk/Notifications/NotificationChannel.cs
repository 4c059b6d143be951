// NotificationChannel: a channel reminders are delivered on, with the platform's defaults for a
// channel made from an id, a name and a description.
namespace Sdk.Notifications;

public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool CanShowBadge { get; init; } = true;

    public bool EnableVibration { get; init; } = true;

    public bool EnableLights { get; init; }

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public bool LockScreenPublic { get; init; } = true;
}
