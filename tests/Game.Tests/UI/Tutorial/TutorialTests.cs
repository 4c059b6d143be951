// TutorialTests: the tear tutorial over the gameplay screen (its own bag over the hidden real one,
// a tear that never goes back, a full tear opening the round's first bag and closing the tutorial
// 0.49 s later) and the open-all tutorial (its turn text, its button starting the open-all run or
// leading to the turn shop, with no interstitial).
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.UI.Gameplay;

namespace Game.Tests.UI.Tutorial;

/// <summary>
/// Plays both tutorials over a running round, with pointer input at the real controls and headless
/// time in place of waiting. The tear tests start a round that opens its tutorial by itself and
/// fetch that view through Tear; the open-all tests start a round and open their tutorial directly.
/// What a tutorial does is then read from the view, the bag count, the controller's open-bag state
/// and the views left on screen.
/// </summary>
public sealed class TutorialTests
{
    [Fact]
    public void A_new_players_round_opens_the_tear_tutorial_over_the_hidden_real_bag()
    {
        using var game = new GameplayFixture(tearDone: false, openAllDone: false);
        var menu = game.Start(3);
        var tutorial = Tear();

        Assert.Same(menu, tutorial.GameplayMenu);
        Assert.Equal(DurirIziTutorialUI.BACKGROUND_ALPHA, tutorial.BgIMG.Color.A, 4);
        // The real bag is hidden by a zero alpha, and the tutorial's bag must stand at the same
        // position, so the player sees one bag.
        Assert.Equal(0, menu.DurirIziUI.BagSkeleton.Color.A);
        Assert.Equal(RectTransformFluent.RectOf(menu.DurirIziUI).Position, tutorial.BagRoot.Position);
        Assert.True(tutorial.TearHereTMP.ActiveSelf);
    }

