namespace Zavrin;

/// <summary>An index that wraps around a list length.</summary>
public class CircularListNavigator
{
    public int MaxCount { get; set; }

    public int CurrentIndex { get; set; }

    public int MoveNext() => CurrentIndex = CurrentIndex + 1 < MaxCount ? CurrentIndex + 1 : 0;

    public int MovePrevious() => CurrentIndex = CurrentIndex - 1 >= 0 ? CurrentIndex - 1 : MaxCount - 1;
}
