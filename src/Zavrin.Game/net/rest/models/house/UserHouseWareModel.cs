namespace Zavrin;

/// <summary>A placed piece of furniture.</summary>
public class UserHouseWareModel
{
    public string? Id;
    public string? ItemId;
    public float PositionX;
    public float PositionY;
    public float PositionZ;
    public float Rotation;
    public object? Config;
    public int[]? Size;
}
