// SceneLoadRequest: a pending scene load; a task can wait on it.
using Engine.Tasks;

namespace Engine.Core;

public sealed class SceneLoadRequest : IWaitCondition
{
    internal SceneLoadRequest(string name, LoadSceneMode mode, long dueFrame)
    {
        Name = name;
        Mode = mode;
        DueFrame = dueFrame;
    }

    public string Name { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>The first frame whose scene step may carry out the load.</summary>
    internal long DueFrame { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadRequest>? Completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWaitCondition.KeepWaiting => !IsDone;
}
