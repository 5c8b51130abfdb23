using System.Text.Json;

namespace Zavrin;

/// <summary>One activity in a unit's list. <see cref="gameConfigId"/> and <see cref="gameModel"/> are carried as they come.</summary>
public class LearningActivityModel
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
    public int quizPassValue;
    public JsonElement? gameConfigId;
    public bool hasReceivedReward;
    public bool hasQuiz;
    public JsonElement? gameModel;
    public bool isPublished;
    public List<RewardItemModel>? rewardItems;
    public bool IsTutorial;
}
