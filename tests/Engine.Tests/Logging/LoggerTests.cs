// The log file is best effort: a disk that cannot take it never stops the game, and the log of
// the run before survives a restart. Levels: a line below the minimum goes nowhere; a quiet
// console shows only the serious lines that the log keeps.
using Engine.Logging;

namespace Engine.Tests.Logging;

/// <summary>
/// Drives the logger through real files in a temporary folder and through a string writer that
/// stands for the console. Each test opens a log under that folder, writes lines, then compares
/// what reached the file, the console, the recent entries and the Written event. File content is
/// read after the logger is disposed, and the state of a failing file after WaitForWrites, because
/// writes may still be pending before that.
/// </summary>
public sealed class LoggerTests : IDisposable
{
    /// <summary>
    /// A fresh name for each instance, and xUnit builds one instance per test case, so cases never
    /// meet each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _console = new();

    public LoggerTests() => Directory.CreateDirectory(_folder);

    private string LogPath => Path.Combine(_folder, "Logs", "game.log");

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _console.Dispose();
    }

    [Fact]
    public void A_new_run_keeps_the_log_of_the_run_before_beside_its_own()
    {
        // The first logger is disposed before the second opens the same path, so its line is on
        // disk and the file is free to be set aside.
        using (var first = new Logger(null))
        {
            first.OpenFile(LogPath);
            first.Error("the first run crashed here");
        }
        using (var second = new Logger(null))
        {
            second.OpenFile(LogPath);
            second.Info("second run");
        }

        string previous = Path.Combine(_folder, "Logs", "game.previous.log");
        Assert.Contains("the first run crashed here", File.ReadAllText(previous), StringComparison.Ordinal);
        Assert.DoesNotContain("crashed", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.Contains("second run", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_console_with_one_warning()
    {
        // A plain file takes the name Logs, so the folder for game.log cannot be created and
        // OpenFile has to fail.
        File.WriteAllText(Path.Combine(_folder, "Logs"), "a file where the folder should be");
        using var log = new Logger(_console);

        Assert.False(log.OpenFile(LogPath));
        log.Info("still logging");

        Assert.Null(log.FilePath);
        string console = _console.ToString();
        Assert.Single(console.Split('\n'), line => line.Contains("console only", StringComparison.Ordinal));
        Assert.Contains("still logging", console, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_turns_the_file_off_after_one_warning_and_logging_goes_on()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "needs the always-full device");
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // The device opens normally and fails on writing, so this reaches the write failure and
        // not the open failure of the test above.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var log = new Logger(_console);
        log.OpenFile(LogPath);

        // Three lines, so that a warning repeated for each failed write would break the single
        // match below.
        for (int i = 0; i < 3; i++)
        {
            log.Error($"line {i}");
        }
        // FilePath becomes null only once a write has failed, so the pending writes must end
        // before it is read.
        log.WaitForWrites();

        Assert.Null(log.FilePath);
        string console = _console.ToString();
        Assert.Single(console.Split('\n'), line => line.Contains("console only", StringComparison.Ordinal));
        Assert.Contains("line 2", console, StringComparison.Ordinal);
        Assert.Equal(3, log.Recent.Count(entry => entry.Message.StartsWith("line", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(LogLevel.Debug, LogLevel.Debug, LogLevel.Debug, true, true)]
    [InlineData(LogLevel.Info, LogLevel.Debug, LogLevel.Debug, false, false)]
    [InlineData(LogLevel.Info, LogLevel.Debug, LogLevel.Info, true, true)]
    [InlineData(LogLevel.Warning, LogLevel.Debug, LogLevel.Info, false, false)]
    [InlineData(LogLevel.Info, LogLevel.Error, LogLevel.Warning, true, false)]
    [InlineData(LogLevel.Info, LogLevel.Error, LogLevel.Error, true, true)]
    [InlineData(LogLevel.Error, LogLevel.Info, LogLevel.Warning, false, false)]
    public void A_line_is_kept_from_the_minimum_level_and_shown_from_the_console_level(
        LogLevel minimum, LogLevel consoleMinimum, LogLevel level, bool kept, bool shown)
    {
        // The minimum is applied before the console level: with Error and Info, a Warning is
        // dropped although the console would take it. With Info and Error, a Warning is kept in
        // the file, the recent entries and the event, but not shown.
        using var log = new Logger(_console, minimum, consoleMinimum);
        log.OpenFile(LogPath);
        var heard = new List<string>();
        log.Written += entry => heard.Add(entry.Message);

        log.Write(level, "the line");
        // Disposed by hand so that the file is complete before it is read; the using disposes it a
        // second time, so Dispose must bear being repeated.
        log.Dispose();

        Assert.Equal(kept, log.Recent.Any(entry => entry.Message == "the line"));
        Assert.Equal(kept, heard.Contains("the line"));
        Assert.Equal(kept, File.ReadAllText(LogPath).Contains($"[{level}] the line", StringComparison.Ordinal));
        Assert.Equal(shown, _console.ToString().Contains($"[{level}] the line", StringComparison.Ordinal));
    }
}
