/*
 * Holds one frame's fields without any logic; its strings stay null until filled.
 */
namespace Zavrin;

/// <summary>One avatar frame.</summary>
public class AvatarFrameModel
{
    public string? Id;
    public string? UniqueName;
    public string? Name;
    public string? Description;
    public int AvatarFrameType;
    public bool IsOwner;
    public bool RedDot;
}
