// ReviewOptions: the "review" section of the stand-in options file: how long each operation
// takes and which step fails, so that a caller's fallback can be reached on the desktop. An
// unusable value is reported and its default taken.
using Engine;
using Sdk.Common;

namespace Sdk.Review;

public sealed class ReviewOptions
{
    public const string SectionName = "review";

    /// <summary>Real seconds before a request or a failed launch reports back.</summary>
    public float latency = 0.3f;

    /// <summary>The request step reports PlayStoreNotFound.</summary>
    public bool failRequest;

    /// <summary>The launch step reports ErrorUnknown instead of showing the sheet.</summary>
    public bool failLaunch;

    /// <summary>The app's name on the sheet.</summary>
    public string appName = "DivavAro";

    public static ReviewOptions Read(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var options = SdkOptions.Read<ReviewOptions>(host, SectionName);
        var defaults = new ReviewOptions();
        options.latency = SdkOptionValues.Seconds(host.Log, SectionName, nameof(latency), options.latency, defaults.latency);
        options.appName = SdkOptionValues.Text(host.Log, SectionName, nameof(appName), options.appName, defaults.appName);
        return options;
    }
}
