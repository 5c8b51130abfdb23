namespace Zavrin;

/// <summary>The reply of a room join.</summary>
public class RoomInfoResponse
{
    public GameType GameType { get; set; }
}
