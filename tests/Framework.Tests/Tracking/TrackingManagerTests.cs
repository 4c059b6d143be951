// The tracking layer: adapters found beneath the manager by type, one named adapter or all of
// them, nothing passed on before an adapter is initialized, the trace of an event, and a second
// adapter of one type refused.
using Engine.Core;
using Framework.Tests.Support;
using Halvex.Ads;
using Halvex.Tracking;

namespace Framework.Tests.Tracking;

/// <summary>
/// Checks how events and ad impressions travel from a TrackingManager to the adapters below it.
/// Each test builds its own FrameworkHost, and most call Place, which hangs two recording adapters
/// and a manager under one root and hands all three back. The tests then drive the manager and
/// compare the Sent lists and Inits counts kept by the recorders. IsInitialized is set by hand in
/// the tests, because it decides whether a call is passed on or dropped.
/// </summary>
public sealed class TrackingManagerTests
{
    [Fact]
    public void Events_reach_the_initialized_adapters_or_the_one_named()
    {
        using var host = new FrameworkHost();
        var (manager, firebase, adjust) = Place(host);
        firebase.Init(new TrackingAdapterConfig());
        firebase.IsInitialized = true;

        manager.TrackEvent("open");
        // Adjust is not initialized yet, so this event is dropped and not kept for later: after
        // the flag is set, only the x=2 event turns up in Sent.
        manager.TrackEvent("tap", new Dictionary<string, object> { ["x"] = 1 }, ETrackingAdapterType.Adjust);
        adjust.IsInitialized = true;
        manager.TrackEvent("tap", new Dictionary<string, object> { ["x"] = 2 }, ETrackingAdapterType.Adjust);
        // No adapter of this type is placed, so the call has to pass without an exception and
        // without falling back to another adapter.
        manager.TrackEvent("gone", ETrackingAdapterType.AppsFlyer);

        Assert.Equal(["open"], firebase.Sent);
        Assert.Equal(["tap x=2"], adjust.Sent);
        // Adapters are keyed in hierarchy order, and Place adds the Firebase child before the
        // Adjust branch.
        Assert.Equal(ETrackingAdapterType.FirebaseAnalytics, manager.AdapterDic.GetAt(0).Key);
    }

    [Fact]
    public void An_ad_impression_reaches_only_initialized_adapters()
    {
        using var host = new FrameworkHost();
        var (manager, firebase, adjust) = Place(host);
        var revenue = new AdsRevenueData("AppLovin", "network", "unit", "INTER", 0.01, "USD", "home", "exact", "VN", null, EAdsType.Inter);
        adjust.IsInitialized = true;

        manager.TrackAdImpression("ad_impression", revenue);
        // Naming an adapter does not get round the check: Firebase is uninitialized, so its list
        // stays empty, and Adjust holds just the one entry from the unnamed call.
        manager.TrackAdImpression("ad_impression", revenue, ETrackingAdapterType.FirebaseAnalytics);

        Assert.Empty(firebase.Sent);
        Assert.Equal(["ad_impression 0.01"], adjust.Sent);
    }

    [Fact]
    public void Init_starts_every_adapter_not_yet_started_or_the_one_named()
    {
        using var host = new FrameworkHost();
        var (manager, firebase, adjust) = Place(host);

        manager.Init(null, ETrackingAdapterType.Adjust);
        Assert.Equal((0, 1), (firebase.Inits, adjust.Inits));
        // RecordingAdjust.Init only counts, so the flag is raised here; the Init for all adapters
        // then skips Adjust, and the counts go from (0, 1) to (1, 1).
        adjust.IsInitialized = true;
        manager.Init(null);

        Assert.Equal((1, 1), (firebase.Inits, adjust.Inits));
        // None matches whichever adapter comes first, here Firebase, while a type with no adapter
        // gives false.
        Assert.True(manager.TryGetAdapter(ETrackingAdapterType.None, out var first));
        Assert.Same(firebase, first);
        Assert.False(manager.TryGetAdapter(ETrackingAdapterType.AppsFlyer, out _));
    }

    /// <summary>
    /// Without parameters the trace ends right after the event name; with them, each pair takes a
    /// line of its own, and the last line ends in a newline too.
    /// </summary>
    [Theory]
    [InlineData(false, "TrackEvent:level_up")]
    [InlineData(true, "TrackEvent:level_up - Params:\n-level: 3\n-mode: hard\n")]
    public void The_trace_names_the_event_and_its_parameters_in_order(bool withParameters, string trace)
    {
        using var host = new FrameworkHost();
        var (_, firebase, _) = Place(host);

        string text = firebase.Log("level_up", withParameters ? new Dictionary<string, object> { ["level"] = 3, ["mode"] = "hard" } : null);

        Assert.Equal(trace, text);
        Assert.Contains(trace, host.Infos);
    }

    [Fact]
    public void Two_adapters_of_one_type_are_refused()
    {
        using var host = new FrameworkHost();
        var root = new SceneObject(host.Host, "Tracking");
        // The root is switched off while it is filled, so the duplicate is met when
        // SetActive(true) starts the manager, and the exception surfaces from that call.
        root.SetActive(false);
        new SceneObject("A", root).AddComponent<FirebaseAnalyticsAdapter>();
        new SceneObject("B", root).AddComponent<FirebaseAnalyticsAdapter>();
        root.AddComponent<TrackingManager>();

        Assert.Throws<InvalidOperationException>(() => root.SetActive(true));
    }

    /// <summary>
    /// Builds the tree under an inactive root and activates it last, so that both adapters are in
    /// place when the manager starts.
    /// </summary>
    private static (TrackingManager Manager, RecordingAdapter Firebase, RecordingAdjust Adjust) Place(FrameworkHost host)
    {
        var root = new SceneObject(host.Host, "Tracking");
        root.SetActive(false);
        var firebase = new SceneObject("Firebase", root).AddComponent<RecordingAdapter>();
        // Adjust sits two levels below the root, which proves that the search covers deeper
        // descendants as well as direct children.
        var adjust = new SceneObject("Nested", new SceneObject("Adjust", root)).AddComponent<RecordingAdjust>();
        var manager = root.AddComponent<TrackingManager>();
        root.SetActive(true);
        return (manager, firebase, adjust);
    }

    private sealed class RecordingAdapter : TrackingAdapterBase
    {
        public List<string> Sent { get; } = [];

        public int Inits { get; private set; }

        public override ETrackingAdapterType AdapterType => ETrackingAdapterType.FirebaseAnalytics;

        public override void Init(TrackingAdapterConfig config)
        {
            base.Init(config);
            Inits++;
        }

        public override void TrackEventSDK(string eventName) => Sent.Add(eventName);

        public override void TrackAdImpressionSDK(string eventName, AdsRevenueData data) => Sent.Add(eventName);
    }

    private sealed class RecordingAdjust : TrackingAdapterBase
    {
        public List<string> Sent { get; } = [];

        public int Inits { get; private set; }

        public override ETrackingAdapterType AdapterType => ETrackingAdapterType.Adjust;

        public override void Init(TrackingAdapterConfig config) => Inits++;

        public override void TrackEventSDK(string eventName, IReadOnlyDictionary<string, object> parameters) =>
            Sent.Add(eventName + " " + string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}")));

        /// <summary>
        /// Formats with the invariant culture, so 0.01 reads the same on a machine that writes
        /// decimals with a comma.
        /// </summary>
        public override void TrackAdImpressionSDK(string eventName, AdsRevenueData data) =>
            Sent.Add(eventName + " " + data.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
