// SingletonMono: a scene component reachable as T.I once created. A second copy logs an error and
// destroys its own object; the first stays. An instance of an earlier host counts as absent.
using Engine.Core;

namespace Halvex;

public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    private static T? _instance;

    /// <summary>The instance, or null before one is created and after it is destroyed.</summary>
    public static T? I
    {
        get => SingletonLiveness.IsLive(_instance) ? _instance : null;
        private set => _instance = value;
    }

    public static bool IsSingletonAlive => I is not null;

    protected override void Awake()
    {
        if (I is not null)
        {
            Host.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Duplicate singleton type of {0}", typeof(T).FullName));
            SceneObject.Destroy();
            return;
        }
        I = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            I = null;
        }
    }
}
