namespace Zavrin;

/// <summary>An item that knows its own key (compared by value).</summary>
public interface IDataDictionaryItem
{
    object GetKey();
}
