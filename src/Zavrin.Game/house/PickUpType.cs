namespace Zavrin;

/// <summary>The building materials that spawn on the land.</summary>
public enum PickUpType
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Steel = 3,
}

/// <summary>One material pick-up: what it is, how much, when it spawned and on which land cell.</summary>
public class ItemPickUpData
{
    public string? ItemId;
    public PickUpType Type;
    public int Amount;
    public int TimeSpawn;
    public LandCell Index;
}

/// <summary>A coarse cell of the land grid.</summary>
public record struct LandCell(int x, int y);
