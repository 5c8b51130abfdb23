/// <summary>A list that raises one change callback after each operation.</summary>
[Serializable]
public class ListEvent<T>
{
    /// <summary>
    /// Edits made directly on this list, or a new list assigned here, raise nothing until
    /// RaiseCurrentValue is called.
    /// </summary>
    public List<T> Items { get; set; } = new();

    public Action? OnValueChange { get; set; }

    public void Add(T item)
    {
        Items.Add(item);
        Raise();
    }

    /// <summary>
    /// Raises the callback even when the item was not found; RemoveIfContain stays silent then.
    /// </summary>
    public void Remove(T item)
    {
        Items.Remove(item);
        Raise();
    }

    public bool AddIfNotContain(T item)
    {
        if (Items.Contains(item))
            return false;
        Items.Add(item);
        Raise();
        return true;
    }

    public bool RemoveIfContain(T item)
    {
        if (!Items.Remove(item))
            return false;
        Raise();
        return true;
    }

    public void Clear()
    {
        Items.Clear();
        Raise();
    }

    public void RaiseCurrentValue() => Raise();

    /// <summary>
    /// Raises once for the whole batch, also when the batch is empty.
    /// </summary>
    public void AddRange(List<T> items)
    {
        Items.AddRange(items);
        Raise();
    }

    public void RemoveAt(int index)
    {
        // An index out of range throws here, so the callback does not run.
        Items.RemoveAt(index);
        Raise();
    }

    private void Raise() => OnValueChange?.Invoke();
}
