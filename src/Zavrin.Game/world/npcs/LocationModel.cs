namespace Zavrin;

/// <summary>A named area of a map (an arena, the library) with its placements per map.</summary>
public class LocationModel
{
    public string? id;
    public string? name;
    public string? uniqueName;
    public string? description;
    public string? message;
    public List<LocationMap> npcMaps = new();

    public LocationMap? GetLocationInMap(string? mapId) => npcMaps.FirstOrDefault(m => m.mapId == mapId);
}

/// <summary>One placement of a location.</summary>
public class LocationMap : MapPlacement;
