// IAdsCallbackListener: the game's receiver of the facade's ad events.
namespace Halvex.Ads;

/// <summary>
/// Only the revenue and show-request callbacks carry data; the others take no arguments, so an
/// implementer learns that a step happened but not which ad unit or error was involved.
/// </summary>
public interface IAdsCallbackListener
{
    void OnAdsRevenuePaid(AdsRevenueData data);

    void OnRequestShowReward(AdsShowData data);

    void OnRewardLoaded();

    void OnRewardLoadFailed();

    void OnRewardClicked();

    void OnRewardDisplayed();

    void OnRewardDisplayFailed();

    void OnRewardRecieved();

    void OnRequestShowInter(AdsShowData data);

    void OnInterLoadFailed();

    void OnInterLoaded();

    void OnInterDisplayed();

    void OnInterClicked();

    void OnAOADisplayed();
}
