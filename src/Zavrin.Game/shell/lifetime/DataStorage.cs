using System.Collections;

namespace Zavrin;

/// <summary>A small in-memory store by key, with a routine that waits until a key holds a value.</summary>
public class DataStorage
{
    public const string MyPlayer = "MyPlayer";
    public const string MobileInput = "MobileInput";

    private readonly Dictionary<string, object?> _data = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object?> Data => _data;

    public ConnectMasterResponseModel? ConnectMasterResponseModel { get; set; }

    public void Save(string key, object? value) => _data[key] = value;

    /// <summary>The value under the key, or the default when absent or not a T.</summary>
    public T? Get<T>(string key) => _data.TryGetValue(key, out var value) && value is T typed ? typed : default;

    /// <summary>Waits, one frame at a time, until the key holds a value other than its type's default.</summary>
    public IEnumerator IEWaitValueHas<T>(string key, Action<T>? onDone)
    {
        while (true)
        {
            var value = Get<T>(key);
            if (!IsEmpty(value))
            {
                onDone?.Invoke(value!);
                yield break;
            }
            yield return null;
        }
    }

    private static bool IsEmpty<T>(T? value)
    {
        if (value is null)
            return true;
        if (EqualityComparer<T>.Default.Equals(value, default))
            return true;
        var type = value.GetType();
        return type.IsValueType && value.Equals(Activator.CreateInstance(type));
    }
}
