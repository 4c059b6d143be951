// SwitchedNetwork: a network report the test turns on and off by hand.
using Halvex;

namespace Game.Tests.UI.Settings;

public sealed class SwitchedNetwork : INetworkReachability
{
    public bool IsReachable { get; set; }
}
