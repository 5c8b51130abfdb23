namespace Zavrin.MiniGame;

/// <summary>The server's reply to every end of a run, and to a lesson submission.</summary>
public class MiniGameResultResponseDTO
{
    public List<MiniGameRewardDTO>? listReward;
    public int correctAnswerCount;
    public int score;
    public float timePlay;
    public int currentRank;
    public int oldRank;
    public int correctCount;
    public bool isPass;
    public string? congratulationContent;
}
