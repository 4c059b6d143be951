// KeyboardPlayTests: a new player's first game played with the keyboard alone, through the
// engine's input layer on the manual clock: the player only ever presses Enter on what the
// focus is on, or holds Space on the bag, and each screen's focus must lead on: the theme's
// play button, the free bags, a friend and then the wish's choose button, the rules' play
// button, the bag, every claim and continue, and at the payout the plain claim (not the one
// that plays an advert).
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;
using Engine.Input;
using Engine.UI.Widgets;

namespace Game.Tests.EndToEnd;

public sealed class KeyboardPlayTests
{
    private const double TearHoldSeconds = 2;

    [Fact]
    public void A_new_player_plays_the_first_game_to_its_payout_pressing_only_what_the_focus_is_on()
    {
        using var session = new PlayerSession();
        session.Boot();
        var host = session.Headless;
        var focus = host.Host.Ui.Focus;
        var pressed = new List<string>();
        KeyInput.Press(host, Key.Tab);

        for (int action = 0; action < 200 && !PlayerSession.IsShown(Define.UIName.COMPLETE_POPUP); action++)
        {
            // What grows in takes a key once it has settled.
            host.RunFor(0.6);
            host.RunUntil(() => PlayerSession.UI.CanInteract && focus.Current is not null, 30);
            if (PlayerSession.IsShown(Define.UIName.COMPLETE_POPUP))
            {
                break;
            }
            var current = focus.Current!;
            pressed.Add(current.SceneObject.Name);
            if (current is Slider)
            {
                Hold(host, Key.Space);
            }
            else
            {
                KeyInput.Press(host, Key.Enter);
            }
        }

        var complete = PlayerSession.Shown<CompletePopupUI>(Define.UIName.COMPLETE_POPUP);
        var claim = Engine.UI.RectTransformFluent.RectOf(complete.ClaimBTN);
        host.RunUntil(() => PlayerSession.UI.CanInteract && claim.LocalScale.X >= 1f, 30);
        Assert.True(ReferenceEquals(complete.ClaimBTN, focus.Current), $"the payout's focus is on {focus.Current?.SceneObject.Name} after {string.Join(", ", pressed)}");
        int coins = PlayerSession.User.Coin;
        KeyInput.Press(host, Key.Enter);
        host.RunUntil(() => PlayerSession.IsShown(Define.UIName.SELECT_THEME_MENU) && !PlayerSession.IsShown(Define.UIName.COMPLETE_POPUP), 30);

        Assert.True(PlayerSession.User.Coin > coins);
        Assert.Equal(["ChooseButton", "FreeButton"], pressed.Take(2));
        Assert.Contains("ChooseButton", pressed.Skip(2).Take(3));
        Assert.True(PlayerSession.User.IsDoneTearDurirIziTutorial && PlayerSession.User.IsDoneOpenAllTutorial);
    }

    private static void Hold(HeadlessHost host, Key key)
    {
        host.Host.Input.FeedKey(key, true);
        host.RunFor(TearHoldSeconds);
        host.Host.Input.FeedKey(key, false);
        host.Step();
    }
}
