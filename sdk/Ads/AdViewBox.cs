// AdViewBox: a banner-like test advert drawn in the window (a banner, a medium rectangle, a
// collapsible banner): a box over the game with a "Test Ad" mark, the advertiser and its call
// to action, placed by anchor or at a point given in dp. Pressing it opens the advertiser's page,
// which takes the player out of the app for a while. A box that has just appeared or grown takes
// no press for its first half second: a press then was meant for what was there before, and
// goes through to it.
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Sdk.Ads;

public sealed class AdViewBox : Component
{
    public const int SORT_ORDER = 1500;

    /// <summary>Real seconds a box must have been on screen at its size before it takes a press.</summary>
    public const double ARMING_SECONDS = 0.5;

    private Image _strip = null!;
    private Image _box = null!;
    private Button _press = null!;
    private float? _stripWidthDp;
    private Button _collapse = null!;
    private Action? _onCollapse;
    private Image _icon = null!;
    private Text _initial = null!;
    private Text _advertiser = null!;
    private Text _headline = null!;
    private Text _cta = null!;
    private Text _source = null!;
    private string _label = "";
    private double _clickAwaySeconds;
    private bool _wanted;
    private CanvasGroup _presses = null!;
    private double _appearedAt = double.NegativeInfinity;

    public AdCreative? Creative { get; private set; }

    /// <summary>Size in dp.</summary>
    public Vector2 SizeDp { get; private set; }

    /// <summary>On screen: asked to show and holding an advert.</summary>
    public bool IsVisible => _wanted && Creative is not null;

    /// <summary>The advert itself (inside its strip).</summary>
    public RectTransform Box => _box.RectTransform;

    /// <summary>The strip the advert sits in: as wide as the advert unless set wider.</summary>
    public RectTransform Strip => _strip.RectTransform;

    public event Action? Clicked;

    /// <summary>A hidden box of <paramref name="sizeDp"/> labelled "<paramref name="label"/>".</summary>
    public static AdViewBox Create(GameHost host, string label, Vector2 sizeDp, double clickAwaySeconds)
    {
        var canvas = UiFactory.CreateCanvas(host, "[TestAd " + label + "]", SORT_ORDER);
        canvas.Host.Scenes.KeepAcrossLoads(canvas.SceneObject);
        var view = canvas.AddComponent<AdViewBox>();
        view._label = label;
        view._clickAwaySeconds = clickAwaySeconds;
        view.Build(canvas);
        view.Resize(sizeDp);
        view.PlaceAnchored(0.5f, 0f);
        view.Apply();
        return view;
    }

    public void SetCreative(AdCreative creative)
    {
        ArgumentNullException.ThrowIfNull(creative);
        Creative = creative;
        _box.Color = creative.Accent;
        _press.BaseColor = creative.Accent;
        _initial.Value = creative.Advertiser[..1];
        _initial.Color = creative.Accent;
        _advertiser.Value = creative.Advertiser;
        _headline.Value = creative.Headline;
        _cta.Value = creative.CallToAction;
        _source.Value = _label + " · " + creative.NetworkName;
        Apply();
    }

    public void SetVisible(bool visible)
    {
        _wanted = visible;
        Apply();
    }

    /// <summary>Colours the strip behind the advert and makes it <paramref name="widthDp"/> wide
    /// (null: as wide as the advert).</summary>
    public void SetBackground(Color color, float? widthDp)
    {
        _strip.Color = color;
        _stripWidthDp = widthDp;
        Resize(SizeDp);
    }

    public void Resize(Vector2 sizeDp)
    {
        if (sizeDp.Y > SizeDp.Y || sizeDp.X > SizeDp.X)
        {
            Disarm();
        }
        SizeDp = sizeDp;
        var pixels = sizeDp * AdScreen.Density;
        _box.Place(AnchorPreset.Center).Sized(pixels.X, pixels.Y);
        _strip.Sized(Math.Max(pixels.X, (_stripWidthDp ?? 0) * AdScreen.Density), pixels.Y);
        bool tall = sizeDp.Y >= 120;
        _icon.Place(tall ? AnchorPreset.TopCenter : AnchorPreset.MiddleLeft, tall ? 0 : 24, tall ? -60 : 0)
            .Sized(tall ? 180 : pixels.Y - 30, tall ? 180 : pixels.Y - 30);
        _advertiser.Place(tall ? AnchorPreset.Center : AnchorPreset.MiddleLeft, tall ? 0 : pixels.Y + 10, tall ? 10 : 20)
            .Sized(tall ? pixels.X - 60 : pixels.X * 0.55f, tall ? 90 : 56);
        _advertiser.FontSize = tall ? 60 : 40;
        _advertiser.Alignment = tall ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        _headline.SceneObject.SetActive(tall);
        _headline.Place(AnchorPreset.Center, 0, -90).Sized(pixels.X - 80, 110);
        _cta.Place(tall ? AnchorPreset.BottomCenter : AnchorPreset.MiddleRight, tall ? 0 : -30, tall ? 40 : 0)
            .Sized(tall ? 400 : 230, tall ? 90 : 80);
        _cta.FontSize = tall ? 44 : 36;
        _cta.Alignment = tall ? TextAnchor.MiddleCenter : TextAnchor.MiddleRight;
        _source.SceneObject.SetActive(tall);
        _source.Place(AnchorPreset.BottomLeft, 16, 6).Sized(pixels.X * 0.6f, 32);
    }

