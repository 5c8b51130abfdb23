/// <summary>A value that may be absent.</summary>
[Serializable]
public class OptionalValue<T>
{
    /// <summary>
    /// While this is false, whatever value holds is ignored by mapping, execution, equality and
    /// hashing.
    /// </summary>
    public bool isPresent;
    public T value = default!;

    public static OptionalValue<T> WithValue(T value) => new() { isPresent = true, value = value };

    public static OptionalValue<T> WithoutValue() => new();

    /// <summary>
    /// The function runs only for a present value, and a null result still counts as present.
    /// </summary>
    public OptionalValue<TResult> Map<TResult>(Func<T, TResult> mapFunction)
        => isPresent ? OptionalValue<TResult>.WithValue(mapFunction(value)) : OptionalValue<TResult>.WithoutValue();

    public void Execute(Action<T>? onValue, Action? onNoValue)
    {
        if (isPresent)
            onValue?.Invoke(value);
        else
            onNoValue?.Invoke();
    }

    public void Execute(Action<T>? onValue)
    {
        if (isPresent)
            onValue?.Invoke(value);
    }

    /// <summary>
    /// Two absent values are equal whatever their value fields hold, while a present 0 differs from
    /// an absent int.
    /// </summary>
    public override bool Equals(object? obj)
    {
        if (obj is not OptionalValue<T> other || isPresent != other.isPresent)
            return false;
        return !isPresent || EqualityComparer<T>.Default.Equals(value, other.value);
    }

    /// <summary>
    /// An absent value and a present null both hash to 0 although they are unequal, which hashing
    /// permits.
    /// </summary>
    public override int GetHashCode() => isPresent ? value?.GetHashCode() ?? 0 : 0;
}
