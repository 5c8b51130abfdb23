namespace Zavrin.Minimap;

/// <summary>The minimap's data service; the presenters read the map's data from the scene and the user directory, so it holds none.</summary>
public sealed class MinimapDataService;
