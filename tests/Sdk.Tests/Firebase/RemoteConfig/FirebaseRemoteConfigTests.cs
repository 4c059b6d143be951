// The remote configuration stand-in: values from the active set, then the defaults, then empty;
// a fetch that answers as the options say, with the record of the last fetch; a cache expiry that
// spares the server; values read as numbers, flags and text.
using Sdk.Firebase.RemoteConfig;

namespace Sdk.Tests.Firebase.RemoteConfig;

/// <summary>
/// Drives the remote configuration through a TempHost whose options supply the server's values,
/// latency and outcome. Options are written before DefaultInstance is first used, and a fetch ends
/// only as the test runs the host's frames, so a test can look at the state before, during and
/// after it. Fetched values stay apart until ActivateAsync puts them in force, which is why
/// fetching and activating are checked separately. ConfigValue's conversions are tested directly,
/// without a host.
/// </summary>
public sealed class FirebaseRemoteConfigTests
{
    [Fact]
    public void Fetched_values_take_over_from_the_defaults_only_once_activated()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"remoteConfig":{"values":{"a":"server","b":12.9},"latency":0.5}}""");
        var remote = FirebaseRemoteConfig.DefaultInstance;
        remote.SetDefaultsAsync(new Dictionary<string, object> { ["a"] = "default", ["c"] = true });

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Pending, remote.Info.LastFetchStatus);
        // With a latency of 0.5 s the fetch must still be open at 0.45 s and done at 0.55 s,
        // measured on the host's clock.
        temp.Headless.RunFor(0.45);
        Assert.False(fetch.IsCompleted);
        temp.Headless.RunFor(0.1);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(("default", ValueSource.DefaultValue), (remote.GetValue("a").StringValue, remote.GetValue("a").Source));

        Assert.True(Ended.Result(remote.ActivateAsync()));

        Assert.Equal(("server", ValueSource.RemoteValue), (remote.GetValue("a").StringValue, remote.GetValue("a").Source));
        Assert.Equal(12.9, remote.GetValue("b").DoubleValue);
        Assert.True(remote.GetValue("c").BooleanValue);
        // A key found in neither set yields a static value that reads as empty text, 0 and false;
        // unlike unreadable text, it does not throw.
        Assert.Equal(("", ValueSource.StaticValue, 0d, false), (remote.GetValue("d").StringValue, remote.GetValue("d").Source, remote.GetValue("d").DoubleValue, remote.GetValue("d").BooleanValue));
        Assert.Equal(LastFetchStatus.Success, remote.Info.LastFetchStatus);
        Assert.Equal(0, (remote.Info.FetchTime - temp.Headless.Host.LocalTime.GetUtcNow().UtcDateTime).TotalSeconds, 0.1);
        // The fetched set is already in force, so a second activation has nothing to change and
        // answers false.
        Assert.False(Ended.Result(remote.ActivateAsync()));
    }

    /// <summary>
    /// A canceled fetch is recorded as Failure with reason Error, like a plain error; only the task
    /// tells them apart, ending canceled instead of faulted. The lower-case "throttled" shows that
    /// the outcome is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Error", LastFetchStatus.Failure, FetchFailureReason.Error, false)]
    [InlineData("throttled", LastFetchStatus.Failure, FetchFailureReason.Throttled, false)]
    [InlineData("Canceled", LastFetchStatus.Failure, FetchFailureReason.Error, true)]
    public void A_failed_fetch_ends_its_task_and_leaves_the_values_alone(string outcome, LastFetchStatus status, FetchFailureReason reason, bool canceled)
    {
        using var temp = new TempHost();
        temp.WriteOptions($$$"""{"remoteConfig":{"values":{"a":1},"fetch":"{{{outcome}}}","throttleSeconds":60}}""");
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        temp.Headless.RunFor(0.6);

        Assert.Equal((canceled, !canceled), (fetch.IsCanceled, fetch.IsFaulted));
        Assert.Equal((status, reason), (remote.Info.LastFetchStatus, remote.Info.LastFetchFailureReason));
        Assert.False(Ended.Result(remote.ActivateAsync()));
        Assert.Equal(ValueSource.StaticValue, remote.GetValue("a").Source);
        // The 60 s throttle starts during the 0.6 s run, so more than 50 s must remain; for the
        // other outcomes the end time must not lie that far ahead.
        Assert.Equal(reason == FetchFailureReason.Throttled, remote.Info.ThrottledEndTime > temp.Headless.Host.LocalTime.GetUtcNow().UtcDateTime.AddSeconds(50));
    }

    [Fact]
    public void A_throttle_beyond_the_calendar_still_ends_the_fetch()
    {
        using var temp = new TempHost();
        // 1e30 seconds is far more than a DateTime can hold, so the end time is capped at
        // DateTime.MaxValue; an overflow here would keep the fetch from ending as it should.
        temp.WriteOptions("""{"remoteConfig":{"fetch":"Throttled","throttleSeconds":1e30}}""");
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        temp.Headless.RunFor(0.6);

        Assert.True(fetch.IsFaulted);
        Assert.Equal(DateTime.MaxValue, remote.Info.ThrottledEndTime);
    }

    [Fact]
    public void A_fetch_within_the_cache_expiry_does_not_ask_the_server()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"remoteConfig":{"latency":2}}""");
        var remote = FirebaseRemoteConfig.DefaultInstance;
        remote.FetchAsync(TimeSpan.Zero);
        temp.Headless.RunFor(2.05);
        var fetchTime = remote.Info.FetchTime;

        // The last fetch is moments old, well within the hour, so this one completes in a single
        // frame despite the 2 s latency. The zero expiry below accepts no cached age and starts a
        // real fetch, which is still pending one frame later.
        var cached = remote.FetchAsync(TimeSpan.FromHours(1));
        temp.Headless.Step();
        var fresh = remote.FetchAsync(TimeSpan.Zero);
        temp.Headless.Step();

        Assert.True(cached.IsCompletedSuccessfully);
        Assert.Equal(fetchTime, remote.Info.FetchTime);
        Assert.False(fresh.IsCompleted);
        Assert.Equal(LastFetchStatus.Pending, remote.Info.LastFetchStatus);
    }

    /// <summary>
    /// A null means that reading throws FormatException. "12.9" has no whole-number reading rather
    /// than being cut to 12, "1" and "0" read as both numbers and flags, and "NaN" and the
    /// overflowing "1e999" are refused because a number must be finite.
    /// </summary>
    [Theory]
    [InlineData("12.9", 12.9, null, true)]
    [InlineData("-3.7", -3.7, null, true)]
    [InlineData("1", 1.0, true, false)]
    [InlineData("0", 0.0, false, false)]
    [InlineData("TRUE", null, true, true)]
    [InlineData("off", null, false, true)]
    [InlineData("lots", null, null, true)]
    [InlineData("NaN", null, null, true)]
    [InlineData("1e999", null, null, true)]
    public void A_value_reads_as_the_kinds_its_text_allows(string text, double? number, bool? flag, bool notWhole)
    {
        var value = new ConfigValue(text, ValueSource.RemoteValue);

        Assert.Equal(number, Try(() => value.DoubleValue));
        Assert.Equal(flag, Try(() => value.BooleanValue));
        Assert.Equal(notWhole, Try(() => value.LongValue) is null);
    }

    [Fact]
    public void A_server_value_that_is_not_a_number_text_or_flag_is_left_out_with_a_warning()
    {
        using var temp = new TempHost();
        // Three warnings are due: one each for the array and the null, and one for the unknown
        // outcome "never". The fetch still succeeds, since "c" arrives.
        temp.WriteOptions("""{"remoteConfig":{"values":{"a":[1],"b":null,"c":"ok"},"latency":0,"fetch":"never"}}""");
        var warnings = temp.CollectWarnings();
        var remote = FirebaseRemoteConfig.DefaultInstance;

        remote.FetchAsync(TimeSpan.Zero);
        temp.Headless.Step();
        remote.ActivateAsync();

        Assert.Equal(["", "", "ok"], new[] { "a", "b", "c" }.Select(key => remote.GetValue(key).StringValue));
        Assert.Equal(3, warnings.Count);
    }

    /// <summary>
    /// Turns only FormatException into null, so another exception fails the test. The struct
    /// constraint makes T? a Nullable, which keeps "unreadable" distinct from 0 or false.
    /// </summary>
    private static T? Try<T>(Func<T> read) where T : struct
    {
        try
        {
            return read();
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
