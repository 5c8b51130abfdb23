namespace Zavrin;

/// <summary>A placed piece of furniture: its pivot in half cells, its turn about the vertical axis and its footprint.</summary>
public class UserHouseWareModel
{
    public string? Id;
    public string? ItemId;
    public string? HouseId;
    public double PositionX;
    public double PositionY;
    public double PositionZ;
    public double Rotate;
    public double PositionPivotX;
    public double PositionPivotY;
    public double PositionPivotZ;
    public ItemConfigModel? Config;

    public UserHouseWareModel()
    {
    }

    /// <summary>A piece taken from storage, not placed yet: its footprint is the given length and width.</summary>
    public UserHouseWareModel(string itemId, long length, long width, ItemConfigModel config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ItemId = itemId;
        Config = config;
        config.Length = length;
        config.Width = width;
    }

    /// <summary>(Length, Width) of the footprint, truncated; computed, never sent.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public (int Length, int Width) Size => ((int)(Config?.Length ?? 0), (int)(Config?.Width ?? 0));
}
