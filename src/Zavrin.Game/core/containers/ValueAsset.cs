namespace Zavrin.Common;

/// <summary>
/// An observable value asset: a value that components bind to, with a change event raised when a
/// written value differs from the held one.
/// </summary>
public class ValueAsset<T> : DataAsset
{
    private T _value = default!;

    public ValueAsset()
    {
    }

    public ValueAsset(T initial)
    {
        _value = initial;
    }

    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            Changed?.Invoke(value);
        }
    }

    public static implicit operator T(ValueAsset<T> asset) => asset.Value;
}
