// BootFixture: a headless host over the game's real content and a temporary data folder, with
// the game's scenes and view templates registered. Restart() is the next run of the program.
using DivavAro.Core;
using Engine;
using Engine.Hosting;
using Halvex;

namespace Game.Tests.Boot;

internal sealed class BootFixture : IDisposable
{
    private readonly bool _adsDevelopmentSwitch;
    private readonly DateTime? _localStart;

    /// <param name="adsDevelopmentSwitch">The game's advert switch: on (every advert request
    /// completes at once) unless a test asks for the stand-in advert networks.</param>
    /// <param name="prepareFolder">Writes files into the data folder before the first start.</param>
    /// <param name="localStart">Where every start's calendar begins (the headless default when null).</param>
    public BootFixture(bool adsDevelopmentSwitch = true, Action<string>? prepareFolder = null, DateTime? localStart = null)
    {
        _adsDevelopmentSwitch = adsDevelopmentSwitch;
        _localStart = localStart;
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        prepareFolder?.Invoke(DataDirectory);
        Headless = Create();
    }

    public static string ContentDirectory { get; } = Path.Combine(FindRoot(), "app", "Content");

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; private set; }

    public GameHost Host => Headless.Host;

    public string SavePath => Path.Combine(DataDirectory, PathUtils.SAVE_FOLDER_NAME, SaveManager.SAVE_NAME);

    public void Boot() => Host.Scenes.LoadScene(Define.SceneName.BOOT);

    public void Restart()
    {
        Stop();
        Headless = Create();
    }

    public void Dispose()
    {
        Stop();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    // Closes the open views (the theme menu leaves the records' static events on closing) and
    // unloads the scenes before the host goes, so that the next test's host never reaches them.
    private void Stop()
    {
        foreach (var view in UIManager.I?.GetAllOpenedViews() ?? [])
        {
            UIManager.I!.Close(view, true);
        }
        foreach (var scene in Host.Scenes.LoadedScenes.ToArray())
        {
            Host.Scenes.UnloadScene(scene);
        }
        Headless.Dispose();
    }

    private HeadlessHost Create()
    {
        var headless = new HeadlessHost(DataDirectory, contentDirectory: ContentDirectory, localStart: _localStart);
        GameScenes.Register(headless.Host, _adsDevelopmentSwitch);
        // Every frame of the booted game is also drawn afresh and compared: a change that does not
        // mark its object for drawing again fails the test that makes it.
        headless.Host.Ui.CheckKeptDrawing = true;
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
