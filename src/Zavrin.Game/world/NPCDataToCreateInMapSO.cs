using Zavrin.Common;

namespace Zavrin;

/// <summary>Which NPCs to create in the map.</summary>
public class NPCDataToCreateInMapSO : DataAsset
{}
