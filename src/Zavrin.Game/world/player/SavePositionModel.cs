namespace Zavrin.Model;

/// <summary>A character's place: world position, the y of its rotation and the map it stands in.</summary>
public sealed record SavePositionModel
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }
    public float Rotate { get; init; }
    public string? MapId { get; init; }
}
