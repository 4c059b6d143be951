// AdUnitSettings: the advertising unit identifiers, kept out of code: the "adUnits" section of
// the stand-in options file. The defaults are placeholders that only the stand-ins accept.
using Engine;
using Sdk.Common;

public sealed class AdUnitSettings
{
    public const string SectionName = "adUnits";

    /// <summary>The ad-unit path of the collapsible banner (default of the remote key "collap_key").</summary>
    public string collapsibleBanner = "/0000/stand-in/collapsible_banner";

    /// <summary>The ad-unit path of native ads (default of the remote key "native_key").</summary>
    public string native = "/0000/stand-in/native";

    /// <summary>The second ad-unit path of native ads.</summary>
    public string nativeSecond = "/0000/stand-in/native_2";

    public static AdUnitSettings Read(GameHost host) => SdkOptions.Read<AdUnitSettings>(host, SectionName);
}
