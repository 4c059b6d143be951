// The analytics queue file: an append hands its line to the background writer and returns, even
// while the delivery holds the file; whatever reads or rewrites the file sees every line appended
// before it, in order, and no line lands twice or goes missing.
using System.Diagnostics;
using Engine.Logging;
using Engine.Storage;
using Sdk.Firebase.Analytics;

namespace Sdk.Tests.Firebase.Analytics;

public sealed class EventQueueTests : IDisposable
{
    // Only bounds a test that would otherwise hang; a passing append takes no time at all.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly Logger _log = new(null);

    public EventQueueTests() => Directory.CreateDirectory(_folder);

    private string QueuePath => Path.Combine(_folder, "events.jsonl");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task An_append_returns_while_the_delivery_holds_the_file()
    {
        var token = TestContext.Current.CancellationToken;
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes are made on POSIX systems only");
        MakePipe(QueuePath);
        var queue = new EventQueue(QueuePath, _log, new BackgroundWriter());

        // Reading a pipe, the delivery holds the file until the test has written to the pipe and closed it.
        var read = Task.Run(() => queue.Peek(10), token);
        await using (var held = new FileStream(QueuePath, FileMode.Open, FileAccess.Write))
        {
            // Throws TimeoutException when the append waits for the delivery to let go of the file.
            await Task.Run(() => queue.Append("logged_meanwhile"), token).WaitAsync(HangGuard, token);
            held.Write("queued\n"u8);
        }

        Assert.Equal(["queued"], await read);
        Assert.Equal("logged_meanwhile\n", File.ReadAllText(QueuePath));
        queue.WaitForWrites();
    }

    // The file holds "old"; e0, e1 and e2 are appended while the writer is busy with an earlier write.
    public static TheoryData<string, int, string, string[]> HeldBackAppends => new()
    {
        { "peek", 2, "old,e0", ["old", "e0", "e1", "e2"] },
        { "peek", 10, "old,e0,e1,e2", ["old", "e0", "e1", "e2"] },
        { "remove", 2, "", ["e1", "e2"] },
        { "trim", 1, "3", ["e2"] },
        { "trim", 10, "0", ["old", "e0", "e1", "e2"] },
    };

    [Theory]
    [MemberData(nameof(HeldBackAppends))]
    public void Reads_and_removals_count_the_lines_still_waiting_for_the_writer(string operation, int count, string answer, string[] left)
    {
        File.WriteAllText(QueuePath, "old\n");
        var writer = new BackgroundWriter();
        using var busy = new ManualResetEventSlim();
        writer.Enqueue(() => { busy.Wait(); return null; }, static _ => { });
        var queue = new EventQueue(QueuePath, _log, writer);
        try
        {
            foreach (string line in new[] { "e0", "e1", "e2" })
            {
                queue.Append(line);
            }
            Assert.Equal(["old"], File.ReadAllLines(QueuePath));

            Assert.Equal(answer, operation switch
            {
                "peek" => string.Join(",", queue.Peek(count)),
                "remove" => Removed(queue, count),
                _ => queue.TrimTo(count).ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
            Assert.Equal(left, File.ReadAllLines(QueuePath));
        }
        finally
        {
            busy.Set();
        }

        queue.WaitForWrites();
        Assert.Equal(left, File.ReadAllLines(QueuePath));
    }

    [Fact]
    public async Task Lines_appended_while_the_delivery_takes_batches_arrive_once_each_and_in_order()
    {
        var queue = new EventQueue(QueuePath, _log, new BackgroundWriter());
        string[] logged = [.. Enumerable.Range(0, 2000).Select(i => "e" + i)];
        var received = new List<string>();

        var appending = Task.Run(() =>
        {
            foreach (string line in logged)
            {
                queue.Append(line);
            }
        }, TestContext.Current.CancellationToken);
        while (true)
        {
            bool appendingDone = appending.IsCompleted;
            var batch = queue.Peek(50);
            received.AddRange(batch);
            queue.RemoveFront(batch.Count);
            if (appendingDone && batch.Count == 0)
            {
                break;
            }
        }
        await appending;
        queue.WaitForWrites();

        Assert.Equal(logged, received);
        Assert.Empty(File.ReadAllLines(QueuePath));
    }

    [Fact]
    public void Lines_the_disk_refuses_are_reported_in_the_log()
    {
        // A folder where the file belongs refuses every write, as a full or read-only disk does.
        Directory.CreateDirectory(QueuePath);
        var queue = new EventQueue(QueuePath, _log, new BackgroundWriter());

        queue.Append("e0");
        queue.WaitForWrites();

        Assert.Contains(_log.Recent, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(QueuePath, StringComparison.Ordinal));
    }

    private static string Removed(EventQueue queue, int count)
    {
        queue.RemoveFront(count);
        return "";
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
