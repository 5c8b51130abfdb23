/*
 * Carries one activity with its questions, rewards and limits as plain fields; LearningDataSO
 * keeps the current one, and its Clear empties the video address.
 */
namespace Zavrin;

/// <summary>The activity being played, with its quiz.</summary>
public class LearningActivityDetail
{
    public string? id;
    public int type;
    public string? name;
    public string? thumbnail;
    public int status;
    public string? videoUrl;
    public int requiredDuration;
    public int category;
    public string? description;
    public bool isRequired;
    public int trophy;
    public List<LearningQuestionModel>? questions;
    public List<RewardItemModel>? rewardItems;
    public bool hasReceivedReward;
    public bool hasQuiz;
    /// <summary>
    /// Typed here, whereas LearningActivityModel keeps its gameModel as raw JSON.
    /// </summary>
    public Zavrin.MiniGame.MiniGameDataDTO? gameModel;
    public long quizTimeLimit;
}
