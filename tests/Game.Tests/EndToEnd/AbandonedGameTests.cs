// AbandonedGameTests: a returning player leaves a game from the settings popup's home button while
// a bag is half torn or while the next bag slides in, and the next game still starts with a
// fresh bag that shows its hint and can be torn open.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;

namespace Game.Tests.EndToEnd;

public sealed class AbandonedGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_mid_tear_or_during_the_respawn_leaves_the_next_game_a_fresh_tearable_bag(bool duringRespawn)
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(40);
        var gameplay = session.StartFreeGame(session.Boot());
        var bag = gameplay.DurirIziUI;
        if (duringRespawn)
        {
            session.TearBag();
            session.Headless.RunUntil(() => !PlayerSession.UI.IsPopupShown() && bag.TearHereTMP.ActiveSelf, 10);
            Assert.False(bag.Slider.Interactable);
        }
        else
        {
            PointerInput.Drag(session.Headless, bag.Slider, 0, 0.6f);
            Assert.InRange(bag.CurTime, 0.1f, DurirIziUI.MAX_TEAR_VALUE - 0.05f);
        }

        PointerInput.Click(session.Headless, gameplay.TopPanelUI.SettingBTN);
        var settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        session.Press(settings.HomeBTN);
        var menu = session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        session.Headless.RunFor(1);

        Assert.Same(gameplay, session.StartFreeGame(menu));
        Assert.Equal(0, bag.CurTime);
        Assert.True(bag.TearHereTMP.ActiveSelf);
        Assert.Equal(nameof(DurirIziUI.EAnimName.idle), bag.BagSkeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        session.TearBag();
        Assert.True(PlayerSession.Game.IsOpenBag);
    }
}
