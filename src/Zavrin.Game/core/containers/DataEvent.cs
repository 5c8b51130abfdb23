/// <summary>One value whose handlers hear (previous, new) each time a written value differs by its own equality.</summary>
[Serializable]
public class DataEvent<T>
{
    public T _value = default!;

    private HandleOnValueChange<T>? _onValueChange;

    public HandleOnValueChange<T>? OnValueChange
    {
        get => _onValueChange;
        set => _onValueChange = value;
    }

    /// <summary>Always stores the value; the handlers run only when it differs from the previous one.</summary>
    public T Value
    {
        get => _value;
        set
        {
            var previous = _value;
            _value = value;
            if (!IsSame(previous, value))
                _onValueChange?.Invoke(previous, value);
        }
    }

    public void SetValueWithoutNotifyEvent(T a) => _value = a;

    public void RaiseCurrentValue() => _onValueChange?.Invoke(_value, _value);

    private static bool IsSame(T previous, T next)
    {
        if (next is null)
            return previous is null;
        return next.Equals(previous);
    }
}
