// AdsFixture: a headless host on the manual clock with a facade manager over scripted adapters,
// and the results of every show request made through it.
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Halvex.Ads;

namespace Framework.Tests.Ads;

internal sealed class AdsFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    /// <summary>A manager over adapters of the given networks and formats, started with a listener,
    /// each adapter's SDK reported as started.</summary>
    public AdsFixture(params (EAdsAdapterType Type, EAdsType Formats)[] adapters)
    {
        Headless = new HeadlessHost(_folder);
        Headless.Host.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                Errors.Add(entry.Message);
            }
        };
        Manager = AdsManager.Create(Headless.Host, root =>
        {
            foreach (var (type, formats) in adapters)
            {
                var adapter = new SceneObject(type.ToString(), root).AddComponent<ScriptedAdapter>();
                adapter.Type = type;
                adapter.SetAdsTypeUse(formats);
                Adapters.Add(adapter);
            }
        });
        Manager.Init(EAdsAdapterType.None, Listener);
        foreach (var adapter in Adapters)
        {
            adapter.IsInitialized = true;
            adapter.Calls.Clear();
        }
    }

    public HeadlessHost Headless { get; }

    public AdsManager Manager { get; }

    public List<ScriptedAdapter> Adapters { get; } = [];

    public ScriptedAdapter First => Adapters[0];

    public RecordingListener Listener { get; } = new();

    public List<string> Errors { get; } = [];

    /// <summary>Every show request's result, in the order the callbacks came, by location.</summary>
    public List<(string Location, bool Result)> Results { get; } = [];

    public double Now => Headless.Host.Time.UnscaledTotalTime;

    public AdsShowData Request(string location) =>
        new(result => Results.Add((location, result)), location, "placement_" + location, "coins");

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Wait(double seconds) => Headless.RunFor(seconds);

    public void Dispose()
    {
        Headless.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
