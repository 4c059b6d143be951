// NotificationDesign: the designer's reminder data: one entry per kind that has a slot, on a
// weekday and a weekend channel, and the body texts in the player's language.
using Engine.Localization;

/// <summary>
/// Holds the fixed wording and settings behind the local reminders, kept apart from the scheduling.
/// Config builds a new entry list on each call through Entry, and NotificationManager looks a kind
/// up there to get its channel and icons. Contents hands out a copy of one language's texts, so a
/// caller that changes its array leaves the lists here intact.
/// </summary>
public static class NotificationDesign
{
    /// <summary>
    /// Goes into the channel list and, through SendNotification, into each weekday reminder's
    /// Group, so both uses take the same id.
    /// </summary>
    public const string DAILY_CHANNEL = "daily_reminders";
    public const string WEEKEND_CHANNEL = "weekend_reminders";

    /// <summary>
    /// Fallback for every language code that does not start with "vi".
    /// </summary>
    private static readonly string[] EnglishContents =
    [
        "Your blind bags are waiting! Tear one open and meet a new friend.",
        "A new day, a new surprise. Who will you find in your next bag?",
        "Your collection misses you! Come back and fill the empty spots.",
        "Make a wish and open a bag: today could be your lucky day!",
    ];

    /// <summary>
    /// Chosen by prefix, ignoring case, so "vi" and "vi-VN" both match. Its length may differ from
    /// the English list, since only one of them is copied.
    /// </summary>
    private static readonly string[] VietnameseContents =
    [
        "Túi mù của bạn đang chờ! Xé một túi và gặp người bạn mới nhé.",
        "Ngày mới, bất ngờ mới. Túi tiếp theo sẽ có ai đây?",
        "Bộ sưu tập đang nhớ bạn! Quay lại để lấp đầy những ô còn trống nhé.",
        "Ước một điều và mở túi: hôm nay có thể là ngày may mắn của bạn!",
    ];

    /// <summary>
    /// A kind with no entry here is skipped silently when scheduled. The hours are set in
    /// NotificationManager, where DAILY_12_AM fires at 12:00, noon.
    /// </summary>
    public static NotificationConfig Config() => new()
    {
        dataList =
        [
            Entry(NotiType.DAILY_12_AM, DAILY_CHANNEL, "Daily reminders", "A reminder at noon and in the evening"),
            Entry(NotiType.DAILY_9_PM, DAILY_CHANNEL, "Daily reminders", "A reminder at noon and in the evening"),
            Entry(NotiType.WEEKEND_11AM, WEEKEND_CHANNEL, "Weekend reminders", "Reminders through Saturday and Sunday"),
            Entry(NotiType.WEEKEND_15PM, WEEKEND_CHANNEL, "Weekend reminders", "Reminders through Saturday and Sunday"),
            Entry(NotiType.WEEKEND_19PM, WEEKEND_CHANNEL, "Weekend reminders", "Reminders through Saturday and Sunday"),
            Entry(NotiType.WEEKEND_22PM, WEEKEND_CHANNEL, "Weekend reminders", "Reminders through Saturday and Sunday"),
        ],
    };

    /// <summary>The body texts in the language the player chose (English when none is known yet).</summary>
    public static string[] Contents(LocalizationService localization) =>
        localization.CurrentLanguageCode.StartsWith("vi", StringComparison.OrdinalIgnoreCase)
            ? [.. VietnameseContents]
            : [.. EnglishContents];

    private static NotiData Entry(NotiType type, string channel, string name, string description) => new()
    {
        notiType = type,
        channelID = channel,
        channelName = name,
        channelDes = description,
        canShowBadge = true,
        enableVibration = true,
        smallIconName = "icon_small",
        largeIconName = "icon_large",
    };
}
