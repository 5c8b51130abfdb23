namespace Zavrin;

/// <summary>The server's verdict on a lesson quiz.</summary>
public class LearningQuizSubmitModelResponse
{
    public double score;
    public List<RewardItemModel>? listReward;
    public int correctCount;
    public bool isPass;
    public string? congratulationContent;
    public double scoreToPass;
}
