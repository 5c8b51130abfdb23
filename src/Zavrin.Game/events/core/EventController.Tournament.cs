/*
 * Passes tournament requests on to the views that the event screen holds. A view field may be
 * null, and then its call does nothing. The leaderboards and the battle log also receive this
 * controller.
 */
using Zavrin.Event.Tournament;

namespace Zavrin;

/// <summary>The tournament views the event screen hosts for the tournament panel: both leaderboards, the battle log and a row's rewards.</summary>
public sealed partial class EventController
{
    public LeaderBoardTournamentModeSingle? leaderBoard;
    public LeaderBoardTournamentModeFree? leaderBoardModeFree;
    public BattleLogTournamentModeFree? battleLogModeFree;
    public PopupRewardTournament? popupRewardTournament;

    public void ShowLeaderBoardModeSingle(string eventId, int currentIndexRow, List<TournamentRoundDto> rounds)
        => leaderBoard?.GetDataEventDetail(eventId, currentIndexRow, rounds, this);

    public void ShowLeaderBoardModeFree(string eventId, int currentIndexRow, List<TournamentRoundDto> rounds)
        => leaderBoardModeFree?.GetDataEventDetail(eventId, currentIndexRow, rounds, this);

    /// <summary>
    /// Init takes roundId before userId, the reverse of this method's own order; both are strings,
    /// so the compiler cannot catch a swap.
    /// </summary>
    public void ShowBattleLog(string roundName, string playerName, string eventId, string userId, string roundId, List<TournamentMatchDTo> matches)
        => battleLogModeFree?.Init(roundName, playerName, eventId, roundId, userId, this);

    public void ShowListReward(List<RewardItemModel> rewards) => popupRewardTournament?.Initialize(rewards);
}
