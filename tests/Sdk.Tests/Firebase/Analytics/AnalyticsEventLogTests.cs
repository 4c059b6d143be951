// The analytics stand-in writes one ordered JSON line per event, with an id of its own, to its file
// and the log, from any thread.
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Sdk.Firebase.Analytics;

namespace Sdk.Tests.Firebase.Analytics;

/// <summary>
/// Checks the event log at two levels. FormatLine is called directly with a fixed time and id, so
/// whole lines compare as text, while the other tests send events through FirebaseAnalytics or
/// Append and parse the file afterwards. Writing happens in the background, so the tests that read
/// the file first wait for pending writes.
/// </summary>
public sealed class AnalyticsEventLogTests
{
    /// <summary>
    /// The seven-hour offset makes local and UTC time differ: 12:30:05.250 must come out as
    /// 05:30:05.250Z, so a line that kept the local hour would fail.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2025, 3, 4, 12, 30, 5, 250, TimeSpan.FromHours(7));

    /// <summary>
    /// Numbers stay bare (0.0015), text is quoted with its inner quotes escaped, Vietnamese letters
    /// are written as they are, and an event without parameters still carries an empty array.
    /// </summary>
    public static TheoryData<string, Parameter[], string> Lines => new()
    {
        { "Theme_4", [], """{"timestamp":"2025-03-04T05:30:05.250Z","name":"Theme_4","parameters":[],"id":"e1"}""" },
        {
            "banner_ad",
            [new("placement", "banner_load_fail"), new("error", "No fill \"503\"")],
            """{"timestamp":"2025-03-04T05:30:05.250Z","name":"banner_ad","parameters":[{"name":"placement","value":"banner_load_fail"},{"name":"error","value":"No fill \"503\""}],"id":"e1"}"""
        },
        {
            "ad_impression",
            [new("value", 0.0015), new("currency", "USD"), new("ad_format", "INTER")],
            """{"timestamp":"2025-03-04T05:30:05.250Z","name":"ad_impression","parameters":[{"name":"value","value":0.0015},{"name":"currency","value":"USD"},{"name":"ad_format","value":"INTER"}],"id":"e1"}"""
        },
        { "vi", [new("text", "Bộ sưu tập")], """{"timestamp":"2025-03-04T05:30:05.250Z","name":"vi","parameters":[{"name":"text","value":"Bộ sưu tập"}],"id":"e1"}""" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_holds_the_utc_timestamp_the_name_and_the_parameters_in_order(string name, Parameter[] parameters, string expected) =>
        Assert.Equal(expected, AnalyticsEventLog.FormatLine(Noon, name, parameters, "e1"));

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_number_parameter_must_be_finite(double value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Parameter("value", value));

    [Fact]
    public void Events_go_to_the_data_folder_file_and_the_log()
    {
        using var host = new TempHost();
        var logged = new List<string>();
        host.Host.Log.Written += entry => logged.Add(entry.Message);

        FirebaseAnalytics.LogEvent("open_all_tutorial");
        FirebaseAnalytics.LogEvent("inter_ad", new Parameter("placement", "InterstitialAdClosedEvent"), new Parameter("error", ""));
        // Reading before the writer has drained could find fewer than two lines.
        host.Host.FileWrites.WaitForWrites();

        string[] lines = File.ReadAllLines(Path.Combine(host.DataDirectory, "Sdk", "analytics-events.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.Equal(["open_all_tutorial", "inter_ad"], lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()));
        // EndsWith leaves room for a prefix in the log message but demands the file's exact line,
        // id included.
        Assert.Contains(logged, message => message.EndsWith(lines[1], StringComparison.Ordinal));
    }

    [Fact]
    public void Lines_written_from_many_threads_never_interleave()
    {
        string folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var log = new Logger(null);
        var events = new AnalyticsEventLog(Path.Combine(folder, "events.jsonl"), log, TimeProvider.System, new BackgroundWriter());

        // The 2000-character payload makes every line long, so that overlapping writes would show
        // up as JSON that does not parse.
        Parallel.For(0, 400, i => events.Append("event_" + i, [new Parameter("payload", new string('x', 2000)), new Parameter("i", i)]));
        events.WaitForWrites();

        // Threads append in any order, so the numbers are sorted first; comparing them with 0 to
        // 399 then catches a lost line as well as a doubled one.
        var indices = File.ReadAllLines(events.FilePath)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters")[1].GetProperty("value").GetInt32())
            .Order();
        Assert.Equal(Enumerable.Range(0, 400), indices);
        Directory.Delete(folder, recursive: true);
    }
}
