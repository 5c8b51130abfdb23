using Zavrin.Common;
using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>An item that gives its own key (compared by value).</summary>
public interface IItemCRUD
{
    object GetKey();
}

/// <summary>A data-asset base of keyed items; the key of the base is none.</summary>
public class CRUDItemSO : DataAsset, IItemCRUD
{
    public virtual object GetKey() => null!;
}

/// <summary>
/// An authored list of items with a lookup by their own keys and add, delete and change callbacks.
/// A read of <see cref="Data"/> that finds the lookup empty refills it from the authored items.
/// </summary>
public class CRUDSO<T> : DataAsset, IClearable where T : IItemCRUD
{
    protected List<T> items = new();
    protected Dictionary<object, T> data = new();

    public Action<T>? OnAddElementEvent { get; set; }

    public Action<T>? OnDeleteElementEvent { get; set; }

    public Action? OnChangeEvent { get; set; }

    public Dictionary<object, T> Data
    {
        get
        {
            if (data.Count == 0)
                Map();
            return data;
        }
    }

    /// <summary>Rebuilds the lookup from the authored items; the first item of a key wins.</summary>
    public virtual void Map()
    {
        data = new Dictionary<object, T>();
        foreach (var item in items)
            CreateNotNotify(item);
    }

    public bool Create(T value)
    {
        if (!CreateNotNotify(value))
            return false;
        OnAddElementEvent?.Invoke(value);
        OnChangeEvent?.Invoke();
        return true;
    }

    public bool CreateNotNotify(T value) => data.TryAdd(value.GetKey(), value);

    public bool Delete(object key)
    {
        if (!data.Remove(key, out var item))
        {
            EngineLog.Info($"Key {key} does not exist in the dictionary.");
            return false;
        }
        OnDeleteElementEvent?.Invoke(item);
        OnChangeEvent?.Invoke();
        return true;
    }

    public bool TryDeleteNotNotify(object key) => data.Remove(key);

    public bool TryGetValue(object key, out T? npc) => data.TryGetValue(key, out npc);

    public void ReloadByData(List<T> newItems)
    {
        items.Clear();
        ClearLookup();
        items.AddRange(newItems);
        Map();
        ShowDataCount();
    }

    /// <summary>Empties the lookup; the authored items stay.</summary>
    public void Clear() => ClearLookup();

    public void Raise() => OnChangeEvent?.Invoke();

    private void ClearLookup() => data.Clear();

    // A reload from the server is worth one line in the log: how many entries it left.
    private void ShowDataCount() => EngineLog.Info($"{GetType().Name} holds {data.Count} entries.");
}
