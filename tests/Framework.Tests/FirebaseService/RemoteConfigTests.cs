// The framework's remote-configuration facade over the stand-ins: a derived component's defaults
// and the server's values after a fetch, callbacks held until the platform is ready, a failed
// fetch tried again when the network comes back, and a component that does not start itself.
using Engine.Core;
using Framework.Tests.Support;
using Halvex;
using Halvex.FirebaseService;

namespace Framework.Tests.FirebaseService;

/// <summary>
/// Drives remote configuration from platform check to fetched values inside hosts that the tests
/// create and dispose themselves. A test writes its options first, then places a component or
/// queues a callback, and RunFor gives the start and the fetch time to finish. Outcomes are read
/// from the static services, the host's log lines and the list that TunedConfig fills on success.
/// </summary>
public sealed class RemoteConfigTests
{
    [Fact]
    public void A_derived_component_reads_the_server_values_over_its_defaults_after_the_fetch()
    {
        using var host = new FrameworkHost();
        Options(host, """{"remoteConfig":{"values":{"level":5}}}""");
        var config = Place<TunedConfig>(host);

        host.Headless.RunFor(1);

        // The server's 5 replaces the default level 1, while greeting, which the server does not
        // send, keeps its default. A single entry shows that the success handler ran once.
        Assert.Equal([(5L, "hi")], config.Fetched);
        Assert.True(FirebaseServiceManager.IsInitialized && FirebaseRemoteConfigService.IsFetchSuccess);
        Assert.False(FirebaseRemoteConfigService.IsFetching);
    }

    [Fact]
    public void Callbacks_wait_until_a_check_finds_the_platform_and_then_run_in_order()
    {
        using var host = new FrameworkHost();
        Options(host, """{"firebaseApp":{"availableAfterChecks":1}}""");
        var order = new List<int>();

        FirebaseServiceManager.CheckAndTryInit(() => order.Add(1));
        host.Headless.RunFor(1);
        Assert.Empty(order);
        // The first check found no platform, so callback 1 is still queued. This call triggers a
        // second check, which succeeds and runs 1 before 2.
        FirebaseServiceManager.CheckAndTryInit(() => order.Add(2));
        host.Headless.RunFor(1);
        // Once the platform is ready a callback runs at once, which is why no frames pass before
        // the assertion.
        FirebaseServiceManager.CheckAndTryInit(() => order.Add(3));

        Assert.Equal([1, 2, 3], order);
        Assert.Single(host.Lines, line => line.Message.StartsWith("The app platform is not available", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_fetch_is_tried_again_when_the_network_comes_back()
    {
        using var host = new FrameworkHost();
        Options(host, """{"remoteConfig":{"fetch":"Error"}}""");
        var config = Place<TunedConfig>(host);
        var checker = new SceneObject(host.Host, "Internet").AddComponent<InternetChecker>();
        host.Headless.RunFor(1);

        // The status has to drop before it rises, since the retry hangs on the network coming
        // back. The retry fails too, hence two log lines.
        checker.InternetStatus = false;
        checker.InternetStatus = true;
        host.Headless.RunFor(1);

        Assert.Empty(config.Fetched);
        Assert.Equal(2, host.Lines.Count(line => line.Message.StartsWith("The remote configuration fetch did not succeed (Failure, Error)", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_that_does_not_start_itself_fetches_nothing()
    {
        using var host = new FrameworkHost();
        var config = Place<TunedConfig>(host, autoInit: false);

        host.Headless.RunFor(1);

        Assert.Empty(config.Fetched);
        Assert.False(FirebaseRemoteConfigService.IsInitialized);
    }

    /// <summary>
    /// Has to run before the component starts, so that the options are in the host's data folder
    /// when they are needed.
    /// </summary>
    private static void Options(FrameworkHost host, string json) =>
        File.WriteAllText(host.Host.DataFolder.GetPath("Sdk", "options.json"), json);

    private static T Place<T>(FrameworkHost host, bool autoInit = true) where T : RemoteConfig, new()
    {
        var sceneObject = new SceneObject(host.Host, typeof(T).Name);
        var config = sceneObject.AddComponent<T>();
        // The flag is set after AddComponent but before the next frame, in time for the
        // component's start to read it.
        config._autoInitAtStart = autoInit;
        return config;
    }

    private sealed class TunedConfig : RemoteConfig
    {
        public List<(long Level, string Greeting)> Fetched { get; } = [];

        protected override Dictionary<string, object> GetDefaultsDic() => new() { ["level"] = 1, ["greeting"] = "hi" };

        /// <summary>
        /// Adds one entry per successful fetch, so an empty list means that none succeeded.
        /// </summary>
        protected override void FirebaseRemoteConfigService_OnFetchSuccess() =>
            Fetched.Add((FirebaseRemoteConfigService.GetValue("level").LongValue, FirebaseRemoteConfigService.GetValue("greeting").StringValue));
    }
}
