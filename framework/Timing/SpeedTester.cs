// SpeedTester: named stopwatches for profiling by hand; the elapsed time goes to the log.
using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Sdk.Common;

namespace Halvex;

public static class SpeedTester
{

    /// <summary>Starts a stopwatch under <paramref name="testID"/>; a running one of that id is dropped.</summary>
    public static void StartTest(string testID)
    {
        if (Running.Remove(testID))
        {
            FlowLog.Error("TestID[" + testID + "] already exist and will be overrided");
        }
        Running.Add(testID, new SpeedTestItem(testID, Stopwatch.StartNew()));
    }

    /// <summary>Stops the test and logs its elapsed seconds (whole milliseconds over 1000).</summary>
    public static void EndTest(string testID)
    {
        if (!Running.Remove(testID, out var item))
        {
            FlowLog.Error("TestID[" + testID + "] is not exist");
            return;
        }
        item.timer.Stop();
        float seconds = item.timer.ElapsedMilliseconds / 1000f;
        FlowLog.Info(string.Format(CultureInfo.InvariantCulture, "TestID[{0}] end test with {1}s", testID, seconds));
    }

    // The running stopwatches of the flow's host.
    private static Dictionary<string, SpeedTestItem> Running => HostFlow.Get<Stopwatches>().Running;

    private sealed class Stopwatches
    {
        public readonly Dictionary<string, SpeedTestItem> Running = new(StringComparer.Ordinal);
    }
}
