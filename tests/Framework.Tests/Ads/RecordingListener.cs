// RecordingListener: the game's side of the facade, writing down every event it receives.
using Halvex.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// Keeps one list of event names in arrival order for all formats, so a test can compare a whole
/// sequence at once. The names come from nameof, so renaming a method changes the text that tests
/// compare with string literals.
/// </summary>
internal sealed class RecordingListener : IAdsCallbackListener
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds the very objects received, so a test can check identity. The data passed with show
    /// requests is not kept.
    /// </summary>
    public List<AdsRevenueData> Revenues { get; } = [];

    public void OnAdsRevenuePaid(AdsRevenueData data)
    {
        Revenues.Add(data);
        Events.Add(nameof(OnAdsRevenuePaid));
    }

    public void OnRequestShowReward(AdsShowData data) => Events.Add(nameof(OnRequestShowReward));

    public void OnRewardLoaded() => Events.Add(nameof(OnRewardLoaded));

    public void OnRewardLoadFailed() => Events.Add(nameof(OnRewardLoadFailed));

    public void OnRewardClicked() => Events.Add(nameof(OnRewardClicked));

    public void OnRewardDisplayed() => Events.Add(nameof(OnRewardDisplayed));

    public void OnRewardDisplayFailed() => Events.Add(nameof(OnRewardDisplayFailed));

    public void OnRewardRecieved() => Events.Add(nameof(OnRewardRecieved));

    public void OnRequestShowInter(AdsShowData data) => Events.Add(nameof(OnRequestShowInter));

    public void OnInterLoadFailed() => Events.Add(nameof(OnInterLoadFailed));

    public void OnInterLoaded() => Events.Add(nameof(OnInterLoaded));

    public void OnInterDisplayed() => Events.Add(nameof(OnInterDisplayed));

    public void OnInterClicked() => Events.Add(nameof(OnInterClicked));

    public void OnAOADisplayed() => Events.Add(nameof(OnAOADisplayed));
}
