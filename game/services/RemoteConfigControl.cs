// RemoteConfigControl: the fourteen remotely tuned values as plain fields that the game reads
// directly, with their cached copies in the settings store (each field's name is its key).
using Engine.Core;
using Engine.Storage;

public sealed class RemoteConfigControl : Component
{
    public const int DefaultTimeLoadStartApp = 8;
    public const int DefaultAdsInterval = 25;
    public const int DefaultTimeShowCollap = 5;
    public const int DefaultTimeReloadCollap = 15;

    public int appOpenAds = 1;
    public int time_load_startapp = DefaultTimeLoadStartApp;
    public int ads_interval_android = DefaultAdsInterval;
    public int collap_on_off = 1;
    public int collap_capping = 25;
    public string collap_key = "";
    public string native_key = "";
    public bool toast_on_off;
    public bool native_on_off;
    public int native_time_capping = 35;
    public int native_refresh_time = 15;
    public int native_size = 1;
    public int time_show_collap = DefaultTimeShowCollap;
    public int time_reload_collap = DefaultTimeReloadCollap;

    /// <summary>Fetched values have been read into the fields.</summary>
    public bool isDataFetched;

    /// <summary>The in-app defaults have been handed to the remote service.</summary>
    public bool isFirebaseInitialized;

    private static RemoteConfigControl? _instance;

    private AdUnitSettings _adUnits = new();

    /// <summary>The last component created; there is no duplicate check.</summary>
    public static RemoteConfigControl? instance => ServiceInstance<RemoteConfigControl>.Live(_instance);

    /// <summary>Each field takes its cached value, or the fallback when the store has none. The two
    /// flags fall back to true, unlike their initial values: once the remote configuration has
    /// started on a device they stay on unless the server says otherwise.</summary>
    public void LoadData()
    {
        var store = Host.Settings;
        appOpenAds = store.GetInt(nameof(appOpenAds), 1);
        time_load_startapp = store.GetInt(nameof(time_load_startapp), DefaultTimeLoadStartApp);
        ads_interval_android = store.GetInt(nameof(ads_interval_android), DefaultAdsInterval);
        collap_on_off = store.GetInt(nameof(collap_on_off), 1);
        collap_capping = store.GetInt(nameof(collap_capping), 25);
        collap_key = store.GetString(nameof(collap_key), _adUnits.collapsibleBanner);
        native_key = store.GetString(nameof(native_key), _adUnits.native);
        toast_on_off = store.GetInt(nameof(toast_on_off), 1) != 0;
        native_on_off = store.GetInt(nameof(native_on_off), 1) != 0;
        native_time_capping = store.GetInt(nameof(native_time_capping), 35);
        native_refresh_time = store.GetInt(nameof(native_refresh_time), 15);
        native_size = store.GetInt(nameof(native_size), 1);
        time_show_collap = store.GetInt(nameof(time_show_collap), DefaultTimeShowCollap);
        time_reload_collap = store.GetInt(nameof(time_reload_collap), DefaultTimeReloadCollap);
    }

    /// <summary>Writes every field under its own key (flags as 1 or 0). The store reaches the disk
    /// at its own times, at the latest when the app quits.</summary>
    public void SaveData()
    {
        var store = Host.Settings;
        store.SetInt(nameof(appOpenAds), appOpenAds);
        store.SetInt(nameof(time_load_startapp), time_load_startapp);
        store.SetInt(nameof(ads_interval_android), ads_interval_android);
        store.SetInt(nameof(collap_on_off), collap_on_off);
        store.SetInt(nameof(collap_capping), collap_capping);
        store.SetString(nameof(collap_key), collap_key);
        store.SetString(nameof(native_key), native_key);
        SetFlag(store, nameof(toast_on_off), toast_on_off);
        SetFlag(store, nameof(native_on_off), native_on_off);
        store.SetInt(nameof(native_time_capping), native_time_capping);
        store.SetInt(nameof(native_refresh_time), native_refresh_time);
        store.SetInt(nameof(native_size), native_size);
        store.SetInt(nameof(time_show_collap), time_show_collap);
        store.SetInt(nameof(time_reload_collap), time_reload_collap);
    }

    protected override void Awake()
    {
        _instance = this;
        _adUnits = AdUnitSettings.Read(Host);
        collap_key = _adUnits.collapsibleBanner;
        native_key = _adUnits.native;
    }

    private static void SetFlag(SettingsStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);
}
