// AdvertViewer: the player's thumb on the full-screen adverts of an end-to-end session. Each frame
// it looks for an advert on screen and presses its close button through the pointer: an
// interstitial or app-open advert as soon as it can be closed, a rewarded video after its reward
// twice in every three, else three seconds in (so that over the games each place that offers a
// video sees both). It counts what it did.
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Sdk.Ads;

namespace Game.Tests.EndToEnd;

internal sealed class AdvertViewer : Component
{
    public const double EARLY_CLOSE_SECONDS = 3;

    private readonly Dictionary<FullScreenAdView, double> _firstRemaining = [];
    private HeadlessHost _headless = null!;
    private FullScreenAdView? _current;
    private bool _watchCurrent;
    private bool _pressing;
    private int _videos;

    public int Watched { get; private set; }

    public int ClosedEarly { get; private set; }

    public int Interstitials { get; private set; }

    public int AppOpens { get; private set; }

    public static AdvertViewer Install(HeadlessHost headless)
    {
        var root = new SceneObject(headless.Host, "[AdvertViewer]");
        headless.Host.Scenes.KeepAcrossLoads(root);
        var viewer = root.AddComponent<AdvertViewer>();
        viewer._headless = headless;
        return viewer;
    }

    /// <summary>True when a full-screen advert is up.</summary>
    public static bool AdvertOnScreen => Engine.Hosting.HostFlow.Host?.Scenes.FindObjectOfType<FullScreenAdView>() is { IsClosed: false };

    protected override void Update()
    {
        var view = Host.Scenes.FindObjectOfType<FullScreenAdView>();
        if (view is null || view.IsClosed)
        {
            _current = null;
            return;
        }
        if (!ReferenceEquals(view, _current))
        {
            _current = view;
            _pressing = false;
            _watchCurrent = _videos % 3 != 2;
            if (view.Kind == FullScreenAdKind.Rewarded)
            {
                _videos++;
            }
        }
        if (_pressing)
        {
            Release(view);
            return;
        }
        if (ReadyToClose(view))
        {
            _pressing = true;
            _headless.PointerAt(CentreOf(view.CloseButton), down: true);
        }
    }

    private bool ReadyToClose(FullScreenAdView view) => view.Kind switch
    {
        FullScreenAdKind.Rewarded when _watchCurrent => view.RewardEarned,
        FullScreenAdKind.Rewarded => view.Remaining <= RewardedDuration(view) - EARLY_CLOSE_SECONDS,
        _ => view.CloseButton.SceneObject.ActiveSelf,
    };

    private void Release(FullScreenAdView view)
    {
        _headless.PointerAt(CentreOf(view.CloseButton), down: false);
        switch (view.Kind)
        {
            case FullScreenAdKind.Rewarded when view.RewardEarned:
                Watched++;
                break;
            case FullScreenAdKind.Rewarded:
                ClosedEarly++;
                break;
            case FullScreenAdKind.AppOpen:
                AppOpens++;
                break;
            default:
                Interstitials++;
                break;
        }
        _pressing = false;
    }

    private double RewardedDuration(FullScreenAdView view) => _firstRemaining.TryGetValue(view, out double seconds)
        ? seconds
        : _firstRemaining[view] = view.Remaining;

    private static System.Numerics.Vector2 CentreOf(Component target)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        RectTransformFluent.RectOf(target).GetCanvasCorners(corners);
        return UiSpace.CanvasToRenderer((corners[0] + corners[2]) / 2);
    }
}
