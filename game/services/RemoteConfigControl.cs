// RemoteConfigControl: the fourteen remotely tuned values as plain fields that the game reads
// directly, with their cached copies in the settings store (each field's name is its key): the
// cached values become the service's in-app defaults, a fetch brings the server's values into the
// fields and the store.
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Sdk.Firebase.Extensions;
using Sdk.Firebase.RemoteConfig;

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

    /// <summary>Invoked after every fetch attempt, whatever its outcome.</summary>
    public Action? OnFetchDone;

    /// <summary>Fetched values have been read into the fields.</summary>
    public bool isDataFetched;

    /// <summary>The in-app defaults have been handed to the remote service.</summary>
    public bool isFirebaseInitialized;

    private AdUnitSettings _adUnits = new();

    /// <summary>The last component created; there is no duplicate check.</summary>
    public static RemoteConfigControl? instance => ServiceInstance<RemoteConfigControl>.Live;

    /// <summary>Starts the remote configuration: the cached values become the service's in-app
    /// defaults, so that a key the server does not define keeps its last known value; then a fetch.</summary>
    public void InitializeFirebase()
    {
        LoadData();
        var defaults = new Dictionary<string, object>
        {
            [nameof(appOpenAds)] = appOpenAds,
            [nameof(time_load_startapp)] = time_load_startapp,
            [nameof(ads_interval_android)] = ads_interval_android,
            [nameof(collap_on_off)] = collap_on_off,
            [nameof(collap_key)] = collap_key,
            [nameof(collap_capping)] = collap_capping,
            [nameof(native_key)] = native_key,
            [nameof(toast_on_off)] = toast_on_off,
            [nameof(native_on_off)] = native_on_off,
            [nameof(native_time_capping)] = native_time_capping,
            [nameof(native_refresh_time)] = native_refresh_time,
            [nameof(native_size)] = native_size,
            [nameof(time_show_collap)] = time_show_collap,
            [nameof(time_reload_collap)] = time_reload_collap,
        };
        _ = FirebaseRemoteConfig.DefaultInstance.SetDefaultsAsync(defaults);
        Host.Log.Info("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
        FetchDataAsync();
    }

    /// <summary>Asks the server for fresh values, ignoring any cached fetch.</summary>
    public void FetchDataAsync()
    {
        Host.Log.Info("Fetching data...");
        FirebaseRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(FetchComplete);
    }

    /// <summary>Logs how the fetch ended; a successful one is activated and read into the fields.
    /// A failed one leaves the fields as they are and writes nothing.</summary>
    public void FetchComplete(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (this == null)
        {
            return;
        }
        Host.Log.Info(task.IsCanceled ? "Fetch canceled." : task.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
        var info = remoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = remoteConfig.ActivateAsync();
                Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                RefrectProperties();
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Host.Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure:
                Host.Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Host.Log.Info("Latest Fetch call still pending.");
                break;
        }
        OnFetchDone?.Invoke();
    }

    /// <summary>Reads every key from the service into its field, stores them and marks the data
    /// fetched. Every number is read the same way (<see cref="ReadNumber"/>); a value the server
    /// sends in the wrong form keeps the field's value, with a warning, instead of stopping the
    /// other keys.</summary>
    public void RefrectProperties()
    {
        var remote = FirebaseRemoteConfig.DefaultInstance;
        appOpenAds = ReadNumber(remote, nameof(appOpenAds), appOpenAds, NumberKind.Switch);
        time_load_startapp = ReadNumber(remote, nameof(time_load_startapp), time_load_startapp, NumberKind.Amount);
        ads_interval_android = ReadNumber(remote, nameof(ads_interval_android), ads_interval_android, NumberKind.Amount);
        collap_on_off = ReadNumber(remote, nameof(collap_on_off), collap_on_off, NumberKind.Switch);
        collap_capping = ReadNumber(remote, nameof(collap_capping), collap_capping, NumberKind.Amount);
        native_time_capping = ReadNumber(remote, nameof(native_time_capping), native_time_capping, NumberKind.Amount);
        native_refresh_time = ReadNumber(remote, nameof(native_refresh_time), native_refresh_time, NumberKind.Amount);
        native_size = ReadNumber(remote, nameof(native_size), native_size, NumberKind.Amount);
        collap_key = remote.GetValue(nameof(collap_key)).StringValue;
        native_key = remote.GetValue(nameof(native_key)).StringValue;
        toast_on_off = ReadFlag(remote, nameof(toast_on_off), toast_on_off);
        native_on_off = ReadFlag(remote, nameof(native_on_off), native_on_off);
        time_show_collap = ReadNumber(remote, nameof(time_show_collap), time_show_collap, NumberKind.Amount);
        time_reload_collap = ReadNumber(remote, nameof(time_reload_collap), time_reload_collap, NumberKind.Amount);
        SaveData();
        isDataFetched = true;
    }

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
        ServiceInstance<RemoteConfigControl>.Hold(this);
        _adUnits = AdUnitSettings.Read(Host);
        collap_key = _adUnits.collapsibleBanner;
        native_key = _adUnits.native;
    }

    // A remote number in any spelling ("7", "7.0", 7.9, 1e30), read as a float and truncated toward
    // zero. Beyond the 32-bit range it saturates, and a negative seconds value or capping waits no
    // time at all: either is taken as read but reported, so that a slip on the console is seen.
    private int ReadNumber(FirebaseRemoteConfig remote, string key, int current, NumberKind kind)
    {
        double number = Read<double>(remote, key, current, static value => Math.Truncate(value.DoubleValue));
        int whole = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        if (whole != number)
        {
            Host.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote value {key}: {number} is beyond the 32-bit range; it becomes {whole}."));
        }
        else if (kind == NumberKind.Amount && whole < 0)
        {
            Host.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote value {key}: {whole} is below zero, which this key cannot mean; readers take it as no time or none."));
        }
        return whole;
    }

    private bool ReadFlag(FirebaseRemoteConfig remote, string key, bool current) =>
        Read(remote, key, current, static value => value.BooleanValue);

    private T Read<T>(FirebaseRemoteConfig remote, string key, T current, Func<ConfigValue, T> read)
    {
        try
        {
            return read(remote.GetValue(key));
        }
        catch (FormatException exception)
        {
            Host.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote value {key}: {exception.Message} It keeps {current}."));
            return current;
        }
    }

    private static void SetFlag(SettingsStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    // What a number stands for: a switch (0 = off, anything else on) or an amount of seconds or a
    // count, which a negative value makes meaningless.
    private enum NumberKind
    {
        Switch,
        Amount,
    }
}
