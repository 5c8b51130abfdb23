namespace Zavrin.SslSocket.Request;

/// <summary>Envelope of a message the client sends: its id and its encoded (GZip JSON) body.</summary>
public sealed class GameMessage
{
    public MessageType Type { get; set; }

    public byte[]? Data { get; set; }
}
