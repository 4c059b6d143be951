// AdUnitSettings: the advertising unit identifiers, kept out of code: the "adUnits" section of
// the stand-in options file. The defaults are placeholders that only the stand-ins accept. An id
// that is missing (null) or blank in the file is reported and its default taken.
using Engine;
using Engine.Logging;
using Sdk.Common;

public sealed class AdUnitSettings
{
    public const string SectionName = "adUnits";

    /// <summary>The mediation SDK's interstitial ad unit.</summary>
    public string interstitial = "00000000000000a1";

    /// <summary>The mediation SDK's rewarded video ad unit.</summary>
    public string rewarded = "00000000000000a2";

    /// <summary>The mediation SDK's banner ad unit.</summary>
    public string banner = "00000000000000a3";

    /// <summary>The mediation SDK's medium rectangle ad unit.</summary>
    public string mrec = "00000000000000a4";

    /// <summary>The ad-unit path of the app-open advert.</summary>
    public string appOpen = "/0000/stand-in/app_open";

    /// <summary>The ad-unit path of the direct (fallback) interstitial.</summary>
    public string directInterstitial = "/0000/stand-in/interstitial";

    /// <summary>The targeting keyword sent with every direct interstitial request.</summary>
    public string directInterstitialKeyword = "casual game";

    /// <summary>The ad-unit path of the collapsible banner (default of the remote key "collap_key").</summary>
    public string collapsibleBanner = "/0000/stand-in/collapsible_banner";

    /// <summary>The ad-unit path of native ads (default of the remote key "native_key").</summary>
    public string native = "/0000/stand-in/native";

    /// <summary>The second ad-unit path of native ads.</summary>
    public string nativeSecond = "/0000/stand-in/native_2";

    public static AdUnitSettings Read(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var read = SdkOptions.Read<AdUnitSettings>(host, SectionName);
        var defaults = new AdUnitSettings();
        var log = host.Log;
        return new AdUnitSettings
        {
            interstitial = Id(log, nameof(interstitial), read.interstitial, defaults.interstitial),
            rewarded = Id(log, nameof(rewarded), read.rewarded, defaults.rewarded),
            banner = Id(log, nameof(banner), read.banner, defaults.banner),
            mrec = Id(log, nameof(mrec), read.mrec, defaults.mrec),
            appOpen = Id(log, nameof(appOpen), read.appOpen, defaults.appOpen),
            directInterstitial = Id(log, nameof(directInterstitial), read.directInterstitial, defaults.directInterstitial),
            directInterstitialKeyword = Id(log, nameof(directInterstitialKeyword), read.directInterstitialKeyword, defaults.directInterstitialKeyword),
            collapsibleBanner = Id(log, nameof(collapsibleBanner), read.collapsibleBanner, defaults.collapsibleBanner),
            native = Id(log, nameof(native), read.native, defaults.native),
            nativeSecond = Id(log, nameof(nativeSecond), read.nativeSecond, defaults.nativeSecond),
        };
    }

    private static string Id(Logger log, string name, string? value, string fallback) =>
        SdkOptionValues.Text(log, SectionName, name, value, fallback);
}
