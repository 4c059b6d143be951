// SoakAdverts: the player's thumb on whatever the advert and consent stand-ins put over the game
// when the soak plays with adverts on. It reads a consent form for up to 25 s, then answers it
// (consenting) or now and then backs out of it with the back key, so that it comes again; it
// closes a full-screen advert through its close button (an interstitial or app-open advert once
// the button shows, a rewarded video after its reward two times in three, else a few seconds in),
// one time in three only after lingering a few seconds more, so that what the game does behind it
// meanwhile (a paid reward leading on to the next screen and its advert) runs while it is still
// up; now and then it presses the advert itself and waits for the advertiser's page to bring it
// back. It counts what it saw, with the two things that must never happen: an app-open advert
// within a second of another full-screen advert's close, and one over an unanswered consent form.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Engine.UI.Widgets;
using Sdk.Ads;
using Sdk.Ump;

namespace DivavAro.Tools.Soak;

internal sealed class SoakAdverts : Component
{
    public const double EARLY_CLOSE_SECONDS = 3;

    /// <summary>The longest the player lingers on an advert it could close.</summary>
    public const double MAX_LINGER_SECONDS = 4;

    /// <summary>The longest the player reads a consent form: long enough to be still at it when
    /// the loading screen ends and the start-up advert's moment comes.</summary>
    public const double MAX_READING_SECONDS = 25;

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
    private ConsentFormOverlay? _form;
    private double _formAnswerAt;
    private bool _backOut;
    private double _linger;
    private double _closableSince;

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
            Answer(form);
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
        if (ReadyToClose(view) && Lingered())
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
        _linger = _random.Next(3) == 0 ? Seconds(MAX_LINGER_SECONDS) : 0;
        _closableSince = double.NaN;
        if (view.Kind == FullScreenAdKind.AppOpen && Host.Time.UnscaledTotalTime - _lastCloseAt < FOLLOW_SECONDS)
        {
            _counts.AppOpensFollowingAnAdvert++;
        }
    }

    // A form is read before it is answered; one time in four the player backs out of it instead.
    // A press that did not close the form is tried again a second later.
    private void Answer(ConsentFormOverlay form)
    {
        double now = Host.Time.UnscaledTotalTime;
        if (!ReferenceEquals(form, _form))
        {
            _form = form;
            _formAnswerAt = now + Seconds(MAX_READING_SECONDS);
            _backOut = _random.Next(4) == 0;
            if (_backOut)
            {
                _counts.ConsentsBackedOut++;
            }
            else
            {
                _counts.ConsentsGiven++;
            }
        }
        if (now < _formAnswerAt)
        {
            return;
        }
        _formAnswerAt = now + 1;
        if (_backOut)
        {
            Host.Input.FeedKeyPress(Key.Escape);
            return;
        }
        Press(form.ConsentButton);
    }

    private double Seconds(double longest) => 0.5 + (_random.NextDouble() * (longest - 0.5));

    private bool Lingered()
    {
        double now = Host.Time.UnscaledTotalTime;
        if (double.IsNaN(_closableSince))
        {
            _closableSince = now;
        }
        return now - _closableSince >= _linger;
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
