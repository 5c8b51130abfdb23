namespace Zavrin;

/// <summary>The result of a finished run, as the minigame builds it.</summary>
public class MiniGameResultRequestDTO
{
    public string? id;
    public GameType gameType;
    public double score;
    public int correctAnswer;
    public double playTime;
}
