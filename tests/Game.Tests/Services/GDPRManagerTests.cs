// The consent flow over the consent stand-in, on the manual clock: out of the region, in it with
// and without a form, dismissed while still required, answered, and the failures that end it.
using Engine.Input;
using Sdk.Ump;

namespace Game.Tests.Services;

public sealed class GDPRManagerTests
{
    [Theory]
    [InlineData("""{"consent":{"region":"Other"}}""", false, null)]
    [InlineData("""{"consent":{"region":"Other","formAvailable":false}}""", false, null)]
    [InlineData("""{"consent":{"region":"EEA","formAvailable":false}}""", false, null)]
    [InlineData("""{"consent":{"region":"EEA"}}""", true, null)]
    [InlineData("""{"consent":{"region":"EEA","offline":true}}""", false, "Error: Consent information update failed: ")]
    [InlineData("""{"consent":{"region":"UK","failLoad":true}}""", false, "Error: Consent form failed to load: ")]
    public void The_form_is_shown_only_where_consent_is_required_and_a_failure_is_logged_once(string options, bool shown, string? errorLine)
    {
        using var host = Start(options);

        host.Headless.RunFor(5);

        Assert.Equal(shown, Overlay() is not null);
        var errors = host.LogLines.Where(line => line.StartsWith("Error: Consent", StringComparison.Ordinal)).ToList();
        Assert.Equal(errorLine is null ? 0 : 1, errors.Count);
        // Rows without an expected error reach this with an empty list, so the null errorLine is
        // never used.
        Assert.All(errors, line => Assert.StartsWith(errorLine!, line, StringComparison.Ordinal));
    }

    [Fact]
    public void Dismissing_while_still_required_shows_the_form_again_and_an_answer_ends_it()
    {
        using var host = Start("""{"consent":{"region":"EEA"}}""");
        host.Headless.RunFor(1);
        var first = Overlay()!;

        // Escape closes the form without answering. The status is then still required, so a new
        // overlay must appear, and NotSame tells it from the closed one.
        host.Host.Input.FeedKeyPress(Key.Escape);
        host.Headless.Step();
        Assert.True(first.IsClosed);
        host.Headless.RunFor(1);
        var second = Overlay()!;
        Assert.NotSame(first, second);
        // Refusing counts as an answer too: the status becomes Obtained and no form returns in the
        // next 5 s.
        second.DoNotConsentButton.OnClick.Invoke();
        host.Headless.RunFor(5);

        Assert.Null(Overlay());
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_who_answered_is_not_asked_on_the_next_launch()
    {
        string folder;
        using (var first = Start("""{"consent":{"region":"EEA"}}""", keepData: true))
        {
            // The folder has to be noted before the using block disposes the host; keepData leaves
            // its contents for the second launch.
            folder = first.DataDirectory;
            first.Headless.RunFor(1);
            Overlay()!.ConsentButton.OnClick.Invoke();
            first.Headless.RunFor(1);
        }

        // This host is built straight on the kept folder and not through Start, so no options are
        // written again and the launch has only what the first run left behind.
        using var next = new ServicesHost(folder);
        next.Add<GDPRManager>();
        next.Headless.RunFor(5);

        Assert.Null(Overlay());
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
    }

    private static ServicesHost Start(string options, bool keepData = false)
    {
        var host = new ServicesHost { KeepData = keepData };
        // The options must be on disk before GDPRManager is added, since the flow starts from
        // there.
        File.WriteAllText(host.Host.DataFolder.GetPath("Sdk", "options.json"), options);
        host.Add<GDPRManager>();
        return host;
    }

    private static ConsentFormOverlay? Overlay() => Engine.Hosting.HostFlow.Host!.Scenes.FindObjectOfType<ConsentFormOverlay>();
}
