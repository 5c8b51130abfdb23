using System.Text.Json;

namespace Zavrin.SslSocket.Response;

/// <summary>The body of N_DEBUG: a realtime server's own message, its data and metadata left as they came.</summary>
public sealed class SystemMessage
{
    public Guid ServerId { get; set; }

    public SystemMessageType Type { get; set; }

    public JsonElement? Data { get; set; }

    public JsonElement? Metadata { get; set; }
}
