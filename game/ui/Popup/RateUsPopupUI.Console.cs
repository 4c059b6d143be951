// RateUsPopupUI (console): no screen of the game offers the rating popup; this developer
// console command opens it.
using DivavAro.Core;
using Engine.DevConsole;
using Halvex;

namespace DivavAro.UI;

public sealed partial class RateUsPopupUI
{
    [ConsoleMethod("ui.rate", "Open the rating popup")]
    public static string OpenFromConsole()
    {
        var ui = UIManager.I ?? throw new InvalidOperationException("The UI is not up yet; wait for the theme menu.");
        ui.Open(Define.UIName.RATE_US_POPUP, null);
        return "Rating popup opened";
    }
}
