// ScreenFrameBenchmark: frames of the game's screens at rest, reached by the real boot: the theme
// menu, the gameplay screen with a bag waiting, the tear tutorial a new player gets over it, and
// the stand-in app-open advert over the theme menu with the advert networks running (their
// loads, impressions and analytics events allocate when they happen, a few seconds apart).
// Target: 0 bytes allocated per frame of the screen itself.
using BenchmarkDotNet.Attributes;

namespace Game.Bench;

[MemoryDiagnoser]
public class ScreenFrameBenchmark
{
    private BenchWorld _world = null!;

    [Params("theme menu", "gameplay", "tear tutorial", "app-open advert")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld(adverts: Screen == "app-open advert");
        if (Screen is "gameplay" or "tear tutorial")
        {
            _world.StartRound(bags: 5, tutorialDone: Screen == "gameplay");
        }
    }

    [Benchmark(Description = "One frame of the screen at rest")]
    public void Frame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
