// SceneObject: a named node of the scene tree with an active flag, ordered children and components.
namespace Engine.Core;

public sealed class SceneObject : EngineObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal bool ActiveInHierarchyCache;
    internal bool UnderConstruction;
    internal bool PendingDestroy;
    internal bool Dying;

    /// <summary>Set when something the object or one below it draws may have changed since the UI
    /// last drew it; the UI painter clears it as it draws the object afresh.</summary>
    internal bool RedrawNeeded = true;

    /// <summary>Creates an object under <paramref name="parent"/>, in the parent's host and scene.</summary>
    public SceneObject(string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Host = parent.Host;
        Name = name;
        Scene = parent.Scene;
        Parent = parent;
        parent._children.Add(this);
        Host.Lifecycle.RefreshActivity(this);
    }

    /// <summary>Creates a root object of <paramref name="host"/>: in the scene being built, else the active scene.</summary>
    public SceneObject(GameHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        Name = name;
        Scene = host.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        Host.Lifecycle.RefreshActivity(this);
    }

    public string Name { get; set; }

    /// <summary>Render layer, 0 to 31 (see <see cref="Layers"/>); the canvas draws objects of every layer.</summary>
    public int Layer { get; set; }

    public GameHost Host { get; }

    public Scene Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Own flag and every ancestor's flag are set, and its scene is loaded.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache;

    /// <summary>Position among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        Host.Lifecycle.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T { SceneObject = this };
        _components.Add(component);
        Host.Lifecycle.HierarchyChanged();
        Host.Lifecycle.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Button".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.Find(child => child.Name == part && !child.IsDestroyed);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>Moves the object under <paramref name="newParent"/> (null: a root of its scene), as the last child.</summary>
    public void SetParent(SceneObject? newParent)
    {
        ThrowIfDestroyed();
        for (var node = newParent; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, this))
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under itself or one of its descendants.");
            }
        }
        Detach();
        if (newParent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Parent = newParent;
            newParent._children.Add(this);
            MoveToScene(newParent.Scene);
        }
        Host.Lifecycle.HierarchyChanged();
        Host.Lifecycle.RefreshActivity(this);
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent is null ? Scene.Roots : Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Host.Lifecycle.HierarchyChanged();
    }

    /// <summary>Draws first (behind its siblings).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Draws last (in front of its siblings).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Marks the object and its descendants for destruction at the end of the frame.</summary>
    public void Destroy() => Host.Lifecycle.MarkForDestroy(this);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Host.Lifecycle.HierarchyChanged();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Scene object '{Name}' has been destroyed; keep no references to it.");
        }
    }

    /// <summary>Marks the object and every ancestor as needing to be drawn again. The walk goes to
    /// the root every time: an ancestor drawn since may have cleared its own mark.</summary>
    internal void MarkRedraw()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.RedrawNeeded = true;
        }
    }

    public override string ToString() => Name;
}
