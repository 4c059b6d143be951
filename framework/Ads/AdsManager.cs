// AdsManager (framework facade): owns one adapter per ad network placed beneath it, routes every
// request to one named network or across all of them (AdsManager.Routing.cs), keeps the player's
// consent status in a save record of its own and starts the adapters with the game's listener.
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Json;

namespace Halvex.Ads;

public sealed partial class AdsManager : SingletonMono<AdsManager>, ISaveable
{
    public const string SAVE_KEY = "AdsManager";

    private SaveData _saveData = new();
    private EAdsBannerPosition _defaultBannerPosition = EAdsBannerPosition.BottomCenter;

    public static event Action<EConsentStatus>? OnConsentStatusChanged
    {
        add => FlowEvents.OnConsentStatusChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnConsentStatusChanged -= value;
    }

    public static event Action<EAdsAdapterType>? OnNativeAdLoaded
    {
        add => FlowEvents.OnNativeAdLoaded += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnNativeAdLoaded -= value;
    }

    /// <summary>The adapters by network, in the order they were found beneath the manager.</summary>
    public OrderedDictionary<EAdsAdapterType, AdsAdapterBase> AdapterDic { get; } = [];

    public string? CachedInterAdLocation { get; private set; }

    public string? CachedInterAdPlacement { get; private set; }

    public string? CachedRewardAdLocation { get; private set; }

    public string? CachedRewardAdPlacement { get; private set; }

    public string SaveKey => SAVE_KEY;

    public bool DataChanged { get; set; }

    /// <summary>Designer setting: the banner position every adapter starts with.</summary>
    public EAdsBannerPosition DefaultBannerPosition
    {
        get => _defaultBannerPosition;
        set => _defaultBannerPosition = value;
    }

    /// <summary>True when no adapter is still waiting for its SDK (also with no adapter at all).</summary>
    public bool IsAllAdapterInitialized => AdapterDic.Values.All(adapter => adapter.IsInitialized);

    public bool IsFullscreenAdShowing => AdapterDic.Values.Any(adapter => adapter.IsFullscreenAdShowing);

    /// <summary>A change is stored, announced and saved; setting the current value does nothing.</summary>
    public EConsentStatus ConsentStatus
    {
        get => _saveData.consentStatus;
        set
        {
            if (value == _saveData.consentStatus)
            {
                return;
            }
            _saveData.consentStatus = value;
            DataChanged = true;
            OwnEvents.OnConsentStatusChanged?.Invoke(value);
            SaveManager.I?.SaveInBackground(true);
        }
    }

    /// <summary>Builds a manager over the adapters that <paramref name="placeAdapters"/> puts beneath
    /// its object, so that they are in place when the manager gathers them.</summary>
    public static AdsManager Create(SceneObject parent, Action<SceneObject> placeAdapters) =>
        Place(new SceneObject(nameof(AdsManager), parent), placeAdapters);

    /// <summary>As <see cref="Create(SceneObject, Action{SceneObject})"/>, on a root object of <paramref name="host"/>.</summary>
    public static AdsManager Create(GameHost host, Action<SceneObject> placeAdapters) =>
        Place(new SceneObject(host, nameof(AdsManager)), placeAdapters);

    private static AdsManager Place(SceneObject root, Action<SceneObject> placeAdapters)
    {
        ArgumentNullException.ThrowIfNull(placeAdapters);
        root.SetActive(false);
        var manager = root.AddComponent<AdsManager>();
        placeAdapters(root);
        root.SetActive(true);
        return manager;
    }

    public void InvokeOnNativeAdLoaded(EAdsAdapterType adapterType) => OwnEvents.OnNativeAdLoaded?.Invoke(adapterType);

    public object GetData() => _saveData;

    /// <summary>Takes the stored status; "" starts a fresh record. A number outside the enumeration
    /// is a damaged record and is refused like any text that is not the record.</summary>
    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            _saveData = new SaveData();
            DataChanged = true;
            return;
        }
        var loaded = JsonUtility.FromJson<SaveData>(data);
        if (!Enum.IsDefined(loaded.consentStatus))
        {
            throw new System.Text.Json.JsonException($"The consent status {(int)loaded.consentStatus} is not one the facade knows.");
        }
        _saveData = loaded;
    }

    public void OnAllDataLoaded()
    {
        // The consent status needs nothing from the other records.
    }

    protected override void Awake()
    {
        base.Awake();
        if (I == this)
        {
            GatherAdapters(SceneObject);
        }
    }

    // Depth first in child order; a second adapter of the same network is a scene error.
    private void GatherAdapters(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is AdsAdapterBase adapter)
            {
                AdapterDic.Add(adapter.AdapterType, adapter);
            }
        }
        foreach (var child in node.Children)
        {
            GatherAdapters(child);
        }
    }

    /// <summary>The stored record; the field name is the stored layout.</summary>
    public sealed class SaveData
    {
        public EConsentStatus consentStatus = EConsentStatus.Unknown;
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(AdsManager)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<EConsentStatus>? OnConsentStatusChanged;
        public Action<EAdsAdapterType>? OnNativeAdLoaded;
    }
}
