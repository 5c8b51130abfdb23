namespace Zavrin;

/// <summary>One unit of a grade: its progress and its reward.</summary>
public class LearningUnitModel
{
    public string? id;
    public int grade;
    public int unit;
    public string? name;
    public string? thumbnail;
    public int totalActivity;
    public int totalCompletedActivity;
    public List<LearningUnitActivitiesModel>? activities;
    public string? gameConfigId;
    public bool hasReceivedReward;
    public bool isUpcoming;
    public List<RewardItemModel>? rewardItems;
}
