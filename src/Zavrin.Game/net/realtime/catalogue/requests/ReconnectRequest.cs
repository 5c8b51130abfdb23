namespace Zavrin.SslSocket.Request;

/// <summary>The body of R_COMMON_RECONNECT: the realtime key of the session to pick up again.</summary>
public sealed class ReconnectRequest : RequestDTO
{
    public string SecretKey { get; set; } = "";
}
