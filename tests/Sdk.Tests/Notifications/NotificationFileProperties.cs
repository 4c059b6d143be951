// Property: whatever Sdk/notifications.json holds, the stand-in loads what it can use (positive,
// distinct ids) and leaves out the rest, never throws, and writes its record back again.
using CsCheck;
using Sdk.Notifications;
using Tests.Support;

namespace Sdk.Tests.Notifications;

public sealed class NotificationFileProperties
{
    [Fact]
    public void Any_notifications_file_loads_usable_entries_and_saves_again()
    {
        using var temp = new TempHost();
        string path = temp.Host.DataFolder.GetPath(NotificationsManager.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string good = GoodFile(path, temp);
        FuzzText.Edits.Sample(edits =>
        {
            PropertyRuns.Count();
            File.WriteAllText(path, FuzzText.Apply(good, edits));
            var file = new NotificationFile(path, temp.Host.Log, temp.Host.FileWrites);

            file.Load();
            file.Save();

            var ids = file.Scheduled.Concat(file.Shown).Select(notification => notification.Id).ToList();
            Assert.All(ids, id => Assert.True(id > 0));
            Assert.Equal(ids.Count, file.Scheduled.Select(n => n.Id).Distinct().Count() + file.Shown.Select(n => n.Id).Distinct().Count());
            Assert.True(file.NextId > 0);
            new NotificationFile(path, temp.Host.Log, temp.Host.FileWrites).Load();
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(300), threads: 1);
    }

    // The stand-in's own file with a scheduled and a shown notification, so the edits reach every field.
    private static string GoodFile(string path, TempHost temp)
    {
        var file = new NotificationFile(path, temp.Host.Log, temp.Host.FileWrites);
        file.Scheduled.Add(Notification(file.AllocateId(), new DateTime(2026, 12, 24, 19, 30, 0)));
        file.Shown.Add(Notification(file.AllocateId(), new DateTime(2026, 12, 23, 9, 0, 0)));
        file.Save();
        file.WaitForWrites();
        return File.ReadAllText(path);
    }

    private static LocalNotification Notification(int id, DateTime time) => new()
    {
        Id = id, Title = "DivavAro", Body = "Your blind bags are waiting!", Group = "daily_reminders",
        DeliveryTime = time, SmallIcon = "icon_small", LargeIcon = "icon_large", BadgeNumber = 1,
    };
}
