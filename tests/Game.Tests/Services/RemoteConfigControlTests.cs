// The remote values: what every reader sees before the remote configuration starts, and the
// cached copies in the settings store with their fallbacks.
namespace Game.Tests.Services;

/// <summary>
/// A value can come from three places here: the field's initial value, the settings store through
/// LoadData, and, for the two ad unit paths, the options file. Adding the component sets the
/// initial values and the shared instance, and the store is not consulted until LoadData is called.
/// SaveData writes the fields back, which the two-run test checks by opening a second host on the
/// first one's folder.
/// </summary>
public sealed class RemoteConfigControlTests
{
    /// <summary>
    /// Initial and fallback are separate columns because toast_on_off and native_on_off start as
    /// false but become true when loaded from an empty store. RemoteFetchTests also goes through
    /// these rows for its key names, so a new remote value needs a row here to be covered there.
    /// </summary>
    public static TheoryData<string, Func<RemoteConfigControl, object>, object, object> Keys => new()
    {
        // key, field, initial value, fallback from an empty store
        { "appOpenAds", r => r.appOpenAds, 1, 1 },
        { "time_load_startapp", r => r.time_load_startapp, 8, 8 },
        { "ads_interval_android", r => r.ads_interval_android, 25, 25 },
        { "collap_on_off", r => r.collap_on_off, 1, 1 },
        { "collap_capping", r => r.collap_capping, 25, 25 },
        { "collap_key", r => r.collap_key, "/0000/stand-in/collapsible_banner", "/0000/stand-in/collapsible_banner" },
        { "native_key", r => r.native_key, "/0000/stand-in/native", "/0000/stand-in/native" },
        { "toast_on_off", r => r.toast_on_off, false, true },
        { "native_on_off", r => r.native_on_off, false, true },
        { "native_time_capping", r => r.native_time_capping, 35, 35 },
        { "native_refresh_time", r => r.native_refresh_time, 15, 15 },
        { "native_size", r => r.native_size, 1, 1 },
        { "time_show_collap", r => r.time_show_collap, 5, 5 },
        { "time_reload_collap", r => r.time_reload_collap, 15, 15 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_value_starts_at_its_initial_and_falls_back_from_an_empty_store(string key, Func<RemoteConfigControl, object> field, object initial, object fallback)
    {
        using var host = new ServicesHost();
        var remote = host.Add<RemoteConfigControl>();
        // No frame has run yet, so the instance is available as soon as the component has been
        // added.
        Assert.Same(remote, RemoteConfigControl.instance);
        Assert.False(remote.isDataFetched || remote.isFirebaseInitialized);
        Assert.Equal(initial, field(remote));

        remote.LoadData();

        Assert.Equal(fallback, field(remote));
        // Loading only reads: falling back to a default must not write the key.
        Assert.False(host.Host.Settings.HasKey(key));
    }

    [Fact]
    public void Saved_values_come_back_on_the_next_run_with_flags_as_integers()
    {
        string folder;
        // KeepData leaves the folder in place when this host is disposed, so the second host can
        // read what was saved.
        using (var first = new ServicesHost { KeepData = true })
        {
            folder = first.DataDirectory;
            var remote = first.Add<RemoteConfigControl>();
            remote.time_load_startapp = 12;
            remote.ads_interval_android = 40;
            remote.collap_key = "/42/collapsible";
            remote.toast_on_off = false;
            remote.native_on_off = true;
            remote.SaveData();
            // The default of -1 tells a stored 0 apart from a missing key.
            Assert.Equal(0, first.Host.Settings.GetInt("toast_on_off", -1));
            first.Host.Quit();
        }

        using var second = new ServicesHost(folder);
        var reloaded = second.Add<RemoteConfigControl>();
        Assert.Equal(8, reloaded.time_load_startapp); // the cache is read only when loading is asked for
        reloaded.LoadData();

        Assert.Equal((12, 40, "/42/collapsible", false, true),
            (reloaded.time_load_startapp, reloaded.ads_interval_android, reloaded.collap_key, reloaded.toast_on_off, reloaded.native_on_off));
        Assert.Equal(1, second.Host.Settings.GetInt("native_on_off", -1));
    }

    [Fact]
    public void The_ad_unit_paths_come_from_the_stand_in_options()
    {
        using var host = new ServicesHost();
        // The file has to be written before the component is added, because the paths are checked
        // without any call to LoadData.
        File.WriteAllText(host.Host.DataFolder.GetPath("Sdk", "options.json"),
            """{"adUnits":{"collapsibleBanner":"/77/collap","native":"/77/native"}}""");

        var remote = host.Add<RemoteConfigControl>();

        Assert.Equal(("/77/collap", "/77/native"), (remote.collap_key, remote.native_key));
    }
}
