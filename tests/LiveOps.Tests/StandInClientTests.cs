// The game's stand-ins as the development server's clients: the remote values come from its
// values file, and the logged events end up as rows of its database under the install's id.
using Engine.Hosting;
using Microsoft.Data.Sqlite;
using Sdk.Common;
using Sdk.Firebase.Analytics;
using Sdk.Firebase.RemoteConfig;
using Sdk.Tests.Http;

namespace LiveOps.Tests;

public sealed class StandInClientTests
{
    [Fact]
    public void The_stand_ins_fetch_the_values_file_and_deliver_their_events_to_the_database()
    {
        using var server = new RunningServer("""{"time_load_startapp":3,"toast_on_off":false}""");
        string data = Path.Combine(server.Folder, "game");
        Directory.CreateDirectory(Path.Combine(data, "Sdk"));
        File.WriteAllText(Path.Combine(data, Path.Combine(SdkOptions.FilePath)), $$$"""
            {"remoteConfig": {"url": "{{{new Uri(server.Address, "/remote-config")}}}"},
             "analytics": {"endpoint": "{{{new Uri(server.Address, "/events")}}}", "sendDelay": 1}}
            """);
        using var headless = new HeadlessHost(data);
        var remote = FirebaseRemoteConfig.DefaultInstance;
        var delivery = FirebaseAnalytics.Delivery!;

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Network.Settle(headless, remote.Server!.Calls);
        remote.ActivateAsync();
        // The delivery's first look at the queue, at its start, ends before the game logs anything.
        Network.Settle(headless, delivery.Calls);
        FirebaseAnalytics.LogEvent("select_wish_tutorial");
        FirebaseAnalytics.LogEvent("Theme_3");
        headless.RunFor(1.05);
        Network.Settle(headless, delivery.Calls);

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal((3, false), ((int)remote.GetValue("time_load_startapp").DoubleValue, remote.GetValue("toast_on_off").BooleanValue));
        Assert.Equal([("select_wish_tutorial", headless.Host.DeviceId), ("Theme_3", headless.Host.DeviceId)], Rows(server.DatabasePath));
    }

    private static List<(string Name, string Install)> Rows(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT name, install_id FROM events ORDER BY time, rowid";
        using var reader = query.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }
        return rows;
    }
}
