// MaxFullScreenUnit: one interstitial or rewarded ad unit of the mediation SDK stand-in: it
// loads one advert at a time, holds it until it is shown, and puts it on screen, reporting
// every step on the SDK's worker thread.
using Sdk.Ads;

namespace Sdk.AppLovin;

/// <summary>
/// Runs the cycle of one ad unit id through the states Empty, Loading, Ready and Showing, then back
/// to Empty. Load books a delayed CompleteLoad on the worker, and Show moves to the main thread,
/// where ShowOnMainThread takes the held advert and opens its view. The state and the advert change
/// together under one lock, since both threads touch them. Finish empties the unit before the
/// closing or failure event goes out, so a listener can call Load from that event.
/// </summary>
internal sealed class MaxFullScreenUnit
{
    private readonly MaxSdkState _sdk;
    private readonly AdFormatOptions _options;
    private readonly MaxFullScreenAdEvents _events;
    private readonly object _gate = new();
    private UnitState _state;
    private AdCreative? _creative;

    public MaxFullScreenUnit(MaxSdkState sdk, string adUnitId, FullScreenAdKind kind, AdFormatOptions options, MaxFullScreenAdEvents events)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        Kind = kind;
        _options = options;
        _events = events;
    }

    private enum UnitState
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    public string AdUnitId { get; }

    public FullScreenAdKind Kind { get; }

    /// <summary>The advert on screen, or null.</summary>
    public FullScreenAdView? View { get; private set; }

    private string FormatName => Kind == FullScreenAdKind.Rewarded ? "REWARDED" : "INTER";

    private AdNetwork Network => _sdk.Network;

    public bool IsReady
    {
        get
        {
            lock (_gate)
            {
                return _state == UnitState.Ready;
            }
        }
    }

    /// <summary>Starts a load unless one is running or an advert is held or on screen.</summary>
    public void Load()
    {
        // Nothing is reserved here, so the state stays as it was. Initialisation is tested first:
        // an empty id before initialisation reports NotInitialized, and after it InvalidAdUnit.
        if (!_sdk.IsInitialized || AdUnitId.Length == 0)
        {
            var error = _sdk.IsInitialized ? MaxErrorInfo.InvalidAdUnit : MaxErrorInfo.NotInitialized;
            Network.Worker.Post(() => _events.RaiseLoadFailed(AdUnitId, error));
            return;
        }
        lock (_gate)
        {
            // A load in any state but Empty is dropped without an event; the caller hears only
            // from the load already under way.
            if (_state != UnitState.Empty)
            {
                return;
            }
            _state = UnitState.Loading;
        }
        Network.Worker.After(Network.LoadLatency(_options), CompleteLoad);
    }

    /// <summary>Puts the held advert on screen (on the main thread).</summary>
    public void Show(string? placement) => Network.OnMainThread(() => ShowOnMainThread(placement ?? ""));

    private void CompleteLoad()
    {
        var result = Network.RollLoad(_options);
        lock (_gate)
        {
            _creative = result.Creative;
            _state = result.Creative is null ? UnitState.Empty : UnitState.Ready;
        }
        // Events are raised after the lock is released, with the new state already stored: a
        // listener told of a failure finds Empty and can load again at once.
        if (result.Creative is null)
        {
            _events.RaiseLoadFailed(AdUnitId, result.Outcome == AdLoadOutcome.NoNetwork ? MaxErrorInfo.NoNetwork : MaxErrorInfo.NoFill);
            return;
        }
        _events.RaiseLoaded(Info(result.Creative, ""));
    }

    private void ShowOnMainThread(string placement)
    {
        AdCreative? creative;
        lock (_gate)
        {
            // Testing and taking the advert in one lock lets only one of two queued shows win; the
            // second finds Showing and reports NotReady. A show during Loading leaves that state
            // alone, so the load still completes.
            creative = _state == UnitState.Ready ? _creative : null;
            _state = creative is null ? _state : UnitState.Showing;
        }
        if (creative is null)
        {
            var empty = new MaxAdInfo(AdUnitId, FormatName, "", placement, 0, "");
            Network.Worker.Post(() => _events.RaiseDisplayFailed(MaxErrorInfo.NotReady, empty));
            return;
        }
        var info = Info(creative, placement);
        if (Network.RollDisplayFailure(_options))
        {
            // A failed display uses the advert up: the unit returns to Empty and needs a new load.
            Finish();
            Network.Worker.Post(() => _events.RaiseDisplayFailed(MaxErrorInfo.DisplayFailed, info));
            return;
        }
        View = FullScreenAdView.Show(Network.Host, Kind, "AppLovin stand-in", creative, _options.duration, Network.Options.clickAwaySeconds);
        View.Clicked += () => Network.Worker.Post(() => _events.RaiseClicked(info));
        // The closing handler needs this local, because Finish has set View to null before the
        // posted code reads RewardEarned.
        var view = View;
        // Read once so that one reward path applies to the whole showing: either on Rewarded, or
        // after the hidden event.
        bool rewardAfterClose = Network.Options.rewardAfterClose;
        if (!rewardAfterClose)
        {
            view.Rewarded += () => Network.Worker.Post(() => RaiseReward(info));
        }
        view.Closed += () =>
        {
            Finish();
            Network.Worker.Post(() =>
            {
                _events.RaiseHidden(info);
                if (rewardAfterClose && view.RewardEarned)
                {
                    RaiseReward(info);
                }
            });
        };
        Network.Worker.Post(() =>
        {
            _events.RaiseDisplayed(info);
            _events.RaiseRevenuePaid(info);
        });
    }

    /// <summary>
    /// The cast holds only for a unit built with MaxRewardedAdEvents, as MaxSdkState does for the
    /// Rewarded kind; with an interstitial's events it would throw.
    /// </summary>
    private void RaiseReward(MaxAdInfo info) => ((MaxRewardedAdEvents)_events).RaiseReceivedReward(new MaxReward("coins", 1), info);

    private void Finish()
    {
        lock (_gate)
        {
            _state = UnitState.Empty;
            _creative = null;
        }
        View = null;
    }

    private MaxAdInfo Info(AdCreative creative, string placement) =>
        new(AdUnitId, FormatName, creative.NetworkName, placement, creative.Revenue, "estimated");
}
