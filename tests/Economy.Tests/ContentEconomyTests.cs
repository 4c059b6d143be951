// The content's prices and offers against the pace they are tuned for: a player who watches no
// advert affords the first paid theme within 10 to 20 minutes of play, the interstitials' time
// included, whichever pack it takes, and
// every scripted player reaches every goal it can reach.
using DivavAro.Tools;
using DivavAro.Tools.Economy;

namespace Economy.Tests;

public sealed class ContentEconomyTests : IDisposable
{
    private const int Careers = 40;

    private readonly EconomyWorld _world = new(Repository.Content(), seed: 5);

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> PlayersWithoutAdverts() =>
        [.. ScriptedPlayer.All.Where(static p => !p.WatchesAdverts).Select(static p => p.Name)];

    [Theory]
    [MemberData(nameof(PlayersWithoutAdverts))]
    public void A_player_without_adverts_affords_the_first_paid_theme_in_10_to_20_minutes(string playerName)
    {
        var careers = new CareerSimulator(_world, new GameSimulator(_world, new PlayTimings()));
        var player = ScriptedPlayer.All.Single(p => p.Name == playerName);
        string goal = CareerSimulator.AffordGoal(careers.PaidThemes()[0].Theme);

        var minutes = Enumerable.Range(0, Careers).Select(_ => careers.Play(player)[goal].Minutes).ToList();

        Assert.InRange(Stats.Median(minutes), 10, 20);
    }

    [Fact]
    public void Every_scripted_player_reaches_every_goal_it_can_reach()
    {
        var careers = new CareerSimulator(_world, new GameSimulator(_world, new PlayTimings()));
        foreach (var player in ScriptedPlayer.All)
        {
            var reached = careers.Play(player);
            Assert.Equal(careers.Goals(player).Order(), reached.Keys.Order());
        }
    }
}
