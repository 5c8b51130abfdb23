namespace Zavrin.SslSocket.Request;

public sealed class IdentifyRequest : RequestDTO
{
    public string SecretKey { get; set; } = "";

    public string MapId { get; set; } = "";

    public string UserId { get; set; } = "";

    public Guid SessionId { get; set; }

    // The key and the session id are credentials: they never reach a log line.
    public override string ToString() => $"IdentifyRequest {{ MapId = {MapId}, UserId = {UserId} }}";
}
