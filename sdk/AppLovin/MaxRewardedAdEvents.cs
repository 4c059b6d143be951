// MaxRewardedAdEvents: the rewarded video's events: those of an interstitial and the reward,
// raised when the video has been watched to its end (before it is closed).
namespace Sdk.AppLovin;

public sealed class MaxRewardedAdEvents : MaxFullScreenAdEvents
{
    internal MaxRewardedAdEvents()
    {
    }

    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

    internal void RaiseReceivedReward(MaxReward reward, MaxAdInfo info) =>
        OnAdReceivedRewardEvent?.Invoke(info.AdUnitIdentifier, reward, info);
}
