using Zavrin.Common;

namespace Zavrin;

/// <summary>The named areas of the maps, from the game configuration and again from the login data.</summary>
public class LocationDataSO : DataAsset
{
    public List<LocationModel> Data = new();

    public void SetData(List<LocationModel> data) => Data = data ?? new List<LocationModel>();

    /// <summary>The stored placements of the current map, with their location's texts written into them.</summary>
    public List<LocationMap> GetNPCInCurrentMap()
    {
        var mapId = MasterManager.DataManager?.UserDataVariable.GetCurrentMapId();
        var result = new List<LocationMap>();
        foreach (var location in Data)
        {
            if (location.GetLocationInMap(mapId) is not { } placement)
                continue;
            placement.name = location.name;
            placement.description = location.description;
            placement.message = location.message;
            placement.uniqueName = location.uniqueName;
            result.Add(placement);
        }
        return result;
    }
}
