/*
 * Asks to enter one room by its id, as player or viewer, noting whether an invitation led there.
 */
namespace Zavrin.SslSocket.Request;

public sealed class JoinRoomRequest : RequestDTO
{
    public string? RoomId { get; set; }

    public string Password { get; set; } = "";

    public bool IsViewer { get; set; }

    public bool FromInvite { get; set; }
}
