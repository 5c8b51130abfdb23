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
            var next = SetValue(value);
            var same = EqualityComparer<T>.Default.Equals(_value, next);
            _value = next;
            if (!same)
                Changed?.Invoke(next);
        }
    }

    /// <summary>The value to store for a written one; derived assets may filter it.</summary>
    protected virtual T SetValue(T value) => value;

    /// <summary>Removes every listener of <see cref="Changed"/>.</summary>
    public virtual void RemoveAll() => Changed = null;
}
