// NativeAd: one loaded native advert: its pictures (icon, AdChoices mark, the large image when
// the creative has one) and texts for the game to draw in its own views, which it registers back
// as the advert's asset views. Registered views take clicks (the advertiser's page opens); the
// impression counts, and the paid event follows on the worker thread, the first frame a
// registered view is on screen.
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

public sealed class NativeAd
{
    private readonly AdLoader _loader;
    private readonly AdNetwork _network;
    private readonly Sprite _icon;
    private readonly Sprite _adChoicesLogo;
    private readonly List<Sprite> _images;
    private int _impressed;

    internal NativeAd(AdLoader loader, AdCreative creative, AdNetwork network)
    {
        _loader = loader;
        _network = network;
        Creative = creative;
        _icon = NativeAdPictures.Icon(creative);
        _adChoicesLogo = NativeAdPictures.AdChoicesLogo();
        _images = NativeAdPictures.HasImage(creative) ? [NativeAdPictures.Image(creative)] : [];
    }

    /// <summary>Raised once, on the worker thread, with the value of the advert's impression.</summary>
    public event Action<AdValue>? OnPaidEvent;

    public AdCreative Creative { get; }

    public bool IsImpressionRecorded => Volatile.Read(ref _impressed) == 1;

    public Sprite GetIconTexture() => _icon;

    public Sprite GetAdChoicesLogoTexture() => _adChoicesLogo;

    /// <summary>The large images of the creative; empty when it has none.</summary>
    public List<Sprite> GetImageTextures() => [.. _images];

    public string GetHeadlineText() => Creative.Headline;

    public string GetAdvertiserText() => Creative.Advertiser;

    public string GetCallToActionText() => Creative.CallToAction;

    public bool RegisterIconImageGameObject(SceneObject view) => Register(view);

    public bool RegisterAdChoicesLogoGameObject(SceneObject view) => Register(view);

    public bool RegisterHeadlineTextGameObject(SceneObject view) => Register(view);

    public bool RegisterAdvertiserTextGameObject(SceneObject view) => Register(view);

    public bool RegisterCallToActionGameObject(SceneObject view) => Register(view);

    /// <summary>Registers the views of the large images; false when any is missing.</summary>
    public bool RegisterImageGameObjects(List<SceneObject> views)
    {
        ArgumentNullException.ThrowIfNull(views);
        return views.Count > 0 && views.All(Register);
    }

    /// <summary>A press on a registered view (main thread): the advertiser's page opens and the
    /// player is away until it closes.</summary>
    internal void Click()
    {
        AdvertiserPage.Open(_network.Host, Creative, _network.Options.clickAwaySeconds, () => _network.Worker.Post(_loader.RaiseClosed));
        _network.Worker.Post(_loader.RaiseClicked);
    }

    // Called every frame a registered view is on screen: once the impression is counted it must
    // cost nothing, so the paid event's closure is built in a method of its own, only the first time.
    internal void RecordImpression()
    {
        if (Interlocked.Exchange(ref _impressed, 1) == 0)
        {
            PostPaidEvent(AdValue.FromUsd(Creative.Revenue));
        }
    }

    private void PostPaidEvent(AdValue value) => _network.Worker.Post(() => OnPaidEvent?.Invoke(value));

    private bool Register(SceneObject view)
    {
        if (!EngineObject.IsAlive(view))
        {
            return false;
        }
        if (view.GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = true;
        }
        var area = view.GetComponent<NativeAdAssetView>() ?? view.AddComponent<NativeAdAssetView>();
        area.Ad = this;
        return true;
    }
}
