namespace Zavrin;

/// <summary>One list, so that lists of lists can be stored.</summary>
[Serializable]
public class SerializableList<T> where T : new()
{
    public List<T> Data = new();
}
