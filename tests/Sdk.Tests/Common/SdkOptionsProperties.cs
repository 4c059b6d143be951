// Property: whatever Sdk/options.json holds, every stand-in reads its section without an error:
// the section's values, or its defaults with a warning.
using CsCheck;
using Engine.Json;
using Sdk.Ads;
using Sdk.Firebase;
using Sdk.Firebase.RemoteConfig;
using Sdk.Review;
using Sdk.Ump;
using Tests.Support;

namespace Sdk.Tests.Common;

public sealed class SdkOptionsProperties
{
    // Every section with its own defaults written out, so the edits reach every field.
    private static readonly string Good = JsonConvert.SerializeObject(new Dictionary<string, object>
    {
        [AdsOptions.SectionName] = new AdsOptions(),
        [ReviewOptions.SectionName] = new ReviewOptions(),
        [ConsentOptions.SectionName] = new ConsentOptions(),
        [RemoteConfigOptions.SectionName] = new RemoteConfigOptions(),
        [FirebaseAppOptions.SectionName] = new FirebaseAppOptions(),
    });

    [Fact]
    public void Any_options_file_gives_every_stand_in_its_section_or_its_defaults()
    {
        using var host = new TempHost();
        FuzzText.Edits.Sample(edits =>
        {
            PropertyRuns.Count();
            host.WriteOptions(FuzzText.Apply(Good, edits));

            Assert.NotNull(AdsOptions.Read(host.Host));
            Assert.NotNull(ReviewOptions.Read(host.Host));
            Assert.NotNull(ConsentOptions.Read(host.Host));
            Assert.NotNull(RemoteConfigOptions.Read(host.Host));
            Assert.NotNull(FirebaseAppOptions.Read(host.Host));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(300), threads: 1);
    }
}
