// The consent stand-in: the status the region gives, the form's load and show, an answer kept for
// the next launch, a damaged answer file, a form shown twice, and the texts by language.
using Sdk.Ump;

namespace Sdk.Tests.Ump;

/// <summary>
/// Checks the consent flow from update through loading and showing the form to the stored answer.
/// ConsentInformation and ConsentForm.Load are static and take no host, so a test creates its
/// TempHost and writes the options before calling them. Results arrive through callbacks while
/// frames run; 0.35 seconds is enough for one update or one load. UpdateAndLoad chains the two for
/// tests that begin with a form ready to show.
/// </summary>
public sealed class ConsentTests
{
    /// <summary>
    /// The region is matched regardless of case, as "uk" shows. An unknown region such as "Mars"
    /// and a missing one both end as NotRequired. The form flag is independent of the status: it is
    /// true even where no consent is needed, and turns false only with formAvailable set to false.
    /// </summary>
    [Theory]
    [InlineData("""{"consent":{"region":"EEA"}}""", ConsentStatus.Required, true)]
    [InlineData("""{"consent":{"region":"uk","formAvailable":false}}""", ConsentStatus.Required, false)]
    [InlineData("""{"consent":{"region":"Other"}}""", ConsentStatus.NotRequired, true)]
    [InlineData("""{"consent":{"region":"Mars"}}""", ConsentStatus.NotRequired, true)]
    [InlineData("{}", ConsentStatus.NotRequired, true)]
    public void An_update_finds_the_status_of_the_region_and_whether_a_form_is_set_up(string options, ConsentStatus status, bool form)
    {
        using var temp = new TempHost();
        temp.WriteOptions(options);
        // Starts as a non-null error, so the null seen later proves that the callback ran and
        // reported success.
        FormError? result = new(0, "not called");

        ConsentInformation.Update(new ConsentRequestParameters(), error => result = error);
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        temp.Headless.RunFor(0.35);

        Assert.Null(result);
        Assert.Equal((status, form), (ConsentInformation.ConsentStatus, ConsentInformation.IsConsentFormAvailable()));
    }

