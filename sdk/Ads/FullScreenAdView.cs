// FullScreenAdView: a full-screen test advert drawn over everything in the window: a "Test Ad"
// badge, the SDK, format and demand source, the advertiser's creative with its call to action,
// a countdown and a close button. An interstitial or app-open advert can be closed once its
// countdown has run out; a rewarded video can be closed at any time but earns its reward only
// when the countdown ends. The back key presses the close button while it is shown, as a
// phone's back key does. The app counts as away from the player while the advert is up. For its
// first half second the advert takes no press (it swallows them): a tap then was meant for the
// game's button that was under the finger, not for the advert.
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Sdk.Ads;

public sealed class FullScreenAdView : Component
{
    public const int SORT_ORDER = 2000;

    private Text _countdown = null!;
    private Button _close = null!;
    private Button _creative = null!;
    private double _remaining;
    private double _clickAwaySeconds;
    private CanvasGroup _presses = null!;
    private double _shownAt;
    private AdvertiserPage? _visit;

    // What the countdown shows now: the label is written again only when that changes, so a
    // frame of an advert on screen allocates nothing.
    private (int Seconds, bool RewardEarned)? _shown;

    public FullScreenAdKind Kind { get; private set; }

    public AdCreative Creative { get; private set; } = null!;

    public Button CallToAction { get; private set; } = null!;

    public Button CloseButton => _close;

    /// <summary>Real seconds left on the countdown.</summary>
    public double Remaining => Math.Max(0, _remaining);

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The advert has been up long enough to take the player's presses.</summary>
    public bool TakesPresses => _presses.Interactable;

    /// <summary>The call to action was pressed (the advertiser's page opens over the advert).</summary>
    public event Action? Clicked;

    /// <summary>A rewarded video's countdown ran out while it was on screen.</summary>
    public event Action? Rewarded;

    /// <summary>The player closed the advert and is back in the app.</summary>
    public event Action? Closed;

    /// <summary>Puts a new advert on screen (main thread only); the app is paused behind it.</summary>
    public static FullScreenAdView Show(GameHost host, FullScreenAdKind kind, string sdkLabel, AdCreative creative, double duration, double clickAwaySeconds)
    {
        ArgumentNullException.ThrowIfNull(creative);
        var canvas = UiFactory.CreateCanvas(host, "[TestAd " + kind + "]", SORT_ORDER);
        canvas.Host.Scenes.KeepAcrossLoads(canvas.SceneObject);
        var view = canvas.AddComponent<FullScreenAdView>();
        view.Kind = kind;
        view.Creative = creative;
        view._remaining = duration;
        view._clickAwaySeconds = clickAwaySeconds;
        view._presses = canvas.AddComponent<CanvasGroup>();
        view._presses.Interactable = false;
        view._shownAt = canvas.Host.Time.UnscaledTotalTime;
        view.Build(canvas, sdkLabel);
        view.Refresh();
        AppPresence.Current.Leave();
        return view;
    }

    /// <summary>Presses the call to action: the advertiser's page opens for a while.</summary>
    public void Click()
    {
        if (IsClosed || _visit is { IsClosed: false })
        {
            return;
        }
        _visit = AdvertiserPage.Open(Host, Creative, _clickAwaySeconds, null);
        Clicked?.Invoke();
    }

    /// <summary>Closes the advert when its close button is available.</summary>
    public void Close()
    {
        if (IsClosed || !_close.SceneObject.ActiveSelf)
        {
            return;
        }
        IsClosed = true;
        _visit?.Close();
        SceneObject.Destroy();
        AppPresence.Current.Return();
        Closed?.Invoke();
    }

    protected override void Update()
    {
        // The countdown stands still while the player is on the advertiser's page.
        if (_visit is { IsClosed: false } || IsClosed)
        {
            return;
        }
        if (!_presses.Interactable && Host.Time.UnscaledTotalTime - _shownAt >= AdViewBox.ARMING_SECONDS)
        {
            _presses.Interactable = true;
        }
        if (Host.Input.BackPressed && TakesPresses)
        {
            Close();
            return;
        }
        _remaining -= Host.Time.UnscaledDeltaTime;
        // A countdown of no length earns the reward on the first frame.
        if (!RewardEarned && _remaining <= 0 && Kind == FullScreenAdKind.Rewarded)
        {
            RewardEarned = true;
            Rewarded?.Invoke();
        }
        Refresh();
    }

