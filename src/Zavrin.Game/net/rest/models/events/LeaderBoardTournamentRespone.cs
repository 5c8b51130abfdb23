namespace Zavrin;

/// <summary>One tournament leaderboard, in rank order.</summary>
public class LeaderBoardTournamentRespone
{
    public List<LeaderBoardTournamentDTO>? leaderboard;
}
