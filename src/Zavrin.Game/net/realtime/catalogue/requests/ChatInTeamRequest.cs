namespace Zavrin.SslSocket.Request;

/// <summary>The body of a message to one's team within a room (<c>R_CHAT_TEAM</c>); the client has no team chat to send it from.</summary>
public sealed class ChatInTeamRequest : RequestDTO
{
    public string? TeamId { get; set; }

    public string? RoomId { get; set; }

    public string? Message { get; set; }
}
