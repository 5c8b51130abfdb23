/*
 * Carries the ids of the users to invite and the game they are invited to.
 */
namespace Zavrin.SslSocket.Request;

public sealed class InviteRoomRequest : RequestDTO
{
    public List<string>? UserIds { get; set; }

    public GameType GameType { get; set; }
}
