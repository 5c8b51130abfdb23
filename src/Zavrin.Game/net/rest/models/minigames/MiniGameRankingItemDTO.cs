namespace Zavrin.MiniGame;

/// <summary>One leaderboard entry; rank -1 means not ranked and score -1 no score.</summary>
public class MiniGameRankingItemDTO
{
    public string? userId;
    public int score;
    public int rank;
    public int correctAnswerCount;
    public float timePlay;
    public string? displayName;
    public float percentage;
    public string? updatedAt;
    public string? avatarFrameUniqueName;
    public List<string>? equipments;
    public int level;
    public string? title;
    public int expiredAddedValue;
}
