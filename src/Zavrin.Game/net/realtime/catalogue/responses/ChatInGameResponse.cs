namespace Zavrin.SslSocket.Response;

/// <summary>The declared reply of an in-game chat message; the chat notices themselves are read as <c>MessageModel</c>.</summary>
public sealed class ChatInGameResponse : ResponseDTO
{
    public string? Message { get; set; }

    public string? SenderId { get; set; }

    public DateTime TimeSent { get; set; }
}