    /// <summary>Places the box by anchor: (0, 0) bottom left, (0.5, 0.5) centred, (1, 1) top right.</summary>
    public void PlaceAnchored(float x, float y)
    {
        var rect = _strip.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(x, y);
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the box's top-left corner at (<paramref name="xDp"/>, <paramref name="yDp"/>)
    /// dp from the top-left corner of the screen.</summary>
    public void PlaceAtDp(float xDp, float yDp)
    {
        var rect = _strip.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(xDp * AdScreen.Density, -yDp * AdScreen.Density);
    }

    /// <summary>Shows a collapse button on the advert's top edge that calls <paramref name="onCollapse"/>;
    /// null takes it away.</summary>
    public void SetCollapseButton(Action? onCollapse)
    {
        _onCollapse = onCollapse;
        _collapse.SceneObject.SetActive(onCollapse is not null);
    }

    /// <summary>The collapse button, when the advert has one.</summary>
    public Button CollapseButton => _collapse;

    /// <summary>Presses the advert: the advertiser's page opens and the player is away meanwhile.</summary>
    public void Click()
    {
        if (!IsVisible)
        {
            return;
        }
        AdvertiserPage.Open(Host, Creative!, _clickAwaySeconds, null);
        Clicked?.Invoke();
    }

    /// <summary>True while the box takes presses: on screen at its size for <see cref="ARMING_SECONDS"/>.</summary>
    public bool TakesPresses => IsVisible && _presses.BlocksRaycasts;

    protected override void Update()
    {
        bool armed = Host.Time.UnscaledTotalTime - _appearedAt >= ARMING_SECONDS;
        if (armed != _presses.BlocksRaycasts)
        {
            _presses.BlocksRaycasts = armed;
        }
    }

    private void Apply()
    {
        if (IsVisible && !_strip.SceneObject.ActiveSelf)
        {
            Disarm();
        }
        _strip.SceneObject.SetActive(IsVisible);
    }

    // Presses go through the box until it has stood still for a moment.
    private void Disarm()
    {
        _appearedAt = Host.Time.UnscaledTotalTime;
        _presses.BlocksRaycasts = false;
    }

    private void Build(Canvas canvas)
    {
        _strip = UiFactory.CreateImage(canvas, "Strip", null, Color.Black.WithAlpha(0));
        _presses = _strip.AddComponent<CanvasGroup>();
        _box = UiFactory.CreateImage(_strip, "Box", ShapeSprites.RoundedRect("testad_box", 64, 64, 10, Color.White, Color.FromHex("#E8EAED")));
        _press = _box.AddComponent<Button>();
        _press.OnClick.AddListener(Click);
        // The keys reach the advert only when the player moves the focus to it.
        _press.FocusedOnlyByPlayer = true;
        _icon = UiFactory.CreateImage(_box, "Icon", ShapeSprites.RoundedRect("testad_box_icon", 64, 64, 16, Color.White, Color.White));
        _initial = UiFactory.CreateText(_icon, "Initial", "", 80, Color.Black);
        _initial.Stretched();
        _initial.BestFit = true;
        _advertiser = UiFactory.CreateText(_box, "Advertiser", "", 40, Color.White);
        _advertiser.BestFit = true;
        _advertiser.Wrap = false;
        _headline = UiFactory.CreateText(_box, "Headline", "", 40, Color.White);
        _headline.BestFit = true;
        _cta = UiFactory.CreateText(_box, "CallToAction", "", 36, Color.White);
        _cta.BestFit = true;
        _source = UiFactory.CreateText(_box, "Source", "", 22, Color.White.WithAlpha(0.85f), TextAnchor.LowerLeft);
        var badge = UiFactory.CreateImage(_box, "Badge", ShapeSprites.RoundedRect("testad_box_badge", 32, 32, 6, Color.FromHex("#FBBC04"), Color.FromHex("#FBBC04")))
            .Place(AnchorPreset.TopLeft, 0, 0).Pivoted(0, 1).Sized(120, 36);
        UiFactory.CreateText(badge, "Label", "Test Ad", 24, Color.FromHex("#202124")).Stretched();
        var collapseShape = ShapeSprites.Circle("testad_collapse", 64, Color.FromHex("#3C4043"), 3, Color.White);
        _collapse = UiFactory.CreateButton(_strip, "Collapse", collapseShape, "v", () => _onCollapse?.Invoke(), 80, 80)
            .Place(AnchorPreset.TopRight, -20, 40);
        _collapse.FocusedOnlyByPlayer = true;
        _collapse.SceneObject.SetActive(false);
    }
}
