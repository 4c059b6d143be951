// RewardPopupsTests: the three per-bag reward popups on their real templates over the real
// gameplay screen: what each claim flies where, when the reward event comes, the first-play
// steps of the wish claim, and that the round goes on only once the popup has gone.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.Randomness;
using Game.Tests.UI.Gameplay;

namespace Game.Tests.UI.Rewards;

/// <summary>
/// Tests the normal, pair and wish popups over a GameplayFixture, both opened directly and reached
/// through a whole round. The timing is the main point: each test runs the host just past a flight
/// or bag animation, using the popup's own constants plus a small margin, and compares the state
/// before and after. The random source is steered so that a bag yields a chosen item. _rewardEvents
/// counts the reward events, which come at different moments for each popup.
/// </summary>
public sealed class RewardPopupsTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this starts at 0; tests whose preparation may
    /// raise the event set it back to 0 before the step they check.
    /// </summary>
    private int _rewardEvents;

    [Fact]
    public void The_normal_popup_closes_at_once_and_the_prize_row_shows_the_item_when_its_flight_lands()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var menu = game.Start(5);
        Draw(game, 0);
        _rewardEvents = 0;

        // Item 31 has just been drawn for the first time and is not the wish, so the normal popup
        // is the one chosen.
        var popup = game.Rewards.CheckShowRewardPopup(31);

        Assert.IsType<NormalRewardPopupUI>(popup);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(game.IsShown(Define.UIName.FLY_ANIMATION_UI));
        // The event waits for the flight: none has come while the picture is in the air, and one
        // comes on landing, when the prize row gains its item.
        Assert.Equal(0, _rewardEvents);
        game.Headless.RunFor(NormalRewardPopupUI.FLY_SECONDS + 0.05);
        Assert.Equal(1, _rewardEvents);
        Assert.Single(menu.PrizePanelUI.PrizeItems);
    }

    [Fact]
    public void Without_the_gameplay_screen_the_normal_popup_raises_the_reward_event_and_closes()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var popup = GameplayFixture.UI.Open<NormalRewardPopupUI>(Define.UIName.NORMAL_REWARD_POPUP, null);

        // No game was started, so there is no prize row to fly to; SetData must raise the event
        // and close the popup by itself, without a frame.
        popup.SetData(GameplayFixture.SpriteOf(31));

        Assert.Equal(1, _rewardEvents);
        Assert.False(game.IsShown(Define.UIName.NORMAL_REWARD_POPUP));
    }

    [Fact]
    public void Claiming_a_pair_flies_two_copies_into_the_box_that_show_when_they_land()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var box = game.Start(5).BoxRewardPanelUI;
        var popup = GameplayFixture.UI.Open<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, null);
        popup.SetData(GameplayFixture.SpriteOf(32));
        _rewardEvents = 0;

        popup.ClaimBTN.OnClick.Invoke();

        Assert.False(game.IsShown(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP));
        // Unlike the normal and wish popups, a pair raises the event on the claim and not on
        // landing. The box already counts both items but keeps them hidden until their flights
        // arrive.
        Assert.Equal(1, _rewardEvents);
        Assert.Equal(2, box.BoxItems.Count);
        Assert.Equal("2", box.AmountTMP.Value);
        Assert.All(box.BoxItems, item => Assert.False(item.SceneObject.ActiveSelf));
        Assert.Equal(2, GameplayFixture.UI.GetOpenedViews(Define.UIName.FLY_ANIMATION_UI).Count);
        game.Headless.RunFor(DoubleCoupleRewardPopupUI.FLY_SECONDS + 0.05);
        Assert.All(box.BoxItems, item => Assert.True(item.SceneObject.ActiveSelf));
        Assert.All(box.BoxItems, item => Assert.Equal(GameplayFixture.SpriteOf(32), item.Image.Sprite));
    }

    [Fact]
    public void Without_the_gameplay_screen_a_pair_claim_still_closes_and_raises_the_reward_event()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var popup = GameplayFixture.UI.Open<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, null);
        popup.SetData(GameplayFixture.SpriteOf(32));

        popup.ClaimBTN.OnClick.Invoke();

        Assert.False(game.IsShown(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP));
        Assert.Equal(1, _rewardEvents);
    }

    /// <summary>
    /// The rows stand for a player new to both tutorials, one past the tear tutorial only, and one
    /// past both.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_wish_claim_lands_in_the_box_and_moves_the_first_play_sequence_on(bool tearDone, bool openAllDone)
    {
        using var game = new GameplayFixture(tearDone, openAllDone);
        ItemController.OnRewardChanged += CountRewardEvent;
        var box = game.Start(5).BoxRewardPanelUI;
        var popup = GameplayFixture.UI.Open<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP, null);
        popup.SetData(GameplayFixture.SpriteOf(GameplayFixture.Wish));
        // The hand and the blind bag tutorial accompany this popup only while the tear tutorial is
        // not done.
        Assert.Equal(!tearDone, popup.HandTutorial.ActiveSelf);
        Assert.Equal(!tearDone, game.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
        _rewardEvents = 0;

        popup.ClaimBTN.OnClick.Invoke();
        Assert.False(game.IsShown(Define.UIName.WISH_REWARD_POPUP));
        Assert.Single(box.BoxItems);
        // The item is in the box from the claim on, but the event comes only when the flight
        // lands.
        Assert.Equal(0, _rewardEvents);
        game.Headless.RunFor(WishRewardPopupUI.FLY_SECONDS + 0.05);

        Assert.True(box.BoxItems[0].SceneObject.ActiveSelf);
        Assert.Equal(1, _rewardEvents);
        Assert.True(game.User.IsDoneTearDurirIziTutorial);
        Assert.False(game.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
        // The claim leaves the tear tutorial done in all three rows; the open-all tutorial follows
        // only for a player who has not had it.
        Assert.Equal(!openAllDone, game.IsShown(Define.UIName.TUTORIAL_OPEN_ALL));
    }

    [Fact]
    public void Without_the_gameplay_screen_the_wish_popup_stays_open_on_claim()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var popup = GameplayFixture.UI.Open<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP, null);
        popup.SetData(GameplayFixture.SpriteOf(GameplayFixture.Wish));

        popup.ClaimBTN.OnClick.Invoke();
        // The second of play rules out a late close: without a box to fly to, this claim neither
        // closes the popup nor raises the event, unlike the pair claim.
        game.Headless.RunFor(1);

        Assert.True(game.IsShown(Define.UIName.WISH_REWARD_POPUP));
        Assert.Equal(0, _rewardEvents);
    }

    [Theory]
    [InlineData(0, false, Define.UIName.NORMAL_REWARD_POPUP)]
    [InlineData(3, true, Define.UIName.WISH_REWARD_POPUP)]
    public void The_round_respawns_the_bag_only_after_the_popup_has_gone(int itemIndex, bool waitsForClaim, string path)
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        game.Start(3);
        // Steering comes right before the bag is opened, since any other draw from the host's
        // random source would use up the steered pick.
        Steer(game.Host.Random, itemIndex);
        game.Controller.OpenBag();

        game.Headless.RunFor(DurirIziUI.POP_OUT_SECONDS + 0.5 + 0.05);
        // Opened is asked instead of IsShown, because the normal popup closes as soon as it has
        // sent its item off.
        Assert.Contains(path, game.Opened);
        game.Headless.RunFor(3);

        // After three more seconds the normal round has finished by itself, while the wish round
        // still holds its bag open until the claim.
        Assert.Equal(waitsForClaim, game.Controller.IsOpenBag);
        Assert.Equal(waitsForClaim, game.IsShown(path));
        if (waitsForClaim)
        {
            GameplayFixture.UI.GetOpenedView<WishRewardPopupUI>(path)!.ClaimBTN.OnClick.Invoke();
            game.Headless.RunFor(DurirIziUI.SPAWN_SECONDS + 0.05);
            Assert.False(game.Controller.IsOpenBag);
        }
    }

    [Fact]
    public void A_second_copy_of_an_item_opens_the_pair_popup_and_the_round_waits_for_its_claim()
    {
        using var game = new GameplayFixture();
        ItemController.OnRewardChanged += CountRewardEvent;
        var menu = game.Start(3);
        // Both bags give index 1, item 32. Each pass runs long enough for pop-out, popup and
        // respawn, so the first round is over before the second bag is opened; the second copy
        // then makes the pair.
        for (int bag = 0; bag < 2; bag++)
        {
            Steer(game.Host.Random, 1);
            game.Controller.OpenBag();
            game.Headless.RunFor(DurirIziUI.POP_OUT_SECONDS + 0.5 + DurirIziUI.SPAWN_SECONDS + 0.3);
        }

        Assert.True(game.IsShown(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP));
        Assert.True(game.Controller.IsOpenBag);
        GameplayFixture.UI.GetOpenedView<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP)!.ClaimBTN.OnClick.Invoke();
        game.Headless.RunFor(DurirIziUI.SPAWN_SECONDS + 0.05);

        Assert.False(game.Controller.IsOpenBag);
        // The first copy must leave the prize row, as both copies now lie in the box.
        Assert.Empty(menu.PrizePanelUI.PrizeItems);
        Assert.Equal(2, menu.BoxRewardPanelUI.BoxItems.Count);
    }

    // The next pick of the theme's four items lands on the one at index.
    private static void Steer(GlobalRandom random, int index)
    {
        int seed = 0;
        // Tries seeds from 0 upwards until the first pick of a fresh generator is the wanted
        // index, then gives that seed to the host's generator. The index must be 0 to 3, or the
        // loop never ends. It works only while the game picks with the same range and InitState
        // restarts the sequence as the constructor does.
        while (new GlobalRandom(seed).Range(0, GameplayFixture.Items.Length) != index)
        {
            seed++;
        }
        random.InitState(seed);
    }

    /// <summary>
    /// Draws a chosen item straight into the round's rewards, with no bag animation or popup.
    /// </summary>
    private static void Draw(GameplayFixture game, int index)
    {
        Steer(game.Host.Random, index);
        game.Rewards.UnlockNewReward();
    }

    private void CountRewardEvent() => _rewardEvents++;
}
