// The home button of the large settings popup in the middle of a game: the game ends unsettled,
// with no payout and empty tallies, the drawn items stay collected and the theme menu opens.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.Core;
using Engine.UI;
using Game.Tests.Gameplay;
using Halvex;

namespace Game.Tests.UI.Settings;

public sealed class HomeButtonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_mid_game_ends_it_without_payout_and_keeps_the_drawn_items(bool duringRespawn)
    {
        // During the respawn of the last bag, when the opening would otherwise go on to settle.
        using var round = new RoundFixture(bags: duringRespawn ? 2 : 3);
        round.Host.Templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, Define.UIName.SETTINGS_POPUP), SettingsPopupUI.BuildTemplate);
        round.Host.Templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, Define.UIName.SELECT_THEME_MENU), BuildMenuStandIn);
        int coins = round.Records.User.Coin;
        foreach (char name in "AB")
        {
            round.TearOpen(name);
            round.Headless.RunUntil(UIManager.I!.IsPopupShown);
            round.ClickScreen();
            if (!duringRespawn || name == 'A')
            {
                round.Headless.RunUntil(() => !round.Controller.IsOpenBag);
            }
        }
        Assert.Equal(duringRespawn, round.Controller.IsOpenBag);

        var settings = UIManager.I!.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP, null);
        settings.SetData(SettingsPopupUI.EType.Big);
        settings.HomeBTN.OnClick.Invoke();
        round.Headless.RunFor(2);

        Assert.Equal(EGameState.Complete, round.Controller.CurGameState.Value);
        Assert.DoesNotContain(Define.UIName.COMPLETE_POPUP, round.Opened);
        Assert.DoesNotContain(Define.UIName.END_ROUND_POPUP, round.Opened);
        Assert.Equal(coins, round.Records.User.Coin);
        Assert.Empty(round.Items.TotalRewards);
        Assert.Empty(round.Items.RoundRewards);
        Assert.Equal(2, round.DrawCount);
        Assert.Equal(1, round.Records.Collection.GetItemAmount(DrawScript.IdOf('A')));
        Assert.False(round.IsShown(Define.UIName.GAMEPLAY_MENU));
        Assert.False(round.IsShown(Define.UIName.SETTINGS_POPUP));
        Assert.True(round.IsShown(Define.UIName.SELECT_THEME_MENU));
        Assert.False(round.Controller.IsOpenBag);
    }

    private static void BuildMenuStandIn(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretched();
        root.AddComponent<TestPopupView>().UILayer = EUILayer.Menu;
    }
}
