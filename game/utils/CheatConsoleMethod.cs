// CheatConsoleMethod: developer console commands for trying the game out.
using System.Globalization;
using DivavAro.SaveData;
using Engine.DevConsole;
using Sdk.Common;

namespace DivavAro.Utils;

public static class CheatConsoleMethod
{
    /// <summary>The most coins one cheat adds.</summary>
    public const int MAX_CHEAT_COIN = 1_000_000_000;

    /// <summary>Adds 1 to <see cref="MAX_CHEAT_COIN"/> coins; the balance stops at the largest int.</summary>
    [ConsoleMethod("cheat.coin", "Cheat Coin")]
    public static void CheatDiamond(int amount)
    {
        if (amount < 1 || amount > MAX_CHEAT_COIN)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount,
                string.Format(CultureInfo.InvariantCulture, "The amount is a number of coins from 1 to {0}.", MAX_CHEAT_COIN));
        }
        var user = UserData.I!;
        user.Coin = Saturating.Add(user.Coin, amount);
        FlowLog.Info(string.Format(CultureInfo.InvariantCulture, "Cheat coin: {0}", amount));
    }
}
