// PanelsTests: the bags-left icons and number, the prize row's order and widths, and the box
// placement on the gameplay screen's real panels.
using DivavAro.UI;
using Engine.UI;

namespace Game.Tests.UI.Gameplay;

/// <summary>
/// Exercises the bags-left panel, the prize row and the reward box inside an opened gameplay
/// screen. Each test gets its panel from the menu that GameplayFixture.Start returns, drives it
/// through the bag controller, the reward controller or the panel's own methods, and compares the
/// scene objects with the fixture's item table. Prizes are recognised by their picture path, which
/// IdOf turns back into an item id. Tests that involve chance seed the host's random source first,
/// so a failure repeats.
/// </summary>
public sealed class PanelsTests
{
    [Theory]
    [InlineData(0, "0", 0)]
    [InlineData(3, "3", 3)]
    [InlineData(5, "5", 5)]
    [InlineData(7, "7", 5)]
    public void The_bags_left_panel_shows_one_icon_per_bag_up_to_its_five_icons(int bags, string text, int icons)
    {
        using var game = new GameplayFixture();
        var panel = game.Start(bags).BagLeftPanelUI;

        Assert.Equal(BagLeftPanelUI.ICON_COUNT, panel.BagLeftList.Count);
        Assert.Equal(text, panel.AmountTMP.Value);
        // Builds the expected on and off states from the left: 3 bags give true, true, true,
        // false, false. With 7 bags all five icons are on and only the number tells the real
        // count.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < icons), panel.BagLeftList.Select(icon => icon.ActiveSelf));
    }

    [Fact]
    public void The_bags_left_panel_counts_down_with_the_bag_count()
    {
        using var game = new GameplayFixture();
        var panel = game.Start(7).BagLeftPanelUI;

        // The count changes while the panel is open, so the number and the icons must both react
        // to the bag controller rather than to a new opening.
        game.Controller.BagController.SetBagAvailable(2);

        Assert.Equal("2", panel.AmountTMP.Value);
        Assert.Equal([true, true, false, false, false], panel.BagLeftList.Select(icon => icon.ActiveSelf));
    }

    [Fact]
    public void The_prize_row_rebuilds_in_list_order_with_each_items_width()
    {
        using var game = new GameplayFixture();
        var row = game.Start(5).PrizePanelUI;

        // The ids are deliberately out of table order, so a row sorted by id or by table position
        // would fail. Their widths in the fixture's table are 180, 150 and 120.
        row.Rebuild([33, 31, 32]);

        Assert.Equal([33, 31, 32], row.PrizeItems.Select(prize => IdOf(prize.Image.Sprite)));
        Assert.Equal([180f, 150f, 120f], row.PrizeItems.Select(prize => prize.RectTransform.SizeDelta.X));
        Assert.All(row.PrizeItems, prize => Assert.Equal(PrizePanelUI.ITEM_HEIGHT, prize.RectTransform.SizeDelta.Y));
        // Compares the visible children of the layout with PrizeItems one by one, because the
        // order of the children must agree with the order of the list.
        var shown = row.Layout.SceneObject.Children.Where(child => child.ActiveSelf).ToList();
        Assert.Equal(row.PrizeItems.Select(prize => prize.SceneObject), shown);
    }

    [Fact]
    public void A_smaller_rebuild_hides_the_pictures_left_over_and_reuses_them_later()
    {
        using var game = new GameplayFixture();
        var row = game.Start(5).PrizePanelUI;
        row.Rebuild([31, 32, 33]);
        // Three pictures is the largest row this test needs, so this child count must not grow
        // again when the row goes back from one picture to three.
        var made = row.Layout.SceneObject.Children.Count;

        row.Rebuild([32]);
        Assert.Single(row.Layout.SceneObject.Children, child => child.ActiveSelf);
        row.Rebuild([33, 32, 31]);

        Assert.Equal(made, row.Layout.SceneObject.Children.Count);
        Assert.Equal(3, row.Layout.SceneObject.Children.Count(child => child.ActiveSelf));
    }

