namespace Zavrin;

/// <summary>Whether a player took part in a tournament match to its end.</summary>
public enum TournamentRankStatusEnum
{
    PLAY = 0,
    EXIT = 1,
    NO_JOIN = 2,
}

/// <summary>One row of a tournament leaderboard or battle log; -1 in a number means "-".</summary>
public class LeaderBoardTournamentDTO
{
    public string? UserId;
    public string? DisplayName;
    public int Point;
    public string? EventId;
    public string? RoundId;
    public string? AvatarFrameUniqueName;
    public List<string>? Equipments;
    public int Level;
    public int Corrects;
    public int CountMatch;
    public TournamentRankStatusEnum Status;
    public List<RewardItemModel>? Items;
    public DateTime StartTime;
    public string? MatchName;
}
