namespace Zavrin.SslSocket.Request;

/// <summary>Envelope of a message the server sends: its id and its still-encoded (GZip JSON) body.</summary>
public sealed class NotifyMessage
{
    public NotifyType Type { get; set; }

    public byte[]? Data { get; set; }
}
