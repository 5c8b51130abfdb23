/*
 * Pairs a dense list with a map from item to position, which must change together for lookups to
 * stay right.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>A list of components with O(1) removal; order is creation order until something is removed.</summary>
internal sealed class ComponentList<T> where T : Component
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (_index.ContainsKey(item))
            return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    /// <summary>
    /// Removing A from [A, B, C] leaves [C, B], so a forward index loop that removes would skip C.
    /// </summary>
    public void Remove(T item)
    {
        if (!_index.Remove(item, out var i))
            return;
        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        // False when the removed item was itself last, leaving no gap.
        if (i < _items.Count)
        {
            _items[i] = last;
            _index[last] = i;
        }
    }
}
