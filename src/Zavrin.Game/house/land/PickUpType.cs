using System.Text.Json.Serialization;

namespace Zavrin;

/// <summary>The building materials that spawn on the land.</summary>
public enum PickUpType
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Steel = 3,
}

/// <summary>One material pick-up: what it is, how much, when it spawned (Unix seconds, 64-bit) and on which land cell.</summary>
public class ItemPickUpData
{
    public string? ItemId { get; set; }
    public PickUpType Type { get; set; }
    public int Amount { get; set; }
    public long TimeSpawn { get; set; }
    public LandCell Index { get; set; }
}

/// <summary>A cell of the land grid.</summary>
public record struct LandCell([property: JsonPropertyName("x")] int x, [property: JsonPropertyName("y")] int y);
