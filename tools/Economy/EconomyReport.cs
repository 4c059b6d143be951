// EconomyReport: runs the simulations a report needs and writes DIR/report.md with its plots beside
// it: per theme and pack what a game gives and how long completing the theme takes; per scripted
// player the games and minutes of play to afford each paid theme and to complete each theme.
using System.Globalization;
using System.Text;
using DivavAro.UI;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

/// <summary>
/// Runs every simulation first and turns the results into tables and plots afterwards. Run fills
/// Cells, Careers and CareerAdverts; Write and the two Reference methods only read them, so Run has
/// to come first: without it the lookups by player throw. Both kinds of simulation share one world
/// and one GameSimulator, whose advert counters run on from game to game. Write gathers the whole
/// text in one StringBuilder, passing it through the section writers in the order in which the
/// sections appear.
/// </summary>
internal sealed class EconomyReport
{
    /// <summary>
    /// Keeps the decimal point in tables and spreads whatever the machine's culture; a comma would
    /// appear under some cultures without it.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly EconomyWorld _world;
    private readonly GameSimulator _games;
    private readonly int _gamesPerCell;
    private readonly int _players;
    /// <summary>
    /// Only printed in the header. The random draws come from the seed given to the world's own
    /// constructor, so the caller has to pass the same number to both for the header to be true.
    /// </summary>
    private readonly int _seed;

    /// <summary>
    /// The GameSimulator must be built over this same world: it passes the time on its own world's
    /// timeline, while Run reads the length of each career from the timeline of the world given
    /// here.
    /// </summary>
    public EconomyReport(EconomyWorld world, GameSimulator games, int gamesPerCell, int players, int seed)
    {
        _world = world;
        _games = games;
        _gamesPerCell = gamesPerCell;
        _players = players;
        _seed = seed;
    }

    /// <summary>
    /// One entry per theme and pack, themes outermost. The table prints its rows in this order.
    /// </summary>
    public List<ThemePackResult> Cells { get; } = [];

    /// <summary>
    /// Each dictionary in a list is one career, keyed by goal name. A goal the career did not reach
    /// has no key, so readers must check before they index.
    /// </summary>
    public Dictionary<ScriptedPlayer, List<Dictionary<string, Milestone>>> Careers { get; } = [];

    /// <summary>Per scripted player, the full-screen adverts of all its careers and their minutes of play.</summary>
    public Dictionary<ScriptedPlayer, (int Adverts, int Interstitials, double Minutes)> CareerAdverts { get; } = [];

    /// <summary>
    /// Meant to be called once per report: a second call would append every cell again, while the
    /// career entries would be replaced.
    /// </summary>
    public void Run()
    {
        var cells = new ThemePackSimulator(_world, _games);
        foreach (var theme in _world.Config.ThemeConfigDic.Keys)
        {
            foreach (var pack in BuyDurirIziPopupUI.Options)
            {
                Cells.Add(cells.Play(theme, pack, _gamesPerCell));
            }
        }
        var careers = new CareerSimulator(_world, _games);
        foreach (var player in ScriptedPlayer.All)
        {
            // The counters never go back to zero between players, so each player's share is the
            // count after its careers less the count before: 400 before and 1000 after gives 600.
            int adverts = _games.Adverts;
            int interstitials = _games.Interstitials;
            double minutes = 0;
            Careers[player] = [];
            for (int i = 0; i < _players; i++)
            {
                Careers[player].Add(careers.Play(player));
                // Play starts each career on a new timeline, so Now holds the seconds of the
                // career just ended and must be read before the next one begins. A career of 5400
                // s adds 90 minutes.
                minutes += _world.Timeline.Now / 60;
            }
            CareerAdverts[player] = (_games.Adverts - adverts, _games.Interstitials - interstitials, minutes);
        }
    }

    /// <summary>Full-screen adverts (rewarded and interstitial) per minute of play of the reference player's careers.</summary>
    public double ReferenceAdvertsPerMinute()
    {
        var (adverts, interstitials, minutes) = CareerAdverts[ScriptedPlayer.Reference];
        return (adverts + interstitials) / minutes;
    }

    /// <summary>The median minutes of play for the reference player to afford the cheapest paid theme.</summary>
    public double ReferenceMinutesToFirstPaidTheme()
    {
        // PaidThemes is sorted by price, so its first entry is the cheapest; the index throws when
        // no theme is sold for coins.
        string goal = CareerSimulator.AffordGoal(new CareerSimulator(_world, _games).PaidThemes()[0].Theme);
        // Careers that never afforded the theme are left out of the median rather than counted as
        // long ones.
        return Stats.Median(Minutes(Careers[ScriptedPlayer.Reference], goal));
    }

