// AdsShowData: one request to show a full-screen ad, and how it ended.
namespace Halvex.Ads;

public sealed class AdsShowData
{
    /// <summary>Called once with true when the ad ran to its end (for a rewarded ad: when the
    /// reward was earned), with false otherwise.</summary>
    public Action<bool>? callback;
    public string location;
    public string placement;
    public string rewardType;

    /// <summary>Set when the network reported the reward while this request was on screen.</summary>
    public bool haveReward;

    public AdsShowData(Action<bool>? callback, string location, string placement, string rewardType)
    {
        this.callback = callback;
        this.location = location;
        this.placement = placement;
        this.rewardType = rewardType;
    }
}
