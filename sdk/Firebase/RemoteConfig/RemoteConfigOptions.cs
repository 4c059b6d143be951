// RemoteConfigOptions: the "remoteConfig" section of the stand-in options file: the server's
// values (key to number, text or flag; none: the server defines no keys), its latency and how a
// fetch ends; or the address of a real server that sends the same values, and how long to wait for it.
using System.Text.Json;
using Engine;
using Sdk.Common;
using Sdk.Common.Http;

namespace Sdk.Firebase.RemoteConfig;

public sealed class RemoteConfigOptions
{
    public const string SectionName = "remoteConfig";

    /// <summary>The keys the server defines.</summary>
    public Dictionary<string, JsonElement> values = [];

    /// <summary>Real seconds before a fetch answers.</summary>
    public float latency = 0.5f;

    /// <summary>How a fetch ends, by name: Success, Error, Throttled or Canceled.</summary>
    public string fetch = nameof(FetchOutcome.Success);

    /// <summary>How long a throttled fetch refuses further fetches, in seconds.</summary>
    public float throttleSeconds = 3600f;

    /// <summary>The address of a real server's template (https, or http to localhost); none: the
    /// values above are the server.</summary>
    public string? url;

    /// <summary>Real seconds a real server has to answer a fetch.</summary>
    public float timeout = 10f;

    /// <summary><see cref="url"/> read: null when none is set or it may not be used.</summary>
    public Uri? Url { get; private set; }

    /// <summary><see cref="fetch"/> read.</summary>
    public FetchOutcome Fetch { get; private set; }

    /// <summary>The server's values as the service sends them: text.</summary>
    public Dictionary<string, string> ServerValues { get; private set; } = [];

    public static RemoteConfigOptions Read(GameHost host)
    {
        var options = SdkOptions.Read<RemoteConfigOptions>(host, SectionName);
        options.latency = SdkOptionValues.Seconds(host.Log, SectionName, nameof(latency), options.latency, 0.5f);
        options.throttleSeconds = SdkOptionValues.Seconds(host.Log, SectionName, nameof(throttleSeconds), options.throttleSeconds, 3600f);
        options.timeout = SdkOptionValues.Seconds(host.Log, SectionName, nameof(timeout), options.timeout, 10f);
        options.Url = SdkHttp.ReadAddress(host.Log, SectionName, nameof(url), options.url);
        options.Fetch = SdkOptionValues.Named(host.Log, SectionName, nameof(fetch), options.fetch, FetchOutcome.Success);
        options.ServerValues = ReadValues(host, options.values);
        return options;
    }

    // A value that is neither a number, a text nor a flag is left out, with a warning.
    private static Dictionary<string, string> ReadValues(GameHost host, Dictionary<string, JsonElement>? values)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values ?? [])
        {
            if (TemplateValues.TextOf(value) is not { } text)
            {
                host.Log.Warning($"Stand-in option {SectionName}.values.{key} is {value.ValueKind}, not a number, text or flag; the server leaves it out.");
                continue;
            }
            texts[key] = text;
        }
        return texts;
    }
}
