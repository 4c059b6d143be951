// EndRoundPopupUITests: the round-end popup's presentation (cells, then the lucky bag's opening by
// the bonus count and its looping idle, then the bag count and Continue, input held until then),
// its bonus-bag parameter, and Continue starting the bonus round.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;
using Engine.Localization;
using Game.Tests.UI.Gameplay;

namespace Game.Tests.UI.RoundEnd;

public sealed class EndRoundPopupUITests
{
    [Theory]
    [InlineData(1, nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_1), nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_1_idle))]
    [InlineData(2, nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_2), nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_2_idle))]
    [InlineData(3, nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_3), nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_3_idle))]
    [InlineData(5, nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_3), nameof(EndRoundPopupUI.ELuckyBagAnim.open_gift_3_idle))]
    public void The_lucky_bag_opens_by_the_bonus_count_then_loops_its_opened_idle_before_Continue_shows(int bonus, string open, string idle)
    {
        using var game = new GameplayFixture();
        var popup = OpenAfterWishes(game, bonus);
        Assert.Equal(nameof(EndRoundPopupUI.ELuckyBagAnim.idle), Current(popup).Animation.Name);
        Assert.False(GameplayFixture.UI.CanInteract);

        // One reward entry pops in, then the bag opens.
        game.Headless.RunFor(EndRoundPopupUI.CELL_INTERVAL + 0.05);
        Assert.Equal(open, Current(popup).Animation.Name);
        Assert.False(Current(popup).Loop);
        Assert.False(popup.ContinueBTN.SceneObject.ActiveSelf);
        Assert.False(popup.BagAmountTMP.SceneObject.ActiveSelf);

        game.Headless.RunFor(EndRoundPopupUI.GIFT_OPEN_SECONDS);
        Assert.Equal(idle, Current(popup).Animation.Name);
        Assert.True(Current(popup).Loop);
        Assert.True(popup.ContinueBTN.SceneObject.ActiveSelf);
        Assert.True(popup.BagAmountTMP.SceneObject.ActiveSelf);
        Assert.True(GameplayFixture.UI.CanInteract);
        Assert.True(popup.ShinyFX.IsPlaying);
    }

    [Fact]
    public void The_bag_count_line_names_the_bonus_bags_while_the_popup_is_open()
    {
        using var game = new GameplayFixture();
        var popup = OpenAfterWishes(game, 3);

        Assert.Equal("3", popup.GetParameterValue("BAG_AMOUNT"));
        Assert.Null(popup.GetParameterValue("TotalReward"));
        Assert.Equal("round_bonus_bags", popup.BagAmountTMP.GetComponent<LocalizedText>()!.Key);
        Assert.True(popup.Items[0].IsSpecial);
    }

    [Fact]
    public void Continue_counts_a_done_round_closes_the_popup_and_starts_the_bonus_bags_with_a_fresh_round_tally()
    {
        using var game = new GameplayFixture();
        var popup = OpenAfterWishes(game, 2);
        game.Headless.RunFor(3);
        Assert.False(AdsManager.instance!.IsDone());

        PointerInput.Click(game.Headless, popup.ContinueBTN);
        PointerInput.Click(game.Headless, popup.ContinueBTN);

        Assert.False(game.IsShown(Define.UIName.END_ROUND_POPUP));
        Assert.Equal(2, game.Controller.BagController.BagAvailable);
        Assert.Empty(game.Rewards.RoundRewards);
        Assert.Equal(1, game.Host.Settings.GetInt("done_ads"));
    }

    // A round of `bonus` bags that all held the wished item (as every bag does before the tear
    // tutorial is done) settles with `bonus` bonus bags; the popup opens on that settlement.
    private static EndRoundPopupUI OpenAfterWishes(GameplayFixture game, int bonus)
    {
        game.User.IsDoneTearDurirIziTutorial = false;
        for (int i = 0; i < bonus; i++)
        {
            game.Rewards.UnlockNewReward();
        }
        game.Rewards.CalculateRewards();
        Assert.Equal(bonus, game.Rewards.BonusBagCount);
        var popup = GameplayFixture.UI.Open<EndRoundPopupUI>(Define.UIName.END_ROUND_POPUP, null);
        popup.SetData(game.Rewards.RoundRewards);
        return popup;
    }

    private static Engine.Animation.TrackEntry Current(EndRoundPopupUI popup) => popup.LuckyBag.AnimationState!.GetCurrent(0)!;
}
