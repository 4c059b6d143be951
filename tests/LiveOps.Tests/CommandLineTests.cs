// The server's command as the README gives it, run as its own process: it listens where --urls
// says, serves the values file and stores a batch; a command line without a database is refused.
using System.Diagnostics;
using System.Text;
using DivavAro.Tools;

namespace LiveOps.Tests;

/// <summary>
/// Runs the built LiveOps.dll as a child process and judges it only from outside, by its output,
/// its HTTP answers and its exit code. Start launches it with both output streams redirected. The
/// serving test must then wait for ListeningAddress, since the port is unknown until the server
/// prints it, and ends by killing the process; the refusal test expects the process to end by
/// itself.
/// </summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Must stand in the README character for character. The test then passes the same three
    /// options with temporary paths and a free port.
    /// </summary>
    private const string DOCUMENTED = "dotnet run --project tools/LiveOps -- --values values.json --events events.db --urls http://127.0.0.1:5080";

    /// <summary>
    /// Limits one wait at a time: in ListeningAddress it starts afresh for each line read, so it
    /// doesn't bound the whole start-up.
    /// </summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private static CancellationToken Token => TestContext.Current.CancellationToken;

    [Fact]
    public async Task The_documented_command_serves_the_values_and_stores_batches()
    {
        Assert.Contains(DOCUMENTED, File.ReadAllText(Repository.Path("README.md")), StringComparison.Ordinal);
        var folder = Directory.CreateTempSubdirectory("divavaro-liveops-");
        string valuesPath = Path.Combine(folder.FullName, "values.json");
        File.WriteAllText(valuesPath, """{"time_load_startapp":3}""");
        using var process = Start("--values", valuesPath, "--events", Path.Combine(folder.FullName, "events.db"), "--urls", "http://127.0.0.1:0");
        try
        {
            var address = await ListeningAddress(process);
            using var client = new HttpClient { BaseAddress = address };

            string values = await client.GetStringAsync("/remote-config", Token);
            using var posted = await client.PostAsync("/events", new StringContent(
                """{"schemaVersion":1,"installId":"a","dropped":0,"events":[{"id":"e1","name":"Theme_2","timestamp":"2030-01-15T09:00:00Z","parameters":[]}]}""",
                Encoding.UTF8, "application/json"), Token);

            Assert.Equal("""{"time_load_startapp":3}""", values);
            Assert.Equal("""{"received":1,"added":1}""", await posted.Content.ReadAsStringAsync(Token));
        }
        finally
        {
            // The server runs until it is stopped, so it is killed even when an assertion fails.
            // Its exit is awaited before the folder goes, because a live process can still hold
            // events.db open.
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(Token);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_command_line_without_its_database_is_refused()
    {
        using var process = Start("--values", "values.json");
        // Reading to the end before waiting for the exit keeps the child from blocking on a full
        // error pipe.
        string errors = await process.StandardError.ReadToEndAsync(Token);
        await process.WaitForExitAsync(Token).WaitAsync(Hang, Token);

        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains("--events", errors, StringComparison.Ordinal);
    }

    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LiveOps.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("LiveOps did not start.");
    }

    // The server says where it listens once it is up; --urls with port 0 lets the system pick.
    private static async Task<Uri> ListeningAddress(Process process)
    {
        const string Listening = "Now listening on: ";
        // A null line means the output was closed, which ends the loop and leads to the exception.
        // The marker may stand anywhere in a line: found at index 6, the address starts at 6 + 18
        // = 24.
        while (await process.StandardOutput.ReadLineAsync(Token).AsTask().WaitAsync(Hang, Token) is { } line)
        {
            int at = line.IndexOf(Listening, StringComparison.Ordinal);
            if (at >= 0)
            {
                return new Uri(line[(at + Listening.Length)..].Trim());
            }
        }
        throw new InvalidOperationException("LiveOps ended before it listened.");
    }
}
