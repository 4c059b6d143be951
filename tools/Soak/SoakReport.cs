// SoakReport: the soak's figures and every broken invariant.
using System.Globalization;

namespace DivavAro.Tools.Soak;

/// <summary>
/// Sums the finished games through Add, while SoakRun appends broken invariants straight to
/// Violations; Summary turns both into text. A game that stalls leaves a violation but no figures,
/// so Played can end below the planned games.
/// </summary>
internal sealed class SoakReport(int games, int seed)
{
    /// <summary>
    /// Append only: SoakRun notes the count before a game and logs what lies past it afterwards.
    /// </summary>
    public List<string> Violations { get; } = [];

    /// <summary>
    /// Set once the last game is over; a Summary made earlier shows 0.
    /// </summary>
    public double Seconds { get; set; }

    public int Played { get; private set; }

    public long BagsTorn { get; private set; }

    public long OpenAlls { get; private set; }

    public long BonusRounds { get; private set; }

    public long ItemsDrawn { get; private set; }

    public long CoinsSpent { get; private set; }

    public long CoinsPaid { get; private set; }

    public int ClaimsDoubled { get; private set; }

    public int ThemesBought { get; private set; }

    /// <summary>What the player saw of the adverts, when they were on.</summary>
    public SoakAdvertCounts? Adverts { get; init; }

    /// <summary>
    /// Called before the game's invariants are checked, so a game that breaks one still counts in
    /// the totals.
    /// </summary>
    public void Add(SoakGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Played++;
        BagsTorn += game.BagsTorn;
        OpenAlls += game.OpenAlls;
        BonusRounds += game.BonusRounds;
        ItemsDrawn += game.Drawn;
        CoinsSpent += game.Spent;
        CoinsPaid += game.Paid;
        ClaimsDoubled += game.ClaimDoubled ? 1 : 0;
        ThemesBought += game.ThemesBought;
    }

    /// <summary>
    /// Game i runs on seed + i, hence the last seed: 50 games from seed 7 end at 56. Each violation
    /// follows on its own indented line.
    /// </summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Soak: {Played} of {games} games played (seeds {seed} to {seed + games - 1}) in {Seconds:F0} s; "
        + $"{BagsTorn} bags torn, {OpenAlls} open-alls, {BonusRounds} bonus rounds, {ItemsDrawn} items drawn, "
        + $"{CoinsSpent} coins spent, {CoinsPaid} paid ({ClaimsDoubled} claims doubled), {ThemesBought} themes bought; ")
        + AdvertSummary()
        + string.Create(CultureInfo.InvariantCulture, $"{Violations.Count} invariant violation(s).")
        + string.Concat(Violations.Select(violation => "\n  " + violation));

    /// <summary>
    /// Ends in "; " because the violation count follows in the same sentence.
    /// </summary>
    private string AdvertSummary() => Adverts is not { } ads
        ? ""
        : string.Create(CultureInfo.InvariantCulture,
            $"adverts: {ads.Interstitials} interstitials, {ads.AppOpens} app-open, {ads.VideosWatched} videos watched and {ads.VideosClosedEarly} closed early, {ads.AdvertsPressed} pressed, {ads.ConsentsGiven} consent forms answered and {ads.ConsentsBackedOut} backed out of; ");
}
