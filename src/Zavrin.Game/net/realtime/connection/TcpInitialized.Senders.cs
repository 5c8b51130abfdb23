using Zavrin.Common;
using Zavrin.SslSocket;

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
                MainTcp?.SendJoinMap(mapId, channels[0]);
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
        main.SendChangeUserStatus(status);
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
        MainTcp.SendChat(MessageType.R_CHAT_GLOBAL, message, null, isBadMessage, isSticker);

    public void SendRoomChat(string message, bool isBadMessage, bool isSticker)
    {
        var body = MainTcp.SendChat(MessageType.R_CHAT_ROOM, message, null, isBadMessage, isSticker);
        // A child's words stay out of the normal log; the whole body only at debug level.
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendChatInGame(isBadMessage, isSticker, message.Length);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Debug))
            Log.SendChatInGameBody(SslSocket.Common.WireJson.Describe(body));
    }

    public void SendPrivateChat(string message, string id, bool isBadMessage, bool isSticker) =>
        MainTcp.SendChat(MessageType.R_CHAT_FRIEND, message, id, isBadMessage, isSticker);

    public void OnPlayerJoinRoom(RoomInfo roomInfo, bool isViewer, string pass) =>
        OnPlayerJoinRoom(roomInfo.Guid.ToString(), isViewer, pass);

    public void OnPlayerJoinRoom(string roomId, bool isViewer, string pass)
    {
        var body = MainTcp.SendJoinRoom(roomId, pass, isViewer, fromInvite: false);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendJoinRoomMultiplayer(SslSocket.Common.WireJson.Describe(body));
    }

    public void OnPlayerJoinRoomFromInvite(string roomId)
    {
        Log.PlayerJoinRoomFromInvite();
        var body = MainTcp.SendJoinRoom(roomId, "", isViewer: false, fromInvite: true);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendJoinRoomMultiplayerFromInvite(SslSocket.Common.WireJson.Describe(body));
    }

    public void SendInvitePlayers(List<string> userIds, GameType gameType)
    {
        var body = MainTcp.SendInvitePlayers(userIds, gameType);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendInvitePlayers(SslSocket.Common.WireJson.Describe(body));
    }

    public void OnPlayerQuickJoinRoom(GameType gameType, string? eventId)
    {
        var body = MainTcp.SendQuickJoin(gameType, eventId);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendQuickJoinRoomMultiplayer(SslSocket.Common.WireJson.Describe(body));
    }

    public void OnPlayerQuickJoinRoomTimeOut(GameType gameType)
    {
        var body = MainTcp.SendQuickJoinTimeOut(gameType);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendQuickJoinRoomTimeOut(SslSocket.Common.WireJson.Describe(body));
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
        var body = MainTcp.SendKickUser(userId);
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SendKick(SslSocket.Common.WireJson.Describe(body));
    }

    public void SendGetRoomInfo() => MainTcp?.Send(MessageType.R_GAME_GET_MY_ROOM, null);
}
