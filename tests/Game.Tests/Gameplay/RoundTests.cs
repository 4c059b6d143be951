// The round on the headless host: tearing the bag with the pointer, the single opening and the
// open-all run with their exact waits, the guards against a second opening, the settlement
// after the last respawn and a game ended by the home button during a respawn.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine.Haptics;
using Halvex;

namespace Game.Tests.Gameplay;

/// <summary>
/// Plays whole rounds on RoundFixture, one simulated frame per pointer move, and checks them
/// through the controller, the real bag view and the fixture's logs of views, bag counts and
/// haptics. An opening runs from the tear or a direct OpenBag call, through the item's pop-out, to
/// a reward popup; closing that popup with ClickScreen starts the respawn, and the settlement
/// follows the last one. Waits are tested from both sides, by running to just short of the moment
/// and then just past it. Where the drawn item matters, DrawScript steers the random source before
/// the draw.
/// </summary>
public sealed class RoundTests
{
    // A wait of N seconds ends on the first frame at or after N; nested waits add a frame each.
    private const double Slack = 3.0 / 60;

    [Fact]
    public void Three_single_openings_count_the_bags_down_and_settle_only_after_the_third_respawn()
    {
        using var round = new RoundFixture(bags: 3);
        foreach (char name in "ABC")
        {
            round.TearOpen(name);
            round.Headless.RunUntil(() => round.IsShown(Define.UIName.NORMAL_REWARD_POPUP));
            round.ClickScreen();
            // Stops 0.05 seconds short of the respawn's end, where even the third bag must not
            // have settled yet; the two slacks that follow carry the run past it.
            round.Headless.RunFor(DurirIziUI.SPAWN_SECONDS - Slack);
            Assert.False(round.IsShown(Define.UIName.COMPLETE_POPUP));
            round.Headless.RunFor(Slack * 2);
        }

        // The end of the game announces 0 bags once more.
        Assert.Equal([2, 1, 0, 0], round.BagCounts);
        Assert.Equal(3, round.Opened.Count(path => path == Define.UIName.NORMAL_REWARD_POPUP));
        // Only single copies: no bonus bag, the game ends with all three items, and is over.
        Assert.Equal(Define.UIName.COMPLETE_POPUP, round.Opened[^1]);
        // The letters are DrawScript's item names and the digits their copies, in the order the
        // items were drawn.
        Assert.Equal("A1 B1 C1", DrawScript.Format(round.Shown(Define.UIName.COMPLETE_POPUP).Rewards!));
        Assert.Equal(EGameState.Complete, round.Controller.CurGameState.Value);
        Assert.False(round.IsShown(Define.UIName.GAMEPLAY_MENU));
        Assert.False(round.Controller.IsOpenBag);
    }

    [Fact]
    public void A_single_opening_pops_the_item_out_waits_and_then_respawns_the_bag_from_the_left()
    {
        using var round = new RoundFixture(bags: 3);
        // Taken before the tear because the respawn moves the skeleton; the bag has to come back
        // to exactly this place.
        var home = round.Bag.BagSkeleton.RectTransform.Position;
        round.Press(0);
        round.MoveTo(0.5f);
        round.MoveTo(1);
        // MoveTo has already stepped the frame in which the bag opened, so the waits below are
        // measured from the end of that frame.
        double opened = round.Now;
        Assert.False(UIManager.I!.CanInteract);

        round.Headless.RunFor(DurirIziUI.POP_OUT_SECONDS - Slack);
        // The spin must already be at its full angle 0.05 seconds before the pop-out ends, while
        // the scale is read only after the end.
        Assert.Equal(DurirIziUI.POP_OUT_SPIN_DEGREES, round.Bag.ItemIMG.RectTransform.LocalRotation, 1);
        round.Headless.RunFor(Slack * 2);
        Assert.Equal(DurirIziUI.POP_OUT_SCALE, round.Bag.ItemHolder.LocalScale.X, 2);

        round.Headless.RunUntil(UIManager.I!.IsPopupShown);
        const double wait = DurirIziUI.POP_OUT_SECONDS + GameController.AFTER_POP_OUT_WAIT;
        // The tiny allowance below absorbs rounding in the summed frame times; the slack above
        // covers the frames that the two chained waits may add.
        Assert.InRange(round.Now - opened, wait - 1e-6, wait + Slack);
        // The pointer has been held down since the tear. Letting go here lets ClickScreen start
        // with a fresh press.
        round.Release(1);
        Assert.True(UIManager.I!.CanInteract);
        // The fixture gives each item its own Sprite object with the same path, so only a
        // reference comparison shows that the popup got the picture of the item that popped out.
        Assert.Same(round.Bag.ItemIMG.Sprite, ((TestPopupView)UIManager.I.GetCurrentView(EUILayer.Popup)!).Sprite);
        // The item stays out until the next bag comes.
        Assert.True(round.Bag.ItemHolder.SceneObject.ActiveSelf);

        round.ClickScreen();
        // Closing the popup has just started the respawn, so the bag must be somewhere between its
        // start point and at least one unit left of home, with the slider locked until it arrives.
        Assert.InRange(round.Bag.BagSkeleton.RectTransform.Position.X, DurirIziUI.SPAWN_FROM_X - 1, home.X - 1);
        Assert.False(round.Bag.ItemHolder.SceneObject.ActiveSelf);
        Assert.False(round.Bag.Slider.Interactable);
        round.Headless.RunFor(DurirIziUI.SPAWN_SECONDS + Slack);
        Assert.Equal(home.X, round.Bag.BagSkeleton.RectTransform.Position.X, 3);
        Assert.True(round.Bag.Slider.Interactable);
        Assert.Equal(0, round.Bag.CurTime);
        Assert.False(round.Controller.IsOpenBag);
    }

