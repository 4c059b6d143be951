// ClockTimeout: a cancellation that fires after some seconds of the host's real (unscaled) time,
// as the stand-in's worker counts it: the game's own clock in the window, the manual clock in tests.
namespace Sdk.Common.Http;

internal static class ClockTimeout
{
    /// <summary>A token cancelled once <paramref name="seconds"/> have passed on <paramref name="worker"/>'s clock.</summary>
    public static CancellationToken After(SdkWorker worker, double seconds)
    {
        ArgumentNullException.ThrowIfNull(worker);
        var source = new CancellationTokenSource();
        worker.After(seconds, source.Cancel);
        return source.Token;
    }
}
