using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

// Multiplayer lists on the master service: the games and the rooms of one game.
public static partial class APIMasterCall
{
    /// <summary>The rooms of a game, optionally of one event; the search text is escaped like every query value.</summary>
    public static Task<GetRoomsReply> MultiplayerGetListRoom(GameType gameType, int pageIndex, int pageSize, string? eventId, string? filter,
        Action<APIException>? onError = null, APIOptions? options = null)
    {
        var path = Path(ZavrinEndPoint.MULTIPLAYER_GET_LIST_ROOM, gameType, pageIndex, pageSize, filter);
        if (!string.IsNullOrEmpty(eventId))
            path += "&EventId=" + Uri.EscapeDataString(eventId);
        return Master.GetAsync<GetRoomsReply>(path, Forward(onError), options, true, Tries, null);
    }

    /// <summary>Creates a room of the caller; the reply is the only place the room's password is sent back.</summary>
    public static Task<RoomInfo> MultiplayerCreateRoom(CreateRoomRequest request, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<RoomInfo>(nameof(MultiplayerCreateRoom), ZavrinEndPoint.MULTIPLAYER_CREATE_ROOM, request, onError, options);

    /// <summary>The game list; every failure is logged and gives an empty result.</summary>
    public static async Task<GetGamesReply> MultiplayerGetListGame(int pageIndex, int pageSize, Action<APIException>? onError = null, APIOptions? options = null)
    {
        try
        {
            return await Master.GetAsync<GetGamesReply>(Path(ZavrinEndPoint.MULTIPLAYER_GET_GAMES, pageIndex, pageSize), ex =>
            {
                Debugger.Log("Get list game failed: " + ex.Message, LogLevel.ERROR);
                onError?.Invoke(ex);
            }, options, true, Tries, null);
        }
        catch (RestCallException failure)
        {
            Debugger.Log("Get list game failed: " + failure.Message, LogLevel.ERROR);
            return new GetGamesReply();
        }
    }

    /// <summary>A player's quiz-arena matches played and won; the path names the arena's game type, whatever the room.</summary>
    public static Task<GetUserGameInfoResult> MultiplayerGetUserGameInfo(string userId, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<GetUserGameInfoResult>(Path(ZavrinEndPoint.MULTIPLAYER_GET_USER_GAME_INFO, GameType.DerevUde.ToString(), userId), Forward(onError),
            options, true, Tries, null);
}
