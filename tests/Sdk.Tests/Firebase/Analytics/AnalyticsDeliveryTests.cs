// Analytics delivery against a real collector on loopback: batches after the send delay, each with
// the schema version and the install id; acknowledged events leave the queue, faults and 5xx are
// retried after a doubling wait, a 4xx drops its batch, the queue is bounded oldest first, what a
// quit or a kill interrupted goes out at the next start, and nothing goes out without consent.
using System.Text.Json;
using Sdk.Firebase.Analytics;
using Sdk.Tests.Http;
using Sdk.Ump;

namespace Sdk.Tests.Firebase.Analytics;

/// <summary>
/// Sends logged events from FirebaseAnalytics over real HTTP to a LoopbackServer, while delays and
/// retries run on the host's simulated clock. A test sets the server's answer, writes options
/// through HostOn, and obtains the delivery from Started, which first flushes anything left in the
/// event file. After LogEvents it alternates Headless.RunFor, which makes timers fall due, with
/// Network.Settle, which lets the resulting calls finish. Results are read from the server's
/// recorded requests and from the queue file through Queued. Leftover events and consent answers
/// must be on disk before the delivery is first used.
/// </summary>
public sealed class AnalyticsDeliveryTests
{
    [Fact]
    public void Events_go_out_in_batches_after_the_send_delay_and_leave_the_queue_once_acknowledged()
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, "{}");
        using var temp = HostOn(server, """ "batchSize": 2 """);
        var delivery = Started(temp);

        LogEvents(3);
        // The send delay is 1 second: nothing may have left at 0.9, and everything due has left at
        // 1.1. Settling before the empty check gives a request sent too early the chance to show
        // up.
        temp.Headless.RunFor(0.9);
        Network.Settle(temp.Headless, delivery.Calls);
        Assert.Empty(server.Requests);
        temp.Headless.RunFor(0.2);
        Network.Settle(temp.Headless, delivery.Calls);

        var batches = server.Requests.Select(request => JsonDocument.Parse(request.Body).RootElement).ToList();
        // Three events with a batch size of 2 make one batch of 2 and one of 1.
        Assert.Equal([2, 1], batches.Select(batch => batch.GetProperty("events").GetArrayLength()));
        Assert.All(batches, batch => Assert.Equal((1, temp.Host.DeviceId, 0L),
            (batch.GetProperty("schemaVersion").GetInt32(), batch.GetProperty("installId").GetString(), batch.GetProperty("dropped").GetInt64())));
        Assert.Equal(["event_0", "event_1", "event_2"], batches.SelectMany(Events).Select(entry => entry.GetProperty("name").GetString()));
        Assert.Equal("POST /events", server.Requests.First().Method + " " + server.Requests.First().Path);
        Assert.Empty(Queued(temp));
    }

    [Fact]
    public void An_event_logged_during_a_send_goes_out_as_soon_as_that_send_ends()
    {
        using var server = LoopbackServer.Start();
        // Holds the server's first answer back until the test releases it, which keeps that send
        // in progress while another event is logged.
        var stall = new TaskCompletionSource();
        server.Answer = async (context, _) =>
        {
            await stall.Task.WaitAsync(context.RequestAborted);
            await LoopbackServer.Write(context, 200, "{}");
        };
        using var temp = HostOn(server);
        // A line left from an earlier run goes out at start without the send delay, which gives
        // the test a send to stall.
        File.WriteAllText(temp.Host.DataFolder.GetPath(FirebaseAnalytics.EventFilePath), """{"timestamp":"2030-01-15T09:00:00.000Z","name":"left","parameters":[],"id":"a"}""" + "\n");
        // Started is not used here because it settles the calls, and this send cannot end before
        // the stall is released.
        var delivery = FirebaseAnalytics.Delivery!;
        temp.Headless.Step(0);
        server.WaitForRequests(1);

        LogEvents(1);
        // The new event's send delay runs out while the first request is still open, so it has to
        // wait for that one.
        temp.Headless.RunFor(1.05);
        stall.SetResult();
        // The first settle ends the stalled send and the second covers the one it sets off. The
        // clock is not advanced in between, so the new event needs no further delay.
        Network.Settle(temp.Headless, delivery.Calls);
        Network.Settle(temp.Headless, delivery.Calls);

        Assert.Equal(2, server.Requests.Count);
        Assert.Empty(Queued(temp));
    }

    [Fact]
    public void A_server_error_keeps_the_batch_and_retries_after_a_doubling_wait()
    {
        using var server = LoopbackServer.Start();
        int asked = 0;
        // The first two requests get 503 and later ones 200. Answers are given on server threads,
        // hence the interlocked count.
        server.Answer = (context, _) => LoopbackServer.Write(context, Interlocked.Increment(ref asked) <= 2 ? 503 : 200, "");
        using var temp = HostOn(server);
        var delivery = Started(temp);
        LogEvents(2);
        temp.Headless.RunFor(1.05);
        Network.Settle(temp.Headless, delivery.Calls);

        // With retrySeconds at 2 the first retry is due after 2 seconds and the second after 4. So
        // 1.9 still shows 1 request and 0.2 more shows 2; then 3.8 still shows 2 and 0.2 more
        // shows 3.
        int[] seen = [.. new[] { 1.9, 0.2, 3.8, 0.2 }.Select(seconds =>
        {
            temp.Headless.RunFor(seconds);
            Network.Settle(temp.Headless, delivery.Calls);
            return server.Requests.Count;
        })];

        Assert.Equal([1, 2, 2, 3], seen);
        // The joined ids of all three requests collapse to one distinct value: a retry repeats the
        // same events under the same ids, so a collector can recognise duplicates.
        Assert.Single(server.Requests.Select(request => string.Join(",", Events(JsonDocument.Parse(request.Body).RootElement).Select(entry => entry.GetProperty("id").GetString()))).Distinct());
        Assert.Empty(Queued(temp));
    }

    [Fact]
    public void Events_logged_offline_wait_in_the_queue_and_go_out_once_the_collector_is_up()
    {
        int port;
        // Starting a server and disposing of it yields a port on which nothing listens any more.
        using (var gone = LoopbackServer.Start())
        {
            port = gone.Address.Port;
        }
        using var temp = HostOnPort(port);
        var warnings = temp.CollectWarnings();
        var delivery = Started(temp);
        LogEvents(2);
        temp.Headless.RunFor(1.05);
        Network.Settle(temp.Headless, delivery.Calls);
        Assert.Equal(2, Queued(temp).Length);
        Assert.Contains(warnings, warning => warning.Contains("cannot be reached", StringComparison.Ordinal));

        using var server = LoopbackServer.Start(port);
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, "{}");
        // The failed send is retried after 2 seconds, by which time a server is listening on the
        // same port.
        temp.Headless.RunFor(2.05);
        Network.Settle(temp.Headless, delivery.Calls);

        Assert.Equal(2, Events(JsonDocument.Parse(Assert.Single(server.Requests).Body).RootElement).Count());
        Assert.Empty(Queued(temp));
    }

    [Fact]
    public void A_batch_the_collector_refuses_is_dropped_with_a_log_line_and_not_retried()
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 400, "");
        using var temp = HostOn(server);
        var warnings = temp.CollectWarnings();
        var delivery = Started(temp);
        LogEvents(2);
        temp.Headless.RunFor(1.05);
        Network.Settle(temp.Headless, delivery.Calls);
        // Ten seconds is well past the 2 second retry wait, so a retry would show up as a second
        // request.
        temp.Headless.RunFor(10);
        Network.Settle(temp.Headless, delivery.Calls);

        Assert.Single(server.Requests);
        Assert.Empty(Queued(temp));
        Assert.Contains(warnings, warning => warning.Contains("refused", StringComparison.Ordinal) && warning.Contains("400", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_events_and_the_next_batch_reports_how_many()
    {
        using var server = LoopbackServer.Start();
        // Written by the test and read on server threads, hence the volatile access.
        bool up = false;
        server.Answer = (context, _) => LoopbackServer.Write(context, Volatile.Read(ref up) ? 200 : 503, "");
        using var temp = HostOn(server, """ "maxQueuedEvents": 3 """);
        var delivery = Started(temp);
        LogEvents(5);
        temp.Headless.RunFor(1.05);
        Network.Settle(temp.Headless, delivery.Calls);
        // Five events in a queue of 3 push out the two oldest, event_0 and event_1.
        Assert.Equal(2, delivery.Dropped);

        Volatile.Write(ref up, true);
        temp.Headless.RunFor(2.05);
        Network.Settle(temp.Headless, delivery.Calls);

        var batch = JsonDocument.Parse(server.Requests.Last().Body).RootElement;
        Assert.Equal(2, batch.GetProperty("dropped").GetInt64());
        Assert.Equal(["event_2", "event_3", "event_4"], Events(batch).Select(entry => entry.GetProperty("name").GetString()));
        // The count returns to zero once a batch that carried it has been acknowledged.
        Assert.Equal(0, delivery.Dropped);
    }

    [Fact]
    public void A_line_cut_short_by_a_kill_is_left_out_and_counted_as_dropped()
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, "{}");
        using var temp = HostOn(server);
        string queue = temp.Host.DataFolder.GetPath(FirebaseAnalytics.EventFilePath);
        // The first line is whole but has no id; the second breaks off inside its timestamp and
        // cannot be parsed.
        File.WriteAllText(queue, """{"timestamp":"2030-01-15T10:00:00.000Z","name":"kept","parameters":[]}""" + "\n" + """{"timestamp":"2030-01-1""" + "\n");
        var warnings = temp.CollectWarnings();

        var delivery = Started(temp);

        var entry = Assert.Single(Events(JsonDocument.Parse(Assert.Single(server.Requests).Body).RootElement));
        Assert.Equal("kept", entry.GetProperty("name").GetString());
        // An event stored without an id is given one of 32 characters before it is sent.
        Assert.Equal(32, entry.GetProperty("id").GetString()!.Length);
        Assert.Equal(1, delivery.Dropped);
        Assert.Single(warnings);
        Assert.Empty(Queued(temp));
    }

    /// <summary>
    /// With false the host quits before the send delay is over, so nothing has reached the server.
    /// With true a request is open when the delivery is disposed of, so the server has seen the
    /// events but never acknowledged them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_quit_or_a_kill_during_a_send_interrupts_goes_out_at_the_next_start(bool killDuringSend)
    {
        using var server = LoopbackServer.Start();
        var stall = new TaskCompletionSource();
        // The stall is never released, so these requests end only when they are aborted.
        server.Answer = (context, _) => stall.Task.WaitAsync(context.RequestAborted);
        string dataDirectory;
        // The folder is kept when this host is disposed of, because the second host opens it again
        // and finds both the options and the queue there.
        using (var first = HostOn(server, keepFolder: true))
        {
            dataDirectory = first.DataDirectory;
            var delivery = Started(first);
            LogEvents(2);
            if (killDuringSend)
            {
                first.Headless.RunFor(1.05);
                server.WaitForRequests(1);
                // Cuts off the open send; its events stay in the file because no answer came.
                delivery.Dispose();
                Network.Settle(first.Headless, delivery.Calls);
            }
            else
            {
                first.Host.Quit();
            }
        }
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, "{}");
        using var temp = new TempHost(dataDirectory);

        var again = Started(temp);

        var sent = server.Requests.Select(request => Events(JsonDocument.Parse(request.Body).RootElement).Select(entry => entry.GetProperty("id").GetString()).ToList()).ToList();
        // A kill leaves two requests, the interrupted one and its repeat; a quit leaves only the
        // one made at the next start.
        Assert.Equal(killDuringSend ? 2 : 1, sent.Count);
        // After a kill the repeat must carry the same ids as the interrupted request, in the same
        // order.
        Assert.Equal(sent[0], sent[^1]);
        Assert.Empty(Queued(temp));
        Assert.Equal(0, again.Dropped);
    }

    /// <summary>
    /// A stored refusal drops the events in either region. Without an answer the region decides: in
    /// the EEA events are kept unsent until the player answers, elsewhere they go out. A stored
    /// agreement lets them go out in the EEA.
    /// </summary>
    [Theory]
    [InlineData("Other", "false", false, false)]
    [InlineData("EEA", "false", false, false)]
    [InlineData("EEA", null, false, true)]
    [InlineData("EEA", "true", true, false)]
    [InlineData("Other", null, true, false)]
    public void Nothing_goes_out_without_consent_and_a_refusal_drops_what_waited(string region, string? answer, bool sent, bool kept)
    {
        using var server = LoopbackServer.Start();
        server.Answer = (context, _) => LoopbackServer.Write(context, 200, "{}");
        using var temp = HostOn(server, consent: $$"""{"region":"{{region}}"}""");
        if (answer is not null)
        {
            // Written before the delivery starts, so the answer is already in place when the first
            // event is logged.
            File.WriteAllText(temp.Host.DataFolder.GetPath(ConsentPlatform.AnswerFilePath), $$"""{"consent":{{answer}}}""");
        }
        var delivery = Started(temp);

        LogEvents(2);
        temp.Headless.RunFor(1.05);
        Network.Settle(temp.Headless, delivery.Calls);

        // False for both means that the events were dropped: neither sent nor left in the queue.
        Assert.Equal((sent, kept), (server.Requests.Count == 1, Queued(temp).Length == 2));
    }

    private static TempHost HostOn(LoopbackServer server, string extra = "", bool keepFolder = false, string consent = "{}") =>
        HostOnPort(server.Address.Port, extra, keepFolder, consent);

    /// <summary>
    /// The extra text is raw JSON members for the analytics section, without a leading comma;
    /// consent is a whole JSON object. The send delay of 1 second and the retry wait of 2 are what
    /// the run times in the tests are measured against.
    /// </summary>
    private static TempHost HostOnPort(int port, string extra = "", bool keepFolder = false, string consent = "{}")
    {
        var temp = new TempHost(keepFolder: keepFolder);
        string more = extra.Length > 0 ? "," + extra : "";
        temp.WriteOptions($$$"""{"analytics":{"endpoint":"http://127.0.0.1:{{{port}}}/events","sendDelay":1,"retrySeconds":2{{{more}}}},"consent":{{{consent}}}}""");
        return temp;
    }

    // The delivery of the host, once it has sent what an earlier run left.
    private static AnalyticsDelivery Started(TempHost temp)
    {
        var delivery = FirebaseAnalytics.Delivery!;
        // A step of zero seconds lets the delivery start without using up any of the delays the
        // tests measure.
        temp.Headless.Step(0);
        Network.Settle(temp.Headless, delivery.Calls);
        return delivery;
    }

    private static void LogEvents(int count)
    {
        for (int i = 0; i < count; i++)
        {
            FirebaseAnalytics.LogEvent("event_" + i, "i", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The elements belong to the parsed document, so they can be read only as long as it is not
    /// disposed of.
    /// </summary>
    private static IEnumerable<JsonElement> Events(JsonElement batch) => batch.GetProperty("events").EnumerateArray();

    private static string[] Queued(TempHost temp)
    {
        // The queue file is written in the background, so pending writes must finish before it is
        // read. A missing file or blank lines count as an empty queue.
        temp.Host.FileWrites.WaitForWrites();
        string path = temp.Host.DataFolder.GetPath(FirebaseAnalytics.EventFilePath);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Where(line => line.Length > 0)] : [];
    }
}
