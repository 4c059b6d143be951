// FullScreenAdKind: the full-screen advert formats the stand-ins draw, which decide the labels,
// when the close button appears and whether the countdown earns a reward.
namespace Sdk.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
