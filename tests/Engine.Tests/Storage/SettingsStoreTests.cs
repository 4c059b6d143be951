// The settings store keeps typed values across restarts and survives a damaged file.
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Exercises the settings store on a real file in a temporary folder. Most tests save through one
/// store and read through a new one on the same path, so the value must have come from disk and not
/// from memory. Failures are provoked with damaged content or a blocked temporary path, and
/// observed through the logger's Written event. The last tests cover background saves, which are on
/// disk only after WaitForWrites or after the host has been left.
/// </summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// There is no console behind this logger; tests that need its messages subscribe to Written.
    /// </summary>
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
        // The settings file is alone in the folder, so the save left no temporary file behind.
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases fail at different depths: text that is no JSON, an empty file, a root that is an
    /// array, and valid JSON with text where an integer belongs.
    /// </summary>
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
        // The damaged file is moved, not copied: its old path is free and exactly one file with
        // the corrupt suffix holds the same content.
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(warnings, message => message.Contains("could not be read", StringComparison.Ordinal));

        // The store stays usable after the damage, and this save creates a new file at the freed
        // path.
        store.SetInt("a", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(FilePath, _log).GetInt("a"));
    }

    [Fact]
    public void A_save_with_nothing_changed_writes_nothing()
    {
        var store = new SettingsStore(FilePath, _log);
        // Having nothing to write counts as success, and no empty file is created.
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));
        store.SetInt("a", 1);
        store.Save();
        var written = File.GetLastWriteTimeUtc(FilePath);
        // The file time is set back one hour, so a rewrite would show clearly even on a disk with
        // coarse time stamps.
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        // The same value again is no change, so the save after it must leave the file alone.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }

    /// <summary>
    /// The largest float is about 3.4e38, so the first two numbers are just beyond it on either
    /// side; 1e400 is beyond a double as well.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-3.5e38")]
    [InlineData("1e400")]
    public void A_float_beyond_the_float_range_is_refused_at_load_and_every_save_still_succeeds(string number)
    {
        File.WriteAllText(FilePath, $"{{\"ints\":{{\"a\":1}},\"floats\":{{\"volume\":{number},\"pitch\":0.5}},\"strings\":{{}}}}");

        var store = new SettingsStore(FilePath, _log);
        // A refused key returns the NaN default, which is not finite; a value clamped to the
        // largest float would fail here.
        Assert.False(float.IsFinite(store.GetFloat("volume", float.NaN)));
        // A change is needed, or the save would have nothing to write and would prove nothing.
        store.SetInt("b", 2);

        Assert.True(store.Save());
        var reloaded = new SettingsStore(FilePath, _log);
        Assert.Equal(2, reloaded.GetInt("b"));
        Assert.False(reloaded.HasKey("volume"));
    }

    [Fact]
    public void A_null_text_is_dropped_and_a_non_finite_float_is_refused_so_saves_never_throw()
    {
        // The null entry must be dropped alone: the key beside it is still there after the last
        // reload.
        File.WriteAllText(FilePath, "{\"ints\":{},\"floats\":{},\"strings\":{\"didu\":null,\"kept\":\"x\"}}");
        var store = new SettingsStore(FilePath, _log);
        Assert.False(store.HasKey("didu"));
        store.SetString("didu", "again");

        // JSON has no number for infinity or NaN, so the store turns them away when set, before a
        // save has to write them.
        store.SetFloat("volume", float.PositiveInfinity);
        store.SetFloat("pitch", float.NaN);

        Assert.False(store.HasKey("volume"));
        Assert.False(store.HasKey("pitch"));
        Assert.True(store.Save());
        Assert.Equal("x", new SettingsStore(FilePath, _log).GetString("kept"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_reported_not_thrown()
    {
        // The store writes to this temporary path first; a folder of that name makes the write
        // fail on every platform.
        Directory.CreateDirectory(FilePath + ".tmp");
        var errors = new List<string>();
        _log.Written += entry => errors.Add(entry.Message);
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("a", 1);

        Assert.False(store.Save());
        Assert.Contains(errors, message => message.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_in_the_background_reaches_the_file_once_its_writes_are_waited_for()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("done_ads", 1);
        store.SaveInBackground();
        // The value changes while the first write may still be running. The file must end with 2,
        // so an older write may not land after a newer one.
        store.SetInt("done_ads", 2);
        store.SaveInBackground();

        store.WaitForWrites();

        Assert.Equal(2, new SettingsStore(FilePath, _log).GetInt("done_ads"));
    }

    [Fact]
    public void A_failed_background_write_is_logged_and_the_next_save_writes_the_values_again()
    {
        Directory.CreateDirectory(FilePath + ".tmp");
        var errors = new List<string>();
        _log.Written += entry => errors.Add(entry.Message);
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("done_ads", 1);

        store.SaveInBackground();
        store.WaitForWrites();
        // Clears the obstacle, so the next save can succeed.
        Directory.Delete(FilePath + ".tmp");

        Assert.Contains(errors, message => message.Contains("could not be saved", StringComparison.Ordinal));
        // Nothing is set in between: the failed write must have left the values marked as unsaved.
        // Otherwise Save would return true without writing, and the reload below would not find 1.
        Assert.True(store.Save());
        Assert.Equal(1, new SettingsStore(FilePath, _log).GetInt("done_ads"));
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("paused")]
    [InlineData("quit")]
    [InlineData("disposed")]
    public void Leaving_the_game_puts_a_background_save_on_disk_before_it_returns(string leaving)
    {
        var host = new TestHost();
        try
        {
            host.Host.Settings.SetInt("done_ads", 3);
            host.Host.Settings.SaveInBackground();
            // There is no WaitForWrites in this test, so each way out has to wait for the pending
            // write itself.
            switch (leaving)
            {
                case "focus lost":
                    host.Host.NotifyFocus(false);
                    break;
                case "paused":
                    host.Host.NotifyPause(true);
                    break;
                case "quit":
                    host.Host.Quit();
                    break;
                default:
                    // The finally block disposes the same headless host again through TestHost, so
                    // its disposal must bear being repeated.
                    host.Headless.Dispose();
                    break;
            }
            // Read before the finally block runs, so the final clean-up cannot be what put the
            // value on disk.
            Assert.Equal(3, new SettingsStore(host.Host.Settings.FilePath, _log).GetInt("done_ads"));
        }
        finally
        {
            host.Dispose();
        }
    }
}
