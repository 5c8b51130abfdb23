namespace Zavrin;

/// <summary>The saved tutorial state after a step update.</summary>
public class UpdateStepNewbieResult
{
    public List<RewardItemModel>? ListReward;
    public int CurrentStepNewbie;
    public int CurrentStepHouse;
    public bool IsCompleteNewbie;
    public bool HouseCompleted;
}