    [Fact]
    public void Opening_all_five_bags_draws_five_times_bursts_once_and_uses_one_turn()
    {
        using var round = new RoundFixture(bags: 5);
        int turns = round.Records.User.OpenAllTurnLeft;
        round.Controller.OpenAllBag();
        // The repeated call must change nothing: five draws rather than ten, and one turn spent
        // rather than two.
        round.Controller.OpenAllBag();
        Assert.Equal(5, round.DrawCount);
        Assert.Equal(turns - 1, round.Records.User.OpenAllTurnLeft);
        Assert.False(round.Bag.Slider.Interactable);

        round.Headless.RunFor(DurirIziUI.OPEN_ALL_SECONDS - Slack);
        Assert.False(round.IsShown(Define.UIName.OPEN_ALL_REWARD_POPUP));
        round.Headless.RunFor(Slack * 2);
        var popup = round.Shown(Define.UIName.OPEN_ALL_REWARD_POPUP);
        Assert.Equal(5, popup.Rewards!.Values.Sum());
        Assert.Equal([0], round.BagCounts);
        Assert.Equal([HapticPreset.MediumImpact], round.Haptics.Played);
        Assert.True(round.Bag.FxOpenAll.IsPlaying || round.Bag.FxOpenAll.Emitter.IsAlive);

        round.ClickScreen();
        Assert.Equal(1, round.Opened.Count(path => path == Define.UIName.OPEN_ALL_REWARD_POPUP));
        // The five draws are not steered here, so whether they earn bonus bags is left to chance
        // and either settlement popup is accepted.
        Assert.True(round.IsShown(Define.UIName.END_ROUND_POPUP) || round.IsShown(Define.UIName.COMPLETE_POPUP));
        Assert.False(round.Controller.IsOpenBag);
        Assert.Equal(turns - 1, round.Records.User.OpenAllTurnLeft);
    }

    [Fact]
    public void A_second_opening_request_during_an_opening_is_ignored()
    {
        using var round = new RoundFixture(bags: 3);
        // The drag opens the first bag. The requests after it, both at once and 0.3 seconds later,
        // fall inside that opening, so one draw, one count and an untouched open-all turn are
        // expected.
        round.Drag(0, 1);
        round.Controller.OpenBag();
        round.Controller.OpenAllBag();
        round.Headless.RunFor(0.3);
        round.Controller.OpenBag();

        Assert.Equal(1, round.DrawCount);
        Assert.Equal([2], round.BagCounts);
        Assert.Equal(UserData.NEW_PLAYER_OPEN_ALL_TURNS, round.Records.User.OpenAllTurnLeft);
        Assert.True(round.Controller.IsOpenBag);
    }

