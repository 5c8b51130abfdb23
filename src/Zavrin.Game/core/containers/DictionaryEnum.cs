namespace Commons.Scripts.Utilities;

[Serializable]
public class DictionaryEnumItem<TEnum, T> where TEnum : struct, Enum
{
    public TEnum Key;
    public T Value = default!;
}

/// <summary>Enumeration-keyed entries searched in order, with a default and two lookup callbacks.</summary>
[Serializable]
public class DictionaryEnum<TEnum, T> where TEnum : struct, Enum
{
    public T ValueDefault = default!;
    public List<DictionaryEnumItem<TEnum, T>> Data = new();

    private Action<T>? _onUnGet;
    private Action<T>? _onGet;

    public List<DictionaryEnumItem<TEnum, T>> ListItems => Data;

    /// <summary>Calls the "un-get" callback for every entry, then the "get" callback for the first entry of the key.</summary>
    public T Get(TEnum key)
    {
        foreach (var entry in Data)
            _onUnGet?.Invoke(entry.Value);
        var found = Data.Find(entry => EqualityComparer<TEnum>.Default.Equals(entry.Key, key));
        if (found is null)
            return ValueDefault;
        _onGet?.Invoke(found.Value);
        return found.Value;
    }

    public void SetGet(Action<T>? onGet) => _onGet = onGet;

    public void SetUnGet(Action<T>? onUnGet) => _onUnGet = onUnGet;
}
