// The collection popups: the counts and shine of the theme cards, rows of two from the recycler,
// the detail popup's masks and reveal, and the buttons between them.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.UI;
using Game.Tests.UI.Settings;

namespace Game.Tests.UI.Collection;

/// <summary>
/// Opens the popups through PopupFixture, changes the collection record with UpdateReward and reads
/// the cards, rows and cells that result. Cards are addressed as Rows[r].Items[c], two to a row in
/// theme order starting from Theme_2, so Rows[0].Items[1] is Theme_3. Records are updated before a
/// popup is opened, because the tests expect the counts to be current from the moment of opening.
/// </summary>
public sealed class CollectionPopupUITests
{
    /// <summary>
    /// The numbers are places within the theme, not item ids. Places 0, 0, 0 and 5 are two distinct
    /// items and give 2/12; the last row draws all twelve and place 3 twice more, which must still
    /// read 12/12 and not 14/12.
    /// </summary>
    public static TheoryData<int[], string, bool> Counts => new()
    {
        { [.. Enumerable.Range(0, PopupFixture.ITEMS_PER_THEME)], "12/12", true },
        { [], "0/12", false },
        { [0, 0, 0, 5], "2/12", false },
        { [.. Enumerable.Range(0, PopupFixture.ITEMS_PER_THEME), 3, 3], "12/12", true },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_card_counts_distinct_owned_items_and_shines_in_gold_only_when_the_theme_is_complete(int[] drawn, string text, bool shines)
    {
        using var fixture = new PopupFixture();
        var ids = PopupFixture.Items(EThemeName.Theme_2);
        foreach (int place in drawn)
        {
            fixture.Collection.UpdateReward(ids[place]);
        }

        var card = fixture.Open<CollectionPopupUI>(Define.UIName.COLLECTION_POPUP).Rows[0].Items[0];

        Assert.Equal(text, card.AmountTMP.Value);
        Assert.Equal(shines, card.ShinyEffect.IsPlaying);
        Assert.Equal(shines ? "Sprites/UI/cell_special" : "Sprites/UI/cell_normal", card.Background.Sprite!.Path);
    }

    [Fact]
    public void Five_themes_fill_three_rows_and_the_last_row_hides_its_second_card()
    {
        using var fixture = new PopupFixture(themes: 5);
        var popup = fixture.Open<CollectionPopupUI>(Define.UIName.COLLECTION_POPUP);

        Assert.Equal(3, popup.Rows.Count);
        // Flattened row by row: five cards fill two rows and half of a third, so the sixth card
        // exists but is inactive. The fifth theme, counting from Theme_2, is Theme_6, and it lands
        // in Rows[2].Items[0].
        Assert.Equal([true, true, true, true, true, false], popup.Rows.SelectMany(row => row.Items).Select(card => card.SceneObject.ActiveSelf));
        Assert.Equal("Sprites/Themes/Theme_6_thumb", popup.Rows[2].Items[0].ItemIMG.Sprite!.Path);
    }

    [Fact]
    public void Reopening_reuses_the_rows_and_shows_the_current_counts()
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Open<CollectionPopupUI>(Define.UIName.COLLECTION_POPUP);
        var rows = popup.Rows.ToList();
        popup.BackBTN.OnClick.Invoke();
        Assert.False(PopupFixture.UI.IsSpecificViewShown(Define.UIName.COLLECTION_POPUP, out _));
        // The reward arrives while the popup is closed, so the 1/12 below can only appear if
        // reopening fills the reused rows again.
        fixture.Collection.UpdateReward(PopupFixture.Items(EThemeName.Theme_3)[0]);

        var again = fixture.Open<CollectionPopupUI>(Define.UIName.COLLECTION_POPUP);

        Assert.Same(popup, again);
        Assert.Equal(rows.Count, again.Rows.Count);
        Assert.All(again.Rows, row => Assert.Contains(row, rows));
        Assert.Equal("1/12", again.Rows[0].Items[1].AmountTMP.Value);
        // Counting the active children catches spare rows left visible in the scroll content,
        // which the Rows list alone would not show.
        Assert.Equal(rows.Count, again.Scroll.Content!.SceneObject.Children.Count(child => child.ActiveSelf));
    }

    [Fact]
    public void The_detail_button_opens_the_theme_with_missing_items_masked()
    {
        using var fixture = new PopupFixture();
        var ids = PopupFixture.Items(EThemeName.Theme_3);
        fixture.Collection.UpdateReward(ids[1]);
        // Item 1 is drawn twice to show that a duplicate neither hides it again nor unmasks a
        // neighbour: only places 1 and 4 end up unmasked.
        fixture.Collection.UpdateReward(ids[1]);
        fixture.Collection.UpdateReward(ids[4]);
        var popup = fixture.Open<CollectionPopupUI>(Define.UIName.COLLECTION_POPUP);

        popup.Rows[0].Items[1].DetailBTN.OnClick.Invoke();

        var detail = PopupFixture.UI.GetOpenedView<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP)!;
        Assert.Equal(Enumerable.Range(0, ids.Count).Select(i => i is not (1 or 4)), detail.Items.Select(cell => cell.IsMasked));
        // The mask carries the item's own picture whether or not the item is owned, and the file
        // number is the item's place within the theme.
        Assert.All(detail.Items.Zip(ids), pair => Assert.Equal($"Sprites/Items/Theme_3/item{ids.IndexOf(pair.Second)}", pair.First.ItemMask.Sprite!.Path));
        Assert.True(PopupFixture.UI.IsSpecificViewShown(Define.UIName.COLLECTION_POPUP, out _));
    }

    [Fact]
    public void The_detail_cells_appear_after_the_slide_one_by_one_and_close_into_the_cache()
    {
        using var fixture = new PopupFixture();
        var detail = fixture.Open<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP);
        detail.SetData(EThemeName.Theme_2);
        int Shown() => detail.Items.Count(cell => cell.SceneObject.ActiveSelf);

        // The clock stops 0.05 s before the slide ends, when no cell may show, and then 0.05 s
        // after it, when the first cell must be up but not yet the second.
        fixture.Headless.RunFor(CollectionDetailPopupUI.SLIDE_DURATION - 0.05);
        Assert.Equal(0, Shown());
        fixture.Headless.RunFor(0.1);
        Assert.Equal(1, Shown());
        // After the first cell eleven remain, so waiting twelve intervals leaves one to spare.
        fixture.Headless.RunFor(PopupFixture.ITEMS_PER_THEME * CollectionDetailPopupUI.TIME_BETWEEN_CELLS);
        Assert.Equal(PopupFixture.ITEMS_PER_THEME, Shown());

        detail.CloseBTN.OnClick.Invoke();
        Assert.False(PopupFixture.UI.IsSpecificViewShown(Define.UIName.COLLECTION_DETAIL_POPUP, out _));
        // Opening the popup again must return the same object, which shows that the close button
        // kept the view for reuse and did not destroy it.
        Assert.Same(detail, PopupFixture.UI.Open<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP, null));
    }
}
