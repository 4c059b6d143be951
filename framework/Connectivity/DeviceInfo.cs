// DeviceInfo (connectivity): whether the system reports a usable network, and opening the
// system's Wi-Fi settings or any address through the system's opener. A failure to open is
// written to the log and goes no further.
using System.ComponentModel;
using Sdk.Common;

namespace Halvex;

public static partial class DeviceInfo
{
    /// <summary>True when the operating system reports the network as reachable; no request is sent.</summary>
    public static bool HasInternet() => DevicePlatform.Current.Network.IsReachable;

    /// <summary>Opens the system's Wi-Fi settings screen.</summary>
    public static void OpenDeviceWifiSetting() => OpenURL(DevicePlatform.Current.WifiSettingsAddress);

    /// <summary>Opens <paramref name="address"/> with the system; returns whether the system took it.</summary>
    public static bool OpenURL(string address)
    {
        try
        {
            DevicePlatform.Current.Opener.Open(address);
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or ArgumentException or PlatformNotSupportedException or IOException)
        {
            FlowLog.Error($"Could not open {address}: {exception.Message}");
            return false;
        }
    }
}
