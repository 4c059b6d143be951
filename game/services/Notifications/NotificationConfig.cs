// NotificationConfig: the designer's list of reminder kinds with their channels.
public sealed class NotificationConfig
{
    public List<NotiData> dataList = [];

    /// <summary>The first entry of <paramref name="type"/>, or null.</summary>
    public NotiData? FindByType(NotiType type) => dataList.Find(entry => entry.notiType == type);
}
