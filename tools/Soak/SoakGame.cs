// SoakGame: what one soak game spent, won and did, and the counts that must never go negative.
using DivavAro.Config;
using DivavAro.Gameplay;
using DivavAro.SaveData;

namespace DivavAro.Tools.Soak;

internal sealed class SoakGame
{
    public EThemeName Theme { get; set; }

    /// <summary>Coins paid for the theme bought and the bag pack.</summary>
    public int Spent { get; set; }

    /// <summary>Items the game drew, one coin each on the completion popup.</summary>
    public int Drawn { get; set; }

    /// <summary>Coins the completion popup paid: the items drawn, twice over for a claim doubled by a video.</summary>
    public int Paid { get; set; }

    public bool ClaimDoubled { get; set; }

    public int ThemesBought { get; set; }

    public int BagsTorn { get; set; }

    public int OpenAlls { get; set; }

    public int BonusRounds { get; set; }

    /// <summary>Bags, turns or coins seen below zero during play (each a broken rule).</summary>
    public List<string> NegativeCounts { get; } = [];

    public void CheckCounts()
    {
        int bags = GameController.I!.BagController.BagAvailable;
        var user = UserData.I!;
        if (bags < 0 || user.OpenAllTurnLeft < 0 || user.Coin < 0)
        {
            NegativeCounts.Add($"bags {bags}, turns {user.OpenAllTurnLeft}, coins {user.Coin}");
        }
    }
}
