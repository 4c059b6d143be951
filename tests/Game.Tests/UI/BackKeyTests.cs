// BackKeyTests: Escape (the device back key) presses the topmost popup's own close or back button
// where it has one, closes the rating popup as "not now", and does nothing on the screens that
// have no such button.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Input;
using Game.Tests.UI.Gameplay;
using Halvex;

namespace Game.Tests.UI;

/// <summary>
/// Starts a round on GameplayFixture, brings up the view under test, feeds one Escape and then
/// reads which view objects are still active in the hierarchy. The local Open gives a view the data
/// and time it needs first, and PressEscape leaves time for a close to finish, so the checks see
/// the settled result.
/// </summary>
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(Define.UIName.THEME_INFORMATION_POPUP, true)]
    [InlineData(Define.UIName.BUY_BLIND_BAG_POPUP, true)]
    [InlineData(Define.UIName.BUY_TURN_POPUP, true)]
    [InlineData(Define.UIName.RULE_POPUP, true)]
    [InlineData(Define.UIName.SETTINGS_POPUP, true)]
    [InlineData(Define.UIName.COLLECTION_POPUP, true)]
    [InlineData(Define.UIName.COLLECTION_DETAIL_POPUP, true)]
    [InlineData(Define.UIName.RATE_US_POPUP, true)]
    [InlineData(Define.UIName.WISH_POPUP, false)]
    [InlineData(Define.UIName.COMPLETE_POPUP, false)]
    [InlineData(Define.UIName.TUTORIAL_OPEN_ALL, false)]
    [InlineData(Define.UIName.GAMEPLAY_MENU, false)]
    public void Escape_presses_the_topmost_popups_own_close_or_back_button_and_nothing_where_it_has_none(string path, bool closes)
    {
        using var game = new GameplayFixture();
        game.Start(3);
        var view = Open(game, path);

        PressEscape(game);

        Assert.Equal(!closes, view.SceneObject.ActiveInHierarchy);
        // This holds for all the rows but matters for the rating popup, where leaving by Escape
        // must not record the popup as dealt with.
        Assert.False(game.User.IsShowRateUsPopup);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_leaves_the_first_play_rules_and_the_tear_tutorial_open(bool tutorial)
    {
        // With the tear not done, the tutorial opens together with the round, so that case only
        // fetches the view. The rules popup does close on Escape in the theory above, so it is the
        // first-play state that must keep it open here.
        using var game = new GameplayFixture(tearDone: false, openAllDone: false);
        game.Start(3);
        var view = tutorial
            ? GameplayFixture.UI.GetOpenedView(Define.UIName.TUTORIAL_BLIND_BAG)!
            : Open(game, Define.UIName.RULE_POPUP);

        PressEscape(game);

        Assert.True(view.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Only_the_topmost_popup_closes_on_one_press()
    {
        using var game = new GameplayFixture();
        game.Start(3);
        // The order of opening sets the stacking: the rules come last and lie on top, so a press
        // that reached both popups would fail the second check.
        var settings = Open(game, Define.UIName.SETTINGS_POPUP);
        var rules = Open(game, Define.UIName.RULE_POPUP);

        PressEscape(game);

        Assert.False(rules.SceneObject.ActiveInHierarchy);
        Assert.True(settings.SceneObject.ActiveInHierarchy);
    }

    private static BaseUIView Open(GameplayFixture game, string path)
    {
        // The gameplay menu is already up once the round has started, so it is taken from the
        // fixture and not opened a second time.
        var view = path == Define.UIName.GAMEPLAY_MENU ? game.Menu : GameplayFixture.UI.Open(path, null);
        switch (view)
        {
            case CollectionDetailPopupUI detail:
                detail.SetData(GameplayFixture.Theme);
                break;
            case CompletePopupUI complete:
                complete.SetData(new OrderedDictionary<int, int> { [GameplayFixture.Wish] = 1 });
                break;
            case SettingsPopupUI settings:
                settings.SetData(SettingsPopupUI.EType.Big);
                break;
        }
        // Three simulated seconds let the opening motion play out, so that the key does not arrive
        // in the middle of it.
        game.Headless.RunFor(3);
        return view;
    }

    private static void PressEscape(GameplayFixture game)
    {
        // The key is only fed here; the step that follows lets the game handle it, and the extra
        // second gives a closing popup time to become inactive.
        game.Host.Input.FeedKeyPress(Key.Escape);
        game.Headless.Step();
        game.Headless.RunFor(1);
    }
}
