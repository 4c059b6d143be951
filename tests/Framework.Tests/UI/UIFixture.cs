// UIFixture: a headless host with a UI manager and one recording-view template per layer
// ("Background/View", "Menu/View", "Popup/View", "AlwaysOnTop/View"), counting template builds.
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halvex;

namespace Framework.Tests.UI;

/// <summary>
/// Sets up everything a UI manager test needs: a headless host over its own temporary folder, a
/// template per layer, and a canvas object carrying the manager. Tests open views through Open or
/// the manager, and Register adds further templates or view types. Every template build passes
/// through the callback in Register, which raises the count that Builds reports.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, int> _builds = [];

    public UIFixture()
    {
        Headless = new HeadlessHost(_folder);
        foreach (var layer in Enum.GetValues<EUILayer>())
        {
            Register<RecordingView>(ViewPath(layer), layer);
        }
        var root = new SceneObject(Host, "UI");
        root.AddComponent<Canvas>();
        Manager = root.AddComponent<UIManager>();
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public UIManager Manager { get; }

    public static string ViewPath(EUILayer layer) => layer + "/View";

    /// <summary>How often the template of a view path was built.</summary>
    public int Builds(string path) => _builds.GetValueOrDefault(path);

    /// <summary>
    /// The callback runs at each build, not at registration, so a path that was registered but
    /// never opened still counts 0. Layer and CanDestroy are set on the fresh view inside it.
    /// </summary>
    public void Register<T>(string path, EUILayer layer, bool canDestroy = false) where T : BaseUIView, new() =>
        Host.Templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, path), root =>
        {
            _builds[path] = Builds(path) + 1;
            root.AddComponent<RectTransform>();
            var view = root.AddComponent<T>();
            view.UILayer = layer;
            view.CanDestroy = canDestroy;
        });

    public RecordingView Open(EUILayer layer) => Manager.Open<RecordingView>(ViewPath(layer), null);

    /// <summary>
    /// The host goes first, so that it is finished with the folder before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
