using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.SslSocket.Common;

namespace Zavrin.SslSocket.Handler;

// The room and match notices of the realtime connection. Each logs its notice with the body's JSON and hands it to
// the live multiplayer game (none: the notice has nothing to do), to a topic or to a store, on the main thread.

/// <summary>Another user joined the player's room.</summary>
[EventMessageHandler(NotifyType.N_GAME_JOIN_ROOM)]
public sealed class OtherPlayerJoinRoomHandler : NoticeHandler<RoomMateJoinResponse>
{
    protected override ValueTask Apply(RoomMateJoinResponse body)
    {
        RoomNotices.Log("N_GAME_JOIN_ROOM: ON_OTHER_JOIN_ROOM ", body);
        EventManager.Instance.Notify(EventName.ON_OTHER_JOIN_ROOM, body);
        return default;
    }
}

/// <summary>The player is in a room: the realtime service loads the game's scene and hands the room to it.</summary>
[EventMessageHandler(NotifyType.N_GAME_ROOM_USERS)]
public sealed class PlayerJoinRoomHandler : NoticeHandler<RoomInfoResponse>
{
    protected override ValueTask Apply(RoomInfoResponse body)
    {
        RoomNotices.Log("N_GAME_ROOM_USERS: ", body);
        EventManager.Instance.Notify(EventName.ON_USER_JOIN_ROOM, body);
        return default;
    }
}

/// <summary>A user left the room (and who owns it now).</summary>
[EventMessageHandler(NotifyType.N_GAME_LEAVE_ROOM)]
public sealed class PlayerLeaveRoomHandler : NoticeHandler<RoomMateLeaveResponse>
{
    protected override ValueTask Apply(RoomMateLeaveResponse body)
    {
        RoomNotices.Log("N_GAME_LEAVE_ROOM: ", body);
        EventManager.Instance.Notify(EventName.ON_PLAYER_LEAVE_ROOM, body);
        Debugger.Log("Player leave room " + body.UserId, LogLevel.ERROR);
        return default;
    }
}

/// <summary>An invitation to a room arrived: it is kept until it expires.</summary>
[EventMessageHandler(NotifyType.N_GAME_INVITE_JOIN_ROOM)]
public sealed class InviteFriendHandler : NoticeHandler<InviteRoomResponse>
{
    protected override ValueTask Apply(InviteRoomResponse body)
    {
        RoomNotices.Log("N_GAME_INVITE_JOIN_ROOM: ", body);
        InviteFriendRoomManager.Instance.AddInvite(body);
        return default;
    }
}

/// <summary>The match starts: the live game opens its game connection.</summary>
[EventMessageHandler(NotifyType.N_GAME_START_SUCCESS)]
public sealed class PlayerStartGameHandler : NoticeHandler<StartGameRespone>
{
    protected override async ValueTask Apply(StartGameRespone body)
    {
        RoomNotices.Log("N_GAME_START_SUCCESS: ", body);
        if (MultiplayerGameBase.instance is not { } game)
            return;
        await game.ConnectSocketAsync(body);
        game.SetRoomStatus(RoomStatus.Playing);
    }
}

/// <summary>The match ended.</summary>
[EventMessageHandler(NotifyType.N_GAME_END)]
public sealed class GameEndHandler : NoticeHandler<ScoreBoardResponse>
{
    protected override ValueTask Apply(ScoreBoardResponse body)
    {
        RoomNotices.Log("N_GAME_END: ", body);
        MultiplayerGameBase.instance?.EndGame(body);
        return default;
    }
}

/// <summary>The match as it stands, at its start or on coming back to it.</summary>
[EventMessageHandler(NotifyType.N_GAME_LIST_PLAYER)]
public sealed class GameListPlayerHandler : NoticeHandler<GamePlayersReponse>
{
    protected override ValueTask Apply(GamePlayersReponse body)
    {
        RoomNotices.Log("N_GAME_LIST_PLAYER: ", body);
        MultiplayerGameBase.instance?.StartGame(body);
        return default;
    }
}

/// <summary>The room's info, asked for again.</summary>
[EventMessageHandler(NotifyType.N_GAME_ROOM_INFO)]
public sealed class PlayerGetRoomInfoHandler : NoticeHandler<RoomInfoResponse>
{
    protected override ValueTask Apply(RoomInfoResponse body)
    {
        RoomNotices.Log("N_GAME_ROOM_INFO: ", body);
        MultiplayerGameBase.instance?.UpdateRoomInfo(body, body.GameType);
        return default;
    }
}

/// <summary>A user's game connection came or went.</summary>
[EventMessageHandler(NotifyType.N_GAME_USER_CONNECT)]
public sealed class PlayerIsConnectedHandler : NoticeHandler<GameUserDisconnect>
{
    protected override ValueTask Apply(GameUserDisconnect body)
    {
        RoomNotices.Log("N_GAME_USER_CONNECT: ", body);
        MultiplayerGameBase.instance?.UpdateConnectedStatus(body);
        return default;
    }
}

/// <summary>This week's leaderboard of a game changed: the cache takes it again.</summary>
[EventMessageHandler(NotifyType.N_COMMON_LEADERBOARD_UPDATED)]
public sealed class UpdateDataRankingHandler : NoticeHandler<UpdateLeaderboardNotificationDto>
{
    protected override async ValueTask Apply(UpdateLeaderboardNotificationDto body) =>
        await LeaderBoardMiniGameDataManager.Instance.RefreshCurrentWeek((GameType)body.GameType);
}

/// <summary>The body of the notice that a game's leaderboard changed.</summary>
public sealed class UpdateLeaderboardNotificationDto
{
    public int GameType { get; set; }
}

internal static class RoomNotices
{
    /// <summary>One line on the realtime channel: the notice's key and its body.</summary>
    public static void Log(string key, object body) => Debugger.LogTCP(key + WireJson.Describe(body));
}

/// <summary>The owner removed the player from the room; the typing race takes no kicks.</summary>
[EventMessageHandler(NotifyType.N_GAME_BE_KICK)]
public sealed class PlayerBeKickHandler : BaseHandler
{
    public const string TypingRaceScene = "MultiPlayerGameTypingRace";

    public override Task<bool> Handle(SslSocket.Request.NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(() =>
        {
            if (SceneGameManager.Instance.IsSceneOpen(TypingRaceScene, null))
                return;
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ARENA_popup_be_kicked, TextTerms.COMMON_button_close, null, true);
            MultiplayerGameBase.instance?.PlayerBeKick();
        });
        return Task.FromResult(true);
    }
}
