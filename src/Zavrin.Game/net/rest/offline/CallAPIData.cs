namespace Zavrin;

/// <summary>A queued call: its endpoint (also the key of its sender) and the very object the caller keeps using.</summary>
public class CallAPIData
{
    public string Endpoint = string.Empty;
    public object? Data;
}
