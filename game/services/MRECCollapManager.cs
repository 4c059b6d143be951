// MRECCollapManager: the switch for the in-screen advert area under the play screens: a
// collapsible banner that takes the bottom strip over from the banner for a while. Popups hide
// the area while they are open and ask for it again when they close; it then opens tall at most
// once per "collap_capping" seconds (not at all with "collap_on_off" 0), collapses after
// "time_show_collap" seconds or at its collapse button, and hands the strip back to the banner
// "time_reload_collap" seconds later. Whatever popup opens (not only those that ask for the area
// when they close) hides the area at once, and a banner that loads while a popup is up is dropped,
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

    protected override void OnEnable() => UIManager.OnOpenedView += OnViewOpened;

    protected override void OnDisable() => UIManager.OnOpenedView -= OnViewOpened;

    private static bool IsPopup(BaseUIView view) => view.UILayer is EUILayer.Popup or EUILayer.AlwaysOnTop;

    private void OnViewOpened(BaseUIView view)
    {
        if (IsPopup(view))
        {
            HideAndStopCollap();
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
        if (UIManager.I is { } ui && (ui.IsPopupShown() || ui.GetCurrentViewInLayer(EUILayer.AlwaysOnTop) is not null))
        {
            EndCollap();
            return;
        }
        _mrecView = banner.View.SceneObject;
        if (!_bannerHidden && AdsManager.instance is { } ads)
        {
            ads.HideBanner();
            _bannerHidden = true;
        }
        banner.View.CollapseButton.OnClick.AddListener(Collapse);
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
