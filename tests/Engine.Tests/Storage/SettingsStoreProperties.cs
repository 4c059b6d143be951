// Property: whatever the settings file holds, the store opens, every value it kept can be saved,
// and what it saved reads back the same.
using CsCheck;
using Engine.Logging;
using Engine.Storage;
using Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>
/// Feeds the settings store randomly edited versions of a valid file and checks that a save and
/// reload changes nothing. Each run clears the folder, writes one edited text, opens a store, saves
/// it and compares its dump with that of a second store on the same path.
/// </summary>
public sealed class SettingsStoreProperties : IDisposable
{
    /// <summary>
    /// The valid text that the edits start from. Dump lists its keys by hand, so a key added here
    /// is compared only when added there too.
    /// </summary>
    private const string Good = """{"ints":{"done_ads":1,"Rate":0},"floats":{"volume":0.25,"time_load_startapp":8},"strings":{"didu":"abc","Localization.Language":"Vietnamese"}}""";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly Logger _log = new(null);

    public SettingsStoreProperties() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Any_settings_file_opens_saves_and_reads_back_the_same()
    {
        FuzzText.Edits.Sample(edits =>
        {
            PropertyRuns.Count();
            string path = Path.Combine(_folder, "settings.json");
            // The folder is shared by all runs, so files of the run before, such as damaged ones
            // set aside, are removed first. The sharing is also why the sample uses one thread.
            foreach (var file in Directory.GetFiles(_folder))
            {
                File.Delete(file);
            }
            File.WriteAllText(path, FuzzText.Apply(Good, edits));

            var store = new SettingsStore(path, _log);
            // A store with no change writes nothing, so this gives Save something to write
            // whatever the edits left.
            store.SetInt("touched", 1);
            Assert.True(store.Save());
            var reloaded = new SettingsStore(path, _log);

            Assert.Equal(Dump(store), Dump(reloaded));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(300), threads: 1);
    }

    private static string Dump(SettingsStore store)
    {
        var keys = new[] { "done_ads", "Rate", "volume", "time_load_startapp", "didu", "Localization.Language", "touched" };
        // Reads each key through all three getters, with defaults unlike the values in Good, so a
        // lost key or a changed type shows as well as a changed value.
        return string.Join("|", keys.Select(key => $"{key}={store.HasKey(key)}:{store.GetInt(key, -7)}:{store.GetFloat(key, -7)}:{store.GetString(key, "-")}"));
    }
}
