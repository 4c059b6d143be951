// MaxFullScreenAdEvents: the events of the mediation SDK's interstitials (and, with the reward
// event of MaxRewardedAdEvents, of its rewarded videos). They are raised on the SDK's worker
// thread, never on the main thread: a listener that touches game state posts to the dispatcher.
namespace Sdk.AppLovin;

public class MaxFullScreenAdEvents
{
    internal MaxFullScreenAdEvents()
    {
    }

    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void RaiseLoaded(MaxAdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseLoadFailed(string adUnitId, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);

    internal void RaiseDisplayed(MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseDisplayFailed(MaxErrorInfo error, MaxAdInfo info) => OnAdDisplayFailedEvent?.Invoke(info.AdUnitIdentifier, error, info);

    internal void RaiseClicked(MaxAdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseHidden(MaxAdInfo info) => OnAdHiddenEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRevenuePaid(MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
}
