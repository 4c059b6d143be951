// MaxAdViewUnit: one banner or medium-rectangle ad unit of the mediation SDK stand-in: a box
// drawn in the window that loads when it is created, shows and hides on request, reloads by
// itself while it is on screen, and reports its loads, clicks and paid impressions on the SDK's
// worker thread. A failed load is only reported; creating the view again retries.
using System.Numerics;
using Engine.Rendering;
using Sdk.Ads;

namespace Sdk.AppLovin;

internal sealed class MaxAdViewUnit
{
    public const string BANNER = "BANNER";
    public const string MREC = "MREC";

    private const float BANNER_HEIGHT_DP = 50;
    private const float ADAPTIVE_BANNER_HEIGHT_DP = 60;
    private static readonly Vector2 MrecSizeDp = new(300, 250);

    private readonly MaxSdkState _sdk;
    private readonly AdFormatOptions _options;
    private readonly MaxAdViewEvents _events;
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _extras = [];
    private int _generation;
    private bool _impressed;
    private float? _widthDp;
    private Color _background = Color.Black.WithAlpha(0);

    public MaxAdViewUnit(MaxSdkState sdk, string adUnitId, string format, AdFormatOptions options, MaxAdViewEvents events)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        Format = format;
        _options = options;
        _events = events;
    }

    public string AdUnitId { get; }

    public string Format { get; }

    /// <summary>The box in the window once created (main thread only).</summary>
    public AdViewBox? Box { get; private set; }

    private AdNetwork Network => _sdk.Network;

    /// <summary>Builds the view at <paramref name="position"/> and starts its first load; a view
    /// that exists is replaced.</summary>
    public void Create(AdViewPosition position) => Network.OnMainThread(() =>
    {
        DestroyOnMainThread();
        Box = AdViewBox.Create(Network.Host, Format == MREC ? "MREC" : "Banner", SizeDp(), Network.Options.clickAwaySeconds);
        Box.SetBackground(_background, _widthDp is null ? null : Math.Min(_widthDp.Value, AdScreen.WidthPixels / AdScreen.Density));
        Place(position);
        Box.Clicked += OnClicked;
        _impressed = false;
        int generation = ++_generation;
        Load(generation);
    });

    public void SetExtraParameter(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _extras[key] = value ?? "";
        }
        Network.OnMainThread(() => Box?.Resize(SizeDp()));
    }

    public void SetBackgroundColor(Color color) => Network.OnMainThread(() =>
    {
        _background = color;
        Box?.SetBackground(color, _widthDp);
    });

    /// <summary>Width of the banner strip in dp; wider than the screen is cut to the screen.</summary>
    public void SetWidth(float widthDp) => Network.OnMainThread(() =>
    {
        _widthDp = float.IsFinite(widthDp) && widthDp > 0 ? Math.Min(widthDp, AdScreen.WidthPixels / AdScreen.Density) : null;
        Box?.SetBackground(_background, _widthDp);
    });

    public void Show() => Network.OnMainThread(() =>
    {
        Box?.SetVisible(true);
        Impress();
    });

    public void Hide() => Network.OnMainThread(() => Box?.SetVisible(false));

    public void UpdatePosition(AdViewPosition position) => Network.OnMainThread(() => Place(position));

    /// <summary>Moves the view's top-left corner to (<paramref name="xDp"/>, <paramref name="yDp"/>) dp.</summary>
    public void UpdatePosition(float xDp, float yDp) => Network.OnMainThread(() => Box?.PlaceAtDp(xDp, yDp));

    public void Destroy() => Network.OnMainThread(DestroyOnMainThread);

    private Vector2 SizeDp()
    {
        if (Format == MREC)
        {
            return MrecSizeDp;
        }
        lock (_gate)
        {
            bool adaptive = _extras.TryGetValue("adaptive_banner", out string? value) && value == "true";
            return new Vector2(320, adaptive ? ADAPTIVE_BANNER_HEIGHT_DP : BANNER_HEIGHT_DP);
        }
    }

    private void Place(AdViewPosition position)
    {
        var (x, y) = position switch
        {
            AdViewPosition.TopLeft => (0f, 1f),
            AdViewPosition.TopCenter => (0.5f, 1f),
            AdViewPosition.TopRight => (1f, 1f),
            AdViewPosition.Centered => (0.5f, 0.5f),
            AdViewPosition.CenterLeft => (0f, 0.5f),
            AdViewPosition.CenterRight => (1f, 0.5f),
            AdViewPosition.BottomLeft => (0f, 0f),
            AdViewPosition.BottomRight => (1f, 0f),
            _ => (0.5f, 0f),
        };
        Box?.PlaceAnchored(x, y);
    }

    private void Load(int generation) => Network.Worker.After(Network.LoadLatency(_options), () =>
    {
        if (generation != Volatile.Read(ref _generation))
        {
            return;
        }
        var result = Network.RollLoad(_options);
        if (result.Creative is null)
        {
            _events.RaiseLoadFailed(AdUnitId, result.Outcome == AdLoadOutcome.NoNetwork ? MaxErrorInfo.NoNetwork : MaxErrorInfo.NoFill);
        }
        else
        {
            var creative = result.Creative;
            Network.OnMainThread(() => Apply(generation, creative));
            _events.RaiseLoaded(Info(creative));
        }
        Network.Worker.After(_options.refreshSeconds, () => Refresh(generation));
    });

    // A view reloads only while it is on screen, as the phone SDKs do.
    private void Refresh(int generation) => Network.OnMainThread(() =>
    {
        if (generation != _generation)
        {
            return;
        }
        if (Box is { IsVisible: true })
        {
            Load(generation);
        }
        else
        {
            Network.Worker.After(_options.refreshSeconds, () => Refresh(generation));
        }
    });

    private void Apply(int generation, AdCreative creative)
    {
        if (generation != _generation || Box is null)
        {
            return;
        }
        Box.SetCreative(creative);
        _impressed = false;
        Impress();
    }

    // One paid impression per advert that reaches the screen.
    private void Impress()
    {
        if (_impressed || Box is not { IsVisible: true, Creative: { } creative })
        {
            return;
        }
        _impressed = true;
        var info = Info(creative);
        Network.Worker.Post(() => _events.RaiseRevenuePaid(info));
    }

    private void OnClicked()
    {
        if (Box?.Creative is { } creative)
        {
            var info = Info(creative);
            Network.Worker.Post(() => _events.RaiseClicked(info));
        }
    }

    private void DestroyOnMainThread()
    {
        _generation++;
        Box?.SceneObject.Destroy();
        Box = null;
    }

    private MaxAdInfo Info(AdCreative creative) => new(AdUnitId, Format, creative.NetworkName, "", creative.Revenue, "estimated");
}
