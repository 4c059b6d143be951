// FirebaseAppOptions: the "firebaseApp" section of the stand-in options file: how the app
// platform's dependency check answers, so that a device without the platform can be tried.
using Engine;
using Sdk.Common;

namespace Sdk.Firebase;

public sealed class FirebaseAppOptions
{
    public const string SectionName = "firebaseApp";

    /// <summary>Real seconds before a dependency check answers.</summary>
    public float latency = 0.2f;

    /// <summary>False: every check answers <see cref="unavailableStatus"/>.</summary>
    public bool available = true;

    /// <summary>The first this many checks answer <see cref="unavailableStatus"/>; the later ones Available.</summary>
    public int availableAfterChecks;

    /// <summary>The answer of a check while the platform is unavailable, by name.</summary>
    public string unavailableStatus = nameof(DependencyStatus.UnavailableUpdating);

    /// <summary><see cref="unavailableStatus"/> read; an unusable name gives UnavailableOther.</summary>
    public DependencyStatus UnavailableStatus { get; private set; } = DependencyStatus.UnavailableUpdating;

    public static FirebaseAppOptions Read(GameHost host)
    {
        var options = SdkOptions.Read<FirebaseAppOptions>(host, SectionName);
        options.latency = SdkOptionValues.Seconds(host.Log, SectionName, nameof(latency), options.latency, 0.2f);
        options.availableAfterChecks = SdkOptionValues.Count(host.Log, SectionName, nameof(availableAfterChecks), options.availableAfterChecks, 0);
        var status = SdkOptionValues.Named(host.Log, SectionName, nameof(unavailableStatus), options.unavailableStatus, DependencyStatus.UnavailableOther);
        options.UnavailableStatus = status == DependencyStatus.Available ? DependencyStatus.UnavailableOther : status;
        return options;
    }
}
