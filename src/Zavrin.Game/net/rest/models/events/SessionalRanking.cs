using Zavrin.Common;

namespace Zavrin;

/// <summary>The rewards of one leaderboard rank of a sessional event.</summary>
public class SessionalRewardRankDto
{
    public int rank;
    public List<RewardItemModel>? rewardItemDtos;
}

/// <summary>One row of a sessional event's leaderboard; a rank below 1 means not ranked.</summary>
public class SessionalRankingDto
{
    public string? EventId;
    public int Rank;
    public string? UserId;
    public string? UserName;
    public string? LatestCreatedAt;
    public int Point;

    /// <summary>"-" for a row that is not ranked.</summary>
    public string GetDisplayRank() => Rank < 1 ? "-" : Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool OnRankable() => Rank > 0;

    /// <summary>The logged-in user's row when the leaderboard does not list them.</summary>
    public static SessionalRankingDto GetDefaultValueMine()
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        return new SessionalRankingDto { UserId = user?.Value?.Id, UserName = user?.DisplayName.Value, Rank = 0, Point = 0 };
    }
}