    private void Refresh()
    {
        int seconds = (int)Math.Ceiling(Remaining);
        if (_shown == (seconds, RewardEarned))
        {
            return;
        }
        _shown = (seconds, RewardEarned);
        _countdown.Value = Kind switch
        {
            FullScreenAdKind.Rewarded when RewardEarned => "Reward earned",
            FullScreenAdKind.Rewarded => $"Reward in {seconds} s",
            _ when seconds > 0 => $"Close in {seconds} s",
            _ => "",
        };
        _close.SceneObject.SetActive(Kind == FullScreenAdKind.Rewarded || seconds <= 0);
        // The keyboard's focus waits on the creative until closing is the way on: an Enter then
        // does not end a rewarded video before it has paid.
        bool closeLeadsOn = seconds <= 0;
        _close.FocusFirst = closeLeadsOn;
        _creative.FocusFirst = !closeLeadsOn;
    }

    private void Build(Canvas canvas, string sdkLabel)
    {
        var ink = Color.FromHex("#202124");
        UiFactory.CreateImage(canvas, "Backdrop", null, Color.FromHex("#101418")).Stretched();
        var badge = UiFactory.CreateImage(canvas, "Badge", ShapeSprites.RoundedRect("testad_badge", 64, 64, 16, Color.FromHex("#FBBC04"), Color.FromHex("#FBBC04")))
            .Place(AnchorPreset.TopLeft, 150, -80).Sized(220, 76);
        UiFactory.CreateText(badge, "Label", "TEST AD", 40, ink).Stretched();
        UiFactory.CreateText(canvas, "Source", $"{sdkLabel} · {FormatName(Kind)} · {Creative.NetworkName}", 32, Color.FromHex("#BDC1C6"), TextAnchor.MiddleCenter)
            .Place(AnchorPreset.TopCenter, 0, -190).Sized(960, 50);
        _countdown = UiFactory.CreateText(canvas, "Countdown", "", 40, Color.White, TextAnchor.MiddleRight)
            .Place(AnchorPreset.TopRight, -230, -115).Sized(420, 60);
        var closeShape = ShapeSprites.Circle("testad_close", 96, Color.FromHex("#3C4043"), 4, Color.White);
        _close = UiFactory.CreateButton(canvas, "Close", closeShape, "×", Close, 110, 110).Place(AnchorPreset.TopRight, -90, -90);
        var closeLabel = _close.SceneObject.Find("Label")!.GetComponent<Text>()!;
        closeLabel.BestFit = false;
        closeLabel.FontSize = 72;
        closeLabel.OutlineWidth = 0;

        var card = UiFactory.CreateImage(canvas, "Creative", ShapeSprites.RoundedRect("testad_card", 128, 128, 40, Creative.Accent, Creative.Accent.WithAlpha(0.85f)))
            .Place(AnchorPreset.Center, 0, 0).Sized(900, 1180);
        _creative = card.AddComponent<Button>();
        _creative.OnClick.AddListener(Click);
        UiFactory.CreateImage(card, "Icon", ShapeSprites.RoundedRect("testad_icon", 96, 96, 28, Color.White, Color.FromHex("#E8EAED")))
            .Place(AnchorPreset.TopCenter, 0, -130).Sized(220, 220);
        UiFactory.CreateText(card, "Initial", Creative.Advertiser[..1], 130, Creative.Accent).Place(AnchorPreset.TopCenter, 0, -130).Sized(220, 220);
        UiFactory.CreateText(card, "Advertiser", Creative.Advertiser, 76, Color.White).Place(AnchorPreset.TopCenter, 0, -330).Sized(840, 110);
        UiFactory.CreateText(card, "Headline", Creative.Headline, 52, Color.White).Place(AnchorPreset.Center, 0, 60).Sized(800, 220);
        UiFactory.CreateText(card, "Body", Creative.Body, 38, Color.White.WithAlpha(0.9f)).Place(AnchorPreset.Center, 0, -150).Sized(780, 160);
        var ctaShape = ShapeSprites.RoundedRect("testad_cta", 96, 96, 44, Color.White, Color.FromHex("#F1F3F4"));
        CallToAction = UiFactory.CreateButton(card, "CallToAction", ctaShape, Creative.CallToAction, Click, 560, 140).Place(AnchorPreset.BottomCenter, 0, 150);
        var ctaLabel = CallToAction.SceneObject.Find("Label")!.GetComponent<Text>()!;
        ctaLabel.Color = Creative.Accent;
        ctaLabel.OutlineWidth = 0;
        UiFactory.CreateText(canvas, "Notice", "This is a test advert of the stand-in ad network.", 32, Color.FromHex("#9AA0A6"))
            .Place(AnchorPreset.BottomCenter, 0, 120).Sized(1000, 60);
    }

    private static string FormatName(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.Rewarded => "Rewarded video",
        FullScreenAdKind.AppOpen => "App open",
        _ => "Interstitial",
    };
}
