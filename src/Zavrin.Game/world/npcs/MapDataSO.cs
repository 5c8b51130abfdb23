using Zavrin.Common;
using Zavrin.Model;

namespace Commons.Scripts.DataSO;

/// <summary>The maps of the game configuration, in list order.</summary>
public class MapDataSO : DataAsset
{
    public List<MapModel> ListMapData = new();

    public void SetData(List<MapModel> listModel) => ListMapData = listModel ?? new List<MapModel>();

    /// <summary>The scene key of the map with that id (exact), or null.</summary>
    public string? GetURLMap(string? mapId) => ListMapData.FirstOrDefault(m => m.Id == mapId)?.UniqueName;

    /// <summary>The id of the first map, or null when the list is empty (a configuration without maps).</summary>
    public string? GetFirstMapId() => ListMapData.Count > 0 ? ListMapData[0].Id : null;
}
