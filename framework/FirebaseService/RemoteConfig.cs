// RemoteConfig: a base for a game's remote-configuration component: at start it hands the
// defaults of GetDefaultsDic() to the service once the platform is ready and fetches; a derived
// component reads the values when the fetch succeeded. A fetch that failed is tried again when
// the network comes back.
using Engine.Core;

namespace Halvex.FirebaseService;

public class RemoteConfig : Component
{
    public bool _autoInitAtStart = true;

    private bool _subscribed;

    protected override void Start()
    {
        if (!_autoInitAtStart)
        {
            return;
        }
        var defaults = GetDefaultsDic();
        FirebaseRemoteConfigService.OnFetchSuccess += FirebaseRemoteConfigService_OnFetchSuccess;
        InternetChecker.OnStatusChanged += InternetChecker_OnStatusChanged;
        _subscribed = true;
        FirebaseServiceManager.CheckAndTryInit(() =>
        {
            FirebaseRemoteConfigService.Init(defaults);
            FirebaseRemoteConfigService.FetchDataAsync();
        });
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }
        FirebaseRemoteConfigService.OnFetchSuccess -= FirebaseRemoteConfigService_OnFetchSuccess;
        InternetChecker.OnStatusChanged -= InternetChecker_OnStatusChanged;
    }

    /// <summary>The in-app defaults, key to number, flag or text.</summary>
    protected virtual Dictionary<string, object> GetDefaultsDic() => [];

    /// <summary>Runs after a fetch brought values and they were activated.</summary>
    protected virtual void FirebaseRemoteConfigService_OnFetchSuccess()
    {
    }

    private void InternetChecker_OnStatusChanged(bool status)
    {
        if (status && FirebaseRemoteConfigService.IsInitialized && !FirebaseRemoteConfigService.IsFetchSuccess)
        {
            FirebaseRemoteConfigService.FetchDataAsync();
        }
    }
}
