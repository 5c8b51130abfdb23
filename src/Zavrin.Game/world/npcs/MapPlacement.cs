using System.Numerics;

namespace Zavrin;

/// <summary>Where a thing of the login data (an NPC, a location) stands in one map, as the server sends it.</summary>
public class MapPlacement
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
}
