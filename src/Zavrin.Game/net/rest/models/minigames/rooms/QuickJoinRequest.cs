/*
 * Asks to join by game and event instead of naming a room.
 */
namespace Zavrin.SslSocket.Request;

public sealed class QuickJoinRequest : RequestDTO
{
    public GameType GameType { get; set; }

    public string? EventId { get; set; }
}
