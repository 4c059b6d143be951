// MRECCollapManager: the switch for the in-screen advert area under the play screens: a
// collapsible banner that takes the bottom strip over from the banner for a while. Popups hide
// the area while they are open and ask for it again when they close; it then opens tall at most
// once per "collap_capping" seconds (not at all with "collap_on_off" 0), collapses after
// "time_show_collap" seconds or at its collapse button, and hands the strip back to the banner
// "time_reload_collap" seconds later. Whatever popup opens (not only those that ask for the area
// when they close) hides the area at once, and a banner that loads while a popup is still up (the
// one that asked, on its way out, or one under it) waits hidden until the last popup has closed,
// so that the tall banner never covers a popup's buttons.
using System.Collections;
using Engine.Core;
using Engine.Tasks;
using Engine.UI.Widgets;
using Halvex;
using Sdk.AppLovin;
using Sdk.GoogleMobileAds;

namespace DivavAro;

public sealed class MRECCollapManager : SingletonMono<MRECCollapManager>
{
    public const int DEFAULT_COLLAP_CAPPING = 25;

    private SceneObject? _mrecView;
    private Button? _btnClose;
    private TaskHandle _showCollapTimer;
    private TaskHandle _reloadCollapTimer;
    private BannerView? _collapsible;
    private double _lastShownAt = double.NegativeInfinity;
    private bool _bannerHidden;
    private bool _collapsed;

    // The banner asked for last has loaded and waits, hidden, for the popups to close.
    private bool _waitingForPopups;

    /// <summary>The on-screen area of the advert: the collapsible banner once it has loaded.</summary>
    public SceneObject? MrecView
    {
        get => _mrecView;
        set => _mrecView = value;
    }

    /// <summary>The area's close button (set on the template).</summary>
    public Button? BtnClose
    {
        get => _btnClose;
        set => _btnClose = value;
    }

    /// <summary>The collapsible banner asked for last, until it hands the strip back.</summary>
    public BannerView? Collapsible => _collapsible;

    internal TaskHandle ShowCollapTimer => _showCollapTimer;

    internal TaskHandle ReloadCollapTimer => _reloadCollapTimer;

    /// <summary>Hides the area and stops both timers; the strip goes back to the banner.</summary>
    public void HideAndStopCollap()
    {
        _mrecView?.SetActive(false);
        _reloadCollapTimer.Stop();
        _showCollapTimer.Stop();
        EndCollap();
    }

    /// <summary>Called when a popup closes: asks for a collapsible banner unless switched off
    /// remotely, one was shown less than the capping ago, or adverts are off.</summary>
    public void ShowCollap()
    {
        var remote = RemoteConfigControl.instance;
        double now = Host.Time.UnscaledTotalTime;
        if (AdsManager.instance is not { isDebug: false }
            || (remote?.collap_on_off ?? 1) == 0
            || now - _lastShownAt < (remote?.collap_capping ?? DEFAULT_COLLAP_CAPPING))
        {
            return;
        }
        _lastShownAt = now;
        EndCollap();
        _collapsed = false;
        string unit = remote?.collap_key is { Length: > 0 } key ? key : AdUnitSettings.Read(Host).collapsibleBanner;
        var banner = new BannerView(unit, AdSize.Banner, AdPosition.Bottom);
        banner.Hide();
        banner.OnBannerAdLoaded += () => MainThread.Post(this, () => OnCollapLoaded(banner));
        var request = new AdRequest();
        request.Extras[AdRequest.COLLAPSIBLE_EXTRA] = "bottom";
        _collapsible = banner;
        banner.LoadAd(request);
    }

    public void HideCollap()
    {
    }

    /// <summary>Restarts the show timer: "time_show_collap" seconds of game time, then the banner collapses.</summary>
    public void SetHideCollapByTime()
    {
        _showCollapTimer.Stop();
        _showCollapTimer = StartTask(Wait(RemoteConfigControl.instance?.time_show_collap ?? RemoteConfigControl.DefaultTimeShowCollap, Collapse));
    }

    /// <summary>Restarts the reload timer: "time_reload_collap" seconds of game time, then the banner's strip is handed back.</summary>
    public void SetReloadCollapByTime()
    {
        _reloadCollapTimer.Stop();
        _reloadCollapTimer = StartTask(Wait(RemoteConfigControl.instance?.time_reload_collap ?? RemoteConfigControl.DefaultTimeReloadCollap, EndCollap));
    }

    // The close button is wired but carries no behaviour: the banner brings its own collapse button.
    protected override void Start() => _btnClose?.OnClick.AddListener(OnCloseClicked);

    protected override void OnEnable()
    {
        UIManager.OnOpenedView += OnViewOpened;
        UIManager.OnClosedView += OnViewClosed;
    }

    protected override void OnDisable()
    {
        UIManager.OnOpenedView -= OnViewOpened;
        UIManager.OnClosedView -= OnViewClosed;
    }

    private static bool PopupsOpen() => UIManager.I?.IsPopupShown() == true;

    private void OnViewOpened(BaseUIView view)
    {
        if (view.UILayer == EUILayer.Popup)
        {
            HideAndStopCollap();
        }
    }

    private void OnViewClosed(BaseUIView view)
    {
        if (_waitingForPopups && !PopupsOpen() && _collapsible is { } banner)
        {
            Reveal(banner);
        }
    }

    private void OnCloseClicked()
    {
    }

    private void OnCollapLoaded(BannerView banner)
    {
        if (!ReferenceEquals(banner, _collapsible) || banner.View is null)
        {
            return;
        }
        banner.View.CollapseButton.OnClick.AddListener(Collapse);
        if (PopupsOpen())
        {
            _waitingForPopups = true;
            return;
        }
        Reveal(banner);
    }

    // The tall banner takes the strip over from the banner; its show time starts now.
    private void Reveal(BannerView banner)
    {
        _waitingForPopups = false;
        if (banner.View is null)
        {
            return;
        }
        _mrecView = banner.View.SceneObject;
        banner.Show();
        if (!_bannerHidden && AdsManager.instance is { } ads)
        {
            ads.HideBanner();
            _bannerHidden = true;
        }
        SetHideCollapByTime();
    }

    private void Collapse()
    {
        if (_collapsible is not { } banner || _collapsed)
        {
            return;
        }
        _collapsed = true;
        _showCollapTimer.Stop();
        banner.Collapse();
        SetReloadCollapByTime();
    }

    private void EndCollap()
    {
        _waitingForPopups = false;
        _collapsible?.Destroy();
        _collapsible = null;
        if (_bannerHidden)
        {
            _bannerHidden = false;
            AdsManager.instance?.ShowBanner(AdViewPosition.BottomCenter);
        }
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
