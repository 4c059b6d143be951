// NativeAdsHost: the service host with the ad SDK stand-in set up for native adverts (fill,
// latency and revenue given per test), slots built from the game's slot template on a canvas,
// and the error-level lines of the native code with the real time and thread they came on.
using DivavAro.UI;
using Engine.Logging;
using Engine.UI;
using Sdk.Common;
using Sdk.GoogleMobileAds;

namespace Game.Tests.Services.NativeAds;

internal sealed class NativeAdsHost : IDisposable
{
    public const double LATENCY = 0.5;

    /// <summary>Revenues whose creatives come with a large image, or without one.</summary>
    public const double WITH_IMAGE = 0.000123;
    public const double WITHOUT_IMAGE = 0.0004;

    private readonly Canvas _canvas;

    public NativeAdsHost(double fillRate = 1, double revenue = WITH_IMAGE)
    {
        Services = new ServicesHost();
        string path = Host.DataFolder.GetPath(SdkOptions.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string native = FormattableString.Invariant(
            $"\"fillRate\":{fillRate},\"loadLatencyMin\":{LATENCY},\"loadLatencyMax\":{LATENCY},\"revenueMin\":{revenue},\"revenueMax\":{revenue}");
        File.WriteAllText(path, "{\"ads\":{\"initLatency\":0.2,\"clickAwaySeconds\":2,\"native\":{" + native + "}}}");
        Host.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                Lines.Add((entry.Message, Host.Time.UnscaledTotalTime, Host.Dispatcher.IsMainThread && !SdkWorker.IsAnyWorkerThread));
            }
        };
        _canvas = UiFactory.CreateCanvas(Host, "Screen");
    }

    public ServicesHost Services { get; }

    public Engine.GameHost Host => Services.Host;

    public Engine.Hosting.HeadlessHost Headless => Services.Headless;

    public List<(string Message, double Time, bool OnMainThread)> Lines { get; } = [];

    /// <summary>No network from now on (loads fail), or back.</summary>
    public bool Offline
    {
        set => GoogleMobileAdsState.Current.Network.Offline = value;
    }

    /// <summary>The real times of the lines that start with <paramref name="prefix"/>.</summary>
    public List<double> TimesOf(string prefix) => [.. Lines.Where(line => line.Message.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line.Time)];

    public T Slot<T>(string name, bool withImage = false) where T : global::NativeAds, new() =>
        NativeAdSlotTemplate.Create<T>(_canvas, name, 900, withImage);

    /// <summary>A slot with a reception, placed in one go as a screen's template would.</summary>
    public global::NativeAds SlotWithReception(string name)
    {
        var slot = Slot<global::NativeAds>(name);
        slot.SceneObject.SetActive(false);
        slot.AddComponent<NativeReception>()._itemNativeAds = slot;
        slot.SceneObject.SetActive(true);
        return slot;
    }

    public NativeRequestController Controller() => Services.Add<NativeRequestController>();

    public void RunFor(double seconds) => Headless.RunFor(seconds);

    public void Dispose() => Services.Dispose();
}
