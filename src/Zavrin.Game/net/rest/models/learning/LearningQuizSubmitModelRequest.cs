/*
 * Bundles a quiz's kept answers with the activity id, the question ids and the totals.
 */
namespace Zavrin;

/// <summary>The answers of a finished quiz.</summary>
public class LearningQuizSubmitModelRequest
{
    public string? activityId;
    public List<LearningQuizModel>? results;
    public int score;
    public int correctCount;
    public int totalQuestionCountMinigame;
    public List<string>? listQuestionId;

    public LearningQuizSubmitModelRequest()
    {
    }

    /// <summary>
    /// Keeps the given lists themselves, not copies, and leaves score, correctCount and
    /// totalQuestionCountMinigame at 0 until they are set.
    /// </summary>
    public LearningQuizSubmitModelRequest(string activityId, List<LearningQuizModel> results, List<string> listQuestionId)
    {
        this.activityId = activityId;
        this.results = results;
        this.listQuestionId = listQuestionId;
    }
}
