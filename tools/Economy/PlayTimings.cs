// PlayTimings: the seconds of play a game takes, from the game's own animation timings (tear,
// pop-out, respawn, open-all, popups sliding in, cells revealed, coins flying) and the scripted
// player's own pace: how long a tear and a tap take, how long a rewarded advert and an
// interstitial keep the player.
using DivavAro.Gameplay;
using DivavAro.UI;
using DivavAro.Utils;

namespace DivavAro.Tools.Economy;

internal sealed record PlayTimings
{
    /// <summary>A steady drag across the tear line.</summary>
    public double TearSeconds { get; init; } = 1.2;

    /// <summary>From a button appearing to the player pressing it.</summary>
    public double TapSeconds { get; init; } = 1.0;

    /// <summary>One rewarded advert, watched to the end.</summary>
    public double AdvertSeconds { get; init; } = 30.0;

    /// <summary>One interstitial, from its start until the player has closed it as soon as it allows.</summary>
    public double InterstitialSeconds { get; init; } = 15.0;

    /// <summary>Coins leaving the claim button until the last one lands on the panel.</summary>
    public const double COIN_FLIGHT_SECONDS = 0.5 + AttractionUI.ARRIVAL_SPREAD;

    /// <summary>The theme menu, the bag shop sliding in, the wish popup dropping in, a pick and the
    /// choose button growing in: from the end of one game to the first bag of the next.</summary>
    public double GameStart() =>
        TapSeconds
        + BuyDurirIziPopupUI.SLIDE_DURATION + TapSeconds
        + WishPopupUI.SLIDE_DURATION + TapSeconds + Utilities.SCALE_SHOW_DURATION + TapSeconds;

    /// <summary>The first game's rules popup, whose play button grows in late.</summary>
    public double Rules() => WishPopupUI.PLAY_BUTTON_DELAY + Utilities.SCALE_SHOW_DURATION + TapSeconds;

    /// <summary>One bag torn and popped out; a wish or a pair waits for its claim button.</summary>
    public double SingleBag(bool claimed) =>
        TearSeconds + DurirIziUI.POP_OUT_SECONDS + GameController.AFTER_POP_OUT_WAIT
        + (claimed ? TapSeconds : 0) + DurirIziUI.SPAWN_SECONDS;

    /// <summary>The open-all button, its animation, and the claim of its result popup.</summary>
    public double OpenAll() => TapSeconds + DurirIziUI.OPEN_ALL_SECONDS + Utilities.SCALE_SHOW_DURATION + TapSeconds;

    /// <summary>The round-end popup: its cells, the lucky bag, the continue button.</summary>
    public double RoundEnd(int cells) =>
        Reveal(cells, EndRoundPopupUI.CELL_INTERVAL, EndRoundPopupUI.CELL_POP_SECONDS)
        + EndRoundPopupUI.GIFT_OPEN_SECONDS + Utilities.SCALE_SHOW_DURATION + TapSeconds;

    /// <summary>The completion popup up to the claim: its cells, the claim buttons, the press.</summary>
    public double CompleteUntilClaim(int cells) =>
        Reveal(cells, CompletePopupUI.CELL_INTERVAL, CompletePopupUI.CELL_POP_SECONDS)
        + CompletePopupUI.CLAIM_SHOW_DELAY + CompletePopupUI.CLAIM_SHOW_SECONDS + TapSeconds;

    /// <summary>After the claim (and its advert, if any): the coins, the way back to the menu.</summary>
    public static double CompleteAfterClaim() => COIN_FLIGHT_SECONDS + CompletePopupUI.MENU_DELAY;

    private static double Reveal(int cells, float interval, float pop) => cells <= 0 ? 0 : interval * (cells - 1) + pop;
}
