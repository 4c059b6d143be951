// The analytics facade: once-per-install markers, the advert-event parameter rule, counted
// selections, and failures that are logged instead of raised.
namespace Game.Tests.Services;

/// <summary>
/// Calls AnalyticsManager on a service host and compares the events and log lines that come out.
/// Events sent once per install depend on a marker key in the host's settings, so the restart test
/// hands one data folder from a first host to a second. The other tests start from a fresh host,
/// which has no markers yet. Two tables feed the theories, one for the advert-event parameters and
/// one for the marker rules.
/// </summary>
public sealed class AnalyticsManagerTests
{
    [Fact]
    public void A_done_event_is_sent_once_per_install_also_after_a_restart()
    {
        string folder;
        // KeepData lets the folder outlive this host; the second host needs the markers and events
        // stored in it.
        using (var first = new ServicesHost { KeepData = true })
        {
            folder = first.DataDirectory;
            var analytics = first.Add<AnalyticsManager>();
            analytics.LogDoneEvent("tear_tutorial");
            analytics.LogDoneEvent("tear_tutorial");
            analytics.LogDoneEvent("select_wish_tutorial");

            Assert.Equal(["tear_tutorial", "select_wish_tutorial"], first.AnalyticsEvents().Select(e => e.Name));
            Assert.All(first.AnalyticsEvents(), e => Assert.Empty(e.Parameters));
            // The repeated call writes no log line either, so the marker is checked before
            // anything is logged.
            Assert.Single(first.LogLines, "Error: DONEtear_tutorial");
            // The marker's stored value is 0, so its presence is what counts. The default of -1
            // tells a stored 0 from a missing key.
            Assert.Equal(0, first.Host.Settings.GetInt("done_tear_tutorial", -1));
            first.Host.Quit();
        }

        using var second = new ServicesHost(folder);
        second.Add<AnalyticsManager>().LogDoneEvent("tear_tutorial");
        // The list includes the first run's events, read back from the kept folder. A repeat sent
        // by this run would appear as a third entry.
        Assert.Equal(["tear_tutorial", "select_wish_tutorial"], second.AnalyticsEvents().Select(e => e.Name));
    }

    /// <summary>
    /// A placement that is not empty gives both parameters, even with an empty error. With an empty
    /// placement, an empty error leaves the placement alone, and a filled error leaves an event
    /// without parameters. A null error fails in the same way as a null placement.
    /// </summary>
    public static TheoryData<string?, string?, string[]?> AdsEventCases => new()
    {
        // placement, error → the parameters sent as "name=value", or null when nothing is sent
        { "banner_load_fail", "No fill", ["placement=banner_load_fail", "error=No fill"] },
        { "InterstitialAdClosedEvent", "", ["placement=InterstitialAdClosedEvent", "error="] },
        { "", "", ["placement="] },
        { "", "No fill", [] },
        // A missing placement is not empty: both parameters are built, the missing one fails, and
        // the failure is logged instead of an event with the empty placement.
        { null, "", null },
        { "banner_loaded", null, null },
    };

    [Theory]
    [MemberData(nameof(AdsEventCases))]
    public void An_ads_event_carries_placement_and_error_by_the_three_branches(string? placement, string? error, string[]? expected)
    {
        using var host = new ServicesHost();
        var analytics = host.Add<AnalyticsManager>();

        analytics.LogAdsEvent("banner_ad", placement!, error!);

        var events = host.AnalyticsEvents();
        if (expected is null)
        {
            Assert.Empty(events);
            // An exception leaving LogAdsEvent would have ended the test earlier, so this line
            // shows that it was caught and logged inside.
            Assert.Contains(host.LogLines, line => line.StartsWith("Error: Exception while sending the analytics event \"banner_ad\"", StringComparison.Ordinal));
            return;
        }
        var sent = Assert.Single(events);
        Assert.Equal("banner_ad", sent.Name);
        Assert.Equal(expected, sent.Parameters.Select(p => $"{p.Name}={p.Value}"));
    }

    [Fact]
    public void A_counted_selection_is_sent_every_time()
    {
        using var host = new ServicesHost();
        var analytics = host.Add<AnalyticsManager>();

        for (int i = 0; i < 3; i++)
        {
            analytics.LogCountSelectEvent("Theme_4");
        }

        Assert.Equal(["Theme_4", "Theme_4", "Theme_4"], host.AnalyticsEvents().Select(e => e.Name));
        Assert.All(host.AnalyticsEvents(), e => Assert.Empty(e.Parameters));
        // Three calls give three log lines and three events, unlike LogDoneEvent, where a repeat
        // gives neither.
        Assert.Equal(3, host.LogLines.Count(line => line == "Error: COUNTTheme_4"));
    }

    /// <summary>
    /// The step row's key holds only the number: step 3 with "bunny" is marked as "step3". A click
    /// writes its marker too, but still sends both events.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsManager>, string, int> MarkerCases => new()
    {
        // operation, its marker key, events after two calls
        { "pass tutorial", a => a.LogPassTutorialEvent("tutorial_1"), "tutorial_1", 1 },
        { "next step", a => a.LogNextStepEvent(3, "bunny"), "step3", 1 },
        { "click (marker never read)", a => a.LogClickEvent("shop"), "shop", 2 },
    };

    [Theory]
    [MemberData(nameof(MarkerCases))]
    public void Marked_events_follow_their_marker_rule(string operation, Action<AnalyticsManager> call, string marker, int events)
    {
        using var host = new ServicesHost();
        var analytics = host.Add<AnalyticsManager>();

        call(analytics);
        call(analytics);

        // The operation text serves only as the failure message that names the row.
        Assert.True(host.Host.Settings.HasKey(marker), operation);
        Assert.Equal(events, host.AnalyticsEvents().Count);
    }

    [Fact]
    public void Named_events_build_their_names_and_parameters()
    {
        using var host = new ServicesHost();
        var analytics = host.Add<AnalyticsManager>();

        analytics.LogCategorySelectEvent("animals", "free");
        analytics.LogNextStepEvent(2, "bunny");
        analytics.LogSelectSkin("mint", 4);
        analytics.LogEventInGame("shop_open", "source", "menu");

        // Each event is flattened to its name and its parameters. The second argument goes into
        // the event name for categories ("free" gives category_free_select) and for steps, while a
        // skin's two arguments are joined into one value, mint_4.
        Assert.Equal(
            ["category_free_select category=animals", "step_complete_bunny step=2", "select_skin skin=mint_4", "shop_open source=menu"],
            host.AnalyticsEvents().Select(e => e.Name + " " + string.Join(",", e.Parameters.Select(p => $"{p.Name}={p.Value}"))));
        Assert.Contains("Error: ======SELECT CATEGORY free animals", host.LogLines);
    }
}
