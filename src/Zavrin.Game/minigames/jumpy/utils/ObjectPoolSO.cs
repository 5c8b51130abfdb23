using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Pooling;

namespace Zavrin.MiniGame.Jumpy.Ultils;

/// <summary>A pool of one kind of component kept by a data asset: items are made from a template and reused.</summary>
public class ObjectPoolSO : DataAsset
{
    public Transform? Parent;
    public Func<Transform?, PoolableComponent>? Prefab;
    public int DefaultCapacity = 10;
    public Vector3 DefaultSpawnLocation;
    public bool UseDefaultSpawnRotation;
    public Quaternion DefaultSpawnRotation = Quaternion.Identity;
    private ObjectPool<PoolableComponent>? _objectPool;

    /// <summary>Makes the pool; the asset's owner calls it when the asset comes into use.</summary>
    public void OnEnable() => _objectPool = new ObjectPool<PoolableComponent>(CreatePoolObject, OnTakeFromPool, OnReturnPool, OnDestroyObject,
        collectionCheck: false, defaultCapacity: DefaultCapacity, maxSize: 10_000);

    public void OnDisable() => ClearPool();

    public PoolableComponent Get() => (_objectPool ?? throw new InvalidOperationException($"The pool '{name}' is not enabled.")).Get();

    public void Release(PoolableComponent obj) => _objectPool?.Release(obj);

    public void ClearPool() => _objectPool?.Clear();

    private PoolableComponent CreatePoolObject()
    {
        var item = (Prefab ?? throw new InvalidOperationException($"The pool '{name}' has no template."))(null);
        item.Transform.Position = DefaultSpawnLocation;
        item.Transform.Rotation = UseDefaultSpawnRotation ? DefaultSpawnRotation : Quaternion.Identity;
        item.GameObject.SetActive(true);
        item.pool = this;
        item.OnObjectPoolCreate();
        item.Transform.SetParent(Parent, true);
        return item;
    }

    private static void OnTakeFromPool(PoolableComponent obj)
    {
        obj.GameObject.SetActive(true);
        obj.OnObjectPoolTake();
    }

    private static void OnReturnPool(PoolableComponent obj)
    {
        obj.OnObjectPoolReturn();
        obj.GameObject.SetActive(false);
    }

    private static void OnDestroyObject(PoolableComponent obj)
    {
        obj.OnObjectPoolDestroy();
        EngineObject.Destroy(obj.GameObject);
    }
}

/// <summary>Base of the components an <see cref="ObjectPoolSO"/> hands out.</summary>
public abstract class PoolableComponent : Behaviour
{
    public Action<PoolableComponent>? onRelease;
    public ObjectPoolSO? pool;

    public void RegisterPool(ObjectPoolSO objectPool) => pool = objectPool;

    /// <summary>Gives the item back to its pool, then runs and forgets the one-shot release callback.</summary>
    public void Release()
    {
        pool?.Release(this);
        var callback = onRelease;
        onRelease = null;
        callback?.Invoke(this);
    }

    public virtual void OnObjectPoolCreate()
    {
    }

    public virtual void OnObjectPoolTake()
    {
    }

    public abstract void OnObjectPoolReturn();

    public virtual void OnObjectPoolDestroy()
    {
    }

    public virtual void OnPostGet()
    {
    }
}
