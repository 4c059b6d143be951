// LazySingletonMono: a scene component found in the loaded scenes, or created under the name
// "[TypeName]", on first access of T.I. A second copy logs an error and destroys its object.
// Each host holds its own instance; T.I answers for the host of the running flow.
using Engine;
using Engine.Core;
using Engine.Hosting;

namespace Halvex;

public abstract class LazySingletonMono<T> : Component where T : LazySingletonMono<T>, new()
{
    /// <summary>The held instance; found or created when none is held.</summary>
    public static T I => InstanceIn(HostFlow.Require(typeof(T).Name + ".I"));

    /// <summary>Whether an instance is held; neither searches nor creates.</summary>
    public static bool IsSingletonAlive => SingletonSlot<T>.OfFlow()?.Live is not null;

    protected override void Awake()
    {
        if (!ReferenceEquals(InstanceIn(Host), this))
        {
            Host.Log.Error("An instance of " + typeof(T).Name + " already existed! Destroy this!");
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        var slot = SingletonSlot<T>.In(Host);
        if (ReferenceEquals(slot.Held, this))
        {
            slot.Held = null;
        }
    }

    private static T InstanceIn(GameHost host)
    {
        var slot = SingletonSlot<T>.In(host);
        if (slot.Live is null)
        {
            slot.Held = FindOrCreate(host, slot);
        }
        return slot.Held!;
    }

    // Creating the component runs its Awake, which reads the instance again: the search then finds
    // the new component, so it is held before AddComponent returns.
    private static T FindOrCreate(GameHost host, SingletonSlot<T> slot)
    {
        var found = host.Scenes.FindObjectOfType<T>();
        if (found is not null)
        {
            return found;
        }
        var created = new SceneObject(host, "[" + typeof(T).Name + "]").AddComponent<T>();
        return slot.Live ?? created;
    }
}
