namespace Zavrin.SslSocket.Response;

/// <summary>A friend reply of the realtime vocabulary; the friend notices decode their own bodies instead.</summary>
public sealed class FriendResponse : ResponseDTO
{
    public string? UserId { get; set; }

    public string? Message { get; set; }
}
