// AdvertEndToEndTests: the real game booted headless with adverts served by the stand-in networks
// at 50 % fill and 20 % display failures, played with the pointer and the clock only: several games
// with interstitials at their round ends, the advert bag pack and the doubled payout asked for with
// rewarded videos that are watched to the end or closed early, and every reward paid exactly once.
using DivavAro.Core;
using DivavAro.UI;

namespace Game.Tests.EndToEnd;

public sealed class AdvertEndToEndTests
{
    private const int MAX_GAMES = 12;

    private const string Options = """
        {"ads":{"seed":11,
          "interstitial":{"fillRate":0.5,"displayFailureRate":0.2},
          "rewarded":{"fillRate":0.5,"displayFailureRate":0.2,"duration":15},
          "googleInterstitial":{"fillRate":0.5,"displayFailureRate":0.2},
          "appOpen":{"fillRate":0.5,"displayFailureRate":0.2},
          "banner":{"fillRate":0.5},"mrec":{"fillRate":0.5}}}
        """;

    [Fact]
    public void Games_with_adverts_at_half_fill_pay_every_reward_exactly_once()
    {
        using var session = new PlayerSession(adsDevelopmentSwitch: false, prepareFolder: WriteOptions);
        session.BecomeReturningPlayer(coins: 0);
        var viewer = AdvertViewer.Install(session.Headless);
        int coins = 0;
        int doubled = 0;
        int packs = 0;
        var menu = session.Boot();

        for (int game = 0; game < MAX_GAMES && !(doubled > 0 && packs > 0 && viewer.ClosedEarly > 1 && viewer.Interstitials > 1 && game >= 3); game++)
        {
            packs += StartGameWithAdvertBags(session, viewer, menu) ? 1 : 0;
            var complete = session.PlayToCompletion();
            int items = complete.TotalAmount;
            int watched = viewer.Watched;

            session.Press(complete.ClaimAdsBTN);
            session.Headless.RunUntil(() => !AdvertViewer.AdvertOnScreen && PlayerSession.UI.CanInteract, 60);
            session.Headless.RunFor(1);
            if (viewer.Watched > watched)
            {
                // The doubled coins fly in before the popup closes by itself.
                session.Headless.RunUntil(() => !PlayerSession.IsShown(Define.UIName.COMPLETE_POPUP), 30);
                coins += 2 * items;
                doubled++;
            }
            else
            {
                Assert.True(PlayerSession.IsShown(Define.UIName.COMPLETE_POPUP));
                session.Press(complete.ClaimBTN);
                coins += items;
            }
            menu = session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
            session.Headless.RunFor(2);
            Assert.Equal(coins, PlayerSession.User.Coin);
        }

        Assert.True(doubled > 0 && packs > 0, "no doubled payout or no advert pack was earned by a video watched to its end");
        Assert.True(viewer.ClosedEarly > 1, "fewer than two rewarded videos were closed early");
        Assert.True(viewer.Interstitials > 1, "fewer than two interstitials were shown");
        Assert.Equal(viewer.Watched, doubled + packs);
        Assert.Equal(coins, session.SavedRecord("UserData").GetProperty("Coin").GetInt32());
    }

    // The bag shop's advert pack: a video watched to its end gives its bags once; one closed early,
    // failing or missing gives none, and the free pack is taken instead.
    private static bool StartGameWithAdvertBags(PlayerSession session, AdvertViewer viewer, SelectThemeMenuUI menu)
    {
        session.Press(menu.Items.Values.First().ChooseBTN);
        var shop = session.WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        var advert = shop.Items.First(item => item.Model.Type == BuyDurirIziItemUI.EButtonType.Ads);
        int watched = viewer.Watched;
        session.Press(advert.AdsBTN);
        session.Headless.RunUntil(() => !AdvertViewer.AdvertOnScreen && PlayerSession.UI.CanInteract, 60);
        session.Headless.RunFor(1);
        int bags = advert.Model.BagAmount;
        bool rewarded = viewer.Watched > watched;
        if (!rewarded)
        {
            Assert.False(PlayerSession.IsShown(Define.UIName.WISH_POPUP));
            var free = shop.Items.First(item => item.Model.Type == BuyDurirIziItemUI.EButtonType.Free);
            bags = free.Model.BagAmount;
            session.Press(free.FreeBTN);
        }
        var wish = session.WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        session.Press(wish.Items[0].Button);
        session.Press(wish.ChooseBTN);
        session.WaitFor<GameplayMenuUI>(Define.UIName.GAMEPLAY_MENU);
        Assert.Equal(bags, PlayerSession.Game.BagController.BagAvailable);
        return rewarded;
    }

    private static void WriteOptions(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
        File.WriteAllText(Path.Combine(folder, "Sdk", "options.json"), Options);
    }
}
