// LifecycleFixture: a parent with one child on a headless host, and a shared hook journal.
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleFixture : IDisposable
{
    private readonly TestHost _test = new();

    public LifecycleFixture()
    {
        Parent = new SceneObject(Host, "Parent");
        Child = new SceneObject("Child", Parent);
        HookRecorder.Journal = Journal;
    }

    public GameHost Host => _test.Host;

    public SceneObject Parent { get; }

    public SceneObject Child { get; }

    public List<string> Journal { get; } = [];

    internal HookRecorder AddRecorder(SceneObject obj) => obj.AddComponent<HookRecorder>();

    public void Step() => _test.Headless.Step();

    public void Dispose() => _test.Dispose();
}