    [Fact]
    public void Offline_the_update_fails_and_no_form_loads()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"consent":{"region":"EEA","offline":true}}""");
        FormError? updateError = null;
        FormError? loadError = null;

        ConsentInformation.Update(new ConsentRequestParameters(), error => updateError = error);
        temp.Headless.RunFor(0.35);
        // The load follows a failed update, so it is refused as an invalid operation rather than
        // with a second network error.
        ConsentForm.Load((_, error) => loadError = error);
        temp.Headless.RunFor(0.35);

        Assert.Equal(FormError.NETWORK_ERROR, updateError?.ErrorCode);
        Assert.Equal(FormError.INVALID_OPERATION, loadError?.ErrorCode);
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
    }

    /// <summary>
    /// Obtained means that the player has answered, not that they agreed: both answers lead to it,
    /// and only the stored true or false tells them apart.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_obtains_consent_and_holds_on_the_next_launch(bool consented)
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"consent":{"region":"EEA"}}""");
        var form = UpdateAndLoad(temp);
        int dismissed = 0;
        // Encodes count and outcome in one number: a total of 1 means exactly one call without an
        // error, 2 would mean a repeated call, and 100 or more an error.
        form.Show(error => dismissed += error is null ? 1 : 100);
        var overlay = form.Overlay!;

        (consented ? overlay.ConsentButton : overlay.DoNotConsentButton).OnClick.Invoke();
        // The callback does not run inside the button press but in a following frame, so callers
        // must not expect it at once.
        Assert.Equal(0, dismissed);
        temp.Headless.StepFrames(2);

        Assert.Equal(1, dismissed);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.Null(temp.Host.Scenes.FindObjectOfType<ConsentFormOverlay>());
        Assert.Contains(consented ? "true" : "false", File.ReadAllText(Path.Combine(temp.DataDirectory, "Sdk", "consent.json")), StringComparison.Ordinal);

        temp.Headless.Dispose();
        // A new host over the same folder acts as the next launch. No form is loaded or shown
        // here, so the status can come only from the stored answer.
        using var next = new Engine.Hosting.HeadlessHost(temp.DataDirectory);
        ConsentInformation.Update(new ConsentRequestParameters(), _ => { });
        next.RunFor(0.35);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
    }

    [Fact]
    public void Backing_out_leaves_consent_required_and_a_used_form_does_not_show_again()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"consent":{"region":"EEA"}}""");
        var form = UpdateAndLoad(temp);
        var errors = new List<FormError?>();
        form.Show(errors.Add);

        temp.Host.Input.FeedKeyPress(Engine.Input.Key.Escape);
        temp.Headless.Step();
        temp.Headless.Step();
        // The same form object is shown again after its overlay was closed; a new attempt needs a
        // newly loaded form.
        form.Show(errors.Add);
        temp.Headless.StepFrames(2);

        // The order matters: the first null is the dismissal by the back key, which is no error,
        // and the second entry is the refused repeat.
        Assert.Equal([null, FormError.INVALID_OPERATION], errors.Select(error => error?.ErrorCode));
        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
        Assert.Null(temp.Host.Scenes.FindObjectOfType<ConsentFormOverlay>());
    }

    [Fact]
    public void The_form_takes_presses_before_the_game_under_it()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"consent":{"region":"EEA"}}""");
        int gamePresses = 0;
        var game = Engine.UI.UiFactory.CreateCanvas(temp.Host, "Game", 10);
        Engine.UI.RectTransformFluent.Stretched(Engine.UI.UiFactory.CreateButton(game, "Everywhere", null, "", () => gamePresses++));
        var form = UpdateAndLoad(temp);
        form.Show(_ => { });
        temp.Headless.Step();
        var consent = TempHost.Centre(form.Overlay!.ConsentButton);

        // Level with the consent button but close to the window's edge, so it misses the button.
        // The game's button fills its canvas and would count the press if the form let it through.
        temp.Click(new System.Numerics.Vector2(consent.X, 5));
        Assert.Equal((0, ConsentStatus.Required), (gamePresses, ConsentInformation.ConsentStatus));
        temp.Click(consent);

        Assert.Equal((0, ConsentStatus.Obtained), (gamePresses, ConsentInformation.ConsentStatus));
    }

    /// <summary>
    /// The three files are cut-off JSON, an array where an object belongs, and a string where a
    /// true or false belongs. Each is treated as no answer, so the status returns to Required, with
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData("{\"consent\":")]
    [InlineData("[true]")]
    [InlineData("{\"consent\":\"yes\"}")]
    public void A_damaged_answer_file_asks_the_player_again(string file)
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"consent":{"region":"EEA"}}""");
        File.WriteAllText(Path.Combine(temp.DataDirectory, "Sdk", "consent.json"), file);
        var warnings = temp.CollectWarnings();

        ConsentInformation.Update(new ConsentRequestParameters(), _ => { });
        temp.Headless.RunFor(0.35);

        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
        Assert.Single(warnings);
    }

    /// <summary>
    /// A region suffix does not matter: "vi-VN" gives the same text as "vi". A language without
    /// texts, such as "fr", and a null code both fall back to English.
    /// </summary>
    [Theory]
    [InlineData("vi", "Đồng ý")]
    [InlineData("vi-VN", "Đồng ý")]
    [InlineData("en-US", "Consent")]
    [InlineData("fr", "Consent")]
    [InlineData(null, "Consent")]
    public void The_form_speaks_the_language_of_the_app_or_english(string? code, string consent) =>
        Assert.Equal(consent, ConsentTexts.For(code).Consent);

    /// <summary>
    /// Loading starts in the update's callback, since a form can load only after an update. The two
    /// waits run one after the other, up to 0.35 seconds each, so 0.8 covers both. The options must
    /// allow a form: if none was delivered, loaded stays null and the type check fails the test
    /// here.
    /// </summary>
    private static ConsentForm UpdateAndLoad(TempHost temp)
    {
        ConsentForm? loaded = null;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => ConsentForm.Load((form, _) => loaded = form));
        temp.Headless.RunFor(0.8);
        return Assert.IsType<ConsentForm>(loaded);
    }
}
