// The settings store keeps typed values across restarts and survives a damaged file.
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly Logger _log = new(null);

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_survive_a_save_and_reload_with_their_types()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("done_ads", 1);
        store.SetFloat("volume", 0.25f);
        store.SetString("didu", "Vietnamese — ạ ế ữ");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var reloaded = new SettingsStore(FilePath, _log);
        Assert.Equal(1, reloaded.GetInt("done_ads"));
        Assert.Equal(0.25f, reloaded.GetFloat("volume"));
        Assert.Equal("Vietnamese — ạ ế ữ", reloaded.GetString("didu"));
        Assert.False(reloaded.HasKey("gone"));
        Assert.Equal(7, reloaded.GetInt("volume", 7)); // a float key read as int gives the default
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"text\"},\"floats\":{},\"strings\":{}}")]
    public void A_damaged_file_is_kept_aside_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var warnings = new List<string>();
        _log.Written += entry => warnings.Add(entry.Message);

        var store = new SettingsStore(FilePath, _log);

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(warnings, message => message.Contains("could not be read", StringComparison.Ordinal));

        store.SetInt("a", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(FilePath, _log).GetInt("a"));
    }

    [Fact]
    public void A_save_with_nothing_changed_writes_nothing()
    {
        var store = new SettingsStore(FilePath, _log);
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));
        store.SetInt("a", 1);
        store.Save();
        var written = File.GetLastWriteTimeUtc(FilePath);
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }
}
