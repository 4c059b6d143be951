// AdUnitSettings: an advert unit id that the options file leaves null or blank is reported and
// its default taken, so that the game starts with adverts on and its remote values get ready.
using Game.Tests.Boot;

namespace Game.Tests.Services;

/// <summary>
/// Each case writes an options file with one advert unit id spoilt, boots the whole game over it
/// and collects the warnings logged on the way. The file has to be in the folder before the fixture
/// builds its host, and the log handler has to be attached before Boot, since it sees only later
/// entries.
/// </summary>
public sealed class AdUnitSettingsTests
{
    [Theory]
    [InlineData("interstitial", "null")]
    [InlineData("rewarded", "null")]
    [InlineData("banner", "null")]
    [InlineData("mrec", "null")]
    [InlineData("appOpen", "null")]
    [InlineData("directInterstitial", "null")]
    [InlineData("directInterstitialKeyword", "null")]
    [InlineData("collapsibleBanner", "null")]
    [InlineData("native", "null")]
    [InlineData("nativeSecond", "\"  \"")]
    public void An_unusable_unit_id_is_reported_and_its_default_taken(string key, string value)
    {
        using var boot = new BootFixture(adsDevelopmentSwitch: false, prepareFolder: folder =>
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
            // The value goes in as raw JSON, so the last case yields {"adUnits":{"nativeSecond":"
            // "}} while the others yield a real null, not the text "null".
            File.WriteAllText(Path.Combine(folder, "Sdk", "options.json"), "{\"adUnits\":{\"" + key + "\":" + value + "}}");
        });
        var warnings = new List<string>();
        boot.Host.Log.Written += entry =>
        {
            if (entry.Level == Engine.Logging.LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        };

        boot.Boot();
        boot.Headless.RunFor(20);

        Assert.True(RemoteConfigControl.instance is { isDataFetched: true });
        Assert.Equal(new AdUnitSettings().collapsibleBanner, RemoteConfigControl.instance!.collap_key);
        // The " = " after the key keeps directInterstitial from matching a warning about
        // directInterstitialKeyword.
        Assert.Contains(warnings, warning => warning.Contains("adUnits." + key + " = ", StringComparison.Ordinal));
        // Unrelated warnings may pass; only one naming another advert unit fails the test.
        Assert.DoesNotContain(warnings, warning => !warning.Contains("adUnits." + key + " = ", StringComparison.Ordinal) && warning.Contains("adUnits", StringComparison.Ordinal));
    }
}
