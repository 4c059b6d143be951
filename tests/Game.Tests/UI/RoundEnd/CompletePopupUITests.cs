// CompletePopupUITests: the completion popup's pay-out (the coin panel counts up per landing coin,
// the balance changes once at the end, then the theme menu returns), the doubled claim, that a
// claim pays exactly once however often the claim buttons are pressed, and the wish highlight.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;
using Game.Tests.UI.Gameplay;

namespace Game.Tests.UI.RoundEnd;

/// <summary>
/// Each test builds its own GameplayFixture, opens the popup with a list of rewards and moves the
/// game on by the headless clock, so nothing depends on real time. Most go through Open, which
/// turns a count string into rewards by way of Counts, hands them to SetData and runs until the
/// claim buttons are active; a claim can only be clicked after that. Tests that need their own item
/// order or another popup call the UI manager directly, and Rewards parses explicit ids for them.
/// Results are read from the popup's texts and cells, the user's coins and the views the fixture
/// saw opened.
/// </summary>
public sealed class CompletePopupUITests
{
    /// <summary>
    /// The balance a fresh fixture's user is expected to hold. The expected panel and balance
    /// values are sums on top of it, so it has to agree with what GameplayFixture sets up.
    /// </summary>
    private const int StartCoins = 100;

    /// <summary>Seconds until both claim buttons have grown in for four reward cells.</summary>
    private const double ButtonsShown = (4 * CompletePopupUI.CELL_INTERVAL) + CompletePopupUI.CLAIM_SHOW_DELAY + CompletePopupUI.CLAIM_SHOW_SECONDS + 0.1;

    /// <summary>
    /// The coins paid are the sum of the counts, doubled for the advert claim. At most ten coins
    /// fly, and each moves the panel by the whole part of paid / coins: 7+6+6+6 = 25 gives ten
    /// coins of 2, and doubled to 50 gives ten coins of 5.
    /// </summary>
    [Theory]
    // counts of the four items, advert claim, coins paid, coins landing, panel step per coin
    [InlineData("2,2,2,1", false, 7, 7, 1)]
    [InlineData("2,2,2,1", true, 14, 10, 1)]
    [InlineData("4,4,3,3", false, 14, 10, 1)]
    [InlineData("7,6,6,6", false, 25, 10, 2)]
    [InlineData("7,6,6,6", true, 50, 10, 5)]
    public void A_claim_counts_up_per_landing_coin_then_pays_the_exact_total_and_returns_to_the_theme_menu(string counts, bool advert, int paid, int coins, int step)
    {
        // The fixture is disposed at the end of each case, so no balance or open view carries over
        // to the next row.
        using var game = new GameplayFixture();
        var popup = Open(game, counts);
        // The popup shows the plain sum before any claim, so the doubled rows are halved again
        // here: 14 paid by advert reads 7.
        Assert.Equal((paid / (advert ? 2 : 1)).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.AmountTMP.Value);

        // The click has to come before the emitter is looked up, because the claim is what opens
        // the coin flight's view.
        PointerInput.Click(game.Headless, advert ? popup.ClaimAdsBTN : popup.ClaimBTN);
        // Read the panel after the popup has heard of each landing coin, and after the last.
        var emitter = GameplayFixture.UI.GetOpenedView<AttractionUI>(Define.UIName.ATTRACTION_UI)!.Emitter.Emitter;
        var shown = new List<int>();
        var balances = new List<int>();
        // Adds one entry to both lists per event. The last coin raises both events, so a flight of
        // ten coins leaves eleven entries, the final one taken after the payout.
        void Record()
        {
            shown.Add(int.Parse(popup.CurrencyPanelUI.AmountTMP.Value, System.Globalization.CultureInfo.InvariantCulture));
            balances.Add(game.User.Coin);
        }
        // Handlers run in the order they were added, so hooking up after the click puts Record
        // behind the popup's own handler and it reads the panel already stepped.
        emitter.ParticleReached += Record;
        emitter.LastParticleReached += Record;
        game.Headless.RunUntil(() => game.IsShown(Define.UIName.SELECT_THEME_MENU), 10);

        // For 25 coins this is 102, 104 and so on up to 120; the closing entry of 125 then makes
        // up the 5 that ten steps of 2 leave over.
        var counted = Enumerable.Range(1, coins).Select(i => StartCoins + (i * step));
        Assert.Equal([.. counted, StartCoins + paid], shown);
        // The balance changes once, when the last coin has landed.
        Assert.Equal([.. Enumerable.Repeat(StartCoins, coins), StartCoins + paid], balances);
        Assert.Equal(StartCoins + paid, game.User.Coin);
        // The popup has to be gone and input released by the time the menu shows, or the player
        // would be stuck behind it.
        Assert.False(game.IsShown(Define.UIName.COMPLETE_POPUP));
        Assert.True(GameplayFixture.UI.CanInteract);
    }

