/*
 * Names, by id, the user to be kicked from the room.
 */
namespace Zavrin.SslSocket.Request;

public sealed class KickUserRoomRequest : RequestDTO
{
    public string? UserId { get; set; }
}
