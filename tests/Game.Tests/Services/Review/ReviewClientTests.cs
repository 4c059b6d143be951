// The review client over the store stand-in: a flow that runs opens nothing else whatever the
// player does on the sheet; a failed request or launch opens the game's page in the store app,
// whose address comes from the options file; the review manager opens the store web page. The
// sheet is in the app's language.
using Game.Tests.UI.Settings;
using Sdk.Review;

namespace Game.Tests.Services.Review;

/// <summary>
/// Drives ReviewClient and AppReviewManager in a PopupFixture, whose Opener records each address
/// instead of the test looking at a real store app. StartRequestReview either brings up a
/// ReviewSheet or, when the options make a step fail, opens one store page; the tests run the clock
/// for a second and then look for the sheet and at the recorded addresses. Store options and
/// language are set before the flow starts.
/// </summary>
public sealed class ReviewClientTests
{
    /// <summary>
    /// The page expected when the options name no usable address of their own.
    /// </summary>
    private const string DefaultPage = "market://details?id=com.divavaro.blindbag";

    /// <summary>
    /// The first two rows fail each step in turn with default store settings. The third has valid
    /// settings, so the package name replaces the placeholder in its address. The rest each spoil
    /// the store section: an unclosed or wrong placeholder, a null, a path or file address, or a
    /// number in place of the section. All of these must still end at the default page.
    /// </summary>
    [Theory]
    [InlineData("""{"review":{"failRequest":true}}""", DefaultPage)]
    [InlineData("""{"review":{"failLaunch":true}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"packageName":"org.example.bags","appPageAddress":"https://store.example/app?id={0}"}}""", "https://store.example/app?id=org.example.bags")]
    [InlineData("""{"review":{"failRequest":true},"store":{"appPageAddress":"market://details?id={0"}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"appPageAddress":"market://details?id={1}"}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"appPageAddress":null}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"webListingAddress":"{"}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"packageName":null}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"appPageAddress":"/usr/bin/xterm"}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":{"appPageAddress":"file:///etc/passwd?{0}"}}""", DefaultPage)]
    [InlineData("""{"review":{"failRequest":true},"store":7}""", DefaultPage)]
    public void A_failed_step_opens_the_store_page_without_a_sheet(string options, string page)
    {
        using var fixture = new PopupFixture(storeOptions: options);
        ReviewClient.GetOrCreate(fixture.Host).StartRequestReview();

        fixture.Headless.RunFor(1);

        // Compares the whole list, so a page opened twice fails as well.
        Assert.Equal([page], fixture.Opener.Opened);
        Assert.Null(fixture.Host.Scenes.FindObjectOfType<ReviewSheet>());
    }

    /// <summary>
    /// Zero stands for leaving through Not now; any other number is the star pressed before Submit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_flow_that_runs_shows_the_sheet_and_opens_nothing_else(int stars)
    {
        using var fixture = new PopupFixture();
        ReviewClient.GetOrCreate(fixture.Host).StartRequestReview();
        fixture.Headless.RunFor(1);
        var sheet = fixture.Host.Scenes.FindObjectOfType<ReviewSheet>()!;

        if (stars > 0)
        {
            // Stars is indexed from zero, so five stars presses the element at index 4.
            sheet.Stars[stars - 1].GetComponent<Engine.UI.Widgets.Button>()!.OnClick.Invoke();
            sheet.SubmitButton.OnClick.Invoke();
        }
        else
        {
            sheet.NotNowButton.OnClick.Invoke();
        }
        fixture.Headless.RunFor(1);

        Assert.True(sheet.IsClosed);
        Assert.Empty(fixture.Opener.Opened);
    }

    /// <summary>
    /// The language is set before the sheet is created, and the texts are read from its labels by
    /// their place in the object tree.
    /// </summary>
    [Theory]
    [InlineData("English (United States)", "Rate this app", "Not now", "Submit")]
    [InlineData("Vietnamese", "Xếp hạng ứng dụng này", "Không phải bây giờ", "Gửi")]
    public void The_sheet_speaks_the_language_of_the_app(string language, string title, string notNow, string submit)
    {
        using var fixture = new PopupFixture();
        fixture.Host.Localization.SetLanguage(language);
        ReviewClient.GetOrCreate(fixture.Host).StartRequestReview();
        fixture.Headless.RunFor(1);
        var sheet = fixture.Host.Scenes.FindObjectOfType<ReviewSheet>()!;

        Assert.Equal(title, sheet.SceneObject.Find("Sheet/Title")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(notNow, sheet.NotNowButton.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(submit, sheet.SubmitButton.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_review_manager_opens_the_store_web_page_of_the_package()
    {
        using var fixture = new PopupFixture(storeOptions: """{"store":{"packageName":"org.example.bags"}}""");
        var store = StoreSettings.Read(fixture.Host);
        var manager = new Engine.Core.SceneObject(fixture.Host, nameof(Halvex.AppReviewManager)).AddComponent<Halvex.AppReviewManager>();
        manager.WebListingAddress = store.webListingAddress;
        // The address and package must be set before the call below; the text passed to
        // RateAndReview does not reach the opened address.
        manager.PackageName = store.packageName;

        manager.RateAndReview("ignored");

        Assert.Equal([store.WebListing()], fixture.Opener.Opened);
        // The check above compares with the settings' own result, so this one separately confirms
        // that the package name was filled in.
        Assert.EndsWith("?id=org.example.bags", fixture.Opener.Opened[0], StringComparison.Ordinal);
    }
}
