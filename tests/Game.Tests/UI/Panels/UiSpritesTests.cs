// The UI kit catalog: nine-slice borders from the shipped table, one sprite object per picture.
using DivavAro.UI;
using Engine.Resources;
using Game.Tests.UI.Menu;

namespace Game.Tests.UI.Panels;

public sealed class UiSpritesTests
{
    [Theory]
    [InlineData("panel_popup", 76, 84, 76, 76)]
    [InlineData("button_ads", 150, 60, 64, 60)]
    [InlineData("coin", 0, 0, 0, 0)]
    public void Kit_pictures_carry_the_borders_of_the_table(string name, float left, float bottom, float right, float top)
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);

        Assert.Equal(new SpriteBorder(left, bottom, right, top), UiSprites.Get(name).Border);
        Assert.Same(UiSprites.Get(name), UiSprites.Get(name));
    }
}
