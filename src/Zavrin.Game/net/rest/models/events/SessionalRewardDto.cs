namespace Zavrin;

/// <summary>One gift of a sessional event: its price in event points and whether the user has taken it.</summary>
public class SessionalRewardDto : RewardItemModel
{
    public bool IsOwned { get; set; }
    public float Rarity { get; set; }
    public int Quantity { get; set; }
    public int QuantityChange { get; set; }
    public int Rank { get; set; }
    public string? ItemName { get; set; }

    public bool Owner() => IsOwned;
}
