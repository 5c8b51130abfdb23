namespace Zavrin;

/// <summary>The server's answer to a finished run.</summary>
public class MiniGameResultResponseDTO
{
    public List<RewardItemModel>? listReward;
    public int correctCount;
    public double score;
    public double playTime;
    public int rank;
    public bool isPass;
    public string? congratulationContent;
}
