namespace Zavrin;

/// <summary>How an avatar frame is obtained.</summary>
public enum AvatarFrameType
{
    LEVEL = 0,
    EVENT = 1,
    VIP = 2,
    GIFT = 3,
}

/// <summary>One avatar frame as the server sends it.</summary>
public class AvatarFrameModel
{
    public string? Id;
    public string? UniqueName;
    public string? Name;
    public string? Description;
    public AvatarFrameType AvatarFrameType;
    public bool IsOwner;
    public bool RedDot;
}
