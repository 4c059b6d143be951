// The rating popup: stars lit one after another, submit shown by the first star, the review
// asked for only above three stars, and the close half a second after submitting.
using DivavAro.Core;
using DivavAro.UI;
using Sdk.Review;

namespace Game.Tests.UI.Settings;

/// <summary>
/// Each test opens the popup on a fresh PopupFixture and presses stars either through their buttons
/// or by calling OnStarButtonClicked. Star positions are zero-based there, while the number of
/// stars in the rows and the log is one-based. The clock is then run by the popup's own STAR_STEP
/// and CLOSE_DELAY, so the checks follow if those change, and Alphas reads which stars are lit.
/// </summary>
public sealed class RateUsPopupUITests
{
    /// <summary>
    /// Three and four stars sit on either side of the limit: three closes without a review, four
    /// asks for one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submitting_asks_for_a_review_above_three_stars_and_closes_after_half_a_second(int stars, bool review)
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP);
        popup.RateButtons[stars - 1].OnClick.Invoke();

        popup.SubmitBTN.OnClick.Invoke();
        // The record is marked at the press itself, without waiting for the popup to close.
        Assert.True(fixture.User.IsShowRateUsPopup);
        // The popup is checked 0.05 seconds before its delay ends and 0.05 seconds after.
        fixture.Headless.RunFor(RateUsPopupUI.CLOSE_DELAY - 0.05);
        Assert.True(PopupFixture.UI.IsSpecificViewShown(Define.UIName.RATE_US_POPUP, out _));
        fixture.Headless.RunFor(0.1);
        Assert.False(PopupFixture.UI.IsSpecificViewShown(Define.UIName.RATE_US_POPUP, out _));
        // The extra second lets a review sheet appear, so its absence for one or three stars means
        // it was not asked for and not merely late.
        fixture.Headless.RunFor(1);

        Assert.Equal(review, fixture.Host.Scenes.FindObjectOfType<ReviewSheet>() is not null);
        Assert.Contains(fixture.Host.Log.Recent, line => line.Message == $"Rate {stars} stars");
    }

    [Fact]
    public void Stars_light_up_to_the_chosen_one_a_tenth_of_a_second_apart()
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP);
        Assert.False(popup.SubmitBTN.SceneObject.ActiveSelf);

        // Position 2 is the third star: the first lights at once, the second after one step and
        // the third after two. The 0.01 added to the first run keeps both checks just past their
        // step.
        popup.OnStarButtonClicked(2);
        Assert.True(popup.SubmitBTN.SceneObject.ActiveSelf);
        Assert.Equal([1f, 0f, 0f, 0f, 0f], Alphas(popup));
        fixture.Headless.RunFor(RateUsPopupUI.STAR_STEP + 0.01);
        Assert.Equal([1f, 1f, 0f, 0f, 0f], Alphas(popup));
        fixture.Headless.RunFor(RateUsPopupUI.STAR_STEP);
        Assert.Equal([1f, 1f, 1f, 0f, 0f], Alphas(popup));

        // Choosing the same star again must not restart the row from the first star.
        popup.OnStarButtonClicked(2);
        Assert.Equal([1f, 1f, 1f, 0f, 0f], Alphas(popup));
        // A lower choice puts out the stars above it, and no leftover step may light them again
        // during the next second.
        popup.OnStarButtonClicked(0);
        fixture.Headless.RunFor(1);
        Assert.Equal([1f, 0f, 0f, 0f, 0f], Alphas(popup));
    }

    [Fact]
    public void Reopening_clears_the_stars_and_hides_submit()
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP);
        // All five stars are lit before closing, so any that survived would stand out after the
        // reopening.
        popup.RateButtons[4].OnClick.Invoke();
        fixture.Headless.RunFor(1);
        popup.CloseSelf(false);

        var again = fixture.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP);
        again.RateButtons[1].OnClick.Invoke();

        Assert.Same(popup, again);
        Assert.Equal(1, again.CurrentStarIndex);
        // Only the first star is lit because no time has passed since the press, although the
        // chosen position is already 1.
        Assert.Equal([1f, 0f, 0f, 0f, 0f], Alphas(again));
    }

    [Fact]
    public void The_developer_console_opens_the_popup()
    {
        using var fixture = new PopupFixture();
        var console = fixture.Host.Console;
        // The console knows the command only after the popup's type has been registered with it.
        console.AddCommandsOf(typeof(RateUsPopupUI));

        Assert.True(console.Execute("ui.rate"));
        Assert.True(PopupFixture.UI.IsSpecificViewShown(Define.UIName.RATE_US_POPUP, out _));
    }

    /// <summary>
    /// The values are compared exactly with 0 and 1, so a star caught halfway through a fade would
    /// fail the test.
    /// </summary>
    private static float[] Alphas(RateUsPopupUI popup) => [.. popup.StarImages.Select(star => star.Alpha)];
}
