// The in-app review stand-in: a request's ticket after the set delay, a launch that shows the
// sheet and ends when the player leaves it, a used ticket refused, and the failures the options
// file asks for.
using Engine.UI;
using Engine.UI.Widgets;
using Sdk.Review;

namespace Sdk.Tests.Review;

/// <summary>
/// Exercises the two-step flow of ReviewManager in a headless host: RequestReviewFlow yields a
/// ticket after a delay, and LaunchReviewFlow spends it to put a ReviewSheet in the scene. Both
/// return operations that make progress only while frames run, so the tests step the host before
/// reading IsDone, Error or the sheet. Options are written before the manager is created, so that
/// they are there when first read. LaunchSheet runs both steps for tests that only need an open
/// sheet.
/// </summary>
public sealed class ReviewManagerTests
{
    [Fact]
    public void A_request_yields_a_ticket_after_the_delay_and_its_launch_ends_when_the_sheet_is_left()
    {
        using var temp = new TempHost();
        var review = new ReviewManager(temp.Host);

        var request = review.RequestReviewFlow();
        // The default delay is bracketed: not done at 0.25 seconds, done at 0.35.
        temp.Headless.RunFor(0.25);
        Assert.False(request.IsDone);
        temp.Headless.RunFor(0.1);
        Assert.Equal(ReviewErrorCode.NoError, request.Error);
        var launch = review.LaunchReviewFlow(request.GetResult());
        temp.Headless.Step();
        var sheet = temp.Host.Scenes.FindObjectOfType<ReviewSheet>()!;
        Assert.False(launch.IsDone);
        // Submitting is blocked while no star has been chosen.
        Assert.False(sheet.SubmitButton.Interactable);

        // Stars is indexed from zero, so index 3 is the fourth star and gives a rating of 4.
        sheet.Stars[3].GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(4, sheet.Rating);
        sheet.SubmitButton.OnClick.Invoke();
        temp.Headless.Step();

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Null(temp.Host.Scenes.FindObjectOfType<ReviewSheet>());
    }

    [Fact]
    public void The_back_key_leaves_the_sheet()
    {
        using var temp = new TempHost();
        var launch = LaunchSheet(temp);

        temp.Host.Input.FeedKeyPress(Engine.Input.Key.Escape);
        temp.Headless.StepFrames(2);

        Assert.True(launch.IsDone);
        // Leaving without a rating counts as a normal end, so the caller sees no error.
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Null(temp.Host.Scenes.FindObjectOfType<ReviewSheet>());
    }

    [Fact]
    public void The_sheet_takes_presses_before_a_banner_in_the_bottom_strip()
    {
        using var temp = new TempHost();
        var banner = Sdk.Ads.AdViewBox.Create(temp.Host, "Banner", new System.Numerics.Vector2(360, 120), 3);
        banner.SetCreative(new Sdk.Ads.AdCreative("Shop", "Headline", "Body", "Open", Engine.Rendering.Color.Black, "Network", 0.001));
        banner.SetVisible(true);
        int bannerPresses = 0;
        // Counts presses that reach the banner; the count must stay at zero although the banner
        // was visible before the sheet opened.
        banner.Clicked += () => bannerPresses++;
        var launch = LaunchSheet(temp);
        var sheet = temp.Host.Scenes.FindObjectOfType<ReviewSheet>()!;

        temp.Click(TempHost.Centre(sheet.NotNowButton));

        Assert.True(launch.IsDone);
        Assert.Equal(0, bannerPresses);
    }

    [Fact]
    public void The_sheet_takes_presses_before_the_game_under_it()
    {
        using var temp = new TempHost();
        int gamePresses = 0;
        var game = UiFactory.CreateCanvas(temp.Host, "Game", 10);
        // The button is stretched over its whole canvas, so a press that the sheet lets through
        // would be counted wherever it lands.
        UiFactory.CreateButton(game, "Everywhere", null, "", () => gamePresses++).Stretched();
        var launch = LaunchSheet(temp);
        var sheet = temp.Host.Scenes.FindObjectOfType<ReviewSheet>()!;

        // The point is taken while the sheet exists, because the second click uses it after the
        // sheet is gone.
        var notNow = TempHost.Centre(sheet.NotNowButton);

        temp.Click(notNow);
        Assert.True(launch.IsDone);
        Assert.Equal(0, gamePresses);
        // The same point now reaches the game. This proves that the button lay under it during the
        // first click, so the zero above came from the sheet and not from a miss.
        temp.Click(notNow);
        Assert.Equal(1, gamePresses);
    }

