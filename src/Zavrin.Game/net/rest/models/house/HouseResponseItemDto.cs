namespace Zavrin;

/// <summary>One material's pick-up turns as the house reply gives them: seconds between turns, pick-ups per turn, the amount range, seconds a pick-up lies.</summary>
public class HouseResponseItemDto
{
    public string? Id;
    public long RepeatResponseTime;
    public int Quanity;
    public int RewardMinValue;
    public int RewardMaxValue;
    public long LifeTimeItem;
}