    [Fact]
    public void Dragging_back_never_closes_the_tear_and_the_bag_opens_only_at_the_end()
    {
        using var round = new RoundFixture(bags: 3);
        round.Press(0);
        round.MoveTo(0.5f);
        float torn = round.Bag.CurTime;
        // CurTime is on the tearing animation's time scale, not a 0 to 1 fraction: half of the
        // tear line reads about 0.15. The slider value and the animation's track time carry the
        // same number.
        Assert.InRange(torn, 0.14f, 0.17f);
        Assert.Equal(torn, round.Bag.BagSkeleton.AnimationState!.GetCurrent(0)!.TrackTime);

        // Moves back, lets go and presses again further left. The tear keeps the furthest point
        // reached, so all three readings must stay at the value taken at 0.5.
        round.MoveTo(0.2f);
        round.Release(0.1f);
        round.Press(0.1f);
        Assert.Equal(torn, round.Bag.CurTime);
        Assert.Equal(torn, round.Bag.Slider.Value);
        Assert.Equal(torn, round.Bag.BagSkeleton.AnimationState!.GetCurrent(0)!.TrackTime);
        Assert.Equal(0, round.DrawCount);

        round.MoveTo(0.97f);
        Assert.Equal(0, round.DrawCount);
        // While the bag is still closed the animation's own clock is stopped, and only the pointer
        // moves its track time.
        Assert.Equal(0, round.Bag.BagSkeleton.AnimationState!.GetCurrent(0)!.TimeScale);
        round.MoveTo(1);
        Assert.Equal(1, round.DrawCount);
        // Opened: the tearing animation plays on by itself.
        Assert.Equal(1, round.Bag.BagSkeleton.AnimationState!.GetCurrent(0)!.TimeScale);
    }

    [Fact]
    public void A_jump_straight_past_the_end_opens_once_with_one_tick_and_no_stacked_tearing_sounds()
    {
        using var round = new RoundFixture(bags: 3);
        round.Press(0);
        // Vector2.Lerp does not clamp, so 1.5 puts the pointer half a line length beyond the right
        // end. Coming back and releasing out there again must not open a second bag.
        round.MoveTo(1.5f);
        round.MoveTo(0.5f);
        round.Release(1.5f);
        round.Headless.RunFor(0.2);

        Assert.Equal(1, round.DrawCount);
        Assert.Equal([2], round.BagCounts);
        Assert.Equal(1, round.Haptics.Played.Count(preset => preset == HapticPreset.LightImpact));
        Assert.True(round.PlayingClips.Count(name => name.Contains("tear_", StringComparison.Ordinal)) <= 1);
        Assert.Contains(round.PlayingClips, name => name.Contains("bag_break", StringComparison.Ordinal));
    }

