namespace Zavrin;

/// <summary>A round's battle log.</summary>
public class GetTournamentRoundBattleLogResult
{
    public Dictionary<string, List<LeaderBoardTournamentEntry>>? Leaderboard;
}
