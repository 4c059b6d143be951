// A game's payout is the player's from the claim on: the game quitting (a closed window, a
// signal), pausing or losing focus while the coins still fly finds it in the save file, and
// the flight that lands afterwards pays nothing more.
using DivavAro.Core;
using DivavAro.UI;
using Halvex;

namespace Game.Tests.EndToEnd;

public sealed class InterruptedPayoutTests
{
    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    [InlineData("focus lost")]
    public void A_payout_interrupted_during_its_coin_flight_is_saved_and_paid_once(string interruption)
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(40);
        session.StartFreeGame(session.Boot());
        var complete = session.PlayToCompletion();
        SaveManager.I!.AutoSave = false;
        int expected = PlayerSession.User.Coin + complete.TotalAmount;

        session.Press(complete.ClaimBTN);
        session.Headless.RunFor(0.5);
        Assert.True(complete.IsClaiming);
        var host = session.Headless.Host;
        switch (interruption)
        {
            case "quit":
                host.Quit();
                break;
            case "pause":
                host.NotifyPause(true);
                break;
            default:
                host.NotifyFocus(false);
                break;
        }

        Assert.Equal(expected, session.SavedRecord("UserData", waitForPeriodicSave: false).GetProperty("Coin").GetInt32());
        if (interruption != "quit")
        {
            host.NotifyPause(false);
            host.NotifyFocus(true);
            session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
            Assert.Equal(expected, PlayerSession.User.Coin);
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), complete.CurrencyPanelUI.AmountTMP.Value);
        }
    }
}
