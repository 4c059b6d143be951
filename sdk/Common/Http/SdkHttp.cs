// SdkHttp: the one HTTP client the stand-ins share when they talk to a real server. Its own
// timeout is off: every call is cut short on the host's clock instead (see ClockTimeout), so a
// test drives timeouts exactly and a paused game never times out a request it is not waiting for.
namespace Sdk.Common.Http;

internal static class SdkHttp
{
    /// <summary>Largest answer body read; a bigger one fails the call as unusable.</summary>
    public const int MaxAnswerBytes = 1 << 20;

    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        // Pooled connections are renewed, so a server that moves to another address is found again.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    /// <summary>True for an address a stand-in may send to: https anywhere, plain http only to
    /// this machine (localhost, 127.0.0.0/8, ::1).</summary>
    public static bool IsAllowed(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.IsAbsoluteUri
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
    }

    /// <summary>The address in <paramref name="text"/> when it is one a stand-in may send to; null
    /// for none, and null with a warning for one it may not.</summary>
    public static Uri? ReadAddress(Engine.Logging.Logger log, string section, string name, string? text)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address) && IsAllowed(address))
        {
            return address;
        }
        log.Warning($"Stand-in option {section}.{name} = {text} is not usable: an https address is needed (http only to localhost); the stand-in stays offline.");
        return null;
    }
}
