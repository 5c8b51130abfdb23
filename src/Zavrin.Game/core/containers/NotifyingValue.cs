namespace Zavrin.Common;

/// <summary>
/// An observable value asset whose listeners hear every write, also one that leaves the value as it was
/// (a second right answer in a row is still an answer).
/// </summary>
public class NotifyingValue<T, TEvent> : DataAsset where TEvent : TypedEvent<T>, new()
{
    private T _value = default!;

    public TEvent OnChanged { get; } = new();

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            Raise(value);
        }
    }

    /// <summary>Tells the listeners; derived assets may do more after.</summary>
    protected virtual void Raise(T value) => OnChanged.Invoke(value);
}

/// <summary>A <see cref="NotifyingValue{T, TEvent}"/> with a plain event.</summary>
public class NotifyingValue<T> : NotifyingValue<T, TypedEvent<T>>;
