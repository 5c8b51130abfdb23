namespace Zavrin.SslSocket.Response;

/// <summary>A reward entry whose lists carry only their length.</summary>
public class RewardItemDTO
{
}

/// <summary>One row of the level table: the exp it takes to reach the next level.</summary>
public class LevelMappingDto
{
    public int Level { get; set; }
    public long ExpToNextLevel { get; set; }
}

/// <summary>A player who reached a new level.</summary>
public class LevelUpResponse : ResponseDTO
{
    public string? UserId { get; set; }
    public int NewLevel { get; set; }
}

/// <summary>The rewards of a level reached, counted by their entries, and the exp then held.</summary>
public class LevelUpReward : ResponseDTO
{
    public int Level { get; set; }
    public List<RewardItemDTO> ListItemRewardLevelUp { get; set; } = new();
    public int TotalExp { get; set; }
}
