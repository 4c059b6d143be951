// Template: a registered factory that builds a fresh object tree, the way a prefab is instantiated.
using Engine.Core;

namespace Engine.Resources;

public sealed class Template
{
    private readonly Action<SceneObject> _build;

    internal Template(GameHost host, string path, Action<SceneObject> build)
    {
        Host = host;
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _build = build;
    }

    /// <summary>The host whose registry holds the template.</summary>
    public GameHost Host { get; }

    public string Path { get; }

    /// <summary>The name given to instances: the last segment of the path.</summary>
    public string Name { get; }

    /// <summary>
    /// Builds a new instance under <paramref name="parent"/>. The whole tree is built before any
    /// of its components wakes, so the factory's settings are in place when Awake runs.
    /// </summary>
    public SceneObject Instantiate(SceneObject parent) => Build(new SceneObject(Name, parent) { UnderConstruction = true });

    /// <summary>Builds a new instance as a root of the host's scene for new objects.</summary>
    public SceneObject InstantiateRoot() => Build(new SceneObject(Host, Name) { UnderConstruction = true });

    private SceneObject Build(SceneObject root)
    {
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