    [Fact]
    public void Tearing_ticks_on_every_step_and_plays_one_tearing_sound_at_a_time()
    {
        using var round = new RoundFixture(bags: 3);
        round.Press(0);
        // Stops at 0.8, short of the end, so the bag stays closed and the eight moves alone
        // account for the eight light ticks.
        for (int step = 1; step <= 8; step++)
        {
            round.MoveTo(step * 0.1f);
            Assert.True(round.PlayingClips.Count(name => name.Contains("tear_", StringComparison.Ordinal)) <= 1);
        }
        Assert.Contains(round.PlayingClips, name => name.Contains("tear_", StringComparison.Ordinal));
        Assert.Equal(8, round.Haptics.Played.Count(preset => preset == HapticPreset.LightImpact));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tearing_clip_starts_after_its_short_delay_unless_stopped_first(bool stop)
    {
        using var round = new RoundFixture(bags: 3);
        round.Press(0);
        round.MoveTo(0.3f);
        // Read right after the frame of the move, before the delay has run, and asserted below for
        // both cases: the clip must not start at once even when nothing stops it.
        bool playingAtOnce = round.Bag.TearSound.Source.IsPlaying;
        if (stop)
        {
            round.Bag.TearSound.Stop();
        }

        round.Headless.RunFor(TearSound.DELAY);

        Assert.False(playingAtOnce);
        Assert.Equal(!stop, round.Bag.TearSound.Source.IsPlaying);
    }

    [Fact]
    public void The_tearing_sound_follows_the_players_effect_switch()
    {
        using var round = new RoundFixture(bags: 3);
        // One frame runs before the first reading. After the switch is turned off no frame runs,
        // so the volume has to drop immediately.
        round.Headless.Step();
        Assert.True(round.Bag.TearSound.Source.EffectiveVolume > 0.5f);
        SoundManager.I!.SFXStatus = false;
        Assert.True(round.Bag.TearSound.Source.EffectiveVolume < 0.01f);
    }

    [Fact]
    public void Every_draw_is_counted_into_the_collection_and_saved()
    {
        using var round = new RoundFixture(bags: 3);
        var save = new Engine.Core.SceneObject(round.Host, nameof(SaveManager)).AddComponent<SaveManager>();
        save.RegisterSaveData(round.Records.User);
        save.RegisterSaveData(round.Records.Collection);
        round.TearOpen('B');
        Assert.Equal(1, round.Records.Collection.GetItemAmount(DrawScript.IdOf('B')));

        string? saved = null;
        // OnSave is a static event, so the handler is taken off in the finally block; left on, it
        // would keep receiving saves after this test, even a failed one.
        SaveManager.OnSave += Keep;
        try
        {
            // Nothing calls Save here. Running one second past the interval leaves the writing to
            // the autosave.
            round.Headless.RunFor(save.AutoSaveInterval + 1);
        }
        finally
        {
            SaveManager.OnSave -= Keep;
        }
        Assert.Contains("UnlockAmountCount", saved, StringComparison.Ordinal);
        round.Records.Collection.SetData("");
        save.Load(notification: false);
        Assert.Equal(1, round.Records.Collection.GetItemAmount(DrawScript.IdOf('B')));
        void Keep(string text) => saved = text;
    }

    [Fact]
    public void A_game_ended_by_the_home_button_during_the_respawn_is_not_settled()
    {
        // With a single bag, its respawn is the one that would lead to the settlement. EndGame
        // comes after the popup is closed and before that respawn ends, so the settlement must be
        // dropped.
        using var round = new RoundFixture(bags: 1);
        round.Drag(0, 1);
        round.Headless.RunUntil(UIManager.I!.IsPopupShown);
        round.ClickScreen();
        round.Controller.EndGame();
        round.Headless.RunFor(1);

        Assert.DoesNotContain(Define.UIName.COMPLETE_POPUP, round.Opened);
        Assert.DoesNotContain(Define.UIName.END_ROUND_POPUP, round.Opened);
        Assert.False(round.Controller.IsOpenBag);
        Assert.Equal(EGameState.Complete, round.Controller.CurGameState.Value);
        Assert.Empty(round.Items.TotalRewards);
        Assert.True(UIManager.I!.CanInteract);
    }

    [Fact]
    public void A_new_player_gets_the_tearing_tutorial_and_the_wish_in_the_first_bag()
    {
        using var round = new RoundFixture(bags: 3, tutorialDone: false);
        Assert.Equal([Define.UIName.GAMEPLAY_MENU, Define.UIName.TUTORIAL_BLIND_BAG], round.Opened);
        // The draw is not steered, so getting the wish popup comes from the new player's rule and
        // not from the random source.
        round.Controller.OpenBag();
        round.Headless.RunUntil(() => round.IsShown(Define.UIName.WISH_REWARD_POPUP));
        Assert.Equal(1, round.Records.Collection.GetItemAmount(DrawScript.Wish));
    }

    [Fact]
    public void A_settlement_with_bonus_bags_shows_the_round_with_the_wish_first_and_continues_with_them()
    {
        using var round = new RoundFixture(bags: 3);
        foreach (char name in "AWA")
        {
            // OpenBag is called without a tear, so no tearing clip takes a random number first and
            // no skip is needed, unlike in TearOpen.
            DrawScript.Steer(round.Host.Random, name);
            round.Controller.OpenBag();
            // Waits for whichever popup comes, since the wish and an ordinary item open different
            // ones.
            round.Headless.RunUntil(() => UIManager.I!.IsPopupShown());
            round.ClickScreen();
            round.Headless.RunUntil(() => !round.Controller.IsOpenBag);
        }

        var endRound = round.Shown(Define.UIName.END_ROUND_POPUP);
        // The wish leads although it was drawn second. Once the bonus bags start, the round's
        // rewards move to the box, where the order is by first draw: A2 W1.
        Assert.Equal("W1 A2", DrawScript.Format(endRound.Rewards!));
        Assert.Equal(EGameState.Playing, round.Controller.CurGameState.Value);
        round.Controller.StartWithBonusBag();
        Assert.Equal(2, round.Controller.BagController.BagAvailable);
        Assert.Empty(round.Items.RoundRewards);
        Assert.Equal("A2 W1", DrawScript.Format(round.Items.BoxRewards));
    }
}
