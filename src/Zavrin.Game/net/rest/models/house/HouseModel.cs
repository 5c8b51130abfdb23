namespace Zavrin;

/// <summary>A user's house with its furniture.</summary>
public class HouseModel
{
    /// <summary>The house's id; also its model's content key.</summary>
    public string? Id;

    /// <summary>The interior: <c>Length</c> and <c>Width</c> are its half extents in half cells.</summary>
    public ItemConfigModel? HouseConfigJson;

    public List<UserHouseWareModel>? ListFurniture;
    public int likedCount;
    public bool IsLiked;
    public string? PetId;

    /// <summary>The house's item configurations (material pick-ups among them).</summary>
    public List<HouseResponseItemDto>? ResponseItemConfig;
}
