using Zavrin.Common;

namespace Zavrin;

/// <summary>The maps of the world.</summary>
public class MapDataSO : DataAsset
{
    public List<string> mapIds = new();

    /// <summary>The id of the first map in the map list, or null when there is none.</summary>
    public string? GetFirstMapId() => mapIds.Count > 0 ? mapIds[0] : null;
}
