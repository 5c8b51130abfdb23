namespace Zavrin;

/// <summary>One learning activity as the server details it.</summary>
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
    public int quizTimeLimit;

    /// <summary>The game of an activity played as a minigame.</summary>
    public Zavrin.MiniGame.MiniGameDataDTO? gameModel;
}
