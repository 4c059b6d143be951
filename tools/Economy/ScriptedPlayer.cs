// ScriptedPlayer: how a simulated player plays: which bag pack it takes, whether it watches
// rewarded adverts (the advert pack, the doubled claim, the advert themes) and how it picks its
// wish. Every player spends its open-all turns as soon as it has them, as the tutorial teaches.
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal enum WishChoice
{
    /// <summary>The first item of the theme it does not own yet (the first item once it owns all).</summary>
    FirstMissing,

    /// <summary>Any item of the theme, at random.</summary>
    Random,
}

/// <param name="Name">How the report names it.</param>
/// <param name="Pack">The pack it takes; a coin pack only while the coins cover it, else the free one.</param>
/// <param name="WatchesAdverts">Watches rewarded adverts: the advert themes, the doubled claim and open-all turns.</param>
/// <param name="Wish">How it picks its wish.</param>
internal sealed record ScriptedPlayer(string Name, EButtonType Pack, bool WatchesAdverts, WishChoice Wish)
{
    /// <summary>The players every report compares.</summary>
    public static IReadOnlyList<ScriptedPlayer> All { get; } =
    [
        new("no adverts, free pack", EButtonType.Free, WatchesAdverts: false, WishChoice.FirstMissing),
        new("no adverts, coin pack", EButtonType.Buy, WatchesAdverts: false, WishChoice.FirstMissing),
        new("no adverts, free pack, any wish", EButtonType.Free, WatchesAdverts: false, WishChoice.Random),
        new("adverts, advert pack", EButtonType.Ads, WatchesAdverts: true, WishChoice.FirstMissing),
    ];

    /// <summary>The player the price of the first paid theme is tuned for.</summary>
    public static ScriptedPlayer Reference => All[0];
}
