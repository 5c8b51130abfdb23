namespace Zavrin;

/// <summary>One tournament leaderboard.</summary>
public class LeaderBoardTournamentRespone
{
    public List<LeaderBoardTournamentEntry>? leaderboard;
}
