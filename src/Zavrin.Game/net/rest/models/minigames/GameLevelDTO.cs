namespace Zavrin.MiniGame;

/// <summary>The kind of a level's limit.</summary>
public enum GameLimitType
{
    TIME = 0,
    LIFE_COUNT = 1,
}

/// <summary>One level of a run, with its questions and words in play order.</summary>
public class GameLevelDTO
{
    public int level;
    public GameLimitType limitType;
    public int limitValue;
    public List<MiniGameQuestionDTO>? questions;
    public List<GameWordDTO>? words;
    public int limitWords;
    public int limitCharacters;
    public int hintType;
    public int SupportPackageCount;
    public double MinSpeed;
    public double MaxSpeed;
    public int DifficultScore;

    public GameLevelDTO()
    {
    }

    public GameLevelDTO(List<MiniGameQuestionDTO> questions) => this.questions = questions;
}
