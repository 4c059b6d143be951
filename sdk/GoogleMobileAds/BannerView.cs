// BannerView: a banner of the ad SDK drawn in the window. It shows itself once its advert has
// loaded. Asked for as collapsible (the request's "collapsible" extra), it opens tall with a
// collapse button and shrinks to its plain size when collapsed. Its events come on the SDK's
// worker thread.
using System.Numerics;
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

public sealed class BannerView
{
    public const float EXPANDED_HEIGHT_DP = 250;

    private readonly AdSize _size;
    private readonly AdPosition _position;
    private int _generation;
    private bool _hidden;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? "";
        _size = size ?? AdSize.Banner;
        _position = position;
    }

    public event Action? OnBannerAdLoaded;

    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdClicked;

    public string AdUnitId { get; }

    /// <summary>The view in the window once an advert has loaded (main thread only).</summary>
    public AdViewBox? View { get; private set; }

    public bool IsCollapsible { get; private set; }

    public bool IsExpanded { get; private set; }

    private static AdNetwork Network => GoogleMobileAdsState.Current.Network;

    /// <summary>Loads an advert into the view; a collapsible one opens expanded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        bool collapsible = request.Extras.TryGetValue(AdRequest.COLLAPSIBLE_EXTRA, out string? edge) && edge is "bottom" or "top";
        var state = GoogleMobileAdsState.Current;
        int generation = Interlocked.Increment(ref _generation);
        state.Load(state.Network.Options.collapsibleBanner, AdUnitId, request, (creative, error) =>
        {
            if (generation != Volatile.Read(ref _generation))
            {
                return;
            }
            if (creative is null)
            {
                OnBannerAdLoadFailed?.Invoke(error ?? LoadAdError.NoFill);
                return;
            }
            state.Network.OnMainThread(() => Present(generation, creative, collapsible));
            OnBannerAdLoaded?.Invoke();
        });
    }

    public void Show() => Network.OnMainThread(() =>
    {
        _hidden = false;
        View?.SetVisible(true);
    });

    public void Hide() => Network.OnMainThread(() =>
    {
        _hidden = true;
        View?.SetVisible(false);
    });

    /// <summary>Shrinks an expanded collapsible banner to its plain size.</summary>
    public void Collapse() => Network.OnMainThread(() =>
    {
        if (View is null || !IsExpanded)
        {
            return;
        }
        IsExpanded = false;
        View.Resize(new Vector2(_size.Width, _size.Height));
        View.SetCollapseButton(null);
    });

    public void Destroy()
    {
        Interlocked.Increment(ref _generation);
        Network.OnMainThread(() =>
        {
            View?.SceneObject.Destroy();
            View = null;
        });
    }

    private void Present(int generation, AdCreative creative, bool collapsible)
    {
        if (generation != Volatile.Read(ref _generation))
        {
            return;
        }
        var network = Network;
        if (View is null)
        {
            View = AdViewBox.Create(network.Host, collapsible ? "Collapsible banner" : "Banner", Vector2.Zero, network.Options.clickAwaySeconds);
            View.Clicked += () => network.Worker.Post(() => OnAdClicked?.Invoke());
        }
        IsCollapsible = collapsible;
        IsExpanded = collapsible;
        View.Resize(new Vector2(_size.Width, collapsible ? EXPANDED_HEIGHT_DP : _size.Height));
        View.SetBackground(Engine.Rendering.Color.Black, AdScreen.WidthPixels / AdScreen.Density);
        View.PlaceAnchored(0.5f, _position == AdPosition.Top ? 1f : 0f);
        View.SetCollapseButton(collapsible ? Collapse : null);
        View.SetCreative(creative);
        View.SetVisible(!_hidden);
        var value = AdValue.FromUsd(creative.Revenue);
        network.Worker.Post(() => OnAdPaid?.Invoke(value));
    }
}
