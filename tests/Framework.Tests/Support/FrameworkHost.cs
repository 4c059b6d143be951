// FrameworkHost: a headless host in a throw-away data folder that keeps every log line, for
// tests of the framework's components and helpers.
using Engine;
using Engine.Hosting;
using Engine.Logging;

namespace Framework.Tests.Support;

internal sealed class FrameworkHost : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public FrameworkHost()
    {
        Headless = new HeadlessHost(_folder);
        Headless.Host.Log.Written += Lines.Add;
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(static line => line.Level == LogLevel.Error).Select(static line => line.Message);

    public IEnumerable<string> Infos => Lines.Where(static line => line.Level == LogLevel.Info).Select(static line => line.Message);

    public void Step(int frames = 1) => Headless.StepFrames(frames);

    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
