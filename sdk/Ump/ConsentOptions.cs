// ConsentOptions: the "consent" section of the stand-in options file: the player's region, the
// network, whether a form is set up for the app, and forced failures of the form steps.
using Engine;
using Sdk.Common;

namespace Sdk.Ump;

public sealed class ConsentOptions
{
    public const string SectionName = "consent";

    /// <summary>Where the player is, by name: EEA, UK (both need consent) or Other.</summary>
    public string region = nameof(ConsentRegion.Other);

    /// <summary>True: no network, the information update fails.</summary>
    public bool offline;

    /// <summary>False: no form is set up for the app.</summary>
    public bool formAvailable = true;

    /// <summary>The form fails to load.</summary>
    public bool failLoad;

    /// <summary>Real seconds an update or a form load takes.</summary>
    public float latency = 0.3f;

    /// <summary><see cref="region"/> read.</summary>
    public ConsentRegion Region { get; private set; } = ConsentRegion.Other;

    public bool NeedsConsent => Region is ConsentRegion.EEA or ConsentRegion.UK;

    public static ConsentOptions Read(GameHost host)
    {
        var options = SdkOptions.Read<ConsentOptions>(host, SectionName);
        options.latency = SdkOptionValues.Seconds(host.Log, SectionName, nameof(latency), options.latency, 0.3f);
        options.Region = SdkOptionValues.Named(host.Log, SectionName, nameof(region), options.region, ConsentRegion.Other);
        return options;
    }
}
