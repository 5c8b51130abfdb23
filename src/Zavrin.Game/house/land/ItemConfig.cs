namespace Zavrin;

/// <summary>One item to place on the land by configuration: its content key, its footprint and its cell.</summary>
public class ItemConfig
{
    public string? Id;
    public int Width;
    public int Height;
    public int IndexX;
    public int IndexY;
}

/// <summary>The house's placed furniture records, held for the scenes that show them.</summary>
public class UserHouseWareModelSO
{
    public List<UserHouseWareModel> Data = [];
}
