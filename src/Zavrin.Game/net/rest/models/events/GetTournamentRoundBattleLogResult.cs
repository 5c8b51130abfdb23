namespace Zavrin;

/// <summary>A player's battle log of a round: each room's rows in rank order, by room id.</summary>
public class GetTournamentRoundBattleLogResult
{
    public Dictionary<string, List<LeaderBoardTournamentDTO>>? Leaderboard;
}

/// <summary>Whose battle log of which round to fetch; it travels as the query, each value only when it has one.</summary>
public class GetTournamentRoundBattleLogRequest
{
    public string? EventId, RoundId, UserId;

    public (string Key, string? Value)[] Query() => [(nameof(EventId), EventId), (nameof(RoundId), RoundId), (nameof(UserId), UserId)];
}
