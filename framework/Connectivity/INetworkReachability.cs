// INetworkReachability: the operating system's own report of whether the device can reach a
// network; no request is sent. Tests install a stand-in they switch by hand.
namespace Halvex;

public interface INetworkReachability
{
    /// <summary>True when at least one usable network interface is up (carrier, Wi-Fi or cable).</summary>
    bool IsReachable { get; }
}
