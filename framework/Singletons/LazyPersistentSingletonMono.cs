// LazyPersistentSingletonMono: a lazy singleton whose object is kept across scene loads.
namespace Halvex;

public abstract class LazyPersistentSingletonMono<T> : LazySingletonMono<T> where T : LazyPersistentSingletonMono<T>, new()
{
    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(I, this))
        {
            Host.Scenes.KeepAcrossLoads(SceneObject);
        }
    }
}
