// The program's advert mode: started plainly it serves adverts from the stand-in networks and
// reports each paid impression to analytics ("ad_impression", six parameters in order); started
// with --no-ads it reports none.
using System.Text.Json;

namespace App.Tests;

public sealed class AdvertModeTests
{
    // Two seconds of start, eight of loading, then the banner: 15 s at 60 frames a second.
    private const string Frames = "900";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_headless_boot_reports_impressions_only_with_adverts_on(bool noAds)
    {
        string folder = AppProcess.NewTempFolder();
        string[] arguments = noAds
            ? ["--headless", "--frames", Frames, "--data-dir", folder, "--seed", "5", "--no-ads"]
            : ["--headless", "--frames", Frames, "--data-dir", folder, "--seed", "5"];

        var (exitCode, output) = AppProcess.Run(arguments);

        Assert.True(exitCode == 0, output);
        var impressions = Events(folder).Where(e => e.GetProperty("name").GetString() == "ad_impression").ToList();
        if (noAds)
        {
            Assert.Empty(impressions);
            return;
        }
        Assert.NotEmpty(impressions);
        foreach (var impression in impressions)
        {
            var parameters = impression.GetProperty("parameters").EnumerateArray().ToList();
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"],
                parameters.Select(p => p.GetProperty("name").GetString()));
            Assert.Equal("AppLovin", parameters[0].GetProperty("value").GetString());
            Assert.Equal(JsonValueKind.Number, parameters[4].GetProperty("value").ValueKind);
            Assert.Equal("USD", parameters[5].GetProperty("value").GetString());
        }
    }

    private static List<JsonElement> Events(string folder)
    {
        string path = Path.Combine(folder, "Sdk", "analytics-events.jsonl");
        return File.Exists(path)
            ? [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone())]
            : [];
    }
}
