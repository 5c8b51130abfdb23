using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// An observable quest holder: every assignment notifies its listeners, also of an equal value, and
/// <see cref="Raise"/> notifies them without a change (a claim marks a quest done in place). Plain listeners hear
/// of a change; listeners of the typed <see cref="Changed"/> event are handed the value too.
/// </summary>
public class QuestVariable<T, TEvent> : DataAsset where TEvent : TypedEvent<T>, new()
{
    private T _value;

    public QuestVariable(T initial) => _value = initial;

    public event Action? OnChange;

    public TEvent Changed { get; } = new();

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            Raise();
        }
    }

    public void Raise()
    {
        OnChange?.Invoke();
        Changed.Invoke(_value);
    }
}
