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

    /// <summary>One item as a reward: its id is both the item and the data id.</summary>
    public static RewardItemModel CreateItemReward(string? itemId, long amount) =>
        new() { RewardType = 2, ItemId = itemId, DataId = itemId, Amount = amount };

    /// <summary>Today's progress has reached its limit: <see cref="LimitAmount"/> (taken) at least <see cref="Amount"/> (allowed).</summary>
    public bool IsMaxReward() => LimitAmount >= Amount;
}
