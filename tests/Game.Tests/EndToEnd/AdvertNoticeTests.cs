// AdvertNoticeTests: the notices a player sees when no rewarded video is ready come from the
// string tables, in the language the player chose.
using DivavAro.Core;
using Game.Tests.UI.Settings;
using Halvex;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Boots the game with rewarded adverts that never fill, sets the language and the network state,
/// then asks for a video and compares the toasts picked out of the host's log.
/// </summary>
public sealed class AdvertNoticeTests
{
    /// <summary>
    /// Being offline adds a second notice after the first, and the order is checked.
    /// </summary>
    [Theory]
    [InlineData("English (United States)", true, new[] { "Ads not ready yet!" })]
    [InlineData("English (United States)", false, new[] { "Ads not ready yet!", "No internet connection!" })]
    [InlineData("Vietnamese", true, new[] { "Quảng cáo chưa sẵn sàng!" })]
    [InlineData("Vietnamese", false, new[] { "Quảng cáo chưa sẵn sàng!", "Không có kết nối mạng!" })]
    public void Without_a_video_the_notices_are_in_the_players_language(string language, bool online, string[] notices)
    {
        // The options file is written while the session's folder is prepared, ahead of Boot.
        using var session = new PlayerSession(adsDevelopmentSwitch: false, prepareFolder: folder =>
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
            File.WriteAllText(Path.Combine(folder, "Sdk", "options.json"), """{"ads":{"rewarded":{"fillRate":0}}}""");
        });
        session.Boot();
        GameLocalization.I!.SetLanguage(language);
        DevicePlatform.Current.Network = new SwitchedNetwork { IsReachable = online };
        var toasts = new List<string>();
        // Subscribed after Boot, so toasts from the start-up are not counted.
        session.Headless.Host.Log.Written += entry =>
        {
            if (entry.Message.StartsWith("Toast: ", StringComparison.Ordinal))
            {
                toasts.Add(entry.Message["Toast: ".Length..]);
            }
        };

        AdsManager.instance!.ShowRewardVideo(() => { }, "");

        // No frame runs after the request, so the notices must be logged within the call itself.
        Assert.Equal(notices, toasts);
    }
}
