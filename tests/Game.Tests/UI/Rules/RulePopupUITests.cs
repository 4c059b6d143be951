// The rules popup: which buttons a new and a returning player get, the delayed play button, the
// back button, one listener per button however often it opens, and the wished friend as the wish
// rule's example.
using DivavAro.Core;
using DivavAro.UI;
using Game.Tests.UI.Shops;

namespace Game.Tests.UI.Rules;

/// <summary>
/// Every test runs on a fresh ShopsFixture with two themes and loads a new or returning player
/// before it opens the popup, because the opening decides which buttons that player gets. The play
/// button appears only after ShowPlayButton has been called with a delay and a callback, so tests
/// that press it make that call first and then run the clock. Closing keeps the popup for reuse,
/// and several tests reopen it to see that listeners and pictures are right the second time.
/// PlayingClips counts the sounds in progress, which shows how many listeners answered a press.
/// </summary>
public sealed class RulePopupUITests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_button_is_for_a_returning_player_the_hand_for_a_new_one_and_play_waits(bool returning)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning);

        var rules = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);

        Assert.Equal(returning, rules.BackBTN.SceneObject.ActiveSelf);
        Assert.Equal(!returning, rules.HandTutorial.ActiveSelf);
        Assert.False(rules.PlayBTN.SceneObject.ActiveSelf);
        // ShowPlayButton is never called here, so even five seconds later the play button must not
        // have appeared by itself.
        fixture.Headless.RunFor(5);
        Assert.False(rules.PlayBTN.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void The_play_button_grows_in_after_the_delay_and_runs_the_callback(double delay)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: false);
        var rules = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);
        int plays = 0;

        rules.ShowPlayButton((float)delay, () => plays++);
        // Looks just before and shortly after the delay: for 0.5 the button is still hidden at 0.4
        // seconds, and at 0.8 it is shown and takes the click.
        fixture.Headless.RunFor(delay - 0.1);
        Assert.False(rules.PlayBTN.SceneObject.ActiveSelf);
        fixture.Headless.RunFor(0.4);
        Assert.True(rules.PlayBTN.SceneObject.ActiveSelf);
        fixture.Click(rules.PlayBTN);

        Assert.Equal(1, plays);
    }

    [Fact]
    public void Back_closes_the_popup_into_the_cache_and_logs_the_rules_step()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var rules = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);
        // The popup slides in first; the click waits until the button has reached its place.
        fixture.Headless.RunFor(RulePopupUI.SLIDE_DURATION);

        fixture.Click(rules.BackBTN);

        Assert.False(ShopsFixture.IsShown(Define.UIName.RULE_POPUP));
        Assert.True(fixture.WasLogged(RulePopupUI.DONE_EVENT));
        // Opening again must hand back the same object, which proves the popup was kept and not
        // destroyed.
        Assert.Same(rules, fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP));
    }

    [Fact]
    public void Opening_and_closing_repeatedly_leaves_each_button_one_listener()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var rules = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);
        // With the first opening this makes four, so listeners added at each opening without being
        // removed would answer a press several times.
        for (int i = 0; i < 3; i++)
        {
            rules.CloseSelf(false);
            fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);
        }
        int plays = 0;
        // A delay of 0 still needs the clock to run before the button can be clicked, which the
        // slide's duration covers.
        rules.ShowPlayButton(0, () => plays++);
        fixture.Headless.RunFor(RulePopupUI.SLIDE_DURATION);

        // Play is clicked first because Back closes the popup and would take the play button with
        // it.
        fixture.Click(rules.PlayBTN);
        fixture.Click(rules.BackBTN);

        Assert.Equal(1, plays);
        // Each back listener would start its own click sound, so one playing source means one
        // listener.
        Assert.Equal(1, PlayingClips(fixture, "click_back"));
    }

    /// <summary>
    /// The second row opens the same popup twice with a new wish in between, so a picture set only
    /// at the first opening would still show item3 when item25 is expected.
    /// </summary>
    [Theory]
    // the wishes made before each opening (0: none yet), the example shown each time
    [InlineData(new[] { 0 }, new[] { "Sprites/Items/Theme_2/bunny_strawberry" })]
    [InlineData(new[] { 3, 25 }, new[] { "Sprites/Items/test/item3", "Sprites/Items/test/item25" })]
    public void The_wish_rules_example_is_the_wished_friend(int[] wishes, string[] shown)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);

        for (int i = 0; i < wishes.Length; i++)
        {
            // A 0 leaves the wish unset, and the popup falls back to its default example.
            if (wishes[i] != 0)
            {
                fixture.Game.ItemController.SetWish(wishes[i]);
            }
            var rules = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP);
            Assert.Equal(shown[i], rules.WishExampleIMG.Sprite?.Path);
            rules.CloseSelf(false);
        }
    }

    // The example friend is one picture for every game of the process; each game must draw its own
    // (a shared one would hold the texture, and the renderer, of the last game that drew it).
    [Fact]
    public void Each_game_shows_its_own_example_picture()
    {
        var examples = Enumerable.Range(0, 2).Select(_ =>
        {
            using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
            fixture.LoadPlayer(returning: true);
            var example = fixture.Open<RulePopupUI>(Define.UIName.RULE_POPUP).WishExampleIMG.Sprite!;
            // Fetching the texture uses the picture under this game's host, as drawing it would,
            // before the game is disposed and the next one starts.
            example.GetTexture(fixture.Host);
            return example;
        }).ToArray();

        Assert.Equal(examples[0].Path, examples[1].Path);
        // The paths match because both games show the same friend, yet the objects must differ.
        Assert.NotSame(examples[0], examples[1]);
    }

    /// <summary>
    /// Counts the sources playing at this very moment, so call it right after the click, before the
    /// clip can end. The name only has to contain the given text, and a source without a clip does
    /// not count.
    /// </summary>
    private static int PlayingClips(ShopsFixture fixture, string clip) =>
        fixture.Host.Audio.Sources.Count(source => source.IsPlaying && (source.Clip?.Name.Contains(clip, StringComparison.Ordinal) ?? false));
}
