using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.MiniGame;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

// The room notices of the realtime connection. Each reads its body on the receive thread and posts the effect to
// the main thread: the live multiplayer game (none: the notice has nothing to do), a topic or a store. A body that
// cannot be read fails the handler unless the handler says otherwise; the registry drops that notice.

/// <summary>Another user joined the player's room.</summary>
[EventMessageHandler(NotifyType.N_GAME_JOIN_ROOM)]
public sealed class OtherPlayerJoinRoomHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandlePlayerJoinRoom(SocketCommon.ParseObjectSocket<RoomMateJoinResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandlePlayerJoinRoom(RoomMateJoinResponse? body) =>
        RoomNotices.Post("N_GAME_JOIN_ROOM: ON_OTHER_JOIN_ROOM ", body, b => EventManager.Instance.Notify(EventNameNet.ON_OTHER_JOIN_ROOM, b));
}

/// <summary>The player is in a room: the realtime service loads the game's scene and hands the room to it.</summary>
[EventMessageHandler(NotifyType.N_GAME_ROOM_USERS)]
public sealed class PlayerJoinRoomHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandlePlayerJoinRoom(SocketCommon.ParseObjectSocket<RoomInfoResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandlePlayerJoinRoom(RoomInfoResponse? body) =>
        RoomNotices.Post("N_GAME_ROOM_USERS: ", body, b => EventManager.Instance.Notify(EventNameNet.ON_USER_JOIN_ROOM, b));
}

/// <summary>A user left the room (and who owns it now).</summary>
[EventMessageHandler(NotifyType.N_GAME_LEAVE_ROOM)]
public sealed class PlayerLeaveRoomHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandlePlayer(SocketCommon.ParseObjectSocket<RoomMateLeaveResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandlePlayer(RoomMateLeaveResponse? body) =>
        RoomNotices.Post("N_GAME_LEAVE_ROOM: ", body, b =>
        {
            EventManager.Instance.Notify(EventNameNet.ON_PLAYER_LEAVE_ROOM, b);
            Debugger.Log("Player leave room " + b.UserId, LogLevel.ERROR);
        });
}

/// <summary>An invitation to a room arrived: it is kept until it expires.</summary>
[EventMessageHandler(NotifyType.N_GAME_INVITE_JOIN_ROOM)]
public sealed class InviteFriendHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleReponse(SocketCommon.ParseObjectSocket<InviteRoomResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleReponse(InviteRoomResponse? body) =>
        RoomNotices.Post("N_GAME_INVITE_JOIN_ROOM: ", body, InviteFriendRoomManager.Instance.AddInvite);
}

/// <summary>The match starts: the live game opens its game connection and plays, reached or not.</summary>
[EventMessageHandler(NotifyType.N_GAME_START_SUCCESS)]
public sealed class PlayerStartGameHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandlePlayerStartGame(SocketCommon.ParseObjectSocket<StartGameRespone>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandlePlayerStartGame(StartGameRespone? body) =>
        RoomNotices.Post("N_GAME_START_SUCCESS: ", body, async b =>
        {
            if (MultiplayerGameBase.instance is not { } game)
                return;
            try
            {
                await game.ConnectSocketAsync(b);
            }
            finally
            {
                game.SetRoomStatus(RoomStatus.Playing);
            }
        });
}

/// <summary>The match ended.</summary>
[EventMessageHandler(NotifyType.N_GAME_END)]
public sealed class GameEndHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleReponse(SocketCommon.ParseObjectSocket<ScoreBoardResponse>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleReponse(ScoreBoardResponse? body) =>
        RoomNotices.Post("N_GAME_END: ", body, b => MultiplayerGameBase.instance?.EndGame(b));
}

