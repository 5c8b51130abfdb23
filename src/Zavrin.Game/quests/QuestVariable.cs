using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// An observable quest holder: every assignment notifies its listeners, also of an equal value, and
/// <see cref="Raise"/> notifies them without a change (a claim marks a quest done in place).
/// </summary>
public class QuestVariable<T> : DataAsset
{
    private T _value;

    public QuestVariable(T initial) => _value = initial;

    public event Action? OnChange;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            OnChange?.Invoke();
        }
    }

    public void Raise() => OnChange?.Invoke();
}
