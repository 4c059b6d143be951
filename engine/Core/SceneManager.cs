// SceneManager: registered scene builders (their order of registration is their build index),
// loading (single or additive), the active scene, and the scene that holds objects kept across loads.
namespace Engine.Core;

public sealed class SceneManager
{
    /// <summary>Name of the scene that holds objects kept across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private readonly List<string> _buildOrder = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadRequest> _pending = [];
    private readonly Scene _persistent;
    private Scene? _building;

    internal SceneManager(GameHost host)
    {
        _host = host;
        _persistent = new Scene(PersistentSceneName) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>New root objects go here unless a scene is being built.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public Scene PersistentScene => _persistent;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Registers the code that builds the scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_builders.ContainsKey(name))
        {
            _buildOrder.Add(name);
        }
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The name of the scene registered <paramref name="buildIndex"/>-th (from 0), or null.</summary>
    public string? GetSceneNameByBuildIndex(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildOrder.Count ? _buildOrder[buildIndex] : null;

    /// <summary>Loads at this frame's scene step (or the next frame's, when called after it).</summary>
    public SceneLoadRequest LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(name, mode, _host.Time.FrameCount);

    /// <summary>Loads at the scene step of a later frame; wait on the request to continue after it.</summary>
    public SceneLoadRequest LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Enqueue(name, mode, _host.Time.FrameCount + 1);

    public Scene? GetSceneByName(string name) => _loaded.Find(scene => scene.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded; load it before making it active.", nameof(scene));
        }
        ActiveScene = scene;
    }

    /// <summary>Destroys the scene's objects at once and removes it from the loaded scenes.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!Teardown(scene))
        {
            return;
        }
        if (ReferenceEquals(ActiveScene, scene))
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : CreateEmptyActiveScene();
        }
    }

    /// <summary>Moves a root object into the scene that no load unloads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.Parent is not null)
        {
            throw new ArgumentException($"'{root.Name}' is not a root object; only roots can be kept across loads.", nameof(root));
        }
        root.Detach();
        _persistent.AddRoot(root);
        root.MoveToScene(_persistent);
    }

    /// <summary>Finds the first running component of type T in any loaded scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal void ProcessPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.DueFrame > _host.Time.FrameCount)
            {
                continue;
            }
            _pending.RemoveAt(i--);
            request.Complete(Load(request.Name, request.Mode));
        }
    }

    private SceneLoadRequest Enqueue(string name, LoadSceneMode mode, long dueFrame)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered; register its builder with Scenes.Register first.", nameof(name));
        }
        var request = new SceneLoadRequest(name, mode, dueFrame);
        _pending.Add(request);
        return request;
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
            {
                Teardown(scene);
            }
        }
        var loaded = new Scene(name);
        _loaded.Add(loaded);
        if (mode == LoadSceneMode.Single || _loaded.Count == 1)
        {
            ActiveScene = loaded;
        }
        Build(loaded);
        return loaded;
    }

    private void Build(Scene scene)
    {
        var previous = _building;
        _building = scene;
        try
        {
            _builders[scene.Name](scene);
        }
        finally
        {
            _building = previous;
        }
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
        {
            _host.Lifecycle.RefreshActivity(root);
        }
    }

    private bool Teardown(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return false;
        }
        scene.IsLoaded = false;
        foreach (var root in scene.Roots.ToArray())
        {
            _host.Lifecycle.DestroyNow(root);
        }
        return true;
    }

    private Scene CreateEmptyActiveScene()
    {
        var scene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in _loaded)
        {
            yield return scene;
        }
        yield return _persistent;
    }
}
