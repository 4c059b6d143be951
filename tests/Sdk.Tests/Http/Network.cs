// Network: lets the network work of a stand-in end in real time, then runs the frame that hands
// its answers back, so that the manual clock moves only where the test moves it.
using Engine.Hosting;
using Sdk.Common.Http;

namespace Sdk.Tests.Http;

internal static class Network
{
    /// <summary>Only a bound on a hang: the exchanges on loopback end in milliseconds.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    public static void Settle(HeadlessHost headless, BackgroundCalls calls)
    {
        Assert.True(calls.WhenIdle().Wait(Hang), "The network work did not end.");
        headless.Step(0);
    }
}
