namespace Zavrin;

/// <summary>One reward: gold, exp, an item or an avatar frame, with its amount.</summary>
public class RewardItemModel
{
    public int RewardType { get; set; }
    public string? ItemId { get; set; }
    public string? DataId { get; set; }
    public long Amount { get; set; }
    public long LimitAmount { get; set; }
    public float Rate { get; set; }
}
