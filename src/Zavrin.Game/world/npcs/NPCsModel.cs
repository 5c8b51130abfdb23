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

/// <summary>One placement of an NPC in a map; the rest of the game names the NPC by <see cref="npcId"/>.</summary>
public class NPCMap
{
    public string? id;
    public string? npcId;
    public string? mapId;
    public float positionX;
    public float positionY;
    public float positionZ;
    public float rotateR;
    public float scaleX = 1;
    public float scaleY = 1;
    public float scaleZ = 1;
    public string? name;
    public string? uniqueName;
    public string? description;
    public string? message;

    public Vector3 GetPosition() => new(positionX, positionY, positionZ);

    public Vector3 GetScale() => new(scaleX, scaleY, scaleZ);

    public float GetRotation() => rotateR;

    public string? GetName() => name;
}
