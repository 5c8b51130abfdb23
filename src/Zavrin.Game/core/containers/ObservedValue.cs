namespace Zavrin.Common;

/// <summary>
/// A value with two kinds of listener: <see cref="Assigned"/> hears every write, also of an equal value;
/// <see cref="Changed"/> hears the new value only when a write changes it.
/// </summary>
public sealed class ObservedValue<T>(T initial)
{
    private T _value = initial;

    public event Action<T>? Assigned;

    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            var same = EqualityComparer<T>.Default.Equals(_value, value);
            _value = value;
            if (!same)
                Changed?.Invoke(value);
            Assigned?.Invoke(value);
        }
    }
}