    /// <summary>
    /// The first press decides the amount: 7 when the plain claim leads, 14 when the advert claim
    /// does, whatever is pressed afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 14)]
    public void A_second_press_of_either_claim_button_during_the_coin_flight_pays_nothing_more(bool advert, int paid)
    {
        using var game = new GameplayFixture();
        var popup = Open(game, "2,2,2,1");
        var first = advert ? popup.ClaimAdsBTN : popup.ClaimBTN;
        var other = advert ? popup.ClaimBTN : popup.ClaimAdsBTN;

        PointerInput.Click(game.Headless, first);
        // A few frames let the first claim get under way while its coins are still in the air,
        // which is when a repeated press could count again.
        game.Headless.StepFrames(3);
        PointerInput.Click(game.Headless, first);
        PointerInput.Click(game.Headless, other);
        game.Headless.RunUntil(() => game.IsShown(Define.UIName.SELECT_THEME_MENU), 10);
        // Two more seconds after the menu has appeared give a late second payout the time to show
        // up in the balance.
        game.Headless.RunFor(2);

        Assert.Equal(StartCoins + paid, game.User.Coin);
        // The balance alone would not reveal a second flight that paid nothing, so the openings of
        // the flight's view are counted too.
        Assert.Single(game.Opened, path => path == Define.UIName.ATTRACTION_UI);
    }

    [Fact]
    public void Both_claim_buttons_wait_until_every_cell_has_popped_in_and_input_is_held_meanwhile()
    {
        using var game = new GameplayFixture();
        // Without the wait the popup is seen right after SetData, before the clock has moved.
        var popup = Open(game, "2,2,2,1", wait: false);

        Assert.False(popup.ClaimBTN.SceneObject.ActiveSelf);
        Assert.False(popup.ClaimAdsBTN.SceneObject.ActiveSelf);
        Assert.False(GameplayFixture.UI.CanInteract);
        game.Headless.RunFor(ButtonsShown);

        Assert.True(popup.ClaimBTN.SceneObject.ActiveSelf);
        Assert.True(popup.ClaimAdsBTN.SceneObject.ActiveSelf);
        Assert.True(GameplayFixture.UI.CanInteract);
    }

