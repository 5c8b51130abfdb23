namespace Zavrin;

/// <summary>A user's house with its furniture.</summary>
public class HouseModel
{
    public string? Id;
    public string? HouseId;
    public List<UserHouseWareModel>? Furnitures;
    public int LikeCount;
    public bool IsLiked;
    public string? PetId;

    /// <summary>The house's item configurations (material pick-ups among them).</summary>
    public List<System.Text.Json.JsonElement>? ResponseItemConfig;
}
