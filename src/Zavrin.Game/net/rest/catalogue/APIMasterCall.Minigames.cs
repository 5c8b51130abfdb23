/*
 * Starts and ends minigame runs, reads their leaderboards and handles player titles. A run opens
 * with GetDataMiniGame and closes with SendEndMiniGameTraining, both POST calls under the same
 * loading key. Several calls borrow another method's name as their key, so renaming that method
 * changes the key for all who use it.
 */
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.MiniGame;

// Minigame runs, leaderboards and titles.
public static partial class APIMasterCall
{
    /// <summary>
    /// Despite its name this is a POST to the start endpoint, so it should not be repeated as if it
    /// were a plain read.
    /// </summary>
    public static Task<MiniGameDataDTO> GetDataMiniGame(GameType gameType, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<MiniGameDataDTO>(nameof(GetDataMiniGame), ZavrinEndPoint.START_GAME, new MiniGameDTO { gameType = gameType }, onError, options);

    /// <summary>
    /// Shares the loading key of GetDataMiniGame.
    /// </summary>
    public static Task<MiniGameLeaderBoardDTO> GetRankingMiniGame(GameType gameType, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<MiniGameLeaderBoardDTO>(nameof(GetDataMiniGame), Path(ZavrinEndPoint.GET_LEADER_BOARD_MINIGAME, gameType), onError, options);

    public static Task<List<TitleMiniGameDTO>> GetUserTitle(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<List<TitleMiniGameDTO>>(nameof(GetWeeklyRankingMiniGame), ZavrinEndPoint.GET_USER_TITLE, onError, options);

    /// <summary>
    /// Runs under the key named after ReadRedDot, not under its own name.
    /// </summary>
    public static Task<bool> UseTitle(string id, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<bool>(nameof(ReadRedDot), ZavrinEndPoint.POST_USE_TITLE, new { titleId = id }, onError, options);

    /// <summary>
    /// Goes straight to Core with no loading key, although its name serves as the key for
    /// GetUserTitle and GetSummaryWeeklyRankingMiniGame.
    /// </summary>
    public static Task<MiniGameLeaderBoardDTO> GetWeeklyRankingMiniGame(GameType gameType, int previousWeekCount, Action<APIException>? onError = null, APIOptions? options = null)
        => Core.GetAsync<MiniGameLeaderBoardDTO>(Path(ZavrinEndPoint.GET_WEEKLY_LEADER_BOARD_MINIGAME, gameType, previousWeekCount), Forward(onError), options, true, Tries, null);

    public static Task<Dictionary<GameType, MiniGameRankingItemDTO>> GetSummaryWeeklyRankingMiniGame(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<Dictionary<GameType, MiniGameRankingItemDTO>>(nameof(GetWeeklyRankingMiniGame), ZavrinEndPoint.GET_SUMMARY_WEEKLY_LEADER_BOARD_MINIGAME, onError, options);

    /// <summary>
    /// One request covers several games: the reply is keyed by game type, with a whole leaderboard
    /// for each key, where the summary call has a single ranking item.
    /// </summary>
    public static Task<Dictionary<GameType, MiniGameLeaderBoardDTO>> GetAllDataRankingMiniGame(int previousWeekCount, Action<APIException>? onError = null, APIOptions? options = null)
        => Get<Dictionary<GameType, MiniGameLeaderBoardDTO>>(nameof(GetAllDataRankingMiniGame), Path(ZavrinEndPoint.GET_ALL_WEEKLY_LEADER_BOARD_MINIGAME, previousWeekCount), onError, options);

    public static Task<MiniGameResultResponseDTO> SendEndMiniGameTraining(MiniGameResultRequestDTO endGameRequest, Action<APIException>? onError = null, APIOptions? options = null)
        => Post<MiniGameResultResponseDTO>(nameof(GetDataMiniGame), ZavrinEndPoint.END_MINI_GAME, endGameRequest, onError, options);
}
