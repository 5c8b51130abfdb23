using Zavrin.Common;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;

namespace Zavrin;

/// <summary>
/// The senders of the main connection. None waits for an answer; without a main connection nothing is sent.
/// A status change made before identify is not queued per call: the session remembers that one is owed, and
/// identify success sends the current status once. Logout forgets it.
/// </summary>
public sealed partial class TcpInitialized
{
    private volatile bool _statusOwed;

    public async Task SendJoinMap(string mapId)
    {
        try
        {
            if (configServer?.Maps is null)
            {
                configServer = await _with.GetConnect();
            }
            if (configServer?.Maps is { } maps && maps.TryGetValue(mapId, out var channels) && channels.Count > 0)
            {
                MainTcp?.Send(MessageType.R_JOIN_MAP, new JoinMapRequest { MapId = mapId, ChannelId = channels[0] });
            }
        }
        catch (Exception failure)
        {
            Log.JoinMapNotSent(mapId, failure.Message);
        }
    }

    /// <summary>Sends the status now when identified; otherwise it is sent once identify succeeds.</summary>
    public void SendChangeUserStatus(UserStatusEnum status)
    {
        if (status == UserStatusEnum.NONE)
        {
            return;
        }
        if (!IsIdentifySuccess || MainTcp is not { } main)
        {
            _statusOwed = true;
            return;
        }
        main.Send(MessageType.R_COMMON_CHANGE_USER_STATUS, status.ToString());
    }

    /// <summary>Identify succeeded (main thread): a status change made while waiting goes out now, once.</summary>
    internal void OnIdentified()
    {
        if (!_statusOwed)
        {
            return;
        }
        _statusOwed = false;
        SendChangeUserStatus(MasterManager.DataManager!.ChangeStatusUserSO.CurrentStatus);
    }

    /// <summary>Logout ends the session: status changes still owed to it are dropped.</summary>
    public void CancelPendingStatus() => _statusOwed = false;

    /// <summary>Completes 500 ms after the end-of-connection message was queued; at once without a connection.</summary>
    public async Task SendEndConnect()
    {
        if (MainTcp is { } main)
        {
            main.Send(MessageType.R_COMMON_END_CONNECT, null);
            await Task.Delay(TimeSpan.FromMilliseconds(500), Time);
        }
    }

    public void SendHelloPing() => MainTcp?.Send(MessageType.R_Hello, null);

    public void SendCheckExpiredTime() => MainTcp?.Send(MessageType.R_CHECK_EXPIRE_TIME, null);

    public void SendGlobalChat(string message, bool isBadMessage, bool isSticker) =>
        MainTcp?.Send(MessageType.R_CHAT_GLOBAL, new ChatInGameRequest { Message = message, IsBadMessage = isBadMessage, IsSticker = isSticker });

    public void SendRoomChat(string message, bool isBadMessage, bool isSticker)
    {
        var body = new ChatInGameRequest { Message = message, IsBadMessage = isBadMessage, IsSticker = isSticker };
        // A child's words stay out of the normal log; the whole body only at debug level.
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendChatInGame(isBadMessage, isSticker, message.Length);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Debug))
            Log.SendChatInGameBody(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_CHAT_ROOM, body);
    }

    public void SendPrivateChat(string message, string id, bool isBadMessage, bool isSticker) =>
        MainTcp?.Send(MessageType.R_CHAT_FRIEND,
            new ChatInGameRequest { Message = message, ReceivedId = id, IsBadMessage = isBadMessage, IsSticker = isSticker });

    public void OnPlayerJoinRoom(RoomInfo roomInfo, bool isViewer, string pass) =>
        OnPlayerJoinRoom(roomInfo.Guid.ToString(), isViewer, pass);

    public void OnPlayerJoinRoom(string roomId, bool isViewer, string pass)
    {
        var body = new JoinRoomRequest { RoomId = roomId, Password = pass, IsViewer = isViewer };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendJoinRoomMultiplayer(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_GAME_JOIN_ROOM_BRAIN, body);
    }

    public void OnPlayerJoinRoomFromInvite(string roomId)
    {
        Log.PlayerJoinRoomFromInvite();
        var body = new JoinRoomRequest { RoomId = roomId, Password = "", IsViewer = false, FromInvite = true };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendJoinRoomMultiplayerFromInvite(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_GAME_JOIN_ROOM_BRAIN, body);
    }

    public void SendInvitePlayers(List<string> userIds, GameType gameType)
    {
        var body = new InviteRoomRequest { UserIds = userIds, GameType = gameType };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendInvitePlayers(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_GAME_INVITE_JOIN_ROOM, body);
    }

    public void OnPlayerQuickJoinRoom(GameType gameType, string? eventId)
    {
        var knockout = gameType == GameType.DEREVUDE_KNOCKOUT;
        var body = new QuickJoinRequest { GameType = gameType, EventId = knockout ? eventId : null };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendQuickJoinRoomMultiplayer(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(knockout ? MessageType.R_GAME_QUICK_JOIN_EVENT : MessageType.R_GAME_QUICK_JOIN_ROOM, body);
    }

    public void OnPlayerQuickJoinRoomTimeOut(GameType gameType)
    {
        var body = new QuickJoinRequest { GameType = gameType };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendQuickJoinRoomTimeOut(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_GAME_QUICK_JOIN_TIMEOUT, body);
    }

    public void OnPlayerLeaveRoom()
    {
        MainTcp?.Send(MessageType.R_GAME_LEAVE_ROOM, null);
        Log.SendLeaveRoomMultiplayer();
    }

    public void OnPlayerStartGame()
    {
        MainTcp?.Send(MessageType.R_GAME_START, null);
        Log.SendStartGameMultiplayer();
    }

    public void SendKickUser(string userId)
    {
        var body = new KickUserRoomRequest { UserId = userId };
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendKick(SslSocket.Common.WireJson.Describe(body));
        MainTcp?.Send(MessageType.R_GAME_KICK, body);
    }

    public void SendGetRoomInfo() => MainTcp?.Send(MessageType.R_GAME_GET_MY_ROOM, null);
}
