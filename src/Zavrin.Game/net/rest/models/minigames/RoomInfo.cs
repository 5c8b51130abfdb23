namespace Zavrin;

/// <summary>A room of the multiplayer lobby.</summary>
public sealed class RoomInfo
{
    public Guid Guid { get; set; }
}
