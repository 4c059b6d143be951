// A simulation is reproducible: the same seed plays the same games, another seed other games.
using DivavAro.Config;
using DivavAro.Tools;
using DivavAro.Tools.Economy;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Economy.Tests;

/// <summary>
/// Plays 50 games per seed through PlayWithSeed and compares the result lists game by game, in
/// order.
/// </summary>
public sealed class SeedTests
{
    [Fact]
    public void The_same_seed_plays_the_same_games()
    {
        var first = PlayWithSeed(11);
        var again = PlayWithSeed(11);
        var other = PlayWithSeed(12);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static List<GameResult> PlayWithSeed(int seed)
    {
        // Each run gets its own world, so nothing carries over from the run before.
        using var world = new EconomyWorld(Repository.Content(), seed);
        var games = new GameSimulator(world, new PlayTimings());
        world.StartNewPlayer();
        // The spread plays all the games here, before the world is disposed.
        return [.. Enumerable.Range(0, 50).Select(_ => games.Play(ScriptedPlayer.Reference, EThemeName.Theme_2, GameSimulator.Offer(EButtonType.Free)))];
    }
}
