// SpeedTestItem: one running profiling test of SpeedTester: its id and its running stopwatch.
using System.Diagnostics;

namespace Halvex;

public readonly record struct SpeedTestItem(string testID, Stopwatch timer);
