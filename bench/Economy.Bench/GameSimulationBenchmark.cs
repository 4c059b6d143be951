// GameSimulationBenchmark: complete games of the economy simulation on the real content, one after
// another on one thread, by a returning player with each bag pack; the collection starts again
// whenever the theme is complete. Target: at least 20,000 games per second, 50 µs per game.
// Run: dotnet run -c Release --project bench/Economy.Bench -- --filter '*'
using BenchmarkDotNet.Attributes;
using DivavAro.Config;
using DivavAro.Tools;
using DivavAro.Tools.Economy;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Economy.Bench;

[MemoryDiagnoser]
[MedianColumn]
public class GameSimulationBenchmark
{
    private const int GAMES = 1000;

    private EconomyWorld _world = null!;
    private ThemePackSimulator _cells = null!;
    private ButtonModel _pack = null!;

    [Params(EButtonType.Free, EButtonType.Ads, EButtonType.Buy)]
    public EButtonType Pack { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new EconomyWorld(Repository.Content(), seed: 1);
        _cells = new ThemePackSimulator(_world, new GameSimulator(_world, new PlayTimings()));
        _pack = GameSimulator.Offer(Pack);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = GAMES, Description = "one complete game")]
    public int PlayGames() => _cells.Play(EThemeName.Theme_2, _pack, GAMES).Games.Count;
}