    [Fact]
    public void The_prize_row_follows_the_single_rewards_when_the_rewards_change()
    {
        using var game = new GameplayFixture();
        var row = game.Start(5).PrizePanelUI;
        // A fixed seed makes the unlocked rewards the same on each run.
        game.Host.Random.InitState(3);
        for (int i = 0; i < 6; i++)
        {
            game.Rewards.UnlockNewReward();
        }
        // Six unlocks alone leave the row empty. It is refilled only by the reward-changed event
        // raised below, so code that unlocks rewards must raise that event for the row to catch
        // up.
        Assert.Empty(row.PrizeItems);

        game.Rewards.InvokeRewardChanged();

        Assert.Equal(game.Rewards.SingleRewards, row.PrizeItems.Select(prize => IdOf(prize.Image.Sprite)));
    }

    [Fact]
    public void A_row_wider_than_the_panel_shrinks_as_a_whole_to_fit()
    {
        using var game = new GameplayFixture();
        var row = game.Start(5).PrizePanelUI;

        // Nine copies of the widest item make 1620 units of pictures before the gaps are added.
        // Repeating one id also shows that the row accepts duplicates.
        row.Rebuild([.. Enumerable.Repeat(33, 9)]);

        var layout = RectTransformFluent.RectOf(row.Layout);
        // Nine pictures have eight gaps between them, and the padding is taken off both sides of
        // the panel.
        float content = (9 * 180f) + (8 * PrizePanelUI.SPACING);
        float available = RectTransformFluent.RectOf(row).Size.X - (2 * PrizePanelUI.ROW_PADDING);
        Assert.Equal(available / content, layout.LocalScale.X, 4);
        // The layout keeps its full unscaled width and only its scale shrinks, so width times
        // scale must come back to the available space.
        Assert.Equal(available, layout.Size.X * layout.LocalScale.X, 2);
    }

    public static TheoryData<int> Seeds => [1, 2, 3, 42, 1234];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Box_items_always_lie_fully_inside_the_box_at_an_angle_of_a_full_turn(int seed)
    {
        using var game = new GameplayFixture();
        var box = game.Start(5).BoxRewardPanelUI;
        game.Host.Random.InitState(seed);
        var area = box.MaskRect.Size;

        // Placement is random, so each seed tries 300 items to reach positions near the edges as
        // well.
        for (int i = 0; i < 300; i++)
        {
            var item = box.SpawnBoxItem(GameplayFixture.SpriteOf(31));
            var rect = item.PlacementRect;
            var half = rect.Size / 2;
            Assert.Same(box.MaskRect.SceneObject, rect.SceneObject.Parent);
            // The position is measured from the middle of the box, and the item's centre must stay
            // half its own size away from each side. In a box 400 wide, an item 100 wide may sit
            // between -150 and 150.
            Assert.InRange(rect.AnchoredPosition.X, half.X - (area.X / 2), (area.X / 2) - half.X);
            Assert.InRange(rect.AnchoredPosition.Y, half.Y - (area.Y / 2), (area.Y / 2) - half.Y);
            Assert.InRange(rect.LocalRotation, 0f, 360f);
        }
    }

    [Fact]
    public void A_spawned_box_item_waits_hidden_on_top_and_counts_at_once()
    {
        using var game = new GameplayFixture();
        var box = game.Start(5).BoxRewardPanelUI;
        box.SpawnBoxItem(GameplayFixture.SpriteOf(31)).SetActive(true);

        var item = box.SpawnBoxItem(GameplayFixture.SpriteOf(32));

        Assert.False(item.SceneObject.ActiveSelf);
        // One item is visible and one still hidden, yet the number reads 2: the amount goes up on
        // spawning, not on showing.
        Assert.Equal("2", box.AmountTMP.Value);
        // The last child is drawn over its siblings, so the newest item lies on top of the pile.
        Assert.Same(item.SceneObject, box.MaskRect.SceneObject.Children[^1]);
        Assert.Equal(GameplayFixture.SpriteOf(32), item.Image.Sprite);
    }

    /// <summary>
    /// Finds the id by rebuilding the path the fixture gave each sprite. Single throws when no item
    /// or more than one matches, so the pictures in the fixture's table must stay distinct.
    /// </summary>
    private static int IdOf(Engine.Resources.Sprite? sprite) =>
        GameplayFixture.Items.Single(item => "Sprites/Items/" + item.Sprite == sprite!.Path).Id;
}
