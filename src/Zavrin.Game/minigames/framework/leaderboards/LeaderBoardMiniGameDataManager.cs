/*
 * Holds the weekly boards in two maps keyed by game, read straight from the public fields.
 * GetDataLeaderBoard awaits the API and replaces a whole map at once, never merging into the old
 * one. The current week goes through SetDataRankingMiniGameCurrentWeek, because the list of games
 * is rebuilt from that week's keys; the previous week has no list of its own.
 */
using Zavrin.API;
using Zavrin.Common;

namespace Zavrin.MiniGame;

/// <summary>This week's and last week's boards of every minigame, for the whole run; emptied at logout.</summary>
public sealed class LeaderBoardMiniGameDataManager : Singleton<LeaderBoardMiniGameDataManager>
{
    public List<GameType> ListGameTypes = [];
    public Dictionary<GameType, MiniGameLeaderBoardDTO> CurrentWeekLeaderBoardDatas = [];
    public Dictionary<GameType, MiniGameLeaderBoardDTO> PreviousWeekLeaderBoardDatas = [];

    /// <summary>Fetches every board of one week (0 this week, 1 the previous one) and keeps it.</summary>
    public async Task GetDataLeaderBoard(int previousWeekCount)
    {
        Dictionary<GameType, MiniGameLeaderBoardDTO> reply;
        try
        {
            reply = await APIMasterCall.GetAllDataRankingMiniGame(previousWeekCount, ShowError);
        }
        catch (RestCallException)
        {
            // ShowError was already handed to the call as its error callback, so a failed fetch
            // only ends here and the boards held before stay in place.
            return;
        }
        if (previousWeekCount == 1)
            PreviousWeekLeaderBoardDatas = reply;
        else if (previousWeekCount == 0)
            SetDataRankingMiniGameCurrentWeek(reply);
    }

    public void SetDataRankingMiniGameCurrentWeek(Dictionary<GameType, MiniGameLeaderBoardDTO> map)
    {
        CurrentWeekLeaderBoardDatas = map;
        // The keys are copied, so adding a game to the map later does not extend this list.
        ListGameTypes = [.. map.Keys];
    }

    public void SetDataRankingMiniGamePreviousWeek(Dictionary<GameType, MiniGameLeaderBoardDTO> map) => PreviousWeekLeaderBoardDatas = map;

    public void ResetDataLeaderBoardMiniGame()
    {
        CurrentWeekLeaderBoardDatas = [];
        PreviousWeekLeaderBoardDatas = [];
    }

    internal static void ShowError(APIException error) =>
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, Utils.GetLocalize(error.Message), TextTerms.CLOSE, null, false);
}
