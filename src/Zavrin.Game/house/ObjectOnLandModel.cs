namespace Zavrin;

/// <summary>One object on a plot: an obstacle or a material.</summary>
public class ObjectOnLandModel
{
    public string? ItemId;
    public string? PositionId;
    public string? LandId;
    public string? ToolId;
    public int Status;
    public DateTime? StartTime;
    public List<RewardItemModel>? Rewards;
}
