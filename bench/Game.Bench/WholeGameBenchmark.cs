// WholeGameBenchmark: whole games of a returning player, played headless on the real scenes by the
// soak's player through the pointer and the clock (theme, pack, wish, every bag, every round end
// and the payout), one game per iteration, on one running program. Besides the time of a game it
// reports the longest single frame of the measured games: with the headless renderer that is the
// game's own code, and it includes every save the game makes on the way. Target: at most 4 ms.
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using DivavAro.SaveData;
using DivavAro.Tools.Soak;

namespace Game.Bench;

[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: WarmupGames, iterationCount: MeasuredGames, invocationCount: 1)]
public class WholeGameBenchmark
{
    private const int WarmupGames = 3;
    private const int MeasuredGames = 10;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
    private readonly List<TimeSpan> _longest = [];
    private SoakSession _session = null!;
    private int _game;

    [GlobalSetup]
    public void Setup()
    {
        string content = BenchWorld.ContentDirectory;
        using (new SoakSession(_folder, content, seed: 1))
        {
            UserData.I!.IsDoneTearDurirIziTutorial = true;
            UserData.I.IsDoneOpenAllTutorial = true;
        }
        _session = new SoakSession(_folder, content, seed: 1);
    }

    [IterationSetup]
    public void StartTiming() => _session.Headless.ResetLongestStep();

    [Benchmark(Description = "One whole game of a returning player")]
    public void PlayGame() => new SoakPlayer(_session.Headless, new Random(_game++)).Play();

    [IterationCleanup]
    public void StopTiming() => _longest.Add(_session.Headless.LongestStep);

    // The last iterations are the measured games; the ones before them warmed the code up.
    [GlobalCleanup]
    public void Cleanup()
    {
        var measured = _longest.TakeLast(MeasuredGames).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// Longest frame of the game's code over {measured.Count} measured games: {measured.Max().TotalMilliseconds:F2} ms "
            + $"(per game: {string.Join(", ", measured.Select(frame => frame.TotalMilliseconds.ToString("F2", CultureInfo.InvariantCulture)))})"));
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
