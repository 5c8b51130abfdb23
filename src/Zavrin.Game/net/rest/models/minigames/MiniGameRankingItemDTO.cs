namespace Zavrin;

/// <summary>One leaderboard entry.</summary>
public class MiniGameRankingItemDTO
{
    public string? userId;
    public double score;
    public int rank;
    public int correctAnswer;
    public double playTime;
    public string? displayName;
    public double percentage;
    public DateTime? updatedAt;
    public string? avatarFrame;
    public List<string>? equipments;
    public int level;
    public string? title;
    public DateTime? expiryBonus;
}
