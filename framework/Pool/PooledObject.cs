// PooledObject: the part of a pooled scene object that knows its pool. The first pool to claim
// the object keeps it; a destroyed object tells its pool, and returning an object with no
// pool destroys it.
using Engine.Core;
using Engine.UI.Widgets;

namespace Halvex;

public class PooledObject : Component
{
    private Pool? _pool;

    public UiEvent EventOnSpawnedFromPool { get; } = new();

    public UiEvent EventOnBeforeReturnPool { get; } = new();

    /// <summary>The owning pool; set only while the object has none.</summary>
    public Pool? Pool
    {
        get => _pool;
        set
        {
            if (_pool == null)
            {
                _pool = value;
            }
        }
    }

    /// <summary>Hands the object back to its pool, or destroys it when the pool is gone.</summary>
    public void ReturnToPool()
    {
        if (_pool == null)
        {
            SceneObject.Destroy();
            return;
        }
        _pool.ReturnToPool(this);
    }

    public virtual void OnSpawnedFromPool() => EventOnSpawnedFromPool.Invoke();

    public virtual void OnBeforeReturnToPool() => EventOnBeforeReturnPool.Invoke();

    protected override void OnDestroy()
    {
        if (_pool != null)
        {
            _pool.HandlePooledObjectOnDestroy(this);
        }
    }
}
