namespace Zavrin;

/// <summary>The question of a sessional event item.</summary>
public class QuestionSessionalEvent
{
    public int NumberQuestionInDay;
    public int MaxQuestionsPerDay;
    public LearningQuestionModel? QuestionDTO;
}
