// MaxAdViewEvents: the events of a banner or medium rectangle of the mediation SDK, raised on
// the SDK's worker thread. A view reloads by itself while it is on screen; each advert it loads
// raises loaded and, once on screen, revenue paid.
namespace Sdk.AppLovin;

public sealed class MaxAdViewEvents
{
    internal MaxAdViewEvents()
    {
    }

    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void RaiseLoaded(MaxAdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseLoadFailed(string adUnitId, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);

    internal void RaiseClicked(MaxAdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRevenuePaid(MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
}
