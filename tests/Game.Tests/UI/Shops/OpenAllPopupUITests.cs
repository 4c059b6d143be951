// The open-all result: its cells and the number of items a claim puts into the box, by what the
// run drew and what was pending before it; the first-time hand and the tutorial flag.
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.UI;
using Game.Tests.Gameplay;
using static DivavAro.UI.OpenAllItemUI;

namespace Game.Tests.UI.Shops;

public sealed class OpenAllPopupUITests
{
    // Draws are written as letters (DrawScript: A, B, C and the wish W); "before" is drawn earlier
    // in the round and still pending, "run" is the open-all run the popup shows.
    [Theory]
    [InlineData("B", "WWAAABC", "W2 A2 B2")]
    [InlineData("", "AAAA", "A4")]
    [InlineData("", "AAAAA", "A4")]
    [InlineData("", "C", "")]
    [InlineData("A", "A", "A2")]
    [InlineData("", "WAW", "W2")]
    [InlineData("AB", "CBAW", "B2 A2 W1")]
    [InlineData("A", "AAA", "A4")]
    [InlineData("AB", "AAABBC", "A4 B2")]
    [InlineData("A", "AA", "A2")]
    public void A_claim_puts_into_the_box_what_the_settlement_settles(string before, string run, string intoBox)
    {
        using var fixture = StartRound();
        Draw(fixture, before);
        var popup = Open(fixture, Tally(Draw(fixture, run)));

        Assert.Equal(intoBox, Format(popup.DictAddToBox));
        var gameplay = GameplayMenuUI.GetOpened()!;
        fixture.Click(popup.ClaimBTN);

        Assert.False(ShopsFixture.IsShown(Define.UIName.OPEN_ALL_REWARD_POPUP));
        Assert.Equal(popup.DictAddToBox.Values.Sum(), gameplay.BoxRewardPanelUI.BoxItems.Count);
        Assert.All(gameplay.BoxRewardPanelUI.BoxItems, item => Assert.True(item.SceneObject.ActiveSelf));
        // The settlement after the run moves exactly what the box shows; every item it pairs is marked.
        fixture.Game.ItemController.CalculateRewards();
        Assert.Equal(popup.DictAddToBox.OrderBy(entry => entry.Key), fixture.Game.ItemController.RoundRewards.OrderBy(entry => entry.Key));
        Assert.All(popup.Items.Where(cell => cell.Type == EType.Normal),
            cell => Assert.Equal(popup.DictAddToBox.ContainsKey(IdOfCell(popup, cell)), cell.NormalDoubleCoupleTMP.ActiveSelf));
    }

    [Fact]
    public void Each_drawn_item_gets_a_cell_in_draw_order_and_the_rest_stay_locked()
    {
        using var fixture = StartRound();
        Draw(fixture, "B");
        var popup = Open(fixture, Tally(Draw(fixture, "WAAAWBC")));

        Assert.Equal([EType.Wish, EType.Normal, EType.Normal, EType.Normal], popup.Items.Take(4).Select(cell => cell.Type));
        Assert.All(popup.Items.Skip(4), cell => Assert.Equal(EType.Locked, cell.Type));
        Assert.All(popup.Items, cell => Assert.Equal([cell.Type == EType.Normal, cell.Type == EType.Wish, cell.Type == EType.Locked],
            [cell.NormalGroup.ActiveSelf, cell.WishGroup.ActiveSelf, cell.LockedGroup.ActiveSelf]));
        // A's copies pair among themselves, B's with the single left from before; C's stays single.
        Assert.Equal([true, true, false], popup.Items.Skip(1).Take(3).Select(cell => cell.NormalDoubleCoupleTMP.ActiveSelf));
        Assert.Equal(["2", "3", "1", "1"], [popup.Items[0].WishAmountTMP.Value, .. popup.Items.Skip(1).Take(3).Select(cell => cell.NormalAmountTMP.Value)]);
        Assert.Equal(ShopsFixture.SpriteOf(DrawScript.Wish).Path, popup.Items[0].WishItemIMG.Sprite!.Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_empties_the_bag_count_and_the_first_claim_marks_the_open_all_tutorial_done(bool tutorialDone)
    {
        using var fixture = StartRound(tutorialDone);
        int doneEvents = 0;
        void Count() => doneEvents++;
        UserData.OnDoneTutorial += Count;
        try
        {
            var popup = Open(fixture, new OrderedDictionary<int, int> { [DrawScript.Wish] = 1 });
            Assert.Equal(0, fixture.Game.BagController.BagAvailable);
            Assert.Equal(!tutorialDone, popup.HandTutorial.ActiveSelf);
            Assert.True(popup.ClaimBTN.SceneObject.ActiveSelf);

            fixture.Click(popup.ClaimBTN);

            Assert.True(fixture.User.IsDoneOpenAllTutorial);
            Assert.Equal(1, doneEvents);
            Assert.True(fixture.WasLogged(OpenAllPopupUI.DONE_EVENT));
        }
        finally
        {
            UserData.OnDoneTutorial -= Count;
        }
    }

    // A returning player, or one past the tear tutorial but not the open-all one, in a round of
    // the DrawScript theme with the wish W.
    private static ShopsFixture StartRound(bool openAllDone = true)
    {
        var fixture = new ShopsFixture(DrawScript.Rows);
        fixture.LoadPlayer(returning: true);
        fixture.User.IsDoneOpenAllTutorial = openAllDone;
        fixture.Game.ItemController.SetTheme(DrawScript.Theme);
        fixture.Game.ItemController.SetWish(DrawScript.Wish);
        fixture.Game.BagController.SetBagAvailable(9);
        fixture.Game.StartGame();
        fixture.Headless.Step();
        return fixture;
    }

    private static List<int> Draw(ShopsFixture fixture, string names)
    {
        var ids = new List<int>();
        foreach (char name in names)
        {
            DrawScript.Steer(fixture.Host.Random, name);
            ids.Add(fixture.Game.ItemController.UnlockNewReward());
        }
        return ids;
    }

    // The run's map as the round controller builds it: id → copies, in order of first draw.
    private static OrderedDictionary<int, int> Tally(List<int> ids)
    {
        var rewards = new OrderedDictionary<int, int>();
        foreach (int id in ids)
        {
            rewards[id] = rewards.GetValueOrDefault(id) + 1;
        }
        return rewards;
    }

    private static OpenAllPopupUI Open(ShopsFixture fixture, OrderedDictionary<int, int> rewards)
    {
        var popup = ShopsFixture.UI.Open<OpenAllPopupUI>(Define.UIName.OPEN_ALL_REWARD_POPUP, null);
        popup.SetData(rewards);
        fixture.Headless.RunFor(0.3);
        return popup;
    }

    private static int IdOfCell(OpenAllPopupUI popup, OpenAllItemUI cell) => popup.Rewards.Keys.ElementAt(popup.Items.ToList().IndexOf(cell));

    private static string Format(IReadOnlyDictionary<int, int> map) =>
        string.Join(' ', map.Select(entry => $"{DrawScript.NameOf(entry.Key)}{entry.Value}"));
}
