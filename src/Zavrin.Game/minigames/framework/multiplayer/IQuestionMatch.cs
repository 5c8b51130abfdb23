namespace Zavrin;

/// <summary>A live game that plays questions: the question and result notices reach it from either connection.</summary>
public interface IQuestionMatch
{
    /// <summary>The next question; none when the notice could not be read.</summary>
    void GameNextQuestion(SingleQuestionResponse? question);

    void GameQuestionResult(ResultQuestionResponse result);
}

/// <summary>A live game that shows who answered; games that take no such notice do not implement it.</summary>
public interface IAnsweredQuestionMatch
{
    void AnswerQuestion(string? playerId, string? answerId);
}
