using Zavrin.Engine.Core;

namespace Zavrin.Engine.Pooling;

/// <summary>
/// Reuses objects instead of creating them again. <see cref="Get"/> takes a kept object (or creates
/// one), <see cref="Release"/> gives it back; beyond <c>maxSize</c> kept objects, returns are destroyed.
/// With the collection check on, returning an object that is already in the pool throws.
/// Kept engine objects that were destroyed meanwhile (their scene unloaded) are dropped, never handed out.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class
{
    /// <summary>Room made for this many items at first.</summary>
    public const int DefaultCapacity = 10;
    /// <summary>Items kept at most; released ones beyond it are destroyed.</summary>
    public const int DefaultMaxSize = 10_000;

    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly int _maxSize;
    private readonly Stack<T> _inactive;
    private readonly HashSet<T>? _inactiveSet;

    /// <summary>A pool that makes items with <paramref name="create"/> and calls the hooks as they come and go; <paramref name="collectionCheck"/> refuses an item released twice.</summary>
    public ObjectPool(
        Func<T> create,
        Action<T>? onGet = null,
        Action<T>? onRelease = null,
        Action<T>? onDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = DefaultCapacity,
        int maxSize = DefaultMaxSize)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        _maxSize = maxSize;
        _inactive = new Stack<T>(Math.Min(defaultCapacity, maxSize));
        if (collectionCheck)
            _inactiveSet = new HashSet<T>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>Objects this pool created and has not destroyed, in use or kept.</summary>
    public int CountAll { get; private set; }

    /// <summary>Items waiting to be handed out.</summary>
    public int CountInactive => _inactive.Count;

    /// <summary>Items handed out and not yet released.</summary>
    public int CountActive => CountAll - CountInactive;

    /// <summary>A waiting item, or a new one when none waits.</summary>
    public T Get()
    {
        T item;
        while (true)
        {
            if (_inactive.Count == 0)
            {
                item = _create();
                CountAll++;
                break;
            }
            item = _inactive.Pop();
            _inactiveSet?.Remove(item);
            if (item is not EngineObject engineObject || engineObject.IsAlive())
                break;
            CountAll--;
        }
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes an item back; beyond the maximum it is destroyed.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_inactiveSet is not null && _inactiveSet.Contains(item))
            throw new InvalidOperationException("The object was already returned to the pool.");
        _onRelease?.Invoke(item);
        if (_inactive.Count < _maxSize)
        {
            _inactive.Push(item);
            _inactiveSet?.Add(item);
        }
        else
        {
            Destroy(item);
        }
    }

    /// <summary>Destroys every kept object; objects in use stay counted until they come back.</summary>
    public void Clear()
    {
        while (_inactive.Count > 0)
            Destroy(_inactive.Pop());
        _inactiveSet?.Clear();
    }

    /// <summary>Destroys the waiting items.</summary>
    public void Dispose() => Clear();

    private void Destroy(T item)
    {
        CountAll--;
        _onDestroy?.Invoke(item);
    }
}
