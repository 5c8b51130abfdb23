namespace Zavrin;

/// <summary>The land as last loaded: its plots and the objects on them.</summary>
public class BuildingAdventureSO
{
    public UserHouseWareModelSO Obstacles = new();
    public List<LandItemModel> LandItems = [];
    public List<ObjectOnLandModel> ObjectOnLands = [];
}
