namespace Zavrin;

/// <summary>One entry of a tournament leaderboard.</summary>
public class LeaderBoardTournamentEntry
{
    public string? UserId;
    public string? DisplayName;
    public double Score;
    public int Rank;
}