/// <summary>The match as it stands, at its start or on coming back to it; an unreadable one is only logged.</summary>
[EventMessageHandler(NotifyType.N_GAME_LIST_PLAYER)]
public sealed class GameListPlayerHandler : BaseHandler
{
    private const string Key = "N_GAME_LIST_PLAYER: ";

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        GamePlayersReponse? body;
        try
        {
            body = SocketCommon.ParseObjectSocket<GamePlayersReponse>(message.Data);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            RealtimeMainThread.Post(() => Debugger.LogTCP(Key + "Parse data fail"));
            return RoomNotices.Done;
        }
        HandleGamePlayersReponse(body);
        return RoomNotices.Done;
    }

    private static void HandleGamePlayersReponse(GamePlayersReponse? body)
    {
        if (body is null)
        {
            RealtimeMainThread.Post(() => Debugger.LogTCP(Key + "null"));
            return;
        }
        RoomNotices.Post(Key, body, b => MultiplayerGameBase.instance?.StartGame(b));
    }
}

/// <summary>The room's info, asked for again. An unreadable one reaches the game as a room of no subject or grade.</summary>
[EventMessageHandler(NotifyType.N_GAME_ROOM_INFO)]
public sealed class PlayerGetRoomInfoHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RoomInfoResponse? body;
        try
        {
            body = SocketCommon.ParseObjectSocket<RoomInfoResponse>(message.Data);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            Debugger.Log("N_GAME_ROOM_INFO error", LogLevel.ERROR);
            body = new RoomInfoResponse { Subject = -1, Grade = -1, GameType = GameType.None };
        }
        HandlePlayerJoinRoom(body);
        return RoomNotices.Done;
    }

    private static void HandlePlayerJoinRoom(RoomInfoResponse? body) =>
        RoomNotices.Post("N_GAME_ROOM_INFO: ", body, b => MultiplayerGameBase.instance?.UpdateRoomInfo(b, b.GameType));
}

/// <summary>A user's game connection came or went.</summary>
[EventMessageHandler(NotifyType.N_GAME_USER_CONNECT)]
public sealed class PlayerIsConnectedHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleReponse(SocketCommon.ParseObjectSocket<GameUserDisconnect>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleReponse(GameUserDisconnect? body) =>
        RoomNotices.Post("N_GAME_USER_CONNECT: ", body, b => MultiplayerGameBase.instance?.UpdateConnectedStatus(b));
}

/// <summary>This week's leaderboard of a game changed: the cache takes it again from the server.</summary>
[EventMessageHandler(NotifyType.N_COMMON_LEADERBOARD_UPDATED)]
public sealed class UpdateDataRankingHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        HandleUpdateDataRanking(SocketCommon.ParseObjectSocket<UpdateLeaderboardNotificationDto>(message.Data));
        return RoomNotices.Done;
    }

    private static void HandleUpdateDataRanking(UpdateLeaderboardNotificationDto? body)
    {
        if (body is null)
            return;
        RealtimeMainThread.Post(() => GetDataRankingUpdate((GameType)body.GameType).Forget(nameof(GetDataRankingUpdate)));
    }

    private static async Task GetDataRankingUpdate(GameType gameType)
    {
        MiniGameLeaderBoardDTO? reply;
        try
        {
            reply = await APIMasterCall.GetWeeklyRankingMiniGame(gameType, 0, ShowError);
        }
        catch (RestCallException)
        {
            return;
        }
        if (reply is not null)
            LeaderBoardMiniGameDataManager.Instance.CurrentWeekLeaderBoardDatas[gameType] = reply;
    }

    private static void ShowError(APIException error) =>
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, Utils.GetLocalize(error.Message), TextTerms.CLOSE, null, true);
}

/// <summary>The body of the notice that a game's leaderboard changed.</summary>
public sealed class UpdateLeaderboardNotificationDto
{
    public int GameType { get; set; }
}

/// <summary>The owner removed the player from the room; the typing race takes no kicks.</summary>
[EventMessageHandler(NotifyType.N_GAME_BE_KICK)]
public sealed class PlayerBeKickHandler : BaseHandler
{
    public const string TypingRaceScene = "MultiPlayerGameTypingRace";

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(HandlePlayerBeKick);
        return RoomNotices.Done;
    }

    // Scenes belong to the main thread, so the typing race is looked for there rather than on the receive thread.
    private static void HandlePlayerBeKick()
    {
        if (SceneGameManager.Instance.IsSceneOpen(TypingRaceScene, null))
            return;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ARENA_popup_be_kicked, TextTerms.COMMON_button_close, null, true);
        MultiplayerGameBase.instance?.PlayerBeKick();
    }
}
