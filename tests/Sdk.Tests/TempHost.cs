// TempHost: a headless host over a fresh temporary data folder, removed afterwards.
using Engine;
using Engine.Hosting;

namespace Sdk.Tests;

internal sealed class TempHost : IDisposable
{
    public TempHost()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Headless = new HeadlessHost(DataDirectory);
    }

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public void Dispose()
    {
        Headless.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
