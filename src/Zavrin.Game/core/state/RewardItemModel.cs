namespace Zavrin;

/// <summary>
/// One reward: gold, exp, an item or an avatar frame, with its amount. Replies carry lists of them, and the user
/// record holds the gifts exchanged with a friend as one.
/// </summary>
public class RewardItemModel
{
    public int RewardType { get; set; }
    public string? ItemId { get; set; }
    public string? DataId { get; set; }
    public long Amount { get; set; }
    public long LimitAmount { get; set; }
    public float Rate { get; set; }
}
