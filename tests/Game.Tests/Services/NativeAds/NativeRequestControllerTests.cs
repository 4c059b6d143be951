// The native request controller and its receptions: one advert at a time to the slot that asked
// last, retries that wait 4, 8 then 8 s (2, 4, 8, 8 once an advert has loaded), SDK answers taken
// on the main thread, a filled slot never filled again, and the impression reported.
using System.Globalization;

namespace Game.Tests.Services.NativeAds;

/// <summary>
/// These tests drive one controller, which loads adverts, and slots whose receptions take them.
/// Taking an advert makes the controller request the next one, so at most one is kept in stock.
/// Timing is read from the log: TimesOf gives the moments at which a message was written, and
/// RetryWaits turns failures and requests into waits. Offline switches loading failures on and off
/// while a test runs.
/// </summary>
public sealed class NativeRequestControllerTests : IDisposable
{
    /// <summary>
    /// The tests find requests and failures by these texts, so they must stay in step with what the
    /// controller logs.
    /// </summary>
    private const string REQUEST = "===== Native Ad loaded. RequestNativeAd";
    private const string FAIL = "=== NATIVE FAIL ";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no host is shared, and Dispose
    /// closes it afterwards.
    /// </summary>
    private readonly NativeAdsHost _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Failed_loads_retry_after_4_then_8_seconds_and_after_a_load_after_2_4_8_8()
    {
        _ads.Offline = true;
        _ads.Controller();
        // With latency L, the failures fall at L, 2L + 4 and 3L + 12, and the next request at 3L +
        // 20. The run ends 0.3 s later, so three waits are complete.
        _ads.RunFor((3 * NativeAdsHost.LATENCY) + 4 + 8 + 8 + 0.3);
        var before = RetryWaits();
        _ads.Offline = false;
        _ads.RunFor(8 + NativeAdsHost.LATENCY + 0.2);
        var slot = _ads.SlotWithReception("Slot");
        _ads.Headless.StepFrames(3);
        Assert.True(slot.hasAD);
        // Clearing the log keeps the first series of failures out of the second measurement.
        _ads.Lines.Clear();
        _ads.Offline = true;

        // The failures fall at L, 2L + 2, 3L + 6, 4L + 14 and 5L + 22. The fifth has no request
        // after it yet, so four waits are measured.
        _ads.RunFor((5 * NativeAdsHost.LATENCY) + 2 + 4 + 8 + 8 + 0.3);

        Assert.Equal([4, 8, 8], before);
        Assert.Equal([2, 4, 8, 8], RetryWaits());
    }

    [Fact]
    public void Load_failures_delivered_on_the_sdk_thread_are_handled_on_the_main_thread()
    {
        _ads.Offline = true;
        _ads.Controller();

        _ads.RunFor((3 * NativeAdsHost.LATENCY) + 4 + 8 + 0.3);

        Assert.Equal(3, _ads.TimesOf(FAIL).Count);
        // This covers each logged line, not just the failures, and shows the offending message if
        // one came from another thread.
        Assert.All(_ads.Lines, line => Assert.True(line.OnMainThread, line.Message));
    }

    [Fact]
    public void An_advert_loaded_while_no_reception_waits_stays_until_one_starts_which_takes_it_at_once()
    {
        var controller = _ads.Controller();
        _ads.RunFor(5);
        Assert.True(controller.nativeLoaded && controller.CanMoveNext());
        // A single request in 5 s shows that an advert in stock stops further requests.
        Assert.Single(_ads.TimesOf(REQUEST));

        var slot = _ads.SlotWithReception("Slot");
        _ads.Headless.StepFrames(4);

        Assert.True(slot.hasAD);
        Assert.False(slot.load!.ActiveSelf);
        Assert.NotEqual("", slot.headline!.Value);
        // The second request follows from the slot taking the first advert.
        Assert.Equal(2, _ads.TimesOf(REQUEST).Count);
    }

    [Fact]
    public void Of_two_receptions_starting_in_one_frame_only_the_second_is_filled_and_the_first_waits_no_further()
    {
        _ads.Controller();
        _ads.RunFor(2);

        var first = _ads.SlotWithReception("First");
        var second = _ads.SlotWithReception("Second");
        // Ten seconds leaves time for more adverts to load, so the first slot staying empty means
        // its reception has given up, not that stock ran out.
        _ads.RunFor(10);

        Assert.False(first.hasAD);
        Assert.True(first.load!.ActiveSelf);
        Assert.True(second.hasAD);
    }

    [Fact]
    public void A_filled_slot_drops_the_next_advert_and_no_further_advert_is_asked_for()
    {
        var controller = _ads.Controller();
        var slot = _ads.SlotWithReception("Slot");
        _ads.RunFor(2);
        string headline = slot.headline!.Value;
        // The extra 2 s let the next advert arrive, so there is one in stock to offer to the
        // filled slot.
        _ads.RunFor(2);
        int requests = _ads.TimesOf(REQUEST).Count;

        // Calling this directly offers the stocked advert to a slot that already has one. It must
        // be discarded without changing the headline or causing a new request.
        controller.ProcessNative(slot, null);
        _ads.RunFor(5);

        Assert.Equal(headline, slot.headline.Value);
        Assert.Equal(requests, _ads.TimesOf(REQUEST).Count);
        Assert.False(controller.nativeLoaded || controller.CanMoveNext());
    }

    [Fact]
    public void Under_the_development_switch_a_reception_takes_its_slot_off_the_screen()
    {
        _ads.Services.Add<AdsManager>(ads => ads.isDebug = true);
        _ads.Controller();

        var slot = _ads.SlotWithReception("Slot");
        _ads.RunFor(3);

        Assert.False(slot.SceneObject.ActiveSelf);
        Assert.False(slot.hasAD);
    }

    [Fact]
    public void An_advert_on_screen_reports_one_impression_with_its_four_parameters_in_order()
    {
        _ads.Controller();
        _ads.SlotWithReception("Slot");

        _ads.RunFor(4);

        var impression = Assert.Single(_ads.Services.AnalyticsEvents(), e => e.Name == "ad_impression");
        // Names are compared as a sequence, so a changed order fails as well as a missing
        // parameter.
        Assert.Equal(["ad_source", "ad_format", "currency", "value"], impression.Parameters.Select(p => p.Name));
        Assert.Equal(["admob", "native", "USD"], impression.Parameters.Take(3).Select(p => (string)p.Value));
        // The value is 123 millionths, about 0.000123, worked out in single precision and then
        // widened. It is compared to nine decimals.
        double expected = (double)(123L * 0.000001f);
        Assert.Equal(expected, Convert.ToDouble(impression.Parameters[3].Value, CultureInfo.InvariantCulture), 9);
    }

    // The waits from each failure to the request it schedules, in whole seconds.
    private List<double> RetryWaits()
    {
        var fails = _ads.TimesOf(FAIL);
        var requests = _ads.TimesOf(REQUEST);
        // A failure with no later request gets the default 0, so its wait comes out negative and
        // is filtered away.
        return [.. fails.Select(fail => requests.FirstOrDefault(request => request > fail) - fail)
            .Where(wait => wait > 0).Select(wait => Math.Round(wait, 1))];
    }
}
