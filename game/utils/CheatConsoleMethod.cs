// CheatConsoleMethod: developer console commands for trying the game out.
using DivavAro.SaveData;
using Engine.DevConsole;
using Engine.Logging;

namespace DivavAro.Utils;

public static class CheatConsoleMethod
{
    [ConsoleMethod("cheat.coin", "Cheat Coin")]
    public static void CheatDiamond(int amount)
    {
        UserData.I!.Coin += amount;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cheat coin: {0}", amount));
    }
}
