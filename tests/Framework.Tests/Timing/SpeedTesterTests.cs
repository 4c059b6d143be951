// The profiling stopwatches' log lines: an end, an end of nothing, and a restart.
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Timing;

/// <summary>
/// Runs named timings through the static SpeedTester and reads back the info and error lines that
/// the host collects. A name is live from StartTest until EndTest, which logs the elapsed seconds
/// and forgets it. Misuse shows up as an error line, not as an exception.
/// </summary>
public sealed class SpeedTesterTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_ended_test_logs_its_seconds_once()
    {
        SpeedTester.StartTest("load");
        SpeedTester.EndTest("load");
        SpeedTester.EndTest("load");

        // Single also proves that the second EndTest wrote no info line.
        Assert.Matches(@"^TestID\[load\] end test with \d+(\.\d+)?s$", Assert.Single(_world.Infos, line => line.StartsWith("TestID", StringComparison.Ordinal)));
        Assert.Equal(["TestID[load] is not exist"], _world.Errors);
    }

    [Fact]
    public void Starting_a_running_test_again_replaces_it()
    {
        SpeedTester.StartTest("draw");
        SpeedTester.StartTest("draw");
        SpeedTester.EndTest("draw");

        Assert.Equal(["TestID[draw] already exist and will be overrided"], _world.Errors);
        Assert.Single(_world.Infos, line => line.StartsWith("TestID[draw] end", StringComparison.Ordinal));
    }
}
