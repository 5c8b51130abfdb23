namespace Zavrin.API;

/// <summary>A reply envelope. No call reads its reply through it: replies are the bare models.</summary>
public struct APIData<T>
{
    public bool Success;
    public string Message;
    public int Code;
    public T Data;
}

/// <summary>A list reply envelope. No call reads its reply through it.</summary>
public struct APIListData<T>
{
    public bool Success;
    public string Message;
    public int Code;
    public List<T> Data;
}
