namespace Zavrin.MiniGame;

/// <summary>One reward of a run.</summary>
public class MiniGameRewardDTO
{
    private static readonly string[] PlaceholderItems =
    [
        "98147529-6f05-42ba-bf66-bbe063ac644b",
        "ccc01dea-ab52-4f28-a62c-6447f9b2b3cc",
        "d94b2482-3d1a-4378-9968-84dc9a2bda95",
    ];

    public RewardTypeEnum rewardType;
    public string? itemId;
    public int amount;

    /// <summary>A placeholder item reward of 1 to 99 pieces of one of three fixed items.</summary>
    public static MiniGameRewardDTO CreateRandom() => new()
    {
        rewardType = RewardTypeEnum.ITEM,
        amount = Random.Shared.Next(1, 100),
        itemId = PlaceholderItems[Random.Shared.Next(PlaceholderItems.Length)],
    };
}
