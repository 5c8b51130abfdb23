/*
 * Lends pooled items by key. Get returns the item already held for a key, or takes one from the
 * pooler and remembers it. Release hands the item back and forgets the key.
 */
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>At most one pooled item per key.</summary>
[Serializable]
public class PoolDictionary<T> where T : Component
{
    public Pooler<T> pooler = new();
    private readonly Dictionary<object, T> dictionary = new();

    public Action<T>? OnGetItem { get; set; }

    public Action<T>? OnReleaseItem { get; set; }

    public Pooler<T> Pooler => pooler;

    public IReadOnlyDictionary<object, T> Dictionary => dictionary;

    public T Get(object key)
    {
        if (!dictionary.TryGetValue(key, out var item))
        {
            item = pooler.Get();
            dictionary[key] = item;
        }
        // Runs for a reused item too, though the pooler resets only newly taken ones.
        OnGetItem?.Invoke(item);
        return item;
    }

    public void Release(object key)
    {
        if (!dictionary.TryGetValue(key, out var item))
            return;
        // Runs before the pooler deactivates the item and while its key is still mapped.
        OnReleaseItem?.Invoke(item);
        pooler.Release(item);
        dictionary.Remove(key);
    }

    public void ReleaseAll()
    {
        // Iterates over a copy of the keys because Release removes entries.
        foreach (var key in dictionary.Keys.ToArray())
            Release(key);
    }
}
