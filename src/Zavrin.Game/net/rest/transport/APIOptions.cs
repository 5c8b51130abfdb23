namespace Zavrin.API;

/// <summary>Options of a request: extra headers. <see cref="Timeout"/> is carried but never applied; every request gets the transport's own time-out.</summary>
public class APIOptions
{
    public Dictionary<string, string> Headers { get; set; } = new();

    public float Timeout { get; set; }
}
