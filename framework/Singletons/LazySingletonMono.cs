// LazySingletonMono: a scene component found in the loaded scenes, or created under the name
// "[TypeName]", on first access of T.I. A second copy logs an error and destroys its object.
using Engine;
using Engine.Core;

namespace Halvex;

public abstract class LazySingletonMono<T> : Component where T : LazySingletonMono<T>, new()
{
    private static T? _i;

    /// <summary>The held instance; found or created when none is held.</summary>
    public static T I
    {
        get
        {
            if (!SingletonLiveness.IsLive(_i))
            {
                _i = FindOrCreate();
            }
            return _i!;
        }
    }

    /// <summary>Whether an instance is held; neither searches nor creates.</summary>
    public static bool IsSingletonAlive => SingletonLiveness.IsLive(_i);

    protected override void Awake()
    {
        if (!ReferenceEquals(I, this))
        {
            Host.Log.Error("An instance of " + typeof(T).Name + " already existed! Destroy this!");
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_i, this))
        {
            _i = null;
        }
    }

    // Creating the component runs its Awake, which reads I again: the search then finds the new
    // component, so it is held before AddComponent returns.
    private static T FindOrCreate()
    {
        var host = GameHost.Current ?? throw new InvalidOperationException(
            $"No GameHost is running: {typeof(T).Name}.I needs a host to find or create its object.");
        var found = host.Scenes.FindObjectOfType<T>();
        if (found is not null)
        {
            return found;
        }
        var created = new SceneObject("[" + typeof(T).Name + "]").AddComponent<T>();
        return SingletonLiveness.IsLive(_i) ? _i! : created;
    }
}
