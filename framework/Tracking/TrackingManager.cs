// TrackingManager: fans one analytics event out to the adapters placed beneath it, or to one
// named adapter. The device-level no-tracking switch silences everything but the lookup.
using Halvex.Ads;

namespace Halvex.Tracking;

/// <summary>
/// Routes analytics calls to adapter components found in its own object tree. On waking, the
/// instance that holds the singleton walks that tree and fills AdapterDic, keyed by adapter type;
/// Init then hands a config to adapters not yet initialized. Tracking calls go through ForEach,
/// which picks the targets, while each adapter's IsInitialized flag decides whether an event is
/// passed on, so events sent before that are dropped, not queued.
/// </summary>
public sealed class TrackingManager : SingletonMono<TrackingManager>
{
    public OrderedDictionary<ETrackingAdapterType, TrackingAdapterBase> AdapterDic { get; } = [];

    /// <summary>For None the first adapter; otherwise the adapter of that type.</summary>
    public bool TryGetAdapter(ETrackingAdapterType specificAdapterType, out TrackingAdapterBase? adapter)
    {
        adapter = null;
        if (AdapterDic.Count == 0)
        {
            return false;
        }
        if (specificAdapterType == ETrackingAdapterType.None)
        {
            // First means first found by AddAdapters, so the object hierarchy decides it. ForEach
            // handles None itself and never reaches this case.
            adapter = AdapterDic.GetAt(0).Value;
            return true;
        }
        return AdapterDic.TryGetValue(specificAdapterType, out adapter);
    }

    public void Init(TrackingAdapterConfig? config, ETrackingAdapterType specificAdapterType = ETrackingAdapterType.None)
    {
        if (DeviceInfo.IsNoTracking)
        {
            return;
        }
        config ??= new TrackingAdapterConfig();
        if (specificAdapterType == ETrackingAdapterType.None)
        {
            // Init here does not set IsInitialized, and the base adapter's Init only stores the
            // config. An adapter that leaves the flag false is given Init again on the next call.
            foreach (var adapter in AdapterDic.Values.Where(adapter => !adapter.IsInitialized))
            {
                adapter.Init(config);
            }
        }
        else if (AdapterDic.TryGetValue(specificAdapterType, out var adapter) && !adapter.IsInitialized)
        {
            adapter.Init(config);
        }
    }

    public void TrackEvent(string eventName, ETrackingAdapterType specificAdapterType = ETrackingAdapterType.None) =>
        ForEach(specificAdapterType, adapter => adapter.TrackEvent(eventName));

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters, ETrackingAdapterType specificAdapterType = ETrackingAdapterType.None) =>
        ForEach(specificAdapterType, adapter => adapter.TrackEvent(eventName, parameters));

    public void TrackAdImpression(string eventName, AdsRevenueData data, ETrackingAdapterType specificAdapterType = ETrackingAdapterType.None) =>
        ForEach(specificAdapterType, adapter =>
        {
            // The SDK hook is called directly, bypassing the adapter's own guarded
            // TrackAdImpression, so the check has to be made here.
            if (adapter.IsInitialized)
            {
                adapter.TrackAdImpressionSDK(eventName, data);
            }
        });

    protected override void Awake()
    {
        base.Awake();
        // A duplicate manager stops here with AdapterDic empty, so its calls reach no adapter.
        if (I != this)
        {
            return;
        }
        AddAdapters(SceneObject);
    }

    // Every adapter beneath the manager, depth first; two of one type are an error.
    private void AddAdapters(Engine.Core.SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            // TryAdd leaves the earlier entry in place on a clash, which lets the message name
            // both objects.
            if (component is TrackingAdapterBase adapter && !AdapterDic.TryAdd(adapter.AdapterType, adapter))
            {
                throw new InvalidOperationException(
                    $"Two tracking adapters of type {adapter.AdapterType} under '{SceneObject.Name}' ('{AdapterDic[adapter.AdapterType].SceneObject.Name}' and '{sceneObject.Name}'): keep one.");
            }
        }
        foreach (var child in sceneObject.Children)
        {
            AddAdapters(child);
        }
    }

    private void ForEach(ETrackingAdapterType specificAdapterType, Action<TrackingAdapterBase> action)
    {
        if (DeviceInfo.IsNoTracking)
        {
            return;
        }
        if (specificAdapterType == ETrackingAdapterType.None)
        {
            // The copy lets an action change AdapterDic without breaking the enumeration.
            foreach (var adapter in AdapterDic.Values.ToList())
            {
                action(adapter);
            }
        }
        else if (TryGetAdapter(specificAdapterType, out var adapter))
        {
            action(adapter!);
        }
    }
}