    [Fact]
    public void A_ticket_launches_one_sheet_only()
    {
        using var temp = new TempHost();
        var review = new ReviewManager(temp.Host);
        var request = review.RequestReviewFlow();
        temp.Headless.RunFor(1);
        review.LaunchReviewFlow(request.GetResult());

        // The same ticket is handed in a second time while the first launch is still open.
        var again = review.LaunchReviewFlow(request.GetResult());
        temp.Headless.Step();

        Assert.Equal(ReviewErrorCode.ErrorInvalidRequest, again.Error);
        Assert.True(again.IsDone);
    }

    /// <summary>
    /// The values are a number above the largest float (about 3.4e38), a negative one and a string
    /// in place of a number. Each gives one warning, and the request is done within 0.35 seconds,
    /// the time that suffices for the default delay.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-1")]
    [InlineData("\"NaN\"")]
    public void An_unusable_latency_is_reported_and_the_request_completes_after_the_default(string latency)
    {
        using var temp = new TempHost();
        temp.WriteOptions("{\"review\":{\"latency\":" + latency + "}}");
        var warnings = temp.CollectWarnings();
        var review = new ReviewManager(temp.Host);

        var request = review.RequestReviewFlow();
        temp.Headless.RunFor(0.35);

        Assert.True(request.IsDone);
        Assert.Single(warnings);
    }

    /// <summary>
    /// In the first case the request fails and its result is null, so there is no ticket to launch
    /// with. In the second the request succeeds and the launch fails; the 0.2 seconds given to it
    /// exceed the configured latency of 0.1.
    /// </summary>
    [Theory]
    [InlineData("""{"review":{"failRequest":true}}""", ReviewErrorCode.PlayStoreNotFound, ReviewErrorCode.NoError)]
    [InlineData("""{"review":{"failLaunch":true,"latency":0.1}}""", ReviewErrorCode.NoError, ReviewErrorCode.ErrorUnknown)]
    public void The_options_file_makes_a_step_fail_without_a_sheet(string options, ReviewErrorCode requestError, ReviewErrorCode launchError)
    {
        using var temp = new TempHost();
        // File.WriteAllText does not create missing folders, so the folder is made first.
        Directory.CreateDirectory(Path.Combine(temp.DataDirectory, "Sdk"));
        File.WriteAllText(Path.Combine(temp.DataDirectory, "Sdk", "options.json"), options);
        var review = new ReviewManager(temp.Host);

        var request = review.RequestReviewFlow();
        temp.Headless.RunFor(0.5);
        Assert.Equal(requestError, request.Error);
        if (requestError == ReviewErrorCode.NoError)
        {
            var launch = review.LaunchReviewFlow(request.GetResult());
            temp.Headless.RunFor(0.2);
            Assert.True(launch.IsDone);
            Assert.Equal(launchError, launch.Error);
        }
        else
        {
            Assert.Null(request.GetResult());
        }

        Assert.Null(temp.Host.Scenes.FindObjectOfType<ReviewSheet>());
    }

    // A ticket requested and its sheet launched, a second of real time each.
    // The stars are pictures made in code; drawn by two games in turn, each game's must stay made
    // for its own renderer instead of being made again for whichever drew last.
    [Fact]
    public void Two_games_showing_the_sheet_in_turn_each_keep_their_stars_pictures()
    {
        using var first = new TempHost();
        using var second = new TempHost();
        // ToArray runs the launches once, right here; a lazy sequence would open new sheets on
        // each enumeration.
        var sheets = new[] { first, second }.Select(temp =>
        {
            LaunchSheet(temp);
            var sheet = temp.Host.Scenes.FindObjectOfType<ReviewSheet>()!;
            sheet.Rate(2);
            return sheet;
        }).ToArray();

        // With a rating of 2 the first star lies inside the rating and the last outside it, so
        // both states are checked.
        foreach (int star in new[] { 0, ReviewSheet.STAR_COUNT - 1 })
        {
            var drawnFirst = sheets[0].Stars[star].Sprite!.GetTexture(first.Host);
            sheets[1].Stars[star].Sprite!.GetTexture(second.Host);

            // Compared by reference: an equal picture made anew after the second game drew would
            // fail.
            Assert.Same(drawnFirst, sheets[0].Stars[star].Sprite!.GetTexture(first.Host));
        }
    }

    /// <summary>
    /// One second is well past the default delay, so GetResult has a ticket by then; the second run
    /// gives the sheet time to appear. The returned operation stays open until the sheet is left.
    /// </summary>
    private static ReviewOperation<object> LaunchSheet(TempHost temp)
    {
        var review = new ReviewManager(temp.Host);
        var request = review.RequestReviewFlow();
        temp.Headless.RunFor(1);
        var launch = review.LaunchReviewFlow(request.GetResult());
        temp.Headless.RunFor(1);
        return launch;
    }
}
