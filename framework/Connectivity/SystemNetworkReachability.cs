// SystemNetworkReachability: reachability from the operating system's interface list: an
// interface that is up, is not the loopback or a tunnel, and has an address of its own.
using System.Net.NetworkInformation;

namespace Halvex;

public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable => NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);

    private static bool IsUsable(NetworkInterface network) =>
        network.OperationalStatus == OperationalStatus.Up
        && network.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
        && network.GetIPProperties().UnicastAddresses.Count > 0;
}
