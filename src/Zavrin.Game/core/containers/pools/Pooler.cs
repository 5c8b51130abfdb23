using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Pooling;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A pool of copies of one template (a named template of the engine's template library), created
/// under one parent, with the list of the items handed out. An item destroyed while handed out
/// leaves the lists when it comes back and is never handed out again.
/// </summary>
[Serializable]
public class Pooler<T> where T : Component
{
    private const int InitialCapacity = 10;

    public bool collectionChecks = true;
    public int maxPoolSize = 10;
    public string itemPrefab = string.Empty;
    public Transform? parent;

    private ObjectPool<T>? m_Pool;
    private List<T> _externalPool = new();

    public Transform? Parent => parent;

    public string ItemPrefab => itemPrefab;

    public IReadOnlyList<T> ExternalPool => _externalPool;

    public T Get()
    {
        var item = Pool.Get();
        IResetComponent.TryResetComponent(item);
        IItemPool<T>.TryInitialized(item, this);
        return item;
    }

    public T GetAsLastSibling()
    {
        var item = Get();
        item.Transform.SetAsLastSibling();
        return item;
    }

    public void Release(T system)
    {
        if (!system.IsAlive() || !system.GameObject.IsAlive())
        {
            EngineLog.Error("OnReturnedToPool()");
            _externalPool.Remove(system);
            return;
        }
        Pool.Release(system);
    }

    public void Releases(T[] systems)
    {
        foreach (var system in systems)
            Release(system);
    }

    public void ReleaseLast()
    {
        if (_externalPool.Count > 0)
            Release(_externalPool[^1]);
    }

    public void ReturnAll()
    {
        _ = Pool;
        foreach (var item in _externalPool.ToArray())
            Release(item);
    }

    /// <summary>Destroys the kept items; items handed out stay.</summary>
    public void Clear() => Pool.Clear();

    /// <summary>Later items are copies of the new template.</summary>
    public void SetPrefab(string item) => itemPrefab = item;

    public void LoadDataAsScroller(List<object?> data, Action<T, object?>? OnInitItem)
    {
        ReturnAll();
        foreach (var element in data)
        {
            var item = GetAsLastSibling();
            OnInitItem?.Invoke(item, element);
        }
    }

    public static void OnInitItemBySetData(T item, object? itemData) => ISetDatable.TrySetData(item, [itemData]);

    private ObjectPool<T> Pool => m_Pool ??= new ObjectPool<T>(
        CreateItem, OnTake, OnReturn, item => EngineObject.Destroy(item.GameObject),
        collectionChecks, InitialCapacity, maxPoolSize);

    private T CreateItem()
    {
        var ui = parent is RectTransform;
        var item = EngineRuntime.Current.Templates.Instantiate<T>(itemPrefab, parent, ui)
            ?? throw new InvalidOperationException($"Template '{itemPrefab}' does not make a {typeof(T).Name}.");
        item.GameObject.Name = $"Pool_{itemPrefab}_{Utils.RandomInteger(89999) + 10000}";
        return item;
    }

    private void OnTake(T item)
    {
        item.GameObject.SetActive(true);
        if (!_externalPool.Contains(item))
            _externalPool.Add(item);
    }

    private void OnReturn(T item)
    {
        item.GameObject.SetActive(false);
        item.Transform.SetParent(parent, worldPositionStays: false);
        _externalPool.Remove(item);
    }
}
