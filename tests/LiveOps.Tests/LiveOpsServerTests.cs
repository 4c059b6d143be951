// The development server: the values file served with its entity tag and read again when it
// changes (a half-saved edit keeps the last good values), batches stored one row per event and
// once each, unusable batches refused whole, and the page of today's events with its charts.
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using DivavAro.Tools.LiveOps;

namespace LiveOps.Tests;

/// <summary>
/// Tests the server mostly over HTTP, each test with its own RunningServer and so its own folder,
/// database and port. That server's clock stands at noon UTC on 2030-01-15, which is why events
/// dated that day count as today's. To see what was really written, tests open a second EventStore
/// on the same database file; the chart test stores through it directly and sends no request.
/// Batch, Post, Get and Event build the inputs.
/// </summary>
public sealed class LiveOpsServerTests
{
    private static CancellationToken Token => TestContext.Current.CancellationToken;

    [Fact]
    public async Task The_values_are_served_with_a_tag_that_answers_304_until_the_file_changes()
    {
        using var server = new RunningServer("""{"time_load_startapp":3}""");

        using var first = await server.Client.GetAsync("/remote-config", Token);
        var tag = first.Headers.ETag!;
        using var unchanged = await Get(server, tag);
        // The new text is exactly as long as the old one, so a check of the file's size alone
        // would miss this change.
        File.WriteAllText(server.ValuesPath, """{"time_load_startapp":4}""");
        using var changed = await Get(server, tag);
        File.WriteAllText(server.ValuesPath, """{"time_load_startapp":""");
        // Sends the tag of the version holding 4. A 304 therefore shows that this version is still
        // the current one, although the file now holds cut-off JSON.
        using var halfSaved = await Get(server, changed.Headers.ETag!);

        Assert.Equal("""{"time_load_startapp":3}""", await first.Content.ReadAsStringAsync(Token));
        Assert.Equal(HttpStatusCode.NotModified, unchanged.StatusCode);
        Assert.Equal("""{"time_load_startapp":4}""", await changed.Content.ReadAsStringAsync(Token));
        Assert.NotEqual(tag, changed.Headers.ETag);
        Assert.Equal(HttpStatusCode.NotModified, halfSaved.StatusCode);
    }

    /// <summary>
    /// Null makes RunningServer write no file at all. The other two are valid JSON but not a flat
    /// object of values. In each case the server has no earlier good values to fall back on, hence
    /// 503.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1,2]")]
    [InlineData("""{"a":{"b":1}}""")]
    public async Task Without_a_usable_values_file_the_server_says_it_is_unavailable(string? values)
    {
        using var server = new RunningServer(values);

        using var answer = await server.Client.GetAsync("/remote-config", Token);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
    }

