using System.Text.Json.Serialization;

/// <summary>
/// A dictionary that survives serialization: the stored form is a list of pairs in insertion order,
/// and the lookup is built from it on first use.
/// </summary>
[Serializable]
public class SerializableDictionary<K, V> where K : notnull
{
    [JsonInclude]
    private List<KeyValuePair<K, V>> _pairs = new();

    private Dictionary<K, V>? _dictionary;

    [JsonIgnore]
    public Dictionary<K, V> Dictionary => _dictionary ?? Build();

    [JsonIgnore]
    public int Count => Dictionary.Count;

    public void Map() => _ = Dictionary;

    public void Add(K key, V value)
    {
        Dictionary.Add(key, value);
        _pairs.Add(new KeyValuePair<K, V>(key, value));
    }

    public void AddIfNotContains(K key, V value)
    {
        if (!Dictionary.ContainsKey(key))
            Add(key, value);
    }

    public bool Remove(K key)
    {
        var comparer = EqualityComparer<K>.Default;
        _pairs = _pairs.Where(pair => !comparer.Equals(pair.Key, key)).ToList();
        return Dictionary.Remove(key);
    }

    public void Clear()
    {
        _pairs.Clear();
        Dictionary.Clear();
    }

    /// <summary>Empties the lookup only; it is not rebuilt from the stored pairs.</summary>
    public void ClearDictionary() => _dictionary?.Clear();

    public bool ContainsKey(K key) => Dictionary.ContainsKey(key);

    public bool ContainsValue(V value) => Dictionary.ContainsValue(value);

    public V Get(K key) => Dictionary[key];

    public KeyValuePair<K, V>[] GenerateSerializableArray()
        => Dictionary.Select(entry => new KeyValuePair<K, V>(entry)).ToArray();

    /// <summary>Adds every entry (it does not empty the holder first).</summary>
    public void Set(Dictionary<K, V> dictionary)
    {
        foreach (var (key, value) in dictionary)
            Add(key, value);
    }

    public void InitIfNeed()
    {
        if (_pairs.Count == 0)
            _pairs = new List<KeyValuePair<K, V>>();
        _dictionary ??= new Dictionary<K, V>();
    }

    // Kept before filling, so a repeated stored key fails once and the entries before it stay.
    private Dictionary<K, V> Build()
    {
        _dictionary = new Dictionary<K, V>();
        foreach (var pair in _pairs)
            _dictionary.Add(pair.Key, pair.Value);
        return _dictionary;
    }

    [Serializable]
    public struct KeyValuePair<TKey, TValue>
    {
        [JsonInclude]
        private TKey _key;

        [JsonInclude]
        private TValue _value;

        public KeyValuePair(TKey key, TValue value)
        {
            _key = key;
            _value = value;
        }

        public KeyValuePair(System.Collections.Generic.KeyValuePair<TKey, TValue> pair) : this(pair.Key, pair.Value)
        {
        }

        [JsonIgnore]
        public TKey Key
        {
            readonly get => _key;
            set => _key = value;
        }

        [JsonIgnore]
        public TValue Value
        {
            readonly get => _value;
            set => _value = value;
        }
    }
}
