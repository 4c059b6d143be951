// Money that changes hands is on disk at once: a theme bought and a game's payout are in the save
// file before any periodic save, so a crash right after loses neither.
using Halvex;

namespace Game.Tests.EndToEnd;

public sealed class ImmediateSaveTests
{
    [Fact]
    public void A_theme_purchase_and_a_payout_are_in_the_save_file_without_waiting_for_the_periodic_save()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(400);
        var menu = session.Boot();
        SaveManager.I!.AutoSave = false;
        var (theme, card) = menu.Items.First(entry => entry.Value.BuyBTN.SceneObject.ActiveInHierarchy && entry.Value.Model.Price <= 400);

        session.Press(card.BuyBTN);
        session.Headless.Step();

        var saved = session.SavedRecord("UserData", waitForPeriodicSave: false);
        Assert.Equal(400 - card.Model.Price, saved.GetProperty("Coin").GetInt32());
        Assert.Contains((int)theme, saved.GetProperty("ThemeUnlocked").EnumerateArray().Select(element => element.GetInt32()));

        session.StartFreeGame(menu);
        var complete = session.PlayToCompletion();
        int expected = PlayerSession.User.Coin + complete.TotalAmount;
        session.Press(complete.ClaimBTN);
        session.Headless.RunUntil(() => PlayerSession.User.Coin == expected, 10);

        Assert.Equal(expected, session.SavedRecord("UserData", waitForPeriodicSave: false).GetProperty("Coin").GetInt32());
    }
}
