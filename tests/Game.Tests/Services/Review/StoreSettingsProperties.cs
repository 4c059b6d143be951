// Property: whatever the store section of Sdk/options.json holds, the settings read are ones the
// review fallback can use: both addresses fill in as absolute store or web addresses.
using CsCheck;
using Engine.Hosting;
using Engine.Json;
using Sdk.Common;
using Tests.Support;

namespace Game.Tests.Services.Review;

public sealed class StoreSettingsProperties : IDisposable
{
    private static readonly string Good = JsonConvert.SerializeObject(new Dictionary<string, object> { [StoreSettings.SectionName] = new StoreSettings() });

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Any_store_section_gives_addresses_the_fallback_can_open()
    {
        using var headless = new HeadlessHost(_folder);
        FuzzText.Edits.Sample(edits =>
        {
            PropertyRuns.Count();
            File.WriteAllText(headless.Host.DataFolder.GetPath(SdkOptions.FilePath), FuzzText.Apply(Good, edits));

            var store = StoreSettings.Read(headless.Host);

            Assert.Null(StoreSettings.FindProblem(store));
            Assert.True(Uri.TryCreate(store.AppPage(), UriKind.Absolute, out _));
            Assert.True(Uri.TryCreate(store.WebListing(), UriKind.Absolute, out _));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(300), threads: 1);
    }
}
