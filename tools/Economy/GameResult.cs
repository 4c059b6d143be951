// GameResult: what one complete game gave and took.
namespace DivavAro.Tools.Economy;

/// <param name="Bags">Bags opened, the bonus bags included.</param>
/// <param name="BonusRounds">Rounds started with bonus bags.</param>
/// <param name="Coins">Coins of a normal claim: one per item received.</param>
/// <param name="Paid">Coins the player actually received (doubled after an advert).</param>
/// <param name="NewItems">Items of the theme owned after the game and not before.</param>
/// <param name="Seconds">Seconds of play, from the theme menu to the theme menu, the adverts included.</param>
/// <param name="Adverts">Rewarded adverts watched.</param>
/// <param name="Interstitials">Interstitials shown.</param>
internal readonly record struct GameResult(int Bags, int BonusRounds, int Coins, int Paid, int NewItems, double Seconds, int Adverts, int Interstitials)
{
    /// <summary>Every full-screen advert of the game: the rewarded ones and the interstitials.</summary>
    public int FullScreenAdverts => Adverts + Interstitials;
}
