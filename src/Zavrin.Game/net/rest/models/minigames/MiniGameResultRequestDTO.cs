using System.Text.Json.Serialization;

namespace Zavrin.MiniGame;

/// <summary>The result of a finished free-play or newbie run.</summary>
public class MiniGameResultRequestDTO
{
    public string? roomId;
    public GameType gameType;
    public int correctAnswerCount;
    public int score;
    public double timePlay;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<LearningQuizModel>? results;

    public bool isWinGame;
    public int levelEndGame;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? UserPlayData;
}

/// <summary>The result of a run played by several players on one device.</summary>
public class MultipleMiniGameResultRequestDTO
{
    public string? roomId;
    public int timePlay;
    public List<PlayerResultMultipleMiniGame>? results;
    public bool isWinGame;
}

/// <summary>One player's part of a run played by several players.</summary>
public class PlayerResultMultipleMiniGame
{
    public string? userId;
    public int correctAnswerCount;
    public int score;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<LearningQuizModel>? results;
}
