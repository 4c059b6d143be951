// AdvertiserPage: where a click on a test advert takes the player: a page over everything that
// names the advertiser, opens nothing, and brings the player back after the configured time or
// at the back key.
// While it is up the player counts as away from the app.
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Sdk.Ads;

public sealed class AdvertiserPage : Component
{
    public const int SORT_ORDER = 2600;

    private Text _countdown = null!;
    private double _remaining;

    // The whole seconds the countdown shows: the label is written again only when they change.
    private int _shownSeconds = -1;
    private Action? _onReturn;

    public bool IsClosed { get; private set; }

    /// <summary>Opens the page for <paramref name="creative"/>; <paramref name="onReturn"/> runs when
    /// the player is back (main thread only).</summary>
    public static AdvertiserPage Open(GameHost host, AdCreative creative, double seconds, Action? onReturn)
    {
        ArgumentNullException.ThrowIfNull(creative);
        var canvas = UiFactory.CreateCanvas(host, "[AdvertiserPage]", SORT_ORDER);
        canvas.Host.Scenes.KeepAcrossLoads(canvas.SceneObject);
        var page = canvas.AddComponent<AdvertiserPage>();
        page._remaining = seconds;
        page._onReturn = onReturn;
        page.Build(canvas, creative);
        AppPresence.Current.Leave();
        return page;
    }

    /// <summary>Ends the visit now.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        SceneObject.Destroy();
        AppPresence.Current.Return();
        _onReturn?.Invoke();
    }

    protected override void Update()
    {
        // The back key leaves a browser page for the app, as the phone's own back does.
        if (Host.Input.BackPressed)
        {
            Close();
            return;
        }
        _remaining -= Host.Time.UnscaledDeltaTime;
        int seconds = (int)Math.Max(0, Math.Ceiling(_remaining));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.Value = $"Back to the app in {seconds} s";
        }
        if (_remaining <= 0)
        {
            Close();
        }
    }

    private void Build(Canvas canvas, AdCreative creative)
    {
        UiFactory.CreateImage(canvas, "Page", null, Color.FromHex("#F1F3F4")).Stretched();
        UiFactory.CreateImage(canvas, "Bar", null, creative.Accent).Place(AnchorPreset.TopStretch).Pivoted(0.5f, 1).Sized(0, 180);
        UiFactory.CreateText(canvas, "Address", "advertiser page (test advert, nothing is opened)", 34, Color.White)
            .Place(AnchorPreset.TopCenter, 0, -90).Sized(1000, 60);
        UiFactory.CreateText(canvas, "Advertiser", creative.Advertiser, 80, Color.FromHex("#202124"))
            .Place(AnchorPreset.Center, 0, 120).Sized(1000, 120);
        UiFactory.CreateText(canvas, "Headline", creative.Headline, 44, Color.FromHex("#5F6368"))
            .Place(AnchorPreset.Center, 0, 0).Sized(960, 120);
        _countdown = UiFactory.CreateText(canvas, "Countdown", "", 40, Color.FromHex("#5F6368")).Place(AnchorPreset.Center, 0, -160).Sized(960, 60);
    }
}
