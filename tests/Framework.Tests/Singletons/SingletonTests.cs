// The four singleton bases: who becomes the instance, what a duplicate logs, what survives a load.
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;

namespace Framework.Tests.Singletons;

public sealed class SingletonTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _headless;
    private readonly List<string> _errors = [];

    public SingletonTests()
    {
        _headless = new HeadlessHost(_folder);
        _headless.Host.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry.Message);
            }
        };
        _headless.Host.Scenes.Register("Next", _ => { });
    }

    public void Dispose()
    {
        // The host goes first because it works in the folder that is deleted next.
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_second_scene_copy_logs_the_duplicate_and_disappears()
    {
        var first = new SceneObject(_headless.Host, "First").AddComponent<SceneManagerStub>();
        var second = new SceneObject(_headless.Host, "Second").AddComponent<SceneManagerStub>();
        // Being a duplicate is settled when the component is added, but the test steps a frame
        // before it expects the object to be destroyed.
        _headless.Step();

        Assert.Same(first, SceneManagerStub.I);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(["Duplicate singleton type of Framework.Tests.Singletons.SceneManagerStub"], _errors);
    }

    [Fact]
    public void After_the_instance_is_destroyed_a_new_copy_takes_its_place()
    {
        var first = new SceneObject(_headless.Host, "First").AddComponent<SceneManagerStub>();
        first.SceneObject.Destroy();
        _headless.Step();
        // Once its object is gone the instance no longer counts as alive, so the next copy is
        // accepted without a duplicate error.
        Assert.False(SceneManagerStub.IsSingletonAlive);

        var second = new SceneObject(_headless.Host, "Second").AddComponent<SceneManagerStub>();

        Assert.Same(second, SceneManagerStub.I);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_lazy_singleton_is_created_on_first_read_under_its_bracketed_name()
    {
        Assert.False(LazyService.IsSingletonAlive);

        var service = LazyService.I;

        Assert.Equal("[LazyService]", service.SceneObject.Name);
        Assert.Same(service, LazyService.I);
        Assert.True(LazyService.IsSingletonAlive);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_lazy_singleton_placed_in_the_scene_is_found_and_a_second_copy_destroyed()
    {
        var placed = new SceneObject(_headless.Host, "Placed").AddComponent<LazyService>();
        var extra = new SceneObject(_headless.Host, "Extra").AddComponent<LazyService>();
        _headless.Step();

        Assert.Same(placed, LazyService.I);
        Assert.True(extra.SceneObject.IsDestroyed);
        Assert.Equal(["An instance of LazyService already existed! Destroy this!"], _errors);
    }

    [Fact]
    public void Only_the_persistent_lazy_singleton_survives_a_scene_load()
    {
        // Both are read before the load so that both exist when the scene is replaced.
        var lazy = LazyService.I;
        var persistent = PersistentService.I;

        _headless.Host.Scenes.LoadScene("Next");
        _headless.Step();

        Assert.True(lazy.IsDestroyed);
        Assert.False(persistent.IsDestroyed);
        Assert.Same(persistent, PersistentService.I);
        // This read creates a fresh service, since the old one went with its scene. The persistent
        // one above is still the same object.
        Assert.NotSame(lazy, LazyService.I);
    }

    [Fact]
    public void A_plain_singleton_is_one_object_for_the_process()
    {
        Assert.Same(PlainService.I, PlainService.I);
    }
}
