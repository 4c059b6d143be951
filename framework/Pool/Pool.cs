// Pool: reuses copies of a template object. Idle copies wait hidden under the pool, oldest
// first; copies handed out are listed oldest first. An empty pool grows when it may, else
// takes back its oldest active copy. Misuse is logged; only an empty non-growing pool with
// nothing out and a return to the wrong pool stop the operation.
using System.Globalization;
using Engine.Core;
using Engine.Resources;

namespace Halvex;

public sealed class Pool : Component
{
    private readonly Queue<PooledObject> _poolQueue = new();
    private readonly List<PooledObject> _activeObjects = [];

    /// <summary>Fill the pool when the component is created.</summary>
    public bool InitializeOnCreate { get; set; }

    /// <summary>Make new copies when no idle one is left.</summary>
    public bool AutoExpandPool { get; set; } = true;

    /// <summary>With auto-expansion, the most idle copies kept; 0 or less keeps any number.</summary>
    public int MaxPoolSize { get; set; }

    /// <summary>Copies made when the pool is filled.</summary>
    public int InitPoolSize { get; set; } = 5;

    /// <summary>The template of the copies; its root carries a PooledObject.</summary>
    public Template? ObjectToPool { get; set; }

    public int IdleCount => _poolQueue.Count;

    public IReadOnlyList<PooledObject> ActiveObjects => _activeObjects;

    /// <summary>Makes a pool object named "Pool_" + the template's name, filled at once when <paramref name="initializeOnCreate"/>.</summary>
    public static Pool CreatePool(bool initializeOnCreate, bool autoExpandPool, int initPoolSize, Template objectToPool, int maxPoolSize)
    {
        ArgumentNullException.ThrowIfNull(objectToPool);
        var pool = new SceneObject(objectToPool.Host, "Pool_" + objectToPool.Name).AddComponent<Pool>();
        pool.ObjectToPool = objectToPool;
        pool.AutoExpandPool = autoExpandPool;
        pool.InitPoolSize = initPoolSize;
        pool.MaxPoolSize = maxPoolSize;
        pool.InitializeOnCreate = initializeOnCreate;
        if (initializeOnCreate)
        {
            pool.InitializePool();
        }
        return pool;
    }

    /// <summary>Makes <see cref="InitPoolSize"/> idle copies named after the template with "_" and their number.</summary>
    public void InitializePool()
    {
        if (ObjectToPool is null)
        {
            return;
        }
        for (int i = 0; i < InitPoolSize; i++)
        {
            var pooled = MakeCopy(i);
            pooled.SceneObject.SetActive(false);
            _poolQueue.Enqueue(pooled);
        }
    }

    /// <summary>The oldest idle copy, else a new one, else (not growing) the oldest active one taken back; null when there is none.</summary>
    public PooledObject? GetPooledObject()
    {
        var pooled = DequeueIdle();
        if (pooled is null && AutoExpandPool && ObjectToPool is not null)
        {
            pooled = MakeCopy(_activeObjects.Count);
        }
        if (pooled is null)
        {
            return TakeBackOldest();
        }
        pooled.SceneObject.SetActive(true);
        _activeObjects.Add(pooled);
        pooled.OnSpawnedFromPool();
        return pooled;
    }

    public void ReturnToPool(PooledObject pooledObject)
    {
        ArgumentNullException.ThrowIfNull(pooledObject);
        var obj = pooledObject.SceneObject;
        if (pooledObject.Pool != this)
        {
            Host.Log.Error("Cannot return " + obj.Name + " to pool, because it's not in this pool");
            return;
        }
        if (!_activeObjects.Remove(pooledObject))
        {
            Host.Log.Error("Something went wrong! " + obj.Name + " isn't in activeObjects");
        }
        pooledObject.OnBeforeReturnToPool();
        if (AutoExpandPool && MaxPoolSize >= 1 && _poolQueue.Count >= MaxPoolSize)
        {
            obj.Destroy();
            return;
        }
        obj.SetActive(false);
        obj.SetParent(SceneObject);
        // A copy returned twice is queued once, so it is never handed out twice at the same time.
        if (!_poolQueue.Contains(pooledObject))
        {
            _poolQueue.Enqueue(pooledObject);
        }
    }

    /// <summary>Returns every copy that was active when the call began.</summary>
    public void ReturnAllToPool()
    {
        foreach (var pooled in _activeObjects.ToArray())
        {
            ReturnToPool(pooled);
        }
    }

    public void HandlePooledObjectOnDestroy(PooledObject pooledObject) => _activeObjects.Remove(pooledObject);

    protected override void Awake()
    {
        if (InitializeOnCreate)
        {
            InitializePool();
        }
    }

    private PooledObject MakeCopy(int number)
    {
        var obj = ObjectToPool!.Instantiate(SceneObject);
        var pooled = obj.GetComponent<PooledObject>()
            ?? throw new InvalidOperationException($"The template '{ObjectToPool.Path}' of {SceneObject.Name} has no PooledObject on its root.");
        pooled.Pool = this;
        obj.Name += "_" + number.ToString(CultureInfo.InvariantCulture);
        return pooled;
    }

    // Idle copies destroyed by something else are dropped here rather than handed out.
    private PooledObject? DequeueIdle()
    {
        while (_poolQueue.TryDequeue(out var pooled))
        {
            if (pooled != null)
            {
                return pooled;
            }
        }
        return null;
    }

    private PooledObject? TakeBackOldest()
    {
        if (_activeObjects.Count == 0)
        {
            Host.Log.Error("Cannot get PooledObject from " + SceneObject.Name);
            return null;
        }
        var oldest = _activeObjects[0];
        _activeObjects.RemoveAt(0);
        _activeObjects.Add(oldest);
        oldest.OnSpawnedFromPool();
        return oldest;
    }
}
