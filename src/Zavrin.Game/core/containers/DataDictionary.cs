namespace Zavrin;

/// <summary>A lookup of items by their own keys; the first item with a key wins.</summary>
public class DataDictionary<T> where T : IDataDictionaryItem
{
    private readonly Dictionary<object, T> Data = new();

    public void Map(List<T> items)
    {
        foreach (var item in items)
            Data.TryAdd(item.GetKey(), item);
    }

    public bool TryGetValue(object key, out T value)
    {
        if (Data.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }
}