    [Theory]
    // drags as "from-to" fractions of the tear line, one after another; whether the bag opened
    [InlineData("0-0.6", false)]
    [InlineData("0-0.6 0.6-0.2", false)]
    [InlineData("0-0.4 0.4-0.7", false)]
    [InlineData("0-0.6 0.6-0.2 0.2-1", true)]
    [InlineData("0-1", true)]
    public void The_tear_never_goes_back_and_only_the_full_tear_opens_the_first_bag(string drags, bool opened)
    {
        // Each row starts a new round with three bags, so a count of 2 at the end means that the
        // tear opened exactly one.
        using var game = new GameplayFixture(tearDone: false, openAllDone: false);
        game.Start(3);
        var tutorial = Tear();
        float furthest = 0;

        foreach (var drag in drags.Split(' '))
        {
            // The dash separates start from end, so a negative fraction cannot be written here.
            // The invariant culture keeps "0.6" readable on machines that use a decimal comma.
            var ends = drag.Split('-').Select(end => float.Parse(end, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            PointerInput.Drag(game.Headless, tutorial.Slider, ends[0], ends[1]);
            // Equality is allowed because a backward drag leaves the tear where it was: after
            // 0-0.6, the drag 0.6-0.2 must not lower CurTime.
            Assert.True(tutorial.CurTime >= furthest, $"the tear went back from {furthest} to {tutorial.CurTime}");
            furthest = tutorial.CurTime;
            // The slider has to follow the tear, so after a backward drag its handle is at the
            // furthest point and not under the finger.
            Assert.Equal(tutorial.CurTime, tutorial.Slider.Value, 4);
        }

        // The lower bound proves that the drags moved the tear at all; without it a slider that
        // ignored the pointer would pass the rows that stay closed.
        Assert.InRange(tutorial.CurTime, 0.1f, DurirIziTutorialUI.MAX_TEAR_VALUE);
        Assert.Equal(opened ? 2 : 3, game.Controller.BagController.BagAvailable);
        Assert.Equal(opened, game.Controller.IsOpenBag);
        // Once the bag is open the slider takes no more input, so the same tear cannot open a
        // second bag.
        Assert.Equal(!opened, tutorial.Slider.Interactable);
        Assert.Equal(opened ? 0 : DurirIziTutorialUI.BACKGROUND_ALPHA, tutorial.BgIMG.Color.A, 4);
        // A finger that lifted short of the end is shown the way on again.
        Assert.Equal(!opened, tutorial.TearHereTMP.ActiveSelf);
        Assert.Equal(!opened, tutorial.Hand.ActiveSelf);
    }

    [Fact]
    public void The_hand_and_the_hint_leave_while_the_finger_tears_and_come_back_when_it_lifts_short()
    {
        using var game = new GameplayFixture(tearDone: false, openAllDone: false);
        game.Start(3);
        var tutorial = Tear();
        Assert.True(tutorial.Hand.ActiveSelf);

        game.Headless.PointerAt(PointerInput.Along(tutorial.Slider, 0), down: true);
        game.Headless.Step();
        // The pointer stays down between the two frames, so this is one held drag and the hand is
        // checked before the finger lifts.
        game.Headless.PointerAt(PointerInput.Along(tutorial.Slider, 0.5f), down: true);
        game.Headless.Step();
        Assert.False(tutorial.Hand.ActiveSelf);
        Assert.False(tutorial.TearHereTMP.ActiveSelf);

        game.Headless.PointerAt(PointerInput.Along(tutorial.Slider, 0.5f), down: false);
        game.Headless.Step();
        Assert.True(tutorial.Hand.ActiveSelf);
        Assert.True(tutorial.TearHereTMP.ActiveSelf);
    }

    [Fact]
    public void The_tear_tutorial_closes_itself_049_seconds_after_the_bag_opens()
    {
        using var game = new GameplayFixture(tearDone: false, openAllDone: false);
        game.Start(3);
        var tutorial = Tear();
        PointerInput.Drag(game.Headless, tutorial.Slider, 0, 1);

        // With a delay of 0.49 s the view must still be there 0.39 s after the drag and gone at
        // 0.54 s, which leaves room for whole frames on both sides.
        game.Headless.RunFor(DurirIziTutorialUI.CLOSE_DELAY - 0.1);
        Assert.True(game.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
        game.Headless.RunFor(0.15);
        Assert.False(game.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
        // The wish reward follows the first bag while the tutorial flag is still false.
        game.Headless.RunUntil(() => game.IsShown(Define.UIName.WISH_REWARD_POPUP), 5);
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(0, OpenAllTutorialUI.NO_TURN_TEXT)]
    public void The_open_all_tutorial_stands_over_the_screens_button_with_the_turns_left(int turns, string text)
    {
        using var game = new GameplayFixture(openAllDone: false, turns: turns);
        var menu = game.Start(4);
        var tutorial = GameplayFixture.UI.Open<OpenAllTutorialUI>(Define.UIName.TUTORIAL_OPEN_ALL, null);

        Assert.Equal(text, tutorial.OpenAllTurnTMP.Value);
        Assert.Equal(RectTransformFluent.RectOf(menu.OpenAllBTN).Position, RectTransformFluent.RectOf(tutorial.OpenAllBTN).Position);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void The_open_all_tutorials_button_opens_every_bag_or_leads_to_the_turn_shop_without_an_interstitial(int turns, bool shop)
    {
        using var game = new GameplayFixture(openAllDone: false, turns: turns);
        game.Start(4);
        var tutorial = GameplayFixture.UI.Open<OpenAllTutorialUI>(Define.UIName.TUTORIAL_OPEN_ALL, null);

        PointerInput.Click(game.Headless, tutorial.OpenAllBTN);

        Assert.False(game.IsShown(Define.UIName.TUTORIAL_OPEN_ALL));
        Assert.Equal(shop, game.IsShown(Define.UIName.BUY_TURN_POPUP));
        Assert.Equal(!shop, game.Controller.IsOpenBag);
        // A run costs one turn however many bags it opens, so 3 turns become 2; with none left the
        // count stays 0 and does not go negative.
        Assert.Equal(shop ? 0 : turns - 1, game.User.OpenAllTurnLeft);
    }

    /// <summary>
    /// Fetches the view that starting the round should have opened, so call it after Start. A
    /// missing view throws with its cause here instead of failing later as a null reference.
    /// </summary>
    private static DurirIziTutorialUI Tear() =>
        GameplayFixture.UI.GetOpenedView<DurirIziTutorialUI>(Define.UIName.TUTORIAL_BLIND_BAG)
        ?? throw new InvalidOperationException("The tear tutorial did not open with the round.");
}
