namespace Zavrin;

/// <summary>One kept answer of a quiz: its key, the question and what the child chose, placed, typed or said.</summary>
public class LearningQuizModel
{
    public string? id;
    public string? questionId;
    public int wrongCount;
    public int correctCount;
    public List<LearningQuizSubmitAnswerModel>? answers;

    public LearningQuizModel()
    {
    }

    public LearningQuizModel(string id, string questionId, List<LearningQuizSubmitAnswerModel> answers)
    {
        this.id = id;
        this.questionId = questionId;
        this.answers = answers;
    }

    /// <summary>Entries are the same when their keys are.</summary>
    public bool Equals(LearningQuizModel? other) => other is not null && other.id == id;
}

/// <summary>One chosen or placed answer: the answer's id, or the question's where text is sent instead.</summary>
public class LearningQuizSubmitAnswerModel
{
    public string? questionId;
    public string? id;
    public int index;
    public string? content;
    public string? matchingId;

    public LearningQuizSubmitAnswerModel()
    {
    }

    public LearningQuizSubmitAnswerModel(string? id, string? matchingId)
    {
        this.id = id;
        this.matchingId = matchingId;
    }
}
