/*
 * Carries one in-game chat message to send, with its bad-message and sticker flags.
 */
namespace Zavrin.SslSocket.Request;

public sealed class ChatInGameRequest : RequestDTO
{
    public string? Message { get; set; }

    public string? ReceivedId { get; set; }

    public bool IsBadMessage { get; set; }

    public int Type { get; set; }

    public bool IsSticker { get; set; }
}
