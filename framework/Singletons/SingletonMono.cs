// SingletonMono: a scene component reachable as T.I once created. A second copy logs an error and
// destroys its own object; the first stays. Each host holds its own instance (SingletonSlot), and
// T.I answers for the host of the running flow.
using Engine.Core;

namespace Halvex;

public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    /// <summary>The instance, or null before one is created and after it is destroyed.</summary>
    public static T? I => SingletonSlot<T>.OfFlow()?.Live;

    public static bool IsSingletonAlive => I is not null;

    protected override void Awake()
    {
        var slot = SingletonSlot<T>.In(Host);
        if (slot.Live is not null)
        {
            Host.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Duplicate singleton type of {0}", typeof(T).FullName));
            SceneObject.Destroy();
            return;
        }
        slot.Held = (T)this;
    }

    protected override void OnDestroy()
    {
        var slot = SingletonSlot<T>.In(Host);
        if (ReferenceEquals(slot.Held, this))
        {
            slot.Held = null;
        }
    }
}
