using System.Numerics;

namespace Commons.Scripts.DataModels;

/// <summary>One NPC of the login data: its texts, talk keys, voice and placements, at most one per map used.</summary>
public class NPCsModel
{
    public string? id;
    public string? name;
    public string? uniqueName;
    public string? description;
    public string? message;
    public string[]? talks;
    public List<NPCMap> npcMaps = new();
    public Zavrin.NPCInfo.VoiceTypeEnum voiceType;

    /// <summary>The first placement of this NPC in the map, or null.</summary>
    public NPCMap? GetNPCInMap(string? mapId) => npcMaps.FirstOrDefault(m => m.mapId == mapId);
}

/// <summary>One placement of an NPC in a map; the rest of the game names the NPC by <see cref="Zavrin.MapPlacement.npcId"/>.</summary>
public class NPCMap : Zavrin.MapPlacement
{
    public Vector3 GetScale() => new(scaleX, scaleY, scaleZ);

    public float GetRotation() => rotateR;

    public string? GetName() => name;
}
