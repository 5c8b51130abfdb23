namespace Zavrin;

/// <summary>The answer to a clearing.</summary>
public class ResponeCleanObjectOnLand
{
    public float DefaultTime;
    public List<RewardItemModel>? Rewards;
}
