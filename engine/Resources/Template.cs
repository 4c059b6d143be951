// Template: a registered factory that builds a fresh object tree, the way a prefab is instantiated.
using Engine.Core;

namespace Engine.Resources;

public sealed class Template
{
    private readonly Action<SceneObject> _build;

    internal Template(string path, Action<SceneObject> build)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _build = build;
    }

    public string Path { get; }

    /// <summary>The name given to instances: the last segment of the path.</summary>
    public string Name { get; }

    /// <summary>
    /// Builds a new instance under <paramref name="parent"/> (or as a root of the active scene).
    /// The whole tree is built before any of its components wakes, so the factory's settings
    /// are in place when Awake runs.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = new SceneObject(Name, parent) { UnderConstruction = true };
        root.Host.Lifecycle.RefreshActivity(root);
        try
        {
            _build(root);
        }
        finally
        {
            root.UnderConstruction = false;
        }
        root.Host.Lifecycle.RefreshActivity(root);
        return root;
    }
}
