// EAdsType: the ad formats, as flags so that one adapter can declare every format it serves.
namespace Halvex.Ads;

[Flags]
public enum EAdsType
{
    Inter = 1,
    Banner = 2,
    Reward = 4,
    Inter_Reward = 8,
    MRec = 16,

    /// <summary>The app-open format.</summary>
    AOA = 32,
    Native = 64,
}
