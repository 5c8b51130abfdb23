namespace Zavrin.Common;

/// <summary>An observable value asset whose listeners hear each new value once it is stored.</summary>
public abstract class ObservableVariable<T> : ValueAsset<T>
{
    protected ObservableVariable()
    {
    }

    protected ObservableVariable(T initial)
        : base(initial)
    {
    }

    public void AddListener(Action<T> listener) => Changed += listener;

    public void RemoveListener(Action<T> listener) => Changed -= listener;
}

/// <summary>An observable flag kept in a data asset.</summary>
public class BoolVariable : ObservableVariable<bool>
{
    public BoolVariable()
    {
    }

    public BoolVariable(bool initial)
        : base(initial)
    {
    }
}

/// <summary>An observable 64-bit amount kept in a data asset (gold, points).</summary>
public class LongVariable : ObservableVariable<long>
{
    public LongVariable()
    {
    }

    public LongVariable(long initial)
        : base(initial)
    {
    }
}
