using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;

namespace Zavrin;

/// <summary>
/// The main connection's senders that carry a body: each builds its body, queues it when there is a socket and
/// gives the body back for the caller's log line. Without a socket only the body is built.
/// </summary>
public static class TcpSocketExtension
{
    public static JoinMapRequest SendJoinMap(this TcpSocket? socket, string mapId, string channelId) =>
        Queue(socket, MessageType.R_JOIN_MAP, new JoinMapRequest { MapId = mapId, ChannelId = channelId });

    /// <summary>The status travels as the bare JSON string of its member name.</summary>
    public static void SendChangeUserStatus(this TcpSocket? socket, UserStatusEnum status) =>
        socket?.Send(MessageType.R_COMMON_CHANGE_USER_STATUS, status.ToString());

    /// <summary>A chat line: <paramref name="receivedId"/> names the friend of a private line and stays null otherwise.</summary>
    public static ChatInGameRequest SendChat(this TcpSocket? socket, MessageType type, string message, string? receivedId, bool isBadMessage, bool isSticker) =>
        Queue(socket, type, new ChatInGameRequest { Message = message, ReceivedId = receivedId, IsBadMessage = isBadMessage, IsSticker = isSticker });

    public static JoinRoomRequest SendJoinRoom(this TcpSocket? socket, string roomId, string pass, bool isViewer, bool fromInvite) =>
        Queue(socket, MessageType.R_GAME_JOIN_ROOM_BRAIN, new JoinRoomRequest { RoomId = roomId, Password = pass, IsViewer = isViewer, FromInvite = fromInvite });

    public static InviteRoomRequest SendInvitePlayers(this TcpSocket? socket, List<string> userIds, GameType gameType) =>
        Queue(socket, MessageType.R_GAME_INVITE_JOIN_ROOM, new InviteRoomRequest { UserIds = userIds, GameType = gameType });

    /// <summary>The knock-out quiz is joined through its event, with the event's id; any other game through its type alone.</summary>
    public static QuickJoinRequest SendQuickJoin(this TcpSocket? socket, GameType gameType, string? eventId)
    {
        var knockout = gameType == GameType.DEREVUDE_KNOCKOUT;
        return Queue(socket, knockout ? MessageType.R_GAME_QUICK_JOIN_EVENT : MessageType.R_GAME_QUICK_JOIN_ROOM,
            new QuickJoinRequest { GameType = gameType, EventId = knockout ? eventId : null });
    }

    public static QuickJoinRequest SendQuickJoinTimeOut(this TcpSocket? socket, GameType gameType) =>
        Queue(socket, MessageType.R_GAME_QUICK_JOIN_TIMEOUT, new QuickJoinRequest { GameType = gameType });

    public static KickUserRoomRequest SendKickUser(this TcpSocket? socket, string userId) =>
        Queue(socket, MessageType.R_GAME_KICK, new KickUserRoomRequest { UserId = userId });

    private static T Queue<T>(TcpSocket? socket, MessageType type, T body)
    {
        socket?.Send(type, body);
        return body;
    }
}
