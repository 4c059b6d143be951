// Scenes built by registered code: single and additive loads, the active scene, kept objects.
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// Exercises scene loading and templates, both of which build their objects by running registered
/// factory code. The constructor registers two small scenes on a fresh TestHost; a test then
/// requests a load, steps the headless host and inspects the loaded scenes or the objects. Probe
/// reports from inside Awake, which shows how much of a scene or template existed at that moment.
/// Stepping between a load and its assertions is part of the pattern and should be kept.
/// </summary>
public sealed class SceneManagerTests : IDisposable
{
    private readonly TestHost _test = new();

    public SceneManagerTests()
    {
        Scenes.Register("Boot", _ => new SceneObject(_test.Host, "BootRoot").AddComponent<Marker>());
        Scenes.Register("Core", _ => new SceneObject(_test.Host, "CoreRoot").AddComponent<Marker>());
    }

    private SceneManager Scenes => _test.Host.Scenes;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_single_load_replaces_all()
    {
        Scenes.LoadScene("Boot");
        _test.Headless.Step();
        var keeper = new SceneObject(_test.Host, "Keeper");
        // Keeper is created while Boot is active, so without this call it would belong to what the
        // later single load replaces.
        Scenes.KeepAcrossLoads(keeper);
        Scenes.LoadScene("Core", LoadSceneMode.Additive);
        _test.Headless.Step();

        Assert.Equal(["Boot", "Core"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Boot", Scenes.ActiveScene.Name);
        Assert.Equal("CoreRoot", Assert.Single(Scenes.GetSceneByName("Core")!.RootObjects).Name);

        // Taken before the next load, because afterwards ActiveScene is a different scene and the
        // old root could no longer be reached through it.
        var bootRoot = Scenes.ActiveScene.RootObjects[0];
        // Without a mode this is a single load. Core is already loaded additively, yet the list
        // must end with one Core and not two.
        Scenes.LoadScene("Core");
        _test.Headless.Step();

        Assert.Equal(["Core"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(bootRoot == null);
        Assert.False(keeper == null);
        Assert.True(keeper.ActiveInHierarchy);
    }

    [Fact]
    public void Scene_objects_wake_after_the_whole_scene_is_built()
    {
        var awakeSawSibling = false;
        Scenes.Register("Pair", _ =>
        {
            // OnAwake is assigned after AddComponent returns, so it is seen just because Awake
            // waits for the factory to finish. An immediate Awake would find no callback, and one
            // run before Second was built would find no sibling.
            new SceneObject(_test.Host, "First").AddComponent<Probe>().OnAwake = () =>
                awakeSawSibling = _test.Host.Scenes.ActiveScene.RootObjects.Any(o => o.Name == "Second");
            new SceneObject(_test.Host, "Second");
        });
        Scenes.LoadScene("Pair");
        _test.Headless.Step();
        Assert.True(awakeSawSibling);
    }

    [Fact]
    public void Asynchronous_load_finishes_on_a_later_frame_and_can_be_awaited()
    {
        var waiter = new SceneObject(_test.Host, "Waiter").AddComponent<Probe>();
        // Stays at -1 if the task never gets past its yield, so a load that hangs fails the
        // comparison with frame 2.
        long doneFrame = -1;
        waiter.StartTask(LoadAndWait());
        _test.Headless.StepFrames(5);
        Assert.Equal(2, doneFrame);

        IEnumerator LoadAndWait()
        {
            var request = Scenes.LoadSceneAsync("Core", LoadSceneMode.Additive);
            Assert.False(request.IsDone);
            // Yielding the request suspends the task until the load is done; the frame number is
            // read on the first line after it resumes.
            yield return request;
            doneFrame = _test.Host.Time.FrameCount;
        }
    }

    [Fact]
    public void Loading_an_unregistered_scene_names_it()
    {
        var error = Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));
        Assert.Contains("'Nowhere'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_build_their_tree_before_awake_and_load_asynchronously()
    {
        string? seenLabel = null;
        _test.Host.Templates.Register("UI/Popup", root =>
        {
            var probe = root.AddComponent<Probe>();
            // The callback is set before Label on purpose: it reads Label when it runs, so it sees
            // the factory's text if Awake comes after the factory, and an empty or missing value
            // otherwise.
            probe.OnAwake = () => seenLabel = probe.Label;
            probe.Label = "set by the factory";
            new SceneObject("Child", root);
        });

        var instance = _test.Host.Templates.Load("UI/Popup")!.InstantiateRoot();
        // The instance is named after the last part of the path, "UI/Popup" giving "Popup".
        Assert.Equal("Popup", instance.Name);
        Assert.Equal("set by the factory", seenLabel);
        Assert.NotNull(instance.Find("Child"));
        Assert.Null(_test.Host.Templates.Load("UI/Missing"));

        // Even for a template that is already registered, the request completes during a frame and
        // not at the call.
        var request = _test.Host.Templates.LoadAsync("UI/Popup");
        Assert.False(request.IsDone);
        _test.Headless.Step();
        Assert.True(request.IsDone);
        Assert.NotNull(request.Template);
    }

    private sealed class Marker : Component;

    private sealed class Probe : Component
    {
        public Action? OnAwake { get; set; }

        public string Label { get; set; } = "";

        protected override void Awake() => OnAwake?.Invoke();
    }
}