    /// <summary>
    /// The folder is created before WritePlots saves pictures into it. An existing report.md is
    /// overwritten, and it is written last, once every section has been built.
    /// </summary>
    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var text = new StringBuilder();
        WriteHeader(text);
        WriteCells(text);
        WriteCareers(text);
        WritePlots(text, folder);
        File.WriteAllText(Path.Combine(folder, "report.md"), text.ToString());
    }

    private void WriteHeader(StringBuilder text)
    {
        var timings = _games.Timings;
        text.AppendLine("# Economy report").AppendLine();
        text.AppendLine(Invariant, $"Seed {_seed}; {_gamesPerCell} games per theme and pack; {_players} careers per scripted player.");
        text.AppendLine(Invariant, $"Player pace: a tear takes {timings.TearSeconds} s, a tap {timings.TapSeconds} s, a rewarded advert {timings.AdvertSeconds} s, an interstitial {timings.InterstitialSeconds} s; the game's own animation timings. Interstitials are those the game's placements request and its gate lets through ({InterstitialGate.Interval} s after each full-screen advert), every request finding an advert; minutes of play include every advert.").AppendLine();
        text.AppendLine("| theme | unlock | price |").AppendLine("|---|---|---:|");
        foreach (var theme in _world.Config.ThemeConfigDic.Values)
        {
            text.AppendLine(Invariant, $"| {theme.Theme} | {theme.UnlockType} | {theme.Price} |");
        }
        text.AppendLine().AppendLine("| bag pack | bags | price |").AppendLine("|---|---:|---:|");
        foreach (var pack in BuyDurirIziPopupUI.Options)
        {
            text.AppendLine(Invariant, $"| {pack.Type} | {pack.BagAmount} | {pack.Price} |");
        }
        text.AppendLine().AppendLine("| open-all offer | turns | price |").AppendLine("|---|---:|---:|");
        foreach (var offer in BuyTurnPopupUI.Offers)
        {
            text.AppendLine(Invariant, $"| {offer.Type} | {offer.Turn} | {offer.Price} |");
        }
        text.AppendLine();
    }

    private void WriteCells(StringBuilder text)
    {
        text.AppendLine("## Per game, by theme and pack").AppendLine();
        text.AppendLine("A returning player with no open-all turn; the advert pack's games include its advert and the doubled claim's (and pay doubled). Means per game; games and minutes to complete a theme from an empty collection (median, 10th–90th percentile).").AppendLine();
        text.AppendLine("| theme | pack | bags opened | bonus rounds | coins | coins doubled | net coins per minute | new items | minutes | full-screen adverts per minute | games to complete | minutes to complete |");
        text.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---|---|");
        foreach (var cell in Cells)
        {
            var games = cell.Games;
            double coins = games.Average(static g => g.Coins);
            // Rates below divide mean by mean, which weighs long games more. Two games with 1
            // advert in 2 minutes and 3 adverts in 4 minutes have means of 2 and 3, so 0.67 per
            // minute, not the 0.63 that averaging the two rates would give.
            double minutes = games.Average(static g => g.Seconds) / 60;
            // What the pack leaves the player per minute of play: the paid coins less the pack's price.
            double netPerMinute = (games.Average(static g => g.Paid) - cell.Pack.Price) / minutes;
            // The doubled coins are computed from the normal claim, not read from Paid. The two
            // completion columns go through Spread, so a cell with no completion prints "never".
            text.AppendLine(Invariant,
                $"| {cell.Theme} | {cell.Pack.Type} {cell.Pack.BagAmount} | {games.Average(static g => g.Bags):0.0} | {games.Average(static g => g.BonusRounds):0.00} | {coins:0.0} | {2 * coins:0.0} | {netPerMinute:0.0} | {games.Average(static g => g.NewItems):0.00} | {minutes:0.00} | {games.Average(static g => g.FullScreenAdverts) / minutes:0.00} | {Spread([.. cell.Completions.Select(static c => (double)c.Games)], "0")} | {Spread([.. cell.Completions.Select(static c => c.Minutes)], "0.0")} |");
        }
        text.AppendLine();
    }

    private void WriteCareers(StringBuilder text)
    {
        text.AppendLine("## Careers, from a new player").AppendLine();
        text.AppendLine("A new player buys the next paid theme as soon as its coins cover it and plays the newest theme it has not completed; one that watches adverts watches one for open-all turns whenever it has none. Games played and minutes of play before each goal: median (10th–90th percentile); \"never\" when no career reached it.").AppendLine();
        // The rows are the goals of the last scripted player alone, so a goal missing from that
        // list gets no row. A player who watches adverts has the widest list, since Goals then
        // includes the advert themes.
        var goals = new CareerSimulator(_world, _games).Goals(ScriptedPlayer.All[^1]);
        text.Append("| goal |");
        foreach (var player in ScriptedPlayer.All)
        {
            text.Append(Invariant, $" {player.Name}: games | minutes |");
        }
        // The separator needs one column for the goal and two for each player, matching the
        // header: two players make five columns.
        text.AppendLine().Append("|---|").AppendLine(string.Concat(ScriptedPlayer.All.Select(static _ => "---|---|")));
        foreach (string goal in goals)
        {
            text.Append(Invariant, $"| {goal} |");
            foreach (var player in ScriptedPlayer.All)
            {
                var careers = Careers[player];
                // The filter comes before the index because an unreached goal has no key. Each
                // spread therefore covers only the careers that reached the goal.
                text.Append(Invariant, $" {Spread([.. careers.Where(c => c.ContainsKey(goal)).Select(c => (double)c[goal].Games)], "0")} | {Spread(Minutes(careers, goal), "0.0")} |");
            }
            text.AppendLine();
        }
        text.AppendLine();
        text.AppendLine("| player | rewarded adverts per minute | interstitials per minute | full-screen adverts per minute |").AppendLine("|---|---:|---:|---:|");
        foreach (var player in ScriptedPlayer.All)
        {
            var (adverts, interstitials, minutes) = CareerAdverts[player];
            text.AppendLine(Invariant, $"| {player.Name} | {adverts / minutes:0.00} | {interstitials / minutes:0.00} | {(adverts + interstitials) / minutes:0.00} |");
        }
        text.AppendLine();
        text.AppendLine("Interstitials shown by placement, over every simulated game above:").AppendLine();
        text.AppendLine("| interstitial placement | shown |").AppendLine("|---|---:|");
        // These counts are not split by player and include the theme and pack games, so their sum
        // can exceed the interstitials of the careers.
        foreach (var (placement, shown) in _games.InterstitialsByPlacement.OrderByDescending(static p => p.Value))
        {
            text.AppendLine(Invariant, $"| {placement} | {shown} |");
        }
        text.AppendLine();
    }

    private void WritePlots(StringBuilder text, string folder)
    {
        // Coins and bonus rounds are plotted for the first configured theme only, with one line
        // per pack.
        var first = _world.Config.ThemeConfigDic.Keys.First();
        var firstCells = Cells.Where(c => c.Theme == first).ToList();
        // A bin width of 1 gives each whole number its own step: games of 3, 3 and 4 coins draw
        // 66.7% at 3 and 33.3% at 4.
        Plots.Histogram(Path.Combine(folder, "coins-per-game.png"), $"Coins of a normal claim per game ({first})", "coins",
            [.. firstCells.Select(static c => ($"{c.Pack.Type} {c.Pack.BagAmount}", (IReadOnlyCollection<double>)[.. c.Games.Select(static g => (double)g.Coins)]))], 1);
        Plots.Histogram(Path.Combine(folder, "bonus-rounds.png"), $"Bonus rounds per game ({first})", "bonus rounds",
            [.. firstCells.Select(static c => ($"{c.Pack.Type} {c.Pack.BagAmount}", (IReadOnlyCollection<double>)[.. c.Games.Select(static g => (double)g.BonusRounds)]))], 1);
        // Keeping only the free pack leaves one line per theme instead of one per theme and pack.
        Plots.Histogram(Path.Combine(folder, "games-to-complete.png"), "Games to complete a theme from an empty collection", "games",
            [.. Cells.Where(static c => c.Pack.Type == EButtonType.Free).Select(static c => ($"{c.Theme}", (IReadOnlyCollection<double>)[.. c.Completions.Select(static m => (double)m.Games)]))], 1);
        string goal = CareerSimulator.AffordGoal(new CareerSimulator(_world, _games).PaidThemes()[0].Theme);
        // A player with no career that reached the goal hands over an empty list, which the plot
        // skips, so that player has no line or legend entry.
        Plots.Histogram(Path.Combine(folder, "minutes-to-first-paid-theme.png"), $"Minutes of play to {goal}", "minutes",
            [.. ScriptedPlayer.All.Select(p => (p.Name, (IReadOnlyCollection<double>)Minutes(Careers[p], goal)))], 1);
        text.AppendLine("## Distributions").AppendLine();
        // These names must match the file names saved above, or the report's picture links break.
        foreach (string picture in (string[])["coins-per-game", "bonus-rounds", "games-to-complete", "minutes-to-first-paid-theme"])
        {
            text.AppendLine(Invariant, $"![{picture}]({picture}.png)").AppendLine();
        }
    }

    /// <summary>
    /// The result can be shorter than the list of careers: if three of four reached the goal, it
    /// holds three values.
    /// </summary>
    private static List<double> Minutes(List<Dictionary<string, Milestone>> careers, string goal) =>
        [.. careers.Where(c => c.ContainsKey(goal)).Select(c => c[goal].Minutes)];

    /// <summary>
    /// The empty case is settled before any median or percentile is taken. With format "0.0", a
    /// median of 12.34 and percentiles of 8 and 20.06 print as "12.3 (8.0–20.1)".
    /// </summary>
    private static string Spread(List<double> values, string format) =>
        values.Count == 0
            ? "never"
            : $"{Stats.Median(values).ToString(format, Invariant)} ({Stats.Percentile(values, 0.1).ToString(format, Invariant)}–{Stats.Percentile(values, 0.9).ToString(format, Invariant)})";
}
