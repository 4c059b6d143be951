// The platform start and the fetch of the remote values over the stand-ins, on the manual clock:
// the platform never available, a server without keys, numbers truncated and read alike for every
// key, a throttled or failed fetch, a server value in the wrong form or out of range.
using Sdk.Firebase;

namespace Game.Tests.Services;

/// <summary>
/// Runs FirebaseManager and RemoteConfigControl together in a headless host whose clock moves only
/// when a test advances it. Tests that need particular server behaviour first write the options
/// file through WriteOptions, and some also put a cached value in the settings store. Those that
/// expect a fetch then add RemoteConfigControl before FirebaseManager: a dependency check that
/// succeeds starts the fetch, and the fetched values reach both the component's fields and the
/// store. Results are read from those two places, from the log lines and from the platform's
/// CheckCount.
/// </summary>
public sealed class RemoteFetchTests
{
    /// <summary>
    /// The cached 3 is stored before the components exist, yet the field still reads 8: without the
    /// platform, not even the cache is applied.
    /// </summary>
    [Fact]
    public void With_the_platform_unavailable_the_game_runs_on_the_initial_values_whatever_was_cached()
    {
        using var host = new ServicesHost();
        WriteOptions(host, """{"firebaseApp":{"available":false}}""");
        host.Host.Settings.SetInt("time_load_startapp", 3);
        var remote = host.Add<RemoteConfigControl>();
        var firebase = host.Add<FirebaseManager>();

        // Checks stop at 60, so the run goes on for 70 seconds; a manager that kept checking would
        // show a higher count and more error lines.
        host.Headless.RunFor(70);

        Assert.Equal(60, FirebaseApp.DefaultInstance.CheckCount);
        Assert.Equal((false, false, DependencyStatus.UnavailableUpdating), (firebase.isInitialized, remote.isFirebaseInitialized, firebase.dependencyStatus));
        Assert.Equal((8, 25), (remote.time_load_startapp, remote.ads_interval_android));
        Assert.Equal(60, host.LogLines.Count(line => line == "Error: Could not resolve all Firebase dependencies: UnavailableUpdating"));
    }

    [Fact]
    public void A_server_without_keys_leaves_the_fallbacks_and_stores_all_fourteen_keys()
    {
        using var host = new ServicesHost();
        var remote = host.Add<RemoteConfigControl>();
        host.Add<FirebaseManager>();

        host.Headless.RunFor(1);

        Assert.True(remote.isFirebaseInitialized && remote.isDataFetched);
        Assert.True(remote.toast_on_off && remote.native_on_off);
        Assert.Equal(8, remote.time_load_startapp);
        var store = host.Host.Settings;
        // The key is passed again as the assertion message, so a failure names the key that was
        // not stored.
        Assert.All(RemoteConfigControlTests.Keys, row => Assert.True(store.HasKey(row.Data.Item1), row.Data.Item1));
        // The default of -1 tells a missing key apart from a stored 0; a true switch is stored as
        // 1.
        Assert.Equal(1, store.GetInt("toast_on_off", -1));
        // Keeps only the lines about the platform and the fetch, then the first four, so unrelated
        // log output cannot break the check while the order of these steps is still fixed.
        Assert.Equal(
            ["Error: Firebase is ready!", "Info: RemoteConfig configured and ready!", "Info: Fetching data...", "Info: Fetch completed successfully!"],
            host.LogLines.Where(line => line.Contains("Firebase", StringComparison.Ordinal) || line.Contains("Fetch", StringComparison.Ordinal) || line.Contains("RemoteConfig", StringComparison.Ordinal)).Take(4));
    }

