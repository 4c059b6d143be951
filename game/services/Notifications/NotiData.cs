// NotiData: the designer's entry for one kind of reminder: its channel, its look and its texts.
public sealed class NotiData
{
    /// <summary>
    /// Serves twice in NotificationManager: as the id of the channel registered for this entry, and
    /// as the group of its reminders, where an empty value falls back to the manager's own
    /// channelId.
    /// </summary>
    public string channelID = "";
    public string channelName = "";
    public string channelDes = "";
    public bool canShowBadge;
    public bool canBypassDnd;
    public bool enableLights;
    public bool enableVibration;
    public long[] virationPattern = [];
    public int explicitID;
    public string title = "";
    public string content = "";
    public string group = "";
    public string smallIconName = "";
    public string largeIconName = "";
    /// <summary>
    /// The lookup key: FindByType stops at the first entry with this value, so a second entry of
    /// the same kind is not reached.
    /// </summary>
    public NotiType notiType;

    /// <summary>
    /// Reads and writes the public field directly, as the properties below do, so both views agree.
    /// </summary>
    public string ChannelID { get => channelID; set => channelID = value; }

    public string ChannelName { get => channelName; set => channelName = value; }

    public string ChannelDes { get => channelDes; set => channelDes = value; }

    public string Title { get => title; set => title = value; }

    public string Content { get => content; set => content = value; }

    public string Group { get => group; set => group = value; }

    public string SmallIconName { get => smallIconName; set => smallIconName = value; }

    public string LargeIconName { get => largeIconName; set => largeIconName = value; }

    public NotiType NotiType { get => notiType; set => notiType = value; }
}
