// NativeAdAssetView: what the ad SDK puts on a view the game registered with a native advert:
// it counts the impression the first frame the view is on screen and turns a press into the
// advert's click.
using Engine.Core;
using Engine.UI.Events;

namespace Sdk.GoogleMobileAds;

internal sealed class NativeAdAssetView : Component, IPointerClickHandler
{
    public NativeAd? Ad { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Ad?.Click();

    protected override void Update() => Ad?.RecordImpression();
}
