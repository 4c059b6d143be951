// DeviceInfo (facts): the screen's shape, the build's platform facts, the device's own IPv4
// addresses and the device identifier, which is kept in the settings store so that it stays the
// same across runs even when the system's value changes.
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Hosting;
using Sdk.Common;

namespace Halvex;

public static partial class DeviceInfo
{
    /// <summary>Settings key of the kept device identifier.</summary>
    public const string UDID_KEY = "didu";

    private const float TallPhoneAspect = 2.0f;
    private const float TabletAspect = 1.775f;

    /// <summary>The screen's longer side is at least twice its shorter side.</summary>
    public static bool IsTallPhone => ScreenAspect() >= TallPhoneAspect;

    /// <summary>The screen is nearly square: a tablet's shape.</summary>
    public static bool IsIpad => ScreenAspect() <= TabletAspect;

    /// <summary>The game is built for Android: its platform paths are the Android ones.</summary>
    public static bool IsAndroid => true;

    public static bool IsIOS => false;

    public static bool IsWebGL => false;

    public static bool IsDevelopment => false;

    /// <summary>Tracking is never switched off at device level.</summary>
    public static bool IsNoTracking => false;

    /// <summary>The IPv4 addresses of this device's own host name; empty when the name cannot be resolved.</summary>
    public static List<string> GetLocalIPAddress()
    {
        try
        {
            return [.. Dns.GetHostEntry(Dns.GetHostName()).AddressList
                .Where(static address => address.AddressFamily == AddressFamily.InterNetwork)
                .Select(static address => address.ToString())];
        }
        catch (SocketException exception)
        {
            FlowLog.Warning("Could not resolve this device's host name: " + exception.Message);
            return [];
        }
    }

    /// <summary>The device identifier: the kept one, else the system's, which is then kept.</summary>
    public static string GetUDID()
    {
        var platform = DevicePlatform.Current;
        if (platform.DeviceUDID.Length == 0)
        {
            platform.DeviceUDID = Host.Settings.GetString(UDID_KEY, "");
        }
        if (platform.DeviceUDID.Length == 0)
        {
            platform.DeviceUDID = Host.DeviceId;
            Host.Settings.SetString(UDID_KEY, platform.DeviceUDID);
        }
        return platform.DeviceUDID;
    }

    /// <summary>Longer screen side over shorter side, at least 1 whatever the orientation.</summary>
    internal static float ScreenAspect()
    {
        var viewport = Host.Renderer.Viewport;
        float longer = Math.Max(viewport.WindowWidth, viewport.WindowHeight);
        float shorter = Math.Max(1, Math.Min(viewport.WindowWidth, viewport.WindowHeight));
        return longer / shorter;
    }

    private static GameHost Host => HostFlow.Require("The device helpers");
}
