// BootFixture: a headless host over the game's real content and a temporary data folder, with
// the game's scenes and view templates registered. Restart() is the next run of the program.
using DivavAro.Core;
using Engine;
using Engine.Hosting;
using Halvex;

namespace Game.Tests.Boot;

internal sealed class BootFixture : IDisposable
{
    public BootFixture()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Headless = Create();
    }

    public static string ContentDirectory { get; } = Path.Combine(FindRoot(), "app", "Content");

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; private set; }

    public GameHost Host => Headless.Host;

    public string SavePath => Path.Combine(DataDirectory, SaveManager.SAVE_FOLDER_NAME, SaveManager.SAVE_NAME);

    public void Boot() => Host.Scenes.LoadScene(Define.SceneName.BOOT);

    public void Restart()
    {
        Headless.Dispose();
        Headless = Create();
    }

    public void Dispose()
    {
        Headless.Dispose();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    private HeadlessHost Create()
    {
        var headless = new HeadlessHost(DataDirectory, contentDirectory: ContentDirectory);
        GameScenes.Register(headless.Host);
        return headless;
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "DivavAro.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new DirectoryNotFoundException("DivavAro.slnx not found above the test folder.");
    }
}
