using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// A set-like list seen only through its callbacks: add, remove and change callbacks run on every
/// call, also when nothing changed, and the empty callback whenever a removal leaves it empty.
/// </summary>
public class ListEvent<T>
{
    private readonly List<T> Data = new();

    public Action<T>? OnAddElement { get; set; }

    public Action? OnChange { get; set; }

    public Action<T>? OnRemoveElement { get; set; }

    public Action? OnEmpty { get; set; }

    public bool AddIfNotContain(T element)
    {
        var added = Utils.ListAddIfNotContain(Data, element);
        OnAddElement?.Invoke(element);
        OnChange?.Invoke();
        return added;
    }

    public bool RemoveIfContain(T element)
    {
        var removed = Utils.ListRemoveIfContain(Data, element);
        OnRemoveElement?.Invoke(element);
        OnChange?.Invoke();
        if (Data.Count == 0)
            OnEmpty?.Invoke();
        return removed;
    }
}