    /// <summary>
    /// The cached value is 5, so each row shows whether the server's number replaced it. 12.9
    /// becomes 12 and -3.7 becomes -3, not -4; 1e12 is clamped to the largest int; text that is no
    /// number leaves 5. The last flag says whether a warning is expected, which a number out of
    /// range gets even though it is stored.
    /// </summary>
    [Theory]
    [InlineData("12.9", 12, false)]
    [InlineData("-3.7", -3, true)]
    [InlineData("3", 3, false)]
    [InlineData("\"7.5\"", 7, false)]
    [InlineData("1e12", int.MaxValue, true)]
    [InlineData("\"lots\"", 5, true)]
    public void A_server_number_is_truncated_toward_zero_and_one_in_the_wrong_form_keeps_the_cached_value(string json, int expected, bool reported)
    {
        using var host = new ServicesHost();
        // The row's text goes into the JSON unquoted, so a row with its own quotes arrives as a
        // string and one without as a number. The second key shows that a bad value does not stop
        // the others from being applied.
        WriteOptions(host, """{"remoteConfig":{"values":{"time_load_startapp":""" + json + ""","ads_interval_android":40}}}""");
        host.Host.Settings.SetInt("time_load_startapp", 5);
        var remote = host.Add<RemoteConfigControl>();
        host.Add<FirebaseManager>();

        host.Headless.RunFor(1);

        Assert.Equal((expected, 40), (remote.time_load_startapp, remote.ads_interval_android));
        Assert.Equal(expected, host.Host.Settings.GetInt("time_load_startapp"));
        Assert.Equal(reported, host.LogLines.Any(line => line.StartsWith("Warning: Remote value time_load_startapp", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Being reported and being stored are separate: -4 for time_show_collap is stored with a
    /// warning, while -1 for appOpenAds is accepted silently. Whole numbers too large for an int
    /// are clamped at either end, quoted or not, but the quoted 1e400 counts as unusable and leaves
    /// the cached 5.
    /// </summary>
    [Theory]
    [InlineData("time_show_collap", "\"7.0\"", 7, false)]
    [InlineData("time_reload_collap", "7.0", 7, false)]
    [InlineData("time_reload_collap", "99999999999999999999", int.MaxValue, true)]
    [InlineData("time_show_collap", "\"99999999999999999999\"", int.MaxValue, true)]
    [InlineData("time_show_collap", "-4", -4, true)]
    [InlineData("ads_interval_android", "-4.5", -4, true)]
    [InlineData("collap_capping", "-1e30", int.MinValue, true)]
    [InlineData("appOpenAds", "-1", -1, false)]
    [InlineData("time_reload_collap", "\"1e400\"", 5, true)]
    [InlineData("native_size", "\"two\"", 5, true)]
    public void Every_remote_number_is_read_the_same_way_and_an_unusable_one_is_reported(string key, string json, int expected, bool reported)
    {
        using var host = new ServicesHost();
        WriteOptions(host, "{\"remoteConfig\":{\"values\":{\"" + key + "\":" + json + "}}}");
        host.Host.Settings.SetInt(key, 5);
        var remote = host.Add<RemoteConfigControl>();
        host.Add<FirebaseManager>();

        host.Headless.RunFor(1);

        Assert.True(remote.isDataFetched);
        // Reads the store rather than a field, so one assertion serves whichever key the row
        // names.
        Assert.Equal(expected, host.Host.Settings.GetInt(key));
        Assert.Equal(reported, host.LogLines.Any(line => line.StartsWith("Warning: Remote value " + key + ":", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The server offers 3 and the cache holds 5, so a failed fetch that still applied its values
    /// would show. The callback must run once even on failure, while isDataFetched stays false.
    /// </summary>
    [Theory]
    [InlineData("Throttled", "Info: Fetch throttled until ")]
    [InlineData("Error", "Info: Fetch failed for unknown reason")]
    [InlineData("Canceled", "Info: Fetch canceled.")]
    public void A_failed_fetch_leaves_the_cached_values_in_force_and_writes_nothing(string outcome, string logLine)
    {
        using var host = new ServicesHost();
        WriteOptions(host, "{\"remoteConfig\":{\"values\":{\"time_load_startapp\":3},\"fetch\":\"" + outcome + "\"}}");
        host.Host.Settings.SetInt("time_load_startapp", 5);
        var remote = host.Add<RemoteConfigControl>();
        int fetchesDone = 0;
        remote.OnFetchDone = () => fetchesDone++;
        host.Add<FirebaseManager>();

        host.Headless.RunFor(2);

        Assert.Equal(1, fetchesDone);
        Assert.Equal((5, false), (remote.time_load_startapp, remote.isDataFetched));
        // This key was never cached, so its absence shows that the failed fetch did not write
        // fallbacks to the store either.
        Assert.False(host.Host.Settings.HasKey("ads_interval_android"));
        Assert.Contains(host.LogLines, line => line.StartsWith(logLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three checks fail and the fourth succeeds. Checks start one second apart from zero, so the
    /// fourth starts at 3 s and, with 0.5 s latency, answers at about 3.5 s.
    /// </summary>
    [Fact]
    public void The_platform_available_after_some_checks_starts_the_remote_configuration_then_and_stops_checking()
    {
        using var host = new ServicesHost();
        WriteOptions(host, """{"firebaseApp":{"availableAfterChecks":3,"latency":0.5},"remoteConfig":{"values":{"appOpenAds":0}}}""");
        var remote = host.Add<RemoteConfigControl>();
        var firebase = host.Add<FirebaseManager>();

        host.Headless.RunUntil(() => firebase.isInitialized, 10);
        Assert.InRange(host.Host.Time.TotalTime, 3.5, 3.6);
        // Ten more seconds would bring further checks if success did not stop them; the count must
        // stay at 4.
        host.Headless.RunFor(10);

        Assert.Equal((4, 4f), (FirebaseApp.DefaultInstance.CheckCount, firebase.time));
        Assert.Equal(0, remote.appOpenAds);
        Assert.Equal(1, host.LogLines.Count(line => line == "Info: Fetching data..."));
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("Warning", StringComparison.Ordinal));
    }

    /// <summary>
    /// With 1.5 s latency the checks started at 0 and 1 s answer at 1.5 and 2.5 s. The first answer
    /// starts a fetch that lasts until 3.5 s, so the second answer starts another while that one is
    /// pending. The values must still arrive, and no third check may start.
    /// </summary>
    [Fact]
    public void A_check_still_pending_when_the_first_succeeded_starts_a_second_fetch_that_finds_the_first_pending()
    {
        using var host = new ServicesHost();
        WriteOptions(host, """{"firebaseApp":{"latency":1.5},"remoteConfig":{"values":{"native_size":3},"latency":2}}""");
        var remote = host.Add<RemoteConfigControl>();
        host.Add<FirebaseManager>();

        host.Headless.RunFor(6);

        Assert.Equal(2, FirebaseApp.DefaultInstance.CheckCount);
        Assert.Equal(2, host.LogLines.Count(line => line == "Info: Fetching data..."));
        Assert.Contains("Info: Latest Fetch call still pending.", host.LogLines);
        Assert.Equal((3, true), (remote.native_size, remote.isDataFetched));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_checks_nothing()
    {
        using var host = new ServicesHost();
        var first = host.Add<FirebaseManager>();
        var second = host.Add<FirebaseManager>();
        host.Headless.Step();

        Assert.Same(first, FirebaseManager.instance);
        // Add returned a real reference, so this relies on the component's own equality operator,
        // which treats a destroyed component as null; Assert.Null would look at the reference and
        // fail.
        Assert.True(second == null);
        Assert.Equal(1, FirebaseApp.DefaultInstance.CheckCount);
    }

    /// <summary>
    /// Replaces the whole options file. Callers do this before adding components, so that the
    /// settings are in place when those start.
    /// </summary>
    private static void WriteOptions(ServicesHost host, string json) =>
        File.WriteAllText(host.Host.DataFolder.GetPath("Sdk", "options.json"), json);
}
