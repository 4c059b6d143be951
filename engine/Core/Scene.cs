// Scene: a named set of root objects, built by registered code.
namespace Engine.Core;

public sealed class Scene
{
    internal readonly List<SceneObject> Roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>False while the scene is being built and after it has been unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal void AddRoot(SceneObject obj) => Roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => Roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => Roots.IndexOf(obj);

    public override string ToString() => Name;
}
