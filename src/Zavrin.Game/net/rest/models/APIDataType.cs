namespace Tessaly;

/// <summary>The holder of the REST layer's shared request and reply models.</summary>
public partial class APIDataType
{
    /// <summary>A reply envelope; no call reads its reply through it.</summary>
    public class DataAPI<T>
    {
        public bool success;
        public string? message;
        public int code;
        public T? data;
    }

    /// <summary>A list reply envelope; no call reads its reply through it.</summary>
    public class DataAPIList<T>
    {
        public bool success;
        public string? message;
        public int code;
        public List<T>? data;
    }
}
