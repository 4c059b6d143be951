// AdaptiveResolution: works out camera sizes for the screen's aspect ratio and hands them to
// listeners; it changes no camera itself. Shapes are tried from the widest down.
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.UI.Widgets;

namespace Halvex;

public sealed partial class AdaptiveResolution : Component
{
    private List<AdaptiveInfo> _adaptiveInfos =
    [
        new() { name = "IphoneX", minAspect = 2.0f },
        new() { name = "Iphone8", minAspect = 1.7f },
        new() { name = "Ipad", minAspect = 1.3f },
    ];

    /// <summary>Raised with the orthographic size and the perspective size after each adaptation.</summary>
    public static event Action<float, float>? OnAdapt
    {
        add => FlowEvents.OnAdapt += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnAdapt -= value;
    }

    public UiValueEvent<float> OnAdaptOrthoSize { get; } = new();

    public UiValueEvent<float> OnAdaptPerspectiveSize { get; } = new();

    /// <summary>The aspect the sizes are made for (16:9 by default).</summary>
    public float BaseAspect { get; set; } = 1.7777778f;

    public float BaseOrthoSize { get; set; } = 10f;

    public float BasePerspectiveSize { get; set; } = 60f;

    /// <summary>Scales by base aspect over screen aspect instead.</summary>
    public bool IsInvert { get; set; }

    /// <summary>The known shapes; set before the component is created.</summary>
    public List<AdaptiveInfo> AdaptiveInfos
    {
        get => _adaptiveInfos;
        set => _adaptiveInfos = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float CurAspect { get; set; }

    public float AspectScale { get; set; }

    public float CurOrthoSize { get; set; }

    public float CurPerspectiveSize { get; set; }

    /// <summary>Recomputes the sizes when the screen's aspect has changed and raises the events.</summary>
    public void Adapt()
    {
        float curAspect = DeviceInfo.ScreenAspect();
        if (curAspect == CurAspect)
        {
            return;
        }
        CurAspect = curAspect;
        AspectScale = IsInvert ? BaseAspect / curAspect : curAspect / BaseAspect;
        if (GetAdaptiveInfo(curAspect) is not { } info)
        {
            return;
        }
        CurOrthoSize = info.manualSetSize ? info.manualOrthoSize : BaseOrthoSize * AspectScale;
        CurPerspectiveSize = info.manualSetSize ? info.manualPerspectiveSize : BasePerspectiveSize * AspectScale;
        OwnEvents.OnAdapt?.Invoke(CurOrthoSize, CurPerspectiveSize);
        OnAdaptOrthoSize.Invoke(CurOrthoSize);
        OnAdaptPerspectiveSize.Invoke(CurPerspectiveSize);
    }

    /// <summary>The widest shape whose minimum aspect is below <paramref name="curAspect"/>; logged when none is.</summary>
    public AdaptiveInfo? GetAdaptiveInfo(float curAspect)
    {
        var info = _adaptiveInfos.Find(candidate => candidate.minAspect < curAspect);
        if (info is null)
        {
            Host.Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot GetAdaptiveInfo({0})", curAspect));
        }
        return info;
    }

    protected override void Awake()
    {
        _adaptiveInfos = [.. _adaptiveInfos.OrderByDescending(static info => info.minAspect)];
        Adapt();
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(AdaptiveResolution)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<float, float>? OnAdapt;
    }
}
