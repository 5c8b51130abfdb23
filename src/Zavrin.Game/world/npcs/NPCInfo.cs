using System.Text.Json.Serialization;
using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>
/// A placement with its NPC's unique name, as the NPC factory loads it (the unique name is the content key of
/// the NPC's model). The own <see cref="uniqueName"/> hides the inherited one, which stays empty here.
/// </summary>
public class NPCInfo : NPCMap
{
    public enum VoiceTypeEnum
    {
        YOUNG_MAN = 0,
        MIDDLE_AGE_MAN = 1,
        OLD_MAN = 2,
        YOUNG_WOMAN = 3,
        MIDDLE_AGE_WOMAN = 4,
        OLD_WOMAN = 5,
        ROBOT = 6,
    }

    [JsonPropertyName("uniqueName")]
    public new string? uniqueName;

    public NPCInfo SetName(string? value)
    {
        name = value;
        return this;
    }

    public NPCInfo SetMessage(string? value)
    {
        message = value;
        return this;
    }

    public NPCInfo SetDescription(string? value)
    {
        description = value;
        return this;
    }

    public NPCInfo SetUniqueName(string? value)
    {
        uniqueName = value;
        return this;
    }

    public NPCInfo SetInfoFromNpcMap(NPCMap npcMap)
    {
        id = npcMap.id;
        npcId = npcMap.npcId;
        mapId = npcMap.mapId;
        positionX = npcMap.positionX;
        positionY = npcMap.positionY;
        positionZ = npcMap.positionZ;
        rotateR = npcMap.rotateR;
        scaleX = npcMap.scaleX;
        scaleY = npcMap.scaleY;
        scaleZ = npcMap.scaleZ;
        name = npcMap.name;
        description = npcMap.description;
        message = npcMap.message;
        uniqueName = npcMap.uniqueName;
        return this;
    }
}
