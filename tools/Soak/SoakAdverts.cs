// SoakAdverts: the player's thumb on whatever the advert and consent stand-ins put over the game
// when the soak plays with adverts on. Each frame it answers a consent form (consenting), closes a
// full-screen advert through its close button (an interstitial or app-open advert once the button
// shows, a rewarded video after its reward two times in three, else a few seconds in; now and then
// it presses the advert itself and waits for the advertiser's page to bring it back), and counts
// what it saw, with the two things that must never happen: an app-open advert within a second of
// another full-screen advert's close, and one over an unanswered consent form.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Widgets;
using Sdk.Ads;
using Sdk.Ump;

namespace DivavAro.Tools.Soak;

internal sealed class SoakAdverts : Component
{
    public const double EARLY_CLOSE_SECONDS = 3;

    /// <summary>How soon after a full-screen advert closes an app-open advert counts as following it.</summary>
    public const double FOLLOW_SECONDS = 1;

    private HeadlessHost _headless = null!;
    private Random _random = null!;
    private SoakAdvertCounts _counts = null!;
    private FullScreenAdView? _current;
    private double _firstRemaining;
    private bool _watchToEnd;
    private bool _pressAdvert;
    private Button? _pressing;
    private double _lastCloseAt = double.NegativeInfinity;

    /// <summary>True while an advert, an advertiser's page or a consent form covers the game.</summary>
    public static bool Covering(Engine.GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.FindObjectOfType<FullScreenAdView>() is { IsClosed: false }
            || host.Scenes.FindObjectOfType<AdvertiserPage>() is { IsClosed: false }
            || host.Scenes.FindObjectOfType<ConsentFormOverlay>() is { IsClosed: false };
    }

    public static SoakAdverts Install(HeadlessHost headless, Random random, SoakAdvertCounts counts)
    {
        ArgumentNullException.ThrowIfNull(headless);
        var root = new SceneObject(headless.Host, "[SoakAdverts]");
        headless.Host.Scenes.KeepAcrossLoads(root);
        var adverts = root.AddComponent<SoakAdverts>();
        adverts._headless = headless;
        adverts._random = random;
        adverts._counts = counts;
        return adverts;
    }

    protected override void Update()
    {
        if (_pressing is { } button)
        {
            _headless.PointerAt(CentreOf(button), down: false);
            _pressing = null;
            return;
        }
        if (Host.Scenes.FindObjectOfType<ConsentFormOverlay>() is { IsClosed: false } form)
        {
            if (Host.Scenes.FindObjectOfType<FullScreenAdView>() is { IsClosed: false, Kind: FullScreenAdKind.AppOpen })
            {
                _counts.AppOpensOverConsent++;
            }
            Press(form.ConsentButton);
            _counts.ConsentsGiven++;
            return;
        }
        var view = Host.Scenes.FindObjectOfType<FullScreenAdView>();
        if (view is null || view.IsClosed)
        {
            _current = null;
            return;
        }
        if (!ReferenceEquals(view, _current))
        {
            Arrived(view);
        }
        if (Host.Scenes.FindObjectOfType<AdvertiserPage>() is { IsClosed: false })
        {
            return;
        }
        if (!view.TakesPresses)
        {
            return;
        }
        if (_pressAdvert && view.CallToAction.SceneObject.ActiveInHierarchy)
        {
            _pressAdvert = false;
            _counts.AdvertsPressed++;
            Press(view.CallToAction);
            return;
        }
        if (ReadyToClose(view))
        {
            Closing(view);
            Press(view.CloseButton);
        }
    }

    private void Arrived(FullScreenAdView view)
    {
        _current = view;
        _firstRemaining = view.Remaining;
        _watchToEnd = _random.Next(3) != 0;
        _pressAdvert = _random.Next(6) == 0;
        if (view.Kind == FullScreenAdKind.AppOpen && Host.Time.UnscaledTotalTime - _lastCloseAt < FOLLOW_SECONDS)
        {
            _counts.AppOpensFollowingAnAdvert++;
        }
    }

    private bool ReadyToClose(FullScreenAdView view) => view.Kind switch
    {
        FullScreenAdKind.Rewarded when _watchToEnd => view.RewardEarned,
        FullScreenAdKind.Rewarded => view.Remaining <= _firstRemaining - EARLY_CLOSE_SECONDS,
        _ => view.CloseButton.SceneObject.ActiveSelf,
    };

    private void Closing(FullScreenAdView view)
    {
        switch (view.Kind)
        {
            case FullScreenAdKind.Rewarded when view.RewardEarned:
                _counts.VideosWatched++;
                break;
            case FullScreenAdKind.Rewarded:
                _counts.VideosClosedEarly++;
                break;
            case FullScreenAdKind.AppOpen:
                _counts.AppOpens++;
                break;
            default:
                _counts.Interstitials++;
                break;
        }
        if (view.Kind != FullScreenAdKind.AppOpen)
        {
            _lastCloseAt = Host.Time.UnscaledTotalTime;
        }
    }

    private void Press(Button button)
    {
        _pressing = button;
        _headless.PointerAt(CentreOf(button), down: true);
    }

    private static Vector2 CentreOf(Component target) => UiSpace.CanvasToRenderer(PointerInput.CanvasCentre(target));
}
