// EventStore: the collected analytics in one SQLite file, one row per event. An event is keyed by
// its install and its id, so a batch that arrives twice (sent again after a kill came before its
// acknowledgement) is kept once. Times are stored as ISO-8601 UTC text, which sorts as time does.
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DivavAro.Tools.LiveOps;

internal sealed class EventStore
{
    /// <summary>A gap between two events of one install longer than this starts a new session.</summary>
    public static readonly TimeSpan SessionGap = TimeSpan.FromMinutes(30);

    /// <summary>The tutorial steps in the order a new player meets them.</summary>
    public static readonly string[] TutorialSteps = ["select_wish_tutorial", "tear_tutorial", "open_all_tutorial"];

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly string _connection;

    public EventStore(string path)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        using var connection = Open();
        Execute(connection, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS events (
                install_id TEXT NOT NULL,
                event_id TEXT NOT NULL,
                name TEXT NOT NULL,
                time TEXT NOT NULL,
                parameters TEXT NOT NULL,
                placement TEXT,
                received_at TEXT NOT NULL,
                PRIMARY KEY (install_id, event_id));
            CREATE INDEX IF NOT EXISTS events_by_time ON events (time);
            CREATE TABLE IF NOT EXISTS drops (
                install_id TEXT NOT NULL,
                received_at TEXT NOT NULL,
                dropped INTEGER NOT NULL);
            """);
    }

    /// <summary>Keeps the batch in one transaction; returns how many of its events were new.</summary>
    public int Store(EventBatch batch, DateTimeOffset receivedAt)
    {
        ArgumentNullException.ThrowIfNull(batch);
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT OR IGNORE INTO events (install_id, event_id, name, time, parameters, placement, received_at)
            VALUES ($install, $id, $name, $time, $parameters, $placement, $received)
            """;
        var install = insert.Parameters.Add("$install", SqliteType.Text);
        var id = insert.Parameters.Add("$id", SqliteType.Text);
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        var time = insert.Parameters.Add("$time", SqliteType.Text);
        var parameters = insert.Parameters.Add("$parameters", SqliteType.Text);
        var placement = insert.Parameters.Add("$placement", SqliteType.Text);
        insert.Parameters.AddWithValue("$received", Text(receivedAt));
        install.Value = batch.InstallId;
        int added = 0;
        foreach (var entry in batch.Events)
        {
            id.Value = entry.Id;
            name.Value = entry.Name;
            time.Value = Text(entry.Time);
            parameters.Value = entry.ParametersJson;
            placement.Value = (object?)entry.Placement ?? DBNull.Value;
            added += insert.ExecuteNonQuery();
        }
        if (batch.Dropped > 0)
        {
            using var drops = connection.CreateCommand();
            drops.CommandText = "INSERT INTO drops (install_id, received_at, dropped) VALUES ($install, $received, $dropped)";
            drops.Parameters.AddWithValue("$install", batch.InstallId);
            drops.Parameters.AddWithValue("$received", Text(receivedAt));
            drops.Parameters.AddWithValue("$dropped", batch.Dropped);
            drops.ExecuteNonQuery();
        }
        transaction.Commit();
        return added;
    }

    /// <summary>How often each event name occurs on the UTC day <paramref name="day"/>, most frequent first.</summary>
    public IReadOnlyList<(string Name, long Count)> CountsOn(DateOnly day)
    {
        using var connection = Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT name, COUNT(*) FROM events WHERE time >= $from AND time < $to GROUP BY name ORDER BY COUNT(*) DESC, name";
        AddDay(query, day, day);
        var counts = new List<(string, long)>();
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            counts.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        return counts;
    }

    /// <summary>Sessions per UTC day from <paramref name="from"/> to <paramref name="to"/>: runs of one
    /// install's events with no gap over <see cref="SessionGap"/>, counted on the day they start.</summary>
    public IReadOnlyList<(DateOnly Day, int Sessions)> SessionsPerDay(DateOnly from, DateOnly to)
    {
        using var connection = Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT install_id, time FROM events WHERE time >= $from AND time < $to ORDER BY install_id, time";
        AddDay(query, from, to);
        var perDay = Days(from, to).ToDictionary(day => day, _ => 0);
        string? install = null;
        DateTimeOffset last = default;
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            var time = DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            if (reader.GetString(0) != install || time - last > SessionGap)
            {
                perDay[DateOnly.FromDateTime(time.UtcDateTime)]++;
            }
            install = reader.GetString(0);
            last = time;
        }
        return [.. perDay.Select(pair => (pair.Key, pair.Value))];
    }

    /// <summary>Installs seen at all, then installs that reached each tutorial step.</summary>
    public IReadOnlyList<(string Step, long Installs)> TutorialFunnel()
    {
        using var connection = Open();
        var funnel = new List<(string, long)> { ("first event", Scalar(connection, "SELECT COUNT(DISTINCT install_id) FROM events", null)) };
        foreach (var step in TutorialSteps)
        {
            funnel.Add((step, Scalar(connection, "SELECT COUNT(DISTINCT install_id) FROM events WHERE name = $name", step)));
        }
        return funnel;
    }

    /// <summary>Per UTC day: games started (a theme chosen, "Theme_…") and adverts watched
    /// (interstitials closed and rewarded videos shown).</summary>
    public IReadOnlyList<(DateOnly Day, long Games, long Adverts)> AdvertsPerGame(DateOnly from, DateOnly to)
    {
        using var connection = Open();
        using var query = connection.CreateCommand();
        query.CommandText = """
            SELECT substr(time, 1, 10),
                   SUM(name LIKE 'Theme\_%' ESCAPE '\'),
                   SUM((name = 'inter_ad' AND placement = 'InterstitialAdClosedEvent') OR (name = 'reward_ad' AND placement = 'RewardedVideoAdDisplayedEvent'))
            FROM events WHERE time >= $from AND time < $to GROUP BY substr(time, 1, 10)
            """;
        AddDay(query, from, to);
        var perDay = Days(from, to).ToDictionary(day => day, _ => (0L, 0L));
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            perDay[DateOnly.ParseExact(reader.GetString(0), "yyyy-MM-dd", CultureInfo.InvariantCulture)] = (reader.GetInt64(1), reader.GetInt64(2));
        }
        return [.. perDay.Select(pair => (pair.Key, pair.Value.Item1, pair.Value.Item2))];
    }

    /// <summary>Events dropped unsent, as the installs reported them.</summary>
    public long DroppedReported()
    {
        using var connection = Open();
        return Scalar(connection, "SELECT COALESCE(SUM(dropped), 0) FROM drops", null);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Scalar(SqliteConnection connection, string sql, string? name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (name is not null)
        {
            command.Parameters.AddWithValue("$name", name);
        }
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static void AddDay(SqliteCommand command, DateOnly from, DateOnly to)
    {
        command.Parameters.AddWithValue("$from", from.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        command.Parameters.AddWithValue("$to", to.AddDays(1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    private static IEnumerable<DateOnly> Days(DateOnly from, DateOnly to)
    {
        for (var day = from; day <= to; day = day.AddDays(1))
        {
            yield return day;
        }
    }

    private static string Text(DateTimeOffset time) => time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
}
