namespace Zavrin.MiniGame;

/// <summary>The score formulas of a game.</summary>
public class GameConfigDto
{
    public string? ScoringFormular;
    public string? BonusFormular;
    public string? PenaltyFormular;
    public List<string>? ScoringFormularParameters;
    public List<string>? BonusFormularParameters;
    public List<string>? PenaltyFormularParameters;
}

/// <summary>A request for more questions of a run.</summary>
public class MiniGameRequestMoreQuestionsDTO
{
    public string? gameId;
    public int questionCount;
    public string? gameTags;
    public string? tagsOperator;
}

/// <summary>The answers of a quiz by question.</summary>
public class SubmitQuizDTO
{
    public string? activitiesId;
    public int score;
    public List<ResultSubmitQuiz>? results;
}

/// <summary>The answers given to one question.</summary>
public class ResultSubmitQuiz
{
    public string? questionId;
    public List<AnswerResultSubmitQuiz>? answers;
}

/// <summary>One answer given.</summary>
public class AnswerResultSubmitQuiz
{
    public string? id;
    public int index;
    public string? matchingId;
}

/// <summary>The score and reward items of a lesson.</summary>
public class LearningResultDTO
{
    public int score;
    public List<MiniGameRewardDTO>? rewardItems;
}
