namespace Zavrin;

/// <summary>Which player's matches of which game the statistics call asks for; it travels as the query text.</summary>
public sealed class GetUserGameInfoQuery
{
    public string? UserId { get; set; }
    public GameType GameType { get; set; }
}

/// <summary>A player's matches played and won.</summary>
public sealed class GetUserGameInfoResult
{
    public int GameCount { get; set; }
    public int WinCount { get; set; }
    public long StarScore { get; set; }
}
