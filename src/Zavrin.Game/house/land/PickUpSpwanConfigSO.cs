using Zavrin.Common;

namespace Zavrin;

/// <summary>How each material spawns on the land: built-in turns (wood, stone, steel in that order) that the house reply's settings overwrite.</summary>
public class PickUpSpwanConfigSO : DataAsset
{
    public List<PickUpSpwanItem> Data =
    [
        new() { Type = PickUpType.Wood, ItemId = "wood-plank", TimeToRespawn = 120, Quantity = 3, MinValue = 1, MaxValue = 3, Lifetime = 600 },
        new() { Type = PickUpType.Stone, ItemId = "stone-block", TimeToRespawn = 180, Quantity = 2, MinValue = 1, MaxValue = 2, Lifetime = 600 },
        new() { Type = PickUpType.Steel, ItemId = "steel-bar", TimeToRespawn = 300, Quantity = 1, MinValue = 1, MaxValue = 1, Lifetime = 600 },
    ];

    /// <summary>Each server setting overwrites the first entry of its material; entries without one keep their values.</summary>
    public void SetData(List<HouseResponseItemDto>? itemConfigs)
    {
        foreach (var config in itemConfigs ?? [])
        {
            if (Data.FirstOrDefault(e => string.Equals(e.ItemId, config.Id, StringComparison.Ordinal)) is not { } entry)
                continue;
            entry.TimeToRespawn = config.RepeatResponseTime;
            entry.Quantity = config.Quanity;
            entry.MinValue = config.RewardMinValue;
            entry.MaxValue = config.RewardMaxValue;
            entry.Lifetime = config.LifeTimeItem;
        }
    }
}

/// <summary>One material's spawning: seconds between turns, pick-ups per turn, the amount range (both ends in) and seconds a pick-up lies.</summary>
public class PickUpSpwanItem
{
    public PickUpType Type;
    public string? ItemId;
    public float TimeToRespawn;
    public int Quantity;
    public int MinValue;
    public int MaxValue;
    public float Lifetime;
}
