// DevicePlatform: the host's link to the operating system for the device helpers: its network
// report and its opener, both replaceable (tests install stand-ins), and the address of the
// system's network settings screen, a setting of the key-value store with a per-system default,
// and the device identifier once it has been read.
using Engine;
using Engine.Hosting;

namespace Halvex;

public sealed class DevicePlatform
{
    /// <summary>Settings key that overrides the address of the network settings screen.</summary>
    public const string WIFI_SETTINGS_KEY = "wifi_settings_address";

    private readonly GameHost _host;

    private DevicePlatform(GameHost host)
    {
        _host = host;
        Network = new SystemNetworkReachability();
        Opener = new DesktopLinkOpener(host);
    }

    /// <summary>The flow host's platform link, for the device helpers' static calls.</summary>
    public static DevicePlatform Current => For(HostFlow.Require("The device helpers"));

    public INetworkReachability Network { get; set; }

    public ILinkOpener Opener { get; set; }

    /// <summary>The device identifier once read or made (see DeviceInfo.GetUDID); empty until then.</summary>
    internal string DeviceUDID { get; set; } = "";

    /// <summary>The address that opens the system's Wi-Fi settings.</summary>
    public string WifiSettingsAddress => _host.Settings.GetString(WIFI_SETTINGS_KEY, DefaultWifiSettingsAddress());

    public static DevicePlatform For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.Get(static h => new DevicePlatform(h));
    }

    private static string DefaultWifiSettingsAddress() =>
        OperatingSystem.IsWindows() ? "ms-settings:network-wifi"
        : OperatingSystem.IsMacOS() ? "x-apple.systempreferences:com.apple.preference.network"
        : "settings://network";
}
