using Zavrin.Common;

/// <summary>The outcome of a balloon row; anything but <see cref="NotCollision"/> is pending and blocks throws and further outcomes.</summary>
public enum ThrowBallCollisionType
{
    NotCollision = 0,
    InCorrect = 1,
    Correct = 2,
    Missing = 3,
}

/// <summary>The event a change of the pending outcome raises.</summary>
public sealed class ThrowBallCollisionEvent
{
    private readonly List<Action<ThrowBallCollisionType>> _listeners = [];

    public void AddListener(Action<ThrowBallCollisionType> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<ThrowBallCollisionType> listener) => _listeners.Remove(listener);

    public void Invoke(ThrowBallCollisionType value)
    {
        foreach (var listener in _listeners.ToArray())
            listener(value);
    }
}

/// <summary>The pending outcome shared by the run, the thrower and the balloons; every write is told, also an unchanged one.</summary>
public sealed class ThrowBallCollisionVariable : DataAsset
{
    public ThrowBallCollisionEvent OnChanged { get; } = new();

    private ThrowBallCollisionType _value;

    public ThrowBallCollisionType Value
    {
        get => _value;
        set
        {
            _value = value;
            OnChanged.Invoke(value);
        }
    }

    public bool IsPending => _value != ThrowBallCollisionType.NotCollision;
}
