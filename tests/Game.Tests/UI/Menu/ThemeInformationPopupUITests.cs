// The information popup: slots revealed one after another, and slots beyond a theme's items.
using System.Numerics;
using DivavAro.Core;
using DivavAro.UI;
using Engine.Resources;

namespace Game.Tests.UI.Menu;

/// <summary>
/// Watches the theme information popup reveal its slots over simulated time. The Open helper shows
/// the popup and then hands it sprites, and SetData is what starts the reveal, so the clock is
/// advanced only after that. The tests cover the pace of the reveal, the picture of a slot with no
/// item, and the hidden state after a cached popup is opened again.
/// </summary>
public sealed class ThemeInformationPopupUITests
{
    [Fact]
    public void Slots_pop_in_one_after_another()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var popup = Open(2);
        var slots = popup.Images.Select(image => image.SceneObject).ToList();

        // The first slot is active as soon as the data is set. The second is still hidden at 0.1
        // seconds and there at 0.2, by which time the first has reached full size.
        Assert.Equal(1, slots.Count(slot => slot.ActiveSelf));
        fixture.Headless.RunFor(0.1);
        Assert.Equal(1, slots.Count(slot => slot.ActiveSelf));
        Assert.InRange(popup.Images[0].RectTransform.LocalScale.X, 0.05f, 0.95f);
        fixture.Headless.RunFor(0.1);
        Assert.Equal(2, slots.Count(slot => slot.ActiveSelf));
        Assert.Equal(Vector3.One, popup.Images[0].RectTransform.LocalScale);
    }

    [Fact]
    public void Every_slot_is_revealed_and_slots_past_the_items_show_the_question_mark()
    {
        using var fixture = new MenuFixture(
            (DivavAro.Config.EThemeName.Theme_2, DivavAro.Config.EThemeUnlockType.Free, 0),
            (DivavAro.Config.EThemeName.Theme_3, DivavAro.Config.EThemeUnlockType.Free, 0));
        fixture.LoadReturningPlayer(0);
        var popup = Open(2);
        // Open has already given the popup two sprites. This call passes one, so the second slot
        // must change to the missing_mask picture rather than keep its earlier item.
        popup.SetData([new Sprite("Sprites/Items/Theme_2/bunny_cream")]);

        // One interval for each slot plus the length of one pop leaves enough time for the last
        // slot to finish.
        fixture.Headless.RunFor(popup.Images.Count * ThemeInformationPopupUI.TIME_BETWEEN_SLOTS + ThemeInformationPopupUI.SLOT_POP_DURATION);

        Assert.All(popup.Images, image => Assert.True(image.SceneObject.ActiveSelf));
        Assert.Equal(["Sprites/Items/Theme_2/bunny_cream", "Sprites/UI/missing_mask"], popup.Images.Select(image => image.Sprite!.Path));
    }

    [Fact]
    public void Reopening_starts_hidden_and_the_close_button_closes_into_the_cache()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var popup = Open(2);
        // A full second reveals the slots, so finding them hidden after the reopening means they
        // were reset.
        fixture.Headless.RunFor(1);

        popup.CloseBTN.OnClick.Invoke();
        Assert.False(MenuFixture.UI.IsSpecificViewShown(Define.UIName.THEME_INFORMATION_POPUP, out _));
        // Opens the view directly because the Open helper would also set data, which shows the
        // first slot at once.
        var again = MenuFixture.UI.Open<ThemeInformationPopupUI>(Define.UIName.THEME_INFORMATION_POPUP, null);

        Assert.Same(popup, again);
        Assert.All(again.Images, image => Assert.False(image.SceneObject.ActiveSelf));
    }

    private static ThemeInformationPopupUI Open(int items)
    {
        var popup = MenuFixture.UI.Open<ThemeInformationPopupUI>(Define.UIName.THEME_INFORMATION_POPUP, null);
        popup.SetData([.. Enumerable.Range(0, items).Select(i => new Sprite($"Sprites/Items/Theme_2/item{i}"))]);
        return popup;
    }
}
