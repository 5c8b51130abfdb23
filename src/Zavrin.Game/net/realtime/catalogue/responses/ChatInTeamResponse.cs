namespace Zavrin.SslSocket.Response;

/// <summary>A team message as its team mates get it (<c>N_CHAT_TEAM</c>); no handler of this client reads it.</summary>
public sealed class ChatInTeamResponse : ResponseDTO
{
    public string? SenderName { get; set; }

    public string? Message { get; set; }

    /// <summary>The sender's place in the room.</summary>
    public int CharacterIndex { get; set; }
}
