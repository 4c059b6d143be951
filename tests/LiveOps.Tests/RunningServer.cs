// RunningServer: the development server on a loopback port the system picks, over a values file
// and a database in a temporary folder that goes with it.
using DivavAro.Tools.LiveOps;
using Microsoft.AspNetCore.Builder;

namespace LiveOps.Tests;

internal sealed class RunningServer : IDisposable
{
    /// <summary>The day the server's clock stands on.</summary>
    public static readonly DateTimeOffset Now = new(2030, 1, 15, 12, 0, 0, TimeSpan.Zero);

    private readonly WebApplication _app;

    public RunningServer(string? values = "{}")
    {
        Folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (values is not null)
        {
            File.WriteAllText(ValuesPath, values);
        }
        _app = LiveOpsServer.Build(["--urls", "http://127.0.0.1:0"], ValuesPath, DatabasePath, new FixedClock(Now));
        _app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(_app.Urls.First());
        Client = new HttpClient { BaseAddress = Address };
    }

    public string Folder { get; }

    public string ValuesPath => Path.Combine(Folder, "values.json");

    public string DatabasePath => Path.Combine(Folder, "events.db");

    public Uri Address { get; }

    public HttpClient Client { get; }

    public void Dispose()
    {
        Client.Dispose();
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
