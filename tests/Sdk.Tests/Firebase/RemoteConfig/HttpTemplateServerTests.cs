// The remote configuration against a real server on loopback: the first fetch keeps the template
// and its entity tag, an unchanged template comes back as 304, and a server that is down, too
// slow, throttling or answering something unusable leaves the last good template in force whole.
using Sdk.Firebase.RemoteConfig;
using Sdk.Tests.Http;

namespace Sdk.Tests.Firebase.RemoteConfig;

/// <summary>
/// Runs the remote configuration against a LoopbackServer whose answers each test sets. HostOn
/// writes the server's address into the options of a new host, and Fetch starts a request, waits in
/// real time for the network work and runs one frame that hands the answer back. Throttling and
/// timeouts follow the host's manual clock, which moves only through RunFor. Tests about the kept
/// template look at its file or open a second host on the same data folder.
/// </summary>
public sealed class HttpTemplateServerTests
{
    private const string Template = """{"a":"server","b":12.9,"c":true}""";

    [Fact]
    public void The_first_fetch_brings_the_template_and_keeps_it_with_its_entity_tag()
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, Template, "\"v1\"");
        using var temp = HostOn(server);
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var fetch = Fetch(temp, remote);

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.True(Ended.Result(remote.ActivateAsync()));
        Assert.Equal(("server", 12.9, true), (remote.GetValue("a").StringValue, remote.GetValue("b").DoubleValue, remote.GetValue("c").BooleanValue));
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/remote-config", ""), (request.Method, request.Path, request.IfNoneMatch));
        // A new TemplateCache has nothing in memory, so what it returns was read from the data
        // folder.
        var kept = new TemplateCache(temp.Host).Read();
        Assert.Equal(("\"v1\"", "server"), (kept?.ETag, kept?.Values["a"]));
    }

    [Fact]
    public void An_unchanged_template_is_asked_for_by_its_tag_and_comes_from_the_kept_copy()
    {
        using var server = LoopbackServer.Start();
        // The 304 carries no body, so the values seen after the second fetch can only come from
        // the copy kept on disk.
        server.Answer = (context, _) => context.Request.Headers.IfNoneMatch == "\"v1\""
            ? LoopbackServer.Write(context, 304, "", "\"v1\"")
            : LoopbackServer.Write(context, 200, Template, "\"v1\"");
        string dataDirectory;
        // The folder must outlive this host, as the second one finds both the options with the
        // server's address and the kept template there.
        using (var first = HostOn(server, keepFolder: true))
        {
            dataDirectory = first.DataDirectory;
            Fetch(first, FirebaseRemoteConfig.DefaultInstance);
        }
        using var temp = new TempHost(dataDirectory);
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var fetch = Fetch(temp, remote);
        remote.ActivateAsync();

        Assert.True(fetch.IsCompletedSuccessfully);
        // The first request had no tag to send; the second sends the one the first host stored.
        Assert.Equal(["", "\"v1\""], server.Requests.Select(request => request.IfNoneMatch));
        Assert.Equal("server", remote.GetValue("a").StringValue);
        Assert.Equal(LastFetchStatus.Success, remote.Info.LastFetchStatus);
    }

    [Fact]
    public void A_server_that_is_down_leaves_the_last_good_template_active_and_says_so()
    {
        string dataDirectory;
        Uri address;
        // Leaving this block disposes the host first and then the server, so nothing listens at
        // the address when the second host asks.
        using (var server = LoopbackServer.Start())
        {
            server.Answer = (context, _) => LoopbackServer.Write(context, 200, Template, "\"v1\"");
            address = server.At("/remote-config");
            using var first = HostOn(server, keepFolder: true);
            dataDirectory = first.DataDirectory;
            Fetch(first, FirebaseRemoteConfig.DefaultInstance);
        }
        using var temp = new TempHost(dataDirectory);
        var warnings = temp.CollectWarnings();
        var remote = FirebaseRemoteConfig.DefaultInstance;
        // The first host fetched but never activated, yet the kept template is in force here
        // before a fetch: a new host starts with it active.
        Assert.Equal(ValueSource.RemoteValue, remote.GetValue("a").Source);

        var fetch = Fetch(temp, remote);

        Assert.True(fetch.IsFaulted);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (remote.Info.LastFetchStatus, remote.Info.LastFetchFailureReason));
        Assert.Equal("server", remote.GetValue("a").StringValue);
        Assert.Contains(warnings, warning => warning.Contains("cannot be reached", StringComparison.Ordinal) && warning.Contains(address.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_slower_than_the_timeout_is_given_up_on_the_hosts_clock()
    {
        using var server = LoopbackServer.Start();
        // Holds the request open until the client gives up, so that only the timeout can end the
        // fetch.
        server.Answer = (context, _) => Task.Delay(Timeout.Infinite, context.RequestAborted);
        using var temp = HostOn(server, """ "timeout": 2 """);
        var warnings = temp.CollectWarnings();
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        // The two runs straddle the 2 s timeout: still waiting at 1.9 s, given up by 2.1 s.
        temp.Headless.RunFor(1.9);
        Assert.False(fetch.IsCompleted);
        temp.Headless.RunFor(0.2);
        // The manual clock has fired the timeout, but the aborted request unwinds in real time;
        // without this wait the fetch might not have ended yet.
        Network.Settle(temp.Headless, remote.Server!.Calls);

        Assert.True(fetch.IsFaulted);
        Assert.Contains(warnings, warning => warning.Contains("did not answer within 2 s", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are truncated JSON, an array instead of an object, a single unusable value, and
    /// error statuses. One bad "b" rejects the whole answer, so "a" must not become "new", and a
    /// well-formed body does not rescue a 500.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"a\":\"new\"")]
    [InlineData(200, "[\"a\",\"new\"]")]
    [InlineData(200, "{\"a\":\"new\",\"b\":[1]}")]
    [InlineData(200, "{\"a\":\"new\",\"b\":null}")]
    [InlineData(500, "{\"a\":\"new\"}")]
    [InlineData(404, "")]
    public void An_unusable_answer_fails_the_fetch_and_changes_nothing_kept(int status, string body)
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, Template, "\"v1\"");
        using var temp = HostOn(server);
        var warnings = temp.CollectWarnings();
        var remote = FirebaseRemoteConfig.DefaultInstance;
        Fetch(temp, remote);
        remote.ActivateAsync();
        // The bytes are compared later, which also shows that the tag "v2" of the refused answer
        // did not replace "v1".
        byte[] kept = File.ReadAllBytes(KeptFile(temp));
        server.Answer = (context, _) => LoopbackServer.Write(context, status, body, "\"v2\"");

        var fetch = Fetch(temp, remote);

        Assert.True(fetch.IsFaulted);
        Assert.False(Ended.Result(remote.ActivateAsync()));
        Assert.Equal(("server", "12.9"), (remote.GetValue("a").StringValue, remote.GetValue("b").StringValue));
        Assert.Equal(kept, File.ReadAllBytes(KeptFile(temp)));
        // Warnings are collected from before the first, good fetch, so this also shows that a good
        // fetch logs none.
        Assert.Single(warnings);
    }

    [Fact]
    public void A_fault_then_a_good_answer_brings_the_template_on_the_next_fetch()
    {
        using var server = LoopbackServer.Start();
        int asked = 0;
        // Answer runs on the server's threads, hence the interlocked count. Request 1 gets the
        // 500, later ones the template.
        server.Answer = (context, _) => Interlocked.Increment(ref asked) == 1
            ? LoopbackServer.Write(context, 500, "")
            : LoopbackServer.Write(context, 200, Template, "\"v1\"");
        using var temp = HostOn(server);
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var failed = Fetch(temp, remote);
        var fetched = Fetch(temp, remote);
        remote.ActivateAsync();

        Assert.Equal((true, true), (failed.IsFaulted, fetched.IsCompletedSuccessfully));
        Assert.Equal("server", remote.GetValue("a").StringValue);
    }

    [Fact]
    public void A_throttling_server_is_not_asked_again_until_its_wait_is_over()
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) =>
        {
            context.Response.Headers.RetryAfter = "30";
            return LoopbackServer.Write(context, 429, "");
        };
        using var temp = HostOn(server);
        var remote = FirebaseRemoteConfig.DefaultInstance;

        var throttled = Fetch(temp, remote);
        Assert.Equal(FetchFailureReason.Throttled, remote.Info.LastFetchFailureReason);
        Assert.Equal(30, (remote.Info.ThrottledEndTime - temp.Host.LocalTime.GetUtcNow().UtcDateTime).TotalSeconds, 0.1);
        // Retry-After is 30 s. At 29 s the fetch fails without reaching the server; at 30.1 s the
        // next one goes out. That makes two requests for three fetches.
        temp.Headless.RunFor(29);
        var refused = Fetch(temp, remote);
        temp.Headless.RunFor(1.1);
        Fetch(temp, remote);

        Assert.Equal((true, true), (throttled.IsFaulted, refused.IsFaulted));
        Assert.Equal(2, server.Requests.Count);
    }

    /// <summary>
    /// Plain http passes only for localhost and the loopback addresses, IPv6 included; other hosts
    /// need https, and a relative address or another scheme is refused. No fetch is made, so
    /// example.com is not contacted: a refused address shows as a null Server and one warning.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/remote-config", false)]
    [InlineData("ftp://localhost/remote-config", false)]
    [InlineData("remote-config", false)]
    [InlineData("https://example.com/remote-config", true)]
    [InlineData("http://localhost:5000/remote-config", true)]
    [InlineData("http://127.0.0.1:5000/remote-config", true)]
    [InlineData("http://[::1]:5000/remote-config", true)]
    public void Only_https_or_plain_http_to_this_machine_is_asked(string url, bool asked)
    {
        using var temp = new TempHost();
        temp.WriteOptions($$$"""{"remoteConfig":{"url":"{{{url}}}"}}""");
        var warnings = temp.CollectWarnings();

        var remote = FirebaseRemoteConfig.DefaultInstance;

        Assert.Equal(asked, remote.Server is not null);
        Assert.Equal(asked ? 0 : 1, warnings.Count);
    }

    /// <summary>
    /// The extra text is bare JSON members without a leading comma, such as "timeout": 2, placed
    /// beside "url" inside remoteConfig. With three dollar signs, only triple braces interpolate,
    /// so the JSON's own braces stay literal.
    /// </summary>
    private static TempHost HostOn(LoopbackServer server, string extra = "", bool keepFolder = false)
    {
        var temp = new TempHost(keepFolder: keepFolder);
        string more = extra.Length > 0 ? "," + extra : "";
        temp.WriteOptions($$$"""{"remoteConfig":{"url":"{{{server.At("/remote-config")}}}"{{{more}}}}}""");
        return temp;
    }

    /// <summary>
    /// The zero expiry keeps the cache from answering instead of the server. Server must not be
    /// null, so the options need an accepted address. Settling steps the host by 0 s, so a fetch
    /// moves no throttle or timeout closer. The returned task may be faulted; callers check it
    /// themselves.
    /// </summary>
    private static Task Fetch(TempHost temp, FirebaseRemoteConfig remote)
    {
        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Network.Settle(temp.Headless, remote.Server!.Calls);
        return fetch;
    }

    private static string KeptFile(TempHost temp) => temp.Host.DataFolder.GetPath(TemplateCache.FilePath);
}
