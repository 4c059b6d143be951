// ScreenFrameBenchmark: frames of the game's screens at rest, reached by the real boot: the theme
// menu, the gameplay screen with a bag waiting, and the tear tutorial a new player gets over it.
// Target: 0 bytes allocated per frame.
using BenchmarkDotNet.Attributes;

namespace Game.Bench;

[MemoryDiagnoser]
public class ScreenFrameBenchmark
{
    private BenchWorld _world = null!;

    [Params("theme menu", "gameplay", "tear tutorial")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld();
        if (Screen != "theme menu")
        {
            _world.StartRound(bags: 5, tutorialDone: Screen == "gameplay");
        }
    }

    [Benchmark(Description = "One frame of the screen at rest")]
    public void Frame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
