// Scene tasks by name and by build index: loads, bad names and indexes, unloads.
using Engine.Core;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Scenes;

/// <summary>
/// Tests the SceneUtils load and unload tasks by running them on a component and stepping frames by
/// hand. Each test starts a task on _runner, steps a few frames so that it can finish, then checks
/// the loaded scenes, the logged errors and how often the shared _callbacks counter went up. xUnit
/// builds a new instance per case, so the counter and the host start fresh each time.
/// </summary>
public sealed class SceneUtilsTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly Runner _runner;
    private int _callbacks;

    public SceneUtilsTests()
    {
        // Registration order sets the build index, so Boot is 0 and Core is 1. The index cases
        // depend on this: 2 is the first index past the end.
        _world.Host.Scenes.Register("Boot", _ => { });
        _world.Host.Scenes.Register("Core", _ => { });
        _runner = new SceneObject(_world.Host, "Runner").AddComponent<Runner>();
        // A non-additive load replaces the current scene. The runner must outlive it, or its task
        // would end before the callback.
        _world.Host.Scenes.KeepAcrossLoads(_runner.SceneObject);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, false, "Core")]
    [InlineData(true, false, "Untitled")]
    [InlineData(true, true, "Core")]
    public void Loading_by_build_index_loads_the_registered_scene(bool additive, bool setActive, string activeAfter)
    {
        _runner.StartTask(SceneUtils.CRLoadSceneAsync(1, additive, setActive, () => _callbacks++));
        _world.Step(3);

        Assert.NotNull(_world.Host.Scenes.GetSceneByName("Core"));
        Assert.Equal(activeAfter, _world.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_build_index_without_a_scene_is_logged_and_never_calls_back(int index)
    {
        _runner.StartTask(SceneUtils.CRLoadSceneAsync(index, true, false, () => _callbacks++));
        _world.Step(3);

        Assert.Equal([$"Invalid sceneBuildIndex: {index}"], _world.Errors);
        Assert.Equal(0, _callbacks);
    }

    [Fact]
    public void An_empty_name_is_logged_and_never_calls_back()
    {
        _runner.StartTask(SceneUtils.CRLoadSceneAsync("", true, false, () => _callbacks++));
        _runner.StartTask(SceneUtils.CRUnloadSceneAsync("", () => _callbacks++));
        _world.Step(3);

        Assert.Equal(["Invalid sceneName: ", "Invalid sceneName: "], _world.Errors);
        Assert.Equal(0, _callbacks);
    }

    [Fact]
    public void Unloading_by_build_index_unloads_a_loaded_scene_and_calls_back_in_every_case()
    {
        _runner.StartTask(SceneUtils.CRLoadSceneAsync("Core", true, false, null));
        _world.Step(3);

        // Index 1 is the loaded Core, 0 is registered but was never loaded, and 7 has no scene.
        // Each calls back, giving 3, and none logs an error, unlike a load with a bad index.
        _runner.StartTask(SceneUtils.CRUnloadSceneAsync(1, () => _callbacks++));
        _runner.StartTask(SceneUtils.CRUnloadSceneAsync(0, () => _callbacks++));
        _runner.StartTask(SceneUtils.CRUnloadSceneAsync(7, () => _callbacks++));
        _world.Step(2);

        Assert.Null(_world.Host.Scenes.GetSceneByName("Core"));
        Assert.Equal(3, _callbacks);
        Assert.Empty(_world.Errors);
    }

    private sealed class Runner : Component;
}