    /// <summary>
    /// The wished item is written as 39 in these rows, so they hold only while GameplayFixture.Wish
    /// is that id. It is highlighted in the first cell but not in the second, and another item is
    /// not highlighted even when it comes first.
    /// </summary>
    [Theory]
    [InlineData("39:2 31:1", 2, true)]
    [InlineData("31:1 39:2", 2, false)]
    [InlineData("32:3", 1, false)]
    public void Only_a_first_cell_holding_the_wished_item_is_highlighted_and_only_the_rewarded_cells_show(string rewards, int cells, bool special)
    {
        using var game = new GameplayFixture();
        // The Open helper is no use here, since Counts puts the wished item first in every list.
        var popup = GameplayFixture.UI.Open<CompletePopupUI>(Define.UIName.COMPLETE_POPUP, null);
        popup.SetData(Rewards(rewards));
        // The wait is sized for four cells, so it also covers these shorter lists.
        game.Headless.RunFor(ButtonsShown);

        Assert.Equal(special, popup.Items[0].IsSpecial);
        Assert.All(popup.Items.Skip(1), cell => Assert.False(cell.IsSpecial));
        // Cells beyond the number of rewards exist in Items but must stay inactive.
        Assert.Equal(cells, popup.Items.Count(cell => cell.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// One reward and four rewards are the shortest and longest lists that Counts can build, so the
    /// layout is measured at both ends.
    /// </summary>
    [Theory]
    [InlineData(Define.UIName.COMPLETE_POPUP, "1")]
    [InlineData(Define.UIName.COMPLETE_POPUP, "2,2,2,1")]
    [InlineData(Define.UIName.END_ROUND_POPUP, "1")]
    [InlineData(Define.UIName.END_ROUND_POPUP, "2,2,2,1")]
    public void The_summary_popups_keep_inside_the_side_margins_and_above_the_banner_strip(string path, string counts)
    {
        using var game = new GameplayFixture();
        var popup = (DivavAro.Gameplay.IRewardListPopup)GameplayFixture.UI.Open(path, null);
        popup.SetData(Counts(counts));
        // The corners are measured once the cells and buttons have grown in; earlier the buttons
        // may still be inactive or small.
        game.Headless.RunFor(4);
        // One buffer serves every rectangle below; each GetCanvasCorners call overwrites it, so
        // the corners must be checked before the next call.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        var view = (Halvex.BaseUIView)popup;

        // Anything that is not the completion popup is cast to EndRoundPopupUI, so a new path in
        // the rows needs its own branch here.
        Engine.UI.Widgets.Button[] buttons = popup is CompletePopupUI complete ? [complete.ClaimBTN, complete.ClaimAdsBTN] : [((EndRoundPopupUI)popup).ContinueBTN];
        foreach (var button in buttons)
        {
            Engine.UI.RectTransformFluent.RectOf(button).GetCanvasCorners(corners);
            foreach (var corner in corners)
            {
                // Canvas Y grows upwards, so 150 is the lower limit that keeps a button off the
                // banner strip, while 48 is kept free at either side.
                Assert.InRange(corner.X, 48, Engine.UI.UiSpace.CanvasSize.X - 48);
                Assert.InRange(corner.Y, 150, Engine.UI.UiSpace.CanvasSize.Y);
            }
        }
        var panel = view.SceneObject.Find("Popup")!.GetComponent<Engine.UI.RectTransform>()!;
        panel.GetCanvasCorners(corners);
        // The panel itself is held to the vertical limits only; the side margins apply to the
        // buttons.
        Assert.All(corners.ToArray(), corner => Assert.InRange(corner.Y, 150, Engine.UI.UiSpace.CanvasSize.Y));
    }

    /// <summary>Opens the popup over the four items with the given counts (the wished item first) and
    /// waits, unless told not to, until the claim buttons are shown.</summary>
    [Theory]
    [InlineData(1, "You found 1 friend")]
    [InlineData(2, "You found 2 friends")]
    public void The_payout_line_counts_friends_with_the_singular_for_one(int copies, string line)
    {
        using var game = new GameplayFixture();
        var popup = GameplayFixture.UI.Open<CompletePopupUI>(Define.UIName.COMPLETE_POPUP, null);
        // A single entry with two copies must already read "friends", so the wording follows the
        // number of copies and not the number of entries.
        popup.SetData(new OrderedDictionary<int, int> { [GameplayFixture.Wish] = copies });
        game.Headless.Step();

        Assert.Equal(line, popup.TotalRewardLocalize.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_claim_brings_the_collapsible_banner_back_once_the_popup_has_gone(bool advert)
    {
        using var game = new GameplayFixture(adsDevelopmentSwitch: false);
        // Rewarded ads are set to fill every time, never fail to display and last one second,
        // which takes chance out of the advert claim.
        var options = Sdk.AppLovin.MaxSdkState.Current.Network.Options;
        (options.rewarded.fillRate, options.rewarded.displayFailureRate, options.rewarded.duration) = (1, 0, 1);
        Sdk.GoogleMobileAds.GoogleMobileAdsState.Current.Network.Options.collapsibleBanner.fillRate = 1;
        var collap = new Engine.Core.SceneObject(game.Headless.Host, nameof(DivavAro.MRECCollapManager)).AddComponent<DivavAro.MRECCollapManager>();
        // The advert claim needs a loaded video, so the test waits for one before the popup opens.
        game.Headless.RunUntil(() => Sdk.AppLovin.MaxSdk.IsRewardedAdReady(AdsManager.instance!.RewardedAdUnitId), 20);
        var popup = Open(game, "2,2,2,1");
        Assert.Null(collap.Collapsible);

        PointerInput.Click(game.Headless, advert ? popup.ClaimAdsBTN : popup.ClaimBTN);
        if (advert)
        {
            // The video's view exists only after the advert claim was clicked. It runs for one
            // second, so 1.1 seconds pass before it is closed and the reward is due.
            var video = game.Headless.Host.Scenes.FindObjectOfType<Sdk.Ads.FullScreenAdView>()!;
            game.Headless.RunFor(1.1);
            video.Close();
        }
        // By now the banner exists but must still be hidden, as the popup is still paying out.
        game.Headless.RunFor(1);
        Assert.NotNull(collap.Collapsible);
        Assert.False(collap.Collapsible!.View is { IsVisible: true }, "the banner covers the popup during its payout");
        game.Headless.RunUntil(() => !popup.SceneObject.ActiveInHierarchy, 10);
        // One more frame after the popup has gone gives the banner's manager its turn to react.
        game.Headless.Step();

        Assert.True(collap.Collapsible!.View is { IsVisible: true });
    }

    /// <summary>
    /// SetData must follow the opening, as it fills the cells and starts their animation. Pass
    /// wait: false to look at the popup before its buttons show.
    /// </summary>
    private static CompletePopupUI Open(GameplayFixture game, string counts, bool wait = true)
    {
        var rewards = Counts(counts);
        var popup = GameplayFixture.UI.Open<CompletePopupUI>(Define.UIName.COMPLETE_POPUP, null);
        popup.SetData(rewards);
        if (wait)
        {
            game.Headless.RunFor(ButtonsShown);
        }
        return popup;
    }

    // Counts of the wished item and the three others, in that order.
    private static OrderedDictionary<int, int> Counts(string counts)
    {
        var numbers = counts.Split(',');
        // Counts are matched to ids by position, so at most four are allowed and a shorter string
        // leaves the later items out: "1" is one copy of the wished item alone.
        int[] ids = [GameplayFixture.Wish, 31, 32, 33];
        var rewards = new OrderedDictionary<int, int>();
        for (int i = 0; i < numbers.Length; i++)
        {
            rewards.Add(ids[i], int.Parse(numbers[i], System.Globalization.CultureInfo.InvariantCulture));
        }
        return rewards;
    }

    // "id:count id:count" in order.
    private static OrderedDictionary<int, int> Rewards(string text)
    {
        // The dictionary keeps the order of the text, which becomes the order of the cells; Add
        // throws if an id is written twice.
        var map = new OrderedDictionary<int, int>();
        foreach (var pair in text.Split(' '))
        {
            var parts = pair.Split(':');
            map.Add(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        return map;
    }
}