    [Fact]
    public async Task A_batch_is_stored_one_row_per_event_and_a_batch_sent_again_is_kept_once()
    {
        using var server = new RunningServer();
        string batch = Batch("install-a", 3, ("e1", "Theme_3", "2030-01-15T09:00:00.000Z", null), ("e2", "inter_ad", "2030-01-15T09:01:00.000Z", "InterstitialAdClosedEvent"));

        using var first = await Post(server, batch);
        using var again = await Post(server, batch);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (first.StatusCode, again.StatusCode));
        Assert.Equal("""{"received":2,"added":2}""", await first.Content.ReadAsStringAsync(Token));
        // "received" counts the events in the body, "added" only the new rows, so the repeat gives
        // 2 and 0 and is still answered with 200.
        Assert.Equal("""{"received":2,"added":0}""", await again.Content.ReadAsStringAsync(Token));
        var store = new EventStore(server.DatabasePath);
        Assert.Equal([("Theme_3", 1L), ("inter_ad", 1L)], store.CountsOn(new DateOnly(2030, 1, 15)));
        // Only events are recognised as repeats. The dropped count is added for each accepted
        // batch, so 3 sent twice gives 6.
        Assert.Equal(6, store.DroppedReported());
    }

    /// <summary>
    /// In order: JSON that is never closed, another schema version, no install id, events that are
    /// not an array, a second event without an id, and a timestamp that is no date. The fifth case
    /// opens with a good event, so an empty table there proves that the batch is refused whole.
    /// </summary>
    [Theory]
    [InlineData("""{"schemaVersion":1,"installId":"a","events":[{"id":"e1","name":"x","timestamp":"2030-01-15T09:00:00Z","parameters":[]}""")]
    [InlineData("""{"schemaVersion":2,"installId":"a","events":[]}""")]
    [InlineData("""{"schemaVersion":1,"events":[]}""")]
    [InlineData("""{"schemaVersion":1,"installId":"a","events":{}}""")]
    [InlineData("""{"schemaVersion":1,"installId":"a","events":[{"id":"e1","name":"x","timestamp":"2030-01-15T09:00:00Z","parameters":[]},{"name":"y","timestamp":"2030-01-15T09:00:00Z","parameters":[]}]}""")]
    [InlineData("""{"schemaVersion":1,"installId":"a","events":[{"id":"e1","name":"x","timestamp":"yesterday","parameters":[]}]}""")]
    public async Task A_batch_that_is_not_usable_whole_is_refused_and_nothing_of_it_is_stored(string batch)
    {
        using var server = new RunningServer();

        using var answer = await Post(server, batch);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(new EventStore(server.DatabasePath).CountsOn(new DateOnly(2030, 1, 15)));
    }

    [Fact]
    public async Task The_page_counts_todays_events_by_name_and_shows_the_charts()
    {
        using var server = new RunningServer();
        // e1 and e2 make the count of 2, e3 carries markup that the page must escape, and e4 lies
        // one day before the server's today, so it must not appear.
        using var posted = await Post(server, Batch("install-a", 0,
            ("e1", "Theme_3", "2030-01-15T09:00:00.000Z", null),
            ("e2", "Theme_3", "2030-01-15T10:00:00.000Z", null),
            ("e3", "<b>odd</b>", "2030-01-15T10:00:00.000Z", null),
            ("e4", "Theme_5", "2030-01-14T10:00:00.000Z", null)));

        string page = await server.Client.GetStringAsync("/", Token);
        var pictures = await Task.WhenAll(new[] { "sessions", "tutorial", "adverts" }.Select(name => server.Client.GetByteArrayAsync($"/plots/{name}.png", Token)));

        Assert.Contains("<td>Theme_3</td><td class=\"n\">2</td>", page, StringComparison.Ordinal);
        Assert.Contains("&lt;b&gt;odd&lt;/b&gt;", page, StringComparison.Ordinal);
        Assert.DoesNotContain("Theme_5", page, StringComparison.Ordinal);
        // Compares the first four bytes with the start of the PNG signature, which tells a picture
        // from an error text.
        Assert.All(pictures, picture => Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, picture[..4]));
    }

    [Fact]
    public void The_charts_count_sessions_the_tutorial_funnel_and_adverts_per_game()
    {
        using var server = new RunningServer();
        var store = new EventStore(server.DatabasePath);
        var day = new DateOnly(2030, 1, 15);
        // Install a pauses for 74 minutes between 09:46 and 11:00, which starts a second session;
        // its gaps of up to 20 minutes do not.
        store.Store(new EventBatch("a", 0, [
            Event("a1", "select_wish_tutorial", "2030-01-15T09:00:00Z"),
            Event("a2", "tear_tutorial", "2030-01-15T09:20:00Z"),
            Event("a3", "Theme_2", "2030-01-15T09:40:00Z"),
            Event("a4", "inter_ad", "2030-01-15T09:45:00Z", "InterstitialAdClosedEvent"),
            Event("a5", "inter_ad", "2030-01-15T09:45:00Z", "InterstitialAdClosedEvent_complete"),
            Event("a6", "reward_ad", "2030-01-15T09:46:00Z", "RewardedVideoAdDisplayedEvent"),
            Event("a7", "Theme_3", "2030-01-15T11:00:00Z"),
        ]), RunningServer.Now);
        // A batch belongs to one install, so b needs its own. Its two events span midnight 20
        // minutes apart and form one session, counted on the 14th, where it began.
        store.Store(new EventBatch("b", 0, [Event("b1", "select_wish_tutorial", "2030-01-14T23:50:00Z"), Event("b2", "Theme_2", "2030-01-15T00:10:00Z")]), RunningServer.Now);

        Assert.Equal([(day.AddDays(-1), 1), (day, 2)], store.SessionsPerDay(day.AddDays(-1), day));
        // Counts installs, not events, and over all days: b's select_wish_tutorial is from the
        // 14th. A step nobody reached is listed with 0.
        Assert.Equal([("first event", 2L), ("select_wish_tutorial", 2L), ("tear_tutorial", 1L), ("open_all_tutorial", 0L)], store.TutorialFunnel());
        // The 14th has no Theme event and no advert, yet it keeps its row, with zeros.
        Assert.Equal([(day.AddDays(-1), 0L, 0L), (day, 3L, 2L)], store.AdvertsPerGame(day.AddDays(-1), day));
    }

    private static StoredEvent Event(string id, string name, string time, string? placement = null) =>
        new(id, name, DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture), "[]", placement);

    /// <summary>
    /// Texts go into the JSON unescaped, so they must hold no quotes or backslashes. A null
    /// placement leaves the parameters array empty.
    /// </summary>
    private static string Batch(string install, long dropped, params (string Id, string Name, string Time, string? Placement)[] events)
    {
        var entries = events.Select(entry => $$"""{"id":"{{entry.Id}}","name":"{{entry.Name}}","timestamp":"{{entry.Time}}","parameters":[{{(entry.Placement is null ? "" : $$"""{"name":"placement","value":"{{entry.Placement}}"}""")}}]}""");
        return $$"""{"schemaVersion":1,"installId":"{{install}}","dropped":{{dropped}},"events":[{{string.Join(",", entries)}}]}""";
    }

    private static Task<HttpResponseMessage> Post(RunningServer server, string body) =>
        server.Client.PostAsync("/events", new StringContent(body, Encoding.UTF8, "application/json"), Token);

    /// <summary>
    /// Builds the request by hand because the tag has to travel in its If-None-Match header.
    /// </summary>
    private static Task<HttpResponseMessage> Get(RunningServer server, EntityTagHeaderValue tag)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "/remote-config");
        request.Headers.IfNoneMatch.Add(tag);
        return server.Client.SendAsync(request, Token);
    }
}
