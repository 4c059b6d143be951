// RoundConsoleCommands: developer console commands that start a round directly, for playing the
// bag in the window without going through the theme, shop and wish screens.
using System.Globalization;
using DivavAro.Config;
using DivavAro.Gameplay;
using DivavAro.Theme;
using Engine.DevConsole;
using Halvex;

namespace DivavAro.Utils;

public static class RoundConsoleCommands
{
    /// <summary>The most bags a console round starts with: more than any pack of the shop.</summary>
    public const int MAX_BAGS = 100;

    /// <summary>Starts a game of <paramref name="bags"/> bags of <paramref name="theme"/>, wishing for the
    /// theme's item at <paramref name="wish"/> (1 is the first). A game under way is ended first and the
    /// other screens are closed; refused while a popup is open or a bag is opening, since the popup's
    /// own flow would go on over the new round.</summary>
    [ConsoleMethod("round.start", "Start a round: theme, bag count, wished item's place in the theme (1 = first)")]
    public static string StartRound(EThemeName theme, int bags, int wish = 1)
    {
        var items = ThemeManager.I.ThemeItemsDic.TryGetValue(theme, out var list) ? list
            : throw new ArgumentException($"Theme {theme} has no items.", nameof(theme));
        if (bags < 1 || bags > MAX_BAGS)
        {
            throw new ArgumentOutOfRangeException(nameof(bags), bags, $"The bag count is a number from 1 to {MAX_BAGS}.");
        }
        if (wish < 1 || wish > items.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(wish), $"The wish is a place from 1 to {items.Count}.");
        }
        var game = GameController.I ?? throw new InvalidOperationException("No game controller is running; start the game first.");
        var ui = UIManager.I!;
        if (ui.IsPopupShown() || ui.GetCurrentViewInLayer(EUILayer.AlwaysOnTop) is not null || game.IsOpenBag)
        {
            throw new InvalidOperationException("Close the open popup (or let the bag finish opening) first.");
        }
        if (game.CurGameState.Value == EGameState.Playing)
        {
            game.EndGame();
        }
        ui.CloseAllInLayer(EUILayer.Menu, false, null);
        game.ItemController.SetTheme(theme);
        game.BagController.SetBagAvailable(bags);
        game.ItemController.SetWish(items[wish - 1]);
        game.StartGame();
        return string.Format(CultureInfo.InvariantCulture, "Round of {0} bags of {1}, wishing for item {2}", bags, theme, items[wish - 1]);
    }
}
