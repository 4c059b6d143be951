// TestHost: a headless host over a fresh temporary data folder, removed afterwards.
using Engine.Hosting;

namespace Engine.Tests;

internal sealed class TestHost : IDisposable
{
    public TestHost(int seed = 1)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Headless = new HeadlessHost(DataDirectory, seed);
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
